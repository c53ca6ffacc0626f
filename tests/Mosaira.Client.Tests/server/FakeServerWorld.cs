/*
 * Gives the request tests a server that answers success and a way to read what was sent. The
 * constructor signs in user 7, so calls that need a user work from the start. Requests are
 * recorded by Network, and the helpers here undo the wire format to recover paths and parameters.
 */
using System.Text;
using System.Web;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.Net;

namespace Mosaira.Client.Tests.Networking;

/// <summary>A world whose server accepts everything, with user 7 signed in.</summary>
public abstract class FakeServerWorld : OfflineWorld
{
    protected FakeServerWorld() => SignIn("7");

    protected static Server Api => Server.Instance;
    protected static ServerRequestManager Pipeline => ServerRequestManager.Instance;

    /// <summary>
    /// Cuts by length without checking, so each address must start with SERVER_URL and end in
    /// "/v1".
    /// </summary>
    protected IEnumerable<string> Paths => Network.Requests.Select(request => request.Url[Config.SERVER_URL.Length..^"/v1".Length]);

    /// <summary>The last request's parameter text, unscrambled.</summary>
    protected string LastPlainText
    {
        get
        {
            var form = HttpUtility.ParseQueryString(Encoding.ASCII.GetString(Network.Requests[^1].Body!));
            // The number after "v1_" in _t picks the key, and the same Xor that scrambled the text
            // restores it. At least one request must have been sent.
            return WireFormat.Xor(Base64.DecodeString(form["_data"]!), ScrambleKeys.Load()[int.Parse(form["_t"]!["v1_".Length..])]);
        }
    }

    protected string LastBatchList => HttpUtility.ParseQueryString(LastPlainText)["batch_list"]!;

    protected static void SignIn(string user) => Model.Instance.user_info = new() { id = user, device_id = "d+1" };

    protected static void SignOut() => Model.Dispose();

    protected static TransferResult Reply(string text) => TransferResult.Success(Encoding.UTF8.GetBytes(text), "application/json");

    protected override TransferResult Answer(TransferRequest request) => Reply("""{"data":{"result":"true"}}""");
}
