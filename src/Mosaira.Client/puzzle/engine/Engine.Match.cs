using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Runtime;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

// How a matched pair, or any single tile, leaves the board.
public sealed partial class Engine
{
    /// <summary>A removed tile stays in sight this long, under its match effect.</summary>
    const float LingerSeconds = 0.2f;

    public int matchCount { get; private set; }

    /// <summary>The matches of the present run; the player is shown one less.</summary>
    public int comboCnt { get; set; }

    /// <summary>The finished runs of more than two matches, each as the player was shown it.</summary>
    public List<int> comboHistroy { get; } = [];

    /// <summary>Plays the two selected tiles as a pair.</summary>
    public void MatchBlock(float delayTime, bool isComboHammer)
    {
        if (prvSelectedBlock is not { IsLeaving: false } first || curSelectedBlock is not { IsLeaving: false } second || first == second)
        {
            QlmDebug.Log("MatchBlock: the selection is not a pair");
            return;
        }
        CollectBlock?.Invoke(first.blockTypeId);
        CollectBlock?.Invoke(second.blockTypeId);
        MatchedBlock(first, second, delayTime);

        RevertUseHint(false);
        _mono.StartComboTimer(isComboHammer);
        _mono.StartHintTimer(isUsedHelperItem ? ShowHintAnimation : ShowNoneClickableBlock);
        prvSelectedBlock = curSelectedBlock = null;
    }

    /// <param name="clearCollectionPae">False for a tile whose marks live on elsewhere, as when a magnet pulls it: its event mark
    /// and its mission count go with its contents, and counting them here as well would count them twice.</param>
    public void ClearBlock(Block? blck, float delayReturnTime, bool isSkipFx, bool clearCollectionPae)
    {
        if (!_map.Holds(blck))
            return;
        if (clearCollectionPae)
        {
            CollectEventMark(blck);
            CountMissionTile(blck);
        }
        if (missionType == EMissionType.FIND_TOBBLE)
            CountUncoveredTobbles(blck);
        if (!isSkipFx)
            ShowMatchEffect(blck, blck.Node.Position, delayReturnTime);
        if (CountsRemovedTiles)
            ReportMissionCount();

        blck.SetSpecialTypeNone();
        blck.SetState(Block.STATE.MATCHED);
        CheckSpecialBlockEffectAroundBlock(blck);
        _map.RemoveBlocks(blck);
        blck.ReturnToPool(delayReturnTime + LingerSeconds);
    }

    /// <summary>Within a combo run the combo's own effects carry the sound.</summary>
    public void PlaySoundEffect_MatchBlock_Normal(float delayTime, bool bAnimalSound, bool bForceSound)
    {
        if (bForceSound || comboCnt == 0)
            _mono.PlaySoundBlockMatchSound_Normal(delayTime, bAnimalSound);
    }

    void PlayMatchSound(float delay = 0) => PlaySoundEffect_MatchBlock_Normal(delay, bAnimalSound: false, bForceSound: false);

    void MatchedBlock(Block first, Block second, float delay)
    {
        first.SetState(Block.STATE.MATCHED);
        second.SetState(Block.STATE.MATCHED);
        var byToyHammer = isToyHammerMode;
        if (byToyHammer)
            MatchedBlockCzToyHammer(first, second);
        else
            RaiseCombo();
        AttackBoss();
        if (missionType == EMissionType.TIME_ATTACK_10)
            AddTimeTime_AttackMission();

        foreach (var tile in (Block[])[second, first])
            ClearBlock(tile, byToyHammer ? ToyHammerStrikeSeconds : delay, isSkipFx: false, clearCollectionPae: true);
        var hasComboHammer = !byToyHammer && TryGrantComboHammer();
        // Counted before the check, whose report of a clear must include this pair.
        matchCount++;
        // A key pair waits through the key flag, which is set only when there are locks to open: a pair of keys
        // without one has no effect whose end would look at the board again.
        if (!_isKeyAnimation && !_isBossAttackAnimation && !_isBombAnimation)
            CheckClear(hasComboHammer);
    }

    void RaiseCombo()
    {
        ShowComboEffect(comboCnt);
        comboCnt++;
        ChangeSignal();
        if (comboCnt > 1)
            InGameUI.Instance.Alive()?.ShowComboEffectAnimation(comboCnt - 1);
    }

    void CountMissionTile(Block tile)
    {
        var counts = missionType switch
        {
            EMissionType.COLLECT_TIE_BLOCK => tile.hasTie,
            EMissionType.MISSION_BLOCK => tile.specialBlockId == SPECIAL_ID.MISSON_BLOCK,
            EMissionType.ELECTRIC_CHARGE => tile.specialBlockId == SPECIAL_ID.ELECTRIC_BLOCK,
            EMissionType.COLLECT_PIECE_PAE => tile.specialBlockId == SPECIAL_ID.MISSION_PIECE_BLOCK_3,
            _ => false,
        };
        if (!counts)
            return;
        missionCounter++;
        if (missionType == EMissionType.ELECTRIC_CHARGE)
            _mono.ShowElectricGetMoveFX(tile, missionType, tile != curSelectedBlock);
        else
            _mono.ShowMissionGetMoveFX(tile, missionType);
    }

    void ShowMatchEffect(Block tile, Vector3 at, float delay)
    {
        switch (tile.specialBlockId, tile.blockTypeId)
        {
            case (SPECIAL_ID.LAST_BLOCK, _):
                _mono.ShowBlockBonusMatchEffect(at, delay);
                break;
            case (SPECIAL_ID.ELECTRIC_BLOCK, _):
                _mono.ShowElectricBlockMatchEffect(at, delay);
                break;
            case (_, >= SEASON_PAE_SPRING and <= SEASON_PAE_WINTER):
                _mono.ShowSeasonPaeMatchEffect(FamilyEffectName(tile.blockTypeId), at, delay);
                break;
            case (_, >= CARD_PAE_J and <= CARD_PAE_A):
                _mono.ShowCardPaeMatchEffect(FamilyEffectName(tile.blockTypeId), at, delay);
                break;
            case (_, COLLECTING_EVENT_BLOCK_TYPE):
                _mono.ShowCollectionMatchEffect(at, delay);
                _mono.ShowBlockMatchEffect(at, delay);
                break;
            case (not SPECIAL_ID.INK_1, _):
                _mono.ShowBlockMatchEffect(at, delay);
                break;
        }
    }

    static string FamilyEffectName(int type) =>
        ((string[])["spring", "summer", "fall", "winter", "J", "Q", "K", "A"])[type - SEASON_PAE_SPRING];
}
