namespace Mosaira.Runtime.Typography;

enum BreakQuality
{
    /// <summary>Only when a word is longer than the line.</summary>
    Forced,

    /// <summary>When the line holds no good break: between Thai syllables, which no space marks.</summary>
    Tolerable,

    Good,
}

/// <summary>Where a line may end. English and Korean break at spaces; Japanese and Chinese almost anywhere.</summary>
static class LineBreaks
{
    const string NeverFirst = ",.!?:;%)]}、。，．！？：；）」』】》〉・ー～…ぁぃぅぇぉっゃゅょァィゥェォッャュョ々";
    const string NeverLast = "([{（「『【《〈";
    const string ThaiLeadingVowels = "เแโใไ";
    const string ThaiSyllableEnds = "ะำๆ์";

    public static BreakQuality Before(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (NeverFirst.Contains(after) || NeverLast.Contains(before) || after == ' ')
            return BreakQuality.Forced;
        if (before is ' ' or '\u200B' || before == '-' && char.IsLetter(after) || IsIdeographic(before) || IsIdeographic(after))
            return BreakQuality.Good;
        return ThaiLeadingVowels.Contains(after) || ThaiSyllableEnds.Contains(before) ? BreakQuality.Tolerable : BreakQuality.Forced;
    }

    static bool IsIdeographic(char character) =>
        character is >= '\u3000' and <= '\u30FF' or >= '\u3400' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';
}
