/*
 * Plays the whirlwind that covers a shuffle and reports when it has passed. The caller sets
 * OnEndShuffle and then calls ShowTornadoShuffle; the clip sweeps the funnel from side to side for
 * 1.1 seconds, and its end calls OnShuffleEnd. Build makes the funnel, the title and that clip.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>The whirlwind that sweeps over the board while the tiles are shuffled.</summary>
public sealed class EffectTornado : Component
{
    public const string TemplatePath = "Prefabs/EffectTornado";

    public Action? OnEndShuffle;

    public void ShowTornadoShuffle() => Node.Get<Animator>().Play("Tornado_End");

    public void OnShuffleEnd()
    {
        // The field is emptied before the call, so each handler is told once, and a handler may
        // set OnEndShuffle for the next shuffle without losing it.
        var ended = OnEndShuffle;
        OnEndShuffle = null;
        ended?.Invoke();
    }

    [Template(TemplatePath)]
    static EffectTornado Build()
    {
        const float Seconds = 1.1f;
        var whirls = Enumerable.Range(0, 7).Select(i => Picture("Fx/whirl", 60 + i * 36, 40 + i * 8).At(0, i * 36 - 110)).ToArray();
        var funnel = Group(whirls).With(Emitter(["leaf", "chip"], 0, 420, 20).Streaming(70)
            .Set<ParticleEmitter>(debris => debris.Area = new(120, 220)));
        var title = StageBanners.Title("INDICATOR_TORNADO_TITLE", 44, Color.White).At(0, -130);
        var tornado = Group(funnel, title).Stretch().Hidden().Add<EffectTornado>();
        var sweep = new Clip("Tornado_End", Seconds)
            .X(funnel, (0, -330), (0.45f, 190), (0.8f, -40), (Seconds, 60))
            .Scale(funnel, (0, 0.3f), (0.2f, 1.15f, Ease.OutBack), (0.8f, 1.15f), (Seconds, 0.2f, Ease.InQuad))
            .Scale(title, (0, 0), (0.25f, 1, Ease.OutBack))
            .Fade(tornado.Node, (0.85f, 1), (Seconds, 0));
        foreach (var (index, whirl) in whirls.Index())
        {
            sweep.Drive(time =>
            {
                // Each whirl lags its neighbour by a phase of 0.8, which bends the funnel. The
                // swing grows from 8 units for the first whirl to 20 for the last.
                whirl.SetAnchoredPosition(MathF.Sin(time * 15 + index * 0.8f) * (8 + index * 2));
                // The angle flips between 0 and 180 degrees 18 times a second, and adding the
                // index makes neighbouring whirls face opposite ways.
                whirl.TurnY = (int)(time * 18 + index) % 2 * 180;
            });
        }
        tornado.Node.Add(new Animator().Add(sweep.AtEnd(tornado.OnShuffleEnd)));
        return tornado;
    }
}
