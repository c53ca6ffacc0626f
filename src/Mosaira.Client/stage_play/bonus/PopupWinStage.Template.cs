/*
 * Builds the popup for passing a friend on the map: both players' plates, a hammer, two cast
 * members and the buttons. The friend's plate and the hammer each carry an animator whose clip
 * waits for a bool set by ShowHammer. Everything but the backdrop sits in one group, which SetInfo
 * slides up.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

public sealed partial class PopupWinStage
{
    [Template("Prefabs/Popup_WinStage")]
    static PopupWinStage Build()
    {
        var friend = Plate("UI/card", IMG.rank_photo1_1, TXT.friendName1_1, TXT.rankNum1_1,
            OvertakeWidgets.Medals(IMG.badge_default1_1, IMG.badge_silver1_1, IMG.badge_bronze1_1)).At(0, 60);
        // The plate is itself a button, so HideObjects switches it off with the others and
        // ShowObjects must switch it on again. The blow drops it from 60 to -58 and shrinks it to
        // 0.76.
        friend.Having(new Button()).Slot(BTN.friend_box1_1)
            .Having(new Animator().OnBool("bPunched", true, "Punched").Add(new Clip("Punched", 0.6f)
            .Y(friend, (0, 60), (0.6f, -58, Ease.OutBack)).Scale(friend, (0, 1), (0.3f, 0.76f))
                .Rotate(friend, (0, 0), (0.15f, 16), (0.6f, -5))));
        // The low pivot makes the hammer swing about a point near its lower left corner. It draws
        // back to 45 degrees, then reaches -55 at 0.23 s, the moment at which ShowHammer starts
        // the friend's fall. Change both times together.
        var hammer = Icon(130, "AssetBundle/Texture/Item/5").Pivot(0.2f, 0.1f).Slot(RT.hammer);
        hammer.Having(new Animator().OnBool("bAttack1", true, "Strike")
            .Add(new Clip("Strike", 0.6f).Rotate(hammer, (0, 20), (0.12f, 45), (0.23f, -55, Ease.InCubic), (0.6f, -20))));

        var popup = Root<PopupWinStage>(OvertakeWidgets.Backdrop(), Group(
            Rays(520).At(0, 70).Slot(RT.light_effect),
            OvertakeWidgets.Title(TXT.title_condition),
            friend,
            Plate("UI/card_lit", IMG.my_photo, TXT.userName, TXT.rankNum, Icon(60, "Results/medal_mine")).Slot(RT.popup_mine)
                .With(Sparkles(340, 110)),
            Group(hammer).At(-150, 96).Slot(RT.HammerPos),
            Actor("Cast/Blue", "HAPPY_1").At(-280, -130),
            Actor("Cast/Bexo", "HAPPY_2").At(280, -130),
            OvertakeWidgets.Buttons(BTN.show_off, TXT.show_off, TXT.Rewards, TXT.yelvo_message, BTN.confirm, TXT.confirm))
                .Ref(out Node body));
        // SetInfo slides this group, so it has to be set before the popup is used.
        popup.m_Container = body;
        return popup;
    }

    static Node Plate(string card, IMG photo, TXT name, TXT stage, Node medal) => OvertakeWidgets.Plate(card, photo, name, stage, medal)
        .With(Label(17, 150).AlignLeft().Tint(Theme.SoftInk).Localized("COMPETITION_STAGE_PLACE").At(84, -18));
}
