/*
 * Offers a shuffle or a hammer when the board is stuck, and turns each answer into an action on
 * the puzzle. OpenNoMatchOffer lowers the music, sets UI_PAUSE and hooks up the buttons. Cancel
 * closes the offer and fails the stage, undo closes it and resumes, and buy leads to the shop. Use
 * closes the offer, stops the timer and, except for the hammer or shuffle of a special stage, runs
 * a countdown before ResumeAfterOffer brings timer and music back.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mode = Mosaira.Client.StagePlay.PopupUseItemHammer.Mode;

namespace Mosaira.Client.StagePlay;

// The offer of a shuffle or a hammer when no pair is left.
public sealed partial class InGameController
{
    PopupUseItemHammer? _popupUseItemHammer;
    /// <summary>
    /// Set by whichever method starts the offer and read in ShowPopupUseItemHammer, where it counts
    /// only on a special stage.
    /// </summary>
    bool isShuffle_specialStage;

    /// <summary>Below 0 the board shuffles by itself, without an offer.</summary>
    public int freeShuffleCnt { get; set; }

    public int GetAvailableFreeShuffle() => freeShuffleCnt;

    public void DecreaseFreeShuffleCnt()
    {
        // A negative count has a meaning of its own, so using up shuffles must stop at 0 and leave
        // a negative count as it is.
        if (freeShuffleCnt > 0)
            freeShuffleCnt--;
    }

    public void ShowPopupUseItemHammerStart()
    {
        isShuffle_specialStage = false;
        Core.ShowPopupUseItemHammerForEffect(ShowPopupUseItemHammer);
    }

    public void ShowPopupUseItemShuffle()
    {
        isShuffle_specialStage = true;
        ShowPopupUseItemHammer(true);
    }

    public void ShowPopupUseItemHammer(bool isShuffle)
    {
        SendItemUseInfoToServer();
        // On a special stage the field decides and the parameter is ignored: with the field false,
        // even isShuffle = true opens the hammer offer.
        if (IsSpecialStage && isShuffle_specialStage)
            Hud.ShowNoMatchAnimation(() => OpenNoMatchOffer(Mode.Shuffle_SpecialStage, slideIn: true));
        else
            OpenNoMatchOffer(isShuffle && !IsSpecialStage ? Mode.Shuffle : Mode.Hammer, slideIn: false);
    }

    /// <summary>Also the shop's way back into play, when what it sold is used at once.</summary>
    /// <remarks>
    /// The music comes back up with it, or an undo or a bought item would leave the rest of the stage at the offer's low volume.
    /// </remarks>
    public void HidePopupUseItemHammer()
    {
        PopupManager.Instance.ClosePopup(PopupManager.ID.UseItemHammer);
        RestoreMusic();
    }

    public void RefreshHammerCnt_PopupUseItemHammer(bool aniSkip)
    {
        // The counts can change while no offer is open, and then there is nothing to redraw.
        if (_popupUseItemHammer.Alive() is not { } offer)
            return;
        // Both shuffle modes count the same item, but only the special stage one also gets the
        // undo list and the missions left.
        if (offer.mode == Mode.Hammer)
            offer.Refresh(Model.CountOf(CItem.ITEM_HAMMER), IsAvailableFreeHammer() ? 1 : 0, null, 0);
        else if (offer.mode == Mode.Shuffle)
            offer.Refresh(Model.CountOf(CItem.ITEM_TORNADO), freeShuffleCnt, null, 0);
        else
            offer.Refresh(Model.CountOf(CItem.ITEM_TORNADO), freeShuffleCnt, Core.GetUndoInfoList(), Core.remaindMissionCount);
    }

    public void OnCancel_PopupUseItemHammer()
    {
        HidePopupUseItemHammer();
        Core.gameState = InGame.Config.STATE.PLAY;
        Core.SetStateFail(true);
    }

    public void OnUndo_PopupUseItemHammer()
    {
        HidePopupUseItemHammer();
        ResumeAfterOffer();
        OnUseUndo();
    }

    public void OnBuy_PopupUseItemHammer()
    {
        // With no popup the mode is null, which falls to the tornado like both shuffle modes.
        var (itemId, useNow) = _popupUseItemHammer?.mode == Mode.Hammer
            ? (CItem.ITEM_HAMMER, EItemSubType.HAMMER)
            : (CItem.ITEM_TORNADO, EItemSubType.TORNADO);
        // Sells only to a player who owns none; with one or more in stock the button does nothing.
        if (Model.CountOf(itemId) == 0)
            OfferForSale(itemId, useNow);
    }

    public void OnUse_PopupUseItemHammer()
    {
        var mode = _popupUseItemHammer?.mode;
        // The music stays low through the countdown.
        PopupManager.Instance.ClosePopup(PopupManager.ID.UseItemHammer);
        // Each branch below must end in ResumeAfterOffer, or the timer stays stopped for the rest
        // of the stage.
        Core.PauseTimer();
        if (mode == Mode.Shuffle)
            CountDownTo(ShuffleFromOffer);
        else if (mode == Mode.Shuffle_SpecialStage)
        {
            ResumeAfterOffer();
            OnUseActiveItem_Tornado();
        }
        else if (IsSpecialStage)
            HammerFromOffer();
        else
            CountDownTo(() =>
            {
                HammerFromOffer();
                TopUpTimeForHammer();
            });
    }

    static void CountDownTo(Action resume) =>
        PopupManager.Instance.ShowPopup<PopupWaitCounting>(PopupManager.ID.WaitCounting).callback = () =>
        {
            PopupManager.Instance.ClosePopup(PopupManager.ID.WaitCounting);
            resume();
        };

    static void ResumeAfterOffer()
    {
        Core.ResumeTimer();
        RestoreMusic();
    }

    /// <summary>
    /// Lifts the time left towards the setting's minimum. With a minimum of 30, a limit of 120 and
    /// a timer at 110.5, 9.5 seconds are left; the gap of 20.5 is cut to 20 by the cast. With
    /// enough time left, or no such setting, nothing is added.
    /// </summary>
    static void TopUpTimeForHammer()
    {
        if (!Statics.Instance.systems.TryGetValue(CSystemID.ADD_TIME_AFTER_ITEM_BUY, out var least))
            return;
        var secondsLeft = Core.playLimitTime - Core.playTimer;
        if (secondsLeft < least.intValue)
            Core.AddTime((int)(least.intValue - secondsLeft), isExtensionTime: false, skipCheckClear: true);
    }

    void OpenNoMatchOffer(Mode mode, bool slideIn)
    {
        LowerMusic();
        Core.gameState = InGame.Config.STATE.UI_PAUSE;
        var offer = _popupUseItemHammer = PopupManager.Instance.ShowPopup<PopupUseItemHammer>(PopupManager.ID.UseItemHammer);
        // The mode goes in before the refresh, which picks its counts by offer.mode and finds the
        // popup through the field set just above.
        offer.SetInfo(mode, slideIn);
        RefreshHammerCnt_PopupUseItemHammer(false);
        offer.OnExit = offer.OnStop = OnCancel_PopupUseItemHammer;
        offer.OnUse = OnUse_PopupUseItemHammer;
        offer.OnBuy = OnBuy_PopupUseItemHammer;
        offer.OnUndo = OnUndo_PopupUseItemHammer;
    }

    void HammerFromOffer()
    {
        ResumeAfterOffer();
        // A free hammer goes first, so an owned one is spent only when none is free.
        if (IsAvailableFreeHammer())
            ArmHammer(isFromPopup: true);
        else
            OnUseActiveItem_SqueakyHammer(true);
    }

    void ShuffleFromOffer()
    {
        ResumeAfterOffer();
        // Zero and negative counts both mean that no free shuffle is left, so an owned tornado is
        // used.
        if (freeShuffleCnt <= 0)
            OnUseActiveItem_Tornado();
        else
        {
            DecreaseFreeShuffleCnt();
            Core.DoShuffle(false, false);
            Hud.ShowSkill(false, false);
        }
        // Counts free and owned shuffles alike for the result log; the special stage shuffle does
        // not pass through here.
        _playData.shuffleItemCntInFail++;
    }
}
