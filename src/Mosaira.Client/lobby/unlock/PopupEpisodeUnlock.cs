using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.Lobby;

/// <summary>The lock between two episodes with its three key slots. While it is open, it counts the time keys in by itself.</summary>
public sealed partial class PopupEpisodeUnlock : UIPopup
{
    public enum EPISODE_UNLOCK_TYPE { lockded, ready, clear }

    public enum BTN
    {
        exit, profile_photo_frame1, profile_photo_frame2, profile_photo_frame3, help, invite, yelvo, comfirm, ready, buy, Max,
    }

    public enum TXT
    {
        BT_REQUEST_UNLOCK, bt_invite, BT_OK, BT_UNLOCK_COMPLETE, BT_UNLOCK_NOW, ruby_price, title,
        remainTime1, remainTime2, remainTime3, name1, name2, name3, info, Max,
    }

    public enum IMG
    {
        profile_photo1, profile_photo2, profile_photo3, profile_photo_frame1, profile_photo_frame2, profile_photo_frame3,
        profile_photo_tobble1, profile_photo_tobble2, profile_photo_tobble3, Max,
    }

    public enum RT { fire1, fire2, fire3, Max }

    public const string NamePlaceholder = "[episode_name]";

    public Event_ButtonClick? OnExit, OnInvite, OnYelvo, OnReady;
    public Event_ButtonClickWithInt? OnBuy, OnHelp;
    public Event_ButtonClickWithBool? OnConfirm;
    public Event_ButtonClickWithString? OnClickProfile;
    public Node m_Container = null!;

    int _episode;
    int[] _timeCosts = [];
    EPISODE_UNLOCK_TYPE _type;
    string _title = "";
    bool _inviteEp;
    DateTime _startTime;
    HelperInfo?[] _helperInfo = new HelperInfo?[EpisodeKeys.Slots];

    /// <summary>The times are the minutes from the start of the lock to each time key.</summary>
    public void SetInfo(EPISODE_UNLOCK_TYPE type, int episode, string title, int price, int timeCost_1, int timeCost_2, int timeCost_3,
        bool bYelvo, bool inviteEp)
    {
        foreach (var label in (TXT[])[TXT.BT_REQUEST_UNLOCK, TXT.BT_OK, TXT.BT_UNLOCK_COMPLETE, TXT.BT_UNLOCK_NOW])
            Txt(label).Value = label.ToString().Locale();
        Txt(TXT.bt_invite).Value = "BT_UNLOCK_BY_INVITE".Locale();
        (_title, _type, _episode, _timeCosts, _inviteEp) = (title, type, episode, [timeCost_1, timeCost_2, timeCost_3], inviteEp);
        m_Container.SlideUp(0.6f, Ease.OutCubic);
        Txt(TXT.title).Value = "UNLOCK_TITLE".Naming(NamePlaceholder, title);
        Txt(TXT.ruby_price).Value = price.ToString();
        Txt(TXT.info).Value = "UNLOCK_PROGRESS_DESC".Naming(NamePlaceholder, title);
        Btn(BTN.help).Node.Active = bYelvo;
        OfferSignIn(!bYelvo);
    }

    /// <summary>The invitation to sign in, for a player without friends, which goes once they have signed in.</summary>
    public void OfferSignIn(bool offered) => Btn(BTN.yelvo).Node.Active = offered;

    /// <param name="startTime">In Unix milliseconds.</param>
    public void RefreshHelpInfo(HelperInfo?[] helperInfo, double startTime, EPISODE_UNLOCK_TYPE type)
    {
        (_type, _startTime, _helperInfo) = (type, TimeManager.GetTimeFromUnixTimeStamp(startTime), helperInfo);
        for (var slot = 0; slot < EpisodeKeys.Slots; slot++)
            SetHelpUser(helperInfo[slot], slot);
        Refresh();
        StopRoutines(nameof(Co_RemaindCounting));
        if (type == EPISODE_UNLOCK_TYPE.lockded)
            StartRoutine(Co_RemaindCounting());
    }

