namespace Mosaira.Client.Shop;

public partial class PopupShop
{
    /// <summary>The tabs of the classic shop.</summary>
    public enum ItemType
    {
        none, easymode, addtime, hint, tornado, hammer, goldenglove,
        heart = 100, cash, coin, gift, limited,
    }
}
