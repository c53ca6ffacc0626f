using System.Collections;
using System.Numerics;
using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

/// <summary>A rectangle that follows the held pointer within set ranges.</summary>
public sealed class Scrollable : Component
{
    const float LockAfterSeconds = 0.2f;

    /// <summary>Set while a press has lasted long enough to be a drag rather than a tap.</summary>
    public static bool SCROLL_LOCK { get; set; }

    /// <summary>The least and the greatest anchored position along each axis.</summary>
    public Vector2 scrollRangeX, scrollRangeY;

    /// <summary>A marker inside the rectangle; when given, it sets how far down the rectangle can go.</summary>
    public Node? m_Y_Pivot;

    protected override void Started()
    {
        if (m_Y_Pivot is null)
            return;
        var position = Node.AnchoredPosition;
        Node.AnchoredPosition = position with { Y = 0 };
        m_Y_Pivot.SetParent(Node.Parent, keepWorld: true);
        scrollRangeY.X = -m_Y_Pivot.AnchoredPosition.Y;
        m_Y_Pivot.SetParent(Node, keepWorld: true);
        Node.AnchoredPosition = position;
    }

    protected override void Update()
    {
        if (Input.PointerDown() || Input.PointerUp())
            StopRoutines(nameof(Co_Track));
        if (Input.PointerDown())
            StartRoutine(Co_Track());
        else if (Input.PointerUp())
            SCROLL_LOCK = false;
    }

    IEnumerator Co_Track()
    {
        for (var held = 0f; ; held += Time.Delta)
        {
            var before = Input.PointerPosition;
            yield return CoroutineStarter.WaitFor0ms;
            Node.Position += new Vector3(Input.PointerPosition - before, 0);
            Node.AnchoredPosition =
                Vector2.Clamp(Node.AnchoredPosition, new(scrollRangeX.X, scrollRangeY.X), new(scrollRangeX.Y, scrollRangeY.Y));
            SCROLL_LOCK |= held > LockAfterSeconds;
        }
    }
}
