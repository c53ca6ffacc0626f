using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;
using static Mosaira.Client.InGame.Config;
using BossData = Mosaira.Client.ServerStatic.BossData;

namespace Mosaira.Harness;

/// <summary>Everything about a stage but its layout.</summary>
public sealed record BoardRules
{
    public EMissionType Mission { get; init; } = EMissionType.DESTROY_ALL;

    /// <summary>Unset, the number of tiles to remove.</summary>
    public int? Value { get; init; }

    public int Seconds { get; init; } = 600;
    public int ExtraSeconds { get; init; }
    public int[] Stars { get; init; } = [30, 60, 90];
    public int[] Types { get; init; } = [1, 2, 3, 4];
    public LayerType Layers { get; init; } = LayerType.SEQUENCE;
    public int[]? Sequence { get; init; }
    public int[]? Repeat { get; init; }
    public Dictionary<string, int>? Helpers { get; init; }
    public BossData? Boss { get; init; }
    public int FreeShuffles { get; init; } = -1;
    public bool Flip { get; init; }

    /// <summary>Shows the HUD and feeds it as the stage controller would.</summary>
    public bool WithHud { get; init; }
}

public sealed record StageResult(int Stars, int[] Combos, int Matches, int TilesLeft, float SecondsLost);

/// <summary>
/// A stage on the real engine and host, without the stage controller, in play once it is made. It notes what the engine
/// reports; an offer pauses it, as its popup would.
/// </summary>
public sealed class TextBoard
{
    const int BossRowId = -1;
    const float SettleSeconds = 0.6f;

    readonly GameHarness _game;

    /// <param name="game">After <see cref="GameHarness.Bare"/> or <see cref="GameHarness.SignedIn"/>.</param>
    /// <param name="layers">As <see cref="BoardText"/> reads them.</param>
    public TextBoard(GameHarness game, BoardRules rules, params string[] layers) : this(game, rules, BoardText.Parse(layers)) { }

    public TextBoard(GameHarness game, BoardRules rules, int[,,] layout)
    {
        _game = game;
        if (rules.Boss is not null)
            Statics.Instance.boss_data[BossRowId] = rules.Boss;
        var tiles = layout.Cast<int>().Count(value => !IsBlankBlock(value) && Map.IsNormalBlock(Block.GetSpecialID(value)));

        Engine = Engine.CreateInstance();
        Engine.Init(Engine._mono.canvasT ?? Canvas.Create("Effects", Layers.Effect).Node, null);
        Listen(rules);
        if (rules.WithHud)
            ShowHud(rules);
        Engine.SetStage((int)rules.Mission, BossRowId, rules.Value ?? tiles, rules.Seconds, rules.Stars, (int)rules.Layers, rules.Sequence,
            rules.Repeat, layout, null, rules.Types, true, rules.Helpers, rules.ExtraSeconds, rules.Flip, 0.85f, "ingame_bg1", false);
        Engine.mTransform.Position = new(10, 0, InGameMono.BoardDepth);
        game.Run(SettleSeconds);
        Engine.Play();
    }

    public Engine Engine { get; }
    public Map Map => Engine._map;
    public List<Indicator> Indicators { get; } = [];

    /// <summary>"shuffle", "hammer" and "time", in the order they were made.</summary>
    public List<string> Offers { get; } = [];

    /// <summary>What the engine reported at the moment of success or failure.</summary>
    public StageResult? Result { get; private set; }

    public bool IsCleared => Engine.gameState == STATE.SUCCESS;

    public Block this[int row, int column, int layer = 0] =>
        Map.TileAt(new(layer, row, column)) ?? throw new HarnessException($"There is no tile at {layer},{row},{column}.");

    /// <summary>One row in the notation of <see cref="BoardText"/>, without its trailing empty cells.</summary>
    public string Row(int row = 0, int layer = 0) =>
        string.Join(' ', Enumerable.Range(0, MAP_WIDTH).Select(column => BoardText.Describe(Map.TileAt(new(layer, row, column)))))
            .TrimEnd('.', ' ');

    /// <summary>Clicks the middle of each tile's face in turn.</summary>
    public void Click(params Block[] tiles)
    {
        foreach (var tile in tiles)
            _game.Click(Camera.Main!.WorldToScreen(tile.Node.Position + EFFECT_OFFSET));
    }

