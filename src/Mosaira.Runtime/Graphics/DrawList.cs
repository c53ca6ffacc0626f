using System.Numerics;
using System.Runtime.InteropServices;
using Mosaira.Runtime.Typography;

namespace Mosaira.Runtime.Graphics;

/// <summary>A corner on the game's screen (origin bottom left, y up) with its packed premultiplied colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, uint Color, Vector2 Uv);

/// <summary>A run of triangles that share a surface and a clip rectangle on the screen.</summary>
public record struct DrawBatch(Surface Surface, Rect Clip, int FirstIndex, int IndexCount);

/// <summary>One frame as textured triangles in paint order. The buffers are reused from frame to frame.</summary>
public sealed class DrawList
{
    List<DrawBatch> _batches = [];
    List<DrawBatch> _joined = [];
    readonly List<int> _firstVertices = [];
    Vertex[] _vertices = new Vertex[4096];
    int[] _indices = new int[6144];
    int[] _reordered = new int[6144];
    Rect[] _areas = new Rect[64];
    int[] _depths = new int[64];
    int[] _kinds = new int[64];
    long[] _order = new long[64];

    public Color Background { get; set; } = Color.Black;
    public Vertex[] Vertices => _vertices;
    public int[] Indices => _indices;
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>Window pixels per screen unit; the host sets it so that text is baked at its real size.</summary>
    public float PixelScale { get; set; } = 1;

    /// <summary>Maps the coordinates given to the drawing calls onto the screen.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    public Rect Clip { get; set; } = Screen.Bounds;

    /// <summary>Multiplies the alpha of everything drawn.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Keeps what is transparent for now, for a list that only tells which surfaces are used.</summary>
    internal bool Probing { get; init; }

    /// <summary>Set by a probe's text whose glyphs are still being drawn away from the drawing thread.</summary>
    internal bool LacksGlyphs { get; set; }

    /// <summary>For a probe: what draws the glyphs that its text lacks, away from the drawing thread.</summary>
    internal GlyphRasterizer? GlyphsAhead { get; set; }

    /// <summary>
    /// For a probe: how much the branch being probed scales what is drawn now, beyond how it stands once settled, as an
    /// entrance that pops a popup in from smaller does.
    /// </summary>
    internal float BranchScale { get; set; } = 1;

    public void Clear()
    {
        _batches.Clear();
        _firstVertices.Clear();
        VertexCount = IndexCount = 0;
        Transform = Matrix3x2.Identity;
        Clip = Screen.Bounds;
        Opacity = 1;
        LacksGlyphs = false;
    }

    public uint Pack(Color color, bool additive = false) => color.WithAlpha(color.A * Opacity).Pack(additive);

    public void Quad(Texture texture, Rect area, Color color, bool additive = false) =>
        Quad(texture.Surface, area, texture.Uv, Pack(color, additive));

    /// <param name="area">Y up.</param>
    /// <param name="uv">Y down.</param>
    public void Quad(Surface surface, Rect area, Rect uv, uint color)
    {
        if (color == 0 && !Probing)
            return;
        var transform = Transform;
        var a = Vector2.Transform(area.Min, transform);
        var b = Vector2.Transform(new(area.XMax, area.Y), transform);
        var c = Vector2.Transform(area.Max, transform);
        var d = a + c - b;
        if (!Clip.Overlaps(Spanning(a, b, c, d)))
            return;

        Append(surface, 4, [0, 1, 2, 0, 2, 3]);
        _vertices[VertexCount++] = new(a, color, new(uv.X, uv.YMax));
        _vertices[VertexCount++] = new(b, color, uv.Max);
        _vertices[VertexCount++] = new(c, color, new(uv.XMax, uv.Y));
        _vertices[VertexCount++] = new(d, color, uv.Min);
    }

    /// <summary>Whether any of the area, in the coordinates that the drawing calls take, lies inside the clip.</summary>
    internal bool Reaches(Rect area)
    {
        var (a, b, c) = (Vector2.Transform(area.Min, Transform), Vector2.Transform(new(area.XMax, area.Y), Transform),
            Vector2.Transform(area.Max, Transform));
        return Clip.Overlaps(Spanning(a, b, c, a + c - b));
    }

