/*
 * Takes an age or a birth date from the player and hands it to the callback given to SetView.
 * SetView empties the fields, shows the row for the configured style and disables Ok; the end of
 * an edit checks the values and sets the button, and a click on Ok checks them again before
 * reporting. The start of an edit runs Co_Move, which waits for the keyboard to settle and lifts
 * the view if the field would be covered. The end of the edit brings a lifted view back to
 * _orgPos.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;
using QlmAgeGate.Core;

namespace QlmAgeGate.View;

/// <summary>Asks for an age or a birth date, and lifts itself clear of an on-screen keyboard.</summary>
public sealed class AgeGate_InputView : AgeGate_BaseView
{
    /// <summary>
    /// A decline gives false, -1 and null. On success the age style gives an age without a date,
    /// and the birth date style gives a date with age left at -1.
    /// </summary>
    public delegate void DoneCallback(bool success, int age, DateTime? birthDay);

    const float AgeRowSpacing = 10;
    const float KeyboardMargin = 20;
    const float LeastKeyboardHeight = Screen.Height * 0.333f;
    const int SteadyFrames = 15;

    public required Text IV_TXT_Message, IV_TXT_CaptionMan, IV_TXT_BtnOkCaption;
    public required Text IV_TXT_CaptionAge, IV_TXT_CaptionYear, IV_TXT_CaptionMonth, IV_TXT_CaptionDay;
    public required Button IV_BTN_X, IV_BTN_Ok;
    public required Node IV_OBJ_Style1, IV_OBJ_Style2;
    public required AgeGateUI_IndexableColors IV_ICS_BtnOk, IV_ICS_BtnOkCaption;
    public required AgeGateUI_InputField IV_INP_Age, IV_INP_Year, IV_INP_Month, IV_INP_Day;
    public required List<AgeGateUI_InputField> _inputFields;

    DoneCallback? _doneCallback;
    Camera? _camera;
    bool _isMoved;
    Routine? _moveCo;
    Vector3 _orgPos;

    /// <summary>
    /// Without a host that can measure, the height is 0, so Co_Move finds no keyboard and the view
    /// stays put.
    /// </summary>
    static SoftKeyboard Keyboard => App.Host.MeasureKeyboard?.Invoke() ?? default;

    public void SetView(Camera? camera, DoneCallback doneCallback)
    {
        (_camera, _doneCallback) = (camera, doneCallback);
        SetOkButtonInteractable(false);
        _inputFields.ForEach(entry => entry.Field.Value = "");

        var style = Gate.AgeInputStyle;
        (IV_OBJ_Style1.Active, IV_OBJ_Style2.Active) = (style == EAgeInputStyle.Age, style == EAgeInputStyle.BirthDay);
        switch (style)
        {
            case EAgeInputStyle.BirthDay:
                IV_TXT_Message.Value = Gate.GetLocale("POPUP_INPUT_MESSAGE_STYLE_2");
                break;
            case EAgeInputStyle.Age:
                IV_TXT_Message.Value = Gate.GetLocale("POPUP_INPUT_MESSAGE_STYLE_1");
                IV_TXT_CaptionMan.Enabled = Gate.Regulation == ERegulation.KR;
                CallLater(() => IV_OBJ_Style1.Find<StackLayout>()?.Spacing = AgeRowSpacing, 0);
                break;
            default:
                // With any other style both rows are hidden and there is nothing to fill in, so
                // the view reports a decline at once.
                QlmDebug.LogWarning($"[AgeGate_InputView.SetView] Invalid AgeInputStyle. {style}");
                Decline();
                break;
        }
    }

    public void SetOkButtonInteractable(bool interactable)
    {
        IV_BTN_Ok.Interactable = interactable;
        IV_ICS_BtnOk.ColorIndex = IV_ICS_BtnOkCaption.ColorIndex = interactable ? 1 : 0;
    }

    public void OnClickBtnOk()
    {
        if (IsAvailableInputValues(out var age, out var birthDay))
            _doneCallback?.Invoke(true, age, birthDay);
        else
            SetOkButtonInteractable(false);
    }

    public bool IsAvailableInputValues(out int age, out DateTime? birthDay)
    {
        (age, birthDay) = (-1, null);
        switch (Gate.AgeInputStyle)
        {
            case EAgeInputStyle.Age:
                // An empty field reads as 0 and fails the lower bound.
                age = IV_INP_Age.Number;
                return age >= 1 && age <= Gate.MaxAge;
            case EAgeInputStyle.BirthDay:
                // Padding makes the eight digits that the parser expects: 2012, 3 and 7 become
                // 20120307. An empty month becomes 00, which is no date and gives null.
                birthDay = Gate.TryParseBirthDay($"{IV_INP_Year.Number:0000}{IV_INP_Month.Number:00}{IV_INP_Day.Number:00}");
                // Compares calendar years only: 2012 seen from 2024 gives 12. Without a date the
                // difference is null and fails the pattern, as does the -1 of a birth year that
                // lies one year ahead.
                return Gate.Now.Year - birthDay?.Year is >= 0 and var years && years <= Gate.MaxAge;
            default:
                return false;
        }
    }

    public override bool OnBackButton()
    {
        Decline();
        return true;
    }

    public void MoveToOrgPos()
    {
        if (!_isMoved)
            return;
        _isMoved = false;
        QlmDebug.Log("[AgeGate] Called MoveToOrgPos");
        _moveCo?.Stop();
        Node.Position = _orgPos;
    }

    protected override void Created()
    {
        IV_TXT_CaptionMan.Value = Gate.GetLocale("POPUP_INPUT_CAPTION_MAN");
        IV_TXT_CaptionAge.Value = Gate.GetLocale("POPUP_INPUT_CAPTION_AGE");
        IV_TXT_CaptionYear.Value = Gate.GetLocale("POPUP_INPUT_CAPTION_YEAR");
        IV_TXT_CaptionMonth.Value = Gate.GetLocale("POPUP_INPUT_CAPTION_MONTH");
        IV_TXT_CaptionDay.Value = Gate.GetLocale("POPUP_INPUT_CAPTION_DAY");
        IV_TXT_BtnOkCaption.Value = Gate.GetLocale("POPUP_INPUT_CAPTION_BTN_OK");
        IV_BTN_X.Clicked += Decline;
        IV_BTN_Ok.Clicked += OnClickBtnOk;
        foreach (var entry in _inputFields)
        {
            entry.Field.EditEnded += _ => OnEditEnded();
            entry.onStartEdit += () => LiftFor(entry);
        }
    }

    /// <summary>
    /// The resting place, from which Co_Move works out the lift and to which MoveToOrgPos returns.
    /// </summary>
    protected override void Started() => _orgPos = Node.Position;

    void Decline() => _doneCallback?.Invoke(false, -1, null);

    void OnEditEnded()
    {
        SetOkButtonInteractable(IsAvailableInputValues(out _, out _));
        MoveToOrgPos();
    }

    void LiftFor(AgeGateUI_InputField entry)
    {
        // Going to another field starts the wait anew, so that the view is lifted for the field
        // edited last.
        _moveCo?.Stop();
        _moveCo = StartRoutine(Co_Move(entry));
    }

    IEnumerator Co_Move(AgeGateUI_InputField inputField)
    {
        // A keyboard slides in, so its height counts only once it has stood still for a while.
        var (lastHeight, steady) = (0f, 0);
        while (true)
        {
            yield return null;
            var (visible, height, _) = Keyboard;
            // A changed height, or one below a third of the screen, restarts the count. One frame
            // notes the height and 15 more must repeat it; if the keyboard is then not visible,
            // the count begins again.
            if (height < LeastKeyboardHeight || height != lastHeight)
                (steady, lastHeight) = (0, height);
            else if (++steady >= SteadyFrames && visible)
                break;
            else if (steady >= SteadyFrames)
                steady = 0;
        }
        if (_camera is null)
            yield break;
        // How far the keyboard's top edge, with the margin, reaches above the field on the screen.
        // With no decor, a keyboard of 400 and a field at 350, it is 0 + 400 + 20 - 350 = 70; at 0
        // or less the field is already clear.
        var overlap = Keyboard.DecorHeight + lastHeight + KeyboardMargin - _camera.WorldToScreen(inputField.Node.Position).Y;
        if (overlap <= 0)
            yield break;
        // The overlap is a screen distance, so it is added to the resting place in screen units
        // and the sum turned back into world units. Only the Y of the result is used.
        var target = _camera.ScreenToWorld(new(0, overlap + _camera.WorldToScreen(_orgPos).Y));
        yield return null;
        Node.Position = _orgPos with { Y = target.Y };
        (_isMoved, _moveCo) = (true, null);
    }
}
