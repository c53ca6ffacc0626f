/*
 * Drives the wheel with routines. StartIdling spins the board and starts five of them side by
 * side; the button or the time limit then leads to ClickStopButton, which ends two and starts the
 * slowdown. StartRoulette puts the prize into slot 0, brings that slot to rest at the top and
 * calls OnStart at the end.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.StagePlay;

// The wheel's idle show, and the three seconds in which it slows down onto the prize.
public sealed partial class PopupRoulette
{
    const float AutoStopSeconds = 20;
    const float RefillReach = 100;
    /// <summary>
    /// Too many to run out in practice: at 0.05 seconds a tick they last nearly 14 hours, so the
    /// sound has to be ended with StopLoopSound.
    /// </summary>
    const int EndlessTicks = 1_000_000;

    static readonly (string Clip, float Seconds)[] MascotIdles =
        [("ROULETTE_IDLE", 3), ("ROULETTE_IDLE1", 1.45f), ("ROULETTE_IDLE2", 3.6f)];

    Node Board => Rt(RT.roulette_board);

    public void ClickStopButton()
    {
        // Both the button and the time limit come here; a second call does nothing.
        if (bRouletteStart)
            return;
        SoundManager.StopLoopSound();
        SoundManager.PlaySoundOneshot(ESoundID.clear_bonus_start);
        bRouletteStart = true;
        (Btn(BTN.start_on).Node.Active, Img(IMG.start_off).Node.Active) = (false, true);
        // Left running, these two would play over the pull clip and overwrite the slots that
        // StartRoulette fills.
        StopRoutines(nameof(TobbleAnimation));
        StopRoutines(nameof(FakeChangeImg));
        StartRoutine(TobbleStartRoulette());
        StartRoutine(StartRoulette());
    }

    /// <summary>A restart of the game can close the wheel while it ticks.</summary>
    protected override void Destroyed() => SoundManager.StopLoopSound();

    static void Tick(ESoundID sound, float interval)
    {
        SoundManager.StopLoopSound();
        SoundManager.PlaySoundOneshotLoop(new SoundPlayData(sound, EndlessTicks, interval));
    }

    void StartIdling()
    {
        // Ends what an earlier showing may have left running, so that no routine runs twice.
        StopAllRoutines();
        Tick(ESoundID.clear_bonus_running, 0.05f);
        Board.StopTweens();
        Board.Spin(0.5f);
        foreach (var routine in new[] { AutoStopRoulette(), FakeChangeImg(), ShowRoulette(), IEShowLed(), TobbleAnimation() })
            StartRoutine(routine);
    }

    IEnumerator AutoStopRoulette()
    {
        yield return Wait.Seconds(AutoStopSeconds);
        ClickStopButton();
    }

    IEnumerator ShowRoulette()
    {
        yield return Wait.Seconds(0.5f);
        Rt(RT.roulette).Active = true;
    }

    IEnumerator IEShowLed()
    {
        while (true)
        {
            yield return Wait.Seconds(0.7f);
            Img(IMG.led_light).Enabled ^= true;
        }
    }

    /// <summary>Swaps an entry now and then as it passes the marker, so that the wheel seems to hold them all.</summary>
    IEnumerator FakeChangeImg()
    {
        while (true)
        {
            // Looks at one slot at a time and replaces its entry only near targetPos; otherwise it
            // waits and looks at the same slot again. Slot 7 is followed by slot 0.
            var gap = Vector3.Abs(Img(IMG.item_base_1 + _index).Node.Position - Rt(RT.targetPos).Position);
            if (gap.X < RefillReach && gap.Y < RefillReach)
            {
                _first_image_num = (_first_image_num + 1) % _rewardList.Count;
                ShowEntry(_index, _rewardList[_first_image_num]);
                _index = (_index + 1) % SlotCount;
            }
            yield return Wait.Seconds(2);
        }
    }

    IEnumerator TobbleAnimation()
    {
        bClickable = true;
        yield return Wait.Seconds(0.5f);
        m_Tobble.Node.Active = true;
        m_Tobble.Play("ROULETTE_INTRO");
        yield return Wait.Seconds(0.5f);
        // The box holds the wheel, the title and the balloon, which SetInfo scaled to zero.
        intro_Box.ScaleTo(1, 1).Eased(Ease.OutBack);
        for (var i = 0; ; i = (i + 1) % MascotIdles.Length)
        {
            m_Tobble.Play(MascotIdles[i].Clip);
            yield return Wait.Seconds(MascotIdles[i].Seconds);
        }
    }

    IEnumerator TobbleStartRoulette()
    {
        m_Tobble.Clear();
        m_Tobble.Play("ROULETTE_PULL");
        yield return Wait.Seconds(1.3f);
        m_Tobble.Play("ROULETTE_PULL_IDLE", loop: true);
    }

    IEnumerator StartRoulette()
    {
        Board.StopTweens();
        // Brings the angle into 0 to 360, so that the turn below ends at exactly four rounds with
        // slot 0 on top: -90 becomes 270, which leaves 1440 - 270 = 1170 degrees to turn.
        Board.Rotation = (Board.Rotation % 360 + 360) % 360;
        Board.RotateBy(4 * 360 - Board.Rotation, 3).Eased(Ease.OutExpo);
        Rt(RT.roulette).Get<Animator>().Enabled = false;
        Rattle(-2, 0.01f);
        Tick(ESoundID.clear_bonus_running, 0.1f);
        yield return Wait.Seconds(0.5f);
        Rattle(-1.5f, 0.02f);
        Tick(ESoundID.clear_bonus_running, 0.15f);
        // Puts the prize into slot 0, the one that comes to rest at the pointer, while the board
        // is still turning.
        FillSlots(_rewardIdx);
        yield return Wait.Seconds(0.5f);
        Rattle(-1, 0.05f);
        yield return Wait.Seconds(0.5f);
        Rattle(-0.5f, 0.1f);
        Tick(ESoundID.clear_bonus_running, 0.2f);
        yield return Wait.Seconds(0.5f);
        Rattle(-0.3f, 0.2f);
        Tick(ESoundID.clear_bonus_running, 0.25f);
        yield return Wait.Seconds(0.5f);
        Rattle(-0.2f, 0.5f);
        Tick(ESoundID.clear_bonus_stop, 0.3f);
        yield return Wait.Seconds(0.3f);
        StopRattling();
        yield return Wait.Seconds(0.1f);
        SoundManager.StopLoopSound();
        // With this wait, the pauses since the turn began add up to its 3 seconds.
        yield return Wait.Seconds(0.1f);

        m_Tobble.Clear();
        m_Tobble.Play("ROULETTE_SUCCESS", loop: true);
        _rewardList = [];
        intro_Box.Active = false;
        // Raised when the wheel has stopped, despite its name.
        OnStart();
    }

    void Rattle(float amount, float seconds)
    {
        // Returns the text to zero first, since MoveBy is relative and leftover offsets would add
        // up.
        StopRattling();
        m_TEXT.MoveBy(new(0, amount, 0), seconds).PingPong();
    }

    void StopRattling()
    {
        m_TEXT.StopTweens();
        m_TEXT.AnchoredPosition = Vector2.Zero;
    }
}
