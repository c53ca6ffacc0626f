/*
 * Lays out the steps of the tile collection from left to right in a row of fixed width. SetInfo
 * fills the title and the row and then slides the page in; OnShowEnd starts the gauge animation of
 * the wide card. The wide card is a single node, while the narrow ones come from a template and
 * its clones, which m_unFocusCloneItems keeps for removal. When the last waiting reward is taken,
 * OnRefreshRewardItems clears the clones and lays the row out again, now with the last step wide.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The page of the tile collection: its steps in a row, the one being collected wide and the others narrow.</summary>
public sealed class PopupPaeCollectionEventMainNew : EventMainPopup
{
    public enum IMG { title_bg, Max }
    public enum TXT { remain_event_time, game_play, title, Max }
    public enum RT { event_gauge_fg, current_reward_bg, unfocus_content_bg, Max }

    const float RowWidth = 460;
    const float RowIndent = 5;

    readonly List<Node> m_unFocusCloneItems = [];
    PaeCollectionEventFocusItem? m_focusRewardItemComp;

    public void SetInfo()
    {
        OnExit = OnGameStart = NULL_Event_UIVisible;
        SetTitleInfo();
        SetContentsInfo();
        SlideIn();
    }

    /// <summary>
    /// The field stays null as long as no step has been in focus, and then there is no gauge to
    /// animate.
    /// </summary>
    public override void OnShowEnd() => m_focusRewardItemComp?.PlayGaugeUIAnim();

    public void OnRefreshRewardItems()
    {
        // Destroys the clones but not the template, which SetContentsInfo uses again.
        m_unFocusCloneItems.ForEach(item => item.Destroy());
        m_unFocusCloneItems.Clear();
        SetContentsInfo();
    }

    void SetTitleInfo()
    {
        CollectionLook.Show(Img(IMG.title_bg), "pae_collection_main_new_title_bg");
        Txt(TXT.title).Value = "EVENT_TILE_COLLECT_BANNER_TITLE".Locale();
        Txt(TXT.game_play).Value = "BT_START_STAGE".Locale();
        this.CountDown(GameEvent.GetCollectionEventRemainTimeSpan,
            () => Txt(TXT.remain_event_time).Value = GameEvent.GetCollectionEventRemainTimeString(), () => CloseBy(BTN.exit));
    }

    void SetContentsInfo()
    {
        var (narrow, wide) = (Rt(RT.unfocus_content_bg), Rt(RT.current_reward_bg));
        // Both nodes outlive a rebuild, so their old place and visibility are cleared first. With
        // no steps at all the row simply stays empty.
        narrow.LocalPosition = wide.LocalPosition = Vector3.Zero;
        narrow.Active = wide.Active = false;
        var steps = GameEvent.GetCollectionEventRewardDataList();
        if (steps.Count == 0)
            return;

        // The scale is set before the widths are measured, since they depend on it.
        narrow.Scaled(steps.Count switch { 5 => 0.65f, 4 => 0.8f, _ => 1 });
        // Levels count from 1 and the row from 0, so collecting level 3 puts index 2 in focus.
        var focus = FocusIndex(steps);
        var widths = steps.Select((_, i) => i == focus ? wide.Width : narrow.Width * narrow.LocalScale.X).ToList();
        // Shares the room left over between the cards. Five steps with a focus take 196 + 4 * 98 *
        // 0.65 = 450.8 of 460, which leaves gaps of 2.3. The lower bound of 1 avoids a division by
        // zero for a single step.
        var gap = (RowWidth - widths.Sum()) / Math.Max(1, steps.Count - 1);
        var x = RowIndent;
        foreach (var (i, step) in steps.Index())
        {
            var item = i == focus ? PlaceFocus(step) : PlaceNarrow(step, isFirst: i == 0, rebuildsRow: focus is null);
            item.SetPosition(bLocal: true, x);
            x += widths[i] + gap;
        }
        // Runs the bar up to behind the left edge of the wide card, so it must come after the loop
        // that places that card.
        Rt(RT.event_gauge_fg).SetSizeDelta(wide.LocalPosition.X);
    }

    /// <summary>No step is in focus while all are reached but some are still to be taken.</summary>
    static int? FocusIndex(List<ServerStatic.EventPaeCollectReward> steps) =>
        GameEvent.GetCollectionEventCollectingRewardData(isPrev: false) is { } next
            ? next.level - 1
            : GameEvent.IsCollectionEventAllRewarded() ? steps.Count - 1 : null;

    Node PlaceFocus(ServerStatic.EventPaeCollectReward step)
    {
        var item = Rt(RT.current_reward_bg);
        item.Active = true;
        m_focusRewardItemComp = item.Get<PaeCollectionEventFocusItem>();
        m_focusRewardItemComp.SetInfo(step);
        return item;
    }

    Node PlaceNarrow(ServerStatic.EventPaeCollectReward step, bool isFirst, bool rebuildsRow)
    {
        var template = Rt(RT.unfocus_content_bg);
        // The first step uses the template itself. If the first step is the wide one, the template
        // stays hidden and the other steps are all clones.
        var item = (isFirst ? template : template.Clone(template.Parent)).Get<PaeCollectionEventUnfocusItem>();
        if (!isFirst)
            m_unFocusCloneItems.Add(item.Node);
        // The template may be hidden when it is cloned, so each card is switched on here.
        item.Node.Active = true;
        item.SetInfo(step);
        // A row without a focus has all steps reached and rewards waiting, so taking the last one
        // changes which card is wide. With a focus, the cards redraw themselves.
        item.OnGetAllRewarded = rebuildsRow ? OnRefreshRewardItems : null;
        return item.Node;
    }

    [Template("Prefabs/Popup_PaeCollectionEventMain_New")]
    static PopupPaeCollectionEventMainNew Build() => Frame<PopupPaeCollectionEventMainNew>(520, 410, TXT.game_play,
        Icon(0).At(0, 122).Slot(IMG.title_bg).With(
            Actor("Cast/Bexo", "IDLE", 0.54f).At(-180, -47),
            Card(290, 62, Paragraph(15, 270, 52).Localized("EVENT_TILE_COLLECT_POPUP_DESC")).At(20, -6)),
        Ribbon(TXT.title),
        Picture("UI/groove", RowWidth, 18).At(0, -30),
        Group(
            Picture("UI/bar_green", 0, 12).Pivot(0, 0.5f).At(2 * RowIndent, 0).Slot(RT.event_gauge_fg),
            PaeCollectionEventFocusItem.Build().Node.Pivot(0, 0.5f).Slot(RT.current_reward_bg),
            Prototype(PaeCollectionEventUnfocusItem.Build).Node.Pivot(0, 0.5f).Slot(RT.unfocus_content_bg))
            .At(-RowWidth / 2 - RowIndent, -30),
        EventWidgets.Timer(130, Label(14, 96).Slot(TXT.remain_event_time)).At(-168, -156));
}
