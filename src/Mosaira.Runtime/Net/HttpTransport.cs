namespace Mosaira.Runtime.Net;

/// <summary>Transfers over real HTTP.</summary>
/// <param name="localPort">The loopback port that <see cref="LocalHost"/> stands for, when this process hosts a backend.</param>
public sealed class HttpTransport(int? localPort = null) : ITransport, IDisposable
{
    /// <summary>The name under which the game knows its own backend, so that cached addresses outlive a change of port.</summary>
    public const string LocalHost = "mosaira.local";

    const int MaxBodyBytes = 256 << 20;

    // Callers keep their own time-outs, in game time. A system proxy must never see loopback traffic.
    readonly HttpClient _local = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = Timeout.InfiniteTimeSpan };
    readonly HttpClient _remote = new() { Timeout = Timeout.InfiniteTimeSpan };

    public async Task<TransferResult> Send(TransferRequest request, Action<long, long> progress, CancellationToken cancellation)
    {
        if (Resolve(request.Url) is not { } address)
            return TransferResult.Failure("Malformed URL");

        using var message = Compose(request, address);
        var client = address.IsLoopback ? _local : _remote;
        using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
        var body = await ReadBody(response.Content, progress, cancellation).ConfigureAwait(false);
        var headers = response.Headers.Concat(response.Content.Headers).ToDictionary(h => h.Key, h => string.Join(", ", h.Value));
        var status = (int)response.StatusCode;
        return new(body, headers, status >= 400 ? $"{status} {response.ReasonPhrase}" : null);
    }

    public void Dispose()
    {
        _local.Dispose();
        _remote.Dispose();
    }

    /// <summary>An address without a scheme is taken as https, except under the local name, which only speaks http.</summary>
    Uri? Resolve(string url)
    {
        if (!Uri.TryCreate(url.Contains("://") ? url : "https://" + url, UriKind.Absolute, out var uri)
            || uri.Scheme is not ("http" or "https"))
            return null;
        return uri.Host == LocalHost && localPort is { } port ? new Uri($"http://127.0.0.1:{port}{uri.PathAndQuery}") : uri;
    }

    static HttpRequestMessage Compose(TransferRequest request, Uri address)
    {
        var message = new HttpRequestMessage(request.Body == null ? HttpMethod.Get : HttpMethod.Post, address);
        if (request.Body != null)
            message.Content = new ByteArrayContent(request.Body) { Headers = { ContentType = new("application/x-www-form-urlencoded") } };
        foreach (var (name, value) in request.Headers ?? Enumerable.Empty<KeyValuePair<string, string>>())
            message.Headers.Add(name, value);
        return message;
    }

    static async Task<byte[]> ReadBody(HttpContent content, Action<long, long> progress, CancellationToken cancellation)
    {
        using var source = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[32 << 10];
        while (await source.ReadAsync(buffer, cancellation).ConfigureAwait(false) is > 0 and var count)
        {
            if (body.Length + count > MaxBodyBytes)
                throw new IOException("The reply is too large");
            body.Write(buffer, 0, count);
            progress(body.Length, content.Headers.ContentLength ?? 0);
        }
        return body.ToArray();
    }
}
