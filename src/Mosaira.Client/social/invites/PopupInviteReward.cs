using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Social;

/// <summary>Shows one reward for inviting friends.</summary>
public sealed class PopupInviteReward : UIPopup
{
    public enum IMG { icon_reward, Max }
    public enum BTN { exit, confirm, Max }
    public enum TXT { itemDescription, itemCnt, ok, title_message, Max }
    public enum RT { reward_effect, Max }

    const float SecondsPerTurn = 6;
    static readonly Color AnimalName = Color.Hex(0x197c7f);
    static readonly Color GoodsName = new(0.878f, 0.255f, 0.306f);

    public Event_ButtonClick? OnExit, OnConfirm;

    public void SetInfo(RewardData rd)
    {
        this.Localize((TXT.title_message, "ALERT_REWARD_INVITE_TITLE"), (TXT.ok, "BT_OK"), (TXT.itemDescription, rd.GetDescription()));
        SoundManager.PlaySoundOneshot(ESoundID.earn_reward, false, 1);
        var name = Txt(TXT.itemCnt);
        (name.Color, name.Value) = rd.IsAnimalFriend() ? (AnimalName, rd.name) : (GoodsName, $"{rd.name.Locale()} x{rd.reward_count}");
        Rt(RT.reward_effect).Spin(SecondsPerTurn);

        var icon = Img(IMG.icon_reward);
        var scale = rd.Kind is ERewardType.CASH or ERewardType.ITEM ? 1.2f : 1;
        icon.ShowNative(rd.GetSprite(RewardData.RewardSize.Normal));
        icon.Node.SetLocalScale(scale, scale);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        Rt(RT.reward_effect).StopTweens();
        ((BTN)buttonId == BTN.exit ? OnExit : OnConfirm)?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    [Template("Prefabs/Popup_InviteReward")]
    static PopupInviteReward Build() => Dialog<PopupInviteReward>(400, 370,
        Group(Rays(200).Slot(RT.reward_effect), Glow(160), Icon(80).Slot(IMG.icon_reward), Sparkles(140, 120)).At(0, 68).Scaled(1.1f),
        Ribbon(TXT.title_message, 320),
        Label(24, 330).At(0, -18).Slot(TXT.itemCnt),
        Well(336, 54, Paragraph(15, 316, 46).Slot(TXT.itemDescription)).At(0, -68),
        TextButton(BTN.confirm, TXT.ok).At(0, -132),
        CloseButton(BTN.exit));
}
