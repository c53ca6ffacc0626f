/*
 * Maps a good to the state that the shop returns to, and such a state to the tab that shows it.
 * The item entries are converted by their distance from easymode, so the enums involved must list
 * the items in the same order.
 */
using Mosaira.Client.Shell;

namespace Mosaira.Client.Shop;

/// <summary>Translates between goods, the entries of the shop's return stack and the shop's tabs.</summary>
static class ShopReturn
{
    /// <summary>
    /// An item two places after EASYMODE becomes the state two after easymode. Items outside the
    /// range become none.
    /// </summary>
    public static EPrePopupState For(RewardData goods) => goods.Kind switch
    {
        ERewardType.HEART => EPrePopupState.heart,
        ERewardType.COIN => EPrePopupState.coin,
        ERewardType.CASH => EPrePopupState.cash,
        ERewardType.ITEM when (EItemSubType)goods.reward_sub is >= EItemSubType.EASYMODE and <= EItemSubType.GOLDENGLOVE =>
            EPrePopupState.easymode + (goods.reward_sub - (int)EItemSubType.EASYMODE),
        _ => EPrePopupState.none,
    };

    /// <summary>
    /// Any state not named here is taken for an item.
    /// </summary>
    public static PopupShop.ItemType TabOf(EPrePopupState state) => state switch
    {
        EPrePopupState.none => PopupShop.ItemType.none,
        EPrePopupState.heart => PopupShop.ItemType.heart,
        EPrePopupState.coin => PopupShop.ItemType.coin,
        EPrePopupState.cash => PopupShop.ItemType.cash,
        _ => PopupShop.ItemType.easymode + (state - EPrePopupState.easymode),
    };
}