    public void SetHelpUser(HelperInfo? user, int slot)
    {
        Txt(TXT.name1 + slot).Value = (user?.name).Short(FriendRows.LongestName);
        Txt(TXT.name1 + slot).Enabled = Rt(RT.fire1 + slot).Active = user is not null;
        Txt(TXT.remainTime1 + slot).Enabled = user is null;
        Img(IMG.profile_photo1 + slot).Enabled = Img(IMG.profile_photo_frame1 + slot).Enabled = user is { isUser: true };
        Img(IMG.profile_photo_tobble1 + slot).Enabled = user is { isUser: false };
        if (user is { isUser: true })
            UrlPhoto.On(Img(IMG.profile_photo1 + slot)).Show(user.photo);
    }

    public void Refresh()
    {
        var isLocked = _type == EPISODE_UNLOCK_TYPE.lockded;
        Btn(BTN.buy).Node.Active = Btn(BTN.help).Node.Active = isLocked;
        Btn(BTN.invite).Node.Active = isLocked && _inviteEp;
        Btn(BTN.ready).Node.Active = _type == EPISODE_UNLOCK_TYPE.ready;
        Btn(BTN.comfirm).Node.Active = _type == EPISODE_UNLOCK_TYPE.clear;
        var key = isLocked ? "UNLOCK_PROGRESS_DESC" : _type == EPISODE_UNLOCK_TYPE.ready ? "UNLOCK_READY_DESC" : "UNLOCK_DONE_DESC";
        Txt(TXT.info).Value = key.Naming(NamePlaceholder, _title);
    }

    public void Dispose()
    {
        for (var slot = 0; slot < EpisodeKeys.Slots; slot++)
            UrlPhoto.On(Img(IMG.profile_photo1 + slot)).Clear();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        var button = (BTN)buttonId;
        Action report = button switch
        {
            BTN.exit => Leave,
            BTN.invite => () => OnInvite?.Invoke(),
            BTN.yelvo => () => OnYelvo?.Invoke(),
            BTN.comfirm => () => OnConfirm?.Invoke(_type == EPISODE_UNLOCK_TYPE.ready),
            BTN.ready => () => OnReady?.Invoke(),
            BTN.buy => () => OnBuy?.Invoke(_episode),
            not BTN.help when _helperInfo[button - BTN.profile_photo_frame1] is { } key => () => OnClickProfile?.Invoke(key.pId!),
            _ => () => OnHelp?.Invoke(_episode),
        };
        report();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    /// <summary>The panel stops where it is, so that a press during its entrance does not leave it sliding.</summary>
    void Leave()
    {
        if (OnExit is null)
            return;
        m_Container.StopTweens();
        OnExit();
    }

    IEnumerator Co_RemaindCounting()
    {
        while (!GrantDueKeys())
            yield return CoroutineStarter.WaitFor1000ms;
        // The lock's start as the server last told it; the popup's own while the model holds no record for the episode.
        var start = Model.Instance.episode_set.GetValueOrDefault(_episode.ToString())?.unlock_start_tm.DoubleValue()
            ?? (_startTime - DateTime.UnixEpoch).TotalMilliseconds;
        RefreshHelpInfo(_helperInfo, start, _helperInfo.Contains(null) ? EPISODE_UNLOCK_TYPE.lockded : EPISODE_UNLOCK_TYPE.ready);
    }

    /// <summary>Gives each empty slot, in order, the next waiting time. True when one of them has passed and its key was put in.</summary>
    bool GrantDueKeys()
    {
        var (granted, isWaiting) = (false, false);
        var nextTime = _helperInfo.Count(key => key is { isUser: false });
        for (var slot = _helperInfo.Count(key => key is not null); slot < EpisodeKeys.Slots; slot++)
        {
            var left = EpisodeKeys.SecondsLeft(_startTime, _timeCosts[nextTime++]);
            Txt(TXT.remainTime1 + slot).Value = TimeManager.GetTimeString2((int)left, 2) + "TIME_LEFT".Locale();
            isWaiting |= left >= 0;
            if (!isWaiting)
                (_helperInfo[slot], granted) = (EpisodeKeys.Placeholder(slot), true);
        }
        return granted;
    }

    /// <summary>A key in its slot. One that is not a user's shows the mascot in place of a photograph.</summary>
    public sealed class HelperInfo
    {
        public string? name, photo, pId;
        public bool isUser = true;
    }
}
