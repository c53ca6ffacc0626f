using System.Numerics;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.Typography;

/// <summary>
/// A text broken into lines inside a box. Box space has its origin at the bottom left. Setting the same again costs nothing.
/// </summary>
public sealed class TextLayout
{
    const float LineHeight = 1.2f;

    /// <summary>How far the baseline lies below the middle of its line, in font sizes.</summary>
    const float BaselineDrop = 0.35f;

    const float ShrinkStep = 0.95f;

    /// <summary>How far past its end, as a share of the way, an entrance that eases out beyond it goes at most.</summary>
    const float EntranceOvershoot = 0.1f;
    const float Tolerance = 0.5f;

    readonly List<Line> _lines = [];
    (string? Text, TextStyle Style, Vector2 Box, int FontsVersion) _input;
    ShapedText _shaped = null!;
    bool _splitsWords;
    bool _japanese;

    public Vector2 Size { get; private set; }
    public float FontSize { get; private set; }
    public int LineCount => _lines.Count;
    public bool Overflows => Size.X > Box.X + Tolerance || Size.Y - FontSize * (LineHeight - 1) > Box.Y + Tolerance;
    public bool HasMissingGlyphs => _shaped.HasMissingGlyphs;

    /// <summary>A line ends inside a word, because the word is wider than the box even at the smallest size.</summary>
    public bool SplitsWords => _splitsWords;

    TextStyle Style => _input.Style;
    Vector2 Box => _input.Box;
    List<Glyph> Glyphs => _shaped.Glyphs;
    float LinePitch => FontSize * LineHeight * Style.LineSpacing;

    public void Set(string text, TextStyle style, Vector2 box)
    {
        if (_input == (text, style, box, Fonts.Version))
            return;
        _input = (text, style, box, Fonts.Version);
        _shaped = ShapedText.Of(text, style.Rich);
        _japanese = LineBreaks.IsJapanese(_shaped.Plain);
        Arrange(style.Size);
        while (style.MinSize > 0 && FontSize > style.MinSize && (Overflows || _splitsWords))
            Arrange(MathF.Max(style.MinSize, FontSize * ShrinkStep));
    }

    /// <summary>The middle of a caret that stands before the character at an index.</summary>
    public Vector2 CaretPosition(int index)
    {
        var row = Math.Max(0, _lines.FindLastIndex(line => IndexOf(line.Start) <= index));
        var position = StartOf(row);
        for (var i = _lines[row].Start; i < _lines[row].End && Glyphs[i].Index < index; i++)
            position.X += Glyphs[i].Advance * FontSize;
        return position;
    }

    public int IndexAt(Vector2 point) =>
        Enumerable.Range(0, Glyphs.Count + 1).Select(IndexOf).MinBy(index => Vector2.DistanceSquared(CaretPosition(index), point));

    public void Draw(DrawList list, Rect box, Color fill, Color outline)
    {
        var pixels = FontSize * list.PixelScale * new Vector2(list.Transform.M21, list.Transform.M22).Length();
        if (list.Probing)
        {
            // Text far out of sight, as at the end of a long map, is left for when it comes near, as pictures are.
            if (!list.Reaches(box))
                return;
            AskForGlyphs(list, pixels);
            // Caught at the start of an entrance that scales it, it is soon drawn as it stands when the entrance is over;
            // and on its way, as an entrance that eases out past its end, a little larger than that, or smaller for one
            // that shrinks into place. That size is only drawn ahead: the text does not wait for it.
            if (list.BranchScale is > 0 and not 1)
            {
                AskForGlyphs(list, pixels / list.BranchScale);
                AskForGlyphs(list, pixels / list.BranchScale * (1 + EntranceOvershoot * (1 - list.BranchScale)), holds: false);
            }
            return;
        }
        if (pixels < 1)
            return;
        var size = GlyphPages.BakeSize(pixels);
        if (Style.Outline > 0)
            DrawPass(list, box.Min, size, OutlineHundredths, outline);
        DrawPass(list, box.Min, size, 0, fill);
    }

    int OutlineHundredths => (int)MathF.Round(100 * Style.Outline / Style.Size);

