namespace Mosaira.Client.Platform;

/// <summary>What other libraries may ask of the device plug-in.</summary>
public interface IQuillmoorNativeExtension
{
    IDeviceData? DeviceData { get; }
    IAppleAccountData? AppleAccountData { get; }

    void Initialize(Action<bool>? onResponseCallback, string mainActivityClassName, EPlatformType platform);
    string GetNetworkStatus();
    void GetNetworkStatus(Action<bool, string>? callback);
    void CancelLocalNotificationAll(Action<bool>? callback);
    void InitAppleAccount(Action<bool>? callback);
    void LoginAppleAccount(Action<bool>? callback, string profileScope);
    void LogoutAppleAccount(Action<bool>? callback);
    void SetSharedValue(Action<bool>? callback, string key, string value);
    void GetSharedValue(Action<bool, string>? callback, string key, string? bundleId);
}

/// <summary>An operation was called on a platform that lacks it. Nothing was sent and its callback is not called.</summary>
public class QlmNativeNotSupportException(string? message = null, Exception? inner = null) : Exception(message, inner);
