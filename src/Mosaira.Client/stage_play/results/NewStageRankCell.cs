/*
 * Fills a ranking cell from the popup's list and passes its clicks back to that popup. Refresh
 * looks up the row by index, SetInfo stores it and activates the matching parts, and
 * OnButtonClickEvent uses the stored row to choose between profile and invitation. A null row
 * stands for the invite cell throughout.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.StagePlay;

/// <summary>A place in a stage's ranking among friends. The cell after the last place invites more of them.</summary>
public sealed partial class NewStageRankCell : ScrollView
{
    const int NameLength = 3;
    const int MedalCount = 3;

    public Image m_userPic = null!, m_sendHeart = null!, m_invite = null!, m_mask = null!, m_guideline = null!;
    public Image m_rankIcon_1 = null!, m_rankIcon_2 = null!, m_rankIcon_3 = null!, m_rankIcon_my = null!, m_rankIcon_other = null!;
    public Image m_star_normal = null!, m_star_dia = null!, m_star_ruby = null!;
    public Text m_userName = null!, m_userScore = null!, m_userRank = null!;

    Node _face = null!;
    FriendsInfo? _row;

    StageRankingPopup? Popup => Node.FindAbove<StageRankingPopup>();

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        // An index past the end of the list gives null, which turns the cell into the invite cell.
        // A missing popup has the same effect.
        SetInfo(Popup?._rankList.ElementAtOrDefault(indexTotal), indexTotal);
        base.Refresh(controller, indexTotal, indexSub);
    }

    public void SetInfo(FriendsInfo? friendList, int index)
    {
        // A cell may still show its previous row, so everything goes off before the parts for the
        // new one come on.
        HideAllImages();
        _row = friendList;
        m_userPic.Node.Get<UrlPhoto>().Show(_row?.url);
        if (_row is not { } row)
        {
            m_invite.Node.Active = true;
            return;
        }
        var star = row.starCnt switch
        {
            < StageLevels.DiamondStars => m_star_normal,
            StageLevels.DiamondStars => m_star_dia,
            _ => m_star_ruby,
        };
        // The first three places take their medal even when the row is the player's own;
        // m_rankIcon_my appears from the fourth place on.
        var medal = index switch
        {
            0 => m_rankIcon_1,
            1 => m_rankIcon_2,
            2 => m_rankIcon_3,
            _ => row.isMe ? m_rankIcon_my : m_rankIcon_other,
        };
        foreach (var part in new Graphic[] { m_mask, m_guideline, m_userPic, m_userName, m_userScore, star, medal })
            part.Node.Active = true;
        m_sendHeart.Node.Active = !row.isMe;
        // The index counts from zero, so index 3 is the first to show a number, and that number is
        // 4.
        m_userRank.Node.Active = index >= MedalCount;
        (m_userName.Value, m_userScore.Value, m_userRank.Value) = (row.name.Short(NameLength), row.score.Grouped(), $"{index + 1}");
    }

    public void HideAllImages()
    {
        foreach (var part in _face.Children)
            part.Active = false;
    }

    public void OnButtonClickEvent()
    {
        if (_row is null)
            Popup?.OnInvite();
        else
            Popup?.OnUserProfile(_row.platform_id ?? "");
    }
}
