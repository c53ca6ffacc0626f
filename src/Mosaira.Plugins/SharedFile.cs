using System.Diagnostics;
using System.Text.Json;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Plugins;

/// <summary>A record in a JSON file that several running games may read and change without losing each other's changes.</summary>
public sealed class SharedFile<T>(string path) where T : new()
{
    const int RetryMilliseconds = 5;

    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };
    static readonly TimeSpan LockLimit = TimeSpan.FromSeconds(5);

    public T Read()
    {
        using var held = Lock();
        return Load();
    }

    public void Update(Action<T> change) => Update(state =>
    {
        change(state);
        return state;
    });

    public TResult Update<TResult>(Func<T, TResult> change)
    {
        using var held = Lock();
        var state = Load();
        var result = change(state);
        Files.WriteText(path, JsonSerializer.Serialize(state, Readable));
        return result;
    }

    T Load()
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllText(path)) ?? new() : new();
        }
        catch (JsonException)
        {
            // A second damage within the same second gets a name of its own, so no kept file is ever lost.
            var stamp = $"{path}.damaged-{Clock.UtcNow:yyyyMMddHHmmss}";
            var setAside = Enumerable.Range(1, int.MaxValue).Select(n => n == 1 ? stamp : $"{stamp}-{n}").First(name => !File.Exists(name));
            File.Move(path, setAside);
            Log.Warning($"A damaged file has been set aside as {setAside}.");
            return new();
        }
    }

    FileStream Lock()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(RetryMilliseconds))
        {
            try
            {
                return new(path + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < LockLimit)
            {
                // Another game holds it for the moment.
            }
        }
    }
}
