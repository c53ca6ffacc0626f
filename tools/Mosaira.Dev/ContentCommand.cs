/*
 * Gathers the names of texts, pictures, clips, sounds, templates and settings from enums and
 * constants, the source text and the static tables, and looks each one up in the game's content.
 * Run starts a bare game first, then builds the templates, whose animator states CheckCode needs
 * as known clips, and last walks the tables. Many lookups discard their result, since they are
 * made for the fault that a missing name reports. The faults collect in the harness, and Run
 * prints them at the end and turns their count into the exit code.
 */
using System.Collections;
using System.CommandLine;
using System.Reflection;
using System.Text.RegularExpressions;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Assets;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Dev;

/// <summary>
/// Checks that what code and tables name exists. Names that code puts together at run time are beyond it; the harness reports
/// those when a test or a shot asks for them. The content build itself compares the languages' placeholders.
/// </summary>
sealed class ContentCommand : IDevCommand
{
    /// <summary>
    /// Popup ids left out of the template check. An id that is not listed here must have a template
    /// at Prefabs/Popup_ followed by its name, or it is reported.
    /// </summary>
    static readonly ID[] PopupsWithoutTemplate =
    [
        ID.None, ID.Payment, ID.Invite, ID.MsgBox, ID.Episode, ID.IngameResult, ID.AddBonusTime, ID.Social, ID.FriendProfileStage,
        ID.MsgTest, ID.XPromotionTest,
    ];

    /// <summary>
    /// Tells text keys from other strings in table cells: capitals and digits in at least two parts
    /// joined by single underscores. BT_OK fits, while BOSS, bt_ok and BT__OK do not.
    /// </summary>
    static readonly Regex KeyShape = new("^[A-Z][A-Z0-9]*(_[A-Z0-9]+)+$");
    /// <summary>
    /// Three forms count as a text's name: a literal with .Locale( after it, a literal that is the
    /// whole first argument of a lookup, and a bare literal starting with BT_, ALERT_ or E_.
    /// Interpolated strings are passed over, and so is a bare "BT_OK" with " +" after it, because
    /// it is only a piece of a name.
    /// </summary>
    static readonly Regex TextInCode = new("""
        (?<![$\w]) "(?<name>[A-Z][A-Z0-9_\ ]*)" \.Locale\(
        | \b(?:Locale|Localized|Phrase\.Of) \( "(?<name>[A-Z][A-Z0-9_\ ]*)" [,)]
        | (?<![$\w]) "(?<name>(BT|ALERT|E)_[A-Z0-9_]*[A-Z0-9])" (?!\ \+)
        """, RegexOptions.IgnorePatternWhitespace);

    /// <summary>
    /// The comma or bracket after the closing quote makes the literal a whole argument, so
    /// Picture("UI/" + name) does not match.
    /// </summary>
    static readonly Regex PathInCode =
        new("""(?:Picture|Actor|WorldSprite|Resources\.(?:Sprite|Texture)|Skeleton\.Create|Instantiate(?:<\w+>)?)\("(?<name>[^"]+)"[,)]""");

    static readonly Regex ClipInCode = new("""\.(?:Play|Pose|Duration)\("(?<name>[^"]+)"[,)]""");
    /// <summary>
    /// A call with a literal first and a second argument that does not begin with loop, true, false
    /// or on is taken to make a clip. Make("idle", 0.5f) counts, but Play("idle", true) does not.
    /// </summary>
    static readonly Regex ClipMadeInCode = new("""\w\("(?<name>[^"]+)", (?!loop|true|false|on)""");
    static readonly Regex SettingInCode = new("""Statics\.System(?:Text|Int|Float|Double)\("(?<name>[^"]+)"\)""");

