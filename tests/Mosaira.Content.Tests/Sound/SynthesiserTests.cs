/*
 * Renders one-line recipes and checks either the pitch that comes out or the fault that is thrown.
 * Render wraps the layers under test in a small recipe with a sine instrument and a phrase for
 * them to use.
 */
using Mosaira.ContentBuild;
using Mosaira.ContentBuild.Sound;

namespace Mosaira.Content.Tests;

public class SynthesiserTests
{
    [Theory]
    [InlineData("0 sine step=1 A4", 440)]
    [InlineData("0 sine step=1 Bb3", 233)]
    [InlineData("0 sine step=1 shift=12 300", 600)]
    [InlineData("chords F#m; 0 sine step=1 ^2", 220)]
    [InlineData("0 call voice=sine shift=7 pace=2", 659)]
    public void NotesSoundAtTheirPitch(string layers, int hertz)
    {
        // Each rise through zero is one cycle, so the count over one second is the pitch in hertz:
        // A4 raised by 7 semitones gives 440 * 2^(7/12), about 659. A cycle cut off at either end
        // explains the margin of 1.
        var second = Render(layers)[..Synthesiser.SampleRate];
        Assert.InRange(second.Zip(second[1..]).Count(pair => pair is ( < 0, >= 0)), hertz - 1, hertz + 1);
    }

    [Theory]
    [InlineData("0 tuba C4", "'tuba'")]
    [InlineData("0 sine H4", "'H4' is not a note")]
    [InlineData("0 sine gian=2 C4", "unknown setting 'gian'")]
    [InlineData("0 sine ^1", "'chords' line")]
    public void AFaultNamesItsLine(string layers, string reason)
    {
        var fault = Assert.Throws<ContentException>(() => Render(layers));
        Assert.StartsWith("test.txt(3)", fault.Message);
        Assert.Contains(reason, fault.Message);
    }

    static float[] Render(string layers)
    {
        // The layers stand on the third line, which is why faults must start with test.txt(3).
        var text = $"instrument sine: 1\nphrase call: 0 voice step=0.25 A4 -\nsound test room=0: {layers}";
        return Synthesiser.Render(new RecipeBook([("test.txt", text)]), "test");
    }
}
