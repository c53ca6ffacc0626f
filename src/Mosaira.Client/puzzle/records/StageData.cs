namespace Mosaira.Client.ServerStatic;

/// <summary>One variant of a stage: its mission, time limit, star times, tile types and layout.</summary>
public partial class StageData
{
    public enum StageMode
    {
        NORMAL = 3, GOSU = 4, DALIN = 5, ALL_CLEAR = 6,
    }

    public int id;
    public string? condition;
    public int play_time, mission_type = 1, mission_condition, mission_value;
    public string? block_type_list;
    public int map_id, stage_layer_type = 1;
    public string? stage_layer_sequence;
    public int star_1_time_sec, star_2_time_sec, star_3_time_sec;
}
