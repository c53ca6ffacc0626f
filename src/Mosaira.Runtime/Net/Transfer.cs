using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Mosaira.Runtime.Net;

/// <summary>One request and its reply, for a routine to poll. What it shows changes only between frames.</summary>
[SuppressMessage("Design", "CA1001", Justification = "A cancellation source that is never linked and never given a timeout holds "
    + "nothing to release, and a transfer is polled and then dropped by whoever started it.")]
public sealed class Transfer
{
    readonly CancellationTokenSource _cancellation = new();
    long _received;
    long _expected;

    readonly Func<byte[], object?>? _prepare;
    object? _prepared;
    string? _unprepared;

    Transfer(TransferRequest request, Func<byte[], object?>? prepare = null)
    {
        (Request, _prepare) = (request, prepare);
        Outcome = Run(request);
        Transfers.Track(this);
    }

    public string Url => Request.Url;
    public bool IsDone { get; private set; }

    /// <summary>Null unless it failed: the network's complaint, or from status 400 up the status, a blank and its reason.</summary>
    public string? Error { get; private set; }

    /// <summary>It has ended without an error and brought at least one byte.</summary>
    public bool HasBody => Error == null && Bytes.Length > 0;

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; private set; }
    public int BytesDownloaded { get; private set; }
    public byte[] Bytes { get; private set; } = [];

    /// <summary>What the preparation made of a body; null without one, or when it threw.</summary>
    public object? Prepared { get; private set; }
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The reply's headers, found in any letter case.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; private set; } = new Dictionary<string, string>();

    internal TransferRequest Request { get; }
    internal Task<TransferResult> Outcome { get; }

    public static Transfer Get(string url, IReadOnlyDictionary<string, string>? headers = null) => new(new(url, null, headers));

    /// <summary>
    /// A GET whose body is made into what its caller wants, as a picture decoded, on the transfer's own thread before it
    /// shows as done, so that the frame that takes it does not do that work. <paramref name="prepare"/> must touch nothing
    /// that the main thread uses meanwhile; what it makes is <see cref="Prepared"/>.
    /// </summary>
    public static Transfer Get(string url, Func<byte[], object?> prepare) => new(new(url), prepare);

    public static Transfer Post(string url, byte[] form, IReadOnlyDictionary<string, string>? headers = null) =>
        new(new(url, form, headers));

    /// <summary>A routine that waits for the end, and aborts the transfer after that much game time.</summary>
    public IEnumerator FinishWithin(float seconds)
    {
        for (var elapsed = 0f; !IsDone && elapsed <= seconds; elapsed += Time.Delta)
            yield return Wait.EndOfFrame;
        Abort();
    }

    /// <summary>Gives up a transfer that is still running; it then reads as failed.</summary>
    public void Abort()
    {
        if (IsDone)
            return;
        Finish(TransferResult.Failure("Request aborted"));
        _cancellation.Cancel();
    }

    internal void Publish()
    {
        if (IsDone)
            return;
        if (Outcome.IsCompleted)
        {
            Finish(Outcome.Result);
            Prepared = _prepared;
            // Told here, since the log's listeners belong to the main thread; without the address, which may carry a token.
            if (_unprepared is not null)
                Log.Warning($"What a download brought could not be used: {_unprepared}");
            return;
        }
        BytesDownloaded = (int)Interlocked.Read(ref _received);
        var expected = Interlocked.Read(ref _expected);
        Progress = expected > 0 ? Math.Min(1, (float)BytesDownloaded / expected) : 0;
    }

    async Task<TransferResult> Run(TransferRequest request)
    {
        try
        {
            var result = await Transfers.Transport.Send(request, Report, _cancellation.Token).ConfigureAwait(false);
            if (_prepare is not null && result.Error == null && result.Body.Length > 0)
                _prepared = Prepare(result.Body);
            return result;
        }
        catch (Exception exception)
        {
            return TransferResult.Failure(exception.Message);
        }
    }

    object? Prepare(byte[] body)
    {
        try
        {
            return _prepare!(body);
        }
        catch (Exception exception)
        {
            _unprepared = exception.Message;
            return null;
        }
    }

    void Report(long received, long expected)
    {
        Interlocked.Exchange(ref _received, received);
        Interlocked.Exchange(ref _expected, expected);
    }

    void Finish(TransferResult result)
    {
        IsDone = true;
        Progress = 1;
        Error = result.Error;
        Bytes = result.Body;
        BytesDownloaded = Math.Max(BytesDownloaded, Bytes.Length);
        Headers = new Dictionary<string, string>(result.Headers, StringComparer.OrdinalIgnoreCase);
    }
}
