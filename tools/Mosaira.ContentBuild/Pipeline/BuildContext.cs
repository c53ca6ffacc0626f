using System.Collections.Concurrent;
using System.Text;
using Mosaira.Runtime.Assets;

namespace Mosaira.ContentBuild;

/// <summary>What a step reads from and writes to. Any thread may use it.</summary>
public sealed class BuildContext(string sourceRoot, string outputRoot)
{
    internal const string PackageFolder = "package";

    readonly ConcurrentDictionary<string, bool> _outputs = new();
    readonly ConcurrentQueue<string> _errors = new();

    /// <summary>The content/ folder.</summary>
    public string SourceRoot => sourceRoot;

    public IReadOnlyCollection<string> Errors => _errors;

    /// <summary>Every file written or drawn from the cache, relative to the output folder.</summary>
    internal IEnumerable<string> Outputs => _outputs.Keys;

    /// <summary>The full paths of the files in a folder under content/, at any depth, in a stable order.</summary>
    public IReadOnlyList<string> Sources(string folder, string pattern = "*")
    {
        var path = Path.Combine(sourceRoot, folder);
        var files = Directory.Exists(path) ? Directory.GetFiles(path, pattern, SearchOption.AllDirectories) : [];
        return [.. files.Order(StringComparer.Ordinal)];
    }

    /// <summary>A source file's path below a folder under content/, with forward slashes.</summary>
    public string Relative(string folder, string file) => Path.GetRelativePath(Path.Combine(sourceRoot, folder), file).Replace('\\', '/');

    /// <summary>Packages a file with the client. Its resource path is the given one without the extension.</summary>
    public void WriteClient(string path, byte[] bytes) => Write("client/" + path, bytes);

    public void WriteClient(string path, string text) => WriteClient(path, Encoding.UTF8.GetBytes(text));

    public void WriteServer(string path, byte[] bytes) => Write("server/" + path, bytes);

    public void WriteServer(string path, string text) => WriteServer(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Adds a file to the downloadable package, where names are flat.</summary>
    public void WritePackage(string name, byte[] bytes) => Write($"{PackageFolder}/{ResourcePath.Name(name)}", bytes);

    /// <summary>Fails the build but lets the step go on, so that one run shows every fault.</summary>
    public void Error(string file, int line, string reason) => Report(new ContentException(file, line, reason));

    /// <summary>Works on the items in parallel. A <see cref="ContentException"/> is reported and ends only its own item.</summary>
    public void ForEach<T>(IEnumerable<T> items, Action<T> work) => Parallel.ForEach(items, item => Guard(() => work(item)));

    /// <summary>Keeps slow work between builds.</summary>
    /// <param name="key">Everything that the result depends on, a version of the code that makes it included.</param>
    public byte[] Cached(string key, Func<byte[]> make)
    {
        var path = "cache/" + Fingerprint.Of(key);
        var file = Path.Combine(outputRoot, path);
        _outputs[path] = true;
        if (File.Exists(file))
            return File.ReadAllBytes(file);
        var bytes = make();
        WriteWhole(file, bytes);
        return bytes;
    }

    internal void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException fault)
        {
            Report(fault);
        }
    }

    internal static void WriteWhole(string file, byte[] bytes)
    {
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var draft = $"{file}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, file, overwrite: true);
    }

    void Report(ContentException fault) => _errors.Enqueue(fault.Message);

    void Write(string path, byte[] bytes)
    {
        if (_outputs.TryAdd(path, true))
            WriteWhole(Path.Combine(outputRoot, path), bytes);
        else
            Error(sourceRoot, 1, $"'{path}' is made twice");
    }
}
