namespace Mosaira.Runtime.UI;

/// <summary>Fires when a press begins and ends on it. It needs a graphic that takes the pointer on or below its node.</summary>
public class Button : Component, IPressHandler
{
    public event Action? Clicked;

    /// <summary>
    /// Raised when <see cref="IsPressed"/> or <see cref="Interactable"/> changes, for whatever gives the button its look.
    /// </summary>
    public event Action? StateChanged;

    public bool Interactable { get; set => Change(ref field, value); } = true;
    public bool IsPressed { get; private set => Change(ref field, value); }

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = Interactable;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            Click();
    }

    /// <summary>Fires the button whatever its state.</summary>
    public virtual void Click() => Clicked?.Invoke();

    protected override void Deactivated() => IsPressed = false;

    void Change(ref bool flag, bool value)
    {
        if (flag == value)
            return;
        flag = value;
        StateChanged?.Invoke();
    }
}
