using Mosaira.Client.Foundation;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

public sealed partial class Engine
{
    /// <summary>The last moves, oldest first: "value:key;value:key" for a pair, "#id" for an item, which cannot be taken back.</summary>
    readonly List<string> blockHistory = [];

    /// <summary>Records either two tiles or an item.</summary>
    public void TrackBlockMatch(Block? blck1, Block? blck2, string? itemId)
    {
        if (blck1 is not null && blck2 is not null)
            blockHistory.Add($"{blck1.blockData}:{blck1.key};{blck2.blockData}:{blck2.key}");
        else if (itemId is not null)
            blockHistory.Add($"#{itemId}");
        if (blockHistory.Count > UNDO_HISTORY_CNT)
            blockHistory.RemoveAt(0);
        RefreshUndoUI(GetUndoInfoList());
    }

    /// <summary>The history as it is drawn: an item's entry, or the packed value of a pair's first tile.</summary>
    public string[] GetUndoInfoList() => [.. blockHistory.Select(entry => entry.Split(':')[0])];

    /// <summary>Takes the last entry off the history, if it is a pair whose cells are still empty, and answers its two halves.</summary>
    public string[]? PopPrvBlockMatches()
    {
        // A tile that has come to one of the cells since, as a balloon lifts one, would be written over and lost from the board.
        if (blockHistory.LastOrDefault()?.Split(';') is not [_, _] halves
            || halves.Any(half => _map.TileAt(ReadHalf(half).Cell) is not null))
            return null;
        blockHistory.RemoveAt(blockHistory.Count - 1);
        RefreshUndoUI(GetUndoInfoList());
        return halves;
    }

    /// <summary>Gives back the last pair's tiles, and nothing else of that move. False when there was no pair to give back.</summary>
    public bool UndoBlockMatches()
    {
        RevertSelect(false);
        _mono.StopComboTimer();
        if (PopPrvBlockMatches() is not { } halves)
            return false;
        missionCounter -= halves.Length;
        ReportMissionCount();
        foreach (var (cell, value) in halves.Select(ReadHalf))
            _map.CreateAndPlaceBlockWidthDisplayData(cell, value);
        _map.IsFindAvailableMatchBlock();
        return true;
    }

    static (Cell Cell, int Value) ReadHalf(string half)
    {
        var parts = half.Split(':');
        return (Cell.Parse(parts[1]), parts[0].IntValue());
    }
}
