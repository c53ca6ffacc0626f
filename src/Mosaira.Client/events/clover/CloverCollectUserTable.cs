/*
 * Shows the group's ranking in a recycled list that opens around the player's own row. Started
 * passes the row count to SetInfo, which sets up the list and then has ViewTopOrMe scroll it. The
 * arrows at both ends are updated after that and on each scroll event.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The ranking of the player's group.</summary>
public sealed class CloverCollectUserTable : CloverCollectTable
{
    public enum IMG { background, scroll_cover_top, scroll_cover_bottom, Max }

    const string TemplatePath = "Prefabs/CloverCollectUserTable";
    /// <summary>
    /// Read from the model at each access, so the rows follow the newest reply while the list keeps
    /// the count it was set up with.
    /// </summary>
    public static List<ServerData.CloverInfo> Models => Model.Instance.clover_info_list;

    /// <summary>Whether the list shows its first rows rather than those around the player.</summary>
    public bool IsTop { get; set; }

    public static CloverCollectUserTable Create(Node parent, float scale) => Create<CloverCollectUserTable>(TemplatePath, parent, scale);

    public void SetInfo(int totalCount)
    {
        scrollViewController.Init(totalCount, viewCount + 1);
        SetRankMe();
    }

    public void SetRankMe()
    {
        IsTop = false;
        ViewTopOrMe();
    }

    public void ViewTopOrMe()
    {
        var list = scrollViewController;
        // Aims to put the player in the middle: with 5 rows in view, rank 10 gives 10 - 3 = 7, so
        // ranks 8 to 12 show. Ranks 1 to 3 give zero or less and the list stays at its top.
        var start = IsTop ? 0 : Model.Instance.clover_info.GetRanking() - (viewCount / 2 + 1);
        list.SetFirstView();
        // The second test also keeps the divisor below above zero. Position 1 is the top and 0 the
        // end: 20 entries, 5 in view and start 7 give 1 - 7/15, about 0.53, while rank 20 is
        // capped at 0.
        if (start > 0 && Models.Count > viewCount)
        {
            // Scrolled rather than jumped: near its end the list would jump to the very last rows, past the player's.
            list.NormalizedY = 1 - MathF.Min(1, (float)start / (Models.Count - viewCount));
            list.OnScrollEvent(list.NormalizedPosition);
        }
        // Called directly so that the arrows are also set when the list stays at its top.
        OnScrollEventForCover(list.NormalizedPosition);
    }

    public void OnScrollEventForCover(Vector2 scrollProgress)
    {
        var scrolls = Models.Count >= viewCount;
        Img(IMG.scroll_cover_top).Enabled = scrolls && ScrollEnds.HasMoreAtHighEnd(scrollProgress.Y, ScrollEnds.WideSlack);
        Img(IMG.scroll_cover_bottom).Enabled = scrolls && ScrollEnds.HasMoreAtLowEnd(scrollProgress.Y, ScrollEnds.WideSlack);
    }

    protected override void Started() => SetInfo(Models.Count);

    [Template(TemplatePath)]
    static CloverCollectUserTable Build()
    {
        var table = Cell<CloverCollectUserTable>(RowWidth, 5 * RowHeight,
            Well(RowWidth + 10, 5 * RowHeight + 40).At(0, 12).Slot(IMG.background),
            RecycledList(RowWidth, 5 * RowHeight, CloverCollectUserCell.Build),
            Glyph("up", 20).At(110, 128).Slot(IMG.scroll_cover_top),
            Glyph("down", 20).At(110, -120).Slot(IMG.scroll_cover_bottom));
        table.scrollViewController.Scrolled += table.OnScrollEventForCover;
        return table;
    }
}
