using Mosaira.Client.Foundation;

namespace Mosaira.Client.Networking;

/// <summary>
/// Files in the documents folder that the game can go on without, so failing to read or write one is only logged.
/// </summary>
static class CacheFile
{
    public static string PathOf(string name) => $"{PathManager.GetDocumentsPath()}/{name}";

    public static string? ReadText(string name)
    {
        string? text = null;
        if (FileManager.FileExists(PathOf(name)))
            Access(name, path => text = FileManager.FileReadAllText(path));
        return text;
    }

    public static void WriteText(string name, string text) => Access(name, path => FileManager.FileWriteAllText(path, text));

    public static void Delete(string name) => Access(name, FileManager.DeleteFile);

    public static void Access(string name, Action<string> usePath)
    {
        try
        {
            usePath(PathOf(name));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            QlmDebug.LogWarning(failure.Message);
        }
    }
}
