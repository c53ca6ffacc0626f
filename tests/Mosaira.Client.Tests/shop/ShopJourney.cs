/*
 * Gives the shop tests their shared steps: seed an account, reach the lobby, press a row of the
 * shop, and pay with gems or coins or through the store's own dialog.
 */
using Mosaira.Backend;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Shop;
using Mosaira.Runtime;

namespace Mosaira.Client.Tests.Shop;

/// <summary>A game and the steps that every shopping trip shares.</summary>
public abstract class ShopJourney() : GameJourney(new() { Deploy = "STAGE" })
{
    protected const int Hint = 3;

    protected static MetaGameController Lobby => MetaGameController.instance;

    protected PopupShopNew.TabType ShopTab => Game.Popup<PopupShopNew>(PopupManager.ID.Shop_New).m_CurrTabType;

    protected void Start(SeedPlan plan, params int[] events)
    {
        // The options are replaced before seeding and entering the lobby, so the game starts with
        // these events, or with none.
        Game.Options = Game.Options with { Events = events };
        Game.Seed(plan).ToLobby();
    }

    // Single makes the press fail when no cell, or more than one, carries the row number.
    protected void PressRow(int row) =>
        Game.Press(Node.FindAll<PopupShopCellCommonBase>().Single(cell => cell.indexInTotalViews == row).m_Btn[0]);

    // Stops at the success popup, so that the caller can choose between its buttons.
    protected void BuyPackageRow(int row)
    {
        PressRow(row);
        Game.Press(PopupItemBuy.BTN.buy);
        Game.Popup<PopupShopBuySuccess>(PopupManager.ID.ShopBuySuccess);
    }

    protected void PayAndConfirm()
    {
        Game.Press("store_buy");
        Game.Press(PopupShopBuySuccess.BTN.confirm);
    }

    protected void DismissMessage() => Game.Press(PopupCommonNotice.BTN.center);
}
