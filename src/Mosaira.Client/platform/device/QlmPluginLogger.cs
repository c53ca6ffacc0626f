/*
 * Writes the plug-in wrappers' verbose lines to the log and, when EnableFileLog is set, to a text
 * file as well. The settings and the colour table are static, so all wrappers share them. Verbose
 * checks level and platform first, then formats the line, taking the plug-in's colour from the
 * table in the editor.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;

namespace Mosaira.Client.Platform;

/// <summary>The verbose log of the plug-in wrappers, silent until it is given a platform.</summary>
public static class QlmPluginLogger
{
    public enum ELogLevel { Verbose, Warning, Error, ErrorToServer }

    const string DefaultColor = "#999999";

    static readonly Dictionary<string, string> Colors = [];

    /// <summary>
    /// A value above Verbose silences Verbose().
    /// </summary>
    public static ELogLevel LogLevel { get; set; } = ELogLevel.Verbose;
    public static EPlatformType PlatformType { get; set; } = EPlatformType.Unknown;
    public static bool EnableFileLog { get; internal set; }

    /// <summary>
    /// Worked out at each read, so a change of PlatformType also moves the file.
    /// </summary>
    public static string FILE_LOG_PATH =>
        (PlatformType == EPlatformType.Editor ? PathManager.GetDocumentsPath() : PathManager.GetAppPath()) + "/QlmPluginLog.txt";

    public static void RegisterColor(string pluginName, string color)
    {
        var marked = color.StartsWith('#') ? color : "#" + color;
        // Cuts to seven characters, a # and six digits: "ff8800cc" is stored as "#ff8800". Shorter
        // colours are kept as they are.
        Colors[pluginName] = marked[..Math.Min(marked.Length, DefaultColor.Length)];
    }

    public static void UnregisterColor(string pluginName) => Colors.Remove(pluginName);

    public static string GetColor(string pluginName) => Colors.GetValueOrDefault(pluginName, DefaultColor);

    public static void Verbose(string pluginName, string className, string funcName, string msg)
    {
        if (LogLevel > ELogLevel.Verbose || PlatformType == EPlatformType.Unknown)
            return;
        var source = $"[{pluginName}.{className}.{funcName}]";
        // Colour tags are added for the editor alone; the file line below stays plain.
        Log.Info(PlatformType == EPlatformType.Editor ? $"<color={GetColor(pluginName)}>{source}</color> {msg}" : $"{source} {msg}");
        if (EnableFileLog)
            WriteFileLog($"[V]{source} {msg}");
    }

    /// <summary>
    /// Does not look at level, platform or EnableFileLog; those checks belong to Verbose.
    /// </summary>
    public static void WriteFileLog(string msg) => File.AppendAllText(FILE_LOG_PATH, msg + Environment.NewLine);
}

/// <summary>Names the plug-in that a class wraps, and its version.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class QLMPluginInfoAttribute(string pluginName, string version) : Attribute
{
    public readonly string pluginName = pluginName;
    public readonly string version = version;
}
