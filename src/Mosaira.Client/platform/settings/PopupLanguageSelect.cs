/*
 * Shows one button per configured language, marks the selected one and reports its number on
 * confirmation. A press on a language only moves the mark; the owner acts through onConfirm and
 * onExit, and converts between numbers and codes with IndexOf and CodeOf.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

/// <summary>The choice of language. Languages are numbered from 1, as their buttons are.</summary>
public sealed class PopupLanguageSelect : UIPopup
{
    /// <summary>
    /// With exit at 0, the value of each language button equals its language number, which
    /// OnButtonEvent relies on. There is room for five languages; a sixth would take the value of
    /// Confirm.
    /// </summary>
    public enum BTN { exit, SelectLanguage_1, SelectLanguage_2, SelectLanguage_3, SelectLanguage_4, SelectLanguage_5, Confirm, Max }
    public enum IMG { SelectMark_1, SelectMark_2, SelectMark_3, SelectMark_4, SelectMark_5, Max }
    public enum TXT { title, Max }

    static IReadOnlyList<string> Codes => GameConfig.Languages;

    public Event_ButtonClick onExit = NULL_Event_UIVisible;
    public Event_ButtonClickWithInt onConfirm = NULL_Event_ButtonClickWithI;

    int selectedLanguageIdx;

    /// <summary>
    /// The second code in the list gives 2, and an unknown code gives null instead of 0.
    /// </summary>
    public static int? IndexOf(string code) => Codes.ToList().IndexOf(code) is >= 0 and var place ? place + 1 : null;

    /// <summary>
    /// Number 0, which means nothing is selected, and numbers past the end give null.
    /// </summary>
    public static string? CodeOf(int idx) => Codes.ElementAtOrDefault(idx - 1);

    public void SetSelectLanguage(int idx)
    {
        selectedLanguageIdx = idx;
        // Marks count from 0 and languages from 1, hence the added one. Exactly the matching mark
        // is shown and the others are hidden.
        foreach (var (place, mark) in m_Img.Index())
            mark.Node.Active = place + 1 == idx;
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Rejects ids outside the enum, so the last branch below can receive only 1 to 5.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        if ((BTN)buttonId == BTN.exit)
            onExit();
        else if ((BTN)buttonId == BTN.Confirm)
            onConfirm(selectedLanguageIdx);
        else
            SetSelectLanguage(buttonId);
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    protected override void Started() => Txt(TXT.title).Value = "TITLE_LANGUAGE_SELECT".Locale().ToUpperInvariant();

    [Template("Prefabs/Popup_LanguageSelect")]
    static PopupLanguageSelect Build() => Dialog<PopupLanguageSelect>(340, 386,
        Ribbon(TXT.title, 270),
        Column(5, [.. Codes.Select(Choice)]).At(0, 22),
        TextButton(BTN.Confirm, null).Localized("BT_OK").At(0, -144),
        CloseButton(BTN.exit));

    /// <summary>
    /// Place counts from 0, so button and mark of the same language share one offset from their
    /// first members.
    /// </summary>
    static Node Choice(string code, int place) => ToneButton(BTN.SelectLanguage_1 + place, Tone.Paper, 270, 46,
        Picture("UI/field", 26, 26).At(-106, 0).With(Icon(30, "UI/tick").At(2, 2).Hidden().Slot(IMG.SelectMark_1 + place)),
        Label(19, 170).Localized($"BT_{code.ToUpperInvariant()}"));
}
