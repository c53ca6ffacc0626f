using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Harness;

// Everything here goes the way of a player's input: through the event queue and real hit-testing.
public sealed partial class GameHarness
{
    const int DragFrames = 8;
    const float ReachSeconds = 10;

    /// <summary>The lettering that is on the screen.</summary>
    public static IEnumerable<Text> VisibleTexts =>
        Node.FindAll<Text>()
            .Where(text => text is { Enabled: true, Value.Length: > 0, Alpha: > 0 } && text.Node.ScreenRect.Overlaps(Screen.Bounds));

    /// <summary>The buttons that a click at their centre would reach now.</summary>
    public static IEnumerable<Button> ReachableButtons => Input.Reachable(Node.FindAll<Button>());

    public static bool IsReachable(Node widget) => Input.HitTest(widget.ScreenRect.Center)?.IsWithin(widget) == true;

    public static bool Shows(string text) => VisibleTexts.Any(shown => shown.Value.Contains(text));

    public static string DescribeScreen() =>
        $"Popup: {PopupManager.Instance.Alive()?.GetCurrentPopup()}\n"
        + $"Frontmost at the centre: {Input.HitTest(Screen.Center)}\n"
        + $"Buttons: {string.Join(", ", ReachableButtons.Select(button => button.Node.Name))}\n"
        + $"Texts: {string.Join(" | ", VisibleTexts.Select(text => text.Value))}";

    /// <summary>Waits for a popup to be the current one and live on an active node: an id on top whose popup is gone is not.</summary>
    public T Popup<T>(PopupManager.ID id, float limitSeconds = 30) where T : UIPopup
    {
        T? Shown() => PopupManager.Instance.Alive() is { } popups && popups.GetCurrentPopup() == id
            ? popups.GetPopup<T>(id) is { Node.ActiveInHierarchy: true } popup ? popup : null
            : null;
        RunUntil(() => Shown() is not null, limitSeconds, $"popup {id} on top and live");
        return Shown()!;
    }

    /// <summary>Waits for a component to be on an active node.</summary>
    public T Await<T>(float limitSeconds = 30) where T : Component
    {
        RunUntil(() => Node.FindAll<T>().Any(), limitSeconds, $"a {typeof(T).Name} on the screen");
        return Node.FindAll<T>().First();
    }

    /// <summary>Presses the button of that <c>BTN</c> slot, on whichever screen of its class a player can reach it.</summary>
    public void Press(Enum slot) => Press($"{slot.GetType().DeclaringType!.Name}.{slot}", () => Node.FindAll<UIMono>()
        .Where(slot.GetType().DeclaringType!.IsInstanceOfType).Select(screen => screen.m_Btn[Convert.ToInt32(slot)].Node));

    public void Press(string buttonName) =>
        Press(buttonName, () => Node.FindAll<Button>().Select(button => button.Node).Where(node => node.Name == buttonName));

    public void Press(Component widget) => Press(widget.Node);

    public void Press(Node widget) => Press(widget.Path, () => [widget]);

    public void Click(Vector2 screenPoint, PointerButton button = PointerButton.Left)
    {
        Input.SendButton(screenPoint, down: true, button);
        Input.SendButton(screenPoint, down: false, button);
        StepThroughInput();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Input.SendButton(from, down: true);
        for (var i = 0; i <= DragFrames; i++)
        {
            Input.SendMove(Vector2.Lerp(from, to, (float)i / DragFrames));
            Step();
        }
        Input.SendButton(to, down: false);
        StepThroughInput();
    }

    public void Wheel(Vector2 screenPoint, float notches)
    {
        Input.SendMove(screenPoint);
        Input.SendWheel(notches);
        StepThroughInput();
    }

    public void PressKey(Key key)
    {
        Input.SendKey(key, down: true);
        Input.SendKey(key, down: false);
        StepThroughInput();
    }

    public void Escape() => PressKey(Key.Escape);

    /// <summary>Clicks into a field, types, and ends the edit with Enter.</summary>
    public void Type(InputField field, string text)
    {
        Press(field);
        Input.SendText(text);
        PressKey(Key.Enter);
    }

    public void SetFocus(bool focused)
    {
        World.Current.SetFocus(focused);
        Check();
    }

    /// <summary>Like a player, waits until the widget is uncovered and has nearly come to rest.</summary>
    void Press(string description, Func<IEnumerable<Node>> candidates)
    {
        Node? target = null;
        Vector2? lastSeen = null;
        RunUntil(() =>
        {
            target = candidates().FirstOrDefault(IsReachable);
            var (before, now) = (lastSeen, lastSeen = target?.ScreenRect.Center);
            return before is not null && now is not null && Vector2.Distance(before.Value, now.Value) < 2;
        }, ReachSeconds, $"{description} within reach");
        Click(lastSeen!.Value);
    }

    void StepThroughInput()
    {
        while (Input.HasPendingEvents)
            Step();
    }
}
