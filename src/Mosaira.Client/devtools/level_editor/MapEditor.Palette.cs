using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.DevTools;

// The palette of special tiles, and the pop-up list of tile types.
public sealed partial class MapEditor
{
    const int _maxPage = 2;
    const int TypesPerRow = 5;
    const float TypeColumnWidth = 120, TypeRowHeight = 100;
    /// <summary>Rows above this id are not tile faces one can lay, and stay out of the list.</summary>
    const int LastTileTypeId = 10_000;

    readonly List<BlockTypeToggle> _blockTypeList = [];
    SPECIAL_ID _currentSelectedID;
    int _mapPage;

    /// <summary>Paint mode: a palette entry is chosen and no cell is selected.</summary>
    bool spBlockSelctedMode;

    /// <summary>The pop-up list edits the selected cell rather than the stage.</summary>
    bool isBlockTypeChangeMode;

    int _curPage => _mapPage + 1;

    IEnumerable<int> ChosenTypes => _blockTypeList.Where(entry => entry.IsOn).Select(entry => entry.blockTypeId);

    IEnumerable<int> StageTypes => (_stageData.block_type_list ?? "").Split(';').Select(part => part.IntValue()).Where(type => type > 0);

    public static SPECIAL_ID GetSpecialBlockType(int index) => EditorTiles.Palette.ElementAtOrDefault(index).Id;

    public void MoveNextMapPage() => ShowPage((_mapPage + 1) % _maxPage);

    public void MovePrevMapPage() => ShowPage((_mapPage + _maxPage - 1) % _maxPage);

    public void SetBlockTypeList(int type) => _blockTypeList.ForEach(entry => entry.IsOn = entry.blockTypeId == type);

    public void SetStageBlockTypeList()
    {
        QlmDebug.Log(_stageData.block_type_list);
        _blockTypeList.ForEach(entry => entry.IsOn = StageTypes.Contains(entry.blockTypeId));
    }

    public void SetBlockTypeFromList()
    {
        if (_selectedBlock is not { blockType: var before } block)
            return;
        block.blockType = ChosenTypes.LastOrDefault(type => type != before, before);
        WriteCell(block);
    }

    /// <summary>Types that the list cannot show stay in the record: closing the list must not drop what it never offered.</summary>
    public void SetStageBlockTypeFromList()
    {
        _stageData.block_type_list = ChosenTypes.Concat(StageTypes.Where(type => type > _blockTypeList.Count)).Join(";");
        ShowStageTypes();
        ShowStageRecord();
    }

    void ShowStageTypes()
    {
        m_txtStageBlockTypeList.Value = _stageData.block_type_list;
        if (_stageData.block_type_list is { } list)
            If(IF.TypeCnt).Value = $"{list.Split(';').Length}";
    }

    void ShowPage(int page)
    {
        LeavePaintMode();
        _mapPage = page;
        Rt(RT.page1).Active = page == 0;
        Rt(RT.page2).Active = page == 1;
        Txt(TXT.current_page).Value = $"현재 페이지 : {_curPage}";
    }

    void LeavePaintMode()
    {
        DropSelection();
        (spBlockSelctedMode, _currentSelectedID, m_BlockTypeSelctMarkT.Active) = (false, SPECIAL_ID.NONE, false);
    }

    void ChooseFromPalette(BTN button)
    {
        var special = GetSpecialBlockType(button - BTN.BlockSpecial_0);
        if (_selectedBlock is not { } block)
        {
            (spBlockSelctedMode, _currentSelectedID, m_BlockTypeSelctMarkT.Active) = (true, special, true);
            m_BlockTypeSelctMarkT.Position = Btn(button).Node.Position;
            return;
        }
        block.specialType = special;
        if (block.blockPos == EmptyCell)
            block.Move(Key.Down);
        block.Show = true;
        block.SetPosition();
        WriteCell(block);
    }

    /// <summary>One entry for every tile row up to the last plain id, in the table's order; an entry's place in the list is its type.</summary>
    void BuildBlockTypeList()
    {
        var content = m_BlockTypeUnit.Node.Parent!;
        var rows = _blockTypeDataTable.Keys.Where(id => id <= LastTileTypeId).ToList();
        for (var n = 0; n < rows.Count; n++)
        {
            var entry = m_BlockTypeUnit.Clone(content);
            entry.blockTypeId = n + 1;
            entry.m_BlockTypeImage = entry.Node.FindChild("BlockUnit")!.Get<Image>();
            entry.m_BlockTypeImage.ShowNative(EditorTiles.PictureOf(rows[n]));
            entry.Node.Saying($"{entry.blockTypeId}").At(TypeColumnWidth * (n % TypesPerRow), -TypeRowHeight * (n / TypesPerRow));
            entry.Node.Active = true;
            _blockTypeList.Add(entry);
        }
        content.Height = TypeRowHeight * MathF.Ceiling((float)_blockTypeList.Count / TypesPerRow);
        m_BlockTypeUnit.Node.Destroy();
    }

    void OpenBlockTypePopup(EditorBlock? cell)
    {
        isBlockTypeChangeMode = cell is not null;
        if (cell is null)
            SetStageBlockTypeList();
        else
            SetBlockTypeList(cell.blockType);
        _mouseEventBlock = m_Popups[(int)Popup.BlockType].Active = true;
    }

    void CloseBlockTypePopup()
    {
        if (isBlockTypeChangeMode)
            SetBlockTypeFromList();
        else
            SetStageBlockTypeFromList();
        _mouseEventBlock = m_Popups[(int)Popup.BlockType].Active = false;
    }
}
