/*
 * Issues the requests for animal friend slots, attendance, rewards, the roulette and the
 * collection. Each method adds User and its own arguments as keyed entries, passes them to Request
 * under one EServerMethod value and returns the result untouched. The methods do not call one
 * another, so a status request and the matching reward request are separate calls that the caller
 * has to combine. Only the two collection methods with JSON arguments need Text; the ids, counts
 * and flags go in raw. Many signatures hold several ints or bools in a row, where the compiler
 * cannot catch a swap.
 */
using static Mosaira.Client.Networking.EServerRequestParameter;
using Batch = Mosaira.Client.ServerData.Batch;
using Callback = Mosaira.Client.Networking.ServerRequestManager.Callback;

namespace Mosaira.Client.Networking;

// Rewards, attendance, the roulette, animal friends and the album.
public partial class QLMServer
{
    public virtual Batch? animalFriend_slots(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.ANIMALFRIEND_SLOTS, isBatch, User);

    /// <summary>
    /// The slot comes before the friend id. With 2 and 15 the entries are SLOT_NUM 2 and
    /// ANIMAL_FRIENDS_ID 15; reversed arguments compile just as well.
    /// </summary>
    public virtual Batch? animalFriend_slot_equip(Callback? inCallback, int slot_num, int animal_friends_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.ANIMALFRIEND_SLOT_EQUIP, isBatch, User, (SLOT_NUM, slot_num),
            (ANIMAL_FRIENDS_ID, animal_friends_id));

    /// <summary>
    /// Names only the slot, whereas animalFriend_slot_extract also sends the id of the animal
    /// friend.
    /// </summary>
    public virtual Batch? animalFriend_slot_empty(Callback? inCallback, int slot_num, bool isBatch = false) =>
        Request(inCallback, EServerMethod.ANIMALFRIEND_SLOT_EMPTY, isBatch, User, (SLOT_NUM, slot_num));

    /// <summary>
    /// Three bools end this signature, counting isBatch, so named arguments are the clearer way to
    /// call it. Positionally, true, false after the ids means IS_DESTROYED true and GAME_EVENT
    /// false, with isBatch left at its default.
    /// </summary>
    public virtual Batch? animalFriend_slot_extract(Callback? inCallback, int slot_num, int animal_friends_id, bool is_destroyed,
        bool game_event, bool isBatch = false) =>
        Request(inCallback, EServerMethod.ANIMALFRIEND_SLOT_EXTRACT, isBatch, User, (SLOT_NUM, slot_num),
            (ANIMAL_FRIENDS_ID, animal_friends_id), (IS_DESTROYED, is_destroyed), (GAME_EVENT, game_event));

    /// <summary>
    /// Carries no slot number, so the request cannot single out one slot.
    /// </summary>
    public virtual Batch? animalFriend_slot_reset(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.ANIMALFRIEND_SLOT_RESET, isBatch, User);

    public virtual Batch? attend(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.ATTEND, isBatch, User);

    /// <summary>
    /// The to_message flag has no default and must be chosen on each call; reward_treasure sends
    /// its own flag under the same TO_MESSAGE key.
    /// </summary>
    public virtual Batch? attend_checkin(Callback? inCallback, int attend_type, bool to_message, bool isBatch = false) =>
        Request(inCallback, EServerMethod.ATTEND_CHECKIN, isBatch, User, (ATTEND_TYPE, attend_type), (TO_MESSAGE, to_message));

    public virtual Batch? reward_tutorial(Callback? inCallback, int tutorial_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REWARD_TUTORIAL, isBatch, User, (TUTORIAL_ID, tutorial_id));

    public virtual Batch? reward_tutorial_status(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REWARD_TUTORIAL_STATUS, isBatch, User);

    /// <summary>
    /// The rewarded user's id is an entry of its own next to User and does not replace it. It also
    /// stands first, unlike the arguments of the other methods here, so Request receives it before
    /// User.
    /// </summary>
    public virtual Batch? reward_sleepuser(Callback? inCallback, int reward_user_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REWARD_SLEEPUSER, isBatch, (REWARD_USER_ID, reward_user_id), User);

    public virtual Batch? reward_facebookLogin(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REWARD_FACEBOOKLOGIN, isBatch, User);

    /// <summary>
    /// The stage goes under STAGE_ID, not under the STAGE key that roulette and the bonus stage
    /// methods use. The two keys are not interchangeable when a method is copied.
    /// </summary>
    public virtual Batch? reward_stageClearAllReward(Callback? inCallback, int stage_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REWARD_STAGECLEARALLREWARD, isBatch, User, (STAGE_ID, stage_id));

