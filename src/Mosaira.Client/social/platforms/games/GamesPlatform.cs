using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Social;

/// <summary>A platform that signs in through the games service and falls back on the user whom it saw last.</summary>
public abstract class GamesPlatform(Sns.Platform platform, string userFileKey, string loginFlagPref)
    : SnsDataBase(platform, userFileKey, loginFlagPref)
{
    /// <summary>As loaded after the login; null before.</summary>
    public List<GamesClient.Achievement>? achievementList;
    public List<GamesClient.Score>? scoreList;

    /// <summary>The boot logs in before there is an account, and must not greet a new player with a question.</summary>
    static bool MayAskPlayer => Model.Instance.user_info?.id != null;

    public override void Login(Sns.Callback? callback) =>
        GamesClient.Authenticate(MayAskPlayer, isSuccess => OnLoginComplete(isSuccess, callback));

    public override bool authenticated() => isLogin && GamesClient.IsAuthenticated;

    public override void ShowAchievementsUI() => GamesClient.ShowAchievements(ChannelAchievement.StageRows
        .Select(row => new GamesClient.Listing(ServiceId(row.google_id ?? ""), "ACHIEVEMENT_CLEAR_STAGES".Locale(row.value))));

    public override void ShowLeaderboardUI() => GamesClient.ShowLeaderboard(ServiceId(ChannelLeaderBoard.StarBoard));

    /// <summary>The service's name for one of the game's keys.</summary>
    protected virtual string ServiceId(string key) => key;

    protected virtual void OnLoginComplete(bool isSuccess, Sns.Callback? callback)
    {
        var player = isSuccess ? GamesClient.LocalUser : null;
        isLogin = player != null;
        if (player != null)
        {
            FillUser(SaveUser(player.id, player.name, hashedId: player.id));
            MarkLoginComplete();
        }
        var hasUser = isLogin || LoadLocalUser();
        callback?.Invoke(hasUser);
    }

    /// <summary>Notes the progress in the loaded list. False when that shows it to be no news.</summary>
    protected bool NoteProgress(string id, double progress)
    {
        if (achievementList?.Find(achievement => achievement.id == id) is not { } known)
            return true;
        if (known.completed || known.percent == progress)
            return false;
        known.percent = progress;
        return true;
    }
}