    public Command Describe()
    {
        var command = new Command("content", "Check that every text, picture, clip, sound, template and setting that is named exists.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        // With ThrowsOnFaults off, the first fault does not end the run, so one run can list them
        // all.
        using var game = new GameHarness { ThrowsOnFaults = false }.Bare();
        var clips = BuildEveryTemplate();
        clips.UnionWith(Resources.List().Select(Resources.FindRig).OfType<Rig>().SelectMany(rig => rig.Clips.Keys));
        foreach (var id in Enum.GetValues<ID>().Except(PopupsWithoutTemplate).Where(id => !Templates.Exists($"Prefabs/Popup_{id}")))
            Log.Missing("template", $"Prefabs/Popup_{id}");
        // Enum.GetNames goes by value, so SkipLast leaves out the member with the highest one. A
        // sound needs both a table row and a resource, and is reported once if either is lacking.
        foreach (var sound in Enum.GetNames<ESoundID>().SkipLast(1)
            .Where(name => !Statics.Instance.sound.ContainsKey(name) || !Resources.Contains("Sound/" + name)))
            Log.Missing("sound", sound);
        // IsLiteral picks the constants, which are read without an instance.
        foreach (var setting in typeof(CSystemID).GetFields().Where(field => field.IsLiteral).Select(field => field.GetValue(null))
            .OfType<string>())
            Statics.SystemText(setting);
        CheckCode(clips);
        CheckTables();

        // The same name can be reported from several places, so equal messages are merged before
        // they are counted.
        var faults = game.Faults.Select(fault => fault.Message).Distinct().Order().ToList();
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"{Templates.Paths.Count()} templates and {Resources.List().Count()} resources checked, {faults.Count} problems");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>Building a template reports its missing pictures, rigs and slots. Answers the animator states that it met.</summary>
    static HashSet<string> BuildEveryTemplate()
    {
        // One inactive parent holds everything built, so that a single walk below it finds the
        // animators of all templates.
        var asleep = new Node("Asleep") { Active = false };
        foreach (var path in Templates.Paths)
            World.Guard(() => Templates.Instantiate(path, asleep));
        return [.. asleep.AllBelow<Animator>().SelectMany(animator => animator.States)];
    }

    static void CheckCode(HashSet<string> clips)
    {
        // Only whole-line comments are dropped; a name in a comment that follows code on its line
        // is still checked.
        var code = string.Join('\n', Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains("Mosaira.Backend")).SelectMany(File.ReadLines).Where(line => !line.TrimStart().StartsWith("//")));
        IEnumerable<string> Named(Regex pattern) => pattern.Matches(code).Select(match => match.Groups["name"].Value).Distinct();

        // A dialog's texts may be named by the stem that its title and content share.
        var english = Resources.FindText("Statics/en")!;
        foreach (var key in Named(TextInCode).Where(key => !key.StartsWith("ALERT_") || !english.Contains($"\"{key}_TITLE\"")))
            key.Locale();
        foreach (var setting in Named(SettingInCode))
            Statics.SystemText(setting);
        // The pattern covers both picture calls and Instantiate, so a path may be either a
        // resource or a template.
        foreach (var path in Named(PathInCode).Where(path => !Resources.Contains(path) && !Templates.Exists(path)))
            Log.Missing("resource", path);
        // The clips of scene objects are made outside any template.
        foreach (var clip in Named(ClipInCode).Except(clips).Except(Named(ClipMadeInCode)))
            Log.Missing("clip", clip);
    }

    static void CheckTables()
    {
        var tables = Statics.Instance;
        // Finds the tables by reflection, so a new public dictionary field is checked without a
        // change here.
        var rows = typeof(QLMServerStatic).GetFields().Select(field => field.GetValue(tables)).OfType<IDictionary>()
            .Where(table => table != tables.systems && table != tables.age_gate).SelectMany(table => table.Values.Cast<object>());
        foreach (var text in rows.SelectMany(row => row.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(field => field.GetValue(row))))
        {
            // Only strings directly in a row's public fields are seen, not those within lists or
            // nested objects.
            if (text is string key && KeyShape.IsMatch(key))
                key.Locale();
        }

        Pictures(AssetManager.TYPE.BLOCK,
            tables.block_type_data.Values.SelectMany(row => new[] { row.resource_icon, row.resource_icon_hard }), "Type/");
        Pictures(AssetManager.TYPE.BLOCK, tables.special_block_info.Values.Select(row => row.resource_icon), "Type/");
        Pictures(AssetManager.TYPE.TALK_BUST, tables.dialog_text.Values.SelectMany(row => new[] { row.img_body, row.img_face }));
        Pictures(AssetManager.TYPE.TUTORIAL, tables.tutorial.Values.SelectMany(row => new[] { row.img, row.img2 }));
        // An item's picture is named by its id alone: item 12 needs picture "12".
        Pictures(AssetManager.TYPE.ITEM, tables.item.Keys.Select(id => $"{id}"));
        Pictures(AssetManager.TYPE.INGAME_BG,
            tables.episode.Keys.Select(id => $"ingame_bg{Client.ServerStatic.Episode.GetIngameBgEpisodeNum(id)}"));
        foreach (var boss in tables.boss_data.Values.Where(boss =>
            AssetManager.GetSpine(AssetManager.TYPE.BOSS, boss.resource_id!) is null))
            Log.Missing("rig", boss.resource_id!);
    }

    static void Pictures(AssetManager.TYPE kind, IEnumerable<string?> names, string folder = "")
    {
        // Empty cells are dropped before the folder is put in front, or they would ask for "Type/"
        // itself.
        foreach (var name in names.Where(name => !name.IsNullOrEmpty()))
            AssetManager.GetSprite(kind, folder + name);
    }

    /// <summary>
    /// Climbs from the program's own folder, not the working directory, to the first folder that
    /// holds Mosaira.slnx, and throws once it is past the top of the disk.
    /// </summary>
    static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Mosaira.slnx")))
            folder = folder.Parent ?? throw new InvalidOperationException("Run this from a checkout of the repository.");
        return folder.FullName;
    }
}
