/*
 * Lays out the parts of the template kit in two dialogs, so that a change to a part can be judged
 * by eye. Each shot hands Show a function that builds the screen, and Show attaches the result to
 * the popup canvas of a bare game. The parts get null for their names because nothing here looks
 * them up or presses them.
 */
using Mosaira.Client.Foundation;
using Mosaira.Harness;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Dev.Shots;

/// <summary>The template kit's parts, side by side.</summary>
static class KitShots
{
    /// <summary>
    /// Composed like a stage result. The outer stars mirror each other, at x -76 turned by 15 and
    /// at x 76 turned by -15, around a larger one at x 0.
    /// </summary>
    [Shot("KitDialog")]
    static void DialogParts(GameHarness game) => Show(game, () => Dialog<UIMono>(380, 320,
        Ribbon(null, 330).Saying("Stage 12 clear!"),
        Glow(240).At(0, 80),
        Icon(86, "UI/star").At(-76, 74).Turned(15), Icon(108, "UI/star").At(0, 86), Icon(86, "UI/star").At(76, 74).Turned(-15),
        Label(34, 240).Tint(Theme.Accent).Saying("147,435").At(0, 14),
        Well(266, 56, Row(8, Icon(40, "UI/coin"), Caption(21, 64).Saying("x300"), Icon(40, "UI/heart"), Caption(21, 40).Saying("x1")))
            .At(0, -42),
        Row(12, TextButton(null, null, Tone.Quiet, 118).Saying("Retry"), TextButton(null, null, Tone.Go, 158).Saying("Next")).At(0, -110),
        GlyphButton(null, "close", Tone.Stop, 44).Anchor(1, 1).At(-10, -10),
        Actor("Cast/Blue", "IDLE").At(-270, -165)));

    /// <summary>
    /// Tone buttons and glyph icons are listed from the enum and the resource folder, so a new one
    /// appears here without an edit but also makes its row longer. The sample texts in Korean,
    /// Japanese, Chinese, Thai and English are written in place, which shows the scripts together
    /// whatever language is set.
    /// </summary>
    [Shot("KitParts", AnyLanguage = true)]
    static void OtherParts(GameHarness game) => Show(game, () => Dialog<UIMono>(780, 420,
        Row(6, [.. Enum.GetValues<Tone>().Select(tone => TextButton(null, null, tone, 98, 44).Saying(tone.ToString()))]).At(0, 160),
        Row(2, [.. Runtime.Assets.Resources.List("UI/glyph_").Select(path => Icon(22, path))]).At(0, 116),
        Row(12, Pill(110, 32, Label(17, 90).Saying("2,480")), Plank(110, 36, Caption(17, 90).Saying("1:42")), Gauge(null, 160),
            Badge().Saying("3"),
            CheckBox("Check"), InputBox(null, 150).Saying("Nickname"), GlyphButton(null, "pause")).At(0, 66),
        Row(12, Card(230, 90, Paragraph(17, 210, 76).Saying("같은 그림의 타일 두 개를 골라 <color=#EE6A26>짝을 맞춰</color> 보세요.")),
            Well(230, 90, Paragraph(17, 210, 76).Saying("同じ絵のタイルを2つ選んで、ペアにしましょう。选择两块相同的牌。")),
            Balloon(230, 90, Paragraph(17, 210, 76).Saying("เลือกแผ่นกระเบื้องที่เหมือนกันสองแผ่นเพื่อจับคู่"))).At(0, -20),
        Paragraph(17, 400, 60).Saying("Pick two free tiles that match, and the mosaic of the meadow comes back piece by piece.")
            .At(-120, -130),
        Rays(130).At(240, -130).With(Icon(50, "UI/gem"))));

    /// <summary>
    /// Takes a function and not a finished screen, so that the parts are built only after Bare has
    /// started the game they need.
    /// </summary>
    static void Show(GameHarness game, Func<UIMono> screen)
    {
        game.Bare();
        Templates.Build(screen, PopupManager.Instance.m_PopupCanvasT);
    }
}