    /// <summary>Does what the HUD does for the hammer button.</summary>
    public void ArmToyHammer()
    {
        Engine.SetBlocksSpeedForkMode(isFromPopup: false);
        Engine.ShowToyHammerReady();
    }

    /// <summary>The cells on which the grid and the tiles disagree. None, except in the middle of a shuffle.</summary>
    public IEnumerable<Cell> Disagreements() => Cell.All.Where(cell =>
        cell.In(Map.mapDisplayData) != (Map.TileAt(cell) is { } tile && tile.Cell == cell ? tile.blockData : EmptyCell));

    void Listen(BoardRules rules)
    {
        Engine.ShowIndicator = code => Indicators.Add((Indicator)code);
        Engine.GetAvailableFreeShuffle = () => rules.FreeShuffles;
        Engine.ShowPopupUseItemShuffle = () => Offer("shuffle");
        Engine.ShowPopupUseItemHammer = () => Offer("hammer");
        Engine.ShowPopupTimeExtension = () => Offer("time");
        Engine.ShowToyHammerReady = () => Engine.isToyHammerMode = true;
        Engine.SendToServerStageClearPreCall = Engine.ShowFailCzNoMatch = Engine.ShowFailCzTimeOut =
            (stars, combos, _, matches, tilesLeft, _, _, _, lost) => Result = new(stars, combos, matches, tilesLeft, lost);
    }

    void ShowHud(BoardRules rules)
    {
        var hud = InGameUI.CreateInstance();
        hud.Node.SetParent(Engine._mono.canvasT);
        hud.Init(Engine._mono.canvasT, rules.Mission == EMissionType.INFINITY_TIME);
        Engine.ShowIndicator += code => hud.ShowIndicator((InGameUI.IndicatorTxt)code);
        Engine.SetMissionCnt = hud.SetMissionCnt;
        Engine.SetBatteryCount = hud.SetBatteryCharge;
        Engine.SetPossibleBlockCnt = hud.SetPossibleBlockCnt;
        Engine.SetTimerProgress = hud.SetTimerProgress;
        Engine.SetExtraTimerProgress = hud.SetExtraTimerProgress;
        Engine.ShowMissionGetFx = hud.ShowMissionGetFx;
        Engine.GetMissionPaePosition = hud.GetMissionPaePosition;
        Engine.GetElectricPaePosition = hud.GetElectricPaePosition;
        Engine.ShowComboEffect = hud.ShowComboEffect;
        Engine.ShowWarning = hud.ShowTimeWarning;
        Engine.HideWarning = hud.HideTimeWarning;
        Engine.ShowTornadoShuffle = hud.ShowTornadoShuffle;
        Engine.ShowToyHammerReady = () => hud.ShowToyHammerReady(false);
        Engine.HideToyHammerReady = hud.HideToyHammerReady;
        Engine.ShowToyHammerShot = (a, b) => hud.ShowToyHammerShot(a, b, Engine.OnToyHammerEnd, Engine.isComboFreeHammer);
        Engine.StartTrackBoss = hud.StartTrackBoss;
        Engine.SetBossHP = hud.SetBossHP;
        Engine.SetBossHP += hud.showBossHpGauge;
        Engine.RefreshUndoUI = hud.RefreshUndoUI;
        Engine.ShowStageResultNoti = hud.ShowStageResultNoti;
        hud.OnUseActiveItem_Undo = () => Engine.UndoBlockMatches();
        hud.m_SpecialStageUI?.m_animator.Play("show");
        hud.SetMissionImage(rules.Mission);
        hud.SetStarPosition(Share(0), Share(1), Share(2));
        hud.SetItem1Cnt(3);
        hud.SetItem2Cnt(12);
        hud.SetItem3Cnt(1);
        hud.SetItem4Cnt(0);
        if (rules.Mission == EMissionType.INFINITY_TIME)
            hud.HideTimeGauge();

        float Share(int star) => (float)rules.Stars[star] / rules.Seconds;
    }

    void Offer(string what)
    {
        Offers.Add(what);
        Engine.gameState = STATE.UI_PAUSE;
    }
}
