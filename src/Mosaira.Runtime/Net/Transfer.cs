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

    Transfer(TransferRequest request)
    {
        Request = request;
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
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The reply's headers, found in any letter case.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; private set; } = new Dictionary<string, string>();

    internal TransferRequest Request { get; }
    internal Task<TransferResult> Outcome { get; }

    public static Transfer Get(string url, IReadOnlyDictionary<string, string>? headers = null) => new(new(url, null, headers));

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
            return await Transfers.Transport.Send(request, Report, _cancellation.Token).ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            return TransferResult.Failure(exception.Message);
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
