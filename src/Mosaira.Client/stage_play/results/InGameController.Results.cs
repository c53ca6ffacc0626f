/*
 * Opens the popups that end a stage, hands them their handlers, and leads the button presses
 * onward. The clear popup's exit and next-stage paths close it and pass a follow-up to ExitInGame,
 * while both retries close their popup and go through ShowPopupStageReady_Recall, which picks the
 * mode to offer. Leaving the fail popup plays the map's result animation directly, without
 * ExitInGame. Both result popups close through CloseOverMap, which also reverts the map's snap.
 * The handlers read currentStage when they run, so it must still name the finished stage by then.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.StagePlay;

// The clear and fail popups, and the ways from them back to the ready popup or the map.
public sealed partial class InGameController
{
    /// <summary>The restart from the pause menu.</summary>
    public void ShowPopupStageReady(int stageNum) =>
        GameMain.Instance.ShowPopupStageReady(stageNum, currentStageMode, false,
            RecordOf(stageNum)?.star_cnt.IntValue() >= StageLevels.PlainStars);

    /// <summary>
    /// The retry of a result popup. After a clear it moves on to a harder level that is still to be won. After a fail whose
    /// result the server has not recorded yet, nothing opens.
    /// </summary>
    public void ShowPopupStageReady_Recall(bool bSuccess)
    {
        if (bSuccess)
            QlmDebug.Log($"cur stage num : {currentStage}");
        else if (RecordOf(currentStage) is null)
            return;
        // The pattern takes both star levels together before && applies, so a fail never counts as
        // harder. After a clear with StoredStars at PlainStars or DiamondStars, the mode goes up
        // by one and selected is true. With any other count, the mode stays and selected is false.
        var harder = bSuccess && StoredStars is StageLevels.PlainStars or StageLevels.DiamondStars;
        // After a fail, selected depends instead on whether the stored stars had already reached
        // PlainStars.
        var selected = bSuccess ? harder : StoredStars >= StageLevels.PlainStars;
        GameMain.Instance.ShowPopupStageReady(currentStage, harder ? currentStageMode + 1 : currentStageMode, true, selected);
    }

    public void ShowPopupStageClear_New(int stageNum, int curStarCnt, int starCnt, int score, int playLimitTime, string itemIds,
        int coinKey, int xKey)
    {
        // A HUD that is no longer alive is skipped.
        Hud.Alive()?.Node.Active = false;
        var ranking = GameMain.Instance.GenerateStageScoreFriendList(stageNum);
        var popup = PopupManager.Instance.ShowPopup<PopupStageNewClearPopup>(ID.StageNewClearPopup);
        popup.OnInvite = OnInvite_PopupStageClear_New;
        popup.OnYelvo = ShowPopupYelvoLogin;
        popup.OnUserProfile = GameMain.Instance.OnUserProfile_Ranking;
        popup.OnExit = OnClose_PopupStageClear_New;
        popup.OnNext = OnNextStage_PopupStageClear_New;
        popup.OnRetry = OnRetry_PopupStageClear_New;
        // The popup's additional check asks this first, and calls OnCheckAdditionalEnd itself when
        // the answer is false.
        popup.OnShowRoulette = CheckRoulette;
        popup.OnCheckAdditionalEnd = OnCheckAdditionalEnd_PopupStageClear_New;
        popup.SetInfo(Sns.Instance.isGuest, ranking, stageNum, curStarCnt, starCnt, score, RewardData.ParseItemIDs(itemIds), coinKey, xKey);
        CheckAdditional();
    }

    public void HidePopupStageClear_New() => CloseOverMap(ID.StageNewClearPopup);

    public void OnClose_PopupStageClear_New() => OnClose_PopupStageClear_New2(null);

    /// <param name="action">Runs once the map has shown the result.</param>
    public void OnClose_PopupStageClear_New2(Action? action)
    {
        HidePopupStageClear_New();
        ExitInGame(() => GameMain.Instance.PlayStageResultToWorldMapAnimation(currentStage, action));
    }

    public void ShowPopupStageFail_New()
    {
        // RevertSnap in CloseOverMap is the counterpart, so this popup has to be closed through
        // HidePopupStageFail_New and not by PopupManager alone.
        WorldMapController.Instance.Snap(false);
        var popup = PopupManager.Instance.ShowPopup<PopupStageNewFailPopup>(ID.StageNewFailPopup);
        popup.OnExit = OnClose_PopupStageFail_New;
        popup.OnRetry = OnRetry_PopupStageFail_New;
        popup.OnInApp = OnInApp_Cancellation;
        popup.OnGoItemShop = popup.OnGoRubyShop = popup.OnGoHeartShop = OnGoPopupShop;
        popup.OnBuyPaymentItem = OnBuyPaymentItem;
        popup.SetInfo(currentStage, currentMissionType);
    }

    public void HidePopupStageFail_New() => CloseOverMap(ID.StageNewFailPopup);

    public void HidePopupRecommandRetry() => PopupManager.Instance.ClosePopup(ID.RecommandRetry);

    public void ShowPopupWebView(string url)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupWebView>(ID.WebView);
        popup.SetInfo(url);
        popup.OnExit = OnClose_PopupWebView;
    }

    public void ShowPopupYelvoLogin() => MetaGameController.instance.ShowPopupYelvoLogin();

    static void CloseOverMap(ID popup)
    {
        PopupManager.Instance.ClosePopup(popup);
        WorldMapController.Instance.RevertSnap();
    }

    void OnNextStage_PopupStageClear_New()
    {
        HidePopupStageClear_New();
        ExitInGame(() => GameMain.Instance.PlayNextStage(currentStage));
    }

    void OnRetry_PopupStageClear_New()
    {
        // A missing engine yields null, which does not equal true, so the background is set only
        // while an engine is alive.
        if (Engine.Instance?.IsAlive() == true)
            Core.SetBG("ingame_bg1");
        HidePopupStageClear_New();
        ShowPopupStageReady_Recall(true);
    }

    void OnCheckAdditionalEnd_PopupStageClear_New()
    {
        GameMain.SendChannelAchievement();
        OpenClearPopup?.AdditionalCheckEnded();
    }

    void OnInvite_PopupStageClear_New() => GameMain.Instance.ShowPopupFreind();

    void OnClose_PopupStageFail_New()
    {
        SoundManager.PlaySound(ESoundID.bgm_main, true);
        HidePopupStageFail_New();
        GameMain.Instance.PlayStageResultToWorldMapAnimation(currentStage, null);
    }

    void OnRetry_PopupStageFail_New()
    {
        SoundManager.PlaySound(ESoundID.bgm_main, true);
        HidePopupStageFail_New();
        ShowPopupStageReady_Recall(false);
    }

    void OnGoPopupShop(PopupShop.ItemType type) => GameMain.Instance.ShowPopupShop(type, false);

    void OnBuyPaymentItem(Payment payment)
    {
        // The callback is in place before the purchase starts, so even an outcome reported at once
        // would find it. The assignment replaces whatever callback was there.
        MetaGameController.instance.PurchaseCallBack_PopupShopNew = OnBuyPaymentItemCallBack;
        MetaGameController.instance.OnPurchase_PopupShopNew(payment.id);
    }

    void OnBuyPaymentItemCallBack(bool isSuccess)
    {
        // A purchase that did not succeed changes nothing here. The fail popup may be gone by the
        // time the answer comes, so a missing popup is passed over.
        if (isSuccess)
            PopupManager.Instance.GetPopup<PopupStageNewFailPopup>(ID.StageNewFailPopup)?.RefreshRecommendedItem();
    }

    void OnInApp_Cancellation() => ShowPopupWebView(Statics.SystemText("withdrawal_url"));

    void OnClose_PopupWebView() => PopupManager.Instance.ClosePopup(ID.WebView);
}
