/*
 * Builds the notice dialog's node tree, in which the picture, the lone text and the reward group
 * share one area and SetInfo decides what shows. Slot and Pressable tie each node to an enum
 * value, and the code that fills the dialog reaches it by that value alone.
 */
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Foundation;

public sealed partial class PopupNotice
{
    /// <summary>
    /// Show instantiates by this same path, so the two strings have to change together. The tick
    /// and its caption sit inside the RT.CheckBox group and vanish with it.
    /// </summary>
    [Template("Prefabs/Popup_Notice")]
    static PopupNotice Build() => Dialog<PopupNotice>(Layers.Story,
        Dimmer(),
        Panel(560, 400,
            Ribbon(null).Localized("NOTICE_TITLE"),
            Label(15, 60).Tint(Theme.SoftInk).At(225, 166).Slot(TXT.count),
            Well(500, 250).At(0, 22).Slot(RT.TextBack),
            Icon(0).Sized(500, 250).At(0, 22).Slot(IMG.Notice).Pressable(BTN.img),
            Paragraph(20, 450, 220).At(0, 22).Slot(TXT.text).Slot(RT.OnlyText),
            Group(
                Rays(200).At(-140, 36).Slot(RT.effect),
                Icon(90).At(-140, 36).Slot(IMG.item),
                Caption(20, 190).At(-140, -62).Slot(TXT.itemName),
                Paragraph(19, 270, 220).At(100, 22).Slot(TXT.textWithItem)).Slot(RT.ItemAndText),
            Group(
                Picture("UI/field", 28, 28).At(-86, 0).With(Icon(28, "UI/tick").At(2, 2).Slot(IMG.check_on)),
                Paragraph(15, 160, 40).AlignLeft().At(16, 0).Slot(TXT.dontsee))
                .Sized(200, 44).At(-150, -146).Pressable(BTN.check).Slot(RT.CheckBox),
            TextButton(BTN.left, TXT.left, Tone.Quiet, 138).At(35, -146),
            TextButton(BTN.right, TXT.right, Tone.Go, 138).At(181, -146))
            .At(0, -14).PopIn());
}
