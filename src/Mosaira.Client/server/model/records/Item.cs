using Mosaira.Client.Foundation;

namespace Mosaira.Client.ServerData;

/// <summary>An item that the player holds. All records of one item id share one live count.</summary>
public class Item
{
    static Dictionary<string, Counter> _counts = [];

    public string? count, item_id, expire_at;

    Counter Count => _counts.GetValueOrDefault(item_id ?? "") ?? (_counts[item_id ?? ""] = new());

    public void Reset() => Count.Reset(count);

    public int GetItemCount() => Count.Value;

    public bool Decrease() => Count.Spend(1);

    public bool IsExpired() => !expire_at.IsNullOrEmpty() && GetRemaindTotalSec() < 0;

    /// <summary>-1 for an item that never expires.</summary>
    public double GetRemaindTotalSec() => expire_at.IsNullOrEmpty() ? -1 : (GetExpiredTime() - TimeManager.GetUtcNow()).TotalSeconds;

    public DateTime GetExpiredTime() =>
        expire_at.IsNullOrEmpty() ? TimeManager.GetUtcNow() : TimeManager.GetTimeFromUnixTimeStamp(expire_at.DoubleValue());
}
