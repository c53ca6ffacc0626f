using Mosaira.Runtime;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

public static partial class Kit
{
    /// <summary>Wide enough to cover the screen from a popup that has slid right out of it.</summary>
    const float CoverSize = 4000;

    /// <summary>Packaged art at its nominal size.</summary>
    public static Node Picture(string path) =>
        Group().Having(new Image { Sprite = Resources.Sprite(path) }).Set<Image>(image => image.SetNativeSize());

    /// <summary>Packaged art stretched to a size; art with a border keeps its corners.</summary>
    public static Node Picture(string path, float width, float height) => Picture(path).Sized(width, height);

    /// <summary>A square that shows a picture undistorted. Without a path it waits for code to give it a sprite.</summary>
    public static Node Icon(float size, string? path = null) =>
        Group().Sized(size, size).Having(new Image { PreserveAspect = true, Sprite = path is null ? null : Resources.Sprite(path) });

    /// <summary>One of the white, outlined symbols of content/art/ui/glyphs.svg.</summary>
    public static Node Glyph(string name, float size) => Icon(size, $"UI/glyph_{name}");

    /// <summary>A symbol on a coloured disc.</summary>
    public static Node Emblem(string glyph, string tone, float size) =>
        Picture($"UI/round_{tone}", size, size).With(Glyph(glyph, size * 0.6f).At(0, size * 0.045f));

    public static Node Fill(Color color, float width, float height) =>
        Group().Sized(width, height).Having(new Image { Sprite = Resources.Sprite("UI/fill"), Color = color });

    /// <summary>Darkens everything behind it and swallows its clicks.</summary>
    public static Node Dimmer() => Fill(Theme.Dusk, CoverSize, CoverSize).Solid().Named("Dimmer");

    /// <summary>
    /// As dark as dimmers laid one over another, each faded to the given opacity, but in one layer: each layer would cost as much
    /// to draw as the whole screen.
    /// </summary>
    public static Node DeepDimmer(params ReadOnlySpan<float> layers)
    {
        var through = 1f;
        foreach (var opacity in layers)
            through *= 1 - opacity * Theme.Dusk.A;
        return Dimmer().Tint(Theme.Dusk.WithAlpha(1 - through));
    }

    /// <summary>Swallows the clicks of everything behind it, unseen.</summary>
    public static Node Blocker() => Dimmer().Tint(Color.Clear).Named("Blocker");

    /// <summary>The wooden frame around cream paper. Keep content 24 units inside its edge, and 46 under a ribbon.</summary>
    public static Node Panel(float width, float height, params Node[] content) => Group(
        Picture("UI/panel_shadow").Stretch(-4, 2, -14, -18),
        Picture("UI/panel").Stretch().Solid()).Sized(width, height).With(content);

    /// <summary>A sunken sand-coloured field on a panel.</summary>
    public static Node Well(float width, float height, params Node[] content) => Picture("UI/well", width, height).With(content);

    /// <summary>A raised, outlined card: a row of a list, a thing for sale.</summary>
    public static Node Card(float width, float height, params Node[] content) => Picture("UI/card", width, height).With(content);

    /// <summary>A cream capsule for a counter or a timer.</summary>
    public static Node Pill(float width, float height, params Node[] content) => Picture("UI/pill", width, height).With(content);

    /// <summary>A wooden board with round ends, for HUD pieces and name plates.</summary>
    public static Node Plank(float width, float height, params Node[] content) => Picture("UI/plank", width, height).With(content);

    /// <summary>A speech balloon with its tail at the bottom centre.</summary>
    public static Node Balloon(float width, float height, params Node[] content) =>
        Picture("UI/balloon", width, height).With(Picture("UI/balloon_tail").Anchor(0.5f, 0).At(0, -3.5f)).With(content);

    /// <summary>The red title ribbon, hung over its parent's top edge.</summary>
    public static Node Ribbon(Enum? title, float width = 300) =>
        Picture("UI/ribbon", width, 68).Anchor(0.5f, 1).With(Caption(26, width - 84, 40).At(0, 8).Slot(title)).Having(new TitleRibbon());

    /// <summary>A red dot with a number, for a button's corner.</summary>
    public static Node Badge(Enum? count = null, float size = 26) =>
        Picture("UI/badge", size, size).With(Caption(size * 0.58f, size - 2, size - 4).Slot(count));

    /// <summary>A groove with a bar that grows from the left: set the bar's width, at most <paramref name="width"/> less 6.</summary>
    public static Node Gauge(Enum? bar, float width, float height = 22, string color = "green") => Picture("UI/groove", width, height)
        .With(Picture($"UI/bar_{color}", width - 6, height - 6).Anchor(0, 0.5f).Pivot(0, 0.5f).At(3, 0).Slot(bar));

    /// <summary>A soft light behind something precious.</summary>
    public static Node Glow(float size) => Picture("UI/glow", size, size);

    /// <summary>A sunburst; add <see cref="Spinning"/> unless code turns it.</summary>
    public static Node Rays(float size) => Picture("UI/rays", size, size);

    /// <summary>A world sprite rather than a widget.</summary>
    public static Node WorldSprite(string? path = null, float pixelsPerUnit = 1) =>
        new Node(DefaultName).Having(new SpriteRenderer { Sprite = path is null ? null : Resources.Sprite(path, pixelsPerUnit) });
}
