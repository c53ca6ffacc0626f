/*
 * Exchanges a sprite for the texture of the same name in a folder chosen by language or by social
 * platform. Both loaders rely on Variant, which returns the very sprite it was given when there is
 * no variant, and their SetImage methods compare references to tell whether a swap took place.
 * LocaleImageLoader is called through its static methods, while PlatformImageLoader can also sit
 * on a node and do its work once at the start.
 */
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

/// <summary>Swaps a picture for its variant in the user's language, where one is packaged.</summary>
public sealed class LocaleImageLoader : Component
{
    static string Folder => $"Locale/{GameConfig.GetUserLanguage()}/";

    public static void SetImage(Image? srcImage)
    {
        if (srcImage?.Sprite is not { } sprite)
            return;
        srcImage.Sprite = GetLocaleSprite(sprite);
        // The variant may have other dimensions than the picture it replaces, so the image takes
        // on its size.
        if (srcImage.Sprite != sprite)
            srcImage.SetNativeSize();
        else
            Log.Info($"SPRITE null {sprite.Name} : {srcImage.Node.Name}");
    }

    public static Sprite GetLocaleSprite(Sprite srcSp) => Variant(Folder, srcSp);

    /// <summary>
    /// Keeps the scale and pivot of the sprite it replaces, so that the variant sits in the same
    /// place. Each hit makes a new sprite outside AssetManager's pool, so Clean and UnloadAll don't
    /// destroy it.
    /// </summary>
    internal static Sprite Variant(string? folder, Sprite sprite) =>
        folder is not null && Resources.FindTexture(folder + sprite.Name) is { } texture
            ? new(texture, sprite.PixelsPerUnit, sprite.Pivot)
            : sprite;
}

/// <summary>Swaps its node's picture for the variant of the social platform in use, where one is packaged.</summary>
public sealed class PlatformImageLoader : Component
{
    static string? Folder => Sns.platform switch
    {
        Sns.Platform.FACEBOOK => "Platform/facebook/",
        Sns.Platform.YELVO => "Platform/yelvo/",
        _ => null,
    };

    public static void SetImage(Image? srcImage)
    {
        // A platform without a folder has no variants, so it leaves here without logging an error.
        if (srcImage?.Sprite is not { } sprite || Folder is null)
            return;
        srcImage.Sprite = GetLocaleSprite(sprite);
        if (srcImage.Sprite == sprite)
            Log.Error($"SPRITE null {sprite.Name}");
    }

    public static Sprite GetLocaleSprite(Sprite srcSp) => LocaleImageLoader.Variant(Folder, srcSp);

    protected override void Started()
    {
        SetImage(Node.Find<Image>());
        // One swap is enough, so the component takes itself off its node.
        Remove();
    }
}
