using Mosaira.Client.Shell;

namespace Mosaira.Client.Social;

/// <summary>One social platform that the game can be signed in on. Callbacks may run before the call returns.</summary>
public interface ISnsData
{
    /// <summary>Friends who do not play the game, by platform id.</summary>
    Dictionary<string, SnsFriend>? noAppFriends { get; set; }

    /// <summary>Friends who play the game, by platform id.</summary>
    Dictionary<string, SnsFriend>? appFriends { get; set; }

    string? error { get; set; }
    string[]? allFriendsIds { get; set; }
    SnsUser? userInfo { get; set; }
    bool isGuest { get; }
    bool isApple { get; }
    bool isLogin { get; set; }

    /// <summary>True once a login has completed on this device, until the next logout.</summary>
    bool isFirstLogin { get; }

    bool supportInviteAPI { get; }
    int credentialResult { get; }
    string? appleID { get; }
    CoreInfo? coreInfo { get; set; }

    bool LoadFriendsList();
    bool LoadLocalUser();
    void Init(Sns.Callback? callback);
    void Login(Sns.Callback? callback);
    void Logout(Sns.Callback? callback);
    void Unregister(Sns.Callback? callback);
    void GetLocalUser(Sns.Callback? callback);
    void GetFriends(Sns.Callback? callback);
    void SendLinkMessage(
        Sns.Callback? callback, string templateId, string receiverId, string? imagePath, string? executeUrl,
        Dictionary<string, string>? metaInfo);
    void PostAction(Sns.Callback? callback, string? receiverId, string message, string? imagePath, string? executeUrl);
    void ShowMessageBlockDialog(Sns.Callback? callback);
    bool GetFriendState(List<string>? friendList, out string[]? added, out string[]? removed);
    void ShowAchievementsUI();
    void ShowLeaderboardUI();
    void ReportProgress(string id, double progress);
    void ReportScore(long score, string board);
    int IsLoginSns();
    void SetLoginSns(int value);
    void SaveToLocal();
    bool authenticated();
}
