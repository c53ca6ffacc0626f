using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.InGameView;

// The time gauge with its stars, and the warning when time runs low.
public sealed partial class InGameUI
{
    const float GaugeHeight = 12.1f, ExtraGaugeHeight = 16;

    /// <summary>The gauge's width when no time is left.</summary>
    const int _gage_zeroPos = 5;

    /// <summary>So many extra seconds fill the gauge.</summary>
    const float FullExtraSeconds = 10;

    const string StarHeld = "star_charge", StarLost = "star_fall_down";

    static readonly RT[] StarMarks = [RT.ui_high_star_line_1, RT.ui_high_star_line_2, RT.ui_high_star_line_3];
    static readonly Vector2 OffScreen = new(10000, 0);

    Animator[] _stars = [];
    Animator m_Timer_Ani = null!;
    Node m_HurryUp_Ani = null!;
    Skeleton m_Siren = null!;

    /// <summary>The full gauge; empty until the HUD's first frame.</summary>
    Rect _timerRect;

    float _preTimeProgress = 1;
    int _prvStarCnt;

    Node Gauge => Rt(RT.ui_high_gage);

    public void HideTimeGauge() => Rt(RT.ui_high_bar_base).Active = false;

    /// <summary>Takes each star's place as a share of the gauge; a negative one has no mark.</summary>
    public void SetStarPosition(float star1, float star2, float star3) => StartRoutine(Co_SetStarPosition([star1, star2, star3]));

    /// <summary>Before the clock runs it shows the whole limit: a clock at nought would read as no time left.</summary>
    public void ShowTimeLimit(float seconds) => ShowClock(seconds);

    public void SetTimerProgress(float playTime, int starCnt)
    {
        if (_preTimeProgress == 1)
            Rt(RT.ui_extra_high_gage).Size = Vector2.Zero;
        if (starCnt < _prvStarCnt)
            _stars[starCnt].Play(StarLost, restart: false);
        else
            HoldStars(_prvStarCnt);
        _prvStarCnt = starCnt;
        _preTimeProgress = 1 - playTime / engine.playLimitTime;
        Gauge.Size = new(GaugeWidthAt(_preTimeProgress), _timerRect.Height);
        ShowClock(engine.playLimitTime - playTime);
    }

    /// <param name="p">The extra seconds that are left.</param>
    public void SetExtraTimerProgress(float p)
    {
        var bar = Rt(RT.ui_extra_high_gage);
        bar.Get<Image>().Enabled = true;
        bar.Size = new(p / FullExtraSeconds * _timerRect.Width + 0.1f, ExtraGaugeHeight);
        ShowClock(p);
    }

    public void ShowTimeUpEffect(int addedTime, int starCnt)
    {
        Play(ESoundID.combo_bonus_time_gage);
        m_Timer_Ani.Play("timer_time_up");
        Txt(TXT.addTime).Value = $"+{addedTime}{"TIME_SEC".Locale()}";
    }

    public void ShowTimeWarning()
    {
        m_HurryUp_Ani.Active = true;
        SoundManager.SetBgmPitch(1.2f);
        SoundManager.PlaySoundOneshotLoop(new SoundPlayData(ESoundID.stage_siren, 4, 0.45f));
        StartRoutine(Co_PlaySiren());
    }

    public void HideTimeWarning()
    {
        m_HurryUp_Ani.Active = false;
        SoundManager.SetBgmPitch(1);
        if (m_Timer_Ani.Node.IsActive())
            m_Timer_Ani.Play("timer_idle");
    }

    float GaugeWidthAt(float share) => Maths.Lerp(_gage_zeroPos, _timerRect.Width, share);

    void ShowClock(float secondsLeft)
    {
        var seconds = Math.Max(0, (int)MathF.Ceiling(secondsLeft));
        Txt(TXT.time).Value = Figures.MinutesAndSeconds(seconds);
    }

    void HoldStars(int count)
    {
        foreach (var star in _stars.AsSpan(0, Math.Min(count, _stars.Length)))
            star.Play(StarHeld, restart: false);
    }

    void MeasureTimeGauge()
    {
        var (left, right) = (Rt(RT.gagePos_left), Rt(RT.gagePos_right));
        left.Position = Rt(RT.src).Position;
        right.Position = Rt(RT.dst).Position;
        Gauge.Size = new(right.AnchoredPosition.X - left.AnchoredPosition.X, GaugeHeight);
        _timerRect = Gauge.Rect;
        Rt(RT.ice_right).Position = Rt(RT.ice_right_src).Position;
        Rt(RT.ice_left).Position = Rt(RT.ice_left_src).Position;
    }

    void FillTimeGauge()
    {
        // A stage without a time limit hid the gauge; a HUD that is used again for a timed stage must show it.
        Rt(RT.ui_high_bar_base).Active = true;
        Gauge.Size = new(_timerRect.Width, _timerRect.Height);
        Rt(RT.ui_extra_high_gage).Size = Vector2.Zero;
    }

    void ResetClockAndStars()
    {
        Txt(TXT.time).Value = NoTime;
        Txt(TXT.addTime).Value = "";
        foreach (var mark in StarMarks)
            Rt(mark).AnchoredPosition = Gauge.AnchoredPosition + new Vector2(_gage_zeroPos, 0);
    }

    IEnumerator Co_SetStarPosition(float[] shares)
    {
        yield return Wait.Until(() => _timerRect.Width != 0);
        yield return null;
        foreach (var (mark, share) in StarMarks.Zip(shares))
            Rt(mark).AnchoredPosition = share < 0 ? OffScreen : Gauge.AnchoredPosition + new Vector2(GaugeWidthAt(share), 0);
        HoldStars(_stars.Length);
        _preTimeProgress = 1;
    }

    IEnumerator Co_PlaySiren()
    {
        m_Siren.Node.Active = true;
        m_Siren.Play("INTRO");
        yield return Wait.Seconds(3);
        m_Siren.Play("OUTRO");
        yield return Wait.Seconds(1.2f);
        m_Siren.Node.Active = false;
    }
}
