/*
 * Shows the stage run on the map as a flag with the event's time left and an optional mark for a
 * new event.
 */
using Mosaira.Runtime;
using static Mosaira.Client.Events.EventWidgets;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The map's banner for the stage run.</summary>
public sealed class WorldMapBannerStageClear : WorldMapBanner
{
    public enum RT { newPos, Max }

    public const string TemplatePath = "Prefabs/WorldMapBanner_StageClear";

    /// <summary>
    /// Counts to the event's end, not to midnight; without a row for the event it is -1 second.
    /// </summary>
    protected override TimeSpan TimeLeft => GameEvent.GetStageClearEventRemainTimeSpan();

    public void SetInfo(bool isNew)
    {
        Rt(RT.newPos).Active = isNew;
        Refill();
    }

    [Template(TemplatePath)]
    static WorldMapBannerStageClear Build() =>
        Cell<WorldMapBannerStageClear>(76, 76, MapBanner(BTN.banner, Icon(54, "Events/flag"), TagText(TXT.remainTime)), NewMark(RT.newPos));
}
