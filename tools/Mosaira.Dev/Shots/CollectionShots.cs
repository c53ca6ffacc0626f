/*
 * Sets up the popups around the lobby from a seeded account. Most shots call Enter, which seeds,
 * goes to the lobby and returns its controller, and then open one popup with chosen arguments;
 * those that need friends chain WithFriends, Seed and ToLobbyAs themselves. The shots of the
 * episode gate build on each other: EpisodeUnlock opens it, EpisodeUnlockHelpSignedIn signs in
 * from the list above it, and EpisodeUnlockSignedIn closes that list again. A change to an early
 * link moves the later pictures too.
 */
using Mosaira.Backend;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using Mosaira.Harness;

namespace Mosaira.Dev.Shots;

/// <summary>The episode locks, the minimap, the animal friends, the check-in, and the profile with its collections.</summary>
static class CollectionShots
{
    /// <summary>
    /// Rewards given to the default account, three numbers each. 2002 is left out between 2001 and
    /// 2003, so that the popups for 2002 show a friend this account was not given.
    /// </summary>
    const string Collector = "6:1001:1,6:1002:1,6:1003:1,6:1004:1,6:1005:1,4:2001:1,4:2003:1";

    static readonly RewardData Hints = new("3:3:2");

    /// <summary>
    /// Usable only after the game has reached the lobby, which is why the shots call Enter or
    /// ToLobbyAs first.
    /// </summary>
    static MetaGameController Lobby => MetaGameController.instance;

    [Shot("EpisodeUnlock", Settle = 2)]
    static void EpisodeUnlock(GameHarness game)
    {
        Enter(game, new() { Stage = 26, Locked = true }).OnEpisodeUnlock_WorldMap_Process(1);
        // Time is skipped only once the gate is open, so that it is on the screen while the 70
        // seconds pass.
        game.Popup<PopupEpisodeUnlock>(PopupManager.ID.EpisodeUnlock);
        game.Skip(TimeSpan.FromSeconds(70));
    }

    /// <summary>Two keys that came with time, each in the hands of the helper.</summary>
    [Shot("EpisodeUnlockKeys", Settle = 2)]
    static void EpisodeUnlockKeys(GameHarness game)
    {
        EpisodeUnlock(game);
        // Comes on top of the 70 seconds already skipped, 4 minutes and 10 seconds in all.
        game.Skip(TimeSpan.FromMinutes(3));
    }

    [Shot("EpisodeUnlockBuy")]
    static void EpisodeUnlockBuy(GameHarness game) => Enter(game).ShowPopupEpisodeUnlock_Buy(2);

    [Shot("EpisodeUnlockInvite")]
    static void EpisodeUnlockInvite(GameHarness game)
    {
        EpisodeUnlock(game);
        game.Press(PopupEpisodeUnlock.BTN.invite);
    }

    /// <summary>The invitations of a player on the social network, whose friends all play already.</summary>
    [Shot("EpisodeUnlockInviteSignedIn")]
    static void EpisodeUnlockInviteSignedIn(GameHarness game)
    {
        game.WithFriends("Ana", ("Kit", 12)).Seed(new() { Stage = 26, Locked = true }).ToLobbyAs("Ana");
        Lobby.ShowPopupEpisodeUnlockInvite();
    }

    [Shot("EpisodeUnlockHelp")]
    static void EpisodeUnlockHelp(GameHarness game)
    {
        game.WithFriends("Ana", ("Kit", 12), ("Marguerite", 30), ("Noor", 4)).SignedInAs("Ana");
        // This shot signs in without entering the lobby, so it makes a controller just for the
        // call.
        new MetaGameController().ShowPopupRequestFriends(PopupEpisodeUnlockHelp.EPopupType.unlock_key_request, 2);
    }

    /// <summary>The gate's help, which asks friends through the list that asks them for hearts.</summary>
    [Shot("EpisodeUnlockAskFriends", Settle = 2)]
    static void EpisodeUnlockAskFriends(GameHarness game)
    {
        game.WithFriends("Ana", ("Kit", 30), ("Marguerite", 12)).Seed(new() { Stage = 26, Locked = true }).ToLobbyAs("Ana");
        Lobby.OnEpisodeUnlock_WorldMap_Process(1);
        game.Press(PopupEpisodeUnlock.BTN.help);
        game.Popup<PopupSocialActionGlobal>(PopupManager.ID.SocialActionGlobal);
    }

