/*
 * Shows a lost stage, counts it towards a consolation prize and passes the player's choice on to
 * callbacks. SetInfo resets the scene, adds the fail and starts OpenCurtain, which plays the
 * curtain, the gauge, the falling sign and a possible starter offer one after another. Exit, retry
 * and reward work only once the curtain has opened and set bClickable. A full gauge swaps the
 * retry button for the reward button, and a successful reward request empties the gauge again.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Storage;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.StagePlay;

/// <summary>A lost stage: the way to try again, and a gauge of fails that pays a consolation prize when it is full.</summary>
public sealed partial class PopupStageNewFailPopup : StageSheetPopup
{
    public enum IMG { limited_icon_won, limited_icon_dollar, limited_item_main, limited_item_sub, Max }
    public enum BTN { itemShop, rubyShop, heartShop, limited_item_buy, exit, retry, reward, inapp, Max }

    public enum TXT
    {
        recommended_title, itemShop, rubyShop, heartShop, limited_item_title, limited_item_price, limited_item_sale_balloon,
        limited_item_main_count, limited_item_desc, limited_item_sub_count, stageNum, failIntro, fail_gauge_count, retry, reward,
        inappGuide, Max,
    }

    public enum RT
    {
        Container, RankPanel, normalSet, limited_item, limited_item_sale_balloon, limited_item_main_bg, limited_item_sub_balloon,
        limited_item_sub, eventBanner, FailBox, fail_gauge_bg, fail_gauge, Max,
    }

    /// <summary>
    /// The key holds no stage number, so fails on different stages fill the same gauge.
    /// </summary>
    public const string FailCountPref = "Stage_Fail_Bonus_FailCount";

    public Event_ButtonClick OnRetry = NULL_Event_UIVisible;
    public Event_ButtonClick OnExit = NULL_Event_UIVisible;
    public Event_ButtonClick OnInApp = NULL_Event_UIVisible;
    public GoPopupShop? OnGoItemShop, OnGoRubyShop, OnGoHeartShop;
    public Action<Payment>? OnBuyPaymentItem;

    /// <summary>
    /// Build assigns both of these, so they are set before SetInfo uses them.
    /// </summary>
    public ResultTheatre m_Theatre = null!;
    public Node m_FailSpineP = null!;

    /// <summary>
    /// SetFailCount keeps m_FailCount between 0 and m_FailCountMax.
    /// </summary>
    int m_FailCount, m_FailCountMax;

    public delegate void GoPopupShop(PopupShop.ItemType type);

    /// <summary>Exit, retry and the bonus wait for the curtain.</summary>
    public bool bClickable { get; private set; }

    protected override Node Sheet => Rt(RT.Container);
    protected override Node SidePanel => Rt(RT.RankPanel);
    protected override Node BannerSlot => Rt(RT.eventBanner);

    /// <summary>
    /// Call this once for each lost stage, because every call adds a fail to the stored count.
    /// StopShow runs early so that a tween left from the last showing cannot change the FailBox
    /// scale set to zero below.
    /// </summary>
    public void SetInfo(int stageNum, EMissionType missiontype)
    {
        _stageNum = stageNum;
        StopShow();
        RefreshRecommendedItem();
        SetFailCount(bReset: false);
        Txt(TXT.stageNum).Value = "STAGE_NUMBER".Locale(stageNum);
        SlideIn(CheckEventBanner);
        Txt(TXT.failIntro).Value = (missiontype == EMissionType.DESTROY_ALL ? "STAGE_FAIL_DESC_PAE" : "STAGE_FAIL_DESC").Locale();
        Txt(TXT.reward).Value = "BT_TOBBLE_BONUS".Locale();
        Txt(TXT.retry).Value = "BT_RESTART_GAME".Locale();
        Txt(TXT.inappGuide).Value = "SHOP_CRYSTAL_POLICY".Locale();

        m_Theatre.CloseCurtain();
        SoundManager.PlaySoundOneshot(ESoundID.fail_popup);
        bClickable = false;
        Rt(RT.FailBox).LocalScale = Vector3.Zero;
        RestartRoutine(OpenCurtain());
        m_Theatre.ShowHeroes(true);
        m_Theatre.Play("IDLE", loop: true);
    }

    /// <param name="value">How far the gauge has run towards its count, from 0 to 1.</param>
    public void SetFailGaugeUIInfo(float value)
    {
        // With 2 fails of 5 and value 0.5, the share is 0.4, a background of 280 gives a bar of
        // 56, and the text reads 1/5. A maximum of 0 counts as full, which also avoids dividing by
        // zero.
        var share = m_FailCountMax > 0 ? Math.Clamp((float)m_FailCount / m_FailCountMax, 0, 1) : 1;
        Rt(RT.fail_gauge).SetSizeDelta(Rt(RT.fail_gauge_bg).Width * share * value);
        Txt(TXT.fail_gauge_count).Value = $"{(int)(m_FailCount * value)}/{m_FailCountMax}";
    }

    public override bool DispatchCloseEvent() => ServerRequestManager.Instance.callQueueCnt == 0 && CloseBy(BTN.exit);

    /// <summary>
    /// The shop, buy and inapp buttons work while the curtain is still shut; a press that matches
    /// no case is ignored.
    /// </summary>
    protected override void OnPressed(int buttonId)
    {
        switch ((BTN)buttonId)
        {
            case BTN.itemShop:
                OnGoItemShop?.Invoke(PopupShop.ItemType.hint);
                break;
            case BTN.rubyShop:
                OnGoRubyShop?.Invoke(PopupShop.ItemType.cash);
                break;
            case BTN.heartShop:
                OnGoHeartShop?.Invoke(PopupShop.ItemType.heart);
                break;
            case BTN.limited_item_buy when m_PaymentData is not null:
                OnBuyPaymentItem?.Invoke(m_PaymentData);
                break;
            case BTN.exit or BTN.retry when bClickable:
                // Lowered before the callback so that a second press cannot leave twice.
                bClickable = false;
                StopShow();
                ((BTN)buttonId == BTN.exit ? OnExit : OnRetry)();
                break;
            case BTN.reward when bClickable:
                RequestFailReward();
                break;
            case BTN.inapp:
                OnInApp();
                break;
        }
    }

    void StopShow()
    {
        foreach (var node in m_Theatre.Heroes.Append(Rt(RT.FailBox)).Append(Btn(BTN.retry).Node))
            node.StopTweens();
    }

    void SetFailCount(bool bReset)
    {
        // Math.Max keeps the limit from going below 0, where Math.Clamp would throw.
        m_FailCountMax = Math.Max(Statics.SystemInt("stage_fail_bonus_fail_count_max"), 0);
        // With a limit of 5, a stored 3 becomes 4 and keeps retry, and a stored 4 becomes 5 and
        // brings the reward. An unclaimed 5 stays 5, so the reward is offered again after the next
        // fail.
        m_FailCount = bReset ? 0 : Math.Clamp(Prefs.GetInt(FailCountPref, 0) + 1, 0, m_FailCountMax);
        Prefs.SetInt(FailCountPref, m_FailCount);
        Btn(BTN.retry).Node.Active = m_FailCount < m_FailCountMax;
        Btn(BTN.reward).Node.Active = m_FailCount >= m_FailCountMax;
        SetFailGaugeUIInfo(0);
    }

    void PlayFailGaugeUIAnim() => Node.TweenValue(0, 1, 0.5f, SetFailGaugeUIInfo).Eased(Ease.OutSine);

    /// <summary>
    /// The second wait of 0.6 seconds outlasts both the growing box (0.4) and the filling gauge
    /// (0.5), so the sign drops once they are done.
    /// </summary>
    IEnumerator OpenCurtain()
    {
        yield return Wait.Seconds(0.6f);
        m_Theatre.OpenCurtain(() => bClickable = true);
        Rt(RT.FailBox).ScaleTo(1, 0.4f).Eased(Ease.OutCirc);
        PlayFailGaugeUIAnim();
        yield return Wait.Seconds(0.6f);
        yield return Co_DropFail();
        yield return Co_CheckPaymentStarterPackage();
    }

    IEnumerator Co_DropFail()
    {
        // Each showing creates a new sign, so the one from the last showing is removed first.
        m_FailSpineP.DestroyChildren();
        var spine_fail = Skeleton.Create(ResultTheatre.FailSignRig, m_FailSpineP);
        spine_fail.Play("drop");
        yield return Wait.Seconds(0.2f);
        m_Theatre.Play("FAILED", loop: false);
        m_Theatre.Slump();
        yield return Wait.Seconds(0.7f);
        spine_fail.Play("idle", loop: true);
    }

    void RequestFailReward()
    {
        LoadingShort.Show(false);
        Server.Instance.roulette(RequestFailRewardCallBack, Statics.SystemInt("stage_fail_bonus_reward_roulette_id"), 0, 0, false);
    }

    /// <summary>
    /// The loading sign goes away on either result. After a failure the count stays full and the
    /// reward button stays, so the player can ask again; the count is reset only on success.
    /// </summary>
    void RequestFailRewardCallBack(bool isSuccess)
    {
        LoadingShort.Hide();
        if (!isSuccess)
            return;
        SetFailCount(bReset: true);
        var popup = PopupManager.Instance.ShowPopup<PopupStageFailReward>(ID.StageFailReward);
        popup.SetInfo(new RewardData(Model.Instance.roulette_reward?.item_ids));
        popup.OnExit = () => PopupManager.Instance.ClosePopup(ID.StageFailReward);
    }
}
