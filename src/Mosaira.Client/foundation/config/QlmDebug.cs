/*
 * Forwards messages to the runtime's log through Write, unless Config.Deploy is SERVICE. The alias
 * is needed because the Log method of this class would hide the runtime's class of that name.
 */
using PlatformLog = Mosaira.Runtime.Log;

namespace Mosaira.Client.Foundation;

/// <summary>The debug log, silent in the live game.</summary>
public static class QlmDebug
{
    public static bool IsOn => Config.Deploy != Config.DEPLOY.SERVICE;

    public static void Log(object? message, object? context = null) => Write(PlatformLog.Info, message, context);

    public static void LogWarning(object? message, object? context = null) => Write(PlatformLog.Warning, message, context);

    public static void LogError(object? message, object? context = null) => Write(PlatformLog.Error, message, context);

    static void Write(Action<object?> sink, object? message, object? context)
    {
        // The level is asked at each call. A context is appended, as in "message (context)";
        // without one the object reaches the sink unconverted.
        if (IsOn)
            sink(context == null ? message : $"{message} ({context})");
    }
}
