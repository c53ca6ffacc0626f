/*
 * Lays out the lucky box popup and defines the clips that the rest of the class plays by name.
 * Build stores the panel, the prize image and two animators in the class's fields: one moves box,
 * lid and prize, the other the rays behind them.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

public sealed partial class PopupLuckyBox
{
    /// <summary>
    /// BurstAt is when the shaking ends, the lid flies off, and prize and rays start to grow. Both
    /// animators use it, so they must be started together. LidRest is the lid's height on a closed
    /// box.
    /// </summary>
    const float BurstAt = 0.6f, LidRest = 42;

    [Template("Prefabs/Popup_LuckyBox")]
    static PopupLuckyBox Build()
    {
        var popup = Root<PopupLuckyBox>(Dimmer(), SlidingPanel(380, 390,
            Ribbon(null).Localized("ITEM_LUCKYBOX_NAME"),
            Well(320, 200, Glow(200), Sparkles(260, 160, 4),
                Group(Rays(250).Spinning()).At(0, 24).Ref(out Node burst),
                Group(
                    Picture("Shop/luckybox_body").At(0, -4),
                    Picture("Shop/luckybox_lid").At(0, LidRest).Ref(out Node lid)).At(0, -26).Ref(out Node box),
                Group(Icon(96).Ref(out Image prize)).Ref(out Node riser)).At(0, 50).Clipped(),
            Group(
                Paragraph(16, 320, 50).At(0, -80).Slot(TXT.description),
                BuyButton(BTN.buy).At(0, -138).With(SaleTag(TXT.discount).At(76, 22))).Slot(RT.intro),
            Group(
                Label(24, 320).Tint(Theme.Accent).At(0, -80).Slot(TXT.item_name),
                TextButton(BTN.retry, TXT.retry).At(0, -138)).Slot(RT.result).Hidden(),
            CloseButton(BTN.exit)).Ref(out Node container));

        (popup.container, popup.rewardItem) = (container, prize);
        // The clips move the riser around the prize and not the image itself, so they do not
        // disturb the size that OnRewardLuckybox gives the image.
        popup.luckyboxAnimator = box.Add(BoxClips(box, lid, riser));
        // The rays have an animator of their own, which lets ShowIntro switch them off while the
        // box goes on moving.
        popup.luckyboxEffector = burst.Add(new Animator()
            .Add(new Clip(BoomState, 1).Scale(burst, (0, 0), (BurstAt, 0), (1, 1, Ease.OutBack))));
        return popup;
    }

    /// <summary>
    /// Each key is a time, a value and sometimes an easing. Opening leaves the box at scale 0.72
    /// and height -60, and the regen clip starts from exactly there and ends at 1 and -26, the
    /// resting values of the layout. Change these numbers together, or the box will jump between
    /// clips.
    /// </summary>
    static Animator BoxClips(Node box, Node lid, Node prize) => new Animator()
        .Default(new Clip("Idle", 2, loop: true).Rotate(box, (0, 0), (1.4f, 0), (1.55f, 4), (1.7f, -4), (1.85f, 3), (2, 0)))
        .Add(
            new Clip(OpenState, 1.1f)
                .Rotate(box, (0, 0), (0.1f, 8), (0.2f, -8), (0.3f, 10), (0.4f, -10), (0.5f, 8), (BurstAt, 0))
                .Scale(box, (0, 1), (BurstAt, 1.12f), (0.9f, 0.72f))
                .Y(box, (0, -26), (BurstAt, -26), (0.9f, -60))
                .Y(lid, (0, LidRest), (BurstAt, LidRest), (1, 300, Ease.OutCubic))
                .Scale(prize, (0, 0), (BurstAt, 0), (1, 1, Ease.OutBack))
                .Y(prize, (0, -20), (BurstAt, -20), (1, 32, Ease.OutBack)),
            new Clip(RegenState, 0.4f)
                .Scale(box, (0, 0.72f), (0.4f, 1, Ease.OutBack))
                .Y(box, (0, -60), (0.4f, -26))
                .Y(lid, (0, 200), (0.3f, LidRest, Ease.InCubic))
                .Then("Idle"));
}
