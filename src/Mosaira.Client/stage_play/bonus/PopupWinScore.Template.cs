/*
 * Builds the popup for a beaten score: the friend's row above, the player's row below, Bexo at the
 * side and the buttons. The climb of the player's row is a clip that waits for the bool bAction,
 * which ShowAction sets. The enum slots let SetInfo fill the rows.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

public sealed partial class PopupWinScore
{
    [Template("Prefabs/Popup_WinScore")]
    static PopupWinScore Build()
    {
        var friend = OvertakeWidgets.Plate("UI/card", IMG.photo_friend, TXT.friendName, TXT.friendRankNum,
                OvertakeWidgets.Medals(IMG.friend_badge_default_friend, IMG.friend_badge_silver, IMG.friend_badge_bronze_friend))
            .With(Score(TXT.friendScore, IMG.star_normal_fr, IMG.star_gosu_fr, IMG.star_dalin_fr)).At(0, 64).Slot(RT.boxFriend);
        var mine = OvertakeWidgets.Plate("UI/card_lit", IMG.photo_mine, TXT.myName, TXT.myRankNum,
                Group(Icon(60, "Results/medal_mine").Slot(IMG.badge_me), Icon(60, "Results/medal_1").Slot(IMG.my_rank_crown)))
            .With(Score(TXT.myScore, IMG.star_normal_my, IMG.star_gosu_my, IMG.star_dalin_my), Sparkles(340, 110)).At(0, -50)
                .Slot(RT.boxMine);
        // Times count from the moment bAction is set. The player's row waits 0.95 s, then rises
        // from -50 to 64, the friend's height, by 1.4 s. ShowAction sends the friend's row away
        // 0.9 s after setting bAction, just before the climb, so the two timings must change
        // together.
        var climb = new Clip("Climb", 1.5f).Y(mine, (0.95f, -50), (1.4f, 64, Ease.OutBack)).Scale(mine, (0.95f, 1), (1.4f, 1.1f));

        var popup = Root<PopupWinScore>(
            OvertakeWidgets.Backdrop(),
            Rays(520).At(0, 64).Slot(RT.effect_light),
            OvertakeWidgets.Title(TXT.title_pass_score),
            Group(friend, mine).Slot(RT.obj).Having(new Animator().Add(climb).OnBool("bAction", true, climb.Name)),
            Caption(20, 460, 60).Wrapped().Set<Text>(text => text.Color = Color.Gray).At(0, -52).Slot(TXT.intro),
            Actor("Cast/Bexo").At(256, -20).Ref(out Skeleton bexo),
            OvertakeWidgets.Buttons(BTN.show_off, TXT.show_off, TXT.show_off_money, TXT.yelvo_message, BTN.confirm, TXT.confirm));
        // ShowAction plays Bexo's animations through this field, which is null until it is set
        // here.
        popup.bexo = bexo;
        return popup;
    }

    /// <summary>
    /// The three marks get no positions of their own, because ShowRow leaves just one of them
    /// enabled.
    /// </summary>
    static Node Score(TXT score, IMG normal, IMG ace, IMG hero) => Group(
        Icon(26, "UI/star").Slot(normal), Icon(26, "Results/diamond").Slot(ace), Icon(26, "Results/ruby").Slot(hero),
        Caption(22, 118).AlignLeft().At(78, 0).Slot(score)).At(22, -18);
}
