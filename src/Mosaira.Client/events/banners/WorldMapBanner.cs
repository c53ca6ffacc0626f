using Mosaira.Client.Foundation;

namespace Mosaira.Client.Events;

/// <summary>A banner in a slot of the map that counts its event down and asks to be removed when the time is up.</summary>
public abstract class WorldMapBanner : UIPopup
{
    public enum BTN { banner, Max }
    public enum TXT { remainTime, Max }

    public Event_ButtonClick OnBanner = NULL_Event_UIVisible;
    public Event_ButtonClick OnExit = NULL_Event_UIVisible;

    protected abstract TimeSpan TimeLeft { get; }

    protected virtual string TimeText => GameEvent.CommonEventRemainTimeString(TimeLeft);

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId == (int)BTN.banner)
            OnBanner();
    }

    protected override void Activated() => RestartTimer();

    /// <summary>Drops the handlers, so the owner binds its own afterwards.</summary>
    protected void Refill()
    {
        OnBanner = OnExit = NULL_Event_UIVisible;
        ShowTime();
        RestartTimer();
    }

    void RestartTimer() => this.CountDown(() => TimeLeft, ShowTime, () => OnExit());

    void ShowTime() => Txt(TXT.remainTime).Value = TimeText;
}
