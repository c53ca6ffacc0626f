/*
 * Plays a whole client against the harness server to see which saved stars and episodes survive a
 * restart. One test swaps the server's game for a fresh one and expects the old stages to vanish
 * from the model. The other keeps the same game but makes the stage request fail, and expects the
 * saved stages to be used.
 */
using Mosaira.Backend;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.StagePlay;
using Mosaira.Harness;

namespace Mosaira.Client.Tests;

/// <summary>What the device keeps of a game between runs goes when the server's game under that account is another one.</summary>
public class GameCacheTests
{
    const int OldStage = 27;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_begun_anew_shows_no_stars_of_the_old_one_and_pays_its_first_clears(bool reseeded)
    {
        using var game = new GameHarness().Seed(new() { Stage = OldStage }).ToLobby();
        Assert.Equal("3", Model.Instance.stage_set["1"].star_cnt);
        Assert.True(Model.Instance.episode_set.ContainsKey("2"));
        game.StopServer();
        game.Skip(TimeSpan.FromMinutes(10));

        // Both branches end with an account at stage 1: one seeds it, the other deletes the
        // database so the relaunched server has no record of stage 27.
        if (reseeded)
            game.Launch().Seed(new() { Stage = 1 });
        else
        {
            File.Delete(Path.Combine(game.DataFolder, "server.db"));
            game.Launch();
        }
        game.ToLobby();

        Assert.Equal(1, game.Account.Stage);
        Assert.Empty(Model.Instance.stage_set);
        if (!reseeded)
            Assert.False(Model.Instance.episode_set.ContainsKey("2"));
        var before = game.Account;
        Assert.True(game.EnterStage(1).AwaitPlay().PlayToEnd());
        // Zero previous stars make this a first clear, so the coins must grow by more than the
        // coin blocks alone bring.
        Assert.Equal(0, Model.Instance.getPrevStageStar());
        Assert.Equal(2, game.Account.Stage);
        Assert.True(game.Account.Coins > before.Coins + InGameController.instance.GetInceasedValueByCoinBlock());
    }

    [Fact]
    public void The_stars_kept_on_the_device_stand_in_while_the_server_cannot_answer_for_them()
    {
        using var game = new GameHarness().Seed(new() { Stage = 4 }).ToLobby();
        game.Launch();
        // With this request failing, stages 1 to 3 can only come from what the first run saved.
        game.Network.Fail("stage/all", times: 100);
        game.ToTitle();
        game.FinishStart(_ => game.Press(PopupCommonNotice.BTN.right));
        Assert.Equal(["1", "2", "3"], Model.Instance.stage_set.Keys.Order());
    }
}
