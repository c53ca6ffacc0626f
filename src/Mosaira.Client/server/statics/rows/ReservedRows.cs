namespace Mosaira.Client.ServerStatic;

// Row types that no table holds.

/// <summary>An achievement kept by the game itself.</summary>
public class Achievement
{
    public int id;
    public string? title, todo_desc, post_desc;
    public int category, priority, type, comparison_factor;
    public string? version;
    public int initial_condition, initial_condition_value, condition, condition1, condition2, value;
    public string? item_ids;
    public int related_ids, enabled;
    public string? visible_started, started, ended, country;
}

/// <summary>A boss of an event episode.</summary>
public class EpisodeBossData
{
    public int id;
    public string? resource_id;
    public int cnt, skill, skill_value;
    public string? skill_property;
    public int size_range, size_range_after, hp, move_damage, sound_type;
}

/// <summary>A board layout of an event episode.</summary>
public class EpisodeMapData
{
    public int id, type;
    public string? data;
    public int block_cnt;
    public string? special_block_info;
}

/// <summary>A stage of an event episode.</summary>
public class EpisodeStage
{
    public int id, easy_mode, normal_mode, hard_mode, roulette_event_id, treasure_item_id;
    public string? tutorial_set_num, item_opt, etc_opt;
}

/// <summary>A stage variant of an event episode.</summary>
public class EpisodeStageData
{
    public int id;
    public string? condition;
    public int play_time, mission_type, mission_condition, mission_value;
    public string? block_type_list;
    public int map_id, stage_layer_type;
    public string? stage_layer_sequence;
    public int star_1_time_sec, star_2_time_sec, star_3_time_sec;
}

/// <summary>When an event popup is shown.</summary>
public class EventPopup
{
    public int id, enabled;
    public string? dt_start, dt_end;
}

/// <summary>A prize handed out by chance during an event.</summary>
public class EventReward
{
    public int id;
    public string? country;
    public int event_id;
    public string? item_ids, s_date, e_date;
    public int s_time, e_time, rate, total_cnt, is_default;
}

/// <summary>The art of one episode on the world map.</summary>
public class WorldmapResources
{
    public int id, episode_id, bg_resource_name;
    public string? resources_data;
}
