namespace Mosaira.Runtime.Typography;

enum BreakQuality
{
    /// <summary>Only when a word is longer than the line.</summary>
    Forced,

    /// <summary>
    /// When the line holds no good break: between Thai syllables, which no space marks, and inside a Japanese phrase.
    /// </summary>
    Tolerable,

    Good,
}

/// <summary>
/// Where a line may end. English and Korean break at spaces. Chinese breaks between any two characters, and Japanese
/// prefers the end of a phrase, where its kana give way to a new word. Neither lets a line begin with closing punctuation,
/// a small kana or a prolonged sound mark, nor end with an opening bracket, and neither splits a Latin word or a number.
/// A path may end a line after each of its separators, though a fraction stays whole.
/// </summary>
static class LineBreaks
{
    const string NeverFirst = ",.!?:;%)]}>»’”°′″℃" + "、。，．！？：；％）］｝＞」』】》〉〕〗〙〟｠・ー～〜゠‐–…‥‼⁇⁈⁉"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ々〻ゝゞヽヾ";
    const string NeverLast = "([{<«‘“" + "（［｛＜「『【《〈〔〖〘〝｟";
    const string ThaiLeadingVowels = "เแโใไ";
    const string ThaiSyllableEnds = "ะำๆ์";

    enum Script { Other, Hiragana, Katakana, Han, Punctuation }

    /// <summary>Kana mark a text as Japanese, whose breaks follow its phrases.</summary>
    public static bool IsJapanese(string text) => text.AsSpan().IndexOfAnyInRange('\u3041', '\u30FA') >= 0;

    public static BreakQuality Before(string text, int index, bool japanese = false)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (NeverFirst.Contains(after) || NeverLast.Contains(before) || after == ' ' || char.IsLowSurrogate(after))
            return BreakQuality.Forced;
        if (before is ' ' or '\u200B' || before == '-' && char.IsLetter(after) || IsPathSeparator(before) && char.IsLetter(after))
            return BreakQuality.Good;
        var (left, right) = (ScriptOf(char.IsLowSurrogate(before) && index > 1 ? text[index - 2] : before), ScriptOf(after));
        if (left == Script.Other && right == Script.Other)
            return ThaiLeadingVowels.Contains(after) || ThaiSyllableEnds.Contains(before) ? BreakQuality.Tolerable : BreakQuality.Forced;
        if (!japanese || left == Script.Punctuation || right == Script.Punctuation)
            return BreakQuality.Good;
        // A Japanese phrase is a word, often in kanji or katakana, with the hiragana that follow it; a polite prefix leads it.
        var politePrefix = before is 'お' or 'ご' && (index < 2 || ScriptOf(text[index - 2]) != Script.Hiragana);
        return left == Script.Hiragana && right != Script.Hiragana && !politePrefix ? BreakQuality.Good : BreakQuality.Tolerable;
    }

    static bool IsPathSeparator(char character) => character is '/' or '\\';

    static Script ScriptOf(char character) => character switch
    {
        >= '\u3041' and <= '\u309F' => Script.Hiragana,
        >= '\u30A0' and <= '\u30FF' or >= '\u31F0' and <= '\u31FF' or >= '\uFF66' and <= '\uFF9F' => Script.Katakana,
        >= '\u3400' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or '\u3005' or '\u3007' => Script.Han,
        >= '\uD840' and <= '\uD87F' => Script.Han,
        >= '\u3000' and <= '\u303F' or >= '\uFF00' and <= '\uFF65' => Script.Punctuation,
        _ => Script.Other,
    };
}
