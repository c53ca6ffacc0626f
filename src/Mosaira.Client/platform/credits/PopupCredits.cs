/*
 * Builds the credits dialog from its template and runs it. Build hands the list and that list's
 * template cell to the popup's fields, which SetInfo needs before it can fill the list. Button
 * presses arrive in OnButtonEvent and leave through OnExit.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

/// <summary>The credits: a list whose one tall row is the <see cref="CreditBox"/>.</summary>
public sealed class PopupCredits : UIPopup
{
    public enum BTN { exit, Max }
    public enum TXT { title, Max }

    public Event_ButtonClick OnExit = NULL_Event_UIVisible;
    public ScrollViewController sc = null!;
    public Node m_Cell = null!;

    public void SetInfo()
    {
        Txt(TXT.title).Value = "SETTING_CREDITS".Locale();
        // Clears the handler of an earlier showing, so callers assign OnExit after SetInfo.
        OnExit = NULL_Event_UIVisible;
        m_Cell.Active = false;
        sc.Init(1, 1);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Max is 1, so id 0 (exit) passes, while -1 or 1 stops here.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        OnExit();
    }

    [Template("Prefabs/Popup_Credits")]
    static PopupCredits Build()
    {
        var popup = Dialog<PopupCredits>(CreditBox.Width + 52, 400,
            Well(CreditBox.Width + 4, 332, RecycledList(CreditBox.Width, 326, CreditBox.Build).Ref(out ScrollViewController list))
                .At(0, -10),
            Ribbon(TXT.title),
            CloseButton(BTN.exit));
        (popup.sc, popup.m_Cell) = (list, list.m_template.Node);
        return popup;
    }
}
