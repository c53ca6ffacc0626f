/*
 * Runs the shop popup as a strip of tabs with one list of rows, on either of two faces: currencies
 * and packages, or stage items. SetTab is the centre of it: it drops the strip when the face
 * changes, shows the right nodes, builds or refocuses the tabs, then fills the list through
 * ShowRows. Init, a tap on a tab, Refresh and the way back from a top-up go through it. What is
 * shown follows from m_CurrTabType, so that is set before the face, strip and rows are worked out.
 * Purchases and closing leave through the public callbacks.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shell;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.Shop;

/// <summary>The shop. Its property face sells gems, coins, hearts and packages; its item face sells the items of a stage.</summary>
public sealed partial class PopupShopNew : UIPopup
{
    /// <summary>An item tab has the number of its item.</summary>
    public enum TabType
    {
        none = -1, easymode = 1, addtime, hint, tornado, hammer, goldenglove, helper = 11,
        /// <summary>
        /// Starts at 100 so that one comparison with heart tells currencies and packages from
        /// items, whose numbers stay below it: hammer is 5, coin is 102.
        /// </summary>
        heart = 100, cash, coin, gift, package,
    }

    public enum BTN { exit, inapp_guide, Max }
    public enum TXT { title_property_shop, title_item_shop, inapp_guide, Max }

    public enum RT
    {
        inapp_guide, property_shop, property_tab, property_shop_table, cell_property_common, cell_property_package, scroll_cover_property,
        item_shop, item_tab, item_shop_desc, item_shop_table, cell_item_common, scroll_cover_item, Max,
    }

    const TabType POPUP_TAB_PROPERTY_MIN = TabType.heart;
    const int PreparedCells = 6;

    static readonly TabType[] POPUP_TAB_PROPERTY_LIST = [TabType.cash, TabType.coin, TabType.heart, TabType.package];
    static readonly TabType[] POPUP_TAB_ITEM_LIST =
        [TabType.easymode, TabType.addtime, TabType.helper, TabType.hint, TabType.tornado, TabType.hammer, TabType.goldenglove];
    /// <summary>
    /// Tabs whose rows are bought by payment id; the purchase guide shows on these same tabs.
    /// </summary>
    static readonly TabType[] POPUP_TAB_CASH_LIST = [TabType.cash, TabType.package];
    static readonly TabType[] POPUP_TAB_BADGE_LIST = [TabType.package];
    static readonly TabType[] POPUP_TAB_INGAME_EXCEPTION_LIST = [TabType.package];
    static readonly TabType[] POPUP_TAB_APPLE_COUPON_EXCEPTION_LIST = [TabType.package];

    public Event_ButtonClick? OnExit, OnInAppGuide, OnRequestHeart, OnInviteHeart;
    public Event_ButtonClickWithInt? OnBuyItem, OnPurchasePayment;

    readonly List<PopupShopTabBase> m_TabList = [];
    List<ShopItem> m_ItemList = [];
    Node m_Container = null!;
    TabType m_PrevTabForReturn = TabType.none;
    bool m_IsInGame;

    public TabType m_CurrTabType { get; private set; } = TabType.none;

    bool m_IsPropertyShop => IsPropertyShop(m_CurrTabType);

    public static bool IsPropertyShop(TabType tab) => tab >= POPUP_TAB_PROPERTY_MIN;

    public static int GetItemListCount(TabType tab) => MakeItemList(tab).Count;

    public static int GetBadgeCount(TabType tab) =>
        POPUP_TAB_BADGE_LIST.Contains(tab) ? Payment.GetAvailablePaymentLimitedPackageCount() : 0;

    public void Init(TabType tabType)
    {
        m_IsInGame = GameMain.IsStageRunning;
        // Only a shop opened on an item tab during a stage remembers that tab. Opened on hammer, a
        // move to cash and then exit leads back to hammer, and a second exit closes.
        m_PrevTabForReturn = m_IsInGame && !IsPropertyShop(tabType) ? tabType : TabType.none;
        SetTab(tabType);
        m_Container.SlideUp();
    }

    public void SetTab(TabType tabType)
    {
        // Must run while m_CurrTabType still holds the old tab, because m_IsPropertyShop is read
        // from it. The two faces clone different tab templates, so the strip cannot be carried
        // over.
        if (IsPropertyShop(tabType) != m_IsPropertyShop)
        {
            m_TabList.ForEach(tab => tab.Node.Destroy());
            m_TabList.Clear();
        }
        m_CurrTabType = tabType;
        ShowFace();
        if (tabType == TabType.none)
            return;

        if (m_TabList.Count == 0)
            BuildStrip();
        else
            m_TabList.ForEach(tab => tab.SetFocus(tabType));
        // Happens when the wanted tab is not offered, as with package during a stage. The first
        // tab is on the same face, so the second call keeps the strip, focuses that tab and goes
        // no deeper.
        if (m_TabList.Count > 0 && !m_TabList.Exists(tab => tab.IsFocused))
            SetTab(m_TabList[0].TabType);
        else
            ShowRows();
    }

    /// <summary>
    /// Reads the rows again and updates badges and sale times; a strip that already has tabs is
    /// kept, not rebuilt.
    /// </summary>
    public void Refresh() => SetTab(m_CurrTabType);

    public ShopItem GetShopItemData(int index) => m_ItemList[index];

    public void OnClickItemBuy(ShopItem? row)
    {
        if (row is null)
            return;
        if (POPUP_TAB_CASH_LIST.Contains(m_CurrTabType))
            OnPurchasePayment?.Invoke(row.m_PaymentId);
        else
            OnBuyItem?.Invoke(row.m_ItemPackageId);
    }

    public void OnClickRequestHeart() => OnRequestHeart?.Invoke();

    public void OnClickInviteHeart() => OnInviteHeart?.Invoke();

    /// <summary>
    /// Called by a tab's countdown. It goes straight to OnExit, without the return to the
    /// remembered item tab.
    /// </summary>
    public void OnSaleEnded() => OnExit?.Invoke();

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        if ((BTN)buttonId == BTN.inapp_guide)
        {
            OnInAppGuide?.Invoke();
            return;
        }
        // Exit can come while SlideUp is still running. Stopping it and setting the resting place
        // keeps a shop that only switches tab from staying half-way.
        m_Container.StopTweens();
        m_Container.At(0, 0);
        if (m_PrevTabForReturn != TabType.none && m_IsPropertyShop)
            SetTab(m_PrevTabForReturn);
        else
            OnExit?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    void ShowFace()
    {
        Rt(RT.property_shop).Active = m_IsPropertyShop;
        Rt(RT.item_shop).Active = m_CurrTabType != TabType.none && !m_IsPropertyShop;
        Rt(RT.inapp_guide).Active = POPUP_TAB_CASH_LIST.Contains(m_CurrTabType);
        Txt(TXT.title_property_shop).Value = ShopKit.Title("SHOP_POPUP_TITLE");
        Txt(TXT.title_item_shop).Value = ShopKit.Title("SHOP_POPUP_ITEM_TITLE");
        Txt(TXT.inapp_guide).Value = "SHOP_CRYSTAL_POLICY".Locale();
    }

    void BuildStrip()
    {
        var template = Rt(m_IsPropertyShop ? RT.property_tab : RT.item_tab);
        foreach (var type in (m_IsPropertyShop ? POPUP_TAB_PROPERTY_LIST : POPUP_TAB_ITEM_LIST).Where(IsOffered))
        {
            // Placed by the number of tabs already built, so one that is not offered leaves no
            // gap: with a template 100 wide, the third tab shown sits at 200.
            var tab = template.Clone(template.Parent).At(template.Width * m_TabList.Count, 0).Get<PopupShopTabBase>();
            tab.Node.Active = true;
            tab.SetInfo(this, type, type == m_CurrTabType);
            m_TabList.Add(tab);
        }
    }

    bool IsOffered(TabType tab) => GetItemListCount(tab) > 0
        && !(m_IsInGame && POPUP_TAB_INGAME_EXCEPTION_LIST.Contains(tab))
        && !(Config.IsAppleCouponVersion() && POPUP_TAB_APPLE_COUPON_EXCEPTION_LIST.Contains(tab));

    void ShowRows()
    {
        m_ItemList = MakeItemList(m_CurrTabType);
        // package is also above POPUP_TAB_PROPERTY_MIN, so its own arm must come before the
        // general one.
        var (table, cover, cell) = m_CurrTabType switch
        {
            TabType.package => (RT.property_shop_table, RT.scroll_cover_property, RT.cell_property_package),
            >= POPUP_TAB_PROPERTY_MIN => (RT.property_shop_table, RT.scroll_cover_property, RT.cell_property_common),
            _ => (RT.item_shop_table, RT.scroll_cover_item, RT.cell_item_common),
        };
        if (!m_IsPropertyShop)
            Rt(RT.item_shop_desc).Get<PopupShopItemDescription>().SetInfo(m_CurrTabType, m_ItemList.FirstOrDefault());

        var (list, template) = (Rt(table).Get<ScrollViewController>(), Rt(cell).Get<ScrollView>());
        // Cells made from one template cannot serve another, so they are cleared when, say, coin
        // gives way to package.
        if (list.m_template != template)
        {
            list.AllClear();
            list.m_template = template;
        }
        list.Init(m_ItemList.Count, PreparedCells);
        // Width left over beside the cells. In a list 600 wide with cells of 180, three leave 60,
        // so they move in by 30 and scrolling is off; four give -120, so they start at 0 with
        // scrolling and its cover on.
        var spare = list.Node.Width - template.Node.Width * m_ItemList.Count;
        Rt(cover).Active = list.Enabled = spare < 0;
        list.Content.SetAnchoredPosition(MathF.Max(0, spare / 2));
    }
}
