using System.Text.RegularExpressions;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Assets;

namespace Mosaira.Client.ServerStatic;

/// <summary>
/// The address of each language's text table, and the one table that is loaded. The table belongs to the type, so that it
/// outlasts the record, which new static data replaces.
/// </summary>
public partial class LocaleUrl
{
    /// <summary>A saved table with fewer keys is taken for a broken download.</summary>
    const int FewestKeys = 800;
    const string AddressFolder = "locale/";

    static JSONClass? s_locale;
    static string? localeFileName;

    public string? ko, ja, en, zh_simp, zh_trad, th;

    public string? GetUrl() => GameConfig.GetUserLanguage() switch
    {
        "zh_simp" => zh_simp,
        "zh_trad" => zh_trad,
        "ja" => ja,
        "ko" => ko,
        _ => en,
    };

    /// <summary>True only when the saved file served; after false the packaged table stands in and a download is due.</summary>
    public bool LoadFromLocal(string? url)
    {
        Clear();
        localeFileName = url.IsNullOrEmpty() ? null : GetFileName(url);
        if (localeFileName == null)
            return false;

        if (CacheFile.ReadText(localeFileName) is { } saved)
            s_locale = ReadObjectForm(saved);
        else
            Log.Info("path " + CacheFile.PathOf(localeFileName));
        if (s_locale is { Count: >= FewestKeys })
            return true;

        if (FindPackagedText() is { } packaged)
            s_locale = ReadObjectForm(packaged);
        else
            Log.Info("txtAsset==null");
        return false;
    }

    /// <summary>
    /// Installs and saves a downloaded table. A text that is no table, or an empty one, changes nothing: dropping the loaded table
    /// for it would show the player bare keys in place of every text.
    /// </summary>
    public void SetLocale(string url, string? jsonText)
    {
        var table = jsonText is ['[', ..] ? ReadRowForm(jsonText) : ReadObjectForm(jsonText);
        if (table is not { Count: > 0 })
            return;
        s_locale = table;
        localeFileName = GetFileName(url);
        SaveToLocal(url);
    }

    public void SaveToLocal(string url)
    {
        if (s_locale != null && GetFileName(url) is { Length: > 0 } name)
            CacheFile.WriteText(name, s_locale.ToString());
    }

    /// <summary>What follows the last "locale/", or else the whole address, made safe as a plain file name.</summary>
    public string? GetFileName(string? url) => url == null ? null : UnsafeInFileName().Replace(url.Split(AddressFolder)[^1], "_");

    /// <summary>The key itself when the table lacks it.</summary>
    public string GetText(string? key)
    {
        if (key == null)
            return "";
        s_locale ??= ReadObjectForm(FindPackagedText());
        if (s_locale == null)
            return key;
        if (s_locale.ContainsKey(key))
            return s_locale[key].Value;
        // Names and the server's own sentences pass through here too; they are not missing.
        if (KeyShape().IsMatch(key))
            Log.Missing("text", key);
        return key;
    }

    public void Clear() => s_locale = null;

    static JSONClass? ReadObjectForm(string? text) => JSONNode.TryParse(text, out var node) ? node as JSONClass : null;

    static JSONClass? ReadRowForm(string text)
    {
        if (!JSONNode.TryParse(text, out var rows))
            return null;
        var table = new JSONClass();
        foreach (var row in rows.Childs.OfType<JSONClass>())
            table.Add(row["key"].Value, row["data"].Value);
        return table;
    }

    /// <summary>Packaged tables are named by two letters, the two Chinese ones by four.</summary>
    static string? FindPackagedText()
    {
        var length = localeFileName is ['z', ..] ? 4 : 2;
        return localeFileName?.Length >= length ? Resources.FindText("Statics/" + localeFileName[..length]) : null;
    }

    [GeneratedRegex("""[./\\:*?"<>|\x00-\x1f]""")]
    private static partial Regex UnsafeInFileName();

    [GeneratedRegex(@"^[A-Z][A-Z0-9]*(_\w*)? ?$")]
    private static partial Regex KeyShape();
}
