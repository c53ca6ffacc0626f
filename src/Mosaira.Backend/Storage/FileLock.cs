using System.Diagnostics;

namespace Mosaira.Backend;

/// <summary>A lock that every process honours: a file held open for this process alone.</summary>
static class FileLock
{
    const int RetryMilliseconds = 5;

    /// <returns>The held file; disposing it lets the next process in.</returns>
    /// <exception cref="TimeoutException">Another process held it for longer than the limit.</exception>
    public static FileStream Take(string path, TimeSpan limit)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(RetryMilliseconds))
        {
            try
            {
                return new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException held) when (File.Exists(path))
            {
                // Another process is opening the database.
                if (waited.Elapsed >= limit)
                    throw new TimeoutException($"Another process has held {path} for {limit.TotalSeconds:0} s.", held);
            }
        }
    }
}
