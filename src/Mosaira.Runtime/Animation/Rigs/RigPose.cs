using System.Numerics;

namespace Mosaira.Runtime.Animation;

/// <summary>A picture as a pose shows it.</summary>
/// <param name="ToDrawing">From the joint's own space, whose origin is its pivot, to that of the whole figure.</param>
public readonly record struct PlacedPart(RigJoint Joint, string Picture, Matrix3x2 ToDrawing, Color Color);

/// <summary>Where every joint of a rig is at one moment.</summary>
public sealed class RigPose
{
    const int Channels = (int)RigChannel.Show;
    const float Flattest = 0.01f;

    readonly Rig _rig;
    readonly float[] _values;
    readonly string?[] _pictures;
    readonly (Matrix3x2 ToDrawing, Color Color)[] _solved;
    readonly List<PlacedPart> _parts = [];

    public RigPose(Rig rig)
    {
        _rig = rig;
        _values = new float[rig.Joints.Count * Channels];
        _pictures = new string?[rig.Joints.Count];
        _solved = new (Matrix3x2, Color)[rig.Joints.Count];
        Set(null, 0);
    }

    /// <summary>Takes the pose of a clip at a fraction of its length; without a clip, the rest pose.</summary>
    public void Set(RigClip? clip, float progress)
    {
        for (var i = 0; i < _pictures.Length; i++)
        {
            _rig.Joints[i].Rest.CopyTo(_values, i * Channels);
            _pictures[i] = _rig.Joints[i].Picture;
        }
        if (clip is null)
            return;
        foreach (var ((joint, channel), track) in clip.Tracks)
        {
            var key = track.Sample(progress);
            if (channel == RigChannel.Show)
            {
                _pictures[joint] = key.Picture;
                continue;
            }
            ref var value = ref _values[joint * Channels + (int)channel];
            value = channel <= RigChannel.Rot ? value + key.Value : channel <= RigChannel.Squash ? value * key.Value : key.Value;
        }
    }

    /// <summary>Moves towards another pose, turning the short way round. The pictures stay.</summary>
    public void BlendTowards(RigPose other, float share)
    {
        for (var i = 0; i < _values.Length; i++)
        {
            var gap = other._values[i] - _values[i];
            _values[i] += share * (i % Channels == (int)RigChannel.Rot ? MathF.IEEERemainder(gap, 360) : gap);
        }
    }

    /// <summary>The visible pictures in paint order. The list is reused by the next call.</summary>
    public List<PlacedPart> Parts(string? skin)
    {
        foreach (var index in _rig.ParentsFirst)
            _solved[index] = Solve(index);
        var swaps = skin is null ? null : _rig.Skins.GetValueOrDefault(skin);
        _parts.Clear();
        for (var i = 0; i < _pictures.Length; i++)
        {
            if (_pictures[i] is { } picture && _solved[i].Color.A > 0)
                _parts.Add(new(_rig.Joints[i], swaps?.GetValueOrDefault(picture) ?? picture, _solved[i].ToDrawing, _solved[i].Color));
        }
        return _parts;
    }

    (Matrix3x2, Color) Solve(int index)
    {
        float Value(RigChannel channel) => _values[index * Channels + (int)channel];

        var joint = _rig.Joints[index];
        var offset = joint.Pivot - (joint.Parent < 0 ? default : _rig.Joints[joint.Parent].Pivot);
        var squash = Math.Max(Value(RigChannel.Squash), Flattest);
        var scale = new Vector2(Value(RigChannel.Sx) / MathF.Sqrt(squash), Value(RigChannel.Sy) * squash);
        var local = Matrix3x2.CreateScale(scale * Value(RigChannel.Scale))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Value(RigChannel.Rot)))
            * Matrix3x2.CreateTranslation(offset + new Vector2(Value(RigChannel.X), Value(RigChannel.Y)));
        var color = new Color(Value(RigChannel.Red), Value(RigChannel.Green), Value(RigChannel.Blue), Value(RigChannel.Alpha));
        return joint.Parent < 0 ? (local, color) : (local * _solved[joint.Parent].ToDrawing, color * _solved[joint.Parent].Color);
    }
}
