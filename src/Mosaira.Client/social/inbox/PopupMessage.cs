using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Social;

/// <summary>The inbox.</summary>
public sealed partial class PopupMessage : SlidingPopup
{
    public enum IMG { scroll_cover_high, scroll_cover_low, Max }
    public enum BTN { exit, send, sns_login, invite, acceptAll, Max }
    public enum TXT { lable_ht_send, LoginRewardCnt, fbLogin, inviteLable, yelvoIntro, message_info, title_message, accept, Max }
    public enum RT { no_message, Reward, message, Max }

    public delegate void EVENT_MSG_ACCEPT(MessageInfo msgInfo);

    const int LiveCells = 6;

    public Event_ButtonClick? OnExit, OnReceiveAll, OnSendInNoMessage, OnYelvoLogin, OnSnsInvite;
    public EVENT_MSG_ACCEPT? OnSend;
    public ScrollViewController sc = null!;

    Image m_vignette = null!;
    bool coverFlag;

    public List<MessageInfo> _msgInfo { get; private set; } = [];

    /// <param name="msgInfo">Sorted in place, and read again by every <see cref="RefreshInfo"/>.</param>
    /// <param name="bRecall">The popup is already in its place.</param>
    public void SetInfo(List<MessageInfo> msgInfo, bool bRecall)
    {
        Rt(RT.Reward).Active = !FacebookConnectManager.IsUserGetLoginReward();
        Txt(TXT.LoginRewardCnt).Value = $"x{FacebookConnectManager.LoginRewardCount}";
        this.Localize((TXT.fbLogin, "BT_LOGIN_WITH_YELVO_ACCOUNT"), (TXT.inviteLable, "BT_INVITE"), (TXT.accept, "BT_ACCEPT_ALL_2"),
            (TXT.yelvoIntro, "FACEBOOK_LOGIN_BEXO_SPEECH"), (TXT.lable_ht_send, "BT_SEND_HEART"));
        Txt(TXT.title_message).Value = "MESSAGE_TITLE".Locale().ToUpperInvariant();
        Txt(TXT.message_info).Value = "MESSAGE_EXPIRE_DESC".Locale(
            Statics.SystemInt(CSystemID.MSG_HEART_KEEP_COUNT), TimeSpan.FromSeconds(Statics.SystemInt(CSystemID.MSG_KEEP_TIME)).Days);
        coverFlag = bRecall;
        m_vignette.Enabled = IsOverAnotherPopup;

        _msgInfo = msgInfo;
        _msgInfo.Sort((a, b) => Urgency(a) != Urgency(b) ? Urgency(b) - Urgency(a) : b.tm.CompareTo(a.tm));
        Btn(BTN.acceptAll).Show(_msgInfo.Any(row => row.Expires));
        LayOutRows();
        if (!bRecall)
            SlideIn().Then(CoverStart);
    }

    /// <summary>Redraws the live cells over the same list: a row that has left leaves its place at the end empty.</summary>
    public void RefreshInfo()
    {
        sc.Refresh();
        if (_msgInfo.Count == 0)
            ShowEmptyState();
        else if (_msgInfo.All(row => row.accepted))
            Btn(BTN.acceptAll).Show(false);
    }

    public void CoverStart() => coverFlag = true;

    /// <param name="scrollProgress_y">1 at the top, 0 at the bottom.</param>
    public void OnScrollEventForCover(float scrollProgress_x, float scrollProgress_y)
    {
        var (low, high) = (Img(IMG.scroll_cover_low).Node, Img(IMG.scroll_cover_high).Node);
        (low.Active, high.Active) = coverFlag
            ? (ScrollEnds.HasMoreAtLowEnd(scrollProgress_y), ScrollEnds.HasMoreAtHighEnd(scrollProgress_y))
            : (true, false);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        switch ((BTN)buttonId)
        {
            case BTN.exit:
                StopSlide();
                OnExit?.Invoke();
                break;
            case BTN.send:
                OnSendInNoMessage?.Invoke();
                break;
            case BTN.sns_login:
                OnYelvoLogin?.Invoke();
                break;
            case BTN.invite:
                OnSnsInvite?.Invoke();
                break;
            case BTN.acceptAll:
                OnReceiveAll?.Invoke();
                Btn(BTN.acceptAll).Show(false);
                break;
        }
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    static int Urgency(MessageInfo row) => row.msgType switch
    {
        EMessageType.VIP_COUPON => 4,
        EMessageType.BEXO_DELIVERY => 3,
        EMessageType.KEY_REQUEST => 2,
        EMessageType.HEART_REQUEST => 1,
        _ => 0,
    };

    void LayOutRows()
    {
        if (_msgInfo.Count == 0)
        {
            ShowEmptyState();
            return;
        }
        (Rt(RT.message).Active, Rt(RT.no_message).Active) = (true, false);
        Img(IMG.scroll_cover_high).Node.Active = false;
        sc.Init(_msgInfo.Count, Math.Min(LiveCells, _msgInfo.Count));
        OnScrollEventForCover(sc.NormalizedX, sc.NormalizedY);
    }

    void ShowEmptyState()
    {
        (Rt(RT.message).Active, Rt(RT.no_message).Active) = (false, true);
        var isFacebook = Sns.platform == Sns.Platform.FACEBOOK;
        var hasFriends = Sns.Instance.appFriends?.Count > 0;
        Btn(BTN.send).Show(isFacebook && hasFriends);
        Btn(BTN.invite).Show(isFacebook && !hasFriends);
        Btn(BTN.sns_login).Show(!isFacebook);
    }
}
