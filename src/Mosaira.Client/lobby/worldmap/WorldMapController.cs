using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Lobby;

/// <summary>The lobby's map: it knows how far the player and their friends have come, and freezes while a popup covers it.</summary>
public sealed partial class WorldMapController : Component
{
    public enum State { None, Locked, Now, Star_5, Star_4, Star_3, Star_2, Star_1 }

    public const int MostStars = 5;

    const float SoftShade = 0.8f;

    /// <summary>Behind most popups the map sinks into the dark, still just to be made out, so that the popup has the eye.</summary>
    const float DarkShade = 0.12f;

    /// <summary>The still of the map under a popup has half the screen's pixels each way, and its text is drawn at that size.</summary>
    public const float StillScale = 0.5f;

    static int StillWidth => (int)(Screen.Width * StillScale);

    static int StillHeight => (int)(Screen.Height * StillScale);

    public WorldMapScrollViewController m_WorldMapScrollCon = null!;
    public Camera m_WmCam = null!;
    public Image m_SnapShot = null!;
    public Node m_Container = null!;

    public Event_StageSelected? OnStageClicked;
    public Event_EpisodeUnlockSelected? OnEpisodeUnlockClicked;
    public Event_SelectedProfile? OnProfileSelected;

    readonly Stack<Image> _img_pool = new();
    readonly Stack<SpriteRenderer> _spr_pool = new();

    public delegate void Event_StageSelected(int stage);
    public delegate void Event_EpisodeUnlockSelected(int episode);
    public delegate void Event_SelectedProfile(string uId, int stage);

    public static WorldMapController Instance { get; private set; } = null!;

    public int UnlockedEpisode { get; private set; }
    public int MaxEpisode { get; private set; }
    public Dictionary<int, List<ServerData.FriendStage>> friendListByStage { get; } = [];

    public int currentUserStage => Math.Max(1, Progress.GetStage());
    public int worldmapCurrentStage => m_WorldMapScrollCon.Chips.FirstOrDefault(chip => chip.state == State.Now)?.stage ?? currentUserStage;
    public int worldmapCurrentEpisode => m_WorldMapScrollCon.m_O_WorldMapCage.episode;

    static ServerData.StageInfo Progress => Model.Instance.stage_info;

    /// <summary>Wakes the map that <see cref="Create"/> has put into the scene.</summary>
    public static WorldMapController CreateInstance()
    {
        Instance.Node.Active = true;
        return Instance;
    }

    /// <summary>Null for a stage that the player has no record of.</summary>
    public static int? RecordedStars(int stage) => Model.Instance.stage_set.GetValueOrDefault(stage.ToString()) is { } record
        ? record.star_cnt.IntValue()
        : null;

    /// <summary>A count that is no number of stars stands for a stage still to be cleared.</summary>
    public static State StateOf(int stars) => stars is >= 1 and <= MostStars ? State.Star_1 - (stars - 1) : State.Now;

    public static int StarsOf(State state) => state >= State.Star_5 ? State.Star_1 - state + 1 : 0;

    /// <summary>Someone who has finished an episode waits on its last stage until they have unlocked the next.</summary>
    public static int PhotoStage(int stage, int episode) =>
        stage > 1 && StageMod(stage, 1) && episode < GetEpisodeByStage(stage) ? stage - 1 : stage;

    public void Init()
    {
        UnlockedEpisode = Progress.GetEpisode();
        MaxEpisode = ServerStatic.Episode.GetMax();
        GroupFriends();
        m_WorldMapScrollCon.SetPosition(UnlockedEpisode);
        SetStagePosition(Math.Min(STAGE_ALL_CNT(UnlockedEpisode), Progress.GetStage()), false, false);
        m_WmCam.Enabled = true;
        Snapshot.PrepareStill(StillWidth, StillHeight);
    }

    public void RefreshAll()
    {
        Init();
        m_WorldMapScrollCon.Enabled = true;
        SetStagePosition(Progress.GetStage(), false, false);
        m_WorldMapScrollCon.Refresh();
    }

