/*
 * Builds the clear popup and gives the show the objects it animates. Build makes the two reels
 * first, places them in the sheet, and then stores their animators, the theatre, the confetti and
 * the multiplier pictures on the popup. The helpers build the pieces with their clips, whose names
 * and timings are a contract with the routines that play them: coinIdle, xIdle, getCoin, noCoin
 * and the stop flag are looked up by text. Many pieces start hidden or share a place, and the show
 * or the popup's data decides which is seen.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Assets;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

public sealed partial class PopupStageNewClearPopup
{
    /// <summary>
    /// The pictures run from x0 to x10, so a multiplier is also its index in m_xImgs.
    /// </summary>
    const int MultiplierCount = 11;
    const float ReelPitch = 40;
    const float GemSize = 40;

    static readonly Color OpenedGlow = Color.Hex(0xff5a7a).WithAlpha(0.5f);

    [Template("Prefabs/Popup_StageNewClearPopup")]
    static PopupStageNewClearPopup Build()
    {
        // The result comes first because a reel rests on its first face. The other four are
        // passing faces that FillReels supplies.
        var coinReel = Reel("coinIdle",
            Array.ConvertAll([TXT.coinPic, TXT.coin1, TXT.coin2, TXT.coin3, TXT.coin4], slot => Label(24, 60).Slot(slot)));
        var xReel = Reel("xIdle", Array.ConvertAll([IMG.xpic, IMG.x0, IMG.x1, IMG.x2, IMG.x3], slot => Icon(30).Slot(slot)));
        var popup = Root<PopupStageNewClearPopup>(
            Dimmer(),
            ResultWidgets.SideSheet(RT.RankPanel, RT.eventBanner, ResultWidgets.RankingTitle(),
                Group(ResultWidgets.Ranking(IMG.left_cover, IMG.right_cover, BTN.yelvo_login, BTN.invite, TXT.invite))
                    .Slot(RT.rankingInfo)),
            ResultWidgets.MainSheet(RT.Container,
                ResultWidgets.Theatre("backdrop_clear", 1,
                    Glow(250).With(Rays(330).Spinning(16), Sparkles(260, 110, 7)).At(0, 22).Slot(IMG.clear_bonus_time),
                    Stars().At(0, 22), Score().At(0, -42)).Ref(out ResultTheatre theatre),
                Title(),
                Well(ResultWidgets.InnerWidth, 56,
                    Group(Icon(38, "UI/coin").At(-176, 0), coinReel.At(-110, 0), xReel.At(-26, 0), Label(26, 30).Saying("=").At(36, 0),
                        Total())
                        .Slot(RT.coinRoulette),
                    Group(Icon(34, "UI/coin").At(-186, 0), Paragraph(15, 356, 44).At(20, 0).Slot(TXT.noCoin)).Slot(RT.noCoin)).At(0, -76),
                FirstReward().At(-176, -140),
                RetryButton().At(-40, -140),
                TextButton(BTN.nextStage, TXT.nextStage, Tone.Go, 162, 56).At(135, -140),
                CloseButton(BTN.exit),
                Confetti(90).At(0, 60).Hidden().Ref(out Node confetti)));
        (popup.m_Theatre, popup._confetti) = (theatre, confetti);
        (popup.m_coinAni, popup.m_xAni) = (coinReel.Get<Animator>(), xReel.Get<Animator>());
        // The slot can be looked up only once the popup and its tree exist, so this follows Root.
        popup.m_totalCoin = popup.Rt(RT.totalCoin).Get<Animator>();
        popup.m_xImgs = [.. Enumerable.Range(0, MultiplierCount).Select(value => Resources.Sprite($"Results/x{value}"))];
        return popup;
    }

    /// <summary>The words beside the number are lettering on empty images, so that every language has its own.</summary>
    static Node Title() => Ribbon(TXT.stageNum, 320).With(Group(
        Icon(0).Slot(IMG.stage).With(Caption(26, 110, 40).AlignRight().Localized("STAGE_CLEAR_TITLE_BEFORE").At(-22, 0)),
        Icon(0).Slot(IMG.clear).With(Caption(26, 110, 40).AlignLeft().Localized("STAGE_CLEAR_TITLE_AFTER").At(22, 0))).At(0, -48));

    /// <summary>
    /// The middle star comes last because it overlaps its neighbours: it reaches 45 units to each
    /// side, and theirs begin at about 33. The order of landing follows the slot numbers, not this
    /// list.
    /// </summary>
    static Node Stars() => Group(
        PlainStar(RT.Star_normal1, 70).At(-68, -6).Turned(14),
        PlainStar(RT.Star_normal3, 70).At(68, -6).Turned(-14),
        PlainStar(RT.Star_normal2, 90).At(0, 8),
        GemSocket("diamond", RT.Star_diamond, RT.Star_diamond_lock, RT.Star_diamond_unlock).At(-126, 34),
        GemSocket("ruby", RT.Star_ruby, RT.Star_ruby_lock, RT.Star_ruby_unlock).At(126, 34));

    static Node PlainStar(RT slot, float size)
    {
        // The burst and the star's face share the hidden slot, so activating the slot starts the
        // landing with both. The empty star lies outside it and stays visible underneath.
        var star = Group(ResultWidgets.Burst().Hidden().Ref(out Node burst), Icon(size, "UI/star").Ref(out Node face)).Slot(slot).Hidden();
        return Group(Icon(size, "UI/star_empty").Faded(0.8f), star.Playing(ResultWidgets.Landing(face).Show(burst, 0.16f)));
    }

    static Node GemSocket(string kind, RT gem, RT padlock, RT unlock)
    {
        // The glow that tells of a level now open stands round the socket, while the breaking lock stands where the padlock was.
        var opened = Glow(GemSize * 1.9f).Tint(OpenedGlow).Pulsing().At(-GemSize * 0.24f, GemSize * 0.22f)
            .Named(ResultWidgets.Flourish).Hidden();
        // The glow's offset cancels that of the group round it: with a size of 40, the group sits
        // at (9.6, -8.8) and the glow at (-9.6, 8.8), which puts it back in the socket's centre.
        var breaking = Group(opened, ResultWidgets.Burst().Hidden().Ref(out Node burst),
            Glyph("lock", GemSize * 0.55f).Ref(out Node shackle));
        // The lock shakes for 0.25 seconds, then bursts, grows and fades by 0.6. The clip moves
        // the shackle alone, so the glow stays when the lock has gone.
        breaking.At(GemSize * 0.24f, -GemSize * 0.22f).Slot(unlock).Hidden().Playing(new Clip("Unlock", 0.6f)
            .Rotate(shackle, (0, 0), (0.06f, 18), (0.12f, -18), (0.18f, 18), (0.25f, 0)).Show(burst, 0.25f)
            .Scale(shackle, (0, 1), (0.25f, 1.3f), (0.6f, 2.2f)).Fade(shackle, (0.25f, 1), (0.6f, 0)));
        // The gem is 4 units larger than its socket, so it covers the empty picture once it is
        // shown.
        return Group(Icon(GemSize, $"Results/{kind}_empty"), ResultWidgets.GemLock(padlock, GemSize), breaking,
            ResultWidgets.Gem(gem, $"Results/{kind}", GemSize + 4));
    }

    static Node Score() => Group(
        Group(Caption(34, 170, 44).Tint(Theme.Gold).Slot(TXT.score)).Slot(RT.scoreSet),
        Group(Pill(78, 28,
            Icon(24, "UI/gem").At(-18, 0).Slot(IMG.bonus_item_ruby),
            Icon(24, "UI/heart").At(-18, 0).Slot(IMG.bonus_item_ht),
            Label(17, 36).At(14, 0).Slot(TXT.bonus_item_cnt)).At(0, -6)).Slot(RT.bonus_base));

    /// <summary>A strip of faces behind a window. It rests on the first, and shows a question mark until it has turned.</summary>
    static Node Reel(string turning, Node[] faces)
    {
        var strip = Group([.. faces.Select((face, i) => face.At(0, i * ReelPitch))]);
        var mystery = Label(24, 40).Tint(Theme.SoftInk).Saying("?");
        // Five faces give 4 * 40 = 160, the shift that brings the last face into the window.
        var top = (faces.Length - 1) * ReelPitch;
        // While turning, the strip runs from -160 to -40, from the last face to the second, so the
        // result at 0 is not given away. Setting stop plays settle, which runs the strip down to 0
        // and slightly overshoots. The window is 38 high, less than the pitch of 40, so at rest
        // one face fills it.
        return Picture("UI/field", 76, 44).With(Group(strip, mystery).Sized(72, 38).Clipped().At(0, -1)).Having(new Animator()
            .Add(new Clip(turning, 0.16f, loop: true).Hide(mystery).Y(strip, (0, -top), (0.16f, -ReelPitch, Ease.Linear)),
                new Clip("settle", 0.4f).Y(strip, (0, -top), (0.4f, 0, Ease.OutBack)))
            .OnBool("stop", true, "settle", from: turning));
    }

    static Node Total()
    {
        var sum = Group(Icon(42, "UI/coin").At(-44, 0), Caption(28, 100).AlignLeft().At(32, 0).Slot(TXT.totalCoin));
        // The clips change the inner group and leave the slot itself alone. A gain pops up from a
        // fifth of its size; no gain fades in to 0.55 and stays dim.
        return Group(sum).At(124, 0).Slot(RT.totalCoin).Having(new Animator().Add(
            new Clip("getCoin", 0.4f).Scale(sum, (0, 0.2f), (0.4f, 1, Ease.OutBack)),
            new Clip("noCoin", 0.4f).Fade(sum, (0, 0), (0.4f, 0.55f))));
    }

    /// <summary>
    /// The tag acts as the challange button, so pressing the reward does the same as pressing
    /// retry. The coin stands alone in the middle, while the other item sits to the left to leave
    /// room for its count.
    /// </summary>
    static Node FirstReward() => Group(
        Picture("UI/spark", 16, 16).At(38, 22).Slot(IMG.first_reward_box_challange),
        ResultWidgets.RewardTag(Label(11, 78).Localized("REWARD_LABEL"),
            Icon(24, "UI/coin").Slot(IMG.reward_coin_challange),
            Icon(24, "UI/gem").At(-14, 0).Slot(IMG.first_reward_item_challange),
            Label(16, 34).At(16, 0).Slot(TXT.first_reward_Cnt_challange)).ActingAs(BTN.challange)).Slot(RT.challange_first_reward);

    static Node RetryButton() => ToneButton(BTN.challange, Tone.Quiet, 176, 56,
        Icon(50, "Results/three_stars").At(-52, 0).Slot(IMG.star3),
        Icon(28, "UI/star").At(-52, 7).Slot(IMG.normal),
        Icon(28, "Results/diamond").At(-52, 7).Slot(IMG.gosu),
        Icon(28, "Results/ruby").At(-52, 7).Slot(IMG.dalin),
        Caption(12, 54).At(-52, -13).Slot(TXT.level),
        Caption(20, 100).Slot(TXT.challange));
}
