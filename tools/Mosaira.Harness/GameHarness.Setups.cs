using Mosaira.Backend;
using Mosaira.Client;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Harness;

public sealed partial class GameHarness
{
    const string LanguagePreference = "GetUserLanguage";
    const int SoundClipsKept = 50;

    BackendHost? _backend;

    /// <summary>Started on first use, since many a bare screen never asks it anything.</summary>
    public BackendHost Backend => _backend ??= BackendHost.Start(new(DataFolder)
    {
        Clock = Clock,
        Seed = Options.Seed,
        Events = Options.Events,
        ReportFault = fault => Record(new(LogLevel.Exception, "server: " + fault)),
    });

    /// <summary>Ends the server as a killed process would; the next request starts another over the same folder.</summary>
    public GameHarness StopServer()
    {
        _backend?.Dispose();
        _backend = null;
        return this;
    }

    /// <summary>The signed-in account as the server has it.</summary>
    public AccountSummary Account => Backend.Seeder.Inspect(Model.Instance.user_info!.id.IntValue());

    /// <summary>Prepares this device's account. Call it before signing in.</summary>
    public GameHarness Seed(SeedPlan plan)
    {
        Backend.Seeder.Prepare(plan with { DeviceId = DeviceId });
        return this;
    }

    /// <summary>Cameras, the popup manager, sound, and the packaged tables and texts: enough to show any popup.</summary>
    public GameHarness Bare()
    {
        new Node("Main Camera").Add(new Camera { IsMain = true, Background = Color.Hex(0x6fa8c9) });
        PopupManager.Create();
        Statics.Instance.GetLocalSavedVersions();
        Statics.Instance.locale!.LoadFromLocal(Statics.Instance.locale.GetUrl());
        KeepThai();
        Templates.Instantiate(SoundManager.TemplatePath);
        SoundManager.Init(SoundClipsKept);
        UrlImageLoader.it.InitForGame();
        return this;
    }

    /// <summary>The bare scene with a guest signed in, without the boot screen, the director or the lobby.</summary>
    public GameHarness SignedIn()
    {
        Bare();
        Sns.SetPlatform(Sns.Platform.STANDALONE);
        Sns.Instance.Login(null);
        Request(done => Server.Instance.init(done, Statics.Instance.GetVersions()));
        Sns.User!.userId = Model.Instance.user_info!.platform_id;
        Sns.Instance.SaveToLocal();
        return this;
    }

    /// <summary>Makes a server call and steps until it has succeeded.</summary>
    public void Request(Action<ServerRequestManager.Callback> call)
    {
        bool? succeeded = null;
        call(isSuccess => succeeded = isSuccess);
        RunUntil(() => succeeded is not null);
        if (succeeded is false)
            throw new HarnessException($"The server refused: {Model.Instance.error?.code} {Model.Instance.error?.msg}");
    }

    /// <summary>Starts the game as the executable does, at the boot scene or at a developer scene.</summary>
    public GameHarness Boot(string? scene = null) =>
        ClientApp.Start(scene) ? this : throw new HarnessException($"There is no scene '{scene}'.");
}
