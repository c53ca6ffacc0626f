using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.StagePlay;

namespace Mosaira.Client.ServerStatic;

/// <summary>One difficulty of a stage: its layout, mission, time limit and tiles.</summary>
public class StageData
{
    const float DefaultDarken = 0.85f;

    /// <summary>No help leaves fewer than this share of the tile types.</summary>
    const float LeastTypeShare = 0.7f;

    public int id;

    /// <summary>Empty, or a JSON object with the optional members "dark", "freeShuffle" and "flip".</summary>
    public string? condition;

    public int play_time;
    public int mission_type = (int)EMissionType.DESTROY_ALL;
    public int mission_condition, mission_value;
    public string? block_type_list;
    public int map_id;
    public int stage_layer_type = (int)InGame.Config.LayerType.SEQUENCE;
    public string? stage_layer_sequence;

    /// <summary>Seconds left, not seconds played.</summary>
    public int star_1_time_sec, star_2_time_sec, star_3_time_sec;

    public StageData() { }

    /// <summary>From the two lines of <see cref="JsonParseObject.ToStringTab"/>.</summary>
    /// <exception cref="FormatException">A field is missing or a number does not parse.</exception>
    public StageData(string text) => JsonParseObject.ReadTab(this, text);

    public enum StageMode { NORMAL = 3, GOSU = 4, DALIN = 5, ALL_CLEAR = 6 }

    /// <summary>The art number of a stage's boss, or the episode number where there is none.</summary>
    public static int GetBossResourceId(int episode, int stage, StageMode stageMode)
    {
        var statics = Statics.Instance;
        try
        {
            var variant = statics.stage_data[VariantId(statics.stage[stage], stageMode) ?? stage];
            return variant.mission_type == (int)EMissionType.BOSS ? statics.boss_data[variant.mission_condition].ArtNumber : episode;
        }
        catch (KeyNotFoundException error)
        {
            QlmDebug.LogWarning(error.Message);
            return episode;
        }
    }

    /// <summary>The art number of the last boss of an episode.</summary>
    public static int GetBossResourceId(int episode)
    {
        var statics = Statics.Instance;
        if (!statics.episode.TryGetValue(episode, out var range))
            return episode;
        for (var stage = range.stage_end; stage >= range.stage_start; stage--)
        {
            foreach (var mode in (StageMode[])[StageMode.NORMAL, StageMode.GOSU, StageMode.DALIN])
            {
                if (statics.stage.TryGetValue(stage, out var row) && VariantId(row, mode) is { } variantId
                    && statics.stage_data.GetValueOrDefault(variantId)?.mission_type == (int)EMissionType.BOSS)
                    return variantId == -1 ? episode : GetBossResourceId(episode, stage, mode);
            }
        }
        return episode;
    }

    /// <summary>The art number of the boss of the stage in play.</summary>
    public int GetBossResourceId()
    {
        var playing = InGameController.instance;
        return GetBossResourceId(playing.currentEpisode, playing.currentStage, playing.currentStageMode);
    }

    /// <summary>"3;2;(4,5)" shows three layers, then two, and from then on the layout's fourth and fifth layer over and over.</summary>
    public int[]? GetLayerSequenceList(out int[]? repeatLayerList)
    {
        repeatLayerList = null;
        if (stage_layer_sequence is null)
            return null;
        List<int> steps = [];
        foreach (var entry in stage_layer_sequence.Split(';'))
        {
            if (!int.TryParse(entry, out var layers))
            {
                if (entry.Length > 2)
                    repeatLayerList = [.. entry[1..^1].Split(',').Select(part => part.IntValue())];
                break;
            }
            steps.Add(layers);
        }
        return [.. steps];
    }

    /// <summary>The tile types to deal. Help drops plain types from the end of the list, never a member of a family.</summary>
    /// <param name="easyModeDecreaseValue">The share of the types to keep; 0 keeps all.</param>
    /// <param name="decreaseBlockTypeCnt">Added to the number kept, so negative for fewer types.</param>
    public int[] GetBlockTypeList(float easyModeDecreaseValue, int decreaseBlockTypeCnt)
    {
        var types = (block_type_list ?? "").Split(';').Select(part => part.IntValue()).Where(type => type != 0).ToList();
        // A list of nothing but zeros counts as none: a stage dealt from no types at all could not be laid out.
        if (types.Count == 0)
            return [BlockTypeData.Fallback];

        var surplus = types.Count - TypesToKeep(types.Count, easyModeDecreaseValue == 0 ? 1 : easyModeDecreaseValue, decreaseBlockTypeCnt);
        for (var i = types.Count - 1; i >= 0 && surplus > 0; i--)
        {
            if (BlockTypeData.Find(types[i]) is not { block_type: 0 })
                continue;
            types.RemoveAt(i);
            surplus--;
        }
        return [.. types];
    }

    public bool IsFlipMode() => condition?.Contains("flip") == true;

    /// <summary>The grey of the tiles that cannot be picked.</summary>
    public float GetDarkenValue()
    {
        QlmDebug.Log(condition);
        return ConditionMember("dark").FloatValue() is not 0 and var dark ? dark : DefaultDarken;
    }

    /// <summary>Negative for no limit.</summary>
    public int GetFreeShuffleCnt() => condition.IsNullOrEmpty() ? 0 : ConditionMember("freeShuffle")?.IntValue() ?? -1;

    static int? VariantId(Stage stage, StageMode mode) => mode switch
    {
        StageMode.NORMAL => stage.easy_mode,
        StageMode.GOSU => stage.normal_mode,
        StageMode.DALIN or StageMode.ALL_CLEAR => stage.hard_mode,
        _ => null,
    };

    static int TypesToKeep(int all, float share, int extra)
    {
        var keep = (int)MathF.Ceiling(share * all);
        QlmDebug.LogWarning($"GetBlockTypeList {all} -> {keep}");
        if (extra != 0)
        {
            keep += extra;
            QlmDebug.LogWarning($"Support_ GetBlockTypeList {all} -> {keep}");
        }
        if ((float)keep / all < LeastTypeShare)
        {
            keep = (int)MathF.Ceiling(LeastTypeShare * all);
            QlmDebug.LogWarning($"70% -> GetBlockTypeList {all} -> {keep}");
        }
        return keep;
    }

    string? ConditionMember(string name) => JSONNode.TryParse(condition, out var json) && json.ContainsKey(name) ? json[name].Value : null;
}
