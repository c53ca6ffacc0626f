/*
 * Shows the reward of the current campaign step on the left and that of the following step on the
 * right. SetInfo stores both steps and fills both halves through ShowReward, whose returned
 * wording then fills the descriptions from the same step. The stored next step is handed to
 * OnConfirm when the player goes on, while the exit button only raises OnExit. SetInfo therefore
 * has to run before the buttons are used.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>A campaign's reward beside the one that comes next.</summary>
public sealed class PopupXPromotionReward2 : UIPopup
{
    public enum IMG { reward_icon_l, reward_icon_r, ribbon_next, ribbon_tomorrow, Max }
    public enum TXT { reward_title_l, reward_desc_l, reward_desc_sub_l, reward_title_r, reward_desc_r, confirm, Max }
    public enum BTN { exit, confirm, Max }

    public Action? OnExit;

    /// <summary>Given the next step, and whether that is tomorrow's.</summary>
    public Action<ServerStatic.XpromoData, bool>? OnConfirm;

    /// <summary>
    /// These are null until SetInfo runs, in spite of their non-nullable types.
    /// </summary>
    ServerStatic.XpromoData m_CurrPromoData = null!, m_NextPromoData = null!;
    ServerStatic.XpromoApp m_SrcPromoApp = null!;
    bool m_IsTomorrowData;

    public void SetInfo(ServerStatic.XpromoData currPromoData, ServerStatic.XpromoData nextPromoData, ServerStatic.XpromoApp srcPromoApp)
    {
        (m_CurrPromoData, m_NextPromoData, m_SrcPromoApp) = (currPromoData, nextPromoData, srcPromoApp);
        // The next step counts as tomorrow's when it repeats the current requirement and its
        // expire_day is 1. With equal keys, an expire_day of 0 or 2 still gives the ordinary
        // "next" ribbon.
        m_IsTomorrowData = currPromoData.rqre_key == nextPromoData.rqre_key && nextPromoData.expire_day == 1;

        var current = ShowReward(m_CurrPromoData, IMG.reward_icon_l, TXT.reward_title_l, fixWidth: false);
        // The suffixes here and below pick variants of one text key: "XP_A" is looked up as
        // "XP_A_2" for the left description and "XP_A_BT" for the button.
        Txt(TXT.reward_desc_l).Value = current.Fill(currPromoData.dest_description + "_2");
        Txt(TXT.reward_desc_sub_l).Value = current.Fill("XP_COMMON_TO_MOSAIRA");

        var next = ShowReward(m_NextPromoData, IMG.reward_icon_r, TXT.reward_title_r, fixWidth: true);
        (Img(IMG.ribbon_next).Node.Active, Img(IMG.ribbon_tomorrow).Node.Active) = (!m_IsTomorrowData, m_IsTomorrowData);
        // The next step's wording must be used here, as the placeholders take their reward and
        // requirement from the step it was built with.
        Txt(TXT.reward_desc_r).Value = next.Fill(nextPromoData.dest_description);
        Txt(TXT.confirm).Value = next.Fill(nextPromoData.dest_description + "_BT");
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Confirming does not raise OnExit, so an owner that needs to act on both ways out must
        // set both callbacks.
        if (buttonId == (int)BTN.confirm)
            OnConfirm?.Invoke(m_NextPromoData, m_IsTomorrowData);
        else if (buttonId == (int)BTN.exit)
            OnExit?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    PromotionWording ShowReward(ServerStatic.XpromoData promo, IMG icon, TXT title, bool fixWidth)
    {
        // The amount is part of the sprite name, ungrouped: app "foo", key "gem" and value 1000
        // give "rw_xpromo_foo_gem_1000". A new amount thus needs its own sprite.
        Img(icon).Sprite =
            AssetManager.GetSprite(AssetManager.TYPE.XPROMO, $"rw_xpromo_{m_SrcPromoApp.name}_{promo.reward_key}_{promo.reward_value}");
        EtcUtil.FitImageSize(Img(icon), fixWidth);
        var wording = new PromotionWording(promo, m_SrcPromoApp, m_SrcPromoApp);
        Txt(title).Value = wording.Title;
        return wording;
    }

    /// <summary>
    /// Both ribbons sit at the same place, which is why SetInfo activates exactly one of them.
    /// </summary>
    [Template("Prefabs/Popup_XPromotionReward2")]
    static PopupXPromotionReward2 Build() => Dialog<PopupXPromotionReward2>(540, 340,
        Ribbon(null).Localized("ALERT_REWARD_TITLE"),
        Picture("UI/card_lit", 236, 262).At(-124, -14).With(
            Glow(150).At(0, 66),
            Icon(90).At(0, 68).Slot(IMG.reward_icon_l),
            Caption(20, 210).Slot(TXT.reward_title_l),
            Paragraph(15, 210, 48).At(0, -46).Slot(TXT.reward_desc_l),
            Paragraph(13, 210, 40).Tint(Theme.SoftInk).At(0, -96).Slot(TXT.reward_desc_sub_l)),
        Well(236, 262,
            Plank(140, 28, Caption(15, 120).Localized("XP_RIBBON_NEXT")).At(0, 108).Slot(IMG.ribbon_next),
            Plank(140, 28, Caption(15, 120).Localized("XP_RIBBON_TOMORROW")).At(0, 108).Slot(IMG.ribbon_tomorrow),
            Icon(68).At(0, 54).Slot(IMG.reward_icon_r),
            Caption(20, 210).Slot(TXT.reward_title_r),
            Paragraph(15, 210, 48).At(0, -42).Slot(TXT.reward_desc_r),
            TextButton(BTN.confirm, TXT.confirm, Tone.Go, 170, 46).At(0, -96)).At(124, -14),
        CloseButton(BTN.exit));
}
