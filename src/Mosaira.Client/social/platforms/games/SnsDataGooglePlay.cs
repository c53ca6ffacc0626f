/*
 * Connects the game's achievement and leaderboard keys with the games service. Init must run
 * first, because it builds the key table and activates the service; until then the table is empty
 * and reports are dropped. A successful login then loads the player's achievements and scores, and
 * these lists serve to leave out reports that bring nothing new. Reports are fire and forget,
 * their outcome only being logged.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Mosaira.Client.Foundation;

namespace Mosaira.Client.Social;

/// <summary>The games service as a platform of its own, or as the keeper of a Facebook player's achievements and scores.</summary>
public class SnsDataGooglePlay() : GamesPlatform(Sns.Platform.GOOGLE_PLAY, USER_LOCAL_SAVE_FN, LOGIN_COMPLETE_FLAG)
{
    public const string USER_LOCAL_SAVE_FN = "LocalUser_googleplay";
    public const string LOGIN_COMPLETE_FLAG = "OnLoginComplete_googleplay";

    const int ServiceIdLength = 18;

    static readonly GamesClient.Configuration Configuration = new(savedGames: true);

    /// <summary>
    /// Each key must be listed here to be reported: a key missing from the table is dropped without
    /// a message. Keys must also be unique, or building the dictionary throws.
    /// </summary>
    static readonly string[] Keys =
    [
        "achievement_tobbles_bonus_roulette", "achievement_shiny_meadows", "achievement_blissful_lake", "achievement_jagged_bluffs",
        "achievement_boulder_valley", "achievement_hidden_springs", "achievement_dangerous_volcano", "achievement_red_plains",
        "achievement_lake_autumn", "achievement_sharp_winds_plains", "achievement_arctic_plains", "achievement_frozen_mountain_pass",
        "achievement_frigid_plains", "achievement_mysterious_highlands", "achievement_bare_wilderness", "achievement_starry_wetlands",
        "achievement_barren_desert", "achievement_piercing_winds_lake", "achievement_silent_plateau", "achievement_owls_mountains",
        "achievement_frozen_ridge", ChannelLeaderBoard.StarBoard,
    ];

    /// <summary>From the game's keys to the service's ids, of which each deploy level has its own set.</summary>
    public Dictionary<string, string> idDic { get; private set; } = [];

    public override void Init(Sns.Callback? callback)
    {
        idDic = Keys.ToDictionary(key => key, ServiceId);
        GamesClient.Activate(Configuration);
        callback?.Invoke(true);
    }

    public override void Logout(Sns.Callback? callback)
    {
        GamesClient.SignOut();
        base.Logout(callback);
    }

    public override void ReportProgress(string id, double progress)
    {
        // NoteProgress has to stay last, because it writes the new value into the loaded list and
        // may only do so when a report will follow. If the list holds 40 percent, another 40 is
        // left out and 55 is sent.
        if (GamesClient.IsAuthenticated && idDic.TryGetValue(id, out var serviceId) && NoteProgress(serviceId, progress))
            GamesClient.ReportProgress(serviceId, progress, done => QlmDebug.Log(done ? "ReportProgress Success" : "ReportProgress Fail"));
    }

    public override void ReportScore(long score, string board)
    {
        // Looks for the player's own entry. With no list loaded or no entry in it, the comparison
        // with null holds and the score is sent.
        var known = scoreList?.Find(entry => entry.userId == userInfo?.userId);
        if (GamesClient.IsAuthenticated && idDic.TryGetValue(board, out var serviceId) && known?.value != score)
            GamesClient.ReportScore(score, serviceId, done => QlmDebug.Log(done ? "ReportScore Success" : "ReportScore Fail"));
    }

    /// <summary>
    /// Hashes the deploy level and key, then keeps the first 18 of the 43 characters that 32 bytes
    /// give in this encoding. A change to the level, the key's spelling or the length yields a
    /// different id.
    /// </summary>
    protected override string ServiceId(string key) =>
        Base64Url.EncodeToString(SHA256.HashData(Encoding.UTF8.GetBytes($"{Config.Deploy}/{key}")))[..ServiceIdLength];

    protected override void OnLoginComplete(bool isSuccess, Sns.Callback? callback)
    {
        // The base method has already run the callback when the loads begin, so callers cannot
        // count on the lists being there.
        base.OnLoginComplete(isSuccess, callback);
        if (!isLogin)
            return;
        GamesClient.LoadAchievements(loaded => achievementList = loaded);
        if (idDic.TryGetValue(ChannelLeaderBoard.StarBoard, out var board))
            GamesClient.LoadScores(board, loaded => scoreList = loaded);
    }
}
