namespace Mosaira.Backend;

/// <summary>What is bought with gems or coins.</summary>
static class PackageRequests
{
    const int MaxAtOnce = 99;

    [Request("payment/package")]
    static void Buy(Call call)
    {
        var package = call.Tables["item_package"].Require(call.Args.Number("package_id"));
        var count = call.Args.Number("count", min: 1, max: MaxAtOnce);
        long cash = package.Number("cash");
        long coins = package.Number("coin");

        // A package without a price is the content of a store product.
        Refusal.Unless(cash + coins > 0 && IsOnSale(call, package, count), ErrorCode.NotOnSale);
        Balances.Charge(call.Account, cash * count, coins * count);
        Balances.Grant(call, package.Rewards.Select(reward => reward with { Count = reward.Count * count }));
        call.Account.Packages.Increase(package.Id, count);
        ShopRecords.Report(call);
    }

    [Request("luckybox")]
    static void OpenLuckyBox(Call call)
    {
        var box = call.Args.Number("item_id");
        var prizes = call.Tables["luckybox_reward"].Where("item_id", box).ToList();
        Refusal.Unless(prizes.Count > 0, ErrorCode.Malformed, "that item is not a box");
        Balances.UseItem(call.Account, box, 1);
        Prizes.Draw(call, prizes, "luckybox_reward");
    }

    /// <summary>By its dates and its limit. A personal sale window is known only to the device.</summary>
    public static bool IsOnSale(Call call, Row package, int count = 1)
    {
        var limit = package.Number("available_count");
        return call.Now >= Millis.FromDate(package["started"]) && call.Now <= Millis.FromDate(package["ended"])
            && (limit <= 0 || call.Account.Packages.GetValueOrDefault(package.Id) + count <= limit);
    }
}
