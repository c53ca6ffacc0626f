/*
 * Builds a chip's photo group in code: four pictures, the first with its frames and "more" badge,
 * the other three each in a ring. Build wires them to the buttons, the animators and the image
 * list that the rest of the class works with. Both fold clips end in OnAnimationEnd, which decides
 * from isExpaned whether the folded photos stay.
 */
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

public sealed partial class WorldMapProfile
{
    const float PhotoY = 22;
    const float PhotoPitch = 47;
    const float FoldSeconds = 0.2f;

    public static WorldMapProfile Build()
    {
        Node[] pictures = [.. Enumerable.Range(0, PhotoCount).Select(_ => Icon(38))];
        // Photo 1 gets BTN.Photo_1 and photo 3 gets BTN.Photo_3, so OnButtonEvent can subtract the
        // id from BTN.Photo to find the person.
        Node[] folded = [.. Enumerable.Range(1, PhotoCount - 1)
            .Select(photo => Group(pictures[photo], Picture("WorldMap/photo_ring")).Sized(46, 46).Pressable(BTN.Photo - photo))];
        var first = Group(
            pictures[0],
            Picture("WorldMap/photo_mine").Slot(IMG.My_Frame),
            Picture("WorldMap/photo_friend").Slot(IMG.F_Frame),
            Picture("WorldMap/photo_more").At(19, 16).Slot(IMG.More)).Sized(48, 48).At(0, PhotoY).Pressable(BTN.Photo).Bobbing(5, 1.2f);

        var group = Cell<WorldMapProfile>(0, 0, [.. folded.Reverse(), first]);
        var (expand, close) = (new Clip("Expand", FoldSeconds), new Clip("Close", FoldSeconds));
        foreach (var (i, photo) in folded.Index())
        {
            // The folded photos open to heights 69, 116 and 163.
            var open = PhotoY + PhotoPitch * (i + 1);
            expand.Y(photo, (0, PhotoY), (FoldSeconds, open, Ease.OutBack));
            close.Y(photo, (0, open), (FoldSeconds, PhotoY));
        }
        group.m_Animator = group.Node.Add<Animator>().Add(expand.AtEnd(group.OnAnimationEnd), close.AtEnd(group.OnAnimationEnd));
        group.m_ProfileAnimator = first.Get<Animator>();
        group.m_fImageList = [.. pictures.Select(picture => picture.Get<Image>())];
        return group;
    }
}
