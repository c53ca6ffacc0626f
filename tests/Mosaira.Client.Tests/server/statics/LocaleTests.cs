/*
 * Checks text lookup, the saved copy of a downloaded language table, Korean particles and the
 * choice of language on a first start. Texts loads a small table for the lookups, while the
 * storage tests call SetLocale and LoadFromLocal themselves. The chosen language is shared through
 * Prefs, which the particle test writes and the first-start test reads back.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Tests;

public class LocaleTests : ModelWorld
{
    /// <summary>Of a language that has no packaged table.</summary>
    const string Address = "http://host/locale/xx.json";

    [Fact]
    public void LookUpFormatsAndShowsWhatIsMissing()
    {
        // Before a table is loaded, a key comes back between @ signs; afterwards an unknown one
        // comes back as it is. Mina and NO_SUCH_KEY are both unknown, yet just one missing entry
        // is logged.
        Assert.Equal("@BT_OK@", "BT_OK".Locale());
        Texts("'COUNT':'{0:00} left','BLANK':'null'");

        Assert.Equal(["07 left", "{0:00} left", "", "Mina"], ["COUNT".Locale(7), "COUNT".Locale(), "BLANK".Locale(), "Mina".Locale()]);
        Assert.Equal("NO_SUCH_KEY", "NO_SUCH_KEY".Locale());
        Assert.Equal(1, Logged.RemoveAll(entry => entry.Level == LogLevel.Missing));
    }

    [Theory]
    [InlineData(800, true)]
    [InlineData(799, false)]
    public void ASavedTableServesOnlyWhenItIsLargeEnough(int keys, bool serves)
    {
        var locale = new ServerStatic.LocaleUrl();
        locale.SetLocale(Address, $"[{Enumerable.Range(0, keys).Select(n => $$"""{"key":"K{{n}}","data":"text {{n}}"}""").Join(",")}]");
        // A table of 799 entries is refused when loaded from the device, but the one already in
        // memory still answers for K5.
        Assert.Equal(serves, locale.LoadFromLocal(Address));
        Assert.Equal("text 5", locale.GetText("K5"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("[{\"key\":\"A")]
    [InlineData("{}")]
    public void ABadDownloadKeepsTheLoadedTable(string download)
    {
        Texts("'A':'kept'");
        Tables.locale!.SetLocale(Address, download);
        Assert.Equal("kept", "A".Locale());
        // A download that yields no table must not be written either, or the next start would find
        // it in place of a good one.
        Assert.False(File.Exists(Files.PathOf("xx_json")));
    }

    /// <summary>
    /// The name is what follows the last "locale/", with dots, slashes, backslashes, colons and
    /// question marks turned into underscores. The dots and slash of "../" thus become three
    /// underscores and cannot lead out of the folder.
    /// </summary>
    [Theory]
    [InlineData("http://host/locale/1/locale/ko.json", "ko_json")]
    [InlineData(@"http://host/locale/../a\b:c?", "___a_b_c_")]
    public void FileNamesStayInTheFolder(string address, string name) =>
        Assert.Equal(name, new ServerStatic.LocaleUrl().GetFileName(address));

    /// <summary>
    /// A name ending in a vowel takes 가 and one ending in a consonant takes 이, as do digits and a
    /// marker with nothing before it. A marker whose texts are not loaded stays, and outside Korean
    /// the marker is removed.
    /// </summary>
    [Theory]
    [InlineData("ko", "철수[i_ga]", "철수가")]
    [InlineData("ko", "길동[i_ga]", "길동이")]
    [InlineData("ko", "5[i_ga] 3[i_ga] [wa_gwa]", "5이 3이 [wa_gwa]")]
    [InlineData("ko", "[i_ga]", "이")]
    [InlineData("en", "Tom[i_ga]", "Tom")]
    public void ParticlesFollowTheLastSound(string language, string text, string expected)
    {
        Prefs.SetString(GameConfig.LanguagePref, language);
        Texts("'KR_GA':'가','KR_I':'이'");
        Assert.Equal(expected, AppExtensionMethod.ConvertPostPosition(text));
    }

    [Theory]
    [InlineData(SystemLanguage.Chinese, "zh_simp")]
    [InlineData(SystemLanguage.ChineseSimplified, "zh_simp")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh_trad")]
    [InlineData(SystemLanguage.Korean, "ko")]
    [InlineData(SystemLanguage.German, "en")]
    public void AFirstStartSpeaksTheDevicesLanguageAndKeepsIt(SystemLanguage device, string expected)
    {
        App.Use(new() { DeviceId = "device-1", SystemLanguage = device });
        Assert.Equal(expected, GameConfig.GetUserLanguage());
        Assert.Equal(expected, Prefs.GetString(GameConfig.LanguagePref));
    }
}
