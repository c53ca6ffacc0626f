/*
 * Shows one of four pictures according to the rank given to Show: one of three medals, or a badge
 * whose caption holds the number. Build creates it at its drawn size and scales the whole cell.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>A medal for the first three ranks, and a numbered badge for any other.</summary>
public sealed class RankMedal : UIMono
{
    public enum IMG { medal_1st, medal_2nd, medal_3rd, rank, Max }
    public enum TXT { rank, Max }

    const float DrawnSize = 36;

    public static bool IsOnPodium(int rank) => rank is >= 1 and <= 3;

    public void Show(int rank)
    {
        // The position in m_Img must follow the order of IMG: rank 2 lights index 1, medal_2nd,
        // while rank 12, and also rank 0, lights the badge at index 3.
        foreach (var (i, image) in m_Img.Index())
            image.Node.Active = i == (IsOnPodium(rank) ? rank - 1 : (int)IMG.rank);
        Txt(TXT.rank).Value = $"{rank}";
        Txt(TXT.rank).FontSize = rank switch { < 10 => 16, < 100 => 12, _ => 10 };
    }

    public static Node Build(float size) => Cell<RankMedal>(DrawnSize, DrawnSize,
        Icon(DrawnSize, "Results/medal_1").Slot(IMG.medal_1st),
        Icon(DrawnSize, "Results/medal_2").Slot(IMG.medal_2nd),
        Icon(DrawnSize, "Results/medal_3").Slot(IMG.medal_3rd),
        Picture("UI/round_quiet", 28, 28).Slot(IMG.rank).With(Caption(16, 24).At(0, 1).Slot(TXT.rank))).Node.Scaled(size / DrawnSize);
}
