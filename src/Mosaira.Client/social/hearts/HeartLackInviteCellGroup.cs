using Mosaira.Client.Foundation;

namespace Mosaira.Client.Social;

/// <summary>One row of the grid of friends to invite.</summary>
public sealed class HeartLackInviteCellGroup : ScrollView
{
    const float ColumnPitch = 133;

    HeartLackInviteCell[] cells = [];

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        foreach (var (column, cell) in cells.Index())
            cell.SetInfo(PopupHeartLackInvite.COLUMN_COUNT * indexTotal + column);
    }

    /// <summary>Redraws the invitation's state of that friend if they are in this row, and answers whether they are.</summary>
    public bool isMatchedRefresh(string inPlatformId)
    {
        var match = Array.Find(cells, cell => cell.Shows(inPlatformId));
        match?.RefreshInviteInfo();
        return match is not null;
    }

    public override void Dispose() => Array.ForEach(cells, cell => cell.ClearProfile());

    internal static HeartLackInviteCellGroup Build()
    {
        var cells = Enumerable.Range(0, PopupHeartLackInvite.COLUMN_COUNT).Select(_ => HeartLackInviteCell.Build()).ToArray();
        var row = Kit.Cell<HeartLackInviteCellGroup>(415, 130,
            [.. cells.Select((cell, column) => cell.Node.At(ColumnPitch * (column - 1), -2))]);
        row.cells = cells;
        return row;
    }
}
