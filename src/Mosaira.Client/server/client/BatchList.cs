namespace Mosaira.Client.Networking;

/// <summary>Builds the list that <see cref="Server.batch(ServerRequestManager.Callback, JSONArray)"/> sends.</summary>
public static class BatchList
{
    /// <summary>Publishes a record at once and appends it. A builder that refused gave none, and nothing is added.</summary>
    public static void AddCall(this JSONArray list, ServerData.Batch? record)
    {
        if (record != null)
            list.Add(record.PublishToJsonClass());
    }
}
