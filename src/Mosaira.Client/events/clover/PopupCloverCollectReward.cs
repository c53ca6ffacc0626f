using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The player's rank and its prize, which can be taken once the race is over.</summary>
public sealed class PopupCloverCollectReward : CloverPopup
{
    public enum BTN { exit, confirm, Max }
    public enum IMG { reward_effect, reward, Max }
    public enum TXT { title, reward, confirm, Max }

    const float SecondsPerTurn = 10;

    // The server's answer to a second claim: the prize is already in the inbox.
    const string AlreadyTakenCode = "2001";

    // While the race runs the page only shows the standing: a claim or a confirmation then would end the race for the player,
    // hiding its page and banner, before the prize is settled.
    static bool IsRaceOn => Race.IsActiveSelected(false);

    public void SetInfo()
    {
        var own = Model.Instance.clover_info;
        if (!own.IsJoined())
        {
            Confirm();
            return;
        }
        Txt(TXT.title).Value = (IsRaceOn ? "CLOVER_STANDING_TITLE" : "CLOVER_REWARD_TITLE").Locale();
        Txt(TXT.confirm).Value = (IsRaceOn ? "BT_OK" : "BT_ACCEPT").Locale();
        Node.FindBelow<CloverStanding>()!.Show(own);
        ShowPrize(CloverCollectRewardTable.GetStaticRewardsByRank(own.GetRanking()));
    }

    /// <summary>Has done with the race, unless it still runs, and lets the lobby look for the next.</summary>
    public void Confirm()
    {
        var finished = IsRaceOn ? null : Race.RankKey;
        MetaGameController.instance.OnStagePlay_CloverCollect();
        if (finished is not null)
            Race.ConfirmRank(finished);
        Close();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId == (int)BTN.exit || buttonId == (int)BTN.confirm && IsRaceOn)
        {
            Close();
            return;
        }
        if (buttonId != (int)BTN.confirm)
            return;
        Btn(BTN.confirm).Node.Active = false;
        LoadingShort.Show(false);
        Server.Instance.clovercollect_reward(OnRewardReply, Race.GetCampaignVersion());
    }

    static void Close() => PopupManager.Instance.ClosePopup(PopupManager.ID.CloverCollectReward);

    void OnRewardReply(bool isSuccess)
    {
        LoadingShort.Hide();
        // A claim lost on the way stays open to be asked for again, so that a failed request cannot cost the prize;
        // one the server has already paid is done.
        if (!isSuccess && Model.Instance.error?.code != AlreadyTakenCode)
        {
            Btn(BTN.confirm).Node.Active = true;
            return;
        }
        MetaGameController.instance.ShowPopupMsgBox();
        Confirm();
    }

    void ShowPrize(ServerStatic.CloverCollectEventReward? row)
    {
        foreach (var image in m_Img)
            image.Node.Active = row is not null;
        if (row is null)
            return;
        var prize = new RewardData(row.item_ids);
        Img(IMG.reward).ShowNative(prize.GetSprite(RewardData.RewardSize.Normal));
        Txt(TXT.reward).Value = $"{prize.name.Locale()} x{prize.reward_count}";
        Img(IMG.reward_effect).Node.Spin(SecondsPerTurn);
    }

    [Template("Prefabs/Popup_CloverCollectReward")]
    static PopupCloverCollectReward Build() => Frame<PopupCloverCollectReward>(Dimmer(), Panel(390, 370,
        Rays(220).At(0, 4).Slot(IMG.reward_effect),
        Ribbon(TXT.title),
        Picture("UI/card_lit", 330, 62).At(0, 108).With(CloverStanding.Build().Scaled(1.3f)),
        Icon(0).Scaled(1.4f).At(0, 8).Slot(IMG.reward),
        Caption(22, 300).At(0, -68).Slot(TXT.reward),
        TextButton(BTN.confirm, TXT.confirm).At(0, -130),
        CloseButton(BTN.exit)));
}
