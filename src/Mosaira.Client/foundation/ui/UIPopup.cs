namespace Mosaira.Client.Foundation;

/// <summary>A screen that the <see cref="PopupManager"/> shows.</summary>
public class UIPopup : UIMono
{
    /// <summary>Every popup counts as a dialog, however its template was built and whoever shows it.</summary>
    protected override void Created()
    {
        base.Created();
        Node.AsDialog();
    }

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
