/*
 * Presents a stage before play and hands its number and the chosen items to OnStart. SetInfo has
 * to come first: it stores the stage number, resets stars, level, items and goal, accepts input
 * again and starts the slide and the lucky box bubble. ShowSidePopup then fills the ranking, using
 * the guest flag that SetInfo stored. Presses arrive in OnPressed, which handles the popup's own
 * buttons and leaves the rest to the item panel. Starting or leaving sets inputBlock, so one visit
 * gives one answer.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Client.StagePlay;

/// <summary>The door to every stage: its goal, the stars so far, the items to take along and the start button.</summary>
public sealed partial class PopupStageNewReadyPopup : StageRankingPopup
{
    /// <summary>
    /// Parts of this list are reached by counting. SetStarInfo steps from star1_nor to star3_nor,
    /// and ItemSlot adds fixed offsets to each icon to find its badge, buy, selected and event
    /// images. A name inserted inside such a run would shift the widgets behind it.
    /// </summary>
    public enum IMG
    {
        missionIcon, mission_electric_battery, mission_electric_outline, left_cover, right_cover, star1_nor, star2_nor, star3_nor, iconInfo,
        luckybox_bubble, luckybox_coin, luckybox_cash,
        item1_icon, item1_badge, item1_buy, item1_selected, item1_event,
        item2_icon, item2_badge, item2_buy, item2_selected, item2_event,
        item3_icon, item3_badge, item3_buy, item3_selected, item3_event,
        skill1_icon, skill1_badge, skill1_buy, skill1_event, skill2_icon, skill2_badge, skill2_buy, skill2_event,
        skill3_icon, skill3_badge, skill3_buy, skill3_event, skill4_icon, skill4_badge, skill4_buy, skill4_event,
        gosu, dalin, Max,
    }

    /// <summary>
    /// The runs item1_disable to skill4_disable and item1 to skill4 must keep the same order, since
    /// ItemSlot adds one Place to the start of both.
    /// </summary>
    public enum BTN
    {
        invite, yelvo_login, item1_disable, item2_disable, item3_disable, skill1_disable, skill2_disable, skill3_disable, skill4_disable,
        luckybox, item1, item2, item3, skill1, skill2, skill3, skill4, GameStart, exit, Max,
    }

    /// <summary>
    /// The run item1_cnt to skill4_cnt follows the item order too, for ItemSlot.Count.
    /// </summary>
    public enum TXT
    {
        missionCount, missionCount2, stageNum, missionInfo, invite, itemInfo, skillInfo, item1_cnt, item2_cnt, item3_cnt, skill1_cnt,
        skill2_cnt, skill3_cnt, skill4_cnt, gameStart, level, first_reward_Cnt_challange, Max,
    }

    public enum RT
    {
        Container, RankPanel, mission_electric, rankingInfo, eventBanner, Star_diamond_lock, Star_diamond, Star_ruby_lock, Star_ruby,
        luckybox, bubble, challange_first_reward, Max,
    }

    /// <summary>
    /// Ranking rows with index 0 to 2 are in view without scrolling, so index 3 is the first that
    /// needs it.
    /// </summary>
    const int FirstRowOutOfSight = 3;

    /// <summary>
    /// May be null, in which case Start does nothing. OnItem differs: it begins with a placeholder
    /// handler and is called without a check.
    /// </summary>
    public _delegate_button_start? OnStart;
    public Event_ButtonClickWithInt OnItem = NULL_Event_ButtonClickWithI;

    public HeartEffectorParticle m_HeartFx = null!;
    public bool isHeartMid;

    bool _bGeust;

    public delegate void _delegate_button_start(int stage, string[] passiveItem);

    /// <summary>
    /// While true, OnPressed drops each press. Start, exit and TutorialStartBtn set it, SetInfo
    /// clears it, and callers may set it as well.
    /// </summary>
    public bool inputBlock { get; set; }

    protected override Node Sheet => Rt(RT.Container);
    protected override Node SidePanel => Rt(RT.RankPanel);
    protected override Node BannerSlot => Rt(RT.eventBanner);
    protected override (Image Left, Image Right) Covers => (Img(IMG.left_cover), Img(IMG.right_cover));

    public void SetInfo(bool isGuest, int stageNum, StageMode stageMode, EMissionType missionType, int starCnt, bool bSelectedLevel,
        int missionValue)
    {
        (_stageNum, _bGeust) = (stageNum, isGuest);
        // Motion left over from an earlier call is stopped before the parts are reset, or it could
        // go on moving them under the new slide.
        StopMotion();
        Txt(TXT.invite).Value = "STAGE_READY_RANKING_INVITE_DESC".Locale();
        Btn(BTN.invite).Node.Active = false;
        SetStarInfo(starCnt);
        SetLevel(stageMode, starCnt);
        inputBlock = false;
        Txt(TXT.stageNum).Value = "STAGE_NUMBER".Locale(stageNum);
        ResetHeartFx();
        // Clears the choice and goes by the stage number stored above, so RefreshItemCnt has to be
        // called after SetInfo.
        ResetItemPanel();
        SetMission(missionType, stageMode, missionValue);
        CreateEventBanner();
        SlideIn(CheckEventBanner);
        RestartRoutine(AnimateLuckyboxBubble(3));
    }

    public void ShowSidePopup(List<FriendsInfo>? list)
    {
        if (!ShowRanking(_bGeust, list, Btn(BTN.yelvo_login), Btn(BTN.invite)))
            return;
        // Gives -1 if the player is not in the list, which leads to the first view below.
        var mine = _rankList.FindIndex(row => row.isMe);
        // Scrolls to one row above the player's own, so that the next better rival is seen too:
        // index 5 gives view index 4.
        if (mine >= FirstRowOutOfSight)
            m_rankSC.SetViewIndex(mine - 1);
        else
            m_rankSC.SetFirstView();
    }

    public void ShowHeartFx()
    {
        var hud = MetaGameUI.Instance;
        hud.m_HeartFx.show();
        m_HeartFx.show();
        // This effect flies from the heart in the HUD to the start button. Both ends are taken
        // from Node.Position, which is why m_IsLocal is off.
        var flight = m_HeartFx.m_EffectTypes[0];
        (flight.m_UseStartValue, flight.m_IsLocal, flight.m_EndValue) = (true, false, Btn(BTN.GameStart).Node.Position);
        hud.SetHeartEffectInfo(isHeartMid);
        // The start value and the effect's own node get the same point, so the flight begins where
        // the HUD's heart is. This has to be done before StartEffect.
        flight.m_StartValue = m_HeartFx.Node.Position = hud.m_HeartFx.Node.Position;
        hud.m_HeartFx.StartEffect(0);
        m_HeartFx.StartEffect(0);
        m_HeartFx.heart_particle.Play();
    }

    public void BurstHeartFx() => MetaGameUI.Instance.m_HeartFx.startBurst();

    public void ShowLuckyBoxPopup() =>
        PopupManager.Instance.ShowPopup<PopupLuckyBox>(PopupManager.ID.LuckyBox).SetInfo(PopupLuckyBox.UiState.Intro);

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    protected override void OnPressed(int buttonId)
    {
        if (inputBlock)
            return;
        switch ((BTN)buttonId)
        {
            case BTN.invite:
                OnInvite();
                break;
            case BTN.yelvo_login:
                OnYelvo();
                break;
            case BTN.luckybox:
                ShowLuckyBoxPopup();
                break;
            case BTN.GameStart:
                Start(Items.Where(IsTakenAlong));
                break;
            case BTN.exit:
                // Blocked before OnExit runs, so that further presses on the way out are dropped.
                inputBlock = true;
                StopMotion();
                OnExit();
                break;
            // Any other id goes to the item panel, which ignores those that match none of its
            // slots.
            case var item:
                OnItemPressed(item);
                break;
        }
    }

    void Start(IEnumerable<ItemSlot> items)
    {
        // Returns before input is blocked, so without a handler a press on the start button leaves
        // the popup usable.
        if (OnStart is null)
            return;
        inputBlock = true;
        OnStart(_stageNum, [.. items.Select(item => item.Id)]);
    }

    void StopMotion()
    {
        StopSliding();
        Rt(RT.bubble).StopTweens();
    }

    void SetStarInfo(int starCnt)
    {
        // Star number star is lit if the count is higher than its index, so a count of 2 lights
        // star1 and star2.
        for (var star = 0; star < StageLevels.PlainStars; star++)
            Img(IMG.star1_nor + star).Enabled = starCnt > star;
        // Both gems are hidden first because the steps below can show them but not hide them, and
        // a former stage may have had more stars.
        Rt(RT.Star_diamond).Active = Rt(RT.Star_ruby).Active = false;
        // The diamond's padlock goes as soon as the plain stars are complete. The ruby's needs one
        // star more, so at exactly PlainStars the diamond is open and the ruby still locked.
        Rt(RT.Star_diamond_lock).Active = starCnt < StageLevels.PlainStars;
        Rt(RT.Star_ruby_lock).Active = starCnt <= StageLevels.PlainStars;
        if (starCnt >= StageLevels.DiamondStars)
            StageLevels.ShowAtRest(Rt(RT.Star_diamond));
        if (starCnt >= StageLevels.RubyStars)
            StageLevels.ShowAtRest(Rt(RT.Star_ruby));
    }

    void SetLevel(StageMode mode, int starCnt)
    {
        // A mode that is neither NORMAL nor GOSU is drawn like DALIN, with the ruby.
        var (normal, ace) = (mode == StageMode.NORMAL, mode == StageMode.GOSU);
        Txt(TXT.gameStart).Value = "BT_START_STAGE".Locale();
        // Beyond the normal level the text moves 30 to the right, to make room for the gem and the
        // level name on the left.
        Txt(TXT.gameStart).Node.AnchoredPosition = new(normal ? 0 : 30, 2);
        (Img(IMG.gosu).Enabled, Img(IMG.dalin).Enabled) = (ace, !normal && !ace);
        (Txt(TXT.level).Enabled, Txt(TXT.level).Value) = (!normal, StageLevels.Name(mode));
        // The first clear of a level raises the star count to that level's threshold. The tag is
        // therefore shown while the count is below DiamondStars for GOSU or below RubyStars for
        // the level above it.
        Rt(RT.challange_first_reward).Active = !normal && starCnt < (ace ? StageLevels.DiamondStars : StageLevels.RubyStars);
        Txt(TXT.first_reward_Cnt_challange).Value = StageLevels.FirstReward(mode);
    }

    void ResetHeartFx()
    {
        var hud = MetaGameUI.Instance;
        // The HUD's effect and the popup's own are put on the same spot and hidden; ShowHeartFx
        // shows them again.
        foreach (var effect in new[] { hud.m_HeartFx.Node, m_HeartFx.Node })
            effect.Anchor(0, 1).AnchoredPosition = hud.GetHeartHudPos();
        hud.m_HeartFx.hide();
        m_HeartFx.hide();
    }

    void SetMission(EMissionType mission, StageMode mode, int count)
    {
        // Each mission gives a text key, a picture name and a scale. One that is not listed gets a
        // null key, which puts the word "default" in the text below, and the plain tile picture.
        var (goal, picture, scale) = mission switch
        {
            EMissionType.DESTROY_ALL => ("STAGE_GOAL_DESC_REMOVE_ALL", "mission_pae", 0.6f),
            EMissionType.MISSION_BLOCK => ("STAGE_GOAL_DESC_REMOVE_MISSION_TILES", "mission_mission", 0.6f),
            EMissionType.BOSS => ("STAGE_GOAL_DESC_BOSS", "mission_icon_boss", 0.5f),
            EMissionType.COLLECT_PIECE_PAE => ("STAGE_GOAL_DESC_COLLECT_PIECE_PAE", "mission_jewel", 0.6f),
            EMissionType.COLLECT_TIE_BLOCK => ("STAGE_GOAL_DESC_COLLECT_BROOCH", "mission_jewel", 0.6f),
            EMissionType.FIND_TOBBLE => ("STAGE_GOAL_DESC_FIND_TOBBLE", "mission_tobble", 0.8f),
            EMissionType.ELECTRIC_CHARGE => ("STAGE_GOAL_DESC_REMOVE_ELECTRIC_TILES", "mission_pae", 0.6f),
            EMissionType.TIME_ATTACK_10 => ("STAGE_GOAL_DESC_TIME_ATTACK", "mission_pae", 0.6f),
            _ => (null, "mission_pae", 0.6f),
        };
        var (icon, boss, electric) = (Img(IMG.missionIcon), mission == EMissionType.BOSS, mission == EMissionType.ELECTRIC_CHARGE);
        // A boss picture has the boss's resource id added to its name. The first argument is a
        // group number counted from 1: if STAGE_CNT_INIT were 20, stages 1 to 20 would give 1 and
        // stage 21 would give 2.
        if (boss)
            picture += ServerStatic.StageData.GetBossResourceId((_stageNum - 1) / WorldMapController.STAGE_CNT_INIT + 1, _stageNum, mode);
        icon.ShowNative(AssetManager.GetSprite(boss ? AssetManager.TYPE.MISSION_GUIDE_BOSS : AssetManager.TYPE.NEW_READY_MISSION, picture));
        // An electric mission hides the icon and its count, and the electric group takes their
        // place.
        icon.Node.Scaled(scale).Active = Txt(TXT.missionCount).Node.Active = !electric;
        Rt(RT.mission_electric).Active = electric;
        Txt(TXT.missionInfo).Value = goal?.Locale() ?? "default";
        Txt(TXT.missionCount).Node.AnchoredPosition = new(boss ? 5.5f : 0, -4);
        (Txt(TXT.missionCount).Value, Txt(TXT.missionCount2).Value) = ($"x {count}", $"x{count}");
    }

    /// <summary>Advertises the lucky box now and then, while the player can afford it.</summary>
    IEnumerator AnimateLuckyboxBubble(float duration)
    {
        // At scale 0 the bubble cannot be seen during the first second, whatever its active state
        // was.
        var bubble = Rt(RT.bubble).Scaled(0);
        yield return Wait.Seconds(1);
        // The package is looked up again in each round. Once there is none, the routine ends and
        // stays ended until SetInfo starts it anew.
        while (PopupLuckyBox.TryGetLuckyBoxPackage(out var box))
        {
            // Read in each round, so coins or cash gained or spent while the popup is open count
            // from the next one.
            var wallet = Model.Instance.user_attr;
            // A price of 0 means that the box is not sold for that currency. At 300 coins and 0
            // cash, a player with 299 coins does not see the bubble, however much cash there is.
            // The round still runs its full time, so the check comes at the same pace.
            bubble.Active = (box.coin > 0 && wallet.GetCoin() >= box.coin) || (box.cash > 0 && wallet.GetCash() >= box.cash);
            (Img(IMG.luckybox_coin).Enabled, Img(IMG.luckybox_cash).Enabled) = (box.coin > 0, box.cash > 0);
            // The scale is set outright before each tween, so a tween that was cut short does not
            // spoil the next one.
            bubble.Scaled(0).ScaleTo(new Vector3(1, 1, 1), 0.5f).Eased(Ease.OutElastic);
            // The wait begins together with the tween and includes its half second. With a
            // duration of 3, a whole round takes 6 seconds.
            yield return Wait.Seconds(duration);
            bubble.Scaled(1).ScaleTo(new Vector3(0, 0, 1), 0.5f).Eased(Ease.InCubic);
            yield return Wait.Seconds(duration);
        }
    }
}
