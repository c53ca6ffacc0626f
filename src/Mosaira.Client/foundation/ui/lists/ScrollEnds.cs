namespace Mosaira.Client.Foundation;

/// <summary>Whether more of a list lies beyond an end. A position is 0 at the left or the bottom, and 1 at the right or the top.</summary>
public static class ScrollEnds
{
    /// <summary>How near an end a list counts as at it, as a share of its travel.</summary>
    public const float Slack = 0.0001f;

    /// <summary>A wider margin, for the lists that give up their shade a little before the end.</summary>
    public const float WideSlack = 0.001f;

    public static bool HasMoreAtLowEnd(float position, float slack = Slack) => position > slack;

    public static bool HasMoreAtHighEnd(float position, float slack = Slack) => position < 1 - slack;
}
