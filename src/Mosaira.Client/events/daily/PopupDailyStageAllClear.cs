/*
 * Celebrates a day whose special stages are all cleared, with two heroes dancing in a loop behind
 * the texts. Build assembles the window and hangs a looping clip on it whose events call
 * CharIntro, CharDance and CharOutro; each has both skeletons play together through Play. SetInfo
 * adds the sound and texts, and the ok button only fires OnExit, leaving the closing to its
 * handler.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The heroes' dance for a day whose special stages are all cleared.</summary>
public sealed class PopupDailyStageAllClear : UIPopup
{
    public enum BTN { ok, Max }
    public enum TXT { title, content, ok, Max }

    public Event_ButtonClick? OnExit;
    public Skeleton m_Blue = null!, m_Bexo = null!;
    public Animator m_Animator = null!;

    public void SetInfo(int day)
    {
        SoundManager.PlaySoundOneshot(ESoundID.mission_clear);
        Txt(TXT.ok).Value = "BT_OK".Locale();
        // DayName counts from 1 for Monday to 7 for Sunday; any other day gives an empty name in
        // the title.
        Txt(TXT.title).Value = "DAILY_MISSION_ALL_CLEAR_TITLE".Locale(DailyStages.DayName(day));
        Txt(TXT.content).Value = "DAILY_MISSION_ALL_CLEAR_CONTENT".Locale();
    }

    public void CharIntro() => Play("INTRO", "INTRO");

    public void CharOutro() => Play("OUTRO", "OUTRO");

    /// <summary>
    /// The two heroes use differently named animations here, unlike in the intro and outro.
    /// </summary>
    public void CharDance() => Play("HAPPY_2", "COMBO_1");

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId == (int)BTN.ok)
            OnExit?.Invoke();
    }

    [Template("Prefabs/Popup_DailyStageAllClear")]
    static PopupDailyStageAllClear Build()
    {
        // The out variables are filled while these arguments are evaluated, so the skeletons can
        // be handed to the popup only after Dialog returns.
        var popup = Dialog<PopupDailyStageAllClear>(500, 340,
            Group(
                Picture("Results/backdrop_clear"),
                Group(Rays(340).Spinning(14), Glow(200), Icon(116, "Daily/cup").Pulsing(), Sparkles(200, 120)).At(0, -8),
                Actor("Cast/Blue", null, 0.72f).At(-140, -76).Ref(out Skeleton blue),
                Actor("Cast/Bexo", null, 0.72f).At(140, -76).Ref(out Skeleton bexo)).Sized(432, 164).Clipped().At(0, 48),
            Picture("Results/frame", 440, 172).At(0, 48),
            Paragraph(17, 440, 48).At(0, -66).Slot(TXT.content),
            TextButton(BTN.ok, TXT.ok).At(0, -120),
            Ribbon(TXT.title, 480),
            Confetti(120).At(0, 60));
        (popup.m_Blue, popup.m_Bexo) = (blue, bexo);
        // One round lasts 8: intro at 0, dances at 1, 3 and 5, outro at 7, then the loop begins
        // again with the intro. The events are bound to this popup's methods, so the clip is made
        // after the popup and its skeletons exist.
        popup.m_Animator = popup.Node.Add(new Animator().Default(new Clip("Show", 8, loop: true)
            .Event(0, popup.CharIntro).Event(1, popup.CharDance).Event(3, popup.CharDance).Event(5, popup.CharDance)
            .Event(7, popup.CharOutro)));
        return popup;
    }

    /// <summary>
    /// Starts both heroes in the same call to keep them in step.
    /// </summary>
    void Play(string blue, string bexo)
    {
        m_Blue.Play(blue);
        m_Bexo.Play(bexo);
    }
}
