using Mosaira.Backend;
using Mosaira.Client;
using Mosaira.Client.Foundation;
using Mosaira.Desktop.Window;
using Mosaira.Plugins;
using Mosaira.Plugins.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.Audio;
using Mosaira.Runtime.Net;
using Mosaira.Runtime.Storage;

namespace Mosaira.Desktop;

/// <summary>Wires the client, the local server, the plug-ins and the window together, and runs them until the game quits.</summary>
public static class DesktopApp
{
    /// <param name="afterFrame">Lets a developer tool watch the running game.</param>
    public static int Run(LaunchOptions options, Action<MainWindow>? afterFrame = null)
    {
        try
        {
            using var profile = Profile.Open(options);
            return RunLogged(options, profile, afterFrame);
        }
        catch (StartupException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }

    static int RunLogged(LaunchOptions options, Profile profile, Action<MainWindow>? afterFrame)
    {
        try
        {
            Play(options, profile, afterFrame);
            return 0;
        }
        catch (Exception fault) when (fault is not StartupException)
        {
            Log.Exception(fault);
            return 1;
        }
    }

    static void Play(LaunchOptions options, Profile profile, Action<MainWindow>? afterFrame)
    {
        var starting = Task.Run(() => StartBackend(options));
        using var window = MainWindow.Open();
        AudioDevice.Output = Speakers.Open();
        using var backend = starting.GetAwaiter().GetResult();
        using var transport = new HttpTransport(backend.Port);
        if (backend.DamagedDatabase is { } setAside)
            window.Tell($"The saved progress was damaged, so the game starts afresh. The old file has been kept as {setAside}.");

        Files.Use(profile.Folder);
        Clock.Use(TimeProvider.System);
        Rng.Seed(Random.Shared.Next());
        App.Use(Machine.Describe(options, profile.DeviceId, backend.Port));

        using var world = new World();
        Transfers.Use(DesktopPlugins.Install(new(options.DataFolder, new SystemDesktop(), Config.CLIENT_VERSION), transport));
        if (!ClientApp.Start(options.Scene))
            throw new StartupException($"There is no scene '{options.Scene}'; try editor, test or harness.");
        window.Play(world, afterFrame);
        world.NotifyQuitting();
    }

    static BackendHost StartBackend(LaunchOptions options)
    {
        var backend = BackendHost.Start(new(options.DataFolder) { ReportFault = Log.Error });
        // A friend shows in the game only with both a place in the social network and an account on the server.
        new LocalPeople(options.DataFolder).AddResidents();
        foreach (var resident in LocalPeople.Residents)
            backend.Seeder.Settle(new(resident.Id, resident.Name), resident.Stage);
        return backend;
    }
}
