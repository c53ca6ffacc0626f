/*
 * Drives the developer test screens by pressing buttons by name and reading the replies off the
 * screen or the log. The first tests boot the "test" scene and press its plug-in actions; others
 * build tabs with ApiTestEditor on a bare harness, and the rest cover the test tables, the
 * "harness" scene, the developer menu and the fake user. Each test creates and disposes its own
 * GameHarness, while nodes, input, tables and popups are reached through static members, so
 * lookups come after the harness exists. Run is the shared step that clicks an action and gives
 * its reply time to show.
 */
using Mosaira.Client.DevTools;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Puzzle;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;
using Quillmoor;

namespace Mosaira.Client.Tests.DevTools;

public sealed class TestSceneTests
{
    /// <summary>
    /// The first button sets up what the second needs, and the text is looked for only after both
    /// have run. Both names must be exact, as Run looks them up by node name.
    /// </summary>
    [Theory]
    [InlineData("ANDROID", "Initialize", "Add Local Notification", "- result: True")]
    [InlineData("ANDROID", "Get Language", "Add Local Notification", "ERROR CODE: 0")]
    [InlineData("ANDROID", "Initialize", "Request Permissions", "- grant: ")]
    [InlineData("FCM", "InitQlmFCM", "InitQlmCommon", "success:True")]
    [InlineData("결제 테스트", "초기화.", "아이템 조회", "gems_2")]
    [InlineData("결제 테스트", "초기화.", "미결제 내역 처리", "<< CheckUnfinished >>")]
    [InlineData("FCM", "Subscribe", "Unsubscribe", "UnsubscribeFcm")]
    [InlineData("Facebook", "초기화", "앱 요청", "AppRequest()->result:")]
    [InlineData("Facebook", "로그인", "초기화", "IsInitialized:True")]
    public void A_plug_in_button_shows_its_reply(string tab, string first, string second, string expected)
    {
        using var game = new GameHarness().Boot("test");
        game.Press(tab);
        Run(game, first);
        Run(game, second);
        Assert.True(GameHarness.Shows(expected), GameHarness.DescribeScreen());
    }

    /// <summary>
    /// The second call stays open until the user answers, so the reply is awaited only after the
    /// answer button is pressed. Closing the Facebook prompt must end as a login that did not
    /// happen.
    /// </summary>
    [Theory]
    [InlineData("ANDROID", "Initialize", "Show Alert", "alert_okay", "isOk: True")]
    [InlineData("결제 테스트", "초기화.", "아이템 구매", "store_buy", "isSuccess True")]
    [InlineData("Facebook", "초기화", "로그인", "prompt_close", "IsLoggedIn:False, AccessToken:")]
    public void A_call_that_asks_the_user_shows_the_answer(string tab, string first, string second, string answer, string expected)
    {
        using var game = new GameHarness().Boot("test");
        game.Press(tab);
        Run(game, first);
        Run(game, second);
        game.Press(answer);
        game.RunUntil(() => GameHarness.Shows(expected), 5);
    }

    [Fact]
    public void Every_device_action_is_answered_or_refused_in_the_log()
    {
        using var game = new GameHarness().Boot("test");
        game.Press("ANDROID");
        // Tabs are Toggles, which are Buttons too, so they are filtered out. The names are copied
        // to a list before the first click, and Run finds each button afresh.
        var labels = Node.FindAll<Button>().Where(button => button is not Toggle).Select(button => button.Node.Name).ToList();
        // Without this count the loop below would also pass on a page that had lost some of its
        // buttons.
        Assert.Equal(18, labels.Count);
        // Show Alert is left out because it waits for an answer from the user; the test above
        // covers it.
        foreach (var label in labels.Where(label => label != "Show Alert"))
        {
            Run(game, label);
            Assert.True(GameHarness.Shows(label == "Get PushId" ? "iOS Support Only" : "- result: "), label);
        }
    }

    [Fact]
    public void Taking_the_push_messages_shows_the_token_and_logs_nothing_else()
    {
        using var game = new GameHarness().Boot("test");
        game.Press("FCM");
        // Entries logged while booting and opening the tab are skipped by this count, so Single
        // sees just what the press added.
        var before = game.Log.Count;
        Run(game, "InitQlmFCM");
        var token = Assert.Single(game.Log.Skip(before)).Message;
        Assert.StartsWith("QlmFcmInit::OnTokenReceived()->token:", token);
        Assert.True(GameHarness.Shows("AddFcmAction"));
        Assert.True(GameHarness.Shows(token));
    }

