using System.Collections;
using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

/// <summary>Fits pictures and texts into their boxes, and pops speech bubbles.</summary>
public static class EtcUtil
{
    const float BubbleSeconds = 0.5f;

    /// <summary>Fixes one side of the image and gives the other the sprite's proportions.</summary>
    public static void FitImageSize(Image image, Sprite? sprite, float fixSize, bool fixWidth)
    {
        if (sprite?.Texture is { } texture)
            image.Node.SizeDelta = texture.Size * (fixSize / (fixWidth ? texture.Width : texture.Height));
    }

    public static void FitImageSize(Image image, bool fixWidth) => FitImageSize(image, image.Sprite, fixWidth);

    public static void FitImageSize(Image image, Sprite? sprite, bool fixWidth) =>
        FitImageSize(image, sprite, fixWidth ? image.Node.Width : image.Node.Height, fixWidth);

    public static void FitImageSize(Image image, float fixSize, bool fixWidth) => FitImageSize(image, image.Sprite, fixSize, fixWidth);

    /// <summary>Centres an icon and a text side by side, a gap apart. Both have their pivots at their centres.</summary>
    public static void FitIconTextPositionX(Image icon, Text text, float centerX, float gab)
    {
        icon.Node.SetPosition(bLocal: true, centerX - (text.PreferredWidth + gab) / 2);
        text.Node.SetPosition(bLocal: true, centerX + (ShownWidth(icon) + gab) / 2);
    }

    /// <summary>The same with both pivots moved to the left. One part alone is simply centred.</summary>
    public static void CommonFitIconTextPositionX(Image? icon, Text? text, float centerX, float gab)
    {
        var iconWidth = icon == null ? 0 : ShownWidth(icon);
        var textWidth = text?.PreferredWidth ?? 0;
        if (iconWidth == 0 || textWidth == 0)
        {
            (iconWidth == 0 ? text?.Node : icon?.Node)?.SetPosition(bLocal: true, centerX);
            return;
        }
        var left = centerX - (iconWidth + textWidth + gab) / 2;
        icon!.Node.Pivot = text!.Node.Pivot = new(0, 0.5f);
        icon.Node.SetPosition(bLocal: true, left);
        text.Node.SetPosition(bLocal: true, left + iconWidth + gab);
    }

    /// <summary>Lowers the font size, as far as 1, until the text fits the width or the height of its box.</summary>
    public static void FitTextFontSize(Text text, bool fitwidth)
    {
        while (text.FontSize >= 2 && (fitwidth ? text.PreferredWidth > text.Node.Width : text.PreferredHeight > text.Node.Height))
            text.FontSize--;
    }

    /// <summary>Shows a bubble for <paramref name="duration1"/> seconds and hides it for <paramref name="duration2"/>, for ever.</summary>
    public static IEnumerator AnimateBubble(Node rect, float duration1, float duration2)
    {
        var gone = new Vector3(0, 0, 1);
        rect.StopTweens();
        rect.LocalScale = gone;
        yield return CoroutineStarter.WaitFor1000ms;
        while (true)
        {
            Scale(rect, gone, Vector3.One, Ease.OutElastic);
            yield return Wait.Seconds(duration1);
            Scale(rect, Vector3.One, gone, Ease.InCubic);
            yield return Wait.Seconds(duration2);
        }
    }

    static void Scale(Node bubble, Vector3 from, Vector3 to, Ease ease)
    {
        bubble.LocalScale = from;
        if (bubble.IsActive())
            bubble.ScaleTo(to, BubbleSeconds).Eased(ease);
    }

    static float ShownWidth(Image icon) => icon.Node.Width * icon.Node.LocalScale.X;
}
