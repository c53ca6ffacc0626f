using Mosaira.Client.Networking;

namespace Mosaira.Client.ServerData;

/// <summary>
/// A request that was captured instead of sent. It shares the pipeline's parameters: publish it before the next builder runs.
/// </summary>
public class Batch(string inApi, IDictionary<EServerRequestParameter, object?> dic)
{
    public string api = inApi;
    public IDictionary<EServerRequestParameter, object?> argDic = dic;

    public JSONClass PublishToJsonClass()
    {
        var args = new JSONClass();
        foreach (var (name, value) in WireFormat.Texts(argDic))
            args[name] = value;
        return new() { ["args"] = args, ["api"] = api };
    }
}
