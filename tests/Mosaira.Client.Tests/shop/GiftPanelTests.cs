using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Shop;

public sealed class GiftPanelTests : GameJourney
{
    [Fact]
    public void The_bonus_sticker_sits_over_the_top_left_of_the_first_name_in_every_gift()
    {
        Game.Bare();
        var gifts = Payment.GetAvailablePayment(Payment.Category.gift, false);
        PopupManager.Instance.ShowPopup<PopupGiftViaFriend>(ID.GiftViaFriend).SetInfo("1", "Kit", null, [.. gifts.Select(gift => gift.id)]);
        Game.Run(1);

        var panels = Node.FindAll<GiftPanel>().Where(panel => panel.Node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(panels);
        foreach (var panel in panels)
        {
            var (sticker, name) = (panel.Txt(GiftPanel.TXT.percent_gift).Node.Parent!, panel.Txt(GiftPanel.TXT.gift_name_1).Node);
            Assert.True(sticker.ActiveInHierarchy);
            var unit = name.ScreenRect.Width / name.Width;
            // From the top of the name, where the label hangs from, so that the sticker clears its letters.
            var offset = (sticker.ScreenRect.Center - name.ScreenRect.Center) / unit - new Vector2(0, name.Height / 2);
            Assert.Equal((-16f, 17f), (MathF.Round(offset.X), MathF.Round(offset.Y)));
        }
    }
}
