/*
 * Finds the methods marked with ShotAttribute, runs them one after another and saves what the
 * renderer draws as PNG files, with contact sheets at the end. Describe sets up the command line
 * and hands its values to Run, which picks the shots and counts the problems. Take gives each shot
 * a new harness, photographs it and gathers faults and text complaints, the latter from Proofread.
 * The exit code is 0 only if at least one shot ran and none had a problem.
 */
using System.CommandLine;
using System.Reflection;
using System.Text.RegularExpressions;
using Mosaira.Client.Foundation;
using Mosaira.Desktop.Window;
using Mosaira.Dev.Shots;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Dev;

/// <summary>Photographs every screen through the real renderer, and complains about what a proofreader would.</summary>
sealed class ShotsCommand : IDevCommand
{
    /// <summary>Lettering that had to shrink below this to fit is no longer comfortable to read.</summary>
    const float SmallestReadable = 8.5f;

    static readonly Regex RawKey = new(@"@[A-Z_]+@|\b[A-Z]{1,}(_[A-Z0-9]+)+\b|\{\d[^}]*\}|\[[a-z]+(_[a-z]+)+\]|\[nickname\]");

    public Command Describe()
    {
        Argument<string> folder = new("DIR");
        Argument<string[]> names =
            new("NAME") { Description = "Only the shots whose names begin like this", Arity = ArgumentArity.ZeroOrMore };
        Option<string> language = new("--lang") { DefaultValueFactory = _ => "en" };
        Option<int> height = new("--height") { Description = "In pixels", DefaultValueFactory = _ => Screen.Height };
        // The game's own codes, and the shorter ones of the text files.
        language.AcceptOnlyFromAmong("en", "ko", "ja", "zh_simp", "zh_trad", "zh_s", "zh_t", GameHarness.Thai);
        var command =
            new Command("shots", "Draw every screen and popup into PNG files and contact sheets.") { folder, names, language, height };
        // With no names given, an empty array goes on, which Run takes to mean all shots. The
        // number that Run returns becomes the exit code.
        command.SetAction(parsed =>
            Run(parsed.GetRequiredValue(folder), parsed.GetValue(names) ?? [], parsed.GetRequiredValue(language), parsed.GetValue(height)));
        return command;
    }

    static int Run(string folder, string[] names, string language, int height)
    {
        // NonPublic is needed because the shot methods have no access modifier and so are private.
        // Unmarked methods yield null and are dropped by the filter. Names are prefixes: Shop also
        // picks Shop_New and ShopBuySuccess.
        var shots = typeof(ShotsCommand).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Select(method => (Method: method, Shot: method.GetCustomAttribute<ShotAttribute>()!))
            .Where(entry => entry.Shot is not null && (names.Length == 0 || names.Any(entry.Shot.Name.StartsWith)))
            .ToList();
        Directory.CreateDirectory(folder);
        // One window serves the whole run and stays open until the contact sheets are written,
        // while the harness is new for each shot.
        using var window = MainWindow.Open();
        List<string> taken = [];
        var problems = 0;
        foreach (var (method, shot) in shots)
        {
            var file = Path.Combine(folder, shot.Name + ".png");
            // A marked method must take a GameHarness and return nothing, or CreateDelegate
            // throws.
            foreach (var problem in Take(method.CreateDelegate<Action<GameHarness>>(), shot, language, height, file))
            {
                Console.WriteLine($"{shot.Name}: {problem}");
                problems++;
            }
            taken.Add(file);
        }
        ContactSheets.Write(folder, taken);
        Console.WriteLine($"{shots.Count} shots in {folder}, {problems} problems");
        return problems == 0 && shots.Count > 0 ? 0 : 1;
    }

    static List<string> Take(Action<GameHarness> arrange, ShotAttribute shot, string language, int height, string file)
    {
        // The short codes become the game's own, so zh_s runs as zh_simp, and other codes pass
        // unchanged. ThrowsOnFaults is off so that faults collect in the harness and are reported
        // beside the picture.
        using var game = new GameHarness(
            new() { Language = language switch { "zh_s" => "zh_simp", "zh_t" => "zh_trad", _ => language } })
        { ThrowsOnFaults = false };
        World.Guard(() =>
        {
            arrange(game);
            game.Run(shot.Settle);
        });
        // Multiplying before dividing keeps the proportion in whole numbers: for a 1280 by 720
        // screen, a height of 360 gives 360 * 1280 / 720 = 640, while 1280 / 720 alone would round
        // down to 1.
        var picture = Snapshot.OfWorld(height * Screen.Width / Screen.Height, height);
        File.WriteAllBytes(file, picture.EncodePng());
        picture.Destroy();

        List<string> problems =
        [
            .. game.Faults.Select(fault => fault.Message).Distinct(),
            .. GameHarness.VisibleTexts.Select(text => Proofread(text, language == "ko" || shot.AnyLanguage)).OfType<string>(),
        ];
        // A picture of a single colour counts as empty. Take(2) ends the search at the second
        // colour found.
        if (picture.GetPixels().Distinct().Take(2).Count() < 2)
            problems.Add("the renderer drew nothing");
        return problems;
    }

    static string? Proofread(Text text, bool mayBeKorean)
    {
        var layout = text.Layout;
        // The first match wins, so a text gets at most one complaint. Size is judged against the
        // smaller of 8.5 and the text's own size: a text set at 20 and shrunk to 8 is reported,
        // one designed at 7 and drawn at 7 is not.
        var complaint = text.Rich && RawKey.IsMatch(text.Value) ? "raw key or placeholder"
            : !mayBeKorean && IsStrayKorean(text) ? "Korean in another language"
            : layout.HasMissingGlyphs ? "missing glyph"
            : layout.Overflows && text.BestFit ? "text outside its box"
            : layout.FontSize < MathF.Min(SmallestReadable, text.FontSize) ? "text shrunk too far"
            : layout.SplitsWords ? "word broken across lines"
            : null;
        // Line breaks are written as \n to keep each problem on one line of the console.
        return complaint is null ? null : $"{complaint}: \"{text.Value.ReplaceLineEndings("\\n")}\" in {text.Node.Path}";
    }

    /// <summary>
    /// Hangul on a screen in another language is a text that was never translated. A name that a player typed is theirs, and the
    /// language list names Korean in Korean.
    /// </summary>
    static bool IsStrayKorean(Text text) =>
        text.Rich && text.Value != "BT_KO".Locale() && text.Value.Any(letter => letter is (>= '\u1100' and <= '\u11FF')
            or (>= '\u3130' and <= '\u318F') or (>= '\uA960' and <= '\uA97F') or (>= '\uAC00' and <= '\uD7AF'));
}
