/*
 * Issues the requests for episodes, stages, the sgarden rankings and the mosairastage2 set. Each
 * method turns its arguments into keyed entries and returns what Request gives back. The
 * mosairastage2 methods largely mirror the stage ones with the same keys, so a change to one set
 * usually has to be weighed for the other. Most requests include User; four sgarden methods leave
 * it out and rely on their own arguments, if they have any.
 */
using static Mosaira.Client.Networking.EServerRequestParameter;
using Batch = Mosaira.Client.ServerData.Batch;
using Callback = Mosaira.Client.Networking.ServerRequestManager.Callback;

namespace Mosaira.Client.Networking;

// Stages, episodes and star rankings.
public partial class QLMServer
{
    /// <summary>
    /// Inside the body episode is the int parameter, not this method. EPISODE exists in both enums,
    /// so the request is written qualified and the key bare; a static using for EServerMethod as
    /// well would make the bare name ambiguous.
    /// </summary>
    public virtual Batch? episode(Callback? inCallback, int episode, bool isBatch = false) =>
        Request(inCallback, EServerMethod.EPISODE, isBatch, User, (EPISODE, episode));

    /// <summary>
    /// The episode comes before the friend id. The friend is an int here, while gamefriend_del
    /// sends an array of ids under the same FRIEND_ID key.
    /// </summary>
    public virtual Batch? episode_accept_help(Callback? inCallback, int episode, int friend_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.EPISODE_ACCEPT_HELP, isBatch, User, (EPISODE, episode), (FRIEND_ID, friend_id));

    public virtual Batch? episode_unlock(Callback? inCallback, int episode, string? type, bool isBatch = false) =>
        Request(inCallback, EServerMethod.EPISODE_UNLOCK, isBatch, User, (EPISODE, episode), (TYPE, type));

    /// <summary>
    /// Takes no episode number, unlike stage_reset, which names the stage it is for.
    /// </summary>
    public virtual Batch? episode_reset(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.EPISODE_RESET, isBatch, User);

    public virtual Batch? stage_info(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGE_INFO, isBatch, User);

    public virtual Batch? stage_reset(Callback? inCallback, int stage, bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGE_RESET, isBatch, User, (STAGE, stage));

    /// <summary>
    /// The stage goes before the episode, the reverse of what their nesting might suggest. With 25,
    /// 2, true the entries are STAGE 25, EPISODE 2 and FORCE true, and isBatch stays false.
    /// </summary>
    public virtual Batch? stage_info_set(Callback? inCallback, int stage, int episode, bool force, bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGE_INFO_SET, isBatch, User, (STAGE, stage), (EPISODE, episode), (FORCE, force));

    public virtual Batch? stage(Callback? inCallback, int stage, bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGE, isBatch, User, (STAGE, stage));

    /// <summary>
    /// The lower bound comes first. Both numbers are forwarded as given, without being ordered or
    /// clamped, so the caller must pass them the right way round.
    /// </summary>
    public virtual Batch? stage_all(Callback? inCallback, int stage_min, int stage_max, bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGE_ALL, isBatch, User, (STAGE_MIN, stage_min), (STAGE_MAX, stage_max));

    public virtual Batch? stage_attr_set(Callback? inCallback, int stage, JSONClass? attr_set, bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGE_ATTR_SET, isBatch, User, (STAGE, stage), (ATTR_SET, Text(attr_set)));

    /// <summary>
    /// The flag is phrased negatively: false, not true, stands for the case without the NOT_OFFER
    /// restriction. It also precedes isBatch, so a single trailing true lands in this entry.
    /// </summary>
    public virtual Batch? stage_reward_clear(Callback? inCallback, int stage, string? difficulty, bool not_offer_heart_reward,
        bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGE_REWARD_CLEAR, isBatch, User, (STAGE, stage), (DIFFICULTY, difficulty),
            (NOT_OFFER_HEART_REWARD, not_offer_heart_reward));

    /// <summary>
    /// Uses STAGE_ID where the other stage methods use STAGE, so the entry cannot be copied from
    /// them. The mosairastage2 set has no matching method.
    /// </summary>
    public virtual Batch? stage_fail(Callback? inCallback, int stage_id, JSONClass? attr_set, bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGE_FAIL, isBatch, User, (STAGE_ID, stage_id), (ATTR_SET, Text(attr_set)));

    public virtual Batch? stage_friend_stage(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGE_FRIEND_STAGE, isBatch, User);

    /// <summary>
    /// Asks about one stage, while stage_friend_stage sends User alone.
    /// </summary>
    public virtual Batch? stage_friend_score(Callback? inCallback, int stage, bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGE_FRIEND_SCORE, isBatch, User, (STAGE, stage));

    /// <summary>
    /// A lone true sets force and leaves isBatch at false.
    /// </summary>
    public virtual Batch? sgarden_sync(Callback? inCallback, bool force, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SGARDEN_SYNC, isBatch, User, (FORCE, force));

