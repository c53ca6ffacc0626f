/*
 * Keeps its views in page order on a strip, with the current page in slot 1 at rest in the middle
 * and a neighbour on each side. SetViews must come first, since the page width and the end checks
 * depend on it. A drag moves the strip; its end starts Co_Move, which slides to a whole page,
 * moves the far view round with Shift and lets Settle centre everything again. While isMoving is
 * set, drags are ignored.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

/// <summary>Shows one of many pages on a few views, as a rule three; a swipe of more than a quarter page turns it.</summary>
public class SwipeViewController : Component, IDragHandler
{
    const float TurningShare = 0.25f;
    const float MoveSeconds = 0.25f;

    public Component? owner;

    /// <summary>The strip that carries the views and follows the finger.</summary>
    public Node m_DraggingPlane = null!;

    protected List<SwipeView> viewList = [];
    protected float sizeWidth;
    protected int _totalCount;

    float prvX;
    Vector2 dragPos;

    /// <summary>
    /// False until set from outside; the strip does not follow the finger before that.
    /// </summary>
    public bool inputEnable { get; set; }
    public bool isMoving { get; private set; }

    /// <summary>
    /// Slot 0 then holds the hidden page before the first. With 5 pages on three views, the last
    /// page shows when the slots hold 3, 4 and 5.
    /// </summary>
    bool AtFirstPage => viewList[0].GetIndex() == -1;
    bool AtLastPage => viewList[^1].GetIndex() == _totalCount;

    public virtual void OnViewShiftEnd() { }

    public virtual void OnDragging(float p) { }

    /// <summary>
    /// Called by Settle, so after SetViews and after a finished slide, even one that returned to
    /// the same page.
    /// </summary>
    public virtual void OnCompleteMethod() { }

    public virtual void Init(Component owner) => this.owner = owner;

    /// <summary>The page width is that of the first view.</summary>
    public void SetViews(List<SwipeView> views, int totalCount)
    {
        (viewList, sizeWidth, _totalCount) = (views, views[0].Node.Width, totalCount);
        foreach (var (k, view) in views.Index())
        {
            view.totalCount = totalCount;
            // Starts one page early, so three views get pages -1, 0 and 1 and page 0 is in the
            // middle.
            view.Refresh(this, k - 1, k - 1);
        }
        Settle();
    }

    public void SetViews(int totalCount) => SetViews(viewList, totalCount);

    public void Refresh() => viewList.ForEach(view => view.Refresh());

    public void ShiftLeft()
    {
        if (!AtLastPage)
            Shift(from: 0, to: viewList.Count - 1, step: 1);
    }

    public void ShiftRight()
    {
        if (!AtFirstPage)
            Shift(from: viewList.Count - 1, to: 0, step: -1);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!isMoving)
            (prvX, dragPos) = (pointer.PositionIn(Node).X, m_DraggingPlane.AnchoredPosition);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!isMoving && inputEnable)
            m_DraggingPlane.AnchoredPosition = dragPos + new Vector2(pointer.PositionIn(Node).X - prvX, 0);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (isMoving || viewList.Count == 0)
            return;
        var x = m_DraggingPlane.AnchoredPosition.X;
        // A strip moved right asks for the page before, one moved left for the page after. At a
        // width of 400 a move of 120 turns and one of 90 slides back, as does any move past an
        // end.
        var turns = MathF.Abs(x) > TurningShare * sizeWidth && !(x > 0 ? AtFirstPage : AtLastPage);
        StartRoutine(Co_Move(turns ? MathF.Sign(x) : 0));
    }

    // Hiding the pager ends the routine of a move half way. Left marked as moving, it would refuse every drag from then on.
    protected override void Deactivated() => isMoving = false;

    IEnumerator Co_Move(int direction)
    {
        isMoving = true;
        var (start, end) = (m_DraggingPlane.AnchoredPosition, new Vector2(direction * sizeWidth, 0));
        for (var p = 0f; p <= 1; p += Time.Delta / MoveSeconds)
        {
            m_DraggingPlane.AnchoredPosition = Vector2.Lerp(start, end, p);
            yield return CoroutineStarter.WaitFor0ms;
        }
        // The strip is now about a page off centre. Reordering the views and zeroing the strip
        // happen without a yield between them, so the picture does not jump; Settle also makes up
        // for a loop that ended short of 1.
        if (direction < 0)
            ShiftLeft();
        else if (direction > 0)
            ShiftRight();
        Settle();
        isMoving = false;
    }

    void Shift(int from, int to, int step)
    {
        var (view, neighbour) = (viewList[from], viewList[to]);
        // Only the moved view gets a new position here; the strip and the other views wait for
        // Settle.
        view.Node.AnchoredPosition = view.Node.AnchoredPosition with { X = neighbour.Node.AnchoredPosition.X + step * sizeWidth };
        view.Refresh(this, neighbour.GetIndex() + step, to);
        viewList.RemoveAt(from);
        viewList.Insert(to, view);
        OnViewShiftEnd();
    }

    void Settle()
    {
        m_DraggingPlane.AnchoredPosition = Vector2.Zero;
        foreach (var (k, view) in viewList.Index())
            view.Node.AnchoredPosition = new(sizeWidth * (k - 1), 0);
        OnCompleteMethod();
    }
}
