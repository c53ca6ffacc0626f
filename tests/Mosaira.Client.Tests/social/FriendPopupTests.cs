/*
 * Tests how friends are shown, picked, invited and sent hearts or messages, and when these actions
 * reach the server. The constructor signs Ana in with a seeded account and brings her to the
 * lobby. Tests then open a popup, either through the lobby controller or by hand with its handlers
 * attached, and press its buttons. Confirm accepts the social network's dialog. Outcomes are read
 * both from the client's model and from the backend's message count, because several popups hold
 * their requests back until they close.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using Mosaira.Client.StagePlay;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Assets;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using Mode = Mosaira.Client.Social.PopupSocialActionGlobal.Mode;

namespace Mosaira.Client.Tests.Social;

/// <summary>The friend lists, pressed as Ana, whose one friend is Kit.</summary>
public sealed class FriendPopupTests : IDisposable
{
    readonly GameHarness _game = new();

    /// <summary>
    /// The order matters: the account is seeded and the friend added before Ana enters the lobby,
    /// so her friend list is already loaded when a test begins.
    /// </summary>
    public FriendPopupTests() => _game.Seed(new() { Stage = 7, Hearts = 2 }).WithFriends("Ana", ("Kit", 8)).ToLobbyAs("Ana");

    static MetaGameController Lobby => MetaGameController.instance;
    /// <summary>
    /// Looked up anew on each use, since a reply can replace the record. Single throws when the
    /// list is empty or holds two, so tests that clear it or add Lee have to avoid this property at
    /// that point.
    /// </summary>
    static ServerData.Friend Kit => Model.Instance.friend_set.Values.Single();
    /// <summary>
    /// Read from the backend, so it counts what really arrived and not what the client believes it
    /// sent.
    /// </summary>
    int KitsMessages => _game.Backend.Seeder.Inspect(Kit.user_id.IntValue()).Messages;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ACoolDownThatWasNotSavedGoesOutWithTheNextHearts()
    {
        // Lee is added after Ana has entered the lobby, so the game is launched again to load both
        // friends.
        _game.WithFriends("Ana", ("Lee", 3)).Launch().ToLobbyAs("Ana");
        var rows = PopupFriend.RankingRows().Values.Where(row => !row.isMy).ToList();

        // The hearts to the first friend go out, but the request that would save the cool-down
        // fails.
        _game.Network.Fail("batch");
        Lobby.OnSend_PopupHeartMessageGlobal([rows[0]]);
        Confirm();
        _game.Press(PopupCommonNotice.BTN.right);
        Lobby.OnSend_PopupHeartMessageGlobal([rows[1]]);
        Confirm();

        // Emptying the model and asking the server again makes sure that the cool-downs come from
        // there and not from memory.
        Model.Instance.friend_set.Clear();
        _game.Request(done => Server.Instance.friend_list(done));
        // Both friends are cooling down, so the second sending has carried the first one's unsaved
        // cool-down along.
        Assert.Equal([false, false], Model.Instance.friend_set.Values.Select(friend => friend.IsAvailableSendHeart()));
    }

    /// <summary>Its shades go by the list's position alone: the lower one shows at the top of Ana's one friend.</summary>
    [Fact]
    public void TheSocialActionListShadesItsLowerEndAtItsTopHoweverShort()
    {
        Lobby.ShowPopupSocialActionGlobal(Mode.Send, null);
        _game.Run(2);
        var action = _game.Popup<PopupSocialActionGlobal>(ID.SocialActionGlobal);
        // The lower shade is named first here: it shows although one friend leaves nothing to
        // scroll to.
        Assert.Equal((true, false),
            (action.Img(PopupSocialActionGlobal.IMG.scroll_cover_bottom).Node.Active, action.Img(PopupSocialActionGlobal.IMG.scroll_cover_top).Node.Active));
    }

    /// <summary>The heart list's and the gift shop's shades go by the list's position alone, as the social action list's do.</summary>
    [Fact]
    public void AShortHeartListAndAShortGiftShopShadeTheirLowerEnd()
    {
        Lobby.ShowPopupHeartMessageGlobal(isRequest: false);
        _game.Run(1);
        var hearts = _game.Popup<PopupHeartMessageGlobal>(ID.HeartMessageGlobal);
        // The upper shade comes first in this pair, the other way round from the gift shop's
        // below.
        Assert.Equal((false, true),
            (hearts.Img(PopupHeartMessageGlobal.IMG.scroll_cover_top).Node.Active, hearts.Img(PopupHeartMessageGlobal.IMG.scroll_cover_bottom).Node.Active));
        _game.Press(PopupHeartMessageGlobal.BTN.exit);

        Lobby.ShowPopupGiftShop(CPaymentItem.Crystal_Gift_1);
        _game.Run(1);
        var gifts = _game.Popup<PopupGiftShop>(ID.GiftShop);
        // The gift shop switches the image itself on and off and leaves the node alone, hence
        // Enabled and not Active.
        Assert.Equal((true, false), (gifts.Img(PopupGiftShop.IMG.scroll_cover_low).Enabled, gifts.Img(PopupGiftShop.IMG.scroll_cover_high).Enabled));
        _game.Press(PopupGiftShop.BTN.exit);
    }

    /// <summary>
    /// An empty text and the word null both leave the list unfiltered with its two friends. Case is
    /// ignored, so kI finds Kit, and zz finds nobody.
    /// </summary>
    [Theory]
    [InlineData("", 2)]
    [InlineData("null", 2)]
    [InlineData("kI", 1)]
    [InlineData("zz", 0)]
    public void TheHeartListsSearchKeepsTheNamesThatHoldItsTextAndLeavesNobodyPicked(string text, int shown)
    {
        _game.WithFriends("Ana", ("Lee", 3)).Launch().ToLobbyAs("Ana");
        Lobby.ShowPopupHeartMessageGlobal(isRequest: false);
        _game.Run(1);
        var hearts = _game.Popup<PopupHeartMessageGlobal>(ID.HeartMessageGlobal);
        // The send button is on at first because friends are picked when the list opens. That
        // makes its absence after the search meaningful.
        Assert.True(hearts.Btn(PopupHeartMessageGlobal.BTN.send).Node.Active);

        var search = hearts.If(PopupHeartMessageGlobal.IF.box_search);
        search.Value = text;
        // Ends the input by hand, which is what starts the search.
        hearts.OnInputFieldEnd(search);
        Assert.Equal(shown, hearts.appFriendsKey.Count);
        Assert.False(hearts.Btn(PopupHeartMessageGlobal.BTN.send).Node.Active);
    }

    [Fact]
    public void AStagesRankingIsShadedAtItsRightEndUntilItIsScrolledThere()
    {
        Lobby.OnStagePlay_WorldMap(7);
        var ready = _game.Popup<PopupStageNewReadyPopup>(ID.StageNewReadyPopup);
        // The ranking arrives after the popup has opened, and the shades are only worth checking
        // once it has rows.
        _game.RunUntil(() => ready._rankList.Count > 0);
        _game.Run(1);
        (bool, bool) Covers() => (ready.Img(PopupStageNewReadyPopup.IMG.left_cover).Enabled, ready.Img(PopupStageNewReadyPopup.IMG.right_cover).Enabled);
        Assert.Equal((false, true), Covers());
        // The scroll position runs from 0 at the left end to 1 at the right. Halfway there is more
        // on both sides, so both shades show.
        ready.OnScrollEventForCover(new(0.5f, 0));
        Assert.Equal((true, true), Covers());
        ready.OnScrollEventForCover(new(1, 0));
        Assert.Equal((true, false), Covers());
    }

    [Fact]
    public void AWaitingFriendIsPickedOnceTheCoolDownEnds()
    {
        Lobby.ShowPopupHeartMessageGlobal(isRequest: false);
        _game.Press(PopupHeartMessageGlobal.BTN.send);
        Confirm();
        // One message has arrived and the popup has closed itself after sending.
        Assert.Equal((1, 0), (KitsMessages, PopupManager.Instance.GetPopupStackCount()));

        Lobby.ShowPopupSocialActionGlobal(Mode.Send, null);
        _game.Run(1);
        var list = _game.Popup<PopupSocialActionGlobal>(ID.SocialActionGlobal);
        Assert.False(list.IsSelectedUser(Kit.platform_id!));
        // Moves the time on by the whole interval, which is given in minutes. The open list must
        // then pick Kit by itself, without being opened again.
        _game.Skip(TimeSpan.FromMinutes(Statics.SystemInt(CSystemID.HEART_SEND_INTERVAL)));
        _game.RunUntil(() => list.IsSelectedUser(Kit.platform_id!), 4);
    }

    /// <summary>
    /// Accepting the dialogs sends nothing to the server yet. The heart and the request are
    /// collected and go out together when the ranking closes, which makes two messages.
    /// </summary>
    [Fact]
    public void TheRankingsHeartsReachTheServerWhenItCloses()
    {
        OpenRanking();
        _game.Press(CellFromFriend.BTN.send);
        Confirm();
        _game.Press(CellFromFriend.BTN.request);
        Confirm();
        Assert.Equal(0, KitsMessages);

        _game.Press(PopupFriend.BTN.exit);
        _game.Run(1);

        Assert.Equal((2, ServerData.Friend.HeartStatus.Waiting), (KitsMessages, Kit.GetHeartStatus()));
    }

    [Fact]
    public void MessagesAreRefusedOnlyOnceTheServerAgrees()
    {
        OpenRanking();
        // The first attempt fails at the server, so the setting must stay off even though the
        // player agreed.
        _game.Network.Fail("register/msg/block");
        Refuse();
        // Closes the notice about the failure, which would otherwise cover the buttons of the next
        // attempt.
        _game.Press(PopupCommonNotice.BTN.right);
        _game.Run(1);
        Assert.False(Model.Instance.user_data.RefusesMessages);

        Refuse();
        Assert.True(Model.Instance.user_data.RefusesMessages);
        // Allowing messages again takes a single press, without the question that refusing them
        // brings up.
        _game.Press(CellFromFriend.BTN.heart_off);
        _game.Run(1);
        Assert.False(Model.Instance.user_data.RefusesMessages);

        // Presses the switch and agrees in the notice that follows.
        void Refuse()
        {
            _game.Press(CellFromFriend.BTN.heart_on);
            _game.Press(PopupCommonNotice.BTN.right);
            _game.Run(1);
        }
    }

    /// <summary>
    /// A cancelled dialog must leave the row as it was: the same button works again, and the count
    /// ends at 1 and not 2.
    /// </summary>
    [Theory]
    [InlineData(ID.Friend)]
    [InlineData(ID.HeartLackInvite)]
    public void ACancelledInvitationCanBeSentAgain(ID list)
    {
        var person = new SnsFriend { userid = _game.People.Named("Sam").Id };
        var row = new PopupFriend.UserInfo(new() { player_id = person.userid }, person, 0, 0, isMe: false);
        Enum invite = list == ID.Friend ? InviteCellByFriend.BTN.invite : HeartLackInviteCell.BTN.invite;
        if (list == ID.Friend)
        {
            // The popup is opened without the lobby, so its row and its invite handler have to be
            // supplied here.
            var popup = PopupManager.Instance.ShowPopup<PopupFriend>(list);
            popup.SetInfo(new() { [row.platformId] = row }, [], false, null, isInvite: true);
            popup.OnInvite = Lobby.OnInvite_PopupFriend;
        }
        else
        {
            var popup = PopupManager.Instance.ShowPopup<PopupHeartLackInvite>(list);
            popup.SetInfo(new() { [row.platformId] = row }, bShowDailyStageBanner: false);
            popup.OnInvite = Lobby.OnInvite_PopupHeartLack;
        }

        _game.Press(invite);
        _game.Press("request_cancel");
        _game.Press(invite);
        Confirm();

        Assert.Equal((PopupFriend.STATUS.inviteSended, 1), (row.status, row.inviteCnt));
    }

    [Fact]
    public void AKeyRequestIsAnsweredWhenTheInboxCloses()
    {
        // The inbox is seeded with messages from Kit under the id the running game already knows.
        _game.Seed(new() { Inbox = true, Friends = [new(Kit.player_id!, "Kit")] });
        Lobby.ShowPopupMsgBox();
        _game.Run(2);
        _game.Press(Node.FindAll<MessageCell>()
            .First(cell => cell.Node.ActiveInHierarchy && cell._info.msgType == EMessageType.KEY_REQUEST).Btn(MessageCell.BTN.send));
        // The press only marks the answer; it is sent after the inbox closes and the dialog is
        // accepted.
        Assert.Equal(0, KitsMessages);

        _game.Press(PopupMessage.BTN.exit);
        Confirm();

        Assert.Equal(1, KitsMessages);
    }

    [Fact]
    public void AProfileGivesItsPictureBackOnEveryPressAndKeepsCountingDownBehindTheGift()
    {
        // A heart sent just now starts the cool-down, so the profile has a remaining time to
        // count.
        Kit.heart_snd_tm = $"{TimeManager.GetUnixTimeStampNow()}";
        Lobby.ShowPopupFriendProfileWorld(Kit.platform_id, 0, false, PopupFriendProfileWorld.UserInfo.Path.WorldMap);
        _game.Run(2);
        var profile = _game.Popup<PopupFriendProfileWorld>(ID.FriendProfileWorld);
        var photo = profile.Img(PopupFriendProfileWorld.IMG.friend_pic);
        var placeholder = Resources.Sprite(UrlPhoto.Placeholder).Name;
        // The real picture has to be loaded first, or its return to the placeholder would show
        // nothing.
        Assert.NotEqual(placeholder, photo.Sprite?.Name);
        var left = profile.Txt(PopupFriendProfileWorld.TXT.complete).Value;

        _game.Press(PopupFriendProfileWorld.BTN.present);
        _game.Run(3);
        // Opening the gift puts the placeholder back, while the profile behind it keeps running
        // and its remaining time has changed.
        Assert.Equal(placeholder, photo.Sprite?.Name);
        Assert.NotEqual(left, profile.Txt(PopupFriendProfileWorld.TXT.complete).Value);
    }

    /// <summary>A reply that comes while the profile is open may drop the friend, or bring their record anew.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeartFromAProfileGoesToTheFriendAsTheModelHoldsThemWhenItLeaves(bool dropped)
    {
        // The id and the message count are noted first, because Kit cannot be read once the friend
        // list is empty.
        var (id, messages) = (Kit.platform_id!, KitsMessages);
        Lobby.ShowPopupFriendProfileWorld(id, 0, false, PopupFriendProfileWorld.UserInfo.Path.WorldMap);
        _game.Run(2);
        if (dropped)
        {
            // Keeps the record so that the backend can still be asked about this friend after the
            // list is cleared.
            var kit = Kit;
            Model.Instance.friend_set.Clear();
            _game.Press(PopupFriendProfileWorld.BTN.red);
            _game.Run(2);
            Assert.Equal(messages, _game.Backend.Seeder.Inspect(kit.user_id.IntValue()).Messages);
            return;
        }
        // The dialog is open while the friend list is fetched again, so the heart is confirmed
        // after the record has been replaced.
        _game.Press(PopupFriendProfileWorld.BTN.red);
        var before = Kit;
        _game.Request(done => Server.Instance.friend_list_update(done, [], [], null));
        Assert.NotSame(before, Kit);
        Confirm();
        // The cool-down has to be on the new record. Set on the old one, it would be lost and a
        // second heart could be sent.
        Assert.False(Model.Instance.friend_set[id].IsAvailableSendHeart());
        Assert.Equal(messages + 1, KitsMessages);
    }

    [Fact]
    public void ATakenInvitationStepShowsItsMarkAndKeepsItsButton()
    {
        var popup = PopupManager.Instance.ShowPopup<PopupFriend>(ID.Friend);
        // A goal of no invitations is already reached, so the reward can be taken at once.
        var step = new PopupFriend.RewardInfo { id = 7, goal_invite_cnt = 0, reward_data = new("2:0:100") };
        popup.SetInfo([], [], false, [step], isInvite: true);
        List<int> taken = [];
        popup.OnReward = taken.Add;
        _game.Press(InviteRewardCell.BTN.getReward);

        var cell = Node.FindAll<InviteRewardCell>().Single(cell => cell.Node.ActiveInHierarchy);
        // The handler hears the step's id once, and the mark appears although no server reply is
        // involved.
        Assert.Equal([7], taken);
        Assert.True(cell.Img(InviteRewardCell.IMG.complete).Node.ActiveInHierarchy);
        Assert.False(cell.Txt(InviteRewardCell.TXT.myung).Node.ActiveInHierarchy);
        Assert.True(cell.Btn(InviteRewardCell.BTN.getReward).Node.ActiveInHierarchy);
    }

    /// <summary>
    /// Opens the ranking by hand and attaches the lobby's handlers. Without them sending, closing
    /// and the message switch would have no effect outside the popup.
    /// </summary>
    void OpenRanking()
    {
        var popup = PopupManager.Instance.ShowPopup<PopupFriend>(ID.Friend);
        popup.SetInfo([], PopupFriend.RankingRows(), false, null, isInvite: false);
        (popup.OnSend, popup.OnExit) = (Lobby.OnSend_PopupFriend, Lobby.HidePopupFriend);
        popup.OnHeartBlockToggle = Lobby.OnHeartBlockToggle;
    }

    /// <summary>Agrees to the social network's request dialog.</summary>
    void Confirm()
    {
        _game.Press("request_send");
        // Lets the game go on, so that what follows the consent has happened before the caller
        // checks.
        _game.Run(1);
    }
}
