/*
 * Turns a note into samples by summing sine waves and filtered noise and then multiplying the sum
 * by an envelope. The constructor reads the settings once, and Play works from those fields and
 * the note alone. Play first works out the frequency per block, then AddPartial and AddNoise add
 * into one shared buffer. Shape must come last, because it scales what is already there.
 */
namespace Mosaira.ContentBuild.Sound;

/// <summary>A timbre: sine partials and a band of noise under one envelope, optionally shaped into vowels.</summary>
sealed class Instrument
{
    const int Rate = Synthesiser.SampleRate;
    const double HighestPartial = 9000;
    /// <summary>
    /// Time constant of the strike's pitch offset: after 0.02 seconds about 37% of it is left.
    /// </summary>
    const double StrikeSeconds = 0.02;

    /// <summary>Pitch and wobble move slowly, so they are worked out once for this many samples.</summary>
    const int Block = 16;

    static readonly Dictionary<char, (double Low, double High)> Formants = new()
    {
        ['a'] = (850, 1400),
        ['e'] = (550, 2100),
        ['i'] = (350, 2700),
        ['o'] = (500, 900),
        ['u'] = (350, 750),
    };

    readonly (double Ratio, double Level)[] _partials;
    readonly double _attack, _decay, _release, _damping;
    readonly double _noise, _focus;
    readonly double _shift, _strike, _vibrato, _tremolo, _wobbleRate;
    readonly string _vowels;

    public Instrument(Clause heading, List<Clause> body)
    {
        heading.Allow("attack", "decay", "release", "damping", "noise", "focus", "shift", "strike", "vibrato", "tremolo", "rate", "vowels");
        // The index restarts in each clause, so the words "1 0.5 0.25" give ratios 1, 2 and 3, and
        // a second clause begins at ratio 1 again.
        _partials = [.. body.SelectMany(clause => clause.Words.Select((word, index) => ParsePartial(word, index, clause)))];
        _attack = heading.Number("attack", 0.003);
        _decay = heading.Number("decay", double.PositiveInfinity);
        _release = heading.Number("release", 0.05);
        _damping = heading.Number("damping");
        _noise = heading.Number("noise");
        _focus = heading.Number("focus", 1);
        _shift = heading.Number("shift");
        _strike = heading.Number("strike");
        _vibrato = heading.Number("vibrato");
        _tremolo = heading.Number("tremolo");
        _wobbleRate = heading.Number("rate", 5.5);
        _vowels = heading.Text("vowels") ?? "";
        if (!_vowels.All(Formants.ContainsKey))
            throw heading.Fault("vowels are a, e, i, o and u");
    }

    /// <summary>
    /// Syllables cycle through the vowels: with "ai", syllable 3 sings 'i' (3 % 2 = 1).
    /// </summary>
    public char? VowelOf(Note note) => _vowels == "" ? null : _vowels[note.Syllable % _vowels.Length];

    public float[] Play(Note note)
    {
        var samples = new float[(int)((note.Hold + _release) * Rate)];
        // The extra entry covers a last, incomplete block: 40 samples need 3 entries, since 39 /
        // 16 is 2.
        var hertz = new double[samples.Length / Block + 1];
        for (var block = 0; block < hertz.Length; block++)
            hertz[block] = HertzAt(note, (double)block * Block / Rate);

        // A partial is judged by the note's highest pitch and left out whole, so it cannot drop
        // out halfway through a slide. Its vowel gain comes from the average pitch and stays
        // constant for the note.
        foreach (var (ratio, level) in _partials.Where(partial => partial.Ratio * hertz.Max() < HighestPartial))
            AddPartial(samples, hertz, ratio, level * Resonance(VowelOf(note), ratio * hertz.Average()));
        if (_noise > 0)
            AddNoise(samples, hertz);
        Shape(samples, note.Hold);
        return samples;
    }

    /// <summary>A bare level is the next harmonic; <c>level@ratio</c> is a partial anywhere.</summary>
    static (double, double) ParsePartial(string word, int index, Clause clause) =>
        word.Split('@') is [var level, var ratio] ? (clause.Parse(ratio), clause.Parse(level)) : (index + 1, clause.Parse(word));

