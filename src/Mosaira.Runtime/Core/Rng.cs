namespace Mosaira.Runtime;

/// <summary>The game's one source of chance. A seed repeats a run; it is no source of secrets.</summary>
public static class Rng
{
    static Random _source = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => _source.NextSingle();

    public static void Seed(int seed) => _source = new(seed);

    /// <summary>From <paramref name="min"/> up to but without <paramref name="max"/>; the former when the range is empty.</summary>
    public static int Range(int min, int max) => max > min ? _source.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        _source.NextBytes(bytes);
        return new(bytes);
    }
}
