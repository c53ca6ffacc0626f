using Mosaira.Backend;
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
        Assert.Equal(0, Model.Instance.getPrevStageStar());
        Assert.Equal(2, game.Account.Stage);
        Assert.True(game.Account.Coins > before.Coins + InGameController.instance.GetInceasedValueByCoinBlock());
    }
}