    static double Resonance(char? vowel, double hertz)
    {
        const double Floor = 0.3;
        const double Width = 220;
        if (vowel == null)
            return 1;
        var (low, high) = Formants[vowel.Value];
        // Each peak is 1 at its centre and half that 220 Hz away. For 'a' at 850 Hz the sum is 0.3
        // + 1 + 0.14, or about 1.44.
        return Floor + Peak(low) + Peak(high);

        double Peak(double centre) => 1 / (1 + Math.Pow((hertz - centre) / Width, 2));
    }

    double HertzAt(Note note, double time)
    {
        // Runs from 0 to the last pitch's index during the hold, then stays there through the
        // release. With three pitches, a quarter of the way in gives 0.5, midway between the first
        // two.
        var along = Math.Min(time / note.Hold, 1) * (note.Pitches.Length - 1);
        var slide = double.Lerp(note.Pitches[(int)along], note.Pitches[(int)Math.Ceiling(along)], along % 1);
        // Shift, strike and vibrato are added before the conversion to hertz, so they are in
        // semitones.
        return Pitch.ToHertz(slide + _shift + _strike * Math.Exp(-time / StrikeSeconds) + _vibrato * Wobble(time));
    }

    double Wobble(double time) => Math.Sin(Math.Tau * _wobbleRate * time);

    void AddPartial(float[] samples, double[] hertz, double ratio, double level)
    {
        // Higher partials die away faster, while ratios up to 1 do not fade. With damping 2, ratio
        // 3 shrinks by a factor of e^4 per second.
        var fade = Math.Exp(-_damping * Math.Max(ratio - 1, 0) / Rate);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += (float)(level * Math.Sin(phase));
            // Adding up the phase keeps the wave continuous when the frequency changes between
            // blocks; working it out from the time would make it jump and click.
            phase += Math.Tau * ratio * hertz[i / Block] / Rate;
            level *= fade;
        }
    }

    /// <summary>
    /// White noise through a band-pass filter that follows the pitch, evened out so that low bands are as loud as high ones.
    /// </summary>
    void AddNoise(float[] samples, double[] hertz)
    {
        const double HighestBand = 7000;
        // Seeding with the length makes the noise repeatable, so a recipe renders the same samples
        // again.
        var random = new Random(samples.Length);
        double low = 0, band = 0, smooth = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // The cap keeps the angle well below a quarter turn, where the tangent would blow up.
            var tuning = Math.Tan(Math.PI * Math.Min(hertz[i / Block], HighestBand) / Rate);
            // One step of a state-variable filter. The variables low and band carry its state to
            // the next sample, so they may change only after this line has read them. A larger
            // focus narrows the band.
            var passed = (band + tuning * (random.NextDouble() * 2 - 1 - low)) / (1 + tuning * (tuning + 1 / _focus));
            band = 2 * passed - band;
            low += 2 * tuning * passed;
            // A second, gentler low-pass. Its factor stops at 1, reached near 2500 Hz, so that it
            // cannot overshoot.
            smooth += (passed - smooth) * Math.Min(4 * tuning, 1);
            samples[i] += (float)(_noise * smooth / Math.Sqrt(tuning * _focus));
        }
    }

    void Shape(float[] samples, double hold)
    {
        // Decay is the time in which the level falls to 1/e. The infinite default makes this
        // factor 1, a steady level.
        var fade = Math.Exp(-1 / (_decay * Rate));
        var level = 1.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Rate;
            // Above 1 and clamped until the hold ends, then falling to 0. It is squared below, so
            // halfway through the release a quarter of the level is left.
            var release = Math.Clamp(1 - (time - hold) / _release, 0, 1);
            // A tremolo of 0.4 swings the level between 1 and 0.6.
            var tremolo = _tremolo > 0 ? 1 - _tremolo * (1 + Wobble(time)) / 2 : 1;
            samples[i] *= (float)(level * Math.Min(time / _attack, 1) * release * release * tremolo);
            level *= fade;
        }
    }
}
