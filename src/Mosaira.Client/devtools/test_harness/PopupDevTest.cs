/*
 * Shows the developers' menu and the two pages it can open. Dialog builds a popup from its parts,
 * and a press comes back as the int value of a BTN entry to OnButtonEvent, which opens or closes
 * popups by ID through PopupManager. PopupDevPage serves two templates, so each page remembers the
 * ID it was built for and closes itself by that.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.DevTools;

/// <summary>The developers' menu behind the credits, at the level DEV only.</summary>
public sealed class PopupDevTest : UIPopup
{
    public enum BTN { exit, Yelvo, Xpromo, Sound, Server, Tapjoy, Max }
    public enum TXT { message_info, Max }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Sound, Server and Tapjoy have no case, so pressing one of them runs the base handler and
        // nothing else.
        switch ((BTN)buttonId)
        {
            case BTN.exit:
                PopupManager.Instance.ClosePopup(ID.DevTest);
                break;
            case BTN.Yelvo:
                PopupManager.Instance.ShowPopup(ID.MsgTest);
                break;
            case BTN.Xpromo:
                PopupManager.Instance.ShowPopup(ID.XPromotionTest);
                break;
        }
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    [Template("Prefabs/Popup_DevTest")]
    static PopupDevTest Build() => Dialog<PopupDevTest>(440, 250,
        Ribbon(null).Saying("Developer tests"),
        Row(10, Entry(BTN.Yelvo, "Messages", Tone.Quiet, 180), Entry(BTN.Xpromo, "Promotion", Tone.Quiet, 180)).At(0, 42),
        Row(10, Entry(BTN.Sound, "Sound", Tone.Off, 117), Entry(BTN.Server, "Server", Tone.Off, 117),
            Entry(BTN.Tapjoy, "Offers", Tone.Off, 117))
            .At(0, -16),
        Label(15, 380).Tint(Theme.SoftInk).Saying("The grey entries have no test page.").At(0, -74).Slot(TXT.message_info),
        CloseButton(BTN.exit));

    static Node Entry(BTN slot, string text, Tone tone, float width) => TextButton(slot, null, tone, width, 46).Saying(text);
}

/// <summary>A page of the developers' menu that only tells where its subject is tested.</summary>
public sealed class PopupDevPage : UIPopup
{
    public enum BTN { exit, Max }

    /// <summary>
    /// Set by Build once Dialog has made the page. The class alone does not tell which of the two
    /// IDs is open, so closing needs this value.
    /// </summary>
    ID _id;

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // The button id needs no check, because exit is the one button the page has.
        PopupManager.Instance.ClosePopup(_id);
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    [Template("Prefabs/Popup_MsgTest")]
    static PopupDevPage BuildMessages() => Build(ID.MsgTest, "Messages", "Test requests to friends with\n./play --scene test");

    [Template("Prefabs/Popup_XPromotionTest")]
    static PopupDevPage BuildPromotion() =>
        Build(ID.XPromotionTest, "Promotion", "Test the check for an app with\n./play --scene test");

    /// <summary>
    /// Both templates share this layout. The id passed here must be the one that the menu shows for
    /// that template, or the page would close a different popup.
    /// </summary>
    static PopupDevPage Build(ID id, string title, string text)
    {
        var page = Dialog<PopupDevPage>(380, 180, Ribbon(null).Saying(title), Paragraph(17, 320, 80).Saying(text).At(0, -8),
            CloseButton(BTN.exit));
        page._id = id;
        return page;
    }
}
