using System.Collections;
using Mosaira.Client.Shell;
using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

// The soft restart. It runs on the cover, which outlives everything that it tears down.
public sealed partial class Loading
{
    /// <summary>From here on nothing takes the cover down, which would end the restart half done.</summary>
    bool _restarting;

    public static void LoadLoaderScene()
    {
        Show(false);
        singletone!._restarting = true;
        singletone.StartRoutine(Co_LoadingScene());
    }

    static IEnumerator Co_LoadingScene()
    {
        yield return CoroutineStarter.WaitFor100ms;
        yield return GameMain.Co_TearDownStage();
        Loader.singletone.Alive()?.Dispose();
        yield return CoroutineStarter.WaitFor1000ms;
        AssetManager.UnloadAll();
        yield return CoroutineStarter.WaitFor1000ms;
        Scenes.Load(GameScenes.Boot);
    }
}
