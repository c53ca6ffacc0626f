/*
 * Fills one line of the road with up to three stages. The template holds a single
 * SpecialStageCell; Refresh fills that one and clones it for the other columns.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Events.PopupSpecialStageList;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>One line of the day's road. Each runs the other way from the one before.</summary>
public sealed class SpecialStageCellGroup : ScrollView
{
    public enum BTN { chip, Max }

    const float ChipPitch = 135, ReturnStart = 305;

    public PopupSpecialStageList m_Parent = null!;

    public static SpecialStageCellGroup Build() =>
        Cell<SpecialStageCellGroup>(480, 190, Templates.Build(SpecialStageCell.Build).Node, HitArea(BTN.chip, 0, 0));

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        var (start, step) = indexTotal % 2 == 0 ? (0, ChipPitch) : (ReturnStart, -ChipPitch);
        // Build puts the cell in first place among the children, and this lookup depends on it.
        var first = Node.Children[0].Get<SpecialStageCell>();
        var count = Math.Min(COLUMN_COUNT, m_Parent.m_SpecialStageInfoList.Count - indexTotal * COLUMN_COUNT);
        for (var column = 0; column < count; column++)
        {
            var chip = column == 0 ? first : first.Clone(Node);
            // Comes before the calls below, which reach the stage list through it.
            chip.m_Parent = m_Parent;
            chip.Node.SetPosition(bLocal: true, m_Parent.m_SpecialStageCell.LocalPosition.X + start + column * step);
            chip.SetStageInfo(indexTotal * COLUMN_COUNT + column);
            chip.SetRoadInfo(indexTotal, indexTotal * COLUMN_COUNT + column);
        }
    }
}
