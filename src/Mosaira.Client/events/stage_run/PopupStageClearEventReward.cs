/*
 * Asks the server to draw the gift for a finished run and shows what came back. Open is the way in
 * for the page and the banner: it shows the popup, starts the offer through SetInfo and handles
 * the confirmation. Send makes the request, and ShowReward reads the result from the model.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The gift for a completed run, drawn by the server.</summary>
public sealed class PopupStageClearEventReward : GiftBoxPopup
{
    public enum IMG { reward_icon, Max }
    public enum TXT { title, reward_title, reward_desc, bt_accept, bt_confirm, Max }

    protected override string RequestName => "roulette";

    /// <summary>Offers the gift. Once it is received, the day's claim is counted and a new run begins.</summary>
    public static void Open(int currStageNum, bool isStageCleared, Action<bool> closed)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupStageClearEventReward>(PopupManager.ID.StageClearEventReward);
        popup.SetInfo(bAutoReceive: false);
        // Without a received gift no claim is counted and the run stays complete, so the gift can
        // be offered again at the next check.
        popup.OnConfirm = isReceived =>
        {
            PopupManager.Instance.ClosePopup(PopupManager.ID.StageClearEventReward);
            if (isReceived)
            {
                GameEvent.SaveStageClearEventDailyRewarded();
                // The forced reset starts the new run at the player's current stage. It has to be
                // stored before closed is called, since the callers redraw from it.
                GameEvent.UpdateStageClearEventInfoList(true, currStageNum, isStageCleared);
            }
            closed(isReceived);
        };
    }

    public void SetInfo(bool bAutoReceive)
    {
        Txt(TXT.title).Value = "ALERT_REWARD_TITLE".Locale().ToUpperInvariant();
        Txt(TXT.reward_desc).Value = "EVENT_STAGE_CLEAR_REWARD_DESC".Locale();
        Txt(TXT.bt_accept).Value = "BT_ACCEPT".Locale();
        Txt(TXT.bt_confirm).Value = "BT_OK".Locale();
        Offer(bAutoReceive);
    }

    /// <summary>
    /// Driven by SpringUp in ShowReward; depth keeps a scale of 1.
    /// </summary>
    public void SetScale(float value) => Rt(RT.reward_item).LocalScale = new(value, value, 1);

    /// <summary>
    /// For this event the row's condition_value is the reward's number, and its condition the
    /// length of the run.
    /// </summary>
    protected override void Send(ServerRequestManager.Callback done) =>
        Server.Instance.roulette(done, GameEvent.GetStageClearEventRewardID(), condition: 0, stage: 0);

    protected override void ShowReward()
    {
        var reward = new RewardData(Model.Instance.roulette_reward?.item_ids);
        Img(IMG.reward_icon).Sprite = reward.GetSprite2();
        EtcUtil.FitImageSize(Img(IMG.reward_icon), fixWidth: false);
        Txt(TXT.reward_title).Value = reward.GetItemTitle();
        SpringUp(Rt(RT.reward_item), SetScale);
    }

    [Template("Prefabs/Popup_StageClearEventReward")]
    static PopupStageClearEventReward Build() =>
        Frame<PopupStageClearEventReward>(TXT.title, TXT.reward_desc, TXT.bt_accept, TXT.bt_confirm,
            Group(Icon(96).At(0, 14).Slot(IMG.reward_icon), Caption(22, 280).At(0, -54).Slot(TXT.reward_title)).Slot(RT.reward_item));
}
