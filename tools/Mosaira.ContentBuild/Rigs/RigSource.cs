/*
 * Flattens a rig file and its includes into one list of lines, each with the file and number it
 * came from, and parses their text into Rig. Those origins lead a parser fault back to its source
 * line. Include reads top to bottom and fills _joints on the way, so bones and parts must come
 * before an include whose tracks name them.
 */
using Mosaira.ContentBuild.Art;
using Mosaira.Runtime.Animation;

namespace Mosaira.ContentBuild.Rigs;

/// <summary>A rig file with its includes written out, checked against the art.</summary>
sealed class RigSource
{
    public const string Folder = "animation";

    /// <summary>
    /// The rig file is depth 0; the limit also ends a file that includes itself.
    /// </summary>
    const int DeepestInclude = 8;

    readonly List<(string File, int Number, string Text)> _lines = [];
    readonly HashSet<string> _joints = ["root"];
    readonly string _folder;

    public RigSource(BuildContext context, string file, ArtLibrary art)
    {
        File = file;
        _folder = Path.Combine(context.SourceRoot, Folder);
        Include(file, depth: 0);
        try
        {
            Rig = RigParser.Parse([.. _lines.Select(line => line.Text)], (rig, picture) => art.Find(rig, picture) is not null);
        }
        catch (RigFormatException fault)
        {
            // The parser's line is an index into the flattened list, not a line of any file.
            var (source, number, _) = _lines.Count > 0 ? _lines[fault.Line] : (file, 1, "");
            throw new ContentException(source, number, source == file ? fault.Message : $"{fault.Message} (in {Path.GetFileName(file)})");
        }
    }

    public string File { get; }
    public Rig Rig { get; }
    public string Text => string.Join('\n', _lines.Select(line => line.Text));

    void Include(string file, int depth)
    {
        foreach (var (index, line) in System.IO.File.ReadLines(file).Index())
        {
            var words = line.Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words is ["include", var name])
            {
                var included = Path.Combine(_folder, name);
                if (!System.IO.File.Exists(included) || depth == DeepestInclude)
                    throw new ContentException(file, index + 1, $"'{name}' is not in content/{Folder}, or includes itself");
                Include(included, depth + 1);
                continue;
            }
            if (words is ["bone" or "part", var joint, ..])
                _joints.Add(joint);
            // The rig's own lines are kept whole; only included ones are fitted to its joints.
            if (words.Length > 0 && (depth == 0 || FitToFigure(words)))
                _lines.Add((file, index + 1, string.Join(' ', words)));
        }
    }

    /// <summary>Shared clips serve figures of many builds: a track forgets the joints that this one lacks.</summary>
    /// <returns>Whether anything is left of the line.</returns>
    bool FitToFigure(string[] words)
    {
        // With only "left" known, "left,-right.turn" becomes "left.turn"; with neither known, the
        // line is dropped. A first word without exactly one dot is no track and stays.
        if (words[0].Split('.') is not [var targets, var property])
            return true;
        var present = targets.Split(',').Where(joint => _joints.Contains(joint.TrimStart('-'))).ToList();
        words[0] = $"{string.Join(',', present)}.{property}";
        return present.Count > 0;
    }
}
