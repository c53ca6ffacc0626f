using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.Assets;

/// <summary>What is packaged with the client, by resource path. The Find calls answer null for what is not there.</summary>
public static class Resources
{
    const int StandInSize = 64;

    static readonly Surface StandIn = new BitmapSurface(new(2, 2, [255, 0, 255, 255, 0, 0, 0, 255, 0, 0, 0, 255, 255, 0, 255, 255]));

    static AssetLibrary? _library;

    /// <summary>Where the build leaves the client's content, all of which is read from there.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "client");

    static AssetLibrary Library => _library ??= OpenDefault();

    public static bool Contains(string path) => Library.Contains(path);

    /// <summary>The paths that begin with a prefix, in order.</summary>
    public static IEnumerable<string> List(string prefix = "") =>
        Library.Paths.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public static Texture? FindTexture(string path) => Library.FindTexture(path);

    /// <summary>A picture that must exist. One that does not is reported, and a glaring stand-in takes its place.</summary>
    public static Texture Texture(string path)
    {
        if (FindTexture(path) is { } texture)
            return texture;
        Log.Missing("sprite", path);
        return new(ResourcePath.Name(path), StandInSize, StandInSize, StandIn, new(0, 0, 1, 1));
    }

    public static Sprite Sprite(string path, float pixelsPerUnit = Graphics.Sprite.CanvasPixelsPerUnit) =>
        new(Texture(path), pixelsPerUnit);

    public static string? FindText(string path) => Library.FindText(path);

    public static byte[]? FindBytes(string path) => Library.FindBytes(path);

    public static Rig? FindRig(string path) => Library.FindRig(path, FindTexture);

    // Its rigs are parsed on another thread from the start, so that no frame that first shows one pays for its reading.
    static AssetLibrary OpenDefault()
    {
        var library = Open(DefaultFolder);
        library.ReadRigsAhead();
        return library;
    }

    static AssetLibrary Open(string folder) => new(
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/')),
        file => File.ReadAllBytes(Path.Combine(folder, file)));
}
