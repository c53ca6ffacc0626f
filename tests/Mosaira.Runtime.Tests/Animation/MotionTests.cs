/*
 * Checks eases, tweens, the animator and curves by stepping a world frame by frame and looking at
 * node values and at Trace, where callbacks leave their names in the order they ran. Durations are
 * given in multiples of Frame, so the number of steps tells how far a motion has come.
 */
using Mosaira.Runtime.Animation;

namespace Mosaira.Runtime.Tests;

public class MotionTests : SteppedWorld
{
    [Fact]
    public void EveryEaseJoinsUpAtBothEnds()
    {
        // Just after its start an ease must be within 0.02 of 0, and just before its end within
        // 0.02 of 1. Step is exempt.
        foreach (var ease in Enum.GetValues<Ease>().Where(ease => ease != Ease.Step))
            Assert.True(MathF.Abs(ease.At(1e-4f)) < 0.02f && MathF.Abs(1 - ease.At(1 - 1e-4f)) < 0.02f, ease.ToString());
    }

    [Fact]
    public void ADelayedTweenStartsFromWhereTheNodeIsThenAndAStoppedOneNeverCompletes()
    {
        var (node, other) = (new Node(), new Node());
        node.MoveXTo(100, 2 * Frame).Eased(Ease.Linear).After(2 * Frame).Then(() => Trace.Add("done"));
        other.ScaleTo(2, 2 * Frame).Then(() => Trace.Add("never"));
        Step();
        node.Position = new(50, 7, 0);
        other.StopTweens();
        Step(2);
        // Three frames have passed: two of delay and one of the two that the move takes. It is
        // halfway from 50, set during the delay, to 100, which gives 75; Y keeps its 7.
        Assert.Equal(new(75, 7, 0), node.Position);
        Step(3);
        Assert.Equal(100, node.Position.X);
        Assert.Equal(["done"], Trace);
    }

    [Fact]
    public void AnAnimatorFiresEachEventOnceFollowsItsTransitionsAndReportsUnknownStates()
    {
        var node = new Node();
        var animator = node.Add(new Animator()
            .Default(new Clip("Begin", Frame / 2).AtEnd(() => Trace.Add("end")).Event(0, () => Trace.Add("start")).Then("Idle"))
            .Add(new Clip("Idle", 1, loop: true), new Clip("Hide", Frame).Fade(node, (0, 1), (Frame, 0)).AtEnd(() => Trace.Add("hidden")))
            .OnTrigger("hide", "Hide"));
        Step(2);
        Assert.Equal("Idle", animator.State);
        animator.SetTrigger("hide");
        // Runs well past the one frame of Hide, so an event that fired again would show in Trace.
        Step(4);
        Assert.Equal(["start", "end", "hidden"], Trace);
        Assert.Equal(0, node.Opacity);

        animator.Play("Dance");
        Assert.Contains("Dance", Assert.Single(Faults).Message);
        Faults.Clear();
    }

    [Theory]
    [InlineData(WrapMode.ClampForever, 8)]
    [InlineData(WrapMode.Loop, 2)]
    [InlineData(WrapMode.PingPong, 6)]
    public void ACurveWrapsPastItsEnd(WrapMode mode, float expected)
    {
        var curve = Curve.Linear(0, 0, 1, 8);
        curve.PostWrap = mode;
        // The curve climbs from 0 to 8 within one second. At 1.25 clamping holds 8, looping reads
        // 0.25 and gives 2, and ping-pong runs back to 0.75 and gives 6.
        Assert.Equal(expected, curve.Evaluate(1.25f), 0.001);
    }
}
