/*
 * Pairs an action name with its JSON arguments. The name is also a field of the arguments, so it
 * appears in both.
 */
namespace Mosaira.Client.Platform;

/// <summary>One call to the device plug-in.</summary>
public interface IQlmNativeCall
{
    string GetAction();
    string GetParamString();
}

public class QlmNativeCall<T>(T data) : IQlmNativeCall where T : QlmNativeCallData_Base
{
    public string GetAction() => data.action ?? "";

    /// <summary>
    /// Writes by runtime type, so fields of a class derived from T are included.
    /// </summary>
    public string GetParamString() => PluginJson.Write(data);
}

/// <summary>A call without arguments.</summary>
public class QlmNativeCallSimple(EQlmNativeAction action) : QlmNativeCall<QlmNativeCallData_Base>(new() { action = action.ToString() });
