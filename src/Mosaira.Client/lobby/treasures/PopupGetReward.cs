/*
 * Presents one animal friend with its name and portrait in front of a turning light. Build creates
 * the nodes and ties them to the enum slots, which SetInfo then fills from the reward.
 * OnButtonEvent only translates a button into one of three delegates; the handlers that
 * MetaGameController assigns do the closing.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>Introduces an animal friend that was won, and offers the way to it.</summary>
public sealed class PopupGetReward : UIPopup
{
    public enum BTN { exit, confirm, animal_friend, Max }
    public enum TXT { ok, animal_friend, reward_Name, title, Max }
    public enum IMG { reward, Max }
    public enum RT { light_effect, Max }

    /// <summary>
    /// One full turn of the light takes this long, which at 6 is 60 degrees a second.
    /// </summary>
    const float SecondsPerTurn = 6;

    public Event_ButtonClick? OnExit, OnConfirm, OnAnimal;

    public void SetInfo(RewardData rdData)
    {
        Txt(TXT.ok).Value = "BT_OK".Locale();
        Txt(TXT.animal_friend).Value = "BT_ANIMAL_FRIEND_CONNECT".Locale();
        Txt(TXT.title).Value = "ALERT_REWARD_TITLE".Locale();
        SoundManager.PlaySoundOneshot(ESoundID.earn_reward);
        // Stops an earlier spin first, so that filling the popup again does not leave two of them
        // running on one node.
        Rt(RT.light_effect).StopTweens();
        Rt(RT.light_effect).Spin(SecondsPerTurn);
        Txt(TXT.reward_Name).Value = rdData.name.Locale();
        Img(IMG.reward).ShowNative(AnimalArt.Portrait(rdData.reward_sub));
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // The valid ids are 0 to 2. Without this check the switch's last arm would treat any other
        // id as a press on animal_friend.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        ((BTN)buttonId switch { BTN.exit => OnExit, BTN.confirm => OnConfirm, _ => OnAnimal })?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    [Template("Prefabs/Popup_GetReward")]
    static PopupGetReward Build() => Dialog<PopupGetReward>(400, 330,
        Group(Rays(240).Slot(RT.light_effect), Group(Icon(120).Slot(IMG.reward)).Scaled(1.2f), Sparkles(240, 140), Confetti()).At(0, 42),
        Ribbon(TXT.title),
        Label(24, 320).Tint(Theme.Accent).At(0, -56).Slot(TXT.reward_Name),
        Row(12, TextButton(BTN.confirm, TXT.ok, Tone.Quiet, 130), TextButton(BTN.animal_friend, TXT.animal_friend, Tone.Go, 190))
            .At(0, -112),
        CloseButton(BTN.exit));
}
