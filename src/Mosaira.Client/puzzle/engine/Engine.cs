using System.Numerics;
using Mosaira.Client.InGameView;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

/// <summary>
/// The keeper of a stage's rules. It owns the board, has the host show and time things, and reports through its delegate fields.
/// A stage runs <see cref="Init"/>, <see cref="SetStage"/>, <see cref="Play"/>, and ends in success or failure.
/// </summary>
public sealed partial class Engine
{
    /// <summary>The screen width for which the touch offset setting is given.</summary>
    const float TouchReferenceWidth = 800;

    const float DropHeight = 600;

    Engine()
    {
        Instance = this;
        _map = new(this);
        ResetDelegates();
    }

    /// <summary>Null until the first stage. It then outlives its host, so ask <see cref="IsAlive"/> whether a stage is open.</summary>
    public static Engine Instance { get; private set; } = null!;

    public InGameMono _mono { get; private set; } = null!;
    public Map _map { get; }

    /// <summary>The board's root.</summary>
    public Node mTransform => _mono.m_Transform;

    /// <summary>A stage is won and offers are made only in play, so every return to it looks at the board again.</summary>
    public STATE gameState
    {
        get;
        set
        {
            var resumes = value == STATE.PLAY && field != STATE.PLAY;
            field = value;
            if (resumes)
                _mono.DelayCall(CheckDelay, CheckClearOnResume);
        }
    }

    public bool IsPlaying => gameState == STATE.PLAY;

    /// <summary>Whatever the state: picks are ignored, the timers hold and the clear check only recounts.</summary>
    public bool bPauseTime { get; set; }

    /// <summary>Touches are dropped: a dialog is open or a shuffle is under way.</summary>
    public bool inputBlock { get; set; }

    public static Engine CreateInstance()
    {
        var engine = Instance ?? new();
        if (!engine._mono.IsAlive())
            engine._mono = Templates.Instantiate<InGameMono>(InGameMono.TemplatePath);
        engine._mono.engine = engine;
        engine._mono.Node.Active = true;
        return engine;
    }

    public void Init(Node canvasT, Node? eventCanvasT)
    {
        gameState = STATE.NONE;
        _mono.canvasT = canvasT;
        _mono.eventCanvasT = eventCanvasT ?? _mono.eventCanvasT;
        ResetDelegates();
        _comboBonusIncreasedTime = _missDecreasedTime = 0;
        _itemUseCountDic = [];
        TouchOffset = TouchReferenceWidth / Screen.Width * Statics.SystemInt(CSystemID.BLOCK_TOUCH_OFFSET);
        blockHistory.Clear();
    }

    public void Play()
    {
        gameState = STATE.PLAY;
        _mono.StartTimer();
    }

    public void PauseTimer()
    {
        inputBlock = true;
        gameState = STATE.UI_PAUSE;
        _mono.PauseTimer();
    }

    public void ResumeTimer()
    {
        inputBlock = false;
        gameState = STATE.PLAY;
        _mono.ResumeTimer();
    }

    /// <summary>Ends the stage and empties the board.</summary>
    public void Clear()
    {
        gameState = STATE.NONE;
        _isKeyAnimation = _isBossAttackAnimation = _isBombAnimation = false;
        _mistakeCombo = signalCnt = comboCnt = comboHammerCnt = 0;
        originPlayTime = 0;
        ClearIngameUI();
        clearHammerGuideEffect(false);
        prvSelectedBlock = curSelectedBlock = null;
        _rockList.Clear();
        _map.Dispose();
        DestroyBosses();
        if (!_mono.IsAlive())
            return;
        _mono.Dispose();
        _mono.ClearBlockEffect();
    }

    public void Dispose() => _mono.Alive()?.Node.Destroy();

    public bool IsAlive() => _mono.IsAlive() && _mono.Node.Active;

    public void SetBG(string bgName) => _mono.SetBG(bgName);

    public Sprite? GetBlockSprite(string? name) => _mono.GetBlockSprite(name);

    public void PrepareDropDown()
    {
        foreach (var tile in _map.Tiles)
            tile.Node.LocalPosition = tile.initPosition + DropHeight * Vector3.UnitY;
    }

    public void DropDownBlocks(Event_UIVisible? callback) => _mono.DropDownBlocks(callback, _map.stageBlockList);

    public void DropDownBlocks_Revert() => _mono.DropDownBlocks_Revert(_map.stageBlockList);
}
