/*
 * Listens to the button on its own node and applies scale and tint again at each state change. The
 * two nullable fields keep the look from before an effect; while one is set, that effect is on.
 */
using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

/// <summary>Shrinks a button a little while it is held and dulls it while it cannot be used.</summary>
sealed class PressLook : Component
{
    const float PressedScale = 0.94f;

    static readonly Color Dulled = new(0.7f, 0.7f, 0.7f);

    Button _button = null!;
    Vector3? _restScale;
    Color? _usableColor;

    protected override void Created()
    {
        _button = Node.Get<Button>();
        _button.StateChanged += Show;
        Show();
    }

    void Show()
    {
        // Only the first call in a press stores the scale, so a repeated change still gives 0.94
        // of the rest scale.
        if (_button.IsPressed)
            Node.LocalScale = (_restScale ??= Node.LocalScale) * PressedScale;
        else if (_restScale is { } scale)
            (Node.LocalScale, _restScale) = (scale, null);

        var face = Node.Get<Drawable>();
        if (!_button.Interactable)
            face.Color = (_usableColor ??= face.Color) * Dulled;
        else if (_usableColor is { } color)
            (face.Color, _usableColor) = (color, null);
    }
}
