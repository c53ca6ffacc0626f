using System.Numerics;
using Mosaira.Client.Networking;
using Mosaira.Runtime;

namespace Mosaira.Client.Lobby;

// Which banners stand on the map, and where. A banner exists exactly while its field holds it.
public sealed partial class MetaGameController
{
    const float BannerScale = 0.9f;

    public void RefreshWorldMapBanner()
    {
        ShowFirstCashBanner();
        ShowCloverCollectBanner();
        ShowCollectionBanner();
        ShowStageClearEventBanner();
        ShowDailyStageBanner();
        ShowEventPackageIcon();
        ShowInviteBanner();
    }

    /// <summary>The order numbers of the banners present, ascending. The invitation is not counted, so it comes after them.</summary>
    public List<int> GetWorldMapBannerOrder()
    {
        (Component? Banner, string OrderKey)[] banners =
        [
            (_worldmapBanner_CloverCollect, CSystemID.WORLDMAP_BANNER_ORDER_CLOVER_COLLECT),
            (_worldmapBanner_firstCash, CSystemID.WORLDMAP_BANNER_ORDER_FIRST_CASH),
            (_worldmapBanner_CollectPae, CSystemID.WORLDMAP_BANNER_ORDER_COLLECT_PAE),
            (_worldmapBanner_stageClearEvent, CSystemID.WORLDMAP_BANNER_ORDER_STAGE_CLEAR),
            (_worldmapBanner_DailyStage, CSystemID.WORLDMAP_BANNER_ORDER_DAILY_STAGE),
        ];
        return [.. banners.Where(entry => entry.Banner.IsAlive()).Select(entry => Statics.SystemInt(entry.OrderKey)).Order()];
    }

    static Node BannerSlot(string orderKey) => MetaGameUI.Instance.GetBannerPosLeft(Statics.SystemInt(orderKey));

    /// <summary>Makes, moves or removes a banner, and answers it when it is to be filled.</summary>
    static T? PlaceBanner<T>(ref T? banner, bool isDue, string templatePath, string orderKey) where T : Component
    {
        if (!isDue)
        {
            RemoveBanner(ref banner);
            return null;
        }
        // The slot depends on the banners present, this one included.
        banner = banner.Alive() ?? Templates.Instantiate<T>(templatePath, MetaGameUI.Instance.GetBannerPosTemp());
        banner.Node.SetParent(BannerSlot(orderKey));
        (banner.Node.AnchoredPosition, banner.Node.LocalScale) = (Vector2.Zero, new(BannerScale, BannerScale, 1));
        return banner;
    }

    static void RemoveBanner<T>(ref T? banner) where T : Component
    {
        banner?.Node.Destroy();
        banner = null;
    }

    void CloseBanner<T>(ref T? banner) where T : Component
    {
        RemoveBanner(ref banner);
        RefreshWorldMapBanner();
    }
}
