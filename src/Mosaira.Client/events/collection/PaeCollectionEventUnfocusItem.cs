/*
 * Draws a narrow card of the collection page in one of three states, worked out from whether its
 * step is reached and whether its reward is taken. The button opens the reward popup, and the
 * answer either redraws this card or, when it was the last reward, tells the page through
 * OnGetAllRewarded.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>A step that is not being collected: locked, waiting to be taken, or taken.</summary>
public sealed class PaeCollectionEventUnfocusItem : UIMono
{
    public enum TXT { lock_count, get_reward, Max }
    public enum RT { lock_content, complete_already_get_gift, complete_yet_get_gift, Max }
    public enum BTN { get_reward, Max }

    public Event_ButtonClick? OnGetAllRewarded;

    ServerStatic.EventPaeCollectReward m_RewardData = null!;

    public void SetInfo(ServerStatic.EventPaeCollectReward rewardData)
    {
        m_RewardData = rewardData;
        SetUIInfo();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId == (int)BTN.get_reward)
            ShowCollectionRewardPopup();
    }

    public static PaeCollectionEventUnfocusItem Build() => Cell<PaeCollectionEventUnfocusItem>(98, 150,
        Card(98, 150),
        Group(Icon(66, "Events/gift_taken").At(0, 26), Glyph("lock", 34).At(18, 6),
            Label(32, 70).Tint(Theme.SoftInk).At(0, -40).Slot(TXT.lock_count))
            .Slot(RT.lock_content),
        Group(Icon(66, "Events/gift_taken").At(0, 26), Icon(48, "UI/tick").At(0, -38)).Slot(RT.complete_already_get_gift),
        Group(Glow(100).At(0, 26), Icon(70, "Events/gift").At(0, 26).Pulsing(),
            TextButton(BTN.get_reward, TXT.get_reward, Tone.Gold, 86, 42).At(0, -42))
            .Slot(RT.complete_yet_get_gift));

    void SetUIInfo()
    {
        // The three views exclude each other. An unreached step shows the lock whatever isTaken
        // says, so the taken flag matters for reached steps alone.
        var (isReached, isTaken) = (GameEvent.IsCollectionEventCleared(m_RewardData), GameEvent.IsCollectionEventRewarded(m_RewardData));
        Rt(RT.lock_content).Active = !isReached;
        Rt(RT.complete_already_get_gift).Active = isReached && isTaken;
        Rt(RT.complete_yet_get_gift).Active = isReached && !isTaken;
        Txt(TXT.lock_count).Value = $"{m_RewardData.level}";
        Txt(TXT.get_reward).Value = "BT_ACCEPT".Locale();
    }

    void ShowCollectionRewardPopup() => PopupPaeCollectionRewardInfo.Open(m_RewardData, bAutoReceive: true, isReceived =>
    {
        // The popup's answer can come after the page has closed or its row was rebuilt, when this
        // card no longer exists.
        if (!isReceived || !this.IsAlive())
            return;
        // The page's handler destroys the cloned cards and builds the row anew, this card perhaps
        // among them, so it is not redrawn here.
        if (GameEvent.IsCollectionEventAllRewarded())
            OnGetAllRewarded?.Invoke();
        else
            SetUIInfo();
    });
}
