using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Lobby.WorldMapController;

namespace Mosaira.Client.Lobby;

/// <summary>
/// The strip of episodes: a recycled list of chips over two containers of scenery, one for odd and one for even episodes, which
/// hold the episode in view and its nearer neighbour.
/// </summary>
public sealed partial class WorldMapScrollViewController : ScrollViewController
{
    public enum MapLayer { Sky, Layer_2, Layer_1, Cage, Chip_Back, Max }

    public enum CommonLayer { StageChip, EpisodeUnlok, Max }

    public const float WIDTH = 3770;
    public const float CHIP_WIDTH = 130;
    public const float screenWidth = 800;

    const float END_MARGIN = 0.88f;
    const float END_PROFILE_MARGIN = 0.84f;
    const float LAST_MARGIN = 100;
    const int LiveCells = 15;
    const float ChipBackHeight = 240;
    const float CenterTolerance = 50;
    const float CenterStep = 15;
    const float RefreshAfterFocusSeconds = 1.5f;

    public static readonly float[] layerW = [867.1f, 1055.6f, 1244.1f, 1244.1f, 1621.1f];

    public WorldMapController m_WorldMapCon = null!;
    public Node[] m_Common_MapLayers = [];
    public int cur_episode;

    EpisodeScenery _odd = null!;
    EpisodeScenery _even = null!;
    float step = 1;
    Vector2 _prvScrollProgress;

    public int unlockedEpisode { get; private set; } = 1;
    public float SCREEN_OFFSET { get; private set; }
    public int maxEpisode => m_WorldMapCon.Alive()?.MaxEpisode ?? 1;
    public IEnumerable<WorldMapStage> Chips => Views.Cast<WorldMapStage>();

    EpisodeScenery[] Containers => field ??= [_odd, _even];
    Node SignLayer => m_Common_MapLayers[(int)CommonLayer.EpisodeUnlok];

    public WorldMapStage? FindChip(int stage) => Chips.FirstOrDefault(chip => chip.stage == stage);

    public void SetViewRange(Vector2 size) => viewRange = size;

    /// <summary>Makes the strip reach to the end of an episode.</summary>
    public void SetPosition(int inUnlockedEpisode)
    {
        // An account or a table that names no episode yet still gets the first: a strip of none would share its scroll among no
        // episodes and fail in the arithmetic.
        unlockedEpisode = Math.Max(1, Math.Min(inUnlockedEpisode, ServerStatic.Episode.GetMax()));
        step = 1f / unlockedEpisode;
        Init(STAGE_PREPARE_CNT * unlockedEpisode, LiveCells);
    }

    public override void Init(int totalCnt, int prepareCnt)
    {
        SCREEN_OFFSET = MathF.Max(0, (m_WorldMapCon.Node.SizeDelta.X - screenWidth) / 2);
        LoadData();
        if (totalCnt == _totalCnt)
            return;
        base.Init(totalCnt, prepareCnt);
        Content.Width += LAST_MARGIN;
        SignLayer.Size = Content.Size;
        foreach (var container in Containers)
        {
            foreach (var (i, layer) in container.Layers.Index())
                layer.Size = new(layerW[i], i == (int)MapLayer.Chip_Back ? ChipBackHeight : Content.Height);
        }
        ResetCloudRepeater();
    }

    public void SetPositionWith(int inStage, bool skipCageState, bool skipEpisode, bool skipCenter)
    {
        var stage = Math.Clamp(inStage, 0, Math.Min(ServerStatic.Episode.GetStageMax(), STAGE_ALL_CNT(unlockedEpisode)));
        var progress = GetProgressFromStage(stage);
        StopMovement();
        Content.AnchoredPosition = new(Maths.Clamp01(progress) * (screenWidth - Content.Width), 0);
        OnScrollEvent(new(progress, 0));
        if (!skipEpisode)
            InitEpisodeUnlock();
        if (!skipCageState)
            SetCageState();
        if (!skipCenter && FindChip(stage) is { } chip)
            SetCenter(chip.m_NumPivot);
        PreLoad(GetEpisodeByStage(stage) - 5, GetEpisodeByStage(stage) + 4);
        ResetCloudRepeater();
    }

    /// <summary>The scroll position that starts the view a few cells before a stage.</summary>
    public float GetProgressFromStage(int inStageNum)
    {
        var first = inStageNum - (inStageNum % STAGE_CNT_INIT is 1 or 2 or 3 ? 2 : Views.Count / 3);
        var spareCells = 2 + (STAGE_PREPARE_CNT - STAGE_CNT_INIT) * (GetEpisodeByStage(inStageNum) - 1);
        return step / STAGE_PREPARE_CNT * (first + spareCells);
    }

