/*
 * Names the item ids and turns an id into the item's localised name or description. The ids are
 * texts while the item table is keyed by number, so GetName and GetDescription both go through
 * RowOf, which parses the id and looks up the row.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Shop;

/// <summary>The ids of the items, as the texts under which the player's item set holds them.</summary>
public static class CItem
{
    public const string ITEM_FRIEND_HELP = "0";
    /// <summary>
    /// The ids 1 to 6 equal the values of EItemSubType, so the two have to change together.
    /// </summary>
    public const string ITEM_EASYMODE = "1";
    public const string ITEM_ADDTIME = "2";
    public const string ITEM_HINT = "3";
    public const string ITEM_TORNADO = "4";
    public const string ITEM_HAMMER = "5";
    public const string ITEM_GOLDENGLOVE = "6";
    public const string ITEM_ADDITIONALTIME_SECOND = "7";
    public const string ITEM_UNDO = "9";
    public const string ITEM_ADDITIONALTIME = "10";
    public const string ITEM_HELPER = "11";
    public const string ITEM_LUCKYBOX = "12";
    /// <summary>
    /// 101 to 103 also match EItemSubType, whose ALL = 100 starts that run.
    /// </summary>
    public const string ITEM_INFINITY_HEART_10 = "101";
    public const string ITEM_INFINITY_HEART_30 = "102";
    public const string ITEM_INFINITY_HEART_60 = "103";

    /// <summary>
    /// Four ids to a set, counted on from 1001: set 3, item 2 is 1000 + 2 * 4 + 2 = 1010.
    /// </summary>
    public const string TREASURE_SET1_ITEM1 = "1001";
    public const string TREASURE_SET1_ITEM2 = "1002";
    public const string TREASURE_SET1_ITEM3 = "1003";
    public const string TREASURE_SET1_ITEM4 = "1004";
    public const string TREASURE_SET2_ITEM1 = "1005";
    public const string TREASURE_SET2_ITEM2 = "1006";
    public const string TREASURE_SET2_ITEM3 = "1007";
    public const string TREASURE_SET2_ITEM4 = "1008";
    public const string TREASURE_SET3_ITEM1 = "1009";
    public const string TREASURE_SET3_ITEM2 = "1010";
    public const string TREASURE_SET3_ITEM3 = "1011";
    public const string TREASURE_SET3_ITEM4 = "1012";
    public const string TREASURE_SET4_ITEM1 = "1013";
    public const string TREASURE_SET4_ITEM2 = "1014";
    public const string TREASURE_SET4_ITEM3 = "1015";
    public const string TREASURE_SET4_ITEM4 = "1016";

    public const string ANIMAL_FRIEND_1 = "2001";
    public const string ANIMAL_FRIEND_2 = "2002";
    public const string ANIMAL_FRIEND_3 = "2003";

    // The slots of the items that are chosen before a stage.
    public const int PASSIVE_ITEM_EASY_MODE = 0;
    /// <summary>
    /// A slot is not an id: this item has slot 1 but id "2".
    /// </summary>
    public const int PASSIVE_ITEM_ADDTIME = 1;
    public const int PASSIVE_ITEM_HELPER = 2;

    /// <summary>
    /// An id without a row gives empty text, so callers need no null check.
    /// </summary>
    public static string GetName(string? id) => RowOf(id)?.name.Locale() ?? "";

    public static string GetDescription(string? id) => RowOf(id)?.desc.Locale() ?? "";

    /// <summary>
    /// Null for a null or non-numeric id as well as for a number that the table lacks.
    /// </summary>
    static ServerStatic.Item? RowOf(string? id) =>
        int.TryParse(id, out var number) ? Statics.Instance.item.GetValueOrDefault(number) : null;
}
