/*
 * Flies one picture of the undo history and reports when it arrives. The bar sets index, scale,
 * position and picture first, then calls MoveTo, which runs path, scale and brightness over the
 * same time. The effect does not remove itself; the bar does that in the handler.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.InGameView;

/// <summary>An entry of the undo history on its way from one place of the bar to the next.</summary>
public sealed class PrefabFlyUndoPaeEffector : Effector
{
    public const string TemplatePath = "Prefabs/Prefab_FlyUndoPae";

    public int index;
    public Event_FlyAnimationEnd? OnUndoAnimationEnd;

    /// <summary>
    /// The second image sits on a child of the first, as Build shows.
    /// </summary>
    Image m_paeBase = null!, m_paeType = null!;

    public delegate void Event_FlyAnimationEnd(int index);

    public void SetImage(UndoPicture picture) => picture.ShowOn(m_paeBase, m_paeType);

    /// <param name="velocityScale">How far the path bends sideways.</param>
    public void MoveTo(Vector3 dstPos, float effectTime, float velocityScale, float dstScale, float srcColor, float dstColor)
    {
        // Only the target is given, so the scale starts from what the caller has set on the node.
        Node.ScaleTo(dstScale, effectTime);
        ColorTo(effectTime, srcColor, dstColor);
        this.Fly(dstPos, effectTime, velocityScale, CallbackUndoAnimationEnd);
    }

    [Template(TemplatePath)]
    static PrefabFlyUndoPaeEffector Build()
    {
        // Built without slot names, as the two images are held in fields instead of being looked
        // up.
        var tile = UndoPicture.Build(null, null);
        return Group(tile).Add(new PrefabFlyUndoPaeEffector { m_paeBase = tile.Get<Image>(), m_paeType = tile.Children[0].Get<Image>() });
    }

    void ColorTo(float time, float srcColor, float dstColor)
    {
        // Set at once, so the picture does not show its old brightness until the tween's first
        // step.
        Brighten(srcColor);
        Node.TweenValue(srcColor, dstColor, time, Brighten).Eased(Ease.Linear);
    }

    void CallbackUndoAnimationEnd() => OnUndoAnimationEnd?.Invoke(index);

    void Brighten(float factor) => m_paeBase.Color = m_paeType.Color = UndoPicture.Brightness(factor);
}
