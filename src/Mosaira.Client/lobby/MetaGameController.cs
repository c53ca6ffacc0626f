using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;

namespace Mosaira.Client.Lobby;

/// <summary>
/// Runs everything that the player does outside a stage. Popups only show and report: each feature's piece of this class opens its
/// popups, binds their events and sends their requests. There is one for the whole process, so it outlives a soft restart.
/// </summary>
public sealed partial class MetaGameController
{
    /// <summary>Null until the director has made it.</summary>
    public static MetaGameController instance { get; set; } = null!;

    Node _mainCanvasRT = null!;
    Node _eventCanvasRT = null!;

    public void Init(Node inCanvasRt, Node inEventCanvasRt)
    {
        (_mainCanvasRT, _eventCanvasRT) = (inCanvasRt, inEventCanvasRt);
        var hud = MetaGameUI.CreateInstance();
        IndicatorUI.CreateInstance();
        hud.Init(_mainCanvasRT);

        hud.OnClickMinimapClick = OnClickMiniMap_UI;
        hud.OnClickBuyHeart = OnClickHeart_UI;
        hud.OnClickBuyCash = OnClickCash_UI;
        hud.OnClickBuyCoin = OnClickCoin_UI;
        hud.OnClickBuyShop = OnClickShop_UI;
        hud.OnClickSetting = OnClickSetting_UI;
        hud.OnClickFriends = OnClickFriends_UI;
        hud.OnClickHeart = OnClickHeart;
        hud.OnClickAnimals = OnClickAnimalFriends_UI;
        hud.OnClickMessage = OnClickMsgBox_UI;
        hud.OnClickUserPorfile = OnClickUserProfile_UI;
        // Beyond the lobby's own twelve: without it the daily special stages, whose banner never stands on the map, could not be
        // reached at all. It opens their list as the banner would have.
        hud.OnClickDailyStage = OnBanner_DailyStageBanner;
        hud.OnClickMoveMyPos = OnClickMoveMyPos;
    }

    public void ShowMetaGame()
    {
        MetaGameUI.Instance.Node.Active = WorldMapController.Instance.Node.Active = true;
        DevTools.MapTestDataLoader.Show();
    }

    public void HideMetaGame()
    {
        MetaGameUI.Instance.Node.Active = WorldMapController.Instance.Node.Active = false;
        DevTools.MapTestDataLoader.Hide();
    }

    /// <summary>Brings the HUD and the open item counts up to date with the model. The director calls it after every reply.</summary>
    public void RefreshUserInfo(bool refreshShopPopup = false)
    {
        // The boot screen of a soft restart gets replies before the new lobby exists.
        if (MetaGameUI.Instance.Alive() is not { } hud)
            return;
        if (refreshShopPopup)
            SetPopupShop();

        var model = Model.Instance;
        hud.SetEventInfo(GameEvent.GetItemShopEvent_ItemType());
        hud.SetMoneyTextInfo(model.user_attr.heart.IntValue(), model.user_attr.GetCash(), model.user_attr.GetCoin());
        hud.SetNewMailCnt(model.message_stat.TotalCountWithVirtualMessage);
        RefreshWorldMapBanner();

        if (TutorialInput.singleton.IsAlive())
            return;
        _newReadyPopup.Alive()?.RefreshItemCnt(Model.GetUserItemCntList());
        MetaGameSpecialStage.Instance.sp_ready.Alive()?.RefreshItemCnt(Model.GetUserItemCntList());
    }
}
