using Mosaira.Client.Foundation;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Shop;

/// <summary>An amount beside the icon of its currency, centred as one.</summary>
public sealed class PriceTag : Component
{
    const float Gap = 5;

    Image _icon = null!;
    Text _amount = null!;

    /// <summary>In won for a player in Korea, in dollars for everyone else.</summary>
    /// <param name="gap">Between the icon and the amount.</param>
    public void Show(Payment product, string dollarFormat = "0.00", float gap = Gap)
    {
        if (Sns.IsUserInKorea)
            Show("Shop/won", product.price.Grouped(), gap);
        else
            Show("Shop/dollar", product.price_US.ToString(dollarFormat), gap);
    }

    /// <param name="preferCoins">Which price shows when a package has both.</param>
    public void Show(ItemPackage package, bool preferCoins = false)
    {
        if (package.cash > 0 && !(preferCoins && package.coin > 0))
            Show("UI/gem", package.cash.Grouped());
        else
            Show("UI/coin", package.coin.Grouped());
    }

    /// <summary>An amount without a currency, for a package priced in neither.</summary>
    public void ShowAmountAlone(int amount) => (_icon.Sprite, _amount.Value) = (null, amount.Grouped());

    /// <summary>Shows no price at all, for a row that names none.</summary>
    public void Clear() => (_icon.Sprite, _amount.Value) = (null, "");

    public static Node Build(float width, float fontSize)
    {
        var (icon, amount) = (Icon(fontSize * 1.35f), Caption(fontSize, width - fontSize * 1.35f));
        return Group(icon, amount).Having(new PriceTag { _icon = icon.Get<Image>(), _amount = amount.Get<Text>() });
    }

    void Show(string icon, string amount, float gap = Gap)
    {
        (_icon.Sprite, _amount.Value) = (Resources.Sprite(icon), amount);
        EtcUtil.FitIconTextPositionX(_icon, _amount, 0, gap);
    }
}
