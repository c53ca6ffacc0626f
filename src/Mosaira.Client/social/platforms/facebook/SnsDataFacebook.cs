/*
 * Signs the player in with Facebook, loads their profile into the user record and forwards
 * achievements and scores to an optional secondary platform. Login gets a token by a silent
 * refresh or by the dialog, then both paths end in GetLocalUser, which decides what the callback
 * hears. Whether somebody is logged in is asked of the Facebook client and not stored here. The
 * secondary platform may be absent, in which case its calls do nothing.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;

namespace Mosaira.Client.Social;

/// <summary>The one platform with friends and messages. Achievements and scores it passes to a secondary platform.</summary>
public partial class SnsDataFacebook() : SnsDataBase(Sns.Platform.FACEBOOK, USER_LOCAL_SAVE_FN, LOGIN_COMPLETE_FLAG)
{
    public const string USER_LOCAL_SAVE_FN = "LocalUser_FB";
    public const string LOGIN_COMPLETE_FLAG = "OnLoginComplete_alone_FB";

    string? accessToken;

    public ISnsData? subSnsData { get; private set; }
    public string AccessTokenStr => accessToken ?? "";

    public override CoreInfo? coreInfo { get; set; }

    public override bool isLogin
    {
        get => FacebookClient.IsLoggedIn;
        set => QlmDebug.LogWarning("The login state belongs to the Facebook client and cannot be set.");
    }

    /// <summary>It carries no access token, because the image loader logs addresses and keeps them on disk.</summary>
    internal static string PictureAddress(string? id) => string.Format("{0}/{1}/picture?type=square&{1}", FacebookClient.GraphAddress, id);

    public override void Init(Sns.Callback? callback)
    {
        // A client that is already initialized answers at once, so the callback may run before
        // this method returns.
        if (FacebookClient.IsInitialized)
            callback?.Invoke(true);
        else
            FacebookClient.Init(() => callback?.Invoke(true));
    }

    public override void Login(Sns.Callback? callback)
    {
        if (!FacebookClient.IsMobile)
        {
            LogInByDialog(callback);
            return;
        }
        // The refresh has three outcomes: an error falls back to the dialog, a cancellation ends
        // the login as failed, and a success keeps the new token and reads the user without any
        // dialog. Only the dialog path marks the login as complete.
        FacebookClient.RefreshCurrentAccessToken(result =>
        {
            if (result.HasError)
                LogInByDialog(callback);
            else if (result.cancelled)
                callback?.Invoke(false);
            else
            {
                accessToken = result.accessToken;
                GetLocalUser(callback);
            }
        });
    }

    public override void GetLocalUser(Sns.Callback? callback) => FacebookClient.Get("/me", result =>
    {
        // Reading also fills the user record; the returned text is null on success. A fault is
        // logged and sent to the server before the callback hears false, so a login can fail here
        // although the Facebook session exists.
        var fault = ReadUser(result);
        if (fault != null)
        {
            ServerLog.SendLog(new ErrorLogData("FB", fault).EncodeToJsonClass());
            ServerLog.SendToServer();
        }
        callback?.Invoke(fault == null);
    });

    public override void Logout(Sns.Callback? callback)
    {
        // The secondary platform's logout gets no callback; only the final Unregister reports back
        // to the caller.
        subSnsData?.Logout(null);
        FacebookClient.LogOut();
        Unregister(callback);
    }

    /// <summary>Null detaches the secondary platform and logs it out.</summary>
    public void SetSubSnsdata(ISnsData? sub)
    {
        // The logout has to come before the assignment, which drops the only reference held here.
        // Replacing one platform with another does not log the first one out.
        if (sub == null)
            subSnsData?.Logout(null);
        subSnsData = sub;
    }

    public override void ShowAchievementsUI() => subSnsData?.ShowAchievementsUI();

    public override void ShowLeaderboardUI() => subSnsData?.ShowLeaderboardUI();

    public override void ReportProgress(string id, double progress) => subSnsData?.ReportProgress(id, progress);

    public override void ReportScore(long score, string board) => subSnsData?.ReportScore(score, board);

    /// <summary>
    /// Answers for the secondary platform alone; the Facebook session is what isLogin tells.
    /// </summary>
    public override bool authenticated() => subSnsData?.authenticated() ?? false;

    protected override void FillUser(JSONClass user)
    {
        // An existing Facebook user is filled again; a missing user or one of another type is
        // replaced by a new object.
        var filled = userInfo as SnsUserFacebook ?? new();
        user.DecodeTo(ref filled);
        filled.userId = user["id"];
        filled.nickName = user["name"];
        filled.profileImageUrl = PictureAddress(filled.userId);
        userInfo = filled;
    }

    void LogInByDialog(Sns.Callback? callback) => FacebookClient.LogInWithReadPermissions(["user_friends"], result =>
    {
        if (!result.HasError)
            accessToken = result.accessToken;
        // The dialog can end without an error and still leave nobody logged in, so both are
        // checked.
        if (result.HasError || !FacebookClient.IsLoggedIn)
        {
            callback?.Invoke(false);
            return;
        }
        MarkLoginComplete();
        GetLocalUser(callback);
    });

    /// <summary>Returns what went wrong, or null.</summary>
    string? ReadUser(FacebookClient.Result result)
    {
        if (result.HasError)
            return result.error;
        if (result.raw.Length == 0)
            return "result.RawResult==null";
        // A user without an id would be registered with the server as nobody.
        if (!JSONNode.TryParse(result.raw, out var parsed) || parsed is not JSONClass user || !user.ContainsKey("id"))
            return $"userInfo==null ( {result.raw} )";
        FillUser(user);
        return null;
    }
}
