/*
 * Keeps a login between runs as a preference flag and a compressed user file, both named by
 * constructor arguments, so platforms with different keys keep separate logins. A subclass signs
 * in through Init and Login, using SaveUser to write the file, FillUser to copy it into userInfo
 * and MarkLoginComplete to set the flag; LoadLocalUser reads the file back later. Logout clears
 * the flag, the file and the remembered platform. The other virtual methods answer at once, for a
 * subclass to override where its platform can do more.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Social;

/// <summary>What the platforms share: the cached login, and the answers of a platform without friends, messages or achievements.</summary>
/// <param name="userFileKey">Its hash names the local-user file.</param>
/// <param name="loginFlagPref">Holds 1 from a completed login until the logout.</param>
public abstract class SnsDataBase(Sns.Platform ownPlatform, string userFileKey, string loginFlagPref) : ISnsData
{
    /// <summary>
    /// Stands in when the device reports no country at all; Sns.IsUserInKorea then holds for the
    /// saved user. An empty country is not null and is stored as it is.
    /// </summary>
    const string CountryOfUnknownDevice = "KR";

    public Dictionary<string, SnsFriend>? noAppFriends { get; set; } = [];
    public Dictionary<string, SnsFriend>? appFriends { get; set; } = [];
    public string? error { get; set; }
    public string[]? allFriendsIds { get; set; }
    public SnsUser? userInfo { get; set; }
    public int credentialResult { get; set; }
    public string? appleID { get; set; }
    public bool isFirstLogin => Prefs.GetInt(loginFlagPref) == 1;

    public virtual bool isGuest => false;
    public virtual bool isApple => false;
    public virtual bool isLogin { get; set; }
    public virtual bool supportInviteAPI => false;
    /// <summary>
    /// Assignments are dropped: unless a subclass overrides this, the value is the one in
    /// GameConfig.
    /// </summary>
    public virtual CoreInfo? coreInfo { get => GameConfig.coreInfo; set { } }

    /// <summary>
    /// Shared by the platforms and untouched by ClearCachedLogin, so the stored value outlives a
    /// logout.
    /// </summary>
    static string LoginSnsPath => $"{PathManager.GetDocumentsPath()}/LoginSns";
    string UserFilePath => $"{PathManager.GetDocumentsPath()}/{userFileKey.MD5()}";

    public abstract void Init(Sns.Callback? callback);

    public abstract void Login(Sns.Callback? callback);

    public virtual void Logout(Sns.Callback? callback)
    {
        // Cleared before Unregister, which invokes the callback, so the caller already sees the
        // logged-out state.
        isLogin = false;
        Unregister(callback);
    }

    /// <summary>
    /// Works only on this device's stored login. Called directly, it leaves isLogin and userInfo as
    /// they were.
    /// </summary>
    public void Unregister(Sns.Callback? callback)
    {
        ClearCachedLogin();
        callback?.Invoke(true);
    }

    public void ClearCachedLogin()
    {
        // Logging out of one platform leaves the remembered choice alone if it names another.
        Sns.ResetPrevPlatform(ownPlatform);
        Prefs.SetInt(loginFlagPref, 0);
        FileManager.DeleteFile(UserFilePath);
    }

    /// <summary>A file that cannot be read counts as none.</summary>
    public bool LoadLocalUser()
    {
        if (!FileManager.FileExists(UserFilePath) || !JSONNode.TryLoadFromCompressedFile(UserFilePath, out var file)
            || file is not JSONClass user)
            return false;
        FillUser(user);
        // An empty id counts as no login although userInfo is already filled. A guest file first
        // saved with "" therefore gives false, and SnsDataStandAlone.Login writes it anew.
        return !string.IsNullOrEmpty(userInfo?.userId);
    }

    public virtual void SaveToLocal() { }

    public bool LoadFriendsList() => true;

    public virtual void GetLocalUser(Sns.Callback? callback) => callback?.Invoke(true);

    public virtual void GetFriends(Sns.Callback? callback) => callback?.Invoke(true);

    /// <summary>
    /// SnsMsgSender takes this true as a delivered message: it keeps the history entry and shows
    /// its indicator.
    /// </summary>
    public virtual void SendLinkMessage(Sns.Callback? callback, string templateId, string receiverId, string? imagePath, string? executeUrl,
        Dictionary<string, string>? metaInfo) => callback?.Invoke(true);

    public virtual void PostAction(Sns.Callback? callback, string? receiverId, string message, string? imagePath, string? executeUrl) =>
        callback?.Invoke(true);

    public virtual void ShowMessageBlockDialog(Sns.Callback? callback) => callback?.Invoke(true);

    /// <summary>
    /// False means no change, so FacebookConnectManager refreshes its known friends without
    /// updating the server.
    /// </summary>
    public virtual bool GetFriendState(List<string>? friendList, out string[]? added, out string[]? removed)
    {
        added = removed = null;
        return false;
    }

    public virtual void ShowAchievementsUI() { }

    public virtual void ShowLeaderboardUI() { }

    public virtual void ReportProgress(string id, double progress) { }

    public virtual void ReportScore(long score, string board) { }

    public virtual bool authenticated() => false;

    public int IsLoginSns() => FileManager.FileExists(LoginSnsPath) ? FileManager.FileReadAllText(LoginSnsPath).IntValue() : 0;

    public void SetLoginSns(int value) => FileManager.WriteTextObject(LoginSnsPath, value);

    protected void MarkLoginComplete() => Prefs.SetInt(loginFlagPref, 1);

    protected virtual void FillUser(JSONClass user)
    {
        // An existing user object is refilled, not replaced, so references to it see the new
        // values. The keys below must match those in SaveUser.
        userInfo ??= new();
        userInfo.userId = user["user_id"].Value;
        userInfo.nickName = user["nickname"].Value;
        userInfo.profileImageUrl = user["profile_image_url"].Value;
        userInfo.hashedTalkUserId = user["hashed_talk_user_id"].Value;
        userInfo.messageBlocked = user["message_blocked"].AsBool;
        userInfo.verified = user["verified"].AsBool;
        userInfo.countryIso = user["country_iso"].Value;
    }

    /// <summary>Writes the local-user file and returns what it holds. The id opens the account, so it stays out of the log.</summary>
    protected JSONClass SaveUser(string? userId, string nickname, string hashedId)
    {
        // The picture address is written empty, so passing the result to FillUser also blanks
        // profileImageUrl.
        var user = new JSONClass
        {
            ["user_id"] = userId ?? "",
            ["nickname"] = nickname,
            ["profile_image_url"] = "",
            ["hashed_talk_user_id"] = hashedId,
            ["message_blocked"] = new JSONData(true),
            ["verified"] = new JSONData(true),
            ["country_iso"] = GameConfig.coreInfo?.country ?? CountryOfUnknownDevice,
        };
        QlmDebug.Log($"Saving the local user of {ownPlatform}: {nickname}, {user["country_iso"].Value}");
        user.SaveToCompressedFile(UserFilePath);
        return user;
    }
}
