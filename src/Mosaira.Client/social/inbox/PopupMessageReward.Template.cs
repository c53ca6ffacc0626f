using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Social;

public sealed partial class PopupMessageReward
{
    [Template("Prefabs/Popup_MessageReward")]
    static PopupMessageReward Build() => Dialog<PopupMessageReward>(400, 350,
        Row(14,
            Group(Rays(230).Slot(RT.effect), Glow(170), Group(Icon(80).Slot(IMG.rewardIcon)).Scaled(1.3f), Sparkles(150, 130))
                .Sized(150, 150),
            BonusSlot(IMG.item_bonus_1, TXT.item_bonus_1_cnt).Slot(RT.item_bonus_frame_1),
            Column(6, BonusSlot(IMG.item_bonus_up, TXT.item_bonus_up_cnt), BonusSlot(IMG.item_bonus_down, TXT.item_bonus_down_cnt))
                .Sized(130, 134).Slot(RT.item_bonus_frame_2)).At(0, 50),
        Ribbon(TXT.title),
        Well(336, 50, Paragraph(16, 290, 42).Scaled(1.1f).Slot(TXT.ht_info)).At(0, -56),
        Picture(ButtonArt(Tone.Go), 170, 44).Pressable(BTN.confirm).Scaled(1.15f).At(0, -120).With(
            Icon(26, "UI/heart").At(-60, 3).Slot(IMG.btn_send_ht_icon),
            Caption(18, 116).Slot(TXT.bt_text)),
        TextButton(BTN.goMessageBox, TXT.bt_gomessagebox, Tone.Quiet, 210).At(0, -120),
        CloseButton(BTN.exit));

    static Node BonusSlot(IMG icon, TXT count) =>
        Card(130, 64, Icon(48).At(-31, 1).Slot(icon), Label(20, 60).At(27, 0).Slot(count));
}
