/*
 * Shows up to four people on one map chip and handles taps on them. SetImage starts each new list
 * from the folded state; a tap on the first of several photos unfolds the rest, and a later tap on
 * a friend reports that friend's id through OnProfileSelected. isExpaned is the shared switch: it
 * must be set before a clip plays, because OnAnimationEnd reads it when the clip ends to decide
 * whether to hide and release the folded photos. While the group is open, a coroutine waits for a
 * press elsewhere to fold it.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Lobby;

/// <summary>The photos on a chip: the player's own, or those of friends, folded behind the closest one's until it is tapped.</summary>
public sealed partial class WorldMapProfile : UIMono
{
    public enum IMG { My_Frame, F_Frame, More, Max }

    /// <summary>
    /// The ids run backwards, so BTN.Photo minus an id is the index into _infoList: Photo gives 0,
    /// Photo_3 gives 3.
    /// </summary>
    public enum BTN { Photo_3, Photo_2, Photo_1, Photo, Max }

    const int PhotoCount = 4;

    /// <summary>In screen pixels. A press further away folds the group.</summary>
    const float Reach = 100;

    /// <summary>The group that shows the player.</summary>
    public static WorldMapProfile? myProfile { get; set; }

    public Image[] m_fImageList = [];
    public Animator m_Animator = null!;
    public Animator m_ProfileAnimator = null!;
    public Event_ButtonClickWithString OnProfileSelected = NULL_Event_ButtonClickWithString;

    List<UserInfo> _infoList = [];

    public bool isExpaned { get; private set; }
    public bool isActivated { get; set; }

    public void SetImage(List<UserInfo>? list)
    {
        (_infoList, isExpaned) = (list ?? [], false);
        StopRoutines(nameof(Co_InputTrigger));
        ClearProfile();
        // Runs at once what the end of a fold would do. It relies on isExpaned being false
        // already, or it would return early and leave the folded photos up.
        OnAnimationEnd();
        var isMe = _infoList is [{ isMe: true }, ..];
        // A group that showed the player and is reused for others gives up myProfile; a group that
        // never held it leaves it alone.
        myProfile = isMe ? this : myProfile == this ? null : myProfile;
        (Img(IMG.My_Frame).Enabled, Img(IMG.F_Frame).Enabled, m_ProfileAnimator.Enabled) = (isMe, !isMe, isMe);
        Node.Active = _infoList.Count > 0;
        SetProfile();
    }

    public void SetProfile() => Load(0);

    public void ClearProfile() => Release(0);

    public void Dispose() => ClearProfile();

    public void ExpandFProfile()
    {
        SoundManager.PlaySoundOneshot(ESoundID.friends_profile_slide);
        QlmDebug.Log($"Photos: {_infoList.Count}");
        (Img(IMG.More).Enabled, isExpaned, m_Animator.Enabled) = (false, true, true);
        m_Animator.Play("Expand");
        // With three people, photos 1 and 2 appear and button 3 is switched off. Photo 0 was
        // loaded by SetImage already.
        for (var photo = 1; photo < PhotoCount; photo++)
        {
            ButtonOf(photo).Active = photo < _infoList.Count;
            Load(photo);
        }
        RestartRoutine(Co_InputTrigger());
    }

    public void CloseProfile()
    {
        (Img(IMG.More).Enabled, isExpaned, m_Animator.Enabled) = (_infoList.Count > 1, false, true);
        // When the clip plays, the photos stay up until OnAnimationEnd hides them at its end.
        if (IsRunning)
            m_Animator.Play("Close");
        StopRoutines(nameof(Co_InputTrigger));
    }

    public void OnAnimationEnd()
    {
        m_Animator.Enabled = false;
        if (isExpaned)
            return;
        for (var photo = 1; photo < PhotoCount; photo++)
        {
            ButtonOf(photo).Active = false;
            Release(photo);
        }
        Img(IMG.More).Enabled = _infoList.Count > 1;
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // A button with no person behind it and the player's own photo both end here.
        if (_infoList.ElementAtOrDefault((int)BTN.Photo - buttonId) is not { isMe: false } person)
            return;
        if (isExpaned || _infoList.Count == 1 || buttonId != (int)BTN.Photo)
            OnProfileSelected(person.pId ?? "");
        else
            ExpandFProfile();
    }

    protected override void Activated()
    {
        (isExpaned, isActivated) = (false, true);
        OnAnimationEnd();
        // Dropping a pending call first leaves one reload waiting, however often the group is
        // switched on.
        CancelCalls(nameof(RefreshDelayCall));
        CallLater(RefreshDelayCall, 0.2f);
    }

    protected override void Deactivated() => isActivated = false;

    void RefreshDelayCall() => SetProfile();

    Node ButtonOf(int photo) => Btn(BTN.Photo - photo).Node;

    void Load(int photo) => UrlPhoto.On(m_fImageList[photo]).Show(_infoList.ElementAtOrDefault(photo)?.url);

    void Release(int photo) => UrlPhoto.On(m_fImageList[photo]).Clear();

    IEnumerator Co_InputTrigger()
    {
        // Only the horizontal distance counts, so a press straight above the group leaves it open.
        yield return Wait.Until(() => Input.PointerDown() && MathF.Abs(Input.PointerPosition.X - Node.ScreenRect.Center.X) > Reach);
        CloseProfile();
    }

    public sealed record UserInfo(string? url, string? pId, bool isMe, int closeness_pt = 0);
}
