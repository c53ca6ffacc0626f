using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;

namespace Mosaira.Client.Tests.Shop;

public sealed class CouponCellTests : GameJourney
{
    // Each package is shown on the same card after one of a single thing, as a shop that is opened again fills its cards anew.
    [Theory]
    [InlineData(2, 128, new[] { -26f, 26f })]
    [InlineData(3, 152, new[] { -48f, 0f, 48f })]
    [InlineData(4, 90, new[] { 0f, 0f, 48f })]
    public void The_balloon_fits_up_to_three_things_and_keeps_its_shape_for_more(int things, float width, float[] xs)
    {
        Game.Bare();
        var card = PopupVipCouponShopItem.Build().Get<PopupVipCouponShopItem>()!;
        Show(card, 1);

        Show(card, things);

        var shown = Enumerable.Range(0, 3).Select(i => card.Img(PopupVipCouponShopItem.IMG.sub_item_1 + i).Node).Where(node => node.Active);
        Assert.Equal(width, card.Rt(PopupVipCouponShopItem.RT.items_ballon).SizeDelta.X);
        Assert.Equal(xs, shown.Select(node => node.AnchoredPosition.X));
    }

    static void Show(PopupVipCouponShopItem card, int things)
    {
        var id = 900 + things;
        Statics.Instance.item_package[id] = new() { id = id, item_ids = string.Join(",", Enumerable.Repeat("3:3:1", things)) };
        card.SetInfo(new Payment { id = 1, item_package_id = id, count = 100 }, inIsRecommend: false, isConfirm: false);
    }
}
