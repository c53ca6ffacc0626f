/*
 * Checks how the client reacts when a server reply carries an error or the account is in an
 * unusable state. Both tests go through WithHooks, which signs in and installs
 * GameMain.CheckError, then send a userProfile call that meets a canned reply. What the player
 * answers decides whether the callback runs and whether the game restarts, opens a page or quits.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Harness;
using Mosaira.Runtime;

namespace Mosaira.Client.Tests.Shell;

public class ServerErrorTests
{
    const string Back = "back";

    /// <summary>
    /// A null answer means that no message is expected, and Back closes the message without a
    /// button. Type 2 shows that the answer matters: left lets the call succeed despite the error,
    /// while right and Back fail it.
    /// </summary>
    [Theory]
    [InlineData(0, "center", "failed")]
    [InlineData(1, null, "failed")]
    [InlineData(2, "left", "succeeded")]
    [InlineData(2, "right", "failed")]
    [InlineData(2, Back, "failed")]
    [InlineData(3, Back, "failed")]
    [InlineData(4, "center", "restart")]
    [InlineData(5, Back, "quit")]
    [InlineData(6, "center", "market quit")]
    [InlineData(7, "center", "quit")]
    [InlineData(8, "right", "restart")]
    [InlineData(8, Back, "quit")]
    public void Each_answer_to_an_error_does_what_it_says(int type, string? answer, string expected)
    {
        using var game = WithHooks();
        // The row's code must equal the code in the canned reply below, since the message and its
        // type are looked up by it.
        Statics.Instance.error_msgs[77] = new() { code = 77, type = type, msg = "Oh dear" };
        game.AnswerData("userprofile", """{"error":{"code":77}}""");
        string? outcome = null;
        Server.Instance.userProfile(succeeded => outcome = succeeded ? "succeeded" : "failed");
        game.Step(3);

        Assert.Equal(answer is not null, GameHarness.Shows("Oh dear"));
        if (answer == Back)
            PopupCommonNotice.DispatchCloseEvent();
        else if (answer is not null)
            game.Press(answer);
        game.Step(2);
        // Effects that did not happen stay null and are dropped by OfType. Type 6 leaves outcome
        // and restart null, so the rest joins to "market quit"; an unexpected extra effect would
        // change the text and fail the test.
        string?[] seen =
            [outcome, Loading.isLoading ? "restart" : null, game.OpenedUrls.Count > 0 ? "market" : null, App.QuitRequested ? "quit" : null];
        Assert.Equal(expected, string.Join(' ', seen.OfType<string>()));
    }

    [Theory]
    [InlineData(9, "E_USER_BANNED", "center", true)]
    [InlineData(7, "ALERT_DELETE_PROGRESS_USER_DESC", "left", true)]
    [InlineData(6, "ALERT_DELETE_PROGRESS_USER_DESC", "right", false)]
    public void An_unusable_account_holds_the_reply(int status, string message, string answer, bool quits)
    {
        using var game = WithHooks();
        Model.Instance.user_info.status = $"{status}";
        game.AnswerData("userprofile", "{}");
        Server.Instance.userProfile(_ => Assert.Fail("The reply was let through."));
        game.AwaitMessage(message);
        game.Press(answer);
        game.Run(1);
        // When the answer quits, the status stays as it was; when the player declines the
        // deletion, it is back at "1" and the game runs on.
        Assert.Equal((quits, quits ? $"{status}" : "1"), (App.QuitRequested, Model.Instance.user_info.status));
    }

    static GameHarness WithHooks()
    {
        var game = new GameHarness().SignedIn();
        ServerRequestManager.Instance.CheckError = GameMain.CheckError;
        return game;
    }
}
