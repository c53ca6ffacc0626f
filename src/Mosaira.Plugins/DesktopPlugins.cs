using Mosaira.Plugins.Device;
using Mosaira.Plugins.Push;
using Mosaira.Plugins.Social;
using Mosaira.Plugins.Store;
using Mosaira.Runtime.Bridge;
using Mosaira.Runtime.Net;

namespace Mosaira.Plugins;

/// <param name="SharedFolder">The data folder that all profiles share.</param>
public sealed record PluginOptions(string SharedFolder, IDesktop Desktop, string ClientVersion);

/// <summary>Everything that a phone would supply, as far as a desktop can.</summary>
public static class DesktopPlugins
{
    /// <summary>Call it once the host has set up the files, the clock and the world.</summary>
    /// <returns>The transport for the game to use: the given one, with the social network's addresses added.</returns>
    public static ITransport Install(PluginOptions options, ITransport transport)
    {
        var people = new LocalPeople(options.SharedFolder);
        var network = new SocialNetworkPlugin(people, options.Desktop.Locale.Country ?? "");
        PluginBridge.Install("com.quillmoor.plugins.common.QuillmoorAndroid", new DevicePlugin(options.Desktop, options.ClientVersion));
        PluginBridge.Install("PackageManager", new LauncherPlugin());
        PluginBridge.Install("com.quillmoor.plugins.fcm.QlmFcmAndroid", new PushPlugin());
        PluginBridge.Install("push-service", new PushServicePlugin());
        PluginBridge.Install("analytics", new AnalyticsPlugin());
        PluginBridge.Install("social-network", network);
        PluginBridge.Install("games-service", new GamesPlugin(people));
        var store = new StorePlugin(new(options.SharedFolder));
        PluginBridge.Install("com.quillmoor.plugins.iap.PaymentAndroid", store);
        PluginBridge.Install("one-store-billing", store);
        return new GraphTransport(network.Graph, transport);
    }
}
