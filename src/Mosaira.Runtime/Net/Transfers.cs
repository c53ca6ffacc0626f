namespace Mosaira.Runtime.Net;

/// <summary>The host's side of all transfers: which transport carries them, and when their results show.</summary>
public static class Transfers
{
    static readonly List<Transfer> Running = [];
    static readonly TimeSpan SettleLimit = TimeSpan.FromSeconds(30);
    static ITransport? _transport;

    internal static ITransport Transport => _transport ?? throw new IOException("No network");

    /// <summary>Aborts whatever the previous transport still carries. With none, every transfer fails.</summary>
    public static void Use(ITransport? transport)
    {
        Running.ForEach(transfer => transfer.Abort());
        Running.Clear();
        _transport = transport;
    }

    /// <summary>Shows the game what has arrived. Runs once before every frame.</summary>
    public static void Publish()
    {
        Running.ForEach(transfer => transfer.Publish());
        Running.RemoveAll(transfer => transfer.IsDone);
    }

    /// <summary>
    /// Blocks until every running transfer has ended, but for those that the transport withholds on purpose. A stepped run
    /// calls this before each frame, so that a reply always takes one frame however slow the machine is.
    /// </summary>
    public static void Settle()
    {
        foreach (var transfer in Running)
        {
            if (!transfer.IsDone && _transport?.Withholds(transfer.Request) != true && !transfer.Outcome.Wait(SettleLimit))
                throw new TimeoutException($"No answer from {transfer.Url}");
        }
    }

    internal static void Track(Transfer transfer) => Running.Add(transfer);
}
