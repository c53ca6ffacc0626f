/*
 * Renders a named clip and encodes samples as a wave file. In Render, Score spells out the notes,
 * Mix plays and sums them into one buffer, and Mastering finishes that buffer as a loop for music
 * or a trimmed clip for a sound. ToWave is a separate step that its caller applies to the result.
 */
namespace Mosaira.ContentBuild.Sound;

/// <summary>Turns a recipe into finished samples. The same recipe always gives the same samples.</summary>
public static class Synthesiser
{
    public const int SampleRate = 32000;
    const double TailSeconds = 1.5;
    const double DefaultRoom = 0.1;

    public static float[] Render(RecipeBook book, string name)
    {
        var recipe = book.Clips[name];
        var score = new Score(book, recipe);
        var samples = Mix(score.Notes);
        Mastering.RemoveRumble(samples);
        Mastering.AddRoom(samples, (float)recipe.Heading.Number("room", DefaultRoom));
        return recipe.IsMusic ? Mastering.FinishLoop(samples, ToSamples(score.LoopSeconds)) : Mastering.FinishEffect(samples);
    }

    /// <summary>A 16-bit mono wave file.</summary>
    public static byte[] ToWave(float[] samples)
    {
        const int HeaderRest = 36;
        const int FormatSize = 16;
        const short Uncompressed = 1;
        const short Channels = 1;
        const short SampleSize = sizeof(short);

        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus the data, so 10 samples give 56.
        writer.Write(HeaderRest + samples.Length * SampleSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Uncompressed);
        writer.Write(Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * SampleSize);
        writer.Write(SampleSize);
        // The product is an int, and without the cast the writer would put out four bytes where
        // the format has two.
        writer.Write((short)(SampleSize * 8));
        writer.Write("data"u8);
        writer.Write(samples.Length * SampleSize);
        foreach (var sample in samples)
            writer.Write((short)MathF.Round(sample * short.MaxValue));
        return stream.ToArray();
    }

    internal static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>
    /// Gain and start are not part of the grouping, as they are applied while copying. Pitches are
    /// joined into a string because arrays compare by reference.
    /// </summary>
    static float[] Mix(List<Note> notes)
    {
        // Music repeats few distinct notes many times, so each is played once and copied.
        var takes = notes
            .GroupBy(note => (note.Instrument, note.Hold, string.Join(' ', note.Pitches), note.Instrument.VowelOf(note)))
            .Select(same => (Notes: same, Samples: same.Key.Instrument.Play(same.First())))
            .ToList();
        // Needs at least one note, which Score guarantees by refusing a recipe without any.
        var end = takes.Max(take => ToSamples(take.Notes.Max(note => note.Start)) + take.Samples.Length);
        // The silent tail gives the room time to ring out after the last note.
        var mix = new float[end + ToSamples(TailSeconds)];
        foreach (var (same, samples) in takes)
        {
            foreach (var note in same)
                Add(samples, mix.AsSpan(ToSamples(note.Start)), (float)note.Gain);
        }

        return mix;
    }

    static void Add(float[] source, Span<float> target, float gain)
    {
        for (var i = 0; i < source.Length; i++)
            target[i] += source[i] * gain;
    }
}
