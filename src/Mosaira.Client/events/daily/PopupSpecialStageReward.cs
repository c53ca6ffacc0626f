/*
 * Shows one reward with icon, title and description, and serves both as a preview and as the
 * notice that it was received. SetInfo chooses between the two by isGetMode, fills in the reward
 * and finally calls SetPreferredPopupSize, which stretches the popup to the length of the
 * description. Build keeps top, contents and bottom in separate groups so that each can be moved
 * on its own. The confirm button reports to OnExit.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>One reward with its description, either on offer or just received.</summary>
public sealed class PopupSpecialStageReward : UIPopup
{
    public enum BTN { confirm, Max }
    public enum IMG { title_info, title_get, reward_icon, Max }
    public enum TXT { reward_title, reward_desc, confirm, Max }
    public enum RT { popup_bg, popup_top, popup_contents, contents_bg, reward_effect, reward_particle, popup_bottom, Max }

    /// <summary>The height of description that the template has room for.</summary>
    const float OneLine = 17.75f;

    public Event_ButtonClick? OnExit;

    public void SetInfo(RewardData rewardData, bool isGetMode)
    {
        SoundManager.PlaySoundOneshot(ESoundID.earn_reward);
        // The rays and particles belong to a received reward only, and the two ribbons exclude
        // each other.
        Img(IMG.title_get).Node.Active = Rt(RT.reward_effect).Active = Rt(RT.reward_particle).Active = isGetMode;
        Img(IMG.title_info).Node.Active = !isGetMode;
        Img(IMG.reward_icon).Sprite = rewardData.GetSprite2();
        EtcUtil.FitImageSize(Img(IMG.reward_icon), fixWidth: false);
        Txt(TXT.reward_title).Value = rewardData.GetItemTitle();
        // An infinite heart has two wordings of its own: the plain description when received, and
        // a text on its usage when on offer. Other rewards use the long description in both modes.
        // Each branch yields a key, which Locale then turns into text.
        Txt(TXT.reward_desc).Value = (!rewardData.IsInfiniteHeart() ? rewardData.GetDescriptionLong()
            : isGetMode ? rewardData.GetDescription()
            : "ITEM_INFINITE_HEARTS_USAGE_DESC").Locale();
        Txt(TXT.confirm).Value = "BT_OK".Locale();
        // Has to come after the description is set, because its height is measured.
        SetPreferredPopupSize();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId == (int)BTN.confirm)
            OnExit?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.confirm);

    [Template("Prefabs/Popup_SpecialStageReward")]
    static PopupSpecialStageReward Build() => Root<PopupSpecialStageReward>(Dimmer(), Group(
        Panel(380, 310).Slot(RT.popup_bg),
        Group(
            Well(326, 186).Pivot(0.5f, 1).At(0, 112).Slot(RT.contents_bg),
            Group(Rays(200).Spinning(12), Glow(160)).At(0, 54).Slot(RT.reward_effect),
            Icon(96).At(0, 54).Slot(IMG.reward_icon),
            Label(22, 300).Tint(Theme.Accent).At(0, -14).Slot(TXT.reward_title),
            Paragraph(15, 300, 120).Aligned(Runtime.Typography.TextAlign.UpperCenter).Pivot(0.5f, 1).At(0, -38).Slot(TXT.reward_desc),
            Group(Sparkles(200, 100), Confetti()).At(0, 54).Slot(RT.reward_particle)).Slot(RT.popup_contents),
        Group(
            Ribbon(null).Localized("DAILY_REWARD_INFO_TITLE").Slot(IMG.title_info),
            Ribbon(null).Localized("DAILY_REWARD_GET_TITLE").Slot(IMG.title_get)).Sized(0, 310).Slot(RT.popup_top),
        Group(TextButton(BTN.confirm, TXT.confirm)).At(0, -108).Slot(RT.popup_bottom)).At(0, -10).PopIn());

    void SetPreferredPopupSize()
    {
        // A description 35.5 high gives a growth of 17.75. The backgrounds become that much
        // taller, top and contents move up by 8.875 and the bottom moves down by 8.875, so the
        // popup stays centred. The contents background hangs from its top edge, so its own growth
        // goes downwards. A text lower than OneLine shrinks the popup in the same way. The amounts
        // are added to the current sizes, so the method counts on starting from those of the
        // template.
        var growth = new Vector2(0, Txt(TXT.reward_desc).PreferredHeight - OneLine);
        Rt(RT.contents_bg).SizeDelta += growth;
        Rt(RT.popup_bg).SizeDelta += growth;
        Rt(RT.popup_top).AnchoredPosition += growth / 2;
        Rt(RT.popup_contents).AnchoredPosition += growth / 2;
        Rt(RT.popup_bottom).AnchoredPosition -= growth / 2;
    }
}
