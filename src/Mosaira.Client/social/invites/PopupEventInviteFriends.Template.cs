using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Social.SocialKit;

namespace Mosaira.Client.Social;

public sealed partial class PopupEventInviteFriends
{
    const float GaugeHeight = 260;

    [Template("Prefabs/Popup_EventInviteFriends")]
    static PopupEventInviteFriends Build()
    {
        var popup = Sheet<PopupEventInviteFriends>(Group(Blocker(), Dimmer().Ref(out Image vignette)), Panel(700, 416,
            Ribbon(TXT.popup_title, 340),
            Actor("Cast/Blue", "IDLE", 0.75f).At(-262, 22),
            // The next goal's card covers this one for as long as there is a next goal.
            Card(244, 88, Paragraph(17, 220, 72).Localized("INVITE_ALL_GOALS_REACHED")).At(-76, 96),
            Card(244, 88, Paragraph(17, 220, 72).Slot(TXT.friend_desc)).At(-76, 96).Slot(RT.friend_desc),
            Well(370, 134,
                Label(16, 340).Tint(Theme.SoftInk).At(0, 50).Slot(TXT.friend_list_title),
                RecycledList(350, 96, EventInviteFriendCell.Build).At(0, -14).Ref(out ScrollViewController list)).At(-138, -46),
            TextButton(BTN.invite_friend, TXT.bt_invite, Tone.Go, 250, 52).At(-138, -154),
            BuildRewards().At(192, -11),
            CloseButton(BTN.exit)).At(0, -16));
        (popup.m_ScrollView, popup.m_Vignette) = (list, vignette);
        return popup;
    }

    static Node BuildRewards() => Well(264, 342,
        Label(16, 130).Tint(Theme.SoftInk).At(58, 154).Slot(TXT.reward_title),
        Picture("UI/groove", 26, GaugeHeight).At(-40, 6).Slot(RT.reward_gauge_bg).With(
            Picture("UI/rounded", 16, 0).Tint(Theme.Gold).Anchor(0.5f, 0).Pivot(0.5f, 0).At(0, 5).Slot(RT.reward_gauge_fg)),
        Prototype(EventInviteGaugeRewardItem.Build).Node.At(-40, 11 - GaugeHeight / 2).Slot(RT.gauge_reward_item),
        Pill(170, 34,
            Label(15, 96).At(-24, 0).Slot(TXT.reward_gauge_desc),
            Label(22, 44, 30).Tint(Theme.Accent).At(50, 0).Slot(TXT.reward_gauge_count)).At(-20, -142)).Slot(RT.reward_info);
}
