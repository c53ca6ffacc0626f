/*
 * Keeps the four item buttons and the tray of passive items in step with what the player may use
 * and owns. A table ties each item id to its button, cover, badge, buy mark and number, and the
 * methods work through it. SetUsable rules the button, icon and cover, while SetItemCount rules
 * the badge, buy mark and number. The item row must be built first, since that fills the icon
 * lookup.
 */
using System.Numerics;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.InGameView;

// The four item buttons, and the tray of the items that were brought into the stage.
public sealed partial class InGameUI
{
    const float ItemPitch = 80, ItemY = 25;

    /// <summary>
    /// The order is a contract: it matches the arguments of SetItemEnable, the numbered count
    /// setters and the places in the row from left to right. The ids also name the artwork.
    /// </summary>
    static readonly ItemButton[] ItemButtons =
    [
        new("3", BTN.item_1, IMG.item_1_dimd, IMG.icon_badge_1, IMG.item_1_count_buy, TXT.item_1_count),
        new("4", BTN.item_2, IMG.item_2_dimd, IMG.icon_badge_2, IMG.item_2_count_buy, TXT.item_2_count),
        new("5", BTN.item_3, IMG.item_3_dimd, IMG.icon_badge_3, IMG.item_3_count_buy, TXT.item_3_count),
        new("6", BTN.item_4, IMG.item_4_dimd, IMG.icon_badge_4, IMG.item_4_count_buy, TXT.item_4_count),
    ];

    /// <summary>
    /// Filled by BuildItemRow; SetUsable looks up its button here without a fallback.
    /// </summary>
    readonly Dictionary<BTN, Image> _itemIcons = [];

    Animator hintIconAnimator = null!;

    public void SetItemEnable(bool item1, bool item2, bool item3, bool item4)
    {
        foreach (var (item, allowed) in ItemButtons.Zip([item1, item2, item3, item4]))
        {
            SetUsable(item, allowed);
            // Badge and buy mark follow the permission alone here, whatever the count, so
            // SetItemCount has to come afterwards to settle which of them belongs.
            Show(allowed, item.Badge, item.BuyMark);
        }
    }

    public void SetLimitedItemEnable(string inTargetItem)
    {
        // Ids outside the four buttons, such as those of passive items, are ignored. Badge and buy
        // mark stay as they are.
        if (Array.Find(ItemButtons, item => item.Id == inTargetItem) is { } limited)
            SetUsable(limited, engine.IsPossibleUseItemUtilizeLimitCnt(inTargetItem));
    }

    public void SetItem1Cnt(int item_cnt, bool isTutorial = false) => SetItemCount(ItemButtons[0], item_cnt, isTutorial);

    public void SetItem2Cnt(int item_cnt, bool isTutorial = false) => SetItemCount(ItemButtons[1], item_cnt, isTutorial);

    public void SetItem3Cnt(int item_cnt, bool isTutorial = false) => SetItemCount(ItemButtons[2], item_cnt, isTutorial);

    public void SetItem4Cnt(int item_cnt, bool isTutorial = false) => SetItemCount(ItemButtons[3], item_cnt, isTutorial);

    public void SetItemTextCnt(TXT txt, int cnt)
    {
        Txt(txt).Enabled = cnt > 0;
        Txt(txt).Value = cnt.ToString();
    }

    public void ShowHintAnimation() => hintIconAnimator.SetTrigger("Play");

    public void ShowEasyModeEnable() => Show(true, IMG.item_easy_mode_highlight);

    public void ShowBonusTimeEnable() => Show(true, IMG.item_add_time_highlight);

    public void ShowHelperItemEnable() => Show(true, IMG.item_helper_highlight);

    public Vector3 getEasyModePosition() => PositionOf(IMG.item_easy_mode);

    public Vector3 getAddTimePosition() => PositionOf(IMG.item_add_time);

    public Vector3 getHelperItemPosition() => PositionOf(IMG.item_helper);

    void HidePassiveHighlights() => Show(false, IMG.item_easy_mode_highlight, IMG.item_add_time_highlight, IMG.item_helper_highlight);

    void ArrangeItems(bool isSpecialStage)
    {
        Show(!isSpecialStage, IMG.Equip_bg, IMG.item_easy_mode, IMG.item_add_time, IMG.item_helper);
        // On a special stage the undo button makes a fifth in the row.
        var first = ItemPitch * (isSpecialStage ? -2 : -1.5f);
        // Places run -120, -40, 40, 120 on a normal stage. On a special one they run -160, -80, 0,
        // 80, which leaves 160 free.
        foreach (var (index, item) in ItemButtons.Index())
            Btn(item.Button).Node.AnchoredPosition = new(first + index * ItemPitch, ItemY);
    }

    void SetUsable(ItemButton item, bool usable)
    {
        _itemIcons[item.Button].Enabled = Btn(item.Button).Enabled = usable;
        Img(item.Cover).Enabled = !usable;
    }

    void SetItemCount(ItemButton item, int count, bool isTutorial)
    {
        var buyMark = Img(item.BuyMark);
        if (count <= 0)
            buyMark.Enabled = true;
        // This comes after the count check so that it wins: a tutorial, or an item that its limit
        // rules out, shows no buy mark even at count 0. With items in hand and use allowed, the
        // mark keeps its state, as the badge covers it.
        if (isTutorial || !engine.IsPossibleUseItemUtilizeLimitCnt(item.Id))
            buyMark.Enabled = false;
        Img(item.Badge).Enabled = count > 0;
        SetItemTextCnt(item.Count, count);
    }

    sealed record ItemButton(string Id, BTN Button, IMG Cover, IMG Badge, IMG BuyMark, TXT Count);
}
