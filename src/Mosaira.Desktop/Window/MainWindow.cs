using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Mosaira.Runtime;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Storage;
using Mosaira.Runtime.UI;

namespace Mosaira.Desktop.Window;

/// <summary>The game's window: it steps a world by the wall clock and shows what the world draws.</summary>
public sealed class MainWindow : Game
{
    const string NoDisplay = "Mosaira needs a display; start it from a desktop session.";

    /// <summary>After a longer hitch the game slows down rather than leaps.</summary>
    const float LongestStep = 0.1f;

    static readonly TimeSpan UnfocusedNap = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan EventPumpInterval = TimeSpan.FromMilliseconds(50);

    /// <summary>The window's size in the profile's settings, so that a start opens the window as the player left it.</summary>
    const string KeptWidth = "WindowWidth", KeptHeight = "WindowHeight";

    /// <summary>A kept size below this is taken for a mistake, and the window opens at its usual size.</summary>
    static readonly (int Width, int Height) SmallestKept = (320, 180);

    /// <summary>How often the size is looked at; a size seen twice running has settled, and a drag that goes on is not written.</summary>
    static readonly TimeSpan SizeLookInterval = TimeSpan.FromMilliseconds(250);

    readonly GraphicsDeviceManager _graphics;
    readonly DrawList _frame = new();
    readonly Stopwatch _sinceStep = new();
    World? _world;
    WindowEvents _events = null!;
    FullScreen _fullScreen = null!;
    Action<MainWindow>? _afterFrame;
    InputField? _typingInto;
    readonly Stopwatch _sinceSizeLooked = new();
    (int Width, int Height) _sizeLastLooked;

    MainWindow()
    {
        _graphics = new(this)
        {
            PreferredBackBufferWidth = Screen.Width,
            PreferredBackBufferHeight = Screen.Height,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = false,
        };
        (IsMouseVisible, IsFixedTimeStep, InactiveSleepTime) = (true, false, TimeSpan.Zero);
        Window.AllowUserResizing = true;
    }

    public FrameRenderer Renderer { get; private set; } = null!;
    public Letterbox Letterbox =>
        new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <summary>The window's size on the screen, which the back buffer follows a frame or so later.</summary>
    public (int Width, int Height) ShownSize => _fullScreen.ShownSize();

    public (int Width, int Height) DisplaySize => (_fullScreen.Display().Width, _fullScreen.Display().Height);

