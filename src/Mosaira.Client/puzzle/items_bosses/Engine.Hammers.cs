using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

// The toy hammer, which takes any uncovered tile and its partner; its offer on a stuck board; and the hammer tile's targets.
public sealed partial class Engine
{
    const float ToyHammerStrikeSeconds = 0.3f;
    const float ToyHammerSoundDelay = 0.35f;
    const float ComboHammerSoundDelay = 0.15f;
    const int CombosPerHammer = 5;
    const int FirstAnimalType = 35, LastAnimalType = 40;

    List<Block> _rockList = [];

    public delegate void HammerPopupOpenDelegate(bool isShuffle);

    /// <summary>The next pick is the toy hammer's target. The HUD sets this as it shows the hammer.</summary>
    public bool isToyHammerMode { get; set; }

    public bool hammerIsFromPopup { get; private set; }

    /// <summary>The armed hammer was earned by a combo.</summary>
    public bool isComboFreeHammer { get; private set; }

    public int comboHammerCnt { get; private set; }

    public void SetBlocksSpeedForkMode(bool isFromPopup)
    {
        hammerIsFromPopup = isFromPopup;
        RevertSelect(false);
        QlmDebug.Log("SetBlocksSpeedForkMode");
    }

    public void RevertBlockSpeedForkMode() => bPauseTime = isToyHammerMode = hammerIsFromPopup = isComboFreeHammer = false;

    public void OnToyHammerEnd() => bPauseTime = false;

    public bool CanUseSpeedHammer() => CanReachAny(Map.IsToyHammerTarget);

    public void ShowHammerTarget()
    {
        _rockList = [.. _map.TilesOf(SPECIAL_ID.ROCK).Where(rock => rock.IsUncovered)];
        _rockList.ForEach(rock => rock.ShowHammerTarget());
    }

    public void HideHammerTarget() => _rockList.ForEach(rock => rock.HideHammerTarget());

    /// <summary>Offers the hammer if the board has no move; true when it did.</summary>
    public bool CheckHammerUse()
    {
        if (!IsPlaying)
            return false;
        if (IsEffectRunning)
        {
            _mono.WaitForKeyAnimation();
            return false;
        }
        if (_map.pairCnt > 0)
            return false;
        bPauseTime = true;
        ShowPopupUseItemHammer?.Invoke();
        return true;
    }

    public void ShowPopupUseItemHammerForEffect(HammerPopupOpenDelegate? open) => _mono.ShowPopupUseItemHammerForEffect(open);

    /// <summary>The tiles to mark as stuck: the topmost one that could move, and its twin on that layer if there is one.</summary>
    public List<Block> GetUnmatchedBlocksForHammerEffect()
    {
        var tiles = _map.Tiles.Where(tile => Map.IsShuffleable(tile.specialBlockId)).ToList();
        var top = tiles.MaxBy(tile => tile.posRank);
        return [.. tiles.Where(tile => tile.posRank == top!.posRank && tile.blockTypeId == top.blockTypeId).Take(2)];
    }

    /// <param name="isUse">Let the marks fade rather than vanish.</param>
    public void clearHammerGuideEffect(bool isUse) => _mono.Alive()?.clearHammerGuideEffect(isUse);

    /// <summary>A bought hammer stays armed after a wrong target; one earned by a combo is lost.</summary>
    bool RefusedByToyHammer(Block tile)
    {
        if (!isToyHammerMode || Map.IsToyHammerTarget(tile.specialBlockId) || (Map.IsReward(tile.specialBlockId) && !isComboFreeHammer))
            return false;
        // A bought hammer waits for a better target; the free one is gone.
        Refuse(Indicator.ToyHammerCannotStrike, ESoundID.combo_hammer_cancel);
        if (isComboFreeHammer)
        {
            _mono.StartComboTimer(isComboHammer: true);
            RevertBlockSpeedForkMode();
            HideToyHammerReady();
            CheckClear(false);
        }
        return true;
    }

    bool SelectToyHammerPartner(Block tile)
    {
        if (_map.GetRandomBlockWithMatched(tile) is not { } partner)
        {
            // The hammer stays armed for another tap.
            QlmDebug.LogWarning("클릭 불가능한 패를 선택한 경후 이후 로직을 패스해야 한다");
            RevertSelect(true);
            return false;
        }
        prvSelectedBlock = partner.SetState(Block.STATE.SELECTED);
        if (tile.specialBlockId == SPECIAL_ID.INK_1 && partner.specialBlockId == SPECIAL_ID.INK_1)
            Splash([partner, tile], ToyHammerStrikeSeconds);
        return true;
    }

    void MatchedBlockCzToyHammer(Block partner, Block tapped)
    {
        var isAnimal = tapped.blockTypeId is >= FirstAnimalType and <= LastAnimalType;
        PlaySoundEffect_MatchBlock_Normal(isComboFreeHammer ? ComboHammerSoundDelay : ToyHammerSoundDelay, isAnimal, bForceSound: true);
        ShowToyHammerShot(partner.Node.Position, tapped.Node.Position);
        RevertBlockSpeedForkMode();
    }

    bool TryGrantComboHammer()
    {
        var isEarned = comboCnt > 1 && (comboCnt - 1) % CombosPerHammer == 0 && !isInfiniteMission;
        if (!isEarned || Statics.Instance.systems.Get(CSystemID.FIVE_COMBO_HAMMER_MODE, 0) != 1 || !CanUseSpeedHammer())
            return false;
        isComboFreeHammer = true;
        if (InGameUI.Instance.IsAlive())
        {
            InGameUI.Instance.ShowToyHammerReady(true);
            comboHammerCnt++;
        }
        return true;
    }
}
