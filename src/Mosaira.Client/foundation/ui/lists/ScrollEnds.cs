namespace Mosaira.Client.Foundation;

/// <summary>Whether more of a list lies beyond an end. A position is 0 at the left or the bottom, and 1 at the right or the top.</summary>
public static class ScrollEnds
{
    const float Slack = 0.0001f;

    public static bool HasMoreAtLowEnd(float position) => position > Slack;

    public static bool HasMoreAtHighEnd(float position) => position < 1 - Slack;
}
