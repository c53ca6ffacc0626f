using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Shell;

namespace Mosaira.Client.Puzzle;

public sealed partial class Engine
{
    static readonly SoundPlayData HintSound = new(ESoundID.item_hint, loopCnt: 2, delayTime: 1);

    BlockEffect[] _hintBlockEffects = [];

    public bool IsHintMode() => _hintBlockEffects.Length > 0;

    /// <summary>Marks a move and answers it; null when there is none or a hint is showing already.</summary>
    /// <param name="isFail">The silent hint that shows, after a time-out, what could have been played.</param>
    public Block[]? ShowHintBlocks(bool isFail)
    {
        if (IsHintMode() || _map.IsFindAvailableMatchBlock() is not { } pair)
            return null;
        // Top row first, so that the lower mark lies in front.
        _hintBlockEffects = [.. pair.OrderBy(tile => tile.posHeight).Select(_mono.ShowHintEffect)];
        // The search's recount draws a picked tile as put down, though it is still the first of the next pair.
        ShowSelectionAgain();
        if (!isFail)
            SoundManager.PlaySoundOneshotLoop(HintSound);
        return pair;
    }

    public void RevertUseHint(bool isFail)
    {
        if (!IsHintMode())
            return;
        Array.ForEach(_hintBlockEffects, mark => mark.Release());
        _hintBlockEffects = [];
        if (!isFail)
            SoundManager.StopLoopSound();
    }

    /// <summary>Plays a move, the given one or any, as two taps.</summary>
    public void AutoMatch(Block[]? hintBlocks)
    {
        if (inputBlock || bPauseTime || GameSystem.ASK_QUIT || !IsPlaying
            || (hintBlocks ?? _map.IsFindAvailableMatchBlock()) is not { } move)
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
