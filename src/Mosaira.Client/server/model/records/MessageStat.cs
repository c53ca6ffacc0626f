using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.ServerData;

/// <summary>How many messages the inbox holds.</summary>
public class MessageStat
{
    public string? total_cnt, unread_cnt;

    /// <summary>A usable VIP coupon shows as one more message.</summary>
    public int TotalCountWithVirtualMessage =>
        (Model.Instance.message_stat?.total_cnt).IntValue() + (Model.Instance.IsExistVipCoupon ? 1 : 0);
}
