using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Foundation;

/// <summary>Where the game keeps its files.</summary>
public static class PathManager
{
    public static string GetDocumentsPath() => Files.DataFolder;

    public static string GetAppPath() => Files.DataFolder;

    /// <summary>Does nothing on this platform.</summary>
    public static void SetInt(string key) { }
}
