/*
 * Tells the player that a product was lost and lets the choice of button decide what follows.
 * SetInfo fills the slots laid out by Build and remembers the slot index; OnButtonEvent later
 * gives that index to OnExit, while OnConfirm runs without arguments.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>Tells that a product has spoiled. Its button lets the animal work on; closing it sends the animal home.</summary>
public sealed class PopupManufactureFail : UIPopup
{
    public enum BTN { confirm, exit, Max }
    public enum TXT { title_condition, intro, itemName, btn_text, Max }
    public enum IMG { item, Max }

    public Event_ButtonClick? OnConfirm;
    public Event_ButtonClickWithInt? OnExit;

    /// <summary>
    /// Needed only when the popup is closed, since the exit handler has to know which slot is
    /// meant.
    /// </summary>
    int _slotIdx;

    public void SetInfo(RewardData itemData, int slotIdx)
    {
        _slotIdx = slotIdx;
        Txt(TXT.intro).Value = "ALERT_ANIMAL_PRODUCE_FAIL_DESC".Locale();
        // Shows the name alone, without a count.
        Txt(TXT.itemName).Value = itemData.name.Locale();
        Txt(TXT.btn_text).Value = "BT_REPRODUCE".Locale();
        Txt(TXT.title_condition).Value = "ALERT_ANIMAL_PRODUCE_FAIL_TITLE".Locale();
        Img(IMG.item).ShowFitted(itemData.GetSprite2());
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        // The two ways out are not equal: a handler for confirm must know its slot by other means,
        // whereas exit receives the stored index.
        if ((BTN)buttonId == BTN.confirm)
            OnConfirm?.Invoke();
        else
            OnExit?.Invoke(_slotIdx);
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    /// <summary>
    /// The product is drawn grey and tilted behind a cobweb to look spoiled; SetInfo changes only
    /// the sprite.
    /// </summary>
    [Template("Prefabs/Popup_ManufactureFail")]
    static PopupManufactureFail Build() => Dialog<PopupManufactureFail>(400, 330,
        Ribbon(TXT.title_condition),
        Well(130, 104, Icon(80).Tint(Color.Gray).Turned(-16).Slot(IMG.item), LobbyParts.Art("cobweb", 70, 70).At(-28, 15)).At(0, 66),
        Label(21, 320).Tint(Theme.SoftInk).At(0, -6).Slot(TXT.itemName),
        Paragraph(17, 340, 52).At(0, -50).Slot(TXT.intro),
        TextButton(BTN.confirm, TXT.btn_text, Tone.Go, 190).At(0, -112),
        CloseButton(BTN.exit));
}
