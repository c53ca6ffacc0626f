/*
 * Builds the node tree of one inbox row: two backgrounds, the sender's photo, an icon, two lines
 * of text, and a button with its time labels and done mark. Each node that changes is tied to an
 * enum slot, through which SetInfo later decides what is showing. Nodes that stand in for one
 * another are therefore all built here and share a place.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Social.SocialKit;

namespace Mosaira.Client.Social;

public sealed partial class MessageCell
{
    internal static MessageCell Build() => Cell<MessageCell>(560, 74,
        Card(552, 70).Slot(IMG.background),
        Picture("UI/card_lit", 552, 70).Slot(IMG.background2),
        Group(Portrait(IMG.photo, 48)).At(-240, 1).Slot(RT.photo),
        Group(
            BuildIcons().At(-186, 1),
            Caption(16, 296, 26).AlignLeft().At(-8, 17).Slot(TXT.message_title),
            Paragraph(14, 296, 34).AlignLeft().At(-8, -11).Slot(TXT.comment)).Slot(RT.content),
        Column(1,
            BuildButton(),
            Label(11, 116, 14).Tint(Theme.SoftInk).Slot(TXT.remainTime).Slot(RT.remainTimeBox),
            Label(11, 116, 14).Tint(Theme.Bad).Slot(TXT.remainTime2).Slot(RT.remainTimeBox2)).At(208, 1),
        DoneMark(42).At(208, 1).Slot(RT.complete));

    /// <summary>
    /// The icons lie on the same spot, since none of them sets an offset; SetInfo hides the images
    /// and then shows what suits the message.
    /// </summary>
    static Node BuildIcons() => Group(
        Glow(56).Slot(IMG.need_box),
        Icon(38, "UI/heart").Slot(IMG.ht_call),
        Icon(44, "Social/heart_wish").Slot(IMG.ht_send),
        Icon(38, "UI/gem").Slot(IMG.ruby),
        Icon(44, "Social/key").Slot(IMG.fire),
        Icon(38, "UI/coin").Slot(IMG.coin),
        Icon(44, "Social/gift").Slot(IMG.gift),
        Icon(44, "Social/letter").Slot(IMG.notice),
        Icon(44, "Social/coupon").Slot(IMG.vipcoupon),
        Icon(44, "Social/parcel").Slot(IMG.delivery));

    /// <summary>
    /// Four faces stretch over one button, and ShowButton shows the one that belongs to the
    /// caption.
    /// </summary>
    static Node BuildButton()
    {
        return Group().Sized(116, 40).Pressable(BTN.send).With(
            Face(IMG.red, Tone.Stop), Face(IMG.blue, Tone.Quiet), Face(IMG.green, Tone.Go), Face(IMG.yellow, Tone.Gold),
            Caption(17, 100).At(0, 2).Slot(TXT.button_txt));

        static Node Face(IMG slot, Tone tone) => Picture(ButtonArt(tone)).Stretch().Slot(slot);
    }
}
