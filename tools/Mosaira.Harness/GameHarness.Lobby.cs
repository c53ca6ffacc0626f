using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;

namespace Mosaira.Harness;

public sealed partial class GameHarness
{
    /// <summary>Signed in, with the HUD and the map but without the director and its start popups.</summary>
    public GameHarness OnMap()
    {
        SignedIn();
        IndicatorUI.Create();
        MetaGameUI.Create();
        WorldMapController.Create();
        Request(done => Server.Instance.stage_all(done, stage_min: 0, stage_max: 0));
        var lobby = MetaGameController.instance = new();
        lobby.Init(PopupManager.Instance.m_PopupCanvasT, PopupManager.Instance.m_PopupCanvasT);
        lobby.InitWolrdMapInfo();
        lobby.RefreshUserInfo();
        Step();
        return this;
    }
}
