using System.Text.Json.Nodes;
using Mosaira.Runtime;
using Mosaira.Runtime.Bridge;
using Mosaira.Runtime.Storage;

namespace Mosaira.Plugins.Device;

/// <summary>The device plug-in. A call that asks for something is answered exactly once, with an error if a desktop cannot do it.</summary>
sealed class DevicePlugin : Plugin
{
    const int Unsupported = 1;
    const int Granted = 0;
    const string Nothing = "empty";

    readonly IDesktop _desktop;
    readonly string _clientVersion;
    readonly Reminders _reminders;
    string? _launchLink = App.LaunchLink;
    volatile bool _isInitialized;

    public DevicePlugin(IDesktop desktop, string clientVersion)
    {
        (_desktop, _clientVersion, _reminders) = (desktop, clientVersion, new(desktop));
        desktop.NetworkChanged += () =>
        {
            if (_isInitialized)
                Reply("ON_CHANGED_NETWORK_STATUS", new { network_type = NetworkType });
        };
    }

    string NetworkType => _desktop.HasNetwork ? "WIFI" : "NOT_CONNECTED";

    public override string Call(string method, string argument = "")
    {
        if (method == "getNetworkStatus")
            return NetworkType;
        if (method != "sendMessageToNative")
            throw Unknown(method);

        var call = Wire.Read<JsonObject>(argument);
        var action = Text(call, "action");
        if (Obey(action, call))
            return "";
        var data = Answer(action, call);
        Reply(action, data ?? new(), data == null ? $"A desktop has no {action}." : null);
        return "";
    }

    static string Text(JsonObject call, string key) => (string?)call[key] ?? "";

    static int Number(JsonObject call, string key) => (int?)call[key] ?? 0;

    static void Reply(string action, object data, string? error = null) => PluginBridge.SendMessage(
        "QuillmoorResponseHandler", "OnResponseCallback",
        Wire.Write(new { action, error_code = error == null ? 0 : Unsupported, error_msg = error ?? Nothing, data }));

    static void ShowAlert(string action, JsonObject call)
    {
        void Pressed(int button) => Reply(action, new { button });

        PromptButton okay = new("alert_okay", Text(call, "okay"), () => Pressed(0), IsPrimary: true);
        new Prompt(Text(call, "title"), Text(call, "message"))
        {
            Buttons = Text(call, "cancel") is { Length: > 0 } cancel ? [new("alert_cancel", cancel, () => Pressed(1)), okay] : [okay],
            Dismissed = () => Pressed(1),
        }.Show();
    }

    static int FreeMegabytes()
    {
        try
        {
            return (int)Math.Min(int.MaxValue, new DriveInfo(Files.DataFolder).AvailableFreeSpace >> 20);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return 0;
        }
    }

    /// <summary>Carries out the calls that have no answer, or none yet. False for any other.</summary>
    bool Obey(string action, JsonObject call)
    {
        Action? work = action switch
        {
            "LOCAL_NOTIFICATION_ADD" => () => _reminders.Add(
                Number(call, "alarm_id"), Number(call, "type"), Number(call, "time"), Text(call, "title"), Text(call, "message")),
            "LOCAL_NOTIFICATION_CANCEL" => () => _reminders.Cancel(Number(call, "alarm_id")),
            "LOCAL_NOTIFICATION_ALL_CANCEL" => _reminders.CancelAll,
            "SET_TEXT_TO_SYSTEM_CLIPBOARD" => () => _desktop.SetClipboard(Text(call, "text")),
            "CLEAR_SCHEME_DATA" => () => _launchLink = null,
            "OPEN_APP_DETAIL" => () => _desktop.OpenFolder(Files.DataFolder),
            "SHOW_ALERT" => () => ShowAlert(action, call),
            _ => null,
        };
        work?.Invoke();
        return work != null;
    }

    /// <summary>The data of the reply; null for what a desktop cannot do.</summary>
    object? Answer(string action, JsonObject call) => action switch
    {
        "INITIALIZE" => Initialize(),
        "GET_NETWORK_STATUS" => new { network_type = NetworkType },
        "GET_LANGUAGE" => new { language = _desktop.Locale.Language ?? Nothing },
        "GET_FREE_SPACE_MB" => new { size = FreeMegabytes() },
        "GET_SCHEME_DATA" => new { scheme_data = _launchLink ?? Nothing },
        "GET_AND_CLEAR_DEEPLINK" => new { deeplink = Interlocked.Exchange(ref _launchLink, null) ?? Nothing },
        "IS_INSTALLED" => new { installed = false },
        "SEND_EMAIL" => new { success = ComposeMail(call) },

        // A desktop has no permissions to withhold.
        "GET_PERMISSION_GRANT_TYPE" => new { status = Granted },
        "GET_ALL_UNGRANTED_PERMISSIONS" => new { permissions = Array.Empty<string>() },
        "REQUEST_PERMISSIONS" => new
        {
            result = call["permissions"]?.AsArray().Select(name => new { permission = (string?)name, status = Granted, message = Nothing }),
        },
        _ => null,
    };

    object Initialize()
    {
        _isInitialized = true;
        var country = _desktop.Locale.Country ?? Nothing;
        return new
        {
            device_name = App.DeviceModel,
            carrier = Nothing,
            sim_state = Nothing,
            local_country = country,
            network_country = Nothing,
            country,
            os_version = App.OperatingSystem,
            app_params = string.Join(' ', App.Arguments),
            timezone = Clock.Zone.Id,
            install_referrer = Nothing,
            timeoffset = $"{Clock.Zone.GetUtcOffset(Clock.UtcNow).TotalSeconds}",
            version_name = _clientVersion,
            uuid = ProfileValue.GetOrMake("device-uuid"),
            free_space_mb = FreeMegabytes(),
            api_level = 0,
            update_available = false,
            update_flexible = false,
            update_immediate = false,
        };
    }

    bool ComposeMail(JsonObject call)
    {
        string Escaped(string key) => Uri.EscapeDataString(Text(call, key));

        var address = $"mailto:{Escaped("receiver_address").Replace("%40", "@")}?subject={Escaped("title")}&body={Escaped("body")}";
        return Uri.TryCreate(address, UriKind.Absolute, out var mailto) && _desktop.ComposeMail(mailto);
    }
}
