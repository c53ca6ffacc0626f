namespace Mosaira.Client.Foundation;

/// <summary>A cell of a recycled list. It is told its row and reads the row's data from its owner.</summary>
public class ScrollView : UIMono
{
    public int indexInTotalViews { get; set; }

    /// <summary>The cell's place among the live cells when it was last filled.</summary>
    public int indexInSubviews { get; set; }

    public virtual void Refresh(ScrollViewController controller, int indexTotal, int indexSub) => SetIndex(indexTotal, indexSub);

    /// <summary>Gives back what the cell has borrowed, such as downloaded pictures.</summary>
    public virtual void Dispose() { }

    public void SetIndex(int indexTotal, int indexSub) => (indexInTotalViews, indexInSubviews) = (indexTotal, indexSub);
}
