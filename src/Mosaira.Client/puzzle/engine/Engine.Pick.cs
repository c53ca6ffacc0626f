/*
 * Turns a tap on a tile into a selection, a switch, a refusal, a mistake or a match.
 * CheckBlockMatch filters the tap, then Pick stores the tile in curSelectedBlock and compares it
 * with prvSelectedBlock. Plain tiles are paired by type and special ones go through TryUseSpecial;
 * when neither applies, the new tile takes over the selection. MatchBlock reads both selection
 * properties, so they must be set before it is called, and it empties them afterwards.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.ServerStatic;
using Mosaira.Client.Shop;
using static Mosaira.Client.InGame.Config;
using static Mosaira.Client.InGame.Config.SPECIAL_ID;

namespace Mosaira.Client.Puzzle;

// What a pick does: select, switch, refuse, count a mistake, or match.
public sealed partial class Engine
{
    /// <summary>The selected tile, the first of a pair.</summary>
    public Block? prvSelectedBlock { get; set; }

    /// <summary>The second tile, while its pick is being decided.</summary>
    public Block? curSelectedBlock { get; set; }

    /// <summary>
    /// Neither RevertSelect nor a switch clears this, so it can name a tile that is no longer
    /// selected or has left the board.
    /// </summary>
    public Block? lastSelectedBlock { get; private set; }

    /// <summary>A balloon or magnet waits for its target; tiles that are not free lose their shade meanwhile.</summary>
    public bool itemMode { get; set; }

    /// <param name="discardPause">Pick even while time is paused, as a tutorial does.</param>
    public void CheckBlockMatch(Block? tile, bool discardPause)
    {
        // A tile on its way out can be neither picked nor paired, and while the selected one is
        // leaving no new pick is taken.
        if (gameState == STATE.FAIL || tile is null || tile.IsLeaving || prvSelectedBlock is { IsLeaving: true }
            || (bPauseTime && !discardPause))
            return;
        if (tile == prvSelectedBlock)
        {
            PickAgain(tile);
            return;
        }
        // The order matters: the first refusal ends the chain, so a tap gets one answer. The armed
        // tile is asked before the kind, so a hammer aimed at a wall reports HammerNeedsRock.
        if (RefusedByToyHammer(tile) || RefusedByArmedTile(tile) || RefusedByKind(tile.specialBlockId))
            return;
        if (prvSelectedBlock is not null && Map.IsAvailableNonClickableBlock(tile))
        {
            // The selection is dropped before the tap is judged again. With prvSelectedBlock now
            // null this branch cannot be taken twice, so the recursion goes one level deep.
            RevertSelect(false);
            CheckBlockMatch(tile, discardPause: false);
            return;
        }

        GreetPick(tile.specialBlockId);
        if (isToyHammerMode ? SelectToyHammerPartner(tile) : CanReach(tile))
            Pick(tile);
    }

    /// <summary>The second tile becomes the selection.</summary>
    public void SwitchSelctedBlock()
    {
        // Needs both tiles. With A selected and B just picked, A goes back to clickable, B becomes
        // prvSelectedBlock and curSelectedBlock is emptied for the next pick.
        if (prvSelectedBlock is not { } old || curSelectedBlock is not { } next)
            return;
        old.SetState(Block.STATE.CLICKABLE);
        if (old.IsFaceDown)
            _mono.ShowSecretEffect(old, BlockEffectSecret.STATE.Close);
        next.SetState(Block.STATE.SELECTED, isSkipItween: next.IsFaceDown);
        (prvSelectedBlock, curSelectedBlock) = (next, null);
        if (next.IsFaceDown)
            _mono.ShowSecretEffect(next, BlockEffectSecret.STATE.Open);
    }

    /// <summary>
    /// SetStateSuccess, which a clear check can reach, passes false, so that the check does not
    /// start again inside itself.
    /// </summary>
    public void RevertSelect(bool bCheckClear)
    {
        HideSpecialBlockEffect(prvSelectedBlock?.specialBlockId ?? NONE);
        // Holds screens out an empty slot and a tile no longer on the board, so a removed tile
        // keeps its state.
        foreach (var tile in new[] { prvSelectedBlock, curSelectedBlock }.Where(_map.Holds))
            tile!.SetState(Block.STATE.CLICKABLE);
        prvSelectedBlock = curSelectedBlock = null;
        if (bCheckClear)
            CheckClear(false);
    }

    static void Sound(ESoundID sound) => SoundManager.PlaySoundOneshot(sound);

    static void PlaySelectSound(Block tile)
    {
        if (!tile.IsFaceDown)
            Sound(ESoundID.tile_select);
    }

    /// <summary>Before a tile changes under the player's finger.</summary>
    void Deselect(Block tile)
    {
        if (tile == prvSelectedBlock || tile == curSelectedBlock)
            RevertSelect(false);
    }

    /// <summary>A recount draws every tile as unselected.</summary>
    void ShowSelectionAgain()
    {
        // A clear check that ended in success has already emptied the selection, so nothing is
        // redrawn then.
        if (_map.Holds(prvSelectedBlock))
            prvSelectedBlock.SetState(Block.STATE.SELECTED, isSkipItween: true);
    }

    /// <summary>
    /// A second tap leaves a plain or inked tile selected, puts any other special tile down, and
    /// does nothing to a special tile that is face down.
    /// </summary>
    void PickAgain(Block tile)
    {
        if (tile.specialBlockId is NONE or INK_1)
        {
            tile.SetState(Block.STATE.SELECTED);
        }
        else if (!tile.IsFaceDown)
        {
            SoundManager.StopLoopSound();
            RevertSelect(false);
        }
    }

    /// <summary>
    /// Returns true in every case, so that a switch arm can give the feedback and refuse in one
    /// expression.
    /// </summary>
    bool Refuse(Indicator? reason = null, ESoundID sound = ESoundID.tile_enable)
    {
        Sound(sound);
        if (reason is { } code)
            Indicate(code);
        return true;
    }

    /// <summary>
    /// A selected hammer passes only a rock and a selected bomb only a clickable kind. Any other
    /// selection refuses nothing here.
    /// </summary>
    bool RefusedByArmedTile(Block tile) => prvSelectedBlock?.specialBlockId switch
    {
        HAMMER when tile.specialBlockId != ROCK => Refuse(Indicator.HammerNeedsRock),
        BOMB when !Map.IsClickableBlockType_BySpecialBlock(tile.specialBlockId) => Refuse(Indicator.BombCannotTake),
        _ => false,
    };

    /// <summary>
    /// Kinds that map straight to true ignore the tap without sound or notice. A rock under a
    /// selected hammer and ice under the toy hammer fail their conditions and fall through to
    /// false, so the pick goes on.
    /// </summary>
    bool RefusedByKind(SPECIAL_ID kind) => kind switch
    {
        WALL or WOOD => Refuse(),
        ROCK when prvSelectedBlock?.specialBlockId != HAMMER => Refuse(Indicator.RockNeedsHammer),
        ICE or FROST when !isToyHammerMode => Refuse(sound: ESoundID.tile_icecube_enable),
        LOCK_A or LOCK_B or LOCK_C => Refuse(Indicator.Locked),
        GRAVEL => Refuse(Indicator.Gravel),
        SIGNAL_R => Refuse(Indicator.RedSignal),
        MISSION_FIND_TOBBLE or TOBBLE_SIZE_CHECK or WOOD_CRACK or GRAVEL_CRACK or FROST_CRACK => true,
        BOMB_CRACK or BOMB_CRACK_TO_INK or PIECE_PAE_CHANGE => true,
        _ => false,
    };

    void GreetPick(SPECIAL_ID kind)
    {
        if (kind is INK_1 or SIGNAL_Y or SIGNAL_G)
            Sound(ESoundID.tile_select);
        if (!Map.IsKey(kind))
            return;
        // Read before the new tile is stored, so it is still the earlier selection: a second key
        // of the same kind gets the second key sound, and any other case the first.
        var selectedKind = prvSelectedBlock?.specialBlockId ?? NONE;
        Sound(selectedKind == kind ? ESoundID.tile_key_select2 : ESoundID.tile_key_select1);
        HideSpecialBlockEffect(selectedKind);
    }

    /// <summary>Counts a mistake where it cannot.</summary>
    bool CanReach(Block tile)
    {
        // A tile that is not free can still be reached when the selected tile passes
        // IsAvailableNonClickableBlock.
        if (tile.IsFree || Map.IsAvailableNonClickableBlock(prvSelectedBlock))
            return true;
        ShowSelectFailNoti();
        tile.ShowMistakeEffect();
        AffectMistake();
        return false;
    }

    void Pick(Block tile)
    {
        // Set before anything is decided, since the matching and switching below read the second
        // tile from here.
        curSelectedBlock = lastSelectedBlock = tile;
        tile.SetState(Block.STATE.SELECTED, prvSelectedBlock, isSkipItween: tile.IsFaceDown);
        // A tile that could be reached ends the run of mistakes, even if it matches nothing.
        _mistakeCombo = 0;
        if (UsedUpAlone(tile))
            return;

        _mono.ShowSpecialBlockEffect(tile);
        if (itemMode)
            _map.RefreshBlocks();
        if (prvSelectedBlock is not { } selected)
        {
            (prvSelectedBlock, curSelectedBlock) = (tile, null);
            PlaySelectSound(tile);
        }
        else if (!(selected.IsPlain || isToyHammerMode ? TryMatchByType(selected, tile) : TryUseSpecial(selected.specialBlockId, tile)))
        {
            // No match and no use: the earlier tile is released and the new one becomes the first
            // of the next pair.
            PlaySelectSound(tile);
            HideSpecialBlockEffect(tile.specialBlockId);
            SwitchSelctedBlock();
        }
    }

    /// <summary>A single-use tile aimed at the wrong thing is put down; any other miss becomes a switch.</summary>
    bool TryUseSpecial(SPECIAL_ID kind, Block target)
    {
        // True means the pick is settled; false makes Pick switch the selection to the target.
        if (CheckItemBlock(kind, target))
        {
            RevertUseHint(false);
            return true;
        }
        if (!Map.IsAffectNormalBlockSpecialBlock(kind))
            return false;
        // Asks for a clear check as well, since no match follows that would bring one.
        RevertSelect(true);
        return true;
    }

    bool TryMatchByType(Block selected, Block tile)
    {
        if (!BlockTypeData.Match(selected.blockTypeId, tile.blockTypeId))
            return false;
        if (tile.IsFaceDown)
        {
            // Drawn as selected at once, without the tween, because the match below removes the
            // tile straight away.
            tile.SetState(Block.STATE.SELECTED, isSkipItween: true);
            PlayMatchSound();
        }
        else if (isToyHammerMode)
        {
            TrackBlockMatch(null, null, CItem.ITEM_HAMMER);
        }
        else
        {
            TrackBlockMatch(selected, tile, null);
            PlayMatchSound();
        }
        // Takes the pair from the selection properties, not from this method's parameters.
        MatchBlock(0, isComboFreeHammer);
        return true;
    }
}
