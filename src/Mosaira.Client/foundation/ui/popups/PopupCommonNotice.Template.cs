/*
 * Builds the message box's parts without final places: Arrange sizes the panel and positions the
 * title, text and buttons each time Show fills it.
 */
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Foundation;

public sealed partial class PopupCommonNotice
{
    /// <summary>
    /// With a title, 11 extra lines reach it: 210 + 11 * 20 = 430.
    /// </summary>
    const float TallestBox = 430;

    [Template("Prefabs/Popup_CommonNotice")]
    static PopupCommonNotice Build() => Dialog<PopupCommonNotice>(Layers.MessageBox,
        Dimmer(),
        Panel(320, 210,
            Group(Picture("UI/crest", 132, 52).At(0, 14)).Slot(RT.TitleBack),
            Label(21, 270, 28).Tint(Theme.Accent).Pivot(0.5f, 0.2f).Slot(TXT.title),
            Paragraph(17, 272, 52).Slot(TXT.content),
            TextButton(BTN.left, TXT.left, Tone.Quiet, 132),
            TextButton(BTN.right, TXT.right, Tone.Go, 132),
            TextButton(BTN.center, TXT.center, Tone.Go, 150))
            .Slot(RT.back).PopIn(PlayOpenPopup_small));
}
