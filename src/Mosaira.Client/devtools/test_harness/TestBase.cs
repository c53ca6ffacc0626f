/*
 * Lays out a test scene in code and fills it from groups. Frame makes the block templates, the
 * three scroll lists and the output text, and puts them on a canvas. CreateGroup stores a group
 * and adds its button to the top row; pressing that button clears the old rows and clones new ones
 * from the templates. An action can then read its parameters by index with GetParamAsString or
 * GetParamAsInt and show its result with WriteOutputText.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Typography;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.DevTools;

/// <summary>The frame of a hand-test scene: a row of groups, each with its input fields and actions, and one output text.</summary>
public abstract class TestBase : Component
{
    /// <summary>
    /// Holds names and calls but no nodes. The rows are made when the group's button is pressed, so
    /// a later addition shows up at the next press.
    /// </summary>
    public sealed class GroupInfo(string inGroupName)
    {
        public readonly List<string> inputFields = [];
        /// <summary>
        /// Keeps the order of adding, which becomes the order of the rows. Adding a label twice
        /// throws.
        /// </summary>
        public readonly OrderedDictionary<string, Action> buttons = [];

        public string groupName => inGroupName;

        /// <summary>
        /// The order of these calls fixes the index by which an action reads the field.
        /// </summary>
        public void AddInputField(string name) => inputFields.Add(name);

        public void AddButton(string name, Action call) => buttons.Add(name, call);
    }

    /// <summary>
    /// These are cell sizes; a button is drawn 12 smaller each way. An input box is made 254 by 44
    /// and scaled by 2, which gives 508 by 88, the size of an action button.
    /// </summary>
    const float GroupWidth = 300, RowHeight = 100, ColumnWidth = 520;

    /// <summary>Ends in the middle of a row, so that one sees when a list goes on.</summary>
    const float ListHeight = 6.6f * RowHeight;

    public ButtonBlock buttonBlockTemplate = null!;
    public GroupButtonBlock groupButtonBlockTemplate = null!;
    public InputFieldBlock inputFieldBlockTemplate = null!;
    public ScrollRect _groupList = null!, _inputFieldList = null!, _buttonList = null!;
    public OutputText _outputTextList = null!;

    /// <summary>
    /// The fields of the group on show, in the order of its inputFields, so an index means the same
    /// in both lists.
    /// </summary>
    readonly List<InputFieldBlock> _inputFields = [];
    readonly List<Node> _buttons = [];
    readonly Dictionary<string, GroupInfo> _groupInfos = [];

    public void CreateGroup(GroupInfo groupInfo)
    {
        // Throws on a group name already in use, before any button is placed. The name has to be
        // unique because it is how a press finds its group.
        _groupInfos.Add(groupInfo.groupName, groupInfo);
        // The count already includes the new group, hence the minus one: the first button stands
        // at 0, the second at 300.
        var button = Place(groupButtonBlockTemplate, _groupList, GroupWidth * (_groupInfos.Count - 1), 0);
        (button._delegate, button.text) = (OnClickGroupButton, groupInfo.groupName);
        _groupList.Content.Width = GroupWidth * _groupInfos.Count;
    }

    public void OnClickGroupButton(string name)
    {
        // The old rows go first, since the new ones are appended to the same lists and read back
        // by index.
        ClearList();
        var group = _groupInfos[name];
        Rewind(_inputFieldList, group.inputFields.Count);
        foreach (var (i, placeholder) in group.inputFields.Index())
        {
            // Rows run downwards from the top, so the third one stands at -200.
            _inputFields.Add(Place(inputFieldBlockTemplate, _inputFieldList, 0, -RowHeight * i));
            _inputFields[i].placeText = placeholder;
        }
        Rewind(_buttonList, group.buttons.Count);
        foreach (var (i, (label, call)) in group.buttons.Index())
        {
            var button = Place(buttonBlockTemplate, _buttonList, 0, -RowHeight * i);
            button.AddListener(call);
            button.text = label;
            _buttons.Add(button.Node);
        }
    }

    /// <summary>
    /// Destroys the nodes before emptying the lists, which hold the references needed to do so. The
    /// output is cleared too, so no result of the previous group stays on show.
    /// </summary>
    public void ClearList()
    {
        _inputFields.ForEach(field => field.Node.Destroy());
        _buttons.ForEach(button => button.Destroy());
        _inputFields.Clear();
        _buttons.Clear();
        ClearOutputText();
    }

    public void WriteOutputText(string s) => _outputTextList.text.Value = s;

    public void ClearOutputText() => _outputTextList.Clear();

    /// <summary>
    /// Takes the typed text first, then the placeholder if allowed, then the default. An index with
    /// no field behind it finds null, matches neither pattern and gives the default as well.
    /// </summary>
    public string GetParamAsString(int inIndex, string inDefault, bool inUsePlaceText) => _inputFields.ElementAtOrDefault(inIndex) switch
    {
        { text: { Length: > 0 } typed } => typed,
        { placeText: { Length: > 0 } placeholder } when inUsePlaceText => placeholder,
        _ => inDefault,
    };

    /// <summary>A text that is no whole number gives the default too.</summary>
    public int GetParamAsInt(int inIndex, int inDefault, bool inUsePlaceText) =>
        int.TryParse(GetParamAsString(inIndex, "", inUsePlaceText), out var number) ? number : inDefault;

    /// <summary>Builds the scene on a canvas of 1707 by 960.</summary>
    protected static T Frame<T>() where T : TestBase, new()
    {
        var frame = new T
        {
            groupButtonBlockTemplate =
                Prototype(() => Block<GroupButtonBlock>(Tone.Gold, GroupWidth).Pivot(0, 0.5f).Get<GroupButtonBlock>()),
            buttonBlockTemplate = Prototype(() => Block<ButtonBlock>(Tone.Quiet, ColumnWidth).Pivot(0.5f, 1).Get<ButtonBlock>()),
            inputFieldBlockTemplate =
                Prototype(() => InputBox(null, ColumnWidth / 2 - 6, 44).Scaled(2).Pivot(0.5f, 1).Add<InputFieldBlock>()),
            _groupList = ScrollArea<ScrollRect>(1620, RowHeight, horizontal: true),
            _inputFieldList = ScrollArea<ScrollRect>(ColumnWidth, ListHeight),
            _buttonList = ScrollArea<ScrollRect>(ColumnWidth, ListHeight),
        };
        var output = Paragraph(28, ColumnWidth - 20, 680).Literal().Aligned(TextAlign.UpperLeft);
        // The OutputText sits on the same node as the Text it writes to.
        frame._outputTextList = output.Add(new OutputText { text = output.Get<Text>() });
        var canvas = new Node(typeof(T).Name) { Layer = Layers.Hud }.Add(new Canvas { ReferenceHeight = 960 }).Fit();
        // The frame is added last, when its templates and lists are set and in the tree.
        return canvas.Node.With(
            frame.groupButtonBlockTemplate.Node, frame.buttonBlockTemplate.Node, frame.inputFieldBlockTemplate.Node,
            frame._groupList.Node.At(0, 410),
            Column("Parameters", frame._inputFieldList.Node, -560), Column("Actions", frame._buttonList.Node, 0),
            Column("Output", output, 560))
            .Add(frame);

        static Node Column(string title, Node content, float x) =>
            Card(ColumnWidth + 24, 800, Label(32, ColumnWidth).Tint(Theme.Accent).Saying(title).At(0, 360), content.At(0, -28)).At(x, -58);
    }

    protected override void Update()
    {
        if (Input.BackPressed)
            App.Quit();
    }

    /// <summary>
    /// The caption is built as an argument of ToneButton, so label is already set when Having
    /// stores it in the block.
    /// </summary>
    static Node Block<T>(Tone tone, float width) where T : ButtonBlock, new() =>
        ToneButton(null, tone, width - 12, RowHeight - 12, Caption(34, width - 50).Ref(out Text label)).Having(new T { textUI = label });

    /// <summary>
    /// Anchors the clone at the content's own pivot, so that x and y count from there, and switches
    /// it on whatever the template's state.
    /// </summary>
    static T Place<T>(T template, ScrollRect list, float x, float y) where T : Component
    {
        var clone = template.Clone(list.Content);
        clone.Node.Anchor(list.Content.Pivot.X, list.Content.Pivot.Y).At(x, y).Active = true;
        return clone;
    }

    /// <summary>
    /// Sizes the content for the new rows first and then scrolls to 1, the top. Without this a list
    /// would keep the length and position of the last group.
    /// </summary>
    static void Rewind(ScrollRect list, int rows) => (list.Content.Height, list.NormalizedY) = (RowHeight * rows, 1);
}
