/*
 * Fills a small cell with a reward's picture and its count, for the row that
 * PaeCollectionEventFocusItem clones from one template.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>One reward of the step being collected.</summary>
public sealed class PaeCollectionEventNewRewardItem : UIMono
{
    public enum IMG { reward_item, Max }
    public enum TXT { reward_item_count, Max }

    public void SetInfo(RewardData rewardData)
    {
        // The sprite is set before the fitting, which has to work on the new picture.
        Img(IMG.reward_item).Sprite = rewardData.GetSprite2();
        EtcUtil.FitImageSize(Img(IMG.reward_item), fixWidth: true);
        Txt(TXT.reward_item_count).Value = $"x{rewardData.reward_count}";
    }

    /// <summary>
    /// Scales width and height alike and leaves depth at 1.
    /// </summary>
    public void SetScale(float value) => Node.LocalScale = new(value, value, 1);

    public static PaeCollectionEventNewRewardItem Build() => Cell<PaeCollectionEventNewRewardItem>(54, 64,
        Icon(46).At(0, 7).Slot(IMG.reward_item), Caption(16, 54).At(0, -23).Slot(TXT.reward_item_count));
}
