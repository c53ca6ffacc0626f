using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shell;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.InGameView;

/// <summary>The puzzle engine's place in the scene: it takes presses, holds the tiles' sprites, and runs timers and effects.</summary>
public sealed partial class InGameMono : Component
{
    public const float BoardDepth = 400;

    const float TilePixelsPerUnit = 1.5f;
    const float BackgroundPixelsPerUnit = 0.33f;
    const string SpecialStageBackground = "ingame_bg_sp";
    const string LastBonusBackground = "ingame_bg_lastbonus";

    static readonly Color BackgroundTint = new(0.8f, 0.8f, 0.8f);
    static readonly Color Dimming = new(0.5f, 0.5f, 0.5f, 0.5f);

    bool _isPlayingAnimationEffect;

    public Engine engine { get; set; } = null!;

    /// <summary>The canvas that effects are put on.</summary>
    public Node canvasT { get; set; } = null!;

    public Node? eventCanvasT { get; set; }

    /// <summary>The stage's tile sprites by name.</summary>
    public Dictionary<string, Sprite> blockSptires { get; private set; } = [];

    /// <summary>A layer step is coming in.</summary>
    public bool createBlocks { get; set; }

    /// <summary>A flame is flying to a boss; a time-out waits for it.</summary>
    public bool _bossAttackLock { get; private set; }

    public bool isShuffling { get; private set; }

    public bool isMouseDown { get; set; }

    /// <summary>A balloon, hammer, magnet, bomb, key or piece is at work.</summary>
    public bool isPaeAnimationPlaying() => _isPlayingAnimationEffect;

    public void EndAnimationEffect() => _isPlayingAnimationEffect = false;

    public void GenerateSprite(Dictionary<AssetManager.TYPE, List<string>> textures) =>
        blockSptires = SpritePacker.Pack(textures.SelectMany(kind => kind.Value, (kind, path) => AssetManager.GetTex2D(kind.Key, path)),
            TilePixelsPerUnit);

    public Sprite? GetBlockSprite(string? name) => name is null ? null : blockSptires.GetValueOrDefault(name);

    /// <summary>Lets go of the stage. Nothing that it started may reach into the next one.</summary>
    public void Dispose()
    {
        StopAllRoutines();
        Node.StopTweens();
        _isPlayingAnimationEffect = createBlocks = _bossAttackLock = isShuffling = false;
        foreach (var sprite in blockSptires.Values)
            sprite.Destroy();
        blockSptires.Clear();
    }

    public void SetBG(string bgName)
    {
        m_Bg.Sprite = AssetManager.GetSprite(AssetManager.TYPE.INGAME_BG, bgName, true, BackgroundPixelsPerUnit);
        if (canvasT.Width / (2 * m_Bg.Sprite?.Texture.Size.X) is > 1 and var scale)
            m_Bg.Node.LocalScale = new(scale, scale, 1);
        m_Bg.Color = bgName is SpecialStageBackground or LastBonusBackground ? Color.White : BackgroundTint;
        SetAlphaBg(bgName);
    }

    public void SetAlphaBg(string bgName)
    {
        m_AlphaBg.Sprite = GetBlockSprite("black");
        m_AlphaBg.Color = bgName == SpecialStageBackground ? Color.Clear : Dimming;
    }

    public void DelayCall(float time, InGame.Config.Event_UIVisible method) => StartRoutine(Co_DelayCall(time, method));

    protected override void Started()
    {
        Node.Position = new(Camera.Main?.Node.Position.XY() ?? Vector2.Zero, BoardDepth);
        Node.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        if (GameSystem.ASK_QUIT || !engine.IsPlaying || engine.inputBlock)
            return;
        if (engine.bPauseTime && Input.PointerUp())
            isMouseDown = false;
        // A press on a dialog over the board, as the message box or a plug-in's prompt, is the dialog's alone.
        if (!Input.PointerDown() || (Input.NodeUnderPointer is { } widget && Dialogs.Holds(widget)))
            return;
        isMouseDown = true;
        engine.shuffleCnt = 0;
        engine.CheckBlockMatch(engine.GetTouchedBlock(Input.PointerPosition), discardPause: false);
    }

    // The scenery stays behind the camera while the board drifts with every layer step.
    protected override void LateUpdate() => m_Scenery.Position = new(Camera.Main?.Node.Position.XY() ?? Vector2.Zero, Node.Position.Z);

    static IEnumerator Co_DelayCall(float time, InGame.Config.Event_UIVisible method)
    {
        yield return Wait.Seconds(time);
        method();
    }
}
