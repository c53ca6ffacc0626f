/*
 * Holds the wheel's state and decides what its slots show. SetInfo must run for each showing: it
 * resets the flags, mixes the prize into the list, fills the slots and starts the idle routines
 * last, since they read that list. A press or the time limit then leads to the spin, which shows
 * the entry at _rewardIdx in slot 0.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.StagePlay;

/// <summary>The bonus wheel. The server has chosen the prize; the other entries are only there to be missed.</summary>
public sealed partial class PopupRoulette : UIPopup
{
    /// <summary>
    /// The numbered members must stay consecutive and in order, because a slot's image is reached
    /// by adding 0 to 7 to the first one.
    /// </summary>
    public enum IMG
    {
        item_base_1, item_base_2, item_base_3, item_base_4, item_base_5, item_base_6, item_base_7, item_base_8,
        item_1, item_2, item_3, item_4, item_5, item_6, item_7, item_8, led_light, start_off, Max,
    }

    /// <summary>
    /// Count and minutes must keep alternating, since the code steps by two from slot to slot.
    /// </summary>
    public enum TXT
    {
        item_cnt_1, infinite_time_1, item_cnt_2, infinite_time_2, item_cnt_3, infinite_time_3, item_cnt_4, infinite_time_4,
        item_cnt_5, infinite_time_5, item_cnt_6, infinite_time_6, item_cnt_7, infinite_time_7, item_cnt_8, infinite_time_8,
        stop_off, stop, stop_label, Max,
    }

    public enum BTN { start_on, Max }
    public enum RT { roulette, roulette_board, targetPos, Max }

    public const int SlotCount = 8;

    const string TreasurePlaceholder = "3:1001:0";

    /// <summary>The slots after this many show the entries before the first one, so that the wheel reads on around it.</summary>
    const int SlotsAhead = 6;

    public Event_ButtonClick OnStart = NULL_Event_UIVisible;

    public Node intro_Box = null!, m_TEXT = null!, m_TobbleP = null!;
    public Image[] m_infinite_icon = [];

    Skeleton m_Tobble = null!;
    List<RewardData> _rewardList = [];
    /// <summary>
    /// The prize's place in _rewardList, the entry that FakeChangeImg last put on, and the slot it
    /// looks at next.
    /// </summary>
    int _rewardIdx, _first_image_num, _index;
    bool bRouletteStart, bClickable;

    /// <summary>
    /// Works on the caller's own list, and PlacePrize inserts into it, so the caller must not rely
    /// on it staying unchanged.
    /// </summary>
    public void SetInfo(RewardData rewardItem, List<RewardData> rewardList, bool bTreasureStage)
    {
        Txt(TXT.stop_off).Value = Txt(TXT.stop).Value = "BT_STOP".Locale().ToUpperInvariant();
        Txt(TXT.stop_label).Value = "STAGE_CLEAR_ROULETTE_REWARD_DESC".Locale();
        Btn(BTN.start_on).Node.Active = true;
        (bClickable, bRouletteStart, _index, OnStart, _rewardList) = (false, false, 3, NULL_Event_UIVisible, rewardList);
        CreateMascot();
        PlacePrize(rewardItem, bTreasureStage);
        Img(IMG.start_off).Node.Active = Rt(RT.roulette).Active = false;
        (intro_Box.Active, intro_Box.LocalScale) = (true, Vector3.Zero);

        var first = Rng.Range(0, _rewardList.Count);
        FillSlots(first);
        // FakeChangeImg adds one before use and begins at slot 3, so its first swap puts entry
        // first + 3 there, which that slot already shows. Slot 6 is the first to get a different
        // entry.
        _first_image_num = (first + 2) % _rewardList.Count;
        StartIdling();
    }

    public override void OnButtonEvent(int buttonId)
    {
        // Presses count only once TobbleAnimation has started.
        if (!bClickable || (BTN)buttonId != BTN.start_on)
            return;
        base.OnButtonEvent(buttonId);
        StopRoutines(nameof(AutoStopRoulette));
        ClickStopButton();
    }

    static ServerStatic.Item? ItemOf(RewardData reward) =>
        reward.Kind == ERewardType.ITEM ? Statics.Instance.item.GetValueOrDefault(reward.reward_sub) : null;

    static bool IsTreasureItem(RewardData reward) => ItemOf(reward)?.type == (int)EItemType.TREASURE;

    void CreateMascot()
    {
        m_TobbleP.DestroyChildren();
        m_Tobble = Skeleton.Create(AssetManager.GetSpine(AssetManager.TYPE.ANIMAL_FRIENDS, "Animal_2001")!, m_TobbleP);
        m_Tobble.Node.Active = false;
    }

    void PlacePrize(RewardData prize, bool isTreasureStage)
    {
        // The placeholder goes in before the prize's index is drawn; inserted later, it could push
        // the prize away from _rewardIdx.
        if (isTreasureStage && !IsTreasureItem(prize))
            _rewardList.Insert(Rng.Range(0, _rewardList.Count), new RewardData(TreasurePlaceholder));
        _rewardIdx = Rng.Range(0, _rewardList.Count);
        _rewardList.Insert(_rewardIdx, prize);
    }

    void FillSlots(int first)
    {
        var count = _rewardList.Count;
        // With 10 entries and first at 0, slots 0 to 5 show entries 0 to 5, while slots 6 and 7
        // show 8 and 9, the two that come just before entry 0.
        for (var slot = 0; slot < SlotCount; slot++)
            ShowEntry(slot, _rewardList[(first + slot + (slot < SlotsAhead ? 0 : count - SlotCount)) % count]);
    }

    void ShowEntry(int slot, RewardData entry)
    {
        var (icon, count, minutes) = (Img(IMG.item_1 + slot), Txt(TXT.item_cnt_1 + 2 * slot), Txt(TXT.infinite_time_1 + 2 * slot));
        // Only the endless-heart items carry minutes: a treasure item, numbered above them too, gets no such badge.
        var (endless, hearts) = (entry.IsInfiniteHeart(), entry.Kind == ERewardType.HEART);
        icon.Sprite = AssetManager.GetSprite_HeartRoulette(entry);
        icon.SetNativeSize();
        icon.Node.Scaled(endless || hearts ? 1.2f : 1);
        // Only ordinary items get the dot behind them; hearts, endless hearts and treasure items
        // go without.
        Img(IMG.item_base_1 + slot).Enabled = entry.Kind == ERewardType.ITEM && !endless && !IsTreasureItem(entry);
        m_infinite_icon[slot].Enabled = minutes.Enabled = endless;
        minutes.Value = endless ? ItemOf(entry)?.value + "TIME_MIN".Locale() : "";
        (count.Enabled, count.Value) = (hearts, $"x{entry.reward_count}");
    }
}
