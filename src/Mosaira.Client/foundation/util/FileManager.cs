/*
 * Gathers the client's file reading and writing behind static methods that take a path. Reads go
 * straight to the system's file classes, while writes of content end in Files.WriteText or
 * Files.WriteBytes. The two writer factories collect their output in memory through PendingFile,
 * which hands it to Files.WriteBytes once the writer is disposed.
 */
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Foundation;

/// <summary>File access by full path. A file is written whole or not at all; a writer's content appears when it is closed.</summary>
public static class FileManager
{
    public static bool FileExists(string path) => File.Exists(path);

    public static bool DirectoryExists(string path) => Directory.Exists(path);

    public static void DirectoryCreateDirectory(string path) => Directory.CreateDirectory(path);

    public static void FileWriteAllText(string path, string text) => Files.WriteText(path, text);

    public static void FileWriteAllBytes(string path, byte[] bytes) => Files.WriteBytes(path, bytes);

    /// <summary>Whole or not at all, like <see cref="FileWriteAllBytes"/>, but without waiting for the disk: for a cache.</summary>
    public static void FileWriteCacheBytes(string path, byte[] bytes) => Files.WriteBytes(path, bytes, durable: false);

    public static string FileReadAllText(string path) => File.ReadAllText(path);

    public static string[] FileReadAllLine(string path) => File.ReadAllLines(path);

    public static byte[] FileReadAllBytes(string path) => File.ReadAllBytes(path);

    public static byte[] FileOpenRead(string path) => File.ReadAllBytes(path);

    /// <summary>
    /// File.Delete accepts a missing file but throws for a missing directory; the check makes both
    /// cases do nothing.
    /// </summary>
    public static void DeleteFile(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>
    /// The source is read completely into memory before the target is written, so its size counts
    /// against memory.
    /// </summary>
    public static void Copy(string pathA, string pathB) => Files.WriteBytes(pathB, File.ReadAllBytes(pathA));

    public static BinaryWriter GetBinaryWriter(string path) => new(new PendingFile(path));

    public static StreamWriter GetStreamWriter(string path) => new(new PendingFile(path));

    /// <summary>
    /// The file stays open until the caller disposes the reader.
    /// </summary>
    public static BinaryReader GetBinaryReader(string path) => new(File.OpenRead(path));

    public static StreamReader GetStreamReader(string path) => new(path);

    public static void WriteBinaryByteArray(string path, byte[] bytes) => Files.WriteBytes(path, bytes);

    /// <summary>
    /// The arrays are joined without lengths or separators: sizes 2 and 3 give 5 bytes. A reader
    /// must know the sizes to split them again.
    /// </summary>
    public static void WriteBinaryByteArray(string path, List<byte[]> arrays) =>
        Files.WriteBytes(path, [.. arrays.SelectMany(bytes => bytes)]);

    public static void WriteTextObject(string path, object value) => Files.WriteText(path, value.ToString() ?? "");

    /// <summary>
    /// Buffers what a writer produces. Disposing the writer flushes it into this stream and then
    /// disposes the stream, which triggers the write; a writer that is never disposed leaves
    /// nothing on disk.
    /// </summary>
    sealed class PendingFile(string path) : MemoryStream
    {
        protected override void Dispose(bool disposing)
        {
            // CanWrite turns false once the base is disposed, so a second Dispose does not write
            // the file again. The test must therefore stay ahead of the base call.
            if (disposing && CanWrite)
                Files.WriteBytes(path, ToArray());
            base.Dispose(disposing);
        }
    }
}
