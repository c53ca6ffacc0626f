/*
 * Starts tweens that change a node or drawable over time. Constructing a Tween already registers
 * it with the world, so each call sets one going, and the result can still be configured. The
 * function passed to it runs once to capture the start, and the action which that returns is
 * applied with the eased progress. Between writes absolute values and so overrides other changes
 * to the same property, while Offset adds only differences and lets other movement through.
 */
using System.Numerics;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.Animation;

/// <summary>The usual tweens. Each reads its starting value when its delay is over.</summary>
public static class Tweens
{
    public static Tween MoveTo(this Node node, Vector3 world, float seconds) =>
        Between(node, () => node.Position, world, seconds, value => node.Position = value);

    /// <summary>Moves along the world's x alone.</summary>
    public static Tween MoveXTo(this Node node, float x, float seconds) =>
        Between(node, () => node.Position.X, x, seconds, value => node.Position = node.Position with { X = value });

    /// <summary>
    /// Reads the position afresh at each write and replaces only Y, so it can run beside MoveXTo
    /// with another ease or length.
    /// </summary>
    public static Tween MoveYTo(this Node node, float y, float seconds) =>
        Between(node, () => node.Position.Y, y, seconds, value => node.Position = node.Position with { Y = value });

    public static Tween MoveLocalTo(this Node node, Vector3 local, float seconds) =>
        Between(node, () => node.LocalPosition, local, seconds, value => node.LocalPosition = value);

    public static Tween MoveLocalXTo(this Node node, float x, float seconds) =>
        Between(node, () => node.LocalPosition.X, x, seconds, value => node.LocalPosition = node.LocalPosition with { X = value });

    public static Tween MoveLocalYTo(this Node node, float y, float seconds) =>
        Between(node, () => node.LocalPosition.Y, y, seconds, value => node.LocalPosition = node.LocalPosition with { Y = value });

    /// <summary>
    /// The z of 0 is there only to fit the vector form of Between; XY drops it again.
    /// </summary>
    public static Tween MoveAnchoredTo(this Node node, Vector2 anchored, float seconds) =>
        Between(node, () => new(node.AnchoredPosition, 0), new Vector3(anchored, 0), seconds, value => node.AnchoredPosition = value.XY());

    /// <summary>Adds world units to whatever else moves the node.</summary>
    public static Tween MoveBy(this Node node, Vector3 amount, float seconds) => Offset(node, seconds, t => amount * t);

    public static Tween ScaleTo(this Node node, Vector3 scale, float seconds) =>
        Between(node, () => node.LocalScale, scale, seconds, value => node.LocalScale = value);

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector3(scale), seconds);

    /// <summary>
    /// Interpolates the plain number and does not seek the short way: from 350 to 10 it turns back
    /// through 340 degrees.
    /// </summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        Between(node, () => node.Rotation, degrees, seconds, value => node.Rotation = value);

    public static Tween RotateBy(this Node node, float degrees, float seconds) => new(node, seconds, () =>
    {
        // Stays the same for all passes, so a loop starts again from this angle. In Spin that jump
        // is a full turn and does not show.
        var from = node.Rotation;
        return t => node.Rotation = from + degrees * t;
    });

    /// <summary>Turns steadily for ever, one full turn in the given time.</summary>
    public static Tween Spin(this Node node, float secondsPerTurn, bool clockwise = false) =>
        node.RotateBy(clockwise ? -360 : 360, secondsPerTurn).Eased(Ease.Linear).Loop();

    public static Tween FadeTo(this Node node, float opacity, float seconds) =>
        Between(node, () => node.Opacity, opacity, seconds, value => node.Opacity = value);

    /// <summary>
    /// Belongs to the drawable's node, and ends when that is destroyed.
    /// </summary>
    public static Tween TintTo(this Drawable drawable, Color color, float seconds) => new(drawable.Node, seconds, () =>
    {
        var from = drawable.Color;
        return t => drawable.Color = Color.Lerp(from, color, t);
    });

    /// <summary>Swells by an amount and wobbles back to the starting scale.</summary>
    public static Tween PunchScale(this Node node, Vector3 amount, float seconds, float swings = 3) => new Tween(node, seconds, () =>
    {
        var from = node.LocalScale;
        // The factor 1 - t lets the wobble die away and end exactly on the starting scale. Swings
        // count half waves: with 3, the scale passes its start at t = 1/3 and 2/3, and at t = 1/6
        // it has swollen by 5/6 of the amount.
        return t => node.LocalScale = from + amount * (MathF.Sin(t * swings * MathF.PI) * (1 - t));
    }).Eased(Ease.Linear);

    /// <summary>Trembles by up to the given world units and comes to rest where it began.</summary>
    public static Tween Shake(this Node node, Vector2 strength, float seconds) =>
        Offset(node, seconds, t => new(new Vector2(MathF.Sin(t * seconds * 83), MathF.Sin(t * seconds * 61)) * strength * (1 - t), 0))
            .Eased(Ease.Linear);

    /// <summary>
    /// The node only decides how long the tween lives and when it rests. During a delay, update is
    /// not called.
    /// </summary>
    public static Tween TweenValue(this Node node, float from, float to, float seconds, Action<float> update) =>
        Between(node, () => from, to, seconds, update);

    /// <summary>
    /// Values stay where they are: nothing jumps to its end or returns to its start.
    /// </summary>
    public static void StopTweens(this Node node, bool includeChildren = false) => World.Current.Tweens.Stop(node, includeChildren);

    static Tween Between(Node node, Func<float> read, float to, float seconds, Action<float> write) => new(node, seconds, () =>
    {
        // Read late, so a tween delayed until another is over picks up where that one left off. A
        // ping-pong returns to this value.
        var from = read();
        // The lerp does not clamp, so an ease that went past 1 would overshoot the target.
        return t => write(float.Lerp(from, to, t));
    });

    static Tween Between(Node node, Func<Vector3> read, Vector3 to, float seconds, Action<Vector3> write) => new(node, seconds, () =>
    {
        var from = read();
        return t => write(Vector3.Lerp(from, to, t));
    });

    static Tween Offset(Node node, float seconds, Func<float, Vector3> offsetAt) => new(node, seconds, () =>
    {
        // The part of the offset that the node already has, kept from frame to frame and from pass
        // to pass.
        var applied = Vector3.Zero;
        return t =>
        {
            var offset = offsetAt(t);
            // With a MoveBy of 10, going from t = 0.5 to 0.7 adds 2, wherever the node is by then.
            // When a loop falls back towards 0 the difference turns negative and takes the node
            // back. A Shake ends on an offset of 0, so nothing of it remains.
            node.Position += offset - applied;
            applied = offset;
        };
    });
}
