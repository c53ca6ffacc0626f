/*
 * Fills the popup for a cleared stage and passes its button presses on to callbacks. SetInfo is
 * the entry point: it shuts the ways out and stores the star counts, from which SetCoins,
 * SetButtonLabels and SetNextLevel then work out what to show, so those fields must be set first.
 * The event banner waits for two signals, ShowEventBanner and AdditionalCheckEnded, which may come
 * in either order once SetInfo has cleared them. Presses reach OnPressed, which drops the ones
 * that leave the popup while the lock is on.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Client.StagePlay;

/// <summary>The result of a cleared stage. It only shows what the controller and the server have already settled.</summary>
public sealed partial class PopupStageNewClearPopup : StageRankingPopup
{
    /// <summary>
    /// Max has to stay last: the values count up from 0, so it equals the number of names before
    /// it.
    /// </summary>
    public enum IMG
    {
        bonus_item_ruby, bonus_item_ht, stage, clear, left_cover, right_cover, clear_bonus_time, xpic, x0, x1, x2, x3, normal, gosu, dalin,
        star3, first_reward_box_challange, first_reward_item_challange, reward_coin_challange, Max,
    }

    public enum BTN { invite, yelvo_login, exit, challange, nextStage, Max }

    public enum TXT
    {
        bonus_item_cnt, stageNum, score, invite, coin1, coin2, coin3, coin4, coinPic, totalCoin, noCoin, challange, level, nextStage,
        first_reward_Cnt_challange, Max,
    }

    public enum RT
    {
        Container, RankPanel, bonus_base, scoreSet, rankingInfo, eventBanner, Star_normal1, Star_normal2, Star_normal3, Star_diamond_lock,
        Star_diamond_unlock, Star_diamond, Star_ruby_lock, Star_ruby_unlock, Star_ruby, coinRoulette, totalCoin, noCoin,
        challange_first_reward, Max,
    }

    /// <summary>
    /// These start with a default handler, so OnPressed can call them without a null check.
    /// </summary>
    public Event_ButtonClick OnNext = NULL_Event_UIVisible;
    public Event_ButtonClick OnRetry = NULL_Event_UIVisible;
    public Event_ButtonClick OnCheckAdditionalEnd = NULL_Event_UIVisible;
    public EVENT_RoulleteShow OnShowRoulette = () => false;

    /// <summary>
    /// _curStarCnt comes from getPrevStageStar, not from the SetInfo argument of nearly the same
    /// name, which goes to the button labels and SetStarInfo.
    /// </summary>
    int _curStarCnt, _starCnt, _curGainCoin, keyCoinValue, keyMultiValue;
    bool bRouletteShow, _bShowEventBanner, _bAdditionalCheckEnded;

    public delegate bool EVENT_RoulleteShow();

    protected override Node Sheet => Rt(RT.Container);
    protected override Node SidePanel => Rt(RT.RankPanel);
    protected override Node BannerSlot => Rt(RT.eventBanner);
    protected override (Image Left, Image Right) Covers => (Img(IMG.left_cover), Img(IMG.right_cover));

    /// <summary>The ways out stay shut until the coins fly or the dance is over.</summary>
    static bool IsLocked
    {
        // The flag is kept in MetaGameUI rather than here, so code outside this popup can open the
        // lock.
        get => MetaGameUI.Instance.isStartCoShowResultCoin;
        set => MetaGameUI.Instance.isStartCoShowResultCoin = value;
    }

    /// <param name="curStarCnt">The stars stored for the stage.</param>
    /// <param name="starCnt">The stars of this clear.</param>
    public void SetInfo(bool isGuest, List<FriendsInfo>? list, int stageNum, int curStarCnt, int starCnt, int score, RewardData[]? rwdList,
        int coinKey, int xKey)
    {
        IsLocked = true;
        ClearItween();
        (_stageNum, _starCnt, _curStarCnt) = (stageNum, starCnt, Model.Instance.getPrevStageStar());
        Txt(TXT.invite).Value = "STAGE_READY_RANKING_INVITE_DESC".Locale();
        Img(IMG.clear_bonus_time).Node.LocalScale = Vector3.Zero;
        ShowRanking(isGuest, list, Btn(BTN.yelvo_login), Btn(BTN.invite));
        SetCoins(coinKey, xKey);
        SetButtonLabels(curStarCnt);
        SetTitle(score);
        SetNextLevel();
        HideStars();
        // SetCoins has to run before this test, because it decides bRouletteShow. When a roulette
        // is due, the stars are not filled in at this point.
        if (!bRouletteShow)
            SetStarInfo(curStarCnt);
        m_Theatre.CloseCurtain();
        // Has to come before SlideIn, because it lowers both banner flags and would wipe out a
        // ShowEventBanner that had already arrived.
        CreateEventBanner();
        SlideIn(ShowEventBanner);
        SetBonusLine(rwdList ?? []);
    }

    /// <summary>
    /// SetInfo calls this first so that no tween from an earlier showing overwrites the scale it
    /// sets, and OnPressed calls it before leaving.
    /// </summary>
    public void ClearItween()
    {
        StopSliding();
        Img(IMG.clear_bonus_time).Node.StopTweens();
    }

    public override void CreateEventBanner()
    {
        _bShowEventBanner = _bAdditionalCheckEnded = false;
        base.CreateEventBanner();
    }

    public void ShowEventBanner()
    {
        _bShowEventBanner = true;
        CheckEventBanner();
    }

    public void AdditionalCheckEnded()
    {
        _bAdditionalCheckEnded = true;
        CheckEventBanner();
    }

    /// <summary>
    /// Whichever of the two signals comes last gets through to the base check; a call before that
    /// does nothing.
    /// </summary>
    public override void CheckEventBanner()
    {
        if (_bShowEventBanner && _bAdditionalCheckEnded)
            base.CheckEventBanner();
    }

    /// <summary>
    /// While server requests are queued this returns false without trying CloseBy.
    /// </summary>
    public override bool DispatchCloseEvent() => ServerRequestManager.Instance.callQueueCnt == 0 && CloseBy(BTN.exit);

    /// <summary>
    /// The lock test covers exit, challange and nextStage alike, because the whole or-pattern is
    /// matched before &amp;&amp; applies. Invite and login work even while locked, and a locked
    /// press is dropped rather than kept for later.
    /// </summary>
    protected override void OnPressed(int buttonId)
    {
        var button = (BTN)buttonId;
        if (button is BTN.invite or BTN.yelvo_login)
            (button == BTN.invite ? OnInvite : OnYelvo)();
        else if (button is BTN.exit or BTN.challange or BTN.nextStage && !IsLocked)
        {
            ClearItween();
            MetaGameUI.Instance.HideAllResultCoin();
            (button switch { BTN.challange => OnRetry, BTN.nextStage => OnNext, _ => OnExit })();
        }
    }

    /// <summary>
    /// The roulette shows only if this clear beats the earlier stars. The gain is the product of
    /// two table rows: 50 points times 3 gives 150, shown as x150. A missing row counts as 0 and so
    /// makes the whole gain 0.
    /// </summary>
    void SetCoins(int coinKey, int xKey)
    {
        static int Points(int row) => Statics.Instance.local_stage_clear_reward_data.GetValueOrDefault(row)?.points ?? 0;

        bRouletteShow = _curStarCnt < _starCnt;
        (Rt(RT.coinRoulette).Active, Rt(RT.noCoin).Active, Rt(RT.totalCoin).Active) = (bRouletteShow, !bRouletteShow, false);
        Txt(TXT.noCoin).Value = "STAGE_CLEAR_GET_COIN_CONDITION".Locale();
        (keyCoinValue, keyMultiValue) = (Points(coinKey), Points(xKey));
        _curGainCoin = keyCoinValue * keyMultiValue;
        Txt(TXT.totalCoin).Value = $"x{_curGainCoin}";
    }

    /// <summary>
    /// The label offers a restart instead of a challenge once either the stored stars or those of
    /// this clear equal RubyStars.
    /// </summary>
    void SetButtonLabels(int storedStars)
    {
        var mastered = storedStars == StageLevels.RubyStars;
        var raised = _starCnt < StageLevels.PlainStars || (_starCnt == StageLevels.PlainStars && mastered);
        Txt(TXT.challange).Value = (mastered || _starCnt == StageLevels.RubyStars ? "BT_RESTART_GAME" : "BT_CHALLENGE_2").Locale();
        Txt(TXT.challange).Node.AnchoredPosition = new(30, raised ? 2 : 0);
        Txt(TXT.nextStage).Value = "BT_NEXT_STAGE".Locale();
    }

    void SetTitle(int score)
    {
        Txt(TXT.score).Value = score.Grouped();
        Txt(TXT.stageNum).Value = $"{_stageNum}";
        // The two title images move apart as the number grows, up to five digits: stage 7 puts
        // them at -50 and 50 with height 56, stage 123 at -60 and 60 with height 55.
        var digits = Math.Min(Txt(TXT.stageNum).Value.Length, 5);
        var (x, y) = (45 + 5 * digits, digits <= 2 ? 56 : 55);
        Img(IMG.stage).Node.AnchoredPosition = new(-x, y);
        Img(IMG.clear).Node.AnchoredPosition = new(x, y);
    }

    /// <summary>Marks the retry button with the level that it leads to and with what a first clear of that pays.</summary>
    void SetNextLevel()
    {
        var best = Math.Max(_curStarCnt, _starCnt);
        // The order of the arms matters. A best below PlainStars leads to no named level, so level
        // is null. Matching DiamondStars twice, or clearing with RubyStars, leads to DALIN; a best
        // of RubyStars with a clear below DiamondStars leads to NORMAL; the rest, such as a best
        // of PlainStars, leads to GOSU.
        StageMode? level = (best, _starCnt) switch
        {
            ( < StageLevels.PlainStars, _) => null,
            (StageLevels.DiamondStars, StageLevels.DiamondStars) or (_, StageLevels.RubyStars) => StageMode.DALIN,
            (StageLevels.RubyStars, < StageLevels.DiamondStars) => StageMode.NORMAL,
            _ => StageMode.GOSU,
        };
        Img(IMG.star3).Enabled = Img(IMG.reward_coin_challange).Node.Active = level is null;
        Img(IMG.normal).Enabled = level == StageMode.NORMAL;
        Img(IMG.gosu).Enabled = level == StageMode.GOSU;
        Img(IMG.dalin).Enabled = level == StageMode.DALIN;
        Txt(TXT.level).Enabled = level is not null;
        Txt(TXT.level).Value = StageLevels.Name(level ?? StageMode.NORMAL);

        // Gems are shown only for a best of PlainStars or DiamondStars. With DiamondStars the
        // prize also needs this clear to be above PlainStars, so replaying such a stage for
        // PlainStars shows none. Below PlainStars the prize mark stays on, with the coin picture
        // in place of the gems.
        var paysGems = best is StageLevels.PlainStars or StageLevels.DiamondStars;
        Rt(RT.challange_first_reward).Active = best <= StageLevels.PlainStars || (paysGems && _starCnt > StageLevels.PlainStars);
        Img(IMG.first_reward_item_challange).Node.Active = Txt(TXT.first_reward_Cnt_challange).Node.Active = paysGems;
        Txt(TXT.first_reward_Cnt_challange).Value =
            StageLevels.FirstReward(best == StageLevels.PlainStars ? StageMode.GOSU : StageMode.DALIN);
        if (level is null)
            Img(IMG.first_reward_box_challange).Node.LocalScale = new(-0.8f, 1.2f, 0);
    }

    /// <summary>
    /// Rewards of one kind are added up, and cash hides hearts: cash of 2 and 3 with 1 heart shows
    /// the ruby icon and +5. With neither, the line is hidden and the score moves down by 12.
    /// </summary>
    void SetBonusLine(RewardData[] rewards)
    {
        int Sum(ERewardType kind) => rewards.Where(reward => reward.Kind == kind).Sum(reward => reward.reward_count);

        var (cash, hearts) = (Sum(ERewardType.CASH), Sum(ERewardType.HEART));
        var hasBonus = cash > 0 || hearts > 0;
        Img(IMG.bonus_item_ruby).Enabled = cash > 0;
        Img(IMG.bonus_item_ht).Enabled = cash <= 0 && hearts > 0;
        Txt(TXT.bonus_item_cnt).Value = $"+{(cash > 0 ? cash : hearts)}";
        (Rt(RT.bonus_base).Active, Rt(RT.bonus_base).AnchoredPosition) = (hasBonus, new(0, -30));
        Rt(RT.scoreSet).AnchoredPosition = new(0, hasBonus ? 0 : -12);
    }
}
