/*
 * Prepares the popup shown before a stage and passes the player's choices to its listeners.
 * SetInfo writes the texts, the reward and the offered skills while input is blocked, scales the
 * entering parts to nothing and starts OpenCurtain. That routine waits, grows the parts, lets the
 * skills appear and frees the input when the curtain is open. Owned item counts come separately
 * through RefreshItemCnt, which stores them and updates the badges. OnButtonEvent turns button ids
 * into calls to the events.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.Events;

/// <summary>The door to a special stage: its goal, its prize and the four skills that may be stocked up on.</summary>
public sealed partial class PopupInfiniteStageReady : InfiniteStagePopup
{
    /// <summary>
    /// The skill buttons form two runs of four in slot order. OnButtonEvent tests them as ranges
    /// and takes the slot from the distance to skill1, so neither run may be split or reordered.
    /// </summary>
    public enum BTN { reward, skill1, skill2, skill3, skill4, skill1_dimd, skill2_dimd, skill3_dimd, skill4_dimd, exit, GameStart, Max }

    public enum IMG
    {
        /// <summary>
        /// SetRewardInfo loops from reward_item to reward_roulette and turns off what does not
        /// match. The card, the cover and the check mark must stay outside that run.
        /// </summary>
        reward_box, reward_item, reward_cash, reward_coin, reward_infinite, reward_ht, reward_roulette, reward_dimd, reward_check,
        skill1_buy, skill2_buy, skill3_buy, skill4_buy, skill1_badge, skill2_badge, skill3_badge, skill4_badge,
        skill1_badge_dimd, skill2_badge_dimd, skill3_badge_dimd, skill4_badge_dimd, skill1_dimd, skill2_dimd, skill3_dimd, skill4_dimd, Max,
    }

    public enum TXT
    {
        mission_info, reward, rewardCnt, rewardInfo, rewarded, stage, day, skill1_comment, skill2_comment, skill3_comment, skill4_comment,
        skill1_cnt, skill2_cnt, skill3_cnt, skill4_cnt, skill_title, ready_itemGuide, free_box, start, Max,
    }

    public enum RT { title_base, group_ready, skill1_pos, skill2_pos, skill3_pos, skill4_pos, Max }

    const int SkillCount = 4;

    /// <summary>The item of the first slot; the others follow in the order of their ids.</summary>
    const int FirstSkill = (int)EItemSubType.HINT;

    public Event_ButtonClickWithInt? OnItem;
    public Event_ButtonClick? OnStart, OnFirstRewardRouletteClick;
    public Event_RewardData? OnFirstRewardClick;
    public Animator m_titleAnimator = null!;
    /// <summary>
    /// While true, OnButtonEvent drops every press. SetInfo sets it, the opened curtain clears it,
    /// and leaving or starting sets it again.
    /// </summary>
    public bool inputBlock;

    /// <summary>
    /// Owned counts by item id written as text, so item 1 has the key "1".
    /// </summary>
    readonly Dictionary<string, int> _itemCnts = [];
    bool _bRecall, _bTitleChange, _bRewardRoulette;
    RewardData _FirstRewardData;

    static IEnumerable<int> Slots => Enumerable.Range(0, SkillCount);

    /// <summary>What grows into view as the curtain opens.</summary>
    Node[] Entering => [Rt(RT.group_ready), Btn(BTN.GameStart).Node, Btn(BTN.exit).Node];

    /// <summary>
    /// The id must have a row with at least one shown reward, and m_Theatre must be set before the
    /// call.
    /// </summary>
    public void SetInfo(int daily_list_id, bool bRecall, bool bFirstClear, bool bTitleChange)
    {
        var row = Statics.Instance.daily_stage_list[daily_list_id];
        (inputBlock, _bRecall, _bTitleChange) = (true, bRecall, bTitleChange);
        Txt(TXT.skill_title).Value = "STAGE_READY_ITEM_SKILL".Locale();
        Txt(TXT.free_box).Value = "BT_HEART_FREE".Locale();
        Txt(TXT.start).Value = "BT_START_STAGE".Locale();
        Txt(TXT.mission_info).Value = "DAILY_MISSION_READY_GOAL_DESC_REMOVE_ALL".Locale();
        Txt(TXT.ready_itemGuide).Value = "DAILY_MISSION_READY_ITEM_DESC".Locale();
        (Txt(TXT.stage).Value, Txt(TXT.day).Value) = (row.StageName(), DailyStages.DayName(row.day));
        (m_titleAnimator.Enabled, Rt(RT.title_base).Active) = (false, !bTitleChange);
        m_Theatre.ShowHeroes(false);
        SetRewardInfo(row.ShownRewards()[0], bFirstClear, row.RouletteId() > 0);
        // Hides the skill slots as well; they come back through EventAnimation once the parts have
        // grown.
        OfferSkills(row.stage);

        // A tween left from an earlier opening would scale the parts up again after they are set
        // to zero, so it is stopped first.
        ClearItween();
        foreach (var part in Entering)
            part.LocalScale = Vector3.Zero;
        m_Theatre.CloseCurtain();
        RestartRoutine(OpenCurtain());
    }

    public void SetRewardInfo(RewardData data, bool bFirstClear, bool bRewardRoulette)
    {
        (_FirstRewardData, _bRewardRoulette) = (data, bRewardRoulette);
        Txt(TXT.reward).Value = "DAILY_MISSION_READY_REWARD_INFO".Locale();
        Txt(TXT.rewarded).Value = "DAILY_MISSION_READY_REWARD_ACCEPTED".Locale();
        // The cover for a received reward shows when this would not be a first clear.
        Img(IMG.reward_dimd).Node.Active = !bFirstClear;
        PlaceReward(data.reward_count);

        // A roulette takes the place of the reward's own icon. For a kind that IconOf does not
        // know this is null, so the loop below turns all the icons off.
        var shown = bRewardRoulette ? IMG.reward_roulette : IconOf(data);
        for (var icon = IMG.reward_item; icon <= IMG.reward_roulette; icon++)
            Img(icon).Enabled = icon == shown;
        // A roulette and endless hearts are described in words, the roulette by its name and the
        // hearts by their time. The other rewards show a count, as a plain amount for coins and as
        // "x 3" otherwise.
        var inWords = shown is IMG.reward_roulette or IMG.reward_infinite;
        (Txt(TXT.rewardCnt).Enabled, Txt(TXT.rewardInfo).Enabled) = (!inWords, inWords);
        Txt(TXT.rewardCnt).Value = shown == IMG.reward_coin ? data.reward_count.Grouped() : $"x {data.reward_count}";
        Txt(TXT.rewardInfo).Value = bRewardRoulette ? DailyStages.RouletteName : DailyStages.Minutes(data);
        if (shown != IMG.reward_item)
            return;
        Img(IMG.reward_item).ShowNative(AssetManager.GetRewardSprite(data, true, true));
    }

    /// <param name="itemCnts">The owned counts, from item 1 on.</param>
    public void RefreshItemCnt(int[] itemCnts)
    {
        InitItem();
        // Position 0 holds item 1, hence the added one. The last skill has the id FirstSkill + 3,
        // so that many entries are enough. A shorter array leaves later items at the count stored
        // before.
        foreach (var (index, count) in itemCnts.Take(FirstSkill + SkillCount - 1).Index())
            _itemCnts[$"{index + 1}"] = count;
        RefreshItemStatus();
    }

    public void InitItem()
    {
        foreach (var slot in Slots)
            ShowBadge(slot, false);
    }

    public void RefreshItemStatus()
    {
        // An item that has no stored count is treated as 0, which hides its badge.
        foreach (var slot in Slots)
            SetItemInfo(slot, _itemCnts.GetValueOrDefault($"{FirstSkill + slot}"));
    }

    public void OnDimdItemClick() => Txt(TXT.ready_itemGuide).Value = "STAGE_READY_ITEM_DISABLED_DESC".Locale();

    public void OnSelectItem(string itemId, bool isTutorial)
    {
        // During a tutorial the choice is swallowed and no listener hears of it.
        if (!isTutorial)
            OnItem?.Invoke(itemId.IntValue());
    }

    /// <summary>
    /// Chained to each of the three growing parts in OpenCurtain, so it can run three times for one
    /// opening. Whatever is done here must bear repeating, as setting Active does.
    /// </summary>
    public void EventAnimation()
    {
        foreach (var slot in Slots)
            Rt(RT.skill1_pos + slot).Active = true;
    }

    public override void ClearItween()
    {
        foreach (var part in Entering)
            part.StopTweens();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    public override void OnButtonEvent(int buttonId)
    {
        if (inputBlock)
            return;
        base.OnButtonEvent(buttonId);
        switch ((BTN)buttonId)
        {
            // Both cases answer the same button; the roulette has to be tested first, or the plain
            // reward event would take its clicks.
            case BTN.reward when _bRewardRoulette:
                OnFirstRewardRouletteClick?.Invoke();
                break;
            case BTN.reward:
                OnFirstRewardClick?.Invoke(_FirstRewardData);
                break;
            case >= BTN.skill1 and <= BTN.skill4 and var skill:
                // The distance from skill1 is the slot: skill2 is slot 1 and gives the item
                // FirstSkill + 1.
                OnSelectItem($"{FirstSkill + (skill - BTN.skill1)}", isTutorial: false);
                break;
            case >= BTN.skill1_dimd and <= BTN.skill4_dimd:
                OnDimdItemClick();
                break;
            // Exit and start count only when someone listens. Otherwise input would be blocked
            // with nothing left to release it.
            case BTN.exit when OnExit is not null:
                inputBlock = true;
                Leave();
                break;
            case BTN.GameStart when OnStart is not null:
                // Blocked before the listener is called, so that a second press cannot start the
                // stage twice.
                inputBlock = true;
                OnStart();
                break;
        }
    }

    static IMG? IconOf(RewardData reward) => reward.Kind switch
    {
        ERewardType.CASH => IMG.reward_cash,
        ERewardType.COIN => IMG.reward_coin,
        ERewardType.ITEM => reward.IsInfiniteHeart() ? IMG.reward_infinite : IMG.reward_item,
        ERewardType.HEART => IMG.reward_ht,
        _ => null,
    };

    void PlaceReward(int count)
    {
        var text = Txt(TXT.rewardCnt);
        // Long counts move left and shrink: 50 stands at 109 in size 22, 500 at 108 in size 18,
        // and 5000 at 106, where the coin and gem icons also give way from 66 to 57.
        text.Node.AnchoredPosition = new(count switch { < 100 => 109, < 1000 => 108, _ => 106 }, 62);
        text.FontSize = count < 100 ? 22 : 18;
        Img(IMG.reward_coin).Node.AnchoredPosition = Img(IMG.reward_cash).Node.AnchoredPosition = new(count < 1000 ? 66 : 57, 66);
    }

    void OfferSkills(int stageNum)
    {
        // A stage number without an entry is logged and then treated as offering all four skills.
        if (!Statics.Instance.stage.TryGetValue(stageNum, out var stage))
            QlmDebug.Log("Error!! NO stage key : " + stageNum);
        // The option is a list in brackets: "[3, 5]" is cut at the brackets and the comma,
        // trimmed, and yields the ids 3 and 5.
        var offered = (stage?.item_opt ?? "").Split('[', ',', ']').Select(id => id.Trim().IntValue()).ToHashSet();
        foreach (var slot in Slots)
        {
            var isOffered = stage is null || offered.Contains(FirstSkill + slot);
            Rt(RT.skill1_pos + slot).Active = false;
            // The buying and the greyed button of a slot are switched in opposition, so exactly
            // one of them is active.
            Btn(BTN.skill1 + slot).Node.Active = Img(IMG.skill1_buy + slot).Node.Active = isOffered;
            Txt(TXT.skill1_comment + slot).Enabled = isOffered;
            Btn(BTN.skill1_dimd + slot).Node.Active = Img(IMG.skill1_dimd + slot).Node.Active = !isOffered;
        }
    }

    void SetItemInfo(int slot, int itemCnt)
    {
        var count = Txt(TXT.skill1_cnt + slot);
        (count.Value, count.FontSize) = ($"{itemCnt}", itemCnt < 10 ? 14 : 12);
        // Small nudges to centre the digits: a 2 moves right by 1, other counts below 10 stay in
        // the middle, and larger ones move by (1, 1) in the smaller font.
        count.Node.AnchoredPosition = itemCnt switch { 2 => new(1, 0), < 10 => Vector2.Zero, _ => Vector2.One };
        Txt(TXT.skill1_comment + slot).Value = "STAGE_READY_ITEM_BUY".Locale();
        // The badge needs at least one owned item and stays hidden while a tutorial is running.
        ShowBadge(slot, itemCnt > 0 && !TutorialManager.inputTutorial.IsAlive());
    }

    void ShowBadge(int slot, bool shown) =>
        Img(IMG.skill1_badge + slot).Enabled = Img(IMG.skill1_badge_dimd + slot).Enabled = Txt(TXT.skill1_cnt + slot).Enabled = shown;

    IEnumerator OpenCurtain()
    {
        // On a recall the window is already in place, so two short waits of 0.2 s replace the wait
        // for its entrance. A changed title fades in between them.
        if (_bRecall)
        {
            yield return CoroutineStarter.WaitFor200ms;
            if (_bTitleChange)
            {
                m_titleAnimator.Enabled = Rt(RT.title_base).Active = true;
                m_titleAnimator.Play("ready_fadein");
            }
        }
        yield return Wait.Seconds(_bRecall ? 0.2f : EntranceSeconds);
        foreach (var part in Entering)
            part.ScaleTo(1, 0.5f).Eased(Ease.InOutQuart).Then(EventAnimation);
        // Input is freed by the curtain's callback, not by the end of the growing parts.
        m_Theatre.OpenCurtain(() => inputBlock = false);
    }
}
