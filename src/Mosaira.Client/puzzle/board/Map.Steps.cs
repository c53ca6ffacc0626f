using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

// A layout is shown in steps, from its top down, and each step is dealt its tile types as it comes.
public sealed partial class Map
{
    const float StepDriftSeconds = 0.5f;

    static readonly Vector3 StepDrift = new(-10, 10, 0);

    int[,,] _originMapData = Cell.NewGrid();

    /// <summary>Layout layers, counted from 1, that follow once the layout is used up.</summary>
    int[]? _repeatLayer;

    int _layerSequenceIndex, _layerRepeatIndex;
    Dictionary<string, int>? _helperInfo;

    /// <summary>From <see cref="InitData"/> to <see cref="Dispose"/>.</summary>
    public bool HasStage { get; private set; }

    public LayerType layerType { get; private set; }

    /// <summary>How many layers each step shows.</summary>
    public int[] layerSequence { get; private set; } = [];

    public int originDataLayerCnt { get; private set; }
    public int[] blockIdList { get; private set; } = [];

    /// <summary>Whether the board has room for another step, be there one or not.</summary>
    public bool IsStepDue => layerType switch
    {
        LayerType.SEQUENCE => GetMapLayerCount(mapDisplayData) == 0,
        LayerType.SEQUENCE_STABILIZE => GetMapLayerCount(mapDisplayData) < layerSequence[0],
        _ => false,
    };

    /// <summary>Special cells and marks are written into the given layout itself.</summary>
    public void InitData(LayerType inLayerType, int[]? sequence, int[]? repeatLayer, int[,,] layout,
        Dictionary<string, int>? specialBlockData, int[] types, Dictionary<string, int>? helperInfo, int tieCnt)
    {
        HasStage = true;
        layerType = inLayerType;
        originDataLayerCnt = GetMapLayerCount(layout);
        layerSequence = sequence is [var first, ..] && first <= originDataLayerCnt ? sequence : [originDataLayerCnt];
        // An empty repeat list is none: there would be no entry to take once the layout is used up.
        _repeatLayer = repeatLayer is [] ? null : repeatLayer;
        _layerSequenceIndex = _layerRepeatIndex = 0;
        _originMapData = layout;
        blockIdList = types;
        _helperInfo = helperInfo;

        foreach (var (key, id) in specialBlockData ?? [])
            Cell.Parse(key).In(layout) += id * Block.SPBLOCK_MASK;
        PlaceTieBlock(tieCnt);
        PlaceEventCollectionBlock(engine.total_collection_event_pae);
    }

    /// <summary>Shows the next step. When none is left, the answer is false and the board stays as it is.</summary>
    public bool CreateBlocks(bool isInit) => layerType == LayerType.SEQUENCE || _layerSequenceIndex == 0
        ? CreateBlocksSequenceLayer(isInit)
        : layerType != LayerType.SEQUENCE_STABILIZE || CreateBlocksStableLayer();

    /// <summary>The layout layers that the steps before this one have shown.</summary>
    public int GetLayerSequenceTotalLayerCnt(int index) =>
        Enumerable.Range(0, index).Sum(step => layerSequence[step % layerSequence.Length]);

    bool CreateBlocksSequenceLayer(bool isInit)
    {
        if (_repeatLayer is null && _layerSequenceIndex >= layerSequence.Length)
            return false;
        var count = layerSequence[_layerSequenceIndex % layerSequence.Length];
        if (BeginStep(originDataLayerCnt - GetLayerSequenceTotalLayerCnt(_layerSequenceIndex) - count, count) is not { } sources)
            return false;

        mapDisplayData = Cell.NewGrid();
        for (var layer = 0; layer < sources.Count; layer++)
            ShowLayer(layer, _originMapData, sources[layer]);
        PlaceBlocksToLayer(skipShuffle: isInit, skipTween: _layerSequenceIndex < 2);
        return true;
    }

    bool CreateBlocksStableLayer()
    {
        if (BeginStep(originDataLayerCnt - _layerSequenceIndex - layerSequence[0], 1) is not [var source])
            return false;

        for (var layer = MAP_RANK - 1; layer > 0; layer--)
            ShowLayer(layer, mapDisplayData, layer - 1);
        ShowLayer(0, _originMapData, source);
        PlaceBlocksToLayer(skipShuffle: true, skipTween: false);
        return true;
    }

    /// <summary>
    /// Chooses a step's layout layers, with repeated ones for those below the layout, and clears the board for them.
    /// Null, with nothing changed, when there is no such step.
    /// </summary>
    List<int>? BeginStep(int lowest, int count)
    {
        // A step of no layers, of more than the board holds, or of repeated layers off the layout ends the sequence.
        if (count is <= 0 or > MAP_RANK || (lowest < 0 && _repeatLayer is null))
            return null;
        var repeats = _layerRepeatIndex;
        var sources = Enumerable.Range(lowest, count)
            .Select(layer => layer >= 0 ? layer : _repeatLayer![repeats++ % _repeatLayer.Length] - 1).ToList();
        // A repeated step with nothing to play would call for the next one at once, and so on for ever.
        if (sources.Any(layer => layer is < 0 or >= MAP_RANK) || (lowest < 0 && !sources.Any(HasPlayableCell)))
            return null;

        _layerRepeatIndex = repeats;
        _layerSequenceIndex++;
        engine.OnLayerStep();
        CleanUpMapDatas();
        return sources;
    }

    bool HasPlayableCell(int layer) =>
        Cell.InLayer(layer).Select(cell => cell.In(_originMapData))
            .Any(value => !IsBlankBlock(value) && Block.GetSpecialID(value) != SPECIAL_ID.WALL);

    void ShowLayer(int layer, int[,,] from, int fromLayer)
    {
        foreach (var cell in Cell.InLayer(layer))
        {
            cell.In(mapDisplayData) = from[fromLayer, cell.Row, cell.Column];
            CreateAndPlaceBlock(cell);
        }
    }

    void PlaceBlocksToLayer(bool skipShuffle, bool skipTween)
    {
        DealTypes();
        foreach (var tile in Tiles)
        {
            tile.SetState(Block.STATE.DISABLED);
            Draw(tile);
            AddToBlockTypeList(tile);
        }
        if (IsReplaceBlock_UpDownSameType())
        {
            CreateBlocks(isInit: true);
            return;
        }

        if (skipShuffle)
            SetBlockState();
        else
            LastShuffle(stageInitShuffle: true, ShuffleFreeTiles, skipItemUsePopup: true, snapNormalToOutSide: false);
        engine.CheckClear(false);
        if (!skipTween)
            engine._mono.Node.MoveTo(engine.mTransform.Position + StepDrift, StepDriftSeconds);
    }

    // The two halves of the list hold the same types, so every type comes in pairs.
    void DealTypes()
    {
        var untyped = Tiles.Where(tile => tile.blockTypeId == BLOCK_RANDOM && HasBlockType(tile.specialBlockId)).ToList();
        var half = untyped.Count / 2;
        int[] types = [.. Enumerable.Range(0, untyped.Count).Select(i => blockIdList[(i < half ? i : i - half) % blockIdList.Length])];
        this.ShuffleIntArray(ref types);
        foreach (var (tile, type) in untyped.Zip(types))
        {
            var value = tile.blockData;
            Block.ReplaceBlockTypeId(ref value, type);
            Write(tile, value);
        }
    }
}
