using Mosaira.Client.Networking;

namespace Mosaira.Client.Platform;

public enum QlmFcmAction { INITIALIZE, GET_FCM_TOKEN }

/// <summary>The member names of the push plug-in's messages.</summary>
public static class QlmFcmStringKeys
{
    public const string version = "11.0.4";

    public static class Params
    {
        public const string action = "action", result = "result", error = "error";
        public const string statusCode = "status", statusMessage = "message";
        public const string registration_id = "registration_id", senderId = "senderId", main_activity_name = "main_activity_name";
    }
}

/// <summary>One call to the push plug-in.</summary>
public class QlmAndroidFcmCall(QlmFcmAction action)
{
    public QlmFcmAction getAction() => action;

    public JSONClass makeDefaultParam() => new() { [QlmFcmStringKeys.Params.action] = action.ToString() };

    public virtual string getParamString() => makeDefaultParam().ToStringForSigned();
}

/// <summary>The initialisation, for a plug-in that wants to know the activity.</summary>
public class QlmNativeCallInitialize(string mainActivityName) : QlmAndroidFcmCall(QlmFcmAction.INITIALIZE)
{
    public override string getParamString()
    {
        var call = makeDefaultParam();
        call[QlmFcmStringKeys.Params.main_activity_name] = mainActivityName;
        return call.ToStringForSigned();
    }
}
