using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Mosaira.Client.ServerStatic;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

/// <summary>
/// The board: a grid of packed cell values and the tiles that stand on it. Between operations the two agree: every cell that
/// is not empty has a tile under its key, and that tile's <see cref="Block.blockData"/> is the cell's value.
/// </summary>
public sealed partial class Map(Engine engine)
{
    static readonly Vector2 LayerOffset = new(-10.8f, 11.2f);

    /// <summary>How far each layer lies in front of the one below; the tiles of one layer stand within 32 of its back.</summary>
    public const float LayerDepth = 40;

    /// <summary>Makes room for the undo bar.</summary>
    static readonly Vector2 InfiniteStageOffset = new(50, 5);

    public int[,,] mapDisplayData { get; private set; } = Cell.NewGrid();

    /// <summary>By key. Dealing, searching and shuffling all follow this dictionary's order.</summary>
    public Dictionary<string, Block> stageBlockList { get; } = [];

    public Dictionary<int, List<string>> stageBlockListByType { get; } = [];

    /// <summary>The free tiles as of the last recount.</summary>
    public List<string> clickableBlockKeyList { get; } = [];

    public IEnumerable<Block> Tiles => stageBlockList.Values;
    public IEnumerable<Block> FreeTiles => clickableBlockKeyList.Select(stageBlockList.GetValueOrDefault).OfType<Block>();

    /// <summary>The top layer, which only a balloon reaches, is not counted.</summary>
    public static int GetMapLayerCount(int[,,] grid)
    {
        var layers = MAP_RANK - 1;
        while (layers > 0 && Cell.InLayer(layers - 1).All(cell => IsBlankBlock(cell.In(grid))))
            layers--;
        return layers;
    }

    public Block? TileAt(Cell cell) => stageBlockList.GetValueOrDefault(cell.Key);

    public IEnumerable<Block> TilesOf(SPECIAL_ID kind) => Tiles.Where(tile => tile.specialBlockId == kind);

    /// <summary>An effect that ends after a delay may find that its tile has left the board meanwhile.</summary>
    public bool Holds([NotNullWhen(true)] Block? tile) => tile is not null && TileAt(tile.Cell) == tile;

    /// <summary>In the board's space. Higher layers, lower rows and columns further right lie in front.</summary>
    public Vector3 GetBlockPos(int status, int rank, int height, int width)
    {
        var shift = HalfSteps(status) ?? (0, 0);
        var position = new Vector2((width - MAP_WIDTH_MID - shift.Left / 2f) * BLOCK_WIDTH,
            (MAP_HEIGHT / 2 - height + shift.Up / 2f) * BLOCK_HEIGHT);
        if (engine.isInfiniteMission)
            position += InfiniteStageOffset;
        return new(position + rank * LayerOffset, -(LayerDepth * rank + 1.7f * height + 1.5f * width - shift.Up));
    }

    /// <summary>Puts a tile on a cell that holds a value. It is neither drawn nor moved into place yet.</summary>
    public Block? CreateAndPlaceBlock(Cell cell)
    {
        var value = cell.In(mapDisplayData);
        if (IsBlankBlock(value))
            return null;
        var tile = Block.GetObject();
        tile.Node.Name = $"{cell.Key},[{value}]";
        tile.Node.SetParent(engine.mTransform);
        tile.blockData = value;
        Settle(tile, cell);
        return tile;
    }

    /// <summary>Writes a value into an empty cell, and puts its tile there, drawn and indexed.</summary>
    public Block CreateAndPlaceBlockWidthDisplayData(Cell cell, int value)
    {
        cell.In(mapDisplayData) = value;
        var tile = CreateAndPlaceBlock(cell)!;
        tile.Node.LocalPosition = tile.initPosition;
        // Left undrawn, a tile from the pool would go on showing the picture of whatever it was last; left out of the index by
        // type, the pair search would not find it.
        Draw(tile);
        tile.ShowEventMark();
        AddToBlockTypeList(tile);
        return tile;
    }

    public void RemoveBlocks(Block tile)
    {
        clickableBlockKeyList.Remove(tile.key);
        stageBlockList.Remove(tile.key);
        RemoveFromBlockTypeList(tile);
        tile.Cell.In(mapDisplayData) = EmptyCell;
    }

    public void AddToBlockTypeList(Block tile)
    {
        if (!stageBlockListByType.TryGetValue(tile.blockTypeId, out var keys))
            stageBlockListByType[tile.blockTypeId] = keys = [];
        keys.Add(tile.key);
    }

    public void RemoveFromBlockTypeList(Block tile)
    {
        if (stageBlockListByType.TryGetValue(tile.blockTypeId, out var keys) && keys.Remove(tile.key) && keys.Count == 0)
            stageBlockListByType.Remove(tile.blockTypeId);
    }

    /// <summary>Gives a tile and its cell the contents of a packed value. The cell keeps its shift.</summary>
    public void Write(Block tile, int contents)
    {
        ref var cell = ref tile.Cell.In(mapDisplayData);
        Block.ChangeBlockData(ref cell, contents);
        tile.blockData = cell;
    }

    /// <summary>Changes a tile's kind and keeps its type and marks.</summary>
    public void WriteKind(Block tile, SPECIAL_ID kind)
    {
        var value = tile.blockData;
        Block.ReplaceSpecialId(ref value, kind);
        Write(tile, value);
    }

    /// <summary>Gives a tile the pictures of its kind and type.</summary>
    public void Draw(Block tile) => Draw(tile, engine.isInfiniteMission);

    public static void Draw(Block tile, bool onInfiniteBase)
    {
        var type = BlockTypeData.Find(tile.blockTypeId);
        if (tile.IsPlain)
        {
            var isInfinite = onInfiniteBase && tile.blockTypeId != COLLECTING_EVENT_BLOCK_TYPE;
            tile.SetType(type?.GetResourceBase(isInfinite) ?? Block.FaceUpBase, type?.GetResourceIconName(), type?.resource_upper);
            return;
        }
        var kind = SpecialBlockInfo.Find(tile.specialBlockId);
        // A kind with no pictures of its own, such as a crack under way, keeps the ones the tile shows.
        if (kind is null && !HasBlockType(tile.specialBlockId))
            return;
        var icon = HasBlockType(tile.specialBlockId) ? type?.GetResourceIconName() : kind?.resource_icon;
        tile.SetType(kind?.resource_base, icon, kind?.resource_upper);
    }

    public void RefreshBlocks()
    {
        foreach (var tile in Tiles)
            tile.Refresh();
    }

    /// <summary>Returns every tile to the pool and leaves the grid as it is.</summary>
    public void CleanUpMapDatas()
    {
        foreach (var tile in Tiles)
            tile.ReturnToPool(0);
        CleanBossMarkAll();
        stageBlockList.Clear();
        stageBlockListByType.Clear();
        clickableBlockKeyList.Clear();
    }

    public void Dispose()
    {
        CleanUpMapDatas();
        mapDisplayData = Cell.NewGrid();
        _bossMarkBlocks.Clear();
        HasStage = false;
    }

    /// <summary>How far a shift digit moves a tile, in half tiles; null for a digit that is no shift.</summary>
    static (int Left, int Up)? HalfSteps(int shift) => shift is >= 0 and <= (int)BLOCK_SHIFT.SHIFT_LEFT_UP ? (shift & 1, shift >> 1) : null;

    void Settle(Block tile, Cell cell)
    {
        tile.Cell = cell;
        tile.initPosition = GetBlockPos(Block.GetShift(tile.blockData), cell.Layer, cell.Row, cell.Column);
        stageBlockList.Add(cell.Key, tile);
    }
}
