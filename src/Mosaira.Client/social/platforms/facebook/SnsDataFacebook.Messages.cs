/*
 * Sends requests, invitations and feed posts through the Facebook client's dialogs. Each method
 * turns its input into localized text, opens one dialog and reduces the result to a single true or
 * false for the callback. Cases that need no dialog are answered at once, before the method
 * returns.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Social;

// Link messages, invitations and posts.
public partial class SnsDataFacebook
{
    const string BuiltInAppLink = "http://mosaira.local/pages/about";

    public string fb_link => Statics.Instance.systems.Get(CSystemID.FACEBOOK_APP_LINK, BuiltInAppLink);

    public override void SendLinkMessage(Sns.Callback? callback, string templateId, string receiverId, string? imagePath,
        string? executeUrl, Dictionary<string, string>? metaInfo)
    {
        // An unknown template id fails before the picture is looked at. So "3225" without a
        // picture opens a request to the one receiver, "3225" with a picture reports success
        // without a dialog, and "9999" reports failure either way.
        if (MessageKey(templateId) is not { } key)
            callback?.Invoke(false);
        else if (!string.IsNullOrEmpty(imagePath)) // A request cannot carry a picture; the game's own message is enough.
            callback?.Invoke(true);
        else
            FacebookClient.ShowAppRequest(new(key.Locale(), to: [receiverId]), result => callback?.Invoke(result.Succeeded));
    }

    public void ShowInviteWindow(Sns.Callback? callback)
    {
        if (!FacebookClient.IsMobile)
        {
            callback?.Invoke(false);
            return;
        }
        var invitation = new FacebookClient.AppRequest("FRIEND_TITLE".Locale(), filters: ["app_non_users"], title: "Mosaira vorrel");
        FacebookClient.ShowAppRequest(invitation, result => callback?.Invoke(result.Succeeded));
    }

    public override void PostAction(Sns.Callback? callback, string? receiverId, string message, string? imagePath, string? executeUrl)
    {
        // The message is a locale key, not finished text. A missing receiver or picture is passed
        // on as empty text.
        var share = new FacebookClient.Share(
            receiverId ?? "", fb_link, "FB_POSTACTION_TITLE".Locale(), "FB_POSTACTION_CAPTION".Locale(), message.Locale(), imagePath ?? "");
        // Success alone is not enough: a result with an empty post id is reported as false.
        FacebookClient.ShowFeedShare(share, result => callback?.Invoke(result.Succeeded && result.postId.Length > 0));
    }

    public override void ShowMessageBlockDialog(Sns.Callback? callback) => callback?.Invoke(false);

    static string? MessageKey(string templateId) => templateId switch
    {
        "3222" => "PLATFORM_SOCIAL_MSG_COMPETITION_SCORE",
        "3223" => "PLATFORM_SOCIAL_MSG_COMPETITION_STAGE",
        "3224" => "PLATFORM_SOCIAL_MSG_SEND_GIFT",
        "3225" => "PLATFORM_SOCIAL_MSG_SEND_HEART",
        "3226" => "PLATFORM_SOCIAL_MSG_REQUEST_HEART",
        "3227" => "PLATFORM_SOCIAL_MSG_REQUEST_UNLOCK",
        "3228" => "PLATFORM_SOCIAL_MSG_SEND_UNLOCK",
        "3229" => "PLATFORM_SOCIAL_MSG_INACTIVE_USER",
        "3230" => "PLATFORM_SOCIAL_MSG_INVITE",
        _ => null,
    };
}
