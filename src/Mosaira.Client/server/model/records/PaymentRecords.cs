namespace Mosaira.Client.ServerData;

/// <summary>How often an item package was bought.</summary>
public class PackageStatus
{
    public string? package_id, cnt, tm;
}

/// <summary>How often a store product was bought; <c>created</c> lists the times, parted by commas.</summary>
public class PaymentStatsTotal
{
    public string? payment_id, cnt, created;
}

/// <summary>Today's purchases.</summary>
public class PaymentStatsDaily
{
    public string? cnt, price;
}

/// <summary>This month's spending.</summary>
public class PaymentStatsMonthly
{
    public string? price;
}

/// <summary>This week's purchases of one product.</summary>
public class PaymentLogWeek
{
    public string? payment_id, count, total;
}

/// <summary>The highest price paid lately.</summary>
public class HigherPriceOfRecently
{
    public string? price;
}
