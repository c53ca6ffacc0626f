namespace Mosaira.Client.Networking;

/// <summary>What the server has told about the player: one field for each key of a reply, whose type decides how it is merged.</summary>
public partial class QLMServerModel
{
    /// <summary>The server's time at its last reply, in Unix milliseconds; 0 before the first.</summary>
    public double _stm;

    /// <summary>Set exactly when the last reply was an error.</summary>
    public ServerData.Error? error;

    // Records are replaced whole. These are objects in every sound reply.
    public ServerData.Attend attend = new();
    public ServerData.CloverInfo clover_info = new();
    public ServerData.MessageStat message_stat = new();
    public ServerData.StageInfo stage_info = new();
    public ServerData.UserAttr user_attr = new();
    public ServerData.UserData user_data = new();
    public ServerData.UserInfo user_info = new();
    public ServerData.UserProfile user_profile = new();

    // For these, a member that is not an object means "there is none".
    public ServerData.AgreePerDevice? agree_per_device = new();
    public ServerData.AgreePerUser? agree_per_user = new();
    public ServerData.CollectionReward? collection_reward = new();
    public ServerData.CouponResult? coupon_result = new();
    public ServerData.DailyChestInfo? daily_chest_info = new();
    public ServerData.DailyChestReward? daily_chest_reward = new();
    public ServerData.DeliveryCrystal? delivery_crystal = new();
    public ServerData.ExistAttr? exist_attr = new();
    public ServerData.ExistStage? exist_stage = new();
    public ServerData.ExistUser? exist_user = new();
    public ServerData.GameStatus? game_status = new();
    public ServerData.GardenFriendRank? garden_friend_rank = new();
    public ServerData.GardenRank? garden_rank = new();
    public ServerData.GardenStageStars? garden_stage_stars = new();
    public ServerData.HigherPriceOfRecently? higher_price_of_recently = new();
    public ServerData.InviteReward? invite_reward = new();
    public ServerData.LuckyboxReward? luckybox_reward = new();
    public ServerData.Message? message = new();
    public ServerData.OfflineHistory? offline_history = new();
    public ServerData.PaymentStatsDaily? payment_stats_daily = new();
    public ServerData.PaymentStatsMonthly? payment_stats_monthly = new();
    public ServerData.PlatformStageInfo? platform_stage_info = new();
    public ServerData.PlatformType? platform_type = new();
    public ServerData.PlayerRemoveResp? player_remove_resp = new();
    public ServerData.RouletteInterval? roulette_interval = new();
    public ServerData.RouletteReward? roulette_reward = new();
    public ServerData.SceInfo? sce_info = new();
    public ServerData.SreInfo? sre_info = new();
    public ServerData.SvungleUser? svungle_user = new();
    public ServerData.Todo? todo = new();
    public ServerData.UserFlag? user_flag = new();
    public ServerData.UserPlatform? user_platform = new();
    public ServerData.VipCoupon? vip_coupon = new();

    // Keyed sets gain and replace entries; a reply never removes one.
    public Dictionary<string, ServerData.Attend> attend_set = [];
    public Dictionary<string, ServerData.CollectionEventStat> collection_event_stat_set = [];
    public Dictionary<string, ServerData.Collection> collection_set = [];
    public Dictionary<string, ServerData.DailyChests> daily_chests_set = [];
    public Dictionary<string, ServerData.DailyMissionStat> daily_mission_stat_set = [];
    public Dictionary<string, ServerData.DailyStageStat> daily_stage_stat_set = [];
    public Dictionary<string, ServerData.EpisodeClearReward> episode_clear_reward_set = [];
    public Dictionary<string, ServerData.Episode> episode_set = [];
    public Dictionary<string, ServerData.EventEpisodeFriend> event_episode_friend_set = [];
    public Dictionary<string, ServerData.EventEpisodeRewardHistory> event_episode_reward_history_set = [];
    public Dictionary<string, ServerData.EventEpisodeStage> event_episode_stage_set = [];
    public Dictionary<string, ServerData.EventStageFriend> event_stage_friend_set = [];
    public Dictionary<string, ServerData.EventStageStat> event_stage_stat_set = [];
    public Dictionary<string, ServerData.ExistItem> exist_item_set = [];
    public Dictionary<string, Dictionary<string, ServerData.FriendScore>> friend_score_set_set = [];
    public Dictionary<string, ServerData.Friend> friend_set = [];
    public Dictionary<string, ServerData.FriendStage> friend_stage_set = [];
    public Dictionary<string, ServerData.GameRsc> game_rsc_set = [];
    public Dictionary<string, ServerData.Gamefriend> gamefriend_set = [];
    public Dictionary<string, ServerData.Item> item_set = [];
    public Dictionary<string, ServerData.Message> message_set = [];
    public Dictionary<string, ServerData.PaymentStatsTotal> payment_stats_total_set = [];
    public Dictionary<string, ServerData.SlotInfo> slot_info_set = [];
    public Dictionary<string, ServerData.Stage> stage_set = [];
    public Dictionary<string, ServerData.StampStat> stamp_stat_set = [];
    public Dictionary<string, ServerData.TreasureRewardStatus> treasure_reward_status_set = [];
    public Dictionary<string, ServerData.TutorialRewardStatus> tutorial_reward_status_set = [];

    // Lists are refilled by a reply that names them.
    public List<ServerData.CloverInfo> clover_info_list = [];
    public List<ServerData.GardenRank> garden_rank_list = [];
    public List<ServerData.InviteRewardId> invite_reward_id_list = [];
    public List<ServerData.Item> item_list = [];
    public List<ServerData.PackageStatus> package_status_list = [];
    public List<ServerData.PaymentLogWeek> payment_log_week_list = [];
    public List<ServerData.SceInfo> sce_info_list = [];
    public List<ServerData.SreInfo> sre_info_list = [];
    public List<ServerData.StageClearAllReward> stage_clear_all_reward_list = [];
    public List<ServerData.SvungleView> svungle_view_list = [];
    public List<ServerData.UserFlag> user_flag_list = [];
    public List<ServerData.UserPlatform> user_platform_list = [];

    public bool attend_checkin, registered, reward_destroyed, success;
    public string? collection_event_count, daily_stage_event_applied, daily_stage_event_complete, left, notice, otp, payment_enc,
        payment_ticket, test_result;
}
