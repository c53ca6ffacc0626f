using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.InGameView;

// Tiles that turn over, turn to gold or break up, and the marks on a stuck board.
public sealed partial class InGameMono
{
    const int SignalFrames = 4;

    readonly List<BlockEffectDisableMatch> hammerEffectList = [];

    /// <summary>The frame time seen by the last one-shot burst, in seconds.</summary>
    float _prvCallTime;

    /// <summary>
    /// Groups of wood or gravel that are breaking now. A count, not a flag: two break-ups can overlap, and the first to end
    /// must not let the stuck-board check run while the other still removes tiles.
    /// </summary>
    int _breakUps;

    public delegate void OnCallBackInk(Block[] tiles);

    /// <summary>Wood or gravel is breaking.</summary>
    public bool isWoodAnimation => _breakUps > 0;

    public void ShowSecretEffect(Block tile, BlockEffectSecret.STATE state)
    {
        ShowOverCanvas<BlockEffectSecret>(BlockEffect.Type.QEUSTION, tile.Node.Position + BurstOffset)
            .SetState(state, OnEndShowSecret, tile);
        tile.m_SpriteRendererSelectMark.Enabled = false;
        tile.Node.LocalScale = new(0.2f, 1, 1);
        tile.Node.ScaleTo(1, 0.25f);
    }

    /// <summary>One sound for one tile, two for any other number; a new call plays beside one still sounding.</summary>
    public void PlaySoundChangeBlockToSecret(int count) => StartRoutine(Co_PlaySound_ChangeBlockToSecret(count));

    /// <param name="splashes">Each ink tile with the tiles around it.</param>
    public void ShowInkEffect(Dictionary<Block, Block[]>? splashes, OnCallBackInk callback, float delay)
    {
        if (splashes is { Count: > 0 })
            StartRoutine(Co_ShowInkEffect(splashes, callback, delay));
    }

    /// <param name="current">The colour that the signal leaves.</param>
    public void ShowChangeSignalEffect(SPECIAL_ID current, Block tile) => StartRoutine(Co_ChangeSignal(current, tile));

    /// <returns>The burst, unless it is delayed or the kind has none.</returns>
    public BlockEffect? ShowOneShotBlockEffect(Block? prvBlock, Vector3 position, BlockEffect.Type kind)
    {
        // Bursts asked for in one frame are staggered. The frame is known by its length, so a frame as long as the last
        // caller's also counts as the same one.
        var isSameFrame = _prvCallTime == Time.Delta;
        switch (kind)
        {
            case BlockEffect.Type.WOOD or BlockEffect.Type.GRAVEL or BlockEffect.Type.FROST:
                _prvCallTime = Time.Delta;
                DelayCall(isSameFrame ? 0.22f : 0.2f, () => Burst(position));
                return null;
            case BlockEffect.Type.COIN or BlockEffect.Type.CASH or BlockEffect.Type.HEART:
                _prvCallTime = Time.Delta;
                if (prvBlock?.Node.Position + BurstOffset is { } other)
                    DelayCall(0, () => Burst(other));
                return Burst(position);
            case BlockEffect.Type.GOLDEN_GLOVE:
                _prvCallTime = Time.Delta;
                return PlayOverCanvas(kind, "GoldenGlove", position);
            case BlockEffect.Type.ROCK:
                _prvCallTime = Time.Delta;
                var rubble = ShowOverCanvas<BlockEffect>(kind, position);
                rubble.ReturnToPool(1);
                return rubble;
            default:
                return null;
        }

        BlockEffect Burst(Vector3 at) => PlayOverCanvas(kind, "Begin", at);
    }

    public void ChangeBlockToCoin(Block[] tiles) => StartRoutine(Co_ChangeBlockToCoin(tiles));

    public void ShowWoodDestroyEffect(List<Block> tiles) => StartRoutine(Co_BreakUp(tiles, BlockEffect.Type.WOOD, ESoundID.tile_woodbox));

    public void ShowGravelDestroyEffect(List<Block> tiles) =>
        StartRoutine(Co_BreakUp(tiles, BlockEffect.Type.GRAVEL, ESoundID.tile_gravel));

    /// <summary>Asks again whether the board is stuck, once every effect has landed.</summary>
    public void WaitForKeyAnimation() => RestartRoutine(Co_WaitForKeyanimation());

    public void ShowPopupUseItemHammerForEffect(Engine.HammerPopupOpenDelegate? open) =>
        RestartRoutine(Co_ShowPopupUseItemHammerForEffect(open));

    /// <param name="isUse">Let the marks fade rather than vanish.</param>
    public void clearHammerGuideEffect(bool isUse)
    {
        hammerEffectList.ForEach(isUse ? mark => mark.playHide() : mark => mark.Release());
        hammerEffectList.Clear();
    }

