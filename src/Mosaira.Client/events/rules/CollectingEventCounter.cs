namespace Mosaira.Client.Events;

/// <summary>Counts the event tiles, clovers included, that were taken in the stage being played.</summary>
public class CollectingEventCounter
{
    public const int EventTileType = 900;

    static CollectingEventCounter? _instance;

    int collectCounter;

    /// <summary>Tiles of any other type are ignored.</summary>
    public static void AddBlockToCollection(int blockId, int cnt)
    {
        if (blockId == EventTileType)
            (_instance ??= new()).collectCounter += cnt;
    }

    public static int GetCollectionCnt() => _instance?.collectCounter ?? 0;

    public static void ResetCollectingCount() => _instance?.collectCounter = 0;
}
