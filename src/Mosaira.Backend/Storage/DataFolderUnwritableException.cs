namespace Mosaira.Backend;

/// <summary>Thrown when the data folder cannot be written at all, as on a drive mounted read-only; nothing was written.</summary>
public sealed class DataFolderUnwritableException(string folder, Exception cause)
    : Exception($"Mosaira cannot write to '{folder}'; nothing was written.", cause)
{
    public string Folder { get; } = folder;
}
