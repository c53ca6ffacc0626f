using System.Text.RegularExpressions;

namespace Mosaira.ContentBuild.Sound;

/// <summary>Pitches, counted in semitones with middle C at 60.</summary>
static partial class Pitch
{
    public const int Octave = 12;
    const double ConcertA = 69;
    const double ConcertHertz = 440;
    const string Scale = "C D EF G A B";

    public static double ToHertz(double pitch) => ConcertHertz * Math.Pow(2, (pitch - ConcertA) / Octave);

    /// <summary>Reads a note name such as F#4 or Bb3, or a frequency in hertz.</summary>
    public static double Parse(string word, Clause clause)
    {
        if (NoteName().Match(word) is { Success: true } note)
            return Root(note) + Octave * (int.Parse(note.Groups["octave"].Value) + 1);
        if (double.TryParse(word, out var hertz) && hertz > 0)
            return ConcertA + Octave * Math.Log2(hertz / ConcertHertz);
        throw clause.Fault($"'{word}' is not a note");
    }

    /// <summary>Tone 1 is the chord's root (between G2 and F#3), 2 its third, 3 its fifth, 4 the root an octave up, and so on.</summary>
    public static double ChordTone(string chord, int tone, Clause clause)
    {
        const int LowestRoot = 43;
        if (ChordName().Match(chord) is not { Success: true } name || tone < 1)
            throw clause.Fault($"'{chord}' has no tone {tone}");
        int[] triad = [0, name.Groups["minor"].Success ? 3 : 4, 7];
        var root = LowestRoot + (Root(name) + Octave - LowestRoot % Octave) % Octave;
        return root + triad[(tone - 1) % 3] + Octave * ((tone - 1) / 3);
    }

    static int Root(Match name) =>
        Scale.IndexOf(name.Groups["letter"].Value[0]) + name.Groups["sign"].Value switch { "#" => 1, "b" => -1, _ => 0 };

    [GeneratedRegex("^(?<letter>[A-G])(?<sign>[#b]?)(?<octave>[0-9])$")]
    private static partial Regex NoteName();

    [GeneratedRegex("^(?<letter>[A-G])(?<sign>[#b]?)(?<minor>m)?$")]
    private static partial Regex ChordName();
}
