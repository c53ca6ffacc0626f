using Mosaira.Runtime.Typography;

namespace Mosaira.Runtime.Tests.Typography;

public sealed class FontsTests
{
    const string Latin = "Quicksand";
    const string Thai = "Noto Sans Thai";

    /// <summary>
    /// Each language draws the same ideograph in its own tradition, so the face a character is given must follow the
    /// language, whichever characters were asked for before and in whatever order; the same character is asked for again
    /// after each change, when the answer it had is stale.
    /// </summary>
    [Fact]
    public void EachCharacterIsDrawnInTheLetteringOrInTheFaceOfThePlayersLanguage()
    {
        (string Language, string Cjk)[] languages =
        [
            ("en", "Noto Sans CJK KR"), ("ja", "Noto Sans CJK JP"), ("ko", "Noto Sans CJK KR"),
            ("zh_simp", "Noto Sans CJK SC"), ("zh_trad", "Noto Sans CJK TC"), ("en", "Noto Sans CJK KR"),
        ];
        try
        {
            foreach (var (language, cjk) in languages)
            {
                Fonts.Language = language;
                // Latin first, so that a face further down the list is first needed after the lettering has answered.
                Assert.Equal(Latin, FamilyFor('A', language));
                Assert.Equal(Latin, FamilyFor('7', language));
                foreach (var character in "語语あア한。")
                    Assert.Equal(cjk, FamilyFor(character, language));
                Assert.Equal(Thai, FamilyFor('ก', language));
            }
        }
        finally
        {
            Fonts.Language = "en";
        }
    }

    static string? FamilyFor(char character, string language)
    {
        var face = Fonts.FaceFor(character);
        Assert.True(face is not null, $"No face for U+{(int)character:X4} in {language}");
        return face.Font.Typeface.FamilyName;
    }
}
