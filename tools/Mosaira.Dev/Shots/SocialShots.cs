/*
 * Puts the inbox, heart, invitation, ranking and friend profile popups on screen, and toasts over
 * some of them. WithFriends signs in as Ana with up to seven named friends, AsGuest enters the
 * lobby with no named account, and the reward popups need only a bare game. The first two take the
 * popup as an action, since it can open only once the lobby stands, and then run two seconds.
 * Toasted wraps a whole shot in the same way and adds the toast last.
 */
using Mosaira.Backend;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.ServerStatic;
using Mosaira.Client.Social;
using Mosaira.Harness;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using IndicatorText = Mosaira.Client.Foundation.IndicatorUI.IndicatorText;
using Mode = Mosaira.Client.Social.PopupSocialActionGlobal.Mode;
using ProfilePath = Mosaira.Client.Social.PopupFriendProfileWorld.UserInfo.Path;

namespace Mosaira.Dev.Shots;

static class SocialShots
{
    /// <summary>
    /// The order matters: WithFriends takes names from the front and sends a heart to the first.
    /// Shots also look up Kit and Emi by name, and Emi is there only when at least five friends are
    /// taken.
    /// </summary>
    static readonly string[] Names = ["Kit", "Bartholomew", "Cleo", "Dario", "Emi", "Finn", "Gwen"];

    /// <summary>
    /// Read afresh at each use, so an action passed to WithFriends or AsGuest gets the controller
    /// that exists after the lobby has loaded.
    /// </summary>
    static MetaGameController Lobby => MetaGameController.instance;

    [Shot("Message")]
    static void Inbox(GameHarness game)
    {
        WithFriends(game);
        // Kit's id can be looked up only after WithFriends has created the people, so the inbox is
        // seeded second.
        game.Seed(new() { Inbox = true, Friends = [new SeededFriend(game.People.Named("Kit").Id, "Kit")] });
        Lobby.ShowPopupMsgBox();
        game.Run(2);
    }

    /// <summary>A toast over each popup that it answers for, where it stands clear of the popup's title and buttons.</summary>
    [Shot("Toast_Inbox", Settle = 0.6f)]
    static void ToastOverInbox(GameHarness game) => Toasted(Inbox, game, IndicatorText.INDICATOR_FULL_HEART);

    [Shot("Toast_SendHearts", Settle = 0.6f)]
    static void ToastOverSending(GameHarness game) => Toasted(SendHearts, game, IndicatorText.INDICATOR_SEND_YELVO_MSG);

    [Shot("Toast_Ask", Settle = 0.6f)]
    static void ToastOverAsking(GameHarness game) =>
        Toasted(game => WithFriends(game, () => Lobby.ShowPopupSocialActionGlobal(Mode.Request, null)), game, IndicatorText.INDICATOR_SEND_YELVO_MSG);

    [Shot("Toast_HeartList", Settle = 0.6f)]
    static void ToastOverHeartList(GameHarness game) => Toasted(HeartList, game, IndicatorText.INDICATOR_SEND_WAKEUP_YELVO_MSG, isLong: true);

    [Shot("Toast_Map", Settle = 0.6f)]
    static void ToastOverMap(GameHarness game) => Toasted(game => game.Seed(new() { Stage = 11 }).ToLobby(), game, IndicatorText.INDICATOR_SEND_YELVO_MSG);

    static void Toasted(Action<GameHarness> open, GameHarness game, IndicatorText says, bool isLong = false)
    {
        open(game);
        game.Run(2);
        // The toast comes last, so the short settling time of 0.6 seconds counts from its
        // appearance and not from the popup's.
        IndicatorUI.Instance.ShowIndicator(says, isLong);
    }

    [Shot("MessageEmpty")]
    static void EmptyInbox(GameHarness game) => AsGuest(game, () => Lobby.ShowPopupMsgBox());

    [Shot("MessageReward")]
    static void Rewards(GameHarness game) =>
        Open<PopupMessageReward>(game.Bare(), ID.MessageReward).SetInfo(["1:0:50", "2:0:100", "3:4:3"], "", "", false, false);

    /// <summary>
    /// The other form of the same popup: no reward list, but a friend's name and the fourth
    /// argument set.
    /// </summary>
    [Shot("MessageRewardHeart")]
    static void HeartBack(GameHarness game) =>
        Open<PopupMessageReward>(game.Bare(), ID.MessageReward).SetInfo(null, "Kit", "", true, false);

    [Shot("EventInviteFriends")]
    static void InvitationCampaign(GameHarness game)
    {
        WithFriends(game, () => Lobby.ShowPopupEventInviteFriends());
        game.Run(30);
    }

    [Shot("InviteReward")]
    static void InvitationReward(GameHarness game) => Open<PopupInviteReward>(game.Bare(), ID.InviteReward).SetInfo(new("4:2003:1"));

    [Shot("SocialActionGlobal")]
    static void SendHearts(GameHarness game) => WithFriends(game, () => Lobby.ShowPopupSocialActionGlobal(Mode.Send, null));

    [Shot("SocialActionGlobalGuest")]
    static void AskAsGuest(GameHarness game) => AsGuest(game, () => Lobby.ShowPopupSocialActionGlobal(Mode.Request, null));

