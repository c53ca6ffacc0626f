/*
 * Plays the clips of a small rig and checks where its one part is drawn and which events and
 * completions are heard. Each test starts a clip, steps the world, which moves the skeleton on,
 * and then reads Hand or _heard. Names of events with their values and names of completed clips go
 * into the same list, so their order can be compared as well.
 */
using System.Numerics;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.Tests;

public sealed class SkeletonTests : IDisposable
{
    /// <summary>
    /// Places are measured from the figure's origin, not from the parent: the arm rests at 50
    /// pixels and the hand at 100, so the hand is 50 pixels, or one unit, from the joint it turns
    /// about. At 90 degrees it therefore hangs at (1, -1). Halfway through the second swing of
    /// "twice" the angle is 45 degrees, which gives (1.707, -0.707).
    /// </summary>
    const string Figure = """
        rig Test/Figure
        part hand arm 100 0
        bone arm root 50 0
        clip swing 1
          arm.rot 0 90~Linear
          event 0 Start
          event .5 Leaf 2
        clip twice 2 swing*2
        clip away 1
          arm.x 100
        """;

    readonly World _world = new();
    readonly Skeleton _skeleton = Skeleton.Create(RigParser.Parse(Figure.Split('\n')));
    readonly List<string> _heard = [];

    public SkeletonTests()
    {
        // Gives each picture name the white texture, so the hand is drawn without any picture
        // files.
        _skeleton.Rig!.FindTexture = _ => Texture.White;
        _skeleton.Fired += (name, value) => _heard.Add($"{name}{value}");
        _skeleton.Completed += _heard.Add;
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("swing", 0, 2, 0)]
    [InlineData("swing", 5, 1, -1)]
    [InlineData("twice", 1.5f, 1.707f, -0.707f)]
    public void APartFollowsItsBoneClockwiseAtFiftyPixelsAUnit(string clip, float seconds, float x, float y)
    {
        _skeleton.Play(clip);
        _world.Step(seconds);
        Assert.InRange(Vector2.Distance(new(x, y), Hand()), 0, 0.01f);
    }

    /// <summary>
    /// Keys without a time share the time between their timed neighbours evenly, and a joint written with a minus takes each
    /// value turned round. A key of x moves the arm that many pixels from where it rests, with the hand at 2 units, 50 pixels
    /// a unit.
    /// </summary>
    [Theory]
    [InlineData("arm.x 0~Linear 40~Linear 60~Linear 100", 1 / 3f, 2.8f)]
    [InlineData("arm.x 0~Linear 40~Linear 60~Linear 100", 0.5f, 3)]
    [InlineData("arm.x 0~Linear 40~Linear 60~Linear 100", 5 / 6f, 3.6f)]
    [InlineData("arm.x 0~Linear 30~Linear .75:60~Linear 100", 0.375f, 2.6f)]
    [InlineData("arm.x 0~Linear 30~Linear .75:60~Linear 100", 0.875f, 3.6f)]
    [InlineData("-arm.x 0~Linear 100", 0.5f, 1)]
    public void UntimedKeysAreSpreadEvenlyAndAMinusTurnsTheValuesRound(string track, float seconds, float x)
    {
        var skeleton = Skeleton.Create(RigParser.Parse([.. Figure.Split('\n'), "clip probe 1", "  " + track]));
        skeleton.Rig!.FindTexture = _ => Texture.White;
        skeleton.Play("probe");
        _world.Step(seconds);
        var list = new DrawList { Clip = new(-10, -10, 20, 20) };
        skeleton.Draw(list);
        // Four keys over one second fall at 0, 1/3, 2/3 and 1. At 5/6 the arm is halfway from 60
        // to 100, so 80 pixels or 1.6 units along, and the hand is at 3.6.
        Assert.Equal(x, ((list.Vertices[0].Position + list.Vertices[2].Position) / 2).X, 0.01f);
    }

    [Fact]
    public void ALongFrameLosesNoEventAndNoLap()
    {
        _skeleton.Play("swing", loop: true, speed: 2, onComplete: () => _heard.Add("never"));
        _world.Step(1.1f);
        // At double speed 1.1 seconds cover 2.2 seconds of the clip: two whole laps and the start
        // of a third. Completed is raised for each lap, but onComplete is not called for a looping
        // clip.
        Assert.Equal(["Start0", "Leaf2", "swing", "Start0", "Leaf2", "swing", "Start0"], _heard);
    }

    [Fact]
    public void ACallbackMayChainTheNextClipAndAnInterruptedClipNeverCompletes()
    {
        _skeleton.Play("twice", onComplete: () => _heard.Add("never"));
        _skeleton.Play("away", onComplete: () => _skeleton.Play("swing"));
        for (var frame = 0; frame < 12; frame++)
            _world.Step(0.25f);
        Assert.Equal(["away", "Start0", "Leaf2", "swing"], _heard);
    }

    [Fact]
    public void ClipsBlendUnlessTheFigureWasPutAwayInBetween()
    {
        _skeleton.Play("swing", speed: 0);
        _world.Step(0.1f);
        _skeleton.Play("away");
        _world.Step(0.05f);
        // "swing" is held at its start with the hand at 2, and "away" would put it at 4, so 3 is
        // the middle of the blend.
        Assert.Equal(3, Hand().X, 0.01f);

        _skeleton.Node.Active = false;
        _skeleton.Node.Active = true;
        _skeleton.Play("swing");
        // No step is taken before this check: after being inactive, the figure must take the new
        // pose at once.
        Assert.Equal(2, Hand().X, 0.01f);
    }

    [Theory]
    [InlineData("  leg.rot 0 1", "no joint 'leg'")]
    [InlineData("  arm.rot .6:0 .2:1", "rising")]
    [InlineData("  arm.rot 0 1~Wobbly", "no ease")]
    [InlineData("bone knot knot 0 0", "carries itself")]
    [InlineData("clip instant 0", "takes time")]
    public void AFaultNamesItsLine(string line, string reason)
    {
        string[] lines = [.. Figure.Split('\n'), line];
        var fault = Assert.Throws<RigFormatException>(() => RigParser.Parse(lines));
        // The faulty line is the last, and Line counts from 0.
        Assert.Equal(lines.Length - 1, fault.Line);
        Assert.Contains(reason, fault.Message);
    }

    /// <summary>
    /// Finds the middle of the hand in units as the midpoint of two opposite corners, which holds
    /// at any angle. The hand is the rig's one part, so the first vertices are its own. The list is
    /// new for each call, as leftovers of an earlier drawing would come first.
    /// </summary>
    Vector2 Hand()
    {
        var list = new DrawList { Clip = new(-10, -10, 20, 20) };
        _skeleton.Draw(list);
        return (list.Vertices[0].Position + list.Vertices[2].Position) / 2;
    }
}
