/*
 * Asks the player's age and sends the answer to the server, with at most one of the three child
 * views active at a time. Show resets the answer and opens the input view. OnAnswered then saves
 * at once or, for a player below the basis age under the KR regulation, goes to the confirm view,
 * whose result saves, shows the age-difference failure or drops the answer. These paths lead to
 * SaveAndHide, which reads _age and _birthDay, and Report passes the outcome to the callback.
 */
using System.Globalization;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;
using QlmAgeGate.Core;
using ECloseResult = QlmAgeGate.View.AgeGate_ConfirmView.ECloseResult;

namespace QlmAgeGate.View;

/// <summary>Leads from the question through the guardian's confirmation to the answer that the server keeps.</summary>
public sealed partial class AgeGate_MainView : AgeGate_BaseView
{
    const int NoAge = -1;

    Canvas _canvas = null!;
    AgeGate_InputView _inputView = null!;
    AgeGate_ConfirmView _confirmView = null!;
    AgeGate_FailAgeDiffView _failAgeDiffView = null!;
    Action<bool>? _doneCallback;
    int _age = NoAge;
    DateTime? _birthDay;

    AgeGate_BaseView[] Views => [_inputView, _confirmView, _failAgeDiffView];

    /// <param name="doneCallback">Hears once whether an answer was stored.</param>
    public void Show(Action<bool> doneCallback)
    {
        (_age, _birthDay, _doneCallback) = (NoAge, null, doneCallback);
        if (Gate.IsInited)
        {
            ShowInputView();
            return;
        }
        QlmDebug.Log("[AgeGate_MainView.Show] AgeGateManager is not initialized. Please initialize to AgeGateManager first.");
        SaveAndHide();
    }

    public void Hide()
    {
        // This may leave a request under way. Report(false) then tells the caller at once and
        // clears the callback, so a later reply reaches nobody.
        SaveWithoutAnswer();
        Report(false);
    }

    public void SaveAndHide()
    {
        // With the views gone, a second press cannot send a second answer.
        ShowOnly(null);
        // An exact date wins over one worked out from the age. With no date and an age of NoAge or
        // 0, the text is null and the age goes out as 0.
        var birthDay = _birthDay ?? (_age > 0 ? BirthDayForAge(_age) : null);
        var text = birthDay?.ToString(AgeGateManager.BirthDayFormat, CultureInfo.InvariantCulture);
        if (Model.Instance.user_profile is null)
            Report(false);
        else
            Server.Instance.userProfile_update_age(Report, Math.Max(_age, 0), text);
    }

    public void ShowInputView()
    {
        ShowOnly(_inputView);
        _inputView.SetView(_canvas.Camera ?? Camera.Main, OnAnswered);
    }

    public void ShowConfirmView()
    {
        ShowOnly(_confirmView);
        _confirmView.SetView(_age, OnConfirmed);
    }

    public void ShowFailAgeDiffView()
    {
        ShowOnly(_failAgeDiffView);
        _failAgeDiffView.SetView(ShowConfirmView);
    }

    public override bool OnBackButton() => Views.FirstOrDefault(view => view.IsRunning)?.OnBackButton() ?? false;

    /// <summary>
    /// Counts whole years back from today. Age 10 on 29 February gives 28 February ten years
    /// earlier, because the constructor throws for 29 February in a year that lacks it.
    /// </summary>
    static DateTime BirthDayForAge(int age)
    {
        var today = Gate.Now;
        return new(today.Year - age, today.Month, today is { Month: 2, Day: 29 } ? 28 : today.Day);
    }

    void OnAnswered(bool success, int age, DateTime? birthDay)
    {
        if (!success)
        {
            SaveWithoutAnswer();
            return;
        }
        (_age, _birthDay) = (birthDay is { } date ? Gate.CalcAge(date) : age, birthDay);
        if (Gate.Regulation == ERegulation.KR && _age < Gate.BasisAge)
            ShowConfirmView();
        else
            SaveAndHide();
    }

    void OnConfirmed(ECloseResult result)
    {
        if (result == ECloseResult.Passed)
            SaveAndHide();
        else if (result == ECloseResult.FailAgeDiff)
            ShowFailAgeDiffView();
        else
            SaveWithoutAnswer();
    }

    void SaveWithoutAnswer()
    {
        (_age, _birthDay) = (NoAge, null);
        SaveAndHide();
    }

    void ShowOnly(AgeGate_BaseView? shown) => Array.ForEach(Views, view => view.Node.Active = view == shown);

    void Report(bool saved)
    {
        // Cleared before the call, so that a callback which calls Show again does not lose the new
        // callback it sets.
        var done = _doneCallback;
        _doneCallback = null;
        done?.Invoke(saved);
    }
}
