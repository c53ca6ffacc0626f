/*
 * Runs block effects on dealt boards and checks how BlockEffectPool lends them, how they move and
 * how they are given back. Some tests take an effect straight from the pool, others deal a row,
 * click a tile and let the play bring the effect out. Both then step the simulated game and read
 * the live nodes. EffectsOut is the shared probe: it lists the kinds of the effects now running,
 * so one that was not returned still shows after Settle or Engine.Clear.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Tests.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Tests.InGameView;

public class EffectTests : BoardTest
{
    /// <summary>
    /// The query is built anew at each read, so two reads with a step between them compare two
    /// moments of the game.
    /// </summary>
    static IEnumerable<BlockEffect.Type> EffectsOut =>
        Node.FindAll<BlockEffect>().Where(effect => effect.IsRunning).Select(effect => effect.type);

    [Fact]
    public void EveryKindWithATemplateIsLentOutOnceAtATime()
    {
        // OfType drops nulls, so 40 is the number of kinds for which the pool really gave an
        // effect.
        var effects = Enum.GetValues<BlockEffect.Type>().Select(BlockEffectPool.GetInstance).OfType<BlockEffect>().ToList();
        Assert.Equal(40, effects.Count);
        foreach (var effect in effects)
        {
            effect.Release();
            // The second release must change nothing. If it put the effect into the pool twice,
            // both calls below would lend the same object to two users.
            effect.Release();
            Assert.Same(effect, BlockEffectPool.GetInstance(effect.type));
            Assert.NotSame(effect, BlockEffectPool.GetInstance(effect.type));
        }
    }

    [Fact]
    public void ASecondFlightReplacesTheFirstAndEndsExactlyAtItsGoal()
    {
        var effect = BlockEffectPool.GetInstance(BlockEffect.Type.CLOVER_FX)!.Show(new(100, 0, 5));
        List<Vector3> arrivals = [];
        effect.MoveSign(new(0, 200, 0), 0.3f, flyer => arrivals.Add(flyer.Node.Position));
        Game.Run(0.1f);
        // A third of the first flight has passed, so it is still under way when this one starts.
        // Its callback must never come, which is why one arrival is expected and not two.
        effect.MoveSign(new(-300, 50, 0), 0.3f, flyer => arrivals.Add(flyer.Node.Position));
        Settle();
        // The positions are compared exactly, so the flight has to finish on the goal itself and
        // not merely close to it.
        Assert.Equal([new(-300, 50, 0)], arrivals);
    }

    [Fact]
    public void AThrowWithNoTimeLandsOnItsSecondFrameShowingItsImage()
    {
        Deal("1 1");
        var mark = BlockEffectPool.GetInstance(BlockEffect.Type.PAE_COLLECTION_FLYING)!.Show(Vector3.Zero);
        // The image is switched off beforehand so that the last assertion shows the throw
        // switching it on.
        mark.m_img!.Enabled = false;
        List<Block> landings = [];
        mark.MoveTo2(new(50, 60, 0), 0, (_, tile) => landings.Add(tile), Board[0, 0]);
        // Even with a duration of zero the callback does not run inside MoveTo2. It comes with the
        // next step.
        Assert.Empty(landings);
        Game.Step();
        Assert.Equal([Board[0, 0]], landings);
        Assert.Equal((new Vector3(50, 60, 0), true), (mark.Node.Position, mark.m_img.Enabled));
    }

    [Fact]
    public void AReleaseLeftPendingByAnEarlierUseDoesNotTakeTheEffectFromItsNextUser()
    {
        var hint = BlockEffectPool.GetInstance(BlockEffect.Type.HINT)!;
        // A return is booked 0.3 seconds ahead, then the effect is released at once and lent
        // again. The run of 0.5 seconds passes the old deadline, which must no longer switch the
        // hint off.
        hint.ReturnToPool(0.3f);
        hint.Release();
        Assert.Same(hint, BlockEffectPool.GetInstance(BlockEffect.Type.HINT));
        Game.Run(0.5f);
        Assert.True(hint.Node.Active);
    }

    [Theory]
    [InlineData("balloon 2 2 1")]
    [InlineData("magnetic 2 2 1")]
    [InlineData("hammer 2 2 rock gravel")]
    [InlineData("bomb 2 2 1")]
    [InlineData("key_a lock_a lock_a key_a")]
    [InlineData("ink_1 2 2 ink_1")]
    [InlineData("coin wood ice:2 coin")]
    [InlineData("qeustion:1 2 2 qeustion:1")]
    public void AnEffectGoesBackToItsPoolWhenItEndsAndWhenTheStageIsLeft(string row)
    {
        foreach (var isLeftEarly in new[] { true, false })
        {
            Deal(row + " / 3 3 / 4 4");
            Click(0, 3);
            Game.Run(0.25f);
            // Guards the Empty check below, which would pass without proof for a row that never
            // brought an effect out.
            Assert.NotEmpty(EffectsOut);
            if (isLeftEarly)
                Engine.Clear();
            else
                Settle();
            Assert.Empty(EffectsOut);
            Assert.False(Engine.IsEffectRunning);
        }
    }

    [Fact]
    public void AnArmedHammerLightsTheRocksUntilTheBoardIsRecounted()
    {
        Deal("hammer 2 2 rock gravel");
        Settle();
        Click(0);
        Game.Run(0.5f);
        Assert.True(Board[0, 3].m_SpriteRendererSelectHighlight is { Enabled: true, Sprite.Name: "stone_light" });
        // No tile is hit between the two checks, so this recount is the change that has to put the
        // highlight out.
        Board.Map.SetBlockState();
        Game.Run(0.5f);
        Assert.False(Board[0, 3].m_SpriteRendererSelectHighlight.Enabled);
    }

    [Fact]
    public void TheHammerIsOfferedAlsoWhenThereIsNoTileToMark()
    {
        Deal("ice:1 ice:1");
        var offers = 0;
        Engine.ShowPopupUseItemHammerForEffect(_ => offers++);
        Settle();
        Assert.Equal(1, offers);
    }

    [Theory]
    [InlineData("16:0.5", 16)]
    [InlineData("3", 0)]
    public void ThrownSplashesLandApartAndAlwaysFade(string property, int splashes)
    {
        Deal(Endless, "1 1 / 2 2");
        // The property decides the throw: "16:0.5" gives sixteen splashes, while "3", with no part
        // after a colon, gives none. In both cases the boss has to come back to IDLE.
        var boss = Templates.Instantiate<Boss>(Boss.TemplatePath);
        boss.Init(0, new() { resource_id = "Boss_001", hp = 3, skill = BOSS_SKILL_SNOWBALL, skill_value = 9, skill_property = property });
        Engine.UseBossSkill(boss);
        Game.Run(2);
        var thrown = Node.FindAll<BossSkillindiaInk>().Where(splash => splash.IsRunning).ToList();
        // Counts different positions and not splashes, so two that landed on one spot would bring
        // the number below sixteen.
        Assert.Equal(splashes, thrown.DistinctBy(splash => splash.Node.Position).Count());
        // Sixteen take the grid of seven by five, whose cells are an eighth of the canvas wide and a sixth of it high.
        var cell = Engine._mono.canvasT.Size / new Vector2(8, 6);
        // Dividing by the cell gives grid units, in which a splash on the grid equals its rounded
        // self. On a canvas of 640 by 480 a cell is 80 by 80, so (160, -80) becomes (2, -1).
        Assert.All(thrown, splash => Assert.InRange(Vector2.Distance(splash.Node.LocalPosition.XY() / cell,
            Vector2.Round(splash.Node.LocalPosition.XY() / cell)), 0, 0.001f));
        Settle();
        Assert.Empty(EffectsOut);
        Assert.Equal(Boss.STATE.IDLE, boss.state);
    }
    [Theory]
    [InlineData(1, new[] { 1, 1, 1 })]
    [InlineData(2, new[] { 1, 2, 2 })]
    [InlineData(7, new[] { 1, 2, 2 })]
    [InlineData(0, new[] { 1, 2, 2 })]
    public void TilesTurnedFaceDownSoundOnceForOneAndTwiceForAnyOtherNumber(int tiles, int[] soundsAt0And60And200Ms)
    {
        Deal("1 1");
        int Sounds() => Game.Audio.Effects.Count(sound => sound.Name.EndsWith(nameof(ESoundID.tile_secret_select)));
        Game.Audio.Effects.Clear();
        Engine._mono.PlaySoundChangeBlockToSecret(tiles);
        // The three readings are running totals taken at once, after 60 ms and after 200 ms. Thus
        // 1, 2, 2 means that the second sound came within 60 ms and no third one followed. Zero
        // tiles also sound twice.
        List<int> heard = [Sounds()];
        Game.Run(0.06f);
        heard.Add(Sounds());
        Game.Run(0.14f);
        heard.Add(Sounds());
        Assert.Equal(soundsAt0And60And200Ms, heard);
    }

    [Fact]
    public void ANewTurnOfTilesSoundsBesideTheLastOne()
    {
        Deal("1 1");
        Game.Audio.Effects.Clear();
        Engine._mono.PlaySoundChangeBlockToSecret(3);
        Game.Step();
        Engine._mono.PlaySoundChangeBlockToSecret(3);
        Game.Run(0.5f);
        // Three tiles give two sounds a call, so two calls give four. The second call, a single
        // frame later, must not swallow the sound that the first still has to come.
        Assert.Equal(4, Game.Audio.Effects.Count(sound => sound.Name.EndsWith(nameof(ESoundID.tile_secret_select))));
    }

    [Fact]
    public void BreakingBurstsComeLaterOnceTheFrameIsAsLongAsTheLastCallers()
    {
        Deal("1 1");
        // Counts the steps from the call until the number of running WOOD effects changes.
        // Comparing with the number before the call keeps bursts of earlier calls from ending the
        // loop at once.
        int FramesUntilBurst()
        {
            var before = EffectsOut.Count(kind => kind == BlockEffect.Type.WOOD);
            Assert.Null(Engine._mono.ShowOneShotBlockEffect(null, Vector3.Zero, BlockEffect.Type.WOOD));
            var frames = 0;
            for (; EffectsOut.Count(kind => kind == BlockEffect.Type.WOOD) == before; frames++)
                Game.Step();
            return frames;
        }
        // The first call of the stage sees a frame length that no caller has seen yet; the harness's frames are all alike.
        var first = FramesUntilBurst();
        // From the second call on, the frame is as long as the one the call before it saw, and the
        // burst waits one frame more. If the first took 2 frames, the next two take 3 each.
        Assert.Equal([first + 1, first + 1], new[] { FramesUntilBurst(), FramesUntilBurst() });
    }

    [Fact]
    public void TheStuckBoardCheckWaitsForTheLongestOfTwoBreakUps()
    {
        Deal("wood 1 1 wood 2 wood 2");
        var (alone, pair) = (Board[0, 0], new List<Block> { Board[0, 3], Board[0, 5] });
        Engine._mono.ShowWoodDestroyEffect([alone]);
        Engine._mono.ShowWoodDestroyEffect(pair);
        // The two break-ups overlap. If the one that ends first cleared the flag for both,
        // IsEffectRunning could be false while the other still plays.
        Game.Run(0.08f);
        Assert.True(Engine.IsEffectRunning);
        Settle();
        Assert.False(Engine.IsEffectRunning);
    }

    [Fact]
    public void AKeyTakesItsUnturnedLookOnlyWhenItIsArmed()
    {
        Deal("1 1");
        var key = BlockEffectPool.GetInstance<BlockEffectKey>(BlockEffect.Type.KEY_A);
        key.Show(Vector3.Zero);
        key.SetState(BlockEffectKey.STATE.End, _ => { }, Board[0, 0]);
        Settle();
        // Having ended, the key is back in the pool, and the same object is lent again for the
        // checks below.
        Assert.Same(key, BlockEffectPool.GetInstance(BlockEffect.Type.KEY_A));
        bool LooksTurned() => key.Node.AllBelow<Image>().Any(image => image.Sprite?.Name == "rays");
        key.SetState(BlockEffectKey.STATE.End, _ => { }, Board[0, 0]);
        Assert.True(LooksTurned());
        // End has put the turned look on, known by its "rays" sprite. Begin is the step that takes
        // it off, so a reused key has to pass through it.
        key.SetState(BlockEffectKey.STATE.Begin);
        Assert.False(LooksTurned());
    }

    [Fact]
    public void AnArmedBombSitsAtTheCanvasDepthBehindTheOtherEffects()
    {
        Deal("bomb 2 2 1 / 3 3 / 4 4");
        Click(0);
        Game.Step();
        var bomb = Node.FindAll<BlockEffectBomb>().Single(effect => effect.IsRunning);
        Assert.Equal(Engine._mono.canvasT.Position.Z, bomb.Node.Position.Z, 3);
    }
    [Fact]
    public void APulledTileFliesInWholeUnitsTowardsTheCanvasDepth()
    {
        Deal("magnetic 2 2 1 / 3 3 / 4 4");
        var pulled = Board[0, 3];
        var (board, start) = (pulled.Node.Parent, pulled.Node.Position);
        Click(0, 3);
        List<Vector3> flight = [];
        // Samples one position a frame until the tile leaves the board's node. That change of
        // parent marks the end of the flight, so no seated position is recorded.
        for (Game.Step(); pulled.Node.Parent == board; Game.Step())
            flight.Add(pulled.Node.Position);
        // With an empty list the check of whole units would pass unproved, and flight[^1] would
        // throw.
        Assert.True(flight.Count > 2, "the magnet seated the tile before it flew");
        Assert.All(flight, at => Assert.Equal(Vector3.Round(at), at));
        // The depth must have dropped by at least one unit from the start without passing the
        // canvas.
        Assert.InRange(flight[^1].Z, Engine._mono.canvasT.Position.Z, start.Z - 1);
    }
}
