/*
 * Connects the lobby to the world map: its click handlers are attached before Init places the
 * strip, and the heart and stage request flags start out cleared.
 */
using Mosaira.Client.Networking;

namespace Mosaira.Client.Lobby;

public sealed partial class MetaGameController
{
    public void InitWolrdMapInfo()
    {
        var map = WorldMapController.CreateInstance();
        map.OnStageClicked = OnStagePlay_WorldMap;
        map.OnEpisodeUnlockClicked = OnEpisodeUnlock_WorldMap;
        map.OnProfileSelected = OnProfileSelected_WorldMap;
        map.Init();
        m_isHeartEffect = m_isStageServerRequested = m_isStageServerRequestedSuccess = false;
    }

    public void OnClickMoveMyPos() => WorldMapController.Instance.SetStagePosition(Model.Instance.stage_info.GetStage(), false, false);
}
