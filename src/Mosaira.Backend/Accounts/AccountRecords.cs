/*
 * Turns accounts into reply records such as user_info, under the field names that the client
 * reads. The methods change nothing on the account: a request handler makes its changes first and
 * then calls one of these, so the reply carries the new values. Three of them report on the call's
 * own account, while ReportExisting is handed another one and shares the status rule with
 * ReportIdentity.
 */
namespace Mosaira.Backend;

/// <summary>An account as the client reads it.</summary>
static class AccountRecords
{
    const int StatusNormal = 1;
    const int StatusLeaving = 6;

    public static void ReportIdentity(Call call)
    {
        var account = call.Account;
        call.Reply.Set("user_info", new
        {
            id = account.Id,
            platform_id = account.PlatformId,
            player_id = account.PlayerId,
            device_id = account.DeviceId,
            status = Status(account),
            created = Millis.ToDate(account.Created),
            lang = account.Language,
        });
    }

    public static void ReportUserData(Call call)
    {
        var account = call.Account;
        // LastSeen is kept in milliseconds and goes out in whole seconds, the rest cut off: 61999
        // becomes 61.
        call.Reply.Set("user_data", new
        {
            sess_tm = account.LastSeen / Millis.Second,
            msg_blocked = account.BlocksMessages ? 1 : 0,
            gift_bogo_cv = account.FirstGiftCampaign,
            bogo_cv = account.FirstPurchaseCampaign,
            attend_type = (int)account.Attendance.Series,
            invite_count = account.InvitationsSent,
            push_disabled = account.PushDisabled ? 1 : 0,
        });
    }

    public static void ReportProfile(Call call)
    {
        var profile = call.Account.Profile;
        // An age that is not set goes out as 0, while an unset time of change stays null.
        call.Reply.Set("user_profile", new
        {
            name = profile.Name,
            img_url = profile.Picture,
            etc = profile.Extra,
            age = profile.Age ?? 0,
            birthday = profile.Birthday,
            age_updated = profile.AgeUpdated is { } time ? Millis.ToDate(time) : null,
        });
    }

    /// <summary>Shows another account to a player who may switch to it. Its device stays out, as that is what proves a request.</summary>
    public static void ReportExisting(Call call, Account other)
    {
        call.Reply.Set("exist_user",
            new { id = other.Id, platform_id = other.PlatformId, status = Status(other), created = Millis.ToDate(other.Created) });
        call.Reply.Set("exist_attr", new { coin = other.Coins, cash = other.Cash, heart = other.Hearts });
        call.Reply.Set("exist_stage", new { current_stage = other.Stage, current_episode = other.Episode });
    }

    /// <summary>
    /// Worked out from the deletion mark at each report, so AskToErase and KeepOn have no second
    /// field to keep in step. A mark whose grace has ended still reads as leaving until the account
    /// is erased.
    /// </summary>
    static int Status(Account account) => account.EraseAt == null ? StatusNormal : StatusLeaving;
}
