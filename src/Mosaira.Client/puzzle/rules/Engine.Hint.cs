using Mosaira.Client.Foundation;
using Mosaira.Client.Shell;

namespace Mosaira.Client.Puzzle;

public sealed partial class Engine
{
    static readonly SoundPlayData HintSound = new(ESoundID.item_hint, loopCnt: 2, delayTime: 1);

    // TODO(BlockEffect): BlockEffect[] _hintBlockEffects = [];
    bool _isHintShown;

    public bool IsHintMode() => _isHintShown;

    /// <summary>Marks a move and answers it; null when there is none or a hint is showing already.</summary>
    /// <param name="isFail">The silent hint that shows, after a time-out, what could have been played.</param>
    public Block[]? ShowHintBlocks(bool isFail)
    {
        if (_isHintShown || _map.IsFindAvailableMatchBlock() is not { } pair)
            return null;
        _isHintShown = true;
        // TODO(BlockEffect): _hintBlockEffects = [.. pair.OrderBy(tile => tile.posHeight).Select(_mono.ShowHintEffect)]; (a HINT effect over the canvas at the tile, playing "Hint_Begin"; the lower row's in front)
        ShowSelectionAgain();
        if (!isFail)
            SoundManager.PlaySoundOneshotLoop(HintSound);
        return pair;
    }

    public void RevertUseHint(bool isFail)
    {
        if (!_isHintShown)
            return;
        _isHintShown = false;
        // TODO(BlockEffect): foreach (var mark in _hintBlockEffects) mark.Release();
        if (!isFail)
            SoundManager.StopLoopSound();
    }

    /// <summary>Plays a move, the given one or any, as two taps.</summary>
    public void AutoMatch(Block[]? hintBlocks)
    {
        if (inputBlock || bPauseTime || GameSystem.ASK_QUIT || !IsPlaying || (hintBlocks ?? _map.IsFindAvailableMatchBlock()) is not { } move)
            return;
        RevertSelect(false);
        foreach (var tile in move)
            CheckBlockMatch(tile, discardPause: false);
    }

    /// <summary>The idle hint: the tiles that are not free grow darker.</summary>
    public void ShowNoneClickableBlock()
    {
        ShowNoneClickableBlockWithoutHintAni();
        if (highLightClickableBlock)
            ShowHintAnimation?.Invoke();
    }

    public void ShowNoneClickableBlockWithoutHintAni()
    {
        if (!highLightClickableBlock)
            return;
        foreach (var tile in _map.Tiles)
            tile.ShowNoneClickableBlock();
    }

    public void ShowNoMatchBlock()
    {
        foreach (var tile in _map.Tiles)
            tile.ShowNoMatchBlock();
    }
}
