/*
 * Shows two friends side by side in one recycled row of the gift shop, each with a photo, a short
 * name and a select button. The row stores no friend: Refresh and the buttons ask the popup who is
 * at their position now, so a new search or order changes what the same row shows. A tap goes to
 * the popup's SelectFriend, which refreshes the list and so redraws the buttons.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Shop;

/// <summary>A row of the gift shop's list, with two friends.</summary>
public sealed class FriendCell : ScrollView
{
    public enum IMG { friend_pic1, friend_pic2, Max }
    /// <summary>
    /// Off and on alternate for each side, so 2 * side finds the pair and buttonId / 2 finds the
    /// side: choose2_off is 2, which gives side 1.
    /// </summary>
    public enum BTN { choose1_off, choose1_on, choose2_off, choose2_on, Max }
    public enum TXT { friend_name1, friend_name2, Max }
    public enum RT { Cell1, Cell2, Max }

    internal const float Width = 444;

    const int Sides = 2, NameLength = 6;

    PopupGiftShop m_Parent => Node.FindAbove<PopupGiftShop>()!;

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        for (var side = 0; side < Sides; side++)
        {
            var friend = FriendOn(side);
            Rt(RT.Cell1 + side).Active = friend is not null;
            UrlPhoto.On(Img(IMG.friend_pic1 + side)).Show(friend?.profileImageUrl);
            Txt(TXT.friend_name1 + side).Value = friend?.nickName.Short(NameLength) ?? "";
            var isChosen = friend?.platformId == m_Parent.selectedFriendId;
            Btn(BTN.choose1_off + 2 * side).Node.Active = !isChosen;
            Btn(BTN.choose1_on + 2 * side).Node.Active = isChosen;
        }
    }

    public override void Dispose()
    {
        foreach (var picture in m_Img)
            UrlPhoto.On(picture).Clear();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Tapping the lit button passes null and so clears the choice.
        m_Parent.SelectFriend((BTN)buttonId is BTN.choose1_off or BTN.choose2_off ? FriendOn(buttonId / 2)?.platformId : null);
    }

    /// <summary>
    /// Row 2 holds positions 4 and 5. With five friends, position 5 is past the end, FriendAt gives
    /// null and the right side is hidden.
    /// </summary>
    PopupGiftShop.UserInfo? FriendOn(int side) => m_Parent.FriendAt(Sides * indexInTotalViews + side);

    internal static FriendCell Build() => Cell<FriendCell>(Width, 60, Side(0).At(-111, 0), Side(1).At(111, 0));

    static Node Side(int side) => Card(218, 56,
        Icon(40).At(-82, 1).Slot(IMG.friend_pic1 + side),
        Label(15, 80).AlignLeft().At(-16, 1).Literal().Slot(TXT.friend_name1 + side),
        TextButton(BTN.choose1_off + 2 * side, null, Tone.Paper, 76, 36).Localized("BT_SELECT").At(64, 0),
        TextButton(BTN.choose1_on + 2 * side, null, Tone.Gold, 76, 36).Localized("BT_SELECT").At(64, 0)).Slot(RT.Cell1 + side);
}
