using Mosaira.Runtime;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Audio;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Foundation;

/// <summary>Finds art and sound by kind and name: first among the packaged resources, then in the downloaded package.</summary>
public static partial class AssetManager
{
    public const string CASH = "cash";
    public const string COIN = "coin";
    public const string HEART = "heart";
    public const string SPRITE_NONE = "none";

    /// <summary>The scale of nearly every icon.</summary>
    public const float IconPixelsPerUnit = 200;

    const string Placeholder = "AssetBundle/0";

    /// <summary>By name alone, so names must be unique across kinds.</summary>
    static readonly Dictionary<string, SpriteInfo> s_SpritePool = [];

    static AssetPackage? s_AssetBundle;

    public static bool IsBundleCreated => s_AssetBundle.IsAlive();

    public static void CreateBundle(AssetPackage inAssetBundle) => s_AssetBundle = inAssetBundle;

    /// <summary>A name found nowhere gives the placeholder and stays out of the pool, since the package may yet bring it.</summary>
    /// <param name="inAutoDestroy">Whether <see cref="Clean"/> drops the sprite.</param>
    public static Sprite? GetSprite(TYPE type, string? name, bool inAutoDestroy = true, float pixelPer = IconPixelsPerUnit)
    {
        if (name is null)
            return null;
        if (s_SpritePool.TryGetValue(name, out var pooled))
            return pooled.sprite;

        var texture = FindTexture(type, SpriteFolder(type), name);
        if (texture is null && s_SpritePool.TryGetValue(SPRITE_NONE, out pooled))
            return pooled.sprite;
        var sprite = new Sprite(texture ?? Resources.Texture(Placeholder), pixelPer);
        s_SpritePool[texture is null ? SPRITE_NONE : name] = new(sprite, inAutoDestroy);
        return sprite;
    }

    public static Texture GetTex2D(TYPE type, string name) =>
        FindTexture(type, TextureFolder(type), name) ?? Resources.Texture(Placeholder);

    /// <summary>A new object from a template of this kind. Templates are code, so the package carries none.</summary>
    public static Node? GetObjectTemplate(TYPE type, string name, Node? parent = null)
    {
        var path = type == TYPE.PAE_COLLECTION_EVENT_PREFAB ? EventFolder + "Prefab/" + name : LastSegment(name);
        if (Templates.Exists(path))
            return Templates.Instantiate(path, parent);
        QlmDebug.LogWarning($"No object template named {name}");
        return null;
    }

    public static SoundClip? GetSoundResource(string fn) =>
        SoundClip.Find("Sound/" + fn) ?? (s_AssetBundle.Alive()?.FindBytes(fn) is { } wave ? SoundClip.FromBytes(fn, wave) : null);

    /// <summary>Unlike the other lookups, this one lets the package override the packaged copy.</summary>
    public static string? GetTextAssetString(string v) => s_AssetBundle.Alive()?.FindText(v) ?? Resources.FindText("Statics/" + v);

    public static void ReleaseSprite(string name)
    {
        if (s_SpritePool.Remove(name, out var entry))
            entry.sprite.Destroy();
    }

    public static void Clean()
    {
        foreach (var (name, _) in s_SpritePool.Where(entry => entry.Value.autoDestroy).ToArray())
            ReleaseSprite(name);
    }

    public static void UnloadAll()
    {
        foreach (var name in s_SpritePool.Keys.ToArray())
            ReleaseSprite(name);
        s_AssetBundle?.Unload();
        s_AssetBundle = null;
    }

    static Texture? FindTexture(TYPE type, string? folder, string name)
    {
        var texture = (folder is null ? null : Resources.FindTexture(folder + name))
            ?? s_AssetBundle.Alive()?.FindTexture(LastSegment(name));
        if (texture is null)
            Log.Missing("picture", $"{type} {name}");
        return texture;
    }

    static string LastSegment(string name) => name[(name.LastIndexOf('/') + 1)..];

    readonly record struct SpriteInfo(Sprite sprite, bool autoDestroy);
}
