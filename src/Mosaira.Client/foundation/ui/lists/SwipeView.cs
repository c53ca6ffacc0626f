/*
 * Remembers the page, slot and controller of its last refresh, so that the shorter Refresh
 * overloads can repeat it through the virtual one. Set totalCount before refreshing, as the
 * controller does, because it decides whether the page shows.
 */
using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

/// <summary>A page of a <see cref="SwipeViewController"/>. It hides while it stands before the first page or after the last.</summary>
public class SwipeView : UIMono
{
    protected SwipeViewController controller = null!;

    int _indexintotalViews;
    int _indexInSubviews;
    float freshTime;

    public int totalCount { get; set; }
    public Node gameObj => Node;

    public virtual void Refresh(SwipeViewController controller, int indexTotal, int indexSub)
    {
        (freshTime, _indexintotalViews, _indexInSubviews, this.controller) = (Time.Now, indexTotal, indexSub, controller);
        Node.Active = indexTotal >= 0 && indexTotal < totalCount;
    }

    public void Refresh() => Refresh(_indexintotalViews);

    /// <summary>
    /// Until a controller has refreshed this view once, the controller passed on here is null.
    /// </summary>
    public void Refresh(int indexTotal) => Refresh(controller, indexTotal, _indexInSubviews);

    public float GetPastRefreshTime() => Time.Now - freshTime;

    public int GetIndexintotalViews() => _indexintotalViews;

    public int GetIndex() => _indexintotalViews;
}
