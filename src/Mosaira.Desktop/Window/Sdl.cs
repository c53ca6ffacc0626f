using System.Runtime.InteropServices;

namespace Mosaira.Desktop.Window;

/// <summary>The few calls into the SDL library that MonoGame ships but does not pass on.</summary>
static class Sdl
{
    public const uint WindowEvent = 0x200, KeyDown = 0x300, KeyUp = 0x301, TextEditing = 0x302, TextInput = 0x303;
    public const uint MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402, MouseWheel = 0x403;
    public const byte FocusGained = 12, FocusLost = 13;
    public const uint WarningBox = 0x20;

    const string Library = "SDL2";

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly,
        (name, assembly, search) => name != Library ? 0 : NativeLibrary.Load(LibraryFile, assembly, search));

    static string LibraryFile =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, nint sdlEvent);

    /// <summary>When no display answers, SDL quietly falls back on a driver whose windows nobody can see.</summary>
    public static bool DrawsOffScreen => Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) is "offscreen" or "dummy";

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

    [DllImport(Library)] public static extern void SDL_AddEventWatch(EventWatch watch, nint userData);
    [DllImport(Library)] public static extern void SDL_DelEventWatch(EventWatch watch, nint userData);
    [DllImport(Library)] public static extern void SDL_StartTextInput();
    [DllImport(Library)] public static extern void SDL_StopTextInput();
    [DllImport(Library)] public static extern int SDL_SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);
    [DllImport(Library)] public static extern void SDL_SetTextInputRect(int[] rect);
    [DllImport(Library)]
    public static extern int SDL_ShowSimpleMessageBox(
        uint kind, [MarshalAs(UnmanagedType.LPUTF8Str)] string title, [MarshalAs(UnmanagedType.LPUTF8Str)] string message, nint window);

    [DllImport(Library)] static extern nint SDL_GetCurrentVideoDriver();
    [DllImport(Library)] static extern nint SDL_GetClipboardText();
    [DllImport(Library)] static extern nint SDL_GetPreferredLocales();
    [DllImport(Library)] static extern void SDL_free(nint memory);
    [DllImport(Library)]
    static extern nint SDL_CreateRGBSurfaceFrom(nint pixels, int width, int height, int depth, int pitch, uint r, uint g, uint b, uint a);
    [DllImport(Library)] static extern void SDL_SetWindowIcon(nint window, nint surface);
    [DllImport(Library)] static extern void SDL_FreeSurface(nint surface);

    static T Take<T>(nint memory, Func<nint, T> read)
    {
        var value = read(memory);
        SDL_free(memory);
        return value;
    }
}
