/*
 * Draws one step of the invitation campaign and passes its presses to the popup. The popup clones
 * these cells and calls SetInfo with a step and its index, which places the cell, fills it and
 * compares the player's invitation count with the step's goal. A press raises the popup's
 * OnShowInviteRewardInfo or OnReward with the id of the step last set.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Social.SocialKit;

namespace Mosaira.Client.Social;

/// <summary>One step of the invitation campaign in the friends popup.</summary>
public sealed class InviteRewardCell : UIPopup
{
    public enum IMG { reward_base_normal, reward_base_gold, complete, reward_item, Max }
    public enum BTN { getReward, rewardInfo, Max }
    public enum TXT { reward_name, myung, reward_condition, getReward, Max }
    public enum RT { effect_light, Max }

    const int GridPlaces = 4;
    const int FirstLitStep = 2;
    /// <summary>
    /// Indices start at zero: index 2 has the rays on the normal card, index 3 has the rays on the
    /// golden one.
    /// </summary>
    const int FirstGoldenStep = 3;
    const float Gap = 8;
    static readonly Vector2 FirstPlace = new(-252, -16);

    PopupFriend.RewardInfo _rewardInfo = null!;

    public void SetInfo(PopupFriend.RewardInfo rewardInfo, int index)
    {
        _rewardInfo = rewardInfo;
        Node.Active = true;
        SetPosition(index);
        Img(IMG.reward_base_normal).Show(index < FirstGoldenStep);
        Img(IMG.reward_base_gold).Show(index >= FirstGoldenStep);
        Rt(RT.effect_light).Active = index >= FirstLitStep;

        var reward = rewardInfo.reward_data;
        Img(IMG.reward_item).Sprite = reward.GetSprite2();
        Txt(TXT.reward_name).Value = reward.name.Locale() + (reward.IsAnimalFriend() ? "" : $" x{reward.reward_count}");
        Txt(TXT.reward_condition).Value = $"{rewardInfo.goal_invite_cnt}";
        this.Localize((TXT.myung, "COMMON_PEOPLE"), (TXT.getReward, "BT_REWARD"));
        // A step marked as taken still counts as open while the count is below its goal. With a
        // goal of 10, a count of 9 shows the goal, and 10 shows the reward button or the done
        // mark.
        var isReached = Model.Instance.user_data.invite_count.IntValue() >= rewardInfo.goal_invite_cnt;
        ShowState(isReached, isTaken: isReached && rewardInfo.bIsGet);
    }

    /// <summary>
    /// Fills a grid of two columns, row by row. With a cell of 124 by 112, index 3 is column 1, row
    /// 1: x = -252 + 132 = -120, y = -16 - 120 = -136. From index 4 on, the position is left as it
    /// is.
    /// </summary>
    public void SetPosition(int index)
    {
        if (index < GridPlaces)
            Node.AnchoredPosition = FirstPlace + new Vector2(index % 2 * (Node.Width + Gap), -(index / 2) * (Node.Height + Gap));
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        var popup = Node.FindAbove<PopupFriend>()!;
        if ((BTN)buttonId == BTN.rewardInfo)
        {
            popup.OnShowInviteRewardInfo?.Invoke(_rewardInfo.id);
            return;
        }
        // The done mark replaces the goal at once, ahead of any answer. The next SetInfo draws the
        // state anew from bIsGet.
        Txt(TXT.myung).Show(false);
        Txt(TXT.reward_condition).Show(false);
        Img(IMG.complete).Show();
        popup.OnReward?.Invoke(_rewardInfo.id);
    }

    internal static InviteRewardCell Build() => Cell<InviteRewardCell>(124, 112,
        Card(124, 112).Slot(IMG.reward_base_normal),
        Picture("UI/card_lit", 124, 112).Slot(IMG.reward_base_gold),
        Rays(100).At(0, 6).Spinning(5).Slot(RT.effect_light),
        Icon(48).At(0, 4).Slot(IMG.reward_item),
        Label(17, 34).AlignRight().Tint(Theme.Accent).At(-30, 40).Slot(TXT.reward_condition),
        Label(12, 60).AlignLeft().At(21, 39).Slot(TXT.myung),
        Label(13, 110).At(0, -36).Slot(TXT.reward_name),
        DoneMark(30).At(42, 36).Slot(IMG.complete),
        HitArea(BTN.rewardInfo, 124, 112),
        TextButton(BTN.getReward, TXT.getReward, Tone.Go, 104, 32).At(0, -35));

    /// <summary>
    /// The reward's name and the reward button share the bottom of the card, so the name gives way
    /// while the button is shown.
    /// </summary>
    void ShowState(bool isReached, bool isTaken)
    {
        Btn(BTN.rewardInfo).Show(!isReached);
        Btn(BTN.getReward).Show(isReached && !isTaken);
        Txt(TXT.reward_name).Show(!isReached || isTaken);
        Img(IMG.complete).Show(isTaken);
        Txt(TXT.reward_condition).Show(!isTaken);
        Txt(TXT.myung).Show(!isTaken);
    }
}
