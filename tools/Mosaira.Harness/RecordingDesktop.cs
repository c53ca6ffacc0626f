/*
 * Keeps notifications and the clipboard on the object, while folders and mail drafts go into the
 * caller's list, which the harness shares with the addresses that the game opens.
 */
using Mosaira.Plugins.Device;

namespace Mosaira.Harness;

/// <summary>A desktop that only notes what it is asked to do.</summary>
public sealed class RecordingDesktop(List<Uri> opened) : IDesktop
{
    public event Action? NetworkChanged;

    public bool HasNetwork
    {
        get;
        set
        {
            // Stored before the event is raised, so a handler reads the new state; setting an
            // equal value raises it too.
            field = value;
            NetworkChanged?.Invoke();
        }
    } = true;

    public (string? Language, string? Country) Locale => ("en", "US");
    public List<(string Title, string Message)> Notifications { get; } = [];
    public string? Clipboard { get; private set; }

    public void Notify(string title, string message) => Notifications.Add((title, message));

    public void SetClipboard(string text) => Clipboard = text;

    public void OpenFolder(string path) => opened.Add(new(path));

    public bool ComposeMail(Uri mailto)
    {
        opened.Add(mailto);
        return true;
    }
}
