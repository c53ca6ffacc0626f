using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Social;

/// <summary>Shows what a message or an invitation step gave: one main reward and up to two more.</summary>
public sealed partial class PopupMessageReward : UIPopup
{
    public enum IMG { rewardIcon, item_bonus_1, item_bonus_up, item_bonus_down, btn_send_ht_icon, Max }
    public enum BTN { exit, confirm, goMessageBox, Max }
    public enum TXT { title, item_bonus_1_cnt, item_bonus_up_cnt, item_bonus_down_cnt, bt_text, bt_gomessagebox, ht_info, Max }
    public enum RT { effect, item_bonus_frame_1, item_bonus_frame_2, Max }

    public delegate void ResendCallback(bool isHeartReSend, string? fId);

    const string OneHeart = "5:0:1";
    const float SecondsPerTurn = 3;

    public Event_ButtonClick? OnExit, OnGoMessageBox;
    public ResendCallback? OnConfirm;

    bool _isHeartResendMsg;
    string? _senderId;

    /// <param name="isHeartMsg">Offers to send a heart back.</param>
    public void SetInfo(string[]? itemIds, string? senderName, string? senderId, bool isHeartMsg, bool isInvitationMode)
    {
        SoundManager.PlaySoundOneshot(ESoundID.earn_reward, false, 1);
        (_isHeartResendMsg, _senderId) = (isHeartMsg, senderId);
        Rt(RT.effect).Spin(SecondsPerTurn);
        HideAllImages();
        Btn(BTN.confirm).Show(!isInvitationMode);
        Btn(BTN.goMessageBox).Show(isInvitationMode);
        this.Localize((TXT.title, "ALERT_REWARD_TITLE"), (TXT.bt_gomessagebox, "BT_GO_TO_INBOX"));
        SetConfirmCaption("BT_OK", new(0, 4), fontSize: 18);

        var entries = itemIds ?? [];
        if (isHeartMsg)
            entries = entries is [_, .. var rest] ? [OneHeart, .. rest] : [OneHeart];
        RewardData[] rewards = [.. entries.Select(text => new RewardData(text))];
        var main = rewards.FirstOrDefault();
        Rt(RT.item_bonus_frame_1).Active = rewards.Length == 2;
        Rt(RT.item_bonus_frame_2).Active = rewards.Length > 2;
        if (IsShown(main))
            ShowIcon(IMG.rewardIcon, main, main.IsItem() ? 1.2f : 1);
        Say(Sentence(main, isAlone: rewards.Length == 1), fontSize: 16);
        if (isHeartMsg)
        {
            // The heart that it offers to send back is all it speaks of.
            OfferHeartBack(senderName);
            return;
        }
        ShowBonuses(rewards);
        if (isInvitationMode)
            Say(main.FillIn("FRIEND_TAB_INVITE_EARN_REWARD".Locale()), fontSize: 14);
    }

    public void HideAllImages() => m_Img.Hide();

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        var answer = (BTN)buttonId switch
        {
            BTN.exit => OnExit,
            BTN.goMessageBox => OnGoMessageBox,
            _ => OnConfirm is null ? null : () => OnConfirm(_isHeartResendMsg, _senderId),
        };
        if (answer is null)
            return;
        Rt(RT.effect).StopTweens();
        answer();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    static bool IsShown(RewardData reward) => reward.Kind is ERewardType.CASH or ERewardType.COIN or ERewardType.HEART
        or ERewardType.ITEM or ERewardType.ANIMAL_FRIEND;

    /// <summary>Nothing for a kind that has no picture here.</summary>
    static string? Sentence(RewardData reward, bool isAlone) => !IsShown(reward) ? null : reward.IsAnimalFriend()
        ? reward.name
        : (isAlone ? "INBOX_CRYSTAL_GIFT_RECIEVE_CRYSTAL" : "INBOX_CRYSTAL_GIFT_RECIEVE_CRYSTAL_WITH_ITEM").Locale()
            .Replace("[item_name]", reward.name.Locale()).Replace("[value]", $"{reward.reward_count}");

    static Sprite? SpriteOf(RewardData reward)
    {
        var pile = reward.reward_count switch { < 2 => 0, < 6 => 1, _ => 2 };
        return reward.Kind switch
        {
            ERewardType.HEART => AssetManager.GetSprite(AssetManager.TYPE.ITEM_SHOP, $"shop_item_1_{1 + pile}"),
            ERewardType.CASH => AssetManager.GetSprite(AssetManager.TYPE.ITEM_SHOP, $"shop_item_2_{1 + 2 * pile}"),
            ERewardType.COIN => AssetManager.GetSprite(AssetManager.TYPE.ITEM_SHOP, $"shop_item_3_{1 + 2 * pile}"),
            _ => reward.GetSprite(RewardData.RewardSize.Normal),
        };
    }

    void ShowBonuses(RewardData[] rewards)
    {
        if (rewards is [_, var only])
            ShowBonus(IMG.item_bonus_1, TXT.item_bonus_1_cnt, only);
        else if (rewards is [_, var upper, var lower, ..])
        {
            ShowBonus(IMG.item_bonus_up, TXT.item_bonus_up_cnt, upper);
            ShowBonus(IMG.item_bonus_down, TXT.item_bonus_down_cnt, lower);
        }
    }

    void ShowBonus(IMG icon, TXT count, RewardData reward)
    {
        if (reward.Kind is not (ERewardType.CASH or ERewardType.COIN or ERewardType.HEART or ERewardType.ITEM))
            return;
        ShowIcon(icon, reward, reward.IsItem() ? 0.75f : 0.5f);
        Txt(count).Value = $"x{reward.reward_count}";
    }

    void ShowIcon(IMG slot, RewardData reward, float scale)
    {
        var icon = Img(slot);
        icon.Show();
        icon.ShowNative(SpriteOf(reward));
        icon.Node.SetLocalScale(scale, scale);
    }

    void OfferHeartBack(string? senderName)
    {
        SetConfirmCaption("BT_SEND_HEART", new(16, 3), fontSize: 16);
        Img(IMG.btn_send_ht_icon).Show();
        Txt(TXT.title).Value = "ALERT_RESEND_HEART_TITLE".Locale();
        Say("ALERT_RESEND_HEART_CONTENT".Locale().Replace("[friend_name]", senderName), fontSize: 14);
    }

    void Say(string? sentence, float fontSize)
    {
        var info = Txt(TXT.ht_info);
        info.FontSize = fontSize;
        if (sentence is not null)
            info.Value = sentence;
    }

    void SetConfirmCaption(string key, Vector2 place, float fontSize)
    {
        var caption = Txt(TXT.bt_text);
        (caption.Value, caption.Node.AnchoredPosition, caption.FontSize) = (key.Locale(), place, fontSize);
    }
}