    /// <summary>
    /// The friend is given by a platform id string. reward_invite sends the same pair, so the
    /// EServerMethod value is what separates the two requests.
    /// </summary>
    public virtual Batch? reward_wakeup(Callback? inCallback, string? friend_platform_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REWARD_WAKEUP, isBatch, User, (FRIEND_PLATFORM_ID, friend_platform_id));

    public virtual Batch? reward_invite(Callback? inCallback, string? friend_platform_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REWARD_INVITE, isBatch, User, (FRIEND_PLATFORM_ID, friend_platform_id));

    public virtual Batch? reward_invite_campaign_status(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REWARD_INVITE_CAMPAIGN_STATUS, isBatch, User);

    /// <summary>
    /// Identifies a campaign reward by an int and names no friend, in contrast to reward_invite,
    /// which takes a friend's platform id.
    /// </summary>
    public virtual Batch? reward_invite_campaign(Callback? inCallback, int invite_reward_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REWARD_INVITE_CAMPAIGN, isBatch, User, (INVITE_REWARD_ID, invite_reward_id));

    /// <summary>
    /// Even the reset needs a number: inv_cv has no default and is sent unchanged, zero included.
    /// </summary>
    public virtual Batch? reward_invite_campaign_reset(Callback? inCallback, int inv_cv, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REWARD_INVITE_CAMPAIGN_RESET, isBatch, User, (INV_CV, inv_cv));

    public virtual Batch? reward_treasure_status(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REWARD_TREASURE_STATUS, isBatch, User);

    public virtual Batch? reward_treasure(Callback? inCallback, int treasure_set_id, bool to_message, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REWARD_TREASURE, isBatch, User, (TREASURE_SET_ID, treasure_set_id), (TO_MESSAGE, to_message));

    public virtual Batch? reward_achievement(Callback? inCallback, int achievement_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REWARD_ACHIEVEMENT, isBatch, User, (ACHIEVEMENT_ID, achievement_id));

    /// <summary>
    /// Uses the KEY_STR key, which is distinct from the KEY entry of the userflag methods. The
    /// string is passed on unchanged, also when it is null.
    /// </summary>
    public virtual Batch? reward_delete(Callback? inCallback, string? key_str, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REWARD_DELETE, isBatch, User, (KEY_STR, key_str));

    /// <summary>
    /// The first bool is check_left and the second isBatch. A call ending in 7, true sends
    /// ADVERTISEMENT_ID 7 and CHECK_LEFT true and does not ask for batching.
    /// </summary>
    public virtual Batch? reward_advertisement(Callback? inCallback, int advertisement_id, bool check_left, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REWARD_ADVERTISEMENT, isBatch, User, (ADVERTISEMENT_ID, advertisement_id),
            (CHECK_LEFT, check_left));

    /// <summary>
    /// Three ints in a row, in the order event, condition, stage. With 4, 1, 20 the entries are
    /// EVENT_ID 4, CONDITION 1 and STAGE 20.
    /// </summary>
    public virtual Batch? roulette(Callback? inCallback, int event_id, int condition, int stage, bool isBatch = false) =>
        Request(inCallback, EServerMethod.ROULETTE, isBatch, User, (EVENT_ID, event_id), (CONDITION, condition), (STAGE, stage));

    /// <summary>
    /// A lone true fills reset, not isBatch; to batch the request the caller must give both or name
    /// isBatch.
    /// </summary>
    public virtual Batch? roulette_interval(Callback? inCallback, bool reset, bool isBatch = false) =>
        Request(inCallback, EServerMethod.ROULETTE_INTERVAL, isBatch, User, (RESET, reset));

    public virtual Batch? collection(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.COLLECTION, isBatch, User);

    /// <summary>
    /// The whole set is folded into one COLLECTION_SET entry by Text, so its inner layout is the
    /// caller's business. RESULT_TYPE is a plain string that goes in as given.
    /// </summary>
    public virtual Batch? collection_sync(Callback? inCallback, JSONClass? collection_set, string? result_type, bool isBatch = false) =>
        Request(inCallback, EServerMethod.COLLECTION_SYNC, isBatch, User, (COLLECTION_SET, Text(collection_set)),
            (RESULT_TYPE, result_type));

