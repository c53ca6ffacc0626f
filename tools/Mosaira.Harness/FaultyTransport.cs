using Mosaira.Runtime.Net;

namespace Mosaira.Harness;

/// <summary>
/// Wraps a transport to record requests and to spoil chosen ones. A fault hits the next requests whose address contains its text.
/// </summary>
public sealed class FaultyTransport(ITransport inner) : ITransport
{
    sealed class Fault(string urlPart, int times, TransferResult? answer, bool delivered)
    {
        public string UrlPart => urlPart;
        public int Remaining { get; set; } = times;

        /// <summary>Null when no answer ever comes.</summary>
        public TransferResult? Answer => answer;
        public bool Delivered => delivered;
    }

    readonly List<Fault> _faults = [];
    readonly List<TransferRequest> _requests = [];
    readonly HashSet<TransferRequest> _stalled = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<TransferRequest> Requests => _requests;

    public void Fail(string urlPart, string error = "Cannot connect to destination host", int times = 1) =>
        Answer(urlPart, TransferResult.Failure(error), times);

    public void Answer(string urlPart, TransferResult result, int times = 1) => _faults.Add(new(urlPart, times, result, false));

    /// <summary>The request never reaches the server and no answer comes.</summary>
    public void Stall(string urlPart, int times = 1) => _faults.Add(new(urlPart, times, null, false));

    /// <summary>The server acts on the request, but its answer never comes.</summary>
    public void LoseReply(string urlPart, int times = 1) => _faults.Add(new(urlPart, times, null, true));

    public void Heal() => _faults.Clear();

    /// <summary>The requests recorded so far are let go; faults still waiting stay.</summary>
    public void ForgetRequests() => _requests.Clear();

    public Task<TransferResult> Send(TransferRequest request, Action<long, long> progress, CancellationToken cancellation)
    {
        _requests.Add(request);
        if (_faults.Find(f => f.Remaining > 0 && request.Url.Contains(f.UrlPart)) is not { } fault)
            return inner.Send(request, progress, cancellation);

        fault.Remaining--;
        if (fault.Delivered)
            inner.Send(request, (_, _) => { }, cancellation).Wait(cancellation);
        if (fault.Answer != null)
            return Task.FromResult(fault.Answer);
        _stalled.Add(request);
        return new TaskCompletionSource<TransferResult>().Task.WaitAsync(cancellation);
    }

    public bool Withholds(TransferRequest request) => _stalled.Contains(request);
}
