using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Shop;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Social;

/// <summary>Links the account with Facebook and keeps the server in step: the id, the friends and the one-time login reward.</summary>
public static class FacebookConnectManager
{
    public const string KEY_FacebookLoginRewardCall = "FacebookLoginRewardCall";

    const string ConnectedPref = "IsPrvConnected";
    const string RewardFlag = "reward_facebookLogin";
    const string RewardAlreadyTakenCode = "2001";

    public static bool IsPrvConnected { get => Prefs.GetInt(ConnectedPref) == 1; set => Prefs.SetInt(ConnectedPref, value ? 1 : 0); }
    public static bool CheckingLoginReward { get; set; }

    /// <summary>The gems that the login reward pays.</summary>
    public static int LoginRewardCount =>
        new RewardData(Statics.Instance.systems.Get(CSystemID.FACEBOOK_LOGIN_REWARD_CRYSTAL_CNT, "1:0:10")).reward_count;

    static bool IsOnFacebook => Sns.platform == Sns.Platform.FACEBOOK;

    public static string GetProfileUrl(string? id) => SnsDataFacebook.PictureAddress(id);

    /// <summary>Logs the object in and, if that succeeds, makes it the current platform.</summary>
    public static void Connect(Sns.Callback? callback, SnsDataFacebook facebook) => facebook.Init(isReady =>
    {
        if (isReady)
            facebook.Login(isSuccess => OnLoginComplete(isSuccess, facebook, callback));
        else
            callback?.Invoke(false);
    });

    /// <param name="restart">Off for a caller that has more to save and then restarts by itself.</param>
    public static void Disconnect(bool restart = true)
    {
        if (!IsOnFacebook)
            return;
        var model = Model.Instance;
        model.friend_set.Clear();
        model.friend_set_by_id.Clear();
        model.friend_stage_set.Clear();
        model.friend_score_set_set.Clear();
        if (Sns.User is { } user)
            (user.profileImageUrl, user.nickName) = (null, GamesClient.LocalUser?.name);
        Prefs.SetInt(KEY_FacebookLoginRewardCall, 0);
        IsPrvConnected = false;
        Sns.Instance.Logout(_ =>
        {
            if (restart)
                Shell.Loader.LoadLoaderScene();
        });
    }

    public static void RegistUser()
    {
        if (IsOnFacebook)
            Server.Instance.register_updatePlayerId(null, Sns.User?.userId);
    }

    /// <summary>Reports the friends who play. It answers false also when nothing has changed since today's report.</summary>
    public static void RegistFriends(ServerRequestManager.Callback? callback)
    {
        if (!IsOnFacebook)
        {
            callback?.Invoke(false);
            return;
        }
        Sns.Instance.GetFriends(isOk =>
        {
            if (isOk)
                SendFreindsInfo(callback);
            else
                FallBackOnKnownFriends(callback);
        });
    }

    public static bool IsUserGetLoginReward() => Prefs.GetInt(KEY_FacebookLoginRewardCall) == 1;

    public static void GetRewardState() => Server.Instance.userflag_get(isSuccess =>
    {
        if (isSuccess && Model.Instance.user_flag is { key: RewardFlag } flag)
            Prefs.SetInt(KEY_FacebookLoginRewardCall, flag.value.IntValue());
    }, RewardFlag);

    public static void CheckFacebookLoginReward()
    {
        CheckingLoginReward = !IsUserGetLoginReward();
        if (!CheckingLoginReward)
            return;
        LoadingShort.Show(isHideDimmed: true);
        Server.Instance.reward_facebookLogin(OnLoginReward);
    }

    static void OnLoginComplete(bool isSuccess, SnsDataFacebook facebook, Sns.Callback? callback)
    {
        IsPrvConnected = isSuccess;
        if (isSuccess)
        {
            Sns.SetPlatform(Sns.Platform.FACEBOOK, facebook);
            // The refreshed name and picture land in the object's own user, which is the current one unless the link was undone.
            facebook.GetLocalUser(_ => facebook.SaveToLocal());
        }
        callback?.Invoke(isSuccess);
    }

    static void SendFreindsInfo(ServerRequestManager.Callback? callback)
    {
        var added = Sns.Instance.allFriendsIds;
        if (Model.Instance.LoadFriendsSet() && !Sns.Instance.GetFriendState([.. Model.Instance.friend_set.Keys], out added, out _))
        {
            Model.Instance.RefreshFriendsData();
            callback?.Invoke(false);
            return;
        }
        Server.Instance.friend_list_update(callback, added, null, "all");
    }

    /// <summary>
    /// Asks the platform and then the server for the whole friend list, as it is now. True only when both answered in full: only
    /// then does a missing record prove that somebody is no friend.
    /// </summary>
    public static void RefreshFriends(ServerRequestManager.Callback? callback)
    {
        if (!IsOnFacebook)
        {
            callback?.Invoke(false);
            return;
        }
        Sns.Instance.GetFriends(isOk =>
        {
            if (isOk)
                Server.Instance.friend_list_update(callback, Sns.Instance.allFriendsIds, null, "all");
            else
                callback?.Invoke(false);
        });
    }

    static void FallBackOnKnownFriends(ServerRequestManager.Callback? callback)
    {
        if (Model.Instance.LoadFriendsSet())
        {
            callback?.Invoke(true);
            return;
        }
        LoadingShort.Show(isHideDimmed: true);
        Server.Instance.friend_list(isSuccess =>
        {
            LoadingShort.Hide();
            callback?.Invoke(isSuccess);
        });
    }

    /// <summary>Any failure but the server's "already taken" leaves the reward open, to be asked for at the next start.</summary>
    static void OnLoginReward(bool isSuccess)
    {
        LoadingShort.Hide();
        if (isSuccess || Model.Instance.error?.code == RewardAlreadyTakenCode)
        {
            var mode = isSuccess ? PopupFacebookLogin.Mode.Reward_Confirm : PopupFacebookLogin.Mode.Login_Confirm;
            Lobby.MetaGameController.instance?.ShowFacebookLoginRewardPopup(mode, null);
            Server.Instance.userflag_update(null, RewardFlag, "1");
        }
        CheckingLoginReward = false;
    }
}
