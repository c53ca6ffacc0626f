/*
 * Shows the collection's progress beside a stage popup and hands out the rewards that have been
 * reached. SetInfo draws either the completion notice or an empty gauge, and OnShowEnd then starts
 * the reward check and grows the gauge. IsCheckingReward answers true from Reset until the check
 * finds no reward or a reward popup ends without one being received. A caller that uses Reset
 * therefore needs OnShowEnd to follow, or the answer stays true.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The collection's gauge beside a stage popup. It offers every step that is reached, one after another.</summary>
public sealed class PaeCollectEventBanner_New : EventBannerBase_New
{
    public enum IMG { pae_icon, pae_icon_complete, Max }
    public enum TXT { banner_title, collect_gauge_count, collect_period_desc, complete_desc, Max }
    public enum RT { collect_info, collect_info_gauge, collect_info_gauge_bg, complete, Max }

    /// <summary>
    /// Width of the full-grown bar at a count of zero, so that a little of it still shows.
    /// </summary>
    const float NarrowestBar = 20;

    ServerStatic.EventPaeCollectReward? m_CurrRewardData;
    bool m_CheckingReward;

    /// <summary>
    /// Raised before the check itself, so that the time in which the banner is still appearing
    /// counts as checking too.
    /// </summary>
    public override void Reset() => m_CheckingReward = true;

    public override GameEvent.ID GetBannerEventID() => GameEvent.ID.event_collect_pae;

    public override void SetInfo(int currStageNum, bool isStageCleared) => SetUIInfo();

    public override void OnShowEnd()
    {
        CheckReward();
        PlayGaugeUIAnim();
    }

    public override bool IsCheckingReward() => m_CheckingReward;

    protected override void Activated() => RestartTimer();

    static string GetRemainTimeString() => $"({GameEvent.GetCollectionEventRemainTimeString()})";

    void SetUIInfo()
    {
        var isComplete = GameEvent.IsCollectionEventAllCleared();
        Txt(TXT.banner_title).Value = "EVENT_TILE_COLLECT_BANNER_TITLE".Locale();
        (Rt(RT.collect_info).Active, Rt(RT.complete).Active) = (!isComplete, isComplete);
        // A finished collection has no next count to show, so the gauge and its timer text are
        // left as they are.
        if (isComplete)
        {
            Txt(TXT.complete_desc).Value = "EVENT_TILE_COLLECT_BANNER_COMPLETE".Locale();
            CollectionLook.Show(Img(IMG.pae_icon_complete), "pae_collection_bn_pae_icon_complete_new", atNativeSize: false);
            return;
        }
        CollectionLook.Show(Img(IMG.pae_icon), "pae_collection_bn_pae_icon_new", atNativeSize: false);
        RestartTimer();
        // Zero gives the bar no width and the text a count of 0, the starting point from which
        // PlayGaugeUIAnim grows.
        SetGaugeUIInfo(0);
    }

    void SetGaugeUIInfo(float value) => Txt(TXT.collect_gauge_count).Value =
        $"({CollectionLook.DrawGauge(Rt(RT.collect_info_gauge), Rt(RT.collect_info_gauge_bg), NarrowestBar, value)})";

    void PlayGaugeUIAnim() => CollectionLook.Grow(Node, SetGaugeUIInfo);

    void CheckReward()
    {
        m_CurrRewardData = GameEvent.GetCollectionEventCurrRewardData();
        m_CheckingReward = m_CurrRewardData is not null;
        if (m_CheckingReward)
            ShowRewardPopup();
    }

    /// <summary>
    /// CheckReward calls this after finding a reward, which is why the null-forgiving mark holds. A
    /// received reward leads back to CheckReward for the next step; a refusal lowers the flag and
    /// ends the chain.
    /// </summary>
    void ShowRewardPopup() => PopupPaeCollectionRewardInfo.Open(m_CurrRewardData!, bAutoReceive: false, isReceived =>
    {
        m_CheckingReward = isReceived;
        if (isReceived)
            CheckReward();
    });

    void RestartTimer() =>
        this.CountDown(GameEvent.GetCollectionEventRemainTimeSpan, () => Txt(TXT.collect_period_desc).Value = GetRemainTimeString());

    [Template("Prefabs/Prefab_PaeCollectEventBanner_New")]
    static PaeCollectEventBanner_New Build() => Group(EventWidgets.StageBanner(TXT.banner_title,
        Group(
            Icon(60).At(-82, -8).Slot(IMG.pae_icon),
            CollectionLook.Gauge(RT.collect_info_gauge_bg, RT.collect_info_gauge, TXT.collect_gauge_count, 156).At(32, 4),
            Label(14, 156).Tint(Theme.SoftInk).At(32, -26).Slot(TXT.collect_period_desc)).Slot(RT.collect_info),
        Group(Icon(60).At(-82, -8).Slot(IMG.pae_icon_complete), Paragraph(15, 156, 66).At(32, -8).Slot(TXT.complete_desc))
            .Slot(RT.complete)))
        .Bind<PaeCollectEventBanner_New>();
}
