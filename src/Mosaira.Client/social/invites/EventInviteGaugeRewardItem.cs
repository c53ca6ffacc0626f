using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Social.SocialKit;

namespace Mosaira.Client.Social;

/// <summary>One step on the invitation gauge: out of reach, ready to be taken, or taken.</summary>
public sealed class EventInviteGaugeRewardItem : UIMono
{
    public enum IMG { item_icon_before, item_icon_reward, item_icon_complete, Max }
    public enum BTN { item_receive, Max }
    public enum TXT { reward_friend_count, reward_friend_count_final, item_count_before, item_count_reward, item_count_complete, Max }
    public enum RT { gauge_line, gauge_friend_bg, item_before, item_reward, item_complete, Max }

    ServerStatic.InviteReward m_InviteRewardData = null!;
    RewardData m_RewardData;
    bool m_IsLastItem;

    public void SetInfo(ServerStatic.InviteReward rewardData, bool isLastItem)
    {
        (m_InviteRewardData, m_IsLastItem, m_RewardData) = (rewardData, isLastItem, ServerStatic.InviteReward.GetRewardData(rewardData));
        SetUIInfo();
    }

    public void SetUIInfo()
    {
        Rt(RT.gauge_line).Active = !m_IsLastItem;
        Rt(RT.gauge_friend_bg).SetSizeHeight(m_IsLastItem ? 50 : 38);
        Txt(TXT.reward_friend_count).Show(!m_IsLastItem);
        Txt(TXT.reward_friend_count_final).Show(m_IsLastItem);
        Txt(TXT.reward_friend_count).Value = Txt(TXT.reward_friend_count_final).Value = $"{m_InviteRewardData.invite_count}";

        var isReached = ServerStatic.InviteReward.IsInviteEventCleared(m_InviteRewardData);
        var isTaken = Rt(RT.item_complete).Active = ServerStatic.InviteReward.IsInviteEventRewarded(m_InviteRewardData);
        (Rt(RT.item_before).Active, Rt(RT.item_reward).Active) = (!isReached && !isTaken, isReached && !isTaken);
        Array.ForEach(m_Img, icon => icon.Sprite = m_RewardData.GetSprite2());
        for (var count = TXT.item_count_before; count <= TXT.item_count_complete; count++)
            Txt(count).Value = $"x{m_RewardData.reward_count}";
    }

    public void RequestInviteRewardBatch()
    {
        LoadingShort.Show(false);
        var calls = new JSONArray();
        calls.AddCall(Server.Instance.userData_set_invite_count(null, m_InviteRewardData.invite_count, isBatch: true));
        calls.AddCall(Server.Instance.reward_invite_campaign(null, m_InviteRewardData.id, isBatch: true));
        calls.AddCall(Server.Instance.reward_invite_campaign_status(null, isBatch: true));
        Server.Instance.batch(OnRewardTaken, calls);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        RequestInviteRewardBatch();
    }

    internal static EventInviteGaugeRewardItem Build()
    {
        return Cell<EventInviteGaugeRewardItem>(0, 0,
            Fill(Theme.Ink, 26, 2).Slot(RT.gauge_line),
            Plank(62, 38,
                Glyph("person", 20).At(-14, 0),
                Caption(18, 26).At(12, 0).Slot(TXT.reward_friend_count),
                Caption(24, 28).Tint(Theme.Gold).At(12, 0).Slot(TXT.reward_friend_count_final)).At(-52, 0).Slot(RT.gauge_friend_bg),
            Group(
                Card(136, 52, Goods(IMG.item_icon_before, Label(18, 70), TXT.item_count_before)).Slot(RT.item_before),
                Group(ToneButton(BTN.item_receive, Tone.Go, 136, 52, Goods(IMG.item_icon_reward, Caption(18, 70), TXT.item_count_reward)))
                    .Pulsing(1.04f).Slot(RT.item_reward),
                Group(Card(136, 52, Goods(IMG.item_icon_complete, Label(18, 70), TXT.item_count_complete)).Faded(0.55f),
                    DoneMark(28).At(58, 14)).Slot(RT.item_complete)).At(92, 0));

        static Node Goods(IMG icon, Node label, TXT count) => Group(Icon(40).At(-38, 0).Slot(icon), label.At(22, 0).Slot(count));
    }

    void OnRewardTaken(bool isSuccess)
    {
        LoadingShort.Hide();
        if (!isSuccess)
        {
            this.Alive()?.Node.FindAbove<PopupEventInviteFriends>()?.OnExit?.Invoke();
            return;
        }
        PopupCommonNotice.Show(
            "ALERT_REWARD_TITLE".Locale(), m_RewardData.FillIn("FRIEND_TAB_INVITE_EARN_REWARD".Locale()), "BT_OK".Locale());
        SetUIInfo();
    }
}
