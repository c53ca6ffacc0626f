/*
 * Opens the prompts that stand in for the social services: signing in, inviting, sending a
 * request, achievements and the leaderboard. Shots build on one another, as SignIn adds people
 * before FirstSignIn and Invited continues from Invite. WithRecords signs two players in by turns
 * to give the record screens something to show.
 */
using Mosaira.Client.Social;
using Mosaira.Harness;

namespace Mosaira.Dev.Shots;

/// <summary>The dialogs of the local friends and the local records.</summary>
static class PromptShots
{
    [Shot("PromptSignInFirst")]
    static void FirstSignIn(GameHarness game)
    {
        game.Bare();
        new SnsDataFacebook().Login(null);
    }

    [Shot("PromptSignIn")]
    static void SignIn(GameHarness game)
    {
        // The people must exist before the login call in FirstSignIn opens the prompt, or it would
        // ask for a first name instead of offering a choice.
        foreach (var name in new[] { "Ana", "민준", "Grandpa Theodore", "Kit" })
            game.People.Named(name);
        FirstSignIn(game);
    }

    [Shot("PromptInvite")]
    static void Invite(GameHarness game)
    {
        game.People.AddResidents();
        game.SignedInAs("Ana");
        ((SnsDataFacebook)Sns.Instance).ShowInviteWindow(null);
    }

    [Shot("PromptInvited")]
    static void Invited(GameHarness game)
    {
        Invite(game);
        game.Press("invite_Hazel");
    }

    [Shot("PromptRequest")]
    static void Request(GameHarness game)
    {
        game.People.AddResidents();
        game.SignedInAs("Ana");
        Sns.Instance.SendLinkMessage(null, "3225", string.Join(',', Sns.Instance.allFriendsIds!), null, null, null);
    }

    [Shot("PromptAchievements")]
    static void Achievements(GameHarness game) => WithRecords(game).ShowAchievementsUI();

    [Shot("PromptLeaderboard")]
    static void Leaderboard(GameHarness game) => WithRecords(game).ShowLeaderboardUI();

    /// <summary>
    /// The order inside the loop matters: the prompt is answered, sign-in is awaited, and only then
    /// is the platform set, because the channel calls name no platform or player. Kit enters with
    /// 1204 stars and Ana with 42, and Ana, being last, stays signed in when the screen opens.
    /// </summary>
    static SnsDataGooglePlay WithRecords(GameHarness game)
    {
        game.SignedIn();
        var records = new SnsDataGooglePlay();
        records.Init(null);
        foreach (var (name, stars) in new[] { ("Kit", 1204), ("Ana", 42) })
        {
            records.Logout(null);
            records.Login(null);
            game.AnswerPrompt(name);
            game.RunUntil(records.authenticated);
            Sns.SetPlatform(Sns.Platform.GOOGLE_PLAY, records);
            ChannelAchievement.DoStageAchievement(14);
            ChannelLeaderBoard.DoStarCntLeaderBoard(stars);
        }
        return records;
    }
}
