using System.Numerics;
using System.Runtime.InteropServices;
using Mosaira.Runtime.Typography;

namespace Mosaira.Runtime.Graphics;

/// <summary>A corner on the game's screen (origin bottom left, y up) with its packed premultiplied colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, uint Color, Vector2 Uv);

/// <summary>A run of triangles that share a surface and a clip rectangle on the screen.</summary>
/// <param name="Opaque">
/// Every pixel that its triangles cover comes out fully opaque, so that they may be drawn without blending: the same pixels,
/// and the renderer may then leave out what was painted under them.
/// </param>
public record struct DrawBatch(Surface Surface, Rect Clip, int FirstIndex, int IndexCount, bool Opaque = false);

/// <summary>One frame as textured triangles in paint order. The buffers are reused from frame to frame.</summary>
public sealed class DrawList
{
    /// <summary>
    /// The shortest side, on the screen, of a quad that is drawn in a batch of its own for being opaque. What it hides is left
    /// out in whole blocks of pixels, so a small one hides little, and its batch costs a draw call.
    /// </summary>
    const float OpaqueFromSide = 128;

    List<DrawBatch> _batches = [];
    List<DrawBatch> _joined = [];
    readonly List<int> _firstVertices = [];
    Vertex[] _vertices = new Vertex[4096];
    int[] _indices = new int[6144];
    int[] _reordered = new int[6144];

    // What joining the batches works in, kept from frame to frame. For each batch in the order drawn:
    Rect[] _batchAreas = new Rect[64];
    int[] _batchDepths = new int[64];
    int[] _batchKinds = new int[64];
    long[] _paintKeys = new long[64]; // then sorted into paint order
    // For each group, the batches of one kind at one depth, numbered by depth and then kind:
    int[] _groupKinds = new int[64];
    int[] _mostJoins = new int[64]; // that the depths up to its own can make when it ends its depth
    int[] _lastBefore = new int[64]; // the group that then ends the depth before
    int[] _groupRanks = new int[64]; // its place within its depth once the groups are ordered
    // For each depth, its first group, and one more for the end of the last depth's groups.
    int[] _depthFirstGroups = new int[65];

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

    /// <summary>
    /// What draws the glyphs that text lacks, away from the drawing thread: for a probe, all that it lacks; for a frame,
    /// those that lie out of sight.
    /// </summary>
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
        Quad(texture.Surface, area, texture.Uv, Pack(color, additive), texture.Opaque);

    /// <param name="area">Y up.</param>
    /// <param name="uv">Y down.</param>
    /// <param name="opaque">The region of the surface that is fully opaque, as <see cref="Texture.Opaque"/>.</param>
    public void Quad(Surface surface, Rect area, Rect uv, uint color, Rect opaque = default)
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

