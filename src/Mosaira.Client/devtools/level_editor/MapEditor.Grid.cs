/*
 * Holds the layout being edited as a three-dimensional array of packed values, with one
 * EditorBlock per cell to show it. EditLayout decodes a record into the array, RefreshMapData
 * copies the array into the blocks, WriteCell carries a block's change back, and PackGrid puts the
 * array into the record. A change to a block that is not written back is lost at the next refresh.
 * The layer operations keep flags that the same refresh applies.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Puzzle;
using Mosaira.Client.ServerStatic;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.DevTools;

// The grid, its cells and its layers. The layout lives in the grid alone until it is packed into its record.
public sealed partial class MapEditor
{
    static readonly Color curLayerCol = Color.White;
    static readonly Color otherLayerCol = Color.White.WithAlpha(0.5f);
    static readonly Vector2 PointerOffset = new(-20, 10);
    static readonly Vector3 GridOrigin = new(38, -45, 0);

    readonly List<EditorBlock> _blockObjects = [];
    /// <summary>
    /// Only the bottom layer is visible at the start.
    /// </summary>
    readonly bool[] _layerVisible = [true, .. new bool[MAP_RANK - 1]];
    readonly bool[] _layerAlpha = new bool[MAP_RANK];
    int[,,] _mapDisplayData = Cell.NewGrid();
    EditorBlock? _selectedBlock;
    int curLayer;
    /// <summary>
    /// Set while SelectLayer switches the toggles, so that the calls they raise do not choose a
    /// layer again.
    /// </summary>
    bool selectLayerLock;

    public IReadOnlyList<EditorBlock> Cells => _blockObjects;

    public int this[Cell cell] => cell.In(_mapDisplayData);

    public void RefreshMapData()
    {
        foreach (var block in _blockObjects)
        {
            var layer = block.blockMapPosition.Layer;
            block.Mirror(this[block.blockMapPosition]);
            block.m_Block.Color = _layerAlpha[layer] ? otherLayerCol : curLayerCol;
            block.Node.Active = _layerVisible[layer];
        }
        // Mirror has just given each cell its depth, so moving the cells to the front from the
        // largest Z to the smallest leaves the smallest on top. A higher layer is 5 lower in Z and
        // so covers the one beneath it. The depth is then flattened, having done its work. ToList
        // is needed because MoveToFront reorders the children being walked.
        foreach (var cell in m_Board.Children.OrderByDescending(child => child.LocalPosition.Z).ToList())
        {
            cell.MoveToFront();
            cell.LocalPosition = cell.LocalPosition with { Z = 0 };
        }
    }

    /// <summary>The nearest cell of the current layer, empty or not.</summary>
    public EditorBlock? GetTouchedBlock(Vector2 screenPoint)
    {
        var point = PointerEvent.ScreenToLocal(m_Board, screenPoint + PointerOffset);
        // Checkintersact stores the distance that Compare reads, so the filter has to run before
        // the comparison. Min gives null when no cell is hit.
        return _blockObjects.Where(block => block.blockMapPosition.Layer == curLayer && block.Checkintersact(point))
            .Min(Comparer<EditorBlock>.Create(Compare));
    }

    /// <summary>
    /// A tie answers 1, so Min keeps the cell that it met first.
    /// </summary>
    public static int Compare(EditorBlock left, EditorBlock right) => left.inputDistance < right.inputDistance ? -1 : 1;

    /// <param name="index">1 is the bottom layer, here and in the two operations below.</param>
    public void SelectLayer(Toggle? toggle, int index)
    {
        DropSelection();
        if (toggle is null)
            return;
        // Recorded before the lock is tested, so a toggle that reports during a switch is still
        // registered.
        m_LayerSelect[index - 1] = toggle;
        if (selectLayerLock)
            return;
        curLayer = index - 1;
        selectLayerLock = true;
        foreach (var (layer, other) in m_LayerSelect.Index())
            other.IsOn = layer == curLayer;
        selectLayerLock = false;
        m_LayerVisible[curLayer].IsOn = true;
        // Shifts the grid with the chosen layer so that it lines up with that layer's cells. Index
        // 3 gives curLayer 2 and the position (22, -21, -10).
        m_Grid.LocalPosition = GridOrigin + curLayer * EditorBlock.LayerStep;
        RefreshMapData();
    }

    public void SetVisible(Toggle? toggle, int index)
    {
        DropSelection();
        TakeLayerFlag(toggle, index - 1, m_LayerVisible, _layerVisible);
    }

    public void SetAlpha(Toggle? toggle, int index) => TakeLayerFlag(toggle, index - 1, m_LayerAlpha, _layerAlpha);

    /// <summary>
    /// Remembers both the toggle and its state, so that SelectLayer can later switch the same
    /// toggle. A null toggle changes nothing.
    /// </summary>
    void TakeLayerFlag(Toggle? toggle, int layer, Toggle[] toggles, bool[] flags)
    {
        if (toggle is null)
            return;
        (toggles[layer], flags[layer]) = (toggle, toggle.IsOn);
        RefreshMapData();
    }

    void CreateCells()
    {
        foreach (var cell in Cell.All)
        {
            var block = m_BlockUnit.Clone(m_Board);
            // Each clone needs its own position, since refreshing, picking and writing back all
            // find the array element through it.
            block.blockMapPosition = cell;
            _blockObjects.Add(block);
        }
    }

    /// <exception cref="FormatException">The layout cannot be decoded. Nothing has changed then.</exception>
    void EditLayout(MapData layout)
    {
        layout.GenerateMapDisplayData(out var grid);
        (_mapData, _mapDisplayData) = (layout, grid);
        RefreshMapData();
    }

    /// <summary>The specials are inside the packed values, so an older list of them must not be laid over the edits.</summary>
    void PackGrid() => _mapData.SetDisplayMapToData(_mapDisplayData, []);

    /// <summary>
    /// In gives a reference into the array, so the assignment changes the grid itself.
    /// </summary>
    void WriteCell(EditorBlock block) => block.blockMapPosition.In(_mapDisplayData) = block.PackedValue;

    void DropSelection()
    {
        _selectedBlock?.m_SelectMark.Enabled = false;
        _selectedBlock = null;
    }

    IEnumerator Co_MapTextRefresh()
    {
        while (true)
        {
            // Show tells whether a cell has a body picture, not whether its layer is visible, so
            // hidden layers are counted too. The text can lag behind an edit by up to about a
            // second.
            var kinds = _blockObjects.Where(block => block.Show).Select(block => block.specialType).ToList();
            var attackTiles = kinds.Count(kind => kind == SPECIAL_ID.BOSS_ATTACK);
            m_textTypeBlock.Value = $"Type Block : {kinds.Count(EditorTiles.IsTyped)}, Fire Block : {attackTiles}";
            yield return Wait.Seconds(1);
        }
    }
}
