using System.Reflection;
using System.Runtime.CompilerServices;
using Mosaira.Client;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Plugins;
using Mosaira.Runtime;
using Mosaira.Runtime.Audio;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Net;
using Mosaira.Runtime.Storage;

namespace Mosaira.Harness;

/// <summary>What sets one run apart from another.</summary>
public sealed record HarnessOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>A Monday morning.</summary>
    public DateTimeOffset Start { get; init; } = new(2027, 3, 1, 9, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;
    public string Language { get; init; } = "en";
    public string Deploy { get; init; } = "SERVICE";
    public string? LaunchLink { get; init; }

    /// <summary>As when another copy of the game holds the saved games: the host starts no server.</summary>
    public bool SaveHeldElsewhere { get; init; }

    /// <summary>As when nothing can be written in the data folder, which is named so: the host starts no server.</summary>
    public string? UnwritableDataFolder { get; init; }

    /// <summary>The calendar rows that run, all the time. None by default; null for the real rotating calendar.</summary>
    public IReadOnlyCollection<int>? Events { get; init; } = [];

    public float FrameSeconds { get; init; } = 1 / 30f;
}

public sealed class HarnessException(string message) : Exception(message);

/// <summary>
/// The whole game without a window: the real client, plug-ins and server over a temporary data folder, on a stepped clock.
/// An exception or missing content in any frame fails the run.
/// </summary>
public sealed partial class GameHarness : IDisposable
{
    public const string DefaultProfile = "default";

    /// <summary>The language whose texts are kept for proofreading, though no player can choose it.</summary>
    public const string Thai = "th";

    static StaticState? _freshStatics;

    readonly LazyTransport _transport;

    /// <summary>Makes an empty world. Go on with <see cref="Bare"/>, <see cref="SignedIn"/> or <see cref="Boot"/>.</summary>
    /// <exception cref="ArgumentException">The options name a language that the game does not speak.</exception>
    public GameHarness(HarnessOptions? options = null)
    {
        RequireLanguage(options ??= new());
        ResetStatics();
        Options = options;
        Clock = new(Options.Start, Options.Zone);
        Runtime.Log.Written += Record;
        _transport = new(() => Backend.Port);
        Launch(DefaultProfile);
    }

    public HarnessOptions Options { get; set; }
    public SteppedClock Clock { get; }
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("mosaira-").FullName;
    public string Profile { get; private set; } = DefaultProfile;
    public string DeviceId => $"device-{Profile}";

    /// <summary>Records the requests, and spoils those that a test chooses.</summary>
    public FaultyTransport Network { get; private set; } = null!;

    public RecordingOutput Audio { get; private set; } = null!;
    public RecordingDesktop Desktop { get; private set; } = null!;
    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>Off, every address that the game opens is noted and then reported as not opened, as on a desktop without a browser.</summary>
    public bool HasBrowser { get; set; } = true;
    public List<LogEntry> Log { get; } = [];

    /// <summary>Exceptions and missing content since the last check. A test that expects one takes it out of here.</summary>
    public List<LogEntry> Faults { get; } = [];

    /// <summary>Off, faults pile up in <see cref="Faults"/> for the caller to report.</summary>
    public bool ThrowsOnFaults { get; set; } = true;

    /// <summary>
    /// Lets go of what the harness has noted so far (log, requests, sounds, notifications), which a game in a window never
    /// keeps, so that a long run measures the game's own memory.
    /// </summary>
    public void ForgetNotes()
    {
        Log.Clear();
        Network.ForgetRequests();
        Audio.Effects.Clear();
        Audio.Tracks.Clear();
        OpenedUrls.Clear();
        Desktop.Notifications.Clear();
    }

    /// <summary>Ends whatever game this process holds and gives the client's statics their first values again.</summary>
    public static void ResetStatics()
    {
        World.Current?.Dispose();
        (_freshStatics ??= new(typeof(ClientApp).Assembly, Assembly.Load("Mosaira.Plugins"))).Restore();
    }