        var (across, up) = (Vector2.Distance(a, b), Vector2.Distance(b, c));
        if (color >> 24 != 255 || opaque.IsEmpty)
            Emit(surface, a, b, c, d, uv, color, covers: false);
        else if (Inside(uv, opaque))
            Emit(surface, a, b, c, d, uv, color, covers: across >= OpaqueFromSide && up >= OpaqueFromSide);
        else if (!CutAround(surface, area, uv, color, opaque, across, up))
            Emit(surface, a, b, c, d, uv, color, covers: false);
    }

    /// <summary>
    /// Draws a picture whose opaque region is large on the screen as nine pieces cut along that region's edges, the middle
    /// one opaque; pieces that would be empty are left out. Neighbours share their corners, so the pieces meet without a seam.
    /// </summary>
    bool CutAround(Surface surface, Rect area, Rect uv, uint color, Rect opaque, float across, float up)
    {
        if (uv.Width <= 0 || uv.Height <= 0)
            return false;
        var (left, right) = (MathF.Max(opaque.X, uv.X), MathF.Min(opaque.XMax, uv.XMax));
        var (top, bottom) = (MathF.Max(opaque.Y, uv.Y), MathF.Min(opaque.YMax, uv.YMax));
        if ((right - left) / uv.Width * across < OpaqueFromSide || (bottom - top) / uv.Height * up < OpaqueFromSide)
            return false;
        ReadOnlySpan<float> us = [uv.X, left, right, uv.XMax];
        ReadOnlySpan<float> vs = [uv.Y, top, bottom, uv.YMax];
        // The picture's v runs down and the screen's y up. A cut on the picture's own edge falls exactly on the quad's.
        ReadOnlySpan<float> xs = [area.X, left == uv.X ? area.X : area.X + (left - uv.X) / uv.Width * area.Width,
            right == uv.XMax ? area.XMax : area.X + (right - uv.X) / uv.Width * area.Width, area.XMax];
        ReadOnlySpan<float> ys = [area.YMax, top == uv.Y ? area.YMax : area.YMax - (top - uv.Y) / uv.Height * area.Height,
            bottom == uv.YMax ? area.Y : area.YMax - (bottom - uv.Y) / uv.Height * area.Height, area.Y];
        var transform = Transform;
        // The pieces do not overlap, so their order does not show: the middle one comes last, in a batch of its own.
        for (var piece = 0; piece < 9; piece++)
        {
            var (row, column) = piece < 4 ? Math.DivRem(piece, 3) : piece < 8 ? Math.DivRem(piece + 1, 3) : (1, 1);
            // Told by the picture's side, which always runs forwards: a mirrored quad's area runs backwards.
            if (us[column + 1] <= us[column] || vs[row + 1] <= vs[row])
                continue;
            var a = Vector2.Transform(new(xs[column], ys[row + 1]), transform);
            var b = Vector2.Transform(new(xs[column + 1], ys[row + 1]), transform);
            var c = Vector2.Transform(new(xs[column + 1], ys[row]), transform);
            var d = Vector2.Transform(new(xs[column], ys[row]), transform);
            Emit(surface, a, b, c, d, new(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]), color,
                covers: piece == 8);
        }
        return true;
    }

    /// <param name="a">The bottom left corner, then the others anticlockwise.</param>
    void Emit(Surface surface, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rect uv, uint color, bool covers)
    {
        Append(surface, 4, [0, 1, 2, 0, 2, 3], covers);
        _vertices[VertexCount++] = new(a, color, new(uv.X, uv.YMax));
        _vertices[VertexCount++] = new(b, color, uv.Max);
        _vertices[VertexCount++] = new(c, color, new(uv.XMax, uv.Y));
        _vertices[VertexCount++] = new(d, color, uv.Min);
    }

    /// <summary>Whether the region of the surface lies wholly inside the opaque one, whichever way it is turned.</summary>
    static bool Inside(Rect uv, Rect opaque) => !opaque.IsEmpty
        && MathF.Min(uv.X, uv.XMax) >= opaque.X && MathF.Max(uv.X, uv.XMax) <= opaque.XMax
        && MathF.Min(uv.Y, uv.YMax) >= opaque.Y && MathF.Max(uv.Y, uv.YMax) <= opaque.YMax;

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

    void Append(Surface surface, int vertexCount, ReadOnlySpan<int> triangles, bool opaque = false)
    {
        if (VertexCount + vertexCount > _vertices.Length)
            Array.Resize(ref _vertices, (VertexCount + vertexCount) * 2);
        if (IndexCount + triangles.Length > _indices.Length)
            Array.Resize(ref _indices, (IndexCount + triangles.Length) * 2);

        if (_batches.Count == 0 || _batches[^1].Surface != surface || _batches[^1].Clip != Clip || _batches[^1].Opaque != opaque)
        {
            _batches.Add(new(surface, Clip, IndexCount, 0, opaque));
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
        if (_batchAreas.Length < count)
            MakeRoomToJoin(count * 2);
        KeyBatches(count);
        Array.Sort(_paintKeys, 0, count);
        if (OrderSurfacesWithinDepths(count))
            Array.Sort(_paintKeys, 0, count);
        WriteInPaintOrder(count);
    }

    void MakeRoomToJoin(int batches)
    {
        (_batchAreas, _batchDepths, _batchKinds, _paintKeys) =
            (new Rect[batches], new int[batches], new int[batches], new long[batches]);
        (_groupKinds, _mostJoins, _lastBefore, _groupRanks) = (new int[batches], new int[batches], new int[batches], new int[batches]);
        _depthFirstGroups = new int[batches + 1];
    }

    /// <summary>
    /// Gives each batch its area on the screen, its kind and its depth, and keys it for painting by depth, then kind, then the
    /// order it was drawn in. Batches alike are of one kind, named by the first of them.
    /// </summary>
    void KeyBatches(int count)
    {
        for (var index = 0; index < count; index++)
        {
            var batch = _batches[index];
            var endVertex = index + 1 < count ? _firstVertices[index + 1] : VertexCount;
            _batchAreas[index] = Area(_firstVertices[index], endVertex).Intersect(batch.Clip);
            (_batchDepths[index], _batchKinds[index]) = (0, index);
            for (var earlier = 0; earlier < index; earlier++)
            {
                var alike = Alike(_batches[earlier], batch);
                if (alike && _batchKinds[index] == index)
                    _batchKinds[index] = _batchKinds[earlier];
                // One alike may be painted together with it; any other must be painted before it.
                if (_batchAreas[earlier].Overlaps(_batchAreas[index]))
                    _batchDepths[index] = Math.Max(_batchDepths[index], _batchDepths[earlier] + (alike ? 0 : 1));
            }
            _paintKeys[index] = PaintKey.Of(_batchDepths[index], _batchKinds[index], index);
        }
    }

    /// <summary>Writes the indices again in paint order, each batch joined to the one before it where the two are alike.</summary>
    void WriteInPaintOrder(int count)
    {
        if (_reordered.Length < IndexCount)
            _reordered = new int[_indices.Length];
        _joined.Clear();
        var written = 0;
        foreach (var key in _paintKeys.AsSpan(0, count))
        {
            var batch = _batches[PaintKey.Batch(key)];
            _indices.AsSpan(batch.FirstIndex, batch.IndexCount).CopyTo(_reordered.AsSpan(written));
            if (_joined.Count > 0 && Alike(_joined[^1], batch))
                CollectionsMarshal.AsSpan(_joined)[^1].IndexCount += batch.IndexCount;
            else
                _joined.Add(batch with { FirstIndex = written });
            written += batch.IndexCount;
        }
        (_indices, _reordered) = (_reordered, _indices);
        (_batches, _joined) = (_joined, _batches);
        _firstVertices.Clear();
    }

    /// <summary>
    /// Groups of one depth never overlap, since a batch that overlaps an earlier one of another kind lies deeper than it, so
    /// the order of the groups within a depth does not show. Orders them so that as many depths as can begin with the kind
    /// that the depth before ended with, and so join it, writing each group's rank within its depth into the keys in place of
    /// its kind; answers whether any group moved.
    /// </summary>
    bool OrderSurfacesWithinDepths(int count)
    {
        var (groups, depths) = FindGroups(count);
        if (groups == depths)
            return false;
        CountMostJoins(depths);
        if (!RankGroups(groups, depths))
            return false;
        for (var (place, group, groupKey) = (0, -1, -1L); place < count; place++)
        {
            if (PaintKey.Group(_paintKeys[place]) != groupKey)
                (group, groupKey) = (group + 1, PaintKey.Group(_paintKeys[place]));
            _paintKeys[place] = PaintKey.WithRank(_paintKeys[place], _groupRanks[group]);
        }
        return true;
    }

    /// <summary>Finds the groups in the sorted keys, noting the kind of each and the first group of each depth.</summary>
    (int Groups, int Depths) FindGroups(int count)
    {
        var (groups, depths) = (0, 0);
        for (var place = 0; place < count; place++)
        {
            var (key, keyBefore) = (_paintKeys[place], place == 0 ? 0 : _paintKeys[place - 1]);
            var opensDepth = place == 0 || PaintKey.Depth(key) != PaintKey.Depth(keyBefore);
            if (opensDepth)
                _depthFirstGroups[depths++] = groups;
            if (opensDepth || PaintKey.Kind(key) != PaintKey.Kind(keyBefore))
                _groupKinds[groups++] = PaintKey.Kind(key);
        }
        _depthFirstGroups[depths] = groups;
        return (groups, depths);
    }

    /// <summary>
    /// Depth by depth, notes for each group the most joins that the depths up to its own can make when it comes last in its
    /// depth, and which group then comes last in the depth before (-1 in the first depth).
    /// </summary>
    void CountMostJoins(int depths)
    {
        for (var depth = 0; depth < depths; depth++)
        {
            var (first, end) = (_depthFirstGroups[depth], _depthFirstGroups[depth + 1]);
            var (firstBefore, endBefore) = depth == 0 ? (0, 0) : (_depthFirstGroups[depth - 1], first);
            // Where nothing is to be gained, the groups keep the order they come in: of those as good, the latest ends the depth.
            var bestBefore = endBefore - 1;
            for (var before = endBefore - 2; before >= firstBefore; before--)
                if (_mostJoins[before] > _mostJoins[bestBefore])
                    bestBefore = before;
            for (var last = first; last < end; last++)
            {
                (_mostJoins[last], _lastBefore[last]) = depth == 0 ? (0, -1) : (_mostJoins[bestBefore], bestBefore);
                for (var before = firstBefore; before < endBefore; before++)
                    if (_mostJoins[before] + 1 > _mostJoins[last] && CanJoin(_groupKinds[before], last, first, end))
                        (_mostJoins[last], _lastBefore[last]) = (_mostJoins[before] + 1, before);
            }
        }
    }

    /// <summary>
    /// Follows the most joins back from the last depth and ranks the groups of each depth: last the one that the way back came
    /// through, which the depth after joins where it can; first, where there is one besides it, the one of the kind that ended
    /// the depth before; and the others between them in the order they come in. Answers whether any group moved.
    /// </summary>
    bool RankGroups(int groups, int depths)
    {
        var last = groups - 1;
        for (var group = groups - 2; group >= _depthFirstGroups[depths - 1]; group--)
            if (_mostJoins[group] > _mostJoins[last])
                last = group;
        var moved = false;
        for (var depth = depths - 1; depth >= 0; depth--)
        {
            var (first, end) = (_depthFirstGroups[depth], _depthFirstGroups[depth + 1]);
            var lastBefore = _lastBefore[last];
            var opening = end - first == 1 ? last : -1;
            for (var group = first; group < end && opening < 0; group++)
                if (lastBefore >= 0 && group != last && _groupKinds[group] == _groupKinds[lastBefore])
                    opening = group;
            if (opening < 0)
                opening = first == last ? first + 1 : first;
            for (var (group, rank) = (first, 1); group < end; group++)
            {
                _groupRanks[group] = group == opening ? 0 : group == last ? end - first - 1 : rank++;
                moved |= _groupRanks[group] != group - first;
            }
            last = lastBefore;
        }
        return moved;
    }

    /// <summary>
    /// Whether a depth whose groups run from <paramref name="first"/> to <paramref name="end"/> and that ends with group
    /// <paramref name="last"/> can begin with the kind that ended the depth before.
    /// </summary>
    bool CanJoin(int kindBefore, int last, int first, int end)
    {
        if (end - first == 1)
            return _groupKinds[last] == kindBefore;
        // The group that ends a depth of several cannot begin it too.
        if (_groupKinds[last] == kindBefore)
            return false;
        for (var group = first; group < end; group++)
            if (_groupKinds[group] == kindBefore)
                return true;
        return false;
    }

    /// <summary>
    /// A batch's place in the paint order as one number, so that sorting the numbers sorts the batches by depth, then by their
    /// group's place within the depth (its kind, until the groups are ranked, and then its rank), then in the order they were
    /// drawn. Each of the three takes 21 bits.
    /// </summary>
    static class PaintKey
    {
        const int Bits = 21;
        const long Field = (1L << Bits) - 1;

        public static long Of(int depth, int kind, int batch) => ((long)depth << (2 * Bits)) | ((long)kind << Bits) | (uint)batch;

        public static int Depth(long key) => (int)(key >> (2 * Bits));

        public static int Kind(long key) => (int)((key >> Bits) & Field);

        public static int Batch(long key) => (int)(key & Field);

        /// <summary>The depth and the kind together, which the batches of a group share.</summary>
        public static long Group(long key) => key >> Bits;

        public static long WithRank(long key, int rank) => Of(Depth(key), rank, Batch(key));
    }

    /// <summary>Whether the two batches may be drawn as one.</summary>
    static bool Alike(DrawBatch a, DrawBatch b) => a.Surface == b.Surface && a.Clip == b.Clip && a.Opaque == b.Opaque;

    Rect Area(int firstVertex, int endVertex)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var vertex in _vertices.AsSpan(firstVertex, endVertex - firstVertex))
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        return Rect.Spanning(min, max);
    }
}
