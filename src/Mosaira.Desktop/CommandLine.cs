/*
 * Turns the program's arguments into LaunchOptions and hands them to the callback given to Run.
 * Run declares the options through Text, attaches checks through Require, and parses. An argument
 * error is printed and ends the run before the callback is reached; otherwise the command's action
 * calls it, and its result becomes the exit code.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.Text.RegularExpressions;

namespace Mosaira.Desktop;

/// <summary>How the game was asked to start.</summary>
public sealed record LaunchOptions(string DataFolder, string Profile = LaunchOptions.DefaultProfile)
{
    public const string DefaultProfile = "default";

    public string? Server { get; init; }
    /// <summary>
    /// Run passes its own default for --deploy, so this one counts where LaunchOptions is created
    /// directly; keep the two alike.
    /// </summary>
    public string Deploy { get; init; } = "SERVICE";
    public string? Scene { get; init; }
    public string? Link { get; init; }
    public IReadOnlyList<string> Arguments { get; init; } = [];

    /// <summary>
    /// Without DoNotVerify a folder that does not exist yet would come back as an empty string,
    /// leaving a path relative to the working directory.
    /// </summary>
    public static string StandardDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Mosaira");
}

public static class CommandLine
{
    /// <summary>
    /// Kept apart from the 0 and 1 that DesktopApp.Run returns.
    /// </summary>
    const int UsageError = 2;

    public static int Run(string[] args, Func<LaunchOptions, int> start)
    {
        var data = Text("--data", "DIR", "Where progress and settings are kept", LaunchOptions.StandardDataFolder);
        var profile = Text("--profile", "NAME", "Play as another device in the same world", LaunchOptions.DefaultProfile);
        var server = Text("--server", "URL", "Use this game server instead of the local one");
        var deploy = Text("--deploy", "LEVEL", "DEV or STAGE turn on logs and developer aids", "SERVICE");
        var scene = Text("--scene", "NAME", "Open a developer scene: editor, test or harness");
        var link = Text("--link", "URL", "Start as if this link had opened the game");
        deploy.AcceptOnlyFromAmong("DEV", "STAGE", "SERVICE");
        Require(data, folder => !string.IsNullOrWhiteSpace(folder), "The data folder needs a name.");
        RequireProfileName(profile);
        Require(server, url => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https",
            "The server must be an http or https address.");

        // A plain Command, unlike RootCommand, has no help option of its own.
        var command = new Command("play", "Mosaira, a tile-matching puzzle game.")
        {
            data, profile, server, deploy, scene, link, new HelpOption(),
        };
        command.SetAction(parsed => start(new(parsed.GetRequiredValue(data), parsed.GetRequiredValue(profile))
        {
            Server = parsed.GetValue(server),
            Deploy = parsed.GetRequiredValue(deploy),
            Scene = parsed.GetValue(scene),
            Link = parsed.GetValue(link),
            Arguments = args,
        }));

        var result = command.Parse(args);
        if (result.Errors is not [var error, ..])
            return result.Invoke();
        Console.Error.WriteLine($"{error.Message.ReplaceLineEndings(" ")} Run with --help to see the options.");
        return UsageError;
    }

    /// <summary>
    /// The \z refuses a trailing line break, which $ would let through. A name of 40 characters
    /// passes; one of 41 fails with the same complaint.
    /// </summary>
    public static void RequireProfileName(Option<string> profile) =>
        Require(profile, name => Regex.IsMatch(name, @"^[\w-]{1,40}\z"), "A profile's name may hold only letters, digits, '-' and '_'.");

    /// <summary>
    /// Without a fallback an absent option reads as null; with one, GetRequiredValue can count on a
    /// value.
    /// </summary>
    static Option<string> Text(string name, string valueName, string description, string? fallback = null) =>
        new(name) { HelpName = valueName, Description = description, DefaultValueFactory = fallback is null ? null : _ => fallback };

    static void Require(Option<string> option, Predicate<string> rule, string complaint) => option.Validators.Add(result =>
    {
        // A default has no token and goes unchecked; a missing or repeated value is left to the
        // parser's own errors.
        if (result.Tokens is [var token] && !rule(token.Value))
            result.AddError(complaint);
    });
}
