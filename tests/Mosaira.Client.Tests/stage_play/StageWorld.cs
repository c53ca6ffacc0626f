/*
 * Gives stage tests their shared moves on a running game: start in the lobby, enter a stage, leave
 * it, let its time run out, and compare the client with the server's account. Play goes through
 * Lobby first, because seeding comes before a stage is entered. Helpers that wait run the game
 * until a condition holds.
 */
using Mosaira.Backend;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.StagePlay;

namespace Mosaira.Client.Tests.StagePlay;

/// <summary>The whole game, for tests that play a stage of the campaign.</summary>
public abstract class StageWorld : GameJourney
{
    /// <summary>A long stage that allows every item.</summary>
    protected const int ItemStage = 16;

    protected static Engine Core => Engine.Instance;

    protected static InGameController Controller => InGameController.instance;

    protected static int Held(int itemId) => Model.CountOf(itemId.ToString());

    protected void Lobby(int stage, bool rich = true) => Game.Seed(new SeedPlan { Stage = stage, Rich = rich }).ToLobby();

    protected void Play(int stage = ItemStage, bool rich = true)
    {
        Lobby(stage, rich);
        Game.EnterStage(stage).AwaitPlay();
    }

    protected void Leave()
    {
        // ExitInGame reports its end through a callback, so the game has to run on until that has
        // fired.
        var back = false;
        Controller.ExitInGame(() => back = true);
        Game.RunUntil(() => back);
    }

    /// <summary>
    /// FollowTutorial is called on every check, so lessons in the way are played through before the
    /// popup counts.
    /// </summary>
    protected void AwaitClearShow() => Game.RunUntil(() => !Game.FollowTutorial()
        && TopPopup == PopupManager.ID.StageNewClearPopup && !MetaGameUI.Instance.isStartCoShowResultCoin, 90);

    protected void RunOutOfTime()
    {
        Core.playTimer = Core.playLimitTime;
        Game.Popup<PopupTimeExtension>(PopupManager.ID.TimeExtension);
    }

    /// <summary>Answers the dialog of a failed request with "no retry".</summary>
    protected void GiveUpOnRequest() => Game.Press(PopupCommonNotice.BTN.right);

    protected void AssertInStepWithServer()
    {
        Game.Run(2);
        var (server, client) = (Game.Account, Model.Instance);
        Assert.Equal((server.Coins, server.Cash, server.Hearts, server.Stage),
            (client.user_attr.GetCoin(), client.user_attr.GetCash(), client.user_attr.GetHeart(), client.stage_info.GetStage()));
        // Pairs the same key with the client's count, so a mismatch names the item as well as both
        // counts.
        Assert.All(server.Items, item => Assert.Equal(item, new(item.Key, Held(item.Key))));
        Assert.All(server.Stars, stars => Assert.Equal(stars.Value, client.stage_set[stars.Key.ToString()].star_cnt.IntValue()));
    }
}
