/*
 * Shows the prize won on the bonus wheel and passes the player's choice to the caller's handlers.
 * SetInfo does the whole set-up: it resets the popup, parses the prize into a RewardData, then
 * lets ShowIcon and Describe fill the picture and the texts. A treasure gets two buttons and keeps
 * the template's size, while other prizes get one button and a panel that follows the length of
 * the description. OnButtonEvent stops the light and calls OnTreasure or OnConfirm.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.StagePlay;

/// <summary>What the bonus wheel stopped on.</summary>
public sealed partial class PopupRouletteReward : UIPopup
{
    public enum IMG { item, infinite, Max }
    public enum BTN { treasureSee, confirm_blue, confirm, Max }
    public enum TXT { title, infinite_min, itemName, itemDesc, treasureSee, confirm_left, confirm, Max }
    public enum RT { popup_base, pink_box, reward_light, Max }

    /// <summary>
    /// The height of description that the template's sizes already allow for. SetPreferredPopupSize
    /// adds only the difference from it.
    /// </summary>
    const float OneLineHeight = 17.75f;

    /// <summary>
    /// Must not be null, since OnButtonEvent calls it unchecked. Both confirm and confirm_blue end
    /// here.
    /// </summary>
    public Event_ButtonClick OnConfirm = NULL_Event_UIVisible;
    public Event_ButtonClick OnTreasure = NULL_Event_UIVisible;

    /// <param name="rewardID">The row of the wheel's table that was won.</param>
    public void SetInfo(string? rewardID, string? reward_itemIds)
    {
        SoundManager.PlaySoundOneshot(ESoundID.earn_reward);
        Txt(TXT.confirm).Value = "BT_ACCEPT".Locale();
        Txt(TXT.confirm_left).Value = "BT_OK".Locale();
        Txt(TXT.treasureSee).Value = "BT_TUTO_TREASURE_CONNECT".Locale();
        // Handlers assigned before SetInfo are lost here, so a caller has to assign its own
        // afterwards.
        OnConfirm = OnTreasure = NULL_Event_UIVisible;
        // Has to come before ShowIcon, Describe and the button lines below, which switch back on
        // only what this prize needs.
        HideAllObj();
        Rt(RT.reward_light).Spin(6);

        var prize = new RewardData(reward_itemIds);
        var isTreasure = prize.Kind == ERewardType.TREASURE;
        ShowIcon(prize);
        // The name from the wheel's table is used for cash, coins and hearts only; items and
        // treasures take theirs from the item table. An unknown row gives a null name.
        Describe(prize, Statics.Instance.roulette_reward.GetValueOrDefault(rewardID.IntValue())?.name);
        Txt(TXT.title).Value = (isTreasure ? "ALERT_REWARD_TREASURE_TITLE" : "ALERT_REWARD_ITEM_TITLE").Locale().ToUpperInvariant();
        Btn(BTN.confirm_blue).Node.Active = Btn(BTN.treasureSee).Node.Active = isTreasure;
        Btn(BTN.confirm).Node.Active = !isTreasure;
        if (!isTreasure)
            SetPreferredPopupSize();
    }

    public void HideAllObj()
    {
        Img(IMG.item).Enabled = Img(IMG.infinite).Enabled = Txt(TXT.infinite_min).Enabled = false;
        foreach (var button in m_Btn)
            button.Node.Active = false;
    }

    /// <summary>
    /// Adds to the present sizes instead of setting them, so it should run once per layout and
    /// after the description is filled in. A description 35.5 high gives a growth of 17.75: panel
    /// and box become that much taller, and the panel moves up by half of it, 8.875.
    /// </summary>
    public void SetPreferredPopupSize()
    {
        var growth = new Vector2(0, Txt(TXT.itemDesc).PreferredHeight - OneLineHeight);
        Rt(RT.popup_base).SizeDelta += growth;
        Rt(RT.pink_box).SizeDelta += growth;
        Rt(RT.popup_base).AnchoredPosition += growth / 2;
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Ids outside BTN get the base handling only, so they neither stop the light nor reach a
        // handler.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        Rt(RT.reward_light).StopTweens();
        ((BTN)buttonId == BTN.treasureSee ? OnTreasure : OnConfirm)();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.confirm);

    void ShowIcon(RewardData prize)
    {
        var icon = Img(IMG.item);
        icon.Enabled = true;
        icon.Sprite =
            prize.IsItem() ? AssetManager.GetSprite_HeartRoulette(prize) : AssetManager.GetRewardSprite(prize, bAnimalFriendLarge: true);
        icon.SetNativeSize();
        // The factor applies on top of the sprite's native size set just before, so a coin is
        // drawn at 1.4 times that size.
        icon.Node.Scaled(prize.Kind switch
        {
            ERewardType.CASH or ERewardType.COIN or ERewardType.HEART => 1.4f,
            ERewardType.ITEM => 1.5f,
            ERewardType.TREASURE => 0.9f,
            _ => 1,
        });
    }

    void Describe(RewardData prize, string? currencyName)
    {
        // Null when the table has no such row. An item or treasure then falls through to the last
        // case and gets empty texts.
        var item = Statics.Instance.item.GetValueOrDefault(prize.reward_sub);
        string Counted(string? key) => $"{key.Locale()} x{prize.reward_count}";

        (Txt(TXT.itemName).Value, Txt(TXT.itemDesc).Value) = prize.Kind switch
        {
            ERewardType.CASH => (Counted(currencyName), "CRYSTAL_DESC".Locale()),
            ERewardType.COIN => (Counted(currencyName), "COIN_DESC".Locale()),
            ERewardType.HEART => (Counted(currencyName), "HEART_DESC".Locale()),
            ERewardType.ITEM when item is not null =>
                (prize.reward_sub > (int)EItemSubType.ALL ? item.name.Locale() : Counted(item.name), item.desc.Locale()),
            ERewardType.TREASURE when item is not null => (item.name.Locale(), "TREASURE_COMMON_DESC".Locale()),
            _ => ("", ""),
        };
        // The badge and the minutes belong to the endless-heart items alone, not to the treasure items numbered above them.
        Img(IMG.infinite).Enabled = Txt(TXT.infinite_min).Enabled = prize.IsInfiniteHeart();
        // Without an item row only the unit would remain, as a null adds nothing to the string.
        Txt(TXT.infinite_min).Value = item?.value + "TIME_MIN".Locale();
    }
}
