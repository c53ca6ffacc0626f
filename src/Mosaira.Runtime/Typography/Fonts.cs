using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Mosaira.Runtime.Typography;

/// <summary>An installed typeface, ready to shape text.</summary>
/// <param name="weightGain">The stroke that thickens its letters, as a fraction of the font size.</param>
sealed class Face(SKTypeface typeface, float weightGain)
{
    /// <summary>Text is shaped once at this size and scaled from there.</summary>
    public const float ShapingSize = 512;

    /// <summary>For the drawing thread, which shapes and bakes with it.</summary>
    public SKFont Font { get; } = FontOf(typeface);

    public SKShaper Shaper => field ??= new(typeface);
    public float WeightGain => weightGain;

    /// <summary>
    /// The same font again, for another thread. A font keeps settings that any caller may change, so each thread has its
    /// own; the typeface beneath is immutable, and Skia guards the glyph caches that its fonts share.
    /// </summary>
    public SKFont NewFont() => FontOf(typeface);

    static SKFont FontOf(SKTypeface typeface) => new(typeface, ShapingSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
}

/// <summary>Finds the face for each character: the game's rounded lettering first, then the language's, then any of the system's.</summary>
public static class Fonts
{
    const string Lettering = "Quicksand";
    const float LetteringWeightGain = 0.03f;

    static readonly Dictionary<string, Face?> ByFamily = [];
    static readonly Dictionary<int, Face?> ByCharacter = [];

    /// <summary>ko, ja, en, zh_simp, zh_trad or th. The same character is drawn differently in each CJK tradition.</summary>
    public static string Language
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ByCharacter.Clear();
            Version++;
        }
    } = "en";

    /// <summary>Rises when text must be shaped again.</summary>
    public static int Version { get; private set; }

    static string CjkFamily => "Noto Sans CJK " + Language switch { "ja" => "JP", "zh_simp" => "SC", "zh_trad" => "TC", _ => "KR" };

    internal static Face? FaceFor(int character)
    {
        if (ByCharacter.TryGetValue(character, out var face))
            return face;
        string[] families = character is >= 0x0E00 and <= 0x0E7F ? ["Noto Sans Thai"] : [Lettering, CjkFamily];
        // A face further down the list opens only with the first character that needs it. Opened with the first character
        // looked up, the CJK face held a stage's peak some 2 to 4 MB higher, so a player whose language does not need it pays
        // for it only where another script shows, as in the names of the languages, whose first frame takes some 2 ms longer.
        face = families.Select(Open).FirstOrDefault(candidate => candidate?.Font.ContainsGlyph(character) == true);
        if (face is null && SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, character) is { } other)
            face = ByFamily.GetValueOrDefault(other.FamilyName) ?? (ByFamily[other.FamilyName] = new(other, 0));
        return ByCharacter[character] = face;
    }

    static Face? Open(string family)
    {
        if (ByFamily.TryGetValue(family, out var face))
            return face;
        if (SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold) is { } typeface && typeface.FamilyName.StartsWith(family))
            face = new(typeface, family == Lettering ? LetteringWeightGain : 0);
        else
            Log.Warning($"The font {family} is not installed; the system's own fonts stand in for it.");
        return ByFamily[family] = face;
    }
}
