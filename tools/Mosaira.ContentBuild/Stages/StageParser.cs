/*
 * Reads stage files in two steps: Split groups a file's lines into stages, and Parse turns one
 * group into a StageSource. The first line of a group is the heading, the second the settings, and
 * the rest the board. If the settings name a layout file, the tiles come from there instead.
 * SettingsLine checks the names when it is built and converts values when Parse asks for them, so
 * a bad value surfaces only then.
 */
namespace Mosaira.ContentBuild.Stages;

/// <summary>Reads one stage of a .stages file: its heading, its settings, and its layers drawn side by side.</summary>
public static class StageParser
{
    /// <summary>
    /// The position is the tile's shift value, where bit 0 is left and bit 1 is up, so "left-up"
    /// must stay at index 3. Reordering would move the tiles.
    /// </summary>
    static readonly string[] Shifts = ["flush", "left", "up", "left-up"];
    /// <summary>
    /// A setting read in Parse must also be listed here, or the line that uses it is rejected.
    /// </summary>
    static readonly string[] Settings =
        ["mission", "types", "family", "fixed", "par", "steps", "refill", "tutorials", "wheel", "treasure", "layout"];

    /// <summary>
    /// Case matters: 'x' is a key and 'X' its lock. Digits and the dot are missing because
    /// ReadGrids handles them before the lookup.
    /// </summary>
    static readonly Dictionary<char, Kind> Legend = new()
    {
        ['o'] = Kind.Plain, ['?'] = Kind.Question, ['I'] = Kind.Ice, ['F'] = Kind.Frost, ['i'] = Kind.Ink,
        ['s'] = Kind.SignalRed, ['u'] = Kind.SignalYellow, ['g'] = Kind.SignalGreen,
        ['B'] = Kind.Balloon, ['M'] = Kind.Magnet, ['H'] = Kind.Hammer, ['*'] = Kind.Bomb,
        ['x'] = Kind.KeyA, ['y'] = Kind.KeyB, ['z'] = Kind.KeyC, ['X'] = Kind.LockA, ['Y'] = Kind.LockB, ['Z'] = Kind.LockC,
        ['W'] = Kind.Wall, ['='] = Kind.Wood, ['R'] = Kind.Rock, [':'] = Kind.Gravel,
        ['$'] = Kind.Coin, ['d'] = Kind.Gem, ['v'] = Kind.Heart,
        ['!'] = Kind.BossAttack, ['m'] = Kind.Mission, ['e'] = Kind.Electric,
        ['p'] = Kind.Piece1, ['q'] = Kind.Piece2, ['r'] = Kind.Piece3, ['T'] = Kind.Tobble, ['t'] = Kind.TobbleBody,
    };

    /// <summary>The stages of a file, each as its lines with their numbers.</summary>
    public static IEnumerable<IReadOnlyList<(int Number, string Text)>> Split(IEnumerable<string> lines)
    {
        List<List<(int, string)>> stages = [];
        // Lines are numbered before blanks and comments are dropped, so faults point at the true
        // line of the file.
        foreach (var (index, text) in lines.Index().Where(line => line.Item.Trim() is not ("" or ['#', ..])))
        {
            // Text before the first heading forms a group of its own, which Parse then rejects
            // instead of it being lost.
            if (stages.Count == 0 || text.StartsWith("stage "))
                stages.Add([]);
            stages[^1].Add((index + 1, text));
        }
        return stages;
    }

    public static StageSource Parse(string file, IReadOnlyList<(int Number, string Text)> lines)
    {
        // Needs at least one line, as the fault takes its number from the first; the groups from
        // Split have one. Words after the number are accepted but not read here.
        if (lines.Count < 2 || Words(lines[0].Text) is not ["stage", var digits, ..] || !int.TryParse(digits, out var number))
            throw new ContentException(file, lines[0].Number, "expected 'stage NUMBER NAME' and a line of settings");

        var settings = new SettingsLine(file, lines[1].Number, lines[1].Text);
        // With a layout setting, grid lines below the settings are ignored.
        var layout = settings["layout"] is { } saved ? ReadEditorFile(saved, settings) : ReadGrids(file, [.. lines.Skip(2)], settings);
        // A mission may carry a goal after a colon; without one the goal is 0, and without a
        // mission it is "clear".
        var mission = (settings["mission"] ?? "clear").Split(':');
        // Enum.TryParse also accepts digits, so IsDefined turns away numbers that match no
        // mission. Steps joins two lists: steps=3;4 with refill=2 gives 3, 4, 2, and Refills
        // records whether the second was given.
        return new(file, lines[0].Number, number, layout)
        {
            Mission = Enum.TryParse(mission[0], ignoreCase: true, out Mission kind) && Enum.IsDefined(kind)
                ? kind : throw settings.Fault($"there is no mission '{mission[0]}'"),
            Goal = mission.Length > 1 ? settings.ToNumber(mission[1]) : 0,
            Types = settings.Number("types"),
            Family = settings["family"] switch
            {
                null => [],
                "seasons" => [61, 62, 63, 64],
                "cards" => [65, 66, 67, 68],
                var other => throw settings.Fault($"there is no family '{other}'"),
            },
            Par = settings.Number("par"),
            Steps = [.. settings.Numbers("steps"), .. settings.Numbers("refill")],
            Refills = settings["refill"] is not null,
            Tutorials = settings.Numbers("tutorials"),
            Wheel = settings.Number("wheel"),
            Treasure = settings.Number("treasure"),
        };
    }

