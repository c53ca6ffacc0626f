namespace Mosaira.Client.ServerData;

/// <summary>One inbox message; which details are filled depends on <c>m_type</c>.</summary>
public class Message
{
    public string? id, sender, tm, m_type, rank, episode_id, event_id, item_ids, msg_text, sender_name, url, agreement, payment_id,
        campaign, body, title, xpromo_id, atype, day;
}

/// <summary>The answer to a coupon code; <c>result</c> is one of <see cref="CcouponError"/>.</summary>
public class CouponResult
{
    public string? result, msg, reward, count, event_id;
}

/// <summary>A subscription that delivers gems day by day.</summary>
public class DeliveryCrystal
{
    public string? payment_id, first_item_pkg_id, daily_item_pkg_id, day, accu_day, last_recv_date, start_date, end_date, is_new;
}

/// <summary>A friend made inside the game.</summary>
public class Gamefriend
{
    public string? friend_id;
}
