/*
 * Plays a countdown over the dimmed stage and then tells the caller that it is over. Build puts
 * the numbers on one clip of 3 times 0.7, or 2.1, seconds, with PlaySound321 at the start of each,
 * and hangs OnCounginEnd on the clip's end. That method plays the closing sound and invokes
 * callback, which may stay null.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

/// <summary>Counts three, two, one before play goes on.</summary>
public sealed class PopupWaitCounting : UIPopup
{
    public enum TXT { time_box, Max }

    const int FirstNumber = 3;
    const float SecondsPerNumber = 0.7f;

    public OnEventEndCallback? callback;

    public delegate void OnEventEndCallback();

    public void PlaySound321() => SoundManager.PlaySoundOneshot(ESoundID.stage_count1);

    public void OnCounginEnd()
    {
        SoundManager.PlaySoundOneshot(ESoundID.stage_count2);
        callback?.Invoke();
    }

    protected override void Created()
    {
        base.Created();
        Txt(TXT.time_box).Value = "BT_CHALLENGE_AGAIN".Locale();
    }

    [Template("Prefabs/Popup_WaitCounting")]
    static PopupWaitCounting Build()
    {
        var popup = Root<PopupWaitCounting>(
            Dimmer().Faded(0.55f),
            Rays(300).At(0, 24).Spinning(),
            Plank(280, 52, Caption(24, 240).Slot(TXT.time_box)).At(0, -96));
        var count = new Clip("Count", FirstNumber * SecondsPerNumber);
        for (var i = 0; i < FirstNumber; i++)
        {
            // Each number takes over where the last one ends. For i = 1 the text is 2, shown from
            // 0.7 to 1.4 seconds and shrunk from 1.9 to its normal size by 0.95.
            var (number, from) = (Caption(130, 200).Tint(Theme.Gold).Saying($"{FirstNumber - i}").At(0, 24), i * SecondsPerNumber);
            popup.Node.With(number);
            count.Show(number, from, from + SecondsPerNumber).Scale(number, (from, 1.9f), (from + 0.25f, 1, Ease.OutBack))
                .Event(from, popup.PlaySound321);
        }
        popup.Node.Playing(count.AtEnd(popup.OnCounginEnd));
        return popup;
    }
}
