/*
 * Presents a paid reward with its picture, name, description and the buttons that suit its kind.
 * SetInfo resets the callbacks and hides the buttons, then parses the reward and lets Present fill
 * the panel and show the buttons for an item or a treasure piece. While the popup is updated it
 * keeps a living puzzle engine paused, and a press stops the light before raising the matching
 * callback.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

/// <summary>Shows the item or treasure piece that a lesson has paid.</summary>
public sealed class PopupTutorialReward : UIPopup
{
    public enum IMG { item, Max }
    public enum BTN { exit, treasureSee, confirm_blue, confirm, Max }
    public enum TXT { title_condition, treasureSee, confirm, receive, itemName, itemDesc, Max }
    public enum RT { reward_light, Max }

    public Event_ButtonClick? OnExit, OnConfirm, OnTreasure;

    public void SetInfo(string? item_ids, string? context)
    {
        Txt(TXT.confirm).Value = "BT_OK".Locale();
        Txt(TXT.receive).Value = "BT_ACCEPT".Locale();
        Txt(TXT.treasureSee).Value = "BT_TUTO_TREASURE_CONNECT".Locale();
        // Without a reward only the button labels are set; callbacks, picture and button
        // visibility stay as they were.
        if (item_ids.IsNullOrEmpty())
            return;

        SoundManager.PlaySoundOneshot(ESoundID.earn_reward);
        // Handlers attached before this call are lost here, so a caller has to attach its own
        // after SetInfo.
        OnExit = OnConfirm = OnTreasure = NULL_Event_UIVisible;
        HideAllObj();
        // The exit button comes back at once, so a reward of a kind handled by neither branch
        // below can still be closed.
        Btn(BTN.exit).Node.Active = true;
        Img(IMG.item).Enabled = true;
        Rt(RT.reward_light).Spin(PopupTutorialItemUnlock.SecondsPerLightTurn);

        var reward = new RewardData(item_ids);
        // An item shows its count, so three of them read as the name followed by "x3", with a
        // single confirm button. A treasure piece shows its name alone and offers confirm_blue
        // beside treasureSee.
        if (reward.Kind == ERewardType.ITEM)
            Present(reward, $"{reward.name} x{reward.reward_count}", context, "ALERT_REWARD_ITEM_TITLE", BTN.confirm);
        else if (reward.Kind == ERewardType.TREASURE)
            Present(reward, reward.name, context, "ALERT_REWARD_TREASURE_TITLE", BTN.confirm_blue, BTN.treasureSee);
    }

    public void HideAllObj()
    {
        Img(IMG.item).Enabled = false;
        foreach (var button in m_Btn)
            button.Node.Active = false;
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Stopped first, since the callback may close the popup. Both confirm buttons lead to
        // OnConfirm, as they differ only in which kind of reward shows them.
        Rt(RT.reward_light).StopTweens();
        ((BTN)buttonId switch
        {
            BTN.exit => OnExit,
            BTN.treasureSee => OnTreasure,
            BTN.confirm_blue or BTN.confirm => OnConfirm,
            _ => null,
        })?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    protected override void Update()
    {
        // Set again on each update, so the pause holds even if other code clears the flag in
        // between. The check skips the work where no engine exists or it has been destroyed.
        if (Engine.Instance?.IsAlive() == true)
            Engine.Instance.bPauseTime = true;
    }

    void Present(RewardData reward, string name, string? description, string titleKey, params BTN[] buttons)
    {
        Txt(TXT.itemName).Value = name;
        Txt(TXT.itemDesc).Value = description;
        Img(IMG.item).Sprite = reward.GetSprite2();
        // Invariant casing keeps the capitals independent of the device's culture; under Turkish
        // rules, for example, "i" would become a dotted capital.
        Txt(TXT.title_condition).Value = titleKey.Locale().ToUpperInvariant();
        foreach (var button in buttons)
            Btn(button).Node.Active = true;
    }

    /// <summary>
    /// Lower than other dialogs: a lesson's reward comes over a stage's result, whose coin counter stays above every popup,
    /// and the ribbon's title must not run under it.
    /// </summary>
    const float ClearOfTopBar = -30;

    [Template("Prefabs/Popup_TutorialReward")]
    static PopupTutorialReward Build() => Root<PopupTutorialReward>(Dimmer(), Panel(420, 384,
        Well(360, 126, Group(Rays(250).Slot(RT.reward_light), Icon(96).Slot(IMG.item), Sparkles(280, 100)).Stretch(3).Clipped()).At(0, 85),
        Ribbon(TXT.title_condition),
        Label(24, 340).Tint(Theme.Accent).At(0, 0).Slot(TXT.itemName),
        Paragraph(17, 360, 70).At(0, -58).Slot(TXT.itemDesc),
        Row(12,
            TextButton(BTN.confirm_blue, TXT.confirm, Tone.Quiet, 130),
            TextButton(BTN.treasureSee, TXT.treasureSee, Tone.Go, 190),
            TextButton(BTN.confirm, TXT.receive)).At(0, -138),
        CloseButton(BTN.exit),
        Confetti().At(0, 70)).At(0, ClearOfTopBar).PopIn());
}
