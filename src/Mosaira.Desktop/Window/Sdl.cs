using System.Runtime.InteropServices;

namespace Mosaira.Desktop.Window;

/// <summary>The few calls into the SDL library that MonoGame ships but does not pass on.</summary>
static class Sdl
{
    public const uint WindowEvent = 0x200, KeyDown = 0x300, KeyUp = 0x301, TextEditing = 0x302, TextInput = 0x303;
    public const uint MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402, MouseWheel = 0x403;
    public const byte FocusGained = 12, FocusLost = 13;
    public const uint FullScreenDesktop = 0x1001;

    [StructLayout(LayoutKind.Sequential)]
    public record struct Rect(int X, int Y, int Width, int Height);

    const string Library = "SDL2";

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly,
        (name, assembly, search) => name != Library ? 0 : NativeLibrary.Load(LibraryFile, assembly, search));

    static string LibraryFile =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, nint sdlEvent);

    /// <summary>When no display answers, SDL quietly falls back on a driver whose windows nobody can see.</summary>
    public static bool DrawsOffScreen => Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) is "offscreen" or "dummy";

    /// <summary>What went wrong in the last call that failed on this thread.</summary>
    public static string LastError => Marshal.PtrToStringUTF8(SDL_GetError()) ?? "";

    public static string ClipboardText() => Take(SDL_GetClipboardText(), text => Marshal.PtrToStringUTF8(text) ?? "");

    public static (string? Language, string? Country) PreferredLocale() => Take(SDL_GetPreferredLocales(), locales => locales == 0
        ? default
        : (Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(locales)), Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(locales, nint.Size))));

    public static void SetIcon(nint window, int width, int height, byte[] rgba)
    {
        var pinned = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        var surface = SDL_CreateRGBSurfaceFrom(pinned.AddrOfPinnedObject(), width, height, 32, width * 4,
            0xff, 0xff00, 0xff0000, 0xff000000);
        SDL_SetWindowIcon(window, surface);
        SDL_FreeSurface(surface);
        pinned.Free();
    }

    /// <summary>
    /// Waits until the device has done everything it was given, on the thread whose context is current. A software driver
    /// that is closed while a frame is still being handed to its threads may lose one of them and wait for it forever.
    /// </summary>
    public static void FinishDrawing()
    {
        var finish = SDL_GL_GetProcAddress("glFinish");
        if (finish != 0 && SDL_GL_GetCurrentContext() != 0)
            Marshal.GetDelegateForFunctionPointer<GlFinish>(finish)();
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void GlFinish();

    /// <summary>The name that the current context's driver gives its renderer, or an empty one where it gives none.</summary>
    public static string GraphicsRenderer()
    {
        const int Renderer = 0x1F01;
        var getString = SDL_GL_GetProcAddress("glGetString");
        if (getString == 0 || SDL_GL_GetCurrentContext() == 0)
            return "";
        return Marshal.PtrToStringUTF8(Marshal.GetDelegateForFunctionPointer<GlGetString>(getString)(Renderer)) ?? "";
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate nint GlGetString(int name);

    [DllImport(Library)] static extern nint SDL_GL_GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
    [DllImport(Library)] static extern nint SDL_GL_GetCurrentContext();

    [DllImport(Library)] public static extern void SDL_AddEventWatch(EventWatch watch, nint userData);
    [DllImport(Library)] public static extern void SDL_DelEventWatch(EventWatch watch, nint userData);
    [DllImport(Library)] public static extern void SDL_PumpEvents();
    [DllImport(Library)] public static extern void SDL_StartTextInput();
    [DllImport(Library)] public static extern void SDL_StopTextInput();
    [DllImport(Library)] public static extern int SDL_SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);
    [DllImport(Library)] public static extern void SDL_SetTextInputRect(int[] rect);

    [DllImport(Library)] public static extern int SDL_SetWindowFullscreen(nint window, uint flags);
    [DllImport(Library)] public static extern void SDL_SetWindowBordered(nint window, int bordered);
    [DllImport(Library)] public static extern void SDL_GetWindowPosition(nint window, out int x, out int y);
    [DllImport(Library)] public static extern void SDL_SetWindowPosition(nint window, int x, int y);
    [DllImport(Library)] public static extern void SDL_GetWindowSize(nint window, out int width, out int height);
    [DllImport(Library)] public static extern void SDL_SetWindowSize(nint window, int width, int height);
    [DllImport(Library)] public static extern int SDL_GetWindowDisplayIndex(nint window);
    [DllImport(Library)] public static extern int SDL_GetDisplayBounds(int display, out Rect bounds);

    [DllImport(Library)] static extern int SDL_GetWindowWMInfo(nint window, byte[] info);
    [DllImport(Library)] static extern nint SDL_GetError();
    [DllImport(Library)] static extern nint SDL_GetCurrentVideoDriver();
    [DllImport(Library)] static extern nint SDL_GetClipboardText();
    [DllImport(Library)] static extern nint SDL_GetPreferredLocales();
    [DllImport(Library)] static extern void SDL_free(nint memory);
    [DllImport(Library)]
    static extern nint SDL_CreateRGBSurfaceFrom(nint pixels, int width, int height, int depth, int pitch, uint r, uint g, uint b, uint a);
    [DllImport(Library)] static extern void SDL_SetWindowIcon(nint window, nint surface);
    [DllImport(Library)] static extern void SDL_FreeSurface(nint surface);

    /// <summary>
    /// The size that the X server gives a window, which SDL does not always know: when no window manager answers a request
    /// for full screen, SDL takes the display's size as the window's.
    /// </summary>
    public static (int Width, int Height)? X11WindowSize(nint window)
    {
        // SDL_SysWMinfo: the version, the subsystem at 4, and for X11 the display and the window at 8 and 16.
        const int X11 = 2;
        var info = new byte[128];
        (info[0], info[1], info[2]) = (2, 0, 22);
        if (!OperatingSystem.IsLinux() || SDL_GetWindowWMInfo(window, info) == 0 || BitConverter.ToInt32(info, 4) != X11)
            return null;
        // XWindowAttributes begins with x, y, width and height.
        var attributes = new byte[256];
        if (XGetWindowAttributes((nint)BitConverter.ToInt64(info, 8), (nint)BitConverter.ToInt64(info, 16), attributes) == 0)
            return null;
        return (BitConverter.ToInt32(attributes, 8), BitConverter.ToInt32(attributes, 12));
    }

    [DllImport("libX11.so.6")] static extern int XGetWindowAttributes(nint display, nint window, byte[] attributes);

    static T Take<T>(nint memory, Func<nint, T> read)
    {
        var value = read(memory);
        SDL_free(memory);
        return value;
    }
}
