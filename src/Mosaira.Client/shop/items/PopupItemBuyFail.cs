/*
 * Shows a failure notice for hammers that needs no data from its maker: Created starts the
 * entrance and calls InitData, which fills the texts and the picture. The maker only sets OnOk and
 * OnExit, and OnButtonEvent calls one of them a moment after the press. The framed picture with
 * its count comes from PopupItemBuyResult.Showcase.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Shop;

/// <summary>A fixed notice that hammers could not be bought. It has no popup id; whoever makes it also removes it.</summary>
public sealed class PopupItemBuyFail : UIPopup
{
    public enum IMG { itemtype, Max }
    public enum TXT { confirm, fail, item_cnt, Max }
    public enum BTN { exit, ok, Max }

    public const string TemplatePath = "Prefabs/Popup_ItemBuyFail";

    /// <summary>
    /// Rise is how far below its resting place the popup starts. Delay holds back both the entrance
    /// and the answer to a press.
    /// </summary>
    const float Rise = 500, Delay = 0.1f;

    public Event_ButtonClick OnExit = NULL_Event_UIVisible, OnOk = NULL_Event_UIVisible;

    public void InitData()
    {
        Txt(TXT.fail).Value = "ALERT_ITEM_BUY_FAIL_CONTENT".Locale().Replace("[item_name]", "ITEM_HAMMER_NAME".Locale());
        Txt(TXT.item_cnt).Value = "x90";
        Txt(TXT.confirm).Value = "BT_OK".Locale();
        Img(IMG.itemtype).Sprite = ShopKit.ItemSprite(CItem.ITEM_HAMMER);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        var isOk = (BTN)buttonId == BTN.ok;
        QlmDebug.Log(isOk ? nameof(OnOk) : nameof(OnExit));
        // The handler is picked up at the press and not when the delay ends, so one assigned in
        // between is not called for this press.
        CallLater(isOk ? OnOk.Invoke : OnExit.Invoke, Delay);
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    protected override void Created()
    {
        base.Created();
        Node.At(0, -Rise).MoveAnchoredTo(default, 0.8f).Eased(Ease.OutElastic).After(Delay);
        InitData();
    }

    [Template(TemplatePath)]
    static PopupItemBuyFail Build() => Root<PopupItemBuyFail>(Dimmer(), Panel(320, 310,
        Ribbon(null).Localized("ALERT_ITEM_BUY_FAIL_TITLE"),
        PopupItemBuyResult.Showcase(IMG.itemtype, TXT.item_cnt),
        Paragraph(17, 270, 64).At(0, -38).Slot(TXT.fail),
        TextButton(BTN.ok, TXT.confirm).At(0, -100),
        CloseButton(BTN.exit)));
}
