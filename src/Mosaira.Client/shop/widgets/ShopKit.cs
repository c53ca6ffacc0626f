using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Shop;

/// <summary>The pieces and small habits that the shop's screens share.</summary>
public static class ShopKit
{
    public const string ItemArt = "AssetBundle/Texture/Item/";
    public const string ShopArt = "AssetBundle/Texture/ItemShop/";

    /// <summary>Keeps a ribbon clear of the counters, which the HUD lifts above the shop.</summary>
    const float HighestPanelTop = 160;

    /// <summary>A button that shows a <see cref="PriceTag"/>.</summary>
    public static Node BuyButton(Enum slot, float width = 170, float height = 50) =>
        ToneButton(slot, Tone.Go, width, height, PriceTag.Build(width - 20, MathF.Min(21, height * 0.43f)));

    public static PriceTag Price(this Button buyButton) => buyButton.Node.FindBelow<PriceTag>()!;

    /// <summary>A tilted red sticker for a bonus or a discount.</summary>
    public static Node SaleTag(Enum? text, float width = 56) => Picture("Shop/sale_tag", width, 24)
        .With(Caption(14, width - 8, 20).Slot(text)).Turned(6);

    public static Node TimePill(float width, params Node[] texts) =>
        Pill(width, 24, Glyph("clock", 24).Anchor(0, 0.5f).At(8, 0), Group(texts).At(8, 0));

    public static Node TimeText(Enum slot, float pillWidth) => Label(13, pillWidth - 30, 20).Tint(Theme.Bad).Slot(slot);

    /// <summary>The small link to the terms of purchase.</summary>
    public static Node TermsLink(Enum button, Enum text, float width = 220) =>
        HitArea(button, width, 20).With(Label(12, width, 18).Tint(Theme.Link).Slot(text));

    /// <summary>A framed panel in a group that <see cref="Kit.SlideUp"/> can move.</summary>
    public static Node SlidingPanel(float width, float height, params Node[] content) =>
        Group(Panel(width, height, content).At(0, MathF.Min(-14, HighestPanelTop - height / 2))).Sounding(UIMono.PlayOpenPopup);

    public static Sprite? ShopSprite(string? name) => AssetManager.GetSprite(AssetManager.TYPE.ITEM_SHOP, name);

    public static Sprite? ItemSprite(object id) => AssetManager.GetSprite(AssetManager.TYPE.ITEM, id.ToString());

    public static Sprite? HeartPile(int hearts) => ShopSprite($"shop_item_1_{(hearts < 3 ? 1 : hearts < 6 ? 2 : 3)}");

    /// <summary>Writes a sticker's text, or hides the sticker.</summary>
    public static void ShowTag(this Text text, bool isShown, string value) => (text.Node.Parent!.Active, text.Value) = (isShown, value);

    public static string Times(int count) => $"x{count.Grouped()}";

    public static string Title(string key) => key.Locale().ToUpperInvariant();

    public static string Highlighted(string name) => $"<color=#E0414E>{name}</color>";
}
