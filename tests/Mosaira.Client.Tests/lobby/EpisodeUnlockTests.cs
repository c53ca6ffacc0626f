/*
 * Checks how the gate between two episodes opens, by waiting, paying, invitations or friends'
 * keys, and how the map, the minimap, the closing challenges and the stage thumbnails behave
 * around it. Apart from the minimap's row arithmetic, the tests drive a client through a
 * GameHarness: they seed an account, sign in or go to the lobby, press buttons and let time pass
 * with Skip and Run. Results are read from the client's singletons and from the harness's account.
 * OpenLock seeds and shows the gate, ShowLock shows it to an account already in the lobby, and
 * EnterSecondEpisode goes through once the gate is ready.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Harness;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Lobby;

public sealed class EpisodeUnlockTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so no account, clock or
    /// network failure carries over from one case to the next.
    /// </summary>
    readonly GameHarness _game = new();

    /// <summary>
    /// Read again at each use, because several tests launch the game a second time and must then
    /// talk to the controller of the new run.
    /// </summary>
    static MetaGameController Lobby => MetaGameController.instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WaitingOpensAnEpisodeAndARestartDoesNot()
    {
        // The restart comes while the gate is still locked. Both the account and the client's own
        // stage_info must then say episode 1, so a relaunch cannot be a way past the lock.
        OpenLock();
        _game.Launch().ToLobby();
        Assert.Equal((1, 1), (_game.Account.Episode, Model.Instance.stage_info.GetEpisode()));

        Lobby.OnEpisodeUnlock_WorldMap(1);
        var popup = _game.Popup<PopupEpisodeUnlock>(ID.EpisodeUnlock);
        // One minute on, only the first of the three marks may be lit. The hour skipped further
        // down outlasts the remaining waiting times and makes the gate ready.
        _game.Skip(TimeSpan.FromMinutes(1));
        _game.Run(2);
        Assert.Equal([true, false, false], popup.m_Rt.Select(mark => mark.Active));
        _game.Skip(TimeSpan.FromHours(1));
        EnterSecondEpisode();
    }

    [Fact]
    public void AKeyThatComesByTimeCountsOnFromTheStartTheServerLastGave()
    {
        OpenLock();
        var popup = _game.Popup<PopupEpisodeUnlock>(ID.EpisodeUnlock);
        // A reply while the popup is open moves the lock's start three minutes back: past the second waiting time.
        Model.Instance.episode_set["2"].unlock_start_tm = $"{TimeManager.GetUnixTimeStampNow() - 3 * 60 * 1000}";
        // The start now lies 180 + 61 = 241 seconds back, which is enough for two keys. Counted
        // from the start the popup opened with, 61 seconds would give only one, so the second mark
        // shows that the popup reads the record anew.
        _game.Skip(TimeSpan.FromSeconds(61));
        _game.Run(2);
        Assert.Equal([true, true, false], popup.m_Rt.Select(mark => mark.Active));
        // One key is still missing, so the offer to pay must stay.
        Assert.True(popup.Btn(PopupEpisodeUnlock.BTN.buy).Node.Active);
    }

    [Fact]
    public void PayingOpensAnEpisodeAtItsPrice()
    {
        OpenLock();
        // Taken after the gate is open and before the purchase, so that the difference at the end
        // is the price alone.
        var gems = _game.Account.Cash;
        _game.Press(PopupEpisodeUnlock.BTN.buy);
        _game.Press(PopupEpisodeUnlockBuy.BTN.yes);
        EnterSecondEpisode();
        Assert.Equal(gems - Statics.Instance.episode[2].cash, _game.Account.Cash);
    }

    [Fact]
    public void InvitationsOpenTheFirstLockWhenTheirPopupCloses()
    {
        OpenLock();
        // The invitations are counted while their own popup lies over the gate. Closing it must
        // leave the gate ready to enter, which EnterSecondEpisode relies on when it presses the
        // button there.
        _game.Press(PopupEpisodeUnlock.BTN.invite);
        InviteThree();
        _game.Press(PopupEpisodeUnlockInvite.BTN.exit);
        EnterSecondEpisode();
    }

    [Fact]
    public void AFailedOpeningByInvitationLeavesTheMapAlive()
    {
        OpenLock();
        InviteThree();
        _game.Press(PopupEpisodeUnlock.BTN.exit);
        _game.Request(done => Server.Instance.episode(done, 2));
        // Has to be set before the map is told of the unlock, since that call sets off the opening
        // that is meant to fail.
        _game.Network.Fail("episode/unlock");
        Lobby.OnEpisodeUnlock_WorldMap(1);
        // Checked without running a frame in between: the map is put away at once while the
        // opening is under way. Only after the notice is answered must it come back, or the player
        // would be left with an empty lobby.
        Assert.False(WorldMapController.Instance.m_Container.Active);
        _game.Press(PopupCommonNotice.BTN.right);
        _game.RunUntil(() => WorldMapController.Instance.m_Container.Active);
    }

    /// <summary>The gate asks friends through the list that asks them for hearts, from its button and from a slot still empty.</summary>
    [Theory]
    [InlineData(PopupEpisodeUnlock.BTN.help)]
    [InlineData(PopupEpisodeUnlock.BTN.profile_photo_frame1)]
    public void TheGatesHelpAsksFriendsThroughTheirRequestList(PopupEpisodeUnlock.BTN button)
    {
        // Stage 26 is the first after the 25 stages of episode 1, and Locked keeps the account in
        // front of the gate there.
        _game.WithFriends("Ana", ("Kit", 30)).Seed(new() { Stage = 26, Locked = true }).ToLobbyAs("Ana");
        ShowLock();
        _game.Press(button);
        Assert.Equal(PopupSocialActionGlobal.Mode.Request, _game.Popup<PopupSocialActionGlobal>(ID.SocialActionGlobal).m_Mode);
        Assert.Null(PopupManager.Instance.GetPopup(ID.EpisodeUnlockHelp));
    }

    /// <summary>
    /// Follows one key through two accounts of the same harness: Ana asks, Kit is launched and
    /// answers from the inbox, and Ana is launched again to find the key. The short runs after
    /// closing a popup come before the next launch, which replaces the running client.
    /// </summary>
    [Fact]
    public void TheListOfFriendsToAskForAKeyAsksForOneThatTheirInboxGives()
    {
        _game.WithFriends("Ana", ("Kit", 30)).Seed(new() { Stage = 26, Locked = true }).ToLobbyAs("Ana");
        ShowLock();
        Lobby.ShowPopupRequestFriends(PopupEpisodeUnlockHelp.EPopupType.unlock_key_request, 2);
        Assert.False(_game.Popup<PopupEpisodeUnlockHelp>(ID.EpisodeUnlockHelp).IsHeartRequest);
        _game.Press(HelpCell.BTN.request_key);
        _game.Press("request_send");
        _game.Press(PopupEpisodeUnlockHelp.BTN.exit);
        _game.Run(1);

        _game.Launch("Kit").ToLobbyAs("Kit");
        Lobby.ShowPopupMsgBox();
        _game.Run(2);
        var request = Assert.Single(_game.Popup<PopupMessage>(ID.Message)._msgInfo, row => row.sender_name == "Ana");
        Assert.Equal((EMessageType.KEY_REQUEST, 2), (request.msgType, request.episode));
        // The inbox may hold other rows, so the button is taken from the visible cell that shows
        // Ana's request.
        _game.Press(Node.FindAll<MessageCell>().First(cell => cell.Node.ActiveInHierarchy && cell._info == request)
            .Btn(MessageCell.BTN.send));
        _game.Press(PopupMessage.BTN.exit);
        _game.Run(1);

        _game.Launch("Ana").ToLobbyAs("Ana");
        ShowLock();
        // Kit's key must stand in slot 0, ahead of any key that time has brought.
        Assert.Equal("Kit", EpisodeKeys.Of(Model.Instance.episode_set["2"], isOpen: false)[0]?.name);
    }

    [Fact]
    public void SigningInFromTheListOfFriendsToAskShowsTheFriendsThatItBringsThereAndOnTheGate()
    {
        _game.WithFriends("Ana", ("Kit", 30)).Seed(new() { Stage = 26, Locked = true }).ToLobby();
        ShowLock();
        // Kept from the gate before the next popup covers it, so that the same button can be
        // checked again after the sign-in.
        var signIn = PopupManager.Instance.GetPopup<PopupEpisodeUnlock>(ID.EpisodeUnlock)!.Btn(PopupEpisodeUnlock.BTN.yelvo).Node;
        Assert.True(signIn.Active);
        Lobby.ShowPopupRequestFriends(PopupEpisodeUnlockHelp.EPopupType.unlock_key_request, 2);
        var popup = _game.Popup<PopupEpisodeUnlockHelp>(ID.EpisodeUnlockHelp);
        Assert.True(popup.Rt(PopupEpisodeUnlockHelp.RT.yelvoPanel).ActiveInHierarchy);

        _game.Press(PopupEpisodeUnlockHelp.BTN.yelvo_login);
        _game.AnswerPrompt("Ana");
        // The friends arrive some time after the prompt is answered, so the first row is waited
        // for before the panel and the search box are checked.
        _game.RunUntil(() => popup.RowAt(0) != null);
        Assert.Equal("Kit", popup.RowAt(0)!.name);
        Assert.False(popup.Rt(PopupEpisodeUnlockHelp.RT.yelvoPanel).ActiveInHierarchy);
        Assert.True(popup.If(PopupEpisodeUnlockHelp.IF.box_search).Node.ActiveInHierarchy);
        // The gate under it no longer offers to sign in either.
        Assert.False(signIn.Active);
    }

    /// <summary>Every key that no friend gave shows the helper who brings it, so that its name stays when a friend's key comes first.</summary>
    [Theory]
    [MemberData(nameof(GameLanguages.All), MemberType = typeof(GameLanguages))]
    public void EveryKeyByTimeBearsTheHelpersName(string language)
    {
        using var game = new GameHarness(new() { Language = language }).SignedIn();
        // Looked up only after the harness has signed in, because the text depends on the language
        // that harness was given.
        var helper = "CREDITS_NAME_3".Locale();
        Assert.All(Enumerable.Range(0, EpisodeKeys.Slots), slot => Assert.Equal(helper, EpisodeKeys.Placeholder(slot).name));
    }

    /// <summary>
    /// A waiting time must be exceeded, not just reached: 60 seconds give no key and 61 give one;
    /// with one friend, 180 seconds give 1 + 1 = 2 and 181 give 1 + 2 = 3. Friends and time
    /// together stop at three keys, and so does a list with four friends and an empty entry.
    /// </summary>
    [Theory]
    [InlineData("", 60, 0)]
    [InlineData("", 61, 1)]
    [InlineData("11", 180, 2)]
    [InlineData("11", 181, 3)]
    [InlineData("11,12", 9000, 3)]
    [InlineData("11,,12,13,14", 0, 3)]
    public void KeysComeFromFriendsAndThenFromTime(string friends, int seconds, int keys)
    {
        _game.SignedIn();
        var record =
            new ServerData.Episode { friends = friends, unlock_start_tm = $"{TimeManager.GetUnixTimeStampNow() - seconds * 1000}" };
        Assert.Equal(keys, EpisodeKeys.Of(record, isOpen: false).Count(key => key is not null));
        // Without a record no slot is filled, not even by time.
        Assert.All(EpisodeKeys.Of(null, isOpen: false), Assert.Null);
    }

    [Fact]
    public void TheLastEpisodeEndsInChallengesThatLeadToTheirStages()
    {
        // Five episodes of 25 stages end at 125, so stage 126 puts the player behind the last one.
        _game.Seed(new() { Stage = 126 }).ToLobby();
        Lobby.OnEpisodeUnlock_WorldMap(5);
        var challenges = _game.Popup<PopupComingSoon>(ID.ComingSoon)._list;
        Assert.True(GameHarness.Shows("375/375"));
        Assert.Equal(20, challenges.Count);
        Assert.Equal(challenges.Order(), challenges);

        _game.Press(ComingSoonCell.BTN.challange);
        // Which popup comes up depends on the challenge pressed, so either is accepted, and the
        // selected stage needs only to be one of those listed.
        _game.RunUntil(() => PopupManager.Instance.GetCurrentPopup() is ID.StageNewReadyPopup or ID.SelectStageLevel);
        Assert.Contains(Lobby.selectedStage, challenges.Select(challenge => challenge.Stage));
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(5, 3)]
    [InlineData(5, 5)]
    [InlineData(4, 1)]
    [InlineData(2, 2)]
    public void TheMinimapOpensOnTheEpisodeShownAndItsCardLeadsThere(int episodes, int shown)
    {
        // Gives a stage inside the wanted episode: for 3 it is 3 * 25 - 3 = 72, between 51 and 75.
        _game.Seed(new() { Stage = shown * 25 - 3 }).ToLobby();
        // Shortens the game from its end: with 2 episodes wanted, 5, 4 and 3 are removed. It has
        // to happen before the minimap is opened on the list.
        for (var episode = 5; episode > episodes; episode--)
            Statics.Instance.episode.Remove(episode);
        _game.Press(MetaGameUI.BTN.hud_bt_minimap);
        _game.Run(1.5f);
        var card = _game.Popup<PopupMiniMap>(ID.MiniMap).sc.Views.Single(view => view.indexInTotalViews == shown - 1);
        // The card's left edge must lie in the left half of the screen; the -1 leaves room for
        // rounding.
        Assert.InRange(card.Node.ScreenRect.X, -1, Screen.Width / 2);
        _game.Press(card.Btn(MinimapCell.BTN.map_name_tap));
        _game.Run(1);
        Assert.Equal((ID.None, shown), (PopupManager.Instance.GetCurrentPopup(), WorldMapController.Instance.worldmapCurrentEpisode));
    }

    /// <summary>
    /// With room on both sides the first live row is two less than the shown number: 5 gives 3 and
    /// 17 gives 15. It does not go below 0, and near the end of 21 rows it stays at 17, for 18 as
    /// for 20, which leaves four rows to fill.
    /// </summary>
    [Theory]
    [InlineData(1, 21, 0)]
    [InlineData(2, 21, 0)]
    [InlineData(5, 21, 3)]
    [InlineData(17, 21, 15)]
    [InlineData(18, 21, 17)]
    [InlineData(20, 21, 17)]
    [InlineData(2, 3, 0)]
    public void TheMinimapsLiveCellsStartSoThatTheShownCardFitsBeforeTheListEnds(int shown, int rows, int firstRow) =>
        Assert.Equal(firstRow, PopupMiniMap.FirstLiveRow(shown, rows));

    [Fact]
    public void ThumbnailsSkipMissingStagesAndReadAKeptFileAsItIs()
    {
        _game.SignedIn();
        var isDone = false;
        MinimapGenerator.GetMapTexture(_ => { }, 2, true);
        // The range begins at 0, a stage that does not exist, and must still reach its end and
        // report that it is done.
        MinimapGenerator.PreCacheMapTexture(() => isDone = true, 0, 1);
        _game.RunUntil(() => isDone);

        var file = Assert.Single(Directory.GetFiles(PathManager.GetDocumentsPath(), "miniMap_*_1.qlmM"));
        Runtime.Graphics.Sprite? picture = null;
        // The picture is used right after the call, without a frame in between: a kept file is
        // answered at once.
        MinimapGenerator.GetMapTexture(sprite => picture = sprite, 1, true);
        Assert.Equal(256, picture!.Texture.Width);
        Assert.Contains(picture.Texture.GetPixels(), pixel => pixel is { R: > 0.9f, A: > 0.9f });

        // A damaged file is not drawn anew. It is read as it is and yields a picture of one pixel.
        File.WriteAllText(file, "damaged");
        MinimapGenerator.GetMapTexture(sprite => picture = sprite, 1, true);
        Assert.Equal((1f, 1f), (picture.Texture.Width, picture.Texture.Height));
        Assert.Equal([(new(-0.5f, 0.65f, 0.1f), 0)], MinimapGenerator.GenerateMap("23;9;"));
    }

    [Fact]
    public void AThumbnailIsHandedOutAfterADrawingCutShortAndWhenItCannotBeKept()
    {
        _game.SignedIn();
        MinimapGenerator.GetMapTexture(_ => Assert.Fail("The generator that drew it is gone."), 1, true);
        MinimapGenerator.Dispose();
        var version = Statics.Instance.versions?.GetValueOrDefault(nameof(Statics.map_data)) ?? 1;
        // A directory under the very name of the cache file makes saving the thumbnail fail, so
        // the name must match in version and stage. The picture must reach its caller all the
        // same.
        Directory.CreateDirectory(Path.Combine(PathManager.GetDocumentsPath(), $"miniMap_{version}_1.qlmM"));

        Runtime.Graphics.Sprite? picture = null;
        MinimapGenerator.GetMapTexture(sprite => picture = sprite, 1, true);
        _game.RunUntil(() => picture is not null);
        Assert.Equal(256, picture!.Texture.Width);
    }

    void OpenLock()
    {
        _game.Seed(new() { Stage = 26, Locked = true }).ToLobby();
        ShowLock();
    }

    void ShowLock()
    {
        Lobby.OnEpisodeUnlock_WorldMap(1);
        _game.Popup<PopupEpisodeUnlock>(ID.EpisodeUnlock);
    }

    /// <summary>
    /// Expects the gate to be open. Each friend is put into friend_set before the callback names
    /// the id, and three successful invitations are what the first lock asks for.
    /// </summary>
    void InviteThree()
    {
        foreach (var id in (string[])["a", "b", "c"])
        {
            Model.Instance.friend_set[id] = new() { platform_id = id };
            Lobby.OnInviteCallback_Sns(true, id);
            _game.Run(1);
        }
    }

    /// <summary>
    /// Expects a gate that is ready to enter. It waits for the client's map and for the end of
    /// loading, then checks the account too, so an opening that only the client believes in does
    /// not pass.
    /// </summary>
    void EnterSecondEpisode()
    {
        _game.Press(PopupEpisodeUnlock.BTN.ready);
        _game.RunUntil(() => WorldMapController.Instance.UnlockedEpisode == 2 && !Loading.isLoading);
        Assert.Equal(2, _game.Account.Episode);
    }
}
