/*
 * Provides three independent components for the age popup: a number field that announces the start
 * of editing, a button that swells while held, and a colour switch for graphics and text outlines.
 * The button scaler follows the pointer through press, release and a check in Update, and all
 * three paths go through Animate, which keeps one scaling routine running at a time.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace QlmAgeGate.Core;

/// <summary>Stands beside an input field for a number, and tells when its editing begins.</summary>
public sealed class AgeGateUI_InputField : Component
{
    public event Action? onStartEdit;

    public InputField Field => Node.Get<InputField>();

    public int Number => Field.Value.ToInt();

    protected override void Created() => Field.EditBegan += _ => onStartEdit?.Invoke();
}

/// <summary>Swells a button while the pointer is held down over it.</summary>
public sealed class AgeGateUI_ButtonScaler : Component, IPressHandler
{
    public Button? _button;
    public bool _useAni = true;
    public float _scale = 1.1f;
    public float _playTime = 0.1f;

    Vector3 _orgScale = Vector3.One;
    bool _isPressed;
    bool _isOver;
    Routine? _aniCo;

    public void OnPointerDown(PointerEvent pointer)
    {
        _isPressed = true;
        Animate(down: _isOver = true);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // Has to come before _isPressed is cleared, because Animate does nothing for a button that
        // is not pressed.
        Animate(down: false);
        _isPressed = false;
    }

    protected override void Created() => (_button, _orgScale) = (_button ?? Node.FindBelow<Button>(), Node.LocalScale);

    protected override void Update()
    {
        // Sliding off a held button shrinks it and sliding back swells it again. A routine starts
        // only when the over state flips, not in each frame.
        if (_isPressed && _isOver != (Input.NodeUnderPointer?.IsWithin(Node) == true))
            Animate(down: _isOver = !_isOver);
    }

    void Animate(bool down)
    {
        if (_button is not { Interactable: true } || !_isPressed)
            return;
        // Two routines at once would overwrite each other's scale.
        _aniCo?.Stop();
        _aniCo = StartRoutine(down ? Co_Scale(_button.Node, 1, _scale) : Co_Scale(_button.Node, _scale, 1));
    }

    IEnumerator Co_Scale(Node button, float from, float to)
    {
        // With the default values the scale after 0.05 seconds of swelling is 1.05. If _useAni is
        // off or _playTime is 0, the loop is skipped and the final scale is set at once.
        for (var timer = 0f; _useAni && timer < _playTime; timer += Time.Delta)
        {
            button.LocalScale = _orgScale * float.Lerp(from, to, timer / _playTime);
            yield return null;
        }
        button.LocalScale = _orgScale * to;
    }
}

/// <summary>Gives some graphics, and the outlines of some texts, one colour out of a list.</summary>
public sealed class AgeGateUI_IndexableColors : Component
{
    public int _startIndex;
    public List<Color> _colors = [];
    public List<Graphic> _targets = [];
    public List<Text> _shadowTargets = [];

    /// <summary>
    /// Starts outside the list, so that a first request for colour 0 is not taken for a repeat.
    /// </summary>
    int _index = -1;

    public int ColorIndex { get => _index; set => SetColorIndex(value); }

    public void SetColorIndex(int index)
    {
        // An index outside the list leaves the present colour as it is.
        if (index < 0 || index == _index || index >= _colors.Count)
            return;
        _index = index;
        _targets.ForEach(target => target.Color = _colors[index]);
        _shadowTargets.ForEach(text => text.OutlineColor = _colors[index]);
    }
}
