/*
 * Fills a minimap card for whichever row the list gives it, and is filled again when the list
 * reuses it. Refresh leads to SetInfo, which clears the previous row's photos and then compares
 * the card's episode with the player's, as held by the popup above it, to choose the look. The
 * player is placed at once, and the friends by a routine that loads one photo a frame. A tap goes
 * back to the popup as a row index.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Lobby;

/// <summary>An episode's card, with the player and their friends on its road.</summary>
public sealed partial class MinimapCell : ScrollView
{
    public enum IMG
    {
        minimap, lock1, first_lock_point, user_point, profile_photo, map_name_tap_past, map_name_tap_current, map_name_tap_locked, Max,
    }

    public enum BTN { map_name_tap, Max }
    public enum TXT { episode_name, Max }
    public enum RT { lock_points, MyProfile, Max }

    /// <summary>
    /// Also the number of friend photos on a card, so each result of PlaceOf is a valid index into
    /// them.
    /// </summary>
    const int Stages = WorldMapController.STAGE_CNT_INIT;
    const float EndOfRoadLift = 30;

    static readonly Vector2 PictureCentre = new(-22, -23);
    static readonly Vector2 ComingSoonCentre = new(-158, -23);

    /// <summary>A friend's photo for each stage of the card, inside the group that holds its frame.</summary>
    Image[] _friendPhotos = [];

    /// <summary>
    /// Row in the list, counted from 0; the episode on the card is one more.
    /// </summary>
    public int currentIndex { get; private set; }

    /// <summary>
    /// Searched for at each use, so the card must already hang below the popup when it is filled.
    /// </summary>
    PopupMiniMap m_Parent => Node.FindAbove<PopupMiniMap>()!;

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        Node.Active = indexTotal >= 0;
        if (Node.Active)
            SetInfo(indexTotal);
    }

    public void SetInfo(int index)
    {
        // Has to come first: a routine still running for the old row would go on placing friends
        // by the new index.
        ClearProfile();
        currentIndex = index;
        var episode = index + 1;
        // The popup counts one row more than there are episodes. With 40 episodes _LastEpisodeNum
        // is 41, so index 40 is the coming-soon card, which is neither locked nor current.
        var isEpisode = episode != m_Parent._LastEpisodeNum;
        var (isLocked, isCurrent) = (isEpisode && episode > m_Parent.episode, isEpisode && episode == m_Parent.episode);
        Rt(RT.lock_points).Active = Btn(BTN.map_name_tap).Node.Active = isEpisode;
        Rt(RT.MyProfile).Active = Img(IMG.user_point).Enabled = Img(IMG.map_name_tap_current).Enabled = isCurrent;
        Img(IMG.lock1).Enabled = Img(IMG.map_name_tap_locked).Enabled = isLocked;
        Img(IMG.map_name_tap_past).Enabled = !isLocked && !isCurrent;
        // These dots lead in from the card on the left, which the first episode does not have.
        Img(IMG.first_lock_point).Enabled = isEpisode && index > 0;
        Btn(BTN.map_name_tap).Interactable = !isLocked;

        // All locked episodes share one picture; only an open one has its own.
        var picture =
            !isEpisode ? "comingsoon" : isLocked ? "minimap_unlock" : $"minimap_ep_{ServerStatic.Episode.GetWorldMapEpisodeNum(episode)}";
        Img(IMG.minimap).ShowNative(AssetManager.GetSprite(AssetManager.TYPE.MINI_MAP_WORLD, picture));
        Img(IMG.minimap).Node.AnchoredPosition = isEpisode ? PictureCentre : ComingSoonCentre;
        var name = Statics.Instance.episode.TryGetValue(episode, out var row) ? " " + row.name.Locale() : "";
        Txt(TXT.episode_name).Value = isEpisode ? $"EP.{episode}{name}" : "";
        if (isCurrent)
            ShowPlayer(PlaceOf(m_Parent.stage));
        if (isEpisode)
            StartRoutine(Co_LoadProfiles());
    }

    public void ClearProfile()
    {
        // Stopped by name, so the routine must be started from a method of exactly this name.
        StopRoutines(nameof(Co_LoadProfiles));
        UrlPhoto.On(Img(IMG.profile_photo)).Clear();
        foreach (var photo in _friendPhotos)
        {
            UrlPhoto.On(photo).Clear();
            // Hides the frame too, or an empty one would stay on the road.
            photo.Node.Parent!.Active = false;
        }
    }

    public override void Dispose() => ClearProfile();

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Passes the index counted from 0, as the popup's OnMoveEpisode expects, and not the
        // episode number.
        m_Parent.MoveEpisode(currentIndex);
    }

    /// <summary>
    /// With 25 stages to a card, stage 1 gives place 0, stage 25 place 24 and stage 26 place 0
    /// again. Stage 0 or less is taken as the first place.
    /// </summary>
    static int PlaceOf(int stage) => Math.Max(0, stage - 1) % Stages;

    void ShowPlayer(int place)
    {
        // The player's nodes lie directly in the card, whereas the friends' group is already
        // centred on the picture, so the centre is added here. Place 0 gives the point (-158,
        // -121), and the photo goes 30 above it.
        var (point, slot) = (StagePoint(place) + PictureCentre, PhotoPoint(place) + PictureCentre);
        Img(IMG.user_point).Node.AnchoredPosition = point;
        // The player's photo is larger than a friend's, so it steps further away from the point.
        Rt(RT.MyProfile).AnchoredPosition = place is 0 or Stages - 1
            ? point + new Vector2(0, EndOfRoadLift)
            : slot + new Vector2(point.X > slot.X ? -7 : 7, point.Y > slot.Y ? -8 : 11);
        UrlPhoto.On(Img(IMG.profile_photo)).Show(Sns.User?.profileImageUrl);
    }

    IEnumerator Co_LoadProfiles()
    {
        var friends = m_Parent._userInfo;
        QlmDebug.Log("friend count : " + friends.Count);
        // The list comes sorted by stage and then by closeness, so the friend kept for each stage
        // is the closest.
        foreach (var (i, friend) in friends.Index().DistinctBy(entry => entry.Item.stage))
        {
            // Leaves out friends without a stage, those on the player's own stage, and those whose
            // episode is on another card.
            if (friend.stage <= 0 || friend.stage == m_Parent.stage
                || WorldMapController.GetEpisodeByStage(friend.stage) != currentIndex + 1)
                continue;
            QlmDebug.Log($"user episode[{i}] : {currentIndex}");
            QlmDebug.Log($"user stage[{i}] : {PlaceOf(friend.stage) + 1}");
            var photo = _friendPhotos[PlaceOf(friend.stage)];
            photo.Node.Parent!.Active = true;
            UrlPhoto.On(photo).Show(friend.url);
            // Spreads the photo requests over several frames; ClearProfile can end the routine at
            // this point if the card is reused.
            yield return Wait.EndOfFrame;
        }
    }
}
