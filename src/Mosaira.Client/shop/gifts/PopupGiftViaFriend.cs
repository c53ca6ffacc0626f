/*
 * Offers up to three gifts for a friend who is already chosen, each in a frame with its own price
 * button. SetInfo stores the friend and the payment ids, fills a frame for each id and hides the
 * rest; a buy button then turns its number back into a place in _paymentIds. Frame(i) slots its
 * parts at the first numbered entry of each enum plus i, so those entries must stay together and
 * in order. The idle movement starts only after the panel has slid in.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

/// <summary>Three gifts to choose from for one friend.</summary>
public sealed class PopupGiftViaFriend : UIPopup
{
    public delegate void Event_Buy(int paymentId, string friendId);

    public enum IMG { photo1, photo2, photo3, Max }
    public enum TXT { title, inapp_giftGuide, yelvo, friendName1, friendName2, friendName3, Max }
    /// <summary>
    /// SetInfo walks m_Rt as the list of frames, so another entry here would be taken for a fourth
    /// one.
    /// </summary>
    public enum RT { item_frame1, item_frame2, item_frame3, Max }
    public enum BTN { exit, buy1, buy2, buy3, Max }

    const int NameLength = 7;

    public Event_ButtonClick OnExit = NULL_Event_UIVisible;
    public Event_Buy? OnBuy;

    Node m_Container = null!;
    Animator m_ani = null!;
    int[] _paymentIds = [];
    string _friendId = "";

    public void SetInfo(string friendId, string? fName, string? fUrl, params int[] paymentIds)
    {
        (_friendId, _paymentIds) = (friendId, paymentIds);
        Txt(TXT.yelvo).Value = "PROFILE_SEND_MSG_INFO".Locale();
        Txt(TXT.title).Value = Title("SHOP_GIFT_PICK_FRIEND_TITLE");
        Txt(TXT.inapp_giftGuide).Value = "SHOP_GIFT_PICK_FRIEND_POLICY".Locale();
        foreach (var (i, frame) in m_Rt.Index())
        {
            // With two ids the third frame is hidden; ids after the third have no frame to appear
            // in.
            frame.Active = i < paymentIds.Length;
            if (!frame.Active)
                continue;
            var gift = Statics.Instance.payment[paymentIds[i]];
            frame.FindBelow<GiftPanel>()!.Show(gift);
            Btn(BTN.buy1 + i).Price().Show(gift);
            // A null name is allowed and shows as empty text.
            Txt(TXT.friendName1 + i).Value = fName.Short(NameLength) ?? "";
            UrlPhoto.On(Img(IMG.photo1 + i)).Show(fUrl);
        }
        m_ani.Enabled = false;
        m_Container.SlideUp(0.4f).Then(() => CallLater(showpopup, 0.1f));
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        // buy1 is 1, so button 3 means index 2. A frame without an id is inactive, which keeps the
        // index within _paymentIds.
        if ((BTN)buttonId == BTN.exit)
            OnExit();
        else
            OnBuy?.Invoke(_paymentIds[buttonId - (int)BTN.buy1], _friendId);
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    void showpopup() => m_ani.Enabled = true;

    static Node Frame(int i) => Card(184, 254,
        Icon(36).At(-58, 98).Slot(IMG.photo1 + i),
        Label(16, 112).AlignLeft().At(24, 98).Literal().Slot(TXT.friendName1 + i),
        GiftPanel.Build().At(0, 8),
        BuyButton(BTN.buy1 + i, 156, 48).At(0, -91)).Slot(RT.item_frame1 + i);

    [Template("Prefabs/Popup_GiftViaFriend")]
    static PopupGiftViaFriend Build()
    {
        // The animator sits on the row, so the three frames move as one.
        var popup = Root<PopupGiftViaFriend>(Dimmer(), SlidingPanel(630, 390,
            Ribbon(TXT.title),
            Label(16, 560).At(0, 136).Slot(TXT.yelvo),
            Row(8, Frame(0), Frame(1), Frame(2)).At(0, -12).Bobbing(2, 2.4f).Ref(out Animator idle),
            Label(12, 560).Tint(Theme.SoftInk).At(0, -158).Slot(TXT.inapp_giftGuide),
            CloseButton(BTN.exit)).Ref(out Node container));
        (popup.m_Container, popup.m_ani) = (container, idle);
        return popup;
    }
}
