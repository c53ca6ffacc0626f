/*
 * Holds what the profile popup shows of a friend and narrows the list status of
 * PopupFriend.UserInfo to the five states known here. The constructor and RefreshStatus both end
 * in SetStatus, which also takes over the stamp of the last heart; IsAvailableSendHeart then
 * narrows the status further. The popup fills in score and clearTime when it opens.
 */
using Mosaira.Client.Networking;

namespace Mosaira.Client.Social;

public sealed partial class PopupFriendProfileWorld
{
    public enum STATUS { wakeup, send, request, deny, wait }

    /// <summary>The friend whom the profile shows.</summary>
    public sealed class UserInfo
    {
        /// <summary>Where the profile was opened.</summary>
        public enum Path { WorldMap, Ranking, Episode }

        const int StarsOnNormal = 3;

        public Path path;
        public string platformId, userId, name;
        public int stage, score;

        /// <summary>In seconds.</summary>
        public int clearTime;

        public STATUS status;
        public bool installed;
        public string url;
        public int inviteCnt;
        public string? heart_snd_tm;

        /// <summary>In minutes.</summary>
        public double heart_snd_interval = Statics.SystemDouble(CSystemID.HEART_SEND_INTERVAL);

        /// <summary>
        /// Normal stages count up to three stars and the two harder levels one each: 100 stages
        /// give 300, 100 and 100. The figures are read once, as the object is built.
        /// </summary>
        public int starCnt_Normal_Max = StarsOnNormal * ServerStatic.Episode.GetStageMax();
        public int starCnt_Hard_Max = ServerStatic.Episode.GetStageMax();
        public int starCnt_VeryHard_Max = ServerStatic.Episode.GetStageMax();

        public UserInfo(ServerData.Friend friend, SnsFriend? snsFriend, int inStage, int inScore)
        {
            (platformId, userId, name) = (snsFriend?.userid ?? friend.platform_id ?? "", friend.user_id ?? "", friend.GetUserName());
            (stage, score, installed) = (inStage, inScore, friend.isInstalled());
            (url, inviteCnt) = (friend.GetUserProfile(), friend.InvitationCount());
            SetStatus(friend, snsFriend);
        }

        public void RefreshStatus(ServerData.Friend friend) => SetStatus(friend, Sns.FindAppFriend(friend.platform_id));

        /// <summary>Narrows the status to what the profile offers: a plain heart, or the wait for one.</summary>
        public void IsAvailableSendHeart(ServerData.Friend friend)
        {
            // Must come first: it renews the stamp for the count-down and finds a refusal, which
            // the next test keeps. A friend at request whose send cool-down still runs becomes
            // wait.
            RefreshStatus(friend);
            if (status != STATUS.deny)
                status = friend.IsAvailableSendHeart() ? STATUS.send : STATUS.wait;
        }

        void SetStatus(ServerData.Friend friend, SnsFriend? snsFriend)
        {
            heart_snd_tm = friend.heart_snd_tm;
            // Here send also stands in for invite, inviteSended and off, which have no counterpart
            // in this enum.
            status = PopupFriend.UserInfo.StatusOf(friend, snsFriend) switch
            {
                PopupFriend.STATUS.wakeup => STATUS.wakeup,
                PopupFriend.STATUS.request => STATUS.request,
                PopupFriend.STATUS.deny => STATUS.deny,
                PopupFriend.STATUS.wait => STATUS.wait,
                _ => STATUS.send,
            };
        }
    }
}
