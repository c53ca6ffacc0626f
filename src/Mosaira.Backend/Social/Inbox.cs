/*
 * Stores messages in an account's inbox and describes them for the client. Deliver stamps the id
 * and time, fills in the standard reward of the message's type and prunes what has expired.
 * Readers go through Waiting, because expired messages stay in the list until the next delivery.
 */
namespace Mosaira.Backend;

/// <summary>Delivering messages and reading them back.</summary>
static class Inbox
{
    /// <summary>The client lists its VIP coupon as message 1001, so real ids start above that.</summary>
    const int FirstIdGap = 10_000;

    public static void Deliver(Call call, Account receiver, Message message)
    {
        // The counter rises and is not reused after a deletion, so ids stay unique within one
        // inbox; the first is 10001.
        message.Id = ++receiver.LastMessageId + FirstIdGap;
        message.Sent = call.Now;
        // A reward already set on the message wins over the standard one. A gift gets none here,
        // since its goods are worked out from the payment when it is accepted.
        if (message.Payment == null && Template(call, message)["item_ids"] is not "" and var standard)
            message.Rewards ??= standard;
        receiver.Messages.RemoveAll(old => HasExpired(call, old));
        receiver.Messages.Add(message);
    }

    /// <summary>Pays the caller a reward, by way of the inbox or at once.</summary>
    public static void Pay(Call call, Message message, bool toInbox)
    {
        if (toInbox)
            Deliver(call, call.Account, message);
        else
            Balances.Grant(call, Reward.ParseList(message.Rewards));
    }

    public static List<Message> Waiting(Call call, Account account) => account.Messages.FindAll(message => !HasExpired(call, message));

    public static void ReportCounts(Call call)
    {
        var waiting = Waiting(call, call.Account);
        call.Reply.Set("message_stat", new { total_cnt = waiting.Count, unread_cnt = waiting.Count(message => !message.Read) });
    }

    public static object Describe(Call call, Message message) => new
    {
        id = message.Id,
        m_type = (int)message.Type,
        tm = message.Sent,
        sender = message.Sender,
        sender_name = message.Sender is { } sender ? call.Store.Find(sender)?.Profile.Name : null,
        item_ids = message.Rewards,
        payment_id = message.Payment,
        episode_id = message.Episode,
        day = message.Day,
        rank = message.Rank,
        msg_text = message.Text,
        body = message.Body,
        url = message.Picture,
        agreement = message.Agreement,
        campaign = message.Campaign,
    };

    static Row Template(Call call, Message message) => call.Tables["message"].Require((int)message.Type);

    /// <summary>
    /// An expiry_date of 0 or less means the message does not expire. With 7, it is still waiting
    /// at exactly seven days after Sent and gone just after.
    /// </summary>
    static bool HasExpired(Call call, Message message) =>
        Template(call, message).Number("expiry_date") is > 0 and var days && call.Now > message.Sent + days * Millis.Day;
}
