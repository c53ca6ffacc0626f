namespace Mosaira.Runtime.Net;

/// <summary>A GET, or a POST of a form when there is a body.</summary>
public sealed record TransferRequest(string Url, byte[]? Body = null, IReadOnlyDictionary<string, string>? Headers = null);

/// <summary>How a transfer ended. <see cref="Error"/> is null when it succeeded.</summary>
public sealed record TransferResult(byte[] Body, IReadOnlyDictionary<string, string> Headers, string? Error = null)
{
    public static TransferResult Success(byte[] body, string contentType) =>
        new(body, new Dictionary<string, string> { ["Content-Type"] = contentType });

    public static TransferResult Failure(string error) => new([], new Dictionary<string, string>(), error);
}

/// <summary>Carries transfers, away from the main thread.</summary>
public interface ITransport
{
    /// <param name="progress">Takes the bytes received so far and the bytes expected (0 when unknown), on any thread.</param>
    Task<TransferResult> Send(TransferRequest request, Action<long, long> progress, CancellationToken cancellation);

    /// <summary>
    /// True while the transport keeps this request unanswered on purpose, as a test's network does to play a lost line.
    /// A stepped run then does not wait for it.
    /// </summary>
    bool Withholds(TransferRequest request) => false;
}
