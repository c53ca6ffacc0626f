using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Social.SocialKit;

namespace Mosaira.Client.Social;

/// <summary>One row of places for friends in the invitation campaign, each empty or with a picture.</summary>
public sealed class EventInviteFriendCell : ScrollView
{
    public enum IMG { profile_1, profile_2, profile_3, profile_4, profile_5, Max }
    public enum RT { FriendSlot_1, FriendSlot_2, FriendSlot_3, FriendSlot_4, FriendSlot_5, Max }

    public const int SLOT_COUNT = 5;

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        Dispose();
        var popup = controller.Node.FindAbove<PopupEventInviteFriends>()!;
        foreach (var (slot, place) in m_Rt.Index())
            place.Active = SLOT_COUNT * indexTotal + slot < popup.GetInviteMaxCount();
        // A place stays empty until its friend's picture has come.
        foreach (var (photo, url) in m_Img.Zip(popup.GetFriendProfileUrlList(indexTotal)))
            photo.Photo().Show(url, () => photo.Show());
    }

    public override void Dispose()
    {
        Array.ForEach(m_Img, photo => photo.Photo().Clear());
        m_Img.Hide();
    }

    internal static EventInviteFriendCell Build() =>
        Cell<EventInviteFriendCell>(350, 76, [.. Enumerable.Range(0, SLOT_COUNT).Select(Place)]);

    static Node Place(int slot) => Picture("UI/dot", 62, 62).Tint(Theme.SoftInk.WithAlpha(0.3f)).At(70 * (slot - 2), -4)
        .Slot(RT.FriendSlot_1 + slot).With(Glyph("person", 34).Faded(0.5f), Portrait(IMG.profile_1 + slot, 56));
}
