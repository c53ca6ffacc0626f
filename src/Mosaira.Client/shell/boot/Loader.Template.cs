/*
 * Builds the boot screen's node tree in code and hands its parts to the fields that the rest of
 * Loader works with. Build lays out a day title, a festival title, the logo, the login buttons,
 * the gauge, the company splash and the log viewer, with small methods supplying the larger
 * groups. The festival title, the gauge and the log viewer start hidden, so showing them is left
 * to later code. Values of IMG, TXT, RT and BTN given to slots and buttons tie nodes to the enums
 * that Loader declares.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shell.Scenery;

namespace Mosaira.Client.Shell;

public sealed partial class Loader
{
    /// <summary>
    /// Matches the top step of SetPrograss: 10 steps of 17.5 make a full gauge 175 wide, and the
    /// groove around it is 181 by 15.5, which leaves a margin of 3 on each side.
    /// </summary>
    const int GaugeSteps = 10;

    [Template(TemplatePath)]
    static Loader Build()
    {
        // The out variables catch nodes in the middle of the expression, and the assignments below
        // put them into fields that are null until then. The gold bar starts with no width and is
        // pinned at its left edge, so widening it makes it grow to the right only.
        var loader = Overlay<Loader>(Layers.Title,
            Blocker(),
            DayTitle().Ref(out var normal),
            FestivalTitle().Hidden().Ref(out var special),
            Group(Glow(520).Scaled(1.3f, 0.6f).Faded(0.7f).Slot(IMG.logo_bg), Picture("Title/logo").Slot(IMG.logo), Sparkles(480, 130, 5))
                .At(0, 132).Bobbing(5, 3.2f),
            LoginButtons().At(0, -128).Slot(RT.login_buttons),
            Picture("UI/groove", GaugeSteps * GaugeStepWidth + 6, GaugeHeight + 6).Scaled(1.3f).At(0, -220).Hidden().Ref(out var bar).With(
                Picture("UI/bar_gold", 0, GaugeHeight).Anchor(0, 0.5f).Pivot(0, 0.5f).At(3, 0).Ref(out var gauge)),
            CompanySplash().Ref(out var company),
            LogViewer.Build().Hidden().Ref(out var logViewer));
        (loader.m_Canvas, loader.m_QuillMoor, loader.reporter) = (loader.Node, company, logViewer);
        (loader.m_TitleNormal, loader.m_TitleSpecial) = ([normal], [special]);
        (loader.m_LoadingBar, loader.m_Gauge) = (bar, gauge);
        return loader;
    }

    static Node DayTitle() => Group(
        Backdrop("sky_day"),
        Clouds(),
        Backdrop("meadow"),
        Standing(Resident(1), "idle_1", 0.42f).At(-150, -50),
        Standing(Friend(2001), "IDLE", 0.42f).At(140, -44),
        Heroes("IDLE", "IDLE"),
        Petals());

    /// <summary>
    /// Puts its two side figures on the same spots as the day title and reuses its meadow, tinted
    /// violet, instead of a second picture.
    /// </summary>
    static Node FestivalTitle() => Group(
        Backdrop("sky_night"),
        Sparkles(850, 260, 10).At(0, 110),
        Backdrop("meadow").Tint(Color.Hex(0xb9a8e6)),
        Picture("Title/lanterns").Anchor(0.5f, 0.5f).Pivot(0.5f, 1).At(0, 240),
        Standing(Resident(5), "happy", 0.42f).At(-150, -50),
        Standing(Resident(4), "happy", 0.42f).At(140, -44),
        Heroes("DANCE_01", "DANCE_02"));

    /// <summary>
    /// The negative horizontal scale mirrors Bexo. Only the first two figures take their clips from
    /// the caller; Tobble waves in both titles.
    /// </summary>
    static Node Heroes(string blueClip, string bexoClip) => Group(
        Standing(Blue, blueClip, 1.3f).At(-300, -206),
        Standing(Bexo, bexoClip, 1.22f).Scaled(-1, 1).At(250, -200),
        Standing(Tobble, "WAVE", 0.6f).At(358, -218));

    /// <summary>
    /// The reward pill is a child of the Sns button, so it moves with it: -35 below a button at -14
    /// puts it at -49 in this group.
    /// </summary>
    static Node LoginButtons() => Group(
        Group(ToneButton(BTN.guest, Tone.Go, 236, 66, Caption(30, 200, 46).Slot(TXT.guestLabel))).Pulsing(1.04f).At(0, 50),
        ToneButton(BTN.Sns, Tone.Quiet, 236, 46,
                Glyph("person", 26).At(-92, 0).Slot(IMG.fbIcon), Caption(17, 178).At(14, 0).Slot(TXT.SnsStatus))
            .At(0, -14)
            .With(Pill(172, 27,
                Label(13, 96).At(-28, 0).Slot(TXT.LoginRewardLabel),
                Icon(24, "UI/gem").At(34, 0).Slot(IMG.LoginRewardIcon),
                Label(14, 34).Tint(Theme.Accent).At(63, 0).Slot(TXT.LoginRewardCnt)).At(0, -35).Slot(RT.Reward)),
        GlyphButton(BTN.apple, "lock", Tone.Off).At(148, -14));

    static Node CompanySplash()
    {
        var logo = Picture("Title/quillmoor");
        var entrance = new Clip("Appear", 0.6f).Fade(logo, (0, 0), (0.35f, 1)).Scale(logo, (0, 0.9f), (0.6f, 1, Ease.OutBack));
        return Fill(Theme.Paper, Canvas.DefaultWidth + 2, Canvas.DefaultHeight + 2).With(logo.Playing(entrance));
    }
}
