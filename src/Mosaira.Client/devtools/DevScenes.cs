using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Typography;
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
        var log = LogViewer.Build().Anchor(1, 0).Pivot(1, 0).At(-10, 4).Sized(480, 110).Wrapped().Aligned(TextAlign.LowerLeft)
            .Tint(Theme.Link);
        Canvas.Create("Log", Layers.Toast).Node.With(log.Set<Text>(text => text.Outline = 0));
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
