/*
 * Draws one stage of the run as current, cleared or still to do, with a bar towards the next
 * stage. StageRunRow clones it and decides its place and which stage is current.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>One stage of the run. Its width is the pitch of the row.</summary>
public sealed class StageClearEventStageItem : UIMono
{
    public enum TXT { stage_button_curr, stage_button_cleared, stage_button_todo, Max }
    public enum RT { stage_button_way, stage_button_curr, stage_button_cleared, stage_button_todo, Max }

    public void SetInfo(GameEvent.StageClearEventInfo itemInfo, float positionX, bool isCurrent, bool isLast)
    {
        // One look is on at a time, and the current one goes before the other two.
        Rt(RT.stage_button_curr).Active = isCurrent;
        Rt(RT.stage_button_cleared).Active = !isCurrent && itemInfo.IsCleared;
        Rt(RT.stage_button_todo).Active = !isCurrent && !itemInfo.IsCleared;
        Rt(RT.stage_button_way).Active = !isLast;
        // Every look has its own number, so all are written and whichever is on reads right.
        foreach (var text in m_Txt)
            text.Value = $"{itemInfo.StageNum}";
        Node.SetPosition(bLocal: true, positionX);
    }

    public static StageClearEventStageItem Build(float pitch, float size)
    {
        // Centred at half the pitch and one pitch long, the bar runs from this stage's centre to
        // the next one's.
        return Cell<StageClearEventStageItem>(pitch, size,
            Picture("UI/bar_gold", pitch, size * 0.26f).At(pitch / 2, 0).Slot(RT.stage_button_way),
            Look("gold", RT.stage_button_curr, TXT.stage_button_curr).Pulsing(1.1f),
            Look("go", RT.stage_button_cleared, TXT.stage_button_cleared),
            Look("off", RT.stage_button_todo, TXT.stage_button_todo));

        Node Look(string tone, RT look, TXT number) =>
            Picture($"UI/round_{tone}", size, size).Slot(look).With(Caption(size * 0.42f, size * 0.8f).At(0, size * 0.04f).Slot(number));
    }
}
