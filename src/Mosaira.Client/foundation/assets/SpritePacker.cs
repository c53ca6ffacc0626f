using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Foundation;

public static class SpritePacker
{
    /// <summary>
    /// One sprite for each texture, by its name; the first of equal names wins. The content build has already put the
    /// textures on shared atlas pages, so no pixels are copied.
    /// </summary>
    public static Dictionary<string, Sprite> Pack(IEnumerable<Texture?> atlasTextures, float pixelPerUnit) =>
        atlasTextures.OfType<Texture>().DistinctBy(texture => texture.Name)
            .ToDictionary(texture => texture.Name, texture => new Sprite(texture, pixelPerUnit));
}
