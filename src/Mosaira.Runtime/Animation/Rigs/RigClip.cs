namespace Mosaira.Runtime.Animation;

/// <summary>What a track can move. Keys add to the rest value up to Rot, multiply it up to Squash, and replace it after that.</summary>
enum RigChannel { X, Y, Rot, Sx, Sy, Scale, Squash, Alpha, Red, Green, Blue, Show }

/// <param name="At">As a fraction of the track.</param>
/// <param name="Ease">How the value travels here from the key before.</param>
readonly record struct RigKey(float At, float Value, string? Picture, Ease Ease);

/// <param name="Repeats">How many times the keys run during the clip.</param>
sealed record RigTrack(RigKey[] Keys, int Repeats)
{
    public RigKey Sample(float progress)
    {
        var at = progress >= 1 ? 1 : progress * Repeats % 1;
        var next = 0;
        while (next < Keys.Length && Keys[next].At <= at)
            next++;
        if (next == 0 || next == Keys.Length)
            return Keys[Math.Max(0, next - 1)];
        var (last, due) = (Keys[next - 1], Keys[next]);
        return last with { Value = float.Lerp(last.Value, due.Value, due.Ease.At((at - last.At) / (due.At - last.At))) };
    }
}

/// <param name="At">As a fraction of the clip.</param>
public readonly record struct RigEvent(float At, string Name, int Value);

/// <summary>One named movement of a rig.</summary>
public sealed class RigClip(string name, float duration)
{
    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Duration => duration;

    /// <summary>In the order in which they happen.</summary>
    public List<RigEvent> Events { get; } = [];

    internal Dictionary<(int Joint, RigChannel Channel), RigTrack> Tracks { get; } = [];
}
