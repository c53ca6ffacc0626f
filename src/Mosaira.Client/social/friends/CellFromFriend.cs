/*
 * Shows one friend, or the player, in a scrolling list and offers the single action that their
 * status allows. Refresh binds the cell to an entry of the parent popup, and ShowState then draws
 * it from that entry. A press calls the parent's delegates, may change the entry's status, and
 * draws the cell again. While the status is wait, a countdown runs and turns it into send when the
 * time is up.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;

namespace Mosaira.Client.Social;

/// <summary>One person in the friends popup's ranking, with the one thing that can be done for them now.</summary>
public sealed partial class CellFromFriend : ScrollView
{
    public enum IMG { base_list, base_list_me, photo, photo_frame, photo_frame_me, sleep_box, Max }
    public enum BTN { userProfile, heart_on, heart_off, send, request, deny, wakeup, wait, Max }
    public enum TXT { waitTime, userName, stage, Max }

    const int NameLength = 6;

    PopupFriend m_Parent = null!;
    /// <summary>
    /// The popup's own object, not a copy: a status written here is still there when the entry is
    /// next bound to a cell.
    /// </summary>
    PopupFriend.UserInfo _data = null!;

    /// <summary>
    /// The player's own row only switches between heart_on and heart_off. A status without a case
    /// gives null, and then no action button shows.
    /// </summary>
    BTN? Offered => (_data.isMy, _data.status) switch
    {
        (true, PopupFriend.STATUS.deny) => BTN.heart_off,
        (true, _) => BTN.heart_on,
        (_, PopupFriend.STATUS.wakeup) => BTN.wakeup,
        (_, PopupFriend.STATUS.send) => BTN.send,
        (_, PopupFriend.STATUS.request) => BTN.request,
        (_, PopupFriend.STATUS.deny) => BTN.deny,
        (_, PopupFriend.STATUS.wait) => BTN.wait,
        _ => null,
    };

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        // Comes before the range check, so a cell past the end of the list also lets go of its
        // earlier photo.
        Dispose();
        m_Parent = controller.Node.FindAbove<PopupFriend>()!;
        Node.Active = indexTotal < m_Parent.appFriendsKey.Count;
        if (!Node.Active)
            return;
        _data = m_Parent.appFriends[m_Parent.appFriendsKey[indexTotal]];
        Txt(TXT.userName).Value = _data.name.Short(NameLength);
        // The stage is capped, with a separate limit for the player: at a limit of 100, stage 101
        // reads 100.
        Txt(TXT.stage).Value = $"{Math.Min(_data.stage, _data.isMy ? ServerStatic.Episode.GetStageMax() : Statics.Instance.stage.Count)}";
        Img(IMG.photo).Photo().Show(_data.url);
        ShowState();
    }

    public bool IsAvailableAction()
    {
        QlmDebug.Log($"{_data.status}");
        return Offered is BTN.wakeup or BTN.send or BTN.request && !_data.isMy;
    }

    public override void Dispose() => Img(IMG.photo).Photo().Clear();

    public override void OnButtonEvent(int buttonId)
    {
        var button = (BTN)buttonId;
        // Leaves before the base call, so a press during the wait has no effect at all.
        if (button == BTN.wait)
            return;
        base.OnButtonEvent(buttonId);
        switch (button)
        {
            case BTN.userProfile:
                m_Parent.OnUserProfile?.Invoke(_data.platformId);
                return;
            case BTN.heart_on or BTN.heart_off:
                m_Parent.OnHeartBlockToggle?.Invoke(button == BTN.heart_on);
                return;
            case BTN.send or BTN.wakeup:
                m_Parent.OnSendMsg(_data);
                // The cast drops the fraction, so the time is kept as a whole number in text.
                // Co_Countdown later measures the wait from this value.
                _data.heart_snd_tm = $"{(long)TimeManager.GetUnixTimeStampNow()}";
                _data.refreshHeartStatus();
                break;
            case BTN.request:
                m_Parent.OnSendMsg(_data);
                _data.status = PopupFriend.STATUS.wait;
                break;
        }
        ShowState();
    }

    void ShowState()
    {
        // Hides the whole set first, so the button of the previous status cannot remain beside the
        // new one.
        m_Btn.Hide();
        if (Offered is { } button)
            Btn(button).Show();
        Btn(BTN.userProfile).Show(!_data.isMy);
        Img(IMG.base_list).Show(!_data.isMy);
        Img(IMG.photo_frame).Show(!_data.isMy);
        Img(IMG.base_list_me).Show(_data.isMy);
        Img(IMG.photo_frame_me).Show(_data.isMy);
        Img(IMG.sleep_box).Show(Offered == BTN.wakeup);
        // ShowState runs again after presses and rebinding; stopping the old countdown first keeps
        // two from writing to the same text.
        StopRoutines(nameof(Co_Countdown));
        // A wait without a send time, which a request can lead to, shows its button but starts no
        // countdown.
        if (Offered == BTN.wait && !_data.heart_snd_tm.IsNullOrEmpty())
            StartRoutine(Co_Countdown());
    }

    IEnumerator Co_Countdown()
    {
        // Zero still counts as waiting: from two seconds left the text shows 2, 1 and 0, and the
        // loop ends once the time is negative.
        while (CoolDownText.Until(_data.heart_snd_tm, Statics.SystemDouble(CSystemID.HEART_SEND_INTERVAL)) is { Ticks: >= 0 } left)
        {
            Txt(TXT.waitTime).Value = left.ClockText();
            yield return Wait.Seconds(1);
        }
        _data.status = PopupFriend.STATUS.send;
        // Stays last, because ShowState also stops routines with this one's name.
        ShowState();
    }
}
