/*
 * Shows three star gauges above a scrolling list of challenges still open. Build makes the tree
 * once and keeps the list's controller and the greeter's animator, which SetInfo then drives with
 * the caller's totals. The gauges are addressed by a grade from 0 to 2 added to the first slot of
 * their kind. Leaving stops the greeter and raises OnExit.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>For a player past the last episode: their stars, and a random handful of the challenges that remain.</summary>
public sealed class PopupComingSoon : UIPopup
{
    public enum BTN { exit, Max }
    /// <summary>
    /// The three counters must stay adjacent and in the same order as the gauges in RT, since
    /// StarGauge and ShowStars reach both by adding the grade: grade 2 is starCnt_ruby and
    /// star_gage_ruby.
    /// </summary>
    public enum TXT { starCnt_normal, starCnt_dia, starCnt_ruby, title, Max }
    public enum RT { star_gage_normal, star_gage_dia, star_gage_ruby, Max }
    public enum IMG { scroll_cover_high, scroll_cover_low, Max }

    static readonly Vector2 FullGauge = new(82, 6.5f);

    public Event_ButtonClick? OnExit;
    public Event_ButtonClickWithInt2? OnChallange;
    public Animator m_Animator = null!;
    public ScrollViewController m_Sc = null!;

    /// <summary>In stage order; the values are those of <see cref="Challenges"/>.</summary>
    public List<(int Stage, int Value)> _list { get; private set; } = [];

    public void SetInfo(int starCnt_normal, int starCnt_dia, int starCnt_ruby, int starMax_normal, int starMax_dia, int starMax_ruby,
        Dictionary<int, int> stage_list, int list_count)
    {
        int[] stages = [.. stage_list.Keys];
        // Shuffling before Take makes the choice random; the later Order only sorts the stages
        // that were chosen.
        this.ShuffleIntArray(ref stages);
        _list = [.. stages.Take(Math.Min(list_count, Challenges.MostShown)).Order().Select(stage => (stage, stage_list[stage]))];
        Txt(TXT.title).Value = "LAST_EPISODE_WAITING_TITLE".Locale();
        // OnButtonEvent turns the greeter off on leaving, so it must be turned on again if the
        // same popup is filled a second time.
        m_Animator.Enabled = true;
        ShowStars(0, starCnt_normal, starMax_normal);
        ShowStars(1, starCnt_dia, starMax_dia);
        ShowStars(2, starCnt_ruby, starMax_ruby);
        // The closing row, and an empty one that lets it scroll clear of the edge.
        m_Sc.Init(_list.Count + 2, 5);
    }

    public void OnScrollEventForCover(Vector2 progress) =>
        LobbyParts.ShadeEnds(Img(IMG.scroll_cover_high), Img(IMG.scroll_cover_low), progress.Y);

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        m_Animator.Enabled = false;
        OnExit?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    /// <summary>
    /// The bar is pivoted at its left end and placed half a full width left of centre, so changing
    /// its width alone fills it from left to right. Grades 0, 1 and 2 stand at -176, 0 and 176.
    /// </summary>
    static Node StarGauge(int grade, string star, string color) => Group(
        Group(Picture("UI/groove", 88, 11),
            Picture($"UI/bar_{color}").Pivot(0, 0.5f).At(-FullGauge.X / 2, 0).Slot(RT.star_gage_normal + grade))
            .Scaled(1.35f).At(18, -11),
        Label(17, 110).At(18, 10).Slot(TXT.starCnt_normal + grade),
        Icon(42, star).At(-62, 0)).At(176 * (grade - 1), 136);

    [Template("Prefabs/Popup_ComingSoon")]
    static PopupComingSoon Build()
    {
        // Declared ahead of the tree because the scroll callback captures the variable. It is null
        // until Root returns, so the callback must not run during the build.
        PopupComingSoon popup = null!;
        var list = RecycledList(530, 264, ComingSoonCell.Build);
        popup = Root<PopupComingSoon>(Blocker(), Panel(600, 410,
            Ribbon(TXT.title, 440),
            StarGauge(0, "UI/star", "gold"), StarGauge(1, "Collections/star_gosu", "blue"), StarGauge(2, "Collections/star_dalin", "red"),
            LobbyParts.ShadedList(list, IMG.scroll_cover_high, IMG.scroll_cover_low, at => popup.OnScrollEventForCover(at)).At(0, -38),
            Actor("Cast/Tobble", "WAVE", 0.7f).At(-352, -196).Bobbing().Ref(out Animator greeter),
            CloseButton(BTN.exit)).At(20, -16).PopIn());
        (popup.m_Sc, popup.m_Animator) = (list.Get<ScrollViewController>(), greeter);
        return popup;
    }

    void ShowStars(int grade, int count, int most)
    {
        Txt(TXT.starCnt_normal + grade).Value = $"{count}/{most}";
        // The lower bound of 1 avoids a division by zero when there is nothing to earn. With 30 of
        // 120 stars the bar is 82 * 30 / 120 = 20.5 wide.
        Rt(RT.star_gage_normal + grade).Size = FullGauge with { X = FullGauge.X * count / Math.Max(1, most) };
    }
}
