/*
 * Draws the wide card of the collection page for one step. SetInfo stores the step, chooses
 * between the "all done" view and the running mission, and lays out the rewards with the gauge
 * still empty. PlayGaugeUIAnim is called separately, once the page has appeared, and fills the
 * gauge through the same SetGaugeUIInfo.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The step being collected, with its gauge and its rewards.</summary>
public sealed class PaeCollectionEventFocusItem : UIMono
{
    public enum IMG { mission_item, Max }
    public enum TXT { complete_content, mission_progress, title_mission, Max }
    public enum RT { complete_all_mission, ing_mission, item_gauge_bg, item_gauge_fg, reward_items_parent, reward_item, Max }

    const int MostRewards = 3;
    const float RewardPitch = 55;
    const float NarrowestBar = 10;

    ServerStatic.EventPaeCollectReward m_RewardData = null!;

    public void SetInfo(ServerStatic.EventPaeCollectReward rewardData)
    {
        m_RewardData = rewardData;
        SetUIInfo();
    }

    public void PlayGaugeUIAnim() => CollectionLook.Grow(Node, SetGaugeUIInfo);

    public static PaeCollectionEventFocusItem Build() => Cell<PaeCollectionEventFocusItem>(196, 176,
        Picture("UI/card_lit", 196, 176),
        Group(Glow(120).At(0, 30), Icon(76, "Events/keepsake").At(0, 34), Icon(40, "UI/tick").At(26, 12),
            Paragraph(15, 170, 60).At(0, -44).Slot(TXT.complete_content)).Slot(RT.complete_all_mission).Hidden(),
        Group(
            Label(20, 170).Tint(Theme.Accent).At(0, 63).Slot(TXT.title_mission),
            CollectionLook.Gauge(RT.item_gauge_bg, RT.item_gauge_fg, TXT.mission_progress, 132).At(20, 26),
            Icon(0).At(-66, 26).Slot(IMG.mission_item),
            Well(176, 72).At(0, -38),
            Group(Prototype(PaeCollectionEventNewRewardItem.Build).Node.Slot(RT.reward_item)).At(-57, -36).Slot(RT.reward_items_parent))
            .Slot(RT.ing_mission).Hidden());

    void SetUIInfo()
    {
        // Reaching the count is not enough: a step whose reward is still to be taken keeps the
        // mission view.
        var isDone = GameEvent.IsCollectionEventCleared(m_RewardData) && GameEvent.IsCollectionEventRewarded(m_RewardData);
        (Rt(RT.complete_all_mission).Active, Rt(RT.ing_mission).Active) = (isDone, !isDone);
        Txt(TXT.complete_content).Value = "EVENT_TILE_COLLECT_POPUP_DESC_2".Locale();
        Txt(TXT.title_mission).Value = "MISSION".Locale() + m_RewardData.level;
        CollectionLook.Show(Img(IMG.mission_item), "pae_collection_main_new_mission_item");
        SetGaugeUIInfo(0);
        SetRewardItems();
    }

    /// <summary>
    /// The count comes from the event's current state, not from m_RewardData. With 3 of 12
    /// collected on the 126 wide track, the full-grown bar is (126 - 10) * 0.25 + 10 = 39 wide;
    /// halfway through the animation it is 19.5 wide and the text reads "1/12".
    /// </summary>
    void SetGaugeUIInfo(float value) =>
        Txt(TXT.mission_progress).Value = CollectionLook.DrawGauge(Rt(RT.item_gauge_fg), Rt(RT.item_gauge_bg), NarrowestBar, value);

    void SetRewardItems()
    {
        var rewards = RewardData.ParseItemIDs(m_RewardData.item_ids) ?? [];
        var (template, group) = (Rt(RT.reward_item), Rt(RT.reward_items_parent));
        foreach (var (i, reward) in rewards.Take(MostRewards).Index())
        {
            // The template itself serves as the first reward and the clones follow at 55 and 110.
            var item = i == 0 ? template : template.Clone(group);
            item.Active = true;
            item.SetPosition(bLocal: true, RewardPitch * i);
            item.Get<PaeCollectionEventNewRewardItem>().SetInfo(reward);
        }
        // The group starts at -57, which centres three rewards at -57, -2 and 53. Two are moved by
        // 25 to -32 and 23, and a single one by 60 to 3.
        var centring = rewards.Length switch { 1 => 60, 2 => 25, _ => 0 };
        group.SetPosition(bLocal: true, group.LocalPosition.X + centring);
    }
}
