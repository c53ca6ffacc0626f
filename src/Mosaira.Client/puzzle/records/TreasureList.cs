using Mosaira.Client.Networking;

namespace Mosaira.Client.ServerStatic;

/// <summary>One piece of a treasure set.</summary>
public class TreasureList
{
    public int id, set_num, rate, item_id, item_resource_id, cnt;

    /// <summary>The number of the piece's picture; the id itself for a piece that is not listed.</summary>
    public static int GetTreasureResourceId(int treasureId) =>
        Statics.Instance.treasure_list.Values.FirstOrDefault(piece => piece.item_id == treasureId)?.item_resource_id ?? treasureId;
}
