/*
 * Leads the player from the sign at an episode's end through the lock into the next episode. The
 * sign leads to the coming-soon popup, an event unlock or the key popup, and each way to open the
 * lock sends episode_unlock with its own word. After an event or time unlock EnterTargetEpisode
 * follows at once; after cash or invitations the key popup is filled again and waits for the
 * player. The steps share _selectedEpisodeId, the episode to be opened, which must be set before
 * any of them runs.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;
using UnlockType = Mosaira.Client.Lobby.PopupEpisodeUnlock.EPISODE_UNLOCK_TYPE;

namespace Mosaira.Client.Lobby;

// From the sign at the end of an episode to the opening of the next. Each entry works everything out anew from the model.
public sealed partial class MetaGameController
{
    /// <summary>The one lock that invitations can open.</summary>
    public const int InviteEpisode = 2;

    static int RequiredInvitations => Statics.SystemInt(CSystemID.EPISODE_INVITE_REQUIRE_COUNT);

    /// <summary>
    /// Null while the model holds no record of the episode, and then the lock counts as neither
    /// complete nor sufficiently invited.
    /// </summary>
    ServerData.Episode? TargetLock => Model.Instance.episode_set.GetValueOrDefault(_selectedEpisodeId.ToString());
    bool IsTargetComplete => TargetLock?.complete == "true";
    /// <summary>
    /// Reached means that the player's stage info already stands in the episode, complete that its
    /// lock is open. A lock can be complete before the episode is reached, and the key popup then
    /// shows it as ready.
    /// </summary>
    bool IsTargetReached => Model.Instance.stage_info.GetEpisode() >= _selectedEpisodeId;
    bool HasEnoughInvitations => TargetLock is { } target && target.invite_count.IntValue() >= RequiredInvitations;

    /// <param name="episode">The episode at whose end the sign stands.</param>
    public void OnEpisodeUnlock_WorldMap(int episode)
    {
        // The sign answers only a player who is beyond the episode's stages: if the count is 20,
        // stage 20 is turned away and stage 21 goes on.
        if (Model.Instance.stage_info.GetStage() <= WorldMapController.GetStageCntByEpisode(episode))
            return;
        if (AssetManager.IsBundleCreated)
            OnEpisodeUnlock_WorldMap_Process(episode);
        else
            GameMain.Instance.DownloadAssetBundle(OnEpisodeUnlock_WorldMap_Process, episode);
    }

    public void OnEpisodeUnlock_WorldMap_Process(int episode)
    {
        // The last episode is tested first, since no lock follows it. The event opens only the
        // lock after the player's current episode; signs of earlier episodes go to the key popup.
        if (episode == ServerStatic.Episode.GetMax())
            ShowPopupComingSoon();
        else if (GameEvent.IsEpisodeFreePassEvent() && episode == Model.Instance.stage_info.GetEpisode())
            EpisodeUnlockByEvent(episode);
        else
            ShowPopupEpisodeUnlock(episode, false);
    }

    public void EpisodeUnlockByEvent(int episode)
    {
        Loading.Show(false);
        _selectedEpisodeId = episode + 1;
        Server.Instance.episode_unlock(OnServerCallbackUnlockEp, _selectedEpisodeId, "event");
    }

    public void ShowPopupEpisodeUnlock(int episode, bool skipServer)
    {
        WorldMapController.Instance.Snap(false);
        // Comes before the tests below, which read the target's record from episode_set.
        Model.Instance.LoadEpisodeSet();
        // The sign at the end of episode 1 opens episode 2.
        _selectedEpisodeId = episode + 1;
        // Enough invitations open a lock that is not yet complete without asking for keys. A lock
        // both complete and reached has nothing left to learn from the server, so the popup is
        // filled from the model.
        if (HasEnoughInvitations && !IsTargetComplete)
            SendEpisodeUnlockByInvite();
        else if (skipServer || (IsTargetComplete && IsTargetReached))
            OnSeverCallbakkEpisode(true);
        else
        {
            LoadingShort.Show(false);
            Server.Instance.episode(OnSeverCallbakkEpisode, _selectedEpisodeId);
        }
    }

    /// <summary>Fills the key popup from the record that the model holds, however the request went.</summary>
    public void OnSeverCallbakkEpisode(bool isSuccess)
    {
        LoadingShort.Hide();
        var popup = _popupEpisodeUnlock = PopupManager.Instance.ShowPopup<PopupEpisodeUnlock>(PopupManager.ID.EpisodeUnlock);
        var (row, minutes) = (Statics.Instance.episode[_selectedEpisodeId], EpisodeKeys.WaitingMinutes);
        popup.SetInfo(UnlockType.lockded, _selectedEpisodeId, row.name.Locale(), row.cash, minutes[0], minutes[1], minutes[2],
            bYelvo: Sns.platform == Sns.Platform.FACEBOOK, inviteEp: _selectedEpisodeId == InviteEpisode);
        popup.OnExit = OnClose_PopupEpisodeUnlock;
        popup.OnConfirm = OnConfirm_PopupEpisodeUnlock;
        popup.OnBuy = OnUnlock_PopupEpisodeUnlock;
        popup.OnHelp = OnRequestKey_PopupEpisodeUnlock;
        popup.OnInvite = OnInvite_PopupEpisodeUnlock;
        popup.OnYelvo = OnLeadLogin_PopupEpisodeUnlock;
        popup.OnReady = OnReady_PopupEpisodeUnlock;
        popup.OnClickProfile = OnClickProfile_PopupEpisodeUnlock;
        // RefreshUnlock is given the episode of the sign, one below the target.
        WorldMapController.Instance.m_WorldMapScrollCon.Alive()?.RefreshUnlock(_selectedEpisodeId - 1);

        // An open lock fills all three slots. Otherwise friends and passed waiting times add up:
        // one friend and one waiting time hold two keys, and the lock stays shut.
        var keys = EpisodeKeys.Of(TargetLock, isOpen: IsTargetReached || IsTargetComplete);
        var held = keys.Count(key => key is not null);
        Prefs.SetInt($"prvEpisodeFire_{_selectedEpisodeId}", held);
        // Without a record the waiting starts from now, so the full times are shown. A reached
        // episode is clear however many keys are held; only after that do three keys make it
        // ready.
        popup.RefreshHelpInfo(keys, TargetLock?.unlock_start_tm.DoubleValue() ?? TimeManager.GetUnixTimeStampNow(),
            IsTargetReached ? UnlockType.clear : held == EpisodeKeys.Slots ? UnlockType.ready : UnlockType.lockded);
    }

    public void SendEpisodeUnlockByInvite()
    {
        LoadingShort.Show(false);
        Server.Instance.episode_unlock(isSuccess =>
        {
            LoadingShort.Hide();
            if (!isSuccess)
            {
                // Sent before the key popup opened, a failure leaves no popup whose closing would wake the map.
                WorldMapController.Instance.RevertSnap();
                return;
            }
            HidePopupEpisodeUnlockInvite();
            OnSeverCallbakkEpisode(true);
        }, _selectedEpisodeId, "invite");
    }

    /// <summary>Any three keys open a lock as "time", whoever gave them.</summary>
    public void OnReady_PopupEpisodeUnlock()
    {
        // Stays up across both requests, the unlock and the stage update; the callback of either
        // hides it on failure.
        Loading.Show(false);
        // A lock already opened, by cash or invitations for example, needs no second unlock, so
        // only the move into the episode is left.
        if (IsTargetComplete)
        {
            HidePopupEpisodeUnlock_Buy();
            EnterTargetEpisode();
        }
        else
            Server.Instance.episode_unlock(OnServerCallbackUnlockEp, _selectedEpisodeId, "time");
    }

    public void OnUnlockByTime_PopupEpisodeUnlock()
    {
        LoadingShort.Show(false);
        // Whatever the answer, the key popup is worked out again. Taking 1 off undoes the 1 that
        // ShowPopupEpisodeUnlock adds: target 5 goes in as 4 and becomes 5 again.
        Server.Instance.episode_unlock(_ => ShowPopupEpisodeUnlock(_selectedEpisodeId - 1, false), _selectedEpisodeId, "time");
    }

    public void ShowPopupEpisodeUnlock_Buy(int episode)
    {
        var row = Statics.Instance.episode[episode];
        var popup = PopupManager.Instance.ShowPopup<PopupEpisodeUnlockBuy>(PopupManager.ID.EpisodeUnlockBuy);
        popup.SetInfo(row.name.Locale(), row.cash);
        (popup.OnNo, popup.OnYes) = (OnNo_PopupEpisodeUnlockBuy, OnYes_PopupEpisodeUnlockBuy);
    }

    public void OnYes_PopupEpisodeUnlockBuy()
    {
        // Without the balance nothing is sent and the buy popup stays open.
        if (!CheckBalance(ERewardType.CASH, Statics.Instance.episode[_selectedEpisodeId].cash))
            return;
        HidePopupEpisodeUnlock_Buy();
        LoadingShort.Show(false);
        // The answer fills the key popup again, whether or not the purchase succeeded. Once the
        // model's record is complete, all slots are filled and the ready button leads on through
        // OnReady_PopupEpisodeUnlock.
        Server.Instance.episode_unlock(OnSeverCallbakkEpisode, _selectedEpisodeId, "cash");
    }

    public void OnNo_PopupEpisodeUnlockBuy() => HidePopupEpisodeUnlock_Buy();

    public void OnClose_PopupEpisodeUnlockBuy() => HidePopupEpisodeUnlock_Buy();

    public void HidePopupEpisodeUnlock_Buy() => PopupManager.Instance.ClosePopup(PopupManager.ID.EpisodeUnlockBuy);

    /// <summary>
    /// Answers the event and time unlocks. The key popup is filled with the open lock before the
    /// stage update is sent, and it stays until that update succeeds.
    /// </summary>
    public void OnServerCallbackUnlockEp(bool isSuccess)
    {
        if (!isSuccess)
        {
            Loading.Hide();
            return;
        }
        HidePopupEpisodeUnlock_Buy();
        OnSeverCallbakkEpisode(true);
        EnterTargetEpisode();
    }

    public void OnServerStageInfoSetEpisodeUnlockComplete(bool isSuccess)
    {
        if (!isSuccess)
        {
            Loading.Hide();
            return;
        }
        // The popup goes first, so that the unlock animation plays on an uncovered map.
        HidePopupEpisodeUnlock();
        WorldMapController.Instance.ShowEpisodeUnlockAnimation(true);
    }

    public void HidePopupEpisodeUnlock()
    {
        _popupEpisodeUnlock.Alive()?.Dispose();
        // Forgotten as soon as it is disposed, so that no later step reaches a dead popup.
        _popupEpisodeUnlock = null;
        CloseOverMap(PopupManager.ID.EpisodeUnlock);
    }

    public void OnClickProfile_PopupEpisodeUnlock(string? pId)
    {
        // A null id leads to asking friends for a key. An id that friend_set does not hold does
        // nothing.
        if (pId is null)
            OnRequestKey_PopupEpisodeUnlock(_selectedEpisodeId);
        else if (Model.Instance.friend_set.ContainsKey(pId))
            ShowPopupFriendProfileWorld(pId, 0, false, PopupFriendProfileWorld.UserInfo.Path.Episode);
    }

    void OnClose_PopupEpisodeUnlock() => HidePopupEpisodeUnlock();

    void OnConfirm_PopupEpisodeUnlock(bool isUnlock)
    {
        // Only a refusal closes the popup here; true leaves it open.
        if (!isUnlock)
            HidePopupEpisodeUnlock();
    }

    void OnUnlock_PopupEpisodeUnlock(int episode) => ShowPopupEpisodeUnlock_Buy(episode);

    void OnRequestKey_PopupEpisodeUnlock(int episodeId) => ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Request, null);

    void OnInvite_PopupEpisodeUnlock() => ShowPopupEpisodeUnlockInvite();

    static void OnLeadLogin_PopupEpisodeUnlock() => Loader.LoadLoaderScene();

    /// <summary>
    /// Sends the player's stage unchanged and moves only the episode on to the target.
    /// </summary>
    void EnterTargetEpisode() =>
        Server.Instance.stage_info_set(OnServerStageInfoSetEpisodeUnlockComplete, Model.Instance.stage_info.GetStage(), _selectedEpisodeId,
            false);
}
