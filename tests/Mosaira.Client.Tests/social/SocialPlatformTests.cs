/*
 * Drives sign-in, invitations, friend lists, the login reward and the achievement records through
 * a simulated game, checking both the client's own state and what the harness's network and people
 * received. Each test works on the game in _game, except the invitation theory, which builds its
 * own for the language. Calls that answer through a callback go through Outcome, which starts
 * them, presses a button if one is named and runs the game until the answer arrives. Sns and Model
 * are read through statics, so an assertion speaks of the profile launched last, and the order of
 * launches and sign-ins matters.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Harness;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Tests.Social;

public sealed class SocialPlatformTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees another's
    /// account, and Dispose ends this game after it.
    /// </summary>
    readonly GameHarness _game = new(new() { Deploy = "DEV" });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AGuestKeepsTheAccountOverARestartUntilLoggingOut()
    {
        _game.SignedIn();
        var id = Sns.User!.userId!;
        Assert.DoesNotContain(_game.Log, entry => entry.Message.Contains(id));

        // A guest object handed over before it has a user writes nothing, and the account's file stays whole.
        Sns.SetPlatform(Sns.Platform.STANDALONE, new SnsDataStandAlone());
        // Tuple elements are evaluated left to right, so LoadLocalUser has run before Sns.User is
        // read, and the id compared is that of the user just loaded.
        Assert.Equal((true, id), (Sns.Instance.LoadLocalUser(), Sns.User!.userId));

        _game.Launch().SignedIn();
        Assert.Equal((id, Sns.Platform.STANDALONE), (Sns.User!.userId, Sns.GetPrevPlatform()));
        Sns.Instance.Logout(null);
        // After logging out, the local load finds no user and no previous platform is remembered,
        // so nothing leads back to the guest.
        Assert.Equal((false, false, Sns.Platform.NONE), (Sns.Instance.LoadLocalUser(), Sns.Instance.isFirstLogin, Sns.GetPrevPlatform()));
    }

    /// <summary>The invitation closes as it is sent, so the network says to whom it went, by a row or by a typed name.</summary>
    [Theory]
    [InlineData("en", "invite_Ana", null)]
    [InlineData("en", null, "Ana")]
    [InlineData("ko", "invite_Hazel", null)]
    public void AnInvitationSaysWhomItBefriended(string language, string? row, string? typed)
    {
        // The language is an option given when the harness is built, so _game cannot serve here.
        // The residents are needed for the invite_Hazel row.
        using var game = new GameHarness(new() { Language = language }).WithResidents();
        // Ana signs in first, on the default profile, so that she exists to be invited when Kit
        // opens the window from another one.
        game.SignedInAs("Ana");
        game.Launch("other").SignedInAs("Kit");
        bool? outcome = null;
        ((SnsDataFacebook)Sns.Instance).ShowInviteWindow(isSuccess => outcome = isSuccess);
        // Each data row gives either a row to press or a name to type, and null for the other, so
        // this choice also makes typed non-null in the else branch.
        if (row != null)
            game.Press(row);
        else
            game.AnswerPrompt(typed!);
        game.RunUntil(() => outcome != null);

        // The row's key stays invite_Hazel in Korean too, but the notice must show the resident's
        // translated name, so the expected one is looked up by its text key.
        var name = row == "invite_Hazel" ? "RESIDENCE_NAME_EP3".Locale() : "Ana";
        Assert.True(outcome);
        Assert.True(GameHarness.Shows("LOCAL_FRIENDS_INVITED".Locale(name)), GameHarness.DescribeScreen());
        game.Press("invite_done");
        Assert.False(GameHarness.Shows("LOCAL_FRIENDS_INVITED".Locale(name)));
    }

    [Fact]
    public void AnInvitationMakesFriendsOfTwoProfiles()
    {
        _game.SignedInAs("Ana");
        _game.Launch("other").SignedInAs("Kit");
        Assert.True(Outcome(((SnsDataFacebook)Sns.Instance).ShowInviteWindow, "invite_Ana"));

        // Ana is still signed in on the default profile, so the name passed here goes unused; the
        // nickname asserted below would differ if a sign-in were asked for.
        _game.Launch(GameHarness.DefaultProfile).SignedInAs("never asked");
        var kit = Assert.Single(Model.Instance.friend_set.Values);
        Assert.Equal(("Ana", "Kit"), (Sns.User!.nickName, kit.GetUserName()));

        // Adapts SendLinkMessage to the single callback that Outcome passes. The recipients are a
        // text in which a comma follows the id.
        void SendHeart(Sns.Callback done) => Sns.Instance.SendLinkMessage(done, "3225", kit.player_id + ",", null, null, null);
        Assert.False(Outcome(SendHeart, "request_cancel"));
        Assert.True(Outcome(SendHeart, "request_send"));
        // Exactly one note proves two things: the cancelled request sent nothing, and the
        // confirmed one was sent once.
        Assert.Equal(kit.player_id, Assert.Single(_game.People.Notes).To);

        var address = Sns.FindFriend(kit.player_id)!.profileImageUrl!;
        // The picture's address is stored with the friend, so it must not carry the access token.
        Assert.DoesNotContain(((SnsDataFacebook)Sns.Instance).AccessTokenStr, address);
        Texture? picture = null;
        UrlImageLoader.it.GetImage(address, (_, loaded) => picture = loaded, returnDefaultTex: false);
        _game.RunUntil(() => picture != null);
    }

    [Fact]
    public void DecliningToSignInChangesNoPlatform()
    {
        _game.SignedIn();
        // Closing the prompt still has to answer the callback, with false; otherwise Outcome would
        // go on waiting for it.
        Assert.False(Outcome(done => FacebookConnectManager.Connect(done, new()), "prompt_close"));
        Assert.Equal(Sns.Platform.STANDALONE, Sns.platform);
    }

    [Fact]
    public void ALostPageOfFriendsFailsTheFetchAndKeepsTheList()
    {
        _game.WithFriends("Ana", [.. Enumerable.Range(1, 27).Select(n => ($"Friend {n}", 1))]).SignedInAs("Ana");
        Assert.Equal(27, Model.Instance.friend_set.Count);
        _game.Network.Fail("/me/friends");
        Assert.False(Outcome(Sns.Instance.GetFriends));
        // A failed fetch must leave both the friends and their ids as they were, rather than
        // replace them with the part that arrived.
        Assert.Equal((27, 27), (Sns.Instance.appFriends!.Count, Sns.Instance.allFriendsIds!.Length));

        // Compares the fetched ids with an older list made from them by swapping the first id for
        // "gone". The other 26 match, so the first id comes out as added and "gone" as removed,
        // and the result is true because something changed.
        Assert.True(Sns.Instance.GetFriendState(["gone", .. Sns.Instance.allFriendsIds[1..]], out var added, out var removed));
        Assert.Equal(Sns.Instance.allFriendsIds[..1], added);
        Assert.Equal(["gone"], removed!);
    }

    [Fact]
    public void FriendsThatDidNotChangeAreNotReportedAgainButTheSetIsPruned()
    {
        _game.WithFriends("Ana", ("Kit", 3), ("Lou", 5)).SignedInAs("Ana");
        // Today's saved set names the same friends, but one record stands for a player whom the network no longer lists.
        Model.Instance.SaveFriendSet();
        var lou = Model.Instance.friend_set.Values.Single(friend => friend.GetUserName() == "Lou");
        lou.player_id = "gone";
        Model.Instance.SaveToLocal(Model.FRIEND_SET);
        var before = _game.Network.Requests.Count;

        // The network lists the same two friends as the saved set, so the answer is false and the
        // only requests made are those that fetch the list. Pruning happens all the same: Lou's
        // record now has an id that is not on the list, and is dropped.
        Assert.False(Outcome(done => FacebookConnectManager.RegistFriends(ok => done(ok))));
        Assert.All(_game.Network.Requests.Skip(before), request => Assert.Contains("/me/friends", request.Url));
        Assert.Equal("Kit", Assert.Single(Model.Instance.friend_set.Values).GetUserName());
    }

    /// <summary>Only the boot's read of the server's flag marks the reward as taken, so a second request in the same run is
    /// answered "already taken".</summary>
    [Fact]
    public void TheLoginRewardSurvivesAFailedRequestAndIsPaidOnce()
    {
        _game.SignedInAs("Ana");
        var gems = _game.Account.Cash;
        _game.Network.Fail("reward/facebooklogin");
        // The failed request must leave no trace of a reward taken, neither in the client's flag
        // nor as an update sent to the server; otherwise the retry below would not be paid.
        CheckReward();
        Assert.False(FacebookConnectManager.IsUserGetLoginReward());
        Assert.DoesNotContain(_game.Network.Requests, request => request.Url.Contains("userflag/update"));

        CheckReward();
        CheckReward();
        // Of the three requests the first failed, the second paid the 10 gems and the third was
        // answered without paying.
        Assert.Equal(gems + 10, _game.Account.Cash);
        Assert.Equal(3, _game.Network.Requests.Count(request => request.Url.Contains("reward/facebooklogin")));
        Assert.False(FacebookConnectManager.IsUserGetLoginReward());

        // Reads the server's flag again, as boot does, and only then does the client know that the
        // reward is taken.
        FacebookConnectManager.GetRewardState();
        _game.Run(1);
        Assert.True(FacebookConnectManager.IsUserGetLoginReward());
    }

    [Fact]
    public void TheRecordsAskNothingAtBootAndKeepProgressOnceSignedIn()
    {
        var records = new SnsDataGooglePlay();
        records.Init(null);
        // No button is pressed here: the first login after Init must answer false by itself,
        // without waiting for the player.
        Assert.False(Outcome(records.Login));

        _game.People.Named("Ana");
        _game.SignedIn();
        Assert.True(Outcome(records.Login, "sign_in_Ana"));
        // The reports below go to the current platform, so the records must be made that platform
        // first.
        Sns.SetPlatform(Sns.Platform.GOOGLE_PLAY, records);
        ChannelAchievement.DoStageAchievement(15);
        ChannelLeaderBoard.DoStarCntLeaderBoard(40);

        _game.Launch();
        records = new();
        records.Init(null);
        // After the restart a new object logs in with no button pressed, since the sign-in from
        // the earlier run is remembered.
        Assert.True(Outcome(records.Login));
        _game.Step();
        Assert.Equal([100, 100, 50], records.achievementList!.Select(achievement => achievement.percent));
        Assert.Equal(new(records.userInfo!.userId!, 40), Assert.Single(records.scoreList!));
    }

    /// <summary>
    /// As a guest the records become the platform; signed in to the friends, they keep its achievements. The sign-in itself
    /// reports nothing: the next clear tells the records of the stages and stars from before it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRecordsLearnOfTheStagesAndStarsOfBeforeWithTheNextClear(bool withFriends)
    {
        _game.Seed(new() { Stage = 7 });
        if (withFriends)
            _game.ToLobbyAs("Ana");
        else
            _game.ToLobby();
        _game.People.Named("Ana");
        MetaGameController.instance.TryChannelLogin();
        _game.Press("sign_in_Ana");
        // A guest gets a further notice to confirm after signing in, which does not appear when
        // the friends' platform is in use.
        if (!withFriends)
            _game.Press(PopupCommonNotice.BTN.center);
        _game.Run(1);

        // For a guest the records replace the platform itself; beside the friends they hang below
        // it as subSnsData, which leaves Sns.Instance unchanged.
        var records = Assert.IsType<SnsDataGooglePlay>(withFriends ? ((SnsDataFacebook)Sns.Instance).subSnsData : Sns.Instance);
        Assert.Empty(_game.People.Named("Ana").Achievements);
        Assert.Empty(_game.People.Named("Ana").Scores);

        _game.EnterStage(7).AwaitPlay();
        Assert.True(_game.PlayToEnd());
        // The reports arrive some time after the stage ends, so the game runs on until a score is
        // there.
        _game.RunUntil(() => _game.People.Named("Ana").Scores.Count > 0);
        var ana = _game.People.Named("Ana");
        Assert.Equal(100, ana.Achievements[records.idDic["achievement_shiny_meadows"]]);
        // Seven stages of three stars, the six from before and the one just cleared, which weigh 3 each.
        Assert.Equal("3", Model.Instance.stage_set["7"].star_cnt);
        Assert.Equal(7 * 3, ana.Scores[records.idDic[ChannelLeaderBoard.StarBoard]]);
    }

    /// <summary>
    /// Carries one reward request through to its end, so that assertions, or a second call, never
    /// meet one that is still under way.
    /// </summary>
    void CheckReward()
    {
        FacebookConnectManager.CheckFacebookLoginReward();
        _game.RunUntil(() => !FacebookConnectManager.CheckingLoginReward);
        _game.Run(1);
    }

    /// <summary>
    /// Null means that no answer has come yet, which keeps a late answer apart from a false one.
    /// The button is pressed after the start because the start is what opens the prompt, as with
    /// SendHeart and "request_cancel", which gives false.
    /// </summary>
    bool Outcome(Action<Sns.Callback> start, string? press = null)
    {
        bool? outcome = null;
        start(isSuccess => outcome = isSuccess);
        if (press != null)
            _game.Press(press);
        _game.RunUntil(() => outcome != null);
        return outcome!.Value;
    }
}