    /// <summary>
    /// The id and the attributes are separate entries: the id stays an int and only the JSON object
    /// passes through Text. The ATTR_SET key is shared with the stage attribute methods.
    /// </summary>
    public virtual Batch? collection_attr(Callback? inCallback, int collection_id, JSONClass? attr_set, bool isBatch = false) =>
        Request(inCallback, EServerMethod.COLLECTION_ATTR, isBatch, User, (COLLECTION_ID, collection_id), (ATTR_SET, Text(attr_set)));

    public virtual Batch? collection_reward(Callback? inCallback, int collection_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.COLLECTION_REWARD, isBatch, User, (COLLECTION_ID, collection_id));

    /// <summary>
    /// Differs from collection_delete in having no COLLECTION_ID entry, so nothing in the request
    /// limits it to one collection.
    /// </summary>
    public virtual Batch? collection_deleteAll(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.COLLECTION_DELETEALL, isBatch, User);

    public virtual Batch? collection_delete(Callback? inCallback, int collection_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.COLLECTION_DELETE, isBatch, User, (COLLECTION_ID, collection_id));

    public virtual Batch? s2reward_stamp_get(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.S2REWARD_STAMP_GET, isBatch, User);

    /// <summary>
    /// Although the name is plural, stages is one string and not an array, so it skips Text and is
    /// sent exactly as the caller formatted it.
    /// </summary>
    public virtual Batch? s2reward_stamp_receiveReward(Callback? inCallback, int episode, string? stages, bool isBatch = false) =>
        Request(inCallback, EServerMethod.S2REWARD_STAMP_RECEIVEREWARD, isBatch, User, (EPISODE, episode), (STAGES, stages));

    public virtual Batch? s2reward_stamp_reset(Callback? inCallback, int episode, bool isBatch = false) =>
        Request(inCallback, EServerMethod.S2REWARD_STAMP_RESET, isBatch, User, (EPISODE, episode));

    /// <summary>
    /// The stage comes first and the bonus level second; s2reward_bonusStage_reset_reward sends the
    /// stage alone, without a level.
    /// </summary>
    public virtual Batch? s2reward_bonusStage_receiveReward(Callback? inCallback, int stage, int bonus_level, bool isBatch = false) =>
        Request(inCallback, EServerMethod.S2REWARD_BONUSSTAGE_RECEIVEREWARD, isBatch, User, (STAGE, stage), (BONUS_LEVEL, bonus_level));

    public virtual Batch? s2reward_bonusStage_reset_reward(Callback? inCallback, int stage, bool isBatch = false) =>
        Request(inCallback, EServerMethod.S2REWARD_BONUSSTAGE_RESET_REWARD, isBatch, User, (STAGE, stage));

    public virtual Batch? s2reward_episode_clear_reward_list(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.S2REWARD_EPISODE_CLEAR_REWARD_LIST, isBatch, User);

    /// <summary>
    /// Both the episode and nth are needed to claim, while s2reward_episode_clear_reset sends only
    /// the episode.
    /// </summary>
    public virtual Batch? s2reward_episode_clear_receiveReward(Callback? inCallback, int episode, int nth, bool isBatch = false) =>
        Request(inCallback, EServerMethod.S2REWARD_EPISODE_CLEAR_RECEIVEREWARD, isBatch, User, (EPISODE, episode), (NTH, nth));

    public virtual Batch? s2reward_episode_clear_reset(Callback? inCallback, int episode, bool isBatch = false) =>
        Request(inCallback, EServerMethod.S2REWARD_EPISODE_CLEAR_RESET, isBatch, User, (EPISODE, episode));

    public virtual Batch? s2reward_dailyChest(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.S2REWARD_DAILYCHEST, isBatch, User);

    /// <summary>
    /// Sends the selection number on top of User; s2reward_dailyChest carries no selection.
    /// </summary>
    public virtual Batch? s2reward_dailyChest_recv(Callback? inCallback, int sel_num, bool isBatch = false) =>
        Request(inCallback, EServerMethod.S2REWARD_DAILYCHEST_RECV, isBatch, User, (SEL_NUM, sel_num));

    public virtual Batch? svungle(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SVUNGLE, isBatch, User);

    /// <summary>
    /// Puts the reward under REWARD_ID, the same key slog_stats_ad uses when it logs an id.
    /// </summary>
    public virtual Batch? svungle_reward(Callback? inCallback, int reward_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SVUNGLE_REWARD, isBatch, User, (REWARD_ID, reward_id));

    public virtual Batch? svungle_reset_All(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SVUNGLE_RESET_ALL, isBatch, User);
}