    [Shot("HeartMessageGlobal")]
    static void HeartList(GameHarness game) => WithFriends(game, () => Lobby.ShowPopupHeartMessageGlobal(isRequest: false));

    [Shot("HeartMessageGlobalGuest")]
    static void HeartListAsGuest(GameHarness game) => AsGuest(game, () => Lobby.ShowPopupHeartMessageGlobal(isRequest: true));

    [Shot("FriendProfileWorld")]
    static void Profile(GameHarness game) =>
        WithFriends(game, () => Lobby.ShowPopupFriendProfileWorld(game.People.Named("Emi").Id, 0, false, ProfilePath.WorldMap));

    [Shot("FriendProfileStage")]
    static void ProfileOnStage(GameHarness game) => WithFriends(game, () =>
    {
        // The friends' scores are requested before the profile opens. Both calls name stage 2 and
        // should change together.
        game.Request(done => Server.Instance.stage_friend_score(done, 2));
        Lobby.ShowPopupFriendProfileWorld(game.People.Named("Kit").Id, 2, true, ProfilePath.Ranking);
    });

    /// <summary>
    /// Seed runs before AsGuest is entered, so the player already has no hearts when the lobby
    /// loads.
    /// </summary>
    [Shot("HeartLack")]
    static void NoHearts(GameHarness game) => AsGuest(game.Seed(new() { Hearts = 0 }), () => Lobby.ShowPopupHeartLack());

    [Shot("HeartLackInvite")]
    static void NoHeartsInvite(GameHarness game) =>
        WithFriends(game, () => Open<PopupHeartLackInvite>(game, ID.HeartLackInvite).SetInfo(Invitable(), bShowDailyStageBanner: true));

    [Shot("EventInviteFriends")]
    static void Campaign(GameHarness game) => WithFriends(game, count: 2, open: () =>
    {
        game.Request(done => Server.Instance.reward_invite_campaign(done, 1));
        WorldMapController.Instance.Snap(false);
        Open<PopupEventInviteFriends>(game, ID.EventInviteFriends).SetInfo();
    });

    /// <summary>
    /// Ranking fills the second list and leaves the first empty; Invitations does the reverse and
    /// sets isInvite, so one popup serves both shots.
    /// </summary>
    [Shot("Friend")]
    static void Ranking(GameHarness game) =>
        WithFriends(game, () => Open<PopupFriend>(game, ID.Friend).SetInfo([], PopupFriend.RankingRows(), false, null, isInvite: false));

    [Shot("FriendInvite")]
    static void Invitations(GameHarness game) => WithFriends(game, () =>
    {
        Model.Instance.user_data.invite_count = "2";
        // Turns the reward steps of the static data into the popup's rows. Only the step with id 1
        // is marked as already collected.
        var steps = InviteReward.GetInviteRewardList().ConvertAll(step => new PopupFriend.RewardInfo
        {
            id = step.id, goal_invite_cnt = step.invite_count, bIsGet = step.id == 1, reward_data = InviteReward.GetRewardData(step),
        });
        Open<PopupFriend>(game, ID.Friend).SetInfo(Invitable(), [], false, steps, isInvite: true);
    });

    /// <summary>
    /// The caller must have set the game up already, with Bare or WithFriends; this only advances
    /// it one step and shows the popup.
    /// </summary>
    static T Open<T>(GameHarness game, ID id) where T : UIPopup
    {
        game.Step();
        return PopupManager.Instance.ShowPopup<T>(id);
    }

    static void AsGuest(GameHarness game, Action open)
    {
        game.ToLobby();
        open();
        game.Run(2);
    }

    /// <summary>The first friend has just been sent a heart.</summary>
    static void WithFriends(GameHarness game, Action? open = null, int count = 7)
    {
        // The second value of each friend grows by 5: Kit has 4, Bartholomew 9, and Gwen, the
        // seventh, 34. A count above 7 still gives seven friends, and a count of 0 would leave no
        // Kit for the next line.
        game.WithResidents().Seed(new() { Stage = 7 }).WithFriends("Ana", [.. Names.Take(count).Select((name, index) => (name, 4 + 5 * index))])
            .ToLobbyAs("Ana");
        // Done after the login, which fills the friend set, and before the popup opens, so the
        // popup finds the heart already sent.
        Model.Instance.friend_set[game.People.Named(Names[0]).Id].SetSendHeartTime(false);
        open?.Invoke();
        game.Run(2);
    }

    /// <summary>
    /// Builds the invitation rows from the ranking, leaving out the player's own row. It needs the
    /// friends in place, so it is called from inside WithFriends.
    /// </summary>
    static Dictionary<string, PopupFriend.UserInfo> Invitable()
    {
        var rows = PopupFriend.RankingRows().Where(row => !row.Value.isMy).ToDictionary();
        // The first two rows can be invited, and the rest cycle through four neighbouring
        // statuses: index 2 gives ing + 2, index 3 gives ing + 3, index 4 gives ing itself. Only
        // fields of the row objects change, so the dictionary can be walked meanwhile.
        foreach (var (index, row) in rows.Values.Index())
            row.status = index < 2 ? PopupFriend.STATUS.invite : PopupFriend.STATUS.ing + index % 4;
        return rows;
    }
}
