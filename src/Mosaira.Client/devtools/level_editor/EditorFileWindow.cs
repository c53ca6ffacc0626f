/*
 * Runs a path prompt that is built once, hidden, and shown again by each Open with a new callback.
 * Browse fills the list: a folder row browses further, while a file row only copies its name into
 * the field. OK or Enter resolves that name against the shown folder, and Choose either enters it
 * as a folder or passes it to Close. Close hides the window and hands the result to the callback,
 * with null for a cancel.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.DevTools;

/// <summary>Asks for a path: a folder to browse, and a name that may also be typed as a whole path.</summary>
public sealed class EditorFileWindow : UIMono
{
    public enum BTN { ok, cancel, Max }
    public enum TXT { title, folder, Max }
    public enum IF { name, Max }

    const float ListWidth = 660, RowHeight = 30;

    ScrollRect _list = null!;
    string _folder = "";
    Action<string?>? _done;

    /// <param name="done">Takes the full path, or null when the window was cancelled.</param>
    public void Open(string title, string homeFolder, string lastPath, Action<string?> done)
    {
        (_done, Node.Active, Txt(TXT.title).Value) = (done, true, title);
        // Falls back to homeFolder when the last path has no folder part or its folder no longer
        // exists.
        Browse(Path.GetDirectoryName(lastPath) is { } folder && Directory.Exists(folder) ? folder : homeFolder);
        If(IF.name).Value = Path.GetFileName(lastPath);
        If(IF.name).BeginEdit();
    }

    public override void OnButtonEvent(int buttonId)
    {
        // A blank name makes OK do nothing. A relative name is resolved from the shown folder, so
        // "../a.txt" in /x/y gives /x/a.txt, while a full path ignores that folder.
        var name = If(IF.name).Value.Trim();
        if ((BTN)buttonId == BTN.cancel)
            Close(null);
        else if ((BTN)buttonId == BTN.ok && name.Length > 0)
            Choose(Path.GetFullPath(name, _folder));
    }

    public override void OnInputFieldEnd(InputField inputField)
    {
        // Editing can end for other reasons too, so the held key decides whether this was a
        // confirmation, a cancel or neither.
        if (Input.KeyHeld(Key.Enter))
            OnButtonEvent((int)BTN.ok);
        else if (Input.KeyHeld(Key.Escape))
            Close(null);
    }

    internal static EditorFileWindow Build()
    {
        var list = ScrollArea<ScrollRect>(ListWidth, 330);
        var window = Root<EditorFileWindow>(Dimmer(), Panel(740, 580,
            Ribbon(TXT.title, 360),
            Label(15, ListWidth).Literal().AlignLeft().Tint(Theme.SoftInk).At(0, 228).Slot(TXT.folder),
            Well(ListWidth + 16, 346, list.Node).At(0, 36),
            Label(18, 70).AlignLeft().Saying("Name").At(-300, -170),
            InputBox(IF.name, 600).At(38, -170),
            Row(16, TextButton(BTN.cancel, null, Tone.Quiet).Saying("Cancel"), TextButton(BTN.ok, null).Saying("OK")).At(0, -230)));
        window._list = list;
        window.Node.Active = false;
        return window.AsDialog();
    }

    protected override void Update()
    {
        if (Input.BackPressed)
            Close(null);
    }

    void Choose(string path)
    {
        // Anything that is not an existing folder is returned, even if no such file exists,
        // because a save may name a new one.
        if (!Directory.Exists(path))
        {
            Close(path);
            return;
        }
        If(IF.name).Value = "";
        Browse(path);
    }

    void Close(string? path)
    {
        // Hidden before the callback runs, so a callback that opens the window again does not have
        // it closed behind it.
        Node.Active = false;
        _done?.Invoke(path);
    }

    void Browse(string folder)
    {
        Txt(TXT.folder).Value = _folder = folder;
        // AddRow places rows by the number of children, so the list must be empty before the first
        // one is added.
        _list.Content.DestroyChildren();
        // Added outside the try, so a folder that cannot be read still offers a way out. At the
        // root, ".." resolves to the root itself.
        AddRow("../", Theme.Link, () => Browse(Path.GetFullPath("..", folder)));
        try
        {
            foreach (var inner in Directory.GetDirectories(folder).Order())
                AddRow(Path.GetFileName(inner) + "/", Theme.Link, () => Browse(inner));
            foreach (var name in Directory.GetFiles(folder, "*.txt").Select(file => Path.GetFileName(file)).Order())
                AddRow(name, Theme.Ink, () => If(IF.name).Value = name);
        }
        catch (Exception error) when (MapEditor.IsFileFault(error))
        {
            Txt(TXT.folder).Value = error.Message;
        }
        // Counts the "../" row as well: four entries make five rows and a height of 150.
        _list.Content.Height = _list.Content.Children.Count * RowHeight;
        _list.NormalizedY = 1;
    }

    void AddRow(string text, Color color, Action choose)
    {
        // The offset is the row's centre, -15 for the first and -45 for the second. It must be
        // computed before SetParent raises the count.
        var row = HitArea(null, ListWidth, RowHeight).Named(text).Anchor(0.5f, 1).At(0, -RowHeight * (_list.Content.Children.Count + 0.5f))
            .With(Label(17, ListWidth - 20).Literal().AlignLeft().Tint(color).Saying(text));
        row.Get<Button>().Clicked += choose;
        row.SetParent(_list.Content);
    }
}
