/*
 * Shows a friend's profile and lets the player send a heart or a gift through callbacks. SetInfo
 * stores the friend, then RefreshInfo renews the status from the model, draws the texts and picks
 * the caption of the heart button. While the friend has to wait, Co_Countdown rewrites that
 * caption each second and finally opens the button. SetInfo must run before any call that reads
 * the stored friend, and Dispose stops the count-down and clears the picture.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;

namespace Mosaira.Client.Social;

/// <summary>A friend's stars, or their record on one stage, with a heart and a gift to send them.</summary>
public sealed partial class PopupFriendProfileWorld : SlidingPopup
{
    public enum IMG { box2, friend_pic, heart, complete, Max }
    public enum BTN { exit, present, red, Max }

    public enum TXT
    {
        present, wakeup, request, send, deny, complete, userName, intro, star_gold, star_dia, star_ruby, stage_score, stage_time,
        stage_num, L_record, L_time, yelvoMsg, Max,
    }

    /// <summary>
    /// ShowHeartState walks from wakeup to complete, so the five captions must stay together, and
    /// World and Stage outside that stretch.
    /// </summary>
    public enum RT { wakeup, reqeust, send, deny, complete, World, Stage, Max }

    public delegate void SocialActionCallback(UserInfo fInfo);

    const int NameLength = 7;
    const int FailuresOfAStruggle = 50;
    const int RemarksOfEachKind = 3;
    const float ButtonY = -108;

    public Event_ButtonClick? OnExit;
    public SocialActionCallback? OnPresentGift, OnHeartSend;

    UserInfo _userInfo = null!;
    int _stage;

    public void SetInfo(UserInfo userInfo, bool isStage, int inStage, int score, int sec, int failPt)
    {
        // Without the setting both buttons stay as they are; with it, only the value 1 shows the
        // gift, and otherwise the heart button moves to the middle.
        if (Statics.Instance.systems.ContainsKey(CSystemID.GLOBAL_GIFT_MODE))
        {
            var hasGifts = Statics.SystemInt(CSystemID.GLOBAL_GIFT_MODE) == 1;
            Btn(BTN.present).Show(hasGifts);
            Btn(BTN.red).Node.AnchoredPosition = new(hasGifts ? -100 : 0, ButtonY);
        }
        (_userInfo, _stage) = (userInfo, inStage);
        (userInfo.score, userInfo.clearTime) = (score, sec);
        RefreshInfo();
        SlideIn();
        (Rt(RT.Stage).Active, Rt(RT.World).Active) = (isStage, !isStage);

        // A failPt of 50 picks kind 2 and 49 kind 1; the random number then picks a remark of that
        // kind.
        var remark = $"PROFILE_CURRENT_STAGE_{(failPt >= FailuresOfAStruggle ? 2 : 1)}_{Rng.Range(1, RemarksOfEachKind + 1)}";
        var intro = Txt(TXT.intro);
        intro.Value = remark.Locale().Replace("[stage_no]", $"{userInfo.stage}");
        // Measured after the text is set, as the box takes the width of this very remark plus 40.
        Img(IMG.box2).Node.Size = new(intro.GetBestFitWidth() + 40, 21.45f);
    }

    public void RefreshInfo()
    {
        // A friend missing from the model keeps the status they came with, and the rest is still
        // redrawn.
        if (Model.Instance.friend_set.TryGetValue(_userInfo.platformId, out var friend))
            _userInfo.IsAvailableSendHeart(friend);
        SetProfile();
        // Stops an earlier count-down before another can start, or two would write to the caption
        // and the older one could open the button.
        StopRoutines(nameof(Co_Countdown));
        ShowHeartState(_userInfo.status switch { STATUS.deny => RT.deny, STATUS.wait => RT.complete, _ => RT.send });
        if (_userInfo.status == STATUS.wait)
            StartRoutine(Co_Countdown());

        Txt(TXT.userName).Value = _userInfo.name.Short(NameLength);
        Txt(TXT.stage_num).Value = Figures.StageLabel(_stage);
        Txt(TXT.stage_score).Value = _userInfo.score.Grouped();
        Txt(TXT.stage_time).Value = TimeManager.GetTimeStringMmSs(_userInfo.clearTime);
        this.Localize((TXT.yelvoMsg, "PROFILE_SEND_MSG_INFO"), (TXT.present, "BT_SEND_GIFT"), (TXT.wakeup, "BT_INACTIVE_WAKE_UP"),
            (TXT.request, "BT_REQUEST_HEART"), (TXT.send, "BT_SEND_HEART"), (TXT.deny, "BT_MSG_OFF"),
            (TXT.L_record, "PROFILE_FRIEND_SCORE"), (TXT.L_time, "PROFILE_FRIEND_CLEAR_TIME"));
        if (Model.Instance.friend_stage_set.TryGetValue(_userInfo.platformId, out var progress))
            ShowStars(progress);
    }

    public void SetStarCnt(int normal, int hard, int veryHard)
    {
        Txt(TXT.star_gold).Value = $"{normal}/{_userInfo.starCnt_Normal_Max}";
        Txt(TXT.star_dia).Value = $"{hard}/{_userInfo.starCnt_Hard_Max}";
        Txt(TXT.star_ruby).Value = $"{veryHard}/{_userInfo.starCnt_VeryHard_Max}";
    }

    public void SetProfile() => Img(IMG.friend_pic).Photo().Show(_userInfo.url);

    public void ClearProfile() => Img(IMG.friend_pic).Photo().Clear();

    public void Dispose()
    {
        StopRoutines(nameof(Co_Countdown));
        ClearProfile();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Every press gives the picture back; the profile shows it again when it is next drawn. Only leaving stops the
        // count-down: the gift keeps the profile open, and a stopped one would tell a wrong time left when the player returns.
        ClearProfile();
        switch ((BTN)buttonId)
        {
            case BTN.exit:
                Dispose();
                StopSlide();
                OnExit?.Invoke();
                break;
            case BTN.red:
                OnHeartSend?.Invoke(_userInfo);
                break;
            case BTN.present:
                OnPresentGift?.Invoke(_userInfo);
                break;
        }
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    /// <summary>The record counts stages by their best result; the fourth and fifth star are those of the two harder levels.</summary>
    void ShowStars(ServerData.FriendStage stages)
    {
        // Counts of 1, 2, 3, 4 and 5 stages for one to five stars give 5 very hard, 4 + 5 = 9 hard
        // and 1 + 2 * 2 + 3 * (3 + 9) = 41 normal: a stage with a harder star also has its three
        // normal ones.
        var veryHard = stages.star5_cnt.IntValue();
        var hard = stages.star4_cnt.IntValue() + veryHard;
        var normal = stages.star1_cnt.IntValue() + 2 * stages.star2_cnt.IntValue() + 3 * (stages.star3_cnt.IntValue() + hard);
        SetStarCnt(normal, hard, veryHard);
    }

    void ShowHeartState(RT shown)
    {
        for (var panel = RT.wakeup; panel <= RT.complete; panel++)
            Rt(panel).Active = panel == shown;
        Btn(BTN.red).Interactable = shown == RT.send;
    }

    IEnumerator Co_Countdown()
    {
        // Reads stamp and interval anew on each turn, so a change to either counts within about a
        // second.
        while (CoolDownText.Until(_userInfo.heart_snd_tm, _userInfo.heart_snd_interval) is { Ticks: > 0 } left)
        {
            Txt(TXT.complete).Value = left.ClockText();
            yield return Wait.Seconds(1);
        }
        // Zero stays on view for a second; the button then opens without another look at the
        // model.
        Txt(TXT.complete).Value = TimeSpan.Zero.ClockText();
        yield return Wait.Seconds(1);
        ShowHeartState(RT.send);
    }
}
