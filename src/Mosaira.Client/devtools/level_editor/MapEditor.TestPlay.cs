using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.DevTools;

// Plays the drawing on the real engine, without the stage controller, the HUD or the server.
public sealed partial class MapEditor
{
    const string IdleClock = "Test Play";
    const int EndlessFreeShuffles = -1;
    const float TestDarken = 0.85f;

    int _testPlayBlockTypeCnt = 1;
    bool _isTestMode;

    public bool IsTestPlaying => _isTestMode;

    public void PlayMap(bool isAuto)
    {
        SetTestMode(true);
        var engine = Engine.CreateInstance();
        InitEngine(engine);

        var stage = _stageData;
        int[] stars = [stage.star_1_time_sec, stage.star_2_time_sec, stage.star_3_time_sec];
        var steps = stage.GetLayerSequenceList(out var repeat);
        // The engine marks tied cells in the grid that it is given; on the drawing itself those marks would go into the
        // next save of the layout and pile up with every test play, so it plays on a copy.
        var grid = (int[,,])_mapDisplayData.Clone();
        engine.SetStage(stage.mission_type, stage.mission_condition, stage.mission_value, stage.play_time, stars, stage.stage_layer_type,
            steps, repeat, grid, null, TestPlayTypes(), isNormalStage: true, null, 0, inIsFlipMode: false, TestDarken, "ingame_bg1", false);
        engine.Play();
        engine.mTransform.Position = new(Camera.Main!.Node.Position.XY(), InGameMono.BoardDepth);
        engine.mTransform.LocalScale = Vector3.One;
        engine.SetPossibleBlockCnt_MapTool = SetPossibleCnt;

        // The clock starts before the first check: a drawing that is cleared at once ends the test play inside that check,
        // and a clock started after it would go on reading "Pause" on the idle editor's button.
        StartRoutine(Co_Timer());
        if (isAuto)
            StartRoutine(Co_Auto());
        engine.CheckClear(false);
    }

    public void StopTestMap()
    {
        Engine.Instance?.ClearTobbleAll();
        StopRoutines(nameof(Co_Auto));
        StopRoutines(nameof(Co_Timer));
        // A pair hinted on Space is played half a second later: left running, it would play on the next test play's board
        // if that began within the wait, a pair nobody asked for.
        StopRoutines(nameof(SpaceBarMatch));
        Engine.Instance?.Clear();
        m_TextTestPlayTime.Value = IdleClock;
        SetTestMode(false);
    }

    public void SetPossibleCnt(int count) => Txt(TXT.possibleCnt).Value = $"가능패 : {count}";

    public static void ShowTornadoShuffle() { }

    public static void ShowTornadoCount() => Engine.Instance.OnShuffleCountEnd();

    public void ShowToyHammerShot(Vector3 posA, Vector3 posB) => CallLater(OnToyHammerEnd, 0.1f);

    public static void OnToyHammerEnd() => Engine.Instance.OnToyHammerEnd();

    void SetTestMode(bool isOn)
    {
        _isTestMode = m_TestItems.Active = Txt(TXT.possibleCnt).Node.Active = isOn;
        m_Board.Active = m_Grid.Active = !isOn;
        Array.ForEach(m_MapEditorUI, panel => panel.Active = !isOn);
    }

    int[] TestPlayTypes()
    {
        if (_stageData.block_type_list is [.., ';'] list)
            _stageData.block_type_list = list[..^1];
        return _stageData.block_type_list.IsNullOrEmpty()
            ? [.. Enumerable.Range(1, Math.Max(_testPlayBlockTypeCnt, 1))]
            : [.. _stageData.block_type_list.Split(';').Select(part => part.IntValue())];
    }

    void InitEngine(Engine engine)
    {
        engine.SetBossHP = NULL_Event_UIVisibleFI;
        engine.StartTrackBoss = (_, _) => { };
        engine.StopTrackBoss = NULL_Event_UIVisibleWithInt;
        engine.Init(Node, null);

        engine.ShowTornadoShuffle = ShowTornadoShuffle;
        engine.ShowToyHammerShot = ShowToyHammerShot;
        engine.ShowPopupUseItemHammer = () => QlmDebug.Log("====== AskToyShot ======");
        engine.ShowSuccess = engine.ShowFailCzNoMatch = engine.ShowFailCzTimeOut = (_, _, _, _, _, _, _, _, _) => StopTestMap();
        // The clear's closing notice is ended by the stage's HUD, which the editor lacks, so the clear is never reported
        // through ShowSuccess here: without ending on the early report a cleared test play would stay on its board for good.
        engine.SendToServerStageClearPreCall = engine.ShowSuccess;
        engine.IncreaseCoinValue = engine.ShowPopupUseItemShuffle = InGame.Config.NULL_Event_UIVisible;
        engine.GetAvailableFreeShuffle = () => EndlessFreeShuffles;
        engine.CollectBlock = NULL_Event_UIVisibleWithInt;
    }

    void ReadTestPlayInput()
    {
        if (Input.KeyPressed(Key.Space))
            RestartRoutine(SpaceBarMatch());
        if (Input.KeyPressed(Key.Escape))
            StopTestMap();
        if (Input.PointerDown())
            StopRoutines(nameof(Co_Auto));
    }

    void RestartAutoPlay()
    {
        RestartRoutine(Co_Auto());
    }

    IEnumerator Co_Timer()
    {
        while (true)
        {
            var seconds = (int)Engine.Instance.playTimer;
            m_TextTestPlayTime.Value = Engine.Instance.IsPlaying ? Figures.MinutesAndSeconds(seconds) : "Pause";
            yield return Wait.Seconds(1);
        }
    }

    static IEnumerator Co_Auto()
    {
        yield return Wait.Seconds(1);
        while (true)
        {
            Engine.Instance.AutoMatch(null);
            yield return Wait.Seconds(0.2f);
        }
    }

    static IEnumerator SpaceBarMatch()
    {
        // Space in the tile-type list before any test play has no engine to ask for a hint.
        if (Engine.Instance is null)
            yield break;
        Engine.Instance.RevertUseHint(false);
        var pair = Engine.Instance.ShowHintBlocks(false);
        yield return Wait.Seconds(0.5f);
        Engine.Instance.AutoMatch(pair);
    }
}
