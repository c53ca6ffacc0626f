/*
 * Builds the editor's screen in code and stores the widgets that the rest of the class works with
 * in fields. Build makes the MapEditor first, because the panel methods are called on it and fill
 * its fields as they go, then stacks the panels on one desk, scales it and binds the slots last.
 * Positions count from the middle of the parent, y upwards, unless an anchor is set, and later
 * children lie over earlier ones. The names given here to the toggles and to the BlockUnit picture
 * are looked up elsewhere in the class, so both ends must change together.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Typography;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.DevTools;

// Laid out in screen pixels, on a desk that is scaled to fill the canvas.
public sealed partial class MapEditor
{
    public const string TemplatePath = "Prefabs/MapEditor";

    const int PaletteColumns = 3, PalettePageSize = 18;
    const float FormRow = 32;

    const string KeyHelp =
        "Click: select or paint\nRight click: stop, then erase\nArrows: shift   Delete: empty\nSpace: tile type   R: redraw\n"
        + "1-4, Page Up/Down: palette\nS, V, A + F1-F11: layers\nIn play: Space hints, Esc ends";

    public Node[] m_MapEditorUI = [];
    public Node m_BlockTypeSelctMarkT = null!;
    public Node m_Board = null!;
    public Node m_Grid = null!;
    /// <summary>
    /// Indexed by the Popup enum, so the order in Build must follow it.
    /// </summary>
    public Node[] m_Popups = [];
    public EditorBlock m_BlockUnit = null!;
    /// <summary>
    /// Only a pattern: BuildBlockTypeList clones it and then destroys its node, so it is of no use
    /// afterwards.
    /// </summary>
    public BlockTypeToggle m_BlockTypeUnit = null!;
    public Text m_txtStageBlockTypeList = null!;
    public Text m_TextTestPlayTime = null!;
    public DropDownBox m_DRLayerType = null!, m_DRMissionType = null!, m_DRFileList = null!;
    public Text m_textTypeBlock = null!;
    public Toggle[] m_InitToggle = [];
    public Text m_TextMissionCondition = null!, m_TextMissionValue = null!;
    public Node m_ShortCutSelectMark = null!;
    public Toggle[] m_LayerVisible = [], m_LayerAlpha = [], m_LayerSelect = [];
    public Toggle m_AutoSave = null!;
    public Node m_TestItems = null!;
    public EditorFileWindow m_FileWindow = null!;

    [Template(TemplatePath)]
    static MapEditor Build()
    {
        var editor = new MapEditor { m_FileWindow = EditorFileWindow.Build() };
        var backdrop = Fill(Color.Hex(0x35505e), Screen.Width, Screen.Height);
        Node[] panels = [editor.PalettePanel(), editor.LayerPanel(), editor.RecordPanel(), editor.FileBar()];
        // SetTestMode hides these during test play. The play bar is left out because its button
        // must stay to stop the play, and the board because SetTestMode switches it by itself.
        editor.m_MapEditorUI = [backdrop, .. panels];
        editor.m_Popups = [editor.BlockTypePopup()];

        // Order is depth: popups and the file window come last to lie over the panels, and the
        // file bar is the last panel, so its list unfolds over the others. One factor, taken from
        // the heights, scales the whole desk.
        var desk = Group([backdrop, editor.Board(), editor.PlayBar(), .. panels, .. editor.m_Popups, editor.m_FileWindow.Node])
            .Sized(Screen.Width, Screen.Height).Scaled(Canvas.DefaultHeight / Screen.Height);
        var sprites = desk.Add(EditorTiles.Import());
        desk.Add(new ResourceManager { m_SpriteImporter = [sprites] });
        return SlotMarks.Bind(Canvas.Create(nameof(MapEditor), Layers.Hud).Node.With(desk).Add(editor));
    }

    static Node Tool(BTN slot, string text, float width, Tone tone = Tone.Quiet) => TextButton(slot, null, tone, width, 34).Saying(text);

    static Node Note(string text, float width, float size = 15) => Label(size, width).Literal().AlignLeft().Saying(text);

    static Node Field(IF slot, float width) =>
        InputBox(slot, width, 28).Clipped().Named(slot == IF.StageMapID ? "IF_StageMapId" : $"IF_{slot}");

    static Node Readout(IF slot, float width) => Field(slot, width).Faded(0.7f)
        .Set<InputField>(field => (field.Interactable, field.Display.BestFit, field.Display.FontSize) = (false, false, 13));

    static Node FormLine(string label, IF slot) => Group(Note(label, 116).At(-62, 0), Field(slot, 120).At(62, 0)).Sized(244, FormRow);

    static Node DropDown(BTN slot, float width, out DropDownBox list)
    {
        var box = Templates.Build(() => Picture("UI/field", width, 28).Solid().With(Note("", width - 20)).Add<LabelButton>());
        // Hung by its top edge at y 14, the upper edge of the 28-high box, so that a taller list
        // grows downwards.
        var back = Fill(Theme.Paper, width - 6, 28).Pivot(0.5f, 1).At(0, 14);
        list = Group(back, box.Node.Slot(slot), Glyph("down", 16).At(width / 2 - 12, 0))
            .Add(new DropDownBox { m_prefab = box, m_Bg = back.Get<Image>() });
        return list.Node;
    }

    Node Board()
    {
        var (width, height) = (MAP_WIDTH * EditorBlock.Width, MAP_HEIGHT * EditorBlock.Height);
        var line = Color.White.WithAlpha(0.22f);
        // The group sits at GridOrigin, so subtracting that here puts the middle of the grid at
        // FaceCentre. Each direction needs one line more than it has cells, from minus half the
        // size to plus half.
        var lines = Fill(Color.White.WithAlpha(0.06f), width, height)
            .At(EditorBlock.FaceCentre.X - GridOrigin.X, EditorBlock.FaceCentre.Y - GridOrigin.Y)
            .With(Enumerable.Range(0, MAP_WIDTH + 1).Select(column =>
                Fill(line, 1.5f, height).At(column * EditorBlock.Width - width / 2, 0)))
            .With(Enumerable.Range(0, MAP_HEIGHT + 1).Select(row => Fill(line, width, 1.5f).At(0, row * EditorBlock.Height - height / 2)))
            .With(Fill(line, EditorBlock.Width, EditorBlock.Height));
        m_Grid = Group(lines).At(GridOrigin.X, GridOrigin.Y);
        m_BlockUnit = Prototype(EditorBlock.Build);
        m_Board = Group(m_BlockUnit.Node).Having(new BlcokTransformer());
        return Group(m_Grid, m_Board).Scaled(0.9f).At(-20, 44);
    }

    Node PalettePanel()
    {
        // Chunks of 18 become the pages, and only the first two are placed: the palette needs from
        // 19 to 36 entries, or pages[1] does not exist or the rest get no button.
        var pages = EditorTiles.Palette.Select((_, index) => PaletteButton(index)).Chunk(PalettePageSize).Select(Group).ToArray();
        // First in the card, so it lies behind the tiles; its 62 by 78 is the step from one tile
        // to the next, and ChooseFromPalette moves it to the chosen button.
        m_BlockTypeSelctMarkT = Picture("UI/card_lit", 62, 78).Hidden();
        return Card(200, 668,
            m_BlockTypeSelctMarkT, pages[0].Slot(RT.page1), pages[1].Slot(RT.page2),
            GlyphButton(BTN.BlockSheetPrv, "left", size: 32).At(-74, -166),
            Label(14, 112).At(0, -166).Slot(TXT.current_page),
            GlyphButton(BTN.BlockSheetNext, "right", size: 32).At(74, -166),
            Label(12.5f, 178, 130).Aligned(TextAlign.MiddleLeft).Tint(Theme.SoftInk).Saying(KeyHelp).At(0, -254)).Solid().At(-537, -23);
    }

    static Node PaletteButton(int index)
    {
        const float Scale = 0.46f;
        var (special, name, body, overlay) = EditorTiles.Palette[index];
        var place = index % PalettePageSize;
        var tile = Group(InBodyFrame(body)).Scaled(Scale).At(-2, 9);
        if (overlay is not null)
            tile.With(special == SPECIAL_ID.FROST ? InBodyFrame(overlay) : Picture(EditorTiles.PathOf(overlay)));
        // Index 25 is place 7 on its page: column 1, row 2, so x = 62 * (1 - 1) = 0 and y = 286 -
        // 78 * 2 = 130.
        return Group(tile, Label(12, 58).Saying(name).At(0, -28)).Sized(60, 76).Pressable(BTN.BlockSpecial_0 + index)
            .At(62 * (place % PaletteColumns - 1), 286 - 78 * (place / PaletteColumns));

        static Node InBodyFrame(string sprite) => Picture(EditorTiles.PathOf(sprite)).At(15, -15);
    }

    Node LayerPanel()
    {
        // Starts beside the S row, as _shortCutMode starts with Key.S; ReadLayerKeys moves it
        // using the same x and heights.
        m_ShortCutSelectMark = Glyph("right", 20).At(15, ShortCutModes[0].Y);
        var rows = Group(m_ShortCutSelectMark).Anchor(0, 0).At(6, 2);
        m_LayerSelect = ToggleRow("Layer (S)", SelectToggle, ShortCutModes[0].Y);
        m_LayerVisible = ToggleRow("Visible (V)", VisibleToggle, ShortCutModes[1].Y);
        m_LayerAlpha = ToggleRow("Faded (A)", AlphaToggle, ShortCutModes[2].Y);
        m_LayerSelect[0].SetQuietly(true);
        m_LayerVisible[0].SetQuietly(true);
        m_InitToggle = [.. m_LayerVisible, m_LayerSelect[0]];

        return Card(798, 128, rows,
            Note("", 280, 16).Ref(out m_textTypeBlock).At(246, 40),
            Note("", 280, 14).Tint(Theme.Good).At(246, 14).Slot(TXT.status),
            CheckBox(AutoSaveToggle, 28).Ref(out m_AutoSave).At(120, -30),
            Note("Autosave every", 116).At(200, -30),
            Field(IF.AutoSaveInterval, 60).Set<InputField>(field => field.Value = $"{_autoSaveInterval}").At(292, -30),
            Note("s", 20).At(338, -30),
            Column(0, FileLine(TXT.StageFilename), FileLine(TXT.MapFilename), FileLine(TXT.ExeFilename)).At(0, 92)).Solid().At(-35, -293);

        Toggle[] ToggleRow(string label, string name, float y)
        {
            // The list must be made at once: the boxes are walked three times below, and a lazy
            // query would build new ones each time, so the toggles returned would not be those on
            // the panel.
            var boxes = Enumerable.Range(1, MAP_RANK).Select(layer => CheckBox(name + layer, 32).At(96 + 37 * layer, y)).ToList();
            // Index counts from 0, hence the + 1; the box's first child is brought to the front so
            // that the number just added does not cover it.
            foreach (var (layer, box) in boxes.Index())
                box.With(Label(12, 24).Tint(Theme.SoftInk).Saying($"{layer + 1}")).Children[0].MoveToFront();
            rows.With([Note(label, 84).At(72, y), .. boxes]);
            return [.. boxes.Select(box => box.Get<Toggle>())];
        }

        static Node FileLine(TXT slot) => Note("", 784, 12).Sized(784, 17).Tint(Color.White.WithAlpha(0.75f)).Slot(slot);
    }

    /// <summary>
    /// The two lists are placed by hand over their rows in the column, so adding or resizing a row
    /// means moving them too. The rows add up to 570, which puts the top at 285; Mission starts 104
    /// lower and is 32 high, so its middle is 285 - 104 - 16 = 165. Layers comes six rows of 32
    /// later, at -27.
    /// </summary>
    Node RecordPanel() => Card(270, 612,
        Column(0,
            Heading("Stage", BTN.ClearStageData),
            FormLine("Stage id", IF.Stage),
            FormLine("Layout id", IF.StageMapID),
            ListLine("Mission", IF.StageMissonType),
            FormLine("", IF.StageMissonCondition).Ref(out m_TextMissionCondition),
            FormLine("", IF.StageMissonValue).Ref(out m_TextMissionValue),
            FormLine("Time limit", IF.StarTime_1),
            FormLine("2 stars: left", IF.StarTime_2),
            FormLine("3 stars: left", IF.StarTime_3),
            ListLine("Layers", IF.StageLayerType),
            FormLine("Layer steps", IF.StageLayer),
            Group(Tool(BTN.SetBlockType, "Tile types", 116).At(-64, 0), Field(IF.TypeCnt, 120).At(62, 0)).Sized(244, 36),
            Paragraph(13, 244, 36).Tint(Theme.SoftInk).Ref(out m_txtStageBlockTypeList),
            Readout(IF.StageData, 244),
            Heading("Layout", BTN.ClearAll).Sized(244, 50),
            FormLine("Layout id", IF.MapId),
            Readout(IF.MapData, 244)),
        // The lists come last, so that they unfold over the form.
        DropDown(BTN.DropBox_LayerType, 146, out m_DRLayerType).At(49, -27),
        DropDown(BTN.DropBox_MissionType, 146, out m_DRMissionType).At(49, 165)).Solid().At(502, 5);

    static Node Heading(string text, BTN clear) =>
        Group(Note(text, 150, 22).Tint(Theme.Accent).At(-46, 0), Tool(clear, "Clear", 76, Tone.Stop).At(84, 0)).Sized(244, 40);

    /// <summary>
    /// The number ends at -26 and leaves the right side free for the list, 146 wide at 49, which
    /// starts at -24.
    /// </summary>
    static Node ListLine(string label, IF number) => Group(Note(label, 58).At(-91, 0), Readout(number, 36).At(-44, 0)).Sized(244, FormRow);

    /// <summary>
    /// The left row is 646 wide and ends at 25, the recent files run from 29 to 435 and the right
    /// row starts at 443, so a wider button needs the others moved.
    /// </summary>
    Node FileBar() => Card(1274, 46,
        Row(4,
            Note("Layout", 52),
            Tool(BTN.MapLocalLoad, "Open", 66), Tool(BTN.MapLocalSave, "Save", 66, Tone.Go),
            Tool(BTN.MapSaveAll, "Save all", 84, Tone.Gold),
            Label(15, 60).AlignRight().Saying("Stage "),
            Tool(BTN.StageLocalLoad, "Open", 66), Tool(BTN.StageLocalSave, "Save", 66, Tone.Go),
            Tool(BTN.StageSaveAll, "Save all", 84, Tone.Gold),
            Label(15, 70).AlignRight().Saying("Recent ")).At(-298, 0),
        Row(4, Tool(BTN.ScreenShot, "Screenshot", 104), Tool(BTN.Update, "Update", 78)).At(536, 0),
        DropDown(BTN.DropBox_FileList, 406, out m_DRFileList).At(232, 0)).Solid().At(0, 335);

    Node PlayBar()
    {
        // Test play has no items; their buttons keep the room that the HUD takes in a real stage.
        (BTN Slot, string Picture)[] items =
            [(BTN.helper_item, "11"), (BTN.item_1, "3"), (BTN.item_2, "4"), (BTN.item_3, "5"), (BTN.item_4, "6")];
        m_TestItems = Row(8,
        [
            .. items.Select(item => ToneButton(item.Slot, Tone.Off, 52, 48, Icon(36, $"AssetBundle/Texture/Item/{item.Picture}"))),
            GlyphButton(BTN.pause, "pause", Tone.Off),
        ]).Faded(0.6f).At(0, -330).Hidden();
        foreach (var button in m_TestItems.AllBelow<Button>())
            button.Interactable = false;
        // The label of the play button is also the clock: Co_Timer writes the time into it and
        // StopTestMap sets it back to IdleClock.
        return Group(m_TestItems,
            Caption(22, 200).At(502, -284).Slot(TXT.possibleCnt),
            TextButton(BTN.TestPlay, null, Tone.Go, 156).Saying(IdleClock).Ref(out m_TextTestPlayTime).At(446, -331),
            TextButton(BTN.AutoPlay, null, Tone.Gold, 108).Saying("Auto").At(582, -331));
    }

    Node BlockTypePopup()
    {
        // Anchored and pivoted top left, so BuildBlockTypeList can place the copies by offsets
        // alone: the seventh goes to x 120, y -100. It finds the picture by the name BlockUnit.
        m_BlockTypeUnit = Prototype(() => Card(TypeColumnWidth, TypeRowHeight,
                Picture("UI/card_lit").Stretch().With(Icon(28, "UI/tick").At(38, 28)).Hidden().Ref(out Node mark),
                Icon(0).Named("BlockUnit").Scaled(2.2f),
                Label(15, 30).At(-40, 32))
            .Solid().Anchor(0, 1).Pivot(0, 1).Add(new BlockTypeToggle { Mark = mark }));
        var list = ScrollArea<ScrollRect>(TypesPerRow * TypeColumnWidth, 460);
        list.Content.With(m_BlockTypeUnit.Node);
        return Group(Dimmer(), Panel(680, 620,
            Ribbon(null).Saying("Tile types"),
            list.Node.At(0, 24),
            TextButton(BTN.BlockTypeClose, null).Saying("OK").At(0, -252))).Hidden().AsDialog();
    }
}