    /// <summary>The list of friends to ask for a key, opened over the gate by a player who has not linked their friends.</summary>
    [Shot("EpisodeUnlockHelpGuest")]
    static void EpisodeUnlockHelpGuest(GameHarness game)
    {
        EpisodeUnlock(game);
        Lobby.ShowPopupRequestFriends(PopupEpisodeUnlockHelp.EPopupType.unlock_key_request, 2);
    }

    /// <summary>The same help once the player has signed in from it, and said thanks for the sign-in gift.</summary>
    [Shot("EpisodeUnlockHelpSignedIn", Settle = 2)]
    static void EpisodeUnlockHelpSignedIn(GameHarness game)
    {
        // The friends are set up before the game starts, though the player enters as a guest; the
        // sign-in below needs Ana and her friends to exist already.
        game.WithFriends("Ana", ("Kit", 30), ("Marguerite", 12));
        EpisodeUnlock(game);
        Lobby.ShowPopupRequestFriends(PopupEpisodeUnlockHelp.EPopupType.unlock_key_request, 2);
        var help = game.Popup<PopupEpisodeUnlockHelp>(PopupManager.ID.EpisodeUnlockHelp);
        game.Press(PopupEpisodeUnlockHelp.BTN.yelvo_login);
        game.AnswerPrompt("Ana");
        // Both have to be true: the list has its first row, and the gift popup is on top. Pressing
        // confirm any earlier could miss the button, or leave the list unfilled in the picture.
        game.RunUntil(() => help.RowAt(0) != null && PopupManager.Instance.GetCurrentPopup() == PopupManager.ID.FacebookLogin);
        game.Press(PopupFacebookLogin.BTN.confirm);
        // Waits until the gift is gone and the list is on top again, which EpisodeUnlockSignedIn
        // relies on when it presses exit.
        game.RunUntil(() => PopupManager.Instance.GetCurrentPopup() == PopupManager.ID.EpisodeUnlockHelp);
    }

    /// <summary>The gate again once the player has signed in from the list of friends to ask over it: no more invitation to sign in.</summary>
    [Shot("EpisodeUnlockSignedIn", Settle = 2)]
    static void EpisodeUnlockSignedIn(GameHarness game)
    {
        EpisodeUnlockHelpSignedIn(game);
        game.Press(PopupEpisodeUnlockHelp.BTN.exit);
    }

    [Shot("ComingSoon")]
    static void ComingSoon(GameHarness game)
    {
        Enter(game, new() { Stage = 126 }).ShowPopupComingSoon();
        // Fills the open popup again with fixed figures, so the picture does not depend on what
        // the seeded account has collected. One key is looked up from item 1001. The entries are
        // set by index, so a key equal to another would replace it and not throw.
        game.Popup<PopupComingSoon>(PopupManager.ID.ComingSoon)
            .SetInfo(340, 60, 12, 375, 125, 125,
                new() { [2] = 2, [5] = 4, [Statics.Instance.item[1001].GetConditionInt()] = 6, [90] = 13 }, 4);
    }

    [Shot("NewEpisodeUpdate", Settle = 2)]
    static void NewEpisodeUpdate(GameHarness game) => Enter(game).ShowPopupNewEpisodeUpdate();

    [Shot("AnimalCitizen")]
    static void AnimalCitizen(GameHarness game) => Enter(game).ShowPopupAnimalCitizen(2);

    [Shot("MiniMap")]
    static void MiniMap(GameHarness game) => Enter(game).ShowPopupMiniMap();

    [Shot("MiniMapEnd")]
    static void MiniMapEnd(GameHarness game) => Enter(game, new() { Stage = 112 }).ShowPopupMiniMap();

