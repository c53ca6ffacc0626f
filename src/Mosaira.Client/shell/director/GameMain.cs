using System.Globalization;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Social;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Shell;

/// <summary>
/// The game-flow director: it runs the start sequence, moves the player between lobby and stage, and takes the back key.
/// It stands on the main camera's node and lives as long as the main scene.
/// </summary>
public sealed partial class GameMain : Component
{
    public const int NoStage = -1;

    /// <summary>What one to five stars on a stage count for on the leaderboard.</summary>
    static readonly int[] StarWeights = [1, 2, 3, 5, 7];

    /// <summary>True from the first step of the start sequence until its start checks.</summary>
    public static bool IsInitProcess { get; set; }

    public Node m_MainCanvasRT = null!;
    public Node m_EventCanvasRT = null!;

    /// <summary>An event-package offer waits to be shown after the next world-map animation.</summary>
    public bool readyPopupEventPackageItem;

    /// <summary>The stage to go to after the result animation.</summary>
    public int needToGoStage = NoStage;

    /// <summary>The chosen daily special stage is still available today.</summary>
    public bool isFirstDailyStage;

    /// <summary>The stars that the chosen stage had before it was played.</summary>
    public int prevStarCnt;

    InGameController? _inGameController;

    public static GameMain Instance { get; private set; } = null!;

    static MetaGameController Lobby => MetaGameController.instance;

    static WorldMapController WorldMap => WorldMapController.Instance;

    static ServerData.StageInfo Progress => Model.Instance.stage_info;

    public static void Quit()
    {
        NotificationManager.CancelLocalNotificationAll();
        NotificationManager.AddLocalNotifications();
        App.Quit();
    }

    public static void SendChannelAchievement()
    {
        ChannelAchievement.DoStageAchievement(Progress.GetStage() - 1);
        string?[] counts = [Progress.star1_cnt, Progress.star2_cnt, Progress.star3_cnt, Progress.star4_cnt, Progress.star5_cnt];
        ChannelLeaderBoard.DoStarCntLeaderBoard(counts.Zip(StarWeights, (count, weight) => count.IntValue() * weight).Sum());
    }

    public static void SetUserPushNoticicationStatus() =>
        PushManager.Instance.enabled = Model.Instance.user_data.push_disabled.IntValue() == 0;

    /// <summary>True once on each local calendar day: answering true marks the key for the rest of the day.</summary>
    public bool CheckDateExpired(string prefsKey)
    {
        var stored = Prefs.GetString(prefsKey);
        if (!DateTime.TryParse(stored, CultureInfo.InvariantCulture, out var last) && !string.IsNullOrEmpty(stored))
            QlmDebug.LogWarning($"{prefsKey} holds no date: {stored}");
        if (last.Date == TimeManager.GetNow().Date)
            return false;
        Prefs.SetString(prefsKey, TimeManager.GetNowString());
        return true;
    }

    /// <summary>The player and the friends who have a score on a stage: best first, and among equals the latest.</summary>
    public List<FriendsInfo> GenerateStageScoreFriendList(int stage)
    {
        var model = Model.Instance;
        List<FriendsInfo> rows = [];
        foreach (var (key, entry) in model.friend_score_set_set.GetValueOrDefault(stage.ToString()) ?? [])
        {
            if (entry.score.IntValue() == 0)
                continue;
            if (entry.user_id == model.user_info.id)
                rows.Add(new(entry.user_id, Sns.User?.profileImageUrl, Sns.ShownUserName, entry));
            else if (model.friend_set.TryGetValue(key, out var friend))
                rows.Add(new(entry, friend));
        }
        return [.. rows.OrderByDescending(row => row.score).ThenByDescending(row => row.last_played_time)];
    }

    public void OnServerParsingComplete()
    {
        MetaGameController.instance?.RefreshUserInfo(false);
        _inGameController?.RefreshItemCnt();
    }

    protected override void Started()
    {
        if (!Instance.IsAlive())
            Instance = this;
        Config.SetupEngine(Config.WORLDMAP_FPS, multiTouchOnOff: false);
        _shopStack = new();
        if (Loader.singletone.IsAlive())
            return;
        UrlImageLoader.it.InitForGame();
        StartInit();
    }
}
