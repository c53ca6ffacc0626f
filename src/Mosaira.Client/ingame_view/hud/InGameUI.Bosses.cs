/*
 * Shows a health bar over either of two bosses and keeps it there while the boss moves. Showing a
 * gauge starts a fade that ends by hiding it, while a separate routine copies the boss's position
 * to the frame. Both routines are kept with their gauge, so a new call can stop the one before it.
 * A hidden gauge goes on following its boss, ready for the next hit.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Runtime;

namespace Mosaira.Client.InGameView;

// The hit-point gauges that follow the bosses.
public sealed partial class InGameUI
{
    const float HP_WIDTH = 78, HpHeight = 9;
    const float LowHp = 0.2f;
    const float GaugeAboveBoss = 70;
    const int BothBosses = -1;

    readonly BossGaugeParts[] _bossGauges =
        [new(RT.BossHP, RT.BossGauge, RT.BossGauge_low), new(RT.BossHP2, RT.BossGauge2, RT.BossGauge2_low)];

    /// <summary>
    /// Takes health as a share from 0 to 1, so 0.5 makes the bar 39 wide. Both bars get the width,
    /// so neither is stale when ChooseBar swaps them. An index without a gauge is ignored.
    /// </summary>
    public void SetBossHP(float inP, int bossIndex)
    {
        if (_bossGauges.ElementAtOrDefault(bossIndex) is not { } gauge)
            return;
        ChooseBar(gauge, inP);
        Rt(gauge.Bar).Size = Rt(gauge.LowBar).Size = new(inP * HP_WIDTH, HpHeight);
    }

    public void showBossHpGauge(float p, int bossIdx)
    {
        if (_bossGauges.ElementAtOrDefault(bossIdx) is not { } gauge)
            return;
        ChooseBar(gauge, p);
        Rt(gauge.Frame).Active = true;
        Rt(gauge.Frame).Opacity = 1;
        // An older fade left running would fight over the opacity and hide the gauge too early.
        gauge.Fading?.Stop();
        gauge.Fading = StartRoutine(Co_FadeBossHp(p, bossIdx));
    }

    public void hideBossHpGauge(float p, int bossIdx)
    {
        foreach (var (_, gauge) in _bossGauges.Index().Where(entry => bossIdx == BothBosses || entry.Index == bossIdx))
            Rt(gauge.Frame).Active = Rt(gauge.Bar).Active = Rt(gauge.LowBar).Active = false;
        if (p <= 0)
            StopTrackBossForIndex(bossIdx);
    }

    public void StartTrackBoss(Node bossT, int bossIdx)
    {
        // Index 0 takes the first gauge and any other index the second. The old routine stops
        // first, or two bosses would pull at one frame.
        var gauge = _bossGauges[bossIdx == 0 ? 0 : 1];
        gauge.Tracking?.Stop();
        gauge.Tracking = StartRoutine(Co_TrackBossPosition(Rt(gauge.Frame), bossT));
    }

    /// <summary>Does nothing: a gauge follows its boss until the boss is gone or the gauge has faded out empty.</summary>
    public void StopTrackBoss(int bossIndex) { }

    public void StopTrackBossForIndex(int bossIndex) => _bossGauges.ElementAtOrDefault(bossIndex)?.Tracking?.Stop();

    static IEnumerator Co_TrackBossPosition(Node frame, Node boss)
    {
        while (boss.IsAlive())
        {
            frame.Position = boss.Position + new Vector3(0, GaugeAboveBoss, 0);
            yield return null;
        }
    }

    /// <summary>
    /// One bar shows at a time; a health of exactly 0.2 already counts as low.
    /// </summary>
    void ChooseBar(BossGaugeParts gauge, float hp)
    {
        Rt(gauge.LowBar).Active = hp <= LowHp;
        Rt(gauge.Bar).Active = hp > LowHp;
    }

    IEnumerator Co_FadeBossHp(float hp, int bossIndex)
    {
        const int FadeFrames = 100;
        yield return Wait.Seconds(1.5f);
        // The fade counts frames, not seconds, so its length follows the frame rate. Opacity gets
        // down to 0.01, and then the gauge is hidden. The health is the one given when the gauge
        // was shown; at zero, hiding also ends the tracking.
        for (var frame = 0; frame < FadeFrames; frame++)
        {
            Rt(_bossGauges[bossIndex].Frame).Opacity = 1 - (float)frame / FadeFrames;
            yield return null;
        }
        hideBossHpGauge(hp, bossIndex);
    }

    sealed record BossGaugeParts(RT Frame, RT Bar, RT LowBar)
    {
        public Routine? Fading { get; set; }
        public Routine? Tracking { get; set; }
    }
}
