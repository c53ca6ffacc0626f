/*
 * Packs baked sprites into pages and draws each page as one bitmap. Pack sorts the sprites and
 * offers each to the shared pages through TryPlace, opening a new page when none accepts it.
 * Placements and shelves are the state that everything else reads: Width, Height, Key and Regions
 * all follow from them, so they are final only once Pack has returned. Draw then paints each
 * sprite at its recorded area.
 */
using Mosaira.Runtime;
using SkiaSharp;

namespace Mosaira.ContentBuild.Art;

/// <summary>Sprites laid out on shelves in one picture.</summary>
sealed class AtlasPage(int side)
{
    public const int UsualSide = 2048;

    /// <summary>A sprite's edge is repeated this far outwards, so that filtering never reaches a neighbour.</summary>
    const int Bleed = 2;

    /// <summary>
    /// About 699,050 pixels, so a 1024 by 700 sprite gets its own page. The threshold stays the
    /// same when pages are larger than usual.
    /// </summary>
    const int AloneFromArea = UsualSide * UsualSide / 6;

    /// <summary>
    /// Areas leave out the bleed, while shelves include it. A shelf's Right is where its next
    /// sprite starts.
    /// </summary>
    readonly List<(BakedSprite Sprite, SKRectI Area)> _placed = [];
    readonly List<SKRectI> _shelves = [];

    public int Width => _shelves.Max(shelf => shelf.Right);
    public int Height => _shelves.Count == 0 ? 0 : _shelves[^1].Bottom;
    /// <summary>
    /// Covers both content and position, so a cached page image is not reused after a sprite
    /// changes or moves.
    /// </summary>
    public string Key => string.Join('\n', _placed.Select(item => $"{item.Sprite.Key} {item.Area}"));

    /// <summary>
    /// Where each sprite lies on the page, and the part of it that may be drawn without blending at either density (empty if
    /// none), both in fractions of the page.
    /// </summary>
    public IEnumerable<(BakedSprite Sprite, Rect Uv, Rect Opaque)> Regions => _placed.Select(item =>
    {
        // The opaque rectangle is relative to the sprite, so it is shifted to the page and then
        // shrunk by the margin on each side: 16 pixels wide becomes 12.
        var opaque = item.Sprite.Opaque;
        return (item.Sprite, Fraction(item.Area), opaque.IsEmpty ? default : Fraction(SKRectI.Inflate(
            SKRectI.Create(item.Area.Left + opaque.Left, item.Area.Top + opaque.Top, opaque.Width, opaque.Height),
            -OpaqueArea.Margin, -OpaqueArea.Margin)));
    });

    Rect Fraction(SKRectI area) =>
        new((float)area.Left / Width, (float)area.Top / Height, (float)area.Width / Width, (float)area.Height / Height);

    public static List<AtlasPage> Pack(IEnumerable<BakedSprite> sprites, int side)
    {
        List<AtlasPage> shared = [];
        List<AtlasPage> single = [];
        // With the tallest first, a shelf is high enough for every later sprite and only its width
        // can run out. The path settles ties, so the same sprites give the same pages.
        var tallestFirst = sprites.OrderByDescending(sprite => sprite.Height).ThenBy(sprite => sprite.Source.Path, StringComparer.Ordinal);
        foreach (var sprite in tallestFirst)
        {
            var alone = sprite.Width * sprite.Height >= AloneFromArea || Math.Max(sprite.Width, sprite.Height) + 2 * Bleed > side;
            // TryPlace records the sprite when it succeeds, and Any stops at the first success, so
            // a sprite lands on one page only.
            if (!alone && shared.Any(page => page.TryPlace(sprite)))
                continue;
            var fresh = new AtlasPage(side);
            fresh.TryPlace(sprite);
            (alone ? single : shared).Add(fresh);
        }
        // Shared pages come first, and callers number pages by this order.
        return [.. shared, .. single];
    }

    public SKBitmap Draw()
    {
        var bitmap = Rasterizer.NewBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        foreach (var (sprite, area) in _placed)
        {
            using var image = sprite.Decode();
            var place = SKMatrix.CreateTranslation(area.Left, area.Top);
            // Clamping repeats the edge pixels into the bleed around the area, and the translation
            // lines the image up with it. Src mode copies pixels, transparency included, instead
            // of blending them.
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, place);
            using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
            canvas.DrawRect(SKRectI.Inflate(area, Bleed, Bleed), paint);
        }
        return bitmap;
    }

    bool TryPlace(BakedSprite sprite)
    {
        var (width, height) = (sprite.Width + 2 * Bleed, sprite.Height + 2 * Bleed);
        var index = _shelves.FindIndex(shelf => shelf.Height >= height && shelf.Right + width <= side);
        if (index < 0)
        {
            // An empty page skips the height check, so even a sprite larger than the side is
            // accepted there. Pack relies on this when it ignores the result for a fresh page.
            if (Height > 0 && Height + height > side)
                return false;
            index = _shelves.Count;
            _shelves.Add(SKRectI.Create(0, Height, 0, height));
        }
        var shelf = _shelves[index];
        _placed.Add((sprite, SKRectI.Create(shelf.Right + Bleed, shelf.Top + Bleed, sprite.Width, sprite.Height)));
        _shelves[index] = shelf with { Right = shelf.Right + width };
        return true;
    }
}
