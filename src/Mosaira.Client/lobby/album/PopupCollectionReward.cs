/*
 * Presents a single reward with its picture, name and description, and reports the press on its
 * button. Build lays out a dialog with empty slots, SetInfo fills them and plays the sound, and
 * OnButtonEvent passes the press on to OnGetReward. Closing is the work of the handler bound
 * there, so a caller binds it after each SetInfo.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>Shows what a level of the album has paid.</summary>
public sealed class PopupCollectionReward : UIPopup
{
    public enum IMG { reward, Max }
    public enum BTN { confirm, Max }
    public enum TXT { getReward, reward_Name, reward_Desc, title, Max }
    public enum RT { light_effect, Max }

    public Event_ButtonClick? OnGetReward, OnExit;

    public void SetInfo(RewardData rewardData)
    {
        Txt(TXT.title).Value = "XP_REWARD_INBOX_TITLE".Locale();
        SoundManager.PlaySoundOneshot(ESoundID.earn_reward);
        Img(IMG.reward).ShowNative(AssetManager.GetRewardSprite(rewardData, true, true));
        Txt(TXT.reward_Name).Value = rewardData.NameAndCount();
        Txt(TXT.reward_Desc).Value = rewardData.GetDescription().Locale();
        Txt(TXT.getReward).Value = "BT_REWARD".Locale();
        // Drops the handlers of an earlier showing, and also those bound before this call.
        OnGetReward = OnExit = NULL_Event_UIVisible;
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // The base class has seen every id by now; only those that name a button here go on to the
        // handler.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        OnGetReward?.Invoke();
    }

    [Template("Prefabs/Popup_CollectionReward")]
    static PopupCollectionReward Build() => Dialog<PopupCollectionReward>(380, 340,
        Group(Rays(210).Spinning().Slot(RT.light_effect), Group(Icon(80).Slot(IMG.reward)).Scaled(1.3f), Sparkles(200, 120)).At(0, 66),
        Ribbon(TXT.title),
        Label(23, 320).Tint(Theme.Accent).At(0, -12).Slot(TXT.reward_Name),
        Paragraph(16, 320, 50).At(0, -56).Slot(TXT.reward_Desc),
        TextButton(BTN.confirm, TXT.getReward).At(0, -118));
}
