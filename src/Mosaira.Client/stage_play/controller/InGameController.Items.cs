using System.Globalization;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.StagePlay;

// The HUD's item buttons. An item leaves the model at once; the server hears of it with the next report.
public sealed partial class InGameController
{
    static readonly string FreeHammerPref = "FreeHammerUseTime".MD5();

    bool useTutorialHammer;

    static bool IsInPlay => Core.gameState == InGame.Config.STATE.PLAY;

    static bool CanPickItem => IsInPlay && !Core.isToyHammerMode;

    public void RefreshItemCnt()
    {
        if (!Hud.IsAlive())
            return;
        Hud.SetItem1Cnt(Model.CountOf(CItem.ITEM_HINT), false);
        Hud.SetItem2Cnt(Model.CountOf(CItem.ITEM_TORNADO), false);
        Hud.SetItem3Cnt(Model.CountOf(CItem.ITEM_HAMMER), false);
        Hud.SetItem4Cnt(Model.CountOf(CItem.ITEM_GOLDENGLOVE), false);
        RefreshHammerCnt_PopupUseItemHammer(false);
    }

    public void OnUseActiveItem_Hint()
    {
        if (!CanPickItem || Core.IsHintMode() || !TakeOrOffer(CItem.ITEM_HINT))
            return;
        if (Core.ShowHintBlocks(false) is null || !Core.IsHintMode())
            return;
        Hud.SetItem1Cnt(Model.CountOf(CItem.ITEM_HINT), false);
        RecordUse(PlayData.ACTIVE_ITEM_1);
    }

    public void OnUseActiveItem_Tornado()
    {
        if (!CanPickItem || !TakeOrOffer(CItem.ITEM_TORNADO))
            return;
        Hud.SetItem2Cnt(Model.CountOf(CItem.ITEM_TORNADO), false);
        Core.DoShuffle(false, false);
        RecordUse(PlayData.ACTIVE_ITEM_2);
    }

    /// <summary>Arms the hammer or puts it away again. It is paid for only when it strikes.</summary>
    public void OnUseActiveItem_SqueakyHammer(bool isFromPopup)
    {
        if (!IsInPlay)
            return;
        if (Core.isToyHammerMode)
        {
            // One taken from the offer is the way out of a stuck board: the button cannot put that one away.
            if (!Core.hammerIsFromPopup)
                DisarmHammer();
        }
        else if (Model.CountOf(CItem.ITEM_HAMMER) <= 0)
            OfferForSale(CItem.ITEM_HAMMER, EItemSubType.ALL);
        else if (Core.IsPossibleUseItemUtilizeLimitCnt(CItem.ITEM_HAMMER))
        {
            Hud.SetItem3Cnt(Model.CountOf(CItem.ITEM_HAMMER), false);
            ArmHammer(isFromPopup);
        }
    }

    public void OnUseActiveItem_GoldenGlove()
    {
        if (CanPickItem && !TryGoldenGlove())
            ShowIndicator((int)InGameUI.IndicatorTxt.INGAME_INDICATOR_GOLDEN_GLOVE);
    }

    public void OnUseUndo()
    {
        if (Core.UndoBlockMatches())
            _playData.undoItemCnt++;
    }

    public void ShowToyHammerShot(Vector3 posA, Vector3 posB)
    {
        var isComboHammer = Core.isComboFreeHammer;
        if (!isComboHammer)
            PayForStrike();
        Hud.ShowToyHammerShot(posA, posB, Core.OnToyHammerEnd, isComboHammer);
    }

    public void ShowPopupItemBuy(string itemId)
    {
        SendItemUseInfoToServer();
        Core.gameState = InGame.Config.STATE.UI_PAUSE;
        GameMain.Instance.ShowPopupItemBuySelect(itemId.IntValue());
    }

