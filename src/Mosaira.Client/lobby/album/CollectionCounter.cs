using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Lobby;

/// <summary>Counts the tiles collected in stages, until the end of a stage turns them into progress in the album.</summary>
public sealed class CollectionCounter
{
    static CollectionCounter? instance;

    readonly OrderedDictionary<int, int> blockIds = [];

    /// <summary>The levels of each tile type, by rising goal.</summary>
    readonly Dictionary<int, List<int>> blockTypeListByBlockId = [];

    public static bool IsEnabled => Statics.Instance.systems.Get(CSystemID.COLLECTION_ENABLE, 0) != 0;

    public static void AddBlockToCollection(int blockId, int cnt)
    {
        if (!IsEnabled)
            return;
        instance ??= new();
        instance.blockIds[blockId] = instance.blockIds.GetValueOrDefault(blockId) + cnt;
    }

    public static void InitStaticList()
    {
        if (!IsEnabled || instance is not { blockTypeListByBlockId.Count: 0 })
            return;
        foreach (var levels in Statics.Instance.pae_collection.Values.GroupBy(level => level.block_id))
            instance.blockTypeListByBlockId[levels.Key] = [.. levels.OrderBy(level => level.value).Select(level => level.id)];
    }

    /// <summary>Moves the counted tiles into the model and answers the levels that they touched. Null while the album is off.</summary>
    public static JSONClass? GetSyncJson()
    {
        if (!IsEnabled)
            return null;
        var touched = new JSONClass();
        if (instance is null)
            return touched;
        InitStaticList();
        foreach (var (blockId, tiles) in instance.blockIds)
            Pour(tiles, instance.blockTypeListByBlockId.GetValueOrDefault(blockId) ?? [], touched);
        instance.blockIds.Clear();
        return touched;
    }

    /// <summary>The levels that have reached their goal and whose reward has not been taken.</summary>
    public static IEnumerable<ServerStatic.PaeCollection> WaitingLevels(Dictionary<string, ServerData.Collection> progress) =>
        Statics.Instance.pae_collection.Values.Where(level =>
            progress.GetValueOrDefault(level.id.ToString()) is { rwd: "0" } entry && entry.count.IntValue() == level.value);

    static void Pour(int tiles, List<int> levels, JSONClass touched)
    {
        foreach (var id in levels)
        {
            if (!Statics.Instance.pae_collection.TryGetValue(id, out var level))
                continue;
            var key = id.ToString();
            Model.Instance.collection_set.TryAdd(key, new() { count = "0", rwd = "0" });
            var entry = Model.Instance.collection_set[key];
            var total = entry.count.IntValue() + tiles;
            entry.count = Math.Min(total, level.value).ToString();
            touched.Add(key, entry.EncodeToJsonClass());
            tiles = total - level.value;
            if (tiles < 0)
                return;
        }
    }
}
