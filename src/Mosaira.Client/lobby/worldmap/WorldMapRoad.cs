using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Lobby;

/// <summary>The ground under the chips: one picture of road and verge, repeated and bent to rise and fall with them.</summary>
sealed class WorldMapRoad : Drawable
{
    const float ColumnWidth = 13;
    const int ColumnsPerTile = 58;

    /// <summary>The picture repeats this much of itself at either side, so that no sample falls off its edge.</summary>
    const float Bleed = 6;

    const float AboveRoad = 90;
    const float BelowRoad = 200;

    static readonly int[] Triangles = [0, 1, 2, 2, 1, 3];

    Texture _picture = Texture.White;
    float[] _heights = [];

    /// <param name="stops">From left to right.</param>
    public void Lay(Texture picture, Vector2[] stops)
    {
        var columns = (int)(WorldMapScrollViewController.WIDTH / ColumnWidth);
        (_picture, Enabled) = (picture, true);
        _heights = [.. Enumerable.Range(0, columns + 1).Select(column => HeightAt(stops, column * ColumnWidth))];
    }

    public override void Draw(DrawList list)
    {
        for (var column = 0; column < _heights.Length - 1; column++)
        {
            var (left, right) = (column * ColumnWidth, (column + 1) * ColumnWidth);
            if (Vector2.Transform(new(right, 0), list.Transform).X < 0 || Vector2.Transform(new(left, 0), list.Transform).X > Screen.Width)
                continue;
            var (leftY, rightY) = (_heights[column], _heights[column + 1]);
            var (leftU, rightU) = (Across(column % ColumnsPerTile), Across(column % ColumnsPerTile + 1));
            list.Mesh(_picture,
                [new(left, leftY - BelowRoad), new(right, rightY - BelowRoad), new(left, leftY + AboveRoad),
                    new(right, rightY + AboveRoad)],
                [new(leftU, 0), new(rightU, 0), new(leftU, 1), new(rightU, 1)], Triangles, Color);
        }
    }

    static float Across(int column) => (Bleed + column * ColumnWidth) / (ColumnsPerTile * ColumnWidth + 2 * Bleed);

    /// <summary>A smooth curve through the stops, level beyond the first and the last.</summary>
    static float HeightAt(Vector2[] stops, float x)
    {
        var i = Array.FindLastIndex(stops, stop => stop.X <= x);
        if (i < 0 || i == stops.Length - 1)
            return stops[Math.Max(i, 0)].Y;
        var (a, b, c, d) = (stops[Math.Max(i - 1, 0)].Y, stops[i].Y, stops[i + 1].Y, stops[Math.Min(i + 2, stops.Length - 1)].Y);
        var t = Maths.InverseLerp(stops[i].X, stops[i + 1].X, x);
        return b + t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))) / 2;
    }
}
