/*
 * Lays out the three columns of a row of friends. BuildColumn draws each from the slots of the
 * first column, which In shifts to the column's own, so the enums must list each column's slots in
 * the same order. Columns 0, 1 and 2 lie at x = -195, 0 and 195.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Social.SocialKit;

namespace Mosaira.Client.Social;

public sealed partial class FriendsSelectGlobalCell
{
    internal static FriendsSelectGlobalCell Build() =>
        Cell<FriendsSelectGlobalCell>(588, 76, BuildColumn(0), BuildColumn(1), BuildColumn(2));

    static Node BuildColumn(int column) => Picture(ButtonArt(Tone.Quiet), 190, 70).Pressable(BTN.Select_1 + column).With(
        Group(
            Portrait(In(column, IMG.photo_1), 46),
            Picture("UI/dot", 48, 48).Tint(Theme.Paper.WithAlpha(0.45f)).Slot(In(column, IMG.disableFrame_1)),
            Picture("UI/round_paper", 24, 24).At(19, -15).Slot(In(column, IMG.picFrame_1)),
            DoneMark(26).At(19, -15).Slot(In(column, IMG.SelectMark_1))).At(-58, 3),
        Caption(18, 108).AlignLeft().Anchor(0, 0.5f).Pivot(0, 0.5f).Slot(In(column, TXT.userName_1)),
        Glyph("clock", 18).At(-14, -8).Slot(In(column, IMG.timerIcon_1))
            .With(Label(15, 84).AlignLeft().At(54, 0).Slot(In(column, TXT.leftTime_1)))).At(195 * (column - 1), -1);
}
