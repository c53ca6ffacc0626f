/*
 * Shows the result of a lost stage and offers a retry. SetInfo writes the texts, scales the box
 * and the button to nothing and starts OpenCurtain, which waits for the window's entrance, opens
 * the curtain and starts Co_DropFail and ButtonFadeOut beside it. Presses count once the curtain's
 * callback has set bClickable. Leaving and retrying both stop the tweens and hide the heroes, and
 * both remove the fail sign before handing over. The window must set m_Theatre and m_FailSpineP
 * before SetInfo runs.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>A lost special stage: a few coins for comfort, and another try for nothing.</summary>
public sealed class PopupInfiniteStageFail : InfiniteStagePopup
{
    public enum BTN { exit, retry, Max }
    public enum TXT { stage, day, fail_comment, coin_cnt, retry, Max }
    public enum IMG { fail_line, coin_base, coin, Max }
    public enum RT { FailBox, Max }

    public Event_UISetWithInt? OnRetry;
    public Node m_FailSpineP = null!;

    /// <summary>
    /// Null until Co_DropFail creates it, which is later than the start of the curtain; RemoveSign
    /// allows for that.
    /// </summary>
    Skeleton? spine_fail;
    int _daily_stage_id;

    public bool bClickable { get; private set; }

    /// <summary>
    /// The parts that grow in on arrival and shrink away on a retry. SetInfo, ClearItween and
    /// OnButtonEvent share this list, so a part added here takes part in all three.
    /// </summary>
    Node[] Entering => [Rt(RT.FailBox), Btn(BTN.retry).Node];

    public void SetInfo(int daily_stage_id, RewardData[]? basic_reward_data)
    {
        (_daily_stage_id, bClickable) = (daily_stage_id, false);
        // An id without a row is tolerated: the stage name becomes null and the day name is made
        // from day 0.
        var row = Statics.Instance.daily_stage_list.GetValueOrDefault(daily_stage_id);
        (Txt(TXT.stage).Value, Txt(TXT.day).Value) = (row?.StageName(), DailyStages.DayName(row?.day ?? 0));
        Txt(TXT.retry).Value = "BT_RESTART_GAME".Locale();
        SetComment(DailyStages.CoinsIn(basic_reward_data));
        SoundManager.PlaySoundOneshot(ESoundID.fail_popup);

        foreach (var part in Entering)
            part.LocalScale = Vector3.Zero;
        RestartRoutine(OpenCurtain());
        m_Theatre.ShowHeroes(true);
        m_Theatre.Play("IDLE", loop: true);
    }

    public override void ClearItween()
    {
        foreach (var part in m_Theatre.Heroes.Concat(Entering))
            part.StopTweens();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Exit without a listener is ignored before bClickable is cleared, so the popup stays
        // usable.
        var leaves = (BTN)buttonId == BTN.exit;
        if (!bClickable || buttonId is not ((int)BTN.exit or (int)BTN.retry) || (leaves && OnExit is null))
            return;
        bClickable = false;
        // The parts may still be growing. Their tweens are stopped so that they do not pull
        // against the shrinking started below.
        ClearItween();
        m_Theatre.ShowHeroes(false);
        if (leaves)
        {
            Leave(RemoveSign);
            return;
        }
        // The retry starts from the callback of the falling curtain, while the box and the button
        // shrink at the same time in 0.2 s.
        DropCurtain(() => RestartRoutine(CoroutineRetry()));
        foreach (var part in Entering)
            part.ScaleTo(0, 0.2f).Eased(Ease.InBack);
    }

    static void SetCoinPos(Image coin, Text text, int reward_cnt)
    {
        // With 7 coins the icon sits at -15 and the text has size 18. With 120 the icon moves to
        // -21 and the text drops to 15 to fit the pill.
        coin.Node.AnchoredPosition = new(reward_cnt < 10 ? -15 : -21, 0);
        (text.Node.AnchoredPosition, text.FontSize) = reward_cnt < 100 ? (new Vector2(11, -3.6f), 18) : (new(12, -2.6f), 15);
    }

    /// <summary>
    /// The slot FailBox is on the outer group and the 1.3 scale on the inner one, so animating the
    /// box from 0 to 1 keeps that enlargement.
    /// </summary>
    [Template("Prefabs/Popup_InfiniteStageFail")]
    static PopupInfiniteStageFail Build() => Root<PopupInfiniteStageFail>(
        DailyWidgets.Title(TXT.stage, TXT.day),
        Well(ResultWidgets.InnerWidth, 62, Group(Group(
            Paragraph(14, 204, 42).Slot(TXT.fail_comment),
            Fill(Theme.SoftInk.WithAlpha(0.4f), 1.5f, 32).At(60, 0).Slot(IMG.fail_line).With(
                Pill(84, 32, Icon(22, "UI/coin").Slot(IMG.coin), Group(Label(18, 44).Slot(TXT.coin_cnt)).At(2, 3))
                    .At(52, 0).Slot(IMG.coin_base)))
            .Scaled(1.3f)).Slot(RT.FailBox)).At(0, -79),
        TextButton(BTN.retry, TXT.retry, Tone.Go, 220, 54).At(0, -143),
        CloseButton(BTN.exit));

    void SetComment(int coins)
    {
        var comment = Txt(TXT.fail_comment);
        comment.Value = "STAGE_FAIL_DESC_PAE".Locale();
        (comment.Node.AnchoredPosition, comment.FontSize) = coins > 0 ? (new Vector2(-50, 0), 12) : (Vector2.Zero, 14);
        // The coin pill hangs below the line node, so this one switch hides both when no coins
        // were earned, and the comment gets the middle and a larger font.
        Img(IMG.fail_line).Node.Active = coins > 0;
        Txt(TXT.coin_cnt).Value = $"+{coins}";
        SetCoinPos(Img(IMG.coin), Txt(TXT.coin_cnt), coins);
    }

    void RemoveSign() => spine_fail?.Node.Destroy();

    IEnumerator OpenCurtain()
    {
        yield return Wait.Seconds(EntranceSeconds);
        // Clicks are accepted from the moment the curtain reports that it is open, even if the
        // sign has not dropped yet.
        m_Theatre.OpenCurtain(() => bClickable = true);
        Rt(RT.FailBox).ScaleTo(1, 0.5f).Eased(Ease.OutElastic);
        yield return Wait.Seconds(0.6f);
        RestartRoutine(Co_DropFail());
        yield return CoroutineStarter.WaitFor100ms;
        RestartRoutine(ButtonFadeOut());
    }

    /// <summary>
    /// Drops the sign first and lets the heroes react to it: they play FAILED 0.1 s later and slump
    /// after another 0.1 s. The sign turns to its idle loop 0.7 s after that.
    /// </summary>
    IEnumerator Co_DropFail()
    {
        spine_fail = Skeleton.Create(ResultTheatre.FailSignRig, m_FailSpineP);
        spine_fail.Play("drop");
        yield return CoroutineStarter.WaitFor100ms;
        m_Theatre.Play("FAILED", loop: false);
        yield return CoroutineStarter.WaitFor100ms;
        m_Theatre.Slump();
        yield return Wait.Seconds(0.7f);
        spine_fail.Play("idle", loop: true);
    }

    /// <summary>
    /// Grows the retry button from nothing to full size, in spite of the name.
    /// </summary>
    IEnumerator ButtonFadeOut()
    {
        yield return null;
        Btn(BTN.retry).Node.ScaleTo(1, 0.5f).Eased(Ease.OutSine);
    }

    IEnumerator CoroutineRetry()
    {
        yield return null;
        if (OnRetry is null)
            yield break;
        RemoveSign();
        OnRetry(_daily_stage_id);
    }
}
