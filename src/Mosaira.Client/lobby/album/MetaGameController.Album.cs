/*
 * Lets the player claim the reward of an album level and see what it paid. OnCollectionReward
 * sends the claim and, if it succeeds, opens the reward popup; closing that popup redraws the
 * album if the profile is still open.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Lobby;

public sealed partial class MetaGameController
{
    /// <summary>
    /// A new dictionary over the same entries: later additions to the model do not appear in it,
    /// but changes to an existing entry do.
    /// </summary>
    static Dictionary<string, ServerData.Collection> AlbumProgress => new(Model.Instance.collection_set);

    /// <summary>An album that was never looked at counts as new.</summary>
    public bool IsNewCollectionReward() => CollectionCounter.IsEnabled && (Prefs.GetInt(PopupUserProfile.AlbumSeenPref) == 0
        || CollectionCounter.WaitingLevels(Model.Instance.collection_set)
            .Any(level => RowGate.FitsClient(level.version, level.comparison_factor)));

    public void OnCollectionReward(int collectionId) => Server.Instance.collection_reward(isSuccess =>
    {
        if (isSuccess)
            ShowPopupCollectionReward(RewardData.FirstOf(Model.Instance.collection_reward?.item_ids));
    }, collectionId);

    public void ShowPopupCollectionReward(RewardData rewardData)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupCollectionReward>(PopupManager.ID.CollectionReward);
        popup.SetInfo(rewardData);
        // Has to come after SetInfo, which resets both events.
        popup.OnExit = popup.OnGetReward = OnClosePopup_CollectionReward;
    }

    public void OnClosePopup_CollectionReward()
    {
        HidePopup_CollectionReward();
        _popupUserProfile.Alive()?.RefreshCollectionTap(AlbumProgress);
    }

    public void HidePopup_CollectionReward() => PopupManager.Instance.ClosePopup(PopupManager.ID.CollectionReward);
}
