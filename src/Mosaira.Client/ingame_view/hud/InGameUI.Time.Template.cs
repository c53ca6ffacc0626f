/*
 * Builds the time gauge with its stars and clock, and the alarm for when time runs short. The
 * builders fill the star, timer and alarm animators and the siren field, which the rest of the
 * class drives. Several groups hold no picture and only mark where moving parts start or end.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.InGameView;

public sealed partial class InGameUI
{
    Node BuildTimeGauge()
    {
        const float Left = -176, Right = 228;
        // Each mark stacks a full star on an empty one. ToArray keeps them single: the marks are
        // walked twice below, and a lazy selection would build new stars the second time, apart
        // from the animated ones.
        var marks = StarMarks.Select(mark => Group(Icon(24, "UI/star_empty"), Icon(28, "UI/star")).Slot(mark)).ToArray();
        // Only the upper, full star is animated, so a lost star uncovers the empty one.
        _stars = [.. marks.Select(mark => StarAnimator(mark.Children[1]))];

        var clock = Caption(18, 60, 26).At(-211, 0).Slot(TXT.time);
        var light = Glow(110).At(-211, 0).Faded(0).Slot(IMG.plus_time_light);
        var gain =
            Group(Icon(20, ItemArt + "2").At(-30, 0).Slot(IMG.plus_time), Caption(16, 60).Tint(Theme.Gold).At(12, 0).Slot(TXT.addTime));
        // Both time bars start at zero width from the groove's left end. The src and dst groups
        // mark its two ends, 404 apart.
        var gauge = Plank(492, 29,
            Picture("UI/groove", Right - Left + 6, GaugeHeight + 6).At((Left + Right) / 2, 0),
            Picture("Stage/sprig").Scaled(-1, 1).Slot(RT.ice_left),
            Picture("Stage/sprig").Slot(RT.ice_right),
            LeftBar("green", 0, GaugeHeight).At(Left, 0).Slot(RT.ui_high_gage),
            LeftBar("blue", 0, 0).At(Left, 0).Slot(RT.ui_extra_high_gage),
            light, clock,
            Group().At(Left, 0).Slot(RT.src), Group().At(Right, 0).Slot(RT.dst),
            Group().Slot(RT.gagePos_left), Group().Slot(RT.gagePos_right),
            Group().At(-247, 2).Slot(RT.ice_left_src), Group().At(247, 2).Slot(RT.ice_right_src),
            Group().At(-150, 0).Slot(RT.BonusStartPos));
        gauge.With(marks).With(gain.At(-130, 0).Faded(0));
        // The idle clip has no length: it puts gain, light and clock straight back to rest, even
        // when a time-up was cut short.
        m_Timer_Ani = gauge.Add(new Animator().Add(
            new Clip("timer_idle", 0).Fade(gain, (0, 0)).Fade(light, (0, 0)).Scale(clock, (0, 1)),
            new Clip("timer_time_up", 1.2f).Flash(light, 0, 0.5f).Scale(clock, (0, 1.4f), (0.3f, 1, Ease.OutBack))
                .Fade(gain, (0.9f, 1), (1.2f, 0)).Scale(gain, (0, 0.4f), (0.25f, 1, Ease.OutBack))));
        return gauge.Scaled(1.22f).Slot(RT.ui_high_bar_base);
    }

    /// <summary>
    /// The held clip also resets height, turn and opacity, because a lost star ends 60 lower,
    /// turned by 200 and invisible; without that it could not come back.
    /// </summary>
    static Animator StarAnimator(Node star) => star.Add(new Animator().Add(
        new Clip(StarHeld, 0.35f).Scale(star, (0, 0.4f), (0.35f, 1, Ease.OutBack)).Y(star, (0, 0)).Rotate(star, (0, 0)).Fade(star, (0, 1)),
        new Clip(StarLost, 0.7f).Y(star, (0, 0), (0.15f, 7, Ease.OutQuad), (0.7f, -60, Ease.InQuad))
            .Rotate(star, (0, 0), (0.7f, 200)).Fade(star, (0.4f, 1), (0.7f, 0))));

    Node BuildHurryUp()
    {
        // An offset of 35, half the height of the lights, sets them flush with the screen's edges.
        var red = Group(
            Picture("Stage/edge_light", 1000, 70).Anchor(0.5f, 1).At(0, -35).Slot(RT.hurryup_red_top),
            Picture("Stage/edge_light", 1000, 70).Anchor(0.5f, 0).At(0, 35).Scaled(1, -1).Slot(RT.hurryup_red_bottom),
            Picture("Stage/vignette").Stretch().Tint(Theme.Bad.WithAlpha(0.6f)).Slot(IMG.eft_warning_light)).Stretch();
        var sign = Picture(ButtonArt(Tone.Stop), 96, 36).At(RightColumn, 2).Slot(IMG.hurryupSign)
            .With(Caption(17, 84).Localized("STAGE_HURRY").At(0, 2));
        // The loop's first and last values agree, 0.2 for the fade and 0.94 for the scale, so it
        // repeats without a jump.
        m_HurryUp_Ani = Group(red, sign).Stretch().Hidden()
            .Playing(new Clip("Alarm", 0.9f, loop: true).Fade(red, (0, 0.2f), (0.3f, 1), (0.9f, 0.2f))
            .Scale(sign, (0, 0.94f), (0.3f, 1.05f), (0.9f, 0.94f)));
        // The siren stays outside the alarm's group, so showing the alarm does not start it; it
        // has to be made active by itself.
        var siren = Actor("Stage/Siren").At(RightColumn, 22).Ref(out m_Siren);
        m_Siren.Node.Active = false;
        return Group(m_HurryUp_Ani, siren).Stretch();
    }
}
