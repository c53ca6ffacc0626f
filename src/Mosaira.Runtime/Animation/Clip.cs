using System.Numerics;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.Animation;

/// <summary>
/// A value at a time in seconds, and the ease by which it is reached. Write it as <c>(0.2f, 1)</c> or <c>(0.2f, 1, Ease.OutBack)</c>.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);

    public static float Sample(ReadOnlySpan<Keyframe> keys, float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return float.Lerp(keys[i - 1].Value, keys[i].Value,
                    keys[i].Ease.At(Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time)));
        }
        return keys[^1].Value;
    }
}

/// <summary>A state of an <see cref="Animator"/>: tracks over given nodes, and events. What it does not touch stays as it is.</summary>
public sealed class Clip(string name, float seconds, bool loop = false)
{
    readonly List<Action<float>> _tracks = [];
    readonly List<(float Time, Action Call)> _events = [];

    public string Name => name;
    public float Duration => seconds;
    public bool Loops => loop;

    /// <summary>The state that follows this one; without it the last pose is held.</summary>
    public string? Next { get; private set; }

    internal List<(float Time, Action Call)> Events => _events;

    public Clip Then(string state)
    {
        Next = state;
        return this;
    }

    public Clip Event(float time, Action call)
    {
        _events.Insert(_events.FindLastIndex(other => other.Time <= time) + 1, (MathF.Min(time, seconds), call));
        return this;
    }

    public Clip AtEnd(Action call) => Event(seconds, call);

    /// <summary>A track that is handed the clip's time in seconds.</summary>
    public Clip Drive(Action<float> pose)
    {
        _tracks.Add(pose);
        return this;
    }

    public Clip Track(Action<float> write, params Keyframe[] keys) => Drive(time => write(Keyframe.Sample(keys, time)));

    public Clip X(Node node, params Keyframe[] keys) => Track(x => node.AnchoredPosition = node.AnchoredPosition with { X = x }, keys);

    public Clip Y(Node node, params Keyframe[] keys) => Track(y => node.AnchoredPosition = node.AnchoredPosition with { Y = y }, keys);

    public Clip Scale(Node node, params Keyframe[] keys) => Track(scale => node.LocalScale = new Vector3(scale), keys);

    public Clip ScaleX(Node node, params Keyframe[] keys) => Track(x => node.LocalScale = node.LocalScale with { X = x }, keys);

    public Clip ScaleY(Node node, params Keyframe[] keys) => Track(y => node.LocalScale = node.LocalScale with { Y = y }, keys);

    public Clip Rotate(Node node, params Keyframe[] keys) => Track(degrees => node.Rotation = degrees, keys);

    /// <summary>The opacity of the node's whole subtree.</summary>
    public Clip Fade(Node node, params Keyframe[] keys) => Track(opacity => node.Opacity = opacity, keys);

    /// <summary>The keys blend between the two colours, from 0 to 1.</summary>
    public Clip Tint(Drawable drawable, Color from, Color to, params Keyframe[] keys) =>
        Track(t => drawable.Color = Color.Lerp(from, to, t), keys);

    /// <summary>Keeps the node active from one time up to another, and inactive for the rest of the clip.</summary>
    public Clip Show(Node node, float from = 0, float until = float.MaxValue) => Drive(time => node.Active = time >= from && time < until);

    public Clip Hide(Node node) => Drive(_ => node.Active = false);

    internal void Pose(float time)
    {
        foreach (var track in _tracks)
            track(time);
    }
}
