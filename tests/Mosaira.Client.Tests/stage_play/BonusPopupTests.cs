/*
 * Fills the bonus wheel and the popup that names its prize with chosen rewards, and checks what
 * each of them shows: picture, plate, badge, minutes or count. Both tests sign in, show the popup
 * through PopupManager and hand it its data, so no stage has to be played. Expected names and
 * minutes are taken from the static item table rather than written out.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Client.StagePlay;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.StagePlay;

/// <summary>The bonus wheel, filled on its own.</summary>
public class BonusPopupTests : GameJourney
{
    /// <summary>
    /// In a reward text the second part is the item's id, 101 for the endless hearts, and the third
    /// is the count, so "5:0:2" shows as "x2".
    /// </summary>
    const string EndlessHearts = "3:101:1", TwoHearts = "5:0:2";

    [Fact]
    public void ATreasureStagesWheelShowsItsPlaceholderAsItsTreasureAndGivesMinutesToEndlessHeartsAlone()
    {
        Game.SignedIn();
        var wheel = PopupManager.Instance.ShowPopup<PopupRoulette>(ID.Roulette);
        // Six entries, the prize and the treasure's placeholder make eight: every entry is on the wheel at once.
        wheel.SetInfo(new(TwoHearts), [.. Enumerable.Repeat(new RewardData(EndlessHearts), 6)], bTreasureStage: true);

        var treasurePicture = AssetManager.GetSprite_HeartRoulette(new("3:1001:0"))!;
        var treasure = treasurePicture.Texture;
        var minutes = Statics.Instance.item[101].value + "TIME_MIN".Locale();
        // Each slot has its minutes and its count side by side among the texts, hence the step of
        // two: slot 3 reads six places after the first of each. A disabled text becomes null, so
        // leftover wording in a hidden one does not count as shown.
        var slots = Enumerable.Range(0, PopupRoulette.SlotCount).Select(slot => (
            Icon: wheel.Img(PopupRoulette.IMG.item_1 + slot).Texture,
            Size: wheel.Img(PopupRoulette.IMG.item_1 + slot).Node.Size,
            Plate: wheel.Img(PopupRoulette.IMG.item_base_1 + slot).Enabled,
            Badge: wheel.m_infinite_icon[slot].Enabled,
            Minutes: wheel.Txt(PopupRoulette.TXT.infinite_time_1 + 2 * slot) is { Enabled: true } shown ? shown.Value : null,
            Count: wheel.Txt(PopupRoulette.TXT.item_cnt_1 + 2 * slot) is { Enabled: true } count ? count.Value : null)).ToList();

        // Single also fails if the treasure's picture is on no slot or on more than one.
        Assert.Equal((false, false, null, null), slots.Where(slot => slot.Icon == treasure)
            .Select(slot => (slot.Plate, slot.Badge, slot.Minutes, slot.Count)).Single());
        Assert.Equal(treasurePicture.NativeSize, slots.Single(slot => slot.Icon == treasure).Size);
        Assert.Equal(6, slots.Count(slot => slot is { Badge: true, Plate: false } && slot.Minutes == minutes));
        Assert.Equal("x2", slots.Single(slot => slot.Count is not null).Count);
    }

    /// <summary>A count follows the name of the plain items alone; the endless hearts show their minutes and badge instead.</summary>
    [Theory]
    [InlineData("3:3:2", " x2", false)]
    [InlineData(EndlessHearts, "", true)]
    [InlineData("3:1001:1", "", false)]
    public void ThePrizePopupNamesAnItemWithItsCountOnlyBelowTheEndlessHearts(string prize, string count, bool minutes)
    {
        Game.SignedIn();
        var popup = PopupManager.Instance.ShowPopup<PopupRouletteReward>(ID.RouletteReward);
        popup.SetInfo("1", prize);

        var item = Statics.Instance.item[new RewardData(prize).reward_sub];
        // The ids decide the look: item 3 gets its count, 101 gets badge and minutes instead, and
        // 1001 gets neither.
        Assert.Equal(item.name.Locale() + count, popup.Txt(PopupRouletteReward.TXT.itemName).Value);
        Assert.Equal((minutes, minutes), (popup.Img(PopupRouletteReward.IMG.infinite).Enabled,
            popup.Txt(PopupRouletteReward.TXT.infinite_min).Enabled));
    }
}
