/*
 * Shows the wheel's prizes in a row that scrolls only when they don't all fit. Build wires the
 * list, its template cell and the scroll handler together; SetInfo then stores the prizes and
 * starts the list, whose cells fetch their own prize from reward_list. While the player scrolls,
 * the arrows at both ends follow the position.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The prizes of the special stages' wheel, side by side.</summary>
public sealed class PopupClearRewardGuide : UIPopup
{
    public enum BTN { confirm, Max }
    public enum IMG { scroll_cover_left, scroll_cover_right, Max }
    public enum TXT { ok, comment, title, Max }

    /// <summary>
    /// Six cells of width 90 make a view 540 wide; the list keeps nine live cells to reuse while
    /// scrolling.
    /// </summary>
    const int LiveCells = 9, CellsInView = 6;
    /// <summary>
    /// Shared by Build and SetInfo, so that moving the list sideways leaves it at the height of its
    /// well.
    /// </summary>
    const float ListY = -28;

    public Event_ButtonClick OnConfirm = NULL_Event_UIVisible;
    public Node m_Container = null!, m_tableView = null!;
    public ScrollViewController m_sc = null!;
    public ClearRewardCell m_cell = null!;
    public RewardData[] reward_list = [];

    public void SetInfo(RewardData[] data)
    {
        Txt(TXT.title).Value = "DAILY_MISSION_LIST_REWARD_INFO".Locale();
        Txt(TXT.comment).Value = "INFINITE_ROULETTE_REWARD_DESC".Locale();
        Txt(TXT.ok).Value = "BT_OK".Locale();
        m_Container.SlideUp();
        // Has to precede Init, because the cells look up their prize here by index when they
        // refresh.
        reward_list = data;
        m_sc.Init(data.Length, LiveCells);
        m_cell.Node.Active = false;

        // Centres a short row by moving the list right by half the unused width: four prizes leave
        // two cells spare, so x is 2 * 90 / 2 = 90. With six or more, spare is 0 and the list
        // stays put.
        var spare = Math.Max(0, CellsInView - data.Length);
        m_tableView.AnchoredPosition = new(spare * ClearRewardCell.CellWidth / 2, ListY);
        // Six prizes still fit and neither scroll nor show arrows; from seven on, all three are
        // switched on.
        m_sc.Enabled = Img(IMG.scroll_cover_left).Enabled = Img(IMG.scroll_cover_right).Enabled = data.Length > CellsInView;
    }

    /// <summary>
    /// An arrow shows only while there are more prizes beyond its end.
    /// </summary>
    public void OnScrollEventForCover_Horizontal(Vector2 scrollProgress)
    {
        Img(IMG.scroll_cover_left).Enabled = ScrollEnds.HasMoreAtLowEnd(scrollProgress.X);
        Img(IMG.scroll_cover_right).Enabled = ScrollEnds.HasMoreAtHighEnd(scrollProgress.X);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId == (int)BTN.confirm)
            OnConfirm();
    }

    [Template("Prefabs/Popup_ClearRewardGuide")]
    static PopupClearRewardGuide Build()
    {
        var list = RecycledList(CellsInView * ClearRewardCell.CellWidth, 120, ClearRewardCell.Build, horizontal: true);
        var guide = Root<PopupClearRewardGuide>(Dimmer(), Group(Panel(640, 320,
            Icon(58, DailyWidgets.Wheel).At(-240, 92).Spinning(),
            Paragraph(18, 470, 52).AlignLeft().At(36, 92).Slot(TXT.comment),
            Group(
                Well(590, 134).At(0, ListY),
                list,
                Glyph("left", 24).At(-281, ListY).Slot(IMG.scroll_cover_left),
                Glyph("right", 24).At(281, ListY).Slot(IMG.scroll_cover_right)).At(0, 18),
            TextButton(BTN.confirm, TXT.ok).At(0, -112),
            Ribbon(TXT.title)).At(0, -10)).Sounding(PlayOpenPopup).Ref(out Node container));
        (guide.m_Container, guide.m_tableView, guide.m_sc) = (container, list, list.Get<ScrollViewController>());
        // The template cell is linked to this popup here, before SetInfo can run, since
        // ClearRewardCell.Refresh needs the parent to find its prize.
        guide.m_cell = (ClearRewardCell)guide.m_sc.m_template;
        guide.m_cell.m_Parent = guide;
        guide.m_sc.Scrolled += guide.OnScrollEventForCover_Horizontal;
        return guide;
    }
}
