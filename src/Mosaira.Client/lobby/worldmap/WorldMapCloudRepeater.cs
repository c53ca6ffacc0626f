using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>The bank of clouds that veils the land beyond the last open episode. It can recycle its clouds like a list.</summary>
public sealed class WorldMapCloudRepeater : Component
{
    const float SCREEN_RANGE = 540;
    const float FirstCloudX = 650;

    static readonly Vector3 MOVE_STEP = new(350, 0, 0);

    /// <summary>From left to right.</summary>
    public List<Node> m_Clouds = [];

    public Node rt => Node;

    public static WorldMapCloudRepeater Build()
    {
        List<Node> clouds = [.. Enumerable.Range(0, 3).Select(i =>
            Group(Picture("WorldMap/cloud_bank").At(-340, 220).Bobbing(10, 5 + i)).At(FirstCloudX + MOVE_STEP.X * i, 0))];
        return Group([.. clouds]).Named("Clouds").Anchor(0, 0).Add(new WorldMapCloudRepeater { m_Clouds = clouds });
    }

    public void CheckShiftLeft()
    {
        if (m_Clouds[1].Position.X > -SCREEN_RANGE)
            return;
        m_Clouds[0].LocalPosition = m_Clouds[^1].LocalPosition + MOVE_STEP;
        m_Clouds = [.. m_Clouds[1..], m_Clouds[0]];
    }

    public void CheckShiftRight()
    {
        if (m_Clouds[^2].Position.X < SCREEN_RANGE || m_Clouds[0].LocalPosition.X == FirstCloudX)
            return;
        m_Clouds[^1].LocalPosition = m_Clouds[0].LocalPosition - MOVE_STEP;
        m_Clouds = [m_Clouds[^1], .. m_Clouds[..^1]];
    }
}

/// <summary>A cloud whose animator rests once its clip has ended.</summary>
public sealed class EpisodeCloud : Component
{
    public Animator m_Animatior = null!;

    public void Play() { }

    public void OnAnimationBegin() { }

    public void OnAnimationEnd()
    {
        m_Animatior.Stop();
        m_Animatior.Enabled = false;
    }
}
