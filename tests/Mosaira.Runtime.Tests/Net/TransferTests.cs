/*
 * Runs Transfer against a one-shot HTTP server made from a loopback socket, and checks what
 * becomes visible when. Get starts the request, the test answers it by hand, Settle lets the reply
 * come in, and Publish, called on the test's thread, makes the outcome show. The transport, the
 * log and the opener of addresses are set through static members, so each test installs what it
 * needs first.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Mosaira.Runtime.Net;

namespace Mosaira.Runtime.Tests.Net;

public sealed class TransferTests
{
    /// <summary>
    /// The second address has no scheme and is fetched like the first. The last reply promises 99
    /// bytes but sends 2 before the socket closes, so it ends in an error.
    /// </summary>
    [Theory]
    [InlineData("http://mosaira.local/a", "200 OK\r\nContent-Length: 2", null)]
    [InlineData("mosaira.local/a", "200 OK\r\nContent-Length: 2", null)]
    [InlineData("http://mosaira.local/a", "500 Oops\r\nContent-Length: 2", "500 Oops")]
    [InlineData("http://mosaira.local/a", "200 OK\r\nContent-Length: 99", "ended prematurely")]
    public void AReplyShowsOnlyWhenItIsPublished(string url, string head, string? error)
    {
        // Port 0 has the system pick a free port, which the transport is then given so that
        // mosaira.local leads here.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var http = new HttpTransport(((IPEndPoint)listener.LocalEndpoint).Port);
        Transfers.Use(http);

        var transfer = Transfer.Get(url);
        using (var peer = listener.AcceptSocket())
        {
            // The request is read before the reply goes out, as closing a socket with unread bytes
            // can reset the connection and lose the reply.
            peer.Receive(new byte[4096]);
            peer.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 {head}\r\nContent-Type: text/plain\r\n\r\nhi"));
        }
        Transfers.Settle();
        Assert.False(transfer.IsDone);

        Transfers.Publish();
        // Sent as Content-Type and found in capitals: header names are looked up regardless of
        // case.
        if (error == null)
            Assert.Equal((true, "hi", "text/plain"), (transfer.HasBody, transfer.Text, transfer.Headers["CONTENT-TYPE"]));
        else
            Assert.Contains(error, transfer.Error);
    }

    /// <summary>
    /// Only a successful reply with a body reaches the callback; a 500 or an empty body leaves it
    /// uncalled and logs nothing. A callback that throws leaves Prepared null and gives one
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("200 OK", "hi", false, "HI", null)]
    [InlineData("200 OK", "hi", true, null, "could not be used: spoiled")]
    [InlineData("500 Oops", "hi", false, null, null)]
    [InlineData("200 OK", "", false, null, null)]
    public void AGetMakesItsBodyIntoWhatItsCallerWantsAwayFromTheMainThreadAndShowsItWhenPublished(
        string status, string body, bool spoils, string? prepared, string? warning)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var http = new HttpTransport(((IPEndPoint)listener.LocalEndpoint).Port);
        Transfers.Use(http);
        List<string> warnings = [];
        void Note(LogEntry entry) => warnings.Add(entry.Message);
        Log.Written += Note;
        var mainThread = Environment.CurrentManagedThreadId;
        int? preparedOn = null;

        var transfer = Transfer.Get("http://mosaira.local/a?access_token=secret", body =>
        {
            preparedOn = Environment.CurrentManagedThreadId;
            // The capitals tell the callback's result from the raw body.
            return spoils ? throw new InvalidDataException("spoiled") : Encoding.ASCII.GetString(body).ToUpperInvariant();
        });
        using (var peer = listener.AcceptSocket())
        {
            peer.Receive(new byte[4096]);
            peer.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nContent-Type: text/plain\r\n\r\n{body}"));
        }
        Transfers.Settle();
        Assert.Null(transfer.Prepared);
        Assert.Empty(warnings);

        // The callback has run by now, but its warning is written only here, as the empty list
        // above shows.
        Transfers.Publish();
        Log.Written -= Note;
        Assert.Equal(prepared, transfer.Prepared);
        // The address is left out of the warning: it may carry a token.
        Assert.Equal(warning is null ? [] : [$"What a download brought {warning}"], warnings);
        if (prepared is not null || spoils)
            Assert.NotEqual(mainThread, preparedOn);
        else
            Assert.Null(preparedOn);
    }

    [Fact]
    public void OnlyWebAddressesAreFetchedOrOpened()
    {
        using var http = new HttpTransport();
        Transfers.Use(http);
        var transfer = Transfer.Get("file:///etc/hosts");
        Transfers.Publish();
        Assert.Equal("Malformed URL", transfer.Error);

        List<string> opened = [];
        // Puts a list in place of the real opener, so that it notes the schemes that App lets
        // through: the bare path, the file address and the option-like word do not get this far.
        App.Use(new() { OpenUrl = (uri, _) => opened.Add(uri.Scheme) });
        foreach (var address in (string[])["https://example.org", "mailto:a@example.org", "/bin/sh", "file:///bin/sh", "--help"])
            App.OpenUrl(address);
        Assert.Equal(["https", "mailto"], opened);
    }
}
