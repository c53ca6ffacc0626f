using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;

namespace Mosaira.Client.Events;

/// <summary>The event banner inside the stage ready, clear and fail popups. One event at a time owns that place.</summary>
public abstract class EventBannerBase_New : UIPopup
{
    /// <summary>Clears the banner's state before it is filled again.</summary>
    public abstract void Reset();

    public abstract GameEvent.ID GetBannerEventID();

    public abstract void SetInfo(int currStageNum, bool isStageCleared);

    /// <summary>The host has finished its own show, so the banner may play effects or offer its reward.</summary>
    public abstract void OnShowEnd();

    /// <summary>While true, the host's buttons must wait.</summary>
    public abstract bool IsCheckingReward();

    public static GameEvent.ID GetCurrentEventID()
    {
        if (GameEvent.CloverCollect.It.GetActiveEvent(false) is { } race)
            return (GameEvent.ID)race.id;
        if (GameEvent.IsStageClearEvent())
            return GameEvent.ID.stage_clear_event;
        return GameEvent.IsCollectionEvent() ? GameEvent.ID.event_collect_pae : GameEvent.ID.none;
    }

    /// <summary>Keeps the given banner while its event still owns the place, and replaces or removes it otherwise.</summary>
    public static EventBannerBase_New? CreateBanner(EventBannerBase_New? instance, Node transParent)
    {
        var current = GetCurrentEventID();
        if (current != GameEvent.ID.none && instance.Alive()?.GetBannerEventID() == current)
            return instance;
        instance?.Node.Destroy();
        return CreateBannerInstance(transParent);
    }

    public static EventBannerBase_New? CreateBannerInstance(Node transParent)
    {
        var path = GetCurrentEventID() switch
        {
            GameEvent.ID.clover_collect_event or GameEvent.ID.clover_collect_event1 => "Prefabs/Prefab_CloverCollectViewBanner",
            GameEvent.ID.event_collect_pae => "Prefabs/Prefab_PaeCollectEventBanner_New",
            GameEvent.ID.stage_clear_event => "Prefabs/Prefab_StageClearEventBanner_New",
            _ => null,
        };
        if (path is null)
            return null;
        var banner = Templates.Instantiate<EventBannerBase_New>(path, transParent);
        (banner.Node.LocalPosition, banner.Node.LocalScale) = (Vector3.Zero, Vector3.One);
        return banner;
    }
}
