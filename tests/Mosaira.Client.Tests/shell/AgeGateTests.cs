/*
 * Drives the age gate through its real views in a signed-in game, for the COPPA and Korean rules.
 * Open prepares the gate and shows the question, Answer types an age and confirms it, and the gate
 * then reports through a callback that adds to _reports. Tests wait on that counter before reading
 * the outcome, because the result comes some frames after the press. The last two tests replace
 * the keyboard measurement to see the question move.
 */
using Mosaira.Client.Networking;
using Mosaira.Harness;
using Mosaira.Runtime;
using QlmAgeGate.Core;
using QlmAgeGate.View;

namespace Mosaira.Client.Tests.Shell;

public sealed class AgeGateTests : IDisposable
{
    readonly GameHarness _game = new GameHarness().SignedIn();
    /// <summary>
    /// Counts the gate's callbacks over the whole test, so a second popup is expected to bring it
    /// to 2 and a double report would show.
    /// </summary>
    int _reports;

    static AgeGateManager Gate => AgeGateManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_age_is_checked_and_stored_with_a_derived_birthday()
    {
        var input = Open(ERegulation.COPPA, EAgeInputStyle.Age);
        Assert.True(Gate.IsUnaskedUser);
        // Three digits are no acceptable age, so the button stays disabled until the field is
        // emptied and a valid age typed.
        _game.Type(input.IV_INP_Age.Field, "100");
        Assert.False(input.IV_BTN_Ok.Interactable);
        input.IV_INP_Age.Field.Value = "";
        Answer(input, "9");
        _game.RunUntil(() => _reports == 1);
        // The birthday is today's date moved back by the age: nine years after 1 March 2018 is the
        // game's present day, 1 March 2027.
        Assert.Equal((EUserState.Passed, "20180301", 9), (Gate.UserState, Model.Instance.user_profile.birthday, Gate.Age));
    }

    /// <summary>
    /// The years 1928 to 2027 are accepted and their neighbours are not. The day has to exist as
    /// well: 31 April fails, while 29 February passes in 1928, a leap year.
    /// </summary>
    [Theory]
    [InlineData("2000", "4", "31", false)]
    [InlineData("1927", "6", "1", false)]
    [InlineData("1928", "2", "29", true)]
    [InlineData("2027", "12", "1", true)]
    [InlineData("2028", "1", "1", false)]
    public void A_birth_date_must_be_real_and_within_a_lifetime(string year, string month, string day, bool accepted)
    {
        var input = Open(ERegulation.COPPA, EAgeInputStyle.BirthDay);
        _game.Type(input.IV_INP_Year.Field, year);
        _game.Type(input.IV_INP_Month.Field, month);
        _game.Type(input.IV_INP_Day.Field, day);
        Assert.Equal(accepted, input.IV_BTN_Ok.Interactable);
    }

    [Fact]
    public void A_young_korean_player_needs_a_guardian_who_is_old_enough()
    {
        Answer(Open(ERegulation.KR, EAgeInputStyle.Age), "13");
        var confirm = _game.Await<AgeGate_ConfirmView>();
        _game.Press(confirm.CFV_BTN_Ok);
        // The back button closes the guardian page and leads to the confirmation, so the same view
        // can be pressed again.
        Assert.True(Gate.OnBackButton());
        _game.Press(confirm.CFV_BTN_Ok);
        // A guardian born in these years is too close in age to a player of 13. The failure view
        // returns to the confirmation without a report, which leaves room for the second try.
        _game.Press("I was born from 2000 to 2005");
        _game.Press(_game.Await<AgeGate_FailAgeDiffView>().FADV_BTN_Ok);
        _game.Press(confirm.CFV_BTN_Ok);
        _game.Press("I was born before 1990");
        _game.RunUntil(() => _reports == 1);
        Assert.True(Gate.IsPassed);
    }

    [Fact]
    public void A_guardian_page_that_cannot_load_ends_the_confirmation_as_unverified()
    {
        Answer(Open(ERegulation.KR, EAgeInputStyle.Age), "13");
        // The failure has to be in place before the press, since that press starts loading the
        // page.
        _game.Network.Fail("pages/guardian");
        _game.Press(_game.Await<AgeGate_ConfirmView>().CFV_BTN_Ok);
        _game.RunUntil(() => _reports == 1);
        Assert.Equal((EUserState.Unsuccessful, false), (Gate.UserState, Gate.IsShownPopup));
    }

    [Fact]
    public void Declining_is_stored_and_hiding_reports_once()
    {
        _game.Press(Open(ERegulation.COPPA, EAgeInputStyle.Age).IV_BTN_X);
        _game.RunUntil(() => _reports == 1);
        Assert.Equal(EUserState.Unsuccessful, Gate.UserState);

        Open(ERegulation.COPPA, EAgeInputStyle.Age);
        Gate.HidePopup();
        // The extra second gives a second report for the same popup time to arrive, so a total of
        // 2 proves that hiding reports once.
        _game.Run(1);
        Assert.Equal((2, false), (_reports, Gate.IsShownPopup));
    }

    [Fact]
    public void The_question_rises_over_a_steady_keyboard_and_returns()
    {
        App.Use(App.Host with { MeasureKeyboard = () => new(Visible: true, Height: 400, DecorHeight: 0) });
        var input = Open(ERegulation.COPPA, EAgeInputStyle.Age);
        // The resting height is taken before the field gets the focus, as it is what the question
        // must return to after Enter.
        var (field, rest) = (input.IV_INP_Age.Field, input.Node.Position.Y);
        _game.Press(field);
        _game.Run(1);
        Assert.Equal(420, field.Node.ScreenRect.Center.Y, tolerance: 1);
        _game.PressKey(Key.Enter);
        Assert.Equal(rest, input.Node.Position.Y, tolerance: 0.1);
    }

    [Fact]
    public void A_keyboard_that_stood_still_while_it_slid_in_lifts_the_question_once_it_shows()
    {
        // The height is steady from the first reading, and the keyboard reports itself visible only from the tenth.
        var readings = 0;
        App.Use(App.Host with { MeasureKeyboard = () => new(Visible: ++readings >= 10, Height: 400, DecorHeight: 0) });
        var input = Open(ERegulation.COPPA, EAgeInputStyle.Age);
        var rest = input.Node.Position.Y;
        _game.Press(input.IV_INP_Age.Field);
        // Twenty steps leave room for the tenth reading, the first at which the keyboard counts as
        // visible.
        _game.Step(20);
        Assert.NotEqual(rest, input.Node.Position.Y, tolerance: 0.1);
    }

    AgeGate_InputView Open(ERegulation regulation, EAgeInputStyle style)
    {
        // The style goes into the table before Init and ShowPopup, so that the view is built with
        // the input fields the test is about to use.
        Statics.Instance.age_gate[AgeGateManager.SKEY_INPUT_STYLE].value = $"{(int)style}";
        Gate.SetRegulation(regulation);
        Gate.Init(EScreenStyle.Landscape);
        Gate.ShowPopup(_ => _reports++);
        return _game.Await<AgeGate_InputView>();
    }

    void Answer(AgeGate_InputView input, string age)
    {
        _game.Type(input.IV_INP_Age.Field, age);
        _game.Press(input.IV_BTN_Ok);
    }
}
