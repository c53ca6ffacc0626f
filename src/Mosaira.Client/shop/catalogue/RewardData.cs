/*
 * Holds a reward as three plain numbers and turns them into everything a shop or popup shows:
 * title, description and icon. Values come from text through the constructor and ParseItemIDs, or
 * from Gems, and GetRewardItemId writes the same text form back. The getters mostly switch on
 * Kind, and those for items look up a static row with reward_sub as its id. As it is a struct, its
 * default value has three zeros and serves as the empty reward, which isNoData recognises.
 */
using System.Diagnostics.CodeAnalysis;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Shop;

/// <summary>One reward. Its text form is "type:sub:count"; several are joined by commas.</summary>
public struct RewardData
{
    public enum RewardSize
    {
        Small, Normal, Big, Biggest,
    }

    public int reward_type, reward_count, reward_sub;

    /// <summary>A text of fewer than three parts gives the empty reward.</summary>
    public RewardData(string? text)
    {
        // Parts are read by position as type, sub and count, though the fields are declared in
        // another order. Text with more than three parts still matches and the rest is ignored,
        // while a shorter or null text leaves all three fields at zero.
        if (text?.Split(':') is [var type, var sub, var count, ..])
            (reward_type, reward_sub, reward_count) = (type.IntValue(), sub.IntValue(), count.IntValue());
    }

    /// <summary>
    /// The cast is unchecked, so a number outside the enum reaches the default arm of each switch
    /// and yields an empty text or a null sprite.
    /// </summary>
    public readonly ERewardType Kind => (ERewardType)reward_type;

    /// <summary>A locale key for the currencies, but the finished text for everything that has an item row.</summary>
    public readonly string name => Kind switch
    {
        ERewardType.CASH => "CRYSTAL",
        ERewardType.COIN => "COIN",
        ERewardType.HEART => "HEART",
        ERewardType.ITEM or ERewardType.ANIMAL_FRIEND or ERewardType.TREASURE => ItemRow?.name.Locale() ?? "",
        _ => "",
    };

    /// <summary>
    /// Null when no item row has this id. It is looked up on each access, so changing reward_sub
    /// takes effect at once.
    /// </summary>
    readonly ServerStatic.Item? ItemRow => Statics.Instance.item.GetValueOrDefault(reward_sub);

    /// <summary>Empty entries are kept, as empty rewards.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static RewardData[]? ParseItemIDs(string? text) => text?.Split(',').Select(entry => new RewardData(entry)).ToArray();

    /// <summary>The first reward of a list; the empty one when there is no list.</summary>
    public static RewardData FirstOf(string? itemIds) => new(itemIds?.Split(',')[0]);

    public static RewardData Gems(int count) => new() { reward_type = (int)ERewardType.CASH, reward_count = count };

    /// <summary>
    /// The counts are left out, so 5 and 10 of one item are the same good.
    /// </summary>
    public readonly bool IsSameGood(RewardData other) => reward_type == other.reward_type && reward_sub == other.reward_sub;

    /// <summary>
    /// All three numbers must be zero; a reward with a type but a count of 0 is not empty.
    /// </summary>
    public readonly bool isNoData() => reward_type == 0 && reward_count == 0 && reward_sub == 0;

    public readonly bool IsItem() => Kind == ERewardType.ITEM;

    public readonly bool IsAnimalFriend() => Kind == ERewardType.ANIMAL_FRIEND;

    /// <summary>
    /// The kind is tested first because reward_sub is only read as an EItemSubType for items. Both
    /// ends of the range are included, so a subtype added between them counts as infinite hearts
    /// too.
    /// </summary>
    public readonly bool IsInfiniteHeart() =>
        IsItem() && (EItemSubType)reward_sub is >= EItemSubType.INFINITE_HEARTS_10 and <= EItemSubType.INFINITE_HEARTS_60;

