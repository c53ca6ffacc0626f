using Mosaira.Client.DevTools;
using Mosaira.Runtime.UI;

namespace Mosaira.Harness;

public sealed partial class GameHarness
{
    /// <summary>Starts the level editor and waits for its grid.</summary>
    public MapEditor OpenEditor()
    {
        var editor = Boot("editor").Await<MapEditor>();
        RunUntil(() => editor.IsReady);
        return editor;
    }

    /// <summary>Types into a field in place of what it holds.</summary>
    public void Retype(InputField field, string text)
    {
        field.Value = "";
        Type(field, text);
    }
}
