/*
 * Starts the level editor and holds the stage record and layout being edited. Started launches the
 * coroutine Co_Start, which loads the locally saved tables, logs in, waits for the server's
 * callback and, if one is listed, for an asset bundle, and then builds the grid, an empty layout
 * and the lists. IsReady turns true as its last step, so code that needs the grid has to wait for
 * it. The table properties go through Statics.Instance, so a replaced table is seen on the next
 * read.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.ServerStatic;
using Mosaira.Client.Social;
using Mosaira.Runtime;

namespace Mosaira.Client.DevTools;

/// <summary>The level editor: one stage record and one layout at a time, which it can hand to the real engine to play.</summary>
public sealed partial class MapEditor : UIMono
{
    public enum TXT { status, current_page, ExeFilename, StageFilename, MapFilename, possibleCnt, Max }
    public enum RT { page1, page2, Max }
    public enum Popup { BlockType }

    /// <summary>
    /// Values run on from 0, so Max equals the number of entries before it, and an insertion shifts
    /// whatever follows. BlockSpecial_0 is 4 and BlockSpecial_35 is 39 in one unbroken run, so
    /// block n is BlockSpecial_0 + n.
    /// </summary>
    public enum BTN
    {
        MapLocalSave, MapLocalLoad, MapSaveAll, ClearAll,
        BlockSpecial_0, BlockSpecial_1, BlockSpecial_2, BlockSpecial_3, BlockSpecial_4, BlockSpecial_5,
        BlockSpecial_6, BlockSpecial_7, BlockSpecial_8, BlockSpecial_9, BlockSpecial_10, BlockSpecial_11,
        BlockSpecial_12, BlockSpecial_13, BlockSpecial_14, BlockSpecial_15, BlockSpecial_16, BlockSpecial_17,
        BlockSpecial_18, BlockSpecial_19, BlockSpecial_20, BlockSpecial_21, BlockSpecial_22, BlockSpecial_23,
        BlockSpecial_24, BlockSpecial_25, BlockSpecial_26, BlockSpecial_27, BlockSpecial_28, BlockSpecial_29,
        BlockSpecial_30, BlockSpecial_31, BlockSpecial_32, BlockSpecial_33, BlockSpecial_34, BlockSpecial_35,
        BlockSheetPrv, BlockSheetNext, Update, StageLocalSave, StageLocalLoad, StageSaveAll, SetBlockType,
        DropBox_MissionType, DropBox_LayerType, ClearStageData, ScreenShot, DropBox_FileList, BlockTypeClose, TestPlay, AutoPlay,
        pause, helper_item, item_2, item_3, item_4, item_1, Max,
    }

    public enum IF
    {
        MapId, MapData, TypeCnt, AutoSaveInterval, Stage, StageLayer, StageMapID, StageData, StageLayerType, StageMissonType,
        StageMissonValue, StarTime_1, StarTime_2, StarTime_3, StageMissonCondition, Max,
    }

    const int SoundClipsKept = 50;

    StageData _stageData = new();
    MapData _mapData = new();
    /// <summary>
    /// Set by the server callback and polled by Co_Start.
    /// </summary>
    bool _serverInit;

    /// <summary>The start-up is over and the grid exists.</summary>
    public bool IsReady { get; private set; }

    public StageData EditedStage => _stageData;

    // Read from the store each time, since a login may replace its tables.
    static Dictionary<int, StageData> _stageDataTable => Statics.Instance.stage_data;
    static Dictionary<int, MapData> _mapDataTable => Statics.Instance.map_data;
    static Dictionary<int, BlockTypeData> _blockTypeDataTable => Statics.Instance.block_type_data;

    /// <summary>
    /// The stage table alone decides the result: without a stage row it is false, whatever the
    /// other tables hold.
    /// </summary>
    public static bool LoadStaticDataLocal()
    {
        Statics.Instance.GetLocalSavedVersions();
        return _stageDataTable.Count > 0;
    }

    public void InitDisplay()
    {
        ShowPage(0);
        BuildBlockTypeList();
        m_DRLayerType.Init();
        // Selecting the first item calls OnDropDownBoxEvent at once, so the handler already runs
        // here, before the mission box has been given its items.
        m_DRLayerType.SetItem(OnDropDownBoxEvent, LayerTypeNames, initWithFirstItem: true);
        m_DRMissionType.Init();
        m_DRMissionType.SetItem(OnDropDownBoxEvent, MissionTypeNames, initWithFirstItem: true);
        ResetFileListDropDownData("", "");
        Txt(TXT.ExeFilename).Value = $"Exe Filename : {Environment.GetCommandLineArgs()[0]} ({Config.CLIENT_VERSION})";
    }

    protected override void Started()
    {
        Input.GameOwnsFunctionKeys = true;
        StartRoutine(Co_Start());
    }

    /// <summary>
    /// The flag belongs to Input and would outlive the editor if it were not cleared here.
    /// </summary>
    protected override void Destroyed() => Input.GameOwnsFunctionKeys = false;

    IEnumerator Co_Start()
    {
        Loading.Show(false);
        LoadStaticDataLocal();
        SoundManager.Init(SoundClipsKept);
        Txt(TXT.possibleCnt).Node.Active = false;

        Sns.SetPlatform(Sns.Platform.STANDALONE);
        Sns.Instance.Init(null);
        Sns.Instance.Login(null);
        // The callback's argument is ignored; being called is enough. Until then the coroutine
        // waits below, with the loading screen up and IsReady false.
        Server.Instance.init(_ => _serverInit = true, Statics.Instance.GetLocalSavedVersions());
        yield return Wait.Until(() => _serverInit);
        // The pattern fails when the key is absent or its url is null, and the start-up then goes
        // on without a bundle.
        if (Model.Instance.game_rsc_set.GetValueOrDefault(AssetBundleLoader.AssetKey) is { url: { } url } package)
        {
            AssetBundleLoader.GetAsset(url, package.GetCRC(), AssetManager.CreateBundle);
            yield return Wait.Until(() => AssetManager.IsBundleCreated);
        }

        Loading.Hide();
        CreateCells();
        EditLayout(new());
        InitDisplay();
        StartRoutine(Co_MapTextRefresh());
        // Set last, so that whoever sees true also finds the layout and the lists in place.
        IsReady = true;
    }

    static void Refuse(string reason)
    {
        Log.Error(reason);
        PopupCommonNotice.Show("", reason, "OK");
    }
}
