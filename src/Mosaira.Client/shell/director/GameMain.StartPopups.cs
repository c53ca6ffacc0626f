/*
 * Plays the start's popups in a fixed order: each step opens what it has to show, waits for it to
 * close and leaves a frame before the next. Co_Init enters through Co_StartPopups once the lobby
 * is built. Server settings and a minimum episode decide which of the optional steps run.
 * RunStartChecks, midway, clears IsInitProcess, so the later steps run outside the init state. The
 * chain ends early when an account change takes over, or when a player fresh from the cut scene is
 * sent to the current stage.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Shell;

// The chain of popups that the player meets over the lobby, one at a time, after every start.
public sealed partial class GameMain
{
    bool _checkAttendEnd;

    public IEnumerator Co_CheckInvitePopup()
    {
        // Only the popup is waited for: on Facebook an invitation opens the platform's own dialog, which never reports the
        // end of its preparation, and waiting for that would hold the caller for good.
        Lobby.ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Invite, null);
        yield return Await.PopupClosed(ID.SocialActionGlobal);
    }

    IEnumerator Co_StartPopups(bool cutSceneShowed)
    {
        MetaGameUI.Instance.isInitComplete = true;
        SoundManager.PlaySound(ESoundID.bgm_main);
        var systems = Statics.Instance.systems;
        // With a minimum of 3, a player in episode 2 skips the notice and the steps gated by
        // IsOpen, and one in episode 3 gets them. Attendance, unfinished payments and the payment
        // offer do not look at this.
        var autoOpenPopupSkip = Progress.GetEpisode() < systems.Get(CSystemID.ENABLE_FORCE_POPUP_MIN_EPISODE, 0);
        var isFaceBook = Sns.platform == Sns.Platform.FACEBOOK;
        // A missing setting counts as open here, whereas the login offer below defaults to 0 and
        // so needs the setting to be present.
        bool IsOpen(string key) => !autoOpenPopupSkip && systems.Get(key, 1) == 1;
        yield return Wait.EndOfFrame;

        if (!autoOpenPopupSkip)
            yield return CheckNotice();
        LoadingShort.Hide();
        yield return ThenAFrame(Co_CheckAttend());
        SaveAllLocalData();
        yield return Wait.EndOfFrame;

        yield return PaymentManager.Instance.GetProductInfoAsync(null, [.. Payment.GetProductIdListByMarket()]);
        yield return ThenAFrame(Co_CheckUnfinishedPayment());
        if (isFaceBook && IsOpen(CSystemID.ENABLE_FORCE_HEART_GIFT_OPEN))
            yield return ThenAFrame(Co_CheckHeartSendPopup());
        yield return Wait.EndOfFrame;
        if (IsOpen(CSystemID.ENABLE_FORCE_MSG_OPEN))
            yield return ThenAFrame(Co_CheckMsgBox());
        yield return ThenAFrame(Co_CheckPaymentEventPopup());

        // Clears IsInitProcess and sends the badge batch without waiting for its reply.
        RunStartChecks();
        yield return ThenAFrame(Co_CheckWorldMapUnlock());

        var accountTakesOver = false;
        if (isFaceBook)
            accountTakesOver = CheckFacebookConflict();
        else if (systems.Get(CSystemID.ENABLE_FORCE_FACEBOOK_LOGIN_OPEN, 0) == 1)
            yield return Await.Completion(OfferLogin, loginProcessing => accountTakesOver = loginProcessing);
        // Nothing more is opened over a login, a migration or a disconnect that has begun.
        if (accountTakesOver)
            yield break;
        if (isFaceBook)
            yield return ThenAFrame(Co_CheckFaceboolLoginReward());

        // After the cut scene the ready popup of the current stage takes the place of the event
        // and clover popups.
        if (cutSceneShowed)
        {
            ShowPopupStageReady(Progress.GetStage(), ServerStatic.StageData.StageMode.NORMAL, recall: false, bSelectedLevel: true);
            yield break;
        }
        if (IsOpen(CSystemID.ENABLE_FORCE_REGULAR_EVENT_OPEN))
            yield return Co_CheckRegularEventPopup();
        if (IsOpen(CSystemID.ENABLE_FORCE_CLOVER_COLLECT_OPEN))
            Lobby.CheckCloverCollectPopupOpen();
    }

    /// <summary>
    /// The frame is spent even when the step had nothing to show, so two steps never follow each
    /// other within one frame.
    /// </summary>
    static IEnumerator ThenAFrame(IEnumerator step)
    {
        yield return step;
        yield return Wait.EndOfFrame;
    }

    IEnumerator Co_CheckAttend()
    {
        // Lowered before the call, because the callback may come at once. The callback and the
        // popup's closing are two separate waits, and both must pass.
        _checkAttendEnd = false;
        Lobby.CheckAttend(() => _checkAttendEnd = true);
        yield return Wait.Until(() => _checkAttendEnd);
        yield return Await.PopupClosed(ID.Attend);
    }

    /// <summary>
    /// Only starts the check and moves on after a frame; a recovered payment reports itself later
    /// through OnPaymentRecovered, whatever the chain is showing by then.
    /// </summary>
    static IEnumerator Co_CheckUnfinishedPayment()
    {
        PaymentManager.Instance.CheckUnfinishedPayment(OnPaymentRecovered);
        yield return Wait.EndOfFrame;
    }

    static void OnPaymentRecovered(bool isSuccess, int paymentID)
    {
        if (isSuccess)
            ShowMessage("E_PAYMENT_VALIDATION".Locale());
    }

    static IEnumerator Co_CheckHeartSendPopup()
    {
        // Sending, unlike inviting, is waited for through its completion callback first and then
        // through the popup's closing.
        yield return Await.Completion(done => Lobby.ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Send, done.Invoke));
        yield return Await.PopupClosed(ID.SocialActionGlobal);
    }

    static IEnumerator Co_CheckMsgBox()
    {
        if (Model.Instance.message_stat.TotalCountWithVirtualMessage == 0)
            yield break;
        Lobby.ShowPopupMsgBox();
        yield return Await.PopupClosed(ID.Message);
    }

    /// <summary>
    /// The starter package wins, and the limited one is looked up only when there is none. As this
    /// is no iterator itself, the offer is chosen when the method is called, not when the returned
    /// step first runs.
    /// </summary>
    static IEnumerator Co_CheckPaymentEventPopup() => Co_ShowOffer(
        Payment.GetAvailablePaymentStarterPackage(Payment.StarterPackageExposureType.login, 0)
        ?? Payment.GetAvailablePaymentLimitedPackage(isLoginPopup: true));

    /// <summary>
    /// A null offer ends the step at once, so callers can pass a lookup's result straight in. The
    /// stage results on the world map use it too.
    /// </summary>
    static IEnumerator Co_ShowOffer(Payment? offer)
    {
        if (offer is null)
            yield break;
        Lobby.ShowPopupEventPaymentItem(offer, false);
        yield return Await.PopupClosed(ID.EventPaymentItem);
    }

    void RunStartChecks()
    {
        SendChannelAchievement();
        CheckUserDataStatus();
        SetUserPushNoticicationStatus();
        Lobby.InitBadgeInfo();
        IsInitProcess = false;
    }

    /// <summary>Opens the episode that fell due while the player was away, if the server agrees.</summary>
    static IEnumerator Co_CheckWorldMapUnlock()
    {
        // The stored episode is copied before the request, as the reply may change Progress and
        // the test afterwards needs the old value.
        var (stage, storedEpisode) = (Progress.GetStage(), Progress.GetEpisode());
        var episode = WorldMapController.GetEpisodeByStage(stage);
        // Goes on only when the stage lies in a later episode than the stored one and that episode
        // exists: stage in episode 4 with 3 stored asks the server for 4, while 4 with 4 stored
        // does nothing.
        if (episode > ServerStatic.Episode.GetMax() || storedEpisode >= episode)
            yield break;

        LoadingShort.Show(false);
        yield return Await.Reply(done => Server.Instance.stage_info_set(done, stage, episode, force: false));
        LoadingShort.Hide();
        // An episode that the server did not open gets no opening: it would tell of an unlock that never happened and
        // replay the story of the episode the player is already in.
        if (Progress.GetEpisode() <= storedEpisode)
            yield break;
        WorldMap.ShowEpisodeUnlockAnimation(false);
        yield return Wait.While(() => WorldMap.processingUnlockAnimation);
    }

    /// <summary>True when the Facebook user and this account do not belong together, which ends the chain.</summary>
    static bool CheckFacebookConflict()
    {
        var user = Model.Instance.user_info;
        // A signed-in Facebook user facing an account without a player_id is told of the clash and
        // disconnected.
        if (user.player_id is null && Sns.User is not null)
        {
            ShowMessage("ACCOUNT_FACEBOOK_DUPLICATION".Locale().Replace("[FB ID]", Sns.User.nickName));
            FacebookConnectManager.Disconnect();
            return true;
        }
        // No earlier connection, no player_id, or one equal to the platform_id means there is
        // nothing to reconcile; any other case goes to the data migration.
        if (!FacebookConnectManager.IsPrvConnected || user.player_id.IsNullOrEmpty() || user.player_id == user.platform_id)
            return false;
        Lobby.CheckDataMigration(user.player_id, Sns.User?.nickName ?? "");
        return true;
    }

    static IEnumerator Co_CheckFaceboolLoginReward()
    {
        if (FacebookConnectManager.IsUserGetLoginReward())
            yield break;
        FacebookConnectManager.CheckFacebookLoginReward();
        // The check is waited for before the popup, so that a popup opened during the check is
        // still caught by the second wait.
        yield return Wait.While(() => FacebookConnectManager.CheckingLoginReward);
        yield return Await.PopupClosed(ID.FacebookLogin);
    }

    /// <param name="closed">Hears whether the player has begun a login.</param>
    static void OfferLogin(Action<bool> closed)
    {
        if (Sns.Instance.isGuest)
            Lobby.ShowRecommendLoginPopup(closed);
        else
            Lobby.ShowFacebookLoginRewardPopup(PopupFacebookLogin.Mode.Login, closed);
    }
}
