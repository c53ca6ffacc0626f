/*
 * Slides the two panels of a stage popup in from off the screen and looks after its event banner.
 * Subclasses supply the nodes and call SlideIn, which puts the panels at their starting places
 * before moving them. Button presses pass through OnButtonEvent, which drops them while the banner
 * is checking a reward and otherwise hands them to OnPressed.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.StagePlay;

/// <summary>The form that the ready, clear and fail popups share: a sheet that rises, then a side panel with an event banner.</summary>
public abstract class StageSheetPopup : UIPopup
{
    const float SlideSeconds = 0.45f;

    protected int _stageNum;

    Events.EventBannerBase_New? _eventBanner;

    protected abstract Node Sheet { get; }
    protected abstract Node SidePanel { get; }
    protected abstract Node BannerSlot { get; }

    /// <summary>Puts both panels off the screen, where their entrance starts.</summary>
    public void SetPopupHide()
    {
        Sheet.AnchoredPosition = new(0, -960);
        SidePanel.AnchoredPosition = new(300, -15);
    }

    public virtual void CreateEventBanner()
    {
        _eventBanner = Events.EventBannerBase_New.CreateBanner(_eventBanner, BannerSlot);
        _eventBanner?.Reset();
        _eventBanner?.SetInfo(_stageNum, false);
    }

    /// <summary>
    /// Alive() guards against a banner that was destroyed while the field still refers to it.
    /// </summary>
    public virtual void CheckEventBanner() => _eventBanner.Alive()?.OnShowEnd();

    public bool IsCheckingStageEventReward() => _eventBanner.Alive()?.IsCheckingReward() == true;

    public sealed override void OnButtonEvent(int buttonId)
    {
        if (IsCheckingStageEventReward())
            return;
        base.OnButtonEvent(buttonId);
        OnPressed(buttonId);
    }

    protected abstract void OnPressed(int buttonId);

    protected void SlideIn(Action arrived)
    {
        SetPopupHide();
        Sheet.MoveLocalYTo(0, SlideSeconds).Eased(Ease.OutCubic);
        // The callback hangs on the side panel's movement, not on the sheet's. Only X moves, from
        // 300 to 18, so Y stays at the -15 set by SetPopupHide.
        SidePanel.MoveLocalXTo(18, SlideSeconds).Eased(Ease.OutCubic).After(0.5f).Then(arrived);
    }

    protected void StopSliding()
    {
        Sheet.StopTweens();
        SidePanel.StopTweens();
    }
}
