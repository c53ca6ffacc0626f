/*
 * Gives the shop's strip its two kinds of tab, one drawn with an item's icon and one with a
 * written title. SetInfo stores the tab type and then calls SetUIInfo, where each override fills
 * its own face and hands on to the base for the lit state, the badge and the sale countdown. That
 * countdown runs to SaleEnd, which is worked out from the stored tab type.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;
using TabType = Mosaira.Client.Shop.PopupShopNew.TabType;

namespace Mosaira.Client.Shop;

/// <summary>A tab that shows its item's picture.</summary>
public sealed class PopupShopTabItem : PopupShopTabBase
{
    public enum IMG { tab_on_icon, tab_off_icon, Max }

    protected override DateTime? SaleEnd => GameEvent.GetAvailableDynamicEventData(ItemPackage.Category.item, (int)TabType)?.EventEnd;

    public override void SetUIInfo()
    {
        Img(IMG.tab_on_icon).Sprite = ShopKit.ItemSprite((int)TabType);
        // The unlit picture is named by the item's number: hammer, number 5, uses 5_disable_shop.
        Img(IMG.tab_off_icon).Sprite = ShopKit.ShopSprite($"{(int)TabType}_disable_shop");
        base.SetUIInfo();
    }

    internal static PopupShopTabItem Build() => Tab<PopupShopTabItem>(102, Icon(46).Slot(IMG.tab_on_icon), Icon(36).Slot(IMG.tab_off_icon));
}

/// <summary>A tab that shows the name of a currency, or of the packages.</summary>
public sealed class PopupShopTabProperty : PopupShopTabBase
{
    /// <summary>
    /// The titles have no slot in an enum, so SetUIInfo reaches them through these fields.
    /// </summary>
    Text _onTitle = null!, _offTitle = null!;

    /// <summary>
    /// A null end hides the time banner; package falls to the last arm, so its tab shows none.
    /// </summary>
    protected override DateTime? SaleEnd => TabType switch
    {
        TabType.heart => GameEvent.GetAvailableDynamicEventData(ItemPackage.Category.heart)?.EventEnd,
        TabType.coin => GameEvent.GetAvailableDynamicEventData(ItemPackage.Category.coin)?.EventEnd,
        TabType.cash => GameEvent.GetAvailablePaymentDynamicEventData(Payment.Category.cash)?.EventEndTime,
        _ => null,
    };

    public override void SetUIInfo()
    {
        _onTitle.Value = _offTitle.Value = TabType switch
        {
            TabType.heart => "HEART".Locale(),
            TabType.cash => "CRYSTAL".Locale(),
            TabType.coin => "COIN".Locale(),
            TabType.package => "PACKAGE".Locale(),
            _ => "",
        };
        base.SetUIInfo();
    }

    internal static PopupShopTabProperty Build()
    {
        var tab = Tab<PopupShopTabProperty>(180, Caption(21, 150).Ref(out Text on), Label(19, 150).Ref(out Text off));
        (tab._onTitle, tab._offTitle) = (on, off);
        return tab;
    }
}
