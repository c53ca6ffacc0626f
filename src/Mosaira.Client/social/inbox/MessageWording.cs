using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;

namespace Mosaira.Client.Social;

/// <summary>The two lines of an inbox row.</summary>
static class MessageWording
{
    /// <summary>The reward that the row's text and icon stand for.</summary>
    public static RewardData? MainReward(MessageInfo row) =>
        NamesRewards(row) && row.rewardList is [var first, ..] && first.Split(':').Length == 3 ? new RewardData(first) : null;

    public static string Comment(MessageInfo row)
    {
        var text = row.messageText;
        if (!NamesRewards(row))
            return text;
        if (MainReward(row) is { } reward)
            text = reward.FillIn(text);
        return AppExtensionMethod.ConvertPostPosition(text.Replace("[episode_name]", row.episodeName).Locale());
    }

    /// <summary>The sender's name goes where the player's language puts it, before or after the title.</summary>
    public static string Title(MessageInfo row)
    {
        var title = row.msgType == EMessageType.VIP_COUPON
            ? row.messageTitle?.Replace("[coupon_type]", CouponKind().Locale()) ?? ""
            : $"<color=#ffff00>{row.messageTitle}</color>";
        return row.sender_name.IsNullOrEmpty() ? title : "MESSAGE_FROM".Locale(title, row.sender_name);
    }

    /// <summary>Puts the reward's name and count into a sentence.</summary>
    public static string FillIn(this RewardData reward, string sentence) =>
        sentence.Replace("[reward_name]", reward.name.Locale()).Replace("[reward_value]", $"{reward.reward_count}");

    static bool NamesRewards(MessageInfo row) => row.msgType is < EMessageType.VIP_COUPON or EMessageType.CLOVER_COLLECT_REWARD;

    static string CouponKind() => Model.Instance.vip_coupon?.event_id switch
    {
        56 => "VIP_COUPON_TYPE_EPISODE_CLEAR",
        57 => "VIP_COUPON_TYPE_PAYMENT",
        59 => "VIP_COUPON_TYPE_DELIVERY_CRYSTAL",
        _ => "VIP_COUPON_TYPE_PU",
    };
}
