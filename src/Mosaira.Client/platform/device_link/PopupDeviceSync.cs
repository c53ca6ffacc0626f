/*
 * Shows an account line with its stage, a question and a warning, and turns the two buttons into
 * OnLoad and OnCancel. SetInfo fills the texts and resets both handlers, so a caller assigns its
 * own after that call. A close event is passed on as the cancel button.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

/// <summary>Names the account behind a one-time code and asks before it replaces this device's own.</summary>
public sealed class PopupDeviceSync : UIPopup
{
    public enum BTN { cancel, load, Max }
    public enum TXT { stage, question, warning, Max }

    const string Service = "Google Play Games";

    public Event_ButtonClick OnCancel = NULL_Event_UIVisible;
    public Event_ButtonClick OnLoad = NULL_Event_UIVisible;

    public void SetInfo(string? cid, int stageNum)
    {
        OnCancel = OnLoad = NULL_Event_UIVisible;
        Txt(TXT.stage).Value = AccountWidgets.AccountLine(cid, stageNum);
        Txt(TXT.question).Value = "ACCOUNT_LINKED_2".Naming(Service);
        Txt(TXT.warning).Value = "DEVICE_SYNC_WARNING".Naming(Service);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Here cancel is 0, load is 1 and Max is 2, so an id of 2 or more gets only the base
        // class's handling.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        ((BTN)buttonId == BTN.load ? OnLoad : OnCancel)();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.cancel);

    [Template("Prefabs/Popup_DeviceSync")]
    static PopupDeviceSync Build() => Dialog<PopupDeviceSync>(400, 290,
        AccountWidgets.AccountCard(TXT.stage).At(0, 94),
        Label(17, 340).At(0, 52).Slot(TXT.question),
        AccountWidgets.Warning(TXT.warning).At(0, -14),
        AccountWidgets.CancelOrLoad(BTN.cancel, BTN.load));
}
