using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Events;

/// <summary>The pictures and the gauge that the views of the tile collection share.</summary>
static class CollectionLook
{
    public static void Show(Image image, string name, bool atNativeSize = true)
    {
        image.Sprite = AssetManager.GetSprite(AssetManager.TYPE.PAE_COLLECTION_EVENT_NEW, name, inAutoDestroy: false);
        if (atNativeSize)
            image.SetNativeSize();
    }

    /// <summary>Draws the gauge <paramref name="grown"/> of the way to the present count, and answers that count as "have/need".</summary>
    public static string DrawGauge(Node bar, Node track, float narrowest, float grown)
    {
        var (have, need) = (GameEvent.GetCollectionEventCurrCollectingCount(), GameEvent.GetCollectionEventCurrRewardCount());
        var share = need == 0 ? 1 : Math.Clamp((float)have / need, 0, 1);
        bar.SetSizeDelta(((track.Width - narrowest) * share + narrowest) * grown);
        return $"{(int)(have * grown)}/{need}";
    }

    public static void Grow(Node view, Action<float> draw) => view.TweenValue(0, 1, 0.5f, draw).Eased(Ease.OutSine);

    /// <summary>A gauge whose track is the room inside its groove.</summary>
    public static Node Gauge(Enum track, Enum bar, Enum count, float width) =>
        Kit.Gauge(bar, width, 24).With(Kit.Group().Sized(width - 6, 18).Slot(track), Kit.Caption(14, width - 20).Slot(count));
}