    [Fact]
    public void The_builder_refuses_a_repeated_tab_or_key_and_keeps_the_first()
    {
        using var game = new GameHarness().Bare();
        // The second "go" does nothing, so "p=7" can only come from the first one, which reads the
        // default value of p back through GetInputText.
        ApiTestEditor.Begin("a").SetDataParam("p", "7", "")
            .SetDataAction("go", () => ApiTestEditor.Log("p=" + ApiTestEditor.GetInputText("p")))
            .SetDataAction("go", () => { }).End();
        ApiTestEditor.Begin("a").SetDataAction("other", () => { }).End();
        ApiTestEditor.UpdateUI();
        game.Press("a");
        game.Press("go");
        Assert.True(GameHarness.Shows("p=7"));
        // One key and one tab are repeated, yet three errors are expected, so the number of errors
        // is not the number of repeats.
        Assert.Equal(3, game.Log.Count(entry => entry.Level == LogLevel.Error));
    }

    [Fact]
    public void Tabs_and_actions_are_green_while_held_down_and_a_tab_also_under_the_pointer()
    {
        using var game = new GameHarness().Boot("test");
        game.Press("FCM");
        // A resting place for the pointer, off both buttons under test. It is taken now, while the
        // FCM page is showing, because pressing ANDROID below changes the page.
        var away = Node.FindAll<Button>().Single(button => button.Node.Name == "InitQlmFCM").Node.ScreenRect.Center;
        // The action turns black on release even with the pointer still over it, while the tab
        // stays green until the pointer leaves. InitQlmCommon comes first since it is on the FCM
        // page.
        foreach (var (name, overAfterRelease) in new[] { ("InitQlmCommon", Color.Black), ("ANDROID", Color.Green) })
        {
            var image = Node.FindAll<Button>().Single(button => button.Node.Name == name).Node.Get<Image>();
            var centre = image.Node.ScreenRect.Center;
            Input.SendButton(centre, down: true);
            game.Run(0.5f);
            // The name stands on both sides so that a failure tells which button had the wrong
            // colour.
            Assert.Equal((name, Color.Green), (name, image.Color));
            Input.SendButton(centre, down: false);
            game.Run(0.5f);
            Assert.Equal((name, overAfterRelease), (name, image.Color));
            Input.SendMove(away);
            game.Run(0.5f);
            Assert.Equal((name, Color.Black), (name, image.Color));
        }
        // The tab that is on looks like the others once the pointer has left it.
        var on = Node.FindAll<Toggle>().Single(toggle => toggle.IsOn);
        Assert.Equal("ANDROID", on.Node.Name);
        Assert.DoesNotContain(on.Node.AllBelow<Image>(), image => image.Node.ActiveInHierarchy && image.Color == Color.Green);
    }

    [Fact]
    public void A_long_parameter_keeps_the_size_of_its_lettering()
    {
        using var game = new GameHarness().Bare();
        var text = string.Join(" ", Enumerable.Repeat("parameter", 60));
        // The same 599 characters go in once as a value and once as a hint, as the two are drawn
        // by different texts of the field.
        ApiTestEditor.Begin("a").SetDataParam("typed", text, "").SetDataParam("hinted", "", text).End();
        ApiTestEditor.UpdateUI();
        game.Press("a");
        game.Run(0.1f);
        // Filtering on the text leaves the display of the first field and the placeholder of the
        // second, hence the count of 2.
        var lettering = Node.FindAll<InputField>().SelectMany(field => new[] { field.Display, field.Placeholder! })
            .Where(shown => shown.Value == text).ToList();
        Assert.Equal(2, lettering.Count);
        Assert.All(lettering, shown => Assert.Equal(30, shown.Layout.FontSize));
        // Keeping size 30 is not enough: the text must also wrap within its node, with 1 to spare
        // for rounding.
        Assert.All(lettering, shown => Assert.InRange(shown.Layout.Size.X, 0, shown.Node.Width + 1));
    }

    [Fact]
    public void Lettering_too_long_for_its_field_is_cut_off_at_the_field()
    {
        using var game = new GameHarness().Bare();
        ApiTestEditor.Begin("a").SetDataParam("typed", string.Join(" ", Enumerable.Repeat("parameter", 60)), "").End();
        ApiTestEditor.UpdateUI();
        game.Press("a");
        var field = Node.FindAll<InputField>().Single(shown => shown.Value.StartsWith("parameter")).Node.ScreenRect;
        // Clear of the edges of the field and its row, where their own pictures have corners.
        var inside = field with { X = field.X + 40, Y = field.Y + 1, Width = field.Width - 80, Height = field.Height - 2 };
        // Y grows upwards, so this strip lies under the field. With Y 100 and height 60 it runs
        // from 40 to 99, while the inside runs from 101 to 159.
        var below = inside with { Y = field.Y - field.Height, Height = field.Height - 1 };

        // The text must have been drawn first, or the check below would pass on an empty screen.
        game.RunUntil(() => Drawn().Any(inside.Contains), 5, "the typed text drawn");
        Assert.DoesNotContain(Drawn(), below.Contains);
    }

    /// <summary>The corners of what the screen shows now, each within its clip.</summary>
    static List<System.Numerics.Vector2> Drawn()
    {
        // Each batch names a range of the index list; its indices lead to vertices, and a vertex
        // outside the batch's clip is dropped because it would not be seen.
        var list = new DrawList();
        World.Current.DrawFrame(list, 1);
        return [.. list.Batches.ToArray().SelectMany(batch => list.Indices.Skip(batch.FirstIndex).Take(batch.IndexCount)
            .Select(index => list.Vertices[index].Position).Where(batch.Clip.Contains))];
    }

