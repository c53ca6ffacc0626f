/*
 * Maps a boss's size code to the area it covers and to the placing of its figure, shadow and smog.
 * The code comes from GetSizeRange, which switches to a second one when the boss is low on hit
 * points. GetBossRange adds the area's edges to the anchor tile's position, and SetBossPos applies
 * the stance as a jump begins. Both lookups know the same codes, so a new size needs an entry in
 * each.
 */
using System.Numerics;

namespace Mosaira.Client.Puzzle;

/// <summary>The sizes of the area that a boss covers, and how it stands on each.</summary>
public static class CBossRange
{
    /// <summary>
    /// Width comes first in the names: 3X1 is 167.61 wide and 70.38 high, 2X3 is 122.1 wide and
    /// 208.38 high. Boss data holds these numbers, so renumbering them would give existing bosses
    /// other areas.
    /// </summary>
    public const int RANGE_3X2 = 1, RANGE_3X3 = 2, RANGE_4X3 = 3, RANGE_4X4 = 4, RANGE_3X1 = 5, RANGE_2X3 = 6, RANGE_2X2 = 7;
    public const int RANGE_2X4 = 8, RANGE_6X2 = 9, RANGE_3X4 = 10, RANGE_2X5 = 11, RANGE_2X6 = 12, RANGE_3X5 = 13, RANGE_3X6 = 14;
    /// <summary>
    /// Stance matches 17 to 21 as one span, so these five codes have to stay together, with no
    /// other size numbered between them.
    /// </summary>
    public const int RANGE_4X2 = 15, RANGE_4X5 = 16, RANGE_5X2 = 17, RANGE_5X3 = 18, RANGE_5X4 = 19, RANGE_6X3 = 20, RANGE_6X4 = 21;

    /// <summary>The area's edges, from the tile that the boss landed on; null for an unknown code.</summary>
    public static (float Left, float Right, float Bottom, float Top)? Area(int code) => code switch
    {
        RANGE_3X2 => (-83.805f, 83.805f, -35.19f, 104.19f),
        RANGE_3X3 => (-83.805f, 83.805f, -104.19f, 104.19f),
        RANGE_4X3 => (-61.05f, 116.55f, -104.19f, 104.19f),
        RANGE_4X4 => (-55.5f, 172.05f, -69, 213.9f),
        RANGE_3X1 => (-83.805f, 83.805f, -35.19f, 35.19f),
        RANGE_2X3 => (-61.05f, 61.05f, -104.19f, 104.19f),
        RANGE_2X2 => (-61.05f, 61.05f, -35.19f, 75.9f),
        RANGE_2X4 => (-61.05f, 61.05f, -69, 213.9f),
        RANGE_6X2 => (-116.55f, 116.55f, -35.19f, 104.19f),
        RANGE_3X4 => (-83.805f, 83.805f, -69, 213.9f),
        RANGE_2X5 or RANGE_2X6 => (-61.05f, 61.05f, -104.19f, 213.9f),
        RANGE_3X5 or RANGE_3X6 => (-83.805f, 83.805f, -104.19f, 213.9f),
        RANGE_4X2 => (-61.05f, 172.05f, -35.19f, 104.19f),
        RANGE_4X5 => (-61.05f, 172.05f, -104.19f, 213.9f),
        RANGE_5X2 => (-83.805f, 172.05f, -35.19f, 104.19f),
        RANGE_5X3 => (-83.805f, 172.05f, -104.19f, 104.19f),
        RANGE_5X4 => (-83.805f, 172.05f, -69, 213.9f),
        RANGE_6X3 => (-116.55f, 116.55f, -104.19f, 104.19f),
        RANGE_6X4 => (-116.55f, 116.55f, -69, 213.9f),
        _ => null,
    };

    /// <summary>
    /// Offsets are from the boss's own position; null leaves the figure as it stood. The shadow's
    /// scale combines with that of the jump: 1.7 becomes 1.7 * 0.88 = 1.496 at a height of 0.4.
    /// </summary>
    public static BossStance? Stance(int code) => code switch
    {
        RANGE_3X2 => new(new(-15, 40), new(-15, 40), 1.7f, new(1, 1)),
        RANGE_3X3 => new(new(-15, 30), new(-15, 30), 1.7f, new(1, 1)),
        RANGE_4X3 => new(new(25, 10), new(20, 10), 1.7f, new(1, 1)),
        RANGE_4X4 or RANGE_4X5 => new(new(45, 70), new(45, 55), 1.7f, new(1, 1)),
        RANGE_3X1 => new(new(-15, 40), new(0, 35), 1, new(1, 1)),
        RANGE_2X3 or RANGE_2X2 => new(new(-15, 40), new(-15, 40), 1.7f, new(0.85f, 0.85f)),
        RANGE_2X4 or RANGE_2X5 or RANGE_2X6 => new(new(-15, 70), new(-15, 55), 1.7f, new(0.85f, 1)),
        RANGE_3X4 or RANGE_3X5 or RANGE_3X6 => new(new(-5, 90), new(-5, 70), 1.4f, new(1, 1)),
        RANGE_4X2 => new(new(25, 40), new(20, 40), 1.7f, new(1, 1)),
        RANGE_6X2 or (>= RANGE_5X2 and <= RANGE_6X4) => new(new(-15, 60), new(-15, 45), 1.4f, new(1, 1)),
        _ => null,
    };
}

/// <summary>Where a boss's figure and shadow stand within its area.</summary>
public readonly record struct BossStance(Vector2 Figure, Vector2 Shadow, float ShadowScale, Vector2 SmogScale);
