using System.Numerics;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.Animation;

/// <summary>A cut-out figure and its clips. Its measures are those of its drawing: pixels, y down, angles clockwise.</summary>
public sealed class Rig
{
    public const float PixelsPerUnit = 50;
    public const string Extension = ".rig";

    readonly Dictionary<string, Texture?> _textures = [];

    internal Rig() { }

    /// <summary>The resource paths that it is found by.</summary>
    public List<string> Paths { get; } = [];

    public string Name => Assets.ResourcePath.Name(Paths[0]);
    public bool InPackage { get; internal set; }
    public float FadeSeconds { get; internal set; } = 0.1f;

    /// <summary>In paint order.</summary>
    public List<RigJoint> Joints { get; } = [];

    public OrderedDictionary<string, RigClip> Clips { get; } = [];

    /// <summary>For each skin, the pictures that it puts in the place of others.</summary>
    public Dictionary<string, Dictionary<string, string>> Skins { get; } = [];

    internal List<string> PictureFolders { get; } = [];

    /// <summary>Indices of the joints, each after its parent.</summary>
    internal int[] ParentsFirst { get; set; } = [];

    internal Func<string, Texture?> FindTexture { get; set; } = _ => null;

    /// <summary>The resource paths at which a picture is looked for, in order.</summary>
    public IEnumerable<string> PathsOf(string picture) => PictureFolders.Select(folder => $"{folder}/{picture}").Append(picture);

    internal Texture? TextureOf(string picture)
    {
        if (!_textures.TryGetValue(picture, out var texture))
            _textures[picture] = texture = PathsOf(picture).Select(FindTexture).FirstOrDefault(found => found is not null);
        if (texture is null)
            Log.Missing("sprite", $"{picture} of {Name}");
        return texture;
    }
}

/// <summary>A point that turns, with or without a picture on it.</summary>
public sealed class RigJoint(string name, Vector2 pivot)
{
    public string Name => name;
    public Vector2 Pivot => pivot;

    /// <summary>The index of the joint that carries it; -1 for the root.</summary>
    public int Parent { get; internal set; } = -1;

    public string? Picture { get; internal set; }
    public bool Additive { get; internal set; }

    /// <summary>A value for each <see cref="RigChannel"/> when no clip moves it.</summary>
    internal float[] Rest { get; } = [0, 0, 0, 1, 1, 1, 1, 1, 1, 1, 1];
}
