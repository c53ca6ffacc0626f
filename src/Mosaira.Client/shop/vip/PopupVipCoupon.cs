/*
 * Shows the player's coupon with its reason, their name and photo, and a countdown. SetInfo
 * chooses the look by event id, fills the texts, starts the countdown and slides the container in;
 * it needs a coupon in Model. Leaving raises OnExit, and using the coupon hides the container and
 * raises OnUseCoupon. When the time runs out, a notice appears whose button raises OnExit too.
 */
using System.Numerics;
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.Assets;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

/// <summary>Presents the player's VIP coupon, made out to them, with the time that it has left.</summary>
public sealed class PopupVipCoupon : UIPopup
{
    /// <summary>Why a coupon was issued.</summary>
    public enum CouponEventId { None = 0, EpisodeClear = 56, Payment, PU, BexoDelivery }

    public enum IMG { profile, background, Max }
    public enum BTN { exit, showVipCouponShop, Max }
    /// <summary>
    /// A name with _shadow is the text drawn behind its partner. The two are set separately, so a
    /// change to one has to be made to the other.
    /// </summary>
    public enum TXT
    {
        title_shadow, title, vip_coupon_shadow, vip_coupon, vip_coupon_desc, remainTime_shadow, remainTime,
        vip_coupon_is_in_message_box, bt_use_coupon, Max,
    }

    const int NameLength = 7;

    /// <summary>Where a shadow lies behind its text.</summary>
    static readonly Vector2 ShadowOffset = new(2, -3);

    /// <summary>
    /// Multiplied into the coupon's colour, this leaves 80 percent of its red, green and blue for
    /// the description.
    /// </summary>
    static readonly Color Darker = new(0.8f, 0.8f, 0.8f);

    public Event_ButtonClick OnExit = NULL_Event_UIVisible, OnUseCoupon = NULL_Event_UIVisible;
    /// <summary>
    /// Assigned by Build, before SetInfo can use it. The controller also switches it back on when
    /// the coupon shop closes.
    /// </summary>
    public Node m_Container = null!;

    readonly SaleCountdown couponActiveCheckRoutine = new();

