using Mosaira.Client.Foundation;

namespace Mosaira.Client.InGameView;

/// <summary>How long the player has for the next match of a combo. It shrinks with every match and then starts over.</summary>
public static class ComboWindow
{
    const float DefaultSeconds = 3;

    /// <param name="comboTime">"max:min:step". Anything less than that gives a window that does not shrink.</param>
    public static float Seconds(string? comboTime, int comboCnt)
    {
        var parts = (comboTime ?? "").Split(':').Select(part => part.FloatValue()).ToArray();
        if (parts is not [> 0 and var max, var min, > 0 and var step, ..] || max <= min)
            return parts[0] > 0 ? parts[0] : DefaultSeconds;
        var steps = (int)MathF.Ceiling((max - min) / step);
        return Math.Max(max - step * Math.Max((comboCnt - 1) % steps, 0), min);
    }
}
