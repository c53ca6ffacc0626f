using System.Numerics;
using Mosaira.Runtime.UI;

namespace Mosaira.Runtime;

/// <summary>
/// The pointer and the keyboard as one frame sees them. The host queues events with the <c>Send</c> calls; a frame
/// takes them up to the first press or release, so even the quickest click shows as a press and then a release.
/// </summary>
public static class Input
{
    static readonly Queue<InputEvent> Pending = new();
    static readonly HashSet<Key> KeysHeld = [];

    /// <summary>The keys newly pressed in this frame that the focused field took.</summary>
    static readonly HashSet<Key> KeysTyped = [];
    static readonly bool[] ButtonsHeld = new bool[2];

    /// <summary>The press or release that this frame took, if any.</summary>
    static InputEvent _transition;

    enum Kind { None, Move, Wheel, Text, Composition, ButtonDown, ButtonUp, KeyDown, KeyUp }

    /// <summary>On the screen, from its bottom left.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float WheelDelta { get; private set; }

    /// <summary>False while a plug-in's prompt is up, which takes the key for itself.</summary>
    public static bool BackPressed => KeyDown(Key.Escape) && !Node.FindAll<Bridge.IPromptView>().Any();

    /// <summary>The widget that would take a press at the pointer's position.</summary>
    public static Node? NodeUnderPointer => HitTest(PointerPosition);

    /// <summary>The field that takes typing. While there is one, the host turns the system's text input on.</summary>
    public static InputField? FocusedField { get; internal set; }

    /// <summary>Lets a developer scene claim F11, which otherwise toggles full screen.</summary>
    public static bool GameOwnsFunctionKeys { get; set; }

    public static bool HasPendingEvents => Pending.Count > 0;

    public static bool PointerDown(PointerButton button = PointerButton.Left) => Took(Kind.ButtonDown, (int)button);

    public static bool PointerUp(PointerButton button = PointerButton.Left) => Took(Kind.ButtonUp, (int)button);

    public static bool PointerHeld(PointerButton button = PointerButton.Left) => ButtonsHeld[(int)button];

    public static bool KeyDown(Key key) => Took(Kind.KeyDown, (int)key);

    /// <summary>Like <see cref="KeyDown"/>, and also true for a key that the focused field took in this frame.</summary>
    public static bool KeyPressed(Key key) => KeyDown(key) || KeysTyped.Contains(key);

    public static bool KeyHeld(Key key) => KeysHeld.Contains(key);

    public static Node? HitTest(Vector2 screenPoint) => PointerRouter.HitTest(screenPoint);

    /// <summary>Those of the widgets that a press at their centre would land on. The scene is sorted once for them all.</summary>
    public static List<T> Reachable<T>(IEnumerable<T> widgets) where T : Component
    {
        var candidates = widgets.ToList();
        var items = World.Current.PaintOrder.Collect(World.Current.RootList);
        List<T> reached = [];
        foreach (var widget in candidates)
        {
            if (widget.IsRunning && PointerRouter.HitTest(items, widget.Node.ScreenRect.Center)?.IsWithin(widget.Node) == true)
                reached.Add(widget);
        }
        return reached;
    }

    public static void SendMove(Vector2 position) => Pending.Enqueue(new(Kind.Move, Point: position));

    public static void SendButton(Vector2 position, bool down, PointerButton button = PointerButton.Left) =>
        Pending.Enqueue(new(down ? Kind.ButtonDown : Kind.ButtonUp, (int)button, position));

    public static void SendWheel(float notches) => Pending.Enqueue(new(Kind.Wheel, Point: new(0, notches)));

    /// <summary>A press of a key that is already held counts as a repeat, which only input fields hear.</summary>
    public static void SendKey(Key key, bool down) => Pending.Enqueue(new(down ? Kind.KeyDown : Kind.KeyUp, (int)key));

    /// <summary>Typed, committed by an input method, or pasted.</summary>
    public static void SendText(string text) => Pending.Enqueue(new(Kind.Text, Text: text));

    /// <summary>What an input method is still composing.</summary>
    public static void SendComposition(string text) => Pending.Enqueue(new(Kind.Composition, Text: text));

    internal static void BeginFrame()
    {
        _transition = default;
        WheelDelta = 0;
        KeysTyped.Clear();
        while (_transition.Kind == Kind.None && Pending.TryDequeue(out var next))
            World.Guard(next, Take);
    }

    internal static void Reset()
    {
        Pending.Clear();
        KeysHeld.Clear();
        KeysTyped.Clear();
        Array.Clear(ButtonsHeld);
        (_transition, PointerPosition, FocusedField, GameOwnsFunctionKeys) = (default, new(-1), null, false);
    }

    static void Take(InputEvent next)
    {
        switch (next.Kind)
        {
            case Kind.Move:
                PointerPosition = next.Point;
                break;
            case Kind.Wheel:
                WheelDelta += next.Point.Y;
                break;
            case Kind.Text:
                FocusedField?.Type(next.Text);
                break;
            case Kind.Composition:
                FocusedField?.Compose(next.Text);
                break;
            case Kind.ButtonDown or Kind.ButtonUp:
                PointerPosition = next.Point;
                ButtonsHeld[next.Code] = next.Kind == Kind.ButtonDown;
                _transition = next;
                break;
            case Kind.KeyDown:
                var isNew = KeysHeld.Add((Key)next.Code);
                if (FocusedField is { } field)
                {
                    field.PressKey((Key)next.Code);
                    if (isNew)
                        KeysTyped.Add((Key)next.Code);
                }
                else if (isNew)
                    _transition = next;
                break;
            case Kind.KeyUp:
                KeysHeld.Remove((Key)next.Code);
                break;
        }
    }

    static bool Took(Kind kind, int code) => _transition.Kind == kind && _transition.Code == code;

    readonly record struct InputEvent(Kind Kind, int Code = 0, Vector2 Point = default, string Text = "");
}