    /// <summary>
    /// The constructor can read this back: type 4, sub 7 and count 20 give "4:7:20". The empty
    /// reward gives an empty text, which is parsed to the empty reward again.
    /// </summary>
    public readonly string GetRewardItemId() => isNoData() ? "" : $"{reward_type}:{reward_sub}:{reward_count}";

    /// <summary>
    /// Infinite hearts are titled by name alone, without a count.
    /// </summary>
    public readonly string GetItemTitle() => IsInfiniteHeart() ? name.Locale() : $"{name.Locale()} x{reward_count.Grouped()}";

    /// <summary>A locale key.</summary>
    public readonly string GetDescription() => Describe(item => item.desc);

    /// <summary>The finished text for items and animal friends, else a locale key.</summary>
    public readonly string GetDescriptionLong() => Describe(item => item.name?.Replace("NAME", "DESC_LONG").Locale());

    /// <inheritdoc cref="GetDescriptionLong"/>
    public readonly string GetItemUsage() => Describe(item => item.name?.Replace("NAME", "USAGE").Locale());

    /// <summary>
    /// Each currency numbers its shop pictures differently, so the size is mapped per kind: Big
    /// gems use shop_item_2_5, Big coins shop_item_3_4. Hearts have one picture for Big and
    /// Biggest. Items and treasures have no sizes and fall back to the plain icon.
    /// </summary>
    public readonly Sprite? GetSprite(RewardSize size) => Kind switch
    {
        ERewardType.CASH => ShopIcon("shop_item_2_" + BySize(size, small: 2, normal: 3, big: 5, biggest: 6)),
        ERewardType.COIN => ShopIcon("shop_item_3_" + BySize(size, small: 2, normal: 3, big: 4, biggest: 5)),
        ERewardType.HEART => ShopIcon("shop_item_1_" + BySize(size, small: 1, normal: 2, big: 3, biggest: 3)),
        ERewardType.ANIMAL_FRIEND => ItemIcon(reward_sub + "_re"),
        _ => GetSprite2(),
    };

    /// <summary>The small, plain icon.</summary>
    public readonly Sprite? GetSprite2() => Kind switch
    {
        ERewardType.CASH => ItemIcon(AssetManager.CASH),
        ERewardType.COIN => ItemIcon(AssetManager.COIN),
        ERewardType.HEART => ItemIcon(AssetManager.HEART),
        ERewardType.ITEM or ERewardType.ANIMAL_FRIEND => ItemIcon(reward_sub.ToString()),
        ERewardType.TREASURE => ItemIcon(ServerStatic.TreasureList.GetTreasureResourceId(reward_sub).ToString()),
        _ => null,
    };

    static Sprite? ShopIcon(string name) => AssetManager.GetSprite(AssetManager.TYPE.ITEM_SHOP, name);

    static Sprite? ItemIcon(string name) => AssetManager.GetSprite(AssetManager.TYPE.ITEM, name);

    /// <summary>
    /// Normal is also the answer for a size outside the enum.
    /// </summary>
    static int BySize(RewardSize size, int small, int normal, int big, int biggest) => size switch
    {
        RewardSize.Small => small,
        RewardSize.Big => big,
        RewardSize.Biggest => biggest,
        _ => normal,
    };

    /// <summary>
    /// The callback runs only for an item or animal friend whose row exists; without a row the
    /// guard fails and the result is an empty text. Currencies and treasures get fixed keys
    /// whichever description is asked for.
    /// </summary>
    readonly string Describe(Func<ServerStatic.Item, string?> ofItem) => Kind switch
    {
        ERewardType.CASH => "CRYSTAL_DESC",
        ERewardType.COIN => "COIN_DESC",
        ERewardType.HEART => "HEART_DESC",
        ERewardType.TREASURE => "TREASURE_COMMON_DESC",
        ERewardType.ITEM or ERewardType.ANIMAL_FRIEND when ItemRow is { } item => ofItem(item) ?? "",
        _ => "",
    };
}
