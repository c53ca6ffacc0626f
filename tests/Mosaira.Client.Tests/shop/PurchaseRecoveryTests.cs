using System.Text.Json.Nodes;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Platform;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;
using Settings = Mosaira.Client.Platform.PopupSettingGlobal.BTN;

namespace Mosaira.Client.Tests.Shop;

public sealed class PurchaseRecoveryTests : ShopJourney
{
    public enum Cut { TicketUnsent, TicketReplyLost, DialogOpen, Cancelled, Declined, ChargedUnanswered, AcceptUnsent, AcceptReplyLost }

    const string Ticket = "payment/cash/ticket", Accept = "payment/cash/accept";
    const int SmallPile = 50, NextPile = 110;

    static string OrdersFile => Files.PathOf("plugins/store-orders.json");

    static int OpenOrders => File.Exists(OrdersFile) ? JsonNode.Parse(File.ReadAllText(OrdersFile))!.AsArray().Count : 0;

    [Theory]
    [InlineData(Cut.TicketUnsent, null, 0)]
    [InlineData(Cut.TicketReplyLost, null, 0)]
    [InlineData(Cut.DialogOpen, null, 0)]
    [InlineData(Cut.Cancelled, "store_cancel", 0)]
    [InlineData(Cut.Declined, "store_fail", 0)]
    [InlineData(Cut.ChargedUnanswered, "store_hang", SmallPile)]
    [InlineData(Cut.AcceptUnsent, "store_buy", SmallPile)]
    [InlineData(Cut.AcceptReplyLost, "store_buy", SmallPile)]
    public void A_purchase_that_is_cut_off_is_granted_once_or_never_charged(Cut cut, string? answer, int gems)
    {
        Start(new() { Stage = 7 });
        var before = Game.Account.Cash;
        if (cut is Cut.TicketUnsent or Cut.AcceptUnsent)
            Game.Network.Stall(cut == Cut.TicketUnsent ? Ticket : Accept);
        if (cut is Cut.TicketReplyLost or Cut.AcceptReplyLost)
            Game.Network.LoseReply(cut == Cut.TicketReplyLost ? Ticket : Accept);

        Lobby.OnPurchase_PopupShopNew(CPaymentItem.Crystal_1);
        if (answer is not null)
            Game.Press(answer);
        Game.Run(1);
        Assert.Equal(gems > 0 ? 1 : 0, OpenOrders);
        Assert.Equal(cut is Cut.Cancelled or Cut.Declined, !LoadingShort.isLoading);

        Restart(delivers: gems > 0);
        Restart(delivers: false);
        Assert.Equal((before + gems, 0), (Game.Account.Cash, OpenOrders));
    }

    [Fact]
    public void An_order_that_was_granted_but_not_consumed_is_not_granted_again()
    {
        Start(new() { Stage = 7 });
        var before = Game.Account.Cash;
        Lobby.OnPurchase_PopupShopNew(CPaymentItem.Crystal_1);
        Game.Press("store_buy");
        Assert.Equal(1, OpenOrders);
        var unconsumed = File.ReadAllText(OrdersFile);
        Game.Popup<PopupShopBuySuccess>(PopupManager.ID.ShopBuySuccess);
        File.WriteAllText(OrdersFile, unconsumed);

        Restart(delivers: true);
        Assert.Equal((before + SmallPile, 0), (Game.Account.Cash, OpenOrders));
    }

    [Fact]
    public void Orders_that_the_server_never_saw_keep_their_tickets_and_are_all_recovered()
    {
        Start(new() { Stage = 7 });
        var before = Game.Account.Cash;
        Game.Network.Fail(Accept, times: int.MaxValue);
        BuyWithoutServer(CPaymentItem.Crystal_1);
        var tickets = Sent(Ticket);

        BuyWithoutServer(CPaymentItem.Crystal_1);
        Assert.Equal((tickets, 1), (Sent(Ticket), OpenOrders));
        BuyWithoutServer(CPaymentItem.Crystal_2);
        Assert.Equal((before, 2), (Game.Account.Cash, OpenOrders));

        Restart(delivers: true);
        Assert.Equal((before + SmallPile + NextPile, 0), (Game.Account.Cash, OpenOrders));
    }

    [Fact]
    public void A_purchase_waits_for_a_running_recovery_and_leaves_an_order_without_a_ticket_alone()
    {
        Start(new() { Stage = 7 });
        var before = Game.Account.Cash;
        Lobby.OnPurchase_PopupShopNew(CPaymentItem.Crystal_1);
        Game.Press("store_hang");
        File.WriteAllText(OrdersFile,
            File.ReadAllText(OrdersFile).Replace("[", """[{"Id":"SANDBOX.stray","ProductId":"g_other.stage"},"""));
        PaymentManager.Instance.Init();

        var recovered = 0;
        PaymentManager.Instance.CheckUnfinishedPayment((_, paymentId) => recovered = paymentId);
        Lobby.OnPurchase_PopupShopNew(CPaymentItem.Crystal_2);
        DismissMessage();
        PayAndConfirm();

        Assert.Equal((CPaymentItem.Crystal_1, 2), (recovered, Sent(Accept)));
        Assert.Equal((before + SmallPile + NextPile, 1), (Game.Account.Cash, OpenOrders));
    }

