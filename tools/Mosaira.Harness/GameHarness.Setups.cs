using Mosaira.Client;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Harness;

public sealed partial class GameHarness
{
    const string LanguagePreference = "GetUserLanguage";
    const int SoundClipsKept = 50;

    /// <summary>Cameras, the popup manager, sound, and the packaged tables and texts: enough to show any popup.</summary>
    public GameHarness Bare()
    {
        new Node("Main Camera").Add(new Camera { IsMain = true, Background = Color.Hex(0x6fa8c9) });
        PopupManager.Create();
        Templates.Instantiate(SoundManager.TemplatePath);
        SoundManager.Init(SoundClipsKept);
        return this;
    }

    public GameHarness SignedIn() => Bare();

    /// <summary>Starts the game as the executable does, at the boot scene or at a developer scene.</summary>
    public GameHarness Boot(string? scene = null) => ClientApp.Start(scene) ? this : throw new HarnessException($"There is no scene '{scene}'.");

    void StartServer() => _transport = new();

    void StopServer() => _transport?.Dispose();
}
