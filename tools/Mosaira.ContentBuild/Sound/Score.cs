/*
 * Flattens a recipe into one list of notes with absolute times in seconds. The constructor works
 * out the beat and gathers the chords, then walks the other layers. Add resolves who plays a
 * layer: for a phrase it calls itself on the inner layers, compounding the placement on the way
 * down, and for an instrument it calls AddNotes, which appends to Notes. PitchAt picks chord tones
 * by time, so the chords must be complete before the first layer is added.
 */
namespace Mosaira.ContentBuild.Sound;

/// <summary>A note that slides through its pitches while it is held. Times are in seconds.</summary>
readonly record struct Note(Instrument Instrument, double Start, double Hold, double[] Pitches, double Gain, int Syllable);

/// <summary>A recipe spelled out as notes, with its phrases and chords resolved.</summary>
sealed class Score
{
    /// <summary>
    /// Stops a phrase that plays itself, directly or through others, before the recursion exhausts
    /// the stack.
    /// </summary>
    const int DeepestPhrase = 8;
    const double DefaultStep = 0.1;
    /// <summary>
    /// Keeps a note that starts on a bar line in the new bar when its time comes out a hair short,
    /// such as 2.9999999 bars.
    /// </summary>
    const double Rounding = 1e-6;

    readonly RecipeBook _book;
    readonly List<string> _chords;
    readonly double _barSeconds;

    /// <summary>How a phrase is placed within whatever plays it. Unit is the seconds in one unit of its times.</summary>
    readonly record struct Placement(double Start, double Unit, double Shift, double Gain, string? Voice, int Depth);

    public Score(RecipeBook book, Recipe recipe)
    {
        _book = book;
        // Without a tempo a beat is one second, so the times of such a recipe are plain seconds.
        var beat = 60 / recipe.Heading.Number("tempo", 60);
        _barSeconds = beat * recipe.Heading.Number("bar", 4);
        _chords = [.. recipe.Layers.Where(IsChords).SelectMany(line => line.Words.Skip(1))];
        foreach (var layer in recipe.Layers.Where(layer => !IsChords(layer)))
            Add(layer, new Placement(0, beat, 0, 1, null, 0));
        if (Notes.Count == 0 || (recipe.IsMusic && _chords.Count == 0))
            throw recipe.Heading.Fault("a sound needs notes, and music needs chords too");
    }

    public List<Note> Notes { get; } = [];

    /// <summary>Music lasts one bar for each of its chords.</summary>
    public double LoopSeconds => _chords.Count * _barSeconds;

    static bool IsChords(Clause layer) => layer.Words is ["chords", ..];

    void Add(Clause layer, Placement outer)
    {
        layer.Allow("step", "hold", "gain", "fade", "repeat", "shift", "pace", "voice");
        if (layer.Words is not [var start, var player, ..] || outer.Depth > DeepestPhrase)
            throw layer.Fault("expected a start time, then an instrument or a phrase that does not play itself");
        // The start is scaled by the outer unit, not by this layer's own pace: start 4 inside a
        // phrase at 2 seconds with unit 0.5 gives 4 seconds. Pace stretches what lies within, so 2
        // is half as fast. The innermost voice wins.
        var placement = new Placement(
            outer.Start + layer.Parse(start) * outer.Unit,
            outer.Unit * layer.Number("pace", 1),
            outer.Shift + layer.Number("shift"),
            outer.Gain * layer.Number("gain", 1),
            layer.Text("voice") ?? outer.Voice,
            outer.Depth + 1);

        // A phrase hides an instrument of the same name. The player "voice" stands for the
        // inherited voice, or for itself when none was set.
        if (_book.Phrases.TryGetValue(player, out var phrase))
            phrase.Layers.ForEach(inner => Add(inner, placement));
        else if (_book.Instruments.TryGetValue(player == "voice" ? placement.Voice ?? player : player, out var instrument))
            AddNotes(layer, instrument, placement);
        else
            throw layer.Fault($"unknown instrument or phrase '{player}'");
    }

    void AddNotes(Clause layer, Instrument instrument, Placement placement)
    {
        var words = Enumerable.Repeat(layer.Words[2..], (int)layer.Number("repeat", 1)).SelectMany(bar => bar).ToList();
        var step = layer.Number("step", DefaultStep);
        // Rests and ties are skipped only after indexing, so they still take up their step.
        foreach (var (index, word) in words.Index().Where(entry => entry.Item is not ("." or "-")))
        {
            // In "C4 - - E4" the first note has two ties; unless hold is set it lasts three steps.
            var ties = words.Skip(index + 1).TakeWhile(next => next == "-").Count();
            var start = placement.Start + index * step * placement.Unit;
            var hold = (layer.Number("hold", step) + ties * step) * placement.Unit;
            // The last word stops short of the full fade: with fade 0, four words get gains of 1,
            // 0.75, 0.5 and 0.25.
            var gain = placement.Gain * double.Lerp(1, layer.Number("fade", 1), (double)index / words.Count);
            // A plus sign parts notes that sound together, and '>' parts the pitches one note
            // slides through.
            foreach (var slide in word.Split('+'))
            {
                double[] pitches = [.. slide.Split('>').Select(name => PitchAt(name, start, layer) + placement.Shift)];
                // The running count serves as the syllable, so vowels advance from note to note
                // across the whole score.
                Notes.Add(new Note(instrument, start, hold, pitches, gain, Notes.Count));
            }
        }
    }

    double PitchAt(string name, double time, Clause layer)
    {
        if (name is not ['^', .. var tone])
            return Pitch.Parse(name, layer);
        if (_chords.Count == 0)
            throw layer.Fault("chord tones need a 'chords' line");
        // The chords repeat after the last one. A slide takes all its tones from the chord at the
        // note's start.
        return Pitch.ChordTone(_chords[(int)(time / _barSeconds + Rounding) % _chords.Count], (int)layer.Parse(tone), layer);
    }
}
