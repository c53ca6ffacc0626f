/*
 * Shows one earned reward with its icon, title and description, and reports when the player
 * leaves. The owner calls SetInfo to fill the slots that Build lays out, and sets OnExit to learn
 * of the closing. Both buttons end in that same callback.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>A reward earned in another app's campaign.</summary>
public sealed class PopupXPromotionReward : UIPopup
{
    public enum IMG { reward_icon, Max }
    public enum TXT { reward_title, reward_desc, confirm, Max }
    public enum BTN { exit, confirm, Max }

    public Action? OnExit;

    /// <summary>
    /// The order of the two apps matters: the source app's name selects the reward's name, while
    /// the destination app's name replaces [xp_app_name] in the description.
    /// </summary>
    public void SetInfo(ServerStatic.XpromoData promoData, ServerStatic.XpromoApp srcPromoApp, ServerStatic.XpromoApp destPromoApp)
    {
        SoundManager.PlaySoundOneshot(ESoundID.earn_reward);
        var wording = new PromotionWording(promoData, srcPromoApp, destPromoApp);
        Img(IMG.reward_icon).Sprite = AssetManager.GetSprite(AssetManager.TYPE.ITEM, promoData.reward_key, inAutoDestroy: false);
        EtcUtil.FitImageSize(Img(IMG.reward_icon), fixWidth: false);
        Txt(TXT.reward_title).Value = wording.Title;
        Txt(TXT.reward_desc).Value = wording.Fill(promoData.src_description);
        Txt(TXT.confirm).Value = "BT_OK".Locale();
    }

    /// <summary>
    /// Confirm carries no meaning of its own here, so an owner can't tell from OnExit which button
    /// was pressed.
    /// </summary>
    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is (int)BTN.exit or (int)BTN.confirm)
            OnExit?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    [Template("Prefabs/Popup_XPromotionReward")]
    static PopupXPromotionReward Build() => Dialog<PopupXPromotionReward>(380, 330,
        Rays(190).At(0, 62).Spinning(14),
        Ribbon(null).Localized("ALERT_REWARD_TITLE"),
        Icon(90).At(0, 68).Slot(IMG.reward_icon),
        Caption(22, 300).Slot(TXT.reward_title),
        Paragraph(16, 320, 52).At(0, -50).Slot(TXT.reward_desc),
        TextButton(BTN.confirm, TXT.confirm).At(0, -112),
        CloseButton(BTN.exit));
}
