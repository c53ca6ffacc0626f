/*
 * Carries out the game's requests to the desktop by starting the platform's own helper programs,
 * and through SDL for the clipboard and locale. Links, folders and mail all pass through the
 * static Open, which Machine also uses without an instance. A helper that cannot be started comes
 * back from TryStart as null, which Open reports to its caller and Notify replaces with a log
 * line.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using Mosaira.Desktop.Window;
using Mosaira.Plugins.Device;
using Mosaira.Runtime;

namespace Mosaira.Desktop;

/// <summary>The real desktop. Texts reach other programs as arguments or variables, never as part of a command.</summary>
sealed class SystemDesktop : IDesktop
{
    /// <summary>
    /// The script sleeps 9 seconds, past the 8000 ms asked for, because disposing the icon takes
    /// the balloon away. Title and message are read from the environment, so quotes or $ in them
    /// are not parsed as script.
    /// </summary>
    const string WindowsBalloon = """
        Add-Type -AssemblyName System.Windows.Forms, System.Drawing
        $icon = New-Object System.Windows.Forms.NotifyIcon -Property @{ Icon = [System.Drawing.SystemIcons]::Information; Visible = $true }
        $icon.ShowBalloonTip(8000, $env:MOSAIRA_TITLE, $env:MOSAIRA_MESSAGE, 'None'); Start-Sleep 9; $icon.Dispose()
        """;

    /// <summary>
    /// The order of argv, title and then message, must match the arguments that Notify passes after
    /// "--".
    /// </summary>
    const string MacNotification = "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";

    public SystemDesktop()
    {
        try
        {
            NetworkChange.NetworkAvailabilityChanged += (_, _) => NetworkChanged?.Invoke();
        }
        catch (NetworkInformationException)
        {
            Log.Info("This system does not report changes of the network.");
        }
    }

    public event Action? NetworkChanged;

    public bool HasNetwork => NetworkInterface.GetIsNetworkAvailable();
    public (string? Language, string? Country) Locale => Sdl.PreferredLocale();

    /// <param name="notOpened">Called, perhaps on another thread, when no program is there or the opener gives up.</param>
    public static bool Open(Uri address, Action<Uri>? notOpened = null)
    {
        ProcessStartInfo opener = OperatingSystem.IsWindows()
            ? new("rundll32", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : new(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        if (TryStart(opener) is not { } started)
        {
            // GetLeftPart stops at the path, which keeps the query out of the log.
            Log.Warning($"There is no program to open {address.GetLeftPart(UriPartial.Path)} with.");
            notOpened?.Invoke(address);
            return false;
        }
        // The openers answer with an exit code when they find no browser, which may be long after they start one.
        _ = started.WaitForExitAsync().ContinueWith(_ =>
        {
            // Runs once the opener has exited, as ExitCode cannot be read earlier. By then Open
            // has usually returned true, so notOpened is the only word of this failure.
            if (started.ExitCode != 0)
            {
                Log.Warning($"No program opened {address.GetLeftPart(UriPartial.Path)} (exit code {started.ExitCode}).");
                notOpened?.Invoke(address);
            }
            // Disposed here and not in Open, because the wait still needs the process after Open
            // returns.
            started.Dispose();
        }, TaskScheduler.Default);
        return true;
    }

    public void Notify(string title, string message)
    {
        ProcessStartInfo notifier = OperatingSystem.IsWindows()
            ? new("powershell", ["-NoProfile", "-Command", WindowsBalloon])
            {
                Environment = { ["MOSAIRA_TITLE"] = title, ["MOSAIRA_MESSAGE"] = message },
                CreateNoWindow = true,
            }
            : OperatingSystem.IsMacOS() ? new("osascript", ["-e", MacNotification, "--", title, message])
            : new("notify-send", ["--app-name=Mosaira", "--", title, message]);
        // Without a notifier the text still reaches the log. A notifier that starts and then fails
        // goes unnoticed, since nobody waits for it.
        if (!Start(notifier))
            Log.Info($"Notification: {title} - {message}");
    }

    public void SetClipboard(string text)
    {
        if (Sdl.SDL_SetClipboardText(text) != 0)
            Log.Warning($"The text could not be put on the clipboard: {Sdl.LastError}");
    }

    public void OpenFolder(string path) => Open(new(path));

    public bool ComposeMail(Uri mailto) => Open(mailto);

    static bool Start(ProcessStartInfo program)
    {
        // Disposing lets go of the handle only; the program itself runs on.
        using var started = TryStart(program);
        return started is not null;
    }

    static Process? TryStart(ProcessStartInfo program)
    {
        try
        {
            return Process.Start(program);
        }
        catch (Win32Exception)
        {
            // Process.Start throws this when the program is missing or cannot be run, as on a
            // Linux system without notify-send.
            return null;
        }
    }
}
