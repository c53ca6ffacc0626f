using System.Numerics;
using System.Runtime.InteropServices;
using Mosaira.Runtime;

namespace Mosaira.Desktop.Window;

/// <summary>Feeds SDL's events to the game. Polling the mouse instead would lose a click that is shorter than a frame.</summary>
sealed class WindowEvents : IDisposable
{
    const int ControlOrCommand = 0x00C0 | 0x0C00;
    const int ScancodeFlag = 1 << 30;

    static readonly Dictionary<int, Key> NamedKeys = new()
    {
        [27] = Key.Escape, [13] = Key.Enter, [8] = Key.Backspace, [127] = Key.Delete, [32] = Key.Space, [9] = Key.Tab,
        [ScancodeFlag | 74] = Key.Home, [ScancodeFlag | 75] = Key.PageUp, [ScancodeFlag | 77] = Key.End, [ScancodeFlag | 78] = Key.PageDown,
        [ScancodeFlag | 79] = Key.Right, [ScancodeFlag | 80] = Key.Left, [ScancodeFlag | 81] = Key.Down, [ScancodeFlag | 82] = Key.Up,
        [ScancodeFlag | 88] = Key.Enter, [ScancodeFlag | 224] = Key.Control, [ScancodeFlag | 225] = Key.Shift,
        [ScancodeFlag | 226] = Key.Alt, [ScancodeFlag | 228] = Key.Control, [ScancodeFlag | 229] = Key.Shift,
        [ScancodeFlag | 230] = Key.Alt,
    };

    readonly Func<Letterbox> _letterbox;
    readonly Sdl.EventWatch _watch;

    public WindowEvents(Func<Letterbox> letterbox)
    {
        _letterbox = letterbox;
        Sdl.SDL_AddEventWatch(_watch = Take, 0);
    }

    /// <summary>A window that never had the focus, as on a virtual screen, has not lost it.</summary>
    public bool FocusLost { get; private set; }

    /// <summary>Until the game plays, only the window's own events count, and the player's go unheard.</summary>
    public bool TakesInput { get; set; }

    public bool FullScreenToggled { get; set; }
    public bool NeedsRedraw { get; set; }

    public void Dispose() => Sdl.SDL_DelEventWatch(_watch, 0);

    // The offsets are those of the members of SDL_Event.
    int Take(nint userData, nint sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type == Sdl.WindowEvent)
        {
            FocusLost = Marshal.ReadByte(sdlEvent, 12) switch { Sdl.FocusLost => true, Sdl.FocusGained => false, _ => FocusLost };
            NeedsRedraw = true;
            return 0;
        }
        if (!TakesInput)
            return 0;
        switch (type)
        {
            case Sdl.MouseMotion when !FocusLost:
                Input.SendMove(PointerOf(sdlEvent));
                break;
            case Sdl.MouseButtonDown or Sdl.MouseButtonUp when Marshal.ReadByte(sdlEvent, 16) is (1 or 3) and var button:
                Input.SendButton(PointerOf(sdlEvent), type == Sdl.MouseButtonDown, button == 1 ? PointerButton.Left : PointerButton.Right);
                break;
            case Sdl.MouseWheel when !FocusLost:
                Input.SendWheel(Marshal.ReadInt32(sdlEvent, 20) - Marshal.ReadInt32(sdlEvent, 16));
                break;
            case Sdl.KeyDown or Sdl.KeyUp when KeyOf(Marshal.ReadInt32(sdlEvent, 20)) is { } key:
                TakeKey(key, type == Sdl.KeyDown, isRepeat: Marshal.ReadByte(sdlEvent, 13) != 0,
                    modifiers: Marshal.ReadInt16(sdlEvent, 24));
                break;
            case Sdl.TextInput:
                Input.SendText(Marshal.PtrToStringUTF8(sdlEvent + 12)!);
                break;
            case Sdl.TextEditing:
                Input.SendComposition(Marshal.PtrToStringUTF8(sdlEvent + 12)!);
                break;
        }
        return 0;
    }

    void TakeKey(Key key, bool down, bool isRepeat, int modifiers)
    {
        if (key == Key.F11 && !Input.GameOwnsFunctionKeys)
            FullScreenToggled |= down && !isRepeat;
        else if (down && key == Key.V && (modifiers & ControlOrCommand) != 0)
            World.Current.Post(() => Input.SendText(Sdl.ClipboardText()));
        else
            Input.SendKey(key, down);
    }

    Vector2 PointerOf(nint sdlEvent) => _letterbox().ToScreen(new(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24)));

    static Key? KeyOf(int code) => code switch
    {
        >= 'a' and <= 'z' => Key.A + (code - 'a'),
        >= '0' and <= '9' => Key.D0 + (code - '0'),
        >= (ScancodeFlag | 58) and <= (ScancodeFlag | 69) => Key.F1 + (code - (ScancodeFlag | 58)),
        _ => NamedKeys.TryGetValue(code, out var key) ? key : null,
    };
}
