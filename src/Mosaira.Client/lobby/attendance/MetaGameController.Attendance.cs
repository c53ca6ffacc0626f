using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Lobby;

// The daily check-in. The server puts its reward into the inbox.
public sealed partial class MetaGameController
{
    const float AttendanceMusicVolume = 0.3f;

    public delegate void CallbackAttendCheck();

    /// <param name="callback">Runs when the popup is open, or when it is known that there will be none.</param>
    public void CheckAttend(CallbackAttendCheck callback)
    {
        _callbackAttendCheck = callback;
        if (!Model.Instance.attend_checkin)
        {
            callback();
            return;
        }
        LoadingShort.Show(true);
        Server.Instance.attend_checkin(isSuccess =>
        {
            LoadingShort.Hide();
            if (isSuccess)
                ShowPopupAttendance();
            _callbackAttendCheck();
        }, Model.Instance.user_data.attend_type.IntValue(), to_message: true);
    }

    public void ShowPopupAttendance()
    {
        var (attend, type) = (Model.Instance.attend, Model.Instance.user_data.attend_type.IntValue());
        var series = Statics.Instance.attend_reward_s2.Values.Where(row => row.attend_type == type).ToList();
        // A day outside the seven boxes has no box to stamp: the popup stays shut rather than fail.
        if (series.Find(row => row.attend_count == attend.times.IntValue()) is not { attend_count: >= 1 and <= PopupAttend.Days } today)
            return;
        SoundManager.SetBgmVolume(AttendanceMusicVolume);
        var popup = PopupManager.Instance.ShowPopup<PopupAttend>(PopupManager.ID.Attend);
        popup.SetInfo(today, [.. Enumerable.Range(1, PopupAttend.Days).Select(day => series.FindLast(row => row.attend_count == day))],
            TimeManager.GetTimeFromUnixTimeStamp(attend.start.DoubleValue() * TimeSpan.MillisecondsPerDay));
        popup.OnExit = OnClose_PopupAttendance;
    }

    public void OnClose_PopupAttendance() => HidePopupAttendance();

    public void HidePopupAttendance()
    {
        SoundManager.SetBgmVolume(1);
        PopupManager.Instance.ClosePopup(PopupManager.ID.Attend);
    }
}
