namespace Mosaira.Client.Foundation;

/// <summary>
/// A screen that the <see cref="PopupManager"/> shows, and the base of some that only stand on another screen, as the map's
/// banners and a popup's cells: so being one says nothing of being a dialog. The manager counts what it shows as one.
/// </summary>
public class UIPopup : UIMono
{
    protected static bool IsOverAnotherPopup => PopupManager.Instance.GetPopupStackCount() > 1;

    /// <summary>The back key has reached this popup. False passes the key on.</summary>
    public virtual bool DispatchCloseEvent() => false;

    /// <summary>Takes the back key as a press of one of the popup's buttons.</summary>
    protected bool CloseBy<T>(T button) where T : struct, Enum
    {
        OnButtonEvent(Convert.ToInt32(button));
        return true;
    }
}
