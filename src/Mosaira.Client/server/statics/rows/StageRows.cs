namespace Mosaira.Client.ServerStatic;

/// <summary>A stage of the world map. The three modes are ids of stage data: normal, expert and master, in this order.</summary>
public class Stage
{
    public int id, easy_mode, normal_mode, hard_mode, roulette_event_id, treasure_item_id;
    public string? tutorial_set_num, item_opt, etc_opt;
}

/// <summary>One stage of a day's special stages.</summary>
public class DailyStageList
{
    public int id, session, day, order, stage;
    public string? item_ids;
}

/// <summary>The help that a struggling player gets from a number of points on.</summary>
public class SupportRate
{
    public int id, point, rate, support_count, item1, item2, item3, block_count, bonus_time;
}

/// <summary>How much a failure counts towards that help in one episode.</summary>
public class SupportWeight
{
    public int episode_id, weight;
}

/// <summary>A correction that is laid over the stage data of the same id.</summary>
public class StageDataEx : StageData;

/// <summary>A correction that is laid over the layout of the same id.</summary>
public class MapDataEx : MapData;
