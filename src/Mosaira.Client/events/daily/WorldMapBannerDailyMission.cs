using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>A map banner that only carries the pictures of the weekdays; its owner would pick one.</summary>
public sealed class WorldMapBannerDailyMission : UIPopup
{
    public enum IMG { daily1, daily2, daily3, daily4, daily5, daily6, daily7, Max }
    public enum BTN { banner, Max }
    public enum RT { newPos, Max }

    public const string TemplatePath = "Prefabs/WorldMapBanner_DailyMission";

    [Template(TemplatePath)]
    static WorldMapBannerDailyMission Build() => Cell<WorldMapBannerDailyMission>(76, 76,
        EventWidgets.MapBanner(BTN.banner, DailyWidgets.Weekdays(IMG.daily1, 46), Caption(13, 86, 18).Localized("HUD_DAILY_STAGE")),
        EventWidgets.NewMark(RT.newPos));
}
