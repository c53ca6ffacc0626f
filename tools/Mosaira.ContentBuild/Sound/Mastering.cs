/*
 * Finishes a mixed buffer: RemoveRumble and AddRoom change it in place, then one of two finishers
 * returns the result. FinishLoop folds the buffer into a new one of the loop's length before
 * levelling, since the overlap changes the loudness. FinishEffect levels first and then cuts and
 * fades a copy, so its silence threshold applies to the final volume. Both share Level, which
 * applies a single gain to the whole buffer.
 */
namespace Mosaira.ContentBuild.Sound;

/// <summary>The last steps of every clip: a little room, clean ends, and one loudness for all.</summary>
static class Mastering
{
    /// <summary>Root mean square of the loudest moment. Low enough that music and several effects add up without clipping.</summary>
    const float Loudness = 0.12f;
    const float Ceiling = 0.5f;
    const float Inaudible = 0.0006f;
    const double EffectMoment = 0.1;
    const double MusicMoment = 1;
    const double FadeSeconds = 0.02;

    // Lengths in samples, without common factors, so that the echoes do not ring on one note.
    static readonly int[] EchoDelays = [953, 1109, 1277, 1423, 1601];
    static readonly int[] ScatterDelays = [163, 401];

    public static void RemoveRumble(float[] samples)
    {
        // Smoothing factor of a low-pass at about 35 Hz; subtracting what it follows leaves the
        // sound above that.
        const float Follow = MathF.Tau * 35 / Synthesiser.SampleRate;
        var slow = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            slow += (samples[i] - slow) * Follow;
            samples[i] -= slow;
        }
    }

    public static void AddRoom(float[] samples, float amount)
    {
        if (amount <= 0)
            return;
        var room = new float[samples.Length];
        // The echoes read the dry samples, so the room is kept in its own buffer and mixed in only
        // at the end. Scatter runs on the finished sum of all echoes.
        foreach (var delay in EchoDelays)
            AddEchoes(samples, room, delay);
        foreach (var delay in ScatterDelays)
            Scatter(room, delay);
        for (var i = 0; i < samples.Length; i++)
            samples[i] += room[i] * amount / EchoDelays.Length;
    }

    /// <summary>What rings past the end is laid over the beginning, so the loop has no seam.</summary>
    public static float[] FinishLoop(float[] samples, int length)
    {
        var loop = new float[length];
        // With a loop of 10 samples, sample 12 is added to sample 2.
        for (var i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        Level(loop, MusicMoment);
        return loop;
    }

    public static float[] FinishEffect(float[] samples)
    {
        Level(samples, EffectMoment);
        // If nothing is audible the index is -1, which gives an empty clip and a fade of 0
        // samples.
        var clip = samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) > Inaudible) + 1)];
        var fade = Math.Min(Synthesiser.ToSamples(FadeSeconds), clip.Length);
        for (var i = 0; i < fade; i++)
            clip[^(i + 1)] *= (float)i / fade;
        return clip;
    }

    static void Level(float[] samples, double momentSeconds)
    {
        var window = Synthesiser.ToSamples(momentSeconds);
        double energy = 0, loudest = 0, peak = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // Running sum of squares over the last window: the new sample enters and the one that
            // is a window old leaves. A clip shorter than the window is still divided by the full
            // window below, so it counts as quieter.
            energy += samples[i] * samples[i] - (i >= window ? samples[i - window] * samples[i - window] : 0);
            loudest = Math.Max(loudest, energy);
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }

        // The smaller gain wins. A loudness of 0.06 asks for 2, but a peak of 0.4 allows 1.25, so
        // the gain is 1.25.
        var gain = (float)Math.Min(Loudness / Math.Sqrt(loudest / window), Ceiling / peak);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    static void AddEchoes(float[] dry, float[] room, int delay)
    {
        const float Feedback = 0.78f;
        const float Brightness = 0.55f;
        var line = new float[delay];
        var dulled = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            // The slot holds what was stored a full delay ago. It is a reference, so the old value
            // must be used before the last line of the loop overwrites it.
            ref var echo = ref line[i % delay];
            room[i] += echo;
            // Smoothing the feedback makes each repeat duller than the one before.
            dulled += (echo - dulled) * Brightness;
            echo = dry[i] + dulled * Feedback;
        }
    }

    static void Scatter(float[] room, int delay)
    {
        const float Feedback = 0.6f;
        var line = new float[delay];
        for (var i = 0; i < room.Length; i++)
        {
            var delayed = line[i % delay];
            // An all-pass filter: it thickens the echoes without favouring a frequency. That holds
            // only while the same factor is used here and in the output two lines below.
            var stored = room[i] + delayed * Feedback;
            line[i % delay] = stored;
            room[i] = delayed - stored * Feedback;
        }
    }
}
