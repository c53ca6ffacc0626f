/*
 * Puts the caller's package counts, purchase history and VIP coupon into the reply. Code that
 * grants an order or changes the coupon calls Report afterwards, because it reads the account as
 * it stands at that moment.
 */
namespace Mosaira.Backend;

/// <summary>What a player has bought, as the client reads it.</summary>
static class ShopRecords
{
    [Request("payment/package/status")]
    public static void Report(Call call)
    {
        var account = call.Account;
        var packages = account.Packages.Select(package => new { package_id = package.Key, cnt = package.Value });
        call.Reply.Set("package_status_list", packages.ToList());
        call.Reply.AddAll("payment_stats_total_set", account.Purchases, (id, times) =>
            new { payment_id = id, cnt = times.Count, created = string.Join(',', times.Select(Millis.ToDate)) });
        // An account without a coupon gets no vip_coupon entry, while a used or expired coupon is
        // still sent.
        if (account.VipCoupon is { } coupon)
        {
            call.Reply.Set("vip_coupon", new
            {
                coupon_id = coupon.Kind,
                event_id = coupon.Reason,
                tm = coupon.Issued,
                is_new = coupon.Seen ? 0 : 1,
                use = coupon.Used ? 1 : 0,
            });
        }
    }
}
