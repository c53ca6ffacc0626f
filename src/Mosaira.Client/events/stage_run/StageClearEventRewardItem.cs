/*
 * Draws one gift box as taken or still to come, with an arrow towards the next box, at the place
 * the event page works out for it.
 */
using Mosaira.Client.Foundation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>One of the gift boxes that a day allows.</summary>
public sealed class StageClearEventRewardItem : UIMono
{
    public enum RT { reward_button_way, reward_button_rewarded, reward_button_todo, Max }

    public void SetInfo(float positionX, bool isRewarded, bool isLast)
    {
        (Rt(RT.reward_button_rewarded).Active, Rt(RT.reward_button_todo).Active) = (isRewarded, !isRewarded);
        Rt(RT.reward_button_way).Active = !isLast;
        Node.SetPosition(bLocal: true, positionX);
    }

    /// <summary>
    /// The arrow's 28 is half the width of 56, which puts it on the border with the next box.
    /// </summary>
    public static StageClearEventRewardItem Build() => Cell<StageClearEventRewardItem>(56, 40,
        Glyph("right", 14).At(28, -2).Slot(RT.reward_button_way),
        Icon(40, "Events/gift_taken").With(Icon(26, "UI/tick").At(8, -8)).Slot(RT.reward_button_rewarded),
        Icon(40, "Events/gift").Slot(RT.reward_button_todo));
}