    /// <summary>One hammer from the no-match offer is free each UTC day, told apart by the day of the month.</summary>
    /// <remarks>A text that does not read back as a time counts as never used.</remarks>
    public bool IsAvailableFreeHammer() =>
        !DateTime.TryParse(Prefs.GetString(FreeHammerPref), CultureInfo.InvariantCulture, out var lastUse)
        || lastUse.Day != TimeManager.GetUtcNow().Day;

    public void SetFreeHammerFlag() => Prefs.SetString(FreeHammerPref, TimeManager.GetUtcNow().ToString("s"));

    public void SendItemUseInfoToServer() => ReportItemUse(null, null);

    /// <summary>The uses leave the play record as they are sent, so that a second report cannot charge them again.</summary>
    void ReportItemUse(string? alsoSpent, Action<bool>? done)
    {
        var counts = _playData.GetActiveItemUseCntsJson();
        if (alsoSpent is not null)
            counts.Add(alsoSpent, "1");
        if (counts.Count == 0 && done is null)
            return;
        var sent = _playData.TakeActiveItemUseCnts();
        Server.Instance.item_use(isSuccess =>
        {
            if (!isSuccess)
                _playData.PutBackActiveItemUseCnts(sent);
            done?.Invoke(isSuccess);
        }, currentStage, counts);
    }

    static void Spend(string itemId)
    {
        Model.Instance.item_set[itemId].Decrease();
        Core.IncreaseItemUseCnt(itemId);
    }

    static void RecordUse(int activeItem)
    {
        Hud.ShowSkill(false, false);
        _playData.IncreaseActiveItemUseCnt(activeItem);
    }

    /// <summary>Spends one within the stage's limit. With none left it opens the shop instead.</summary>
    bool TakeOrOffer(string itemId)
    {
        if (!Core.IsPossibleUseItemUtilizeLimitCnt(itemId))
            return false;
        if (Model.CountOf(itemId) <= 0)
        {
            OfferForSale(itemId, EItemSubType.ALL);
            return false;
        }
        Spend(itemId);
        return true;
    }

    /// <param name="useNow">What the receipt offers to use at once.</param>
    void OfferForSale(string itemId, EItemSubType useNow)
    {
        Core.useNowItemType = useNow;
        ShowPopupItemBuy(itemId);
    }

    /// <summary>False when there was nothing to gild.</summary>
    bool TryGoldenGlove()
    {
        if (!Core.CanUseGoldFoot())
            return false;
        if (Model.CountOf(CItem.ITEM_GOLDENGLOVE) <= 0)
            OfferForSale(CItem.ITEM_GOLDENGLOVE, EItemSubType.ALL);
        else if (Core.IsPossibleUseItemUtilizeLimitCnt(CItem.ITEM_GOLDENGLOVE))
        {
            if (!Core.UseGoldFoot())
                return false;
            Spend(CItem.ITEM_GOLDENGLOVE);
            Hud.SetItem4Cnt(Model.CountOf(CItem.ITEM_GOLDENGLOVE), false);
            RecordUse(PlayData.ACTIVE_ITEM_4);
        }
        return true;
    }

    internal static void ArmHammer(bool isFromPopup)
    {
        Core.SetBlocksSpeedForkMode(isFromPopup);
        Hud.ShowToyHammerReady(false);
    }

    static void DisarmHammer()
    {
        Core.RevertBlockSpeedForkMode();
        Hud.HideToyHammerReady();
        Hud.HideComboEffect_Spine();
        Core.CheckClear(false);
    }

    void PayForStrike()
    {
        if (Core.hammerIsFromPopup && IsAvailableFreeHammer())
        {
            SetFreeHammerFlag();
            return;
        }
        if (IsNormalMode && TutorialManager.IsFreeHammerItemStage() && !useTutorialHammer)
            useTutorialHammer = true;
        else if (Model.Instance.item_set.ContainsKey(CItem.ITEM_HAMMER))
        {
            Spend(CItem.ITEM_HAMMER);
            _playData.IncreaseActiveItemUseCnt(PlayData.ACTIVE_ITEM_3);
        }
        RefreshItemCnt();
    }
}
