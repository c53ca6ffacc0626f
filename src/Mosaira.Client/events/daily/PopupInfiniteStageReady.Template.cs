/*
 * Builds the node tree of the ready popup: goal and prize cards on top, a row of skills in the
 * well, and the start button below. Nodes are tagged with slots that the other half of the class
 * uses to write texts and switch pictures. The skills are built in a loop, with enum values
 * reached by adding the slot number to that of the first skill.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

public sealed partial class PopupInfiniteStageReady
{
    /// <summary>
    /// The distance between two skills. Starting from -5, the four slots stand at -5, 57, 119 and
    /// 181.
    /// </summary>
    const float SkillPitch = 62;

    [Template("Prefabs/Popup_InfiniteStageReady")]
    static PopupInfiniteStageReady Build()
    {
        var popup = Root<PopupInfiniteStageReady>(
            Group(Goal().At(-94, 0), Prize().At(94, 0)).At(0, 56).Slot(RT.group_ready),
            DailyWidgets.Title(TXT.stage, TXT.day).Slot(RT.title_base).Ref(out Node title),
            Well(ResultWidgets.InnerWidth, 70,
                Label(15, 164).AlignLeft().Tint(Theme.Accent).At(-122, 21).Slot(TXT.skill_title),
                Paragraph(13, 164, 42).AlignLeft().At(-122, -11).Slot(TXT.ready_itemGuide))
                .With(Slots.Select(slot => Skill(slot).At(-5 + slot * SkillPitch, 0))).At(0, -81),
            ToneButton(BTN.GameStart, Tone.Go, 240, 52,
                Icon(34, "UI/heart").At(-78, 4),
                Caption(13, 62).At(-78, -11).Slot(TXT.free_box),
                Caption(26, 146).At(30, 0).Slot(TXT.start)).At(0, -146),
            CloseButton(BTN.exit));
        // SetInfo disables this animator; OpenCurtain enables it to fade in a new title when the
        // window is recalled.
        popup.m_titleAnimator = title.Add(new Animator().Add(new Clip("ready_fadein", 0.3f).Fade(title, (0, 0), (0.3f, 1))));
        return popup;
    }

    static Node Goal() => Card(176, 136,
        Icon(76, "Daily/layers").At(0, 22),
        Paragraph(16, 160, 42).At(0, -40).Slot(TXT.mission_info));

    /// <summary>The icon and its count are placed by code around (88, 64), which the inner group brings to the card's middle.</summary>
    static Node Prize() => Picture("UI/card_lit", 176, 136).Slot(IMG.reward_box).Pressable(BTN.reward).With(
        Label(15, 156).Tint(Theme.SoftInk).At(0, 46).Slot(TXT.reward),
        Group(Group(
            Icon(64).Scaled(0.64f).At(65, 66).Slot(IMG.reward_item),
            Icon(38, "UI/gem").Slot(IMG.reward_cash),
            Icon(38, "UI/coin").Slot(IMG.reward_coin),
            Icon(42, DailyWidgets.EndlessHeart).At(65, 65).Slot(IMG.reward_infinite),
            Icon(38, "UI/heart").At(66, 65).Slot(IMG.reward_ht),
            Icon(44, DailyWidgets.Wheel).At(60, 65).Slot(IMG.reward_roulette),
            Label(22, 46).Slot(TXT.rewardCnt),
            Paragraph(14, 52, 48).At(112, 64).Slot(TXT.rewardInfo)).At(-88, -64)).Scaled(1.55f).At(0, -12),
        DailyWidgets.Received(172, 132, Caption(18, 156).Slot(TXT.rewarded), IMG.reward_check).Slot(IMG.reward_dimd));

    /// <summary>
    /// Each slot holds a button for buying and a greyed one on the same spot, and OfferSkills
    /// activates one of the two. The badge is a sibling of both, so it can show over either. Adding
    /// the slot works only while skill1 to skill4 are consecutive in every enum used here. The
    /// pictures are found by item id, FirstSkill plus the slot.
    /// </summary>
    static Node Skill(int slot) => Group(
        ToneButton(BTN.skill1 + slot, Tone.Paper, 56, 62,
            Icon(38, $"AssetBundle/Texture/Item/{FirstSkill + slot}").At(0, 7),
            Picture("UI/bar_green", 50, 18).At(0, -20).Slot(IMG.skill1_buy + slot)
                .With(Caption(14, 46, 20).At(-0.7f, 1.5f).Slot(TXT.skill1_comment + slot))),
        ToneButton(BTN.skill1_dimd + slot, Tone.Off, 56, 62,
            Icon(40, $"AssetBundle/Texture/ItemShop/{FirstSkill + slot}_disable_shop").Faded(0.7f).Slot(IMG.skill1_dimd + slot)),
        Group(
            Icon(25, "UI/round_off").Slot(IMG.skill1_badge_dimd + slot),
            Badge(TXT.skill1_cnt + slot, 25).Slot(IMG.skill1_badge + slot)).At(20, 24))
        .PopIn(() => { }).Slot(RT.skill1_pos + slot);
}
