/*
 * Lays out the clover race page and ties its nodes to the enums through which the rest of the
 * class reaches them. The rank and reward groups share one place on the right: SetupPopupMode
 * shows one of them, and OnRanking puts a table into it once the reply is in.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

public sealed partial class PopupCloverCollect
{
    /// <summary>
    /// The timer holds a calm and an urgent label, of which ShowTime activates one. The title's two
    /// clovers get their final places from SetTitle, which measures the text.
    /// </summary>
    [Template("Prefabs/Popup_CloverCollect")]
    static PopupCloverCollect Build() => Frame<PopupCloverCollect>(Dimmer(), Panel(600, 410,
        Group(
            Picture("Events/clover_field").At(0, 98).With(Actor("AssetBundle/Spine/AnimalFriends/Animal_2003", "IDLE", 0.72f).At(0, -56)),
            EventWidgets.Timer(170, Label(15, 130).Slot(TXT.time), Label(16, 130).Tint(Theme.Bad).Slot(TXT.time_brisola)).At(0, 26),
            Paragraph(15, 186, 58).At(0, -24).Slot(TXT.description1),
            Paragraph(13, 186, 52).Tint(Theme.SoftInk).At(0, -80).Slot(TXT.description2)).At(-180, 0),
        Group(Label(16, 170).At(0, 130).Slot(RT.rankTitle).Slot(TXT.rank)).At(104, 14).Slot(RT.rank),
        Group().At(104, 14).Slot(RT.reward),
        Group(
            Picture("UI/ribbon", 300, 68).Slot(IMG.titlebg),
            Label(26, 300, 40).At(0, 5.5f).Slot(TXT.titleShadow),
            Caption(26, 300, 40).At(0, 8).Slot(TXT.title),
            Group(Icon(30, "Events/clover").Turned(14).Slot(IMG.titleDeco01),
                Icon(30, "Events/clover").Pivot(0.25f, 0.5f).Slot(IMG.titleDeco02))
                .At(0, 21)).At(0, 205),
        TextButton(BTN.detail, TXT.detail, Tone.Quiet, 150, 44).At(-196, -152),
        TextButton(BTN.gameStart, TXT.gameStart, Tone.Go, 210).At(0, -152),
        TextButton(BTN.ranking, TXT.ranking, Tone.Quiet, 150, 44).At(196, -152),
        CloseButton(BTN.exit)));
}
