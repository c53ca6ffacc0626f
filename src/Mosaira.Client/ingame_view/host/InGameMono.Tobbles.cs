/*
 * Places the hidden figures on the canvas, animates them and sends each found one to the HUD.
 * SetFindTobble fills m_Tobble, which the other methods share; Co_ShowTobble then grows the
 * figures into view. ClearTobble starts Co_ClearTobble, which plays the success clip, replaces
 * each figure with a burst and a flyer, and removes its entry. The mission count is refreshed only
 * when a flyer arrives, in OnFindTobbleEnd.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.InGameView;

// The mascot figures that hide under the tiles.
public sealed partial class InGameMono
{
    /// <summary>
    /// FitTobble stores the shape as the node's name and RestTobbles reads it back to choose the
    /// idle clip, so renaming a figure changes its animation.
    /// </summary>
    const string SquareTobble = "Tobble_Square", TallTobble = "Tobble_Rect";

    /// <summary>The figures not yet found, by the engine's index.</summary>
    internal readonly Dictionary<int, Node> m_Tobble = [];

    /// <param name="sizes">In cells.</param>
    /// <param name="positions">Of each figure's top left tile.</param>
    public void SetFindTobble(int count, Vector2[] sizes, Vector3[] positions)
    {
        // Figures of an earlier stage go too: nothing else would take them off the screen.
        ClearTobbleAll();
        for (var index = 0; index < count; index++)
        {
            var figure = m_Tobble[index] = Templates.Instantiate(EffectFindTobble.FigurePath, canvasT);
            figure.Position = positions[index];
            FitTobble(figure, sizes[index].X, sizes[index].Y);
            // With a HUD the figure starts invisible and needs Co_ShowTobble to grow it; without
            // one it keeps its full size.
            if (InGameUI.Instance.IsAlive())
                figure.LocalScale = Vector3.Zero;
        }
        RestTobbles();
    }

    public void ClearTobble(Dictionary<int, Block> found)
    {
        // The keys are copied into a list before the routine starts, and unknown ones are dropped,
        // because Co_ClearTobble looks each one up directly.
        if (found.Count > 0)
            StartRoutine(Co_ClearTobble([.. found.Keys.Where(m_Tobble.ContainsKey)]));
    }

    public void ClearTobbleAll()
    {
        foreach (var figure in m_Tobble.Values)
            figure.Destroy();
        m_Tobble.Clear();
    }

    protected override void Destroyed() => ClearTobbleAll();

    static Skeleton BodyOf(Node figure) => figure.Children[0].Get<Skeleton>();

    void FitTobble(Node figure, float columns, float rows)
    {
        // A ratio of exactly 1.4 still counts as narrow: 4:3 is narrow, 16:9 is not.
        var (isSquare, isNarrowScreen) = (columns == rows, canvasT.Width / canvasT.Height <= 1.4f);
        var body = BodyOf(figure).Node;
        figure.Name = isSquare ? SquareTobble : TallTobble;
        // Depends on the rows alone: 3 rows give 36 on a narrow screen and 30 on a wide one.
        // SendTobbleHome reads this scale back to judge the figure's size.
        body.LocalScale = new((isNarrowScreen ? 12 : 10) * rows);
        body.AnchoredPosition = (isSquare, isNarrowScreen) switch
        {
            (true, true) => new(22 * columns - 30, 25 - 46 * rows),
            (true, false) => new(20 * columns - 30, 35 - 44 * rows),
            (false, true) => new(22 * columns - 28.5f, -5 - 44 * rows),
            (false, false) => new(20 * columns - 28.5f, 25 - 44 * rows),
        };
    }

    void RestTobbles()
    {
        foreach (var (index, figure) in m_Tobble)
            PlayTobbleAnimation(index, isSquare: figure.Name == SquareTobble);
    }

    // Each starts at its own moment, so that they do not sway in step.
    void PlayTobbleAnimation(int index, bool isSquare)
    {
        var body = BodyOf(m_Tobble[index]);
        body.CallLater(() => body.Play(isSquare ? "idle_1" : "idle_2", loop: true, onEvent: OnEventCallBack), Rng.Range(0.5f, 3));
    }

    void PlayTobble(Node figure, string clip, bool loop) => BodyOf(figure).Play(clip, loop);

    void OnEventCallBack(string name, int number)
    {
        if (engine.IsPlaying && name == "Leaf" && number is 1 or 2)
            Play(number == 1 ? ESoundID.mission_find_tobble_leaves_01 : ESoundID.mission_find_tobble_leaves_02);
    }

    IEnumerator Co_ShowTobble()
    {
        // Grows by 2 per second, so the figures rise in about half a second. The loop stops short
        // of full height, which the call after it sets exactly.
        for (var grown = 0f; grown < 1; grown += 2 * Time.Delta)
        {
            Grow(grown);
            yield return null;
        }
        Grow(1);

        void Grow(float height) => m_Tobble.Values.ToList().ForEach(figure => figure.LocalScale = new(1, height, 1));
    }

    IEnumerator Co_ClearTobble(List<int> found)
    {
        Play(ESoundID.mission_find_tobble_success);
        // The nodes are fetched before the wait, since the dictionary may have been cleared by the
        // time it ends.
        var figures = found.ConvertAll(index => m_Tobble[index]);
        foreach (var figure in figures)
            PlayTobble(figure, "success", loop: false);
        // Waits for the clip of the last figure only; an empty list waits 0 s.
        yield return Wait.Seconds(figures is [.., var last] ? BodyOf(last).Duration("success") : 0);
        Play(ESoundID.combo_bonus_time);
        // ClearTobbleAll may have destroyed figures during the wait; those send nothing to the
        // HUD.
        foreach (var figure in figures.Where(figure => figure.IsAlive()))
            SendTobbleHome(figure);
        found.ForEach(index => m_Tobble.Remove(index));
    }

    void SendTobbleHome(Node figure)
    {
        // The bands match the scales set in FitTobble: 4 rows on a narrow screen give 48 and the
        // first band, 3 rows give 36 and the second, and 2 rows give 24, which gets no shift.
        var (x, y, size) = BodyOf(figure).Node.LocalScale.X switch
        {
            > 40 => (65, -70, 1.8f),
            > 30 => (50, -55, 1.5f),
            > 24 => (30, -30, 1.1f),
            _ => (0, 0, 1),
        };
        // Has to be worked out before the figure is destroyed; the burst and the flyer both start
        // from it.
        var middle = figure.Position + new Vector3(x, y, 0);
        figure.Destroy();

        var burst = Templates.Instantiate(EffectFindTobble.BurstPath, canvasT);
        (burst.Position, burst.LocalScale) = (middle, new(size));
        burst.DestroyAfter(1);
        // Without a HUD only the burst plays, and OnFindTobbleEnd is not reached.
        if (InGameUI.Instance.Alive() is not { } hud)
            return;
        var flyer = Templates.Instantiate<EffectFindTobble>(EffectFindTobble.TemplatePath, canvasT);
        flyer.Node.Position = middle;
        flyer.OnAnimationEnd = OnFindTobbleEnd;
        flyer.MoveTo(hud.GetMissionPaePosition(), 0.4f);
    }

    void OnFindTobbleEnd()
    {
        Play(ESoundID.combo_bonus_time_gage);
        ReportMissionCount();
        InGameUI.Instance.StartRoutine(InGameUI.Instance.FindTobble());
    }
}
