/*
 * Draws one step as a section of a long gauge, with a width chosen by the caller. SetInfo stores
 * the step and its place, and SetUIInfo switches between three looks: unknown, current and
 * complete. Over the complete look lies either a tick or the button that takes the reward. After a
 * reward is received the same SetUIInfo runs again from the stored values, so the button gives way
 * to the tick.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>A step drawn as a point on one long gauge, for a layout that shows all steps alike.</summary>
public sealed class PaeCollectionGaugeRewardItem : UIMono
{
    public enum IMG { item_icon_question, item_icon_current, item_icon_complete, ico_complete, Max }
    public enum TXT { item_count_question, item_count_current, item_count_complete, bt_item_receive, Max }
    public enum RT { item_bg, item_gauge_line, item_question, item_current, item_complete, Max }
    public enum BTN { item_receive, Max }

    ServerStatic.EventPaeCollectReward m_RewardData = null!;
    float m_ItemWidth;
    /// <summary>
    /// The dividing line sits on the right edge of each section, so the last one goes without it.
    /// </summary>
    bool m_IsLastItem;

    public void SetInfo(ServerStatic.EventPaeCollectReward rewardData, float itemWidth, bool isLastItem)
    {
        (m_RewardData, m_ItemWidth, m_IsLastItem) = (rewardData, itemWidth, isLastItem);
        SetUIInfo();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId == (int)BTN.item_receive)
            ShowCollectionRewardPopup();
    }

    public static PaeCollectionGaugeRewardItem Build()
    {
        return Cell<PaeCollectionGaugeRewardItem>(100, 130,
            Well(100, 130, Picture("UI/bar_gold", 8, 110).Anchor(1, 0.5f).Slot(RT.item_gauge_line)).Slot(RT.item_bg),
            Look(RT.item_question, Glyph("help", 44), IMG.item_icon_question, TXT.item_count_question),
            Look(RT.item_current, Icon(52, "Events/gift"), IMG.item_icon_current, TXT.item_count_current),
            Look(RT.item_complete, Icon(52, "Events/gift_taken"), IMG.item_icon_complete, TXT.item_count_complete),
            Icon(36, "UI/tick").At(0, -40).Slot(IMG.ico_complete),
            TextButton(BTN.item_receive, TXT.bt_item_receive, Tone.Gold, 84, 34).At(0, -42));

        // The three looks share one layout and differ in picture and slots, so ShowCount can treat
        // them alike.
        static Node Look(RT look, Node picture, IMG icon, TXT count) =>
            Group(picture.At(0, 42), Icon(0).Slot(icon), Caption(16, 50).Slot(count)).At(0, -8).Slot(look);
    }

    void SetUIInfo()
    {
        var (isReached, isTaken) = (GameEvent.IsCollectionEventCleared(m_RewardData), GameEvent.IsCollectionEventRewarded(m_RewardData));
        var isCollecting = GameEvent.IsCollectionEventCollecting(m_RewardData);
        // The width is set on the background, and the line anchored to its right edge moves along
        // with it.
        Rt(RT.item_bg).SetSizeDelta(m_ItemWidth);
        Rt(RT.item_gauge_line).Active = !m_IsLastItem;
        // Being collected takes a step out of the unknown look before it is reached: a later step
        // shows the question mark, the present one the gift.
        Rt(RT.item_question).Active = !isReached && !isCollecting;
        Rt(RT.item_current).Active = isCollecting;
        Rt(RT.item_complete).Active = isReached;
        Img(IMG.ico_complete).Node.Active = isReached && isTaken;
        // Opposite of the tick for a reached step; an unreached one shows neither.
        Btn(BTN.item_receive).Node.Active = isReached && !isTaken;
        Txt(TXT.bt_item_receive).Value = "BT_ACCEPT".Locale();
        // Icon and count are filled in for all three looks, hidden ones included, so the visible
        // look is decided above alone.
        ShowCount(IMG.item_icon_question, TXT.item_count_question, "pae_collection_pae_icon_new");
        ShowCount(IMG.item_icon_current, TXT.item_count_current, "pae_collection_pae_icon_new");
        ShowCount(IMG.item_icon_complete, TXT.item_count_complete, "pae_collection_pae_icon_disabled_new");
    }

    void ShowCount(IMG icon, TXT count, string sprite)
    {
        // The picture takes its native size first, because the text is then placed to suit the
        // icon. A step with a value of 30 reads "x30" in each look.
        CollectionLook.Show(Img(icon), sprite);
        Txt(count).Value = $"x{m_RewardData.value}";
        EtcUtil.FitIconTextPositionX(Img(icon), Txt(count), 0, -3);
    }

    void ShowCollectionRewardPopup() => PopupPaeCollectionRewardInfo.Open(m_RewardData, bAutoReceive: true, isReceived =>
    {
        if (isReceived)
            SetUIInfo();
    });
}
