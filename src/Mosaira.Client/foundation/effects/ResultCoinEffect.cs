/*
 * Takes a coin from its appearance to its removal. The "show" clip plays by default, MoveTo starts
 * one of the prepared flights, the landing plays a sound and the "hide" clip, and the end of that
 * clip destroys the node.
 */
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Foundation;

/// <summary>One of the coins that fly from a result to the HUD's counter.</summary>
public sealed class ResultCoinEffect : Effector
{
    const int FlightCount = 10;

    public Action<ResultCoinEffect>? OnEvent_ShowEnd;

    public static ResultCoinEffect GetInstance() => Templates.Instantiate<ResultCoinEffect>("Prefabs/Prefab_ResultCoin");

    /// <param name="velocityScale">The index of a flight; each bends differently.</param>
    public void MoveTo(int velocityScale)
    {
        StartEffect(velocityScale);
        // Setting this after the start is in time, because a flight waits for at least one frame's
        // end before it calls back. An index outside 0 to 9 starts no flight, so no landing
        // follows.
        callback = OnMoveEnd;
    }

    public void OnShowEnd() { }

    public void OnMoveEnd()
    {
        SoundManager.PlaySoundOneshot(ESoundID.tile_coin_match, false, 1);
        Node.Get<Animator>().Play("hide");
    }

    public void OnHideEnd() => Node.Destroy();

    public void stop()
    {
        // The halted flight never calls back, so the coin goes without sound or "hide" clip.
        StopEffect();
        Node.Destroy();
    }

    [Template("Prefabs/Prefab_ResultCoin")]
    static ResultCoinEffect Build()
    {
        var coin = Group(Icon(36, "UI/coin").Ref(out Node face)).Named("ResultCoin").OnLayer(Layers.Overlay + 1).Add<ResultCoinEffect>();
        // Even indexes bend right and odd ones left, ever wider: 0.06, -0.09, 0.12 and so on to
        // -0.33 for index 9.
        coin.m_EffectTypes =
            [.. Enumerable.Range(0, FlightCount).Select(i => LCEffectEX.Flight(0.6f, bend: (i % 2 == 0 ? 1 : -1) * 0.03f * (i + 2)))];
        coin.Node.Add<Animator>()
            .Default(new Clip("show", 0.25f).Scale(face, (0, 0), (0.25f, 1, Ease.OutBack)).AtEnd(coin.OnShowEnd))
            .Add(new Clip("hide", 0.18f).Scale(face, (0, 1), (0.18f, 1.6f)).Fade(face, (0, 1), (0.18f, 0)).AtEnd(coin.OnHideEnd));
        return coin;
    }
}
