/*
 * Shows the prize for one step of the tile collection and claims it from the server. Open is the
 * way in: it shows the popup, has SetInfo fill it, then hooks up the handler that closes it and
 * passes the outcome on. SetInfo stores the step and ends with Offer; the overrides Send and
 * ShowReward both work from that stored step.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The gift for one step of the tile collection.</summary>
public sealed class PopupPaeCollectionRewardInfo : GiftBoxPopup
{
    public enum TXT { title, bt_accept, bt_confirm, reward_desc, Max }

    ServerStatic.EventPaeCollectReward m_RewardData = null!;

    protected override string RequestName => "collectionevent_collection_reward";

    /// <param name="closed">Told whether the reward was received.</param>
    public static void Open(ServerStatic.EventPaeCollectReward step, bool bAutoReceive, Action<bool> closed)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupPaeCollectionRewardInfo>(PopupManager.ID.PaeCollectionRewardInfo);
        popup.SetInfo(step, bAutoReceive);
        // Closes the popup before telling the caller, so whatever the caller opens next does not
        // share the screen with it.
        popup.OnConfirm = isReceived =>
        {
            PopupManager.Instance.ClosePopup(PopupManager.ID.PaeCollectionRewardInfo);
            closed(isReceived);
        };
    }

    public void SetInfo(ServerStatic.EventPaeCollectReward rewardData, bool bAutoReceive)
    {
        // Has to come before Offer: Send takes the step's id from here and ShowReward its prizes.
        m_RewardData = rewardData;
        Txt(TXT.title).Value = "ALERT_REWARD_TITLE".Locale().ToUpperInvariant();
        // A step whose value is 20 puts "20" where the translated text holds the placeholder.
        Txt(TXT.reward_desc).Value = "EVENT_TILE_COLLECT_REWARD_DESC".Locale().Replace("[event_tile_count]", $"{rewardData.value}");
        Txt(TXT.bt_accept).Value = "BT_ACCEPT".Locale();
        Txt(TXT.bt_confirm).Value = "BT_OK".Locale();
        Offer(bAutoReceive);
    }

    protected override void Send(ServerRequestManager.Callback done) => Server.Instance.collectionevent_collection_reward(
        done, Statics.SystemInt(CSystemID.EVENT_PAE_COLLECTING_CAMPAIN_VERSION), m_RewardData.id);

    /// <summary>
    /// A parse that yields null becomes an empty array, so the loop in SetRewardInfo simply adds
    /// nothing.
    /// </summary>
    protected override void ShowReward() => SetRewardInfo(RewardData.ParseItemIDs(m_RewardData.item_ids) ?? []);

    void SetRewardInfo(RewardData[] rewardDataList)
    {
        // Each prize is a clone placed under the template's own parent, and is switched on
        // whatever state the template is in.
        var template = Rt(RT.reward_item);
        foreach (var (i, reward) in rewardDataList.Index())
        {
            var item = template.Clone(template.Parent);
            item.Active = true;
            item.Get<PaeCollectionGuideRewardItem>().SetInfo(reward, i, rewardDataList.Length, bScaleAnim: true);
        }
    }

    [Template("Prefabs/Popup_PaeCollectionRewardInfo")]
    static PopupPaeCollectionRewardInfo Build() =>
        Frame<PopupPaeCollectionRewardInfo>(TXT.title, TXT.reward_desc, TXT.bt_accept, TXT.bt_confirm,
            Group(Prototype(PaeCollectionGuideRewardItem.Build).Node.Slot(RT.reward_item)).Scaled(1.5f));
}
