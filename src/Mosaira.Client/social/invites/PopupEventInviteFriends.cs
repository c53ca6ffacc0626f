using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Social;

/// <summary>The invitation campaign: the friends gathered so far, and a gauge with a reward at each step.</summary>
public sealed partial class PopupEventInviteFriends : SlidingPopup
{
    public enum BTN { exit, invite_friend, Max }
    public enum TXT { popup_title, friend_desc, friend_list_title, bt_invite, reward_title, reward_gauge_desc, reward_gauge_count, Max }
    public enum RT { friend_desc, reward_info, reward_gauge_bg, reward_gauge_fg, gauge_reward_item, Max }

    const int LiveRows = 3;
    const int RowsInView = 2;
    const float GaugeMargin = 10;
    const float StepDrop = 15;
    const float FillDelay = 0.4f;

    public Event_ButtonClick? OnInviteFriends, OnExit;
    public ScrollViewController m_ScrollView = null!;

    /// <summary>The gauge's height at each step, by the friends that the step asks for.</summary>
    readonly SortedDictionary<int, float> m_GaugeSectionPositionDict = [];

    Image m_Vignette = null!;
    List<ServerStatic.InviteReward> m_InviteRewardList = [];
    List<string> m_InvitedFriendProfileUrlList = [];
    int m_CurrInviteGoalCount, m_InviteMaxCount, m_InvitedFriendCount;
    float m_GaugePosition;

    public void SetInfo()
    {
        m_InviteRewardList = ServerStatic.InviteReward.GetInviteRewardList();
        m_CurrInviteGoalCount = ServerStatic.InviteReward.GetCurrInviteRewardData()?.invite_count ?? 0;
        m_InviteMaxCount = ServerStatic.InviteReward.GetInviteMaxCount();
        m_InvitedFriendCount = ServerStatic.InviteReward.GetInvitedFriendCount();
        m_InvitedFriendProfileUrlList = ServerStatic.InviteReward.GetInvitedFriendProfileUrlList();

        Txt(TXT.popup_title).Value = "UNLOCK_INVITE_TITLE".Locale().ToUpperInvariant();
        this.Localize((TXT.bt_invite, "UNLOCK_INVITE_TITLE"), (TXT.friend_list_title, "GLOBAL_SOCIAL_TAP_2"),
            (TXT.reward_title, "REWARD_LABEL"), (TXT.reward_gauge_desc, "FRIEND_LABEL"));
        ShowFriends();
        Rt(RT.reward_info).Active = m_InviteRewardList.Count > 0;
        PlaceSteps();
        FillGauge();
        m_Vignette.Enabled = IsOverAnotherPopup;
        SlideIn();
    }

    public int GetInviteMaxCount() => m_InviteMaxCount;

    public List<string> GetFriendProfileUrlList(int cellIndex) =>
        [.. m_InvitedFriendProfileUrlList.Skip(EventInviteFriendCell.SLOT_COUNT * cellIndex).Take(EventInviteFriendCell.SLOT_COUNT)];

    /// <param name="value">How far the filling has come, from 0 to 1.</param>
    public void SetGaugeUIInfo(float value)
    {
        Rt(RT.reward_gauge_fg).SetSizeHeight(m_GaugePosition * value);
        Txt(TXT.reward_gauge_count).Value = $"{(int)(m_InvitedFriendCount * value)}";
    }

    public void Dispose() => m_ScrollView.Dispose();

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        StopSlide();
        Rt(RT.reward_gauge_fg).StopTweens();
        ((BTN)buttonId == BTN.exit ? OnExit : OnInviteFriends)?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    void ShowFriends()
    {
        Rt(RT.friend_desc).Active = m_CurrInviteGoalCount > 0;
        Txt(TXT.friend_desc).Value =
            "GLOBAL_INVITE_FRIENDS_CONTENTS".Locale().Replace("[require_cnt]", (m_CurrInviteGoalCount - m_InvitedFriendCount).Grouped());
        var rows = (m_InviteMaxCount + EventInviteFriendCell.SLOT_COUNT - 1) / EventInviteFriendCell.SLOT_COUNT;
        m_ScrollView.Init(rows, LiveRows);
        m_ScrollView.Enabled = rows > RowsInView;
    }

    void PlaceSteps()
    {
        var template = Rt(RT.gauge_reward_item);
        foreach (var (index, step) in m_InviteRewardList.Index())
        {
            var isLast = index == m_InviteRewardList.Count - 1;
            var height = (Rt(RT.reward_gauge_bg).Height - GaugeMargin) / m_InviteRewardList.Count * (index + 1);
            var item = template.Clone(template.Parent);
            (item.Active, item.AnchoredPosition) = (true, template.AnchoredPosition + new Vector2(0, height - StepDrop));
            item.Get<EventInviteGaugeRewardItem>().SetInfo(step, isLast);
            m_GaugeSectionPositionDict[step.invite_count] = isLast ? height : height - StepDrop;
        }
    }

    void FillGauge()
    {
        m_GaugePosition = HeightAt(m_InvitedFriendCount);
        SetGaugeUIInfo(0);
        var seconds = Math.Clamp(m_InvitedFriendCount / 100f, 0.5f, 0.7f);
        Rt(RT.reward_gauge_fg).TweenValue(0, 1, seconds, SetGaugeUIInfo).Eased(Ease.InOutCubic).After(FillDelay);
    }

    float HeightAt(int friends)
    {
        var (belowCount, belowHeight) = (0, 0f);
        foreach (var (count, height) in m_GaugeSectionPositionDict)
        {
            if (count > friends)
                return float.Lerp(belowHeight, height, (float)(friends - belowCount) / (count - belowCount));
            (belowCount, belowHeight) = (count, height);
        }
        return belowHeight;
    }
}
