/*
 * Builds the age popup in a wide and a tall form, which share one Build and differ only in their
 * measures. Build creates a canvas with the main view and three sheets: the input, the guardian's
 * confirmation and the message about the age gap. Each sheet starts hidden and carries its own
 * view component, whose required fields are filled with the controls made here. Small helpers make
 * the buttons and number fields, so that their look and limits are set in one place.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using QlmAgeGate.Core;
using static Mosaira.Client.Foundation.Kit;

namespace QlmAgeGate.View;

public sealed partial class AgeGate_MainView
{
    /// <summary>
    /// ShowPopup looks the template up by this name for the landscape style, and rejects a template
    /// in which it finds no AgeGate_MainView.
    /// </summary>
    [Template(AgeGateManager.LandscapeTemplate)]
    static AgeGate_MainView BuildHorizontal() => Build(460, 290);

    [Template(AgeGateManager.PortraitTemplate)]
    static AgeGate_MainView BuildVertical() => Build(350, 330);

    static AgeGate_MainView Build(float width, float height)
    {
        var canvas = Canvas.Create("PopupAgeGate", Layers.Story);
        var main = canvas.Node.Add<AgeGate_MainView>();
        (main._canvas, main._inputView) = (canvas, BuildInput(width, height));

        // The order within the expression matters: Sheet and its buttons fill the out variables
        // first, and only then is the argument of Having evaluated, which puts them into the view.
        // The same assignment gives the main view its reference to the sheet's view.
        Sheet(width, height, out var guardianMessage,
            Row(12, ScaledButton(Tone.Quiet, out var cancel, out var cancelCaption), ScaledButton(Tone.Go, out var ok, out var okCaption)))
            .Ref(out var guardianSheet).Having(main._confirmView = new()
            {
                CFV_TXT_Message = guardianMessage, CFV_TXT_OkCaption = okCaption, CFV_TXT_CancelCaption = cancelCaption,
                CFV_BTN_Ok = ok, CFV_BTN_Cancel = cancel,
            });
        Sheet(width, height, out var failMessage, ScaledButton(Tone.Go, out var failOk, out var failCaption))
            .Ref(out var failSheet).Having(main._failAgeDiffView = new()
            {
                FADV_TXT_Message = failMessage, FADV_TXT_OkCaption = failCaption, FADV_BTN_Ok = failOk,
            });

        // Since the sheets start hidden, one of them has to be activated before the popup shows
        // more than its dimmer.
        canvas.Node.With(Dimmer(), main._inputView.Node, guardianSheet, failSheet).AsDialog();
        return main;
    }

    /// <summary>
    /// Both the age row and the date row are built here, and SetView later activates the one that
    /// the configured style needs.
    /// </summary>
    static AgeGate_InputView BuildInput(float width, float height)
    {
        var sheet = Sheet(width, height, out var message, ScaledButton(Tone.Go, out var ok, out var okCaption)).With(
            Row(4, Label(18, 50).AlignRight().Ref(out Text man), Entry(80, 3, out var age),
                Label(18, 90).AlignLeft().Ref(out Text ageCaption)).At(0, -14).Ref(out var ageGroup),
            Row(10, DateEntry(100, 4, out var year, out var yearCaption), DateEntry(76, 2, out var month, out var monthCaption),
                DateEntry(76, 2, out var day, out var dayCaption)).At(0, -18).Ref(out var dateGroup),
            GlyphButton(null, "close", Tone.Stop, 44).Anchor(1, 1).At(-10, -10).Ref(out Button close));
        // Moves the message from its usual place to the top, clear of the entry rows at -14 and
        // -18: a height of 290 puts it at 145 - 78 = 67, and 330 at 87.
        message.Node.Sized(width - 64, 60).At(0, height / 2 - 78);

        // The four entries are also listed in _inputFields, through which the view empties them
        // and attaches its edit handlers; a further entry has to join that list too.
        return sheet.Add(new AgeGate_InputView
        {
            IV_TXT_Message = message, IV_TXT_CaptionMan = man, IV_TXT_CaptionAge = ageCaption, IV_TXT_BtnOkCaption = okCaption,
            IV_TXT_CaptionYear = yearCaption, IV_TXT_CaptionMonth = monthCaption, IV_TXT_CaptionDay = dayCaption,
            IV_BTN_X = close, IV_BTN_Ok = ok, IV_OBJ_Style1 = ageGroup, IV_OBJ_Style2 = dateGroup,
            IV_ICS_BtnOk = DullOrBright(ok.Node.Get<Image>()), IV_ICS_BtnOkCaption = DullOrBright(okCaption),
            IV_INP_Age = age, IV_INP_Year = year, IV_INP_Month = month, IV_INP_Day = day,
            _inputFields = [age, year, month, day],
        });
    }

    /// <summary>A hidden panel with Tobble peeping over it, a message, and buttons along its foot.</summary>
    static Node Sheet(float width, float height, out Text message, Node buttons) => Group(
        Actor("Cast/Tobble", "IDLE", 0.56f).At(0, height / 2 - 6),
        Panel(width, height, Paragraph(19, width - 64, height - 140).At(0, 30).Ref(out message), buttons.At(0, 56 - height / 2)))
        .Sized(width, height).At(0, -50).Hidden();

    /// <summary>
    /// The button is attached before the scaler, which is given none and looks for it with
    /// FindBelow when created.
    /// </summary>
    static Node ScaledButton(Tone tone, out Button button, out Text caption) => Picture(ButtonArt(tone), 140, 50).Solid()
        .With(Caption(22, 116).At(0, 2).Ref(out caption)).Having(button = new Button()).Having(new AgeGateUI_ButtonScaler());

    /// <summary>
    /// The order of the colours counts: SetOkButtonInteractable picks index 0, the grey, for a
    /// disabled button and 1, the white, for an enabled one.
    /// </summary>
    static AgeGateUI_IndexableColors DullOrBright(Graphic target) =>
        target.Node.Add(new AgeGateUI_IndexableColors { _colors = [new(0.75f, 0.75f, 0.75f), Color.White], _targets = [target] });

    /// <summary>
    /// The limit on digits fits the checks made later: four for the year and two each for month and
    /// day add up to the eight of BirthDayFormat.
    /// </summary>
    static Node Entry(float width, int digits, out AgeGateUI_InputField entry) => InputBox(null, width, 42)
        .Set<InputField>(field => (field.IntegerOnly, field.CharacterLimit) = (true, digits)).Having(entry = new AgeGateUI_InputField());

    /// <summary>
    /// The group takes the size of the field alone, so the caption above it adds nothing to the
    /// measure that the row gets.
    /// </summary>
    static Node DateEntry(float width, int digits, out AgeGateUI_InputField entry, out Text caption) =>
        Group(Entry(width, digits, out entry), Label(15, width).Tint(Theme.SoftInk).At(0, 33).Ref(out caption)).Sized(width, 42);
}
