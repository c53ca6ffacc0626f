/*
 * Builds the node tree for a friend's cell and ties its parts to the slots that the class's other
 * methods look up. Alternatives lie on top of one another: two backgrounds, two photo frames and
 * seven action buttons. ShowState picks which of them are seen, so the tree alone does not show a
 * finished cell.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Social.SocialKit;

namespace Mosaira.Client.Social;

public sealed partial class CellFromFriend
{
    /// <summary>
    /// The deny button cannot be pressed and only displays a state. The wait button has a text slot
    /// instead of a fixed label, because Co_Countdown rewrites it each second.
    /// </summary>
    internal static CellFromFriend Build() => Cell<CellFromFriend>(128, 228,
        Card(122, 216).Slot(IMG.base_list),
        Picture("UI/card_lit", 122, 216).Slot(IMG.base_list_me),
        Group(
            Picture("UI/dot", 88, 88).Tint(Theme.Link).Slot(IMG.photo_frame),
            Picture("UI/dot", 88, 88).Tint(Theme.Accent).Slot(IMG.photo_frame_me),
            Portrait(IMG.photo, 72),
            Icon(36, "Social/asleep").At(34, 28).Slot(IMG.sleep_box),
            HitArea(BTN.userProfile, 88, 88)).At(0, 54),
        Label(18, 108).At(0, -6).Slot(TXT.userName),
        Label(12, 52).AlignRight().Tint(Theme.SoftInk).At(-22, -33).Localized("STAGE"),
        Label(18, 42).AlignLeft().Tint(Theme.Accent).At(30, -32).Slot(TXT.stage),
        Group(
            ActionButton(BTN.heart_on, Tone.Go, "BT_MSG_ON"),
            ActionButton(BTN.heart_off, Tone.Off, "BT_MSG_OFF"),
            ActionButton(BTN.send, Tone.Stop, "BT_SEND_HEART"),
            ActionButton(BTN.request, Tone.Quiet, "BT_REQUEST"),
            ActionButton(BTN.deny, Tone.Off, "BT_MSG_OFF").Set<Button>(button => button.Interactable = false),
            ActionButton(BTN.wakeup, Tone.Gold, "BT_INACTIVE_WAKE_UP"),
            TextButton(BTN.wait, TXT.waitTime, Tone.Off, 108, 42)).At(0, -75));

    static Node ActionButton(BTN slot, Tone tone, string key) => TextButton(slot, null, tone, 108, 42).Localized(key);
}
