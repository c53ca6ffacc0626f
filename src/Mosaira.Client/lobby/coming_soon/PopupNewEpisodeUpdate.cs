/*
 * Offers the update with two characters rising behind a pulsing button. SetInfo clears the events,
 * writes the texts and starts the motion, so the owner must attach its handlers after calling it.
 * Exit stops the motion and raises OnExit, while the update button only raises OnUpdate.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>Tells a player at the end of the map that a newer version has more of it.</summary>
public sealed class PopupNewEpisodeUpdate : UIPopup
{
    public enum BTN { exit, updateVersion, Max }
    public enum TXT { update, intro, title_new_episode, Max }
    public enum RT { blue_back, bexo_back, Max }

    /// <summary>
    /// Serves as both the wait and the length of the rise, so the characters come to rest after
    /// about 1.2 seconds.
    /// </summary>
    const float RiseSeconds = 0.6f;

    public Event_ButtonClick? OnExit, OnUpdate;
    public Animator m_Animator = null!;

    public void SetInfo()
    {
        OnExit = OnUpdate = NULL_Event_UIVisible;
        Txt(TXT.update).Value = "BT_LATEST_VER_UPDATE".Locale();
        Txt(TXT.intro).Value = "LAST_EPISODE_UPDATE_DESC".Locale();
        Txt(TXT.title_new_episode).Value = "LAST_EPISODE_UPDATE_TITLE".Locale();
        m_Animator.Enabled = true;
        // At puts the character back at its low position first, so filling the popup again replays
        // the whole rise.
        Rt(RT.blue_back).At(-62, 100).MoveLocalYTo(148, RiseSeconds).After(RiseSeconds).Eased(Ease.OutBack);
        Rt(RT.bexo_back).At(71, 100).MoveLocalYTo(141, RiseSeconds).After(RiseSeconds).Eased(Ease.OutBack);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        // Returns before the motion is stopped, because the popup stays on screen after this
        // button.
        if ((BTN)buttonId == BTN.updateVersion)
        {
            OnUpdate?.Invoke();
            return;
        }
        m_Animator.Enabled = false;
        // The tweens are stopped before OnExit, whose handler closes the popup they move.
        Node.StopTweens(includeChildren: true);
        OnExit?.Invoke();
    }

    [Template("Prefabs/Popup_NewEpisodeUpdate")]
    static PopupNewEpisodeUpdate Build()
    {
        var popup = Root<PopupNewEpisodeUpdate>(Dimmer(), Group(
            Group(Actor("Cast/Blue", "HAPPY_1").At(0, -70)).Slot(RT.blue_back),
            Group(Actor("Cast/Bexo", "HAPPY_2").At(0, -64)).Slot(RT.bexo_back),
            Panel(420, 240,
                Ribbon(TXT.title_new_episode, 350),
                Paragraph(18, 350, 80).At(0, 22).Slot(TXT.intro),
                Group(TextButton(BTN.updateVersion, TXT.update, Tone.Go, 200)).At(0, -64).Pulsing().Ref(out Animator pulse),
                CloseButton(BTN.exit))).At(0, -60).PopIn());
        // This is the pulse of the update button's group; the two characters are moved by tweens
        // instead.
        popup.m_Animator = pulse;
        return popup;
    }
}