    public void SetInfo(int event_id)
    {
        // Payment, PU and BexoDelivery count on from EpisodeClear as 57, 58 and 59, so a member
        // inserted between them would shift which ids match. Unlisted ids, and None, fall back to
        // the patron look.
        var (background, color, reason) = (CouponEventId)event_id switch
        {
            CouponEventId.EpisodeClear => ("episode", 0x2f7d3c, "VIP_EPISODE_CLEAR".Locale()),
            CouponEventId.Payment => ("payment", 0x6d38b3, "VIP_CRYSTAL_PURCHASE".Locale()),
            CouponEventId.PU => ("patron", 0xa85a10, "VIP_PAID_PLAYER".Locale()),
            CouponEventId.BexoDelivery => ("delivery", 0x2a6fb3, "VIP_BEXO_DELIVERY".Locale()),
            _ => ("patron", 0xa85a10, ""),
        };
        Img(IMG.background).Sprite = Resources.Sprite($"Shop/coupon_{background}");
        Txt(TXT.title).Value = "VIP_SUB_TITLE".Locale();
        Txt(TXT.title_shadow).Value = "VIP_SUB_TITLE_SHADOW".Locale();
        Txt(TXT.bt_use_coupon).Value = "VIP_COUPON_BT_USE".Locale();
        Txt(TXT.vip_coupon_is_in_message_box).Value = "VIP_COUPON_IS_IN_MESSAGE_BOX_INFO".Locale();
        Txt(TXT.vip_coupon).Value = Txt(TXT.vip_coupon_shadow).Value = reason;
        Txt(TXT.vip_coupon_desc).Value = "VIP_COUPON_IS_YOURS_DESC".Locale().Replace("[nickname]", Sns.ShownUserName.Short(NameLength));
        // These shadows take the coupon's colour for both fill and outline; the title's shadow is
        // left out and keeps the tint from the template.
        foreach (var shadow in (TXT[])[TXT.vip_coupon_shadow, TXT.remainTime_shadow])
            Txt(shadow).Color = Txt(shadow).OutlineColor = Color.Hex(color);
        Txt(TXT.vip_coupon_desc).Color = Color.Hex(color) * Darker;
        UrlPhoto.On(Img(IMG.profile)).Show(Sns.User?.profileImageUrl);
        CheckCouponActive();
        m_Container.SlideUp();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        if ((BTN)buttonId == BTN.exit)
            OnExit();
        else
        {
            // Hidden rather than closed, so that the coupon can reappear when the shop is left.
            // This comes before the callback, which opens the shop.
            m_Container.Active = false;
            OnUseCoupon();
        }
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    void CheckCouponActive()
    {
        // The coupon ends a set number of minutes after its tm: with a limit of 90, a tm of 12:00
        // gives an end at 13:30.
        var end = TimeManager.GetTimeFromUnixTimeStamp(Model.Instance.vip_coupon!.tm.DoubleValue())
            .AddMinutes(Statics.SystemInt(CSystemID.VIP_COUPON_LIMIT_TIME));
        // Text and shadow get the same string at each update, so they cannot drift apart. The
        // lambda around OnExit reads the field when the notice is answered, and so uses the
        // handler set at that time.
        couponActiveCheckRoutine.Start(this, end,
            left => Txt(TXT.remainTime).Value = Txt(TXT.remainTime_shadow).Value =
                "VIP_COUPON_REMAIN_TIME_PREFIX".Locale() + GameEvent.CommonEventRemainTimeString(left),
            () => PopupCommonNotice.Show("INBOX_NOTICE_POPUP_TITLE".Locale(), "E_COUPON_EXPIRED".Locale(), "BT_OK".Locale(),
                centerCallback: () => OnExit()));
    }

    [Template("Prefabs/Popup_VipCoupon")]
    static PopupVipCoupon Build()
    {
        // Ref is applied to the group that holds the dimmer as well as the panel, so hiding the
        // container also removes the dimming. Shadowed takes a function instead of a node because
        // it needs two separate texts: at (56, 48) the shadow lands at (58, 45).
        var popup = Root<PopupVipCoupon>(Group(Dimmer(), SlidingPanel(490, 370,
            Picture("UI/ribbon", 340, 68).Anchor(0.5f, 1).With(Shadowed(() => Caption(26, 256, 40), new(0, 8), TXT.title_shadow, TXT.title))
                .Having(new TitleRibbon()),
            Icon(420).Sized(420, 180).At(0, 46).Slot(IMG.background).With(
                Icon(76).At(-146, 10).Slot(IMG.profile),
                Shadowed(() => Caption(26, 250), new(56, 48), TXT.vip_coupon_shadow, TXT.vip_coupon),
                Paragraph(17, 240, 46).At(56, 0).Slot(TXT.vip_coupon_desc).Literal(),
                Shadowed(() => Caption(18, 250), new(56, -50), TXT.remainTime_shadow, TXT.remainTime),
                Sparkles(400, 160)),
            Label(14, 420).Tint(Theme.SoftInk).At(0, -68).Slot(TXT.vip_coupon_is_in_message_box),
            TextButton(BTN.showVipCouponShop, TXT.bt_use_coupon, Tone.Royal, 220, 54).At(0, -122),
            CloseButton(BTN.exit))).Ref(out Node container));
        popup.m_Container = container;
        return popup;
    }

    /// <summary>A text with its shadow behind it, in ink until it is given the coupon's colour.</summary>
    static Node Shadowed(Func<Node> text, Vector2 at, TXT shadow, TXT shown) => Group(
        text().Tint(Theme.Ink).At(at.X + ShadowOffset.X, at.Y + ShadowOffset.Y).Slot(shadow),
        text().At(at.X, at.Y).Slot(shown));
}
