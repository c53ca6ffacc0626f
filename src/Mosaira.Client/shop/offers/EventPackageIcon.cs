/*
 * Shows a limited offer as a small banner with the time left, and destroys its own node when the
 * countdown ends. SetInfo supplies the end time and Activated starts the countdown from it, while
 * a press is passed on to OnBuy.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Events.EventWidgets;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Shop;

/// <summary>Counts an event package's sale down on the world map, and goes when it is over.</summary>
public sealed class EventPackageIcon : UIMono
{
    public enum BTN { eventBuy, Max }
    public enum TXT { remainTime, eventTitle, Max }

    public const string TemplatePath = "Prefabs/Prefab_EventPackageIcon";

    public Event_ButtonClick OnBuy = NULL_Event_UIVisible;

    readonly SaleCountdown _countdown = new();
    /// <summary>
    /// Null until SetInfo has run; until then Activated only writes the title.
    /// </summary>
    DateTime? _endTime;

    public void SetInfo(int packageID, DateTime endTime)
    {
        _endTime = endTime;
        // Activation may come before the end time is known, so it is repeated here to get the
        // countdown started.
        Activated();
    }

    /// <summary>
    /// The id is not checked, as eventBuy is the only button.
    /// </summary>
    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        OnBuy();
    }

    protected override void Activated()
    {
        Txt(TXT.eventTitle).Value = "LIMITED_OFFER_PACKAGE_TITLE".Locale();
        if (_endTime is { } end)
            _countdown.Start(this, end, left => Txt(TXT.remainTime).Value = left.ClockText(), Node.Destroy,
                lingers: true);
    }

    [Template(TemplatePath)]
    static EventPackageIcon Build() => Cell<EventPackageIcon>(76, 76,
        MapBanner(BTN.eventBuy, Icon(50, ShopKit.ShopArt + "title_package_1"), TagText(TXT.remainTime)),
        Caption(12, 88).At(0, 36).Slot(TXT.eventTitle));
}
