using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Social;

/// <summary>The daily allowance of single invitations, and what one does to the friend's row.</summary>
static class Invitations
{
    static string TodayPref => $"invite_{Model.Instance.user_info.id}_{TimeManager.GetNow():yyyyMMdd}";

    public static void CountOne() => Prefs.SetInt(TodayPref, Prefs.GetInt(TodayPref) + 1);

    /// <summary>Marks the invitation as on its way, unless there has been one already or the day's allowance is used up.</summary>
    public static bool TryBegin(PopupFriend.UserInfo row)
    {
        if (row.status == PopupFriend.STATUS.inviteSended)
            return false;
        if (Prefs.GetInt(TodayPref) >= Statics.SystemInt(CSystemID.INVITE_REQUEST_MAX))
        {
            PopupCommonNotice.Show("", "E_YELVO_EXCEED_INVITE_CHAT2_LIMIT".Locale(), "BT_OK".Locale());
            return false;
        }
        row.status = PopupFriend.STATUS.ing;
        return true;
    }

    /// <summary>
    /// A friend whom the invitation did not reach can be invited again: marked as invited, they would tell the player of an
    /// invitation that never went, and could not be asked again.
    /// </summary>
    public static void End(PopupFriend.UserInfo row, bool isSuccess)
    {
        row.status = isSuccess ? PopupFriend.STATUS.inviteSended : PopupFriend.STATUS.invite;
        row.inviteCnt += isSuccess ? 1 : 0;
    }
}
