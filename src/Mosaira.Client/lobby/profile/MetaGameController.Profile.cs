using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;

namespace Mosaira.Client.Lobby;

public sealed partial class MetaGameController
{
    /// <summary>A step of the start sequence for notices in a <see cref="PopupBadge"/>, of which the game has none.</summary>
    public void InitBadgeInfo() { }

    public void OnClickUserProfile_UI() => ShowPopupUserProfile(null);

    /// <param name="inDelegate">Runs once, when the profile closes.</param>
    public void ShowPopupUserProfile(PopupUserProfile.Profile_CallBack? inDelegate)
    {
        _popupUserProfileCallback = inDelegate;
        WorldMapController.Instance.Snap(false);
        var popup = _popupUserProfile = PopupManager.Instance.ShowPopup<PopupUserProfile>(PopupManager.ID.UserProfile);
        popup.m_Container.PlaceBelowScreen();
        popup.OnExit = OnClose_PopupUserProfile;
        popup.OnGetTresureReward = OnGetTresureReward_ShowPopupUserProfile;
        popup.OnTreasure = OnShowTreasureInfo;
        popup.OnCollectionReward = OnCollectionReward;
        LoadingShort.Show(true);
        Server.Instance.reward_treasure_status(OnTreasuerRewardStatusServerCallback);
    }

    public void OnTreasuerRewardStatusServerCallback(bool isSuccess)
    {
        LoadingShort.Hide();
        FillUserProfile(skipTween: false);
    }

    /// <summary>Won and possible, for the normal, the fourth and the fifth stars.</summary>
    public int[] GetTotalStarCnt()
    {
        var stars = StarTotals.Count();
        return [Math.Min(stars.Normal, stars.NormalMax), stars.NormalMax, Math.Min(stars.Gosu, stars.Stages), stars.Stages,
            Math.Min(stars.Dalin, stars.Stages), stars.Stages];
    }

    public void OnGetTresureReward_ShowPopupUserProfile(int treasureId) => ReceiveTreasureReward(treasureId, isSuccess =>
    {
        if (isSuccess)
            FillUserProfile(skipTween: true);
    });

    /// <summary>Marks the HUD's profile button when a set of treasures or the album has something to give.</summary>
    public void RefreshProfileMark()
    {
        GenerateTresureRewardInfo();
        MetaGameUI.Instance.CheckNewMyProfile(IsNewTresureReward() || IsNewCollectionReward());
    }

    public void OnClose_PopupUserProfile()
    {
        RefreshProfileMark();
        HidePopupUserProfile();
    }

    public void HidePopupUserProfile()
    {
        CloseOverMap(PopupManager.ID.UserProfile);
        var callback = _popupUserProfileCallback;
        _popupUserProfileCallback = null;
        callback?.Invoke();
    }

    void FillUserProfile(bool skipTween) =>
        _popupUserProfile.Alive()?.SetInfo(GenerateTresureRewardInfo(), GetTotalStarCnt(), AlbumProgress, skipTween);
}
