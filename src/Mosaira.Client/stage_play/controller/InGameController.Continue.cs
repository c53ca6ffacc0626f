/*
 * Runs the offer of extra time from the end of the clock to either further play or failure.
 * ShowPopupTimeExtension opens it, and a purchase goes through OnBuy_PopupTimeExtension,
 * AcquireAddTimeItem and the two server callbacks, which must come in that order: first get the
 * item, then report it as spent. Only after that report succeeds does a countdown lead to
 * PlayOnWithMoreTime. Declining may first bring a warning about event progress, and then ends in
 * Core.SetStateFail. selectedAddTimeItemId carries the choice of item across these steps.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using OfferKind = Mosaira.Client.StagePlay.PopupTimeExtension.EAddTimePopupType;

namespace Mosaira.Client.StagePlay;

// The offer of more seconds when time has run out.
public sealed partial class InGameController
{
    /// <summary>In the order in which owned ones are spent.</summary>
    static readonly string[] AddTimeItems = [CItem.ITEM_ADDITIONALTIME, CItem.ITEM_ADDITIONALTIME_SECOND];

    PopupTimeExtension? _popupTimeExtension;
    OfferKind timeExtensionPopupType;
    int _addTimePackageId, _addTimePackageId_2;
    int selectedAddTimeItemId;

    /// <summary>The warning about event progress is given once an offer.</summary>
    bool _isOpenRecommandRetry;

    static string? OwnedAddTimeItem => AddTimeItems.FirstOrDefault(id => Model.CountOf(id) > 0);

    /// <summary>
    /// Null when the chosen id is neither of the two time items. Nothing extra is then reported as
    /// spent, and PlayOnWithMoreTime adds no time.
    /// </summary>
    string? SelectedAddTimeItem => AddTimeItems.FirstOrDefault(id => id.IntValue() == selectedAddTimeItemId);

    public void ShowPopupTimeExtension()
    {
        LowerMusic();
        // Sends the item uses recorded so far, before the player decides on the offer.
        SendItemUseInfoToServer();
        Core.gameState = InGame.Config.STATE.ITEM_INFO;
        (timeExtensionPopupType, _addTimePackageId, _addTimePackageId_2) = GameEvent.IsAdditionalTimeSaleEvent_Schedule() is null
            ? (OfferKind.normal, CPackageItem.ITEM_ADDITIONALTIME_1, CPackageItem.ITEM_ADDITIONALTIME_SECOND)
            : (OfferKind.sale, CPackageItem.ITEM_ADDITIONALTIME_SALE_1, CPackageItem.ITEM_ADDITIONALTIME_SALE_SECOND);
        // Multi-touch stays off while the offer is open; HidePopupTimeExtension turns it on again.
        Config.SetupEngine(Config.INGAME_FPS, multiTouchOnOff: false);

        var offer = _popupTimeExtension = PopupManager.Instance.ShowPopup<PopupTimeExtension>(PopupManager.ID.TimeExtension);
        offer.SetInfo(currentMissionType, MissionLeft, _addTimePackageId, _addTimePackageId_2,
            ItemValue(CItem.ITEM_ADDITIONALTIME), ItemValue(CItem.ITEM_ADDITIONALTIME_SECOND), timeExtensionPopupType);
        offer.OnBuy = OnBuy_PopupTimeExtension;
        offer.OnExit = OnCheckEvent_PopupTimeExtension;
    }

    public void HidePopupTimeExtension()
    {
        // Closing the offer makes the warning available for the next one.
        _isOpenRecommandRetry = false;
        Config.SetupEngine(Config.INGAME_FPS, multiTouchOnOff: true);
        PopupManager.Instance.ClosePopup(PopupManager.ID.TimeExtension);
    }

    public void StopTimer_popupTimeExtension(bool bPauseTime)
    {
        // While the warning is open the offer's timer is left as it is, whatever the caller asks
        // for.
        if (PopupManager.Instance.GetPopup(PopupManager.ID.RecommandRetry) is null)
            _popupTimeExtension.Alive()?.StopTimer = bPauseTime;
    }

    public void OnBuy_PopupTimeExtension(int pid)
    {
        var (package, wallet) = (Statics.Instance.item_package[pid], Model.Instance.user_attr);
        // The time item inside the package. AcquireAddTimeItem replaces it if the player already
        // owns one.
        selectedAddTimeItemId = Statics.Instance.item[new RewardData(package.item_ids).reward_sub].id;
        // A package without a price counts as an error and ends the offer as if it had been
        // declined.
        if (package.cash <= 0 && package.coin <= 0)
        {
            QlmDebug.Log("error");
            OnClose_PopupTimeExtension();
        }
        else if (wallet.GetCash() < package.cash || wallet.GetCoin() < package.coin)
        {
            // The offer stays open with its timer stopped while the player is told what is
            // missing. Cash is checked first: with 8 cash against a price of 10, CASH is named
            // even if coins are short too.
            FreezeOffer();
            GameMain.Instance.ShowPopupNoCoin(wallet.GetCash() < package.cash ? ERewardType.CASH : ERewardType.COIN);
        }
        else
            AcquireAddTimeItem(pid);
    }

    public void OnBuyTimeExtensionServerCallback(bool isSuccess)
    {
        // A failed payment still goes on if a time item is in the player's possession.
        if (isSuccess || OwnedAddTimeItem is not null)
        {
            // Because a callback is passed, ReportItemUse sends a request even when no other uses
            // are waiting, so the flow always gets as far as the server call.
            ReportItemUse(SelectedAddTimeItem, OnUseTimeExtensionServerCallback);
            return;
        }
        LoadingShort.Hide();
        FreezeOffer();
        Core.gameState = InGame.Config.STATE.PLAY;
    }

    public void OnUseTimeExtensionServerCallback(bool isSuccess)
    {
        LoadingShort.Hide();
        Core.gameState = InGame.Config.STATE.PLAY;
        Core.DropDownBlocks(null);
        if (!isSuccess)
        {
            // The use was not accepted, so no time is given and the offer stays open with its
            // timer stopped.
            FreezeOffer();
            return;
        }
        HideTimeWarning();
        CloseContinueOffer();
        // The stage clock stands still through the countdown; PlayOnWithMoreTime starts it again.
        Core.PauseTimer();
        CountDownTo(PlayOnWithMoreTime);
    }

    /// <summary>The offer was declined or ran out.</summary>
    public void OnCheckEvent_PopupTimeExtension()
    {
        // Once the player has chosen to continue from the warning, declining the reopened offer
        // goes straight to failure. A null from ProgressAtStake means there is nothing to warn
        // about and has the same result.
        var mayWarn = timeExtensionPopupType != OfferKind.bonusitem && !_isOpenRecommandRetry;
        if (!mayWarn || ProgressAtStake(countsClovers: false) is not { } progress)
        {
            OnClose_PopupTimeExtension();
            return;
        }
        var warning = PopupManager.Instance.ShowPopup<PopupRecommandRetry>(PopupManager.ID.RecommandRetry);
        warning.SetInfo(progress, PopupRecommandRetry.POPUP_TYPE.TIME_POPUP, "BT_RETIRE_GAME".Locale(), _addTimePackageId,
            ItemValue(CItem.ITEM_ADDITIONALTIME));
        warning.OnExit = OnClose_PopupTimeExtension;
        warning.OnContinue = () =>
        {
            // Set before the offer is reopened, and it survives because ShowPopupTimeExtension
            // does not reset it. Only HidePopupTimeExtension does.
            _isOpenRecommandRetry = true;
            HidePopupRecommandRetry();
            ShowPopupTimeExtension();
        };
    }

    public void OnClose_PopupTimeExtension()
    {
        CloseContinueOffer();
        Core.SetStateFail(false);
    }

    void FreezeOffer() => _popupTimeExtension.Alive()?.StopTimer = true;

    /// <summary>
    /// Closes the warning together with the offer, since both an accepted and a declined offer can
    /// end here.
    /// </summary>
    void CloseContinueOffer()
    {
        SoundManager.StopLoopSound();
        HidePopupRecommandRetry();
        HidePopupTimeExtension();
    }

    void AcquireAddTimeItem(int packageId)
    {
        LoadingShort.Show(false);
        // An owned item is used without payment, the first of AddTimeItems before the second. The
        // callback is called directly, so both routes go on to the same report.
        if (OwnedAddTimeItem is { } owned)
        {
            selectedAddTimeItemId = owned.IntValue();
            OnBuyTimeExtensionServerCallback(true);
        }
        else
            Server.Instance.payment_package(OnBuyTimeExtensionServerCallback, packageId, Server.SHOPTYPE_INGAME, 1);
    }

    /// <summary>
    /// Runs when the countdown ends. The clock is resumed before the time is added, and the
    /// extension is counted in the play record.
    /// </summary>
    void PlayOnWithMoreTime()
    {
        PlayStageMusic();
        Core.ResumeTimer();
        SoundManager.PlaySoundOneshot(ESoundID.item_addtime);
        Hud.isInReady = false;
        Hud.m_StageResultAni.SetBool("bFail", false);
        if (SelectedAddTimeItem is { } item)
            Core.AddTime(ItemValue(item), isExtensionTime: true, skipCheckClear: false);
        _playData.timeEextensionCnt++;
        Core.CheckHammerUse();
    }
}
