using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

/// <summary>Short forms for filling the widgets of a screen.</summary>
public static class WidgetExtensions
{
    public static void Localize<T>(this UIMono screen, params (T Slot, string Key)[] texts) where T : struct, Enum
    {
        foreach (var (slot, key) in texts)
            screen.Txt(slot).Value = key.Locale();
    }

    /// <summary>Shows a sprite at its own size.</summary>
    public static void ShowNative(this Image image, Sprite? sprite, float? scale = null)
    {
        image.Sprite = sprite;
        image.SetNativeSize();
        if (scale is { } factor)
            image.Node.Scaled(factor);
    }

    /// <summary>Keeps one side of the image and gives the other the sprite's proportions.</summary>
    public static void ShowFitted(this Image image, Sprite? sprite, bool keepWidth = false)
    {
        image.Sprite = sprite;
        EtcUtil.FitImageSize(image, keepWidth);
    }
}
