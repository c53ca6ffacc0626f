/*
 * Splits one clause at its spaces: a word with exactly one equals sign becomes a setting, where a
 * later one of the same name replaces the earlier, and the other words keep their order. Callers
 * read settings by name, and Allow rejects names outside the list it is given. Fault stamps a
 * complaint with the clause's file and line.
 */
namespace Mosaira.ContentBuild.Sound;

/// <summary>One clause of a recipe, split into plain words and <c>name=value</c> settings.</summary>
sealed class Clause
{
    readonly Dictionary<string, string> _settings = [];

    public Clause(string text, (string File, int Line) place)
    {
        Place = place;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A lone bar is dropped, so it can part groups of notes without taking up a step.
            if (word.Split('=') is [var name, var value])
                _settings[name] = value;
            else if (word != "|")
                Words.Add(word);
        }
    }

    public (string File, int Line) Place { get; }

    public List<string> Words { get; } = [];

    public string? Text(string setting) => _settings.GetValueOrDefault(setting);

    /// <summary>
    /// The fallback covers an absent setting; one that is present but malformed still throws.
    /// </summary>
    public double Number(string setting, double fallback = 0) => Text(setting) is { } text ? Parse(text) : fallback;

    public double Parse(string text) => double.TryParse(text, out var number) ? number : throw Fault($"'{text}' is not a number");

    public void Allow(params string[] settings)
    {
        if (_settings.Keys.Except(settings).FirstOrDefault() is { } unknown)
            throw Fault($"unknown setting '{unknown}'");
    }

    public ContentException Fault(string reason) => new(Place.File, Place.Line, reason);
}
