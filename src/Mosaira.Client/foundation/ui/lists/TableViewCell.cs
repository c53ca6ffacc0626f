using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

/// <summary>A row of a <see cref="TableViewController"/>, hanging by its top edge. By itself it shows its row's number.</summary>
public class TableViewCell : Component
{
    public Text m_Label = null!;
    public int m_IndexintotalViews;
    public int m_IndexInSubviews;

    internal float Y { get => Node.LocalPosition.Y; set => Node.LocalPosition = new(0, value, 0); }

    public virtual void Refresh(TableViewController controller, int indexTotal, int indexSub)
    {
        (m_IndexintotalViews, m_IndexInSubviews) = (indexTotal, indexSub);
        m_Label.Value = $"{indexTotal}";
    }
}
