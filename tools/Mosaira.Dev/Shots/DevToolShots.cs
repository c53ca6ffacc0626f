/*
 * Opens the developer screens: the map editor, the plugin test page, the test harness and the test
 * popups. The editor shots build on Editor, which loads a stage and picks a block, and EditorAfter
 * then presses further buttons in turn. The other shots boot a named page or show a popup over the
 * bare game.
 */
using Mosaira.Client.DevTools;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Harness;
using Mosaira.Runtime;

namespace Mosaira.Dev.Shots;

static class DevToolShots
{
    [Shot("Editor", AnyLanguage = true)]
    static void Editor(GameHarness game)
    {
        var editor = game.OpenEditor();
        // The number typed is the easy_mode value of stage entry 60, read from the static data, so
        // the map shown follows that table.
        game.Retype(editor.If(MapEditor.IF.Stage), $"{Statics.Instance.stage[60].easy_mode}");
        game.Press(MapEditor.BTN.BlockSpecial_5);
    }

    [Shot("EditorTypes", AnyLanguage = true)]
    static void Types(GameHarness game) => EditorAfter(game, MapEditor.BTN.BlockSheetNext, MapEditor.BTN.SetBlockType);

    [Shot("EditorFiles", AnyLanguage = true)]
    static void Files(GameHarness game) => EditorAfter(game, MapEditor.BTN.DropBox_MissionType, MapEditor.BTN.MapLocalSave);

    [Shot("EditorPlay", AnyLanguage = true)]
    static void Play(GameHarness game) => EditorAfter(game, MapEditor.BTN.TestPlay);

    [Shot("PluginTests", AnyLanguage = true)]
    static void PluginTests(GameHarness game)
    {
        game.Boot("test").Press("ANDROID");
        game.Press("Initialize");
        // The pointer rests on another tab, which lights up; the tab that is on does not.
        Input.SendMove(Node.FindActive("FCM")!.ScreenRect.Center);
        game.Run(0.5f);
    }

    [Shot("TestHarness", AnyLanguage = true)]
    static void TestHarness(GameHarness game)
    {
        game.Boot("harness").Press("Analytics");
        game.Press("Init Analytics");
    }

    [Shot("DevTest", AnyLanguage = true)]
    static void DevTest(GameHarness game)
    {
        game.Bare();
        PopupManager.Instance.ShowPopup(PopupManager.ID.DevTest);
    }

    /// <summary>
    /// Builds on DevTest, because the button pressed here belongs to the popup which that method
    /// opens.
    /// </summary>
    [Shot("MsgTest", AnyLanguage = true)]
    static void MsgTest(GameHarness game)
    {
        DevTest(game);
        game.Press(PopupDevTest.BTN.Yelvo);
    }

    /// <summary>
    /// The buttons are pressed in the order given, after Editor has already pressed BlockSpecial_5.
    /// For EditorTypes that makes BlockSpecial_5, BlockSheetNext, SetBlockType.
    /// </summary>
    static void EditorAfter(GameHarness game, params MapEditor.BTN[] buttons)
    {
        Editor(game);
        Array.ForEach(buttons, button => game.Press(button));
    }
}
