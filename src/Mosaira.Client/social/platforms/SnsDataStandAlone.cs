namespace Mosaira.Client.Social;

/// <summary>A platform whose user id is issued by the game server and kept only in the local-user file.</summary>
public abstract class GuestPlatform(Sns.Platform platform, string userFileKey, string loginFlagPref)
    : SnsDataBase(platform, userFileKey, loginFlagPref)
{
    /// <summary>The name that a guest's file and the server hold; others read it as the mark of a guest.</summary>
    public const string Nickname = "Me";

    public override bool isGuest => true;
    public override bool supportInviteAPI => true;

    public override void SaveToLocal()
    {
        // An object handed over before it has a user has nothing to write: it would fail, or leave the account's id out of the file.
        if (userInfo != null)
            SaveUser(userInfo.userId, Nickname, hashedId: "");
    }
}

/// <summary>The guest. It never fails and always answers at once.</summary>
public class SnsDataStandAlone() : GuestPlatform(Sns.Platform.STANDALONE, USER_LOCAL_SAVE_FN, LOGIN_COMPLETE_FLAG)
{
    public const string USER_LOCAL_SAVE_FN = "LocalUser_alone";
    public const string LOGIN_COMPLETE_FLAG = "OnLoginComplete_alone";

    public override void Init(Sns.Callback? callback)
    {
        isLogin = true;
        callback?.Invoke(true);
    }

    public override void Login(Sns.Callback? callback)
    {
        isLogin = true;
        if (!LoadLocalUser())
            FillUser(SaveUser(userId: "", Nickname, hashedId: ""));
        MarkLoginComplete();
        callback?.Invoke(true);
    }
}
