using Mosaira.Client.Foundation;

namespace Mosaira.Client.Social;

/// <summary>The Apple sign-in. Its credential service exists only on iOS, so here neither the start nor the login answers.</summary>
public class SnsApple() : GuestPlatform(Sns.Platform.APPLE, USER_LOCAL_SAVE_FN, LOGIN_COMPLETE_FLAG)
{
    public const string USER_LOCAL_SAVE_FN = "LocalUser_apple";
    public const string LOGIN_COMPLETE_FLAG = "OnLoginComplete_apple";

    public override bool isApple => true;

    public override void Init(Sns.Callback? callback) => appleID = "";

    public override void Login(Sns.Callback? callback) => QlmDebug.Log("[SNSApple::Login] credentialResult = " + credentialResult);
}
