namespace Mosaira.Client.ServerData;

/// <summary>The player's record of one stage. A <c>cl_rwd</c> field is filled once that difficulty's clear reward was received.</summary>
public class Stage
{
    public string? score, play_time, star_cnt, cl_rwd_normal, cl_rwd_hard, cl_rwd_very_hard, bonus_stage_reward_level, stage_num, play_cnt,
        fail_cnt, last_played_time;
}

/// <summary>When the three rewards of an episode were received.</summary>
public class EpisodeClearReward
{
    public Episode? episode;
    public string? first_tm, second_tm, third_tm;
}

/// <summary>A stage whose all-clear reward was received.</summary>
public class StageClearAllReward
{
    public string? stage_id;
}

/// <summary>How far a friend has come.</summary>
public class FriendStage
{
    public string? user_id, current_stage, current_episode, star1_cnt, star2_cnt, star3_cnt, star4_cnt, star5_cnt, platform_id;
}

/// <summary>A friend's result on one stage.</summary>
public class FriendScore
{
    public string? user_id, score, play_time, fail_cnt, star_cnt, last_played_time;
}
