/*
 * Makes the people on the credits page talk. Started fills in all the lines once, and a press goes
 * through OnButtonEvent, which clears the bubbles and starts ShowTalkBox for that person. Button
 * numbers, bubbles and lines share the index of the People table, so their enums must run in its
 * order. Refresh updates the player's name and reveals the coupon line, which is built hidden.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Shell;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Platform;

/// <summary>Everyone in the credits. Each says a line when pressed, and in internal builds two of them hide a developer's tool.</summary>
public sealed partial class CreditBox : ScrollView
{
    public enum BTN
    {
        credits_1, credits_2, credits_3, credits_4, credits_5, credits_6, credits_7, credits_8, credits_9, credits_10, credits_11,
        credits_12, credits_13, credits_14, credits_15, Max,
    }

    public enum RT
    {
        box_credits_1, box_credits_2, box_credits_3, box_credits_4, box_credits_5, box_credits_6, box_credits_7, box_credits_8,
        box_credits_9, box_credits_10, box_credits_11, box_credits_12, box_credits_13, box_credits_14, box_credits_15, coupon, Max,
    }

    /// <summary>
    /// The talks form one run, while roles and names come in pairs. The template reaches them by
    /// adding to the first of each, so a member put in between would shift the labels.
    /// </summary>
    public enum TXT
    {
        talk_1, talk_2, talk_3, talk_4, talk_5, talk_6, talk_7, talk_8, talk_9, talk_10, talk_11, talk_12, talk_13, talk_14, talk_15,
        role_1, name_1, role_2, name_2, role_3, name_3, role_4, name_4, role_5, name_5, role_6, name_6, role_7, name_7, role_8, name_8,
        role_9, name_9, role_10, name_10, role_11, name_11, role_12, name_12, role_13, name_13, role_14, name_14, role_15, name_15,
        userName, coupon, Max,
    }

    /// <summary>
    /// This is index 5, the first resident in the table, and the reload button is index 13, the
    /// fourth boss. Reordering the table moves the tools to other people.
    /// </summary>
    const BTN TestMenuButton = BTN.credits_6;
    const BTN ReloadButton = BTN.credits_14;
    const int LongestName = 7;
    const float TalkSeconds = 2;

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        Txt(TXT.userName).Value = Sns.ShownUserName.Short(LongestName);
        Txt(TXT.coupon).Node.Active = true;
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId < 0 || buttonId >= People.Length)
            return;
        // Works in each deployment except SERVICE, whereas the test menu below opens only in DEV.
        if ((BTN)buttonId == ReloadButton && Config.Deploy != Config.DEPLOY.SERVICE)
            GameMain.Instance.ForceStaticUpdate();
        // Must come before the new routine starts, since it stops every running ShowTalkBox.
        ClearAllTalkBox();
        StartRoutine(ShowTalkBox(buttonId));
        if ((BTN)buttonId == TestMenuButton && Config.Deploy == Config.DEPLOY.DEV)
            PopupManager.Instance.ShowPopup(ID.DevTest);
    }

    protected override void Started() => SetTalk();

    void SetTalk()
    {
        for (var index = 0; index < People.Length; index++)
            Txt(TXT.talk_1 + index).Value = $"CREDITS_TALK_{index + 1}".Locale();
    }

    void ClearAllTalkBox()
    {
        // A routine left running would hide its bubble on the old schedule: with presses on one
        // person 1.5 seconds apart, the second line would vanish after half a second. A stopped
        // routine no longer hides its bubble, so the loop does it.
        StopRoutines(nameof(ShowTalkBox));
        for (var bubble = RT.box_credits_1; bubble <= RT.box_credits_15; bubble++)
            Rt(bubble).Active = false;
    }

    /// <summary>
    /// Takes the index from 0, so person 0 opens box_credits_1.
    /// </summary>
    IEnumerator ShowTalkBox(int person)
    {
        var bubble = Rt(RT.box_credits_1 + person);
        bubble.Active = true;
        yield return Wait.Seconds(TalkSeconds);
        bubble.Active = false;
    }
}
