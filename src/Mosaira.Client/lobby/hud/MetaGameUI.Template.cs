/*
 * Builds the HUD's node tree in code and hands its parts to the rest of the class, which finds
 * them by BTN, TXT, IMG and RT tags. Create instantiates the template under TemplatePath, and
 * Build describes it: banners, menus and counters go into one overlay, and the fields are then
 * filled from that tree. The order inside Build matters, because animators and captions are looked
 * up by slot and need the tree to exist first. TopBarAnimator makes one clip for each state of the
 * top bar, and SetTopHud plays these clips by name.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

public sealed partial class MetaGameUI
{
    const string TemplatePath = "Prefabs/MetaGameUI";
    /// <summary>
    /// Negative values lie below the top edge, to which the counters' group is anchored. Capsules,
    /// icons and figures share this height, so they stay on one line.
    /// </summary>
    const float CounterY = -25;
    /// <summary>
    /// Co_AfterCoin waits 200 ms between two states of the bar. A slide longer than that would be
    /// cut off by the next one.
    /// </summary>
    const float SlideSeconds = 0.18f;
    /// <summary>
    /// Must carry a counter and its tag off the screen. A tag is centred at -51 and 28 high, so its
    /// lower edge is at -65, and a rise of 90 puts it 25 above the top edge.
    /// </summary>
    const float SlideHeight = 90;
    /// <summary>
    /// Also limits the captions in MenuButton, which are 2 narrower than this so that neighbours do
    /// not touch.
    /// </summary>
    const float MenuPitch = 66;

    /// <summary>Builds the HUD into the scene. It sleeps until <see cref="CreateInstance"/>.</summary>
    public static MetaGameUI Create()
    {
        var hud = Templates.Instantiate<MetaGameUI>(TemplatePath);
        // Instance starts as null, so Create has to run before CreateInstance, which switches this
        // node on again.
        hud.Node.Active = false;
        return Instance = hud;
    }

    [Template(TemplatePath)]
    static MetaGameUI Build()
    {
        var heartFx = HeartEffector.Build();
        // The out variables carry parts from the nested helpers to the fields, which cannot be set
        // until the HUD exists. The empty groups only mark positions: heartSrcPos lies by the
        // heart icon and coinDstPos on the coin icon at x 290.
        var hud = Overlay<MetaGameUI>(Layers.Hud,
            Group(
                Banners(),
                SideMenu(out var gameCenter),
                BottomMenu(),
                CornerMenu(out var location),
                Group(HeartCounter(), CashCounter(), CoinCounter(), ShopButton()).Anchor(0, 1).Slot(RT.Hud),
                Group().Anchor(0, 1).At(24, -24).Slot(RT.heartSrcPos),
                Group().Anchor(0, 1).At(290, CounterY).Slot(RT.coinDstPos),
                Group().At(-30, -106).Slot(RT.coinSrcPos),
                Group().At(0, -150).Slot(RT.heartDstPos1),
                Group().At(-110, -170).Slot(RT.heartDstPos2)).Stretch().Slot(RT.root),
            heartFx.Node,
            Blocker().Ref(out Image block));

        // The blocker starts disabled, so the HUD takes clicks until BlockInput(true) is called.
        block.Enabled = false;
        (hud.m_Canvas, hud.m_InputBlock, hud.m_GameCenter, hud._myLocationBtnAni) = (hud.Node.Get<Canvas>(), block, gameCenter, location);
        (hud.m_HeartFx, hud.m_HeartBurstEffect) = (heartFx, heartFx.effectBurst);
        // The last argument of each Flourish call follows the x of that counter's icon. Move them
        // together, or the effect will burst beside the icon.
        hud.m_HeartAnimator = Flourish(hud.Rt(RT.Heart), "Money_fx_heart", "UI/heart", 24);
        hud.m_CashAnimator = Flourish(hud.Rt(RT.Cash), "Money_fx_ruby", "UI/gem", 158);
        hud.m_CoinAnimator = Flourish(hud.Rt(RT.Coin), "Money_fx_coin", "UI/coin", 290);
        // Reads m_GameCenter and the slots of the four counters, so it has to follow the
        // assignments above.
        hud.m_Ani = hud.TopBarAnimator();
        // This tag's caption has no TXT slot, so it is found as the Text below the button.
        hud._limitedPackageCaption = hud.Btn(BTN.event_bt_cash_limitedPackage).Node.FindBelow<Text>()!;
        // The heart tag is left out, because its title has a slot of its own, TXT.titleHeartEvent.
        hud._saleTitles = [.. ((BTN[])[BTN.event_bt_cash_limit, BTN.event_bt_coin_limit, BTN.event_bt_shop_limit])
            .Select(tag => hud.Btn(tag).Node.FindChild(SaleTitleName)!.Get<Text>())];
        return hud;
    }

    /// <summary>
    /// Two pairs share a place: the tag's title and the imgHeartTime row, and the heart icon and
    /// the infinite icon, which starts hidden. Both of a pair would overlap if shown together. The
    /// Wallet call shows how a capsule is laid out: 24 to 134 gives a width of 110 centred at x 79.
    /// </summary>
    static Node HeartCounter() => Group(
        Group(Countdown(BTN.event_bt_heart_limit, TXT.limit_time_heart, TXT.limit_time_heart_today).With(
            Caption(11, 80).Tint(Theme.Gold).At(0, -17).Slot(TXT.titleHeartEvent),
            Row(3, Caption(11, 80).Tint(Theme.Gold).Named(HeartEventTitle), Caption(11, 80).Tint(Theme.Gold).Slot(TXT.eventHeartChargeTime))
                .At(0, -17).Slot(RT.imgHeartTime)))
            .At(78, 0).Slot(RT.event_bt_heart),
        Wallet(BTN.hud_bt_buy_heart, 24, 134),
        Label(16, 58).At(76, CounterY).Slot(TXT.heart_timer),
        Icon(48, "UI/heart").At(24, CounterY - 1).Slot(IMG.hud_ht),
        Caption(17, 34).At(23.5f, CounterY).Slot(TXT.heart_cnt),
        Icon(48, "Hud/infinite").At(24, CounterY - 1).Slot(IMG.infiniteTexture).Hidden()).Slot(RT.Heart);

    /// <summary>
    /// The sale countdown and the limited package tag hang in the same spot under the counter. Both
    /// start hidden, and they would cover each other if both were active.
    /// </summary>
    static Node CashCounter() => Group(
        Group(
            Countdown(BTN.event_bt_cash_limit, TXT.limit_time_cash, TXT.limit_time_cash_today).With(SaleTitle()),
            Tag(BTN.event_bt_cash_limitedPackage, Caption(11, 80))).At(206, 0).Slot(RT.event_bt_cash),
        Wallet(BTN.hud_bt_buy_cash, 158, 260),
        Icon(38, "UI/gem").At(157, CounterY - 1),
        Label(17, 50).At(204, CounterY).Slot(TXT.cash_cnt)).Slot(RT.Cash);

    static Node CoinCounter() => Group(
        Group(Countdown(BTN.event_bt_coin_limit, TXT.limit_time_coin, TXT.limit_time_coin_today).With(SaleTitle())).At(346, 0).Slot(RT.event_bt_coin),
        Wallet(BTN.hud_bt_buy_coin, 290, 414),
        Icon(42, "UI/coin").At(290, CounterY),
        Label(17, 72).At(345.5f, CounterY).Slot(TXT.coin_cnt)).Slot(RT.Coin);

    static Node ShopButton() => Group(
        Group(Countdown(BTN.event_bt_shop_limit, TXT.limit_time_shop, TXT.limit_time_shop_today).With(SaleTitle())).At(486, 0).Slot(RT.event_bt_shop),
        ToneButton(BTN.hud_shop, Tone.Gold, 108, 38, Icon(44, "Hud/shop").At(-40, 0), Caption(16, 64).At(14, 0).Slot(TXT.hud_shop))
            .At(482, CounterY - 1)).Slot(RT.Shop);

    /// <summary>A counter's capsule between two x positions. All of it is the button that its plus sign promises.</summary>
    static Node Wallet(BTN buy, float left, float right) =>
        Pill(right - left, 32, Picture("UI/round_go", 30, 30).Anchor(1, 0.5f).At(-14, 0).With(Glyph("plus", 18).At(0, 1.5f)))
            .At((left + right) / 2, CounterY).Pressable(buy);

    /// <summary>
    /// The tag's own picture is the button, so activating Btn(button).Node is what brings the
    /// hidden tag into view.
    /// </summary>
    static Node Tag(BTN button, params Node[] content) => Picture("Hud/tag", 92, 28).At(0, -51).Pressable(button).With(content).Hidden();

    /// <summary>Says what a tag under a counter counts down to: the end of a sale of what the counter counts.</summary>
    static Node SaleTitle() => Caption(11, 80).Tint(Theme.Gold).At(0, -17).Named(SaleTitleName);

    /// <summary>
    /// Both captions sit at the centre of the tag, so they overlap unless one of them is empty or
    /// hidden.
    /// </summary>
    static Node Countdown(BTN button, TXT inDays, TXT today) => Tag(button, Caption(11, 82).Slot(inDays), Caption(13, 82).Slot(today));

    static Node MenuButton(BTN button, string icon, TXT? label, params Node[] marks)
    {
        var node = Picture("UI/round_paper", 54, 54).Pressable(button).With(Icon(46, $"Hud/{icon}").At(0, 4));
        // A null label leaves the caption out, as for the cross promotion button, which has only
        // an icon and a balloon.
        return (label is null ? node : node.With(Caption(12, MenuPitch - 2).At(0, -23).Slot(label))).With(marks);
    }

    /// <summary>
    /// Marks the badged twins of the profile and animal buttons, which ShowNews swaps with the
    /// plain ones.
    /// </summary>
    static Node News() => Badge(null, 22).Saying("!").At(20, 20).Pulsing(1.15f);

    /// <summary>
    /// The tone's name in lower case completes the picture's path, so Tone.Paper loads
    /// "UI/round_paper". A new tone needs a picture named to match.
    /// </summary>
    static Node SmallButton(BTN button, string icon, Tone tone = Tone.Quiet) =>
        Picture($"UI/round_{tone.ToString().ToLowerInvariant()}", 42, 42).Pressable(button).With(Icon(28, icon).At(0, 2));

    static Node SideMenu(out Animator gameCenter)
    {
        // With its pivot at the top and a scale of 0, the drawer starts closed and grows downwards
        // from beneath the trophy button. The Aos and Ios buttons share places, and Created
        // switches the Ios ones off.
        var drawer = Plank(50, 112,
            SmallButton(BTN.Aos_achievement, "Hud/medal", Tone.Paper).At(0, 14),
            SmallButton(BTN.Aos_leaderBoard, "Hud/podium", Tone.Paper).At(0, -29),
            SmallButton(BTN.Ios_achevement, "Hud/medal", Tone.Paper).At(0, 14),
            SmallButton(BTN.Ios_leaderBoard, "Hud/podium", Tone.Paper).At(0, -29)).Pivot(0.5f, 1).At(-76, -34).Scaled(0);
        // SetGameCenterOpen plays these clips by name. The animator is not attached to a node
        // here; TopBarAnimator adds it to the HUD's node.
        gameCenter = new Animator().Add(
            new Clip("Open", 0.2f).Scale(drawer, (0, 0), (0.2f, 1, Ease.OutBack)),
            new Clip("Close", 0.12f).Scale(drawer, (0, 1), (0.12f, 0)));
        return Group(
            drawer,
            SmallButton(BTN.hud_bt_set, "UI/glyph_gear").At(-28, -27).With(Icon(20, "Hud/new").At(15, 13).Slot(IMG.hud_set_badge_new)),
            SmallButton(BTN.Aos_GooglePlay, "Hud/trophy").At(-76, -27),
            SmallButton(BTN.Ios_GameCenter, "Hud/trophy").At(-76, -27),
            SmallButton(BTN.FB_LikeIt, "Hud/news").At(-124, -27),
            MenuButton(BTN.hud_bt_message, "mail", TXT.hud_bt_message).At(-186, -31),
            MenuButton(BTN.new_hud_bt_message, "mail", TXT.new_hud_bt_message, Badge(TXT.msgCnt, 24).At(21, 17)).At(-186, -31).Hidden(),
            Group().At(-Canvas.DefaultWidth + 134, -122).Slot(RT.BannerPos_temp)).Anchor(1, 1).Slot(RT.Side);
    }

    static Node BottomMenu()
    {
        var reward = Balloon(52, 26, Icon(20, "UI/gem").At(-13, 0).Slot(IMG.LoginRewardIcon),
            Label(12, 26).At(9, 0).Slot(TXT.LoginRewardCnt));
        // Each inner array is one place in the row, and twins in the same array lie on top of each
        // other. The daily button starts hidden and comes last, so it leaves no gap.
        Node[][] places =
        [
            [MenuButton(BTN.hud_bt_my, "profile", TXT.hud_bt_my),
                MenuButton(BTN.new_hud_bt_my, "profile", TXT.new_hud_bt_my, News()).Hidden()],
            [
                MenuButton(BTN.hud_bt_animal, "animal", TXT.hud_bt_animal),
                MenuButton(BTN.new_hud_bt_animal, "animal", TXT.new_hud_bt_animal, News()).Hidden(),
            ],
            [MenuButton(BTN.hud_bt_heart, "gift", TXT.hud_bt_heart)],
            [
                MenuButton(BTN.hud_bt_friend, "friends", TXT.hud_bt_friend,
                    Icon(20, "Hud/link").At(-21, -4).Slot(IMG.FaceookLogin), reward.Scaled(0.85f).At(0, 38).Bobbing(3).Slot(RT.Reward)),
            ],
            [MenuButton(BTN.hud_bt_minimap, "map", TXT.hud_bt_minimap)],
            [MenuButton(BTN.hud_bt_daily, "daily", TXT.hud_bt_daily).Hidden()],
        ];
        // Places run leftwards from the right edge: the first lies at x -38, the second at -104
        // and the sixth at -368.
        return Group([.. places.Select((buttons, i) => Group(buttons).At(-38 - MenuPitch * i, 37))]).Anchor(1, 0).Slot(RT.Bottom_Right);
    }

    static Node CornerMenu(out Animator location)
    {
        // Y 0 is the button's place inside the group. The clips move only this inner node, while
        // EnableMyLocation switches it on and off.
        var here = Picture("UI/round_paper", 54, 54).Pressable(BTN.MyLocation).With(
            Icon(46, "Hud/pin").At(0, 5).Slot(IMG.MyLocation), Caption(12, 72).At(0, -23).Slot(TXT.my_Location));
        // SetLocationStatus drives these two clips through the "bShow" parameter, so the name must
        // be the same in both places.
        location = new Animator()
            .Add(new Clip("Show", 0.25f).Y(here, (0, -SlideHeight), (0.25f, 0, Ease.OutBack)))
            .Add(new Clip("Hide", 0.15f).Y(here, (0, 0), (0.15f, -SlideHeight)))
            .OnBool("bShow", true, "Show").OnBool("bShow", false, "Hide");
        var balloon = Balloon(76, 28, Label(12, 66).Slot(TXT.CrossPromotion)).At(0, 46).Slot(RT.CrossPromotionBalloon);
        // The animator sits on Bottom_Left, which HideSideHud leaves active. The location and
        // cross promotion buttons share one place and overlap if both are active.
        return Group(here, MenuButton(BTN.CrossPromotion, "rally", null, balloon).Hidden())
            .Anchor(0, 0).At(42, 37).Having(location).Slot(RT.Bottom_Left);
    }

    /// <summary>
    /// The left banners stack downwards in steps of 78, at y -122, -200, -278 and so on.
    /// </summary>
    static Node Banners() => Group([
        .. LeftBanners.Select((slot, i) => Group().Anchor(0, 1).At(48, -122 - 78 * i).Slot(slot)),
        Group().Anchor(1, 1).At(-50, -122).Slot(RT.BannerPos_RT)]).Stretch();

    /// <summary>
    /// Adds a hidden burst to a counter, which grows to 1.6 times its size while it fades out. Its
    /// node has to be activated before the clip can be seen, and the clip ends by calling
    /// EndAnimation on the helper added to the same node.
    /// </summary>
    static Animator Flourish(Node counter, string state, string icon, float x)
    {
        var flourish = Group(Glow(90), Icon(42, icon), Sparkles(50, 40, 30)).At(x, CounterY).Hidden();
        counter.With(flourish);
        return flourish.Add<Animator>().Add(new Clip(state, GainSeconds)
            .Scale(flourish, (0, 1), (GainSeconds, 1.6f, Ease.OutCubic)).Fade(flourish, (0, 1), (GainSeconds, 0, Ease.InCubic))
            .AtEnd(flourish.Add<HudMoneyEffectHelper>().EndAnimation));
    }

    Animator TopBarAnimator()
    {
        // Every clip moves all four parts, so whatever a state does not name slides out of view.
        RT[] all = [RT.Heart, RT.Cash, RT.Coin, RT.Shop];
        Node.Add(m_GameCenter);
        // A state describes the whole bar and not a change to it. So hidemoney keeps the hearts
        // just as showheart does, showmoney brings in all four parts, and hideheart and hidecoin
        // leave nothing, like hideall.
        return Rt(RT.Hud).Add<Animator>().Add(
            Showing(RestingTopBar, all), Showing("showall", all), Showing("showmoney", all),
            Showing("showheart", RT.Heart), Showing("hidemoney", RT.Heart), Showing("showcoin", RT.Coin),
            Showing("hideall"), Showing("hideheart"), Showing("hidecoin"));

        // Each part slides from wherever it is, so one state may cut into another.
        Clip Showing(string state, params RT[] shown)
        {
            var clip = new Clip(state, SlideSeconds);
            foreach (var part in all)
            {
                // Declared inside the loop, so each part's callback keeps its own starting height.
                // The target is 0 for a shown part and 90 for a hidden one.
                var (node, from, to) = (Rt(part), 0f, shown.Contains(part) ? 0 : SlideHeight);
                clip.Drive(time =>
                {
                    // Takes the start anew when a play begins at time 0. A part caught at height
                    // 40 on its way up slides back from 40 and does not jump.
                    from = time == 0 ? node.AnchoredPosition.Y : from;
                    // X is written as 0 on each step, so the four counter groups must keep their
                    // offsets in their children.
                    node.At(0, float.Lerp(from, to, Ease.OutCubic.At(time / SlideSeconds)));
                });
            }
            return clip;
        }
    }
}
