using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Harness;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Shop;

public sealed class ItemPurchasePopupTests : GameJourney
{
    [Fact]
    public void The_select_popup_offers_priced_bundles_with_the_bare_discount_on_each()
    {
        Game.Bare();
        var popup = PopupManager.Instance.ShowPopup<PopupItemBuySelect>(ID.ItemBuySelect);
        popup.SetInfo(CItem.ITEM_HINT, false);
        Game.Run(0.5f);

        var hints = Statics.Instance.item_package.Values
            .Where(package => package.item_ids?.StartsWith($"3:{CItem.ITEM_HINT}:") == true && package.coin + package.cash > 0).Take(3).ToList();
        int[] percents = [.. hints.Select(bundle => bundle.dc_percent)];
        Assert.Contains(0, percents);
        for (var i = 0; i < 3; i++)
        {
            var percent = popup.Txt(PopupItemBuySelect.TXT.percent_1 + i);
            Assert.Equal((percents[i] != 0, percents[i] != 0 ? $"{percents[i]}" : null),
                (percent.Node.ActiveInHierarchy, percents[i] != 0 ? percent.Value : null));
            Assert.Equal($"x{RewardData.FirstOf(hints[i].item_ids).reward_count}", popup.Txt(PopupItemBuySelect.TXT.item1_cnt + i).Value);
        }
    }

    [Theory]
    [InlineData("3:5:3,3:5:2", 0)]
    [InlineData("3:5:3,2:0:100", -27)]
    public void The_confirmations_main_good_moves_aside_for_a_bonus(string itemIds, float x)
    {
        Game.Bare();
        Statics.Instance.item_package[CPackageItem.ITEM_HAMMER_1].item_ids = itemIds;
        var popup = PopupManager.Instance.ShowPopup<PopupItemBuy>(ID.ItemBuy);
        popup.SetInfo(CPackageItem.ITEM_HAMMER_1);
        Game.Run(0.5f);

        Assert.Equal((new Vector2(x, 21), new Vector2(x, 20)),
            (popup.Img(PopupItemBuy.IMG.item).Node.AnchoredPosition, popup.Img(PopupItemBuy.IMG.item_frame).Node.AnchoredPosition));
    }

    [Theory]
    [InlineData("3:5:3", true)]
    [InlineData("3:11:3", false)]
    [InlineData("2:0:500", false)]
    public void The_result_shows_the_picture_of_a_stage_item_only(string itemIds, bool showsTheGood)
    {
        Game.Bare();
        var package = Statics.Instance.item_package[CPackageItem.ITEM_HAMMER_1];
        package.item_ids = itemIds;
        var popup = PopupManager.Instance.ShowPopup<PopupItemBuyResult>(ID.ItemBuyResult);
        var parcel = popup.Img(PopupItemBuyResult.IMG.item).Sprite;
        popup.SetInfo(package.id, true);
        Game.Run(0.5f);

        var shown = popup.Img(PopupItemBuyResult.IMG.item).Sprite;
        Assert.Equal(showsTheGood ? RewardData.FirstOf(itemIds).GetSprite2() : parcel, shown);
        Assert.NotNull(shown);
    }
}
