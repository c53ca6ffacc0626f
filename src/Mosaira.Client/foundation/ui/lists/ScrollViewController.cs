/*
 * Lays out a long list on a content node sized for all its rows, while a fixed set of cells is
 * refilled as it scrolls. Init has to run first: it sizes the content, takes cells from the pool
 * or clones the template, and fills the first rows. Scroll events then reach OnScrollEvent, which
 * moves cells between the ends of _viewList through Shift and Fill. The list stays in row order
 * without gaps; the jumps to a row refill it whole.
 */
using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

/// <summary>Shows any number of rows on a few live cells, moving a cell that scrolls out of view to the other end.</summary>
public class ScrollViewController : ScrollRect
{
    static readonly Vector2 DefaultViewRange = new(800, 480);

    public ScrollView m_template = null!;

    protected readonly List<ScrollView> _viewList = [];
    protected Vector2 _rectSize;
    protected Vector2 _unitSize;
    protected Vector2 viewRange;
    protected int _totalCnt;
    protected int _prepareCnt;
    protected Vector2 scroll_progress;

    readonly Stack<ScrollView> _pool = new();

    public ScrollViewController() => Scrolled += OnScrollEvent;

    public Node rectTransform => Node;

    /// <summary>The live cells, the one nearest the start of the list first.</summary>
    public IReadOnlyList<ScrollView> Views => _viewList;

    /// <summary>
    /// Y grows upwards, so a vertical list runs to negative Y: with rows 100 high, row 3 lies at
    /// -300. Vertical wins when both directions are allowed.
    /// </summary>
    Vector2 RowStep => Vertical ? new(0, -_unitSize.Y) : new(_unitSize.X, 0);
    Vector2 RowAnchor => Vertical ? new(0.5f, 1) : new(0, 0.5f);

    /// <summary>
    /// A cell moves only once it is wholly hidden, so prepareCnt has to cover the view and one cell
    /// more: 6 for rows of 100 in a view of 480.
    /// </summary>
    public virtual void Init(int totalCnt, int prepareCnt)
    {
        (_totalCnt, _prepareCnt) = (totalCnt, prepareCnt);
        Clear();
        viewRange = new(Node.Width > 0 ? Node.Width : DefaultViewRange.X, Node.Height > 0 ? Node.Height : DefaultViewRange.Y);
        _unitSize = m_template.Node.Size;
        if (!Vertical && !Horizontal)
            return;

        AnchorAtStart(Content);
        Content.Size = _rectSize = _unitSize * (Vertical ? new Vector2(1, totalCnt) : new(totalCnt, 1));
        for (var k = 0; k < Math.Min(prepareCnt, totalCnt); k++)
        {
            _viewList.Add(GetInstance());
            AnchorAtStart(_viewList[k].Node);
            Fill(_viewList[k], row: k, slot: k);
        }
        Content.AnchoredPosition = Vector2.Zero;
        JumpTo(0);
        OnViewShiftEnd();
    }

    /// <summary>Destroys the cells, for an owner that is about to change the template.</summary>
    public virtual void AllClear()
    {
        foreach (var view in _viewList.Concat(_pool))
            view.Node.Destroy();
        _viewList.Clear();
        _pool.Clear();
    }

    public virtual void OnViewShiftEnd() { }

    /// <summary>
    /// Turns the scroll position into a distance from the start and recycles cells until the first
    /// one touches the view's edge again. With 20 rows of 100 in a view of 480, 1520 is hidden. A
    /// progress of 0.1 passes 152, so the cell of row 0, which ends at 100, moves to the far end;
    /// row 1 ends at 200 and stays.
    /// </summary>
    public virtual void OnScrollEvent(Vector2 scrollProgress)
    {
        if (_viewList.Count == 0)
            return;
        var (progress, before) = (Along(scrollProgress), Along(scroll_progress));
        var (hidden, cell) = Vertical ? (_rectSize.Y - viewRange.Y, _unitSize.Y) : (_rectSize.X - viewRange.X, _unitSize.X);
        var passed = progress * hidden;
        while (progress > before && passed > FirstCellStart() + cell && ShiftLeft(false)) { }
        while (progress < before && passed < FirstCellStart() && ShiftRight(false)) { }
        scroll_progress = scrollProgress;

        float Along(Vector2 position) => Vertical ? 1 - position.Y : position.X;
        float FirstCellStart() => Vertical ? -_viewList[0].Node.AnchoredPosition.Y : _viewList[0].Node.AnchoredPosition.X;
    }

