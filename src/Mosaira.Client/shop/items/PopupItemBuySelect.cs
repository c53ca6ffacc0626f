/*
 * Lets the player pick one of up to three priced bundles of the same item. SetInfo collects the
 * matching packages in list, and ShowBundle fills one card for each of the first three. A bundle's
 * position in list is also the index of its card and its buy button, and OnButtonEvent uses this
 * to turn a press back into the package id that OnbuyItem receives.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

/// <summary>The first three bundles of one item that have a price, side by side.</summary>
public sealed class PopupItemBuySelect : UIPopup
{
    public enum IMG { item1, item2, item3, Max }
    /// <summary>
    /// The percent and count names must each stay an unbroken run in this order, because a bundle's
    /// index from 0 to 2 is added to the first of the run.
    /// </summary>
    public enum TXT { percent_1, percent_2, percent_3, title, item_description, item1_cnt, item2_cnt, item3_cnt, Max }
    public enum RT { bundle1, bundle2, bundle3, Max }
    public enum BTN { exit, buy1, buy2, buy3, Max }

    /// <summary>
    /// Build lays out exactly this many cards, so a higher number also needs more cards and more
    /// values in the enums.
    /// </summary>
    const int Bundles = 3;

    public Event_ButtonClickWithInt OnbuyItem = NULL_Event_ButtonClickWithI;
    public Event_ButtonClick OnExit = NULL_Event_UIVisible;

    List<ItemPackage> list = [];

    /// <param name="bVignette">Without effect: what lies behind is always dimmed.</param>
    public void SetInfo(string itemId, bool bVignette)
    {
        // A package belongs to the item when its first good is an item whose reward_sub, written
        // as text, equals itemId: 5 matches "5". Goods after the first are not looked at. The
        // result is copied into a list, so later presses refer to the same order that is on
        // screen.
        list = [.. Statics.Instance.item_package.Values
            // The gift packages hold items too but have no price of their own: offered here, they would cost 0 and still be short.
            .Where(package => package.cash > 0 || package.coin > 0)
            .Where(package => RewardData.FirstOf(package.item_ids) is var goods && goods.IsItem() && $"{goods.reward_sub}" == itemId)];
        Txt(TXT.title).Value = CItem.GetName(itemId);
        Txt(TXT.item_description).Value = CItem.GetDescription(itemId);
        for (var i = 0; i < Bundles; i++)
        {
            // With two matches the third card is hidden along with its button, and so buy3 does
            // not ask for an entry that list lacks.
            Rt(RT.bundle1 + i).Active = i < list.Count;
            if (i < list.Count)
                ShowBundle(i, list[i]);
        }
    }

    /// <summary>
    /// After this SetInfo has to run again before a buy button has an entry to look up.
    /// </summary>
    public void Dispose() => list.Clear();

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        // Exit comes first in BTN, so buy2 has the id 2, and 2 - 1 leads to list[1].
        if ((BTN)buttonId == BTN.exit)
            OnExit();
        else
            OnbuyItem(list[buttonId - (int)BTN.buy1].id);
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    void ShowBundle(int i, ItemPackage bundle)
    {
        var goods = RewardData.FirstOf(bundle.item_ids);
        Img(IMG.item1 + i).Sprite = goods.GetSprite2();
        Txt(TXT.item1_cnt + i).Value = $"x{goods.reward_count}";
        Txt(TXT.percent_1 + i).ShowTag(bundle.dc_percent != 0, $"{bundle.dc_percent}");
        Btn(BTN.buy1 + i).Price().Show(bundle, preferCoins: true);
    }

    /// <summary>
    /// Build calls this with 0, 1 and 2. The slots are offset by i just as in ShowBundle, which
    /// ties card i to bundle i.
    /// </summary>
    static Node Bundle(int i) => Card(140, 190,
        Icon(76).At(0, 40).Slot(IMG.item1 + i),
        Caption(22, 110).At(0, -14).Slot(TXT.item1_cnt + i),
        PercentTag(TXT.percent_1 + i).At(-38, 74),
        BuyButton(BTN.buy1 + i, 120, 44).At(0, -60)).Slot(RT.bundle1 + i);

    /// <summary>A sale sticker whose text is the bare number, with the sign printed beside it.</summary>
    static Node PercentTag(TXT percent) => Picture("Shop/sale_tag", 56, 24)
        .With(Caption(14, 30, 20).AlignRight().Pivot(1, 0.5f).At(7, 0).Slot(percent), Caption(14, 16, 20).Saying("%").At(15, 0)).Turned(6);

    [Template("Prefabs/Popup_ItemBuySelect")]
    static PopupItemBuySelect Build() => Dialog<PopupItemBuySelect>(500, 330,
        Ribbon(TXT.title),
        Paragraph(16, 440, 48).At(0, 92).Slot(TXT.item_description),
        Row(8, Bundle(0), Bundle(1), Bundle(2)).At(0, -38),
        CloseButton(BTN.exit));
}
