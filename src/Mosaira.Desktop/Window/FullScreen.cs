using System.Diagnostics;
using Mosaira.Runtime;

namespace Mosaira.Desktop.Window;

/// <summary>
/// Full screen as a window that covers its display, with the game letterboxed in it, and the way back to the window's
/// own size and place. A window manager is asked for full screen; where none answers, the window covers the display itself.
/// </summary>
sealed class FullScreen(nint window)
{
    /// <summary>How long a window manager has to make the window cover its display before the window does it alone.</summary>
    static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(0.5);

    readonly Stopwatch _sinceAsked = new();
    Sdl.Rect? _windowed;
    bool _coversByItself;

    public bool IsOn => _windowed is not null;

    public void Toggle()
    {
        if (_windowed is { } windowed)
            Leave(windowed);
        else
            Enter();
    }

    /// <summary>Called every frame.</summary>
    public void Follow()
    {
        if (!_sinceAsked.IsRunning || _sinceAsked.Elapsed < AnswerTime)
            return;
        _sinceAsked.Reset();
        if (IsOn && !_coversByItself && !Covers(Display()))
            CoverAlone();
    }

    void Enter()
    {
        Sdl.SDL_GetWindowPosition(window, out var x, out var y);
        Sdl.SDL_GetWindowSize(window, out var width, out var height);
        (_windowed, _coversByItself) = (new(x, y, width, height), false);
        if (Sdl.SDL_SetWindowFullscreen(window, Sdl.FullScreenDesktop) != 0)
            CoverAlone();
        else
            _sinceAsked.Restart();
    }

    void Leave(Sdl.Rect windowed)
    {
        _windowed = null;
        _sinceAsked.Reset();
        if (_coversByItself)
            Sdl.SDL_SetWindowBordered(window, 1);
        else
            ToWindowMode();
        Sdl.SDL_SetWindowSize(window, windowed.Width, windowed.Height);
        Sdl.SDL_SetWindowPosition(window, windowed.X, windowed.Y);
    }

    void CoverAlone()
    {
        Log.Info("No window manager made the window full screen, so it covers the display by itself.");
        _coversByItself = true;
        var display = Display();
        ToWindowMode();
        Sdl.SDL_SetWindowBordered(window, 0);
        Sdl.SDL_SetWindowPosition(window, display.X, display.Y);
        Sdl.SDL_SetWindowSize(window, display.Width, display.Height);
    }

    /// <summary>
    /// Asks the system to end its full screen. Going on with the size and place asked for next is still the best there is when
    /// it says no, so the refusal is only reported.
    /// </summary>
    void ToWindowMode()
    {
        if (Sdl.SDL_SetWindowFullscreen(window, 0) != 0)
            Log.Warning($"The system did not take the window out of full screen: {Sdl.LastError}");
    }

    /// <summary>Where the window's display lies; all zeros, and reported, when the system cannot tell.</summary>
    public Sdl.Rect Display()
    {
        if (Sdl.SDL_GetDisplayBounds(Math.Max(0, Sdl.SDL_GetWindowDisplayIndex(window)), out var bounds) == 0)
            return bounds;
        Log.Warning($"The system did not tell where the window's display lies: {Sdl.LastError}");
        return default;
    }

    public (int Width, int Height) ShownSize()
    {
        Sdl.SDL_GetWindowSize(window, out var width, out var height);
        return Sdl.X11WindowSize(window) ?? (width, height);
    }

    bool Covers(Sdl.Rect display) => ShownSize() is var (width, height) && width >= display.Width && height >= display.Height;
}