    static Layout ReadGrids(string file, IReadOnlyList<(int Number, string Text)> lines, SettingsLine settings)
    {
        if (lines.Count != Layout.Rows + 1)
            throw settings.Fault($"expected a line of shifts and {Layout.Rows} rows below the settings");
        // One shift per layer, from left to right. An unknown word becomes -1, which is caught
        // before it can reach a tile.
        int[] shifts = [.. Words(lines[0].Text).Select(word => Array.IndexOf(Shifts, word))];
        if (shifts.Contains(-1))
            throw new ContentException(file, lines[0].Number, $"a layer's shift is one of {string.Join(", ", Shifts)}");

        var fixedTypes = settings.Numbers("fixed");
        List<Tile> tiles = [];
        foreach (var (row, (line, text)) in lines.Skip(1).Index())
        {
            var grids = Words(text);
            // The shift line sets the number of layers, and each row must draw all of them at full
            // width.
            if (grids.Length != shifts.Length || grids.Any(grid => grid.Length != Layout.Columns))
                throw new ContentException(file, line, $"expected {shifts.Length} layers of {Layout.Columns} cells");
            foreach (var (layer, grid) in grids.Index())
            {
                foreach (var (column, mark) in grid.Index().Where(cell => cell.Item != '.'))
                {
                    // A digit is a plain tile with a fixed picture. With fixed=61;70, '2' gives
                    // type 70, while '3' lies past the list and gives type 3 itself. Other marks
                    // have digit 0 and so type 0.
                    var digit = mark is >= '1' and <= '9' ? mark - '0' : 0;
                    if (!Legend.TryGetValue(digit > 0 ? 'o' : mark, out var kind))
                        throw new ContentException(file, line, $"'{mark}' is not in the legend");
                    tiles.Add(new(layer, row, column, shifts[layer], kind, digit > 0 && digit <= fixedTypes.Count
                        ? fixedTypes[digit - 1] : digit));
                }
            }
        }
        return new(tiles);
    }

    /// <summary>The level editor saves a line of field names and a line of values, parted by tabs.</summary>
    static Layout ReadEditorFile(string name, SettingsLine settings)
    {
        // Folders in the name are stripped, so the file is sought right beside the stage file.
        var path = Path.Combine(Path.GetDirectoryName(settings.File)!, Path.GetFileName(name));
        if (!File.Exists(path))
            throw settings.Fault($"there is no layout file '{name}' beside this one");
        var lines = File.ReadAllLines(path);
        // A file that is too short, a missing "data" column and a short line of values all end as
        // null, because ElementAtOrDefault returns null for index -1 too. The throw below then
        // reports them like malformed numbers.
        var data = lines.Length < 2 ? null : lines[1].Split('\t').ElementAtOrDefault(Array.IndexOf(lines[0].Split('\t'), "data"));
        try
        {
            return Layout.FromData(data ?? throw new FormatException());
        }
        catch (Exception fault) when (fault is FormatException or OverflowException)
        {
            throw new ContentException(path, 2, "this is not a layout saved by the level editor");
        }
    }

    static string[] Words(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    sealed class SettingsLine
    {
        readonly Dictionary<string, string> _values = [];
        readonly int _line;

        /// <summary>
        /// The file and line are set before the loop because Fault reads them.
        /// </summary>
        public SettingsLine(string file, int line, string text)
        {
            (File, _line) = (file, line);
            foreach (var word in Words(text))
            {
                // The order of the tests matters: TryAdd comes last, so a word is stored only once
                // its form and name have passed, and a repeated name fails there.
                if (word.Split('=') is not [var name, var value] || !Settings.Contains(name) || !_values.TryAdd(name, value))
                    throw Fault($"'{word}' is not a setting, or is given twice");
            }
        }

        public string File { get; }

        public string? this[string name] => _values.GetValueOrDefault(name);

        /// <summary>
        /// An absent setting reads as 0, the same as a written 0. Where the difference matters, as
        /// with refill, the indexer is tested for null.
        /// </summary>
        public int Number(string name) => ToNumber(this[name] ?? "0");

        /// <summary>
        /// An absent setting gives an empty list; one bad entry among the semicolons faults the
        /// whole line.
        /// </summary>
        public IReadOnlyList<int> Numbers(string name) => [.. this[name]?.Split(';').Select(ToNumber) ?? []];

        public int ToNumber(string text) =>
            int.TryParse(text, out var value) && value >= 0 ? value : throw Fault($"'{text}' is not a whole number");

        public ContentException Fault(string reason) => new(File, _line, reason);
    }
}
