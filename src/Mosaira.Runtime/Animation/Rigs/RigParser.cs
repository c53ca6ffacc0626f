/*
 * Turns text into a Rig in one pass over the lines, followed by a linking step. Parse makes a
 * parser for one text and feeds each line's words to Read, which stores figure lines in _rig and
 * hands the rest to ReadClipLine. A joint's index is fixed when it is added, but its parent is
 * only noted by name in _unlinked until LinkJoints resolves it. _line follows the reading, so that
 * Fault can tell where the text went wrong.
 */
using System.Globalization;

namespace Mosaira.Runtime.Animation;

/// <summary>A fault in a rig's text.</summary>
/// <param name="line">Counted from 0.</param>
public sealed class RigFormatException(int line, string reason) : FormatException(reason)
{
    public int Line => line;
}

/// <summary>Reads the rig format that docs/content.md describes. This half reads the figure; the other reads its clips.</summary>
public sealed partial class RigParser
{
    const string NoPicture = "-";

    readonly Rig _rig = new();
    readonly List<(RigJoint Joint, string Parent, int Line)> _unlinked = [];
    /// <summary>
    /// Receives the rig as filled so far, so a test that looks at its paths or folders sees only
    /// those already read.
    /// </summary>
    readonly Func<Rig, string, bool> _hasPicture;
    int _line;

    RigParser(Func<Rig, string, bool> hasPicture)
    {
        _hasPicture = hasPicture;
        // Takes index 0, where LinkJoints starts. It never enters _unlinked, so no parent is
        // looked up for it.
        _rig.Joints.Add(new("root", default));
    }

    /// <param name="hasPicture">When given, every picture that the text names must pass it.</param>
    public static Rig Parse(IReadOnlyList<string> lines, Func<Rig, string, bool>? hasPicture = null)
    {
        var parser = new RigParser(hasPicture ?? ((_, _) => true));
        for (; parser._line < lines.Count; parser._line++)
            parser.Read(Words(lines[parser._line]));
        // Tested after the last line, so a 'rig' line that names no path fails here too.
        if (parser._rig.Paths.Count == 0)
            throw new RigFormatException(0, "a rig begins with 'rig PATH'");
        parser.LinkJoints();
        return parser._rig;
    }

    // A rig that is not read ahead is read in the frame that first shows it, so a line is cut without the copies that two
    // splits would make.
    static string[] Words(string line) =>
        (line.IndexOf('#') is >= 0 and var comment ? line.AsSpan(0, comment) : line.AsSpan()) is var text && text.IsWhiteSpace()
            ? []
            : text.ToString().Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    void Read(string[] words)
    {
        // A line of the wrong shape, such as 'fade' without a number, matches none of these cases
        // and gets its fault from ReadClipLine.
        switch (words)
        {
            case []:
                break;
            case ["rig", .. var paths]:
                _rig.Paths.AddRange(paths);
                break;
            case ["package"]:
                _rig.InPackage = true;
                break;
            case ["pictures", .. var folders]:
                _rig.PictureFolders.AddRange(folders);
                break;
            case ["fade", var seconds]:
                _rig.FadeSeconds = Number(seconds);
                break;
            case ["rest", var joint, .. var options]:
                // Works on joints already declared, and is how the root gets its options.
                SetOptions(_rig.Joints[JointIndex(joint)], options);
                break;
            case ["bone" or "part", var name, var parent, var x, var y, .. var options]:
                // A part starts with the picture of its own name, a bone with none; the options
                // may change either.
                AddJoint(new(name, new(Number(x), Number(y))) { Picture = words[0] == "part" ? name : null }, parent, options);
                break;
            case ["skin", var name, .. var swaps]:
                // Picture returns null for '-', so such a swap maps the picture to itself.
                _rig.Skins[name] = swaps.Select(Pair).ToDictionary(swap => swap.Name, swap => Picture(swap.Value) ?? swap.Name);
                break;
            default:
                ReadClipLine(words);
                break;
        }
    }

    void AddJoint(RigJoint joint, string parent, string[] options)
    {
        // JointIndex returns the first match, so a second joint of the same name could not be
        // reached. 'root' is taken from the start.
        if (_rig.Joints.Any(other => other.Name == joint.Name))
            throw Fault($"there is already a joint '{joint.Name}'");
        _rig.Joints.Add(joint);
        _unlinked.Add((joint, parent, _line));
        SetOptions(joint, options);
    }

