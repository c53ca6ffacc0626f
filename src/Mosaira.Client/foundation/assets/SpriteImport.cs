using Mosaira.Runtime;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Foundation;

/// <summary>A fixed list of named sprites that a template hands to its screen.</summary>
public sealed class SpriteImport : Component
{
    public Sprite?[] m_Sprites = [];
    public string[] m_Names = [];
    public int _index = -1;

    bool _ascending = true;
    bool? _ascendingSymbol;

    /// <summary>All the packaged pictures of a folder.</summary>
    public static SpriteImport Of(string folder, float pixelsPerUnit = Sprite.CanvasPixelsPerUnit)
    {
        var textures = Resources.List(folder + "/").Select(Resources.FindTexture).OfType<Texture>();
        Sprite[] sprites = [.. textures.Select(texture => new Sprite(texture, pixelsPerUnit))];
        return new() { m_Sprites = sprites, m_Names = [.. sprites.Select(sprite => sprite.Name)] };
    }

    public Sprite? GetSprite(string name)
    {
        _index = Array.IndexOf(m_Names, name);
        return m_Sprites.ElementAtOrDefault(_index);
    }

    /// <summary>Orders the list by name, in the other direction each time.</summary>
    public void Sort()
    {
        string[] names = [.. _ascending ? m_Names.Order(StringComparer.Ordinal) : m_Names.OrderDescending(StringComparer.Ordinal)];
        (m_Sprites, m_Names) = ([.. names.Select(GetSprite)], names);
        (_ascendingSymbol, _ascending) = (_ascending, !_ascending);
    }

    public string GetSortSymbol() => _ascendingSymbol switch { true => " ▲", false => " ▼", null => "" };
}
