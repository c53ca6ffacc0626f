/*
 * Shows the offer, counts down and reports one of two outcomes: a package id through OnBuy, or a
 * refusal through OnExit. SetInfo starts the countdown, shows the mission and settles which
 * packages are on offer before ShowOffer prints their prices. Presses and the countdown meet in
 * StopTimer: OnButtonEvent sets it before raising its event, and DecreaseTime checks it before
 * declining on its own. Build must have supplied the containers, the animator and the icons
 * beforehand.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.StagePlay;

/// <summary>Offers two packages of extra seconds, until its own countdown runs out.</summary>
public sealed partial class PopupTimeExtension : UIPopup
{
    public enum EAddTimePopupType { normal, sale, bonusitem }
    public enum IMG { time_gage_circle, mission_icon, mission_electric_battery, mission_electric, sale_box, sale_box_2, Max }
    public enum BTN { exit, buy_first, buy_second, Max }

    public enum TXT
    {
        title_addtime, mission_time, remainmission, mission_count, mission_count2, addTime, second, pre_price, ruby_price,
        ruby_price_normal, sale_percent, addTime_2, second_2, pre_price_2, ruby_price_2, ruby_price_normal_2, sale_percent_2, Max,
    }

    public enum RT { mission_electric, price_sale, price_normal, price_sale_2, price_normal_2, blue, bexo, Max }

    const float SlideSeconds = 0.6f, PanelDelay = 0.2f;

    /// <summary>The share of the countdown, at its end, during which the two friends sink out of sight.</summary>
    const float SinkingShare = 0.6f;

    /// <summary>
    /// The package id in this row is the one whose price appears struck out when the offer is
    /// reduced.
    /// </summary>
    static readonly Offer First = new(BTN.buy_first, CPackageItem.ITEM_ADDITIONALTIME_1, TXT.addTime, TXT.second,
        RT.price_normal, TXT.ruby_price_normal, RT.price_sale, TXT.ruby_price, TXT.pre_price, IMG.sale_box, TXT.sale_percent);

    static readonly Offer Second = new(BTN.buy_second, CPackageItem.ITEM_ADDITIONALTIME_SECOND, TXT.addTime_2, TXT.second_2,
        RT.price_normal_2, TXT.ruby_price_normal_2, RT.price_sale_2, TXT.ruby_price_2, TXT.pre_price_2, IMG.sale_box_2, TXT.sale_percent_2);

    /// <summary>Raised with the id of the package.</summary>
    public Event_ButtonClickWithInt? OnBuy;

    public Event_ButtonClick? OnExit;

    Sprite[] missionIcons = [];
    Node m_Container = null!, m_NextContainer = null!;
    Animator m_timeAnimator = null!;
    /// <summary>
    /// The packages really on offer, which can differ from the ids passed to SetInfo. OnButtonEvent
    /// buys by these, so the price shown and the package bought agree.
    /// </summary>
    int _package_id, _package_id_2;

    /// <summary>
    /// While true, the countdown stands still but its coroutine keeps running, so setting it back
    /// to false resumes from the same point.
    /// </summary>
    public bool StopTimer { get; set; }

    public void SetInfo(EMissionType missionType, int remaindMissionValue, int pid, int pid_2, int addTime, int addTime2,
        EAddTimePopupType popupType)
    {
        Txt(TXT.title_addtime).Value = "INGAME_ADDITIONAL_TIME_TITLE".Locale();
        Txt(TXT.remainmission).Value = "INGAME_ADDITIONAL_TIME_REMAIN_MISSION".Locale();
        SoundManager.PlaySoundOneshotLoop(new(ESoundID.fail_buy_time_item, loopCnt: 10000, delayTime: 0.45f));
        m_NextContainer.SlideUp(SlideSeconds);
        // The panel follows the friends by 0.2 seconds.
        m_Container.SlideUp(SlideSeconds).After(PanelDelay);
        RestartRoutine(DecreaseTime(Statics.SystemInt(CSystemID.ITEM_ADDITIONAL_TIME_WAIT_TIME)));
        ShowMission(missionType, remaindMissionValue);

        var isSale = popupType == EAddTimePopupType.sale;
        // Outside a sale, a player who cannot pay for the first package gets the always-sale pair,
        // provided it is available now. With 5 in cash and a price of 9 both ids are swapped; with
        // 9 in cash they stay. The second package's price plays no part.
        var meetsHalfway = !isSale && Model.Instance.user_attr.GetCash() < Package(pid).cash
            && ItemPackage.IsAvailablePackage(CPackageItem.ITEM_ADDITIONALTIME_ALWAYS_SALE_1, TimeManager.GetUtcNow());
        (_package_id, _package_id_2) = meetsHalfway
            ? (CPackageItem.ITEM_ADDITIONALTIME_ALWAYS_SALE_1, CPackageItem.ITEM_ADDITIONALTIME_ALWAYS_SALE_SECOND)
            : (pid, pid_2);
        // The seconds shown are those passed in, even when the package ids have been swapped.
        ShowOffer(First, Package(_package_id), addTime, isSale || meetsHalfway);
        ShowOffer(Second, Package(_package_id_2), addTime2, isSale || meetsHalfway);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        var button = (BTN)buttonId;
        // A press that nobody would handle returns here, before the countdown is stopped. Loading
        // blocks the two buy buttons but not the exit.
        if (button is not (BTN.exit or BTN.buy_first or BTN.buy_second)
            || (button == BTN.exit ? OnExit is null : OnBuy is null || LoadingShort.isLoading))
            return;
        m_Container.StopTweens();
        // Set before the event is raised, so the countdown cannot add a refusal of its own.
        StopTimer = true;
        if (button == BTN.exit)
            OnExit?.Invoke();
        else
            OnBuy?.Invoke(button == BTN.buy_first ? _package_id : _package_id_2);
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    static ItemPackage Package(int id) => Statics.Instance.item_package[id];

    /// <summary>
    /// Counts down to zero inclusive, about one second per number: a value of 5 shows 5, 4, 3, 2,
    /// 1, 0 and takes some six seconds. The friends then have 5 * 0.6 = 3 seconds to sink, starting
    /// when the 3 appears.
    /// </summary>
    IEnumerator DecreaseTime(float itemValue)
    {
        StopTimer = false;
        var (sinkingSeconds, sunk) = (itemValue * SinkingShare, 0f);
        SinkFriends(sunk);
        for (var time = (int)itemValue; time >= 0; time--)
        {
            m_timeAnimator.Play("Timectrl");
            Txt(TXT.mission_time).Value = time.ToString();
            for (var elapsed = 0f; elapsed <= 1;)
            {
                Img(IMG.time_gage_circle).RadialFill = 1 - elapsed;
                yield return null;
                // Checked after the yield, so a stop made during the frame takes effect before any
                // more time is counted.
                if (StopTimer)
                    continue;
                elapsed += Time.Delta;
                if (time <= sinkingSeconds)
                    SinkFriends(sunk += Time.Delta / sinkingSeconds);
            }
        }
        yield return null;
        yield return null;
        // A press in these last frames has answered the offer already: a buy goes ahead, and declining as well would fail the
        // stage that the player has just paid to continue.
        if (!StopTimer)
            OnExit?.Invoke();
    }

    /// <summary>
    /// Share 0 puts a friend at half its height and share 1 at minus half, so a friend 190 high
    /// moves from 95 to -95.
    /// </summary>
    void SinkFriends(float share)
    {
        foreach (var (friend, x) in new[] { (Rt(RT.blue), 150), (Rt(RT.bexo), -150) })
            friend.AnchoredPosition = new(x, Maths.Lerp(friend.Height / 2, -friend.Height / 2, share));
    }

    void ShowOffer(Offer offer, ItemPackage package, int seconds, bool isReduced)
    {
        var amount = Txt(offer.Seconds);
        amount.Value = seconds.ToString();
        // Fits the label to its digits, so that the plus sign and the unit beside it stay close to
        // both short and long numbers.
        amount.Node.SetSizeDelta(amount.PreferredWidth);
        Txt(offer.Unit).Value = "TIME_SEC".Locale();
        // The badge depends on the package's own discount, not on isReduced, so it can also appear
        // beside a normal price.
        Img(offer.Badge).Node.Active = package.dc_percent >= 1;
        Txt(offer.Percent).Value = $"-{package.dc_percent}%";
        Rt(offer.NormalPanel).Active = !isReduced;
        Rt(offer.SalePanel).Active = isReduced;
        // Both price labels get the value, whichever of the two panels is visible.
        Txt(offer.NormalPrice).Value = Txt(offer.SalePrice).Value = package.cash.ToString();
        if (isReduced)
            Txt(offer.FormerPrice).Value = Package(offer.RegularPackage).cash.ToString();
    }

    /// <summary>
    /// Sets the general look first and then overrides it for two missions, so the order of the
    /// steps matters.
    /// </summary>
    void ShowMission(EMissionType mission, int remaining)
    {
        var (icon, count) = (Img(IMG.mission_icon), Txt(TXT.mission_count));
        var isElectric = Rt(RT.mission_electric).Active = mission == EMissionType.ELECTRIC_CHARGE;
        icon.Node.Active = count.Node.Active = !isElectric;
        count.Value = Txt(TXT.mission_count2).Value = $"x{remaining}";
        // Longer counts start further left: x7 at 7, x12 at 3 and x100 at -11. From 100 on, the
        // icon also makes room.
        count.Node.AnchoredPosition = new(remaining switch { >= 100 => -11, >= 10 => 3, _ => 7 }, -5);
        if (remaining >= 100)
            icon.Node.AnchoredPosition = new(-36, -2.5f);
        icon.Sprite = missionIcons[MissionArt.IconIndex(mission)];
        // A common size for all icons, which the branches below replace: the sprite's native size
        // for FIND_TOBBLE and 86 for the boss.
        icon.Node.Size = new(60);
        var scale = mission switch
        {
            EMissionType.BOSS => 0.8f,
            EMissionType.COLLECT_PIECE_PAE => 0.85f,
            EMissionType.FIND_TOBBLE => 1.2f,
            _ => 1,
        };
        icon.Node.LocalScale = new Vector3(scale, scale, 1);

        if (mission == EMissionType.FIND_TOBBLE)
            icon.SetNativeSize();
        else if (mission == EMissionType.BOSS)
        {
            // Health replaces the remaining count. The picture ends up at 86 * 0.8 = 68.8, since
            // the scale set above still applies, and 100% is placed differently from shorter
            // values.
            var health = MissionArt.BossHealthPercent;
            (icon.Sprite, icon.Node.Size, count.Value) = (MissionArt.BossIcon, new(86), $"{health}%");
            count.Node.AnchoredPosition = new(health > 99 ? 0 : -5, -5);
            icon.Node.AnchoredPosition = new(health > 99 ? -35 : -30, 0);
        }
    }

    /// <summary>The widgets of one of the two packages.</summary>
    sealed record Offer(BTN Buy, int RegularPackage, TXT Seconds, TXT Unit, RT NormalPanel, TXT NormalPrice, RT SalePanel, TXT SalePrice,
        TXT FormerPrice, IMG Badge, TXT Percent);
}
