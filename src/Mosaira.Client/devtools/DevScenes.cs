using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.DevTools;

/// <summary>The scenes that <c>--scene</c> opens in place of the game.</summary>
public static class DevScenes
{
    const int First = GameScenes.Main + 1;

    [Scene(First, "editor")]
    static void BuildEditor()
    {
        Prepare();
        Templates.Instantiate(SoundManager.TemplatePath);
        Templates.Instantiate(MapEditor.TemplatePath);
    }

    [Scene(First + 1, "test")]
    static void BuildPluginTests()
    {
        Prepare();
        new Node(nameof(Test)).Add<Test>();
        // Refusals go to the log alone, so the scene shows its last lines.
        Canvas.Create("Log", Layers.Toast).Node.With(LogViewer.Build().Anchor(0.45f, 0).Pivot(0, 0).At(0, 4));
    }

    [Scene(First + 2, "harness")]
    static void BuildHarness()
    {
        Prepare();
        Templates.Instantiate(Main.TemplatePath);
    }

    /// <summary>The loading cover and the plug-ins' prompts need the texts.</summary>
    static void Prepare()
    {
        new Node("Main Camera").Add(new Camera { IsMain = true, Background = Color.Hex(0x2b2540) });
        Statics.Instance.GetLocalSavedVersions();
        Statics.Instance.locale?.LoadFromLocal(Statics.Instance.locale.GetUrl());
    }
}
