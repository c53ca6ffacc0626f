namespace Mosaira.Runtime;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>Content that was asked for by name and does not exist. Fails a test.</summary>
    Missing,

    /// <summary>An exception that game code let escape. Fails a test.</summary>
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The platform log. The host decides where entries go.</summary>
public static class Log
{
    static readonly HashSet<string> ReportedMissing = [];

    public static event Action<LogEntry>? Written;

    public static void Info(object? message) => Write(LogLevel.Info, message);

    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    public static void Error(object? message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Written?.Invoke(new(LogLevel.Exception, exception.ToString(), exception));

    /// <summary>Reports an unknown sprite, clip, sound, text key or template, once per name and world.</summary>
    public static void Missing(string kind, string name)
    {
        var message = $"missing {kind} '{name}'";
        if (ReportedMissing.Add(message))
            Write(LogLevel.Missing, message);
    }

    internal static void ForgetMissing() => ReportedMissing.Clear();

    static void Write(LogLevel level, object? message) => Written?.Invoke(new(level, message?.ToString() ?? "null"));
}
