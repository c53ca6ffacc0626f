/*
 * Runs the clear popup's show and the way on to the next stage. PlayAllActions fades the title in
 * and starts ShowAllActions, which waits for the server and then runs the curtain and the dance
 * side by side. Continuing stops the show, drops the curtain and shrinks the score; Co_NextButton
 * waits for curtain_closed before it calls OnNext.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.Events;

// The show behind the curtain, and the bow before the next stage.
public sealed partial class PopupInfiniteStageClear
{
    const int DanceStars = 3;

    public void PlayAllActions()
    {
        m_titleAnimator.Play("clear_fadein");
        RestartRoutine(ShowAllActions());
    }

    IEnumerator ShowAllActions()
    {
        // Nothing of the show starts while the server is still awaited.
        yield return LoadingShort.AwaitServer();
        SoundManager.PlaySoundOneshot(ESoundID.clear_popup);
        RestartRoutine(OpenCurtain());
        RestartRoutine(PlayClearDance(DanceStars));
    }

    IEnumerator OpenCurtain()
    {
        yield return Wait.Seconds(EntranceSeconds);
        // Clicks count only from the moment the curtain is fully open.
        m_Theatre.OpenCurtain(() => bClickable = true);
        Rt(RT.group_stage).MoveYTo(0, 0.3f).Eased(Ease.InOutSine);
        Rt(RT.group_stage).ScaleTo(1, 0.5f).Eased(Ease.InSine);
        Rt(RT.group_score).ScaleTo(1, 1).Eased(Ease.OutElastic);
    }

    IEnumerator PlayClearDance(int starCnt)
    {
        yield return null;
        (Btn(BTN.next).Node.Active, Btn(BTN.retry).Node.Active, Btn(BTN.exit).Node.Active) = (!isLastStage, isLastStage, true);
        m_Theatre.ShowHeroes(false);
        yield return Wait.Seconds(EntranceSeconds);
        m_Theatre.ShowHeroes(true);
        // Any other count ends the dance after the heroes appear; PlayAllActions passes exactly
        // DanceStars.
        if (starCnt != DanceStars)
        {
            QlmDebug.Log("none star error!!!!");
            yield break;
        }
        // Without the window the stars are skipped and the particles stay off, but the heroes
        // still finish. Counted from the start, the stars come at about 0.6, 1.8 and 2.3 seconds
        // and the idle pose at 3.35.
        var window = PopupManager.Instance.GetPopup<PopupInfiniteWindowCtrl>(PopupManager.ID.InfiniteWindowCtrl);
        m_Theatre.Play("STAR_03", loop: false);
        window?.playStar1();
        yield return Wait.Seconds(1.2f);
        window?.playStar2();
        yield return Wait.Seconds(0.5f);
        window?.playStar3();
        m_Particle.Active = window is not null;
        yield return Wait.Seconds(1.05f);
        m_Theatre.Play("IDLE", loop: true);
    }

    IEnumerator btn_next()
    {
        yield return null;
        OnBtnClick_Continue();
    }

    void OnBtnClick_Continue()
    {
        // Both are stopped first, or the dance could still light stars or put the heroes back to
        // IDLE over their BYE.
        StopRoutines(nameof(ShowAllActions));
        StopRoutines(nameof(PlayClearDance));
        m_Theatre.Play("BYE", loop: false);
        RestartRoutine(CoroutineContinue());
    }

    IEnumerator CoroutineContinue()
    {
        yield return Wait.Seconds(0.4f);
        // The score takes 0.3 seconds to shrink, while the curtain starts falling after about 0.1.
        // Either may end first, so NextButton waits for the flag rather than for a fixed time.
        Rt(RT.group_score).ScaleTo(0, 0.3f).Eased(Ease.InBack).Then(NextButton);
        yield return CoroutineStarter.WaitFor100ms;
        m_titleAnimator.Play("clear_fadeout");
        DropCurtain(() => curtain_closed = true);
    }

    void NextButton() => StartRoutine(Co_NextButton());

    IEnumerator Co_NextButton()
    {
        yield return Wait.Until(() => curtain_closed);
        if (OnNext is null)
            yield break;
        ClearItween();
        // Clearing row 12 leads to row 13, which relies on the day's ids being consecutive; the
        // last stage offers its own row again.
        OnNext(isLastStage ? _daily_stage_id : _daily_stage_id + 1);
    }
}
