/*
 * Pays one reward per day from the table of the player's current series. BeginSession runs first,
 * moves a long-absent player to the returning series and tells the client whether to offer a
 * check-in; CheckIn then advances the count and pays. A second check-in on the same day pays
 * nothing and only reports.
 */
namespace Mosaira.Backend;

/// <summary>One check-in a day, in series of seven. A missed day loses nothing.</summary>
static class AttendanceRequests
{
    const int SeriesLength = 7;
    const long LongAbsence = 14 * Millis.Day;

    [Request("attend/checkin")]
    static void CheckIn(Call call)
    {
        var attendance = call.Account.Attendance;
        var toInbox = call.Args.Flag("to_message");
        if (attendance.LastDay < call.Today)
        {
            // A full series stays at 7 until the next day's check-in, which starts the regular
            // series and pays its first day.
            if (attendance.Times == SeriesLength)
                Begin(attendance, AttendanceSeries.Regular);
            if (++attendance.Times == 1)
                attendance.FirstDay = call.Today;
            attendance.LastDay = call.Today;

            var day = call.Tables["attend_reward_s2"].Where("attend_type", (int)attendance.Series)
                .First(row => row.Number("attend_count") == attendance.Times);
            Inbox.Pay(call, new(MessageType.Attendance) { Rewards = day["item_ids"], Day = attendance.Times }, toInbox);
        }
        call.Reply.Set("attend", new { times = attendance.Times, start = attendance.FirstDay, last = attendance.LastDay });
        call.Reply.Set("attend_checkin", false);
        AccountRecords.ReportUserData(call);
    }

    /// <summary>Must run before the account's last visit is renewed.</summary>
    public static void BeginSession(Call call)
    {
        var account = call.Account;
        if (call.Now - account.LastSeen >= LongAbsence)
            Begin(account.Attendance, AttendanceSeries.Returning);

        // A newcomer gets to play before any popup.
        call.Reply.Set("attend_checkin", account.Attendance.LastDay < call.Today && account.Stage > 1);
    }

    /// <summary>
    /// LastDay is left alone, so a new series cannot give a second check-in on the same day.
    /// FirstDay is set by the first check-in.
    /// </summary>
    static void Begin(Attendance attendance, AttendanceSeries series)
    {
        attendance.Series = series;
        attendance.Times = 0;
    }
}
