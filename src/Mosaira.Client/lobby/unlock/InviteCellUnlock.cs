/*
 * Shows one friend who can be invited and passes a press on to the invite popup. Refresh keeps the
 * friend's record in _info, which the photo and the press then use. The popup is reached through
 * its static Instance, so it must exist whenever a row is refreshed or pressed.
 */
using Mosaira.Client.Foundation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>A friend who does not play yet. The row loses its button only once the invitation has gone out.</summary>
public sealed class InviteCellUnlock : ScrollView
{
    public enum BTN { request, Max }
    public enum TXT { friendName, Max }
    public enum IMG { profile_photo_s, inviteOff, Max }

    PopupEpisodeUnlockInvite.UserInfo _info = null!;

    static PopupEpisodeUnlockInvite m_Parent => PopupEpisodeUnlockInvite.Instance;

    public static InviteCellUnlock Build() => FriendRows.Build<InviteCellUnlock>(IMG.profile_photo_s, TXT.friendName,
        TextButton(BTN.request, null, Tone.Go, 116, 40).Localized("BT_INVITE_CONNECT"),
        Glyph("lock", 30).Slot(IMG.inviteOff));

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        // The key list gives the order of the rows and noAppFriends the records, so the two must
        // be kept in step.
        _info = m_Parent.noAppFriends[m_Parent.noAppFriendsKeys[indexTotal]];
        Txt(TXT.friendName).Value = _info.name.Short(FriendRows.LongestName);
        SetProfile();
        // Set both ways because rows are recycled. A status other than these two shows neither the
        // button nor the lock.
        Btn(BTN.request).Node.Active = _info.status == PopupEpisodeUnlockInvite.STATUS.inviteAvailable;
        Img(IMG.inviteOff).Enabled = _info.status == PopupEpisodeUnlockInvite.STATUS.off;
    }

    public void SetProfile() => UrlPhoto.On(Img(IMG.profile_photo_s)).Show(_info.url);

    public void ClearProfile() => UrlPhoto.On(Img(IMG.profile_photo_s)).Clear();

    public override void Dispose() => ClearProfile();

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // The press leaves the row as it is; the button goes when a later Refresh finds another
        // status.
        m_Parent.DeleRequest(_info.platformId);
    }
}