    static Rect Spanning(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Rect.Spanning(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));

    /// <param name="uvs">In fractions of the texture from its bottom left.</param>
    public void Mesh(Texture texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> triangles, Color color)
    {
        var packed = Pack(color);
        var region = texture.Uv;
        Append(texture.Surface, points.Length, triangles);
        for (var i = 0; i < points.Length; i++)
        {
            var uv = new Vector2(region.X + uvs[i].X * region.Width, region.YMax - uvs[i].Y * region.Height);
            _vertices[VertexCount++] = new(Vector2.Transform(points[i], Transform), packed, uv);
        }
    }

    void Append(Surface surface, int vertexCount, ReadOnlySpan<int> triangles)
    {
        if (VertexCount + vertexCount > _vertices.Length)
            Array.Resize(ref _vertices, (VertexCount + vertexCount) * 2);
        if (IndexCount + triangles.Length > _indices.Length)
            Array.Resize(ref _indices, (IndexCount + triangles.Length) * 2);

        if (_batches.Count == 0 || _batches[^1].Surface != surface || _batches[^1].Clip != Clip)
        {
            _batches.Add(new(surface, Clip, IndexCount, 0));
            _firstVertices.Add(VertexCount);
        }
        CollectionsMarshal.AsSpan(_batches)[^1].IndexCount += triangles.Length;
        foreach (var index in triangles)
            _indices[IndexCount++] = VertexCount + index;
    }

    /// <summary>
    /// Joins the batches that share a surface and a clip wherever nothing painted between them overlaps them, so that
    /// the frame takes fewer draw calls and looks the same: each batch is given a depth, one more than that of any earlier
    /// batch that it overlaps on another surface, and the batches are then painted by depth.
    /// </summary>
    public void JoinBatches()
    {
        var count = _batches.Count;
        // Once joined, a batch's corners no longer lie together.
        if (count < 3 || _firstVertices.Count != count)
            return;
        if (_areas.Length < count)
            (_areas, _depths, _kinds, _order) = (new Rect[count * 2], new int[count * 2], new int[count * 2], new long[count * 2]);
        for (var i = 0; i < count; i++)
        {
            var batch = _batches[i];
            _areas[i] = Area(_firstVertices[i], i + 1 < count ? _firstVertices[i + 1] : VertexCount).Intersect(batch.Clip);
            (_depths[i], _kinds[i]) = (0, i);
            for (var j = 0; j < i; j++)
            {
                var same = _batches[j].Surface == batch.Surface && _batches[j].Clip == batch.Clip;
                if (same && _kinds[i] == i)
                    _kinds[i] = _kinds[j];
                if (_areas[j].Overlaps(_areas[i]))
                    _depths[i] = Math.Max(_depths[i], _depths[j] + (same ? 0 : 1));
            }
            _order[i] = ((long)_depths[i] << 42) | ((long)_kinds[i] << 21) | (uint)i;
        }
        Array.Sort(_order, 0, count);

        if (_reordered.Length < IndexCount)
            _reordered = new int[_indices.Length];
        _joined.Clear();
        var written = 0;
        for (var k = 0; k < count; k++)
        {
            var batch = _batches[(int)(_order[k] & ((1 << 21) - 1))];
            _indices.AsSpan(batch.FirstIndex, batch.IndexCount).CopyTo(_reordered.AsSpan(written));
            if (_joined.Count > 0 && _joined[^1].Surface == batch.Surface && _joined[^1].Clip == batch.Clip)
                CollectionsMarshal.AsSpan(_joined)[^1].IndexCount += batch.IndexCount;
            else
                _joined.Add(batch with { FirstIndex = written });
            written += batch.IndexCount;
        }
        (_indices, _reordered) = (_reordered, _indices);
        (_batches, _joined) = (_joined, _batches);
        _firstVertices.Clear();
    }

    Rect Area(int firstVertex, int endVertex)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var vertex in _vertices.AsSpan(firstVertex, endVertex - firstVertex))
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        return Rect.Spanning(min, max);
    }
}
