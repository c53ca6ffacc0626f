/*
 * Sets bosses on boards drawn as text and checks which tiles they cover and when they jump, change
 * size, use a skill or fall. Fight deals the board and runs one second; the tests then call the
 * engine or a boss directly and read marks, states and hit points. Replaced sound callbacks serve
 * as counters for events. The base class compares grid and tiles at the end of each test.
 */
using Mosaira.Client.InGameView;
using Mosaira.Client.Puzzle;
using Mosaira.Client.ServerStatic;
using Mosaira.Harness;
using Mosaira.Runtime;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Tests.Puzzle;

public class BossTests : BoardTest
{
    /// <summary>
    /// Slashes part the rows. Rows 0 and 3 hold pairs of type 1 at columns 0, 6 and 12, and row 6
    /// holds attack tiles at columns 0 and 7, so the boss has several separate places to stand.
    /// </summary>
    const string Field = "1 1 . . . . 1 1 . . . . 1 1 / / / 1 1 . . . . 1 1 . . . . 1 1 / / / boss_attack . . . . . . boss_attack";

    Boss FirstBoss => Engine.bossList![0];

    [Fact]
    public void ABossCoversTilesAndJumpsWhenMatchesHaveWornItDown()
    {
        var jumps = 0;
        Fight(new() { cnt = 1, hp = 5, move_damage = 1 }, Field);
        Engine.PlayBossLaughSound = () => jumps++;
        var covered = Board.Map.Tiles.First(tile => tile.IsUnderBoss);
        // A click on a covered tile must not select it.
        Board.Click(covered);
        Assert.NotEqual(covered, Engine.prvSelectedBlock);

        for (var match = 0; match < 2; match++)
        {
            // The check stands before each match, so the first match may not cause a jump and the
            // second must.
            Assert.Equal(0, jumps);
            Engine.AutoMatch(null);
            Engine.MakeBossDecision();
        }
        Assert.Equal((1, Boss.STATE.MOVING), (jumps, FirstBoss.state));
    }

    [Fact]
    public void ABossRangeIsMeasuredFromTheTilesFaceAndAnUnknownSizeKeepsTheLastOneMovedByThatOffset()
    {
        Fight(new() { cnt = 1, hp = 5, size_range = CBossRange.RANGE_4X4 }, Field);
        var known = FirstBoss.GetBossRange(System.Numerics.Vector3.Zero).ToArray();
        // No range has this number, so the range asked for just before is used again. The first
        // two values move by the offset's X and the last two by its Y.
        FirstBoss.bossData.size_range = 99;
        var unknown = FirstBoss.GetBossRange(System.Numerics.Vector3.Zero);
        Assert.Equal([known[0] + EFFECT_OFFSET.X, known[1] + EFFECT_OFFSET.X, known[2] + EFFECT_OFFSET.Y, known[3] + EFFECT_OFFSET.Y], unknown);
    }

    [Fact]
    public void ABossNeverStandsOnTheLastMove()
    {
        // This pair is the only move on the board, and covering it would leave nothing to play.
        // The boss has to wait below the tiles instead.
        Fight(new() { cnt = 1, hp = 5 }, "boss_attack boss_attack");
        Assert.DoesNotContain(Board.Map.Tiles, tile => tile.IsUnderBoss);
        Assert.True(FirstBoss.Node.LocalPosition.Y < Board.Map.GetBlockPos(0, 0, 6, 0).Y);
    }

    [Fact]
    public void SharedTilesStayCoveredWhenOneBossLeavesButNotWhenOneFalls()
    {
        Fight(new() { cnt = 2, hp = 5 }, Field);
        var shared = Board[0, 0];
        foreach (var falls in new[] { false, true })
        {
            Board.Map.CleanBossMarkAll();
            // Both bosses mark the same tile, then boss 1 gives it up. RevertBossPosition takes
            // back one boss's claim, so the other still covers the tile; RevertBossMarkAll frees
            // it altogether.
            foreach (var boss in Engine.bossList!)
                Engine.SetBlocksBossEffect(boss, shared);
            (falls ? Engine.RevertBossMarkAll : (Action<int>)Engine.RevertBossPosition)(1);
            Assert.Equal(!falls, shared.IsUnderBoss);
        }
    }

    [Fact]
    public void ABossChangesSizeAtAFifthOfItsHitPointsAndItsFallWinsTheStage()
    {
        Fight(new() { cnt = 1, hp = 100, size_range_after = CBossRange.RANGE_4X4 }, Field);
        // Of 100 points 21 are left, just above a fifth, and the size holds. One more point gives
        // exactly 20, which is enough for the change. The next 50 go past zero, and a further hit
        // on the fallen boss returns false.
        FirstBoss.DecreaseHP(79);
        Assert.Equal(CBossRange.RANGE_2X2, FirstBoss.GetSizeRange());
        FirstBoss.DecreaseHP(1);
        Assert.Equal(CBossRange.RANGE_4X4, FirstBoss.GetSizeRange());
        FirstBoss.DecreaseHP(50);
        Assert.False(FirstBoss.DecreaseHP(1));
        Assert.True(Engine.CheckClear_Boss());
    }

    [Fact]
    public void ABossSentOnInMidFlightEndsUpOnTheTilesThatItCovers()
    {
        Fight(new() { cnt = 1, hp = 5 }, Field);
        FirstBoss.Jump(Board[0, 0].Node, foceJump: true);
        // The second jump is ordered past the middle of the first, and the boss must land on the
        // new target rather than the old one.
        Game.RunUntil(() => FirstBoss.moveP > 0.5f);
        FirstBoss.Jump(Board[3, 13].Node, foceJump: true);
        Game.RunUntil(() => FirstBoss.state == Boss.STATE.IDLE);
        Assert.Equal(Board[3, 13].initPosition.XY(), FirstBoss.Node.LocalPosition.XY());
    }

