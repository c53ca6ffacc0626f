/*
 * Opens a stage in up to two steps: a guide for event tiles, if an event calls for one, then the
 * ready banner. The guides get CallbackReadyGo to call when the banner may start.
 * ShowReadyGoEffect raises isInReady and Co_ReadyGo lowers it, so a second opening is ignored in
 * between.
 */
using System.Collections;
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.InGameView;

// The opening of a stage.
public sealed partial class InGameUI
{
    /// <summary>
    /// Equals the length of the "Ready" clip in StageBanners.BuildReady; a shorter wait would cut
    /// the banner off.
    /// </summary>
    const float ReadyGoSeconds = 2;

    public Image m_preReadygoDimd = null!;

    Node? _readyEffect;

    public void ShowReadyGoEffect()
    {
        if (isInReady)
            return;
        isInReady = true;
        var hasEventTiles = engine.total_collection_event_pae > 0;
        if (hasEventTiles && GameEvent.CloverCollect.It.IsActiveSelected(false))
            engine.InitCloverGuide(CallbackReadyGo);
        else if (hasEventTiles && GameEvent.IsCollectionEventPlaying())
            engine.InitThrowCollectionEventPae(CallbackReadyGo);
        else
            CallbackReadyGo();
    }

    public void CallbackReadyGo()
    {
        // Without this, two runs would each reach OnReadyEnd.
        StopRoutines(nameof(Co_ReadyGo));
        // The stopped run never reaches its own clean-up, and its banner would stay on the board.
        _readyEffect?.Destroy();
        StartRoutine(Co_ReadyGo());
    }

    IEnumerator Co_ReadyGo()
    {
        m_SpecialStageUI?.m_animator.Play("show");
        m_preReadygoDimd.Enabled = false;
        _readyEffect = Templates.Instantiate(StageBanners.Ready, Node.Parent);
        Play(ESoundID.guide_ready);
        yield return Wait.Seconds(ReadyGoSeconds);
        _readyEffect.Destroy();
        isInReady = false;
        OnReadyEnd();
    }
}
