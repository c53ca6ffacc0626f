/*
 * Runs one link in a chain of intro panels. PlayAnimation enables the animator, and
 * OnAnimationEnd, called when the clip is over, starts Co_FadeOut. That darkens the blind and then
 * starts m_Next or, on the last panel, tells m_Controller that the intro is over. The panel
 * destroys its own node at the end, so it plays only once.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Shell;

/// <summary>One panel of the intro. It plays its clip, fades to black and hands over to the next.</summary>
public sealed class CutScene : Component
{
    const float FadeSeconds = 0.5f;

    static readonly ESoundID[] Cues =
    [
        ESoundID.cutscene_opening_1_1, ESoundID.cutscene_opening_1_2,
        ESoundID.cutscene_opening_2_1, ESoundID.cutscene_opening_2_2,
        ESoundID.cutscene_opening_3_1, ESoundID.cutscene_opening_3_2, ESoundID.cutscene_opening_3_3,
        ESoundID.cutscene_opening_4_1, ESoundID.cutscene_opening_4_2, ESoundID.cutscene_opening_4_3,
    ];

    public IntroCunScene m_Controller = null!;
    public Image m_Blind = null!;
    public Animator m_Animator = null!;
    public CutScene? m_Next;

    /// <param name="idx">The cue's number, from 1.</param>
    public static void PlaySound(int idx)
    {
        // Cue 1 plays Cues[0] and cue 10 plays Cues[9]; a number outside that range is silent.
        if (idx >= 1 && idx <= Cues.Length)
            SoundManager.PlaySoundOneshot(Cues[idx - 1]);
    }

    public void PlayAnimation() => m_Animator.Enabled = true;

    public void OnAnimationEnd() => StartRoutine(Co_FadeOut());

    IEnumerator Co_FadeOut()
    {
        yield return CoroutineStarter.WaitFor1000ms;
        m_Next?.Node.Active = true;
        // A frame of 0.1 seconds adds 0.2 to p. The last step can stop short of 1, so full black
        // is set once more after the loop.
        for (var p = 0f; p <= 1; p += Time.Delta / FadeSeconds)
        {
            m_Blind.Color = Color.Black.WithAlpha(p);
            yield return Wait.EndOfFrame;
        }
        m_Blind.Color = Color.Black;

        if (m_Next is null)
            m_Controller.OnCutSceneEnded();
        else
            m_Next.PlayAnimation();
        yield return Wait.EndOfFrame;
        Node.Destroy();
    }
}
