/*
 * Plays whole account journeys through the settings popup: moving by one-time code, linking to
 * Facebook or the channel, logging out, loading on another profile and deleting. The constructor
 * seeds a guest at stage 7 and keeps its id, and AssertPlaying later checks platform, id and stage
 * together. StartOtherProfile relaunches as a second profile seeded at stage 3, so a load that did
 * not take effect shows up as the wrong id and stage. Requests are made to fail by path, which
 * lets a test check the state between a failure and its retry.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Social;
using Mosaira.Harness;
using BTN = Mosaira.Client.Platform.PopupSettingGlobal.BTN;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Platform;

public sealed class AccountTests : SettingsJourney
{
    /// <summary>
    /// Request path given to FailNext and LoseReply, so that linking is the call that breaks.
    /// </summary>
    const string Relink = "register/updateplatformid";

    readonly int _account;

    public AccountTests()
    {
        // Both sign-in helpers press sign_in_Ana, so this person has to exist before either is
        // used.
        Game.People.Named("Ana");
        _account = Game.Seed(new() { Stage = 7 }).ToLobby().Account.Id;
    }

    [Fact]
    public void AOneTimeCodeMovesTheAccountToAnotherProfile()
    {
        Choose(BTN.linkAccount);
        Game.Press(PopupLinkAccout.BTN.GetOTP);
        var shown = Game.Await<PopupOtpCode>().Txt(PopupOtpCode.TXT.otp_code);
        var expired = shown.Value;
        // Three minutes outlast the code, which brings up the expiry notice that has to be closed
        // before going on.
        Game.Skip(TimeSpan.FromMinutes(3));
        AwaitText("E_DEVICE_OTP_EXPIRE");
        Game.Press(PopupCommonNotice.BTN.center);
        // Waits for the text to change, since reading it at once could return the expired code
        // again.
        Game.RunUntil(() => shown.Value != expired);
        var code = shown.Value;

        StartOtherProfile();
        LinkFacebook();
        OpenCodeEntry();
        // The old code goes in first to prove it is refused; AwaitWrongCode then waits for the
        // emptied field before the new one is typed.
        Enter(expired);
        AwaitWrongCode();
        Enter(code);
        // A failed move must not use up the code: the second press of load sends no new code and
        // still succeeds.
        FailNext("byotp", () => Game.Press(PopupDeviceSync.BTN.load));
        Game.Press(PopupCommonNotice.BTN.center);
        Game.Press(PopupDeviceSync.BTN.load);
        FollowRestart();
        AssertPlaying(Sns.Platform.STANDALONE);

        // The successful move spent the code, so entering it again is refused.
        OpenCodeEntry();
        Enter(code);
        AwaitWrongCode();
    }

    [Fact]
    public void AFailedLinkLeavesTheGuestTheirProgress()
    {
        FailNext(Relink, SignInToFacebook);
        // The previous platform is compared too, so a failed link must leave no trace of Facebook
        // in either value.
        Assert.Equal((Sns.Platform.STANDALONE, Sns.Platform.STANDALONE), (Sns.platform, Sns.GetPrevPlatform()));
        FailNext(Relink, SignInToChannel);
        AwaitText("ACCOUNT_LINKED_FAIL");

        // A fresh launch shows that the guest's progress outlives the failed links, not just the
        // running session.
        Game.Launch().ToLobby();
        AssertPlaying(Sns.Platform.STANDALONE);
    }

    [Fact]
    public void AMoveWhoseReplyIsLostSucceedsOnTheRetry()
    {
        // Unlike FailNext, only the answer goes missing, so the retry behind the left button must
        // end in success and not in a conflict.
        Game.Network.LoseReply(Relink);
        SignInToChannel();
        Game.RunUntil(PopupCommonNotice.IsShowing);
        Game.Press(PopupCommonNotice.BTN.left);
        AwaitText("ACCOUNT_LINKED_SUCCESS");
        Game.Launch().ToLobby();
        AssertPlaying(Sns.Platform.GOOGLE_PLAY);
    }

    [Fact]
    public void ALinkedAccountIsLeftByLoggingOutAndLoadedAgain()
    {
        var gems = Game.Account.Cash;
        LinkFacebook();
        AssertPlaying(Sns.Platform.FACEBOOK);
        Assert.Equal(gems + 10, Game.Account.Cash);

        // With Facebook already linked, the channel sign-in ends in ACCOUNT_CONNECTED, where a
        // guest would get ACCOUNT_LINKED_SUCCESS.
        SignInToChannel();
        AwaitText("ACCOUNT_CONNECTED");
        Choose(BTN.facebookOn);
        Game.Press(PopupLogout.BTN.yes);
        FollowRestart();
        // Stage 1 means a new guest; the linked account would still show 7.
        Assert.Equal(1, Game.Account.Stage);

        StartOtherProfile();
        SignInToFacebook();
        // The offer shows the stage of the linked account, 7, and not the 3 of the profile that is
        // asking.
        Game.RunUntil(() => GameHarness.Shows("Ana (STAGE 7)"));
        Game.Press(PopupSwitchAccount.BTN.load);
        FollowRestart();
        AssertPlaying(Sns.Platform.FACEBOOK);
    }

    [Fact]
    public void TheChannelTakesAGuestsAccountAndOffersItToAnotherProfile()
    {
        SignInToChannel();
        AwaitText("ACCOUNT_LINKED_SUCCESS");
        Game.Launch().ToLobby();
        AssertPlaying(Sns.Platform.GOOGLE_PLAY);
        Choose(BTN.googleOn);
        Game.Press(PopupLogout.BTN.yes);
        FollowRestart();
        Assert.Equal((Sns.Platform.STANDALONE, 1), (Sns.platform, Game.Account.Stage));

        StartOtherProfile();
        SignInToChannel();
        // Declining the offer keeps the guest in the settings, and signing in again must bring the
        // same offer back.
        Game.Press(PopupSwitchAccount.BTN.cancel);
        Game.Press(PopupCommonNotice.BTN.center);
        Assert.Equal((ID.SettingGlobal, Sns.Platform.STANDALONE), (TopPopup, Sns.platform));
        SignInToChannel();
        Game.Press(PopupSwitchAccount.BTN.load);
        FollowRestart();
        AssertPlaying(Sns.Platform.GOOGLE_PLAY);
    }

    [Theory]
    [InlineData(Sns.Platform.STANDALONE)]
    [InlineData(Sns.Platform.FACEBOOK)]
    public void DeletingStartsANewGuestButOnlyOnceTheServerAgrees(Sns.Platform platform)
    {
        if (platform == Sns.Platform.FACEBOOK)
            LinkFacebook();
        // Touches a local setting first, so that the bgmMute check at the end covers the reset of
        // settings along with the account.
        Choose(BTN.bgm);
        Choose(BTN.unRegister);
        // A refused request must leave platform, id and stage untouched; only the repeated one may
        // restart the game.
        FailNext("register/un", () => Game.Press(PopupLogout.BTN.yes));
        AssertPlaying(platform);

        Choose(BTN.unRegister);
        Game.Press(PopupLogout.BTN.yes);
        FollowRestart();
        Assert.Equal((Sns.Platform.STANDALONE, 1, false), (Sns.platform, Game.Account.Stage, SoundManager.Instance.bgmMute));
        Assert.Empty(Model.Instance.stage_set);
    }

    void AssertPlaying(Sns.Platform platform) => Assert.Equal((platform, _account, 7), (Sns.platform, Game.Account.Id, Game.Account.Stage));

    void StartOtherProfile() => Game.Launch("other").Seed(new() { Stage = 3 }).ToLobby();

    void SignInToFacebook()
    {
        Choose(BTN.facebookOff);
        Game.Press("sign_in_Ana");
    }

    void SignInToChannel()
    {
        Choose(BTN.googleOff);
        Game.Press("sign_in_Ana");
    }

    void LinkFacebook()
    {
        SignInToFacebook();
        AwaitText("FACEBOOK_LOGIN_REWARD_NOTICE");
        Game.Run(1);
        Game.Press(PopupFacebookLogin.BTN.confirm);
    }

    void OpenCodeEntry()
    {
        Choose(BTN.linkAccount);
        Game.Press(PopupLinkAccout.BTN.InputOTP);
    }

    void Enter(string code)
    {
        Game.Type(Game.Await<PopupOtpCode>().If(PopupOtpCode.IF.inputOTP), code);
        Game.Press(PopupOtpCode.BTN.confirm);
    }

    void AwaitWrongCode()
    {
        // Needs both signs, the visible message and the cleared field, because a caller may type
        // the next code straight away.
        var popup = Game.Await<PopupOtpCode>();
        Game.RunUntil(() => popup.Txt(PopupOtpCode.TXT.wrongCodeNum).Node.Opacity > 0 && popup.If(PopupOtpCode.IF.inputOTP).Value == "");
    }
}
