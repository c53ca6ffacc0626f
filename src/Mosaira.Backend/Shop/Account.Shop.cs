namespace Mosaira.Backend;

sealed partial class Account
{
    /// <summary>When each store product was bought.</summary>
    public Dictionary<int, List<long>> Purchases { get; } = [];

    /// <summary>How often each package was bought.</summary>
    public Dictionary<int, int> Packages { get; } = [];

    public int FirstPurchaseCampaign { get; set; }

    public int FirstGiftCampaign { get; set; }

    public VipCoupon? VipCoupon { get; set; }

    public HashSet<string> RedeemedCoupons { get; } = [];
}

/// <summary>A right, for a while, to buy one of two better products.</summary>
sealed class VipCoupon
{
    public int Kind { get; init; }

    public int Reason { get; init; }

    public long Issued { get; init; }

    public bool Seen { get; set; }

    public bool Used { get; set; }
}
