/*
 * Gives access to the editor's sprites through the shared instance in it, with one importer for
 * each sprite group.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.DevTools;

/// <summary>Holds the editor's sprites.</summary>
public sealed class ResourceManager : Component
{
    public enum ESprite { MAP_EDITOR, MAX }

    public SpriteImport[] m_SpriteImporter = [];

    public static ResourceManager it { get; private set; } = null!;

    /// <summary>
    /// The enum value is the array index, so m_SpriteImporter needs an entry at that position.
    /// </summary>
    public Sprite? GetSprite(ESprite spriteType, string name) => m_SpriteImporter[(int)spriteType].GetSprite(name);

    /// <summary>
    /// The first live instance stays; a later one takes over only if that one has been destroyed.
    /// </summary>
    protected override void Created() => it = it.Alive() ?? this;
}

/// <summary>Marks the editor's board. It has no behaviour.</summary>
public sealed class BlcokTransformer : Component;