    /// <summary>
    /// Like killing the process and starting it again, as the same device or as another in the same world. The new world is empty.
    /// </summary>
    /// <exception cref="ArgumentException">The options name a language that the game does not speak.</exception>
    public GameHarness Launch(string? profile = null)
    {
        RequireLanguage(Options);
        Transfers.Use(null);
        ResetStatics();
        Profile = profile ?? Profile;
        Files.Use(Path.Combine(DataFolder, "profiles", Profile));
        Runtime.Clock.Use(Clock);
        Rng.Seed(Options.Seed);
        App.Use(new()
        {
            DeviceId = DeviceId,
            DeployOverride = Options.Deploy,
            LaunchLink = Options.LaunchLink,
            OpenUrl = Open,
            SaveHeldElsewhere = Options.SaveHeldElsewhere,
            UnwritableDataFolder = Options.UnwritableDataFolder,
        });
        AudioDevice.Output = Audio = new();
        ClientApp.RegisterTemplates();
        _ = new World();
        Desktop = new(OpenedUrls);
        Transfers.Use(Network = new(DesktopPlugins.Install(new(DataFolder, Desktop, QlmBuildSettings.CLIENT_VERSION), _transport)));
        if (!Prefs.HasKey(LanguagePreference))
            Prefs.SetString(LanguagePreference, Options.Language);
        return this;
    }

    /// <summary>A game told of a language that it lacks would speak English, and a test meant for that language would pass unseen.</summary>
    static void RequireLanguage(HarnessOptions options)
    {
        if (!GameConfig.Languages.Contains(options.Language) && options.Language != Thai)
        {
            throw new ArgumentException(
                $"The game has no language '{options.Language}'; it has {string.Join(", ", GameConfig.Languages)}, and {Thai} for proofreading.");
        }
    }

    void Open(Uri address, Action<Uri> notOpened)
    {
        OpenedUrls.Add(address);
        if (!HasBrowser)
            notOpened(address);
    }

    /// <summary>Every transfer that is under way ends before a frame, so a reply takes one frame on any machine.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Transfers.Settle();
            Clock.Advance(TimeSpan.FromSeconds(Options.FrameSeconds));
            World.Current.Step(Options.FrameSeconds);
            KeepThai();
            Check();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / Options.FrameSeconds - 1e-3f));

    /// <summary>Steps until a condition holds; fails, naming it and what is on the screen, when the time runs out.</summary>
    public void RunUntil(Func<bool> condition, float limitSeconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = limitSeconds; !condition(); left -= Options.FrameSeconds)
        {
            if (left <= 0)
                throw new HarnessException($"After {limitSeconds} s, still not: {what}\n{DescribeScreen()}");
            Step();
        }
    }

    /// <summary>Moves the clocks of device and server on without playing the time through.</summary>
    public void Skip(TimeSpan span)
    {
        Transfers.Settle();
        Clock.Advance(span);
        Step();
    }

    public void Screenshot(string path)
    {
        var picture = Snapshot.OfWorld(Screen.Width, Screen.Height);
        Files.WriteBytes(path, picture.EncodePng());
        picture.Destroy();
    }

    public void Dispose()
    {
        Transfers.Use(null);
        ResetStatics();
        Runtime.Log.Written -= Record;
        _transport.Dispose();
        _backend?.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        Check();
    }

    // A player cannot choose Thai, but its texts are kept and must be proofread like the others.
    void KeepThai()
    {
        if (Options.Language == Thai && Statics.Instance.locale is { } locale && locale.en != locale.th)
            locale.LoadFromLocal(locale.en = locale.th);
    }

    // The server reports from its own threads.
    void Record(LogEntry entry)
    {
        lock (Log)
        {
            Log.Add(entry);
            if (entry.Level >= LogLevel.Missing)
                Faults.Add(entry);
        }
    }

    void Check()
    {
        if (!ThrowsOnFaults || Faults.Count == 0)
            return;
        var report = string.Join('\n', Faults.Select(fault => fault.Message));
        Faults.Clear();
        throw new HarnessException(report);
    }

    /// <summary>Follows the server to its port, which changes when it starts again.</summary>
    sealed class LazyTransport(Func<int> port) : ITransport, IDisposable
    {
        readonly Lock _gate = new();
        (int Port, HttpTransport Http)? _current;

        public Task<TransferResult> Send(TransferRequest request, Action<long, long> progress, CancellationToken cancellation) =>
            Current.Send(request, progress, cancellation);

        HttpTransport Current
        {
            get
            {
                var now = port();
                lock (_gate)
                {
                    if (_current?.Port != now)
                    {
                        _current?.Http.Dispose();
                        _current = (now, new(now));
                    }
                    return _current.Value.Http;
                }
            }
        }

        public void Dispose()
        {
            lock (_gate)
                _current?.Http.Dispose();
        }
    }
}
