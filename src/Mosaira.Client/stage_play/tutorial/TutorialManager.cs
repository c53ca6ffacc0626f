using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.StagePlay;

/// <summary>
/// Runs the lessons of the tutorial table. The game asks at fixed moments whether the stage has steps there; they are shown
/// one after another, and the caller is called back once, when the chain ends or when there is none.
/// </summary>
public static partial class TutorialManager
{
    /// <summary>The friend id under which the mascot is listed as a helper.</summary>
    public const string TUTO_TOBBLE = "TUTO_TOBBLE";

    const int NoStage = -1;
    const int StarsOfAGraduate = 4;

    static EndCallback? _callBack;
    static int _stage, _stepIdx;
    static Position _position;
    static bool _bForce;
    static Sprite? _tobble;

    /// <param name="stage">-1 for a set that was started by its number.</param>
    public delegate void EndCallback(int stage);

    public enum Type { None, New_Noti, InGame_Force_Input, UI_Force_Input, Reward, Treasure }

    public enum Position
    {
        None, PopupStageReady, IngameReadyBefore, IngameReadyAfter, PopupStageClear, WorldMapMoveNextEnd, PopupStageReadyBefore,
    }

    public static int _set_num { get; private set; }

    /// <summary>The step looked up last.</summary>
    public static ServerStatic.Tutorial? s_tutoData { get; private set; }

    /// <summary>False when there is nothing to show; the callback has then run already.</summary>
    public static bool ShowTutorial(EndCallback? callBack, Position position, int stageNum, int stepIdx, bool bForce)
    {
        if (ShowStep(callBack, position, stageNum, stepIdx, bForce))
            return true;
        if (callBack is not null)
        {
            _callBack = null;
            callBack(stageNum);
        }
        return false;
    }

    /// <summary>Shows a spotlight step outside any stage. With nothing to show it does not call back.</summary>
    public static bool ShowTutorialBySetNum(EndCallback? callBack, int setNum, int stepIdx)
    {
        QlmDebug.Log($"===ShowTutorialBySetNum=== setNum: {setNum}, stepIdx: {stepIdx}");
        if (StepOf(setNum, stepIdx) is not { } step)
        {
            QlmDebug.Log("===ShowTutorialBySetNum=== return noData");
            return false;
        }
        (s_tutoData, _set_num, _stage, _callBack, _stepIdx, _position) = (step, setNum, NoStage, callBack, stepIdx, Position.None);
        if ((Type)step.type != Type.UI_Force_Input)
            return NotShown("no Type");
        ShowTutorialInput(step, isSetNumMode: true);
        return true;
    }

    /// <param name="bForce">Takes <paramref name="stageNum"/> as the number of the one set to look in.</param>
    public static ServerStatic.Tutorial? GetTutorialData(Position position, int stageNum, int stepIdx, bool bForce)
    {
        int[] sets = bForce ? [stageNum] : SetsOf(stageNum);
        return sets.Select(set => StepOf(set, stepIdx)).FirstOrDefault(step => step?.position == (int)position);
    }

    static int[] SetsOf(int stage) => Statics.Instance.stage.GetValueOrDefault(stage)?.tutorial_set_num is { Length: > 0 } listed
        ? [.. listed.Split(';').Select(part => part.IntValue())]
        : [];

    static bool HasGraduated(int stage) =>
        Model.Instance.stage_set.GetValueOrDefault(stage.ToString())?.star_cnt.IntValue() >= StarsOfAGraduate;

    public static Sprite GetTobbleProfile() => _tobble ??= Resources.Sprite("profile_photo_tobble");

    static ServerStatic.Tutorial? StepOf(int setNum, int stepIdx)
    {
        ServerStatic.Tutorial.GenerateListBySetNum();
        return ServerStatic.Tutorial.s_listBySetNum?.GetValueOrDefault(setNum)?.ElementAtOrDefault(stepIdx);
    }

    static bool ShowStep(EndCallback? callBack, Position position, int stageNum, int stepIdx, bool bForce)
    {
        QlmDebug.Log($"===ShowTutorial=== position: {position}, stageNum: {stageNum}, stepIdx: {stepIdx}");
        if (HasGraduated(stageNum))
            return NotShown("clear Normal");
        if (!Statics.Instance.stage.ContainsKey(stageNum))
            return NotShown("playedStage 2");
        _bForce = bForce;
        s_tutoData = GetTutorialData(position, stageNum, stepIdx, bForce);
        if (s_tutoData is not { } step)
            return NotShown("noData");

        (_set_num, _stage, _callBack, _stepIdx, _position) = (step.set_num, stageNum, callBack, stepIdx, position);
        QlmDebug.Log("===ShowTutorial=== setNum: " + _set_num);
        switch ((Type)step.type)
        {
            case Type.InGame_Force_Input or Type.UI_Force_Input:
                ShowForcedInput(step);
                return true;
            case Type.Reward or Type.Treasure:
                ClaimReward(step);
                return true;
            case Type.New_Noti:
                ShowNotice(step);
                return true;
            default:
                return NotShown("no Type");
        }
    }

    static bool NotShown(string reason)
    {
        QlmDebug.Log("===ShowTutorial=== return " + reason);
        return false;
    }

    static void GoOn()
    {
        if (!ShowStep(_callBack, _position, _stage, _stepIdx + 1, _bForce))
            DisposeAndEndCallback();
    }

    static void DisposeAndEndCallback()
    {
        _tobble = null;
        inputTutorial?.Dispose();
        // Taken out first, since the callback may start the next chain.
        (var callBack, _callBack) = (_callBack, null);
        callBack?.Invoke(_stage);
    }
}
