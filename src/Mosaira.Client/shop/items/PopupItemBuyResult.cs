/*
 * Reports the outcome of a bundle purchase and names the good concerned. SetInfo fills the texts
 * for success or failure and keeps the outcome, which OnButtonEvent later hands to OnConfirm or
 * OnExit, so the receiver need not remember it. Showcase, the framed picture with a count, also
 * serves PopupItemBuyFail.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

/// <summary>How the purchase of a bundle from <see cref="PopupItemBuySelect"/> went.</summary>
public sealed class PopupItemBuyResult : UIPopup
{
    public enum IMG { item, Max }
    public enum TXT { title_condition, confirm, intro, item_cnt, Max }
    public enum BTN { exit, confirm, Max }

    public Event_ButtonClickWithBool OnExit = NULL_Event_UISetWithBool, OnConfirm = NULL_Event_UISetWithBool;

    const int FirstStageItem = 1, LastStageItem = 6;

    /// <summary>
    /// False until SetInfo has run, so a press before that would report a failure.
    /// </summary>
    bool _isSuccess;

    public void SetInfo(int itemPackage_id, bool bSuccess)
    {
        _isSuccess = bSuccess;
        // Only the first good of the package is named, counted and pictured, even if the package
        // holds more.
        var goods = RewardData.FirstOf(Statics.Instance.item_package[itemPackage_id].item_ids);
        var (title, content) = bSuccess
            ? ("ALERT_ITEM_BUY_SUCCESS_TITLE", "ALERT_ITEM_BUY_SUCCESS_CONTENT")
            : ("ALERT_ITEM_BUY_FAIL_TITLE", "ALERT_ITEM_BUY_FAIL_CONTENT");
        if (bSuccess)
            SoundManager.PlaySoundOneshot(ESoundID.earn_buy_success);
        Txt(TXT.confirm).Value = "BT_OK".Locale();
        Txt(TXT.title_condition).Value = title.Locale();
        var intro = content.Locale().Replace("[item_name]", Highlighted(goods.name.Locale()));
        Txt(TXT.intro).Value = bSuccess ? AppExtensionMethod.ConvertPostPosition(intro) : intro;
        Txt(TXT.item_cnt).Value = $"x{goods.reward_count}";
        // Only the six stage items have a picture of their own here; anything else keeps the parcel.
        if (goods.IsItem() && goods.reward_sub is >= FirstStageItem and <= LastStageItem)
            Img(IMG.item).Sprite = goods.GetSprite2();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Past this check only exit and confirm remain, which is why anything other than confirm
        // can be treated as an exit.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        ((BTN)buttonId == BTN.confirm ? OnConfirm : OnExit)(_isSuccess);
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    /// <summary>
    /// The slots are plain Enum values because each popup has its own IMG and TXT. The picture
    /// starts as gift_1, the parcel that stays when no other sprite is assigned.
    /// </summary>
    internal static Node Showcase(Enum picture, Enum count) =>
        Well(150, 110, Glow(108), Icon(72, ShopArt + "gift_1").Slot(picture), Caption(20, 70).At(36, -34).Slot(count)).At(0, 54);

    [Template("Prefabs/Popup_ItemBuyResult")]
    static PopupItemBuyResult Build() => Dialog<PopupItemBuyResult>(320, 310,
        Ribbon(TXT.title_condition),
        Showcase(IMG.item, TXT.item_cnt),
        Paragraph(17, 270, 64).At(0, -38).Slot(TXT.intro),
        TextButton(BTN.confirm, TXT.confirm).At(0, -100),
        CloseButton(BTN.exit));
}
