namespace Mosaira.Client.Shop;

public partial class PopupShop
{
    /// <summary>The tabs of the classic shop.</summary>
    public enum ItemType
    {
        none = 0, heart = 100, cash = 101, coin = 102, gift = 103, limited = 104,
    }
}
