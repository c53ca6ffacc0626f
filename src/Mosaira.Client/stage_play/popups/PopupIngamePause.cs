/*
 * Drives a pause popup that decides nothing itself: its buttons raise events, and the subscribers
 * carry out the choice. Build must run first, because it hands over m_Container, which SetInfo
 * slides up after filling in the texts. SetInfo also puts both sound switches into the states it
 * is given. Presses then reach OnButtonEvent as the number of a BTN member. The two switches share
 * Flip and Show, and a Switch record tells those methods which widgets to touch.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

/// <summary>The pause menu: play on, start again or give up, and the two sound switches.</summary>
public sealed class PopupIngamePause : UIPopup
{
    public enum IMG { BGM_on, BGM_off, BGM_off_line, effect_on, effect_off, effect_off_line, Max }
    public enum BTN { exit, sound_back, sound_effect, btn_continue, btn_retry, btn_stop, Max }
    public enum TXT { txt_continue, txt_retry, txt_stop, pause_stage, Max }

    const float KnobTravel = 25, SwitchLockSeconds = 0.1f;

    static readonly Switch Music = new(BTN.sound_back, IMG.BGM_on, IMG.BGM_off, IMG.BGM_off_line, "music");
    static readonly Switch Effects = new(BTN.sound_effect, IMG.effect_on, IMG.effect_off, IMG.effect_off_line, "sound");

    public Event_ButtonClick? OnContinue, OnExit, OnRetry, OnStop;
    public Event_ButtonClickWithBool? OnSoundBgm, OnSoundEffect;

    Node m_Container = null!;
    /// <summary>
    /// The first two hold the state that each switch currently shows. bMove is one lock for both,
    /// so pressing the music switch also blocks the effects switch for 0.1 seconds.
    /// </summary>
    bool bBgm, bEffect, bMove;

    public void SetInfo(int Stage, bool bBgmOn, bool bEffectOn)
    {
        Txt(TXT.txt_continue).Value = "BT_CONTINUE_GAME".Locale();
        Txt(TXT.txt_retry).Value = "BT_RESTART_GAME".Locale();
        Txt(TXT.txt_stop).Value = "BT_RETIRE_GAME".Locale();
        Txt(TXT.pause_stage).Value = Figures.StageLabel(Stage);
        QlmDebug.Log("show PopupIngamePause");
        m_Container.SlideUp(0.4f);
        // Show is called directly, not through Flip, so opening the popup raises neither sound
        // event and ignores the lock.
        Show(Music, bBgm = bBgmOn);
        Show(Effects, bEffect = bEffectOn);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        switch ((BTN)buttonId)
        {
            case BTN.exit:
                // The slide started by SetInfo lasts 0.4 seconds, so an early exit can arrive
                // while it is still running.
                m_Container.StopTweens();
                OnExit?.Invoke();
                break;
            case BTN.sound_back:
                Flip(Music, ref bBgm, OnSoundBgm);
                break;
            case BTN.sound_effect:
                Flip(Effects, ref bEffect, OnSoundEffect);
                break;
            case BTN.btn_continue:
                OnContinue?.Invoke();
                break;
            case BTN.btn_retry:
                OnRetry?.Invoke();
                break;
            case BTN.btn_stop:
                OnStop?.Invoke();
                break;
        }
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    /// <summary>
    /// Takes the state by reference so that one method can serve both fields. A press during the
    /// lock is dropped, not queued.
    /// </summary>
    void Flip(Switch toggle, ref bool isOn, Event_ButtonClickWithBool? changed)
    {
        if (bMove)
            return;
        bMove = true;
        // Releases the lock later. Without this call the first flip would be the last one
        // accepted.
        CallLater(() => bMove = false, SwitchLockSeconds);
        // The state changes before the event goes out, so subscribers receive the new value, and
        // the widgets follow afterwards.
        isOn = !isOn;
        changed?.Invoke(isOn);
        Show(toggle, isOn);
    }

    void Show(Switch toggle, bool isOn)
    {
        // Moves the knob to x = 25 for on and x = -25 for off, relative to its row.
        Btn(toggle.Knob).Node.SetPosition(bLocal: true, isOn ? KnobTravel : -KnobTravel);
        Img(toggle.On).Node.Active = isOn;
        // The off bar and the slash across the glyph go together, as the opposite of the on bar.
        Img(toggle.Off).Node.Active = Img(toggle.Slash).Node.Active = !isOn;
    }

    [Template("Prefabs/Popup_IngamePause")]
    static PopupIngamePause Build()
    {
        var popup = Root<PopupIngamePause>(
            Dimmer().Sounding(PlayOpenPopup),
            Group(
                Panel(380, 364,
                    Ribbon(TXT.pause_stage),
                    Well(320, 66, SwitchRow(Music).At(-56, 0), SwitchRow(Effects).At(98, 0)).At(0, 102),
                    Column(10,
                        TextButton(BTN.btn_continue, TXT.txt_continue, Tone.Go, 260, 62),
                        TextButton(BTN.btn_retry, TXT.txt_retry, Tone.Quiet, 260, 52),
                        TextButton(BTN.btn_stop, TXT.txt_stop, Tone.Stop, 260, 52)).At(0, -46),
                    CloseButton(BTN.exit)).At(0, -10)).Ref(out Node container));
        popup.m_Container = container;
        return popup;
    }

    /// <summary>The knob carries an unseen area that covers the track from either end.</summary>
    static Node SwitchRow(Switch toggle) => Group(
        Glyph(toggle.Glyph, 34).At(-70, 0).With(Fill(Theme.Bad, 44, 5).Turned(-45).Slot(toggle.Slash)),
        Picture("UI/groove", 90, 32).With(
            Picture("UI/bar_green", 84, 26).Slot(toggle.On),
            Picture("UI/bar_blue", 84, 26).Tint(Color.Hex(0x8f7a6a)).Slot(toggle.Off)),
        Picture("UI/round_paper", 42, 42).Pressable(toggle.Knob).With(Group().Sized(126, 44).Having(new Image { TakesPointer = true })));

    sealed record Switch(BTN Knob, IMG On, IMG Off, IMG Slash, string Glyph);
}
