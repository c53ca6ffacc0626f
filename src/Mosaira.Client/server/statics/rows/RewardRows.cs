namespace Mosaira.Client.ServerStatic;

/// <summary>An attendance reward of the first series.</summary>
public class AttendReward
{
    public int id, attend_type, attend_count;
    public string? item_ids;
    public int reward_img;
}

/// <summary>An attendance reward of the series in use.</summary>
public class AttendRewardS2
{
    public int id, attend_type, attend_count;
    public string? item_ids;
    public int reward_img;
}

/// <summary>A reward that the client draws itself after a clear.</summary>
public class LocalStageClearRewardData
{
    public int id, type, points, rate;
}

/// <summary>One prize of a bonus roulette.</summary>
public class RouletteReward
{
    public int id, event_id, condition;
    public string? name, item_ids;
    public float reward_count_range;
    public int rate;
}

/// <summary>The price of a roulette spin.</summary>
public class RoulettePayment
{
    public int id, roulette_event_id;
    public string? roulette_product_id;
    public int status, cash, coin, count, count_event_bonus;
    public string? desc;
}

/// <summary>One prize of the lucky box.</summary>
public class LuckyboxReward
{
    public int id, item_id, condition;
    public string? name, item_ids;
    public int rate;
}

/// <summary>A step of the tile-collection event, reached at <c>value</c> tiles.</summary>
public class EventPaeCollectReward
{
    public int id, level, value;
    public string? item_ids, reward_img, reward_item_name, reward_text;
}

/// <summary>The prize of the clover ranks down to <c>ranking</c>.</summary>
public class CloverCollectEventReward
{
    public int id, ranking;
    public string? item_ids;
}

/// <summary>One collection of the album.</summary>
public class PaeCollection : Reward
{
    public int id, order, level, block_id, comparison_factor;
    public string? version;
    public int value;
    public string? item_ids;
    public int enabled;
}

/// <summary>An achievement of the social platforms.</summary>
public class SocialAchievement
{
    public int id;
    public string? google_id, ios_id;
    public int condition, value, point;
}

/// <summary>The two products that a VIP coupon offers.</summary>
public class VipCoupon
{
    public int id;
    public string? type;
    public int price, google_p_id1, google_p_id2, ios_p_id1, ios_p_id2;
}
