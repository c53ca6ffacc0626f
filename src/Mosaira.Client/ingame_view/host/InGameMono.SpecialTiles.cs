/*
 * Arms a special tile when it is picked and plays out its effect when a target is known.
 * ShowSpecialBlockEffect chooses by the tile's id; the Create methods store an armed effect in a
 * queue, or in the single balloon field. The matching end method takes out the oldest one, gives
 * it the caller's callback and raises the shared animation flag through BeginEndEffect. With
 * nothing armed, an end method returns without passing the callback on. Keys skip the arming step,
 * and ClearBlockEffect drops all armed state at once.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.InGameView;

// The tiles that act on others: how they look while armed, and the effects that carry them out.
public sealed partial class InGameMono
{
    static readonly Vector3 HammerOffset = new(-6, -12, 0);

    // Armed effects, oldest first.
    readonly Queue<BlockEffectHammer> _hammerFxs = [];
    readonly Queue<BlockEffectMagnet> _magnetFxs = [];
    readonly Queue<BlockEffectBomb> _bombFxs = [];

    /// <summary>
    /// Null while no balloon is armed. A single field is enough because CreateBallonEffect refuses
    /// a second one.
    /// </summary>
    BlockEffectBalloon? _ballonFx;

    public void ShowSpecialBlockEffect(Block? tile)
    {
        // Reset first, so a null tile or a kind without item mode leaves it off; only the balloon
        // and magnet cases can raise it again.
        engine.itemMode = false;
        switch (tile?.specialBlockId)
        {
            case SPECIAL_ID.BALLOON:
                // Follows the result of the arming, so item mode is raised only by the call that
                // really armed a balloon.
                engine.itemMode = CreateBallonEffect(tile);
                break;
            case SPECIAL_ID.QEUSTION or SPECIAL_ID.SIGNAL_Y:
                Play(ESoundID.tile_secret_select);
                ShowSecretEffect(tile, BlockEffectSecret.STATE.Open);
                break;
            case SPECIAL_ID.MAGNETIC:
                CreateMagnetEffect(tile);
                engine.itemMode = true;
                break;
            case SPECIAL_ID.HAMMER:
                CreateHammerEffect(tile);
                break;
            case SPECIAL_ID.BOMB:
                CreateBombEffect(tile);
                break;
        }
    }

    /// <returns>False while another balloon is armed.</returns>
    public bool CreateBallonEffect(Block tile)
    {
        if (_ballonFx is not null)
            return false;
        _ballonFx = ShowOverCanvas<BlockEffectBalloon>(BlockEffect.Type.BALLOON, FaceOf(tile));
        _ballonFx.SetState(BlockEffectBalloon.STATE.Begin);
        return true;
    }

    public void CreateHammerEffect(Block tile)
    {
        Arm(_hammerFxs, BlockEffect.Type.HAMMER, tile).SetState(BlockEffectHammer.STATE.Begin);
        engine.ShowHammerTarget();
    }

    public void CreateMagnetEffect(Block tile)
    {
        Play(ESoundID.tile_magnet_select);
        Arm(_magnetFxs, BlockEffect.Type.MAGNETIC, tile).SetState(BlockEffectMagnet.STATE.Begin);
    }

    public void CreateBombEffect(Block tile)
    {
        var bomb = Arm(_bombFxs, BlockEffect.Type.BOMB, tile);
        // An armed bomb sits at the canvas's own depth, behind the other effects.
        bomb.Node.LocalPosition = bomb.Node.LocalPosition with { Z = 0 };
        bomb.SetState(BlockEffectBomb.STATE.Begin);
    }

    public void ShowBalloonEndEffect(Block target, BlockEffectBalloon.Event_EndCallback callback)
    {
        if (_ballonFx is not { } balloon)
            return;
        // Cleared before the end state starts, so another balloon can be armed while this one
        // flies, and ClearBallonEffect no longer reaches it.
        _ballonFx = null;
        balloon.Node.Position = FaceOf(target) with { Z = canvasT.Position.Z };
        balloon.SetState(BlockEffectBalloon.STATE.End, callback, target);
        BeginEndEffect(pausesTime: true);
    }

    public void ShowHammerEndEffect(Block target, BlockEffectHammer.Event_EndCallback callback)
    {
        // Runs before the queue is looked at, so the marks on the board go even when no hammer is
        // armed.
        clearHammerGuideEffect(false);
        if (!_hammerFxs.TryDequeue(out var hammer))
        {
            QlmDebug.Log("Something's wrong ~~~~~~~~~~~~~~~~~~ for EffectHammer");
            return;
        }
        engine.HideHammerTarget();
        hammer.Show(FaceOf(target) + HammerOffset);
        hammer.SetState(BlockEffectHammer.STATE.End, callback, target);
        BeginEndEffect(pausesTime: true);
        Play(ESoundID.tile_hammer_use);
    }

    public void ShowMagnetEndEffect(Block target, BlockEffectMagnet.Event_EndCallback callback)
    {
        // The selection is tested first, so a missing magnet tile leaves the armed effect in its
        // queue. The tile is kept in a local because BeginEndEffect clears the selection below.
        if (engine.prvSelectedBlock is not { } magnetTile || !_magnetFxs.TryDequeue(out var magnet))
            return;
        target.SetState(Block.STATE.MATCHED);
        magnetTile.SetState(Block.STATE.MATCHED);
        // Replaces the MATCHED state set just above for this kind of target; the magnet tile stays
        // MATCHED.
        if (target.specialBlockId == SPECIAL_ID.QEUSTION)
            target.SetState(Block.STATE.CLICKABLE);
        // The comparison is strict, so a target straight above or below the magnet tile, with the
        // same X, takes the right-hand state.
        var isLeft = target.Node.Position.X < magnetTile.Node.Position.X;
        magnet.SetState(isLeft ? BlockEffectMagnet.STATE.End_Pre_Left : BlockEffectMagnet.STATE.End_Pre_Right, callback, target,
            magnetTile);
        BeginEndEffect(pausesTime: true);
        StartRoutine(ShowMagnetMoveAni(target, magnet.m_TargetParent, canvasT.Position.Z));
    }

    public void ShowBombEndEffect(Block[]? targets, BlockEffectBomb.Event_EndCallback callback)
    {
        // Null targets leave the bomb armed, while an empty array still uses it up and hides all
        // its minis.
        if (targets is null || !_bombFxs.TryDequeue(out var bomb))
            return;
        bomb.SetState(BlockEffectBomb.STATE.End, callback, targets);
        foreach (var (index, mini) in bomb.m_TargetMinis.Index())
        {
            Play(ESoundID.tile_bomb_use);
            // Minis are paired with targets by index: with two targets, minis 0 and 1 fly and
            // those from index 2 on are switched off.
            mini.Active = index < targets.Length;
            if (mini.Active)
                ThrowBomb(mini, targets[index]);
        }
        BeginEndEffect(pausesTime: false);
    }

    /// <summary>Sends one key from the selected key tile to each lock.</summary>
    public void ShowKeyEffect(Block[]? locks, SPECIAL_ID keyId, BlockEffectKey.Event_EndCallback callback)
    {
        // No lock, or no key tile to fly from: no key would ever report, and a raised flag would hold the board for good.
        if (locks is null or [] || keyId is < SPECIAL_ID.KEY_A or > SPECIAL_ID.KEY_C || engine.prvSelectedBlock is not { } keyTile)
            return;
        foreach (var lockTile in locks)
        {
            // Relies on both enums listing the keys in the same order: KEY_B is 1 past KEY_A as an
            // id, which gives the effect type 1 past KEY_A.
            var key = ShowOverCanvas<BlockEffectKey>(BlockEffect.Type.KEY_A + (keyId - SPECIAL_ID.KEY_A), FaceOf(keyTile));
            key.m_TargetMark.LocalPosition = Vector3.Zero;
            key.SetState(BlockEffectKey.STATE.End, callback, lockTile);
            key.Node.MoveTo(FaceOf(lockTile), 0.3f);
        }
        // Set directly rather than through BeginEndEffect, so the selection stays and time is not
        // paused.
        _isPlayingAnimationEffect = true;
    }

    public void ClearBallonEffect()
    {
        _ballonFx?.Release();
        _ballonFx = null;
    }

    public void ClearHammerEffect()
    {
        engine.HideHammerTarget();
        clearHammerGuideEffect(false);
        Withdraw(_hammerFxs);
    }

    public void ClearMagnetEffect() => Withdraw(_magnetFxs);

    public void ClearBombEffect() => Withdraw(_bombFxs);

    /// <summary>Takes back whatever is armed or under way, so that nothing reports into the next stage.</summary>
    public void ClearBlockEffect()
    {
        // Only the references are dropped here. The effects themselves are released by the search
        // of the node tree below, which also finds those already taken out of a queue and still
        // playing.
        _ballonFx = null;
        _hammerFxs.Clear();
        _magnetFxs.Clear();
        _bombFxs.Clear();
        hammerEffectList.Clear();
        _breakUps = 0;
        ClearTobbleAll();
        // The HUD keeps its combo beads.
        foreach (var effect in Node.FindAll<BlockEffect>()
            .Where(effect => effect.type is not (BlockEffect.Type.NONE or BlockEffect.Type.COMBO)).ToArray())
            effect.Release();
    }

    static Vector3 FaceOf(Block tile) => tile.Node.Position + EFFECT_OFFSET;

    static void Withdraw<T>(Queue<T> armed) where T : BlockEffect
    {
        // Takes back one effect, the oldest, and does nothing on an empty queue.
        if (armed.TryDequeue(out var oldest))
            oldest.Release();
    }

    static void ThrowBomb(Node mini, Block target)
    {
        // The crack is shown as the mini is thrown, not when it lands 0.25 s later.
        if (target.specialBlockId == SPECIAL_ID.INK_1)
            target.SetSpecialTypeBombCrack_ToInk();
        else
            target.SetSpecialTypeBombCrack();
        mini.LocalPosition = new(0, 0, -70);
        mini.MoveTo(FaceOf(target), 0.25f);
    }

    static IEnumerator ShowMagnetMoveAni(Block target, Node seat, float canvasDepth)
    {
        // Both positions are read one frame after the magnet entered its end state, and then stay
        // fixed for the whole move.
        yield return null;
        Play(ESoundID.tile_magnet_use);
        var tile = target.Node;
        var (from, to) = (tile.Position, seat.Position with { Z = canvasDepth });
        // In whole units, so that the tile's picture steps cleanly rather than shimmering between pixels.
        tile.TweenValue(0, 1, 0.15f, progress => tile.Position = Vector3.Round(Vector3.Lerp(from, to, progress)));
    }

    T Arm<T>(Queue<T> armed, BlockEffect.Type kind, Block tile) where T : BlockEffect
    {
        var effect = ShowOverCanvas<T>(kind, FaceOf(tile));
        armed.Enqueue(effect);
        return effect;
    }

    /// <summary>The engine's end handlers undo both.</summary>
    void BeginEndEffect(bool pausesTime)
    {
        // An end method that needs the selected tile must read it before calling this.
        engine.prvSelectedBlock = engine.curSelectedBlock = null;
        // Or-assignment, so passing false leaves a pause that is already in force untouched.
        engine.bPauseTime |= pausesTime;
        _isPlayingAnimationEffect = true;
    }
}
