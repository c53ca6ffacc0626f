/*
 * Checks component callbacks, templates, cloning, canvas placement and routines in a world that
 * advances only when a test calls Step, by 0.125 seconds a frame. Probe and the routines append
 * words to the inherited Trace, so comparing that list checks both what ran and in which order.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Runtime.UI;

namespace Mosaira.Runtime.Tests;

public class SceneTests : SteppedWorld
{
    sealed class Probe(List<string> trace) : Component
    {
        public Node? Inner, Outer;

        protected override void Created() => trace.Add($"created {Inner?.Name}");

        protected override void Started() => trace.Add("started");

        protected override void Update() => trace.Add("update");

        protected override void Destroyed() => trace.Add("destroyed");
    }

    sealed class Host : Component;

    [Fact]
    public void ATemplateWakesWholeAndADestroyedObjectGetsNoMoreCalls()
    {
        var probe = Templates.Build(BuildProbe);
        // BuildProbe adds the component before it sets Inner, so the name in the trace shows that
        // Created waits until the builder has returned.
        Assert.Equal(["created inner"], Trace);
        Step();
        probe.Node.Destroy();
        Step();
        Assert.Equal(["created inner", "started", "update", "destroyed"], Trace);
        Assert.Null(probe.Alive());
        Assert.False(probe.Inner.IsAlive());
    }

    [Fact]
    public void ACloneHasItsOwnInnerPartsAndSharesOuterOnes()
    {
        var original = Templates.Build(BuildProbe);
        original.Outer = new Node("owner");
        var copy = original.Clone();
        // Inner lies below the cloned node, so the copy must point at its own child; Outer lies
        // outside it and stays the same object.
        Assert.Same(copy.Node, copy.Inner!.Parent);
        Assert.Same(original.Outer, copy.Outer);
    }

    [Fact]
    public void PositionsPassBetweenACanvasAndTheWorld()
    {
        var corner = new Node("corner", Canvas.Create("canvas", 0).Node) { AnchoredPosition = new(0, -40) };
        corner.SetAnchors(new(0.5f, 1), new(0.5f, 1));
        Assert.Equal(275, corner.Position.Y, 0.01);

        var tile = new Node("tile") { Position = new(10, 20, 400) };
        tile.SetParent(corner, keepWorld: true);
        Assert.True(Vector3.Distance(new(10, 20, 400), tile.Position) < 0.01f);
        Assert.Equal(1, tile.WorldScale.X, 0.001);
        // Moving 8 canvas units shifts the tile from 10 to 21, so one unit is 11 / 8 = 1.375 in
        // the world; the corner's offset of -40 is thus -55 there.
        corner.AnchoredPosition += new Vector2(8, 0);
        Assert.Equal(21, tile.Position.X, 0.01);
    }

    [Fact]
    public void ARoutineRunsAtOnceNestsAndEndsWithItsNode()
    {
        var host = new Node().Add<Host>();
        host.StartRoutine(Outer());
        Assert.Equal(["first"], Trace);
        Step(2);
        Assert.Equal(["first", "inner", "second"], Trace);
        // Switching the node off ends the routine while it waits at its null yield, and switching
        // it on again must not resume it.
        host.Node.Active = false;
        host.Node.Active = true;
        Step(4);
        Assert.DoesNotContain("never", Trace);

        IEnumerator Outer()
        {
            Trace.Add("first");
            yield return Inner();
            Trace.Add("second");
            yield return null;
            Trace.Add("never");
        }

        IEnumerator Inner()
        {
            // Two frames make 0.25 seconds, so Step(2) is just enough for Inner to end and Outer
            // to go on in the same step.
            yield return Wait.Seconds(2 * Frame);
            Trace.Add("inner");
        }
    }

    [Fact]
    public void WithTimeStoppedOnlyFrameWaitsGoOnAndARoutineMayRestartItself()
    {
        var host = new Node().Add<Host>();
        Time.Scale = 0;
        host.CallLater(() => Trace.Add("late"), Frame);
        host.StartRoutine(Co_Restart());
        Step(3);
        Assert.Equal(["tick", "tick", "tick"], Trace);

        IEnumerator Co_Restart()
        {
            yield return Wait.EndOfFrame;
            Trace.Add("tick");
            // The new run waits for the end of the next frame, which gives one tick a step, and
            // the old run must not get past its next yield.
            host.RestartRoutine(Co_Restart());
            yield return null;
            Trace.Add("never");
        }
    }

    [Fact]
    public void ARoutineThatThrowsIsLoggedAndEndsAlone()
    {
        var host = new Node().Add<Host>();
        var failing = host.StartRoutine(After(() => throw new InvalidOperationException()));
        host.StartRoutine(After(() => Trace.Add("ran")));
        Step(2);
        Assert.True(failing.IsDone);
        Assert.Equal(["ran"], Trace);
        Assert.IsType<InvalidOperationException>(Assert.Single(Faults).Exception);
        // The expected exception has to be taken out, since Dispose asserts that Faults is empty.
        Faults.Clear();

        static IEnumerator After(Action action)
        {
            yield return null;
            action();
        }
    }

    Probe BuildProbe()
    {
        var probe = new Node().Add(new Probe(Trace));
        probe.Inner = new Node("inner", probe.Node);
        return probe;
    }
}
