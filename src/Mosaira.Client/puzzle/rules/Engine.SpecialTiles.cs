/*
 * Decides whether the selected special tile may act on the second tile picked, and starts what
 * follows. CheckItemBlock tests the target's kind, then Fits, and on success goes to UseOnTarget
 * for a tile aimed at a single target or to PlaySpecialPair for two tiles that go together.
 * Effects receive callbacks such as OnEndBombEffect, which make the later board changes.
 * UsedUpAlone sets off a balloon, magnet or bomb that has no target left. The selection in
 * prvSelectedBlock and the animation flags are shared with the rest of the engine.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.ServerStatic;
using static Mosaira.Client.InGame.Config;
using static Mosaira.Client.InGame.Config.SPECIAL_ID;

namespace Mosaira.Client.Puzzle;

// What a selected special tile does with the second tile picked. Most start an effect, whose end finishes the rule.
public sealed partial class Engine
{
    /// <summary>A face-down second tile is left this long to be seen.</summary>
    const float RevealSeconds = 0.25f;

    /// <summary>
    /// Stands where a shuffle passes its item name to TrackBlockMatch, and so marks the entry as a
    /// coin match.
    /// </summary>
    const string CoinUndoEntry = "coin";

    /// <summary>While one of these three runs, a match leaves the clear check to the effect's end.</summary>
    public bool _isKeyAnimation { get; private set; }

    public bool _isBombAnimation { get; private set; }
    public bool _isBossAttackAnimation { get; set; }

    /// <summary>Uses the selected tile on a target; false when the target does not fit.</summary>
    /// <remarks>A balloon, magnet, bomb, hammer or key that misses has its armed look withdrawn; other kinds leave that to the pick.</remarks>
    public bool CheckItemBlock(SPECIAL_ID prvBlockSpType, Block targetBlock)
    {
        if (prvSelectedBlock is not { } first)
            return false;
        // This first test concerns balloon, magnet and bomb alone; the other kinds are judged by
        // Fits.
        if (Map.IsAffectNormalBlockSpecialBlock(prvBlockSpType) && !Map.IsClickableBlockType_BySpecialBlock(targetBlock.specialBlockId))
        {
            if (prvBlockSpType == MAGNETIC && targetBlock.specialBlockId is MISSON_BLOCK or ELECTRIC_BLOCK)
                Indicate(Indicator.MagnetCannotPull);
            HideSpecialBlockEffect(prvBlockSpType);
            return false;
        }
        if (prvBlockSpType is ITEM_ACTIVE_1 or ITEM_ACTIVE_2 or ITEM_ACTIVE_3)
            QlmDebug.Log(HelperPairLog(prvBlockSpType));
        if (!Fits(first, prvBlockSpType, targetBlock))
        {
            if (prvBlockSpType == MAGNETIC)
                Indicate(Indicator.MagnetCannotPull);
            // Balloon and bomb are absent because Fits accepts any target for them; they can be
            // refused only above.
            if (prvBlockSpType is MAGNETIC or HAMMER || Map.IsKey(prvBlockSpType))
                HideSpecialBlockEffect(prvBlockSpType);
            if (prvBlockSpType == HAMMER)
                Indicate(Indicator.HammerNeedsRock);
            return false;
        }

        // UseOnTarget acts on balloon, magnet, hammer and bomb and has no default, so another kind
        // sent there would do nothing.
        if (Map.IsAvailableNonClickableBlock(first))
            UseOnTarget(first, targetBlock);
        else
            PlaySpecialPair(prvBlockSpType, first, targetBlock);
        // True means that the use has begun; its effect may still be running.
        return true;
    }

    /// <summary>Whether a balloon, magnet or bomb has anything to act on.</summary>
    public bool CanUseSpecialBlock(SPECIAL_ID kind) =>
        Map.IsAffectNormalBlockSpecialBlock(kind) && CanReachAny(Map.IsClickableBlockType_BySpecialBlock);

    /// <summary>Withdraws the armed look of a selected tile.</summary>
    public void HideSpecialBlockEffect(SPECIAL_ID kind)
    {
        if (kind == NONE)
            return;
        // Lowered for every kind but NONE, even for those that have no armed effect to clear.
        itemMode = false;
        switch (kind)
        {
            case BALLOON:
                _mono.ClearBallonEffect();
                break;
            case MAGNETIC:
                _mono.ClearMagnetEffect();
                break;
            case HAMMER:
                _mono.ClearHammerEffect();
                break;
            case BOMB:
                _mono.ClearBombEffect();
                break;
            // Keys end here: nothing of theirs is cleared from the host, and the board needs no
            // redraw.
            default:
                return;
        }
        _map.RefreshBlocks();
    }

    /// <summary>
    /// Question tiles and yellow or green signals go by type or family, so a question tile of type
    /// 5 fits a plain tile of type 5. Kinds without a line of their own, a red signal among them,
    /// need a second tile of the same kind. Balloon and bomb accept anything because CheckItemBlock
    /// has already tested the target's kind.
    /// </summary>
    static bool Fits(Block first, SPECIAL_ID kind, Block target) => kind switch
    {
        BALLOON or BOMB => true,
        MAGNETIC => Map.IsShuffleable(target.specialBlockId),
        HAMMER => target.specialBlockId == ROCK,
        QEUSTION or SIGNAL_Y or SIGNAL_G => BlockTypeData.Match(first.blockTypeId, target.blockTypeId),
        _ => target.specialBlockId == kind,
    };

    /// <summary>
    /// A suitable kind is not enough: the map must also be able to aim at that very tile.
    /// </summary>
    bool CanReachAny(Func<SPECIAL_ID, bool> isTarget) => _map.Tiles.Any(tile => isTarget(tile.specialBlockId) && _map.CanAimAt(tile));

    /// <summary>A single-use tile with nothing to act on must still be able to leave the board.</summary>
    bool UsedUpAlone(Block tile)
    {
        var kind = tile.specialBlockId;
        // False leaves the pick to the caller: the tile is of another kind, still has a target, or
        // the host is busy with an animation.
        if (!Map.IsAffectNormalBlockSpecialBlock(kind) || CanUseSpecialBlock(kind) || _mono.isPaeAnimationPlaying())
            return false;
        RevertUseHint(false);
        switch (kind)
        {
            case BOMB:
                _mono.CreateBombEffect(tile);
                // The blast holds the bomb alone, so OnEndBombEffect clears it like any other hit.
                _mono.ShowBombEndEffect([tile], OnEndBombEffect);
                break;
            case BALLOON:
                _mono.CreateBallonEffect(tile);
                _mono.ShowBalloonEndEffect(tile, OnEndBallonEffectDestroy);
                break;
            case MAGNETIC:
                _mono.CreateMagnetEffect(tile);
                // In ordinary use the magnet is the selected tile when its end effect starts; here
                // it has to be both that and the target.
                prvSelectedBlock = tile;
                _mono.ShowMagnetEndEffect(tile, OnEndMagnetEffectDestroy);
                break;
        }
        return true;
    }

    void UseOnTarget(Block first, Block target)
    {
        switch (first.specialBlockId)
        {
            case BALLOON:
                // The balloon is spent at once, while its target stays and is lifted when the
                // effect lands.
                ClearBlock(first, 0, isSkipFx: false, clearCollectionPae: true);
                _mono.ShowBalloonEndEffect(target, OnEndBallonEffect);
                break;
            case MAGNETIC:
                // The magnet is not cleared here, since OnEndMagnetEffect has yet to move it. The
                // effect starts while the target is still whole; the target goes half a second
                // later.
                _mono.ShowMagnetEndEffect(target, OnEndMagnetEffect);
                ClearBlock(target, MagnetPullSeconds, isSkipFx: true, clearCollectionPae: false);
                break;
            case HAMMER:
                QlmDebug.Log($"target Block : {target.Node.Name}");
                ClearBlock(first, 0, isSkipFx: false, clearCollectionPae: true);
                _mono.ShowHammerEndEffect(target, OnEndHammerEffect);
                break;
            case BOMB:
                ClearBlock(first, 0, isSkipFx: true, clearCollectionPae: true);
                // Raised before the effect starts, so that the callback's lowering of it comes
                // last however soon the effect ends.
                _isBombAnimation = true;
                _mono.ShowBombEndEffect(_map.RemoveBlockCzBomb(target), OnEndBombEffect);
                break;
        }
    }

    void PlaySpecialPair(SPECIAL_ID kind, Block first, Block second)
    {
        switch (kind)
        {
            // A second tile lying face up falls through to the last case, which matches without
            // the wait.
            case QEUSTION or SIGNAL_Y or SIGNAL_G when second.IsFaceDown:
                Sound(ESoundID.tile_secret_select);
                MatchWithSound(RevealSeconds);
                break;
            case KEY_A or KEY_B or KEY_C:
                OpenLocks(kind);
                break;
            case INK_1:
                // The surroundings are looked up from the cells of both tiles, so the splash comes
                // before the match removes them.
                Splash([first, second], delay: 0);
                MatchBlock(0, false);
                break;
            case ITEM_ACTIVE_1 or ITEM_ACTIVE_2 or ITEM_ACTIVE_3:
                UseHelperPair(kind);
                break;
            case COIN or CASH or HEART:
                TakeReward(kind, first, second);
                break;
            case BOSS_ATTACK:
                // Must be up before the match, which looks at it when deciding on the clear check.
                _isBossAttackAnimation = true;
                MatchWithSound();
                break;
            case MISSION_PIECE_BLOCK_1 or MISSION_PIECE_BLOCK_2:
                // The last argument is the stage counted from zero: 0 for the first piece, 1 for
                // the second. Only the first tile is cleared; the second stays and becomes the
                // next stage in OnEndPieceEffect.
                _mono.ShowMissionPieceEndEffect(first.Node.Position, second, OnEndPieceEffect, kind - MISSION_PIECE_BLOCK_1);
                PlayMatchSound();
                ClearBlock(first, 0, isSkipFx: false, clearCollectionPae: true);
                // MatchBlock is not called for pieces, so the selection is dropped by hand;
                // otherwise the next pick would meet a cleared tile.
                prvSelectedBlock = curSelectedBlock = null;
                break;
            case ELECTRIC_BLOCK:
                PlaySoundEffect_MatchBlock_Normal(0.1f, bAnimalSound: false, bForceSound: true);
                MatchBlock(0, false);
                break;
            case QEUSTION or SIGNAL_Y or SIGNAL_G or MISSON_BLOCK or MISSION_PIECE_BLOCK_3:
                MatchWithSound();
                break;
        }
    }

    void MatchWithSound(float delay = 0)
    {
        // Sound and match share one delay, so they stay together when a face-down tile is being
        // shown.
        PlayMatchSound(delay);
        MatchBlock(delay, false);
    }

    // Keys without a lock are a plain pair: no effect would come to end the wait.
    void OpenLocks(SPECIAL_ID key)
    {
        var locks = _map.DestroyAllLock(key);
        if (locks.Length > 0)
        {
            // Set before both the effect and the match: the match would otherwise run its own
            // clear check with the locks still on the board.
            _isKeyAnimation = true;
            _mono.ShowKeyEffect(locks, key, OnEndKeyEffect);
        }
        MatchBlock(0, false);
    }

    /// <summary>
    /// The dictionary is built at once, pairing each ink tile with what the map picks around it;
    /// the same ink tile given twice would throw. OnEndInkEffect turns the tiles over later and
    /// checks each again.
    /// </summary>
    void Splash(IEnumerable<Block> inkTiles, float delay) =>
        _mono.ShowInkEffect(inkTiles.ToDictionary(ink => ink, _map.ChangeArroundBlockToQeustion), OnEndInkEffect, delay);

    void UseHelperPair(SPECIAL_ID kind)
    {
        if (kind == ITEM_ACTIVE_2)
            Sound(ESoundID.item_tornado);
        // The pair is matched first, so that the hint search or the shuffle does not take its two
        // tiles for tiles in play.
        MatchWithSound();
        switch (kind)
        {
            case ITEM_ACTIVE_1:
                ShowHintBlocks(false);
                break;
            case ITEM_ACTIVE_2:
                // With both arguments false the shuffle starts without an offer and enters the
                // undo history as a tornado.
                DoShuffle(isFree: false, noMatchByShuffle: false);
                break;
            case ITEM_ACTIVE_3:
                SetBlocksSpeedForkMode(isFromPopup: false);
                ShowToyHammerReady();
                break;
        }
    }

    /// <summary>
    /// The last arm stands for ITEM_ACTIVE_3, as CheckItemBlock asks for this text with the three
    /// helper kinds only.
    /// </summary>
    static string HelperPairLog(SPECIAL_ID kind) =>
        kind switch { ITEM_ACTIVE_1 => "힌트 짝패 제거", ITEM_ACTIVE_2 => "셔플 회오리 짝패 제거", _ => "뿅망치 짝패 제거" };

    void TakeReward(SPECIAL_ID kind, Block first, Block second)
    {
        // HEART is the default arm; PlaySpecialPair sends no kinds here but coin, cash and heart.
        var burst = kind switch { COIN => BlockEffect.Type.COIN, CASH => BlockEffect.Type.CASH, _ => BlockEffect.Type.HEART };
        _mono.ShowOneShotBlockEffect(first, second.Node.Position + BurstOffset, burst);
        Sound(kind == HEART ? ESoundID.tile_heart_match : ESoundID.tile_coin_match);
        // Before the match: one that clears the stage reports the result at once, and a coin counted later would be missing from it.
        if (kind == COIN)
        {
            TrackBlockMatch(null, null, CoinUndoEntry);
            IncreaseCoinValue?.Invoke();
        }
        MatchBlock(0, false);
    }
}
