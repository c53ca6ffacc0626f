/*
 * Turns each text file into rows as they are asked for, reporting a line with the wrong number of
 * cells and going on, but giving up a file whose header is bad.
 */
namespace Mosaira.ContentBuild.Tables;

/// <summary>Reads content/tables: a file is named after its table and holds a header line, then rows, with cells parted by bars.</summary>
public sealed class TableFiles : IRowSource
{
    const string Folder = "tables";

    public IReadOnlyList<string> Folders => [Folder];

    public IEnumerable<TableRow> Read(BuildContext context) => context.Sources(Folder, "*.txt").SelectMany(file => ReadFile(context, file));

    static IEnumerable<TableRow> ReadFile(BuildContext context, string file)
    {
        var table = Path.GetFileNameWithoutExtension(file);
        string[]? header = null;
        // Lines are numbered before any are skipped, so index + 1 is the place in the file with
        // blank lines and comments counted.
        foreach (var (index, line) in File.ReadLines(file).Select(text => text.Trim()).Index())
        {
            if (line.Length == 0 || line[0] == '#')
                continue;
            // Empty cells are kept here, so a bar at the end of a line counts as one more cell.
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            if (header == null)
            {
                header = cells;
                // A repeated name would make ToDictionary throw on the rows below.
                if (header.Contains("") || header.Distinct().Count() < header.Length)
                {
                    context.Error(file, index + 1, "the header needs a name of its own for each field");
                    yield break;
                }
            }
            else if (cells.Length != header.Length)
                context.Error(file, index + 1, $"{cells.Length} cells under a header of {header.Length}");
            else
                yield return new(table, file, index + 1, header.Zip(cells).Where(cell => cell.Second != "").ToDictionary());
        }
    }
}
