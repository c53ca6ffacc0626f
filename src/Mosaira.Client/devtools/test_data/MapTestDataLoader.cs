/*
 * Switches four tables of Statics.Instance between the locally saved data and tab-separated texts.
 * Create builds a disabled canvas with two buttons, and Started registers the loader and shows it,
 * or destroys it outside DEV. OnButtonEvent uses the button's label as its state to choose between
 * loading and reverting. Both loading methods go through Load, which differs only in the function
 * that supplies each text, and Parse fills the records by reflection.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.ServerStatic;
using Mosaira.Runtime;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.DevTools;

/// <summary>A lobby button, at the level DEV only, that swaps the stage tables for tab-separated files in the documents folder.</summary>
public sealed class MapTestDataLoader : Component
{
    const string NormalLabel = "Normal";
    const string TestLabel = "TestData";
    /// <summary>
    /// Shared by the files and the packaged texts: the stage table is "map_test_data - stage.tsv"
    /// on disk, and the same name without the extension under TestData.
    /// </summary>
    const string FilePrefix = "map_test_data - ";

    /// <summary>
    /// These names must match the ones that Load passes to Parse, or a table would be read whose
    /// file was never written.
    /// </summary>
    static readonly string[] Tables = ["boss_data", "stage", "stage_data", "map_data"];
    /// <summary>
    /// Stays null until Started gets past its level check, so Show and Hide do nothing before that.
    /// </summary>
    static MapTestDataLoader? singletone;

    public Text m_Lable = null!;
    public Image m_BtnImg = null!;
    public Text m_LableTestMode = null!;
    public Image m_BtnImgTestMode = null!;
    public Sprite m_Test = null!;
    public Sprite m_Normal = null!;
    public Canvas m_Canvas = null!;

    public static void Create()
    {
        var canvas = Canvas.Create(nameof(MapTestDataLoader), Layers.Effect);
        var loader = canvas.Node.Add(new MapTestDataLoader { m_Canvas = canvas });
        (loader.m_Normal, loader.m_Test) = (Resources.Sprite(ButtonArt(Tone.Quiet)), Resources.Sprite(ButtonArt(Tone.Stop)));
        canvas.Enabled = false;
        canvas.Node.With(
            Switch(TestLabel, loader.OnButtonEvent).At(0, 170).Ref(out loader.m_BtnImg).Ref(out loader.m_Lable),
            Switch("TestMode", loader.OnButtonEventTestMode).At(0, 136).Ref(out loader.m_BtnImgTestMode).Ref(out loader.m_LableTestMode));

        static Node Switch(string name, Action press) =>
            TextButton(null, null, Tone.Quiet, 90, 30).Named(name).Set<Button>(button => button.Clicked += press);
    }

    public static void Show() => singletone.Alive()?.m_Canvas.Enabled = true;

    public static void Hide() => singletone.Alive()?.m_Canvas.Enabled = false;

    public static string PathOf(string table) => $"{PathManager.GetDocumentsPath()}/{FilePrefix}{table}.tsv";

    /// <summary>
    /// Writes the files that are missing, and leaves the edited ones alone: rewriting all four whenever one is missing would
    /// throw away the edits made in the others.
    /// </summary>
    public static void CopyTestData()
    {
        foreach (var table in Tables.Where(table => !FileManager.FileExists(PathOf(table))))
        {
            if (Packaged(table) is { } text)
                FileManager.FileWriteAllText(PathOf(table), text);
        }
    }

    public static bool LoadTestMapData() => Load(table => FileManager.FileReadAllText(PathOf(table)));

    /// <summary>
    /// Reads the packaged texts even when edited files exist. A missing text is raised as an
    /// exception so that Load stops before it changes a table.
    /// </summary>
    public static bool LoadInfinitiMapData() =>
        Load(table => Packaged(table) ?? throw new FileNotFoundException($"{table} is not packaged."));

    /// <summary>
    /// Reloads the saved data, which replaces the test tables with the usual ones.
    /// </summary>
    public static void RevertTestMapData() => Statics.Instance.GetLocalSavedVersions();

    public void OnButtonEvent()
    {
        if (m_Lable.Value == NormalLabel)
        {
            // The label follows the result, so after a failed load it still says Normal and the
            // next press tries again.
            ShowMode(isTest: LoadTestMapData());
        }
        else if (m_Lable.Value == TestLabel)
        {
            ShowMode(isTest: false);
            RevertTestMapData();
        }
    }

    public void OnButtonEventTestMode()
    {
        (m_LableTestMode.Value, m_BtnImgTestMode.Sprite) = (NormalLabel, m_Normal);
        RevertTestMapData();
    }

    protected override void Started()
    {
        if (Config.Deploy != Config.DEPLOY.DEV)
        {
            // Returning before the registration leaves the static field unset, so Show and Hide
            // have nothing to act on at other levels.
            Node.Destroy();
            return;
        }
        ShowMode(isTest: false);
        singletone = this;
        m_BtnImgTestMode.Node.Active = false;
        Show();
    }

    static string? Packaged(string table) => Resources.FindText($"TestData/{FilePrefix}{table}");

    /// <summary>The live tables change only when all four texts have been read.</summary>
    static bool Load(Func<string, string> textOf)
    {
        try
        {
            // Inside the try, so that a failure to write a file is handled like a failure to read
            // one.
            CopyTestData();
            // The tuple assignment below evaluates its whole right side before it stores anything,
            // so an exception in the fourth Parse leaves the first three tables untouched as well.
            var statics = Statics.Instance;
            (statics.boss_data, statics.stage, statics.stage_data, statics.map_data) = (
                Parse<BossData>("boss_data", textOf), Parse<Stage>("stage", textOf),
                Parse<StageData>("stage_data", textOf), Parse<MapData>("map_data", textOf));
            return true;
        }
        catch (Exception error) when (MapEditor.IsFileFault(error))
        {
            Log.Error($"The test tables were not loaded: {error.Message}");
            return false;
        }
    }

    /// <summary>The columns are the record's fields in their order, with the id first. The header line is not read.</summary>
    static Dictionary<int, T> Parse<T>(string table, Func<string, string> textOf) where T : new()
    {
        // Reflection promises no order for fields, so they are sorted by metadata token to follow
        // their declaration. Only public fields count as columns; moving one in the record changes
        // the file format.
        var fields = typeof(T).GetFields().Where(field => !field.IsStatic).OrderBy(field => field.MetadataToken).ToList();
        Dictionary<int, T> rows = [];
        foreach (var (index, line) in textOf(table).ReplaceLineEndings("\n").Split('\n').Index().Skip(1))
        {
            if (string.IsNullOrWhiteSpace(line))
                continue;
            var cells = line.Split('\t');
            // Extra cells are accepted and dropped, since Zip stops at the last field; too few are
            // refused.
            if (cells.Length < fields.Count)
                throw new FormatException($"{table}, line {index + 1}: {fields.Count} columns are needed.");
            // T has to be a class, because SetValue would change only a boxed copy of a struct.
            var row = new T();
            // Fields that are not int receive the raw text, so they must be able to hold a string;
            // any other type makes SetValue throw.
            foreach (var (field, cell) in fields.Zip(cells))
                field.SetValue(row, field.FieldType == typeof(int) ? cell.IntValue() : cell);
            if (!rows.TryAdd(cells[0].IntValue(), row))
                throw new FormatException($"{table}, line {index + 1}: the id {cells[0]} is taken.");
        }
        return rows;
    }

    void ShowMode(bool isTest) => (m_BtnImg.Sprite, m_Lable.Value) = isTest ? (m_Test, TestLabel) : (m_Normal, NormalLabel);
}
