/*
 * Opens the minimap popup over the world map and handles the two ways out of it. ShowPopupMiniMap
 * gathers the player's progress and the friends who have a known stage, and hands both to the
 * popup. Its exit callback closes the popup; picking an episode closes it first and then starts
 * the move there.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;

namespace Mosaira.Client.Lobby;

public sealed partial class MetaGameController
{
    public void OnClickMiniMap_UI() => ShowPopupMiniMap();

    public void ShowPopupMiniMap()
    {
        var (model, map) = (Model.Instance, WorldMapController.Instance);
        map.Snap(true);
        // The cards keep the first friend they meet on each stage, so this order is what makes
        // that the closest one.
        var friends = model.friend_set.Where(entry => entry.Value.isInstalled() && model.friend_stage_set.ContainsKey(entry.Key))
            .Select(entry => new FriendInfo_Minimap(entry.Value, model.friend_stage_set[entry.Key].current_stage.IntValue()))
            .OrderBy(friend => friend.stage).ThenByDescending(friend => friend.closenessPt.IntValue());

        var episode = model.stage_info.GetEpisode();
        var stage = Math.Min(model.stage_info.GetStage(), WorldMapController.GetStageCntByEpisode(episode));
        var popup = PopupManager.Instance.ShowPopup<PopupMiniMap>(PopupManager.ID.MiniMap);
        // SetInfo resets both callbacks, so they have to be assigned after it.
        popup.SetInfo(episode, map.worldmapCurrentEpisode, stage, [.. friends]);
        (popup.OnExit, popup.OnMoveEpisode) = (OnClose_PopupMiniMap, OnMoveEpisode_PopupMiniMap);
    }

    public void OnClose_PopupMiniMap() => HidePopupMiniMap();

    public void HidePopupMiniMap() => CloseOverMap(PopupManager.ID.MiniMap);

    /// <param name="targetEpisodeId">Counted from 0.</param>
    public void OnMoveEpisode_PopupMiniMap(int targetEpisodeId)
    {
        HidePopupMiniMap();
        GameMain.Instance.GoEpisodeFromMinimap(targetEpisodeId);
    }
}
