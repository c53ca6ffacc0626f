/*
 * Draws one friend with stage and tick box for PopupHeartMessageGlobal, which holds both the list
 * and the choice. Refresh takes the friend at indexTotal and hides the cell past the end of the
 * list. A press hands the friend to the popup, then ShowPick reads the result back, so the tick
 * follows the popup's choice.
 */
using Mosaira.Client.Foundation;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Social.SocialKit;

namespace Mosaira.Client.Social;

/// <summary>One friend of the heart messages popup.</summary>
public sealed class HeartSelectCellByFriend : ScrollView
{
    public enum IMG { photo, SelectMark, Max }
    public enum BTN { Select, Max }
    public enum TXT { stage, userName, Max }

    const int NameLength = 7;

    PopupHeartMessageGlobal m_Parent = null!;
    PopupFriend.UserInfo _data = null!;

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        // Clears the former picture even when the cell is about to be hidden, as that path returns
        // before a new one is set.
        Dispose();
        m_Parent = controller.Node.FindAbove<PopupHeartMessageGlobal>()!;
        Node.Active = indexTotal < m_Parent.appFriendsKey.Count;
        if (!Node.Active)
            return;
        _data = m_Parent.appFriends[m_Parent.appFriendsKey[indexTotal]];
        (Txt(TXT.userName).Value, Txt(TXT.stage).Value) = (_data.name.Short(NameLength), $"{_data.stage}");
        Img(IMG.photo).Photo().Show(_data.url);
        // The friend stays listed either way; only the tick box goes when the popup finds them not
        // eligible.
        Btn(BTN.Select).Show(m_Parent.IsEligible(_data));
        ShowPick();
    }

    public override void Dispose() => Img(IMG.photo).Photo().Clear();

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        m_Parent.OnSelecteFriend(_data);
        ShowPick();
    }

    internal static HeartSelectCellByFriend Build() => Cell<HeartSelectCellByFriend>(390, 60, Card(384, 57,
        Portrait(IMG.photo, 40).At(-158, 1),
        Label(19, 140).AlignLeft().At(-56, 0).Slot(TXT.userName),
        Label(13, 56).AlignRight().Tint(Theme.SoftInk).At(48, -1).Localized("STAGE"),
        Label(19, 44).AlignLeft().Tint(Theme.Accent).At(104, 0).Slot(TXT.stage),
        Picture("UI/field", 36, 36).Pressable(BTN.Select).At(158, 1).With(Icon(34, "UI/tick").At(2, 2).Slot(IMG.SelectMark))));

    /// <summary>
    /// Goes by userId, where FriendsSelectGlobalCell asks its popup by platformId.
    /// </summary>
    void ShowPick() => Img(IMG.SelectMark).Show(m_Parent.IsSelectedUser(_data.userId));
}
