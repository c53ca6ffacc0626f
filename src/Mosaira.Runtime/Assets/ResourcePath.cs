namespace Mosaira.Runtime.Assets;

/// <summary>Resource paths are parted by forward slashes and have no extension.</summary>
public static class ResourcePath
{
    /// <summary>The last segment.</summary>
    public static string Name(string path) => path[(path.LastIndexOf('/') + 1)..];
}