    public State GetStageState(int stage)
    {
        if (stage >= currentUserStage)
            return stage == currentUserStage ? State.Now : State.Locked;
        return Model.Instance.stage_set.GetValueOrDefault(stage.ToString())?.star_cnt is { } stars
            ? StateOf(stars.IntValue())
            : State.Star_1;
    }

    public bool IsBossStage(int stage) => Statics.Instance.stage.TryGetValue(stage, out var row)
        && Statics.Instance.stage_data.GetValueOrDefault(row.easy_mode)?.mission_type == (int)EMissionType.BOSS;

    public bool IsRouletteStage(int stage) => Statics.Instance.stage.GetValueOrDefault(stage)?.roulette_event_id > 0;

    /// <param name="skipCenter">Leaves the unlock sign as it is; the chip is centred either way.</param>
    public void SetStagePosition(int stage, bool skipCageState, bool skipCenter) =>
        m_WorldMapScrollCon.SetPositionWith(stage, skipCageState, skipCenter, false);

    /// <param name="episode">Counted from 0.</param>
    public void GoToEpisoide(int episode) => SetStagePosition(STAGE_ALL_CNT(episode) + 1, false, false);

    /// <summary>Replaces the live map by a shaded still of it.</summary>
    public void Snap(bool bSoftVignette)
    {
        if (m_SnapShot.Enabled)
            return;
        var shade = bSoftVignette ? SoftShade : DarkShade;
        m_SnapShot.Color = new(shade, shade, shade);
        m_WorldMapScrollCon.HideBalloon();
        m_SnapShot.Texture?.Destroy();
        m_SnapShot.Texture = Snapshot.StillOfWorld(StillWidth, StillHeight, belowLayer: Layers.Map + 1);
        (m_SnapShot.Enabled, m_Container.Active) = (true, false);
    }

    /// <summary>Lets the map live again, unless a popup still covers it.</summary>
    public void RevertSnap()
    {
        var popups = PopupManager.Instance;
        var top = popups.GetCurrentPopup();
        if (top == PopupManager.ID.None || (top == PopupManager.ID.ShopBuySuccess && popups.GetPopupStackCount() <= 1))
            (m_SnapShot.Enabled, m_Container.Active) = (false, true);
    }

    public Image GetImgObject() => _img_pool.TryPop(out var image) ? image : Templates.Instantiate<Image>(ImagePath);

    public void ReturnImgObject(Image image)
    {
        image.Node.SetParent(null);
        (image.Node.Pivot, image.Enabled) = (Vector2.Zero, false);
        _img_pool.Push(image);
    }

    public SpriteRenderer GetSpriteObject() =>
        _spr_pool.TryPop(out var sprite) ? sprite : Templates.Instantiate<SpriteRenderer>(SpritePath);

    public void ReturnSpriteObject(SpriteRenderer spriteRenderer)
    {
        spriteRenderer.Node.SetParent(null);
        spriteRenderer.Enabled = false;
        _spr_pool.Push(spriteRenderer);
    }

    protected override void Created() => Instance = Instance.Alive() ?? this;

    /// <summary>
    /// A stage is what the map leads to. The popup that a press on one opens shows the stage's mission in pictures from the
    /// board's page, the largest there is, and its backdrop and items from two pages more; they are decoded ahead while the
    /// map shows, so that the press does not wait for them.
    /// </summary>
    protected override void Activated()
    {
        foreach (var path in StagePlay.PopupStageNewReadyPopup.PicturesDrawn.Prepend(StagePlay.MissionArt.Folder + "mission_pae"))
        {
            if (Resources.FindTexture(path) is { } picture)
                World.Current.PrepareAhead(picture.Surface);
        }
    }

    protected override void Destroyed() => m_SnapShot.Texture?.Destroy();

    void GroupFriends()
    {
        friendListByStage.Clear();
        foreach (var (platformId, friend) in Model.Instance.friend_stage_set)
        {
            var stage = PhotoStage(friend.current_stage.IntValue(), friend.current_episode.IntValue());
            (friend.platform_id, friend.current_stage) = (platformId, stage.ToString());
            friendListByStage.TryAdd(stage, []);
            friendListByStage[stage].Add(friend);
        }
    }
}
