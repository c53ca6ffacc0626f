/*
 * Offers a further stand for a price in gems and reports the player's answer without charging
 * anything itself. Created writes the texts that are the same for any slot, while SetInfo supplies
 * the price and remembers the slot for OnBuy.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>Sells the second stand.</summary>
public sealed class PopupSlotOpen : UIPopup
{
    public enum BTN { exit, confirm, Max }
    public enum TXT { txt_open, title, intro, openPrice, Max }

    public Event_ButtonClick? OnExit;
    public Event_ButtonClickWithInt? OnBuy;

    int _slotIdx;

    /// <summary>
    /// The price is only displayed and is not handed to OnBuy, so the buyer's handler has to know
    /// the amount itself.
    /// </summary>
    public void SetInfo(int slotIdx, int price)
    {
        _slotIdx = slotIdx;
        Txt(TXT.openPrice).Value = price.ToString();
        Txt(TXT.intro).Value = "ALERT_ANIMAL_SLOT_OPEN_CONTENT".Locale();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        // Buying passes the slot on; exit, the one other id that gets past the range check,
        // carries nothing.
        if ((BTN)buttonId == BTN.confirm)
            OnBuy?.Invoke(_slotIdx);
        else
            OnExit?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    /// <summary>
    /// These two texts depend on neither slot nor price, so SetInfo leaves them alone.
    /// </summary>
    protected override void Created()
    {
        base.Created();
        Txt(TXT.txt_open).Value = "BT_OPEN_SLOT".Locale();
        Txt(TXT.title).Value = "ALERT_ANIMAL_SLOT_OPEN_TITLE".Locale().ToUpperInvariant();
    }

    [Template("Prefabs/Popup_SlotOpen")]
    static PopupSlotOpen Build() => Dialog<PopupSlotOpen>(400, 320,
        Ribbon(TXT.title, 340),
        LobbyParts.Art("stand", 170, 64).At(0, 22),
        LobbyParts.Art("padlock", 66, 77).At(0, 72).Bobbing(),
        Paragraph(18, 340, 56).At(0, -44).Slot(TXT.intro),
        ToneButton(BTN.confirm, Tone.Go, 210, 50,
            Caption(21, 100).At(-42, 0).Slot(TXT.txt_open), Icon(28, "UI/gem").At(30, 0), Caption(21, 46).At(68, 0).Slot(TXT.openPrice))
                .At(0, -108),
        CloseButton(BTN.exit));
}
