/*
 * Shows one reward with its picture, title and description, and calls OnExit when the player
 * confirms or closes it.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;

namespace Mosaira.Client.StagePlay;

/// <summary>The consolation prize for a full gauge of fails.</summary>
public sealed partial class PopupStageFailReward : UIPopup
{
    public enum IMG { reward_icon, Max }
    public enum BTN { exit, confirm, Max }
    public enum TXT { title, reward_title, reward_desc, confirm, Max }

    public Event_ButtonClick OnExit = NULL_Event_UIVisible;

    public void SetInfo(RewardData rewardData)
    {
        SoundManager.PlaySoundOneshot(ESoundID.earn_reward);
        Img(IMG.reward_icon).Sprite = rewardData.GetSprite2();
        // Fitting comes after the sprite is set, because the size has to suit the new picture.
        EtcUtil.FitImageSize(Img(IMG.reward_icon), fixWidth: false);
        Txt(TXT.title).Value = "TITLE_TOBBLE_BONUS".Locale();
        Txt(TXT.reward_title).Value = rewardData.GetItemTitle();
        // The description arrives as a text key and is localized here, whereas the title is used
        // as it comes.
        Txt(TXT.reward_desc).Value = rewardData.GetDescription().Locale();
        Txt(TXT.confirm).Value = "BT_OK".Locale();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if ((BTN)buttonId is BTN.exit or BTN.confirm)
            OnExit();
    }

    /// <summary>
    /// Closing goes by way of confirm, so it ends in the same OnExit as the buttons.
    /// </summary>
    public override bool DispatchCloseEvent() => CloseBy(BTN.confirm);
}
