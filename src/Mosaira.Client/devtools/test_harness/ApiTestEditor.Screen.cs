/*
 * Builds and runs the test screen: four scroll areas for tabs, parameters, actions and output.
 * ResetUI draws a toggle for each described tab, and turning one on leads through OnClickTab to
 * CreateInputs and CreateButtons, which replace the previous tab's controls. The input fields are
 * kept by parameter id in _inputFields, where actions can read them through GetInputText. Pressing
 * an action goes to Run, which clears the output and logs what the action throws. LineUp lays out
 * the tabs, parameters and actions alike.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Typography;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;
using static Quillmoor.RectTransformExtension;
using PlatformLog = Mosaira.Runtime.Log;

namespace Quillmoor;

// The screen, on a canvas 960 high: tabs, parameters, actions and output from the top down.
public sealed partial class ApiTestEditor
{
    public enum EScrollType { VERTICAL, HORIZONTAL }

    const float TabWidth = 200, RowHeight = 100, Margin = 5, BarThickness = 10, FontSize = 30, FadeSeconds = 0.1f;
    const float ShadowDistance = 1;

    readonly Node _canvas = new Node("Canvas") { Layer = Layers.Hud }.Add(new Canvas { ReferenceHeight = 960 }).Fit().Node;
    readonly ScrollRect _tabScroll, _inputScroll, _buttonScroll, _outputScroll;
    readonly Text _outputText;
    /// <summary>
    /// Holds the fields of the tab on display, by parameter id; ParameterRow adds them and
    /// ClearInputUI empties it.
    /// </summary>
    readonly Dictionary<string, InputField> _inputFields = [];

    ApiTestEditor()
    {
        // The areas leave gaps of 10: 0 to 100, 110 to 310, 320 to 520, and from 530 to the
        // bottom, which is 430 on a canvas 960 high.
        _tabScroll = Area(EScrollType.HORIZONTAL, 0, 100);
        _inputScroll = Area(EScrollType.VERTICAL, 110, 200);
        _buttonScroll = Area(EScrollType.VERTICAL, 320, 200);
        _outputScroll = Area(EScrollType.VERTICAL, 530, _canvas.Height - 530);
        _canvas.Add(new TabLights { Row = _tabScroll.Content });
        _outputScroll.Content.With(Lettering("Text", "", Color.Black).Aligned(TextAlign.UpperLeft).Wrapped().Ref(out _outputText));
        NoBestFit(_outputText);
    }

    public ApiTestEditor ClearTabUI() => Empty(_tabScroll);

    public ApiTestEditor ClearButtonUI() => Empty(_buttonScroll);

    public ApiTestEditor ClearInputUI()
    {
        // Cleared together with the nodes, so GetInputText cannot find a field that has been
        // destroyed.
        _inputFields.Clear();
        return Empty(_inputScroll);
    }

    public ApiTestEditor ClearLog()
    {
        _outputText.Value = "";
        return this;
    }

    public ApiTestEditor SetLog(string inText)
    {
        _outputText.Value += "\n" + inText;
        // Measured after the text has grown. The two margins match the insets that Lettering puts
        // above and below the text.
        _outputScroll.Content.Height = _outputText.PreferredHeight + 2 * Margin;
        return this;
    }

    public ApiTestEditor ResetUI()
    {
        ClearTabUI().ClearInputUI().ClearButtonUI().ClearLog();
        List<Toggle> group = [];
        foreach (var tab in _tabDatas)
        {
            var toggle = Key(tab.Id ?? "").Add(new Toggle { Group = group });
            // Changed also comes when a toggle goes off. That case passes null, which matches no
            // tab because a missing id is compared as an empty text, so only the tab turned on
            // rebuilds the controls.
            toggle.Changed += _ => OnClickTab(toggle.IsOn ? tab.Id ?? "" : null);
            group.Add(toggle);
        }
        return LineUp(_tabScroll, [.. group.Select(toggle => toggle.Node)]);
    }

    public void OnClickTab(string? inKey)
    {
        if (_tabDatas.Find(tab => (tab.Id ?? "") == inKey) is { } found)
            CreateInputs(found).CreateButtons(found);
    }

    /// <summary>
    /// The fields start again from the described values, so text typed earlier is lost when a tab
    /// is reopened.
    /// </summary>
    public ApiTestEditor CreateInputs(TabData inTabData) =>
        ClearInputUI().LineUp(_inputScroll, [.. inTabData.GetParams().Select(ParameterRow)]);

    /// <summary>
    /// Clears the output too, so results of the previous tab do not stand under the new actions.
    /// </summary>
    public ApiTestEditor CreateButtons(TabData inTabData) =>
        ClearButtonUI().ClearLog().LineUp(_buttonScroll, [.. inTabData.GetActions().Select(ActionButton)]);

    /// <summary>The scroll rectangle sits on the viewport; the view with its bar is that node's parent.</summary>
    public static ScrollRect CreateScrollRect(EScrollType inScrollType)
    {
        var isRow = IsHorizontal(inScrollType);
        var scroll = ScrollArea<ScrollRect>(0, 0, isRow);
        // Leaves the bar's 10 units free, at the bottom for a row and on the right for a column.
        scroll.Node.Named("Viewport").Stretch(0, 0, isRow ? 0 : BarThickness, isRow ? BarThickness : 0);
        _ = isRow ? scroll.Content.SetAnchorTypeY(EAnchorTypeY.STRETCH) : scroll.Content.SetAnchorTypeX(EAnchorTypeX.STRETCH);
        // This gives the viewport its parent, which CreateScrollbar needs to attach the bar, so it
        // must come first.
        Fill(Color.White, 0, 0).Named("ScrollView").With(scroll.Node);
        CreateScrollbar(inScrollType, scroll);
        return scroll;
    }

    public static Scrollbar CreateScrollbar(EScrollType inScrollType, ScrollRect inScrollRect)
    {
        var handle = Fill(Color.Gray.WithAlpha(0.8f), 0, 0).Named("Handle").Stretch();
        var bar = Fill(Color.Black.WithAlpha(0.8f), 0, 0).Named("Scrollbar").Solid().Stretch()
            .With(Group(handle).Named("SlidingArea").Stretch());
        if (IsHorizontal(inScrollType))
            bar.SetAnchorTypeY(EAnchorTypeY.BOTTOM).SetPivotY(0).SetSizeDeltaHeight(BarThickness);
        else
            bar.SetAnchorTypeX(EAnchorTypeX.RIGHT).SetPivotX(1).SetSizeDeltaWidth(BarThickness);
        bar.SetParent(inScrollRect.Node.Parent);
        return bar.Add(new Scrollbar { View = inScrollRect, Handle = handle });
    }

    static void NoBestFit(Text text) => text.BestFit = false;

    /// <summary>
    /// An undefined value throws instead of passing for vertical.
    /// </summary>
    static bool IsHorizontal(EScrollType type) =>
        Enum.IsDefined(type) ? type == EScrollType.HORIZONTAL : throw new ArgumentOutOfRangeException(nameof(type));

    static Node Lettering(string name, string? text, Color color) =>
        Label(FontSize, 0).Named(name).Literal().Stretch(Margin).Tint(color).Saying(text ?? "");

    /// <summary>A tab or an action: its id in white, over a faint copy a unit down and to the right that serves as its shadow.</summary>
    static Node Key(string id) => Fill(Color.Black, 0, 0).Named(id).Solid().With(
        KeyLettering("Shadow", id, Color.Black.WithAlpha(0.5f))
            .Stretch(Margin + ShadowDistance, Margin + ShadowDistance, Margin - ShadowDistance, Margin - ShadowDistance),
        KeyLettering("Text", id, Color.White));

    static Node KeyLettering(string name, string id, Color color) =>
        Lettering(name, id, color).Set<Text>(text => text.MinFontSize = 10);

    ScrollRect Area(EScrollType type, float top, float height)
    {
        var scroll = CreateScrollRect(type);
        _canvas.With(scroll.Node.Parent!.SetAnchorTypeX(EAnchorTypeX.STRETCH).SetAnchorTypeY(EAnchorTypeY.TOP).Pivot(0, 1)
            .SetAnchoredPositionY(-top).SetSizeDeltaHeight(height));
        return scroll;
    }

    ApiTestEditor Empty(ScrollRect scroll)
    {
        scroll.Content.DestroyChildren();
        return this;
    }

    /// <summary>
    /// Gives the items equal shares of the content inside a margin, with the margin again between each two, and scrolls to the first.
    /// </summary>
    ApiTestEditor LineUp(ScrollRect scroll, Node[] items)
    {
        // With no items the loop does not run, so the count of 0 is never divided by.
        var count = items.Length;
        foreach (var (i, item) in items.Index())
        {
            // Two items take the shares 0 to 0.5 and 0.5 to 1. With a margin of 5 the insets below
            // are 5 and 2.5 for the first and 2.5 and 5 for the second: 5 at each end, 5 between
            // them, and equal sizes.
            var (from, to) = ((float)i / count, (i + 1f) / count);
            // Insets from each share's edges that make every gap, and both ends, one margin wide.
            var (lead, trail) = (Margin - Margin * i / count, Margin * (i + 1) / count);
            // Vertical anchors count from the bottom, so the shares are flipped there: the first
            // of two rows gets 0.5 to 1, the upper half.
            if (scroll.Horizontal)
                scroll.Content.With(item.Stretch(lead, Margin, trail, Margin).SetAnchorMinX(from).SetAnchorMaxX(to));
            else
                scroll.Content.With(item.Stretch(Margin, lead, Margin, trail).SetAnchorMinY(1 - to).SetAnchorMaxY(1 - from));
        }
        // The content is stretched across the other axis, where a size delta of 0 means the full
        // extent. Three tabs make it 600 wide, three rows 300 high.
        scroll.Content.SizeDelta = scroll.Horizontal ? new(TabWidth * items.Length, 0) : new(0, RowHeight * items.Length);
        // This is the left end of a row and the top of a column, so one value serves both.
        scroll.NormalizedPosition = new(0, 1);
        return this;
    }

    Node ParameterRow(ParamData parameter)
    {
        var label = Lettering("Label", parameter.Id, Color.White).AlignRight().Set<Text>(text => text.MinFontSize = 20)
            .SetAnchorTypeX(EAnchorTypeX.LEFT).SetPivotX(0).SetAnchoredPositionX(Margin).SetSizeDeltaWidth(100);
        // Both keep their size and wrap; the field cuts off the lines that it has no room for.
        var hint = Lettering("PlaceHolder", parameter.Description, Color.Gray).Aligned(TextAlign.UpperLeft).Wrapped()
            .Set<Text>(NoBestFit);
        var caret = Fill(Color.Black, 2, FontSize).Hidden();
        var display = Lettering("Text", "", Color.Black).Aligned(TextAlign.UpperLeft).Wrapped().Set<Text>(NoBestFit).With(caret);
        // Registered by id while it is built; AddParam keeps ids unique within a tab. The left
        // offset of 120 clears the label, which ends at 105.
        var field = _inputFields[parameter.Id] = Fill(Color.White, 0, 0).Named("InputField").Solid().Stretch(Margin).SetOffsetLeft(120)
            .Clipped().With(hint, display)
            .Add(new InputField { Display = display.Get<Text>(), Placeholder = hint.Get<Text>(), Caret = caret });
        field.Value = parameter.Param;
        return Fill(Color.Gray, 0, 0).Named(parameter.Id).With(label, field.Node);
    }

    Node ActionButton(ActionData action)
    {
        var button = Key(action.Id).Add<Button>();
        TintWhilePressed(button);
        // The action is looked up at no later point: the button holds the record it was built from
        // until the row is rebuilt.
        button.Clicked += () => Run(action);
        return button.Node;
    }

    static void TintWhilePressed(Button button) =>
        button.StateChanged += () => Tint(button, button.IsPressed);

    static void Tint(Button button, bool isLit) => button.Node.Get<Image>().TintTo(isLit ? Color.Green : Color.Black, FadeSeconds);

    /// <summary>
    /// Lights a tab green while the pointer is over it or holds it down; every other tab is black, the one that is on as well.
    /// </summary>
    sealed class TabLights : Component
    {
        /// <summary>
        /// Remembers the tabs already lit, so that a fade starts only when a tab's state changes
        /// and not again on each update.
        /// </summary>
        readonly HashSet<Toggle> _lit = [];

        public required Node Row { get; init; }

        protected override void Update()
        {
            // The pointer may be over a tab's lettering, so this climbs to the direct child of the
            // row. It ends at null when the pointer is outside the row.
            var over = Input.NodeUnderPointer;
            while (over is not null && over.Parent != Row)
                over = over.Parent;
            // ResetUI destroys the tabs, and their toggles would otherwise stay in the set.
            _lit.RemoveWhere(tab => tab.IsDestroyed);
            foreach (var tab in Row.Children.Select(child => child.Find<Toggle>()).OfType<Toggle>())
            {
                var isLit = tab.IsPressed || tab.Node == over;
                if (isLit == _lit.Contains(tab))
                    continue;
                if (isLit)
                    _lit.Add(tab);
                else
                    _lit.Remove(tab);
                Tint(tab, isLit);
            }
        }
    }

    /// <summary>
    /// An exception goes to the platform log and not to the output area, and it does not leave the
    /// click handler. One thrown later, by work that the action merely started, is not caught here.
    /// </summary>
    void Run(ActionData action)
    {
        ClearLog();
        _outputScroll.NormalizedY = 1;
        try
        {
            action.Action();
        }
        catch (Exception error)
        {
            PlatformLog.Error(error.Message);
        }
    }
}
