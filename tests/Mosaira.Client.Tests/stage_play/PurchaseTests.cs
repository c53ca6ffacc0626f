/*
 * Follows two purchases made from inside a stage, from the offer through the shop and payment back
 * to the game. Both start a seeded account, enter the stage and bring up the offer by calling the
 * game directly, then press the buttons as a player would. The end state shows that the purchase
 * arrived and that the popup or the stage still works.
 */
using Mosaira.Client.Shop;
using Mosaira.Client.StagePlay;
using Mosaira.Client.Tests.Shop;
using Mosaira.Harness;
using Engine = Mosaira.Client.Puzzle.Engine;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.StagePlay;

/// <summary>What the popups of a stage sell.</summary>
public class PurchaseTests : ShopJourney
{
    const int Stage = 30, LimitedOffers = 9;

    [Fact]
    public void AHammerBoughtFromTheNoMatchOfferIsArmedAndPlayGoesOn()
    {
        Start(new() { Stage = Stage, Rewards = "2:0:50000,1:0:500" });
        Game.EnterStage(Stage).AwaitPlay();
        InGameController.instance.SetFreeHammerFlag();
        InGameController.instance.ShowPopupUseItemHammer(isShuffle: false);

        Game.Press(PopupUseItemHammer.BTN.use);
        Game.Popup<PopupShopNew>(ID.Shop_New);
        BuyPackageRow(2);
        Game.Press(PopupShopBuySuccess.BTN.useNow);

        Game.RunUntil(() => GameHarness.IsStageInPlay && Engine.Instance.isToyHammerMode);
        // The shop was opened over a running stage, so the music has to be back at full volume
        // once play resumes.
        Assert.Equal(1, Game.Audio.MusicVolume);
    }

    [Fact]
    public void TheFailPopupsOfferPaysAndLeavesThePopupUsable()
    {
        Start(new() { Stage = Stage }, LimitedOffers);
        Game.EnterStage(Stage).AwaitPlay();
        Engine.Instance.SetStateFail(true);
        var fail = Game.Popup<PopupStageNewFailPopup>(ID.StageNewFailPopup);
        Game.RunUntil(() => fail.bClickable);
        // Read before paying; the amount is not fixed here, only that the balance grows.
        var gems = Game.Account.Cash;

        Game.Press(PopupStageNewFailPopup.BTN.limited_item_buy);
        PayAndConfirm();
        Game.Press(PopupVipCoupon.BTN.exit);

        Assert.True(Game.Account.Cash > gems);
        Game.Press(PopupStageNewFailPopup.BTN.retry);
        Game.Popup<PopupStageNewReadyPopup>(ID.StageNewReadyPopup);
    }
}
