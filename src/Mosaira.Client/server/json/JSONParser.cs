/*
 * Builds a JSONNode tree in a single pass. Run feeds the characters one by one to Take, which
 * collects a token and, at a colon, comma or bracket, turns it into a name or a scalar, or opens
 * or closes a container. Between characters the state is the token, the pending name, the quote
 * flags, the stack of open containers and _current, the container that receives items. An instance
 * is good for one run, since nothing resets the position.
 */
using System.Globalization;
using System.Text;

namespace Mosaira.Client.Networking;

/// <summary>
/// The lenient one-pass reader of the text form. Quotes only protect characters, so every scalar comes out as text and an empty
/// one is dropped. A text whose brackets never close gives its innermost open container.
/// </summary>
/// <param name="keepEmptyTexts">Keeps a scalar written as "", for stored data that must come back as it was.</param>
sealed class JSONParser(string text, bool keepEmptyTexts)
{
    const int UnicodeEscapeDigits = 4;

    readonly Stack<JSONNode> _open = new();
    readonly StringBuilder _token = new();
    JSONNode? _current;
    string _name = "";
    bool _quoted;
    bool _tokenHadQuotes;
    int _position;

    public static JSONNode? Parse(string text, bool keepEmptyTexts = false) => new JSONParser(text, keepEmptyTexts).Run();

    JSONNode? Run()
    {
        while (_position < text.Length)
            Take(text[_position++]);
        return _quoted ? throw new FormatException("JSON Parse: Quotation marks seems to be messed up.") : _current;
    }

    void Take(char c)
    {
        switch (c)
        {
            // Stands before the quoted case, so raw line breaks are dropped inside quotes as well.
            case '\r' or '\n':
                break;
            case '"':
                _quoted = !_quoted;
                _tokenHadQuotes = true;
                break;
            case '\\':
                TakeEscape();
                break;
            case var _ when _quoted:
                _token.Append(c);
                break;
            case '{' or '[':
                Open(c == '{' ? new JSONClass() : new JSONArray());
                break;
            case '}' or ']':
                Close();
                break;
            case ':':
                _name = _token.ToString();
                _token.Clear();
                _tokenHadQuotes = false;
                break;
            case ',':
                EndScalar(_name);
                break;
            case not (' ' or '\t'):
                _token.Append(c);
                break;
        }
    }

    /// <summary>
    /// Consumes the character after the backslash, so that an escaped quote does not toggle
    /// _quoted. Outside quotes that character is dropped.
    /// </summary>
    void TakeEscape()
    {
        if (_position == text.Length)
            return;
        var c = text[_position++];
        if (_quoted)
            _token.Append(c switch { 't' => '\t', 'r' => '\r', 'n' => '\n', 'b' => '\b', 'f' => '\f', 'u' => TakeCodeUnit(), _ => c });
    }

    /// <summary>
    /// Four hex digits make one UTF-16 unit: 0041 gives A. A character beyond 16 bits comes as two
    /// escapes, appended one after the other.
    /// </summary>
    char TakeCodeUnit()
    {
        var digits = text.AsSpan(_position, Math.Min(UnicodeEscapeDigits, text.Length - _position));
        if (digits.Length < UnicodeEscapeDigits || !ushort.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var unit))
            throw new FormatException("JSON Parse: Malformed \\u escape");
        _position += UnicodeEscapeDigits;
        return (char)unit;
    }

    void Open(JSONNode container)
    {
        if (_open.Count == JSONNode.MaxDepth)
            throw new FormatException("JSON Parse: Nested too deeply");
        // Attached before the push, while _current is still the parent.
        Attach(_name.Trim(), container);
        _open.Push(container);
        _current = container;
        ForgetToken();
    }

    void Close()
    {
        if (!_open.TryPop(out _))
            throw new FormatException("JSON Parse: Too many closing brackets");
        // _current is still the closing container, so a last scalar with no comma after it lands
        // there. When the root closes, no parent is left and _current stays on the root, which Run
        // returns.
        EndScalar(_name.Trim());
        if (_open.TryPeek(out var parent))
            _current = parent;
    }

    void EndScalar(string name)
    {
        // In [1,,2] the second comma finds an empty token, so the array gets two elements.
        if (_token.Length > 0 || (keepEmptyTexts && _tokenHadQuotes))
            Attach(name, new JSONData(_token.ToString()));
        ForgetToken();
    }

    /// <summary>
    /// An item without a name is dropped inside an object, where JSONClass.Add would otherwise give
    /// it a random key.
    /// </summary>
    void Attach(string name, JSONNode node)
    {
        if (_current is JSONArray || name.Length > 0)
            _current?.Add(name, node);
    }

    void ForgetToken()
    {
        _token.Clear();
        _tokenHadQuotes = false;
        _name = "";
    }
}
