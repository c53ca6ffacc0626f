/*
 * Builds the 76 by 76 map banner for inviting friends and passes a press on it to whoever has
 * bound OnBanner. The owner calls SetInfo to write the caption and to decide whether the new mark
 * shows.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Events.EventWidgets;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The map's banner for the rewards of inviting friends.</summary>
public sealed class WorldMapBannerInvite : UIMono
{
    public enum BTN { Banner, Max }
    public enum TXT { invite, Max }
    public enum RT { newPos, Max }

    public const string TemplatePath = "Prefabs/WorldMapBanner_Invite";

    public Event_ButtonClick OnBanner = NULL_Event_UIVisible;
    public Event_ButtonClick OnExit = NULL_Event_UIVisible;

    public void SetInfo(bool isNew)
    {
        Rt(RT.newPos).Active = isNew;
        Txt(TXT.invite).Value = "BT_INVITE".Locale();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // The base sees each id first; past it, the banner's own id alone reaches the handler,
        // which does nothing until the owner binds one.
        if (buttonId == (int)BTN.Banner)
            OnBanner();
    }

    [Template(TemplatePath)]
    static WorldMapBannerInvite Build() =>
        Cell<WorldMapBannerInvite>(76, 76, MapBanner(BTN.Banner, Icon(52, "Events/invitation"), TagText(TXT.invite)), NewMark(RT.newPos));
}
