/*
 * Presents a paid reward with its name, amount, description and a picture that grows with the
 * amount. SetInfo restarts the turning rays, and its switch on the reward type calls ShowPile,
 * which sets the picture and description and returns the name for the item line. A press stops the
 * rays and then calls OnConfirm.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

/// <summary>Shows what a gift code paid.</summary>
public sealed class PopupCouponReward : UIPopup
{
    public enum BTN { Confirm, Max }
    public enum TXT { title, confirm, item, desc, Max }
    public enum IMG { icon, Max }
    public enum RT { effect, Max }

    const float SecondsPerTurn = 6;
    const float IconScale = 1.2f;

    public Event_ButtonClick OnConfirm = NULL_Event_UIVisible;

    public void SetInfo(int reward, string? cnt)
    {
        Txt(TXT.confirm).Value = "BT_OK".Locale();
        Txt(TXT.title).Value = "ALERT_REWARD_TITLE".Locale();
        SoundManager.PlaySoundOneshot(ESoundID.earn_reward);
        // Ends a spin left from an earlier call, so that two do not run on the same rays.
        Rt(RT.effect).StopTweens();
        Rt(RT.effect).Spin(SecondsPerTurn);

        // An unknown type gives an empty name and leaves the icon and description as they were.
        var name = (ERewardType)reward switch
        {
            ERewardType.COIN => ShowPile("COIN", $"shop_item_3_{CoinPile(cnt.IntValue())}"),
            ERewardType.CASH => ShowPile("CRYSTAL", $"shop_item_2_{GemPile(cnt.IntValue())}"),
            _ => "",
        };
        // Prints cnt as it was received; only the choice of picture uses it as a number.
        Txt(TXT.item).Value = "COUPON_REWARD_ITEM".Locale(name, cnt);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        Rt(RT.effect).StopTweens();
        OnConfirm();
    }

    /// <summary>
    /// The first limit is inclusive and the others are not: 100 gives pile 1, 101 to 299 pile 2,
    /// 300 pile 3, 1000 pile 4 and 5000 pile 5. Zero and below also give pile 1.
    /// </summary>
    static int CoinPile(int coins) => coins switch { <= 100 => 1, < 300 => 2, < 1000 => 3, < 5000 => 4, _ => 5 };

    /// <summary>
    /// One gem gives pile 1, two pile 2, three to nine pile 3, 10 to 39 pile 4, and 40 or more pile
    /// 5.
    /// </summary>
    static int GemPile(int gems) => gems switch { < 2 => 1, 2 => 2, < 10 => 3, < 40 => 4, _ => 5 };

    /// <summary>Returns the currency's name.</summary>
    string ShowPile(string currencyKey, string sprite)
    {
        var icon = Img(IMG.icon);
        icon.ShowNative(AssetManager.GetSprite(AssetManager.TYPE.ITEM_SHOP, sprite));
        icon.Node.Scaled(IconScale);
        Txt(TXT.desc).Value = $"{currencyKey}_DESC".Locale();
        return currencyKey.Locale();
    }

    [Template("Prefabs/Popup_CouponReward")]
    static PopupCouponReward Build() => Dialog<PopupCouponReward>(360, 340,
        Group(Rays(190).Slot(RT.effect), Glow(150), Icon(90).Slot(IMG.icon), Sparkles(170, 110)).At(0, 62),
        Ribbon(TXT.title),
        Label(24, 300).Tint(Theme.Accent).At(0, -20).Slot(TXT.item),
        Paragraph(15, 300, 46).At(0, -62).Slot(TXT.desc),
        TextButton(BTN.Confirm, TXT.confirm).At(0, -120),
        Actor("Cast/Blue", "HAPPY_1").At(-265, -172),
        Confetti());
}
