/*
 * Checks the whole way from launch to lobby, and the ways it can be interrupted: a package
 * download, an account from another device, restarts, sign-in, maintenance, a dead server, an
 * unsent result and launch links. A test prepares stored preferences or canned replies first,
 * because the boot reads them as it goes, and then drives the harness to the title, the director
 * or the lobby. Launch starts the game again on the same save, while LoadLoaderScene restarts it
 * from within. The start counter in the preferences links several tests, as it decides when the
 * package is fetched.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Social;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Tests.Shell;

public class StartTests
{
    /// <summary>
    /// An id that the tested screens do not handle; sending it must change nothing.
    /// </summary>
    const int NoButton = 99;

    [Fact]
    public void Three_starts_reach_the_lobby_and_only_the_third_fetches_the_package()
    {
        using var game = new GameHarness().ToTitle();
        Assert.True(GameHarness.Shows("x10"));
        // The title keeps the progress made so far in view while it waits for the player.
        Assert.True(Loader.singletone.m_LoadingBar.ActiveInHierarchy);
        game.Press(Loader.BTN.guest);
        var intro = game.Await<IntroCunScene>();
        game.RunUntil(() => !intro.IsAlive());
        game.Await<PrefabDialog>();
        game.FinishStart();
        var account = game.Account.Id;
        // Sent matches parts of addresses, and the first start registers for push once without
        // fetching the package.
        Assert.Equal((1, 0), (game.Sent("register/pushtoken/v"), game.Sent("assets.pack")));

        game.Launch().ToTitle().Press(Loader.BTN.guest);
        game.RunUntil(() => GameMain.Instance.IsStartComplete);
        // The first start's registration is no longer counted here, so Launch begins a fresh list
        // of requests.
        Assert.Equal((0, 0), (game.Sent("register/pushtoken"), game.Sent("assets.pack")));

        game.Launch().ToLobby();
        Assert.True(AssetManager.IsBundleCreated);
        // The same account id shows that the three starts shared one save.
        Assert.Equal((account, 1), (game.Account.Id, game.Sent("assets.pack")));
        Assert.True(WorldMapController.Instance.Node.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void A_package_that_must_be_confirmed_is_fetched_only_then(int stage)
    {
        using var game = new GameHarness().Seed(new() { Stage = stage });
        // Two starts already counted make this the third, the one that fetches the package.
        Prefs.SetInt(GameMain.StartCountPref, 2);
        game.ToTitle().Press(Loader.BTN.guest);
        game.RunUntil(() => GameMain.IsInitProcess);
        // Set after the tables have arrived, as the entry must exist to be changed, and before the
        // start reaches the question.
        Statics.Instance.systems[CSystemID.ASSET_BUNDLE_CONFIRM_ENABLE_AOS].value = "1";
        // Stage 1 is a new player, who has to pass the intro before the question; at stage 30 the
        // question comes directly.
        if (stage == 1)
        {
            // Only the skip button ends the intro, and only the confirm button lets the download start.
            var intro = game.Await<IntroCunScene>();
            intro.OnButtonEvent(NoButton);
            game.Run(1);
            Assert.True(intro.IsAlive());
            game.Press(IntroCunScene.BTN.skip);
        }
        var question = game.Await<PopupAssetBundleConfirm>();
        question.OnButtonEvent(NoButton);
        game.Run(2);
        Assert.True(question.IsAlive());
        Assert.Equal(0, game.Sent("assets.pack"));
        game.Press(PopupAssetBundleConfirm.BTN.confirm);
        Assert.Equal(1, game.FinishStart().Sent("assets.pack"));
    }

    [Fact]
    public void An_account_of_another_device_is_taken_back_before_the_start_goes_on()
    {
        using var game = new GameHarness().ToLobby();
        var guest = Sns.User!.userId;
        game.Launch().ToTitle();
        // The reply names the same guest but a foreign device, which is what makes the client
        // claim the account with one init/re call.
        game.AnswerData("/init/", $$$"""{"user_info":{"id":"1","platform_id":"{{{guest}}}","device_id":"another","status":"1"}}""");
        game.Press(Loader.BTN.guest);
        game.RunUntil(() => GameMain.IsInitProcess);
        Assert.Equal((1, game.DeviceId), (game.Sent("init/re"), Model.Instance.user_info.device_id));
    }

    [Fact]
    public void A_soft_restart_works_twice_in_a_row()
    {
        using var game = new GameHarness().ToLobby();
        for (var restart = 0; restart < 2; restart++)
        {
            Loader.LoadLoaderScene();
            Loading.Hide();
            game.AwaitRestart();
            game.FinishStart();
            // A second MetaGameUI would be a leftover from the scene before the restart.
            Assert.Single(Node.FindAll<MetaGameUI>());
            Assert.False(Loader.singletone.IsAlive());
        }
        // The first boot and two restarts make 3.
        Assert.Equal(3, Prefs.GetInt(GameMain.StartCountPref));
    }

    /// <summary>
    /// The gaps, in frames, put the second request in the same frame as the first, right after it
    /// and at later points of the restart.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(150)]
    public void Two_restarts_close_together_boot_once(int framesApart)
    {
        using var game = new GameHarness().ToLobby();
        Loader.LoadLoaderScene();
        game.Step(framesApart);
        Loader.LoadLoaderScene();
        game.AwaitRestart();
        game.FinishStart();
        // Gives a second boot time to show itself, if one were still pending.
        game.Run(5);
        Assert.Single(Node.FindAll<MetaGameUI>());
        // The first boot counts 1 and both requests together add just 1; a double boot would give
        // 3.
        Assert.Equal(2, Prefs.GetInt(GameMain.StartCountPref));
    }

    [Fact]
    public void A_social_sign_in_that_is_cancelled_can_be_repeated_and_is_remembered()
    {
        using var game = new GameHarness().WithFriends("Ana").ToTitle();
        game.Press(Loader.BTN.Sns);
        game.Press("prompt_close");
        game.RunUntil(() => GameHarness.Shows("You are not signed in"));
        game.Press(PopupCommonNotice.BTN.center);
        game.Press(Loader.BTN.Sns);
        game.Press("sign_in_Ana");
        game.FinishStart();

        // No sign-in button is pressed this time, so the platform and the name must come from what
        // was remembered.
        game.Launch().Boot().RunUntil(() => GameMain.IsInitProcess);
        Assert.Equal((Sns.Platform.FACEBOOK, "Ana"), (Sns.platform, Sns.User?.nickName));
    }

    [Fact]
    public void Maintenance_holds_the_boot_until_a_restart_finds_it_over()
    {
        using var game = new GameHarness();
        // The far end date and high version limit make the entry apply to this client.
        game.AnswerJson("skipping_platforms.json",
            """{"maintenance":[{"project_name":"all","ended":"2099-01-01","max_ver":"99.9.9","os_keys":["all"]}]}""");
        game.Boot().AwaitMessage("SERVER_MAINTENANCE_CHECKER");
        game.Run(5);
        Assert.True(Loader.singletone.m_QuillMoor.Active);

        // The back key answers the message and starts the game anew, and this time the boot passes
        // the check.
        game.Escape();
        game.AwaitRestart();
        game.FinishStart();
    }

    [Fact]
    public void A_dead_server_offers_a_retry_and_giving_up_returns_to_the_title()
    {
        using var game = new GameHarness().ToTitle();
        // One failure for the first call and one for the retry.
        game.Network.Fail("/init/", times: 2);
        game.Press(Loader.BTN.guest);
        game.AwaitMessage("E_SERVER_UNREACHABLE");
        // Left retries and meets the second failure; right gives up. That makes two requests
        // before the start is tried again from the title.
        game.Press(PopupCommonNotice.BTN.left);
        game.Press(PopupCommonNotice.BTN.right);
        Assert.Equal(2, game.Sent("/init/"));
        game.FinishStart();
    }

    [Fact]
    public void A_call_whose_retry_question_was_replaced_by_another_is_still_answered()
    {
        using var game = new GameHarness().ToLobby();
        // Null until the callback runs, so a call that is left unanswered differs from one that
        // failed.
        bool? succeeded = null;
        game.Network.Fail("/api/", times: 2);
        Server.Instance.stage_all(isSuccess => succeeded = isSuccess, stage_min: 0, stage_max: 0);
        game.AwaitMessage("E_SERVER_UNREACHABLE");
        // Returning focus makes a call of its own, which takes the second failure and puts its
        // question in place of the first.
        game.SetFocus(false);
        game.SetFocus(true);
        game.Run(1);

        // Two questions need two answers: right gives up on one, left retries the other. With both
        // failures spent, the retry succeeds and no message is left.
        game.Press(PopupCommonNotice.BTN.right);
        game.Press(PopupCommonNotice.BTN.left);
        game.Run(1);
        Assert.True(succeeded);
        Assert.False(PopupCommonNotice.IsShowing());
    }

    [Fact]
    public void A_result_saved_before_a_kill_is_resent_once()
    {
        using var game = new GameHarness().ToLobby();
        // An amount that the account does not have, so finding it later proves that the saved call
        // was sent.
        var (calls, coins) = (new JSONArray(), game.Account.Coins + 77);
        calls.AddCall(Server.Instance.userAttr_sync(null, coins, isBatch: true));
        Server.Instance.SaveBatchCall(calls.ToString());

        game.Launch().ToTitle().Press(Loader.BTN.guest);
        game.AwaitMessage("ALERT_STAGE_DATA_REWRITE");
        game.Run(2);
        // The start waits at the message: stages must not be loaded before the saved result has
        // reached the server.
        Assert.Equal(0, game.Sent("stage/all"));
        game.Press(PopupCommonNotice.BTN.center);
        game.FinishStart();
        Assert.Equal(coins, game.Account.Coins);
        // Once delivered, the saved call is cleared, or the next start would send it again.
        Assert.Null(Server.Instance.LoadUnCompleteBatchCall());
    }

    [Fact]
    public void A_text_download_that_never_answers_does_not_hold_the_start()
    {
        using var game = new GameHarness();
        game.Network.Stall("/locale/");
        game.ToLobby();
        // One request and no second try: the start went on without the text.
        Assert.Equal(1, game.Sent("/locale/"));
    }

    [Fact]
    public void A_text_table_is_fetched_from_its_address_without_the_secure_scheme()
    {
        const string Address = "https://texts.example/locale/en.json";
        using var game = new GameHarness(new() { Deploy = "DEV" }).ToLobby();
        game.AnswerData("/init/", "{}");
        game.AnswerJson("texts.example/locale/en.json", """{"BT_OK":"Aye"}""");
        Statics.Instance.locale!.en = Address;
        GameMain.Instance.ForceStaticUpdate();
        game.RunUntil(() => !LoadingShort.isLoading);
        Assert.Equal("Aye", "BT_OK".Locale());
        Assert.Contains(game.Network.Requests, request => request.Url == "texts.example/locale/en.json");
    }

    /// <summary>
    /// The first link repeats senderId, which must not upset the reading. In the second, msgType is
    /// not a number, and no request follows.
    /// </summary>
    [Theory]
    [InlineData("mosaira://open?senderId=123&msgType=3229&senderId=9", 1)]
    [InlineData("mosaira://open?senderId=123&msgType=x", 0)]
    public void Only_a_wake_up_link_asks_for_the_reward(string link, int requests)
    {
        using var game = new GameHarness(new() { LaunchLink = link });
        game.AnswerData("sleepuser", "{}");
        Assert.Equal(requests, game.ToLobby().Sent("sleepuser"));
    }

    [Fact]
    public void In_the_lobby_back_offers_to_quit_and_returning_focus_renews_the_session()
    {
        using var game = new GameHarness().ToLobby();
        game.SetFocus(false);
        game.SetFocus(true);
        Assert.Equal(1, game.Sent("init/session"));

        // While the loading screen is up the back key must be ignored; the same key offers to quit
        // once it is hidden.
        Loading.Show(true);
        game.Escape();
        Assert.False(GameSystem.ASK_QUIT);
        Loading.Hide();
        game.Escape();
        game.Press(PopupQuit.BTN.Exit);
        Assert.True(App.QuitRequested);
    }
}
