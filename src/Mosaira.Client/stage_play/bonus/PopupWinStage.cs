/*
 * Plays the scene in which the player passes a friend on the map, then offers to confirm or to
 * show off. SetInfo stores the data, hides the movable parts and the buttons, shows the friend's
 * plate again and starts ShowHammer. The hammer knocks that plate down, after which ShowMyPopup
 * raises the player's own plate and fades the buttons in. Showing off works once and leaves the
 * confirm button, which clears the photos and calls OnConfirm.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.StagePlay;

/// <summary>The player has moved past a friend on the map, who is knocked aside.</summary>
public sealed partial class PopupWinStage : UIPopup
{
    public enum IMG { my_photo, rank_photo1_1, badge_silver1_1, badge_bronze1_1, badge_default1_1, Max }
    public enum BTN { friend_box1_1, show_off, confirm, Max }
    public enum TXT { userName, rankNum, rankNum1_1, friendName1_1, show_off, Rewards, confirm, yelvo_message, title_condition, Max }
    public enum RT { light_effect, popup_mine, HammerPos, hammer, Max }

    public Event_ButtonClick OnConfirm = NULL_Event_UIVisible;
    public Event_Showoff? OnShowOff;
    public Node m_Container = null!;

    int _stage;
    UserInfo[] _fInfos = [];
    UserInfo _myInfo = new();
    /// <summary>
    /// Set once the show-off button has been taken away, and not set back in this class, so later
    /// presses of it are ignored.
    /// </summary>
    bool _afterBragOff;

    public delegate void Event_Showoff(string? pId, int stage);

    /// <summary>
    /// Only the first friend is shown. With an empty array this is null, and the name, photo url
    /// and id derived from it are null as well.
    /// </summary>
    UserInfo? Friend => _fInfos.FirstOrDefault();

    /// <param name="stage">The stage that the player has reached.</param>
    public void SetInfo(int stage, UserInfo myInfo, UserInfo[] fInfos, int rewardValue)
    {
        Txt(TXT.confirm).Value = "BT_OK".Locale();
        Txt(TXT.title_condition).Value = "COMPETITION_STAGE_TITLE".Locale().ToUpperInvariant();
        Txt(TXT.show_off).Value = "BT_COMPETITION".Locale();
        Txt(TXT.Rewards).Value = rewardValue.Grouped();
        SoundManager.PlaySoundOneshot(ESoundID.clear_pass_friends);
        (_stage, _myInfo, _fInfos) = (stage, myInfo, fInfos);
        m_Container.SlideUp();
        // The order matters: HideObjects also switches off the friend's plate, which ShowObjects
        // then turns on again. Both run before ShowHammer, which reveals the rest step by step.
        HideObjects();
        ShowObjects();
        StartRoutine(ShowHammer());
        SetProfile();
    }

    public void HideObjects()
    {
        foreach (var node in m_Rt.Concat(m_Btn.Select(button => button.Node)))
            node.Active = false;
    }

    public void ShowObjects()
    {
        Txt(TXT.userName).Value = _myInfo.name.Short(PopupWinScore.NameLength);
        // The parentheses make Short run even without a friend; otherwise the null would skip the
        // call.
        Txt(TXT.friendName1_1).Value = (Friend?.name).Short(PopupWinScore.NameLength);
        (Txt(TXT.rankNum).Value, Txt(TXT.rankNum1_1).Value) = ($"{_stage}", $"{_stage - 1}");
        // The numbers set above are stages, not ranks: for stage 12 the player's plate reads 12
        // and the friend's 11.
        Txt(TXT.yelvo_message).Value = "PROFILE_SEND_MSG_INFO".Locale();
        Btn(BTN.friend_box1_1).Node.Active = true;
    }

    public void SetProfile()
    {
        Img(IMG.my_photo).Node.Get<UrlPhoto>().Show(_myInfo.url);
        Img(IMG.rank_photo1_1).Node.Get<UrlPhoto>().Show(Friend?.url);
    }

    public void ClearProfile() => UrlPhoto.ClearAll(Node);

    public void HideBragButton()
    {
        OvertakeWidgets.LeaveOnly(Btn(BTN.confirm), Btn(BTN.show_off));
        _afterBragOff = true;
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if ((BTN)buttonId == BTN.confirm)
        {
            ClearProfile();
            OnConfirm();
        }
        else if ((BTN)buttonId == BTN.show_off && !_afterBragOff && OnShowOff is not null)
        {
            // With no handler the press does nothing and the button stays. Otherwise the handler
            // runs first and the button goes afterwards.
            OnShowOff(Friend?.platform_id, _stage);
            HideBragButton();
        }
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.confirm);

    IEnumerator ShowHammer()
    {
        yield return Wait.Seconds(0.5f);
        Rt(RT.hammer).Active = Rt(RT.HammerPos).Active = true;
        Rt(RT.hammer).Get<Animator>().SetBool("bAttack1", true);
        // The time the Strike clip needs to bring the hammer down, so the plate reacts at the
        // moment of the hit.
        yield return Wait.Seconds(0.23f);
        Btn(BTN.friend_box1_1).Node.Get<Animator>().SetBool("bPunched", true);
        yield return Wait.Seconds(0.5f);
        // Hidden 0.5 s after the hit, before the player's plate rises into the same space.
        Rt(RT.hammer).Active = false;
        yield return ShowMyPopup();
    }

    IEnumerator ShowMyPopup()
    {
        // The plate is moved a full screen height down before it is shown, so it does not flash at
        // its resting place. It then rises to 70, above the friend's plate, which has fallen to
        // -58.
        var mine = Rt(RT.popup_mine);
        (mine.AnchoredPosition, mine.Active) = (new(0, -Screen.Height), true);
        // The fade takes 1 s beside a rise of 0.8 s, so the buttons are fully there 0.2 s after
        // the plate lands.
        ButtonFadeOut();
        mine.MoveLocalYTo(70, 0.8f).Eased(Ease.OutCirc);
        yield return Wait.Seconds(0.8f);
        // The light was switched off by HideObjects and appears only when the plate has arrived.
        Rt(RT.light_effect).Active = true;
        Rt(RT.light_effect).Spin(5);
    }

    void ButtonFadeOut() => OvertakeWidgets.FadeIn(1, Btn(BTN.confirm).Node, Btn(BTN.show_off).Node);

    /// <summary>
    /// Holds one player's data for a plate. The empty constructor gives _myInfo a value before
    /// SetInfo; the other one copies a server friend and turns the closeness text into a number.
    /// </summary>
    public sealed class UserInfo()
    {
        public string? name, url, platform_id;
        public int closeness;

        public UserInfo(ServerData.Friend friend) : this() =>
            (name, url, platform_id, closeness) =
                (friend.GetUserName(), friend.GetUserProfile(), friend.platform_id, friend.closeness_pt.IntValue());
    }
}
