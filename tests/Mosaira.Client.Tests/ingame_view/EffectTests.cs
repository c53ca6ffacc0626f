using System.Numerics;
using Mosaira.Client.InGameView;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Tests.Puzzle;
using Mosaira.Runtime;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Tests.InGameView;

public class EffectTests : BoardTest
{
    static IEnumerable<BlockEffect.Type> EffectsOut =>
        Node.FindAll<BlockEffect>().Where(effect => effect.IsRunning).Select(effect => effect.type);

    [Fact]
    public void EveryKindWithATemplateIsLentOutOnceAtATime()
    {
        var effects = Enum.GetValues<BlockEffect.Type>().Select(BlockEffectPool.GetInstance).OfType<BlockEffect>().ToList();
        Assert.Equal(40, effects.Count);
        foreach (var effect in effects)
        {
            effect.Release();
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
        effect.MoveSign(new(-300, 50, 0), 0.3f, flyer => arrivals.Add(flyer.Node.Position));
        Settle();
        Assert.Equal([new(-300, 50, 0)], arrivals);
    }

    [Fact]
    public void AThrowWithNoTimeLandsOnItsSecondFrameShowingItsImage()
    {
        Deal("1 1");
        var mark = BlockEffectPool.GetInstance(BlockEffect.Type.PAE_COLLECTION_FLYING)!.Show(Vector3.Zero);
        mark.m_img!.Enabled = false;
        List<Block> landings = [];
        mark.MoveTo2(new(50, 60, 0), 0, (_, tile) => landings.Add(tile), Board[0, 0]);
        Assert.Empty(landings);
        Game.Step();
        Assert.Equal([Board[0, 0]], landings);
        Assert.Equal((new Vector3(50, 60, 0), true), (mark.Node.Position, mark.m_img.Enabled));
    }

    [Fact]
    public void AReleaseLeftPendingByAnEarlierUseDoesNotTakeTheEffectFromItsNextUser()
    {
        var hint = BlockEffectPool.GetInstance(BlockEffect.Type.HINT)!;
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
    public void AnArmedHammerLightsTheRocks()
    {
        Deal("hammer 2 2 rock gravel");
        Click(0);
        Game.Run(0.5f);
        Assert.True(Board[0, 3].m_SpriteRendererSelectHighlight is { Enabled: true, Sprite.Name: "stone_light" });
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
        var boss = Templates.Instantiate<Boss>(Boss.TemplatePath);
        boss.Init(0, new() { resource_id = "Boss_001", hp = 3, skill = BOSS_SKILL_SNOWBALL, skill_value = 9, skill_property = property });
        Engine.UseBossSkill(boss);
        Game.Run(2);
        Assert.Equal(splashes, Node.FindAll<BossSkillindiaInk>().Where(splash => splash.IsRunning)
            .DistinctBy(splash => splash.Node.Position).Count());
        Settle();
        Assert.Empty(EffectsOut);
        Assert.Equal(Boss.STATE.IDLE, boss.state);
    }
}
