/*
 * Measures the built sound clips as numbers, because nobody listens to them during a test run.
 * Names supplies the ids, Load finds the clip of each, and Samples turns its bytes into values
 * around -1 to 1. Names starting with "bgm_" are held to the rules for looping music, the others
 * to those for short effects.
 */
using System.Runtime.InteropServices;
using Mosaira.Client.Foundation;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Audio;

namespace Mosaira.Client.Tests.Foundation;

/// <summary>Measures the clips that the content build made.</summary>
public class SoundContentTests
{
    /// <summary>
    /// GetNames sorts by value, so cutting at MAX leaves the ids below it. This relies on their
    /// values running from zero without gaps.
    /// </summary>
    static readonly string[] Names = Enum.GetNames<ESoundID>()[..(int)ESoundID.MAX];

    /// <summary>
    /// Samples are compared as text because byte arrays would be compared by reference, and
    /// Distinct would then find no duplicates.
    /// </summary>
    [Fact]
    public void EveryIdHasAClipOfItsOwn() =>
        Assert.Equal(Names.Length, Names.Select(name => Convert.ToBase64String(Load(name).Samples)).Distinct().Count());

    [Fact]
    public void ClipsAreEvenlyLoudAndLeaveHeadroom() => Assert.All(Names, name =>
    {
        var clip = Load(name);
        var samples = Samples(clip);
        var window = clip.SampleRate / 10;
        // Takes the highest mean square over stretches of a tenth of a second. A mean square of
        // 0.01, for example, gives -20 on the logarithmic scale below, which is within its range.
        var loudest = samples.Chunk(window).Max(moment => moment.Sum(sample => sample * sample) / window);
        Assert.InRange(10 * Math.Log10(loudest), -25, -13);
        Assert.InRange(samples.Max(Math.Abs), 0.1, 0.51);
    });

    [Fact]
    public void EffectsBeginAndEndWithoutAClick() => Assert.All(Names.Where(name => !IsMusic(name)), name =>
    {
        var samples = Samples(Load(name));
        Assert.Equal((0d, 0d), (samples[0], samples[^1]));
    });

    [Fact]
    public void MusicIsLongAndLoopsWithoutAJump() => Assert.All(Names.Where(IsMusic), name =>
    {
        var clip = Load(name);
        var samples = Samples(clip);
        // The step from the last sample back to the first may be at most 1.5 times the largest
        // step between neighbours near the end. If that is 0.02, the seam may jump by 0.03.
        var ending = samples[^200..];
        Assert.True(clip.Duration >= 30);
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 1.5 * ending.Zip(ending[1..], (a, b) => Math.Abs(a - b)).Max());
    });

    [Fact]
    public void ABrokenFileIsNoClip()
    {
        var wave = Resources.FindBytes("Sound/common_bt")!;
        // Two bytes are one 16-bit sample, so even the smallest cut must be refused.
        Assert.Null(SoundClip.FromBytes("cut short", wave[..^2]));
        Assert.Null(SoundClip.FromBytes("no header", wave[50..]));
        Assert.Null(SoundClip.FromBytes("empty", []));
    }

    static bool IsMusic(string name) => name.StartsWith("bgm_");

    static SoundClip Load(string name) => SoundClip.Find("Sound/" + name) ?? throw new FileNotFoundException(name);

    static double[] Samples(SoundClip clip) =>
        [.. MemoryMarshal.Cast<byte, short>(clip.Samples.AsSpan()).ToArray().Select(sample => (double)sample / short.MaxValue)];
}
