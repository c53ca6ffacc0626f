using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Networking;

/// <summary>The static tables as the whole game reads them, with the look-ups that several features share.</summary>
public class Statics : QLMServerStatic
{
    const string VersionsDayPref = "GetLocalSavedVersions";
    const string DailyRefreshedTable = "xpromo_frequency";
    const int FirstStageWithDailyStages = 6;
    const int DaysPerWeek = 7;
    const int SamplingOff = -1;

    static Statics? _instance;

    public static Statics Instance => _instance ??= new();

    /// <summary>
    /// A setting that must exist. A missing one is reported and reads as empty, or 0; <c>systems.Get</c> takes a default.
    /// </summary>
    public static string SystemText(string key)
    {
        if (Instance.systems.TryGetValue(key, out var row))
            return row.value ?? "";
        Log.Missing("setting", key);
        return "";
    }

    /// <inheritdoc cref="SystemText"/>
    public static int SystemInt(string key) => SystemText(key).IntValue();

    /// <inheritdoc cref="SystemText"/>
    public static float SystemFloat(string key) => SystemText(key).FloatValue();

    /// <inheritdoc cref="SystemText"/>
    public static double SystemDouble(string key) => SystemText(key).DoubleValue();

    public static int DaysSinceDailyStageStart() =>
        (TimeManager.GetUtcNow() - DateTimeParser.Read(SystemText(CSystemID.DAILY_STAGE_START_TIME))).Days;

    public static ServerStatic.StageData? GetStageData(int stageNum, ServerStatic.StageData.StageMode stageMode) => stageMode switch
    {
        ServerStatic.StageData.StageMode.NORMAL => Instance.stage_data[Instance.stage[stageNum].easy_mode],
        ServerStatic.StageData.StageMode.GOSU => Instance.stage_data[Instance.stage[stageNum].normal_mode],
        ServerStatic.StageData.StageMode.DALIN => Instance.stage_data[Instance.stage[stageNum].hard_mode],
        _ => null,
    };

    public override void Parse(JSONClass? inJsonClass, bool isSave)
    {
        base.Parse(inJsonClass, isSave);
        if (inJsonClass is not { Count: > 0 })
            return;
        if (inJsonClass.ContainsKey(nameof(stage_data_ex)) || inJsonClass.ContainsKey(nameof(stage_data)))
            Overlay(stage_data, stage_data_ex);
        if (inJsonClass.ContainsKey(nameof(map_data_ex)) || inJsonClass.ContainsKey(nameof(map_data)))
            Overlay(map_data, map_data_ex);
        SetTreasureCondition();
    }

    /// <summary>The first call of a day reports version 0 for the cross-promotion frequencies, so that they are sent anew.</summary>
    public override string? GetLocalSavedVersions()
    {
        var text = base.GetLocalSavedVersions();
        var today = TimeManager.GetUtcNow().Day;
        if (today != Prefs.GetInt(VersionsDayPref) && versions != null && versions.TryGetValue(DailyRefreshedTable, out var version))
            text = text?.Replace(VersionMember(DailyRefreshedTable, version), VersionMember(DailyRefreshedTable, 0));
        Prefs.SetInt(VersionsDayPref, today);
        return text;
    }

    /// <summary>The versions of the tables in memory; loads nothing.</summary>
    public string? GetVersions() => VersionsText();

    /// <summary>Tells every treasure item which stage holds it.</summary>
    public void SetTreasureCondition()
    {
        foreach (var (stageNum, row) in stage.Where(entry => entry.Value.treasure_item_id > 0))
            item.GetValueOrDefault(row.treasure_item_id)?.SetConditionValue(stageNum);
    }

    /// <summary>Today's special stages in their order; null when there are none for this player.</summary>
    public ServerStatic.DailyStageList[]? GetDailyStageList()
    {
        if (Model.Instance.stage_info.GetStage() < FirstStageWithDailyStages)
            return null;
        var now = TimeManager.GetUtcNow();
        var weekday = DaysSinceDailyStageStart() % DaysPerWeek + 1;
        var latest = daily_stage_event.Values.Where(row => row.day == weekday && row.IsAvailable(now)).MaxBy(row => row.session);
        if (latest == null)
            return null;
        return [.. daily_stage_list.Values.Where(row => row.day == latest.day && row.session == latest.session).OrderBy(row => row.order)];
    }

    public bool IsUserSamplingEnabled() => systems.Get(CSystemID.USER_ID_SAMPLING_FACTOR, SamplingOff) != SamplingOff;

    static void Overlay<TRow, TOverride>(Dictionary<int, TRow> table, Dictionary<int, TOverride> overrides) where TOverride : TRow
    {
        foreach (var (id, row) in overrides)
            table[id] = row;
    }
}
