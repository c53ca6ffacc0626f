/*
 * Holds a line of text, a caret and an uncommitted composition, and mirrors them into a display
 * text. Edits run through Replace, which filters the input, places the caret and then raises
 * Changed; caret moves end in Show. Focus lives in Input.FocusedField, which BeginEdit and EndEdit
 * pass from field to field.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Mosaira.Runtime.UI;

/// <summary>One line of typed text. While it has the focus it takes every key, Escape included.</summary>
public sealed class InputField : Component, IPressHandler
{
    const float BlinkSeconds = 1;

    string _value = "";
    string _composition = "";
    int _caret;
    float _blinkStart;

    public event Action<InputField>? Changed;
    public event Action<InputField>? EditBegan;
    public event Action<InputField>? EditEnded;

    /// <summary>Follows <see cref="EditEnded"/> when it was Enter that ended the edit.</summary>
    public event Action? Submitted;

    public required Text Display { get; init; }
    public Text? Placeholder { get; init; }

    /// <summary>A child of the display's node.</summary>
    public required Node Caret { get; init; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Accepts digits only, after an optional minus sign.</summary>
    public bool IntegerOnly { get; set; }

    public bool Interactable { get; set; } = true;
    public bool IsFocused => Input.FocusedField == this;

    [AllowNull]
    public string Value { get => _value; set => Replace(0, _value.Length, value ?? ""); }

    public void BeginEdit()
    {
        if (!Interactable || IsFocused)
            return;
        // The old field finishes first, so its EditEnded precedes this field's EditBegan. The
        // caret is placed last, at the end of whatever value the EditBegan handlers leave.
        Input.FocusedField?.EndEdit();
        EditBegan?.Invoke(this);
        Input.FocusedField = this;
        MoveCaret(_value.Length);
    }

    public void EndEdit()
    {
        if (!IsFocused)
            return;
        // Focus goes first, so a handler that calls EndEdit again returns at once. The open
        // composition is then committed as typed text before EditEnded reports the value.
        Input.FocusedField = null;
        Type(_composition);
        EditEnded?.Invoke(this);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        BeginEdit();
        // Comes after BeginEdit, which would otherwise put the caret at the end.
        MoveCaret(Display.Layout.IndexAt(pointer.PositionIn(Display.Node) - Display.Node.Rect.Min));
    }

    protected override void Activated() => Show();

    /// <summary>
    /// Drops the composition and the focus without raising EditEnded.
    /// </summary>
    protected override void Deactivated()
    {
        _composition = "";
        if (IsFocused)
            Input.FocusedField = null;
    }

    protected override void LateUpdate()
    {
        // Lit for the first half of each second since the caret last moved: on at 0.3, off at 0.7.
        Caret.Active = IsFocused && Maths.Repeat(Time.Real - _blinkStart, BlinkSeconds) < BlinkSeconds / 2;
        if (Caret.Active)
            Caret.LocalPosition = new(Display.Node.Rect.Min + Display.Layout.CaretPosition(_caret + _composition.Length), 0);
    }

    internal void Type(string text)
    {
        _composition = "";
        Replace(_caret, 0, text);
    }

    internal void Compose(string text)
    {
        _composition = text;
        Show();
    }

    internal void PressKey(Key key)
    {
        if (_composition.Length > 0)
            return;
        // Steps cover whole text elements, so a letter and its combining accent go together. At
        // either end of the text the step is empty, and Backspace or Delete there changes nothing.
        var before = StringInfo.ParseCombiningCharacters(_value).LastOrDefault(start => start < _caret);
        var after = _caret + StringInfo.GetNextTextElementLength(_value, _caret);
        switch (key)
        {
            case Key.Backspace:
                Replace(before, _caret - before, "");
                break;
            case Key.Delete:
                Replace(_caret, after - _caret, "");
                break;
            case Key.Left or Key.Right:
                MoveCaret(key == Key.Left ? before : after);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : _value.Length);
                break;
            case Key.Enter:
                EndEdit();
                Submitted?.Invoke();
                break;
            case Key.Escape or Key.Tab:
                EndEdit();
                break;
        }
    }

    void Replace(int start, int length, string inserted)
    {
        var (head, tail) = (_value[..start], _value[(start + length)..]);
        // Each rune is judged alone, so one that does not fit is skipped and a later one may still
        // enter. The limit counts UTF-16 units: with limit 5 and "abcd", a two-unit emoji is
        // dropped but a letter fits.
        foreach (var rune in inserted.EnumerateRunes())
        {
            var fits = CharacterLimit <= 0 || head.Length + tail.Length + rune.Utf16SequenceLength <= CharacterLimit;
            var allowed = IntegerOnly ? rune.Value is >= '0' and <= '9' || rune.Value == '-' && head.Length == 0 : rune.Value >= ' ';
            if (fits && allowed)
                head += rune.ToString();
        }

        var changed = _value != head + tail;
        _value = head + tail;
        // Brings the caret within the new value before Show inserts at it, and before handlers
        // run.
        MoveCaret(head.Length);
        if (changed)
            Changed?.Invoke(this);
    }

    void MoveCaret(int index)
    {
        _caret = Math.Clamp(index, 0, _value.Length);
        _blinkStart = Time.Real;
        Show();
    }

    void Show()
    {
        Display.Value = _value.Insert(_caret, _composition);
        Placeholder?.Enabled = Display.Value.Length == 0;
    }
}
