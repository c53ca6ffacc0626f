/*
 * Runs the classic shop: which tab is open, which list shows its rows and where a click leads.
 * Init opens the first tab with no rows, and Refresh later supplies the rows of all tabs and
 * redraws. Each change of tab goes through SetInfo, which stores _itemType before the helpers that
 * read it. Cells fetch their row by index and report clicks back here, and the shop passes an id
 * to the event its owner has set.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Shop;

/// <summary>The classic shop, which opens in place of <see cref="PopupShopNew"/> when the lobby's switch says so.</summary>
public sealed partial class PopupShop : UIPopup
{
    public enum IMG { shop_scroll_cover_left, shop_scroll_cover_right, Max }

    /// <summary>
    /// The buttons from tap1_off to gold_off must stay in step with Tabs. For example, hint is at
    /// index 7 there, and tap1_off + 7 is hint_off.
    /// </summary>
    public enum BTN
    {
        exit, tap1_off, tap2_off, tap3_off, tap4_off, tap5_off, easymode_off, addtime_off, hint_off, tornado_off, hammer_off, gold_off,
        inapp, Max,
    }

    public enum TXT { title_itemshop, title_shop, tap5_badge_count, inappGuide, Max }
    public enum RT { itemshop, skillshop, Max }

    const int PreparedCells = 6;

    /// <summary>In the order of their buttons.</summary>
    static readonly ItemType[] Tabs =
    [
        ItemType.heart, ItemType.cash, ItemType.coin, ItemType.gift, ItemType.limited,
        ItemType.easymode, ItemType.addtime, ItemType.hint, ItemType.tornado, ItemType.hammer, ItemType.goldenglove,
    ];

    /// <summary>
    /// These start with a stand-by handler and are called without a null test, while those that
    /// take an id may be null.
    /// </summary>
    public Event_ButtonClick OnExit = NULL_Event_UIVisible, OnInApp = NULL_Event_UIVisible, OnRequestHeart = NULL_Event_UIVisible;
    public Event_ButtonClickWithInt? OnBuyItem, OnPurchasePayment, OnGiftFriend;

    /// <summary>
    /// Replaced as a whole by Refresh; a tab without an entry counts as empty.
    /// </summary>
    Dictionary<ItemType, List<ShopItem>> _rows = [];
    Dictionary<ItemType, Tab> _tabs = null!;
    ScrollViewController m_SCPaymentItem = null!, m_SCLimitedItem = null!, m_SCSkillItem = null!;
    Node m_Container = null!;
    Image m_vignette = null!;
    /// <summary>
    /// The item tab that exit returns to, or none when the shop was not opened over a stage.
    /// </summary>
    ItemType _prePassType;
    /// <summary>
    /// False until the opening slide ends, so that scroll events during it do not touch the arrows.
    /// </summary>
    bool bShowCover;

    public ItemType _itemType { get; private set; }

    /// <summary>
    /// Also true for none, unlike IsItem, which accepts only real item tabs.
    /// </summary>
    bool IsItemTab => _itemType < ItemType.heart;

    static bool IsItem(ItemType tab) => tab is > ItemType.none and < ItemType.heart;

    /// <param name="bVignette">The shop lies over a stage, whose item tab the exit button first returns to.</param>
    public void Init(ItemType itemType, bool bVignette)
    {
        (_itemType, bShowCover) = (itemType, false);
        // Set before SetInfo runs, which updates it only when it is not none.
        _prePassType = bVignette ? itemType : ItemType.none;
        m_vignette.Color = bVignette || IsOverAnotherPopup ? Theme.Dusk : Color.Clear;
        Txt(TXT.inappGuide).Value = "SHOP_CRYSTAL_POLICY".Locale();
        SetInfo(itemType);
        m_Container.SlideUp().Then(ShowEnd);
    }

    public void Refresh(Dictionary<ItemType, List<ShopItem>> rows)
    {
        _rows = rows;
        SetInfo(_itemType);
    }

    public void SetItemTap(ItemType itemType) => SetInfo(itemType);

    public void SetInfo(ItemType itemType)
    {
        _itemType = itemType;
        // Exit should return to the item tab last seen. Opened on hint and moved to hammer and
        // then cash, the shop goes back to hammer on the first exit and closes on the second.
        if (IsItemTab && _prePassType != ItemType.none)
            _prePassType = itemType;
        Txt(TXT.title_shop).Value = ShopKit.Title("SHOP_POPUP_TITLE");
        Txt(TXT.title_itemshop).Value = ShopKit.Title("SHOP_POPUP_ITEM_TITLE");
        (Rt(RT.skillshop).Active, Rt(RT.itemshop).Active) = (IsItemTab, !IsItemTab);
        Btn(BTN.inapp).Node.Active = itemType is ItemType.cash or ItemType.limited;
        // Counted anew on each change of tab, so the badge does not wait for new rows.
        var unbought = Payment.GetAvailablePaymentLimitedPackageCount();
        Txt(TXT.tap5_badge_count).ShowTag(unbought > 0, $"{unbought}");
        ShowTabs();
        SetEventTagBoxPos(itemType);
        ShowList();
    }

    public List<ShopItem> GetItemList() => RowsOf(_itemType);

    public ShopItem? GetItemInfo(int idx) => GetItemList().ElementAtOrDefault(idx);

    /// <summary>
    /// Redraws the visible item cells without resetting the list, and does nothing on the other
    /// tabs.
    /// </summary>
    public void RefreshCurItemInfo()
    {
        if (IsItemTab)
            m_SCSkillItem.Refresh();
    }

    /// <summary>
    /// Cash, limited and gift rows are sold by payment id, all others by package id. The open tab
    /// decides, not the row's own type, so the row must belong to that tab.
    /// </summary>
    public void OnClickItemBuy(ShopItem? row)
    {
        if (row is null)
            return;
        if (_itemType is ItemType.cash or ItemType.limited)
            OnPurchasePayment?.Invoke(row.payment_id);
        else if (_itemType == ItemType.gift)
            OnGiftFriend?.Invoke(row.payment_id);
        else
            OnBuyItem?.Invoke(row.itemPackage_id);
    }

    public void OnClickRequestHeart() => OnRequestHeart();

    public void Dispose() => _rows = [];

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Ids outside the enum are dropped, as they would give an index outside Tabs below.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        // After inapp and exit are ruled out, only tab buttons remain, so subtracting tap1_off
        // gives an index into Tabs.
        if ((BTN)buttonId == BTN.inapp)
            OnInApp();
        else if ((BTN)buttonId != BTN.exit)
            SetInfo(Tabs[buttonId - (int)BTN.tap1_off]);
        else if (!IsItemTab && IsItem(_prePassType))
            SetInfo(_prePassType);
        else
        {
            // The rows are released and the container's tweens stopped before the owner is told,
            // since its handler hides the popup.
            Dispose();
            m_Container.StopTweens();
            OnExit();
        }
    }

    /// <summary>
    /// A close request takes the path of the exit button, so over a stage it can first lead back to
    /// the item tab.
    /// </summary>
    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    /// <summary>
    /// Never null, so callers can count and search before the first Refresh.
    /// </summary>
    List<ShopItem> RowsOf(ItemType tab) => _rows.GetValueOrDefault(tab) ?? [];

    void ShowEnd() => bShowCover = true;

    void ShowTabs()
    {
        foreach (var (type, tab) in _tabs)
        {
            // Gifts need a signed-in player, no running stage and the server's switch, which
            // counts as on when it is missing. The limited tab also hides while it has no rows, so
            // it can first appear with Refresh.
            tab.Root.Active = type switch
            {
                ItemType.gift => !GameMain.IsStageRunning && !Sns.Instance.isGuest
                    && Statics.Instance.systems.Get(CSystemID.GLOBAL_GIFT_MODE, 1) == 1,
                ItemType.limited => !GameMain.IsStageRunning && RowsOf(type).Count > 0,
                _ => true,
            };
            (tab.On.Active, tab.Off.Active) = (type == _itemType, type != _itemType);
            // One row with a sale tag is enough to mark the whole tab.
            tab.EventBox.Active = RowsOf(type).Exists(row => row.tag != CPackageItem.TAG_NORMAL);
        }
    }

    void SetEventTagBoxPos(ItemType current)
    {
        // The limited tab's box is raised by 20 whether or not it is open; others rise by 10 only
        // while open.
        foreach (var (type, tab) in _tabs)
            tab.EventBox.At(0, type == ItemType.limited ? 20 : type == current ? 10 : 0);
    }

    void ShowList()
    {
        var list = IsItemTab ? m_SCSkillItem : _itemType == ItemType.limited ? m_SCLimitedItem : m_SCPaymentItem;
        foreach (var each in (ScrollViewController[])[m_SCSkillItem, m_SCLimitedItem, m_SCPaymentItem])
            each.Node.Active = each == list;
        // ItemCell sizes its card from this width, so it is set before the list is filled. The
        // limited and item lists have templates of their own and keep their width.
        m_SCPaymentItem.m_template.Node.SetSizeDelta(_itemType switch { ItemType.heart => 140, ItemType.gift => 190, _ => 135 });

        var count = GetItemList().Count;
        list.Init(count, PreparedCells);
        // The information cell and the request cell are wider than the list's pitch.
        list.Content.Width += IsItemTab ? SkillCell.FirstCellExtra : _itemType == ItemType.heart ? ItemCell.RequestCellExtra : 0;
        // Scrolling and the right arrow come on only when the rows exceed what the well shows.
        // Three limited cells of 215 take 645 of its 646 units; at a width of 135, four cells take
        // 540 and a fifth would need 675.
        Img(IMG.shop_scroll_cover_right).Enabled = list.Enabled = count > (_itemType == ItemType.limited ? 3 : 4);
        // Off for a newly filled list; later scroll events decide both arrows.
        Img(IMG.shop_scroll_cover_left).Enabled = false;
    }

    void OnScrollEventForCover(Vector2 scrollProgress)
    {
        if (!bShowCover)
            return;
        Img(IMG.shop_scroll_cover_left).Enabled = ScrollEnds.HasMoreAtLowEnd(scrollProgress.X);
        Img(IMG.shop_scroll_cover_right).Enabled = ScrollEnds.HasMoreAtHighEnd(scrollProgress.X);
    }

    /// <summary>
    /// On is the selected face and Off the unselected one; exactly one is active after ShowTabs.
    /// Root hides the whole tab, and EventBox is the sale mark.
    /// </summary>
    sealed record Tab(Node Root, Node On, Node Off, Node EventBox);
}
