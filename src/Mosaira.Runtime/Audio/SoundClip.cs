using System.Buffers.Binary;
using Mosaira.Runtime.Assets;

namespace Mosaira.Runtime.Audio;

/// <summary>A decoded sound: one channel of 16-bit samples.</summary>
public sealed class SoundClip : IDestroyable
{
    const int HeaderSize = 44;
    const int BytesPerSample = 2;
    const int LowestRate = 8000;
    const int HighestRate = 48000;

    SoundClip(string name, int sampleRate, ArraySegment<byte> samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>Little-endian samples; empty once the clip is destroyed.</summary>
    public ArraySegment<byte> Samples { get; private set; }

    public float Duration => (float)Samples.Count / BytesPerSample / SampleRate;

    public bool IsDestroyed { get; private set; }

    /// <summary>Loads the packaged clip at a resource path, or answers null. Every call makes a new clip.</summary>
    public static SoundClip? Find(string path) => Resources.FindBytes(path) is { } wave ? FromBytes(ResourcePath.Name(path), wave) : null;

    /// <summary>Reads a wave file as the content build writes it. Anything else is reported and gives null.</summary>
    public static SoundClip? FromBytes(string name, byte[] wave)
    {
        if (IsPlainMonoWave(wave))
        {
            var rate = BinaryPrimitives.ReadInt32LittleEndian(wave.AsSpan(24));
            var length = BinaryPrimitives.ReadInt32LittleEndian(wave.AsSpan(40));
            var isWhole = length > 0 && length <= wave.Length - HeaderSize && length % BytesPerSample == 0;
            if (isWhole && rate is >= LowestRate and <= HighestRate)
                return new SoundClip(name, rate, new(wave, HeaderSize, length));
        }

        Log.Error($"sound '{name}' is not a whole 16-bit mono wave file");
        return null;
    }

    public void Destroy()
    {
        if (IsDestroyed)
            return;
        AudioDevice.Output.Release(this);
        Samples = ArraySegment<byte>.Empty;
        IsDestroyed = true;
    }

    static bool IsPlainMonoWave(ReadOnlySpan<byte> wave) =>
        wave.Length >= HeaderSize
        && wave.StartsWith("RIFF"u8)
        && wave[8..].StartsWith("WAVEfmt "u8)
        && wave[20..] is [1, 0, 1, 0, ..]
        && wave[34..] is [16, 0, ..]
        && wave[36..].StartsWith("data"u8);
}
