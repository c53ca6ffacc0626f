/*
 * Builds the offer of extra time: two friends behind a panel with a countdown, the mission that is
 * left and two purchase cards. Build stores the panel and the friends separately, so that SetInfo
 * can slide them in one after the other. Both cards come from OfferCard, which takes its slots
 * from an Offer record, and ShowOffer later fills those same slots.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

public sealed partial class PopupTimeExtension
{
    const float FriendHeight = 190;

    [Template("Prefabs/Popup_TimeExtension")]
    static PopupTimeExtension Build()
    {
        // Each friend sits in an outer group that fixes its place on the stage. SinkFriends moves
        // the inner node, so its coordinates are relative to that group.
        var popup = Root<PopupTimeExtension>(
            Dimmer(),
            Group(
                Group(Friend("Cast/Blue").Slot(RT.blue)).At(180, -240),
                Group(Friend("Cast/Bexo").Slot(RT.bexo)).At(-180, -240)).Ref(out Node friends),
            Group(Panel(470, 396,
                Ribbon(TXT.title_addtime, 330),
                Well(410, 100, Countdown().At(-120, 0), MissionLeft().At(70, 0)).At(0, 104),
                OfferCard(First, CItem.ITEM_ADDITIONALTIME).At(-105, -64),
                OfferCard(Second, CItem.ITEM_ADDITIONALTIME_SECOND).At(105, -64),
                CloseButton(BTN.exit)).Scaled(0.92f).At(0, -26)).Ref(out Node panel));
        (popup.m_Container, popup.m_NextContainer, popup.missionIcons) = (panel, friends, MissionArt.Icons(60, mascotSize: 50));
        // DecreaseTime plays this clip for each new number, which shrinks from 1.5 to its normal
        // size in 0.3 seconds.
        var digits = popup.Txt(TXT.mission_time).Node;
        popup.m_timeAnimator = digits.Add(new Animator().Add(new Clip("Timectrl", 0.3f).Scale(digits, (0, 1.5f), (0.3f, 1, Ease.OutBack))));
        return popup;
    }

    /// <summary>
    /// Puts the actor at 12 - 95 = -83, near the lower edge of a box 190 high. SinkFriends derives
    /// its travel from the height of that box.
    /// </summary>
    static Node Friend(string rig) => Group(Actor(rig, "FAILED").At(0, 12 - FriendHeight / 2)).Sized(160, FriendHeight);

    static Node Countdown() => Picture("StagePlay/dial", 88, 88).With(
        Picture("StagePlay/dial_ring", 88, 88).Slot(IMG.time_gage_circle),
        Label(34, 54).Tint(Theme.Bad).Slot(TXT.mission_time));

    /// <summary>
    /// The count has a group of its own, so the offsets that ShowMission gives it are measured from
    /// (12, 4).
    /// </summary>
    static Node MissionLeft() => Group(
        Label(16, 220).Tint(Theme.SoftInk).At(0, 35).Slot(TXT.remainmission),
        Group(
            Icon(60).At(-30, 0).Slot(IMG.mission_icon),
            Group(Caption(28, 96).AlignLeft().Pivot(0, 0.5f).Slot(TXT.mission_count)).At(12, 4),
            MissionArt.Charges(IMG.mission_electric_battery, IMG.mission_electric, TXT.mission_count2)
                .Slot(RT.mission_electric)).At(0, -12));

    /// <summary>
    /// The buy button holds both a normal and a sale price row on top of each other, and ShowOffer
    /// leaves one of them active.
    /// </summary>
    static Node OfferCard(Offer offer, string itemId) => Card(198, 212,
        Glow(150).At(0, 52),
        Icon(84, "AssetBundle/Texture/Item/" + itemId).At(0, 54),
        Row(3,
            Label(28, 20).Tint(Theme.Accent).Saying("+"),
            Label(32, 60).Tint(Theme.Accent).Set<Text>(text => text.BestFit = false).Slot(offer.Seconds),
            Label(20, 52).AlignLeft().Slot(offer.Unit)).At(4, -12),
        ToneButton(offer.Buy, Tone.Go, 164, 52,
            Row(6, Icon(30, "UI/gem"), Caption(24, 40).Slot(offer.NormalPrice)).Slot(offer.NormalPanel),
            Row(6, Icon(30, "UI/gem"), StruckOut(offer.FormerPrice), Caption(26, 40).Tint(Theme.Gold).Slot(offer.SalePrice))
                .Slot(offer.SalePanel))
            .At(0, -68),
        Picture("UI/badge", 54, 54).With(Caption(17, 48).Slot(offer.Percent)).At(68, 78).Turned(-12).Slot(offer.Badge));

    /// <summary>
    /// The bar is a child of the price label, so it is shown and hidden together with it.
    /// </summary>
    static Node StruckOut(TXT price) => Caption(18, 34).Slot(price).With(Fill(Theme.Bad, 30, 3).Turned(16));
}
