/*
 * Combines a stage score with the identity of a friend or of the player into one ranking row. Both
 * public constructors first run the private one, which parses the score and stars.
 */
using Mosaira.Client.Foundation;

namespace Mosaira.Client.Social;

/// <summary>One row of a stage's ranking among friends.</summary>
public class FriendsInfo
{
    public string? user_id, platform_id, url, name;
    public int score, starCnt;
    public double last_played_time;
    public bool isMe;

    /// <summary>A friend's row.</summary>
    public FriendsInfo(ServerData.FriendScore scoreData, ServerData.Friend? fData) : this(scoreData)
    {
        // A known friend's user_id is taken even when null; the score's own id serves only when
        // there is no friend record.
        user_id = fData == null ? scoreData.user_id : fData.user_id;
        platform_id = fData?.platform_id;
        url = fData?.GetUserProfile();
        name = fData?.GetUserName() ?? ServerData.Friend.UnknownName;
        last_played_time = scoreData.last_played_time.DoubleValue();
    }

    /// <summary>The player's own row.</summary>
    public FriendsInfo(string? id, string? inUrl, string? inName, ServerData.FriendScore stageData) : this(stageData) =>
        (user_id, url, name, isMe) = (id, inUrl, inName, true);

    FriendsInfo(ServerData.FriendScore result) => (score, starCnt) = (result.score.IntValue(), result.star_cnt.IntValue());
}
