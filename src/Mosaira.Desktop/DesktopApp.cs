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
        // A profile that another copy holds has its saved games held too, and one that cannot be written cannot keep any, so this
        // copy only tells the player.
        var starting = profile.HeldElsewhere || profile.Unwritable ? null : Task.Run(() => StartBackend(options));
        if (profile.HeldElsewhere)
            Log.Warning($"Another copy of Mosaira is running with the profile '{options.Profile}'; close it, or start with --profile NAME.");
        var unwritable = profile.Unwritable ? Path.GetFullPath(options.DataFolder) : null;
        if (unwritable is not null)
            Log.Warning($"Mosaira cannot write to '{unwritable}'; make it writable, or choose another folder with --data DIR.");
        using var window = MainWindow.Open();
        AudioDevice.Output = Speakers.Open();
        using var backend = starting is null ? null : AwaitBackend(window, starting, ref unwritable);
        using var transport = new HttpTransport(backend?.Port);

        Files.Use(profile.Folder);
        window.TakeKeptSize();
        Clock.Use(TimeProvider.System);
        Rng.Seed(Random.Shared.Next());
        // The game tells the player of a save held by another copy or a folder that cannot be written; it tells of a damaged save
        // when the server says so.
        var held = unwritable is null && (profile.HeldElsewhere || (backend is null && options.Server is null));
        App.Use(Machine.Describe(options, profile.DeviceId, backend?.Port ?? 0) with
        {
            SaveHeldElsewhere = held,
            UnwritableDataFolder = unwritable,
        });

        using var world = new World();
        Transfers.Use(DesktopPlugins.Install(new(options.DataFolder, new SystemDesktop(), Config.CLIENT_VERSION), transport));
        if (!ClientApp.Start(options.Scene))
            throw new StartupException($"There is no scene '{options.Scene}'; try editor, test or harness.");
        window.Play(world, afterFrame);
        world.NotifyQuitting();
    }

    /// <returns>Null when another copy of the game holds the saved games and does not let go, or the folder cannot be written,
    /// which is then named in <paramref name="unwritable"/>.</returns>
    static BackendHost? AwaitBackend(MainWindow window, Task<BackendHost> starting, ref string? unwritable)
    {
        try
        {
            window.Await(starting);
            return starting.GetAwaiter().GetResult();
        }
        catch (DatabaseInUseException held)
        {
            Log.Warning(held.Message);
            return null;
        }
        catch (DataFolderUnwritableException refused)
        {
            Log.Warning(refused.Message);
            unwritable = Path.GetFullPath(refused.Folder);
            return null;
        }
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
