/*
 * Holds the Apple account state. InitAppleAccount stores a plug-in reply of this type, and
 * LoginAppleAccount later overwrites its data through Set. Readers use the interface, where
 * missing text becomes "".
 */
using static Mosaira.Client.Platform.QlmNativeResultStringUtil;

namespace Mosaira.Client.Platform;

public interface IAppleAccountData
{
    string StatusDetailMessage { get; }
    string Id { get; }
    string Email { get; }
    string UserFullName { get; }
    EAppleAccountStatus Status { get; }
}

/// <summary>The state of the device's Apple account.</summary>
public class QlmNativeAppleAccountData : QlmNativeResult<QlmNativeAppleAccountData.Data>, IAppleAccountData
{
    public record Data(int status = -1, string detail_msg = "", string id = "", string email = "", string user_full_name = "");

    public string StatusDetailMessage => ParseDataString(data?.detail_msg);
    public string Id => ParseDataString(data?.id);
    public string Email => ParseDataString(data?.email);
    public string UserFullName => ParseDataString(data?.user_full_name);
    public EAppleAccountStatus Status => EnumOr(data?.status, EAppleAccountStatus.Unknown);

    /// <summary>
    /// Null keeps the old state. An error replaces all of data, so an earlier id and email are
    /// lost. The envelope's action and error fields stay those of the earlier reply.
    /// </summary>
    public void Set(QlmNativeResult_LoginAppleAccount? result)
    {
        if (result == null)
            return;
        data = result.HasError
            ? new((int)EAppleAccountStatus.ImpossibleLogin)
            : new((int)EAppleAccountStatus.LoggedIn, "", result.Id, result.Email, result.UserFullName);
    }
}
