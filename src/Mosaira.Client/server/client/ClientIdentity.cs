using Mosaira.Client.Social;

namespace Mosaira.Client.Networking;

/// <summary>Who is asking, as far as the server and the social platform have said. Each fact is null until it is known.</summary>
static class ClientIdentity
{
    public static string? UserId => Model.Instance.user_info?.id;

    public static string? BoundDeviceId => Model.Instance.user_info?.device_id;

    public static string? PlatformId => Sns.Instance?.userInfo?.userId is { Length: > 0 } id ? id : null;

    public static string? PlatformCountry => PlatformId == null ? null : Sns.Instance?.userInfo?.countryIso;

    public static string? DeviceCountry => Sns.Instance?.coreInfo?.country;

    public static string? Carrier => Sns.Instance?.coreInfo?.carrier;
}
