/*
 * Fills one recycled cell of the strip with the stage its index stands for and plays that stage's
 * animations. Refresh is the way in: it clears what the last stage left, then sets boss, wheel and
 * photos, the state, and at last the place taken from the episode's layout. SetState turns a state
 * into board clip, digits and dots, and PlayAnimation and Co_PlayRoadAni build on it when a stage
 * is won. The strip links neighbours through m_Prv and m_Nxt after it shifts its cells. Clicks go
 * out through the map's callbacks.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;
using static Mosaira.Client.Lobby.WorldMapController;

namespace Mosaira.Client.Lobby;

/// <summary>A cell of the map's strip: a stage's chip with its number and stars, the dots that lead on, and whoever stands there.</summary>
public sealed partial class WorldMapStage : ScrollView
{
    public enum BTN { Input, Max }

    const float offset_w = 50;
    const float offset_h = 43;
    const float FlatDigitsY = -25;
    const float digit_4_scale = 0.9f;
    const int MostFriends = 3;

    /// <summary>From the chip's lower left corner.</summary>
    public static readonly Vector2 Middle = new(offset_w, offset_h);

    static readonly Vector2 PhotoPlace = new(0, 90);
    static readonly Vector2 SparePlace = new(0, 158);

    /// <summary>By the number of digits, from the units leftwards.</summary>
    static readonly float[][] DigitPlaces = [[0], [7.7f, -7.7f], [15.5f, 0, -15.5f], [19, 5, -9, -21]];

    public Node m_Chip = null!;
    public Skeleton m_SpineBoard = null!;
    public SpriteImport m_SpImport = null!;
    public SpriteRenderer[] m_NumSR = [];
    public Node m_NumPivot = null!;
    public Node[] m_Dots = [];
    public Skeleton[] m_SpineDots = [];
    public Node m_BossT = null!;
    public Skeleton m_Boss = null!;
    public Node m_RouletteT = null!;
    public Skeleton m_Roulette = null!;
    public WorldMapProfile m_Profile = null!;

    /// <summary>0 on a spare cell.</summary>
    public int stage;

    /// <summary>
    /// Set by SetState; OnButtonEvent refuses clicks while it is Locked.
    /// </summary>
    public State state;
    public WorldMapStage? m_Prv, m_Nxt;

    WorldMapScrollViewController? _owner;

    static ServerData.StageInfo Progress => Model.Instance.stage_info;

    /// <summary>
    /// Runs again whenever the cell is reused, so whatever is switched on for one stage must be
    /// switched off here for the next.
    /// </summary>
    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        var map = (_owner ??= (WorldMapScrollViewController)controller).m_WorldMapCon;
        stage = Math.Max(0, GetStageByIndex(indexTotal));
        // Undoes the move that Co_PlayRoadAni may have given the photos.
        m_Profile.Node.AnchoredPosition = PhotoPlace;
        m_BossT.Active = m_RouletteT.Active = false;
        m_Chip.Active = stage > 0;
        // No road leads on from an episode's last stage, so its dots are hidden.
        foreach (var dot in m_Dots)
            dot.Active = !StageMod(stage, 0);
        if (stage == 0)
        {
            (m_Chip.AnchoredPosition, state) = (SparePlace, State.None);
            m_Profile.SetImage(null);
            return;
        }

        // The stage the player stands on counts as ahead: at stage 20, the boss of 20 moves while
        // one at 19 stands still, and a wheel at 19 is no longer shown.
        var isAhead = stage >= Progress.GetStage();
        if (map.IsBossStage(stage))
            SetStateBoss(isAhead);
        if (isAhead && map.IsRouletteStage(stage))
            SetStateRoulette();
        m_Profile.OnProfileSelected = OnProfileClicked;
        if (stage == PhotoStage(Progress.GetStage(), Progress.GetEpisode()))
            ShowPlayer();
        else
            m_Profile.SetImage(FriendsHere(map));
        // Stages beyond the player's are locked without asking the map.
        SetState(stage > Progress.GetStage() ? State.Locked : map.GetStageState(stage), true);
        TakePlace(_owner);
    }

    public void RefreshThis() => Refresh(_owner!, indexInTotalViews, indexInSubviews);

    /// <summary>
    /// Used once this stage is won. The next chip is refreshed before it is set to Now, because its
    /// own refresh sets a state too. A missing or spare neighbour is left alone.
    /// </summary>
    public void RefreshNext()
    {
        RefreshThis();
        if (m_Nxt is not { state: not State.None } next)
            return;
        next.RefreshThis();
        next.SetState(State.Now, true);
    }

    public void ShowPlayer() =>
        m_Profile.SetImage([new(Sns.Instance?.userInfo?.profileImageUrl, Sns.Instance?.userInfo?.userId, isMe: true)]);

    /// <summary>
    /// With setDotState false the dots keep their look, so that Co_PlayRoadAni can light them
    /// later. A spare cell only has its board hidden, and State.None leaves digits and dots as they
    /// were.
    /// </summary>
    public void SetState(State wState, bool setDotState)
    {
        m_SpineBoard.Node.Active = stage > 0 && wState != State.None;
        if (stage == 0)
            return;
        // Must come before SetStageNum, which reads the field to choose the digits for Now.
        state = wState;
        if (state == State.None)
            return;
        var stars = StarsOf(state);
        if (setDotState)
        {
            foreach (var dot in m_SpineDots)
                dot.Play(stars > 0 ? "dot_unlocked_idle" : "dot_locked_idle");
        }
        SetStageNum(stars);
        m_SpineBoard.Play(state switch { State.Locked => "locked", State.Now => "now", _ => $"star_{stars}_idle" }, loop: true);
    }

    /// <summary>Shows a state and the arrival of its last star. Answers the seconds that takes.</summary>
    public float PlayAnimation(State wState, bool setDotState)
    {
        SetState(wState, setDotState);
        // A state without stars has no arrival clip, so there is nothing to wait for.
        if (StarsOf(wState) == 0)
            return 0;
        var clip = $"star_{StarsOf(wState)}_get";
        // Replaces the idle clip that SetState has just started: for three stars, star_3_get takes
        // over from star_3_idle.
        m_SpineBoard.Play(clip);
        return m_SpineBoard.Duration(clip);
    }

    /// <summary>Lights the dots one after the other while the player's photo moves on.</summary>
    public IEnumerator Co_PlayRoadAni()
    {
        // The link may not have been set yet; the cell after this one in the strip's order then
        // serves.
        if (_owner is not null && m_Nxt is null)
            m_Nxt = _owner.Chips.SkipWhile(chip => chip != this).Skip(1).FirstOrDefault();
        if (m_Nxt is not null)
        {
            // In front of the next chip, over which the photo comes to rest.
            Node.MoveToFront();
            m_Profile.Node.MoveTo(m_Nxt.m_Profile.Node.Position + 5 * Vector3.UnitY, 0.5f);
            // Keeps two groups of photos from overlapping there. SetImage shows the group again at
            // the next refresh if it has anyone to show.
            m_Nxt.m_Profile.Node.Active = false;
        }
        for (var dot = 0; dot < m_SpineDots.Length; dot++)
        {
            // The first dot lights at once and the second 200 ms later.
            SetDotUnlocked(dot);
            yield return CoroutineStarter.WaitFor200ms;
        }
        m_Profile.Node.StopTweens();
    }

    /// <summary>
    /// The boss is shown either way, but it moves only when asked to and when its rig was found;
    /// otherwise the clip of an earlier stage is stopped.
    /// </summary>
    public void SetStateBoss(bool animate)
    {
        var boss = ServerStatic.StageData.GetBossResourceId(GetEpisodeByStage(stage), stage, ServerStatic.StageData.StageMode.NORMAL);
        m_Boss.Rig = AssetManager.GetSpine(AssetManager.TYPE.BOSS, $"Boss_{boss:000}");
        m_BossT.Active = true;
        if (animate && m_Boss.Rig is not null)
            m_Boss.Play("idle", loop: true);
        else
            m_Boss.Stop();
    }

    public void SetStateRoulette()
    {
        m_RouletteT.Active = true;
        m_Roulette.Play("idle", loop: true);
    }

    public void SetDotUnlocked(int idx) => m_SpineDots.ElementAtOrDefault(idx)?.Play("dot_unlocked_idle");

    /// <summary>
    /// The digits' node sits 25 above the board's origin, so adding FlatDigitsY, -25, leads back
    /// down to it.
    /// </summary>
    public Vector3 GetCenterPos() => m_NumPivot.Position + FlatDigitsY * Vector3.UnitY;

    public void OnProfileClicked(string pId) => _owner?.m_WorldMapCon.OnProfileSelected?.Invoke(pId, stage);

    public void OnAnimationBegin(int inState) => state = (State)inState;

    public void InitState() => m_SpineBoard.Stop();

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Spare and locked cells ignore clicks, and so does the whole strip while it is disabled.
        // Clicks on the wheel come through here as well.
        if (stage > 0 && state != State.Locked && _owner is { Enabled: true })
            _owner.m_WorldMapCon.OnStageClicked?.Invoke(stage);
    }

    protected override void Activated()
    {
        // The player's stage may have changed while the cell was off. This only ever locks;
        // unlocking is left to Refresh.
        if (Progress.GetStage() < stage)
            state = State.Locked;
        m_Profile.Node.AnchoredPosition = PhotoPlace;
    }

    /// <summary>
    /// Records whose user is not among the known friends drop out before the three are counted.
    /// With nobody left the list is empty and SetImage hides the group.
    /// </summary>
    List<WorldMapProfile.UserInfo> FriendsHere(WorldMapController map) =>
    [
        .. (map.friendListByStage.GetValueOrDefault(stage) ?? [])
            .Select(record => Model.Instance.friend_set_by_id.GetValueOrDefault(record.user_id ?? "")).OfType<ServerData.Friend>()
            .Take(MostFriends)
            .Select(friend => new WorldMapProfile.UserInfo(friend.GetUserProfile(), friend.platform_id, false,
                friend.closeness_pt.IntValue()))
            .OrderByDescending(photo => photo.closeness_pt),
    ];

    void TakePlace(WorldMapScrollViewController strip)
    {
        var (episode, cell) = (indexInTotalViews / STAGE_PREPARE_CNT + 1, indexInTotalViews % STAGE_PREPARE_CNT);
        var cellCorner = Vector2.UnitX * WorldMapScrollViewController.CHIP_WIDTH * cell;
        // The layout measures from the episode's corner, the chip from its cell's. In cell 3,
        // which starts at 390, a chip laid out at x 400 stands at 10.
        var here = m_Chip.AnchoredPosition = strip.GetChipPosition(episode, cell) - cellCorner;
        var next = strip.GetChipPosition(episode, cell + 1) - cellCorner;
        m_Dots[0].AnchoredPosition = Between(0.5f, 0.2f);
        m_Dots[1].AnchoredPosition = Between(0.85f, 0.5f);

        // Runs from the middle of this chip to the left edge of the next. With this chip at (10,
        // 100) and the next at (140, 120), the first dot comes to (100, 147) and the second to
        // (128, 153).
        Vector2 Between(float across, float up) =>
            new(float.Lerp(here.X + offset_w, next.X, across), float.Lerp(here.Y, next.Y, up) + offset_h);
    }

    void SetStageNum(int stars)
    {
        // Stage 127 gives 7, 2, 1, matching DigitPlaces from the units leftwards. Beyond four
        // digits only the last four are kept.
        var digits = stage.ToString().Reverse().Take(m_NumSR.Length).ToArray();
        // The prefix names the digit set: four stars or more give gold_, one to three clear_.
        // Without stars, Now has its own set and the rest use the plain digits.
        var set = stars switch { >= 4 => "gold_", >= 1 => "clear_", _ => state == State.Now ? "now_" : "" };
        foreach (var (k, renderer) in m_NumSR.Index())
        {
            renderer.Enabled = k < digits.Length;
            if (!renderer.Enabled)
                continue;
            renderer.Sprite = m_SpImport.GetSprite(set + digits[k]);
            renderer.Node.Scaled(digits.Length == m_NumSR.Length ? digit_4_scale : 1);
            // In 127 the 7 goes to 15.5 and the 1 to -15.5. Without stars the digits drop by 25,
            // which cancels the height of their parent node.
            renderer.Node.LocalPosition = new(DigitPlaces[digits.Length - 1][k], stars > 0 ? 0 : FlatDigitsY, 0);
        }
    }
}
