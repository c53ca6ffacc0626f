/*
 * Gathers stateless helpers with which popups and cells show animal friends alike. Some build
 * nodes with slots chosen by the caller, and a partner fills them later: RibbonTags goes with
 * ShowRibbon, and PriceTag with ShowPrice. The rest look up portraits, rigs and working times, or
 * turn times into text and seconds.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>How an animal friend, its ribbon, its time and its price are shown, on whichever popup.</summary>
static class AnimalArt
{
    public const string Making = "MAKING";
    /// <summary>
    /// Also the highest ribbon value that has a tag, since ShowRibbon matches the values 1 to 3 to
    /// the tags 0 to 2.
    /// </summary>
    public const int Ribbons = 3;

    const float PriceGap = 10;

    public static Sprite? Portrait(int animalId, float pixelsPerUnit = AssetManager.IconPixelsPerUnit) =>
        AssetManager.GetSprite(AssetManager.TYPE.ANIMAL_FRIENDS, $"{animalId}_re", pixelPer: pixelsPerUnit);

    /// <summary>Null when the animal has no rig.</summary>
    public static Skeleton? StandOn(Node pivot, int animalId)
    {
        if (AssetManager.GetSpine(AssetManager.TYPE.ANIMAL_FRIENDS, $"Animal_{animalId}") is not { } rig)
            return null;
        var animal = Skeleton.Create(rig, pivot);
        animal.Play(Making, loop: true);
        return animal;
    }

    /// <summary>An event that shortens the animal's work brings its own ribbon.</summary>
    public static EAnimalFriendRibbonType RibbonOf(int animalId, int displayNew) =>
        (EAnimalFriendRibbonType)(GameEvent.GetAnimalFriend_DecreaseTimeEvent(TimeManager.GetUtcNow(), animalId)?.condition ?? displayNew);

    /// <summary>The tags NEW, BEST and EVENT on one spot, for three slots in that order.</summary>
    public static Node RibbonTags(Enum fresh, Enum best, Enum timed) => Group(
        Tag(fresh, "red", "ANIMAL_RIBBON_NEW"), Tag(best, "gold", "ANIMAL_RIBBON_BEST"), Tag(timed, "plum", "ANIMAL_RIBBON_EVENT"))
            .Turned(14);

    /// <summary>
    /// Needs at least three images, in the order of RibbonTags. A ribbon value of 2 shows tags[1]
    /// alone, and a value outside 1 to 3 hides them all.
    /// </summary>
    public static void ShowRibbon(ReadOnlySpan<Image> tags, EAnimalFriendRibbonType ribbon)
    {
        for (var i = 0; i < Ribbons; i++)
            tags[i].Node.Active = (int)ribbon == i + 1;
    }

    public static int MinutesToMake(int animalId) => GameEvent.GetAnimalFriend_MakeCoolTime(TimeManager.GetUtcNow(), animalId, false);

    /// <summary>
    /// Hours do not roll over into days: 90 minutes give "01:30" and 1500 give "25:00".
    /// </summary>
    public static string HoursAndMinutes(int minutes) => $"{minutes / 60:00}:{minutes % 60:00}";

    /// <summary>
    /// The fraction is cut off, so 59.9 seconds left give 59. Once the moment has passed by a
    /// second or more, the result is negative.
    /// </summary>
    public static int SecondsUntil(DateTime moment) => (int)(moment - TimeManager.GetUtcNow()).TotalSeconds;

    public static Node PriceTag(Enum gem, Enum coin, Enum amount) =>
        Group(Icon(28, "UI/gem").Slot(gem), Icon(28, "UI/coin").Slot(coin), Caption(22, 100).Slot(amount));

    public static void ShowPrice(ItemPackage package, Image gem, Image coin, Text amount)
    {
        // Gems win whenever the package has a cash price; the coin price is read only if it has
        // none.
        var costsGems = package.cash > 0;
        (gem.Node.Active, coin.Node.Active) = (costsGems, !costsGems);
        amount.Value = Figures.Grouped(costsGems ? package.cash : package.coin);
        // Comes after the amount is set, because the placing goes by the text.
        EtcUtil.FitIconTextPositionX(costsGems ? gem : coin, amount, 0, PriceGap);
    }

    static Node Tag(Enum slot, string color, string key) =>
        Picture($"UI/bar_{color}", 50, 20).With(Caption(12, 44).Localized(key)).Slot(slot);
}
