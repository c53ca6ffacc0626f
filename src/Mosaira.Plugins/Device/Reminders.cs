/*
 * Holds reminders by id in memory and, on each FrameStarting event, hands those whose time has
 * come to the desktop, so they appear only while frames run.
 */
using Mosaira.Runtime;

namespace Mosaira.Plugins.Device;

/// <summary>The pending local notifications. They live in this process, so none is shown after the game has quit.</summary>
sealed class Reminders
{
    const int KeepPending = 2;

    readonly Dictionary<int, (DateTime Due, string Title, string Message)> _pending = [];
    readonly IDesktop _desktop;

    public Reminders(IDesktop desktop)
    {
        _desktop = desktop;
        World.Current.FrameStarting += ShowDue;
    }

    public void Add(int id, int type, int seconds, string title, string message)
    {
        // Type 2 leaves a reminder already waiting under this id untouched; any other type
        // replaces it and restarts the delay.
        if (type != KeepPending || !_pending.ContainsKey(id))
            _pending[id] = (Clock.UtcNow.AddSeconds(seconds), title, message);
    }

    public void Cancel(int id) => _pending.Remove(id);

    public void CancelAll() => _pending.Clear();

    void ShowDue()
    {
        // Dictionary.Remove does not invalidate a running enumeration, so entries can be taken out
        // inside the loop.
        foreach (var (id, reminder) in _pending)
        {
            if (reminder.Due <= Clock.UtcNow && _pending.Remove(id))
                _desktop.Notify(reminder.Title, reminder.Message);
        }
    }
}
