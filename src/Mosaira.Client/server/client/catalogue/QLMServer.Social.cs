/*
 * Issues the requests for friend lists, in-game friends, messages and pushes. Arrays and JSON
 * objects are passed through Text, which leaves one value per key, and then go to Request beside
 * the plain entries; the Batch? result is returned as it comes. The same key can hold a list in
 * one method and a single value in another, so the parameter type has to be checked for each
 * request. User is sent by all of them but message_statByPlatformID.
 */
using static Mosaira.Client.Networking.EServerRequestParameter;
using Batch = Mosaira.Client.ServerData.Batch;
using Callback = Mosaira.Client.Networking.ServerRequestManager.Callback;

namespace Mosaira.Client.Networking;

// Friends, the inbox and push messages.
public partial class QLMServer
{
    public virtual Batch? friend_list(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.FRIEND_LIST, isBatch, User);

    public virtual Batch? friend_truncate(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.FRIEND_TRUNCATE, isBatch, User);

    /// <summary>
    /// Within the body friend_list is the array parameter, which hides the method of that name.
    /// FRIEND_LIST is the parameter key, while the qualified EServerMethod.FRIEND_LIST names the
    /// request of the other method.
    /// </summary>
    public virtual Batch? friend_list_set(Callback? inCallback, string[]? friend_list, bool isBatch = false) =>
        Request(inCallback, EServerMethod.FRIEND_LIST_SET, isBatch, User, (FRIEND_LIST, Text(friend_list)));

    /// <summary>
    /// Added and removed friends are separate arrays of the same type, so swapping them compiles.
    /// Both entries are always sent, even if one of the arrays is null.
    /// </summary>
    public virtual Batch? friend_list_update(Callback? inCallback, string[]? friend_added, string[]? friend_removed, string? result_type,
        bool isBatch = false) =>
        Request(inCallback, EServerMethod.FRIEND_LIST_UPDATE, isBatch, User, (FRIEND_ADDED, Text(friend_added)),
            (FRIEND_REMOVED, Text(friend_removed)), (RESULT_TYPE, result_type));

    public virtual Batch? friend_attr_update(Callback? inCallback, JSONClass? friend_set, string? result_type, bool isBatch = false) =>
        Request(inCallback, EServerMethod.FRIEND_ATTR_UPDATE, isBatch, User, (FRIEND_SET, Text(friend_set)), (RESULT_TYPE, result_type));

    /// <summary>
    /// Adds an episode to the platform id; reward_invite sends the platform id without one.
    /// </summary>
    public virtual Batch? friend_invite(Callback? inCallback, string? friend_platform_id, int episode, bool isBatch = false) =>
        Request(inCallback, EServerMethod.FRIEND_INVITE, isBatch, User, (FRIEND_PLATFORM_ID, friend_platform_id), (EPISODE, episode));

    public virtual Batch? friend_wakeup(Callback? inCallback, string? friend_platform_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.FRIEND_WAKEUP, isBatch, User, (FRIEND_PLATFORM_ID, friend_platform_id));

    public virtual Batch? gamefriend_list(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.GAMEFRIEND_LIST, isBatch, User);

    /// <summary>
    /// Takes an array despite the singular name, so FRIEND_ID holds the result of Text.
    /// gamefriend_request puts a single int under the same key.
    /// </summary>
    public virtual Batch? gamefriend_del(Callback? inCallback, string[]? friend_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.GAMEFRIEND_DEL, isBatch, User, (FRIEND_ID, Text(friend_id)));

    public virtual Batch? gamefriend_attr_update(Callback? inCallback, JSONClass? gamefriend_set, string? result_type,
        bool isBatch = false) =>
        Request(inCallback, EServerMethod.GAMEFRIEND_ATTR_UPDATE, isBatch, User, (GAMEFRIEND_SET, Text(gamefriend_set)),
            (RESULT_TYPE, result_type));

    public virtual Batch? gamefriend_request(Callback? inCallback, int friend_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.GAMEFRIEND_REQUEST, isBatch, User, (FRIEND_ID, friend_id));

    public virtual Batch? message_stat(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.MESSAGE_STAT, isBatch, User);

    /// <summary>
    /// Identifies the player by the platform id instead of User, so adding User here would change
    /// whom the request names.
    /// </summary>
    public virtual Batch? message_statByPlatformID(Callback? inCallback, string? platform_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.MESSAGE_STATBYPLATFORMID, isBatch, (PLATFORM_ID, platform_id));

    /// <summary>
    /// A bool comes first and the int second. The msg_tm value is forwarded unchanged, zero
    /// included.
    /// </summary>
    public virtual Batch? message_list(Callback? inCallback, bool reset_stat, int msg_tm, bool isBatch = false) =>
        Request(inCallback, EServerMethod.MESSAGE_LIST, isBatch, User, (RESET_STAT, reset_stat), (MSG_TM, msg_tm));

    /// <summary>
    /// Several receivers share one request: the array becomes one RECEIVER_ID entry, and the type
    /// and data apply to all of them. In push_send the same key holds one int.
    /// </summary>
    public virtual Batch? message_send(Callback? inCallback, string[]? receiver_id, int m_type, JSONClass? data_set,
        bool isBatch = false) =>
        Request(inCallback, EServerMethod.MESSAGE_SEND, isBatch, User, (RECEIVER_ID, Text(receiver_id)), (M_TYPE, m_type),
            (DATA_SET, Text(data_set)));

    /// <summary>
    /// Accepts several message ids in one call, while message_delete sends one plain string under
    /// the same MSG_ID key.
    /// </summary>
    public virtual Batch? message_accept(Callback? inCallback, string[]? msg_id, JSONClass? data, bool isBatch = false) =>
        Request(inCallback, EServerMethod.MESSAGE_ACCEPT, isBatch, User, (MSG_ID, Text(msg_id)), (DATA, Text(data)));

    public virtual Batch? message_delete(Callback? inCallback, string? msg_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.MESSAGE_DELETE, isBatch, User, (MSG_ID, msg_id));

    public virtual Batch? message_truncate(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.MESSAGE_TRUNCATE, isBatch, User);

    /// <summary>
    /// The receiver comes before the push id, both ints. The texts and app_param are two JSON
    /// objects of the same type, so their order matters too.
    /// </summary>
    public virtual Batch? push_send(Callback? inCallback, int receiver_id, int push_id, JSONClass? texts, JSONClass? app_param,
        bool isBatch = false) =>
        Request(inCallback, EServerMethod.PUSH_SEND, isBatch, User, (RECEIVER_ID, receiver_id), (PUSH_ID, push_id), (TEXTS, Text(texts)),
            (APP_PARAM, Text(app_param)));
}