    public virtual void Dispose()
    {
        foreach (var view in _viewList)
            view.Dispose();
    }

    /// <summary>Refills the live cells after the owner's data has changed.</summary>
    public void Refresh()
    {
        // Loops over a copy, so that a cell's own Refresh may change the live list.
        foreach (var view in _viewList.ToArray())
            view.Refresh(this, view.indexInTotalViews, view.indexInSubviews);
    }

    public void SetFirstView() => ShowFrom(0, progress: 0);

    public void SetViewIndex(int idx)
    {
        // Close to the end it shows the last rows instead: with 20 rows and 8 cells, from idx 11
        // on.
        if (idx + _viewList.Count >= _totalCnt - 1)
        {
            SetLastView();
            return;
        }
        // This progress is the row's share of all rows, not of the hidden length, so a vertical
        // list is then put exactly on the row by its height.
        ShowFrom(idx, (float)idx / _totalCnt);
        if (Vertical)
            Content.AnchoredPosition = new(0, idx * _unitSize.Y);
    }

    public void SetLastView()
    {
        QlmDebug.Log("SetLastView");
        ShowFrom(_totalCnt - _viewList.Count, progress: 1);
    }

    /// <summary>Moves the first cell past the last, unless that one shows the last row.</summary>
    public bool ShiftLeft(bool refreshSkip) =>
        _viewList.Count > 0 && _viewList[^1].indexInTotalViews + 1 < _totalCnt
        && Shift(from: 0, to: _viewList.Count - 1, step: 1, refreshSkip);

    public bool ShiftRight(bool refreshSkip) =>
        _viewList.Count > 0 && _viewList[0].indexInTotalViews > 0 && Shift(from: _viewList.Count - 1, to: 0, step: -1, refreshSkip);

    public ScrollView GetInstance()
    {
        var view = _pool.Count > 0 ? _pool.Pop() : m_template.Clone(Content);
        view.Node.Active = true;
        return view;
    }

    public void Clear()
    {
        foreach (var view in _viewList)
        {
            view.Node.Active = false;
            _pool.Push(view);
        }
        _viewList.Clear();
    }

    bool Shift(int from, int to, int step, bool refreshSkip)
    {
        var view = _viewList[from];
        // Filled before the list changes, because the new row is counted from the cell now at the
        // far end. Once the cell is removed, inserting at the old last index appends it.
        Fill(view, _viewList[to].indexInTotalViews + step, to, refreshSkip);
        _viewList.RemoveAt(from);
        _viewList.Insert(to, view);
        OnViewShiftEnd();
        return true;
    }

    void ShowFrom(int firstRow, float progress)
    {
        for (var k = 0; k < _viewList.Count; k++)
            Fill(_viewList[k], firstRow + k, k);
        JumpTo(progress);
    }

    void Fill(ScrollView view, int row, int slot, bool refreshSkip = false)
    {
        view.Node.AnchoredPosition = RowStep * row;
        // A skipped refresh leaves the old row's content on the cell until its next Refresh.
        if (refreshSkip)
            view.SetIndex(row, slot);
        else
            view.Refresh(this, row, slot);
    }

    /// <summary>
    /// Records the progress as well, so that the next scroll event is compared with the new place.
    /// </summary>
    void JumpTo(float progress) => scroll_progress = NormalizedPosition = Vertical ? new(0, 1 - progress) : new(progress, 0);

    void AnchorAtStart(Node node)
    {
        // With anchors and pivot on one point, AnchoredPosition is the distance between the
        // content's start and the cell's, which RowStep and OnScrollEvent rely on.
        node.SetAnchors(RowAnchor, RowAnchor);
        node.Pivot = RowAnchor;
    }
}
