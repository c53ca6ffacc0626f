namespace Mosaira.ContentBuild.Sound;

/// <summary>A sound, a piece of music or a shared phrase: a heading and the layers played under it.</summary>
sealed record Recipe(Clause Heading, List<Clause> Layers)
{
    public bool IsMusic => Heading.Words[0] == "music";
}

/// <summary>Everything the recipe files define. The format is described in docs/content.md.</summary>
public sealed class RecipeBook
{
    public RecipeBook(IEnumerable<(string File, string Text)> sources)
    {
        foreach (var (file, text) in sources)
        {
            foreach (var entry in Entries(file, text))
                Define(entry[0], entry[1..]);
        }
    }

    internal Dictionary<string, Instrument> Instruments { get; } = [];

    internal Dictionary<string, Recipe> Phrases { get; } = [];

    internal Dictionary<string, Recipe> Clips { get; } = [];

    /// <summary>An entry is a line at the margin and the indented lines under it; colons and semicolons part its clauses.</summary>
    static List<List<Clause>> Entries(string file, string text)
    {
        List<List<Clause>> entries = [];
        foreach (var (index, line) in text.Split('\n').Index())
        {
            if (line.Trim() is "" or ['#', ..])
                continue;
            if (!char.IsWhiteSpace(line[0]) || entries.Count == 0)
                entries.Add([]);
            var clauses = line.Split([':', ';'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            entries[^1].AddRange(clauses.Select(clause => new Clause(clause, (file, index + 1))));
        }

        return entries;
    }

    void Define(Clause heading, List<Clause> body)
    {
        switch (heading.Words)
        {
            case ["instrument", var name]:
                Enter(Instruments, name, new Instrument(heading, body), heading);
                break;
            case ["phrase", var name]:
                heading.Allow();
                Enter(Phrases, name, new Recipe(heading, body), heading);
                break;
            case ["sound" or "music", var name]:
                heading.Allow("room", "tempo", "bar");
                Enter(Clips, name, new Recipe(heading, body), heading);
                break;
            case ["voice", var speaker]:
                heading.Allow("pace");
                body.ForEach(mood => DefineCalls(speaker, heading, mood));
                break;
            default:
                throw heading.Fault("expected 'instrument', 'phrase', 'sound', 'music' or 'voice', and a name");
        }
    }

    /// <summary>"happy 2" for blue makes blue_happy_1 and blue_happy_2: the phrases happy_1 and happy_2 on the instrument blue.</summary>
    void DefineCalls(string speaker, Clause heading, Clause mood)
    {
        if (mood.Words is not [var name, var count])
            throw mood.Fault("expected a mood and a count");
        for (var take = 1; take <= mood.Parse(count); take++)
        {
            var layer = new Clause($"0 {name}_{take} voice={speaker} pace={heading.Number("pace", 1)}", mood.Place);
            Define(new Clause($"sound {speaker}_{name}_{take}", mood.Place), [layer]);
        }
    }

    static void Enter<T>(Dictionary<string, T> known, string name, T definition, Clause heading)
    {
        if (!known.TryAdd(name, definition))
            throw heading.Fault($"'{name}' is defined twice");
    }
}