    [Shot("AnimalFriend", Settle = 2)]
    static void AnimalFriend(GameHarness game)
    {
        Enter(game).ShowPopupAnimalFriends(false);
        game.Run(1);
        // Starts the making of an item with friend 2001, one of those in Collector.
        // ManufactureCancel needs it running before it presses animalLeft.
        Lobby.OnMakeItem_PopupAnimalFriends(1, 2001);
    }

    [Shot("AnimalFriendInfo")]
    static void AnimalFriendInfo(GameHarness game) => Enter(game).ShowPopup_AnimalFriendInfo(2002, locked: true);

    [Shot("AnimalFriendBuy")]
    static void AnimalFriendBuy(GameHarness game) => Enter(game).ShowPopup_AnimalFriendBuy(2002, false, false);

    [Shot("SlotOpen")]
    static void SlotOpen(GameHarness game) => Enter(game).OnOpenSlot_PopupAnimalFirend(2);

    [Shot("ManufactureCancel")]
    static void ManufactureCancel(GameHarness game)
    {
        AnimalFriend(game);
        game.Press(PopupAnimalFriend.BTN.animalLeft);
    }

    [Shot("ManufactureComplete")]
    static void ManufactureComplete(GameHarness game) => Enter(game).ShowPopupManufactureComplete(Hints);

    [Shot("ManufactureFail")]
    static void ManufactureFail(GameHarness game) => Enter(game).ShowPopupManufactureFail(Hints, 1);

    [Shot("GetReward")]
    static void GetReward(GameHarness game) => Enter(game).ShowPopupGetReward(new("4:2001:1"));

    [Shot("Attend", Settle = 2)]
    static void Attend(GameHarness game)
    {
        Enter(game);
        // Has to stand between Enter, which brings in the account's own data, and the opening of
        // the popup that shows the count.
        Model.Instance.attend.times = "3";
        Lobby.ShowPopupAttendance();
    }

    [Shot("UserProfile")]
    static void UserProfile(GameHarness game) => Enter(game).ShowPopupUserProfile(null);

    [Shot("UserProfileAlbum")]
    static void UserProfileAlbum(GameHarness game)
    {
        Enter(game);
        CollectionCounter.AddBlockToCollection(1, 50);
        CollectionCounter.AddBlockToCollection(2, 26);
        // The returned text is dropped, so the call is here only for what it does to the counts
        // just added, before the profile is opened.
        CollectionCounter.GetSyncJson();
        Lobby.ShowPopupUserProfile(null);
        game.Press(PopupUserProfile.BTN.collection_off);
    }

    [Shot("CollectionReward")]
    static void CollectionReward(GameHarness game) => Enter(game).ShowPopupCollectionReward(Hints);

    /// <summary>
    /// Takes the item's condition number and not its id, the same number that ComingSoon uses as a
    /// key.
    /// </summary>
    [Shot("TreasureInfo")]
    static void TreasureInfo(GameHarness game) => Enter(game).OnShowTreasureInfo(Statics.Instance.item[1001].GetConditionInt(), true);

    [Shot("GetTreasure", Settle = 3)]
    static void GetTreasure(GameHarness game)
    {
        Enter(game);
        // Opened through the popup manager, so the treasure can be shown without the account
        // having to earn it.
        PopupManager.Instance.ShowPopup<PopupGetTreasure>(PopupManager.ID.GetTreasure).SetInfo(1005, 2, 31);
    }

    [Shot("Badge")]
    static void Badge(GameHarness game)
    {
        game.Bare();
        var popup = PopupBadge.Show();
        popup.SetInfo(null, "BT_OK");
        // Hands the popup a texture from the game's own assets as if a download had just ended, so
        // the picture needs no network.
        popup.OnUrlLoadComplete(null, Runtime.Assets.Resources.Texture("AssetBundle/Texture/Bg/ingame_bg2"));
    }

    static MetaGameController Enter(GameHarness game, SeedPlan? plan = null)
    {
        // A plan passed in replaces the default as a whole, so an account for another stage comes
        // without the Collector rewards unless its plan names them.
        game.Seed(plan ?? new() { Stage = 42, Rewards = Collector }).ToLobby();
        return Lobby;
    }
}
