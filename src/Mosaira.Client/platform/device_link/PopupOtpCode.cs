/*
 * One popup with two modes, set by SetInfo: it either displays a code with a countdown or takes a
 * typed code. In display mode Co_LimitTime rewrites the time left about once a second and raises
 * OnExpired at the end. In input mode OnInputFieldEnd stores the text, the confirm button passes
 * it to OnCheckOTP, and the owner calls PlayWrongAnimation when the code is refused.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

/// <summary>Shows a one-time code while it lasts, or takes one.</summary>
public sealed class PopupOtpCode : UIPopup
{
    public enum OTP_POPUP_TYPE { otp_confirm_popup, otp_input_popup }
    public enum BTN { exit, confirm, Max }
    public enum TXT { content, title, limit_time, otp_code, confirm, wrongCodeNum, Max }
    public enum IMG { pen, Max }
    public enum IF { inputOTP, Max }
    public enum RT { popup_base, Max }

    const string DefaultLimitSeconds = "180";
    /// <summary>
    /// Names the clip in Build and the state played by PlayWrongAnimation, so both must use this
    /// constant.
    /// </summary>
    const string WrongState = "show";

    public Event_ButtonClick? OnExit, OnConfirm, OnExpired;
    public Event_ButtonClickWithString? OnCheckOTP;
    public Animator wrongAnimation = null!;

    OTP_POPUP_TYPE popup_type;
    DateTime limitTime;
    string _inputOtpCode = "";

    public void SetInfo(OTP_POPUP_TYPE type, string? inOtpCode)
    {
        popup_type = type;
        // The limit is in seconds: the default of 180 puts the deadline three minutes from now.
        var limit = Statics.Instance.systems.Get(CSystemID.OTP_LIMIT_TIME, DefaultLimitSeconds).DoubleValue();
        limitTime = TimeManager.GetUtcNow().AddSeconds(limit);
        Txt(TXT.wrongCodeNum).Value = "DEVICE_OTP_WRONG".Locale();
        Txt(TXT.confirm).Value = "BT_OK".Locale();
        Txt(TXT.title).Value = "OPTION_SYNC_DEVICE".Locale().ToUpperInvariant();

        var isInput = type == OTP_POPUP_TYPE.otp_input_popup;
        Txt(TXT.content).Value = (isInput ? "DEVICE_OTP_ENTER" : "DEVICE_OTP_CREAT").Locale();
        Rt(RT.popup_base).At(0, -125).Sized(340, isInput ? 256 : 235);
        // The chain gives isInput to the button, the box and the pen alike; the code and the time
        // get the opposite.
        Btn(BTN.confirm).Node.Active = If(IF.inputOTP).Node.Active = Img(IMG.pen).Enabled = isInput;
        Txt(TXT.otp_code).Enabled = Txt(TXT.limit_time).Enabled = !isInput;
        Txt(TXT.otp_code).Value = inOtpCode;
        // Stops a countdown left from an earlier SetInfo, so two never run side by side.
        StopRoutines(nameof(Co_LimitTime));
        if (!isInput)
            StartRoutine(Co_LimitTime());
    }

    public void PlayWrongAnimation()
    {
        wrongAnimation.Play(WrongState);
        // Clears the stored text along with the box, since confirm sends the stored text and does
        // not read the box.
        If(IF.inputOTP).Value = _inputOtpCode = "";
    }

    public override void OnInputFieldEnd(InputField inputField) => _inputOtpCode = inputField.Value;

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        if ((BTN)buttonId == BTN.exit)
        {
            StopRoutines(nameof(Co_LimitTime));
            OnExit?.Invoke();
        }
        else if (popup_type == OTP_POPUP_TYPE.otp_input_popup)
            OnCheckOTP?.Invoke(_inputOtpCode);
        else
            OnConfirm?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    IEnumerator Co_LimitTime()
    {
        double secondsLeft;
        do
        {
            // Worked out from the deadline each round, so late wake-ups do not add up. The cast
            // below cuts fractions: 59.8 seconds left is passed on as 59.
            secondsLeft = Math.Max(0, (limitTime - TimeManager.GetUtcNow()).TotalSeconds);
            Txt(TXT.limit_time).Value = $"{"DEVICE_OTP_EXPIRETIME".Locale()} : [{TimeManager.GetTimeStringMmSs((int)secondsLeft)}]";
            yield return Wait.Seconds(1);
        }
        while (secondsLeft > 0);
        // Reached one wait after a round has found zero seconds left, so the zero stays visible
        // for about a second first.
        OnExpired?.Invoke();
    }

    [Template("Prefabs/Popup_OtpCode")]
    static PopupOtpCode Build()
    {
        var wrong = Label(14, 280).Tint(Theme.Bad).At(0, -36).Faded(0).Slot(TXT.wrongCodeNum);
        var panel = Panel(340, 256,
            Ribbon(TXT.title, 280),
            Paragraph(16, 284, 52).Anchor(0.5f, 1).At(0, -70).Slot(TXT.content),
            InputBox(IF.inputOTP, 270, 42).At(0, -2).With(Glyph("edit", 24).At(112, 0).Slot(IMG.pen)),
            wrong,
            Caption(42, 280).Tint(Theme.Gold).At(0, -12).Slot(TXT.otp_code),
            Label(17, 280).Tint(Theme.Accent).At(0, -70).Slot(TXT.limit_time),
            TextButton(BTN.confirm, TXT.confirm).At(0, -79),
            CloseButton(BTN.exit)).Slot(RT.popup_base);
        var popup = Root<PopupOtpCode>(Dimmer(), Group(Group(panel).At(0, 115)).PopIn());
        // The label starts invisible, fades in within 0.1 seconds and shakes sideways by 8, then
        // 4, coming to rest at 0.4. PlayWrongAnimation uses this field without a null check, so it
        // must be set here.
        popup.wrongAnimation = wrong.Add(new Animator().Add(new Clip(WrongState, 0.4f)
            .Fade(wrong, (0, 0), (0.1f, 1)).X(wrong, (0, 0), (0.1f, -8), (0.2f, 8), (0.3f, -4), (0.4f, 0))));
        return popup;
    }
}
