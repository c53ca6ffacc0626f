/*
 * Builds the node tree of the fail popup in code. Slot ties a node to an enum name, and the rest
 * of the class reaches it by that name through Rt, Txt, Btn and Img, so a name without its slot
 * here would leave those lookups with nothing to find. Build also hands over the theatre and the
 * holder of the fail sign, which have no slot.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

public sealed partial class PopupStageNewFailPopup
{
    [Template("Prefabs/Popup_StageNewFailPopup")]
    static PopupStageNewFailPopup Build()
    {
        // Retry and reward share the place at (0, -140), because SetFailCount activates just one
        // of them at a time.
        var popup = Root<PopupStageNewFailPopup>(
            ResultWidgets.Twilight(),
            ResultWidgets.SideSheet(RT.RankPanel, RT.eventBanner, Caption(18, 146).Slot(TXT.recommended_title),
                Column(6,
                    Shortcut(BTN.itemShop, TXT.itemShop, "AssetBundle/Texture/Item/3"),
                    Shortcut(BTN.rubyShop, TXT.rubyShop, "UI/gem"),
                    Shortcut(BTN.heartShop, TXT.heartShop, "UI/heart")).At(0, -4).Slot(RT.normalSet),
                Offer(),
                HitArea(BTN.inapp, 240, 40).At(0, -152).With(Caption(12, 240, 40).Wrapped().Slot(TXT.inappGuide))),
            ResultWidgets.MainSheet(RT.Container,
                ResultWidgets.Theatre("backdrop_fail", ResultWidgets.SlumpScale, Group(Group().Scaled(50).Ref(out Node sign)).At(0, 103),
                    Caption(18, 196, 56).Wrapped().At(0, -64).Slot(TXT.failIntro)).Ref(out ResultTheatre theatre),
                Ribbon(TXT.stageNum),
                Well(ResultWidgets.InnerWidth, 56, FailGauge()).At(0, -76),
                TextButton(BTN.retry, TXT.retry, Tone.Go, 220, 56).At(0, -140),
                Group(TextButton(BTN.reward, TXT.reward, Tone.Gold, 220, 56)).At(0, -140).Pulsing(),
                CloseButton(BTN.exit)));
        (popup.m_Theatre, popup.m_FailSpineP) = (theatre, sign);
        return popup;
    }

    /// <summary>
    /// The 280 wide background is the measure of a full gauge: SetFailGaugeUIInfo scales its width,
    /// so half full is 140. The whole group is the FailBox that SetInfo shrinks to zero and
    /// OpenCurtain grows back.
    /// </summary>
    static Node FailGauge() => Group(
        Actor("Cast/Tobble", "IDLE", 0.27f).At(-182, -25),
        Label(14, 280).Localized("STAGE_FAIL_GAUGE_DESC").At(0, 14),
        Gauge(RT.fail_gauge, 286).At(0, -10)
            .With(Group().Sized(280, 16).Slot(RT.fail_gauge_bg), Caption(14, 80).Slot(TXT.fail_gauge_count)),
        Icon(46, "AssetBundle/Texture/Item/12").At(180, 0).Pulsing(1.1f)).Slot(RT.FailBox);

    static Node Shortcut(BTN button, TXT label, string icon) =>
        ToneButton(button, Tone.Paper, 198, 58, Icon(42, icon).At(-68, 0), Paragraph(16, 126, 44).At(24, 0).Slot(label));

    /// <summary>
    /// The won and dollar icons overlap because SetPriceInfo shows one of them. The balloon of
    /// extras hangs on the main picture's holder and moves with it, and its pivot on the left edge
    /// lets it widen to the right.
    /// </summary>
    static Node Offer() => Group(
        Label(17, 196).Tint(Theme.Accent).At(0, 86).Slot(TXT.limited_item_title),
        Group(Group(Glow(120), Icon(72).Slot(IMG.limited_item_main), Caption(18, 80).At(0, -32).Slot(TXT.limited_item_main_count))
            .Slot(RT.limited_item_main_bg).With(Well(90, 88,
                Group(ExtraSpecimen()).Anchor(0, 1))
                .Pivot(0, 0.5f).At(38, -2).Slot(RT.limited_item_sub_balloon))).At(-14, 28),
        Label(12, 196).Tint(Theme.SoftInk).At(0, -32).Slot(TXT.limited_item_desc),
        ToneButton(BTN.limited_item_buy, Tone.Gold, 160, 48,
            Icon(18, "Results/won").Slot(IMG.limited_icon_won),
            Icon(18, "Results/dollar").Slot(IMG.limited_icon_dollar),
            Caption(21, 100).Slot(TXT.limited_item_price)).At(0, -72),
        Badge(TXT.limited_item_sale_balloon, 42).Set<Text>(text => text.FontSize = 14).At(78, -58).Turned(-10)
            .Slot(RT.limited_item_sale_balloon))
        .Slot(RT.limited_item);

    /// <summary>
    /// The specimen needs a group of its own as parent: clones are added there, and each refresh
    /// destroys the active children of that group.
    /// </summary>
    static Node ExtraSpecimen() => Prototype(() => ItemLimitedPackageItem.Build(39)).Node.At(26, -24)
        .Slot(RT.limited_item_sub).Slot(IMG.limited_item_sub).Slot(TXT.limited_item_sub_count);
}
