using System.Numerics;
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

// The check after every move, the two ends of a stage, and the result.
public sealed partial class Engine
{
    /// <summary>Lets an effect finish its frame before the board is judged.</summary>
    const float CheckDelay = 0.1f;

    const float WallFadeSeconds = 0.5f;

    int _remaindBlockCnt;

    /// <summary>An effect is changing the board. Each of them ends in a clear check.</summary>
    public bool IsEffectRunning => _isKeyAnimation || _isBombAnimation || _mono.isWoodAnimation || _mono.isPaeAnimationPlaying();

    /// <param name="isFreeComboHammer">A free hammer is waiting, so a board without a move needs no shuffle.</param>
    public void CheckClear(bool isFreeComboHammer)
    {
        var isSettled = Advance();
        ShowSelectionAgain();
        // While input is blocked a shuffle has been asked for already.
        if (isSettled || _map.pairCnt > 0 || !IsPlaying || inputBlock || IsEffectRunning)
            return;
        if (isInfiniteMission)
        {
            var isWorthOffering = _map.Tiles.Count(tile => Map.IsShuffleable(tile.specialBlockId) && tile.blockTypeId != 0) > FewTiles;
            DoShuffle(isFree: isWorthOffering, noMatchByShuffle: !isWorthOffering);
        }
        else if (!isFreeComboHammer)
        {
            DoShuffle(isFree: true, noMatchByShuffle: false);
        }
    }

    public void SetStateSuccess()
    {
        if (!IsPlaying)
        {
            QlmDebug.Log($"SetStateSuccess in state {gameState}");
            return;
        }
        _remaindBlockCnt = _map.stageBlockList.Count;
        RevertSelect(false);
        gameState = STATE.SUCCESS;
        _mono.StopTimer();
        SetStageClearTime(originPlayTime);
        SetPossibleBlockCnt(0);
        RevertUseHint(false);
        RevertBlockSpeedForkMode();
        HideToyHammerReady();
        Report(SendToServerStageClearPreCall, GetStarCnt(), _remaindBlockCnt, decTime: 0);
        ShowStageResultNoti(true);
    }

    public void SetStateFail(bool czNoMatch)
    {
        // A stage already won stays won, whatever an offer or a timer still reports after the clear.
        if (gameState == STATE.SUCCESS)
            return;
        bPauseTime = true;
        gameState = STATE.FAIL;
        DispatchStageResultMethod(isClear: false, czNoMatch);
    }

    /// <summary>The clear sequence has played to its end.</summary>
    public void OnStageResultNotiEnd()
    {
        DestroyBosses();
        DispatchStageResultMethod(isClear: true, czNoMatch: false);
        comboHistroy.Clear();
    }

    public void DispatchStageResultMethod(bool isClear, bool czNoMatch)
    {
        if (isClear)
        {
            Report(ShowSuccess, GetStarCnt(), _remaindBlockCnt, _missDecreasedTime);
            return;
        }
        CollectingEventCounter.ResetCollectingCount();
        var stars = czNoMatch ? 0 : GetStarCnt();
        Report(czNoMatch ? ShowFailCzNoMatch : ShowFailCzTimeOut, stars, _map.stageBlockList.Count, _missDecreasedTime);
    }

    public int SetLastBonusBlockCnt() => (int)MathF.Ceiling(SecondsLeft);

    public Vector3[] GetLastBonusBlockPos(int count) => _map.GetBonusBlockPos(count);

    public Block?[] CreateBonusBlock() => _map.CreateBonusBlock(SetLastBonusBlockCnt());

    public void DestroyAllBlocks()
    {
        foreach (var tile in _map.Tiles.ToList())
            ClearBlock(tile, 0, isSkipFx: true, clearCollectionPae: true);
    }

    void CheckClearSoon() => _mono.DelayCall(CheckDelay, () => CheckClear(false));

    void CheckClearOnResume()
    {
        if (!IsPlaying || bPauseTime)
            return;
        // An armed hammer is the way out that the player has just chosen.
        if (isToyHammerMode)
            Advance();
        else
            CheckClear(false);
    }

    /// <summary>Recounts, sweeps walls, deals the next step or declares success. False when play simply goes on.</summary>
    bool Advance()
    {
        if (!_map.HasStage || gameState == STATE.SUCCESS)
            return true;
        if (bPauseTime)
        {
            _map.IsFindAvailableMatchBlock();
            return true;
        }

        _map.SwipeWallBlock(Map.GetMapLayerCount(_map.mapDisplayData) - 1, WallFadeSeconds);
        if (_map.IsStepDue)
        {
            // A step replaces the tiles that a running effect still holds on to.
            if (IsEffectRunning)
            {
                _map.SetBlockState();
                return true;
            }
            if (TryDealNextStep())
                return true;
        }

        if (!AreAllBossesDown && !IsMissionDone(hasMove: _map.IsFindAvailableMatchBlock() is not null))
            return false;
        SetStateSuccess();
        return true;
    }

    bool TryDealNextStep()
    {
        if (!_map.CreateBlocks(isInit: false))
            return false;
        ReJumpBossAll();
        _mono.createBlocks = true;
        _mono.DelayCall(LayerStepSeconds, OnCreateDummyEnd);
        return true;
    }

    bool IsMissionDone(bool hasMove) => missionType switch
    {
        EMissionType.NONE => false,
        EMissionType.BOSS => _map.GetBossAttackBlock() == 0,
        EMissionType.DESTROY_ALL or EMissionType.INFINITY_TIME or EMissionType.TIME_ATTACK_10 =>
            _map.RefreshNormalBlockCount() == 0 || (!hasMove && _map.clickableBlockKeyList.Count == 0),
        _ => missionCounter >= missionValue,
    };

    void Report(Event_StageResult? listener, int stars, int tilesLeft, float decTime) => listener?.Invoke(
        stars, [.. comboHistroy], comboHammerCnt, matchCount, tilesLeft, playTimer, playLimitTime, originPlayTime, decTime);
}
