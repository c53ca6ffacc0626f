namespace Mosaira.Runtime.Bridge;

/// <summary>A text for the player: a locale key with its arguments, or a plain string that is shown as it is.</summary>
public sealed record Phrase(string Text, bool IsKey = false, object[]? Arguments = null)
{
    public static Phrase Of(string key, params object[] arguments) => new(key, IsKey: true, arguments);

    public static implicit operator Phrase(string text) => new(text);
}

/// <param name="Name">Names the button's node, by which tests press it.</param>
public sealed record PromptButton(string Name, Phrase Label, Action Pressed, bool IsPrimary = false);

/// <param name="Picture">A resource path.</param>
public sealed record PromptRow(Phrase Label, string? Picture = null)
{
    /// <summary>Stands at the right end; a row has this or a button.</summary>
    public Phrase? Detail { get; init; }

    /// <summary>From 0 to 1, drawn as a bar under the label.</summary>
    public float? Progress { get; init; }

    public PromptButton? Button { get; init; }
}

/// <summary>A line to type into, with its own button. Blank entries are not submitted.</summary>
public sealed record PromptEntry(Phrase Hint, Phrase ButtonLabel, int CharacterLimit, Action<string> Submitted);

/// <summary>
/// A modal dialog of a plug-in, above everything that the game shows. The plug-in says what it holds and the game's template
/// gives it a look. Any button closes it before its action runs, so exactly one action runs.
/// </summary>
public sealed record Prompt(Phrase Title, Phrase Message)
{
    public const string TemplatePath = "System/Prompt";

    public IReadOnlyList<PromptRow> Rows { get; init; } = [];
    public PromptEntry? Entry { get; init; }
    public IReadOnlyList<PromptButton> Buttons { get; init; } = [];

    /// <summary>Runs when the cross or the back key closes the dialog.</summary>
    public Action? Dismissed { get; init; }

    public void Show() => Templates.Instantiate<IPromptView>(TemplatePath).Present(this);
}

public interface IPromptView
{
    void Present(Prompt prompt);
}