    void OnEndShowSecret(Block tile, BlockEffectSecret.STATE state)
    {
        if (state == BlockEffectSecret.STATE.Open && (tile == engine.curSelectedBlock || tile == engine.prvSelectedBlock))
            tile.SetState(Block.STATE.SELECTED, isSkipItween: true);
    }

    IEnumerator Co_PlaySound_ChangeBlockToSecret(int count)
    {
        Play(ESoundID.tile_secret_select);
        if (count == 1)
            yield break;
        yield return Wait.Seconds(0.05f);
        Play(ESoundID.tile_secret_select);
        yield return Wait.Seconds(0.05f);
    }

    IEnumerator Co_ShowInkEffect(Dictionary<Block, Block[]> splashes, OnCallBackInk callback, float delay)
    {
        var inkPots = splashes.Keys.Select(tile => tile.Node.Position).ToList();
        if (delay > 0)
            yield return Wait.Seconds(delay);
        inkPots.ForEach(position => PlayRig(BlockFxEffectPool.Type.INK_PAE, "play", position));
        Play(ESoundID.tile_copy_use);
        yield return Wait.Seconds(0.3f);

        // A tile matched during the splash has left the board and is not turned.
        var stained = splashes.Values.SelectMany(around => around).Distinct()
            .Where(tile => IsOnBoard(tile) && tile.IsPlain && tile.blockTypeId != COLLECTING_EVENT_BLOCK_TYPE).ToArray();
        foreach (var tile in stained)
            PlayOverCanvas(BlockEffect.Type.PAE_CHANGE_EFFECT, "change", tile.Node.Position);
        yield return Wait.Seconds(0.3f);
        callback(stained);
    }

    IEnumerator Co_ChangeSignal(SPECIAL_ID current, Block tile)
    {
        var turn = current switch { SPECIAL_ID.SIGNAL_R => "RtoY", SPECIAL_ID.SIGNAL_Y => "YtoG", _ => "GtoR" };
        yield return null;
        for (var frame = 1; frame <= SignalFrames && IsOnBoard(tile); frame++)
        {
            tile.SetType($"Signal_{turn}_{frame}", null, null);
            yield return CoroutineStarter.WaitFor27ms;
        }
        yield return null;
        // From what the tile is now: it may have been matched or dealt anew meanwhile.
        if (IsOnBoard(tile))
            engine._map.Draw(tile);
    }

    IEnumerator Co_ChangeBlockToCoin(Block[] tiles)
    {
        yield return null;
        var glove = ShowOverCanvas<SkillGoldenFootEffect>(BlockEffect.Type.GOLDEN_GLOVE, new(0, -250, 1));
        glove.mono = this;
        glove.PlayGoldenFoot();
        engine.bPauseTime = true;
        foreach (var tile in tiles)
        {
            PlayOverCanvas(BlockEffect.Type.GOLDEN_BLOCK, "Begin", tile.Node.Position);
            engine.ChangeBlockToCoin(tile);
        }
        yield return Wait.Seconds(0.1f);
        engine.CheckClear(false);
        engine.bPauseTime = false;
    }

    IEnumerator Co_BreakUp(List<Block> tiles, BlockEffect.Type burst, ESoundID sound)
    {
        _breakUps++;
        foreach (var tile in tiles.ToArray().Where(IsOnBoard))
        {
            ShowOneShotBlockEffect(null, tile.Node.Position + BurstOffset, burst);
            engine.ClearBlock(tile, 0, isSkipFx: true, clearCollectionPae: true);
            Play(sound);
            yield return Wait.Seconds(0.05f);
        }
        _breakUps--;
        engine.CheckClear(false);
        engine.CheckBossBlock();
    }

    IEnumerator Co_WaitForKeyanimation()
    {
        yield return Wait.While(() => engine.IsEffectRunning);
        engine.CheckHammerUse();
    }

    // The offer opens even when there is nothing to mark: without it a stage with no time limit could never end.
    IEnumerator Co_ShowPopupUseItemHammerForEffect(Engine.HammerPopupOpenDelegate? open)
    {
        clearHammerGuideEffect(false);
        foreach (var tile in engine.GetUnmatchedBlocksForHammerEffect())
        {
            var mark = BlockEffectPool.GetInstance<BlockEffectDisableMatch>(BlockEffect.Type.BLOCK_MATCH_DISABLED);
            mark.Show(tile.Node.Position);
            mark.playShow();
            hammerEffectList.Add(mark);
        }
        engine.gameState = STATE.UI_PAUSE;
        // With nothing to mark the board still has no move, so the offer opens all the same, sooner: without it the stage
        // could neither go on nor end.
        yield return Wait.Seconds(hammerEffectList.Count > 0 ? 1.8f : 0.5f);
        open?.Invoke(isShuffle: false);
    }
}
