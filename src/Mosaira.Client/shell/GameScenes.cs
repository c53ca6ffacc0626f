using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Shell;

/// <summary>The player's two scenes. The boot scene adds the main scene to itself and covers it until the lobby is ready.</summary>
public static class GameScenes
{
    public const int Boot = 0;
    public const int Main = Boot + 1;

    [Scene(Boot, "Loader")]
    static void BuildBoot()
    {
        var loader = Templates.Instantiate<Loader>(Loader.TemplatePath);
        loader.m_preDestroyObj = new Node("Boot Camera").Add(new Camera { IsMain = true }).Node;
        Templates.Instantiate(SoundManager.TemplatePath);
    }

    [Scene(Main, GameConfig.SCENE_GAME)]
    static void BuildMain()
    {
        var director = new Node("Main Camera").Add<GameMain>();
        director.Node.Add(new Camera { IsMain = true });
        director.Node.Add(CameraShake(director.Node));

        // The canvases have a view of their own, so that the HUD stands still while the board shakes.
        var hudCamera = new Node("UI Camera").Add<Camera>();
        director.m_MainCanvasRT = Canvas.Create("MainCanvas", Layers.Hud, hudCamera).Node;
        director.m_EventCanvasRT = Canvas.Create("EventCanvas", Layers.Effect, hudCamera).Node;
        PopupManager.Create();
        IndicatorUI.Create();
        MetaGameUI.Create();
        WorldMapController.Create();
        DevTools.MapTestDataLoader.Create();
    }

    static Animator CameraShake(Node camera) => new Animator()
        .Add(new Clip("Shake", 0.4f)
            .X(camera, (0, 0), (0.05f, -9), (0.12f, 8), (0.2f, -6), (0.28f, 4), (0.34f, -2), (0.4f, 0))
            .Y(camera, (0, 0), (0.04f, 6), (0.1f, -7), (0.18f, 5), (0.26f, -3), (0.4f, 0)))
        .OnTrigger("FlameAttack", "Shake");
}
