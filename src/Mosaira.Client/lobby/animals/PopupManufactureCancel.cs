/*
 * Asks for confirmation before production in one slot is given up, with a countdown to the moment
 * the product is ready. SetInfo stores the end time and slot, picks the wording and starts the
 * UpdateCoolTime routine, which rewrites the remaining time until a button press stops it.
 * OnButtonEvent then passes the slot to OnYes, or calls OnNo or OnExit without it.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>Asks whether to give up what an animal friend is making.</summary>
public sealed class PopupManufactureCancel : UIPopup
{
    public enum BTN { yes, no, exit, Max }
    public enum TXT { yes, no, itemName, remainTime, intro, Max }
    public enum IMG { item, Max }

    public Event_ButtonClickWithInt? OnYes;
    public Event_ButtonClick? OnNo, OnExit;

    /// <summary>
    /// Compared with UTC in SetInfo and read again on each pass of the countdown.
    /// </summary>
    DateTime _endTime;
    int _slotIdx;

    public void SetInfo(RewardData itemData, DateTime inEndTime, int slotIdx)
    {
        (Txt(TXT.no).Value, Txt(TXT.yes).Value) = ("BT_NO".Locale(), "BT_YES_2".Locale());
        (_endTime, _slotIdx) = (inEndTime, slotIdx);
        Txt(TXT.itemName).Value = itemData.NameAndCount();
        // A heart that is already finished gets its own warning text; a heart still in the making,
        // or another finished product, gets the general one.
        var isSpareHeart = itemData.Kind == ERewardType.HEART && inEndTime <= TimeManager.GetUtcNow();
        Txt(TXT.intro).Value =
            (isSpareHeart ? "ALERT_ANIMAL_PRODUCE_CANCEL_FULL_HEART_CONTENT" : "ALERT_ANIMAL_PRODUCE_CANCEL_CONTENT").Locale();
        Img(IMG.item).ShowFitted(itemData.GetSprite2());
        // Restarting rather than starting keeps a second SetInfo from leaving two loops writing to
        // the same label.
        RestartRoutine(UpdateCoolTime());
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        // The loop has no end of its own, so it is stopped here, before the callback. The routine
        // is found by its method name, which nameof keeps correct through a rename.
        StopRoutines(nameof(UpdateCoolTime));
        if ((BTN)buttonId == BTN.yes)
            OnYes?.Invoke(_slotIdx);
        else
            ((BTN)buttonId == BTN.no ? OnNo : OnExit)?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    /// <summary>
    /// Writes the time first and waits afterwards, so the label is filled at once. Past the end
    /// time the difference is negative and is held at 0.
    /// </summary>
    IEnumerator UpdateCoolTime()
    {
        while (true)
        {
            // Whole hours, as the stand counts them, so that a wait of more than a day does not read as less than one.
            Txt(TXT.remainTime).Value = TimeManager.GetTimeString(Math.Max(0, AnimalArt.SecondsUntil(_endTime)));
            yield return CoroutineStarter.WaitFor1000ms;
        }
    }

    [Template("Prefabs/Popup_ManufactureCancel")]
    static PopupManufactureCancel Build() => Dialog<PopupManufactureCancel>(420, 310,
        Ribbon(null).Localized("ALERT_ANIMAL_PRODUCE_CANCEL_TITLE"),
        Well(320, 96,
            Icon(72).At(-104, 0).Slot(IMG.item),
            Label(21, 190).At(46, 20).Slot(TXT.itemName),
            Pill(150, 32, Glyph("clock", 22).At(-54, 0), Label(18, 100).At(12, 0).Slot(TXT.remainTime)).At(46, -18)).At(0, 58),
        Paragraph(17, 360, 66).At(0, -30).Slot(TXT.intro),
        Row(12, TextButton(BTN.no, TXT.no, Tone.Quiet), TextButton(BTN.yes, TXT.yes, Tone.Stop)).At(0, -103),
        CloseButton(BTN.exit));
}
