using System.Text;

namespace Mosaira.Runtime.Storage;

/// <summary>The profile's data folder, and writes that leave a file either whole or as it was.</summary>
public static class Files
{
    /// <summary>The preferences' file in the data folder.</summary>
    public const string PrefsFile = "prefs.json";

    static string? _dataFolder;

    public static string DataFolder => _dataFolder ?? throw new InvalidOperationException("The host has not called Files.Use.");

    /// <summary>Creates the folder if need be and reads the preferences that it holds.</summary>
    public static void Use(string dataFolder)
    {
        _dataFolder = Directory.CreateDirectory(dataFolder).FullName;
        Prefs.Load(PathOf(PrefsFile));
    }

    public static string PathOf(string name) => Path.Combine(DataFolder, name);

    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <param name="durable">Waits until the disk holds it, so that a crash of the system leaves it whole. A cache may do without.</param>
    public static void WriteBytes(string path, byte[] bytes, bool durable = true) => Write(path, stream => stream.Write(bytes), durable);

    /// <summary>Adds a line to the end of a text file, whole or not at all.</summary>
    public static void AppendLine(string path, string line) =>
        Append(path, stream => stream.Write(Encoding.UTF8.GetBytes(line + Environment.NewLine)));

    /// <summary>Adds to the end of a file, or leaves it as it was. A missing file and its folders are created.</summary>
    public static void Append(string path, Action<Stream> fill)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write);
        Append(stream, fill);
    }

    /// <summary>Adds to the end of an open file. What a fill that fails leaves, such as part of a line on a full disk, is cut off again,
    /// so that whoever reads the file later never meets half a record.</summary>
    public static void Append(Stream stream, Action<Stream> fill)
    {
        var end = stream.Seek(0, SeekOrigin.End);
        try
        {
            fill(stream);
            stream.Flush();
        }
        catch
        {
            stream.SetLength(end);
            throw;
        }
    }

    /// <summary>Fills a file beside the target and then renames it. Missing folders are created.</summary>
    /// <param name="durable">Waits until the disk holds the draft before the rename.</param>
    public static void Write(string path, Action<Stream> fill, bool durable = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            using (var stream = File.Create(draft))
            {
                fill(stream);
                stream.Flush(flushToDisk: durable);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
