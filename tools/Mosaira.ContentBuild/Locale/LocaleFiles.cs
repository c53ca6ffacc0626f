namespace Mosaira.ContentBuild.Locale;

/// <summary>Reads content/locale: a key at the start of a line, then an indented line for each language.</summary>
public static class LocaleFiles
{
    public const string Folder = "locale";

    /// <summary>The code in sources and packaged names, and the name under which the server publishes the language.</summary>
    public static readonly (string Code, string Name)[] Languages =
        [("en", "en"), ("ko", "ko"), ("ja", "ja"), ("zh_s", "zh_simp"), ("zh_t", "zh_trad"), ("th", "th")];

    public static IReadOnlyCollection<LocaleEntry> Read(BuildContext context)
    {
        var entries = new Dictionary<string, LocaleEntry>();
        foreach (var entry in context.Sources(Folder, "*.txt").SelectMany(file => ReadFile(context, file)))
        {
            if (entries.TryGetValue(entry.Key, out var first))
                context.Error(entry.File, entry.Line, $"'{entry.Key}' is already defined at {first.File}({first.Line})");
            else
                entries[entry.Key] = entry;
            foreach (var fault in entry.Faults())
                context.Error(entry.File, entry.Line, fault);
        }
        return entries.Values;
    }

    static List<LocaleEntry> ReadFile(BuildContext context, string file)
    {
        var entries = new List<LocaleEntry>();
        foreach (var (index, line) in File.ReadLines(file).Index())
        {
            var text = line.Trim();
            if (text.Length == 0 || text[0] == '#')
                continue;
            if (!char.IsWhiteSpace(line[0]))
                entries.Add(new(text is ['"', .. var quoted, '"'] ? quoted : text, file, index + 1));
            else if (AddText(entries.LastOrDefault(), text) is { } fault)
                context.Error(file, index + 1, fault);
        }
        return entries;
    }

    static string? AddText(LocaleEntry? entry, string line)
    {
        if (entry == null)
            return "a text before any key";
        if (line.Split(':', 2, StringSplitOptions.TrimEntries) is not [var code, var text] || !Languages.Any(known => known.Code == code))
            return $"expected one of {string.Join(", ", Languages.Select(known => known.Code))}, a colon and the text";

        // The client drops an empty text when it parses a table, and shows the text "null" as nothing.
        var stored = text == "" ? "null" : text.Replace(@"\n", "\n").Replace(@"\s", " ");
        return entry.Texts.TryAdd(code, stored) ? null : $"'{entry.Key}' has two '{code}' texts";
    }
}
