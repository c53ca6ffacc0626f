/*
 * Builds the whole in-game overlay as a tree of nodes, without a scene file. Each part is marked
 * with a slot from IMG, TXT, RT or BTN, and Build binds those marks once the tree is complete, so
 * that the other methods can reach the parts by slot. The builders that belong to an instance also
 * fill fields, such as the animators and the item icons. Later children lie over earlier ones, so
 * the order within a group is its layering.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.InGameView;

// A full board reaches from x -323 to 311 and from y -177 to 200. Everything that stays on screen keeps outside of that.
public sealed partial class InGameUI
{
    /// <summary>
    /// Centre lines that keep the parts clear of the board: a card 92 wide on -375 ends at -329,
    /// short of the board's -323. The time gauge, about 35 high on 220, stops near 202, just above
    /// the board's 200.
    /// </summary>
    const float LeftColumn = -375, RightColumn = 374, TopRow = 220;
    const string ItemArt = "AssetBundle/Texture/Item/", MissionArt = "AssetBundle/Texture/Mission/";

    [Template(TemplatePath)]
    static InGameUI Build()
    {
        // The component has to exist before its children are built, since the builders write into
        // its fields.
        var hud = Group().Named(nameof(InGameUI)).Stretch().Add<InGameUI>();
        // The dimming layer comes first and so lies under the rest of the overlay. The empty
        // groups further down draw nothing; they only mark positions for effects.
        hud.Node.With(Group(
            Fill(Theme.Dusk.WithAlpha(0.3f), 1000, 600).Ref(out hud.m_preReadygoDimd).Set<Image>(dim => dim.Enabled = false),
            Icon(0).Anchor(0, 1).Pivot(0, 1).Slot(IMG.tree_TL),
            Icon(0).Anchor(1, 1).Pivot(1, 1).Slot(IMG.tree_TR),
            hud.BuildComboHammerGlow(),
            hud.BuildHurryUp(),
            BuildBossGauge(RT.BossHP, RT.BossGauge, RT.BossGauge_low),
            BuildBossGauge(RT.BossHP2, RT.BossGauge2, RT.BossGauge2_low),
            hud.BuildFriends(),
            hud.BuildTimeGauge().At(0, TopRow),
            hud.BuildMission().At(LeftColumn, 186),
            hud.BuildEventMarks().At(LeftColumn, 106),
            hud.BuildCombo().At(LeftColumn, 14),
            GlyphButton(BTN.pause, "pause", size: 50).At(RightColumn + 18, 208),
            Card(80, 58, Label(14, 72).Tint(Theme.SoftInk).At(0, 16).Slot(TXT.mission_lable),
                Label(26, 70, 32).Saying("0").At(0, -6).Slot(TXT.possible_count)).At(RightColumn + 9, 146),
            BuildPassiveTray().At(RightColumn, 92),
            hud.BuildItemRow(),
            hud.BuildToast(),
            hud.BuildReadouts().At(-250, -208),
            Group().At(0, 0).Slot(RT.targetPos),
            Group().At(0, 165).Slot(RT.mirrorBallPos),
            Group().At(0, -228).Slot(RT.LastDancePos),
            Group().At(365, -100).Slot(RT.collectionInitThrowPos)).Stretch().Slot(RT.root),
            Fill(Color.Black, 1000, 0).Anchor(0.5f, 0).Pivot(0.5f, 0).Slot(IMG.bottomBlack));
        // Binding comes last, when the slot marks are in place.
        return SlotMarks.Bind(hud);
    }

    /// <summary>
    /// Both bars lie on the same spot, and ChooseBar decides which one shows. The gauge stays
    /// hidden until showBossHpGauge. The groove's height of 34 adds to the distance that the
    /// tracking keeps above the boss.
    /// </summary>
    static Node BuildBossGauge(RT frame, RT bar, RT lowBar)
    {
        var groove = Picture("UI/groove", HP_WIDTH + 6, HpHeight + 6).Scaled(1.2f).With(Bar("green", bar), Bar("red", lowBar));
        return Group(groove.With(Icon(20, "UI/heart").At(-47, 0)).At(0, 34)).Slot(frame).Hidden();

        // Starting half a width to the left, at -39, centres a full bar in its groove.
        static Node Bar(string color, RT slot) => LeftBar(color, HP_WIDTH, HpHeight).At(-HP_WIDTH / 2, 0).Slot(slot);
    }

    /// <summary>
    /// The pivot on the left edge makes a bar grow and shrink at its right end only. The boss, time
    /// and battery gauges all set just the size and rely on this.
    /// </summary>
    static Node LeftBar(string color, float width, float height) => Picture($"UI/bar_{color}", width, height).Pivot(0, 0.5f);

    static Node BuildPassiveTray() => Group(
        Picture("UI/shade", 100, 36).Slot(IMG.Equip_bg),
        Passive(-31, "1", IMG.item_easy_mode, IMG.item_easy_mode_highlight),
        Passive(0, "2", IMG.item_add_time, IMG.item_add_time_highlight),
        Passive(31, "11", IMG.item_helper, IMG.item_helper_highlight));

    /// <summary>
    /// The faded socket marks the place of an item, and the pulsing picture over it stays hidden
    /// until the matching Show method lights it.
    /// </summary>
    static Node Passive(float x, string item, IMG socket, IMG lit) => Group(
        Icon(25, $"AssetBundle/Texture/ItemShop/{item}_disable_shop").Faded(0.6f).Slot(socket),
        Icon(31, ItemArt + item).Slot(lit).Hidden().Pulsing(1.1f)).At(x, 0);

    Node BuildMission()
    {
        const float IconSize = 50;
        // These icons share one place, so SetMissionImage has to switch off the others before it
        // shows one.
        var icons = Group(
            MissionIcon("mission_pae", IMG.mission_pae),
            MissionIcon("mission_mission", IMG.mission_mission),
            MissionIcon("mission_jewel", IMG.mission_piece_pae),
            MissionIcon("mission_tie", IMG.mission_tie),
            MissionIcon("mission_tobble", IMG.mission_tobble),
            Icon(IconSize + 6, "Stage/tobble_found").Slot(IMG.mission_find_tobble),
            Icon(IconSize + 6).Slot(IMG.mission_boss)).At(0, 14);
        var count = Group(Label(24, 76, 30).Slot(TXT.mission_count), Icon(30, "UI/tick").Slot(IMG.mission_complete).Hidden()).At(0, -26);
        var battery = Group(
            Icon(44, MissionArt + "mission_electric").At(0, 20),
            Group(
                Picture("Stage/battery").At(1.5f, 0).Slot(IMG.battery),
                Fill(Color.Hex(0x6b4a44), BatteryWidth, BatteryHeight).Slot(IMG.battery_bg),
                LeftBar("green", 0, BatteryHeight).At(-BatteryWidth / 2, 0).Slot(IMG.battery_fg)).Scaled(1.2f).At(-1, -12),
            Label(17, 70, 22).At(0, -31).Slot(TXT.mission_count2)).Slot(RT.mission_electric).Hidden();
        var light = Glow(130).At(0, 14).Faded(0).Slot(IMG.baseMissionLight);

        // The clip scales the group, so the number and the tick pop alike, whichever is showing.
        m_MissionUp_Ani = count.Add(new Animator().Add(new Clip("Play", 0.3f).Scale(count, (0, 1.5f), (0.3f, 1, Ease.OutBack))));
        // The effect gets the group of icons and not a single one, so it works for whichever
        // mission is shown.
        m_MissionGet = EffectMissionGet.Build(light, icons, count);
        // The plaque starts switched off; SetMissionImage turns it on.
        return Group(Picture("Stage/plaque").Slot(IMG.base_mission).Set<Image>(plaque => plaque.Enabled = false), light, icons, count,
            battery, m_MissionGet.Node);

        static Node MissionIcon(string name, IMG slot) => Icon(IconSize, MissionArt + name).Slot(slot);
    }

    /// <summary>
    /// The three marks share one place, and ShowEventMark picks between them. The clover carries
    /// two slots: one to switch its picture and one to find its position.
    /// </summary>
    Node BuildEventMarks() => Group(
        EventCounter(Icon(40).Slot(IMG.collectPae), TXT.currentCollectPae, "GetCollect", out m_GetCollect_Ani),
        EventCounter(Icon(40, "Fx/clover").Slot(IMG.cloverCollect).Slot(RT.cloverPosition), TXT.currentCloverCollect, "arrived",
            out m_ArriveClover_Ani),
        Card(92, 54, Label(12, 82).Tint(Theme.SoftInk).At(0, 15).Slot(TXT.eventRemain), Icon(24, ItemArt + "12").At(-20, -6),
            Label(22, 40, 28).At(14, -6).Slot(TXT.eventStageNum)).Slot(RT.eventIcon));

    /// <summary>
    /// The arrival name becomes the name of the clip, so code that plays the animator must use the
    /// same word. The count hangs under the icon and therefore grows with it.
    /// </summary>
    static Node EventCounter(Node icon, TXT count, string arrival, out Animator animator)
    {
        animator = icon.Add(new Animator().Add(new Clip(arrival, 0.35f).Scale(icon, (0, 1.35f), (0.35f, 1, Ease.OutBack))));
        return icon.At(-26, 0).With(Pill(52, 28, Label(18, 42).Saying("x0").Slot(count)).At(47, 0));
    }

    Node BuildItemRow()
    {
        // The badges hang over the corner, so they come last.
        var buttons = ItemButtons.Select(item =>
        {
            var icon = Icon(44, ItemArt + item.Id).At(0, 2);
            // SetUsable switches this picture together with the button.
            _itemIcons[item.Button] = icon.Get<Image>();
            return Picture(ButtonArt(Tone.Paper), 62, 54).Anchor(0.5f, 0).Pressable(item.Button).With(
                icon.Slot(item.Button == BTN.item_1 ? IMG.HimtIcon : null),
                Picture($"AssetBundle/Texture/ItemShop/{item.Id}_disable_shop", 44, 44).At(0, 2).Faded(0.55f)
                    .Slot(item.Cover).Set<Image>(cover => cover.Enabled = false),
                // The buy mark lies under the badge, which covers it once the player owns some.
                Picture("Stage/buy").At(29, -13).Slot(item.BuyMark).Set<Image>(mark => mark.Enabled = false),
                Picture("UI/badge", 25, 25).At(29, -13).Slot(item.Badge).With(Caption(15, 23, 21).Slot(item.Count)));
        }).ToArray();

        // The ToArray above matters here: the selection is lazy, and only running it fills
        // _itemIcons. It also keeps the buttons from being built again when they are listed.
        var bulb = _itemIcons[BTN.item_1].Node;
        // The trigger is called "Play" but the clip "Nudge"; ShowHintAnimation sets the trigger.
        // The bulb ends at scale 1 and angle 0, ready for the next hint.
        hintIconAnimator = bulb.Add(new Animator().OnTrigger("Play", "Nudge").Add(new Clip("Nudge", 1.2f)
            .Scale(bulb, (0, 1), (0.2f, 1.3f, Ease.OutBack), (0.9f, 1.3f), (1.2f, 1))
            .Rotate(bulb, (0.15f, 0), (0.3f, 16), (0.5f, -16), (0.7f, 12), (0.9f, 0))));
        // The shelf goes in before the buttons so that it lies behind them.
        return Group(Picture("Stage/shelf", 470, 26).Pivot(0.5f, 0).At(0, -6).Slot(IMG.bg_low)).With(buttons).Anchor(0.5f, 0).At(0, 6);
    }

    // It lies over the time gauge, clear of the clock and of the board.
    Node BuildToast()
    {
        var toast = Group(
            Picture("Stage/toast", 530, 36).Slot(IMG.indicator_box_base),
            Caption(18, 500, 30).Slot(TXT.indicator)).At(40, TopRow).Faded(0).Slot(RT.Indicator);
        // The warning shakes around x 40, the toast's resting place, so both must be moved
        // together.
        m_Indicator = toast.Add(new Animator().Add(
            Toast("Show", 2.6f),
            Toast("warning", 1.9f).X(toast, (0, 40), (0.06f, 50), (0.16f, 32), (0.26f, 40))));
        return toast;

        // Each toast fades itself out in its last quarter second, so no call is needed to hide it:
        // at 2.6 seconds it stays full until 2.35.
        Clip Toast(string name, float seconds) =>
            new Clip(name, seconds).Fade(toast, (0, 0), (0.08f, 1), (seconds - 0.25f, 1), (seconds, 0))
                .ScaleY(toast, (0, 0.4f), (0.2f, 1, Ease.OutBack));
    }

    /// <summary>
    /// These three captions have no slots and are reached through the fields set here.
    /// </summary>
    Node BuildReadouts() =>
        Column(0, Caption(11, 130).Ref(out m_ComboTimer), Caption(11, 130).Ref(out m_ComboCurTimer), Caption(11, 130).Ref(out m_SignalCnt));
}
