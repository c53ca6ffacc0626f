/*
 * Turns a friend's record, and the matching social account if there is one, into a row that a list
 * can draw. The constructor copies the record's fields and asks StatusOf which action the row
 * offers; refreshHeartStatus later renews the heart part from the model. The cool-down properties
 * read their stamps again from friendData and work out the time left, while the availability
 * properties look the friend up in friend_set by uniqFriendPlatformId.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Social;

public sealed partial class PopupFriend
{
    public enum STATUS { wakeup, send, request, deny, wait, ing, invite, inviteSended, off }

    /// <summary>One row of any friend list. Rows are built anew whenever a list opens.</summary>
    public sealed class UserInfo
    {
        /// <summary>A blank record on the player's own row.</summary>
        public ServerData.Friend friendData = new();

        /// <summary>The record's key in the model; only the lists that ask for cool-downs fill it.</summary>
        public string uniqFriendPlatformId = "";

        public string platformId = "";

        /// <summary>Where link messages go.</summary>
        public string playerId = "";

        /// <summary>Where server messages go; empty for a friend who does not play.</summary>
        public string userId = "";

        public string name;
        public int stage, score;
        public STATUS status;
        public bool installed;
        public string? url;
        public bool isMy;
        public int inviteCnt;
        /// <summary>
        /// The constructor leaves heart_rqt_tm null; reading the request cool-down fills it, and
        /// each cool-down property writes its stamp back here.
        /// </summary>
        public string? heart_snd_tm, heart_rqt_tm, invite_snd_tm;
        public int friendCloseness;

        /// <summary>
        /// Throws ArgumentNullException when friend is null, unless isMe is true: the player's own
        /// row takes stage and name from the local state, ignores the other arguments and leaves
        /// the ids empty and the score 0.
        /// </summary>
        public UserInfo(ServerData.Friend? friend, SnsFriend? snsFriend, int inStage, int inScore, bool isMe)
        {
            isMy = isMe;
            if (isMe)
            {
                status = Sns.User?.messageBlocked == true || Model.Instance.user_data.RefusesMessages ? STATUS.deny : STATUS.send;
                (stage, name) = (Model.Instance.stage_info.GetStage(), Sns.ShownUserName ?? "");
                return;
            }

            friendData = friend ?? throw new ArgumentNullException(nameof(friend));
            (playerId, platformId, userId) = (friend.player_id ?? "", snsFriend?.userid ?? friend.platform_id ?? "", friend.user_id ?? "");
            (stage, score, installed, url) = (inStage, inScore, friend.isInstalled(), friend.GetUserProfile());
            (heart_snd_tm, invite_snd_tm, friendCloseness) = (friend.heart_snd_tm, friend.invite_snd_tm, friend.closeness_pt.IntValue());
            name = friend.GetUserName().IsNullOrEmpty() ? ServerData.Friend.UnknownName : friend.GetUserName();
            inviteCnt = friend.InvitationCount();
            status = StatusOf(friend, snsFriend);
        }

        public bool IsAvailableHeartSend_SNS => Record?.IsAvailableSendHeart() == true;
        public bool IsAvailableHeartRequest_SNS => Record?.IsAvailableRequestHeart() == true;

        /// <summary>Negative once the cool-down is over, and the whole of it when none ever began: ask for availability first.</summary>
        public TimeSpan GetTimeSpan_AvailableHeartSend_SNS =>
            CoolDownLeft(heart_snd_tm = friendData.heart_snd_tm, CSystemID.HEART_SEND_INTERVAL);

        /// <inheritdoc cref="GetTimeSpan_AvailableHeartSend_SNS"/>
        public TimeSpan GetTimeSpan_AvailableHeartRequest_SNS =>
            CoolDownLeft(heart_rqt_tm = friendData.heart_rqt_tm, CSystemID.HEART_REQUEST_INTERVAL);

        /// <summary>
        /// Zero without an invitation stamp, unlike the heart cool-downs, which then give the whole
        /// interval; it can still go negative once the interval has passed.
        /// </summary>
        public TimeSpan invite_remain_tm => SecondsSince(invite_snd_tm = friendData.invite_snd_tm) > 0
            ? CoolDownLeft(invite_snd_tm, CSystemID.REQUEST_INVITE_FRIEND_INTERVAL)
            : TimeSpan.Zero;

        ServerData.Friend? Record => Model.Instance.friend_set.GetValueOrDefault(uniqFriendPlatformId);

        /// <summary>
        /// Looks up by platformId and sets only send, request or wait; a friend absent from
        /// friend_set keeps the status the row had.
        /// </summary>
        public void refreshHeartStatus()
        {
            if (Model.Instance.friend_set.TryGetValue(platformId, out var friend))
                status = HeartStatusOf(friend);
        }

        internal static STATUS StatusOf(ServerData.Friend friend, SnsFriend? snsFriend)
        {
            // A refusal, in the game or in the social network, is tested first because it
            // overrides whatever else the friend could be offered.
            if (friend.user_data?.RefusesMessages == true || snsFriend?.messageBlocked == true)
                return STATUS.deny;
            if (friend.isInstalled())
                return friend.IsAvailableSendHeart() && friend.IsSleepUser() ? STATUS.wakeup : HeartStatusOf(friend);
            if (snsFriend is null)
                return STATUS.off;
            return friend.IsAvailableInvite(false) ? STATUS.invite : STATUS.inviteSended;
        }

        static STATUS HeartStatusOf(ServerData.Friend friend) => friend.GetHeartStatus() switch
        {
            ServerData.Friend.HeartStatus.Send => STATUS.send,
            ServerData.Friend.HeartStatus.Request => STATUS.request,
            _ => STATUS.wait,
        };

        /// <summary>
        /// Stamps are Unix milliseconds held as text; 1,999 ms become 1 second, as the cast drops
        /// the fraction.
        /// </summary>
        static long SecondsSince(string? stamp) =>
            stamp.IsNullOrEmpty() ? 0 : (long)((TimeManager.GetUnixTimeStampNow() - stamp.DoubleValue()) / TimeSpan.MillisecondsPerSecond);

        /// <summary>
        /// With a setting of 30, a stamp 10 minutes old leaves 20 minutes and one 40 minutes old
        /// leaves -10. Math.Max makes a stamp ahead of the clock count as just set, so the wait
        /// never exceeds the setting.
        /// </summary>
        static TimeSpan CoolDownLeft(string? stamp, string minutesSetting) =>
            TimeSpan.FromMinutes(Statics.SystemInt(minutesSetting)) - TimeSpan.FromSeconds(Math.Max(0, SecondsSince(stamp)));
    }
}