    /// <summary>Opens the window with its renderer ready, and makes that the one for snapshots.</summary>
    public static MainWindow Open()
    {
        if (OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY") + Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new StartupException(NoDisplay);
        try
        {
            var window = new MainWindow();
            window.RunOneFrame();
            if (Sdl.DrawsOffScreen)
                throw new StartupException(NoDisplay);
            window._events = new(() => window.Letterbox);
            return window;
        }
        catch (Exception fault)
            when (fault is NoSuitableGraphicsDeviceException or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Info(fault);
            throw new StartupException("Mosaira could not open an OpenGL window; check the display and the graphics driver.");
        }
    }

    /// <summary>Takes the size that the window had when this profile last played, as far as the display holds it.</summary>
    public void TakeKeptSize()
    {
        var (width, height) = (Prefs.GetInt(KeptWidth), Prefs.GetInt(KeptHeight));
        if (width < SmallestKept.Width || height < SmallestKept.Height)
            return;
        var display = _fullScreen.Display();
        if (display.Width > 0 && display.Height > 0)
            (width, height) = (Math.Min(width, display.Width), Math.Min(height, display.Height));
        Sdl.SDL_SetWindowSize(Window.Handle, width, height);
        _sizeLastLooked = (width, height);
    }

    /// <summary>Runs until the window is closed or the game quits.</summary>
    public void Play(World world, Action<MainWindow>? afterFrame = null)
    {
        (_world, _afterFrame) = (world, afterFrame);
        world.Pictures = Renderer;
        _events.TakesInput = true;
        _sinceStep.Restart();
        Run();
        world.Pictures = null;
    }

    /// <summary>Waits for the task while the window answers the desktop, which would otherwise soon call it unresponsive.</summary>
    public void Await(Task task)
    {
        while (!((IAsyncResult)task).AsyncWaitHandle.WaitOne(EventPumpInterval))
            Sdl.SDL_PumpEvents();
    }

    protected override void Initialize()
    {
        base.Initialize();
        Window.Title = "Mosaira";
        DriverHeap.KeepFramesPages(Sdl.GraphicsRenderer());
        Renderer = new(GraphicsDevice);
        _fullScreen = new(Window.Handle);
        Snapshot.Painter = Renderer;
        var icon = Resources.Texture("App/icon").NominalPixels();
        Sdl.SetIcon(Window.Handle, icon.Width, icon.Height, icon.Rgba);
        Sdl.SDL_StopTextInput();
    }

    protected override void Update(GameTime gameTime)
    {
        if (_world is null)
            return;
        _world.SetFocus(!_events.FocusLost);
        if (_world.HasFocus)
            StepWorld(_world);
        else
            Doze();
        _events.NeedsRedraw = false;
        _afterFrame?.Invoke(this);
        FollowRequests();
    }

    protected override void Draw(GameTime gameTime)
    {
        _world?.DrawFrame(_frame, Letterbox.Scale);
        Renderer.Draw(_frame, Letterbox);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        // Resting here, and not before the step, keeps the way from a click to its picture short.
        var spare = TimeSpan.FromSeconds(1.0 / Math.Max(1, App.TargetFrameRate)) - _sinceStep.Elapsed;
        if (_world is not null && App.TargetFrameRate > 0 && spare > TimeSpan.Zero)
            Thread.Sleep(spare);
    }

    protected override void Dispose(bool disposing)
    {
        Snapshot.Painter = null;
        if (disposing)
        {
            Renderer?.Dispose();
            _events?.Dispose();
            // Closing the display tears down the driver's drawing threads; with a frame still queued for them, a thread that
            // the machine's load kept from starting it misses the frame and the others wait for it forever.
            Sdl.FinishDrawing();
        }
        base.Dispose(disposing);
    }

    void StepWorld(World world)
    {
        var seconds = MathF.Min((float)_sinceStep.Elapsed.TotalSeconds, LongestStep);
        _sinceStep.Restart();
        world.Step(seconds);
        FrameworkDispatcher.Update();
    }

    void Doze()
    {
        if (!_events.NeedsRedraw)
            SuppressDraw();
        Thread.Sleep(UnfocusedNap);
        _sinceStep.Restart();
    }

    void FollowRequests()
    {
        if (App.QuitRequested)
        {
            KeepSize(atEnd: true);
            Exit();
        }
        if (_events.FullScreenToggled)
        {
            _events.FullScreenToggled = false;
            _fullScreen.Toggle();
        }
        _fullScreen.Follow();
        KeepSize();
        if (_graphics.SynchronizeWithVerticalRetrace != App.VSync)
        {
            // Applying changes sets the window to the preferred size, which must be the size it has now.
            var shown = GraphicsDevice.PresentationParameters;
            (_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight) = (shown.BackBufferWidth, shown.BackBufferHeight);
            _graphics.SynchronizeWithVerticalRetrace = App.VSync;
            _graphics.ApplyChanges();
        }
        if (_typingInto != Input.FocusedField)
            SwitchTextInput(_typingInto = Input.FocusedField);
    }

    /// <summary>Writes the window's size once it has settled; full screen is the display's size, and not the window's.</summary>
    /// <param name="atEnd">As the game quits, when whatever size the window has is the one to keep.</param>
    void KeepSize(bool atEnd = false)
    {
        if (!atEnd && _sinceSizeLooked.IsRunning && _sinceSizeLooked.Elapsed < SizeLookInterval)
            return;
        _sinceSizeLooked.Restart();
        var size = ShownSize;
        var settled = atEnd || size == _sizeLastLooked;
        _sizeLastLooked = size;
        if (!settled || _fullScreen.IsOn || size.Width < SmallestKept.Width || size.Height < SmallestKept.Height)
            return;
        Prefs.SetInt(KeptWidth, size.Width);
        Prefs.SetInt(KeptHeight, size.Height);
    }

    void SwitchTextInput(InputField? field)
    {
        if (field is null)
        {
            Sdl.SDL_StopTextInput();
            return;
        }
        var area = Letterbox.ToWindow(field.Node.ScreenRect);
        Sdl.SDL_SetTextInputRect([area.X, area.Y, area.Width, area.Height]);
        Sdl.SDL_StartTextInput();
    }
}