    void DrawPass(DrawList list, Vector2 origin, int size, int outline, Color color)
    {
        var packed = list.Pack(color);
        for (var row = 0; row < _lines.Count; row++)
        {
            var pen = origin + StartOf(row) - new Vector2(0, BaselineDrop * FontSize);
            for (var i = _lines[row].Start; i < _lines[row].End; i++)
            {
                var glyph = Glyphs[i];
                if (!GlyphPages.TryGet(glyph.Face!, glyph.Id, size, outline, out var baked))
                {
                    // Out of sight, as the lower half of a popup that slides in from below the screen, a glyph is drawn
                    // ahead rather than here, and is on the pages well before it comes into view.
                    if (list.GlyphsAhead is { } ahead && !list.Reaches(RoomOf(glyph, pen)))
                    {
                        GlyphPages.Ask(ahead, glyph.Face!, glyph.Id, size, outline);
                        pen.X += glyph.Advance * FontSize;
                        continue;
                    }
                    baked = GlyphPages.Get(glyph.Face!, glyph.Id, size, outline);
                }
                if (baked is { Page: { } page })
                {
                    var corner = pen + (glyph.Offset + baked.Area.Min) * FontSize;
                    var area = new Rect(corner.X, corner.Y, baked.Area.Width * FontSize, baked.Area.Height * FontSize);
                    list.Quad(page, area, baked.Uv, outline == 0 && glyph.Color is { } own
                        ? list.Pack(own.WithAlpha(own.A * color.A)) : packed);
                }
                pen.X += glyph.Advance * FontSize;
            }
        }
    }

    /// <summary>
    /// Where a glyph not yet baked can leave ink around the pen on its baseline: a font size beyond its advance on either
    /// side and above and below, and its outline beyond that.
    /// </summary>
    Rect RoomOf(Glyph glyph, Vector2 pen)
    {
        var margin = FontSize + Style.Outline;
        var corner = pen + glyph.Offset * FontSize - new Vector2(margin);
        return new(corner.X, corner.Y, glyph.Advance * FontSize + 2 * margin, 2 * margin);
    }

    /// <summary>
    /// For a probe: asks for the glyphs not baked yet, to be drawn ahead, and unless told otherwise notes on the list that
    /// they are lacking, which holds the text back until they are on the pages.
    /// </summary>
    void AskForGlyphs(DrawList list, float pixels, bool holds = true)
    {
        // A probe with nothing to draw glyphs ahead lets the text show at once, its glyphs baked as it is drawn.
        if (pixels < 1 || list.GlyphsAhead is not { } ahead)
            return;
        var size = GlyphPages.BakeSize(pixels);
        if (Style.Outline > 0)
            AskForGlyphs(list, ahead, size, OutlineHundredths, holds);
        AskForGlyphs(list, ahead, size, 0, holds);
    }

    void AskForGlyphs(DrawList list, GlyphRasterizer ahead, int size, int outline, bool holds)
    {
        foreach (var line in _lines)
        {
            for (var i = line.Start; i < line.End; i++)
            {
                if (!GlyphPages.Ask(ahead, Glyphs[i].Face!, Glyphs[i].Id, size, outline) && holds)
                    list.LacksGlyphs = true;
            }
        }
    }

    void Arrange(float fontSize)
    {
        (FontSize, _splitsWords) = (fontSize, false);
        _lines.Clear();
        var widest = 0f;
        for (var start = 0; start <= Glyphs.Count;)
        {
            var end = EndOfLine(start, Style.Wrap ? (Box.X + Tolerance) / fontSize : float.MaxValue);
            var wrapped = end < Glyphs.Count && Glyphs[end].Face is not null;
            var width = 0f;
            for (var i = start; i < (wrapped && IsSpace(end - 1) ? end - 1 : end); i++)
                width += Glyphs[i].Advance * fontSize;
            _lines.Add(new(start, end, width));
            widest = MathF.Max(widest, width);
            start = wrapped ? end : end + 1;
        }
        Size = new(widest, fontSize * LineHeight + (_lines.Count - 1) * LinePitch);
    }

    int EndOfLine(int start, float room)
    {
        Span<int> lastBreak = [start, start, start];
        var used = 0f;
        for (var i = start; i < Glyphs.Count; i++)
        {
            if (Glyphs[i].Face is null)
                return i;
            if (i > start && Glyphs[i].Index > Glyphs[i - 1].Index)
                lastBreak[(int)LineBreaks.Before(_shaped.Plain, Glyphs[i].Index, _japanese)] = i;
            used += Glyphs[i].Advance;
            if (used <= room || IsSpace(i))
                continue;
            for (var quality = BreakQuality.Good; quality >= BreakQuality.Forced; quality--)
            {
                if (lastBreak[(int)quality] == start)
                    continue;
                _splitsWords |= quality == BreakQuality.Forced;
                return lastBreak[(int)quality];
            }
        }
        return Glyphs.Count;
    }

    /// <summary>The left end of a line, at its middle height.</summary>
    Vector2 StartOf(int row)
    {
        var (down, across) = Math.DivRem((int)Style.Align, 3);
        var top = Box.Y - (Box.Y - Size.Y) * down / 2;
        return new((Box.X - _lines[row].Width) * across / 2, top - FontSize * LineHeight / 2 - row * LinePitch);
    }

    bool IsSpace(int glyph) => _shaped.Plain[Glyphs[glyph].Index] == ' ';

    int IndexOf(int glyph) => glyph < Glyphs.Count ? Glyphs[glyph].Index : _shaped.Plain.Length;

    readonly record struct Line(int Start, int End, float Width);
}
