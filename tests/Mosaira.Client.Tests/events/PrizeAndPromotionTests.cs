/*
 * Plays the prize and cross-promotion flows through GameHarness, which brings the game to its
 * lobby, presses buttons, types text and runs time forward. The prize tests go from an inbox row
 * through the terms and the address form to the closing popup, and also check the height of the
 * terms box and presses on absent buttons. The promotion tests change a value in the shared
 * Statics table and then call CheckXPromoBanner, because the lobby was built before that change.
 * Each test disposes its own harness.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Harness;
using Form = Mosaira.Client.Events.PopupEventInputUserInfo;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Events;

public class PrizeAndPromotionTests
{
    [Fact]
    public void A_winner_who_agrees_to_both_terms_and_fills_every_field_takes_the_prize()
    {
        using var game = new GameHarness().Seed(new() { Stage = 7, Inbox = true }).ToLobby();
        MetaGameController.instance.ShowPopupMsgBox();
        game.Run(2);
        // Counted before the prize is claimed, so that the last assertion can show that exactly
        // one message left the inbox.
        var messages = game.Account.Messages;
        var prize = game.Await<PopupMessage>()._msgInfo.Single(row => row.msgType == EMessageType.EVENT_WIN);
        MetaGameController.instance.OnSend_PopupMsgBox(prize);
        game.Press(PopupEventWin.BTN.agree_left);
        // One agreement out of two must leave the confirm button inactive; only the second one
        // opens the way to the form.
        Assert.False(game.Await<PopupEventWin>().Btn(PopupEventWin.BTN.confirm).Node.Active);
        game.Press(PopupEventWin.BTN.agree_right);
        game.Press(PopupEventWin.BTN.confirm);

        var form = game.Await<Form>();
        string? sent = null;
        // Joins the fields in the order of their keys, so the assertion below pins that order as
        // well as the values.
        form.OnConfirm += (_, details) => sent = string.Join('|', details.Keys.Select(key => $"{key}={details[key].Value}"));
        game.Type(form.If(Form.IF.userName), "Blue");
        // The letter is dropped from the phone number: "55x5" is sent as "555".
        game.Type(form.If(Form.IF.phoneNum), "55x5");
        // Name and phone are filled but the address is still missing, so the form can't be
        // confirmed yet.
        Assert.False(form.Btn(Form.BTN.confirm_center).Node.Active);
        game.Type(form.If(Form.IF.address), "1 River Bend");
        game.Press(Form.BTN.confirm_center);
        game.Press(Form.BTN.confirm_right);
        Assert.Equal("address=1 River Bend|userName=Blue|phoneNum=555|campaign=1", sent);
        game.Press(PopupEventInputDone.BTN.Confirm);
        Assert.Equal(messages - 1, game.Account.Messages);
    }

    /// <summary>A box of terms is as high as the lines its text is written in, however they wrap: the English privacy text has three.</summary>
    [Fact]
    public void A_box_of_terms_is_sized_by_its_lines()
    {
        using var game = new GameHarness().Bare();
        var win = PopupManager.Instance.ShowPopup<PopupEventWin>(ID.EventWin);
        win.SetInfo("1", "http://mosaira.local/pictures/prize.png", "MSG_PRIZE_AGREEMENT");
        // The height is compared to three decimals, so a change to the text, its wrapping or its
        // line height shows up here.
        Assert.Equal(59, win.Txt(PopupEventWin.TXT.left).Node.Size.Y, 3);
    }

    [Theory]
    [InlineData(ID.EventWin)]
    [InlineData(ID.EventInputUserInfo)]
    [InlineData(ID.EventInputDone)]
    public void A_prize_popup_pressed_on_a_button_it_lacks_stays_as_it_was(ID id)
    {
        using var game = new GameHarness().Seed(new() { Stage = 7 }).ToLobby();
        var heard = 0;
        UIPopup popup;
        // Each popup type has callbacks of its own shape. Every branch points them at the same
        // counter and keeps the popup as a UIPopup, so the steps below serve all three.
        if (id == ID.EventWin)
        {
            var win = PopupManager.Instance.ShowPopup<PopupEventWin>(id);
            (win.OnExit, win.OnConfirm, popup) = (() => heard++, _ => heard++, win);
        }
        else if (id == ID.EventInputUserInfo)
        {
            var form = PopupManager.Instance.ShowPopup<Form>(id);
            (form.OnExit, form.OnConfirm, popup) = (() => heard++, (_, _) => heard++, form);
        }
        else
        {
            var done = PopupManager.Instance.ShowPopup<PopupEventInputDone>(id);
            (done.OnConfirm, popup) = (() => heard++, done);
        }
        game.Run(1);
        var screen = GameHarness.DescribeScreen();
        // The handler is called directly with 9, an index that none of these popups answers to,
        // since there is no button node to press.
        popup.OnButtonEvent(9);
        game.Run(1);
        // Neither a callback nor a change in the described screen may follow from the unknown
        // index.
        Assert.Equal((0, screen), (heard, GameHarness.DescribeScreen()));
    }

    [Fact]
    public void The_promotion_button_opens_the_store_page_of_a_game_that_is_not_installed()
    {
        using var game = new GameHarness().Seed(new() { Stage = 7 }).ToLobby();
        Statics.Instance.systems[CSystemID.XPROMO_TANSY_RALLY_ENABLE].value = "1";
        MetaGameUI.Instance.CheckXPromoBanner();
        game.Press(MetaGameUI.BTN.CrossPromotion);
        // Assert.Single also proves that one press opened one page, not several.
        Assert.EndsWith("/pages/about", Assert.Single(game.OpenedUrls).AbsolutePath);
        Assert.True(GameHarness.Shows("CP_BALLOON_INSTALL".Locale()));
    }

    [Theory]
    [InlineData("1", 80)]
    [InlineData("0", 0)]
    public void The_promotion_moves_the_location_button_aside_or_puts_it_back_in_its_place(string enabled, float x)
    {
        using var game = new GameHarness().Seed(new() { Stage = 7 }).ToLobby();
        var location = MetaGameUI.Instance.Btn(MetaGameUI.BTN.MyLocation).Node;
        // Hiding first moves the button below zero in Y. The check must then bring Y back to 0 in
        // both cases and set X to 80 with the promotion on, or 0 with it off.
        MetaGameUI.Instance.HideMyLocation();
        game.Run(1);
        Assert.True(location.AnchoredPosition.Y < 0);
        Statics.Instance.systems[CSystemID.XPROMO_TANSY_RALLY_ENABLE].value = enabled;
        MetaGameUI.Instance.CheckXPromoBanner();
        game.Run(0.1f);
        Assert.Equal(new(x, 0), location.AnchoredPosition);
    }

    [Fact]
    public void The_promotion_says_so_with_the_address_when_no_browser_opens_the_store_page()
    {
        using var game = new GameHarness().Seed(new() { Stage = 7 }).ToLobby();
        // The harness still records the address when no browser opens, which lets the test look
        // for that same address in the notice.
        game.HasBrowser = false;
        Statics.Instance.systems[CSystemID.XPROMO_TANSY_RALLY_ENABLE].value = "1";
        MetaGameUI.Instance.CheckXPromoBanner();
        game.Press(MetaGameUI.BTN.CrossPromotion);
        game.RunUntil(PopupCommonNotice.IsShowing, what: "the notice");
        Assert.True(GameHarness.Shows(Assert.Single(game.OpenedUrls).AbsoluteUri), GameHarness.DescribeScreen());
    }
}
