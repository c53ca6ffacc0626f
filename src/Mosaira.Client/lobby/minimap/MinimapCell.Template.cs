/*
 * Builds the node tree of one minimap card and fixes where the stages lie on its road. Build names
 * the pieces by slot for later lookup and keeps the friends' photos in stage order, while
 * StagePoint and PhotoPoint turn a place counted from 0 into an offset from the picture's centre.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

public sealed partial class MinimapCell
{
    const float PointPitch = 34;

    public static MinimapCell Build()
    {
        // Made into an array because it is read twice; a lazy sequence would build a second set of
        // photos that is not in the card.
        var photos = Enumerable.Range(0, Stages)
            .Select(place => LobbyParts.FramedPhoto(null, 30).At(PhotoPoint(place).X, PhotoPoint(place).Y)).ToArray();
        var cell = Cell<MinimapCell>(400, 330,
            Group(Step(162), Step(178)).Slot(RT.lock_points),
            Step(-204).Slot(IMG.first_lock_point),
            Icon(0).Slot(IMG.minimap),
            LobbyParts.Art("padlock", 72, 84).At(PictureCentre.X, PictureCentre.Y).Slot(IMG.lock1),
            Icon(24, "UI/badge").Pulsing(1.25f).Slot(IMG.user_point),
            Group(photos).At(PictureCentre.X, PictureCentre.Y),
            LobbyParts.FramedPhoto(IMG.profile_photo, 42).Slot(RT.MyProfile),
            HitArea(BTN.map_name_tap, 340, 280).At(PictureCentre.X, -8).With(Group(
                Picture(ButtonArt(Tone.Quiet), 270, 42).Slot(IMG.map_name_tap_past),
                Picture(ButtonArt(Tone.Gold), 270, 42).Slot(IMG.map_name_tap_current),
                Picture(ButtonArt(Tone.Off), 270, 42).Slot(IMG.map_name_tap_locked),
                Caption(19, 244).At(0, 2).Slot(TXT.episode_name)).At(0, 120)));
        // Child 0 of a framed photo is the picture, and its parent the group that is hidden
        // together with the frame.
        cell._friendPhotos = [.. photos.Select(photo => photo.Children[0].Get<Image>())];
        return cell;
    }

    /// <summary>From the picture's centre. The road that is drawn on it winds upwards in rows of nine, eight and eight stages.</summary>
    static Vector2 StagePoint(int place) => place switch
    {
        < 9 => new((place - 4) * PointPitch, -98),
        < 17 => new((12.5f - place) * PointPitch, -48),
        _ => new((place - 20.5f) * PointPitch, 2),
    };

    /// <summary>
    /// Place 9 opens the second row at (119, -48), so its photo stands at (119, -29).
    /// </summary>
    static Vector2 PhotoPoint(int place) => StagePoint(place) + new Vector2(0, 19);

    static Node Step(float x) => Icon(9, "UI/dot").Tint(Theme.SoftInk).At(x, PictureCentre.Y);
}
