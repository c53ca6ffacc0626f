namespace Mosaira.Client.StagePlay;

/// <summary>What the puzzle reports at the end of a stage.</summary>
/// <param name="ComboHistory">The length of each combo run.</param>
/// <param name="PlayTimer">The seconds counted against the limit; added time lowers it.</param>
/// <param name="PlayTime">The seconds really played.</param>
public readonly record struct StageResult(
    int Stars, int[] ComboHistory, int ComboHammers, int Matches, int TilesLeft, float PlayTimer, float LimitTime, float PlayTime)
{
    /// <summary>Gathers the arguments of the puzzle's report for a handler.</summary>
    public static InGame.Config.Event_StageResult To(Action<StageResult> handler) =>
        (stars, combos, hammers, matches, tilesLeft, timer, limit, played, _) =>
            handler(new(stars, combos, hammers, matches, tilesLeft, timer, limit, played));
}
