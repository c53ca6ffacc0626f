/*
 * Presents one animal friend with its product and making time, and reports which button the player
 * pressed. Build lays out the popup and hands over the pivot node; SetInfo then looks up the
 * animal's static row, fills the texts and pictures and stands an animated figure on that pivot.
 * The row and the figure are kept as state, because ShowButtons and OnButtonEvent both depend on
 * them. A press removes the figure first and then calls one of the three callbacks, so SetInfo has
 * to run again before the popup can show an animal once more.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>What an animal friend makes and how fast, and the way to get one that the player lacks.</summary>
public sealed class PopupAnimalFriendInfo : UIPopup
{
    public enum BTN { exit, confirm, confirm_right, Max }
    public enum TXT { confirm, confirm_right, buy_payment_count, time, item_desc, character_intro, intro, char_info, title, Max }
    public enum IMG { ribbon_new, ribbon_best, ribbon_event, item, buy_cash_icon, buy_coin_icon, Max }
    public enum RT { confirm_buy, Max }

    /// <summary>
    /// Build places the right button here, and ShowButtons puts OK at the mirrored x, so the pair
    /// stays symmetrical when both are visible.
    /// </summary>
    const float ButtonX = 95, ButtonY = -151;

    public Event_ButtonClick? OnExit, OnConfirm;
    public Event_ButtonClickWithInt2? OnConfirmTake;
    public Node m_AnimalPos = null!;

    ServerStatic.AnimalFriends m_AnimalFriend = null!;
    /// <summary>
    /// Kept only so that a button press can destroy the figure's node; null until SetInfo has run.
    /// </summary>
    Skeleton? m_AnimalFriendSkelAnim;

    /// <summary>
    /// The row must be stored before ShowButtons runs, since that method reads the take type and
    /// package id from the field rather than from a parameter.
    /// </summary>
    public void SetInfo(int animalFriendId, bool locked)
    {
        // Callers must attach OnExit and OnConfirm after SetInfo, because handlers set earlier are
        // overwritten here. OnConfirmTake is not reset and keeps its last handler.
        OnExit = OnConfirm = NULL_Event_UIVisible;
        Txt(TXT.title).Value = "ANIMAL_FRIEND_DETAIL_POPUP_TITLE".Locale().ToUpperInvariant();
        var animal = m_AnimalFriend = Statics.Instance.animal_friends[animalFriendId];
        ShowButtons(locked);
        AnimalArt.ShowRibbon(m_Img, AnimalArt.RibbonOf(animalFriendId, animal.display_new));

        var (minutes, product) = (AnimalArt.MinutesToMake(animalFriendId), new RewardData(animal.item_ids));
        Txt(TXT.time).Value = AnimalArt.HoursAndMinutes(minutes);
        Img(IMG.item).ShowFitted(product.GetSprite2(), keepWidth: true);
        Txt(TXT.intro).Value = animal.info_detail_desc.Locale();
        Txt(TXT.character_intro).Value = $"{animal.info_detail_ability}_TITLE".Locale();
        Txt(TXT.char_info).Value = animal.info_detail_reward.Locale();
        // The translated sentence carries bracketed placeholders, so translation has to come
        // before the replacements. A sentence without one of them passes through unchanged.
        Txt(TXT.item_desc).Value = animal.info_detail_ability.Locale()
            .Replace("[item_cool_time]", InWords(minutes))
            .Replace("[item_name]", product.name.Locale())
            .Replace("[item_value]", product.reward_count.ToString());
        m_AnimalFriendSkelAnim = AnimalArt.StandOn(m_AnimalPos, animalFriendId);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Ids outside the enum get only the base handling: the figure stays and no callback runs.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        // Runs for OK and exit as well as for the right button, and before the callback, so a
        // handler already finds the figure gone.
        m_AnimalFriendSkelAnim?.Node.Destroy();
        if ((BTN)buttonId == BTN.confirm_right)
            OnConfirmTake?.Invoke(m_AnimalFriend.id, m_AnimalFriend.take_type);
        else
            ((BTN)buttonId == BTN.exit ? OnExit : OnConfirm)?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    /// <summary>
    /// Splits minutes into hours and a remainder, and drops the remainder when it is zero: 150
    /// gives 2 hours 30 minutes, 120 gives only 2 hours.
    /// </summary>
    static string InWords(int minutes) =>
        $"{minutes / 60}{"TIME_HOUR2".Locale()}" + (minutes % 60 > 0 ? $" {minutes % 60}{"TIME_MIN".Locale()}" : "");

    void ShowButtons(bool locked)
    {
        // A cash animal shows a price tag on the right button in place of the caption; the two are
        // switched as opposites so that they do not overlap.
        var isSold = m_AnimalFriend.take_type == (int)EAnimalFriendTakeType.CASH;
        Btn(BTN.confirm_right).Node.Active = locked;
        (Txt(TXT.confirm_right).Enabled, Rt(RT.confirm_buy).Active) = (!isSold, isSold);
        Txt(TXT.confirm_right).Value = m_AnimalFriend.reward_take_desc.Locale();
        // The package is looked up only for a sold animal, as the other take types show no price.
        if (isSold)
        {
            var package = Statics.Instance.item_package[m_AnimalFriend.item_package_id];
            AnimalArt.ShowPrice(package, Img(IMG.buy_cash_icon), Img(IMG.buy_coin_icon), Txt(TXT.buy_payment_count));
        }
        // With the right button hidden, OK moves to the middle instead of leaving a gap.
        Btn(BTN.confirm).Node.At(locked ? -ButtonX : 0, ButtonY);
        Txt(TXT.confirm).Value = "BT_OK".Locale();
    }

    [Template("Prefabs/Popup_AnimalFriendInfo")]
    static PopupAnimalFriendInfo Build()
    {
        var popup = Dialog<PopupAnimalFriendInfo>(560, 404,
            Ribbon(TXT.title, 360),
            Well(200, 250, Glow(200).At(0, 10), LobbyParts.Art("stand", 170, 64).At(0, -80),
                Group().At(0, -68).Scaled(55).Ref(out Node pivot),
                AnimalArt.RibbonTags(IMG.ribbon_new, IMG.ribbon_best, IMG.ribbon_event).Scaled(1.3f).At(-66, 104)).At(-148, 22),
            Paragraph(17, 280, 76).At(108, 110).Slot(TXT.intro),
            Card(284, 166,
                Label(20, 250).Tint(Theme.Accent).At(0, 56).Slot(TXT.character_intro),
                Paragraph(16, 250, 52).At(0, 12).Slot(TXT.item_desc),
                Pill(104, 34, Glyph("clock", 24).At(-32, 0), Label(17, 60).At(12, 0).Slot(TXT.time)).At(-76, -46),
                Pill(140, 34, Icon(38).At(-50, 1).Slot(IMG.item), Label(17, 88).At(16, 0).Slot(TXT.char_info)).At(56, -46)).At(108, -20),
            TextButton(BTN.confirm, TXT.confirm, Tone.Quiet, 170),
            ToneButton(BTN.confirm_right, Tone.Go, 170, 50, Caption(21, 146).Slot(TXT.confirm_right),
                AnimalArt.PriceTag(IMG.buy_cash_icon, IMG.buy_coin_icon, TXT.buy_payment_count).Slot(RT.confirm_buy)).At(ButtonX, ButtonY),
            CloseButton(BTN.exit));
        // The pivot comes out of the layout as a local, because the popup object does not exist
        // until Dialog returns.
        popup.m_AnimalPos = pivot;
        return popup;
    }
}
