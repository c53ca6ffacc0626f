/*
 * Shows the player a product that was just collected, with its name, count and picture over
 * spinning rays. SetInfo fills the slots that Build laid out and keeps no data of its own, so it
 * can be called again for another product. Both buttons only report through a callback, and
 * neither callback carries the product.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>Shows a product that was collected.</summary>
public sealed class PopupManufactureComplete : UIPopup
{
    public enum BTN { exit, confirm, Max }
    public enum TXT { confirm, itemName, title, Max }
    public enum IMG { item, Max }

    public Event_ButtonClick? OnConfirm, OnExit;

    public void SetInfo(RewardData itemData)
    {
        Txt(TXT.title).Value = "ALERT_ANIMAL_PRODUCE_DONE_TITLE".Locale().ToUpperInvariant();
        Txt(TXT.confirm).Value = "BT_OK".Locale();
        Txt(TXT.itemName).Value = itemData.NameAndCount();
        Img(IMG.item).ShowFitted(itemData.GetSprite2());
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // After this check only confirm and exit remain, which is why the choice below needs no
        // third case.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        ((BTN)buttonId == BTN.confirm ? OnConfirm : OnExit)?.Invoke();
    }

    /// <summary>
    /// A close request is put down to the exit button, so it counts as OnExit and not as a
    /// confirmation.
    /// </summary>
    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    [Template("Prefabs/Popup_ManufactureComplete")]
    static PopupManufactureComplete Build() => Dialog<PopupManufactureComplete>(360, 290,
        Group(Rays(200).Spinning(), Icon(96).Slot(IMG.item).Pulsing(), Sparkles(200, 110)).At(0, 42),
        Ribbon(TXT.title),
        Label(23, 300).Tint(Theme.Accent).At(0, -36).Slot(TXT.itemName),
        TextButton(BTN.confirm, TXT.confirm).At(0, -92),
        CloseButton(BTN.exit));
}
