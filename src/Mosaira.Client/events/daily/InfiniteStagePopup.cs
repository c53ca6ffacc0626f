using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.Events;

/// <summary>A popup inside the <see cref="PopupInfiniteWindowCtrl"/>, which hands it the curtain, the heroes and the way out.</summary>
public abstract class InfiniteStagePopup : UIPopup
{
    /// <summary>How long the window takes to arrive.</summary>
    protected const float EntranceSeconds = 0.6f;

    /// <summary>Fired when the window has left the screen.</summary>
    public Event_ButtonClick? OnExit;

    public ResultTheatre m_Theatre = null!;
    public Animator m_ParentAnimator = null!;

    public abstract void ClearItween();

    protected void DropCurtain(Action closed)
    {
        m_Theatre.m_Curtain.Play("CLOSE", onComplete: closed);
        SoundManager.PlaySoundOneshot(ESoundID.common_curtain);
    }

    protected void Leave(Action? gone = null) => RestartRoutine(HidePopup(gone));

    IEnumerator HidePopup(Action? gone)
    {
        m_ParentAnimator.Enabled = true;
        m_ParentAnimator.Play("HidePopup");
        yield return Wait.Seconds(0.3f);
        m_ParentAnimator.Enabled = false;
        ClearItween();
        gone?.Invoke();
        OnExit?.Invoke();
    }
}
