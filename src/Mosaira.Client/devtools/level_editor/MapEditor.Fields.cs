using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.DevTools;

// The records' values in the input fields and drop-down lists.
public sealed partial class MapEditor
{
    const string Unused = "사용안함";
    const string Total = "총 개수";

    static readonly string[] LayerTypeNames = ["순서대로", "n층 유지"];
    static readonly string[] MissionTypeNames = ["모두제거", "미션블록제거", "보스", "조각패모으기", "띠블록수집", "토블찾기", "전력공급미션"];

    public void RefreshStageInfo()
    {
        var stage = _stageData;
        ShowStageTypes();
        If(IF.StageLayer).Value = stage.stage_layer_sequence;
        (IF Field, int Value)[] numbers =
        [
            (IF.Stage, stage.id), (IF.StageMapID, stage.map_id), (IF.MapId, stage.map_id),
            (IF.StageMissonValue, stage.mission_value), (IF.StageMissonCondition, stage.mission_condition),
            (IF.StarTime_1, stage.play_time), (IF.StarTime_2, stage.star_2_time_sec), (IF.StarTime_3, stage.star_3_time_sec),
        ];
        foreach (var (field, value) in numbers)
            If(field).Value = $"{value}";

        // A value that a list has no item for stays as it is, and shows by its own name.
        m_DRLayerType.m_prefab.Label.Value = $"{(InGame.Config.LayerType)stage.stage_layer_type}";
        m_DRMissionType.m_prefab.Label.Value = $"{(EMissionType)stage.mission_type}";
        m_DRLayerType.OnClickedButton(stage.stage_layer_type - 1);
        m_DRMissionType.OnClickedButton(stage.mission_type - 1);
        ShowStageRecord();

        foreach (var toggle in m_InitToggle)
        {
            toggle.SetQuietly(true);
            OnToggleEvent(toggle);
        }
    }

    /// <summary>A field takes no tab or line break, so what is typed cannot spoil a file.</summary>
    public override void OnInputFieldEnd(InputField inputField)
    {
        var field = (IF)Array.IndexOf(m_If, inputField);
        if (field == IF.StageLayer)
            _stageData.stage_layer_sequence = inputField.Value;
        if (!int.TryParse(inputField.Value, out var number))
            return;
        _stageData.star_1_time_sec = 0;
        Commit(field, number);
        ShowStageRecord();
    }

    public void OnDropDownBoxEvent(DropDownBox list)
    {
        if (list == m_DRLayerType)
            _stageData.stage_layer_type = list.index + 1;
        else
            _stageData.mission_type = list.index + 1;
        ShowStageRecord();
    }

    static string ValueLine(object record) => ExtensionMethod.ToStringTab(record).Split('\n')[1];

    void Commit(IF field, int number)
    {
        Action store = field switch
        {
            IF.MapId => () => ChooseLayout(number),
            IF.Stage => () => EditStage(_stageDataTable.GetValueOrDefault(number) ?? new() { id = number }),
            IF.AutoSaveInterval => () => SetAutoSaveInterval(number),
            IF.TypeCnt => () => _testPlayBlockTypeCnt = number,
            IF.StageMapID => () => _stageData.map_id = number,
            IF.StageMissonValue => () => _stageData.mission_value = number,
            IF.StageMissonCondition => () => _stageData.mission_condition = number,
            IF.StarTime_1 => () => _stageData.play_time = number,
            IF.StarTime_2 => () => _stageData.star_2_time_sec = number,
            IF.StarTime_3 => () => _stageData.star_3_time_sec = number,
            _ => () => QlmDebug.Log(If(field).Node.Name),
        };
        store();
    }

    void EditStage(ServerStatic.StageData stage)
    {
        _stageData = stage;
        RefreshStageInfo();
        OnInputFieldEnd(If(IF.MapId));
    }

    /// <summary>An unused id renames the drawing.</summary>
    void ChooseLayout(int id)
    {
        // Packed first, so that typing a new id does not throw away what was drawn since the last save.
        PackGrid();
        EditLayout(new(_mapDataTable.GetValueOrDefault(id) ?? _mapData) { id = id });
        ShowRecord(IF.MapData, _mapData);
    }

    void ClearLayout()
    {
        EditLayout(new());
        If(IF.MapData).Value = If(IF.MapId).Value = "";
    }

    void ClearStage()
    {
        QlmDebug.Log("ClearStageData");
        _stageData = new();
        RefreshStageInfo();
    }

    // A field takes no tab, and would run the values together without a space in its place.
    void ShowRecord(IF field, object record) => If(field).Value = ValueLine(record).Replace('\t', ' ');

    /// <summary>Also after a choice from a list, so that the readouts never show a value that the record no longer holds.</summary>
    void ShowStageRecord()
    {
        ShowRecord(IF.StageData, _stageData);
        If(IF.StageLayerType).Value = $"{_stageData.stage_layer_type}";
        If(IF.StageMissonType).Value = $"{_stageData.mission_type}";
        (m_TextMissionCondition.Value, m_TextMissionValue.Value) = (EMissionType)_stageData.mission_type switch
        {
            EMissionType.DESTROY_ALL or EMissionType.INFINITY_TIME => (Unused, Unused),
            EMissionType.MISSION_BLOCK => ("미션 패 id", Total),
            EMissionType.BOSS => ("보스 id", "보스 개수"),
            EMissionType.COLLECT_PIECE_PAE => ("총 단계", Total),
            EMissionType.COLLECT_TIE_BLOCK or EMissionType.ELECTRIC_CHARGE => (Unused, Total),
            EMissionType.FIND_TOBBLE => (Unused, "토블 개수"),
            EMissionType.TIME_ATTACK_10 => (Unused, "제한시간"),
            _ => (m_TextMissionCondition.Value, m_TextMissionValue.Value),
        };
    }
}
