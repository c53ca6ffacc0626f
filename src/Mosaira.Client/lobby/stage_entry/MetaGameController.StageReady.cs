using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Client.Lobby;

// From a chip on the map to the ready popup, by way of the level choice for a stage that is already well cleared.
public sealed partial class MetaGameController
{
    const int StarsForLevelChoice = 3;
    const float ReadyMusicVolume = 0.3f;

    public int selectedStage;

    StageMode _selectedStageMode;
    PopupStageNewReadyPopup? _newReadyPopup;

    public void OnStagePlay_WorldMap(int stage)
    {
        if (stage > Model.Instance.stage_info.GetStage())
            return;
        var stars = RememberMapState(stage);
        selectedStage = stage;
        if (stars is >= StarsForLevelChoice and <= WorldMapController.MostStars)
        {
            ShowPopupStageSelectLevel(stage, (StageMode)(stars + 1));
            return;
        }
        TutorialManager.ShowTutorial(_ => ShowStageReadyPopup_New(selectedStage, StageMode.NORMAL, false, false),
            TutorialManager.Position.PopupStageReadyBefore, selectedStage, 0, false);
    }

    public void ShowPopupStageSelectLevel(int stageNum, StageMode stageMode)
    {
        WorldMapController.Instance.Snap(false);
        SelectStage(stageNum, stageMode);
        var popup = PopupManager.Instance.ShowPopup<PopupSelectStageLevel>(PopupManager.ID.SelectStageLevel);
        popup.SetInfo(stageNum, stageMode);
        popup.OnExit = OnClose_PopupStageSelectLevel;
        popup.OnNormal = OnNormal_PopupStageSelectLevel;
        popup.OnGosu = OnGosu_PopupStageSelectLevel;
        popup.OnDalin = OnDalin_PopupStageSelectLevel;
    }

    public void HidePopupStageSelectLevel()
    {
        PopupManager.Instance.ClosePopup(PopupManager.ID.SelectStageLevel);
        WorldMapController.Instance.RevertSnap();
    }

    /// <param name="recall">A retry from a result popup, which leaves the director's count of earlier stars alone.</param>
    public void ShowStageReadyPopup_New(int stageNum, StageMode stageMode, bool recall, bool bSelectedLevel)
    {
        // Closing all popups at once leaves the field set, since this popup is hidden rather than destroyed: asked by the field,
        // no stage could be entered again.
        if (PopupManager.Instance.ContainInStack(PopupManager.ID.StageNewReadyPopup))
            return;
        WorldMapController.Instance.Snap(false);
        ShowMetaGame();
        SoundManager.PlaySound(ESoundID.bgm_main, true);
        SoundManager.SetBgmVolume(ReadyMusicVolume);

        if (!Statics.Instance.stage.TryGetValue(stageNum, out var row))
        {
            ShowStageIsMissing();
            return;
        }
        SelectStage(Math.Max(stageNum, 1), stageMode);
        if (!Statics.Instance.stage_data.TryGetValue(StageDataId(row, stageMode), out var data))
        {
            ShowStageIsMissing();
            return;
        }

        var stars = WorldMapController.RecordedStars(selectedStage) ?? 0;
        if (!recall)
            GameMain.Instance.prevStarCnt = stars;
        OpenReadyPopup();
        LoadingShort.Show(true);
        Server.Instance.stage_friend_score(_ => FillReadyPopup(data, stars, bSelectedLevel), selectedStage);
    }

    public void HidePopupStageReady_New()
    {
        PopupManager.Instance.ClosePopup(PopupManager.ID.StageNewReadyPopup);
        _newReadyPopup = null;
        SoundManager.SetBgmVolume(1);
        WorldMapController.Instance.RevertSnap();
    }

    /// <summary>Returns to the map, out of a stage that still stands behind the popup if need be.</summary>
    public void OnClose_PopupStageReady()
    {
        void ShowProgress() => GameMain.Instance.PlayStageResultToWorldMapAnimation(selectedStage, null);
        if (Engine.Instance?.IsAlive() == true)
            GameMain.Instance.ExitInGame(ShowProgress);
        else
            ShowProgress();
    }

    public void OnUserProfile_StageReady(string? pId)
    {
        if (pId is null || !Model.Instance.friend_set.ContainsKey(pId))
            return;
        if (_newReadyPopup.Alive() is { inputBlock: true })
            return;
        ShowPopupFriendProfileWorld(pId, selectedStage, true, PopupFriendProfileWorld.UserInfo.Path.Ranking);
    }

