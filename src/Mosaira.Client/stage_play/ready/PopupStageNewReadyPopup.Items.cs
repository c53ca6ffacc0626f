/*
 * Tracks which items the stage offers, how many the player owns and which ready items are chosen.
 * ResetItemPanel clears the choice for a new stage, and RefreshItemCnt then brings the counts and
 * restores the remembered choice, so it has to run second. A press comes in through OnItemPressed
 * and OnSelectItem, which toggles and saves the choice or passes the item to OnItem. IsTakenAlong
 * reads the same state when play starts.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.StagePlay;

// The item panel: three ready items, chosen here and spent at the start, and four skills for use in play.
public sealed partial class PopupStageNewReadyPopup
{
    const string DefaultItemInfo = "STAGE_READY_ITEM_DESC";
    const string DefaultSkillInfo = "STAGE_READY_SKILL_DESC";

    /// <summary>In the order of the panel.</summary>
    static readonly ItemSlot[] Items =
    [
        new(CItem.ITEM_EASYMODE, 0, IMG.item1_icon, "ITEM_EASYMODE"),
        new(CItem.ITEM_ADDTIME, 1, IMG.item2_icon, "ITEM_ADDTIME"),
        new(CItem.ITEM_HELPER, 2, IMG.item3_icon, "ITEM_HELPER"),
        new(CItem.ITEM_HINT, 3, IMG.skill1_icon),
        new(CItem.ITEM_TORNADO, 4, IMG.skill2_icon),
        new(CItem.ITEM_HAMMER, 5, IMG.skill3_icon),
        new(CItem.ITEM_GOLDENGLOVE, 6, IMG.skill4_icon),
    ];

    /// <summary>
    /// Ids of the chosen ready items; skills are not put in. In the tutorial an item can be chosen
    /// without being owned, so an entry here is no proof of stock.
    /// </summary>
    readonly HashSet<string> _itemStatus = [];
    readonly Dictionary<string, int> _itemCnts = [];

    static bool IsTutorialShowing => TutorialManager.inputTutorial.IsAlive();

    /// <param name="itemCnts">The owned counts, in the order of the items' ids.</param>
    public void RefreshItemCnt(int[] itemCnts)
    {
        _itemStatus.Clear();
        // The counts come by rising id while Items is in panel order, so the slots are sorted
        // before they are paired. Zip stops at the shorter side, and items left without a count
        // keep their former one.
        foreach (var (item, count) in Items.OrderBy(item => item.Id.IntValue()).Zip(itemCnts))
        {
            _itemCnts[item.Id] = count;
            // At count 0 the preference stays as it is, so the choice returns with the first
            // refresh that brings stock.
            if (count > 0 && item.Pref is not null && Prefs.GetInt(item.Pref, 0) == 1)
                _itemStatus.Add(item.Id);
        }
        RefreshItemStatus();
    }

    public void OnSelectItem(string itemId, bool isTutorial)
    {
        if (Items.FirstOrDefault(slot => slot.Id == itemId) is not { } item)
            return;
        // Outside the tutorial, a skill or a ready item that has run out cannot be toggled, and
        // its id goes to OnItem instead.
        if (!isTutorial && (item.Pref is null || CountOf(item) == 0))
        {
            // Remembered as chosen, so that it comes up so once it is bought.
            if (item.Pref is not null)
                Prefs.SetInt(item.Pref, 1);
            OnItem(itemId.IntValue());
            return;
        }
        var description = Statics.Instance.item.GetValueOrDefault(itemId.IntValue())?.desc;
        if (item.Pref is null)
        {
            Txt(TXT.skillInfo).Value = description.Locale();
            return;
        }
        // Toggles the item. If Remove finds it, the result is false and Add is not reached; if
        // not, Add puts it in and the result is true.
        var chosen = !_itemStatus.Remove(itemId) && _itemStatus.Add(itemId);
        // A choice made in the tutorial is not saved, so it leaves the player's own preference
        // alone.
        if (isTutorial)
            SetItemInfo(item);
        else
        {
            RefreshItemStatus();
            Prefs.SetInt(item.Pref, chosen ? 1 : 0);
        }
        ShowItemInfo(chosen ? description : DefaultItemInfo);
    }

    /// <summary>Starts with these ready items, whatever is owned or chosen.</summary>
    public void TutorialStartBtn(bool easyMode, bool addTime, bool helper)
    {
        inputBlock = true;
        StopMotion();
        // Three flags pair with the first three slots, the ready items, and Zip leaves out the
        // skills. The flags true, false, true start with ITEM_EASYMODE and ITEM_HELPER.
        Start(Items.Zip([easyMode, addTime, helper]).Where(pair => pair.Second).Select(pair => pair.First));
    }

    public void SetItemNone_Tutorial(string itemId)
    {
        if (Items.FirstOrDefault(slot => slot.Id == itemId) is { Pref: not null } item)
            Img(item.Buy).Node.Active = Img(item.Badge).Enabled = Txt(item.Count).Enabled = false;
    }

    int CountOf(ItemSlot item) => _itemCnts.GetValueOrDefault(item.Id);

    /// <summary>
    /// The button is active only if the stage offers the item, so a choice remembered from another
    /// stage is not taken along where the item is barred.
    /// </summary>
    bool IsTakenAlong(ItemSlot item) => Btn(item.Button).Node.Active && _itemStatus.Contains(item.Id) && CountOf(item) > 0;

    void ResetItemPanel()
    {
        _itemStatus.Clear();
        ShowItemInfo(DefaultItemInfo);
        Txt(TXT.skillInfo).Value = DefaultSkillInfo.Locale();
        var options = Statics.Instance.stage.GetValueOrDefault(_stageNum)?.item_opt ?? "";
        // A list such as "[3,5]" is cut at brackets and commas, and its order and repeats do not
        // matter.
        var offered = options.Split('[', ',', ']').Select(id => id.Trim().IntValue()).ToHashSet();
        foreach (var item in Items)
        {
            // The live and the dimmed button are never active together. The dimmed one still takes
            // presses, which OnItemPressed answers with an explanation.
            var isOffered = offered.Contains(item.Id.IntValue());
            (Btn(item.Button).Node.Active, Btn(item.Dimmed).Node.Active) = (isOffered, !isOffered);
        }
    }

    void OnItemPressed(BTN button)
    {
        if (Items.FirstOrDefault(slot => slot.Button == button || slot.Dimmed == button) is not { } item)
            return;
        if (button == item.Button)
            OnSelectItem(item.Id, isTutorial: false);
        else if (item.Pref is not null)
            ShowItemInfo("STAGE_READY_ITEM_DISABLED_DESC");
        else
            Txt(TXT.skillInfo).Value = DefaultSkillInfo.Locale();
    }

    void RefreshItemStatus()
    {
        foreach (var item in Items)
            SetItemInfo(item);
    }

    void SetItemInfo(ItemSlot item)
    {
        var (count, tutorial) = (CountOf(item), IsTutorialShowing);
        Img(item.Sale).Node.Active = GameEvent.IsEventItem(item.Id);
        // The plus stands for an empty stock and the badge for a count above 0, so they exclude
        // each other; the tutorial hides both.
        Img(item.Buy).Node.Active = count == 0 && !tutorial;
        Txt(item.Count).Value = $"{count}";
        Img(item.Badge).Enabled = Txt(item.Count).Enabled = count > 0 && !tutorial;
        // The tutorial draws each ready item as chosen, whatever _itemStatus holds.
        if (item.Pref is not null)
            Img(item.Selected).Node.Active = tutorial || _itemStatus.Contains(item.Id);
    }

    void ShowItemInfo(string? key)
    {
        var info = Txt(TXT.itemInfo);
        info.Value = key.Locale();
        // Keeps the icon just left of the centred text: a width of 200 puts it at x -115. The text
        // has to be set first, as its width is read here.
        Img(IMG.iconInfo).Node.AnchoredPosition = new(-0.5f * info.PreferredWidth - 15, -55.3f);
    }

    /// <summary>One item's widgets. Only a ready item has a preference, which remembers whether it is chosen.</summary>
    sealed record ItemSlot(string Id, int Place, IMG Icon, string? Pref = null)
    {
        /// <summary>
        /// Place is added to the first value of each run, so BTN and TXT must list the items in the
        /// same unbroken order. Place 4 gives skill2, skill2_disable and skill2_cnt.
        /// </summary>
        public BTN Button => BTN.item1 + Place;
        public BTN Dimmed => BTN.item1_disable + Place;
        public TXT Count => TXT.item1_cnt + Place;
        public IMG Badge => Icon + 1;
        public IMG Buy => Icon + 2;
        /// <summary>
        /// Meant for ready items. On a skill this value is the sale tag, so callers check Pref
        /// first.
        /// </summary>
        public IMG Selected => Icon + 3;
        /// <summary>
        /// A skill has no selected image in IMG, which moves its sale tag one step closer to the
        /// icon.
        /// </summary>
        public IMG Sale => Icon + (Pref is null ? 3 : 4);
    }
}
