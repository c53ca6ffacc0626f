namespace Mosaira.Client.Networking;

/// <summary>Who is asking, as far as the server and the social platform have said. Each fact is null until it is known.</summary>
static class ClientIdentity
{
    // TODO(Model): public static string? UserId => Model.Instance.user_info?.id;
    public static string? UserId => null;

    // TODO(Model): public static string? BoundDeviceId => Model.Instance.user_info?.device_id;
    public static string? BoundDeviceId => null;

    // TODO(Sns): public static string? PlatformId => Sns.Instance?.userInfo?.userId is { Length: > 0 } id ? id : null;
    public static string? PlatformId => null;

    // TODO(Sns): public static string? PlatformCountry => PlatformId == null ? null : Sns.Instance?.userInfo?.countryIso;
    public static string? PlatformCountry => null;

    // TODO(Sns): public static string? DeviceCountry => Sns.Instance?.coreInfo?.country;
    public static string? DeviceCountry => null;

    // TODO(Sns): public static string? Carrier => Sns.Instance?.coreInfo?.carrier;
    public static string? Carrier => null;
}
