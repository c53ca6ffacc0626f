/*
 * Breaks the text into lines at brackets and commas that stand outside quotes. StringWalker
 * supplies each character and whether it is escaped, Take collects characters in _line, and
 * EndLine hands a finished line to IndentWriter, which indents it to the current level. Format
 * runs the walker to its end, so an instance serves one call.
 */
using System.Text;

namespace Mosaira.Client.Networking;

/// <summary>Lays a JSON text out for reading, one member a line, without parsing it.</summary>
public class JsonFormatter(string json)
{
    readonly StringWalker _walker = new(json);
    readonly IndentWriter _writer = new();
    readonly StringBuilder _line = new();
    bool _quoted;

    public string Format()
    {
        while (_walker.MoveNext())
            Take(_walker.CurrentChar);
        EndLine();
        return _writer.ToString();
    }

    void Take(char c)
    {
        if (c == '"' && !_walker.IsEscaped)
            _quoted = !_quoted;
        var opens = !_quoted && c is '{' or '[';
        var closes = !_quoted && c is '}' or ']';

        // For {"a":[1]} the lines are {, "a":, [, 1, ] and }. A closing bracket does not end its
        // own line, so that a following comma stays beside it.
        if (opens || closes)
            EndLine();
        if (closes)
            _writer.UnIndent();
        _line.Append(c);
        if (opens || (!_quoted && c == ','))
            EndLine();
        if (opens)
            _writer.Indent();
    }

    void EndLine()
    {
        if (_line.ToString().Trim() is { Length: > 0 } line)
            _writer.WriteLine(line);
        _line.Clear();
    }
}

/// <summary>Steps through a text and knows whether the current character follows an escaping backslash.</summary>
public class StringWalker(string text)
{
    readonly string _s = text;

    public int Index { get; private set; } = -1;
    public bool IsEscaped { get; private set; }
    public char CurrentChar { get; private set; }

    public bool MoveNext()
    {
        if (Index == _s.Length - 1)
            return false;
        // CurrentChar is still the previous character here. After two backslashes a quote is not
        // escaped, because the second backslash was itself escaped.
        IsEscaped = !IsEscaped && CurrentChar == '\\';
        CurrentChar = _s[++Index];
        return true;
    }
}

/// <summary>Collects indented lines.</summary>
public class IndentWriter
{
    const int BlanksPerLevel = 4;

    readonly StringBuilder _text = new();
    int _level;

    public void Indent() => _level++;

    /// <summary>
    /// Stops at zero, because a surplus closing bracket would otherwise give Append a negative
    /// count, which throws.
    /// </summary>
    public void UnIndent() => _level = Math.Max(0, _level - 1);

    public void WriteLine(string line) => _text.Append(' ', _level * BlanksPerLevel).Append(line).Append('\n');

    public override string ToString() => _text.ToString();
}
