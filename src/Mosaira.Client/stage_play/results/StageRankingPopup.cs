using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.StagePlay;

/// <summary>A stage popup whose side panel is the friends' ranking of the stage.</summary>
public abstract class StageRankingPopup : StageSheetPopup
{
    const int LiveCells = 4;

    public Event_ButtonClick OnInvite = NULL_Event_UIVisible;
    public Event_ButtonClick OnYelvo = NULL_Event_UIVisible;
    public Event_ButtonClick OnExit = NULL_Event_UIVisible;
    public Event_ButtonClickWithString OnUserProfile = NULL_Event_ButtonClickWithString;

    public List<FriendsInfo> _rankList = [];
    public ScrollViewController m_rankSC = null!;

    protected abstract (Image Left, Image Right) Covers { get; }

    public void OnScrollEventForCover(Vector2 scrollProgress)
    {
        Covers.Left.Enabled = ScrollEnds.HasMoreAtLowEnd(scrollProgress.X);
        Covers.Right.Enabled = ScrollEnds.HasMoreAtHighEnd(scrollProgress.X);
    }

    protected override void Created()
    {
        base.Created();
        m_rankSC = Node.FindBelow<ScrollViewController>()!;
        m_rankSC.Scrolled += OnScrollEventForCover;
    }

    /// <summary>Shows the list, or in its place the way to get one. Answers whether the list is shown.</summary>
    protected bool ShowRanking(bool isGuest, List<FriendsInfo>? list, Button login, Button invite)
    {
        _rankList = list ?? [];
        var listed = !isGuest && _rankList.Count > 0;
        (login.Node.Active, invite.Node.Active) = (isGuest, !isGuest && !listed);
        // A guest's list is left as it stands.
        if (!isGuest)
            m_rankSC.Node.Active = listed;
        Covers.Left.Enabled = false;
        // The list starts at its left end.
        Covers.Right.Enabled = listed;
        if (listed)
            m_rankSC.Init(_rankList.Count + 1, LiveCells);
        return listed;
    }
}
