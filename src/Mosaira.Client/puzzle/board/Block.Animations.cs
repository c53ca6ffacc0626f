/*
 * Animates a single tile: the mistake shake, one-time and looping highlights, fade-out and
 * scaling. The coroutines share Animate, which runs a progress from 0 to 1 over AnimationSeconds
 * and leaves it to a callback to apply it. Flash and the hammer target both draw on the select
 * highlight renderer, so each stops its own earlier routine by name before setting a new sprite.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.Puzzle;

// A tile's own flashes, fade and growth.
public sealed partial class Block
{
    const float AnimationSeconds = 0.5f;

    static readonly Vector2 MistakeShake = new(10, 0);

    public void ShowMistakeEffect()
    {
        Flash("blank_noMatch");
        // The shake adds to the position, so a second one must not start from the middle of the first.
        Node.StopTweens();
        // The stopped tween may have been the selection pop, which would leave the tile enlarged.
        Node.LocalScale = Vector3.One;
        Node.LocalPosition = initPosition;
        // The end restores x and y but keeps the current depth, in case the tile's Z changed
        // during the shake.
        Node.Shake(MistakeShake, AnimationSeconds).Then(() => Node.LocalPosition = initPosition with { Z = Node.LocalPosition.Z });
    }

    public void ShowHammerTarget()
    {
        StopRoutines(nameof(Co_HighLightLoop));
        m_SpriteRendererSelectHighlight.Sprite = engine.GetBlockSprite("stone_light");
        StartRoutine(Co_HighLightLoop());
    }

    public void HideHammerTarget()
    {
        StopRoutines(nameof(Co_HighLightLoop));
        m_SpriteRendererSelectHighlight.Enabled = false;
    }

    public void StartFadeout()
    {
        // Co_Fade starts from the colour it finds, so the tile is first set to its full plain
        // colour.
        Tint(PlainColor);
        RestartRoutine(Co_Fade(0));
    }

    public void ScaleTo(Vector3 e) => StartRoutine(Co_ScaleTo(e));

    static IEnumerator Animate(Action<float> showAt)
    {
        for (var progress = 0f; progress < 1; progress += Time.Delta / AnimationSeconds)
        {
            showAt(progress);
            yield return null;
        }
        // Frame steps rarely land on 1, so the end is shown separately: at 0.2 seconds a frame the
        // callback gets 0, 0.4, 0.8 and then 1.
        showAt(1);
    }

    void Tint(Color color) => m_SpriteRendererBase.Color = m_SpriteRendererType.Color = color;

    void Flash(string spriteName)
    {
        // An earlier flash left running would switch the renderer off in the middle of the new
        // one.
        StopRoutines(nameof(Co_HighLight));
        m_SpriteRendererSelectHighlight.Sprite = engine.GetBlockSprite(spriteName);
        StartRoutine(Co_HighLight());
    }

    IEnumerator Co_HighLight()
    {
        m_SpriteRendererSelectHighlight.Enabled = true;
        yield return Animate(progress => m_SpriteRendererSelectHighlight.Alpha = 1 - progress);
        m_SpriteRendererSelectHighlight.Enabled = false;
    }

    IEnumerator Co_HighLightLoop()
    {
        var light = m_SpriteRendererSelectHighlight;
        light.Enabled = true;
        // Alpha goes from 1 to 0 at half way and back to 1, so rounds join without a jump. It runs
        // until stopped from outside, as HideHammerTarget does.
        while (true)
            yield return Animate(progress => light.Alpha = MathF.Abs(1 - 2 * progress));
    }

    IEnumerator Co_Fade(float alpha)
    {
        var (from, to) = (m_SpriteRendererType.Color, PlainColor.WithAlpha(alpha));
        yield return Animate(progress => Tint(Color.Lerp(from, to, progress)));
        // Repaints only tiles that are DISABLED or NONE_CLICKABLE; others keep the faded colour.
        HideNoneClickableBlock();
    }

    IEnumerator Co_ScaleTo(Vector3 e)
    {
        var from = Node.LocalScale;
        yield return Animate(progress => Node.LocalScale = Vector3.Lerp(from, e, progress));
    }
}
