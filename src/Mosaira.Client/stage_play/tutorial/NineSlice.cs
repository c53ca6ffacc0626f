using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.StagePlay;

/// <summary>A mesh of three by three cells, centred on its node and built anew each frame.</summary>
public abstract class NineSlice : Component
{
    static readonly int[] Triangles =
    [
        0, 5, 4, 0, 1, 5, 1, 6, 5, 1, 2, 6, 2, 3, 6, 6, 3, 7,
        4, 9, 8, 4, 5, 9, 5, 10, 9, 5, 6, 10, 6, 11, 10, 6, 7, 11,
        12, 9, 13, 8, 9, 12, 9, 14, 13, 9, 10, 14, 10, 15, 14, 10, 11, 15,
    ];

    public float width, height, radius;
    public MeshRenderer m_MeshFilter = null!;

    public abstract void MakeRoundBox();

    protected override void LateUpdate() => MakeRoundBox();

    /// <param name="middle">Where the centre cell lies.</param>
    /// <param name="uvTop">The texture coordinate of the top edge; each grid line lies <paramref name="uvStep"/> further.</param>
    protected void Slice(Rect middle, float uvTop, float uvStep)
    {
        ReadOnlySpan<float> columns = [-width / 2, middle.X, middle.XMax, width / 2];
        ReadOnlySpan<float> rows = [height / 2, middle.YMax, middle.Y, -height / 2];
        if (m_MeshFilter.Points.Length == 0)
            (m_MeshFilter.Points, m_MeshFilter.Uvs, m_MeshFilter.Triangles) = (new Vector2[16], new Vector2[16], Triangles);
        for (var vertex = 0; vertex < m_MeshFilter.Points.Length; vertex++)
        {
            var (row, column) = Math.DivRem(vertex, columns.Length);
            m_MeshFilter.Points[vertex] = new(columns[column], rows[row]);
            m_MeshFilter.Uvs[vertex] = new(column * uvStep, uvTop - row * uvStep);
        }
    }
}

/// <summary>The frame around the spotlight; its corners keep their size.</summary>
public sealed class NineSliceFocus : NineSlice
{
    public Node m_Transfrom => Node;

    public override void MakeRoundBox() =>
        Slice(new(radius - width / 2, radius - height / 2, width - 2 * radius, height - 2 * radius), uvTop: 0.99f, uvStep: 0.33f);
}

/// <summary>The dark layer with a hole under the frame. It works in world units, so it stands at the origin, unscaled.</summary>
public sealed class NineSliceGuide : NineSlice
{
    const float PixelsPerCameraSize = 240;

    public NineSliceFocus m_Focus = null!;

    public override void MakeRoundBox()
    {
        var scale = (Camera.Main?.Size ?? Camera.DefaultSize) / PixelsPerCameraSize;
        (width, height) = (Screen.Width * scale, Screen.Height * scale);
        var reach = new Vector2(m_Focus.width - m_Focus.radius, m_Focus.height - m_Focus.radius) / 2;
        var centre = m_Focus.Node.Position.XY();
        Slice(Rect.Spanning(centre - reach, centre + reach), uvTop: 1, uvStep: 0.3333f);
    }

    protected override void Created() => (width, height) = (Screen.Width, Screen.Height);

    protected override void Started() => Node.LocalScale = Vector3.One;
}