    /// <summary>
    /// Ranks are requested by range and not for a given player, hence no User entry. Start and stop
    /// are passed on as they are.
    /// </summary>
    public virtual Batch? sgarden_get_totalrank(Callback? inCallback, int start, int stop, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SGARDEN_GET_TOTALRANK, isBatch, (START, start), (STOP, stop));

    public virtual Batch? sgarden_del(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SGARDEN_DEL, isBatch, User);

    /// <summary>
    /// Has no entries at all, so nothing in the request narrows it to one player. sgarden_del is
    /// the variant that sends User.
    /// </summary>
    public virtual Batch? sgarden_delAll(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SGARDEN_DELALL, isBatch);

    /// <summary>
    /// The players are given as a range of user ids in place of User. With 100 and 200 the entries
    /// are START_USER_ID 100 and END_USER_ID 200.
    /// </summary>
    public virtual Batch? sgarden_setAll(Callback? inCallback, int start_user_id, int end_user_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SGARDEN_SETALL, isBatch, (START_USER_ID, start_user_id), (END_USER_ID, end_user_id));

    public virtual Batch? sgarden_getStageStars(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SGARDEN_GETSTAGESTARS, isBatch, User);

    /// <summary>
    /// The target id stands in for User, so the caller names the player explicitly, even when
    /// asking about the current one.
    /// </summary>
    public virtual Batch? sgarden_getFriendRank(Callback? inCallback, int tgt_user_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SGARDEN_GETFRIENDRANK, isBatch, (TGT_USER_ID, tgt_user_id));

    public virtual Batch? mosairastage2_info(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.MOSAIRASTAGE2_INFO, isBatch, User);

    /// <summary>
    /// Sends the same entries as stage_reset; the EServerMethod value decides which of the two sets
    /// is meant.
    /// </summary>
    public virtual Batch? mosairastage2_reset(Callback? inCallback, int stage, bool isBatch = false) =>
        Request(inCallback, EServerMethod.MOSAIRASTAGE2_RESET, isBatch, User, (STAGE, stage));

    /// <summary>
    /// Keeps the argument order of stage_info_set, stage before episode, so calls can be moved
    /// between the two without reordering.
    /// </summary>
    public virtual Batch? mosairastage2_info_set(Callback? inCallback, int stage, int episode, bool force, bool isBatch = false) =>
        Request(inCallback, EServerMethod.MOSAIRASTAGE2_INFO_SET, isBatch, User, (STAGE, stage), (EPISODE, episode), (FORCE, force));

    public virtual Batch? mosairastage2(Callback? inCallback, int stage, bool isBatch = false) =>
        Request(inCallback, EServerMethod.MOSAIRASTAGE2, isBatch, User, (STAGE, stage));

    public virtual Batch? mosairastage2_all(Callback? inCallback, int stage_min, int stage_max, bool isBatch = false) =>
        Request(inCallback, EServerMethod.MOSAIRASTAGE2_ALL, isBatch, User, (STAGE_MIN, stage_min), (STAGE_MAX, stage_max));

    public virtual Batch? mosairastage2_attr_set(Callback? inCallback, int stage, JSONClass? attr_set, bool isBatch = false) =>
        Request(inCallback, EServerMethod.MOSAIRASTAGE2_ATTR_SET, isBatch, User, (STAGE, stage), (ATTR_SET, Text(attr_set)));

    /// <summary>
    /// Carries the same four entries as stage_reward_clear, including the negative
    /// NOT_OFFER_HEART_REWARD flag.
    /// </summary>
    public virtual Batch? mosairastage2_reward_clear(Callback? inCallback, int stage, string? difficulty, bool not_offer_heart_reward,
        bool isBatch = false) =>
        Request(inCallback, EServerMethod.MOSAIRASTAGE2_REWARD_CLEAR, isBatch, User, (STAGE, stage), (DIFFICULTY, difficulty),
            (NOT_OFFER_HEART_REWARD, not_offer_heart_reward));

    public virtual Batch? mosairastage2_friend_stage(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.MOSAIRASTAGE2_FRIEND_STAGE, isBatch, User);

    public virtual Batch? mosairastage2_friend_score(Callback? inCallback, int stage, bool isBatch = false) =>
        Request(inCallback, EServerMethod.MOSAIRASTAGE2_FRIEND_SCORE, isBatch, User, (STAGE, stage));

    /// <summary>
    /// Has no counterpart among the stage methods. The stage comes first: with 8 and 3 the entries
    /// are STAGE 8 and STAR_CNT 3, and the count is not range-checked before it goes to Request.
    /// </summary>
    public virtual Batch? mosairastage2_setStar(Callback? inCallback, int stage, int star_cnt, bool isBatch = false) =>
        Request(inCallback, EServerMethod.MOSAIRASTAGE2_SETSTAR, isBatch, User, (STAGE, stage), (STAR_CNT, star_cnt));
}
