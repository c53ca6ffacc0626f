/*
 * Fills the map's banner for the tile collection with its picture, its mark for something new and
 * its remaining time. SetInfo sets the mark, makes sure the picture is there and then calls
 * Refill; the time and its wording come from the two overrides, which ask GameEvent.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Events.EventWidgets;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The map's banner for the tile collection.</summary>
public sealed class WorldMapBannerCollectPae : WorldMapBanner
{
    public enum RT { newPos, banner_resource_prefab, Max }

    public const string TemplatePath = "Prefabs/WorldMapBanner_CollectPae";

    const string Background = "pae_collection_wbn_banner_new";

    Node? m_bannerBGPrefab;

    protected override TimeSpan TimeLeft => GameEvent.GetCollectionEventRemainTimeSpan();

    /// <summary>
    /// An achieved collection reads as done even while time is left; otherwise the base class words
    /// the time.
    /// </summary>
    protected override string TimeText => GameEvent.IsCollectionEventAchieved() ? "BT_DONE".Locale() + "!" : base.TimeText;

    public void SetInfo(bool isNew)
    {
        Rt(RT.newPos).Active = isNew;
        SetBannerBackGround();
        Refill();
    }

    /// <summary>
    /// Loaded on the first call only; later calls of SetInfo keep the node, so pictures don't pile
    /// up in the slot.
    /// </summary>
    void SetBannerBackGround() => m_bannerBGPrefab ??=
        AssetManager.GetObjectTemplate(AssetManager.TYPE.PAE_COLLECTION_EVENT_PREFAB, Background, Rt(RT.banner_resource_prefab));

    [Template(TemplatePath)]
    static WorldMapBannerCollectPae Build() => Cell<WorldMapBannerCollectPae>(76, 76,
        MapBanner(BTN.banner, Group().Slot(RT.banner_resource_prefab), TagText(TXT.remainTime)), NewMark(RT.newPos));

    /// <summary>
    /// Built from the same constant that SetBannerBackGround asks for, so the two names cannot
    /// drift apart.
    /// </summary>
    [Template("AssetBundle/Texture/PaeCollectionEventNew/Prefab/" + Background)]
    static Node BuildBackground() => Group(Icon(54, "Events/keepsake"), Sparkles(44, 40, 1.5f));
}
