/*
 * Runs a gift box dialog from the offer to the reward. A subclass builds the dialog with Frame and
 * calls Offer, which resets the flags and then waits for the accept button or triggers it itself.
 * RequestReward starts the box animation and the server request side by side. OnAnimationEnd and
 * OnRewardReceiveEnd each clear their own flag and call CheckRewardReceived, which goes on only
 * when both are clear, whichever ended last. Success swaps the box for the reward, and failure
 * closes the popup through the confirm button.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>A gift box that opens while its request is out. The reward shows once both have ended.</summary>
public abstract class GiftBoxPopup : UIPopup
{
    public enum BTN { accept, confirm, Max }
    public enum RT { reward_fx, reward_info, reward_item, Max }

    /// <summary>
    /// Sets both the length of the "Open" clip and the wait in OnAnimationEnd, so the two end
    /// together. The clip's inner key times are fixed and run up to 1.35, so a shorter time needs
    /// new keys as well.
    /// </summary>
    public const float GIFT_BOX_ANIM_TIME = 1.5f;

    /// <summary>Tells whether the reward was received.</summary>
    public Event_ButtonClickWithBool OnConfirm = NULL_Event_UISetWithBool;

    Animator m_GiftBoxAnim = null!;
    /// <summary>
    /// m_RewardReceived is settled only once m_RewardReceiving is false; until then its false means
    /// "no answer yet", not "failed".
    /// </summary>
    bool m_GiftBoxAnimPlaying, m_RewardReceiving, m_RewardReceived;

    protected abstract string RequestName { get; }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Confirm is ignored while the request is out, because the result to pass on isn't known
        // yet. Once the answer is in, a press counts even if the box is still opening.
        if (buttonId == (int)BTN.accept)
            RequestReward();
        else if (buttonId == (int)BTN.confirm && !m_RewardReceiving)
            OnConfirm(m_RewardReceived);
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.confirm);

    /// <summary>Springs something that has come out of the box up to the size it has now.</summary>
    public static void SpringUp(Node node, Action<float> setScale)
    {
        const float From = 0.6f;
        // Must be read before setScale overwrites the scale, or the tween would end at 0.6. Only X
        // is read, so the node is taken to be scaled evenly.
        var rest = node.LocalScale.X;
        setScale(From);
        node.TweenValue(From, rest, 0.3f, setScale).Eased(Ease.Spring);
    }

    /// <summary>
    /// Has to call done when the request ends, on failure too: until then m_RewardReceiving stays
    /// true, so confirm does nothing and no reward shows.
    /// </summary>
    protected abstract void Send(ServerRequestManager.Callback done);

    protected abstract void ShowReward();

    protected void Offer(bool bAutoReceive)
    {
        m_GiftBoxAnimPlaying = m_RewardReceiving = m_RewardReceived = false;
        m_GiftBoxAnim = Rt(RT.reward_fx).Get<Animator>();
        m_GiftBoxAnim.Enabled = false;
        // Accept and confirm lie on the same spot in Frame, so just one of them may be active at a
        // time.
        Rt(RT.reward_info).Active = Btn(BTN.confirm).Node.Active = false;
        if (bAutoReceive)
            OnButtonEvent((int)BTN.accept);
        else
            SoundManager.PlaySoundOneshot(ESoundID.earn_reward);
    }

    protected static T Frame<T>(Enum title, Enum description, Enum accept, Enum confirm, params Node[] reward)
        where T : GiftBoxPopup, new() =>
        Dialog<T>(360, 340,
            Group(Rays(230).Spinning(14), Glow(170)).At(0, 36),
            Ribbon(title),
            GiftBox().At(0, 30).Slot(RT.reward_fx),
            Group(Confetti(40)).With(reward).At(0, 36).Slot(RT.reward_info),
            Paragraph(16, 300, 44).At(0, -62).Slot(description),
            TextButton(BTN.accept, accept).At(0, -116),
            TextButton(BTN.confirm, confirm).At(0, -116));

    static Node GiftBox()
    {
        var lid = Picture("Events/gift_lid").At(0, 36);
        var box = Group(Picture("Events/gift_body").At(0, -18), lid);
        // The box shakes until 0.85, then squashes and stretches while the lid lifts off from 0.95
        // and fades from 1.2. The lid is a child of the box, so it shares the box's shaking
        // besides its own moves.
        return Group(box).Playing(new Clip("Open", GIFT_BOX_ANIM_TIME)
            .Rotate(box, (0, 0), (0.15f, 8), (0.3f, -8), (0.45f, 10), (0.6f, -10), (0.75f, 6), (0.85f, 0))
            .ScaleY(box, (0, 1), (0.75f, 1), (0.95f, 0.8f), (1.1f, 1.12f), (1.3f, 1))
            .Y(lid, (0, 36), (0.95f, 36), (1.35f, 92, Ease.OutCubic))
            .Rotate(lid, (0, 0), (0.95f, 0), (1.35f, 24))
            .Fade(lid, (0, 1), (1.2f, 1), (GIFT_BOX_ANIM_TIME, 0)));
    }

    void RequestReward()
    {
        (Btn(BTN.accept).Node.Active, Btn(BTN.confirm).Node.Active) = (false, true);
        m_GiftBoxAnim.Enabled = true;
        SoundManager.PlaySoundOneshot(ESoundID.effect_giftbox_open);
        (m_GiftBoxAnimPlaying, m_RewardReceiving, m_RewardReceived) = (true, true, false);
        StartRoutine(OnAnimationEnd(GIFT_BOX_ANIM_TIME));
        // Comes after the flags are set, so that even an answer given during this call finds the
        // animation marked as playing and leaves the reward to OnAnimationEnd.
        Send(OnRewardReceiveEnd);
    }

    IEnumerator OnAnimationEnd(float animTime)
    {
        yield return Wait.Seconds(animTime);
        m_GiftBoxAnimPlaying = false;
        CheckRewardReceived();
    }

    void OnRewardReceiveEnd(bool isSuccess)
    {
        if (!isSuccess)
            QlmDebug.LogWarning($"call {RequestName} failed.");
        (m_RewardReceived, m_RewardReceiving) = (isSuccess, false);
        // The popup may be gone when the answer arrives, and then there is nothing left to show or
        // close.
        if (this.IsAlive())
            CheckRewardReceived();
    }

    void CheckRewardReceived()
    {
        // With an answer after 0.4 seconds, the first call returns here and the one at 1.5 goes
        // on; with an answer after 2 seconds, the animation's call returns and the answer's goes
        // on.
        if (m_RewardReceiving || m_GiftBoxAnimPlaying)
            return;
        if (!m_RewardReceived)
        {
            CloseBy(BTN.confirm);
            return;
        }
        SoundManager.PlaySoundOneshot(ESoundID.earn_reward);
        (Rt(RT.reward_fx).Active, Rt(RT.reward_info).Active) = (false, true);
        ShowReward();
    }
}