    public override void OnScrollEvent(Vector2 scrollProgress)
    {
        if (Views.Count == 0)
            return;
        if (scrollProgress.X < 0)
            QlmDebug.Log($"World map scrolled to {scrollProgress.X}, held at its left end");
        var x = MathF.Max(0, scrollProgress.X);
        base.OnScrollEvent(scrollProgress with { X = x });
        var ep = cur_episode = EpisodeAt(x);
        var p = CalculateP(x, ep);
        FillContainers(ep, p);
        if (p > END_MARGIN && ep == unlockedEpisode)
        {
            NormalizedX = x = RevertCalculateP(x >= 1 ? END_PROFILE_MARGIN : END_MARGIN, ep);
            base.OnScrollEvent(scrollProgress with { X = x });
        }

        _prvScrollProgress = scrollProgress with { X = x };
        SignLayer.SetAnchoredPosition(Content.AnchoredPosition.X, 0);
        PlaceScenery();
        MoveSign(p > 0.5f ? ep : ep - 1);
        SlideStrip(x);
        RefreshCage();
        (_odd.Episode > _even.Episode ? _odd : _even).Node.MoveToBack();
    }

    public override void OnViewShiftEnd()
    {
        WorldMapStage[] chips = [.. Chips];
        foreach (var (i, chip) in chips.Index())
            (chip.m_Prv, chip.m_Nxt) = (chips.ElementAtOrDefault(i - 1), chips.ElementAtOrDefault(i + 1));
    }

    public override void OnDrag(PointerEvent pointer)
    {
        // The strip slides along with its content, which moves the pointer within it. A few rounds settle both, so the map stays in hand.
        for (var round = 0; round < 4; round++)
        {
            base.OnDrag(pointer);
            SlideStrip(NormalizedX);
        }
    }

    /// <summary>Rests both containers' layers at the border between their episodes.</summary>
    public void FocusEpisode()
    {
        foreach (var container in Containers)
            container.Slide(i => container.Episode <= cur_episode ? WIDTH - layerW[i] : 0);
    }

    public float CalcScreenOffset(int ep, float progress) =>
        SCREEN_OFFSET * ep / Math.Max(1, unlockedEpisode) - 2 * SCREEN_OFFSET * progress;

    /// <summary>Scrolls until the node is near the middle of the screen, or the strip is at an end.</summary>
    public void SetCenter(Node basis)
    {
        // Bounded: near the end of the last open episode the view is held back, and a chip there may never reach the middle.
        for (var moves = 0; moves < WIDTH / CenterStep && MathF.Abs(basis.Position.X) > CenterTolerance; moves++)
        {
            Content.AnchoredPosition -= Vector2.UnitX * MathF.CopySign(CenterStep, basis.Position.X);
            OnScrollEvent(NormalizedPosition);
            if (NormalizedX is <= 0 or >= 1)
                break;
        }
        Content.SetAnchoredPosition(MathF.Min(0, Content.AnchoredPosition.X));
        OnScrollEvent(NormalizedPosition);
    }

    protected override void Update() => PlaceScenery();

    protected override void FocusChanged(bool focused)
    {
        CancelCalls(nameof(RefreshState));
        if (focused)
            CallLater(RefreshState, RefreshAfterFocusSeconds);
    }

    void RefreshState() => Refresh();

    int EpisodeAt(float x) => Math.Clamp((int)(x / step) + 1, 1, unlockedEpisode);

    float CalculateP(float x, int ep) => (x - step * (ep - 1)) * unlockedEpisode;

    float RevertCalculateP(float p, int ep) => p / unlockedEpisode + step * (ep - 1);

    EpisodeScenery ContainerFor(int episode) => int.IsOddInteger(episode) ? _odd : _even;

    void SlideStrip(float x) => Node.AnchoredPosition = new(-screenWidth * x, 0);

    void FillContainers(int ep, float p)
    {
        PlaceObjects(ep);
        PlaceObjects(p >= 0.5f ? ep + 1 : ep - 1);
    }

    /// <summary>A narrow layer is carried along further than a wide one, and so seems further away.</summary>
    void PlaceScenery()
    {
        var ep = EpisodeAt(_prvScrollProgress.X);
        var p = CalculateP(_prvScrollProgress.X, ep);
        ContainerFor(ep).Slide(i => Math.Clamp(p * (screenWidth + WIDTH - layerW[i]) - CalcScreenOffset(ep, p), 0, WIDTH - layerW[i]));
        ContainerFor(ep + 1).Slide(_ => 0);
        foreach (var container in Containers)
            container.Node.SetAnchoredPosition(Content.AnchoredPosition.X + WIDTH * (container.Episode - 1));
    }
}
