/*
 * Shows the account that was found and lets the player load it or cancel. SetInfo takes the
 * account line from cid and stageNum, puts cid_g into the three sentences, and fits the panel to
 * whether the warning is needed. OnButtonEvent then calls OnLoad or OnCancel, which the caller
 * binds.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

/// <summary>Offers to load the account that a sign-in has found. A guest is warned that their own is left behind.</summary>
public sealed class PopupSwitchAccount : UIPopup
{
    public enum BTN { cancel, load, Max }
    public enum TXT { found, question, warning, stage, Max }
    public enum RT { popup_base, waringInfo, Max }

    public Event_ButtonClick OnCancel = NULL_Event_UIVisible;
    public Event_ButtonClick OnLoad = NULL_Event_UIVisible;

    public void SetInfo(string? cid, int stageNum, bool isGeust, string cid_g)
    {
        Rt(RT.waringInfo).Active = isGeust;
        // The pivot lies 0.45 of the height above the panel's middle, and the outer group is
        // raised by 244. At height 320 that is 144, which matches 244 - 100; at 220 it is 99,
        // which matches 244 - 145. A new height needs a new offset by the same sum.
        Rt(RT.popup_base).Sized(400, isGeust ? 320 : 220).At(0, isGeust ? -100 : -145);
        Txt(TXT.found).Value = "ACCOUNT_LINKED_1".Naming(cid_g);
        Txt(TXT.question).Value = "ACCOUNT_LINKED_2".Naming(cid_g);
        Txt(TXT.warning).Value = "ACCOUNT_LINKED_3".Naming(cid_g);
        Txt(TXT.stage).Value = AccountWidgets.AccountLine(cid, stageNum);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        ((BTN)buttonId == BTN.load ? OnLoad : OnCancel)();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.cancel);

    // This pivot and offset centre the panel in both of its sizes.
    [Template("Prefabs/Popup_SwitchAccount")]
    static PopupSwitchAccount Build() => Root<PopupSwitchAccount>(Dimmer(), Group(Group(
        Panel(400, 320,
            Label(17, 340).Anchor(0.5f, 1).At(0, -40).Slot(TXT.found),
            AccountWidgets.AccountCard(TXT.stage).Anchor(0.5f, 1).At(0, -80),
            Label(17, 340).Anchor(0.5f, 1).At(0, -122).Slot(TXT.question),
            AccountWidgets.Warning(TXT.warning).Anchor(0.5f, 1).At(0, -190).Slot(RT.waringInfo),
            AccountWidgets.CancelOrLoad(BTN.cancel, BTN.load)).Pivot(0.5f, 0.95f).Slot(RT.popup_base)).At(0, 244)).PopIn());
}
