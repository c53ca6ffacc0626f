/*
 * Shows how far a download has come, as a percentage and a bar. Show comes first, SetProgress then
 * updates the one overlay, and Hide destroys it, after which Show builds a new one.
 */
using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Foundation;

/// <summary>The progress bar of the asset package's download.</summary>
public sealed class ResourceLoading : Component
{
    static ResourceLoading? singletone;

    Node m_Gauge = null!;
    /// <summary>
    /// The full bar's size, taken at build time; scaling the current size instead would shrink the
    /// bar further with each update.
    /// </summary>
    Vector2 m_GaugeSize;
    Text m_LoadingInfo = null!;

    public static void Show()
    {
        singletone = singletone.Alive() ?? Templates.Instantiate<ResourceLoading>("Prefabs/Prefab_ResourceLoading");
        singletone.Node.MoveToFront();
    }

    /// <summary>
    /// Expects 0 to 1: 0.25 reads 25% and fills a quarter of the bar, while 0.251 reads 26%.
    /// Without a live overlay it does nothing.
    /// </summary>
    public static void SetProgress(float p)
    {
        if (singletone.Alive() is not { } overlay)
            return;
        // In floats, 0.6 comes to a little over 60 per cent and would be rounded up.
        overlay.m_LoadingInfo.Value = $"{"LOADING_CDN_DOWNLOAD".Locale()} ({Math.Ceiling((decimal)p * 100)}%)";
        overlay.m_Gauge.Size = overlay.m_GaugeSize * new Vector2(p, 1);
    }

    public static void Hide() => singletone?.Node.Destroy();

    [Template("Prefabs/Prefab_ResourceLoading")]
    static ResourceLoading Build()
    {
        var groove = Gauge(null, 400).At(0, -13);
        var bar = groove.Children[0];
        return Canvas.Create("ResourceLoading", Layers.Spinner).Node
            .With(Plank(440, 68, Caption(16, 400).At(0, 14).Ref(out Text info), groove).Anchor(0.5f, 0).At(0, 48))
            .Add(new ResourceLoading { m_Gauge = bar, m_GaugeSize = bar.Size, m_LoadingInfo = info });
    }
}
