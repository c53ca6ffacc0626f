/*
 * Lays out the ready popup: a side sheet for ranking and banner, a main sheet for goal, stars,
 * items and start button, and the heart effect. Build joins the parts that the smaller methods
 * return, and the slots make them reachable for SetInfo and the methods it calls. Where the look
 * depends on the stage, the variants lie in the same place and are switched later. The item
 * shelves come from the Items table, so its order is the order on screen.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

public sealed partial class PopupStageNewReadyPopup
{
    const string ItemArt = "AssetBundle/Texture/Item/";
    /// <summary>
    /// Distance between the centres of two item buttons; at a button width of 53 it leaves a gap of
    /// 4.
    /// </summary>
    const float ItemPitch = 57;
    /// <summary>
    /// Shared by Build and PicturesDrawn, so that the picture decoded ahead is the one drawn.
    /// </summary>
    const string Backdrop = "Results/backdrop_ready";

    /// <summary>
    /// A picture from each page that the popup always draws, besides the mission's from the board's page: its backdrop's and
    /// its items'. The map has their pages decoded ahead, so that a press on a stage neither waits for them nor makes their
    /// textures in the popup's entrance.
    /// </summary>
    public static IEnumerable<string> PicturesDrawn => [Backdrop, ItemArt + Items[0].Id];

    [Template("Prefabs/Popup_StageNewReadyPopup")]
    static PopupStageNewReadyPopup Build()
    {
        // Kept in a variable because two things are needed from it: its node goes into the tree,
        // and the object itself goes to m_HeartFx.
        var heartFx = HeartEffectorParticle.Build();
        var popup = Root<PopupStageNewReadyPopup>(
            ResultWidgets.Twilight(),
            ResultWidgets.SideSheet(RT.RankPanel, RT.eventBanner, ResultWidgets.RankingTitle(),
                Group(ResultWidgets.Ranking(IMG.left_cover, IMG.right_cover, BTN.yelvo_login, BTN.invite, TXT.invite))
                    .Slot(RT.rankingInfo)),
            ResultWidgets.MainSheet(RT.Container,
                Picture(Backdrop, ResultWidgets.InnerWidth, 142).At(0, 97).With(
                    Picture("Results/frame", ResultWidgets.InnerWidth + 8, 150),
                    Actor("Cast/Blue", "IDLE", 0.68f).At(-168, -64),
                    Goal().At(-12, -11),
                    Stars().At(150, -8)),
                Ribbon(TXT.stageNum),
                Shelf(Label(13, 170).Localized("STAGE_READY_ITEM_TITLE"), Items[..3]).At(-124, -29),
                Shelf(Label(13, 226).Slot(TXT.skillInfo), Items[3..]).At(95, -29),
                Group(Icon(20, "UI/round_quiet").With(Glyph("info", 13)).Slot(IMG.iconInfo),
                    Label(14, 390).At(0, -55.3f).Slot(TXT.itemInfo))
                    .At(10, -39),
                StartButton().At(0, -140),
                // The tag tells what the harder level pays on its first clear, so it starts that level as the button beside it does.
                ResultWidgets.RewardTag(Label(11, 78).Localized("REWARD_LABEL"),
                    Icon(24, "UI/gem").At(-14, 0), Label(16, 34).At(16, 0).Slot(TXT.first_reward_Cnt_challange))
                    .ActingAs(BTN.GameStart).At(168, -140).Slot(RT.challange_first_reward),
                LuckyBox().At(-186, -140),
                CloseButton(BTN.exit)),
            heartFx.Node);
        // SetInfo reaches this through ResetHeartFx without a null check, so it must be set before
        // the popup is returned.
        popup.m_HeartFx = heartFx;
        return popup;
    }

    /// <summary>
    /// Holds two displays, a mission icon with its count and an electric group with a count of its
    /// own. SetMission shows one and hides the other, which is why the count exists twice.
    /// </summary>
    static Node Goal() => Card(196, 100,
        Group(Icon(64).Slot(IMG.missionIcon)).Scaled(1.35f).At(-40, 18),
        Group(Label(28, 84).Tint(Theme.Accent).Slot(TXT.missionCount)).At(36, 22),
        Group(
            Glow(70).At(-40, 0).Slot(IMG.mission_electric_outline),
            Icon(52, "AssetBundle/Texture/Mission/mission_battery").At(-40, 0).Slot(IMG.mission_electric_battery),
            Label(28, 84).Tint(Theme.Accent).At(36, 0).Slot(TXT.missionCount2)).At(0, 18).Slot(RT.mission_electric),
        Paragraph(15, 180, 36).At(0, -25).Slot(TXT.missionInfo));

    /// <summary>
    /// The slots run from left to right as star1, star2, star3, so SetStarInfo lights the stars in
    /// that order. The larger middle star reaches slightly over its neighbours.
    /// </summary>
    static Node Stars() => Group(
        Picture("UI/shade", 116, 94).Faded(0.55f).At(0, -2),
        Star(IMG.star1_nor, 36).At(-35, 15).Turned(14),
        Star(IMG.star3_nor, 36).At(35, 15).Turned(-14),
        Star(IMG.star2_nor, 44).At(0, 21),
        GemSocket("diamond", RT.Star_diamond, RT.Star_diamond_lock).At(-22, -24),
        GemSocket("ruby", RT.Star_ruby, RT.Star_ruby_lock).At(22, -24));

    /// <summary>
    /// The slot is on the full star, not on the empty one around it. Disabling it therefore
    /// uncovers the empty star, and no second switch is needed.
    /// </summary>
    static Node Star(IMG slot, float size) => Icon(size, "UI/star_empty").With(Icon(size, "UI/star").Slot(slot));

    /// <summary>
    /// The empty socket has no slot and stays in view, while SetStarInfo switches the padlock and
    /// the gem within it.
    /// </summary>
    static Node GemSocket(string kind, RT gem, RT padlock) =>
        Icon(34, $"Results/{kind}_empty").With(ResultWidgets.GemLock(padlock, 34), ResultWidgets.Gem(gem, $"Results/{kind}", 36));

    /// <summary>
    /// Width and positions follow from the number of items. Three give a width of 184 and places at
    /// -57, 0 and 57; four give 241 and places from -85.5 to 85.5, so the row stays centred.
    /// </summary>
    static Node Shelf(Node heading, ItemSlot[] items) => Well(items.Length * ItemPitch + 13, 96, heading.Tint(Theme.SoftInk).At(0, 34))
        .With(items.Select((item, i) => ItemButtons(item).At((i - (items.Length - 1) / 2f) * ItemPitch, -9)));

    /// <summary>
    /// Returns a live and a dimmed button of the same size, one over the other. ResetItemPanel
    /// activates one of them, depending on what the stage offers.
    /// </summary>
    static Node ItemButtons(ItemSlot item)
    {
        var button = ToneButton(item.Button, Tone.Paper, 53, 57,
            Icon(42, ItemArt + item.Id).Slot(item.Icon),
            Badge(item.Count, 23).At(17, -20).Slot(item.Badge),
            Icon(23, "UI/round_go").With(Glyph("plus", 15).At(0, 1)).At(17, -20).Slot(item.Buy),
            Icon(20, "UI/badge").With(Caption(12, 18).Saying("%")).At(-19, -20).Slot(item.Sale).Hidden());
        // The frame belongs to ready items alone. For a skill, item.Selected is the same value as
        // item.Sale, so binding it would claim the sale tag's slot.
        if (item.Pref is not null)
            button.With(Picture("Results/chosen", 59, 63).With(Icon(24, "UI/tick").At(-16, 22)).Slot(item.Selected).Hidden());
        return Group(button, ToneButton(item.Dimmed, Tone.Off, 53, 57,
            Icon(40, $"AssetBundle/Texture/ItemShop/{item.Id}_disable_shop").Faded(0.7f), Glyph("lock", 20).At(15, -16)));
    }

    /// <summary>
    /// The two gems share one place, and SetLevel enables at most one. On the normal level neither
    /// shows, and the start text moves to the middle.
    /// </summary>
    static Node StartButton() => ToneButton(BTN.GameStart, Tone.Go, 216, 58,
        Icon(30, "Results/diamond").At(-66, 7).Slot(IMG.gosu),
        Icon(30, "Results/ruby").At(-66, 7).Slot(IMG.dalin),
        Caption(12, 60).At(-66, -14).Slot(TXT.level),
        Caption(27, 124).Slot(TXT.gameStart));

    /// <summary>
    /// The tilt is on the inner balloon and the slot RT.bubble on the group around it, so the
    /// scaling done by AnimateLuckyboxBubble does not touch the tilt.
    /// </summary>
    static Node LuckyBox() => Group(
        Icon(58, ItemArt + CItem.ITEM_LUCKYBOX).Pressable(BTN.luckybox),
        Group(Balloon(40, 34, Icon(24, "UI/coin").Slot(IMG.luckybox_coin), Icon(24, "UI/gem").Slot(IMG.luckybox_cash))
            .At(8, 14).Turned(-35).Slot(IMG.luckybox_bubble)).At(36, 0).Slot(RT.bubble)).Slot(RT.luckybox);
}
