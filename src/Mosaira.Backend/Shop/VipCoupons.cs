/*
 * Holds one VIP coupon per account and decides which payments it opens. An offer, made for an
 * episode or a purchase, goes through Usable, as does the check that Covers makes before a VIP
 * product counts as on sale. The payment code marks the coupon used once such a product is bought.
 */
namespace Mosaira.Backend;

/// <summary>A coupon comes with a store purchase, and with each new episode from the third on.</summary>
static class VipCoupons
{
    const string Kinds = "vip_coupon";
    const int ForEpisode = 56;
    const int ForPurchase = 57;
    const int FirstEpisode = 3;

    [Request("vip/coupon/confirm")]
    static void Confirm(Call call)
    {
        call.Account.VipCoupon?.Seen = true;
        ShopRecords.Report(call);
    }

    public static void OfferForEpisode(Call call)
    {
        if (call.Account.Episode >= FirstEpisode)
            Offer(call, call.Account, ForEpisode);
        ShopRecords.Report(call);
    }

    public static void OfferForPurchase(Call call, Account buyer) => Offer(call, buyer, ForPurchase);

    public static bool Covers(Call call, Row payment) =>
        Usable(call, call.Account) is { } coupon && call.Tables[Kinds].Find(coupon.Kind) is { } kind
        && (kind.Number("google_p_id1") == payment.Id || kind.Number("google_p_id2") == payment.Id);

    /// <summary>
    /// A coupon that is still usable stays as it is, so a second offer neither extends its time nor
    /// changes its reason.
    /// </summary>
    static void Offer(Call call, Account account, int reason) =>
        account.VipCoupon = Usable(call, account) ?? new() { Kind = call.Tables[Kinds].First().Id, Reason = reason, Issued = call.Now };

    static VipCoupon? Usable(Call call, Account account) =>
        account.VipCoupon is { Used: false } coupon
            && call.Now <= coupon.Issued + call.Tables.Setting("vip_coupon_limit_time") * Millis.Minute
            ? coupon
            : null;
}
