using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Lobby;

// The way into the daily special stages. It is a button of the HUD, so neither of their banners stands on the map.
public sealed partial class MetaGameController
{
    public void ShowDailyStageBanner()
    {
        RemoveBanner(ref _worldmapBanner_DailyStage);
        MetaGameUI.Instance.ShowDailyStageButton(Statics.Instance.GetDailyStageList() is [_, ..]);
    }

    public void OnClose_DailyStageBanner() => ShowDailyStageBanner();

    public void OnBanner_DailyStageBanner()
    {
        PopupManager.Instance.CloseAllPopup();
        if (Statics.Instance.GetDailyStageList() is not [var first, ..])
            return;
        Prefs.SetInt(GameEvent.DailyStageDayPref, first.day);
        MetaGameSpecialStage.Instance.ShowPopupSpecialStageList(null);
    }

    public void ShowEventSpecialStageBanner() { }

    public void OnBanner_SpecialStageBanner() => PopupManager.Instance.CloseAllPopup();

    public void OnClose_SpecialStageBanner() => RemoveBanner(ref _eventSpecialStageBannerIcon);
}
