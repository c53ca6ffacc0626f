/*
 * Checks what the inbox and its reward popup draw for given rows, without going through the
 * server's message list. Rows are made by hand, handed to a freshly opened popup, and the cells,
 * icons, texts and shades are looked up after a short run. Several tests then change the popup's
 * own row list and call RefreshInfo, since the same cells must go on to show the new content
 * correctly.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using Mosaira.Harness;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Social;

/// <summary>How the inbox lays out its rows, their looks and the shades over its ends.</summary>
public sealed class InboxListTests : IDisposable
{
    readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The id is the name of the type, so rows of one type share an id. The time is the present,
    /// given as text like the other fields of a server message.
    /// </summary>
    static MessageInfo Row(EMessageType type, string? items = null) =>
        new(new ServerData.Message { id = $"{type}", m_type = $"{(int)type}", item_ids = items, tm = $"{TimeManager.GetUnixTimeStampNow()}" });

    PopupMessage Show(params MessageInfo[] rows)
    {
        var inbox = PopupManager.Instance.ShowPopup<PopupMessage>(ID.Message);
        inbox.SetInfo([.. rows], bRecall: false);
        return inbox;
    }

    static (bool Low, bool High) Covers(PopupMessage inbox) =>
        (inbox.Img(PopupMessage.IMG.scroll_cover_low).Node.Active, inbox.Img(PopupMessage.IMG.scroll_cover_high).Node.Active);

    [Fact]
    public void TheLowerShadeShowsFromTheStartAndTheUpperOnceTheListHasLeftItsTop()
    {
        _game.Bare();
        var shortList = Show(Row(EMessageType.GIFT, "2:0:100"));
        // Checked once before any time has run and once after, because the lower shade must be
        // there from the first frame, even over a list of one row.
        Assert.Equal((true, false), Covers(shortList));
        _game.Run(1);
        Assert.Equal((true, false), Covers(shortList));
        PopupManager.Instance.ClosePopup(ID.Message);

        var longList = Show([.. Enumerable.Range(0, 12).Select(_ => Row(EMessageType.GIFT, "2:0:100"))]);
        _game.Run(1);
        // A position of 0.5 is the middle, where both shades show; 0 is the end of the list, where
        // the lower one goes and the upper one stays.
        longList.sc.NormalizedY = 0.5f;
        _game.Run(0.1f);
        Assert.Equal((true, true), Covers(longList));
        longList.sc.NormalizedY = 0;
        _game.Run(0.1f);
        Assert.Equal((false, true), Covers(longList));
    }

    /// <summary>
    /// A gift of coins or of a heart shows the reward's icon beside the gift's, while "3:4:2" has
    /// no icon of its own here and "1:0:5" shows the ruby alone. The delivery row has an icon but
    /// no card.
    /// </summary>
    [Theory]
    [InlineData(EMessageType.GIFT, "2:0:100", true, new[] { MessageCell.IMG.coin, MessageCell.IMG.gift })]
    [InlineData(EMessageType.GIFT, "5:0:1", true, new[] { MessageCell.IMG.ht_call, MessageCell.IMG.gift })]
    [InlineData(EMessageType.GIFT, "3:4:2", true, new[] { MessageCell.IMG.gift })]
    [InlineData(EMessageType.GIFT, "1:0:5", true, new[] { MessageCell.IMG.ruby })]
    [InlineData(EMessageType.KEY_REQUEST, null, true, new[] { MessageCell.IMG.fire })]
    [InlineData(EMessageType.BEXO_DELIVERY, null, false, new[] { MessageCell.IMG.delivery })]
    public void ARowHasItsCardOnlyWithATemplateAndShowsItsTypesIconAndThatOfWhatItGives(
        EMessageType type, string? items, bool hasCard, MessageCell.IMG[] shown)
    {
        _game.Bare();
        Show(Row(type, items));
        _game.Run(1);
        var cell = Assert.Single(Node.FindAll<MessageCell>(), cell => cell.Node.ActiveInHierarchy);
        Assert.Equal(hasCard, cell.Img(MessageCell.IMG.background).Node.ActiveInHierarchy);
        // Relies on the order of the enum: only images from need_box to delivery are compared, so
        // a new icon has to be placed between them to be covered.
        var icons = Enum.GetValues<MessageCell.IMG>().Where(img => img is >= MessageCell.IMG.need_box and <= MessageCell.IMG.delivery);
        Assert.Equal(shown.Order(), icons.Where(img => cell.Img(img).Node.ActiveInHierarchy).Order());
    }

    [Theory]
    [InlineData(EMessageType.GIFT, "MSG_BT_TAKE", true)]
    [InlineData(EMessageType.KEY_REQUEST, "BT_HELP", true)]
    [InlineData(EMessageType.NONE, null, false)]
    public void ARowIsCaptionedByItsWordingAndShowsItsSenderOnlyWithATemplate(EMessageType type, string? caption, bool hasPhoto)
    {
        _game.Bare();
        Show(Row(type, "2:0:100"));
        _game.Run(1);
        var cell = Assert.Single(Node.FindAll<MessageCell>(), cell => cell.Node.ActiveInHierarchy);
        // The caption is compared in its translated form, and a type without wording must leave
        // the button's text empty.
        Assert.Equal(caption is null ? "" : caption.Locale(), cell.Txt(MessageCell.TXT.button_txt).Value);
        Assert.Equal(hasPhoto, cell.Img(MessageCell.IMG.photo).Node.ActiveInHierarchy);
    }

    /// <summary>
    /// One case starts from a taken row and the other from an untaken one, so that neither the mark
    /// of completion nor a box of remaining time may linger.
    /// </summary>
    [Theory]
    [InlineData(EMessageType.GIFT, true)]
    [InlineData(EMessageType.KEY_REQUEST, false)]
    public void ARowWithoutATemplateKeepsNothingOfTheRowThatItsCellShowedBefore(EMessageType before, bool wasTaken)
    {
        _game.Bare();
        var first = Row(before, "2:0:100");
        first.accepted = wasTaken;
        var inbox = Show(first);
        _game.Run(1);
        var cell = Assert.Single(Node.FindAll<MessageCell>(), cell => cell.Node.ActiveInHierarchy);

        // Replaces the row in the popup's list, so that the refresh gives the same cell other
        // content. The check for sameness proves that this cell has been refilled; without it the
        // checks below could pass on an old row.
        inbox._msgInfo[0] = Row(EMessageType.NONE);
        inbox.RefreshInfo();
        Assert.Same(inbox._msgInfo[0], cell._info);
        Assert.True(cell.Btn(MessageCell.BTN.send).Node.ActiveInHierarchy);
        Assert.False(cell.Rt(MessageCell.RT.complete).ActiveInHierarchy);
        Assert.False(cell.Rt(MessageCell.RT.remainTimeBox).ActiveInHierarchy || cell.Rt(MessageCell.RT.remainTimeBox2).ActiveInHierarchy);
    }

    [Theory]
    [InlineData(new[] { "6:1001:1" }, false, "", false, false)]
    [InlineData(new[] { "2:0:300" }, false, "300", true, false)]
    [InlineData(new[] { "2:0:100", "3:4:2", "1:0:5" }, true, "Ann", true, true)]
    public void TheRewardPopupShowsTheKindsThatItPicturesAndOffersTheHeartBackInTheFramesOfAllTheRewards(
        string[] rewards, bool isHeartMsg, string said, bool pictured, bool inFrameOfThree)
    {
        _game.Bare();
        var popup = PopupManager.Instance.ShowPopup<PopupMessageReward>(ID.MessageReward);
        popup.SetInfo(rewards, "Ann", "ann", isHeartMsg, false);
        _game.Run(1);
        var info = popup.Txt(PopupMessageReward.TXT.ht_info).Value;
        // An empty expectation is compared exactly, because every text contains the empty string
        // and Contains would then prove nothing.
        Assert.True(said == "" ? info == "" : info.Contains(said), info);
        Assert.Equal(pictured, popup.Img(PopupMessageReward.IMG.rewardIcon).Node.ActiveInHierarchy);
        // Three rewards use the third frame even when a heart back is offered, yet the bonus image
        // stays hidden in that case.
        Assert.Equal(inFrameOfThree, popup.Rt(PopupMessageReward.RT.item_bonus_frame_2).ActiveInHierarchy);
        // The offer of a heart back speaks of that heart alone.
        Assert.Equal(!isHeartMsg && rewards.Length > 2, popup.Img(PopupMessageReward.IMG.item_bonus_up).Node.ActiveInHierarchy);
    }

    [Fact]
    public void ARowTakenOnTheServerLeavesItsPlaceAtTheEndEmptyAndTheLastLeavesTheEmptyInbox()
    {
        _game.SignedIn();
        var inbox = Show(Row(EMessageType.GIFT, "2:0:100"), Row(EMessageType.KEY_SEND));
        _game.Run(1);
        // Measured before the removal: the remaining row moves up to index 0, but the content
        // keeps its height, so the gap is left at the end.
        var height = inbox.sc.Content.Height;
        var gift = inbox._msgInfo.Single(row => row.msgType == EMessageType.GIFT);

        inbox._msgInfo.Remove(gift);
        inbox.RefreshInfo();
        var shown = Node.FindAll<MessageCell>().Where(cell => cell.Node.ActiveInHierarchy).ToList();
        Assert.Equal([EMessageType.KEY_SEND], shown.Select(cell => cell._info.msgType));
        Assert.Equal(0, shown[0].indexInTotalViews);
        Assert.Equal(height, inbox.sc.Content.Height);

        // With the last row gone, the list gives way to the panel for an empty inbox.
        inbox._msgInfo.Clear();
        inbox.RefreshInfo();
        Assert.Equal((false, true), (inbox.Rt(PopupMessage.RT.message).Active, inbox.Rt(PopupMessage.RT.no_message).Active));
    }
}
