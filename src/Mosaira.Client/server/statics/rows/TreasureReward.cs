using Mosaira.Client.Networking;

namespace Mosaira.Client.ServerStatic;

/// <summary>The reward for a whole set of treasures.</summary>
public class TreasureReward : Reward
{
    public int id;
    public string? treasure_item_condition, item_ids, google_c_ver;
    public int google_chk;
    public string? ios_c_ver;
    public int ios_chk;

    public bool CheckVersion() => RowGate.FitsClient(google_c_ver, google_chk);
}
