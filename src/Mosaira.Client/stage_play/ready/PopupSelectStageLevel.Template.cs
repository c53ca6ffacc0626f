/*
 * Lays out the level choice: a panel with the stage number, an intro line, three level buttons and
 * a close button. Level and Reward give the buttons a common build, while the slots let SetInfo
 * fill in texts and show rewards and ticks. The level buttons get no position here, because
 * Arrange places and shows those that are open.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

public sealed partial class PopupSelectStageLevel
{
    [Template("Prefabs/Popup_SelectStageLevel")]
    static PopupSelectStageLevel Build() => Root<PopupSelectStageLevel>(ResultWidgets.Twilight(), Group(
        Panel(410, 340).Slot(RT.backPanel),
        Picture("UI/crest", 132, 52).At(0, 170),
        Label(28, 280).At(0, 116).Slot(TXT.stageNum),
        Well(344, 234).At(0, -26).Slot(RT.backPanel2),
        Label(16, 320).At(0, 68).Slot(TXT.select_intro),
        Level(BTN.panel_normal, TXT.normal, Tone.Go, Icon(104, "Results/three_stars"), Actor("Cast/Tobble", "IDLE", 0.3f).At(0, -28)),
        Level(BTN.panel_gosu, TXT.gosu, Tone.Quiet, Icon(70, "Results/diamond"),
            Icon(44, "UI/tick").Slot(IMG.star_dia),
            Reward(IMG.first_reward_box_gosu, IMG.first_reward_item_gosu, TXT.first_reward_label_1, TXT.first_reward_Cnt_gosu)),
        Level(BTN.panel_dalin, TXT.dalin, Tone.Royal, Icon(70, "Results/ruby"),
            Icon(44, "UI/tick").Slot(IMG.star_ruby),
            Reward(IMG.first_reward_box_dalin, IMG.first_reward_item_dalin, TXT.first_reward_label_2, TXT.first_reward_Cnt_dalin)),
        GlyphButton(BTN.exit, "close", Tone.Stop, 44)).At(0, -14).PopIn());

    /// <summary>
    /// The footer holds what differs below the name: a character for the first level, a tick and a
    /// reward tag for the other two.
    /// </summary>
    static Node Level(BTN button, TXT name, Tone tone, Node emblem, params Node[] footer) =>
        ToneButton(button, tone, 138, 176, Glow(130).At(0, 42), emblem.At(0, 42), Caption(22, 120).At(0, -6).Slot(name),
            Group(footer).At(0, -50));

    /// <summary>
    /// The box slot goes on the whole tag, so switching that node off also hides the label, the gem
    /// and the count inside it.
    /// </summary>
    static Node Reward(IMG box, IMG item, TXT label, TXT count) =>
        ResultWidgets.RewardTag(Label(11, 78).Slot(label), Icon(24, "UI/gem").At(-14, 0).Slot(item),
            Label(16, 34).At(16, 0).Slot(count)).Slot(box);
}
