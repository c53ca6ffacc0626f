/*
 * Chooses which counters and side buttons show, from the popup on top of the stack and from
 * whether a stage is being played. LateUpdate acts only when the top popup differs from prvID, and
 * passes the change to FollowPopup, FollowStage or FollowLobby. These read hud_state to pick a
 * command, store the new state and call SetTopHud, which moves the bar, switches the side HUD and
 * sets the layer. When the coin counter stands alone, Co_AfterCoin plays two commands with a pause
 * between them.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Shell;
using Mosaira.Runtime;
using static Mosaira.Client.Lobby.MetaGameUI.E_HUD_TYPE;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using Shown = Mosaira.Client.Lobby.MetaGameUI.E_HUD_STATE;

namespace Mosaira.Client.Lobby;

// Popups never switch the HUD. It watches the top of their stack and shows the counters that each of them needs.
public sealed partial class MetaGameUI
{
    /// <summary>The commands for the top bar, and the names of its animator's states.</summary>
    public enum E_HUD_TYPE { none, basic, showall, showheart, showcoin, showmoney, hideall, hideheart, hidecoin, hidemoney }

    /// <summary>
    /// What the rules below take to be on show, kept apart from the animator's state. FollowLobby
    /// answers none with the basic layout.
    /// </summary>
    public enum E_HUD_STATE { none, heartonly, coinonly, all, hideall }

    /// <summary>
    /// The animator's name for basic, the one command whose state is not named after the enum
    /// member.
    /// </summary>
    const string RestingTopBar = "reset";

    /// <summary>
    /// Bottom_Left is missing on purpose of its animator: ShowSideHud adds it, while HideSideHud
    /// switches its buttons off one by one and leaves the group active.
    /// </summary>
    static readonly RT[] SideParts =
    [
        RT.event_bt_heart, RT.event_bt_cash, RT.event_bt_coin, RT.event_bt_shop, RT.BannerPos_RT, RT.BannerPos_L0, RT.BannerPos_L1,
        RT.BannerPos_L2, RT.BannerPos_L3, RT.Side, RT.Bottom_Right,
    ];

    public E_HUD_STATE hud_state;

    /// <summary>
    /// The popup handled last. A change of hud_state or of IsStagePlaying alone triggers nothing
    /// until the top popup changes as well.
    /// </summary>
    ID prvID;
    /// <summary>
    /// Kept so that Activated can play the same state again when the HUD wakes.
    /// </summary>
    string _topBarState = RestingTopBar;
    /// <summary>
    /// Holds the delayed change started by FollowLobby or FollowStage, so that ShowHeartsAlone can
    /// stop it.
    /// </summary>
    Routine? _returnToLobby;

    static bool IsStagePlaying => StagePlay.InGameController.instance is { isPlaying: true };

    /// <param name="bShowHudForced">Lifts the HUD above the popups.</param>
    public void SetTopHud(E_HUD_TYPE type, bool bShowHudForced, bool bShowSideHud)
    {
        // The command none leaves the bar as it is, but the side HUD and the layer below are still
        // set. Other commands are played by their enum name, so renaming a member means renaming
        // its clip.
        if (type != none)
            m_Ani.Play(_topBarState = type == basic ? RestingTopBar : type.ToString());
        // The basic command brings the side HUD in even when bShowSideHud is false, as in the call
        // from FollowLobby.
        if (bShowSideHud || type == basic)
            ShowSideHud();
        else
            HideSideHud();
        // For basic the layer stays as it was, whatever bShowHudForced says.
        if (type != basic)
            m_Canvas.Node.Layer = bShowHudForced ? Layers.Overlay : Layers.Hud;
    }

    public void ShowSideHud()
    {
        foreach (var part in SideParts.Append(RT.Bottom_Left))
            Rt(part).Active = true;
        EnableMyLocation(true);
        CheckXPromoBanner();
        // Restarts the polling that HideSideHud stops, and sends the animator its parameter again.
        TrackMyLocation();
        RefreshSettingBadge();
    }

    public void HideSideHud()
    {
        // Closes the drawer before its group goes away, so that gameCenterIsOpened is false when
        // the side HUD returns.
        SetGameCenterOpen(false);
        foreach (var part in SideParts)
            Rt(part).Active = false;
        EnableMyLocation(false);
        Btn(BTN.CrossPromotion).Node.Active = false;
        StopRoutines(nameof(Co_TrackMyLocation));
    }

    protected override void LateUpdate()
    {
        // Without a live PopupManager this counts as no popup.
        var top = PopupManager.Instance.Alive()?.GetCurrentPopup() ?? ID.None;
        if (top == prvID)
            return;
        prvID = top;
        // A popup takes precedence over the stage, and the lobby's rules apply only when there is
        // neither.
        if (top != ID.None)
            FollowPopup(top);
        else if (IsStagePlaying)
            FollowStage();
        else
            FollowLobby();
        // Comes after the handlers because some of them, such as the SelectStageLevel case, switch
        // the side HUD on.
        if (IsStagePlaying)
            HideSideHud();
    }

    void FollowStage()
    {
        if (hud_state == Shown.coinonly)
            _returnToLobby = StartRoutine(Co_AfterCoin(showall, forced: false));
        else
            SetTopHud(hud_state switch { Shown.heartonly => hideheart, Shown.hideall => none, _ => hideall }, false, false);
        hud_state = Shown.hideall;
    }

    void FollowLobby()
    {
        // hud_state stays none here, so the next popup is judged from none and not from all.
        if (hud_state == Shown.none)
            SetTopHud(basic, true, false);
        else if (hud_state == Shown.coinonly)
        {
            // Set to none before the delayed change, so that ShowHeartsAlone can tell that the
            // routine may still be waiting and stop it.
            hud_state = Shown.none;
            _returnToLobby = StartRoutine(Co_AfterCoin(showall, forced: false));
        }
        else
        {
            // Plays only what is missing: from heartonly the command is showmoney, and from all it
            // is none, which leaves the bar alone.
            SetTopHud(hud_state switch { Shown.hideall => showall, Shown.heartonly => showmoney, _ => none }, false, true);
            hud_state = Shown.all;
        }
    }

    void FollowPopup(ID popup)
    {
        if (popup == ID.TimeExtension)
            GameMain.Instance.StopTimer_popupTimeExtension(false);
        // Read before any case writes hud_state, because the cases choose by what was on show
        // before this popup.
        var was = hud_state;
        // Labels are tried from the top, and a when clause covers only its own label. The later
        // case for Shop therefore meets only none, heartonly and all, since hideall and coinonly
        // are caught before it. A popup that matches no label leaves the HUD unchanged.
        switch (popup)
        {
            case ID.TimeExtension when was == Shown.hideall:
            case ID.ItemBuySelect when was is Shown.none or Shown.hideall:
            case ID.Shop or ID.Shop_New or ID.LuckyBox when was == Shown.hideall:
                Lift(Shown.all, showall);
                break;
            case ID.Shop or ID.Shop_New or ID.LuckyBox when was == Shown.coinonly:
                hud_state = Shown.all;
                StartRoutine(Co_AfterCoin(showall, forced: true));
                break;
            case ID.ItemBuySelect when was == Shown.heartonly:
            case ID.Shop or ID.Shop_New or ID.LuckyBox or ID.EpisodeUnlock or ID.ItemOffer:
                // Even with none, Lift still raises the HUD's layer and hides the side HUD.
                Lift(Shown.all, was == Shown.heartonly ? showmoney : none);
                break;
            case ID.MissionGuide when was != Shown.hideall:
                Lower(Shown.hideall, hideheart);
                break;
            case ID.EpisodeUnlockHelp or ID.Friend or ID.EventBestDeal or ID.HeartMessageGlobal or ID.SocialActionGlobal:
            case ID.HeartLack or ID.HeartLackInvite when was == Shown.all:
                Lift(Shown.heartonly, hidemoney);
                break;
            case ID.HeartLack or ID.HeartLackInvite when was == Shown.hideall:
                Lift(Shown.heartonly, showheart);
                break;
            case ID.GiftShop or ID.GiftViaFriend:
                Lift(Shown.hideall, was == Shown.heartonly ? hideheart : hideall);
                break;
            case ID.FriendProfileWorld:
                // Keeps both the state and the bar, and only lowers the layer and hides the side
                // HUD.
                Lower(was, none);
                break;
            case ID.UserProfile or ID.Message or ID.AnimalFriend or ID.MiniMap or ID.EventWin or ID.AnimalCitizen or ID.HeartEvent_New
                or ID.SpecialStageList or ID.PaeCollectionEventMain_New or ID.StageClearEventMain_New or ID.SettingGlobal
                or ID.EventInviteFriends or ID.VipCoupon or ID.VipCouponShop:
            case ID.WebView when was != Shown.hideall:
                Lower(Shown.hideall, hideall);
                break;
            case ID.SelectStageLevel:
                hud_state = Shown.none;
                SetTopHud(none, false, true);
                // SetTopHud has just switched this button on together with the side HUD, so it has
                // to be switched off afterwards.
                EnableMyLocation(false);
                break;
            case ID.ComingSoon:
            case ID.InfiniteStageReady or ID.InfiniteStageFail when was != Shown.hideall:
                Lift(Shown.hideall, hideall);
                break;
            case ID.WaitCounting:
                if (was == Shown.all)
                    SetTopHud(hideall, false, false);
                hud_state = Shown.none;
                break;
            case ID.TutorialItemUnlock or ID.StageNewReadyPopup or ID.StageNewFailPopup:
                ShowHeartsAlone();
                break;
            case ID.StageNewClearPopup:
                Lift(Shown.coinonly, showcoin);
                break;
        }
    }

    void ShowHeartsAlone()
    {
        // A showall still waiting from FollowLobby would otherwise bring every counter back after
        // the hearts were left alone.
        if (hud_state == Shown.none)
            _returnToLobby?.Stop();
        if (hud_state == Shown.coinonly)
            StartRoutine(Co_AfterCoin(showheart, forced: true));
        else
            SetTopHud(hud_state switch { Shown.heartonly => none, Shown.hideall => showheart, _ => hidemoney }, true, false);
        hud_state = Shown.heartonly;
    }

    /// <summary>
    /// The HUD goes to the overlay layer without its side buttons, so that the counters stay
    /// visible over the popup.
    /// </summary>
    void Lift(Shown state, E_HUD_TYPE command)
    {
        hud_state = state;
        SetTopHud(command, true, false);
    }

    /// <summary>
    /// The counterpart of Lift: the HUD returns to its normal layer.
    /// </summary>
    void Lower(Shown state, E_HUD_TYPE command)
    {
        hud_state = state;
        SetTopHud(command, false, false);
    }

    /// <summary>Puts the lone coin counter away before the next counters come in. The side HUD shows only in the open lobby.</summary>
    IEnumerator Co_AfterCoin(E_HUD_TYPE next, bool forced)
    {
        SetTopHud(hidecoin, forced, !forced);
        // Gives the coin counter's slide of 0.18 s time to finish before the next state starts.
        yield return CoroutineStarter.WaitFor200ms;
        SetTopHud(next, forced, !forced);
    }
}
