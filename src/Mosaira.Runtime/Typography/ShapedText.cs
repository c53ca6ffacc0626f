/*
 * Turns a text into glyphs measured in font sizes, so that one shaping serves a layout at whatever
 * size it tries. Of looks in a shared cache first; on a miss the constructor strips the colour
 * tags, cuts the plain text into runs of one face and has HarfBuzz shape each run. Callers with
 * the same key share one instance, so its glyph list must not be changed after construction.
 */
using System.Numerics;
using System.Text;

namespace Mosaira.Runtime.Typography;

/// <summary>Lengths are in font sizes. A line break has no face.</summary>
/// <param name="Index">Where the glyph's cluster begins in the text without its tags.</param>
readonly record struct Glyph(Face? Face, ushort Id, Vector2 Offset, float Advance, int Index, Color? Color);

/// <summary>A text as a row of glyphs, at no particular size.</summary>
sealed class ShapedText
{
    const int CacheLimit = 4000;
    const string ColorTag = "<color=";
    const string EndTag = "</color>";

    /// <summary>
    /// The fonts' version is in the key, so a text is shaped anew once that version changes.
    /// </summary>
    static readonly Dictionary<(string Text, bool Rich, int FontsVersion), ShapedText> Cache = [];

    /// <summary>
    /// One entry for each UTF-16 unit of Plain, so that a glyph's cluster index finds its colour.
    /// </summary>
    readonly List<Color?> _colors = [];

    ShapedText(string text, bool rich)
    {
        // Comes first, as the runs below read both Plain and the colours it fills.
        Plain = WithoutTags(text, rich);
        var start = 0;
        Face? face = null;
        for (var i = 0; i < Plain.Length;)
        {
            Rune.DecodeFromUtf16(Plain.AsSpan(i), out var rune, out var length);
            var next = Rune.IsControl(rune) ? null : Fonts.FaceFor(rune.Value);
            HasMissingGlyphs |= next is null && !Rune.IsControl(rune);
            if (next != face)
            {
                // Closes the run before the line break's glyph is added, which keeps the glyphs in
                // text order.
                AddRun(face, start, i);
                (face, start) = (next, i);
            }
            if (rune.Value == '\n')
                Glyphs.Add(new(null, 0, default, 0, i, null));
            i += length;
        }
        AddRun(face, start, Plain.Length);
    }

    public string Plain { get; }
    public List<Glyph> Glyphs { get; } = [];
    public bool HasMissingGlyphs { get; }

    public static ShapedText Of(string text, bool rich)
    {
        var key = (text, rich, Fonts.Version);
        if (Cache.TryGetValue(key, out var shaped))
            return shaped;
        if (Cache.Count >= CacheLimit)
            Cache.Clear();
        return Cache[key] = new(text, rich);
    }

    void AddRun(Face? face, int start, int end)
    {
        if (face is null)
            return;
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(Plain[start..end]);
        buffer.GuessSegmentProperties();
        var run = face.Shaper.Shape(buffer, face.Font);
        var positions = buffer.GlyphPositions;
        var units = positions.Sum(position => position.XAdvance);
        // Turns shaper units into font sizes: with 2000 units, a width of 50 and a shaping size of
        // 100, a glyph of 1000 units advances 0.25.
        var scale = units == 0 ? 0 : run.Width / units / Face.ShapingSize;
        foreach (var (i, position) in positions.Index())
        {
            // Clusters count from the start of the run, not of the text.
            var index = start + (int)run.Clusters[i];
            var offset = new Vector2(position.XOffset, position.YOffset) * scale;
            Glyphs.Add(new(face, (ushort)run.Codepoints[i], offset, position.XAdvance * scale, index, _colors[index]));
        }
    }

    string WithoutTags(string text, bool rich)
    {
        var plain = new StringBuilder();
        var open = new Stack<Color>();
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            // A tag whose colour does not parse stays in the text as written.
            if (rich && rest.StartsWith(ColorTag, StringComparison.OrdinalIgnoreCase) && rest.IndexOf('>') is > 0 and var end
                && Color.TryParse(rest[ColorTag.Length..end], out var color))
            {
                open.Push(color);
                rest = rest[(end + 1)..];
            }
            else if (rest.StartsWith(EndTag, StringComparison.OrdinalIgnoreCase) && open.TryPop(out _))
                rest = rest[EndTag.Length..];
            else
            {
                plain.Append(rest[0]);
                _colors.Add(open.Count > 0 ? open.Peek() : null);
                rest = rest[1..];
            }
        }
        return plain.ToString();
    }
}
