using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.ServerData;

/// <summary>The VIP coupon, granted at <c>tm</c>. <c>use</c> is "1" once it is spent, <c>is_new</c> until it has been announced.</summary>
public class VipCoupon
{
    public string? coupon_id, use, tm, is_new;
    public int event_id;

    public bool IsExist => use != "1" && Age <= TimeSpan.FromMinutes(Statics.SystemInt(CSystemID.VIP_COUPON_LIMIT_TIME));

    TimeSpan Age => TimeManager.GetUtcNow() - TimeManager.GetTimeFromUnixTimeStamp(tm.DoubleValue());
}
