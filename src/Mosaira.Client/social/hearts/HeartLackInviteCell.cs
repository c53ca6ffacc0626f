/*
 * Draws one friend and turns a press into an invitation. SetInfo finds the friend by position in
 * the popup's key list, RefreshInviteInfo shows the one panel for their status, and OnButtonEvent
 * raises the popup's OnInvite if Invitations.TryBegin agrees. The status lives in the popup's row,
 * so a change made elsewhere shows only after RefreshInviteInfo is called; Shows tells whether
 * this cell is the one to redraw.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Social.SocialKit;

namespace Mosaira.Client.Social;

/// <summary>One friend in the grid, with the state of their invitation.</summary>
public sealed class HeartLackInviteCell : UIMono
{
    public enum IMG { friend_pic, Max }
    public enum BTN { invite, Max }
    public enum TXT { friend_name, complete, invite, deny, ing, Max }
    public enum RT { complete, invite, deny, ing, Max }

    const int NameLength = 7;

    PopupHeartLackInvite m_Parent = null!;
    PopupFriend.UserInfo _data = null!;

    /// <summary>Hides the cell when the list is not that long.</summary>
    public void SetInfo(int cellIndex)
    {
        m_Parent = Node.FindAbove<PopupHeartLackInvite>()!;
        // With 4 friends, cells 4 and up hide, and their _data is left as it was.
        Node.Active = cellIndex < m_Parent.noAppFriendsKey.Count;
        if (!Node.Active)
            return;
        _data = m_Parent.noAppFriends[m_Parent.noAppFriendsKey[cellIndex]];
        Txt(TXT.friend_name).Value = _data.name.Short(NameLength);
        Img(IMG.friend_pic).Photo().Show(_data.url);
        RefreshInviteInfo();
    }

    public void RefreshInviteInfo()
    {
        // A friend who is off looks the same as one who refuses; a status not named here falls to
        // the invite button.
        var shown = _data.status switch
        {
            PopupFriend.STATUS.inviteSended => RT.complete,
            PopupFriend.STATUS.ing => RT.ing,
            PopupFriend.STATUS.off or PopupFriend.STATUS.deny => RT.deny,
            _ => RT.invite,
        };
        foreach (var panel in m_Rt)
            panel.Active = panel == Rt(shown);
    }

    /// <summary>
    /// Tests Node.Active first, since a hidden cell may hold an earlier friend or none at all.
    /// </summary>
    public bool Shows(string platformId) => Node.Active && _data.platformId == platformId;

    public void ClearProfile() => Img(IMG.friend_pic).Photo().Clear();

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (Invitations.TryBegin(_data))
            m_Parent.OnInvite?.Invoke(_data.platformId);
        // Redraws whatever TryBegin answered, so that a status changed on the way shows at once.
        RefreshInviteInfo();
    }

    internal static HeartLackInviteCell Build()
    {
        return Cell<HeartLackInviteCell>(128, 124, Card(128, 124,
            Portrait(IMG.friend_pic, 46).At(0, 31),
            Label(15, 112).At(0, -6).Slot(TXT.friend_name),
            TextButton(BTN.invite, TXT.invite, Tone.Go, 108, 36).Localized("BT_INVITE").At(0, -36).Slot(RT.invite),
            State(RT.complete, TXT.complete, "INVITE_STATE_SENT", Theme.Good),
            State(RT.ing, TXT.ing, "INVITE_STATE_SENDING", Theme.SoftInk),
            State(RT.deny, TXT.deny, "BT_MSG_OFF", Theme.SoftInk)));

        static Node State(RT panel, TXT text, string key, Color color) =>
            Well(108, 30, Label(14, 96).Tint(color).Slot(text).Localized(key)).At(0, -36).Slot(panel);
    }
}
