/*
 * Fills the clear popup with the result of a stage and answers its buttons. SetInfo puts
 * everything in its starting state: curtain closed, buttons hidden, score and headline scaled
 * away, and clicks refused through bClickable. On the way it has SetCoinText, SetRewardLine and
 * SetStageText write the numbers and shift icons and labels to suit their width. OnButtonEvent
 * accepts a press only while bClickable is set, clears it at once, and then either leaves or
 * starts the way to the next game.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.Events;

/// <summary>A cleared special stage: what it paid, and the way to the next one. It keeps still until its show is started.</summary>
public sealed partial class PopupInfiniteStageClear : InfiniteStagePopup
{
    public enum BTN { exit, retry, next, Max }
    public enum TXT { stage_num, getCoin, reward_price, rewardCnt, infiniteTime, firstClear, retry, next, Max }
    /// <summary>
    /// SetRewardLine loops from reward_coin to reward_roulette, so the prize icons must stay
    /// together in this order and clear_line must stay outside that run.
    /// </summary>
    public enum IMG { clear_line, reward_coin, reward_item, reward_ht, reward_ruby, reward_infinite, reward_roulette, Max }

    public enum RT
    {
        group_stage, clear_text_clear, clear_text_stage, clear, group_score, coin_reward_box, result_icon_coin, first_clear_reward_box,
        firstClearTagBox, Max,
    }

    /// <summary>Fired with the row to play next: the same one again at the end of the day's list.</summary>
    public Event_ButtonClickWithInt? OnNext;

    public Node m_Particle = null!;
    public Animator m_titleAnimator = null!;

    int _daily_stage_id;
    bool curtain_closed, isLastStage;

    public bool bClickable { get; private set; }

    /// <summary>
    /// Needs m_Theatre, which the window assigns before calling, and an id that has a row in the
    /// daily list. The coin array may be null.
    /// </summary>
    public void SetInfo(int daily_stage_id, RewardData[]? basicRewardData, bool bFirstClear)
    {
        var rows = Statics.Instance.daily_stage_list;
        // The stage is the last one when the next id has no row or belongs to another day. If id 7
        // is on day 2 and id 8 on day 3, 7 is last; with no id 8 the day compares as null, which
        // also differs.
        var row = rows[daily_stage_id];
        (_daily_stage_id, isLastStage) = (daily_stage_id, rows.GetValueOrDefault(daily_stage_id + 1)?.day != row.day);
        Txt(TXT.firstClear).Value = "INFINITE_EVENT_STAGE_SUCCESS_FIRST_CLEAR".Locale();
        Txt(TXT.retry).Value = "BT_RESTART_GAME".Locale();
        Txt(TXT.next).Value = "BT_NEXT_STAGE".Locale();

        m_Particle.Active = bClickable = curtain_closed = false;
        // Tweens left on the heroes would go on moving them behind the closed curtain, so they are
        // stopped first.
        foreach (var hero in m_Theatre.Heroes)
            hero.StopTweens();
        m_Theatre.CloseCurtain();
        Btn(BTN.retry).Node.Active = Btn(BTN.next).Node.Active = Btn(BTN.exit).Node.Active = false;

        SetCoinText(DailyStages.CoinsIn(basicRewardData));
        SetRewardLine(row, bFirstClear);
        SetStageText(row.order);
        // The score starts at no size and the headline at full height but no width, so neither can
        // be seen until something scales them up.
        Rt(RT.group_score).LocalScale = Vector3.Zero;
        (Rt(RT.group_stage).LocalScale, Rt(RT.group_stage).AnchoredPosition) = (new(0, 1, 1), new(105, -150));
    }

    /// <summary>
    /// Stops the tweens on the two groups that SetInfo scales away; the heroes are left alone here.
    /// </summary>
    public override void ClearItween()
    {
        Rt(RT.group_score).StopTweens();
        Rt(RT.group_stage).StopTweens();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    public override void OnButtonEvent(int buttonId)
    {
        // A press before the popup is ready, or a second one after a choice was made, ends here
        // and does not even reach the base class.
        if (!bClickable)
            return;
        base.OnButtonEvent(buttonId);
        // Ids outside 0 to 2 get the base handling only and leave the popup clickable.
        if (buttonId is < (int)BTN.exit or >= (int)BTN.Max)
            return;
        // Cleared before anything else happens, so that a quick second press cannot start another
        // way out.
        bClickable = false;
        MetaGameUI.Instance.HideAllResultCoin();
        if ((BTN)buttonId == BTN.exit)
        {
            // The show may still be running when the player leaves, so it is stopped before the
            // popup goes.
            StopRoutines(nameof(ShowAllActions));
            Leave();
        }
        else
            StartRoutine(btn_next());
        SoundManager.StopLoopSound();
    }

    void SetCoinText(int gainCoin)
    {
        if (gainCoin > 0)
            Txt(TXT.reward_price).Value = "+" + gainCoin.Grouped();
        // The icon moves left as the number grows wider: 7 coins put it at -16, 250 at -26, and
        // 1000 or more at -32.
        Rt(RT.result_icon_coin).AnchoredPosition = new(gainCoin switch { < 10 => -16, < 100 => -21, < 1000 => -26, _ => -32 }, 0.3f);
    }

    /// <summary>The coins stand in the middle unless a first clear has a prize to show beside them.</summary>
    void SetRewardLine(ServerStatic.DailyStageList row, bool bFirstClear)
    {
        var (prize, isRoulette) = (RewardData.FirstOf(row.item_ids), row.RouletteId() > 0);
        // A prize needs a first clear and either a roulette or a reward that holds data. A
        // repeated clear therefore shows coins alone, whatever the row offers.
        var hasPrize = bFirstClear && (isRoulette || !prize.isNoData());
        Rt(RT.first_clear_reward_box).Active = Img(IMG.clear_line).Enabled = hasPrize;
        Rt(RT.coin_reward_box).AnchoredPosition = new(hasPrize ? -55 : 0, -2);
        Txt(TXT.getCoin).Value = (bFirstClear ? "DAILY_MISSION_SUCCESS_FIRST_CLEAR" : "DAILY_MISSION_LIST_REWARD_INFO").Locale();
        // The caption follows the first clear, but its place follows the prize: -110 with a prize,
        // -60 for a first clear without one, -50 for a repeat.
        Txt(TXT.getCoin).Node.AnchoredPosition = new(hasPrize ? -110 : bFirstClear ? -60 : -50, -1.5f);

        for (var icon = IMG.reward_coin; icon <= IMG.reward_roulette; icon++)
            Img(icon).Enabled = false;
        // The window may be reused: a prize without a picture must not show the count of the last one.
        Txt(TXT.infiniteTime).Enabled = Txt(TXT.rewardCnt).Enabled = false;
        // The roulette wins over an item prize in the same row, and it is shown without a count.
        if (hasPrize && isRoulette)
            Img(IMG.reward_roulette).Enabled = true;
        else if (hasPrize)
            ShowPrize(prize);
    }

    /// <summary>
    /// Turns on the one icon that suits the prize. Kinds not listed here leave the prize box
    /// without icon or count.
    /// </summary>
    void ShowPrize(RewardData prize)
    {
        switch (prize.Kind)
        {
            case ERewardType.CASH:
                SetBonusItemCountTextPos(IMG.reward_ruby, prize.reward_count, true);
                break;
            case ERewardType.COIN:
                SetBonusItemCountTextPos(IMG.reward_coin, prize.reward_count, false);
                break;
            // Endless hearts are items too, so this guarded case has to come before the plain one.
            // They show a time in place of a count, in a label of their own.
            case ERewardType.ITEM when prize.IsInfiniteHeart():
                Img(IMG.reward_infinite).Enabled = Txt(TXT.infiniteTime).Enabled = true;
                Txt(TXT.infiniteTime).Value = DailyStages.Minutes(prize);
                break;
            case ERewardType.ITEM:
                Img(IMG.reward_item).ShowNative(AssetManager.GetRewardSprite(prize, true, true));
                SetBonusItemCountTextPos(IMG.reward_item, prize.reward_count, true);
                break;
            case ERewardType.HEART:
                SetBonusItemCountTextPos(IMG.reward_ht, prize.reward_count, true);
                break;
        }
    }

    /// <param name="x">Writes the count as a multiple rather than as an amount.</param>
    void SetBonusItemCountTextPos(IMG img, int cnt, bool x)
    {
        // One count label serves several icons, so it is enabled together with the icon it belongs
        // to.
        var count = Txt(TXT.rewardCnt);
        Img(img).Enabled = count.Enabled = true;
        count.Value = x ? DailyStages.Times(cnt) : cnt.Grouped();
        count.Node.AnchoredPosition = new(x && cnt < 1000 ? 15 : 12, -2.5f);
        // A multiple moves its icon in steps, so 5 gives -17 and 500 gives -24. An amount moves it
        // 5.5 for each character after the first: three characters give -8 - 11 = -19, and from
        // five on it stays at -30.
        Img(img).Node.AnchoredPosition = x
            ? new(cnt switch { < 100 => -17, < 1000 => -24, _ => -31 }, 0)
            : new(MathF.Max(-8 - 5.5f * (count.Value.Length - 1), -30), 0.5f);
    }

    void SetStageText(int stageNum)
    {
        Txt(TXT.stage_num).Value = $"{stageNum}";
        // The words before and after the number are pushed out evenly to make room for its digits:
        // stage 7 puts them at -80 and 80, stage 12 at -95 and 95.
        var reach = stageNum switch { < 10 => 80, < 100 => 95, < 1000 => 110, _ => 125 };
        (Rt(RT.clear_text_stage).AnchoredPosition, Rt(RT.clear_text_clear).AnchoredPosition) = (new(-reach, 75), new(reach, 75));
    }
}
