/*
 * Builds the node tree of the clear popup and ties it to the rest of the class by slot: nodes are
 * tagged with RT, TXT, IMG and BTN values, and SetInfo and its helpers find them again by those
 * values. The confetti and the title's animator are kept in fields instead. Several nodes are
 * stacked on one spot, and the code that fills the popup decides which of them show.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

public sealed partial class PopupInfiniteStageClear
{
    [Template("Prefabs/Popup_InfiniteStageClear")]
    static PopupInfiniteStageClear Build()
    {
        var popup = Root<PopupInfiniteStageClear>(
            Group(DailyWidgets.RibbonText().Localized("DAILY_STAGE_CLEAR_TITLE")).Anchor(0.5f, 1).Slot(RT.clear).Ref(out Node title),
            Group(Headline()).At(-105, 0).Ref(out Node headline),
            Well(ResultWidgets.InnerWidth, 62, Earnings()).At(0, -79),
            TextButton(BTN.retry, TXT.retry, Tone.Quiet, 220, 54).At(0, -143),
            TextButton(BTN.next, TXT.next, Tone.Go, 220, 54).At(0, -143),
            CloseButton(BTN.exit),
            Confetti(90).At(0, 60).Ref(out Node confetti));
        popup.m_Particle = confetti;
        // The title is built at alpha 0, so it stays unseen until clear_fadein plays. The fade-out
        // takes the headline along and ends it 0.1 s before the title.
        popup.m_titleAnimator = title.Faded(0).Add(new Animator().Add(
            new Clip("clear_fadein", 0.3f).Fade(title, (0, 0), (0.3f, 1)),
            new Clip("clear_fadeout", 0.3f).Fade(title, (0, 1), (0.3f, 0)).Fade(headline, (0, 1), (0.2f, 0))));
        return popup;
    }

    /// <summary>
    /// SetInfo moves and scales the outer group, group_stage, while the inner one keeps its own
    /// lift of 28. The x of 105 set there cancels the -105 given in Build, which centres the
    /// headline.
    /// </summary>
    static Node Headline() => Group(Group(
        Caption(26, 106).AlignRight().Localized("STAGE_CLEAR_TITLE_BEFORE").Slot(RT.clear_text_stage),
        Caption(26, 106).AlignLeft().Localized("STAGE_CLEAR_TITLE_AFTER").Slot(RT.clear_text_clear),
        Caption(52, 54).Tint(Theme.Gold).At(0, 77).Slot(TXT.stage_num),
        Icon(84, "Daily/cup").At(0, -2)).At(0, 28)).Slot(RT.group_stage);

    /// <summary>
    /// The item icon is built without a picture, because ShowPrize chooses it from the prize.
    /// </summary>
    static Node Earnings() => Group(
        Label(15, 96).AlignRight().Pivot(1, 0.5f).Slot(TXT.getCoin),
        Group(Icon(28, "UI/coin").Slot(RT.result_icon_coin), Label(18, 62).Saying("+0").At(14, 0).Slot(TXT.reward_price))
            .Slot(RT.coin_reward_box),
        Fill(Theme.SoftInk.WithAlpha(0.4f), 2, 40).At(4, 0).Slot(IMG.clear_line),
        Group(
            Group(Paragraph(15, 96, 44).Tint(Theme.Accent).Slot(TXT.firstClear)).At(-92, 0).Slot(RT.firstClearTagBox),
            Icon(28, "UI/coin").Slot(IMG.reward_coin),
            Icon(64).Scaled(0.55f).Slot(IMG.reward_item),
            Icon(30, "UI/heart").Slot(IMG.reward_ht),
            Icon(30, "UI/gem").Slot(IMG.reward_ruby),
            Icon(34, DailyWidgets.EndlessHeart).At(-20, 0).Slot(IMG.reward_infinite),
            Icon(48, DailyWidgets.Wheel).Slot(IMG.reward_roulette),
            Label(18, 54).Slot(TXT.rewardCnt),
            Label(16, 50).At(24, -2).Slot(TXT.infiniteTime)).At(156, -2).Slot(RT.first_clear_reward_box)).Slot(RT.group_score);
}