    [Fact]
    public void A_purchase_goes_on_after_the_tale_of_an_earlier_order_even_when_another_message_took_its_box()
    {
        Start(new() { Stage = 7 });
        var before = Game.Account.Cash;
        Lobby.OnPurchase_PopupShopNew(CPaymentItem.Crystal_1);
        Game.Press("store_hang");
        PaymentManager.Instance.Init();

        Lobby.OnPurchase_PopupShopNew(CPaymentItem.Crystal_2);
        Game.RunUntil(() => GameHarness.Shows("E_PAYMENT_VALIDATION".Locale()));
        PopupCommonNotice.Show("", "E_COUPON_EXPIRED".Locale(), "BT_OK".Locale());
        DismissMessage();
        PayAndConfirm();

        Assert.Equal((before + SmallPile + NextPile, false), (Game.Account.Cash, PaymentManager.Instance.IsPurchasing));
    }

    [Fact]
    public void A_second_purchase_during_the_first_is_ignored_and_leaves_no_spinner()
    {
        Start(new() { Stage = 7 });
        var before = Game.Account.Cash;
        Lobby.OnPurchase_PopupShopNew(CPaymentItem.Crystal_1);
        Lobby.OnPurchase_PopupShopNew(CPaymentItem.Crystal_2);
        PayAndConfirm();
        Assert.Equal((before + SmallPile, 1, false), (Game.Account.Cash, Sent(Ticket), LoadingShort.isLoading));
    }

    [Theory]
    [InlineData("""{"PrivateKey":"-----BEGIN PRIVATE KEY-----\nbm9pc2U=\n-----END PRIVATE KEY-----"}""")]
    [InlineData("""{"PrivateKey":""}""")]
    [InlineData("noise")]
    public void A_damaged_store_key_is_replaced_and_the_order_it_left_is_still_granted(string damaged)
    {
        Start(new() { Stage = 7 });
        var before = Game.Account.Cash;
        Lobby.OnPurchase_PopupShopNew(CPaymentItem.Crystal_1);
        Game.Press("store_hang");
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(Game.DataFolder, "store")).FullName, "key.json"), damaged);

        Restart(delivers: true);
        Assert.Equal((before + SmallPile, 0), (Game.Account.Cash, OpenOrders));
    }

    // The store and the tickets belong to the device, so a player who signs out leaves an unredeemed order behind for whoever comes next.
    [Fact]
    public void An_order_left_by_another_account_waits_for_its_buyer_and_troubles_nobody_else()
    {
        Game.People.Named("Ana");
        Start(new() { Stage = 7 });
        ChooseSetting(Settings.facebookOff);
        Game.Press("sign_in_Ana");
        Game.Press(PopupFacebookLogin.BTN.confirm);
        CloseAll();
        Game.Network.Fail(Accept, times: int.MaxValue);
        BuyWithoutServer(CPaymentItem.Crystal_1);
        Game.Network.Heal();
        var (ana, anasGems) = (Game.Account.Id, Game.Account.Cash);

        ChooseSetting(Settings.facebookOn);
        Game.Press(PopupLogout.BTN.yes);
        Assert.Empty(SoftRestart());
        var guestsGems = Game.Account.Cash;
        Lobby.OnPurchase_PopupShopNew(CPaymentItem.Crystal_2);
        Game.Press("store_buy");
        Game.Popup<PopupShopBuySuccess>(PopupManager.ID.ShopBuySuccess);
        Assert.False(PopupCommonNotice.IsShowing());
        Game.Press(PopupShopBuySuccess.BTN.confirm);
        Assert.Equal((guestsGems + NextPile, 1), (Game.Account.Cash, OpenOrders));
        CloseAll();

        ChooseSetting(Settings.facebookOff);
        Game.Press("sign_in_Ana");
        Game.Press(PopupSwitchAccount.BTN.load);
        Assert.Equal(["E_PAYMENT_VALIDATION".Locale()], SoftRestart());
        Assert.Equal((ana, anasGems + SmallPile, 0), (Game.Account.Id, Game.Account.Cash, OpenOrders));
    }

    /// <summary>Pays when the store asks, and gives up whenever the game offers to try the server again.</summary>
    void BuyWithoutServer(int paymentId)
    {
        Lobby.OnPurchase_PopupShopNew(paymentId);
        while (PaymentManager.Instance.IsPurchasing)
        {
            Game.RunUntil(() => PopupCommonNotice.IsShowing() || Node.FindActive("store_buy") is not null, 60);
            if (!PopupCommonNotice.IsShowing())
                Game.Press("store_buy");
            else if (PaymentManager.Instance.IsPurchasing)
                Game.Press(PopupCommonNotice.BTN.right);
        }
        DismissMessage();
    }

    void ChooseSetting(Settings button)
    {
        if (!PopupManager.Instance.ContainInStack(PopupManager.ID.SettingGlobal))
            Game.Press(MetaGameUI.BTN.hud_bt_set);
        Game.Run(1);
        Game.Press(button);
    }

    void CloseAll()
    {
        while (!PopupManager.Instance.NoPopupOpen)
        {
            Game.Escape();
            Game.Run(0.5f);
        }
    }

    /// <summary>Follows a restart that the game has begun, answering each message box; gives their texts.</summary>
    List<string> SoftRestart()
    {
        var (before, told) = (GameMain.Instance, new List<string>());
        Game.RunUntil(() => !before.IsAlive());
        Game.FinishStart(message =>
        {
            told.Add(message);
            DismissMessage();
        });
        return told;
    }

    void Restart(bool delivers)
    {
        Game.Launch().Boot();
        var wasTold = false;
        Game.FinishStart(message =>
        {
            wasTold |= message == "E_PAYMENT_VALIDATION".Locale();
            DismissMessage();
        });
        Assert.Equal(delivers, wasTold);
    }
}
