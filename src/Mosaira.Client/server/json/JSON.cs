namespace Mosaira.Client.Networking;

/// <summary>The short way to parse a document.</summary>
public static class JSON
{
    /// <inheritdoc cref="JSONNode.Parse"/>
    public static JSONNode? Parse(string? aJSON) => JSONNode.Parse(aJSON);
}
