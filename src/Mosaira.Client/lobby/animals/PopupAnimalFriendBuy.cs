/*
 * Shows one animal with its price and a buy button, or the outcome of the purchase with an OK
 * button. SetInfo chooses the look from its two flags and keeps the animal and package rows, which
 * OnButtonEvent hands to OnBuy. The popup does not check the balance or pay; its owner does that
 * and opens it again with the result.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>Asks before an animal friend is bought, and opens again to tell how that went.</summary>
public sealed class PopupAnimalFriendBuy : UIPopup
{
    public enum BTN { exit, buy, ok, Max }
    public enum TXT { bt_payment_count, bt_ok, description, title, Max }
    public enum IMG { animal, bt_cash_icon, bt_coin_icon, Max }
    public enum RT { reward_effect, reward_particle, Max }

    const string NamePlaceholder = "[animal_name]";

    public Event_ButtonClick? OnExit;
    public Action<ServerStatic.AnimalFriends, ItemPackage>? OnBuy;

    /// <summary>
    /// Both are set by SetInfo, which must run before the buy button can be pressed.
    /// </summary>
    ServerStatic.AnimalFriends m_AnimalFriend = null!;
    ItemPackage m_ItemPackage = null!;

    /// <summary>
    /// isBuySuccess matters only when isBuyResult is true. (false, false) asks the question, (true,
    /// false) reports a failure, and (true, true) reports success with effects and sound. The
    /// animal, its package and its item must all have rows, since the lookups have no fallback.
    /// </summary>
    public void SetInfo(int animalFriendId, bool isBuyResult, bool isBuySuccess)
    {
        Txt(TXT.title).Value = "ANIMAL_FRIEND_BUY_CONFIRM_TITLE".Locale();
        m_AnimalFriend = Statics.Instance.animal_friends[animalFriendId];
        m_ItemPackage = Statics.Instance.item_package[m_AnimalFriend.item_package_id];
        var item = Statics.Instance.item[m_AnimalFriend.animal_friends_item_id];
        Img(IMG.animal).ShowFitted(AnimalArt.Portrait(item.id));

        var isBought = isBuyResult && isBuySuccess;
        (Btn(BTN.ok).Node.Active, Btn(BTN.buy).Node.Active) = (isBuyResult, !isBuyResult);
        Rt(RT.reward_effect).Active = Rt(RT.reward_particle).Active = isBought;
        Txt(TXT.bt_ok).Value = "BT_OK".Locale();
        AnimalArt.ShowPrice(m_ItemPackage, Img(IMG.bt_cash_icon), Img(IMG.bt_coin_icon), Txt(TXT.bt_payment_count));
        Txt(TXT.description).Value = isBuyResult && !isBuySuccess
            ? "ANIMAL_FRIEND_BUY_FAIL_DESC".Locale().Replace(NamePlaceholder, item.name.Locale())
            : (isBought ? "ANIMAL_FRIEND_BUY_SUCCESS_DESC" : "ANIMAL_FRIEND_BUY_CONFIRM_DESC").Naming(NamePlaceholder, item.name.Locale());
        if (isBought)
            SoundManager.PlaySoundOneshot(ESoundID.earn_buy_success);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        // OK and exit both end in OnExit, so the owner closes the popup the same way after a
        // result as after a refusal.
        if ((BTN)buttonId == BTN.buy)
            OnBuy?.Invoke(m_AnimalFriend, m_ItemPackage);
        else
            OnExit?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    [Template("Prefabs/Popup_AnimalFriendBuy")]
    static PopupAnimalFriendBuy Build() => Dialog<PopupAnimalFriendBuy>(400, 340,
        Group(Rays(230).Spinning().Slot(RT.reward_effect), Icon(140).Slot(IMG.animal), Confetti().Slot(RT.reward_particle)).At(0, 52),
        Ribbon(TXT.title, 340),
        Paragraph(18, 340, 56).At(0, -54).Slot(TXT.description),
        ToneButton(BTN.buy, Tone.Go, 160, 50, AnimalArt.PriceTag(IMG.bt_cash_icon, IMG.bt_coin_icon, TXT.bt_payment_count)).At(0, -118),
        TextButton(BTN.ok, TXT.bt_ok).At(0, -118),
        CloseButton(BTN.exit));
}
