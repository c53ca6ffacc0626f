/*
 * Gives names to package ids and tag texts. Package ids are a numbering apart from item and
 * payment ids: the hint item is "3", its packages are 21 to 23, and payment 21 is a gem gift.
 */
namespace Mosaira.Client.Shop;

/// <summary>The ids of the item packages that the game names, and the tags that packages wear.</summary>
public static class CPackageItem
{
    public const int Heart_1 = 1, Heart_2 = 2, Heart_3 = 3;
    public const int Coin_1 = 4, Coin_2 = 5, Coin_3 = 6, Coin_4 = 7, Coin_5 = 8;
    public const int Crystal_Gift_110 = 9, Crystal_Gift_650 = 10, Crystal_Gift1400 = 11;
    /// <summary>
    /// Each id is three above its plain counterpart, as 9 and 12.
    /// </summary>
    public const int Crystal_Gift_110_1_1 = 12, Crystal_Gift_650_1_1 = 13, Crystal_Gift_1400_1_1 = 14;
    public const int ITEM_EASYMODE_1 = 15, ITEM_EASYMODE_2 = 16, ITEM_EASYMODE_3 = 17;
    public const int ITEM_ADDTIME_1 = 18, ITEM_ADDTIME_2 = 19, ITEM_ADDTIME_3 = 20;
    public const int ITEM_HINT_1 = 21, ITEM_HINT_2 = 22, ITEM_HINT_3 = 23;
    public const int ITEM_TORNADO_1 = 24, ITEM_TORNADO_2 = 25, ITEM_TORNADO_3 = 26;
    public const int ITEM_HAMMER_1 = 27, ITEM_HAMMER_2 = 28, ITEM_HAMMER_3 = 29;
    public const int ITEM_GOLDENGLOVE_1 = 30, ITEM_GOLDENGLOVE_2 = 31, ITEM_GOLDENGLOVE_3 = 32;
    public const int SpecialItemOffer = 42, AdditionalTimePackage = 43;
    /// <summary>
    /// The variants of one product are not consecutive (33, 44, 58), so they cannot be computed
    /// from each other.
    /// </summary>
    public const int ITEM_ADDITIONALTIME_SECOND = 33, ITEM_ADDITIONALTIME_SALE_SECOND = 44, ITEM_ADDITIONALTIME_ALWAYS_SALE_SECOND = 58;
    public const int ITEM_ADDITIONALTIME_1 = 56, ITEM_ADDITIONALTIME_SALE_1 = 57, ITEM_ADDITIONALTIME_ALWAYS_SALE_1 = 59;

    public const string TAG_NORMAL = "n";
    public const string TAG_SALE_30 = "s30";
    public const string TAG_SALE_1_1 = "s1_1";
    /// <summary>
    /// Also the beginning of "sp_l", "sp_b" and "sp_s", so tags have to be compared whole, not by
    /// prefix.
    /// </summary>
    public const string TAG_SPECIAL = "sp";
    public const string TAG_X2 = "x2";
    public const string TAG_SALE_LIMIT = "sp_l";
    public const string TAG_BONUS = "sp_b";
    public const string TAG_SALE_NORMAL = "sp_s";
}
