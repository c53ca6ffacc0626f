using Mosaira.Runtime.Bridge;

namespace Mosaira.Plugins.Device;

/// <summary>Starts other apps by their package name. A desktop has none, so callers fall back to a store page.</summary>
sealed class LauncherPlugin : Plugin
{
    public override string Call(string method, string argument = "") => method == "getLaunchIntentForPackage" ? "" : throw Unknown(method);
}
