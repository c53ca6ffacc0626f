/*
 * Checks a parsed stage by counting and comparing its tiles and settings, and returns a message
 * for each fault. Faults gathers the messages of four groups of checks before it returns;
 * StageRows reports just the first, so the order of the groups decides which fault an author sees.
 * Pairs are counted within each step that StageSource.TilesByStep yields, blockers and mission
 * targets over the whole layout. A higher layer number lies nearer the top.
 */
namespace Mosaira.ContentBuild.Stages;

/// <summary>What a stage must obey to be winnable at all. Whether it plays well is measured by ./dev stages.</summary>
public static class StageRules
{
    static readonly Kind[] Keys = [Kind.KeyA, Kind.KeyB, Kind.KeyC];
    static readonly Kind[] Paired =
        [.. Keys, Kind.Ink, Kind.Coin, Kind.Gem, Kind.Heart, Kind.BossAttack, Kind.Mission, Kind.Electric, Kind.Piece1];

    public static IEnumerable<string> Faults(StageSource stage) =>
        [.. ShapeFaults(stage), .. stage.TilesByStep().SelectMany(PairFaults), .. BlockerFaults(stage.Layout), .. MissionFaults(stage)];

    static IEnumerable<string> ShapeFaults(StageSource stage)
    {
        var layout = stage.Layout;
        // Counting the distinct layers finds a gap: tiles on layers 0 and 2 alone make 2 against a
        // LayerCount of 3.
        if (layout.LayerCount is 0 or > Layout.MostLayers || layout.Tiles.DistinctBy(tile => tile.Layer).Count() != layout.LayerCount)
            yield return $"a layout has 1 to {Layout.MostLayers} layers, none of them empty";
        // TilesByStep takes layers from the top by these counts, so too small a sum would leave
        // tiles out of the pair check. Steps of 2 and 3 split 5 layers into 4 to 3 and 2 to 0.
        if (stage.Steps.Count > 0 && (stage.Steps.Contains(0) || stage.Steps.Sum() != layout.LayerCount))
            yield return $"the steps must add up to the {layout.LayerCount} layers";
        if (stage.Types is < 1 or > StageRows.PlainTypes)
            yield return $"'types' runs from 1 to {StageRows.PlainTypes}";
        if (stage.Par <= 0 && stage.Mission != Mission.Untimed)
            yield return "a timed stage needs its 'par'";
        foreach (var tile in layout.Tiles)
        {
            if (tile.Shift > 3 || !Enum.IsDefined(tile.Kind) || tile.Type != 0 && !tile.HasPicture)
                yield return $"the cell {tile} holds {tile.Packed}, which is no tile";
            if (layout.Tiles.Any(other => other != tile && other.Layer == tile.Layer && other.Overlaps(tile)))
                yield return $"the tile at {tile} overlaps another of its layer";
        }
    }

    /// <summary>
    /// Seasons count as one group and so do cards: types 61 and 63 make a pair, while three tiles
    /// of type 7 are a fault.
    /// </summary>
    static IEnumerable<string> PairFaults(IReadOnlyList<Tile> step) => step
        .Where(tile => tile.HasPicture || Paired.Contains(tile.Kind))
        .CountBy(tile => !tile.HasPicture ? $"{tile.Kind} tiles" : tile.Type switch
        {
            0 => "dealt tiles",
            >= 61 and <= 64 => "seasons",
            >= 65 and <= 68 => "cards",
            var type => $"tiles of type {type}",
        })
        .Where(group => group.Value % 2 == 1)
        .Select(group => $"{group.Value} {group.Key} do not make pairs");

    static IEnumerable<string> BlockerFaults(Layout layout)
    {
        foreach (var key in Keys)
        {
            // Relies on the lock kinds standing in the same order as the key kinds, since a key's
            // distance from KeyA is added to LockA.
            var locks = layout.Tiles.Where(tile => tile.Kind == Kind.LockA + (key - Kind.KeyA)).ToList();
            if (layout.Count(key) != (locks.Count > 0 ? 2 : 0))
                yield return $"{key}: one pair of keys and its locks go together";
            if (layout.Tiles.Any(tile => tile.Kind == key && locks.Any(cover => cover.Layer > tile.Layer && cover.Overlaps(tile))))
                yield return $"{key}: a key lies beneath its own lock";
        }
        if (layout.Count(Kind.Hammer) < layout.Count(Kind.Rock))
            yield return "every rock needs a hammer";
        if (layout.Count(Kind.Gravel) > 0 && layout.Count(Kind.Rock) == 0)
            yield return "gravel breaks only with a rock";
    }

    static IEnumerable<string> MissionFaults(StageSource stage)
    {
        var layout = stage.Layout;
        // The first value is what the layout can give; the second demands that it equal the goal.
        // Pieces weigh 1, 2 and 4, and each whole 8 gives 2, so a weight of 14 gives 2. For a tie,
        // layers with 10, 6 and 8 plain or question tiles give 6 * 3 - 1 = 17. The other missions
        // get int.MaxValue, which no goal exceeds.
        var (available, exact) = stage.Mission switch
        {
            Mission.Mission => (layout.Count(Kind.Mission), false),
            Mission.Electric => (layout.Count(Kind.Electric), false),
            Mission.Piece => ((layout.Count(Kind.Piece1) + 2 * layout.Count(Kind.Piece2) + 4 * layout.Count(Kind.Piece3)) / 8 * 2, false),
            Mission.Tobble => (layout.Count(Kind.Tobble), true),
            Mission.Tie => (layout.Tiles.Where(tile => tile.Kind is Kind.Plain or Kind.Question).CountBy(tile => tile.Layer)
                .Select(layer => layer.Value).DefaultIfEmpty().Min() * layout.LayerCount - 1, false),
            _ => (int.MaxValue, false),
        };
        // A missing goal is reported alone, without the comparison below.
        if (stage.Goal <= 0 && stage.Mission is not (Mission.Clear or Mission.Untimed))
            yield return $"the mission needs a number, as in {stage.Mission.ToString().ToLowerInvariant()}:4";
        else if (available < stage.Goal || exact && available != stage.Goal)
            yield return $"the mission asks for {stage.Goal}, but the layout gives {available}";
        if (stage.Mission == Mission.Boss && layout.Count(Kind.BossAttack) == 0)
            yield return "a boss stage without attack tiles is won at once";
    }
}
