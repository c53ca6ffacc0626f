using Mosaira.Client.Networking;

namespace Mosaira.Client.ServerStatic;

/// <summary>One step of a tutorial.</summary>
public class Tutorial
{
    public static Dictionary<int, List<Tutorial>>? s_listBySetNum { get; set; }

    public int id, set_num, type, position;
    public string? indicator_obj, indicator, arro_pos;
    public int indicaor_direction, indicator_type;
    public string? input_range, img, img2, text1, text2, item_ids;

    /// <summary>Builds the index once for the run; a table that arrives later does not change it.</summary>
    public static void GenerateListBySetNum() =>
        s_listBySetNum ??= Statics.Instance.tutorial.Values.GroupBy(step => step.set_num).ToDictionary(set => set.Key, set => set.ToList());
}
