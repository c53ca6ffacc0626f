/*
 * Keeps a few cells in row order in viewList, each placed by its top edge below the table's own,
 * with Y growing upwards. Init records the visible area and SetViews lays out the cells; Update
 * needs both. While the pointer is held, Update passes each frame's movement to Recycle, which
 * swaps cells between the ends, and then to Translate. On release it starts Co_Fling, which ends
 * in Co_SpringBack, or goes to the spring-back directly.
 */
using System.Collections;
using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

/// <summary>
/// A recycled vertical table that reads the pointer itself: drag, fling and spring-back. Its node, with the pivot on its
/// top edge, is the visible area. When enabled it lays out a demonstration of numbered rows.
/// </summary>
public class TableViewController : Component
{
    const float mouseMoveTimeLimit = 0.8f;
    const float dragAc = 2000;
    const float moveBackTime = 0.25f;
    const int DemoCells = 9;
    const int DemoRows = 30;

    public Component? owner;
    public TableViewCell testUnit = null!;

    Rect viewRect;
    List<TableViewCell> viewList = [];
    float _cellHeight;
    int _totalCount;
    bool isMouseDowned;
    float prevMouseY;
    float mouseDownY;
    float mouseDownTime;

    public IReadOnlyList<TableViewCell> Cells => viewList;

    public bool InputEnable
    {
        get;
        set
        {
            field = value;
            // Halts a fling or spring-back where it stands.
            if (!value)
                StopAllRoutines();
        }
    } = true;

    bool ShowsFirstRow => viewList[0].m_IndexintotalViews == 0;
    bool ShowsLastRow => viewList[^1].m_IndexintotalViews == _totalCount - 1;

    public static Rect GetScreenRect(Node rectangle) => rectangle.ScreenRect;

    /// <summary>
    /// The screen area is read once here, so call this again if the table moves or changes size.
    /// </summary>
    public void Init(Component owner) => (this.owner, viewRect) = (owner, GetScreenRect(Node));

    /// <summary>The template itself becomes the first cell, and so survives a second set-up.</summary>
    public void SetViews(TableViewCell template, float cellHeight, int prepareCount, int totalCount)
    {
        if (totalCount < prepareCount)
            QlmDebug.Log("prepareCount can be bigger than totalCount.");
        foreach (var cell in viewList.Where(cell => cell != template))
            cell.Node.Destroy();
        // Makes no more cells than rows, so that each cell has a row: 9 prepared for 5 rows make
        // 5.
        var cells = Enumerable.Range(0, Math.Min(prepareCount, totalCount)).Select(k => k == 0 ? template : template.Clone(Node));
        SetViews([.. cells], cellHeight, totalCount);
    }

    public void SetViews(TableViewCell[] views, float height, int totalCount)
    {
        (viewList, _cellHeight, _totalCount) = ([.. views], height, totalCount);
        viewList.ForEach(cell => cell.Node.SetParent(Node, keepWorld: true));
        Lay(top: 0, refresh: true);
    }

    protected override void Activated()
    {
        // Runs at each enabling, so rows set earlier through SetViews give way to the
        // demonstration.
        Init(this);
        SetViews(testUnit, testUnit.Node.Height, DemoCells, DemoRows);
    }

    protected override void Update()
    {
        if (!InputEnable || viewList.Count == 0)
            return;
        var y = Input.PointerPosition.Y;
        if (Input.PointerDown())
        {
            isMouseDowned = viewRect.Contains(Input.PointerPosition);
            if (isMouseDowned)
                StopAllRoutines();
            (mouseDownY, mouseDownTime) = (y, Time.Now);
        }
        else if (isMouseDowned && Input.PointerHeld())
        {
            // The answer is ignored while dragging, so the table can be pulled past an end; the
            // release brings it back.
            Recycle(y - prevMouseY);
            Translate(y - prevMouseY);
        }
        else if (isMouseDowned)
        {
            isMouseDowned = false;
            var held = Time.Now - mouseDownTime;
            // Flings at half the mean speed of the press: 300 up in 0.3 seconds gives 500. A press
            // of no measurable length would divide by zero, and a long one counts as a plain drag;
            // both only spring back.
            StartRoutine(held is > 0 and < mouseMoveTimeLimit ? Co_Fling((y - mouseDownY) / (2 * held)) : Co_SpringBack());
        }
        prevMouseY = y;
    }

    /// <summary>Moves a cell that has left the view to the other end. Answers whether the table can move on that way.</summary>
    bool Recycle(float step)
    {
        var (first, last, count) = (viewList[0], viewList[^1], viewList.Count);
        // A negative step moves the cells down, so the last one has left when its top is below the
        // view. Otherwise the first has left when its top is more than a cell above it.
        if (step < 0 ? last.Y >= -Node.Height : first.Y <= _cellHeight)
            return true;
        if (step < 0 ? ShowsFirstRow : ShowsLastRow)
            return step < 0 ? first.Y >= 0 : last.Y <= -Node.Height;

        // The cell jumps over all the others, by as many rows as there are cells: with 9 cells on
        // rows 0 to 8 moving up, row 0 becomes row 9 and drops nine heights.
        var (cell, slot, rows) = step < 0 ? (last, 0, -count) : (first, count - 1, count);
        viewList.Remove(cell);
        viewList.Insert(slot, cell);
        cell.Refresh(this, cell.m_IndexintotalViews + rows, slot);
        cell.Y -= rows * _cellHeight;
        return true;
    }

    IEnumerator Co_Fling(float velocity)
    {
        // Loses 2000 of speed a second, so a fling at 500 lasts a quarter of a second and covers
        // about 62.
        for (var speed = MathF.Abs(velocity); speed > 0; speed -= dragAc * Time.Delta)
        {
            yield return CoroutineStarter.WaitFor0ms;
            var step = MathF.CopySign(speed * Time.Delta, velocity);
            if (!Recycle(step))
                break;
            Translate(step);
        }
        yield return Co_SpringBack();
    }

    IEnumerator Co_SpringBack()
    {
        // The top of the first cell when the last one ends at the foot of the view: 9 cells of 60
        // in a view of 480 give 60. Cells that do not fill the view rest at the top, at 0.
        var topAtEnd = MathF.Max(0, viewList.Count * _cellHeight - Node.Height);
        var top = viewList[0].Y;
        float? rest = ShowsFirstRow && top < 0 ? 0 : ShowsLastRow && top > topAtEnd ? topAtEnd : null;
        if (rest is null)
            yield break;
        for (var elapsed = 0f; elapsed < moveBackTime; elapsed += Time.Delta)
        {
            Lay(float.Lerp(top, rest.Value, elapsed / moveBackTime), refresh: false);
            yield return CoroutineStarter.WaitFor0ms;
        }
        // The loop stops short of the full time, so the exact resting place is set here.
        Lay(rest.Value, refresh: false);
    }

    void Translate(float step) => viewList.ForEach(cell => cell.Y += step);

    void Lay(float top, bool refresh)
    {
        foreach (var (k, cell) in viewList.Index())
        {
            cell.Y = top - k * _cellHeight;
            if (refresh)
                cell.Refresh(this, k, k);
        }
    }
}
