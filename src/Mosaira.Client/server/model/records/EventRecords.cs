namespace Mosaira.Client.ServerData;

/// <summary>A friend's place in an event episode.</summary>
public class EventEpisodeFriend
{
    public string? user_id, stage_num;
}

/// <summary>An event-episode reward that was received.</summary>
public class EventEpisodeRewardHistory
{
    public string? campaign, tm;
}

/// <summary>The player's result on a stage of an event episode.</summary>
public class EventEpisodeStage
{
    public string? stage_num, star_cnt, score;
}

/// <summary>A friend's place in a stage event.</summary>
public class EventStageFriend
{
    public string? user_id, evt_stage;
}

/// <summary>The player's place in a stage event.</summary>
public class EventStageStat
{
    public string? evt_stage, tm;
}

/// <summary>An entry of the garden ranking.</summary>
public class GardenRank
{
    public string? user_id, stars, rank, visible, img_url, name;
}

/// <summary>A friend's entry in the garden ranking.</summary>
public class GardenFriendRank
{
    public string? user_id, stars, rank, visible, img_url, name;
}

/// <summary>The stars that count for the garden, by season and difficulty.</summary>
public class GardenStageStars
{
    public string? s1_normal, s1_gosu, s1_dalin, s2_normal;
}

/// <summary>An entry of the stage competition.</summary>
public class SceInfo
{
    public string? user_id, start_stage, group, stage_cnt, is_receive_reward, created, updated, sce_visible, img_url, name;
}

/// <summary>An entry of the score ranking.</summary>
public class SreInfo
{
    public string? user_id, group, grade, score, is_receive_reward, updated, sre_visible, img_url, name;
}

/// <summary>A tile-collection reward that was received.</summary>
public class CollectionEventStat
{
    public string? tm;
}

/// <summary>The last and the next daily chest.</summary>
public class DailyChestInfo
{
    public string? recv_tm, next_tm, cnt, item_ids;
}

/// <summary>What an opened daily chest held.</summary>
public class DailyChestReward
{
    public string? item_ids;
}

/// <summary>One of the daily chests on offer.</summary>
public class DailyChests
{
    public string? idx, item_ids, pick;
}

/// <summary>Progress in a daily mission.</summary>
public class DailyMissionStat
{
    public string? count, tm, is_receive_reward;
}

/// <summary>One stamp of the stamp card.</summary>
public class StampStat
{
    public string? tm, is_receive_reward;
}
