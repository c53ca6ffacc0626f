using System.Collections;
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;

namespace Mosaira.Client.Shell;

// What the director does for the running events.
public sealed partial class GameMain
{
    const string RegularEventShownPref = "Regular_Event_Last_Exposure_Time";

    /// <summary>
    /// Selects the older clover period that still runs or owes a reward, fetches its ranking and calls the action.
    /// A period that is over and settled is marked as seen on the way.
    /// </summary>
    public IEnumerator CheckCloverCollect(Action? action, bool showLoading)
    {
        var clover = GameEvent.CloverCollect.It;
        (string Name, GameEvent.ID Id)[] periods = [("first", clover.FirstID), ("second", clover.SecondID)];
        foreach (var (name, id) in periods)
        {
            if (!clover._IsActive(id, clover.ValidityTime) || clover.IsConfirmRank(id))
                continue;
            clover.SelectedID = id;
            var ranked = false;
            if (showLoading)
                LoadingShort.Show(false);
            yield return Await.Reply(done => Server.Instance.clovercollect_rank(done, clover.GetCampaignVersion()), ok => ranked = ok);
            if (showLoading)
                LoadingShort.Hide();

            var model = Model.Instance;
            QlmDebug.LogWarning($"CCE {name} -> Me : {model.clover_info},   Count : {model.clover_info_list.Count}");
            if (clover.IsActiveSelected(false) || model.clover_info.IsReward())
            {
                action?.Invoke();
                yield break;
            }
            // Without an answer, nobody knows whether a reward waits.
            if (ranked)
                clover.ConfirmRank();
        }
    }

    IEnumerator Co_CheckRegularEventPopup()
    {
        if (GameEvent.IsStageClearEvent())
        {
            if (!IsDueToday(GameEvent.ID.stage_clear_event))
                yield break;
            Lobby.ShowPopup_StageClearEvent();
            yield return Await.PopupClosed(PopupManager.ID.StageClearEventMain_New);
        }
        else if (GameEvent.IsCollectionEvent() && IsDueToday(GameEvent.ID.event_collect_pae))
        {
            yield return Wait.Until(() => _checkUserDataStatusComplete);
            Lobby.ShowPopup_CollectionEventActual();
            yield return Await.PopupClosed(PopupManager.ID.PaeCollectionEventMain_New);
        }
    }

    bool IsDueToday(GameEvent.ID id) => CheckDateExpired($"{RegularEventShownPref}_{id}");
}
