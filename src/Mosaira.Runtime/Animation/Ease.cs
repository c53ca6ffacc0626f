/*
 * Turns linear progress into eased progress. At settles the ends and the irregular eases itself,
 * and derives the in, out and in-out forms of the others from the single in-curve that In holds
 * for each family.
 */
namespace Mosaira.Runtime.Animation;

/// <summary>
/// The order matters: from InSine up to InOutBounce, At finds variant and family by arithmetic on
/// these values.
/// </summary>
public enum Ease
{
    Linear,

    /// <summary>Keeps the old value until the very end.</summary>
    Step,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    Spring,
}

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>Maps progress from 0 to 1 onto the share of the way covered, which some eases take beyond those bounds.</summary>
    public static float At(this Ease ease, float t)
    {
        // Makes both ends exact, which InExpo alone would miss at 0, and gives Step its jump at 1.
        if (t is <= 0 or >= 1)
            return Maths.Clamp01(t);
        if (ease is Ease.Linear or Ease.Step)
            return ease == Ease.Linear ? t : 0;
        if (ease == Ease.Spring)
            return 1 - MathF.Pow(1 - t, 3) * MathF.Cos(t * t * 3.5f * MathF.PI);

        // The rest come in threes: in, out, in-out.
        var variant = (ease - Ease.InSine) % 3;
        // OutCubic is 7 after InSine, so its variant is 1 and its family InCubic; at t = 0.5 it
        // gives 1 - 0.125 = 0.875.
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        _ => MathF.Abs(MathF.Cos((1 - t) * 3.5f * MathF.PI)) * t * t,
    };
}
