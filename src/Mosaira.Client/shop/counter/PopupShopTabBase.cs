using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;
using TabType = Mosaira.Client.Shop.PopupShopNew.TabType;

namespace Mosaira.Client.Shop;

/// <summary>A tab of the shop: lit while it is the current one and a button otherwise, with the time left of its sale.</summary>
public abstract class PopupShopTabBase : UIMono
{
    public enum BTN { tab_off, Max }
    public enum RT { tab_on, tab_off, tab_off_badge, bonus_banner, Max }
    public enum TXT { remain_time_long, remain_time_short, tab_off_badge_count, Max }

    const float TabHeight = 50, WidestBanner = 140;

    readonly SaleCountdown _countdown = new();
    PopupShopNew m_Parent = null!;

    public TabType TabType { get; private set; }
    public bool IsFocused { get; private set; }

    /// <summary>Null while nothing on this tab is on a timed sale.</summary>
    /// <remarks>A package's sale ends for this player when their own window closes, which may be long before the date that
    /// ends it for everyone: counted to that date, the tab would promise days, even years, beside a row that says the same
    /// package goes within the hour, and would stay open on the package's end. The tabs count to <see
    /// cref="ItemPackage.EventEnd"/>, as the rows do.</remarks>
    protected abstract DateTime? SaleEnd { get; }

    public virtual void SetInfo(PopupShopNew parent, TabType tabType, bool focus)
    {
        (m_Parent, TabType, IsFocused) = (parent, tabType, focus);
        Btn(BTN.tab_off).Node.Name = $"tab_{tabType}";
        SetUIInfo();
    }

    public virtual void SetFocus(TabType currTabType) => SetInfo(m_Parent, TabType, currTabType == TabType);

    public virtual void SetUIInfo()
    {
        (Rt(RT.tab_on).Active, Rt(RT.tab_off).Active) = (IsFocused, !IsFocused);
        SetBadgeInfo(Rt(RT.tab_off_badge), Txt(TXT.tab_off_badge_count));
        SetEventTime();
    }

    public virtual void SetBadgeInfo(Node rtBadge, Text txtBadge)
    {
        var count = PopupShopNew.GetBadgeCount(TabType);
        (rtBadge.Active, txtBadge.Value) = (count > 0 && !IsFocused, $"{count}");
    }

    public virtual void SetEventTime()
    {
        _countdown.Stop();
        var end = Config.IsAppleCouponVersion() ? null : SaleEnd;
        Rt(RT.bonus_banner).Active = end is not null;
        if (end is not null)
            _countdown.Start(this, end.Value, Txt(TXT.remain_time_long), Txt(TXT.remain_time_short), m_Parent.OnSaleEnded);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        m_Parent.SetTab(TabType);
    }

    protected static T Tab<T>(float width, Node onFace, Node offFace) where T : PopupShopTabBase, new() => Cell<T>(width, TabHeight,
        Picture(ButtonArt(Tone.Gold), width - 6, TabHeight).With(onFace.At(0, 2)).Slot(RT.tab_on),
        ToneButton(BTN.tab_off, Tone.Paper, width - 6, TabHeight - 4, offFace).Slot(RT.tab_off),
        Badge(TXT.tab_off_badge_count).At(width / 2 - 14, 18).Slot(RT.tab_off_badge),
        Banner(MathF.Min(width + 10, WidestBanner)).Scaled(0.9f).At(0, 28).Slot(RT.bonus_banner));

    static Node Banner(float width) => TimePill(width, TimeText(TXT.remain_time_long, width), TimeText(TXT.remain_time_short, width));
}