    void SetOptions(RigJoint joint, string[] options)
    {
        // Or-ed in, so a later 'rest' line can add the flag but not remove it.
        joint.Additive |= options.Contains("additive");
        // 'additive' stands without a value, and Pair would reject it.
        foreach (var (property, value) in options.Where(option => option != "additive").Select(Pair))
        {
            foreach (var channel in ChannelsOf(property))
            {
                if (channel == RigChannel.Show)
                    joint.Picture = value;
                else
                    joint.Rest[(int)channel] = ValueOf(channel, value);
            }
        }
        // Left to the end so that only the final choice is tested: 'part arm' with 'show=hand'
        // needs a picture 'hand', but none called 'arm'. It also turns '-' into null.
        joint.Picture = Picture(joint.Picture ?? NoPicture);
    }

    // Lines are in paint order, so a joint may well come before the one that carries it.
    void LinkJoints()
    {
        List<int> order = [0];
        foreach (var (joint, parent, line) in _unlinked)
        {
            // Makes an unknown parent fault at the line that declared the joint, not past the end
            // of the text.
            _line = line;
            joint.Parent = JointIndex(parent);
        }
        // The list grows while it is walked, each joint adding its children at the end. RigPose
        // relies on this order, because it solves a joint from its parent's result.
        for (var next = 0; next < order.Count; next++)
            order.AddRange(Enumerable.Range(0, _rig.Joints.Count).Where(index => _rig.Joints[index].Parent == order[next]));
        // Joints that form a loop cannot be reached from the root: with 'a' on 'b' and 'b' on 'a',
        // order holds just 0, and the line of the one declared first is reported.
        if (_unlinked.FindIndex(item => !order.Contains(JointIndex(item.Joint.Name))) is >= 0 and var unreached)
            throw new RigFormatException(_unlinked[unreached].Line, "the joint carries itself");
        _rig.ParentsFirst = [.. order];
    }

    RigChannel[] ChannelsOf(string property) => property == "tint"
        ? [RigChannel.Red, RigChannel.Green, RigChannel.Blue]
        : [Named<RigChannel>(property, "property")];

    /// <summary>
    /// Relies on the order of RigChannel: those before Red take a plain number, the others one
    /// component of a colour. A tint is therefore parsed once for each of its three channels. Both
    /// callers deal with Show themselves.
    /// </summary>
    float ValueOf(RigChannel channel, string text)
    {
        if (channel < RigChannel.Red)
            return Number(text);
        if (!Color.TryParse(text, out var color))
            throw Fault($"'{text}' is not a colour (RRGGBB)");
        return channel switch { RigChannel.Red => color.R, RigChannel.Green => color.G, _ => color.B };
    }

    string? Picture(string name) => name == NoPicture ? null : _hasPicture(_rig, name) ? name : throw Fault($"no picture '{name}'");

    /// <summary>
    /// Finds only joints added so far. The index identifies the joint in a clip's tracks and as a
    /// parent.
    /// </summary>
    int JointIndex(string name)
    {
        for (var index = 0; index < _rig.Joints.Count; index++)
        {
            if (_rig.Joints[index].Name == name)
                return index;
        }
        throw Fault($"no joint '{name}'");
    }

    (string Name, string Value) Pair(string word) =>
        word.Split('=') is [var name, var value] ? (name, value) : throw Fault($"'{word}' should be NAME=VALUE");

    /// <summary>
    /// The invariant culture keeps '0.5' readable on systems that write decimals with a comma.
    /// </summary>
    float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : throw Fault($"'{word}' is not a number");

    /// <summary>
    /// Enum.TryParse also accepts numbers, even those without a member, hence the IsDefined test.
    /// </summary>
    T Named<T>(string word, string kind) where T : struct, Enum =>
        NamesOf<T>.Values.TryGetValue(word, out var value) || Enum.TryParse(word, ignoreCase: true, out value) && Enum.IsDefined(value)
            ? value
            : throw Fault($"no {kind} '{word}'");

    /// <summary>An enum's names, in any case: looking them up costs a tenth of parsing them.</summary>
    static class NamesOf<T> where T : struct, Enum
    {
        /// <summary>
        /// Built once for each enum type and only read afterwards, so parsers on different threads
        /// can share it.
        /// </summary>
        public static readonly Dictionary<string, T> Values = Build();

        static Dictionary<string, T> Build()
        {
            var values = new Dictionary<string, T>(StringComparer.OrdinalIgnoreCase);
            // Members of equal value give the same name twice, on which Add would throw.
            foreach (var value in Enum.GetValues<T>())
                values.TryAdd(value.ToString(), value);
            return values;
        }
    }

    /// <summary>
    /// Returns the exception and leaves the throwing to the caller, which allows 'throw' inside an
    /// expression.
    /// </summary>
    RigFormatException Fault(string reason) => new(_line, reason);
}
