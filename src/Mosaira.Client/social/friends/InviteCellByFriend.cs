/*
 * Draws one row of the invitation list and starts an invitation from it. Refresh binds the cell to
 * a row by way of the popup's sorted keys, and the later calls work on that bound row. A press
 * asks Invitations for leave before the popup's OnInvite is raised; the popup then settles the row
 * and calls isMatchedRefresh with the friend's platform id.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Social.SocialKit;

namespace Mosaira.Client.Social;

/// <summary>One person in the friends popup's list of those who could be invited.</summary>
public sealed class InviteCellByFriend : ScrollView
{
    public enum IMG { invitePrograss, inviteOff, photo, Max }
    public enum BTN { invite, Max }
    public enum TXT { userName, remain_time, Max }
    public enum RT { complate, Max }

    const int NameLength = 7;

    PopupFriend m_Parent = null!;
    PopupFriend.UserInfo _data = null!;

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        m_Parent = controller.Node.FindAbove<PopupFriend>()!;
        _data = m_Parent.noAppFriends[m_Parent.noAppFriendsKey[indexTotal]];
        Txt(TXT.userName).Value = _data.name.Short(NameLength);
        var photo = Img(IMG.photo);
        // The portrait stays hidden until its picture is ready, so a reused cell does not show the
        // former friend's face.
        photo.Show(false);
        photo.Photo().Show(_data.url, () => photo.Show());
        RefreshInviteInfo();
    }

    /// <summary>Redraws the invitation's state if this cell shows that friend, and answers whether it does.</summary>
    public bool isMatchedRefresh(string inPlatformId)
    {
        if (_data.platformId != inPlatformId)
            return false;
        RefreshInviteInfo();
        return true;
    }

    public override void Dispose() => Img(IMG.photo).Photo().Clear();

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // OnInvite is raised when TryBegin agrees. The redraw below follows either answer, so the
        // cell shows whatever status the row has now.
        if (Invitations.TryBegin(_data))
            m_Parent.OnInvite?.Invoke(_data.platformId);
        RefreshInviteInfo();
    }

    internal static InviteCellByFriend Build() => Cell<InviteCellByFriend>(340, 62, Card(334, 59,
        Portrait(IMG.photo, 42).At(-134, 1),
        Label(19, 140).AlignLeft().At(-32, 0).Slot(TXT.userName),
        Group(
            TextButton(BTN.invite, null, Tone.Go, 108, 42).Localized("BT_INVITE"),
            Icon(34, "UI/spinner").Spinning(1.1f).Slot(IMG.invitePrograss),
            Glyph("lock", 30).Slot(IMG.inviteOff),
            Group(DoneMark(36).At(32, 0), Label(12, 66).At(-22, 0).Slot(TXT.remain_time)).Slot(RT.complate)).At(104, 0)));

    void RefreshInviteInfo()
    {
        // One of four looks is shown: the done mark, the spinner, the lock or the button. A row
        // with status deny, for example, gets the lock and loses the button.
        var isSent = Rt(RT.complate).Active = _data.status == PopupFriend.STATUS.inviteSended;
        var isSending = _data.status == PopupFriend.STATUS.ing;
        var isOff = _data.status is PopupFriend.STATUS.off or PopupFriend.STATUS.deny;
        Img(IMG.invitePrograss).Show(isSending);
        Img(IMG.inviteOff).Show(isOff);
        Btn(BTN.invite).Show(!isSent && !isSending && !isOff);
        // A cell is refreshed many times. Without this stop, a second countdown would write to the
        // same label, or an old one would run on for another friend.
        StopRoutines(nameof(Co_RemainTime));
        if (isSent && Config.Deploy is Config.DEPLOY.DEV or Config.DEPLOY.STAGE)
            StartRoutine(Co_RemainTime());
    }

    /// <summary>Only testers are shown when the friend can be invited again.</summary>
    IEnumerator Co_RemainTime()
    {
        while (true)
        {
            Txt(TXT.remain_time).Value = CoolDownText.DaysOrClock(_data.invite_remain_tm);
            yield return Wait.Seconds(1);
        }
    }
}
