/*
 * Builds the window shared by the three popups and chooses which one it holds. SetInfo resets the
 * scenery, either plays the entrance or leaves the window standing on a recall, closes the curtain
 * and hosts the popup of the given type. Host hands that popup the window's theatre and animator
 * before its own SetInfo is called, since that call already uses the theatre. The playStar methods
 * light the scenery behind the heroes, which each SetInfo puts out again.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Events;

/// <summary>The window in which a special stage's ready, clear and fail popups take turns. It lends them its theatre.</summary>
public sealed class PopupInfiniteWindowCtrl : UIPopup
{
    public enum SP_WIN_POPUP_TYPE { FAIL, CLEAR, READY }
    public enum TXT { side_title, side_t1, side_t2, side_t3, Max }
    public enum RT { SidePanel, Max }

    /// <summary>
    /// How far to the right of its resting place the side panel waits. Enter and both side clips
    /// use it, so they agree on where the slide begins and ends.
    /// </summary>
    const float SideOut = 300;

    public Node m_Container = null!, bg_Clear1 = null!, bg_Clear2 = null!, bg_Clear3 = null!, m_FailSpineP = null!;
    public Animator m_Animator = null!, m_SideAnimator = null!;
    public ResultTheatre m_Theatre = null!;

    /// <summary>
    /// The dark backdrop, active only for the fail popup.
    /// </summary>
    Node _gloom = null!;

    /// <summary>Opens the popup of that type inside the window, and answers it.</summary>
    public UIMono? SetInfo(SP_WIN_POPUP_TYPE type, int daily_stage_id, bool bRecall, bool bFirstClear, RewardData[]? basic_reward_datas,
        bool bTitleChange)
    {
        Txt(TXT.side_title).Value = "INFINITE_EVENT_STAGE_START_INFO_TITLE".Locale();
        Txt(TXT.side_t1).Value = "INFINITE_EVENT_STAGE_START_INFO_DESC_1".Locale();
        Txt(TXT.side_t2).Value = "INFINITE_EVENT_STAGE_START_INFO_DESC_2".Locale();
        Txt(TXT.side_t3).Value = "INFINITE_EVENT_STAGE_START_INFO_DESC_3".Locale();
        // The stars of an earlier result are put out, and the side animator stays off until
        // Co_ShowSidePopup turns it on.
        bg_Clear1.Active = bg_Clear2.Active = bg_Clear3.Active = m_SideAnimator.Enabled = false;
        _gloom.Active = type == SP_WIN_POPUP_TYPE.FAIL;
        // On a recall the entrance animator is off and the container is set directly to its
        // resting place, so that the window does not slide in a second time.
        m_Animator.Enabled = !bRecall;
        if (bRecall)
            m_Container.AnchoredPosition = Vector2.Zero;
        else
            Enter();
        m_Theatre.CloseCurtain();

        switch (type)
        {
            case SP_WIN_POPUP_TYPE.READY:
                var ready = Host<PopupInfiniteStageReady>(ID.InfiniteStageReady);
                ready.SetInfo(daily_stage_id, bRecall, bFirstClear, bTitleChange);
                return ready;
            case SP_WIN_POPUP_TYPE.CLEAR:
                var clear = Host<PopupInfiniteStageClear>(ID.InfiniteStageClear);
                clear.SetInfo(daily_stage_id, basic_reward_datas, bFirstClear);
                return clear;
            case SP_WIN_POPUP_TYPE.FAIL:
                var fail = Host<PopupInfiniteStageFail>(ID.InfiniteStageFail);
                // Set before SetInfo, because the routine started there creates the fail sign
                // under this node.
                fail.m_FailSpineP = m_FailSpineP;
                fail.SetInfo(daily_stage_id, basic_reward_datas);
                return fail;
            default:
                // A type outside the enum opens nothing, and the caller gets null.
                return null;
        }
    }

    /// <summary>
    /// Adds the first glow and leaves the other two as they are, whereas playStar2 and playStar3
    /// each light their own rays and put out the other's.
    /// </summary>
    public void playStar1() => bg_Clear1.Active = true;

    public void playStar2() => (bg_Clear1.Active, bg_Clear2.Active, bg_Clear3.Active) = (true, true, false);

    public void playStar3() => (bg_Clear1.Active, bg_Clear2.Active, bg_Clear3.Active) = (true, false, true);

    [Template("Prefabs/Popup_InfiniteWindowCtrl")]
    static PopupInfiniteWindowCtrl Build()
    {
        var scenery = Group(
            Picture("Results/backdrop_fail").Ref(out Node gloom),
            Glow(280).Ref(out Node star1),
            Rays(260).Spinning(10).Ref(out Node star2),
            Group(Rays(400).Spinning(16), Sparkles(300, 140)).Ref(out Node star3));
        // The small empty group is the anchor for the fail sign. It becomes m_FailSpineP and is
        // passed on to the fail popup.
        var container = Panel(480, 384,
            ResultWidgets.Theatre("backdrop_clear", ResultWidgets.SlumpScale, scenery,
                Group(Group().Scaled(50).Ref(out Node sign)).At(0, 84))
                .Ref(out ResultTheatre theatre),
            Ribbon(null));
        var side = Panel(236, 280,
            DailyWidgets.Rule("Daily/no_clock", TXT.side_t1, 190, 66).At(0, 70),
            DailyWidgets.Rule("Daily/layers", TXT.side_t2, 190, 66).At(0, -4),
            DailyWidgets.Rule("Daily/undo", TXT.side_t3, 190, 66).At(0, -78),
            Plank(170, 38, Caption(18, 146).Slot(TXT.side_title)).At(0, 137)).Slot(RT.SidePanel);

        // The list lies right under the window, and one dimmer would leave it too loud: as dark as two, in one layer.
        var window = Root<PopupInfiniteWindowCtrl>(DeepDimmer(1, 1).Ref(out Node dusk), Group(side).At(250, -14),
            Group(container).At(-122, -14).Sounding(PlayOpenPopup));
        (window.m_Container, window.m_Theatre, window.m_FailSpineP, window._gloom) = (container, theatre, sign, gloom);
        (window.bg_Clear1, window.bg_Clear2, window.bg_Clear3) = (star1, star2, star3);
        // The panel and the container sit in wrapper groups that carry their offsets, 250 and
        // -122. Position zero is therefore the resting place for the clips, and a wrapper can be
        // moved without touching them.
        window.m_SideAnimator = side.Add(new Animator().Add(new Clip("Show", 0.4f).X(side, (0, SideOut), (0.4f, 0, Ease.OutCubic))));
        // HidePopup runs the entrance backwards in 0.28 s, with panel, container and dimmer
        // together. Hosted popups receive this animator as m_ParentAnimator.
        window.m_Animator = window.Node.Add(new Animator()
            .Default(new Clip("Show", 0.5f).Y(container, (0, -480), (0.5f, 0, Ease.OutCubic)).Fade(dusk, (0, 0), (0.3f, 1)))
            .Add(new Clip("HidePopup", 0.28f).Y(container, (0, 0), (0.28f, -480, Ease.InCubic))
                .X(side, (0, 0), (0.28f, SideOut, Ease.InCubic)).Fade(dusk, (0, 1), (0.28f, 0))));
        return window;
    }

    void Enter()
    {
        // Both parts are put outside before the first frame of their clips; the side panel would
        // otherwise stand in view until its delayed slide.
        Rt(RT.SidePanel).AnchoredPosition = new(SideOut, 0);
        m_Container.PlaceBelowScreen();
        m_Theatre.m_Curtain.Clear();
        RestartRoutine(Co_ShowSidePopup(0.65f));
    }

    T Host<T>(ID id) where T : InfiniteStagePopup
    {
        // The popup is shown inside the container, so it moves with the window when that slides in
        // or out.
        var popup = PopupManager.Instance.ShowPopup<T>(id, m_Container);
        (popup.m_Theatre, popup.m_ParentAnimator) = (m_Theatre, m_Animator);
        return popup;
    }

    /// <summary>
    /// With a delay of 0.65 s the panel starts 0.15 s after the 0.5 s entrance of the window has
    /// ended. The animator has to be enabled before Play, as SetInfo turned it off.
    /// </summary>
    IEnumerator Co_ShowSidePopup(float delay)
    {
        yield return Wait.Seconds(delay);
        m_SideAnimator.Enabled = true;
        m_SideAnimator.Play("Show");
    }
}
