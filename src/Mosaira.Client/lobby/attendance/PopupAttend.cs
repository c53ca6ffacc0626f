/*
 * Shows a seven-day reward series, marks the days already collected and stamps today's box after a
 * short wait. SetInfo stores today's row, sets each box to a resting clip, fills in the rewards
 * and starts the puff and sparkle routines. Started runs a separate routine that waits a second
 * and then plays the stamp, using the row that SetInfo stored. Days are counted from 1 in the
 * reward data but from 0 in the arrays and slot arithmetic.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.Lobby;

/// <summary>The seven days of a check-in series with their rewards; today's box is stamped after a moment.</summary>
public sealed partial class PopupAttend : UIPopup
{
    public enum BTN { exit, Max }

    /// <summary>
    /// From reward_item_bg1 on, background and icon must keep alternating by day, because slots are
    /// computed as the first member plus twice the day index.
    /// </summary>
    public enum IMG
    {
        title_welcome, title_comeBack, dayLight,
        reward_item_bg1, reward_item_day1, reward_item_bg2, reward_item_day2, reward_item_bg3, reward_item_day3, reward_item_bg4,
        reward_item_day4, reward_item_bg5, reward_item_day5, reward_item_bg6, reward_item_day6, reward_item_bg7, reward_item_day7, Max,
    }

    /// <summary>
    /// The seven reward counts must stay consecutive, as ShowReward adds the day index to the
    /// first.
    /// </summary>
    public enum TXT
    {
        BalloonText, reward_cnt_day1, reward_cnt_day2, reward_cnt_day3, reward_cnt_day4, reward_cnt_day5, reward_cnt_day6, reward_cnt_day7,
        title, Max,
    }

    public enum RT { box_info, eft_shine1, eft_shine2, eft_shine3, eft_shine4, Max }

    public const int Days = 7;

    const int NewInstallSeries = 10;
    const int ReturningSeries = 20;
    /// <summary>
    /// Clip names under which DayBox registers the animations that SetInfo and Start play.
    /// </summary>
    const string Done = "AttendDone", Stamping = "AttendDayAnim", Tomorrow = "AttendAniTomorrow", Idle = "AttendAniIdle";
    const string IconPrefix = "Icon-item_icon_";

    static readonly string[] ItemIcons = ["easy", "addtime", "hint", "shuffle", "hammer", "glove"];
    /// <summary>
    /// Seconds to wait after each sparkle appears: they light up at 0, 0.3, 0.5 and 0.8 s. The
    /// length also sets how many are hidden and shown, so it must match the eft_shine members.
    /// </summary>
    static readonly float[] SparklePauses = [0.3f, 0.2f, 0.3f, 0];

    public Animator[] m_AnimatorDays = new Animator[Days];
    public Skeleton[] m_AnimationSmogForDays = new Skeleton[Days];
    public SpriteImport m_SpriteImporter = null!;
    public Event_ButtonClick? OnExit;

    /// <summary>
    /// Null until SetInfo has run; Start checks for that before stamping.
    /// </summary>
    ServerStatic.AttendRewardS2? _attendReward;

    /// <param name="attendRewardList">By day; a day without a row shows no reward.</param>
    public void SetInfo(ServerStatic.AttendRewardS2 attendReward, ServerStatic.AttendRewardS2?[] attendRewardList, DateTime startTime)
    {
        Txt(TXT.title).Value = "ATTENDANCE_TITLE".Locale().ToUpperInvariant();
        _attendReward = attendReward;
        InitData(attendReward.attend_count);
        Img(IMG.title_welcome).Enabled = attendReward.attend_type == NewInstallSeries;
        Img(IMG.title_comeBack).Enabled = attendReward.attend_type == ReturningSeries;
        Txt(TXT.BalloonText).Value = (attendReward.attend_type switch
        {
            NewInstallSeries => "ATTENDANCE_NEW_INSTALL_DESC",
            ReturningSeries => "ATTENDANCE_INACTIVE_USER_DESC",
            _ => "ATTENDANCE_ACTIVE_USER_DESC",
        }).Locale();
        Rt(RT.box_info).Active = true;

        // The count must lie from 1 to Days, as it becomes an array index below.
        // ShowPopupAttendance checks this range before it opens the popup.
        var today = attendReward.attend_count - 1;
        for (var day = 0; day < Days; day++)
        {
            // With a count of 3, boxes 0 and 1 are stamped, box 2 stays idle until Start stamps
            // it, box 3 carries the tomorrow hint and the rest are idle. On the seventh day no box
            // gets the hint.
            m_AnimatorDays[day].Play(day < today ? Done : day == today + 1 ? Tomorrow : Idle);
            if (attendRewardList.ElementAtOrDefault(day) is { } row)
                ShowReward(day, RewardData.FirstOf(row.item_ids));
        }
        // The animator sits on the card, and its parent is the group that also holds the puff.
        // Moving that group to the front lets both draw over the neighbouring boxes.
        var box = m_AnimatorDays[today].Node.Parent!;
        box.MoveToFront();
        StartRoutine(playSmogAnim(today));
    }

    public void InitData(int attentCompleteDay)
    {
        for (var i = 0; i < SparklePauses.Length; i++)
            Rt(RT.eft_shine1 + i).Active = false;
        // Restarted so that a repeated call begins the sequence again from the first sparkle
        // instead of running two at once.
        RestartRoutine(IEShowTwinckleEffect());
    }

    /// <summary>
    /// The puff becomes visible after 0.3 s and its skeleton is switched off 0.5 s later.
    /// </summary>
    public IEnumerator playSmogAnim(int i)
    {
        var puff = m_AnimationSmogForDays[i];
        yield return Wait.Seconds(0.3f);
        puff.Node.Active = true;
        puff.Play("animation");
        yield return Wait.Seconds(0.5f);
        puff.Enabled = false;
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId != (int)BTN.exit)
            return;
        StopRoutines(nameof(IEShowTwinckleEffect));
        OnExit?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    protected override void Started() => StartRoutine(Start());

    /// <summary>
    /// Cash amounts of 1 and 2 have their own picture and any other amount uses ruby3. Item numbers
    /// start at 1, so reward_sub 1 gives "easy"; a number outside the list gives null, like an
    /// unlisted kind.
    /// </summary>
    static string? IconOf(RewardData reward) => reward.Kind switch
    {
        ERewardType.CASH => reward.reward_count is 1 or 2 ? $"ruby{reward.reward_count}" : "ruby3",
        ERewardType.COIN => "coin",
        ERewardType.ITEM => ItemIcons.ElementAtOrDefault(reward.reward_sub - 1),
        ERewardType.HEART => reward.reward_count == 1 ? "ht1" : "ht2",
        _ => null,
    };

    void ShowReward(int day, RewardData reward)
    {
        Img(IMG.reward_item_bg1 + 2 * day).Enabled = reward.IsItem();
        // Without a known icon, the picture that DayBox put there stays.
        if (IconOf(reward) is { } icon)
            Img(IMG.reward_item_day1 + 2 * day).ShowNative(m_SpriteImporter.GetSprite(IconPrefix + icon));
        Txt(TXT.reward_cnt_day1 + day).Value = reward.NameAndCount();
    }

    IEnumerator Start()
    {
        // Leaves the box idle for a second so that the stamp is seen coming down.
        yield return Wait.Seconds(1);
        if (_attendReward is not null)
            m_AnimatorDays[_attendReward.attend_count - 1].Play(Stamping);
    }

    IEnumerator IEShowTwinckleEffect()
    {
        foreach (var (i, pause) in SparklePauses.Index())
        {
            Rt(RT.eft_shine1 + i).Active = true;
            yield return Wait.Seconds(pause);
        }
    }
}
