using Mosaira.Client.Foundation;
using Batch = Mosaira.Client.ServerData.Batch;
using Callback = Mosaira.Client.Networking.ServerRequestManager.Callback;

namespace Mosaira.Client.Networking;

/// <summary>
/// The catalogue: one builder for each request of the game server. A builder queues its request and returns null or, in batch mode,
/// returns it as a record without sending it. Results are read from the model once the callback reports success.
/// </summary>
public partial class QLMServer
{
    protected static (EServerRequestParameter, object?) User => (EServerRequestParameter.USER_ID, ClientIdentity.UserId);

    /// <summary>Parameters travel in the order given; one whose value is null is left out.</summary>
    protected static Batch? Request(
        Callback? callback, EServerMethod api, bool isBatch, params ReadOnlySpan<(EServerRequestParameter Name, object? Value)> parameters)
    {
        var pipeline = ServerRequestManager.Instance;
        pipeline.ClearParam();
        foreach (var (name, value) in parameters)
            pipeline.AddParam(name, value);
        return pipeline.RequestAPI(callback, api, isBatch);
    }

    protected static string Text(JSONNode? json) => json?.ToString() ?? "";

    protected static string Text(string[]? list) => list.Join(",");
}
