namespace Mosaira.Client.Platform;

/// <summary>The envelope of every reply of the device plug-in.</summary>
public class QlmNativeResult_Base
{
    public string action = "";
    public int error_code;
    public string error_msg = "";

    public string Action => action;
    public int ErrorCode => error_code;
    public string ErrorMsg => QlmNativeResultStringUtil.ParseDataString(error_msg);
    public bool HasError => error_code != 0;

    public void Set(QlmNativeResult_Base other) => (action, error_code, error_msg) = (other.action, other.error_code, other.error_msg);

    public override string ToString() => $"action: {Action}, hasError: {HasError}, errorCode: {ErrorCode}, errorMsg: {ErrorMsg}";
}

/// <summary>A reply that carries values.</summary>
public abstract class QlmNativeResult<TData> : QlmNativeResult_Base where TData : class
{
    public TData? data;
}

public static class QlmNativeResultStringUtil
{
    /// <summary>The plug-in writes "empty" where it has nothing to say.</summary>
    public static string ParseDataString(string? s) => s is null or "empty" ? "" : s;

    internal static T EnumOr<T>(int? number, T fallback) where T : struct, Enum =>
        number is { } value && Enum.IsDefined(typeof(T), value) ? (T)Enum.ToObject(typeof(T), value) : fallback;
}
