/*
 * Issues the log and batch requests of QLMServer. Each method is a single step: it pairs its
 * arguments with parameter keys, hands them to Request together with one EServerMethod value, and
 * returns the Batch? that Request gives back. The keys can be written bare because of the static
 * using, while the EServerMethod values stay qualified. JSON arguments pass through Text first;
 * strings, ints and bools go in as they are, so a null string still produces an entry.
 */
using static Mosaira.Client.Networking.EServerRequestParameter;
using Batch = Mosaira.Client.ServerData.Batch;
using Callback = Mosaira.Client.Networking.ServerRequestManager.Callback;

namespace Mosaira.Client.Networking;

// Log records and batches.
public partial class QLMServer
{
    /// <summary>
    /// The whole list travels as one BATCH_LIST entry. Passing a list here does not turn isBatch
    /// on: that flag is forwarded separately and stays false unless the caller sets it.
    /// </summary>
    public virtual Batch? batch(Callback? inCallback, JSONClass? batch_list, bool isBatch = false) =>
        Request(inCallback, EServerMethod.BATCH, isBatch, User, (BATCH_LIST, Text(batch_list)));

    /// <summary>
    /// Sends the same entries as logs_notice and logs_action, so the EServerMethod value alone
    /// tells the three requests apart.
    /// </summary>
    public virtual Batch? logs_stats(Callback? inCallback, string? msg, JSONClass? vars, bool isBatch = false) =>
        Request(inCallback, EServerMethod.LOGS_STATS, isBatch, User, (MSG, msg), (VARS, Text(vars)));

    public virtual Batch? logs_notice(Callback? inCallback, string? msg, JSONClass? vars, bool isBatch = false) =>
        Request(inCallback, EServerMethod.LOGS_NOTICE, isBatch, User, (MSG, msg), (VARS, Text(vars)));

    public virtual Batch? logs_action(Callback? inCallback, string? msg, JSONClass? vars, bool isBatch = false) =>
        Request(inCallback, EServerMethod.LOGS_ACTION, isBatch, User, (MSG, msg), (VARS, Text(vars)));

    /// <summary>
    /// MSG goes ahead of User here and in logs_warning, unlike in the other message methods. Moving
    /// it changes the order in which Request receives the entries.
    /// </summary>
    public virtual Batch? logs_error(Callback? inCallback, string? msg, JSONClass? vars, bool isBatch = false) =>
        Request(inCallback, EServerMethod.LOGS_ERROR, isBatch, (MSG, msg), User, (VARS, Text(vars)));

    public virtual Batch? logs_warning(Callback? inCallback, string? msg, JSONClass? vars, bool isBatch = false) =>
        Request(inCallback, EServerMethod.LOGS_WARNING, isBatch, (MSG, msg), User, (VARS, Text(vars)));

    /// <summary>
    /// The three values are told apart by position only. With "g1", null, 3, 0, 7 the entries after
    /// User are GAME_ID "g1", GAME_GROUP_ID null, VALUE1 3, VALUE2 0 and VALUE3 7; zeros are sent,
    /// not skipped.
    /// </summary>
    public virtual Batch? logs_game_start(Callback? inCallback, string? game_id, string? game_group_id, int value1, int value2, int value3,
        bool isBatch = false) =>
        Request(inCallback, EServerMethod.LOGS_GAME_START, isBatch, User, (GAME_ID, game_id), (GAME_GROUP_ID, game_group_id),
            (VALUE1, value1), (VALUE2, value2), (VALUE3, value3));

    /// <summary>
    /// Reason and playtime sit between the group id and the three values, so an argument list
    /// written for logs_game_start does not fit here.
    /// </summary>
    public virtual Batch? logs_game_finish(Callback? inCallback, string? game_id, string? game_group_id, string? reason, int playtime,
        int value1, int value2, int value3, bool isBatch = false) =>
        Request(inCallback, EServerMethod.LOGS_GAME_FINISH, isBatch, User, (GAME_ID, game_id), (GAME_GROUP_ID, game_group_id),
            (REASON, reason), (PLAYTIME, playtime), (VALUE1, value1), (VALUE2, value2), (VALUE3, value3));

    public virtual Batch? logs_show_specialoffer(Callback? inCallback, int special_offer_id, string? type, string? show_id, string? market,
        bool isBatch = false) =>
        Request(inCallback, EServerMethod.LOGS_SHOW_SPECIALOFFER, isBatch, User, (SPECIAL_OFFER_ID, special_offer_id), (TYPE, type),
            (SHOW_ID, show_id), (MARKET, market));

    public virtual Batch? logs_advertising_log(Callback? inCallback, string? ad_agency, int tier, bool is_tier_change, int ad_type,
        string? place, string? user_action, bool isBatch = false) =>
        Request(inCallback, EServerMethod.LOGS_ADVERTISING_LOG, isBatch, User, (AD_AGENCY, ad_agency), (TIER, tier),
            (IS_TIER_CHANGE, is_tier_change), (AD_TYPE, ad_type), (PLACE, place), (USER_ACTION, user_action));

    /// <summary>
    /// The name from is a keyword only inside query expressions, which is why it can serve as a
    /// parameter here.
    /// </summary>
    public virtual Batch? logs_shop_from(Callback? inCallback, string? from, string? type1, string? type2, bool pay_complete,
        bool isBatch = false) =>
        Request(inCallback, EServerMethod.LOGS_SHOP_FROM, isBatch, User, (FROM, from), (TYPE1, type1), (TYPE2, type2),
            (PAY_COMPLETE, pay_complete));

    public virtual Batch? slog_stats(Callback? inCallback, string? msg, JSONClass? vars, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SLOG_STATS, isBatch, User, (MSG, msg), (VARS, Text(vars)));

    public virtual Batch? slog_stats_ad(Callback? inCallback, string? key, int tier, int reward_id, string? action, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SLOG_STATS_AD, isBatch, User, (KEY, key), (TIER, tier), (REWARD_ID, reward_id), (ACTION, action));
}
