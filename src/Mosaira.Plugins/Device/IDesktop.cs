namespace Mosaira.Plugins.Device;

/// <summary>All that the plug-ins do outside the game's window and data folder.</summary>
public interface IDesktop
{
    /// <summary>May be raised on any thread.</summary>
    event Action? NetworkChanged;

    bool HasNetwork { get; }

    /// <summary>The user's language and region as ISO codes, where the system tells them.</summary>
    (string? Language, string? Country) Locale { get; }

    void Notify(string title, string message);
    void SetClipboard(string text);
    void OpenFolder(string path);

    /// <summary>True when a program was started to write the mail.</summary>
    bool ComposeMail(Uri mailto);
}
