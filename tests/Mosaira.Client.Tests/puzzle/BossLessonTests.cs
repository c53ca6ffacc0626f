/*
 * Plays the first boss stage through its lesson and checks that the boss stands on the lesson's
 * tile during it and can cover other tiles afterwards.
 */
using Mosaira.Client.Puzzle;
using Mosaira.Harness;

namespace Mosaira.Client.Tests.Puzzle;

public class BossLessonTests
{
    const int FirstBossStage = 13;

    [Fact]
    public void TheBossKeepsToTheLessonsTileOnlyWhileTheLessonRuns()
    {
        using var game = new GameHarness().Seed(new() { Stage = FirstBossStage }).ToLobby().EnterStage(FirstBossStage);
        game.Run(1);
        game.RunUntil(game.FollowTutorial, 60);
        game.RunUntil(() => GameHarness.IsSpotlightOn, 60);
        var engine = Engine.Instance;
        var (boss, lessonTile) = (engine.bossList![0], engine._map.stageBlockList[Engine.TutorialBossKey]);
        Assert.Equal(lessonTile.initPosition.X, boss.Node.LocalPosition.X);
        Assert.True(lessonTile.IsUnderBoss);

        game.AwaitPlay();
        // With the lesson's tile gone, a boss still bound to it would cover nothing, so the forced
        // jump has to find another.
        engine.ClearBlock(lessonTile, 0, isSkipFx: true, clearCollectionPae: true);
        engine.JumpBoss(boss, forceJump: true);
        Assert.Contains(engine._map.Tiles, tile => tile.IsUnderBoss);
    }
}
