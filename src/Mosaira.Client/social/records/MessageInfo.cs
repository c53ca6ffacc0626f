using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;

namespace Mosaira.Client.Social;

/// <summary>One row of the inbox: a server message worded by its template, in the player's language.</summary>
public class MessageInfo
{
    public const string MascotProfile = "profile_photo_tobble";

    const string NoEpisodeName = "oo";

    public string? id, sender_id;
    public string sender_name;
    public double tm;
    public string? messageTitle;
    public string messageText = "...";

    /// <summary>An address, or the name of a packaged sprite.</summary>
    public string profile;
    public string? url, agreement, campaign, body;
    public string[]? rewardList;
    public EMessageType msgType;
    public bool accepted;

    /// <summary>The locale key of the row's button.</summary>
    public string? btn1;
    public int day, episode;
    public string episodeName;

    public MessageInfo(ServerData.Message msg)
    {
        (id, sender_id, campaign, url, agreement) = (msg.id, msg.sender, msg.campaign, msg.url, msg.agreement);
        var friend = FindSender(sender_id);
        // The server hands the name that the sender typed; it is shown as it is, even where it reads like a text of the game.
        sender_name = friend?.GetUserName() ?? msg.sender_name ?? "";
        profile = friend?.GetUserProfile() ?? MascotProfile;
        episode = msg.episode_id.IntValue();
        episodeName = episode != 0 && Statics.Instance.episode.TryGetValue(episode, out var row) ? row.name.Locale() : NoEpisodeName;
        day = msg.day.IntValue();
        tm = msg.tm.DoubleValue();
        rewardList = msg.item_ids?.Split(',') ?? RewardsOfPayment(msg.payment_id);
        msgType = (EMessageType)msg.m_type.IntValue();
        ChooseWording(msg);
        FillPlaceholders(msg);
    }

    public ServerStatic.Message? Template => Statics.Instance.message.GetValueOrDefault((int)msgType);

    /// <summary>Messages that expire are accepted together; the others one at a time.</summary>
    public bool Expires => Template is { expiry_date: not 0 };

    /// <summary>A friend's heart counts as one, whatever it carries.</summary>
    public int GetHeartCount() => msgType == EMessageType.HEART_SEND
        ? 1
        : rewardList?.Select(text => new RewardData(text)).Where(r => r.Kind == ERewardType.HEART).Sum(r => r.reward_count) ?? 0;

    public bool HasHeartReward() => GetHeartCount() > 0;

    static ServerData.Friend? FindSender(string? userId) =>
        !userId.IsNullOrEmpty() && Model.Instance.friend_set_by_id.TryGetValue(userId, out var friend)
            && Sns.FindAppFriend(friend.player_id) != null
            ? friend
            : null;

    static string[]? RewardsOfPayment(string? paymentId)
    {
        if (paymentId == null || !Statics.Instance.payment.TryGetValue(paymentId.IntValue(), out var payment))
            return null;
        var gems = new RewardData { reward_type = (int)ERewardType.CASH, reward_count = payment.TotalCount };
        var package = payment.item_package_id == 0 ? null : Statics.Instance.item_package.GetValueOrDefault(payment.item_package_id);
        return [gems.GetRewardItemId(), .. package?.item_ids?.Split(',') ?? []];
    }

    /// <summary>The message's own texts go before its event's template, and that before its type's.</summary>
    void ChooseWording(ServerData.Message msg)
    {
        if (Statics.Instance.event_msg.TryGetValue(msg.event_id.IntValue(), out var ofEvent))
            (messageText, messageTitle, btn1) = (ofEvent.msg.Locale(), ofEvent.title.Locale(), ofEvent.btn1);
        else if (Statics.Instance.message.TryGetValue((int)msgType, out var ofType))
            (messageText, messageTitle, btn1) = (ofType.msg.Locale(), ofType.title.Locale(), ofType.btn1);

        if (!msg.msg_text.IsNullOrEmpty())
            messageText = msg.msg_text.Locale();
        if (!msg.title.IsNullOrEmpty())
            messageTitle = msg.title.Locale();
        if (!msg.body.IsNullOrEmpty())
            body = msg.body.Locale();
    }

    void FillPlaceholders(ServerData.Message msg)
    {
        messageText = messageText.Replace("[sender_name]", sender_name);
        if (!msg.rank.IsNullOrEmpty())
            messageText = messageText.Replace("[rank]", msg.rank);
        if (!msg.day.IsNullOrEmpty())
            messageTitle = messageTitle?.Replace("[day]", msg.day);
    }
}