    [Fact]
    public void APairOfAttackTilesMatchedWithEveryBossDownStillLetsTheStageBeWon()
    {
        Fight(new() { cnt = 1, hp = 5 }, "1 1 . . 1 1 . . 1 1 / / boss_attack boss_attack . . boss_attack boss_attack");
        // Lifting the marks makes the attack tiles clickable. The boss is then down before they
        // are matched, so their attack has no target left, and the stage must still reach SUCCESS.
        Engine.RevertBossMarkAll(FirstBoss.id);
        FirstBoss.DecreaseHP(5);
        Board.Click(Board[2, 0], Board[2, 1]);
        Settle();
        Assert.Equal(STATE.SUCCESS, Engine.gameState);
    }

    [Fact]
    public void AFlamePassedOnToAnotherBossStillHoldsBackTheEndOfTheClock()
    {
        Fight(new() { cnt = 2, hp = 5 }, Field);
        var (aimedAt, other) = (Engine.bossList![1], Engine.bossList[0]);
        var hurts = 0;
        Engine.PlayBossHurtSound = () => hurts++;
        Engine._mono.CreateBossAttackEffect(aimedAt, Board[6, 0].Node.Position);
        // The boss falls while the flame is on its way. The lock must outlast the first hit and
        // end with the second, which costs the other boss points.
        aimedAt.DecreaseHP(5);

        Game.RunUntil(() => hurts == 1);
        Assert.True(Engine._mono._bossAttackLock);
        Game.RunUntil(() => hurts == 2);
        Assert.False(Engine._mono._bossAttackLock);
        Assert.True(other.hp < 5);
    }

    [Fact]
    public void AFlameSentAtAFlyingBossSetsOutTowardsWhereHeWasWhenThePairWasMatched()
    {
        Fight(new() { cnt = 1, hp = 5 }, Field);
        FirstBoss.Jump(Board[0, 0].Node, foceJump: true);
        Game.RunUntil(() => FirstBoss.moveP > 0.1f);
        // The aim is taken at the moment of the match, as the boss flies on before the flame
        // appears. The angle counts from straight up: an aim of (0, 1) gives 0 degrees and (1, 0)
        // gives -90.
        var (from, aim) = (Board[6, 0].Node.Position, FirstBoss.m_T_Body.Position - Board[6, 0].Node.Position);
        Engine._mono.CreateBossAttackEffect(FirstBoss, from);

        Game.RunUntil(() => Node.FindAll<EffectBossAttack>().Any(flame => flame.IsRunning));
        var flame = Node.FindAll<EffectBossAttack>().Single(flame => flame.IsRunning);
        Assert.Equal(MathF.Atan2(-aim.X, aim.Y) / Maths.DegreesToRadians, flame.m_FlameT.Rotation, 0.01f);
    }

    [Fact]
    public void AHintNeverAimsAtATileUnderABoss()
    {
        Fight(new() { cnt = 1, hp = 5 }, "1 . . . . 2 . . . . bomb . . . boss_attack");
        // The marks set at the start are wiped so that only column 0 is covered. The bomb at
        // column 10 must then be paired with column 5.
        Board.Map.CleanBossMarkAll();
        Engine.SetBlocksBossEffect(FirstBoss, Board[0, 0]);
        Assert.Equal([Board[0, 10], Board[0, 5]], Engine.ShowHintBlocks(false)!);
    }

    [Theory]
    [InlineData(BOSS_SKILL_SECRET, SPECIAL_ID.QEUSTION)]
    [InlineData(BOSS_SKILL_ICE, SPECIAL_ID.ICE)]
    public void AMatchThatUsesUpTheSkillCounterCostsOneTileItsFace(int skill, SPECIAL_ID kind)
    {
        var layout = string.Join('/', Enumerable.Repeat("1 1 . . . 1 1 boss_attack", 7));
        Fight(new() { cnt = 1, hp = 5, move_damage = 9, skill = skill }, layout);
        Engine.AutoMatch(null);
        Settle();
        Assert.Single(Board.Map.TilesOf(kind));
        Assert.Equal(Boss.STATE.IDLE, FirstBoss.state);
    }

    [Fact]
    public void ABossThatFallsWhileWindingUpItsSkillStaysDown()
    {
        Fight(new() { cnt = 2, hp = 5, move_damage = 9, skill = BOSS_SKILL_BANANA, skill_value = 9, skill_property = "2:3" }, Field);
        FirstBoss.state = Boss.STATE.ATTACK;
        Engine.UseBossSkill(FirstBoss);
        // The boss falls between the start of the skill and its hit. Neither the hit nor the time
        // after it may turn DIE back into another state.
        FirstBoss.DecreaseHP(5);
        FirstBoss.Hit();
        Settle();
        Assert.Equal(Boss.STATE.DIE, FirstBoss.state);
    }

    /// <summary>
    /// Each fight starts with a boss of 2x2, as the size is set here after the caller's values; a
    /// later size goes into size_range_after.
    /// </summary>
    void Fight(BossData boss, string layout)
    {
        (boss.resource_id, boss.size_range) = ("Boss_001", CBossRange.RANGE_2X2);
        Deal(new BoardRules { Mission = EMissionType.BOSS, Boss = boss }, layout);
        Game.Run(1);
    }
}
