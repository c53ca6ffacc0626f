/*
 * Places one reward of an opened gift box according to its index and the total. A single reward
 * keeps its built place and size, while several are made smaller and spread over one or two rows.
 * The optional spring animation starts after the placing.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>One of the rewards that come out of a step's gift box. Up to four share the room.</summary>
public sealed class PaeCollectionGuideRewardItem : UIMono
{
    public enum IMG { guide_reward_icon, Max }
    public enum TXT { guide_reward_count, Max }

    const int MostShown = 4;
    const float SharedScale = 0.75f;
    const float Left = -40, Right = 50, RowY = 20;

    public void SetInfo(RewardData rewardData, int currRewardIndex, int totalRewardCount, bool bScaleAnim)
    {
        var (icon, count) = (Img(IMG.guide_reward_icon), Txt(TXT.guide_reward_count));
        icon.Sprite = rewardData.GetSprite2();
        EtcUtil.FitImageSize(icon, fixWidth: true);
        count.Value = $"x{rewardData.reward_count}";
        EtcUtil.FitIconTextPositionX(icon, count, 0, 2);
        if (totalRewardCount > 1)
        {
            var place = PlaceOf(currRewardIndex, totalRewardCount);
            // Multiplies the present scale, so a cell at 1 goes to 0.75.
            SetScale(Node.LocalScale.X * SharedScale);
            Node.SetPosition(bLocal: true, place.X, place.Y);
            // With six rewards, indexes 4 and 5 are hidden; PlaceOf has no places of their own for
            // them.
            Node.Active = currRewardIndex < MostShown;
        }
        if (bScaleAnim)
            GiftBoxPopup.SpringUp(Node, SetScale);
    }

    public void SetScale(float value) => Node.LocalScale = new(value, value, 1);

    public static PaeCollectionGuideRewardItem Build() =>
        Cell<PaeCollectionGuideRewardItem>(110, 52, Icon(52).Slot(IMG.guide_reward_icon), Caption(22, 80).Slot(TXT.guide_reward_count));

    /// <summary>
    /// Two rewards stay on the cell's own height. Three put index 0 at (0, 20) above 1 at (-40,
    /// -20) and 2 at (50, -20). Four fill the rows from left to right, so index 2 lands at (-40,
    /// -20).
    /// </summary>
    Vector2 PlaceOf(int index, int total) => (total, index) switch
    {
        (2, _) => new(index == 0 ? Left : Right, Node.LocalPosition.Y),
        (3, 0) => new(0, RowY),
        (3, _) => new(index == 1 ? Left : Right, -RowY),
        _ => new(index % 2 == 0 ? Left : Right, index < 2 ? RowY : -RowY),
    };
}
