using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Foundation;

/// <summary>Drops its node onto the bottom edge of the screen.</summary>
public sealed class BottomAlign : Component
{
    protected override void Started() => Node.Position = Node.Position with { Y = Camera.Main!.ScreenToWorld(Vector2.Zero).Y };
}

/// <summary>Zooms the main camera in until a marker reaches the top or the left edge of the screen.</summary>
public sealed class CameraResize : Component
{
    const int MostSteps = 101;

    public Node m_pivot = null!;
    public bool isVertical;

    protected override void Started()
    {
        var camera = Camera.Main!;
        for (var step = 0; step < MostSteps && !ReachesEdge(camera.WorldToScreen(m_pivot.Position)); step++)
            camera.Size--;
    }

    bool ReachesEdge(Vector2 point) => isVertical ? point.Y >= Screen.Height : point.X <= 0;
}
