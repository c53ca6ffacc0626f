using Mosaira.Client.Foundation;
using Mosaira.Client.StagePlay;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

// The rules of the clock. The host's timers do the ticking.
public sealed partial class Engine
{
    /// <summary>The seconds left that the first, second and third star must exceed.</summary>
    int[] _starCntRange = [];

    int _mistakeCombo;
    float _missDecreasedTime;

    /// <summary>Seconds played, less those given back; it may fall below 0.</summary>
    public float playTimer { get => InGameController.playData.GetPlayTime(); set => InGameController.playData.SetPlayTime(value); }

    public int playLimitTime { get => (int)InGameController.playData.GetLimitTime(); set => InGameController.playData.SetLimitTime(value); }

    public float SecondsLeft => playLimitTime - playTimer;

    /// <summary>Seconds really played, the extra time included.</summary>
    public float originPlayTime { get; set; }

    /// <summary>Seconds that run before the play timer starts.</summary>
    public float extraTimeValue { get; private set; }

    /// <summary>Seconds earned by combos and not yet given back. No combo earns any at present.</summary>
    public float _comboBonusIncreasedTime { get; set; }

    /// <summary>The play timer holds and mistakes cost nothing.</summary>
    public bool freezeTimer { get; set; }

    /// <summary>The low-time warning is showing.</summary>
    public bool isWarning { get; set; }

    /// <param name="isExtensionTime">After a time-out: exactly <paramref name="addTime"/> seconds remain.</param>
    public void AddTime(int addTime, bool isExtensionTime, bool skipCheckClear)
    {
        bPauseTime = isWarning = false;
        playTimer = (isExtensionTime ? playLimitTime : playTimer) - addTime;
        if (isExtensionTime)
        {
            RevertSelect(false);
            _mono.RestartPlayTimer(isFirtst: false);
        }
        if (!skipCheckClear)
            CheckClearSoon();
    }

    /// <summary>Every mistake past a number in a row costs the same few seconds.</summary>
    public void AffectMistake()
    {
        _mono.StopComboTimer();
        Indicate(Indicator.TileNotFree);
        if (freezeTimer)
            return;
        Sound(ESoundID.tile_enable);
        if (++_mistakeCombo <= MISTAKE_START_COMBO)
            return;
        var penalty = Math.Min(MISTAKE_START_COMBO / 10 + 1, MISTAKE_DECREASE_TIME_MAX);
        playTimer += penalty;
        _missDecreasedTime += penalty;
    }

    public void AddTimeTime_AttackMission() => playTimer = 0;

    public void ApplyComboTime()
    {
        if (missionType is EMissionType.TIME_ATTACK_10 or EMissionType.INFINITY_TIME || !IsPlaying)
            return;
        playTimer = Math.Max(playTimer - _comboBonusIncreasedTime, 0);
        ShowComboTimeUpEffect?.Invoke((int)MathF.Ceiling(_comboBonusIncreasedTime));
        _comboBonusIncreasedTime = 0;
        SetTimerProgress(playTimer, GetStarCnt());
    }

    public int GetStarCnt() => _starCntRange.TakeWhile(threshold => SecondsLeft + _comboBonusIncreasedTime > threshold).Count();

    void SetClock(int limit, int extra, int[] starRange)
    {
        playLimitTime = limit;
        playTimer = 0;
        extraTimeValue = extra;
        _starCntRange = starRange;
    }
}