    /// <summary>Saves how the chip and the cage look now, for the map to animate from afterwards. Answers the chip's stars.</summary>
    static int RememberMapState(int stage)
    {
        var stars = WorldMapController.RecordedStars(stage) ?? (stage < Model.Instance.stage_info.GetStage() ? 1 : 0);
        Prefs.SetInt(WorldMapController.ChipPref(stage), stars);
        WorldMapController.Instance.m_WorldMapScrollCon.m_O_WorldMapCage.SaveSpine();
        return stars;
    }

    static int StageDataId(ServerStatic.Stage row, StageMode mode) => mode switch
    {
        StageMode.GOSU when row.normal_mode != 0 => row.normal_mode,
        StageMode.DALIN or StageMode.ALL_CLEAR when row.hard_mode != 0 => row.hard_mode,
        _ => row.easy_mode,
    };

    // A time attack's value is its seconds, which the ready popup would show as a count of tiles beside its goal to clear them all.
    static int MissionValue(ServerStatic.StageData data) =>
        (EMissionType)data.mission_type is EMissionType.DESTROY_ALL or EMissionType.TIME_ATTACK_10
        && Statics.Instance.map_data.TryGetValue(data.map_id, out var layout)
            ? layout.GetNormalBlockCnt(out _)
            : data.mission_value;

    void SelectStage(int stage, StageMode mode)
    {
        // A stage can be entered without a tap on its chip, from a result popup. Unremembered, the map would take
        // a replay for a first clear and show the stage after it as not yet cleared. A retry keeps what the map showed before the
        // first attempt.
        if (stage != selectedStage || !Prefs.HasKey(WorldMapController.ChipPref(stage)))
            RememberMapState(stage);
        (selectedStage, _selectedStageMode) = (stage, mode);
    }

    void ShowStageIsMissing()
    {
        WorldMapController.Instance.RevertSnap();
        ShowPopupComingSoon();
    }

    void OpenReadyPopup()
    {
        var popup = _newReadyPopup = PopupManager.Instance.ShowPopup<PopupStageNewReadyPopup>(PopupManager.ID.StageNewReadyPopup);
        popup.SetPopupHide();
        popup.OnExit = OnClose_PopupStageReady_New;
        popup.OnStart = OnPlay_PopupStageReady_New;
        popup.OnItem = OnItemClick_StageReady;
        popup.OnInvite = OnInvite_PopupStageReady_New;
        popup.OnUserProfile = OnUserProfile_StageReady;
        popup.OnYelvo = ShowPopupYelvoLogin;
    }

    void FillReadyPopup(ServerStatic.StageData data, int stars, bool bSelectedLevel)
    {
        LoadingShort.Hide();
        if (_selectedStageMode == StageMode.NORMAL)
            TutorialManager.ShowTutorial(null, TutorialManager.Position.PopupStageReady, selectedStage, 0, false);
        // A popup closed meanwhile is put away, and nobody would see it filled.
        if (_newReadyPopup.Alive() is not { } popup)
            return;
        var mission = (EMissionType)data.mission_type;
        popup.SetInfo(Sns.Instance.isGuest, selectedStage, _selectedStageMode, mission, stars, bSelectedLevel, MissionValue(data));
        popup.RefreshItemCnt(Model.GetUserItemCntList());
        popup.ShowSidePopup(GameMain.Instance.GenerateStageScoreFriendList(selectedStage));
    }

    void OnClose_PopupStageSelectLevel() => HidePopupStageSelectLevel();

    void OnNormal_PopupStageSelectLevel() => ChooseLevel(StageMode.NORMAL);

    void OnGosu_PopupStageSelectLevel() => ChooseLevel(StageMode.GOSU);

    void OnDalin_PopupStageSelectLevel() => ChooseLevel(StageMode.DALIN);

    void ChooseLevel(StageMode mode)
    {
        HidePopupStageSelectLevel();
        ShowStageReadyPopup_New(selectedStage, mode, recall: false, bSelectedLevel: true);
    }

    void OnClose_PopupStageReady_New()
    {
        HidePopupStageReady_New();
        OnClose_PopupStageReady();
    }

    public void OnItemClick_StageReady(int itemId) => ShowPopupShop((PopupShop.ItemType)itemId, false);

    void OnInvite_PopupStageReady_New() => ShowPopupFriend(true);
}
