/*
 * Plays whole social stories through the real lobby, popups and message sending, against the
 * harness's own backend and network. A typical test launches one or more named profiles, brings
 * them to the lobby, presses buttons by name or enum, and lets time run so that answers can
 * arrive. It then compares what the screen shows with what the account or server holds. Only one
 * profile plays at a time, so what one sends is seen by the other after the next launch. The two
 * tests of the sender itself replace the platform with one whose answers the test gives by hand.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Social;
using Mosaira.Client.StagePlay;
using Mosaira.Harness;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using Mode = Mosaira.Client.Social.PopupSocialActionGlobal.Mode;

namespace Mosaira.Client.Tests.Social;

public sealed class FriendshipJourneyTests : IDisposable
{
    readonly GameHarness _game = new();

    static MetaGameController Lobby => MetaGameController.instance;
    /// <summary>
    /// Read anew at each use, since a test may launch the game several times. Single throws unless
    /// the player has exactly one friend, so a test with more friends can't use it after adding
    /// them.
    /// </summary>
    static ServerData.Friend TheFriend => Model.Instance.friend_set.Values.Single();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The order of steps matters here. Kit is launched first so that a profile exists for Ana to
    /// invite, and each later change of player is a new launch, which shows that friendship,
    /// cool-downs and messages survive on the server and not only in the running game.
    /// </summary>
    [Fact]
    public void TwoProfilesBecomeFriendsAndTradeHeartsGiftsAndRewards()
    {
        _game.Launch("Kit").Seed(new() { Stage = 8, Hearts = 2 }).ToLobbyAs("Kit");
        _game.Launch("Ana").Seed(new() { Stage = 7, Hearts = 2 }).ToLobbyAs("Ana");
        Lobby.ShowPopupFriend(isInvite: true);
        _game.Press("invite_Kit");
        _game.Run(1);

        PlayAs("Ana");
        AssertSeesOnMapAndInRanking("Kit");
        ActOnAll(Mode.Send, PopupSocialActionGlobal.BTN.send);
        ActOnAll(Mode.Request, PopupSocialActionGlobal.BTN.request);
        PayGift();
        TakeFirstInvitationReward();

        // Launched again so that the status comes from a fresh start. Having both sent a heart and
        // asked for one, Ana can do neither now, which is what Waiting stands for.
        PlayAs("Ana");
        Assert.Equal(ServerData.Friend.HeartStatus.Waiting, TheFriend.GetHeartStatus());

        PlayAs("Kit");
        AssertSeesOnMapAndInRanking("Ana");
        var (gems, hearts) = (_game.Account.Cash, _game.Account.Hearts);
        var inbox = OpenInbox();
        // The expected order is not the order of sending: Ana sent the heart first, then the
        // request, then the gift.
        Assert.Equal([EMessageType.HEART_REQUEST, EMessageType.GIFT, EMessageType.HEART_SEND], inbox._msgInfo.Select(row => row.msgType));
        Accept(EMessageType.GIFT);
        _game.Press(PopupMessageReward.BTN.confirm);
        // Taking everything also answers Ana's request, so a sending dialog follows and must be
        // confirmed before the inbox can be left.
        _game.Press(PopupMessage.BTN.acceptAll);
        _game.Press("request_send");
        _game.Press(PopupMessage.BTN.exit);
        _game.Run(1);
        // Only Ana's heart adds to the hearts, as answering her request gives Kit none, and no
        // message is left on the server.
        Assert.Equal((hearts + 1, 0), (_game.Account.Hearts, _game.Account.Messages));
        Assert.True(_game.Account.Cash > gems);

        // The heart sent back from the inbox has reached the server with its cool-down, so a new start still knows of it.
        PlayAs("Kit");
        Assert.False(TheFriend.IsAvailableSendHeart());

        PlayAs("Ana");
        var heartBack = Assert.Single(OpenInbox()._msgInfo, row => row.sender_id is not null);
        Assert.Equal((EMessageType.HEART_SEND, "Kit"), (heartBack.msgType, heartBack.sender_name));

        PlayAs("Kit");
        Assert.Empty(OpenInbox()._msgInfo);
        bool? stolen = null;
        // Kit now tries to take the heart that lies in Ana's inbox by its id. The refusal may come
        // as a false answer or as a notice with no answer at all, so the wait ends on either and a
        // null result passes too. The last check shows that Ana still has her message.
        Server.Instance.message_accept(isSuccess => stolen = isSuccess, [heartBack.id!], null);
        _game.RunUntil(() => stolen is not null || PopupCommonNotice.IsShowing());
        Assert.NotEqual(true, stolen);
        Assert.Equal(1, _game.Backend.Seeder.Inspect(TheFriend.user_id.IntValue()).Messages);
    }

    [Fact]
    public void AFriendWhomTheStartFailedToListTakesAGiftAndKeepsTheirHeart()
    {
        _game.Launch("Kit").ToLobbyAs("Kit");
        _game.Launch("Ana").ToLobbyAs("Ana");
        Lobby.ShowPopupFriend(isInvite: true);
        _game.Press("invite_Kit");
        _game.Run(1);
        PlayAs("Ana");
        ActOnAll(Mode.Send, PopupSocialActionGlobal.BTN.send);

        _game.Launch("Kit");
        // The failure has to be set after the launch and before the boot, so that it hits the
        // friend list request of this start. The notice it raises is then answered with the right
        // button.
        _game.Network.Fail("friend/list/update");
        _game.Boot().FinishStart(_ => _game.Press(PopupCommonNotice.BTN.right));
        // Taken before the purchase, as the base for the count that must grow by one.
        var ana = _game.Backend.Seeder.Inspect(TheFriend.user_id.IntValue());
        BuyGift();
        Assert.Equal(ana.Messages + 1, _game.Backend.Seeder.Inspect(ana.Id).Messages);

        // Counted again just before the inbox opens, because opening it is what could remove
        // messages whose sender is not known as a friend. An unchanged count shows that Ana's
        // heart was kept.
        var waiting = _game.Account.Messages;
        var heart = Assert.Single(OpenInbox()._msgInfo, row => row.sender_id is not null);
        Assert.Equal((EMessageType.HEART_SEND, "Ana"), (heart.msgType, heart.sender_name));
        Assert.Equal(waiting, _game.Account.Messages);
    }

    /// <summary>
    /// The friend's messages arrive while the game that was befriended still runs, as they do when both play on one machine. Either
    /// Theo invites from the ready popup, or Mina invites from her own window.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFriendMadeInThisRunIsKnownBeforeTheirHeartIsJudged(bool theoInvites)
    {
        _game.Launch("Mina").ToLobbyAs("Mina");
        _game.Launch("Theo").ToLobbyAs("Theo");
        var mina = _game.People.Named("Mina");
        if (theoInvites)
        {
            GameMain.Instance.ShowPopupStageReady(1, ServerStatic.StageData.StageMode.NORMAL, false, true);
            _game.Run(2);
            _game.Press(PopupStageNewReadyPopup.BTN.invite);
            _game.Press("invite_Mina");
            _game.Run(2);
            Assert.Equal("Mina", TheFriend.GetUserName());
        }
        else
            _game.People.Befriend(mina.Id, _game.People.Named("Theo").Id);

        // Puts Mina's messages on the server while Theo's game keeps running. No new launch
        // follows, so the game must learn of the friendship before it judges the senders, or her
        // messages would be dropped as a stranger's.
        _game.Seed(new() { Friends = [new(mina.Id, "Mina")], Inbox = true });
        var waiting = _game.Account.Messages;
        var fromMina = OpenInbox()._msgInfo.Where(row => row.sender_name == "Mina").Select(row => row.msgType);
        Assert.Equal([EMessageType.KEY_REQUEST, EMessageType.HEART_REQUEST, EMessageType.HEART_SEND, EMessageType.GIFT], fromMina);
        Assert.Equal(waiting, _game.Account.Messages);
    }

    /// <summary>Sam is a friend on the server, but not on the platform.</summary>
    [Theory]
    [InlineData(null, 6)]
    [InlineData("platform", 9)]
    [InlineData("friend/list/update", 9)]
    public void StrangersMessagesGoOnlyOnceTheFriendsAreLoadedWholeAndNeverAGift(string? failing, int kept)
    {
        _game.ToLobbyAs("Ana").Seed(new() { Inbox = true, Friends = [new("stranger", "Sam")] });
        if (failing == "platform")
            FacebookClient.LogOut();
        else if (failing is not null)
            _game.Network.Fail(failing);
        Lobby.ShowPopupMsgBox();
        // Whether a notice appears depends on the case, so the wait ends on a notice or on the end
        // of loading, and the button is pressed only if there is one.
        _game.RunUntil(() => PopupCommonNotice.IsShowing() || !LoadingShort.isLoading);
        if (PopupCommonNotice.IsShowing())
            _game.Press(PopupCommonNotice.BTN.right);
        _game.Run(2);
        var rows = _game.Popup<PopupMessage>(ID.Message)._msgInfo;
        Assert.Equal((kept, kept), (rows.Count, _game.Account.Messages));
        Assert.Contains(rows, row => row.msgType == EMessageType.GIFT);
    }

    [Fact]
    public void AHeartThatDoesNotFitWaitsAndARebuiltInboxKeepsItsMarks()
    {
        // With four hearts at the start and five at the end, only one of the two waiting hearts
        // fits.
        _game.Seed(new() { Hearts = 4 }).ToLobby();
        _game.Seed(new() { Inbox = true, Friends = [new("one", "Sam")] }).Seed(new() { Inbox = true, Friends = [new("two", "Lee")] });
        var inbox = OpenInbox();
        _game.Press(PopupMessage.BTN.acceptAll);
        // Delivers the message list once more, which rebuilds the rows. The marks must be carried
        // over, or the heart already taken would look untaken. Sorting puts false first, so the
        // check does not depend on which sender's heart was taken.
        Lobby.OnGetMessageList(true);
        Assert.Equal([false, true], inbox._msgInfo.Where(row => row.HasHeartReward()).Select(row => row.accepted).Order());
        _game.Press(PopupMessage.BTN.exit);
        _game.Run(1);
        Assert.Equal(5, _game.Account.Hearts);
    }

    /// <summary>
    /// Traces three sends that reach the platform and one that does not. The first is given up as
    /// failed before its answer comes, so that late success must not be counted for "b", which is
    /// then pending. After "b" succeeds it may be sent again, but a repeat while that send is still
    /// open is refused at once, leaving three calls to the platform.
    /// </summary>
    [Fact]
    public void ALateAnswerDoesNotCompleteTheNextSendAndARepeatIsRefusedOnce()
    {
        _game.SignedIn();
        var platform = new SlowPlatform();
        Sns.Instance = platform;
        List<string> outcomes = [];
        void Send(string receiver) => SnsMsgSender.SendHeart((isSuccess, id) => outcomes.Add($"{id} {isSuccess}"), receiver);

        Send("a");
        _game.Run(4);
        Send("b");
        platform.Answers[0](true);
        Assert.Equal(["a False"], outcomes);
        platform.Answers[1](true);
        Send("b");
        Send("b");
        Assert.Equal(["a False", "b True", "b False"], outcomes);
        Assert.Equal(3, platform.Answers.Count);
    }

    [Fact]
    public void ASendThatFailedCanBeTriedAgainFromItsOwnAnswer()
    {
        _game.SignedIn();
        var platform = new SlowPlatform();
        Sns.Instance = platform;
        List<bool> outcomes = [];
        // The second send starts inside the callback of the first. The sender must therefore have
        // let go of the first send before it reports the outcome, or the retry would be refused as
        // a repeat and the platform would see one call instead of two.
        SnsMsgSender.SendHeart((isSuccess, id) =>
        {
            outcomes.Add(isSuccess);
            SnsMsgSender.SendHeart((again, _) => outcomes.Add(again), id);
        }, "a");

        platform.Answers[0](false);
        Assert.Equal(2, platform.Answers.Count);
        platform.Answers[1](true);
        Assert.Equal([false, true], outcomes);
    }

    [Fact]
    public void WhatFailsOrIsCancelledCanBeTriedAgain()
    {
        _game.WithFriends("Ana", ("Kit", 4)).ToLobbyAs("Ana").Seed(new() { Inbox = true });
        Lobby.ShowPopupFriendProfileWorld(TheFriend.platform_id, 0, false, PopupFriendProfileWorld.UserInfo.Path.WorldMap);
        _game.Run(2);
        var photo = _game.Popup<PopupFriendProfileWorld>(ID.FriendProfileWorld).Img(PopupFriendProfileWorld.IMG.friend_pic);
        _game.Press(PopupFriendProfileWorld.BTN.red);
        // Cancelling the dialog must leave the heart available and the photo in place, so that the
        // player can simply press again.
        _game.Press("request_cancel");
        _game.Run(1);
        Assert.True(photo.Sprite is not null && TheFriend.IsAvailableSendHeart());
        _game.Press(PopupFriendProfileWorld.BTN.exit);

        var row = OpenInbox()._msgInfo.First(row => row.msgType == EMessageType.CLOVER_COLLECT_REWARD);
        // Removes the message on the server without telling the inbox, so that the attempt to take
        // it is bound to fail. The row is marked as accepted at once and must lose that mark when
        // the failure arrives.
        _game.Request(done => Server.Instance.message_delete(done, row.id));
        Lobby.OnSend_PopupMsgBox(row);
        Assert.True(row.accepted);
        _game.RunUntil(() => !row.accepted);
    }

    [Fact]
    public void AHeartThePlatformRefusesStillLeavesTheFriendForTheNextSynchronisation()
    {
        _game.WithFriends("Ana", ("Kit", 4)).ToLobbyAs("Ana");
        // The first synchronisation clears whatever the start left to be sent. Only then does a
        // second one without traffic show that unchanged friends are not sent again.
        Lobby.UpdateFriendsInfo(true);
        _game.Run(2);
        Assert.False(SynchronisationSendsAnything());

        Lobby.ShowPopupFriendProfileWorld(TheFriend.platform_id, 0, false, PopupFriendProfileWorld.UserInfo.Path.WorldMap);
        _game.Run(2);
        _game.Press(PopupFriendProfileWorld.BTN.red);
        _game.Press("request_cancel");
        _game.Run(1);
        Assert.True(TheFriend.IsAvailableSendHeart());
        Assert.True(SynchronisationSendsAnything());
    }

    [Fact]
    public void TheInvitationCampaignShowsAFriendsPictureOnlyOnceItHasCome()
    {
        _game.WithFriends("Ana", ("Kit", 4)).ToLobbyAs("Ana");
        // Added straight to the model, this second friend has no picture to load. Of the three
        // slots only the first may therefore be active, even after a long run, while the slot of
        // this friend and the unused one stay hidden.
        Model.Instance.friend_set["no_picture"] = new() { platform_id = "no_picture", user_id = "9999" };
        Lobby.ShowPopupEventInviteFriends();
        _game.RunUntil(() => PopupManager.Instance.GetPopup<PopupEventInviteFriends>(ID.EventInviteFriends) is not null);
        _game.Run(30);

        var firstRow = Node.FindAll<EventInviteFriendCell>().Single(cell => cell.Node.ActiveInHierarchy && cell.indexInTotalViews == 0);
        Assert.Equal([true, false, false],
            [.. new[] { EventInviteFriendCell.IMG.profile_1, EventInviteFriendCell.IMG.profile_2, EventInviteFriendCell.IMG.profile_3 }
                .Select(slot => firstRow.Img(slot).Node.Active)]);
    }

    bool SynchronisationSendsAnything()
    {
        // Earlier requests are dropped first, so that only those of this synchronisation are
        // looked at.
        _game.Network.ForgetRequests();
        Lobby.UpdateFriendsInfo(true);
        _game.Run(2);
        return _game.Network.Requests.Any(request => request.Url.Contains("/batch/"));
    }

    void PlayAs(string name) => _game.Launch(name).ToLobbyAs(name);

    PopupMessage OpenInbox()
    {
        Lobby.ShowPopupMsgBox();
        _game.Run(2);
        return _game.Popup<PopupMessage>(ID.Message);
    }

    void Accept(EMessageType type) =>
        _game.Press(Node.FindAll<MessageCell>()
            .First(cell => cell.Node.ActiveInHierarchy && cell._info.msgType == type).Btn(MessageCell.BTN.send));

    /// <summary>
    /// Finds the friend by name in three places: behind a marker on the map that is not the
    /// player's own, in the profile it opens, and in the ready popup of stage 3, which lies below
    /// both seeded stages. It closes what it opened, so the next step starts from the lobby again.
    /// </summary>
    void AssertSeesOnMapAndInRanking(string name)
    {
        Assert.Equal(name, TheFriend.GetUserName());
        _game.Press(Node.FindAll<WorldMapProfile>()
            .Where(marker => marker != WorldMapProfile.myProfile).Select(marker => marker.Btn(WorldMapProfile.BTN.Photo))
            .First(photo => photo.IsRunning));
        Assert.Equal(name, _game.Popup<PopupFriendProfileWorld>(ID.FriendProfileWorld).Txt(PopupFriendProfileWorld.TXT.userName).Value);
        _game.Press(PopupFriendProfileWorld.BTN.exit);


        GameMain.Instance.ShowPopupStageReady(3, ServerStatic.StageData.StageMode.NORMAL, false, true);
        _game.Run(3);
        Assert.True(GameHarness.Shows(name), GameHarness.DescribeScreen());
        _game.Escape();
        _game.Run(1);
    }

    void ActOnAll(Mode mode, PopupSocialActionGlobal.BTN action)
    {
        Lobby.ShowPopupSocialActionGlobal(mode, null);
        _game.Run(1);
        _game.Press(action);
        _game.Press("request_send");
        _game.Run(2);
        // Matches any countdown from 00:29:50 to 00:29:59, so a half-hour cool-down has just begun
        // and the exact second does not matter.
        Assert.True(GameHarness.Shows("00:29:5"), GameHarness.DescribeScreen());
        _game.Press(PopupSocialActionGlobal.BTN.exit);
    }

    void PayGift()
    {
        BuyGift();
        // The new launch makes the following steps start from what the server kept of the
        // purchase.
        PlayAs("Ana");
    }

    void BuyGift()
    {
        Lobby.ShowPopupFriendProfileWorld(TheFriend.platform_id, 0, false, PopupFriendProfileWorld.UserInfo.Path.WorldMap);
        _game.Run(1);
        _game.Press(PopupFriendProfileWorld.BTN.present);
        _game.Run(1);
        // Takes the first offer that can be pressed, whatever it is; the exit button is left out
        // because it would close the popup.
        _game.Press(GameHarness.ReachableButtons.First(button => button.Node.Name != "exit"));
        _game.Press("store_buy");
        _game.Run(3);
    }

    void TakeFirstInvitationReward()
    {
        Lobby.ShowPopup_Invite();
        _game.Run(2);
        _game.Press(EventInviteGaugeRewardItem.BTN.item_receive);
        _game.Press(PopupCommonNotice.BTN.center);
        Assert.Equal(1, _game.Account.Items[2003]);
        // The button must be gone after use, so that the same step can't be taken twice.
        Assert.DoesNotContain(GameHarness.ReachableButtons, button => button.Node.Name == "item_receive");
    }

    /// <summary>
    /// Keeps each callback instead of answering it, in the order of the sends. A test decides when
    /// and how send number n ends by calling Answers[n], even after the sender has given up on it.
    /// </summary>
    sealed class SlowPlatform() : SnsDataBase(Sns.Platform.NONE, "slow", "slow")
    {
        public List<Sns.Callback> Answers { get; } = [];

        public override void Init(Sns.Callback? callback) { }

        public override void Login(Sns.Callback? callback) { }

        public override void SendLinkMessage(Sns.Callback? callback, string templateId, string receiverId, string? imagePath,
            string? executeUrl, Dictionary<string, string>? metaInfo) => Answers.Add(callback!);
    }
}
