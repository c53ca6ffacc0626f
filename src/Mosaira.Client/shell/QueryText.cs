namespace Mosaira.Client.Shell;

/// <summary>The "a=1&amp;b=2" part of a link.</summary>
static class QueryText
{
    /// <summary>Pieces without a value are skipped, and of a repeated key the first counts.</summary>
    public static Dictionary<string, string> Read(string query)
    {
        Dictionary<string, string> values = [];
        foreach (var piece in query.Split('&'))
        {
            if (piece.Split('=') is [var key, var value, ..])
                values.TryAdd(key, value);
        }
        return values;
    }
}
