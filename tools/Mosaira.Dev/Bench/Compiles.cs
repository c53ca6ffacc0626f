using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Mosaira.Dev.Bench;

/// <summary>
/// The methods that the runtime compiles on the thread that made this, from <see cref="Restart"/> on. In the published build,
/// compiled ahead of time, that is code that the image lacks, and the frame that first runs it waits for the compiler.
/// </summary>
/// <remarks>
/// The runtime counts them at once; it names them, with the time each took, through its events, which arrive a little later
/// on a thread of their own.
/// </remarks>
sealed class Compiles : EventListener
{
    const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords JitKeyword = (EventKeywords)0x10;
    static readonly TimeSpan LongestWaitForNames = TimeSpan.FromSeconds(5);

    readonly ulong _thread = SystemThreadId();
    readonly ConcurrentDictionary<object, (string Name, DateTime Started)> _started = new();
    readonly ConcurrentQueue<(string Name, double Milliseconds)> _compiled = new();
    long _from = JitInfo.GetCompiledMethodCount(currentThread: true);
    DateTime _since = DateTime.MaxValue;

    /// <summary>How many methods the runtime has compiled on this thread since <see cref="Restart"/>.</summary>
    public long Count => JitInfo.GetCompiledMethodCount(currentThread: true) - _from;

    /// <summary>
    /// Whether a method is the empty constructor of a comparer that the framework makes for a type of key the first time a
    /// table or a sort asks for one: compiled in some hundredths of a millisecond, once for each type, and nothing a game
    /// could avoid short of using no table keyed by an enum.
    /// </summary>
    public static bool IsComparerMade(string method) =>
        method.StartsWith("System.Collections.Generic.", StringComparison.Ordinal) && method.Contains("Comparer`1[", StringComparison.Ordinal) &&
        method.Contains("..ctor ", StringComparison.Ordinal);

    /// <summary>Counts and names from now on.</summary>
    public void Restart()
    {
        _compiled.Clear();
        _from = JitInfo.GetCompiledMethodCount(currentThread: true);
        _since = DateTime.UtcNow;
    }

    /// <summary>
    /// Each method counted, with the milliseconds its compiling took, once the runtime has told them all; as many as it has
    /// told after a few seconds.
    /// </summary>
    public List<(string Name, double Milliseconds)> Named()
    {
        var count = Count;
        var deadline = DateTime.UtcNow + LongestWaitForNames;
        while (_compiled.Count < count && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
        return [.. _compiled];
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeEvents)
            EnableEvents(source, EventLevel.Verbose, JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.OSThreadId != (long)_thread || written.Payload is not { } payload || written.PayloadNames is not { } names)
            return;
        object Field(string name) => payload[names.IndexOf(name)]!;
        if (written.EventName?.StartsWith("MethodJittingStarted", StringComparison.Ordinal) == true && written.TimeStamp.ToUniversalTime() >= _since)
        {
            _started[Field("MethodID")] =
                ($"{Field("MethodNamespace")}.{Field("MethodName")} {Field("MethodSignature")}", written.TimeStamp);
        }
        else if (written.EventName?.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) == true &&
            _started.TryRemove(Field("MethodID"), out var started))
        {
            _compiled.Enqueue((started.Name, (written.TimeStamp - started.Started).TotalMilliseconds));
        }
    }

    /// <summary>The system's number for this thread, by which the runtime's events name it.</summary>
    static ulong SystemThreadId() => OperatingSystem.IsWindows() ? GetCurrentThreadId() : (ulong)gettid();

    [DllImport("kernel32")] static extern uint GetCurrentThreadId();

    [DllImport("libc")] static extern int gettid();
}
