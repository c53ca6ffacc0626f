/*
 * Plays the scene in which the player's score overtakes a friend's, then offers to confirm or to
 * show off. SetInfo stores what the buttons need later, hides the buttons and the intro, fills
 * both rows through ShowRow and starts ShowAction. That routine lifts the player's row, throws the
 * friend's row out and brings the buttons in while the row is still sliding. Showing off leaves
 * the popup open with the confirm button, whereas confirming clears the photos and calls
 * OnConfirm, then onClose.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.StagePlay;

/// <summary>The player's score has beaten a friend's, whose row Bexo knocks out of the way.</summary>
public sealed partial class PopupWinScore : UIPopup
{
    public enum IMG
    {
        photo_friend, friend_badge_silver, friend_badge_bronze_friend, friend_badge_default_friend, star_normal_fr, star_gosu_fr,
        star_dalin_fr,
        photo_mine, badge_me, my_rank_crown, star_dalin_my, star_gosu_my, star_normal_my, Max,
    }

    public enum TXT
    {
        title_pass_score, confirm, friendScore, friendRankNum, friendName, myRankNum, myScore, myName, show_off_money, show_off, intro,
        yelvo_message, Max,
    }

    public enum BTN { confirm, show_off, Max }
    public enum RT { effect_light, obj, boxFriend, boxMine, Max }

    /// <summary>
    /// PopupWinStage cuts its names to this length too.
    /// </summary>
    public const int NameLength = 7;

    /// <summary>For the normal, ace and hero levels.</summary>
    static readonly Color[] ScoreColors = [new(1, 1, 0), new(0, 1, 1), new(0.972f, 0.705f, 0.933f)];

    /// <summary>
    /// Called without a null check, as is onClose, so neither may be set to null. OnShowOff may be
    /// null.
    /// </summary>
    public Event_ButtonClick OnConfirm = NULL_Event_UIVisible;
    public Event_ButtonClick onClose = NULL_Event_UIVisible;
    public Event_Showoff? OnShowOff;
    public Skeleton bexo = null!;

    int _stage;
    string? _fPlatformId, _fUrl, _myUrl;

    public delegate void Event_Showoff(string? pId, int stage);

    public void SetInfo(int stage, string? fPlatformId, UserInfo fInfo, UserInfo myInfo, int showOffReward, string introText)
    {
        Txt(TXT.title_pass_score).Value = "COMPETITION_SCORE_TITLE".Locale().ToUpperInvariant();
        Txt(TXT.confirm).Value = "BT_OK".Locale();
        Txt(TXT.show_off).Value = "BT_COMPETITION".Locale();
        Txt(TXT.yelvo_message).Value = "PROFILE_SEND_MSG_INFO".Locale();
        (Txt(TXT.show_off_money).Value, Txt(TXT.intro).Value) = (showOffReward.Grouped(), introText);
        SoundManager.PlaySoundOneshot(ESoundID.clear_pass_friends);
        (_stage, _fPlatformId, _fUrl, _myUrl) = (stage, fPlatformId, fInfo.url, myInfo.url);
        HideObj();
        ShowRow(fInfo, TXT.friendName, TXT.friendRankNum, TXT.friendScore, [IMG.star_normal_fr, IMG.star_gosu_fr, IMG.star_dalin_fr]);
        ShowRow(myInfo, TXT.myName, TXT.myRankNum, TXT.myScore, [IMG.star_normal_my, IMG.star_gosu_my, IMG.star_dalin_my]);
        // Ranks count from 0. A player of rank 0 gets the crown in place of the number and the
        // badge; rank 1 shows the badge and the number 2.
        Txt(TXT.myRankNum).Enabled = Img(IMG.badge_me).Enabled = myInfo.rank > 0;
        Img(IMG.my_rank_crown).Enabled = myInfo.rank == 0;
        Rt(RT.effect_light).Spin(5);
        // Reads the two urls stored above, so it cannot run before them.
        SetProfile();
        StartRoutine(ShowAction());
    }

    /// <summary>
    /// Keeps the buttons and the intro away until ButtonFadeOut brings them in, so that the player
    /// cannot answer before the friend's row is hit.
    /// </summary>
    public void HideObj() => Btn(BTN.confirm).Node.Active = Btn(BTN.show_off).Node.Active = Txt(TXT.intro).Node.Active = false;

    public void SetProfile()
    {
        Img(IMG.photo_friend).Node.Get<UrlPhoto>().Show(_fUrl);
        Img(IMG.photo_mine).Node.Get<UrlPhoto>().Show(_myUrl);
    }

    public void ClearProfile() => UrlPhoto.ClearAll(Node);

    public void HideBragButton() => OvertakeWidgets.LeaveOnly(Btn(BTN.confirm), Btn(BTN.show_off));

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if ((BTN)buttonId is not (BTN.confirm or BTN.show_off))
            return;
        // The buttons arrive while the friend's row is still sliding out, so a quick press has to
        // end that movement first. ShowAction calls HideFriend again later, which leaves the row
        // hidden.
        HideFriend();
        if ((BTN)buttonId == BTN.show_off)
        {
            // Taking the button away before the handler runs keeps a second press from showing off
            // twice.
            HideBragButton();
            OnShowOff?.Invoke(_fPlatformId, _stage);
            return;
        }
        ClearProfile();
        OnConfirm();
        onClose();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.confirm);

    void ShowRow(UserInfo user, TXT name, TXT rank, TXT score, IMG[] levelMarks)
    {
        // Turns stars into an index for both levelMarks and ScoreColors, so the two need the same
        // length and order. PlainStars or fewer gives 0, one more gives 1, and two or more above
        // it give 2.
        var level = Math.Clamp(user.starCnt - StageLevels.PlainStars, 0, levelMarks.Length - 1);
        foreach (var (i, mark) in levelMarks.Index())
            Img(mark).Enabled = i == level;
        (Txt(name).Value, Txt(rank).Value) = (user.name.Short(NameLength), $"{user.rank + 1}");
        (Txt(score).Value, Txt(score).Color) = (user.score.Grouped(), ScoreColors[level]);
    }

    void HideFriend()
    {
        // The slide is stopped before the row is switched off, so no tween goes on moving a hidden
        // row.
        Rt(RT.boxFriend).StopTweens();
        Rt(RT.boxFriend).Active = false;
    }

    /// <summary>
    /// Counted from the start: the climb clip is triggered at 0.2 s, the hammer falls and the
    /// friend's row leaves at 1.1 s, and Bexo drops out of view from 1.6 s. The last wait equals
    /// the length of the row's slide, so HideFriend removes the row once it has gone.
    /// </summary>
    IEnumerator ShowAction()
    {
        bexo.Play("SKILL_IDLE", loop: true);
        yield return Wait.Seconds(0.2f);
        Rt(RT.obj).Get<Animator>().SetBool("bAction", true);
        yield return Wait.Seconds(0.9f);
        bexo.Play("RANKING_HAMMER");
        Rt(RT.boxFriend).MoveXTo(-1024, 0.5f).Eased(Ease.OutExpo);
        ButtonFadeOut();
        yield return Wait.Seconds(0.5f);
        bexo.Play("OUTRO");
        bexo.Node.MoveYTo(-1000, 0.5f).Eased(Ease.InBack);
        HideFriend();
    }

    /// <summary>
    /// Despite its name it fades in the nodes that HideObj switched off.
    /// </summary>
    void ButtonFadeOut() => OvertakeWidgets.FadeIn(0.4f, Btn(BTN.confirm).Node, Btn(BTN.show_off).Node, Txt(TXT.intro).Node);

    /// <summary>A row of the ranking; the first has rank 0.</summary>
    public sealed record UserInfo
    {
        public string? name, url;
        public int starCnt, score, rank;
    }
}
