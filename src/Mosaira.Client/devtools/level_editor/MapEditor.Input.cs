/*
 * Turns clicks, toggle changes and polled mouse and key state into edits of the drawing and into
 * editor commands. OnButtonEvent picks a command by button id and OnToggleEvent a layer action by
 * the toggle's name, while Update polls mouse, cell keys, layer keys and command keys in that
 * order. Shortcuts for palette entries and layer selection call those two handlers, so a key and
 * its widget take the same path. The readers share _selectedBlock and spBlockSelctedMode, which
 * decide whether a press paints, selects or erases. In test play, or with the tile-type list open,
 * Update hands over to ReadTestPlayInput and skips these readers.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.DevTools;

// Mouse, keys, buttons and toggles. While a field has the focus the keys that edit the selected cell do nothing, since Delete or
// an arrow typed into a field must not empty or move the cell, and nor do the number keys, which one types there; the other keys
// act all the same.
public sealed partial class MapEditor
{
    /// <summary>
    /// ToggleRow names each box with one of these prefixes and a layer number from 1, and
    /// OnToggleEvent cuts the prefix off again: Toggle_visible_3 means layer 3.
    /// </summary>
    const string VisibleToggle = "Toggle_visible_";
    const string AlphaToggle = "Toggle_alpha_";
    const string SelectToggle = "Toggle_SelectLayer_";
    const string AutoSaveToggle = "Toggle_AutoSave";

    static readonly Key[] CellKeys = [Key.Down, Key.Up, Key.Left, Key.Right, Key.Delete];

    /// <summary>What the function keys switch, with the height of that row of toggles.</summary>
    static readonly (Key Key, float Y)[] ShortCutModes = [(Key.S, 102), (Key.V, 62), (Key.A, 22)];

    /// <summary>
    /// Page must be the page its button lies on, the index divided by 18: button 25 is on page 1.
    /// </summary>
    static readonly (Key Key, int Page, BTN Button)[] PaletteKeys =
        [(Key.D1, 0, BTN.BlockSpecial_0), (Key.D2, 0, BTN.BlockSpecial_1), (Key.D3, 0, BTN.BlockSpecial_2),
            (Key.D4, 1, BTN.BlockSpecial_25)];

    Key _shortCutMode = Key.S;
    bool _mouseEventBlock;

    public override void OnButtonEvent(int buttonId)
    {
        if (fileBrowserOpened)
            return;
        var button = (BTN)buttonId;
        Action? command = button switch
        {
            >= BTN.BlockSpecial_0 and <= BTN.BlockSpecial_35 => () => ChooseFromPalette(button),
            BTN.ClearAll => ClearLayout,
            BTN.ClearStageData => ClearStage,
            BTN.BlockSheetPrv => MovePrevMapPage,
            BTN.BlockSheetNext => MoveNextMapPage,
            BTN.Update => () => Server.Instance.init(null, null),
            BTN.SetBlockType => () => OpenBlockTypePopup(null),
            BTN.BlockTypeClose => CloseBlockTypePopup,
            BTN.DropBox_MissionType => m_DRMissionType.OnClickedBox,
            BTN.DropBox_LayerType => m_DRLayerType.OnClickedBox,
            BTN.DropBox_FileList => m_DRFileList.OnClickedBox,
            BTN.TestPlay => _isTestMode ? StopTestMap : () => PlayMap(false),
            BTN.AutoPlay => _isTestMode ? RestartAutoPlay : () => PlayMap(true),
            BTN.MapLocalSave => () => AskForPath("Save layout", _filenameMap, SaveMapDataLocal),
            BTN.MapLocalLoad => () => AskForPath("Open layout", _filenameMap, path => LoadMapDataLocal(AsSaved(path, MapSuffix))),
            BTN.MapSaveAll => () => AskForPath("Save all layouts", "", SaveMapDataAll),
            BTN.StageLocalSave => () => AskForPath("Save stage", _filenameStage, SaveStageDataLocal),
            BTN.StageLocalLoad => () => AskForPath("Open stage", _filenameStage, path => LoadStageDataLocal(AsSaved(path, StageSuffix))),
            BTN.StageSaveAll => () => AskForPath("Save all stages", "", SaveStageDataAll),
            BTN.ScreenShot => () => AskForPath("Save screenshot", "", SaveScreenShotDataLocal),
            _ => null,
        };
        command?.Invoke();
    }

    public override void OnToggleEvent(Toggle toggle)
    {
        base.OnToggleEvent(toggle);
        var name = toggle.Node.Name;
        if (name.StartsWith(VisibleToggle))
            SetVisible(toggle, name[VisibleToggle.Length..].IntValue());
        else if (name.StartsWith(AlphaToggle))
            SetAlpha(toggle, name[AlphaToggle.Length..].IntValue());
        else if (name.StartsWith(SelectToggle))
            SelectLayer(toggle, name[SelectToggle.Length..].IntValue());
        else if (name == AutoSaveToggle)
            RunAutoSave(toggle.IsOn);
    }

    protected override void Update()
    {
        // Stands before the guard below, which returns while a notice is up; after it, Back could
        // not close the notice.
        if (PopupCommonNotice.IsShowing() && Input.BackPressed)
            PopupCommonNotice.DispatchCloseEvent();
        if (!IsReady || fileBrowserOpened || PopupCommonNotice.IsShowing())
            return;
        if (_isTestMode || _mouseEventBlock)
        {
            ReadTestPlayInput();
            return;
        }
        ReadMouse();
        ReadCellKeys();
        ReadLayerKeys();
        ReadCommandKeys();
        Txt(TXT.StageFilename).Value = "Stage Filename : " + _filenameStage;
        Txt(TXT.MapFilename).Value = "Map Filename : " + _filenameMap;
    }

    /// <summary>
    /// A press on a widget that lies over the board, as the list of recent files does when it unfolds, is the widget's alone:
    /// passed on to the board as well, it would paint, erase or select a cell that nobody pointed at.
    /// </summary>
    EditorBlock? Pick() => Input.NodeUnderPointer is null ? GetTouchedBlock(Input.PointerPosition) : null;

    void ReadMouse()
    {
        if (spBlockSelctedMode)
        {
            if (Input.PointerHeld() && Pick() is { Show: false } empty)
                Stroke(empty, _currentSelectedID, Key.Down);
        }
        else
        {
            if (Input.PointerDown())
            {
                _selectedBlock?.m_SelectMark.Enabled = false;
                _selectedBlock = Pick() ?? _selectedBlock;
                _selectedBlock?.Select();
            }
            if (Input.PointerHeld(PointerButton.Right) && _selectedBlock is null && Pick() is { } erased)
                Stroke(erased, SPECIAL_ID.NONE, Key.Delete);
        }
        // Tested last, so in the frame of the press the code above still sees the old mode and
        // selection. A right press therefore first stops painting or deselects, and erasing starts
        // in the next frame if the button is still held.
        if (Input.PointerDown(PointerButton.Right))
            LeavePaintMode();
    }

    void Stroke(EditorBlock block, SPECIAL_ID special, Key move)
    {
        block.specialType = special;
        block.Move(move);
        WriteCell(block);
    }

    void ReadCellKeys()
    {
        if (_selectedBlock is not { } block)
            return;
        if (Input.KeyPressed(Key.Space))
            OpenBlockTypePopup(block);
        // Keys down in one frame act in the order of CellKeys, Delete last, so no arrow moves the
        // cell after it. The cell is written before the selection is dropped, so the layout also
        // records that it was emptied.
        foreach (var key in CellKeys.Where(Input.KeyDown))
        {
            block.Move(key);
            WriteCell(block);
            if (block.blockPos == EmptyCell)
                DropSelection();
        }
    }

    void ReadLayerKeys()
    {
        var toggles = _shortCutMode switch { Key.A => m_LayerAlpha, Key.V => m_LayerVisible, _ => null };
        for (var layer = 0; layer < MAP_RANK; layer++)
        {
            if (!Input.KeyPressed(Key.F1 + layer))
                continue;
            // With S chosen there is no row to flip, so the key goes straight to the toggle
            // handler; V and A flip IsOn instead.
            if (toggles is null)
                OnToggleEvent(m_LayerSelect[layer]);
            else
                toggles[layer].IsOn = !toggles[layer].IsOn;
        }
        // The first toggle decides for the row: if layer 1 is on and the others are off, all go
        // off. With S chosen toggles is null, the pattern fails and F11 does nothing.
        if (Input.KeyPressed(Key.F11) && toggles is [{ IsOn: var wasOn }, ..])
            Array.ForEach(toggles, toggle => toggle.IsOn = !wasOn);
        foreach (var (key, y) in ShortCutModes.Where(mode => Input.KeyPressed(mode.Key)))
            (_shortCutMode, m_ShortCutSelectMark.LocalPosition) = (key, new(15, y, 0));
    }

    void ReadCommandKeys()
    {
        if (Input.KeyPressed(Key.PageDown))
            MoveNextMapPage();
        if (Input.KeyPressed(Key.PageUp))
            MovePrevMapPage();
        if (Input.KeyPressed(Key.R))
            RefreshMapData();
        foreach (var (_, page, button) in PaletteKeys.Where(shortcut => Input.KeyDown(shortcut.Key)))
        {
            // With two pages one step always reaches the other. The page must turn before the
            // choice, since ShowPage leaves paint mode and drops the selection: 4 pressed on page
            // 0 starts painting even if a cell was selected.
            if (_mapPage != page)
                OnButtonEvent((int)BTN.BlockSheetNext);
            OnButtonEvent((int)button);
        }
    }
}
