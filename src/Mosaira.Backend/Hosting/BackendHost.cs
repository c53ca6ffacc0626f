using System.Net;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Mosaira.Backend;

/// <summary>The game server, listening on a loopback port of the system's choosing.</summary>
public sealed class BackendHost : IDisposable
{
    /// <summary>The name in every address that the server hands out; the client's transport maps it to <see cref="Port"/>.</summary>
    public const string Address = "http://mosaira.local";

    const int MaxRequestBytes = 4 << 20;

    readonly World _world;
    readonly KestrelServer _server;

    // Kestrel is used bare: the generic host would take over the process's signals and slow every start.
    BackendHost(World world)
    {
        _world = world;
        ListenOptions listener = null!;
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = MaxRequestBytes } };
        options.Listen(IPAddress.Loopback, 0, bound => listener = bound);
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        _server = new KestrelServer(Options.Create(options), sockets, NullLoggerFactory.Instance);
        Task.Run(() => _server.StartAsync(new HttpFront(world), CancellationToken.None)).GetAwaiter().GetResult();
        Port = listener.IPEndPoint!.Port;
        Seeder = new Seeder(world);
    }

    public int Port { get; }

    /// <summary>Takes the copies of the database; tests wait for the one under way.</summary>
    internal CopyKeeper Copies => _world.Copies;

    /// <summary>Prepares and inspects accounts, for tools and tests.</summary>
    public Seeder Seeder { get; }

    /// <exception cref="DatabaseInUseException">Another process holds the database and does not let go.</exception>
    public static BackendHost Start(BackendOptions options)
    {
        var world = new World(options);
        try
        {
            world.Database.FinishSettingAccountsAside();
            return new BackendHost(world);
        }
        catch
        {
            world.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        _server.Dispose();
        _world.Dispose();
    }
}
