/*
 * Shows one package for confirmation: its main good, its bonus goods and its price. SetInfo has to
 * run first; it stores the package id, divides the rewards into the main good and the bonuses, and
 * fills the slots that Build laid out. The number of bonuses then decides the wording of the
 * question, which bonus box is visible and how Arrange spaces the panel. A press reaches
 * OnButtonEvent, which passes the stored id to OnBuy or calls OnExit, so carrying out the purchase
 * is left to the handler.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

/// <summary>Asks before a package is bought with gems or coins.</summary>
public sealed class PopupItemBuy : UIPopup
{
    public enum IMG { item_frame, item, item2, item3_up, item3_down, ruby, coin, Max }
    public enum TXT { bonus_item_cnt_2, bonus_item_cnt_up, bonus_item_cnt_down, price, title, intro, Max }
    public enum RT { popup_base, popup_box_2, bonus_box_1, bonus_box_2, Max }
    /// <summary>
    /// Max is no button but the upper bound that OnButtonEvent checks ids against, so it has to
    /// stay last.
    /// </summary>
    public enum BTN { exit, buy, Max }

    public Event_ButtonClick OnExit = NULL_Event_UIVisible;
    public Event_ButtonClickWithInt OnBuy = NULL_Event_ButtonClickWithI;

    /// <summary>The price ends here on its button, and grows to the left towards its currency.</summary>
    const float PriceRight = 26;

    /// <summary>A digit of the price is about this wide, and a group separator adds about one more for each digit.</summary>
    const float DigitWidth = 10, GroupedDigitWidth = 11;

    /// <summary>The size at which a digit is about <see cref="DigitWidth"/> wide, so that the icon keeps its distance.</summary>
    const float PriceSize = 19;

    /// <summary>
    /// From four digits on a price such as 1,000 has a separator, and PriceIconX changes to the
    /// wider digit.
    /// </summary>
    const int LeastGroupedDigits = 4;

    /// <summary>
    /// Build lowers the main good's group by this much and Arrange raises the picture by 21 inside
    /// it, so the two cancel out and the picture sits at the box's middle.
    /// </summary>
    const float MainGoodRise = 21;

    int _package_id;

    public void SetInfo(int itemPackage_id)
    {
        var package = Statics.Instance.item_package[_package_id = itemPackage_id];
        var main = RewardData.FirstOf(package.item_ids);
        // Entries of the same good are added up, so a package that lists 5 and 3 of it shows 8.
        // What is left over counts as a bonus.
        var total = package.Rewards.Where(main.IsSameGood).Sum(reward => reward.reward_count);
        var bonuses = package.Rewards.Where(reward => !main.IsSameGood(reward)).ToList();

        Txt(TXT.title).Value = Title("ALERT_ITEM_SHOP_BUY_CONFIRM_TITLE");
        ShowPrice(package);
        Img(IMG.item_frame).Enabled = main.IsItem();
        Img(IMG.item).ShowNative(PictureOf(main, package.order, total));
        SetItemsImages(bonuses);
        // The names are put in before ConvertPostPosition runs, so that it works on the finished
        // sentence and not on placeholders.
        Txt(TXT.intro).Value = AppExtensionMethod.ConvertPostPosition(Question(bonuses)
            .Replace("[item_name]", Highlighted(main.name.Locale())).Replace("[item_value]", total.Grouped()));
        Arrange(hasBonus: bonuses.Count > 0);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Without this check an id outside the enum would fall to the else branch and count as an
        // exit.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        if ((BTN)buttonId == BTN.buy)
            OnBuy(_package_id);
        else
            OnExit();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    /// <summary>
    /// Gems and coins take shop art numbered by the package's order, so a coin package of order 3
    /// shows shop_item_3_3. Only the heart pile depends on the total.
    /// </summary>
    static Sprite? PictureOf(RewardData main, int order, int total) => main.Kind switch
    {
        ERewardType.CASH => ShopSprite($"shop_item_2_{order}"),
        ERewardType.COIN => ShopSprite($"shop_item_3_{order}"),
        ERewardType.HEART => HeartPile(total),
        _ => main.GetSprite2(),
    };

    /// <summary>
    /// Only a single bonus is named in the text. The main good's [item_name] and [item_value] are
    /// left in place for SetInfo to fill.
    /// </summary>
    static string Question(List<RewardData> bonuses) => bonuses switch
    {
        [] => "ALERT_ITEM_BUY_CONFIRM_CONTENT".Locale(),
        [var bonus] => "ALERT_ITEM_BUY_CONFIRM_ITEMS_SET_CONTENT".Locale()
            .Replace("[item_name1]", Highlighted(bonus.name.Locale())).Replace("[item_value1]", $"{bonus.reward_count}"),
        _ => "ALERT_ITEM_BUY_CONFIRM_BONUS_ITEMS_CONTENT".Locale(),
    };

    /// <summary>Gems when the package has a gem price, coins otherwise. The icon stands by the number of digits, not by the text's width.</summary>
    void ShowPrice(ItemPackage package)
    {
        // A gem price wins if both are set, and a package with neither shows 0 coins.
        var price = package.cash != 0 ? package.cash : package.coin;
        Txt(TXT.price).Value = price.Grouped();
        Img(IMG.ruby).Node.Active = package.cash != 0;
        Img(IMG.coin).Node.Active = package.cash == 0;
        var x = PriceIconX(price);
        Img(IMG.ruby).Node.At(x, 1);
        Img(IMG.coin).Node.At(x, 1);
    }

    /// <summary>
    /// Gives the icon's x on the button: 950 has three digits and gives -30, 12500 has five and
    /// gives -55. The sign is not counted, and 0 counts as one digit.
    /// </summary>
    public static float PriceIconX(int price)
    {
        var digits = $"{Math.Abs(price)}".Length;
        return -digits * (digits >= LeastGroupedDigits ? GroupedDigitWidth : DigitWidth);
    }

    /// <summary>
    /// With two or more bonuses the box shows the first and the last, so of three the middle one
    /// gets no picture.
    /// </summary>
    void SetItemsImages(List<RewardData> bonuses)
    {
        Rt(RT.bonus_box_1).Active = bonuses.Count == 1;
        Rt(RT.bonus_box_2).Active = bonuses.Count > 1;
        if (bonuses.Count == 1)
            ShowBonus(IMG.item2, TXT.bonus_item_cnt_2, bonuses[0]);
        else if (bonuses.Count > 1)
        {
            ShowBonus(IMG.item3_up, TXT.bonus_item_cnt_up, bonuses[0]);
            ShowBonus(IMG.item3_down, TXT.bonus_item_cnt_down, bonuses[^1]);
        }
    }

    void ShowBonus(IMG picture, TXT count, RewardData bonus) =>
        (Img(picture).Sprite, Txt(count).Value) = (AssetManager.GetRewardSprite(bonus, true, true), $"x{bonus.reward_count}");

    /// <summary>
    /// Both cases set every value, so showing a package without a bonus undoes the layout of one
    /// with it. A bonus moves the main good 27 to the left, and the panel's extra height of 16
    /// matches the 16 by which the button moves down.
    /// </summary>
    void Arrange(bool hasBonus)
    {
        Img(IMG.item).Node.At(hasBonus ? -27 : 0, 21);
        Img(IMG.item_frame).Node.At(hasBonus ? -27 : 0, 20);
        Txt(TXT.intro).Node.At(0, hasBonus ? -63 : -55);
        Btn(BTN.buy).Node.At(0, hasBonus ? -131 : -115);
        Rt(RT.popup_base).Sized(320, hasBonus ? 326 : 310);
        Rt(RT.popup_box_2).Sized(hasBonus ? 170 : 150, 110);
    }

    static Node Bonus(IMG picture, TXT count) => Icon(42).Slot(picture).With(Caption(13, 56).At(0, -17).Slot(count));

    /// <summary>
    /// The two icons get no place here, as ShowPrice sets it once the number of digits is known.
    /// </summary>
    static Node PriceButton() => ToneButton(BTN.buy, Tone.Go, 170, 50,
        Icon(28, "UI/gem").Slot(IMG.ruby),
        Icon(28, "UI/coin").Slot(IMG.coin),
        Caption(PriceSize, 130).AlignRight().Pivot(1, 0.5f).At(PriceRight, 0).Slot(TXT.price));

    [Template("Prefabs/Popup_ItemBuy")]
    static PopupItemBuy Build() => Root<PopupItemBuy>(Dimmer(), Panel(320, 310,
        Ribbon(TXT.title),
        Group(
            Well(150, 110,
                // The main good's place is counted from a line below the box's middle.
                Group(Glow(108).Slot(IMG.item_frame), Icon(80).Slot(IMG.item)).At(0, -MainGoodRise),
                Bonus(IMG.item2, TXT.bonus_item_cnt_2).At(50, 0).Slot(RT.bonus_box_1),
                Column(6, Bonus(IMG.item3_up, TXT.bonus_item_cnt_up), Bonus(IMG.item3_down, TXT.bonus_item_cnt_down))
                    .At(50, 2).Slot(RT.bonus_box_2)).At(0, 38).Slot(RT.popup_box_2),
            Paragraph(17, 270, 64).Slot(TXT.intro),
            PriceButton()).At(0, 16),
        CloseButton(BTN.exit)).At(0, -10).Slot(RT.popup_base).PopIn());
}
