/*
 * Lets players read, send, accept and delete messages. Send checks the type, the friendship and
 * the cool-down, then SendTo stores one message per friend through Inbox.Deliver. Accept takes
 * messages out of the inbox and Honour pays what they carry and carries out what their type asks
 * for. Accepting is what pays; listing only marks messages as read.
 */
namespace Mosaira.Backend;

/// <summary>The inbox, and what friends send each other. Rewards come from the tables, never from the sender.</summary>
static class MessageRequests
{
    /// <summary>What a player may send, with the setting that holds its cool-down in minutes.</summary>
    static readonly Dictionary<MessageType, string> CoolDowns = new()
    {
        [MessageType.Heart] = "heart_send_interval",
        [MessageType.HeartRequest] = "heart_request_interval",
        [MessageType.KeyRequest] = "social_key_request_interval",
        [MessageType.Helper] = "helper_send_interval",
    };

    [Request("message/list")]
    static void List(Call call)
    {
        var markRead = call.Args.Flag("reset_stat");
        var waiting = Inbox.Waiting(call, call.Account);
        call.Reply.AddAll("message_set", waiting.ToDictionary(message => message.Id), (_, message) => Inbox.Describe(call, message));
        // The flag can only set Read, so listing without it leaves messages that were already read
        // as they are.
        waiting.ForEach(message => message.Read |= markRead);
    }

    [Request("message/send")]
    static void Send(Call call)
    {
        var type = (MessageType)call.Args.Number("m_type");
        Refusal.Unless(CoolDowns.TryGetValue(type, out var setting), ErrorCode.Malformed, "players cannot send that");
        // With a cool-down of 30 minutes, a friend last sent this type 30 or more minutes ago
        // qualifies. One never sent it counts as time 0 and qualifies too.
        var rested = call.Now - call.Tables.Setting(setting) * Millis.Minute;
        // An id that is not a friend refuses the whole request, whereas a friend still in
        // cool-down is only dropped from the list.
        var receivers = call.Args.Numbers("receiver_id").Select(id => Friendships.Require(call, id))
            .Where(friend => call.Account.Friends[friend.Id].LastSent.GetValueOrDefault(type) <= rested)
            .ToList();
        Refusal.Unless(receivers.Count > 0, ErrorCode.TooSoon);
        foreach (var friend in receivers)
            SendTo(call, friend, type);
    }

    // Messages that have gone meanwhile are passed over, unless none is left to accept.
    [Request("message/accept")]
    static void Accept(Call call)
    {
        var ids = call.Args.Numbers("msg_id");
        var messages = Inbox.Waiting(call, call.Account).FindAll(message => ids.Contains(message.Id));
        Refusal.Unless(messages.Count > 0, ErrorCode.UnknownMessage);
        foreach (var message in messages)
        {
            // Waiting and FindAll build new lists, so removing from the inbox here does not
            // disturb the loop. The message goes before it is honoured, so accepting it again
            // finds nothing.
            call.Account.Messages.Remove(message);
            Honour(call, message);
        }
    }

    [Request("message/delete")]
    static void Delete(Call call)
    {
        var ids = call.Args.Numbers("msg_id");
        // Gifts are skipped because they hold goods that someone paid for; they leave the inbox by
        // being accepted or by expiring.
        call.Account.Messages.RemoveAll(message => ids.Contains(message.Id) && message.Type != MessageType.Gift);
    }

    [Request("register/msg/block")]
    static void Block(Call call)
    {
        call.Account.BlocksMessages = call.Args.Flag("msg_blocked");
        AccountRecords.ReportUserData(call);
    }

    static void SendTo(Call call, Account friend, MessageType type)
    {
        // The cool-down starts even if the message is then dropped for a block or a full inbox,
        // and the sender gets no error.
        call.Account.Friends[friend.Id].LastSent[type] = call.Now;
        var aboutHearts = type is MessageType.Heart or MessageType.HeartRequest;
        // The limit counts waiting messages of this one type, so hearts do not crowd out heart
        // requests. It is applied only to those two types.
        var full = Inbox.Waiting(call, friend).Count(message => message.Type == type) >= call.Tables.Setting("heart_message_max_cnt");
        if (aboutHearts && (friend.BlocksMessages || full))
            return;
        if (type == MessageType.Heart && call.Now - friend.LastSeen > call.Tables.Setting("sleep_user_interval") * Millis.Minute)
            friend.WokenBy.Add(call.Account.Id);

        // A key request names the episode after the sender's own, or none if the table has no such
        // row. Rewards left null are filled in by Deliver from the type's standard.
        Inbox.Deliver(call, friend, new(type)
        {
            Sender = call.Account.Id,
            Episode = type == MessageType.KeyRequest ? call.Tables["episode"].Find(call.Account.Episode + 1)?.Id : null,
            Rewards = type == MessageType.Helper ? call.Tables.SettingText("helper_rewards") : null,
        });
    }

    /// <summary>
    /// Any reward on the message is paid first, then the first matching case runs. A type without a
    /// case, such as a heart, gives only its reward. A key request whose sender no longer exists
    /// grants no key.
    /// </summary>
    static void Honour(Call call, Message message)
    {
        Balances.Grant(call, Reward.ParseList(message.Rewards));
        switch (message)
        {
            case { Payment: { } payment }:
                Balances.Grant(call, PaymentRequests.GoodsOf(call, call.Tables["payment"].Require(payment)));
                break;
            case { Type: MessageType.KeyRequest, Sender: { } sender, Episode: { } episode } when call.Store.Find(sender) is { } asker:
                EpisodeRequests.GiveKey(call, asker, episode);
                Inbox.Deliver(call, asker, new(MessageType.Key) { Sender = call.Account.Id, Episode = episode });
                break;
            case { Type: MessageType.PrizeWinner, Campaign: { } campaign } when call.Args.OptionalText("data") is { } contact:
                call.Account.PrizeContacts[campaign] = contact;
                break;
        }
    }
}
