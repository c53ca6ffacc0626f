/*
 * Decides how many tiles a stage marks for a running event and collects the mark when such a tile
 * is cleared. SetStage calls GetCollectionEventPae before the map is set up, which fixes the total
 * and the kind of event. During play ClearBlock passes tiles to CollectEventMark, which asks again
 * whether an event is on.
 */
using Mosaira.Client.Events;
using Mosaira.Client.StagePlay;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

// The marked tiles of a running clover or collection event.
public sealed partial class Engine
{
    /// <summary>Marked tiles that have reached the HUD's counter.</summary>
    public int eventCollectPaeCnt { get; set; }

    public int total_collection_event_pae { get; private set; }
    public bool isCloverCollection { get; private set; }

    static bool IsCloverEventOn => GameEvent.CloverCollect.It.IsActiveSelected(false);

    /// <summary>How many tiles to mark; also notes which of the two events it is.</summary>
    public int GetCollectionEventPae()
    {
        // Cleared first, so that the early return cannot leave the previous stage's answer behind.
        isCloverCollection = false;
        if (isInfiniteMission || InGameController.instance is not { currentStage: var stage })
            return 0;
        isCloverCollection = IsCloverEventOn;
        // The clover event wins when both are running.
        if (isCloverCollection)
            return GameEvent.CloverCollect.It.GetInGameCollectPaeCount(stage);
        return GameEvent.IsCollectionEventPlaying() ? GameEvent.GetCollectionEventInGamePaeCount(stage) : 0;
    }

    public void InitThrowCollectionTicket() => _mono.SetEventCollectionTicket(_map.stageBlockList);

    public void InitThrowCollectionEventPae(Event_UIVisible? callback) => _mono.InitThrowCollectionEventPae(callback);

    public void InitCloverGuide(Event_UIVisible? callback) => _mono.InitCloverGuide(_map.stageBlockList, callback);

    /// <summary>
    /// ClearBlock skips this when clearCollectionPae is false, so a mark that lives on elsewhere is
    /// not counted twice.
    /// </summary>
    void CollectEventMark(Block tile)
    {
        if (!IsPlaying || !tile.isEventCollectionPae || !(IsCloverEventOn || GameEvent.IsCollectionEventPlaying()))
            return;
        // A failed stage resets this count in DispatchStageResultMethod.
        CollectingEventCounter.AddBlockToCollection(COLLECTING_EVENT_BLOCK_TYPE, 1);
        _mono.ShowCollectionMatchEffect(tile.Node.Position, 0);
        if (IsCloverEventOn)
            _mono.ShowCloverGetMoveFX(tile);
        else
            _mono.ShowCollectionGetMoveFX(tile);
    }
}
