using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Mosaira.Desktop.Window;

/// <summary>
/// The system's message box, shown by a process of its own that ends with the game. On X11 SDL shows the box from a forked copy
/// of the process that asks for it, and a copy of the game itself would outlive a killed game with its box still up.
/// </summary>
static class Notice
{
    /// <summary>Starts the game's program as the box's process; no player types it.</summary>
    public const string Argument = "--show-notice";

    const int KillSignal = 9;

    /// <summary>Returns when the player has closed the box.</summary>
    public static void Show(string title, string message, nint window)
    {
        try
        {
            // The box's process watches the other end of its input, which closes when the game ends in any way.
            using var box = Process.Start(BoxProcess(title, message))!;
            box.WaitForExit();
            // Ended by a signal of its own, it would leave its forked copy with the box up; its group holds that copy alone now.
            if (!OperatingSystem.IsWindows())
                kill(-box.Id, KillSignal);
        }
        catch (Win32Exception)
        {
            Sdl.SDL_ShowSimpleMessageBox(Sdl.WarningBox, title, message, window);
        }
    }

    /// <summary>The box's own process. It ends, and so does all that it started, as soon as the game has gone.</summary>
    public static int Run(string title, string message)
    {
        // What SDL forks stays in this new group, and the whole group ends together.
        var ownGroup = !OperatingSystem.IsWindows() && setpgid(0, 0) == 0;
        new Thread(() => EndWithGame(ownGroup)) { IsBackground = true, Name = "Watching the game" }.Start();
        Sdl.SDL_ShowSimpleMessageBox(Sdl.WarningBox, title, message, 0);
        return 0;
    }

    static void EndWithGame(bool ownGroup)
    {
        using var fromGame = Console.OpenStandardInput();
        var buffer = new byte[64];
        while (fromGame.Read(buffer) > 0)
        {
        }
        if (ownGroup)
            kill(0, KillSignal);
        Environment.Exit(0);
    }

    static ProcessStartInfo BoxProcess(string title, string message)
    {
        string[] arguments = [Argument, title, message];
        var program = typeof(Notice).Assembly.Location;
        var host = Environment.ProcessPath ?? "dotnet";
        var hostName = Path.GetFileNameWithoutExtension(host);
        // A single-file build, or the game's own launcher, is the program; otherwise the runtime's host runs it.
        ProcessStartInfo start = program == "" || hostName == Path.GetFileNameWithoutExtension(program)
            ? new(host, arguments)
            : new(hostName == "dotnet" ? host : "dotnet", [program, .. arguments]);
        start.RedirectStandardInput = true;
        return start;
    }

    [DllImport("libc")] static extern int setpgid(int process, int group);
    [DllImport("libc")] static extern int kill(int process, int signal);
}
