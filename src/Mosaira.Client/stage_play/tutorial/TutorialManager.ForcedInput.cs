using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.StagePlay;

// The steps that put a spotlight on a tile or a button and wait for a touch there.
public static partial class TutorialManager
{
    const string WholeScreen = "all";
    const float WholeScreenReach = 10;

    /// <summary>How long a step that any touch ends stays up at least.</summary>
    const float ReadingSeconds = 1;

    static Block? _targetBlock;
    static float inputAvailableTime;

    /// <summary>The overlay, from a chain's first spotlight step to the chain's end.</summary>
    public static TutorialInput? inputTutorial { get => field.Alive(); set; }

    static void ShowForcedInput(ServerStatic.Tutorial step)
    {
        if ((Type)step.type == Type.InGame_Force_Input)
        {
            FindTargetTile(step);
            // Without its tile the spotlight would stand on the middle of the screen, on another tile or none, and a touch
            // there would do nothing that the step's text says.
            if (_targetBlock is null && step.input_range != WholeScreen)
            {
                GoOn();
                return;
            }
        }
        ShowTutorialInput(step, isSetNumMode: false);
        SetTutorialState(_set_num);
    }

    static void FindTargetTile(ServerStatic.Tutorial step)
    {
        if (Numbers(step.indicator) is [var layer, var row, var column, ..])
            _targetBlock = Engine.Instance.GetBlockByKey((int)layer, (int)row, (int)column);
        _targetBlock = ReasignBlock(_targetBlock.Alive(), _set_num, _stepIdx);
    }

    static void ShowTutorialInput(ServerStatic.Tutorial step, bool isSetNumMode)
    {
        var overlay = inputTutorial ??= Templates.Instantiate<TutorialInput>(TutorialInput.TemplatePath);
        overlay.Node.Active = true;
        overlay.ShowSkipButton(true);
        Prefs.SetInt("Tuto_Skip_" + step.id, 1);
        overlay.SetText(step.text1);

        var (onTile, anywhere) = ((Type)step.type == Type.InGame_Force_Input, step.input_range == WholeScreen);
        var indicator = Numbers(step.indicator);
        var touchArea = anywhere ? Screen.Size * WholeScreenReach : Pair(Numbers(step.input_range));
        var spotlight = (onTile, anywhere, indicator) switch
        {
            (true, false, _) => touchArea,
            (true, true, [_, _, _, var width, var height, ..]) => new(width, height),
            _ => Pair(indicator),
        };
        inputAvailableTime = Time.Real + (anywhere ? ReadingSeconds : 0);

        var name = onTile ? _targetBlock?.Node.Name : step.indicator_obj;
        var target = onTile ? _targetBlock?.m_Transform : Node.FindActive(name ?? "");
        overlay.SetInput(name, target, spotlight, touchArea, step.indicator_type, step.indicaor_direction, Pair(Numbers(step.arro_pos)));
        overlay.inputCallback = isSetNumMode ? OnExit_TutorialInputBySetNum : OnExit_TutorialInput;
        overlay.skipCallback = isSetNumMode ? OnSkip_TutorialInputBySetNum : OnSkip_TutorialInput;
    }

    static float[] Numbers(string? text) => [.. (text ?? "").Split(':').Select(part => part.FloatValue())];

    static Vector2 Pair(float[] numbers) => new(numbers[0], numbers.ElementAtOrDefault(1));

    static void OnExit_TutorialInput()
    {
        if (TakeTouch())
            GoOn();
    }

    static void OnExit_TutorialInputBySetNum()
    {
        if (TakeTouch() && !ShowTutorialBySetNum(_callBack, _set_num, _stepIdx + 1))
            DisposeAndEndCallback();
    }

    static bool TakeTouch()
    {
        if (Time.Real < inputAvailableTime)
            return false;
        HideTutorialInput();
        DoTutorialInput(_set_num, _stepIdx);
        return true;
    }

    /// <summary>Skips the rest of the chain, but not a reward in it.</summary>
    static void OnSkip_TutorialInput()
    {
        HideTutorialInput();
        for (; GetTutorialData(_position, _stage, _stepIdx + 1, _bForce) is { } next; _stepIdx++)
        {
            if ((Type)next.type != Type.Reward)
                continue;
            GoOn();
            return;
        }
        DisposeAndEndCallback();
        // Under the overlay the ready popup hides its counts and ticks every item.
        if (_position == Position.PopupStageReady)
            ReadyPopup?.RefreshItemCnt(Model.GetUserItemCntList());
    }

    static void OnSkip_TutorialInputBySetNum() => DisposeAndEndCallback();

    static void HideTutorialInput()
    {
        RevertTutorialState();
        inputTutorial?.Hide();
    }

    static void RevertTutorialState() => InGameController.instance?.RefreshItemCnt();
}