    [Fact]
    public void Test_tables_keep_edits_and_replace_the_live_ones_whole_or_not_at_all()
    {
        using var game = new GameHarness(new() { Deploy = "DEV" }).Seed(new() { Stage = 7 }).ToLobby();
        var statics = Statics.Instance;
        var (layouts, boss) = (statics.map_data.Count, statics.boss_data[1].hp);
        File.WriteAllText(MapTestDataLoader.PathOf("map_data"), "header\r\n5\tx\t0;\t1\t\r\n\r\n");
        game.Press("TestData");
        // The header and the blank line give no rows, so the single entry is the edited one. The
        // unchanged boss value shows that the other tables still hold good data.
        Assert.Equal(("", boss), (Assert.Single(statics.map_data).Value.special_block_info, statics.boss_data[1].hp));
        game.Press("TestData");
        Assert.Equal(layouts, statics.map_data.Count);

        var bosses = statics.boss_data;
        // A second row with key 5 is the only change to a file that loaded before. The load must
        // then leave even the boss table as the same object.
        File.AppendAllText(MapTestDataLoader.PathOf("map_data"), "5\t0\t0;\t1\t\n");
        game.Press("TestData");
        Assert.Same(bosses, statics.boss_data);
        Assert.True(GameHarness.Shows("Normal"));
    }

    [Fact]
    public void The_packaged_test_tables_equal_the_served_ones_and_spare_an_edited_file()
    {
        using var game = new GameHarness().SignedIn();
        var (statics, served) = (Statics.Instance, Rows());
        var layouts = statics.map_data;
        File.WriteAllText(MapTestDataLoader.PathOf("stage"), "edited");
        Assert.True(MapTestDataLoader.LoadInfinitiMapData());
        // Shows that the tables were really replaced; otherwise the comparison below would set the
        // served rows against themselves.
        Assert.NotSame(layouts, statics.map_data);
        Assert.Equal(served, Rows());
        Assert.Equal("edited", File.ReadAllText(MapTestDataLoader.PathOf("stage")));

        // Rows are compared as sorted text, so neither object identity nor the order of a table
        // matters.
        static List<string> Rows() => [.. Statics.Instance.boss_data.Values.Concat<object>(Statics.Instance.stage.Values)
            .Concat(Statics.Instance.stage_data.Values).Concat(Statics.Instance.map_data.Values)
            .Select(JsonParseObject.ToStringTab).Order()];
    }

    [Theory]
    [InlineData("Fcm", 2)]
    [InlineData("Analytics", 8)]
    public void Every_button_of_the_push_and_analytics_scene_answers(string group, int count)
    {
        using var game = new GameHarness().Boot("harness");
        game.Press(group);
        var actions = Node.FindAll<ButtonBlock>().Where(block => block is not GroupButtonBlock).Select(block => block.text).ToList();
        var output = Node.FindAll<OutputText>().Single();
        Assert.Equal(count, actions.Count);
        foreach (var label in actions)
        {
            // Clears the previous reply, which could otherwise satisfy the check for this button.
            output.Clear();
            Run(game, label);
            // The label is used as a regular expression, so one with special characters would need
            // escaping.
            Assert.Matches(label == "Init Analytics" ? "Available|Registration Token" : label, output.text.Value);
        }
    }

    [Fact]
    public void The_credits_lead_to_the_developer_menu_and_the_back_key_leads_out_page_by_page()
    {
        using var game = new GameHarness(new() { Deploy = "DEV" }).Seed(new() { Stage = 7 }).ToLobby();
        MetaGameController.instance.ShowPopupCredits();
        game.Press(CreditBox.BTN.credits_6);
        game.Press(PopupDevTest.BTN.Sound);
        game.Press(PopupDevTest.BTN.Xpromo);
        // The count is read before each back key, so it must go 3, 2, 1: one key press closes one
        // popup.
        for (var open = 3; open > 0; open--)
        {
            game.Run(1);
            Assert.Equal(open, PopupManager.Instance.GetPopupStackCount());
            game.Escape();
        }
    }

    [Fact]
    public void The_fake_user_counts_both_kinds_of_friend()
    {
        using var game = new GameHarness();
        Assert.Equal("5", TestUser.Instance.GetFriendsList()!["result"]["friends_count"].Value);
        Assert.Null(new TestUser().GetLocalUser());
    }

    /// <summary>
    /// Clicks the one button whose node has exactly this name; Single throws if there is none or
    /// more than one. The run afterwards lets a delayed reply arrive.
    /// </summary>
    static void Run(GameHarness game, string label)
    {
        Node.FindAll<Button>().Single(button => button.Node.Name == label).Click();
        game.Run(1);
    }
}
