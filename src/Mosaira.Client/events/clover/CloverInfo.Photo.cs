using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.ServerData;

// A widget's name records which picture it shows, so a recycled row never takes one that arrives late for another entry.
public partial class CloverInfo
{
    const int AnimalPhotos = 5;

    static readonly Dictionary<string, Texture> MaskedPhotos = [];
    static Color[]? maskColors;

    /// <summary>Shows the entry's picture, now or when it arrives. A hidden entry gets an animal's.</summary>
    public void SetProfilePhoto(Image image)
    {
        if (IsHidden)
        {
            var photo = AnimalPhoto($"animal_photo_{user_id.IntValue() % AnimalPhotos}");
            (image.Sprite, image.Node.Name) = (new(photo, AssetManager.IconPixelsPerUnit, Vector2.Zero), photo.Name);
            return;
        }
        var address = img_url ?? "";
        if (image.Node.Name == address)
            return;
        (image.Sprite, image.Node.Name) = (null, address);
        UrlImageLoader.it.GetImage(address, (url, texture) =>
        {
            if (!image.IsAlive() || texture is null)
                UrlImageLoader.it.ReturnToPool(url);
            else if (image.Node.Name == url)
                image.Texture = texture;
        });
    }

    /// <summary>Gives a writable picture the round mask's transparency.</summary>
    public static Texture ApplyMask(Texture texture)
    {
        maskColors ??= AssetManager.GetTex2D(AssetManager.TYPE.ANIMAL_PROFILE, "animal_mask").GetPixels();
        texture.SetAlphas(maskColors);
        texture.Apply();
        return texture;
    }

    // Packaged art shares a page with other pictures, so the mask goes on a copy.
    static Texture AnimalPhoto(string name)
    {
        if (MaskedPhotos.GetValueOrDefault(name).Alive() is { } masked)
            return masked;
        var copy = Texture.From(AssetManager.GetTex2D(AssetManager.TYPE.ANIMAL_PROFILE, name).NominalPixels());
        copy.Name = name;
        return MaskedPhotos[name] = ApplyMask(copy);
    }
}
