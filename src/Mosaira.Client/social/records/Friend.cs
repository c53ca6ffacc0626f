/*
 * Tracks what the player did for one friend and decides which actions are open again. Each Set
 * method adds closeness points and stamps the current time, and the matching IsAvailable method
 * compares that stamp with an interval from the system settings. Adding points also marks the
 * record as changed. Name and picture are not kept here but looked up on the social platform
 * through player_id.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Closeness = Mosaira.Client.ServerStatic.LocalRewardData.ClosenessID;

namespace Mosaira.Client.ServerData;

/// <summary>
/// A friend as the game server knows them: when the player last did what for them (Unix milliseconds), and how close they are.
/// </summary>
public class Friend
{
    public enum HeartStatus
    {
        Send, Request, Waiting,
    }

    public const string TutorialFriendId = "TUTO_TOBBLE";
    public const string UnknownName = "...";

    const int MAX_CLOSENESS = 9999999;

    /// <summary>
    /// Numbers and times are held as text, as exchanged with the server; a null or empty stamp
    /// means that the action never took place.
    /// </summary>
    public string? user_id, player_id, platform_id;
    public UserData? user_data;
    public string? heart_snd_tm, heart_rqt_tm, social_key_rqt_tm, helper_snd_tm, invite_snd_tm, episode_invite_tm;
    public string? invite_cnt, inv_cv, closeness_pt;

    bool changed;

    /// <summary>
    /// The cast drops fractions of a millisecond, so the stamp is written as a whole number.
    /// </summary>
    static string Now => ((long)TimeManager.GetUnixTimeStampNow()).ToString();

    public bool isInstalled() => user_id != null;

    public bool IsAvailableSendHeart() => HasCooledDown(heart_snd_tm, CSystemID.HEART_SEND_INTERVAL);

    public bool IsAvailableRequestHeart() => HasCooledDown(heart_rqt_tm, CSystemID.HEART_REQUEST_INTERVAL);

    public bool IsAvailableRequestKey() => HasCooledDown(social_key_rqt_tm, CSystemID.SOCIAL_KEY_REQUEST_INTERVAL);

    public bool IsAvailableUseHelper() => HasCooledDown(helper_snd_tm, CSystemID.HELPER_SEND_INTERVAL);

    /// <summary>
    /// Normally only friends without a user_id can be invited; skipCheckUserID lifts that condition
    /// but not the waiting time.
    /// </summary>
    public bool IsAvailableInvite(bool skipCheckUserID) =>
        (skipCheckUserID || !isInstalled()) && HasCooledDown(invite_snd_tm, CSystemID.REQUEST_INVITE_FRIEND_INTERVAL);

    /// <summary>
    /// A friend whose session time is unknown does not count as asleep.
    /// </summary>
    public bool IsSleepUser() =>
        user_data?.sess_tm != null && IsOlderThan(user_data.GetLastLoginTimeStamp(), CSystemID.SLEEP_USER_INTERVAL);

    /// <summary>
    /// Sending goes before requesting: the request is offered only while sending is still cooling
    /// down, and Waiting means that both are.
    /// </summary>
    public HeartStatus GetHeartStatus() =>
        IsAvailableSendHeart() ? HeartStatus.Send : IsAvailableRequestHeart() ? HeartStatus.Request : HeartStatus.Waiting;

    /// <param name="isAwake">The heart wakes a sleeping friend.</param>
    public void SetSendHeartTime(bool isAwake)
    {
        AddCloseness(isAwake ? Closeness.SendAwake : Closeness.SendHeart);
        heart_snd_tm = Now;
        // The cap is applied after the points were added, and only here. With 9999997 points and a
        // deed worth 5, the sum 10000002 is cut to 9999999.
        closeness_pt = Math.Min(closeness_pt.IntValue(), MAX_CLOSENESS).ToString();
    }

    public void SetHeartRequestTime()
    {
        // Asking for a heart earns the same points as sending one.
        AddCloseness(Closeness.SendHeart);
        heart_rqt_tm = Now;
    }

    public void SetRequestKeyTime()
    {
        AddCloseness(Closeness.SendKey);
        social_key_rqt_tm = Now;
    }

    public void SetUseHelperTime()
    {
        AddCloseness(Closeness.UseHelper);
        helper_snd_tm = Now;
    }

    public void SetInviteTime(bool isEpisode)
    {
        AddCloseness(Closeness.SendInvite);
        invite_snd_tm = Now;
        // An episode invitation sets both stamps to the same moment, so it also starts the
        // ordinary invitation's waiting time.
        if (isEpisode)
            episode_invite_tm = invite_snd_tm;
        inv_cv = Statics.SystemText(CSystemID.INVITE_CAMPAIGN_VERSION);
        invite_cnt = (invite_cnt.IntValue() + 1).ToString();
    }

    public void IncreaseClosenessPt_Brag() => AddCloseness(Closeness.SendBrag);

    public void IncreaseClosenessPt_Gift() => AddCloseness(Closeness.SendGift);

    /// <summary>A stamp without a count stands for one invitation.</summary>
    public int InvitationCount() => Math.Max(invite_cnt.IntValue(), invite_snd_tm.IsNullOrEmpty() ? 0 : 1);

    public bool IsValueChanged() => changed;

    public string GetUserName() => Sns.FindFriend(player_id)?.ShownName ?? UnknownName;

    /// <summary>An address or a sprite name; empty for a friend whom the platform does not know.</summary>
    public string GetUserProfile()
    {
        // The tutorial friend is tested first, since the platform lookup below would not have to
        // know them.
        if (platform_id == TutorialFriendId)
            return TutorialFriendId;
        if (platform_id.IsNullOrEmpty() || Sns.FindFriend(player_id) is not { } friend)
            return "";
        // Without a picture address, the player id serves as the sprite name.
        return friend.profileImageUrl.IsNullOrEmpty() ? player_id! : friend.profileImageUrl;
    }

    /// <summary>The record as the server takes it back: one member, named by the platform id.</summary>
    public JSONClass PublishToJsonClass() => new() { { platform_id, this.EncodeToJsonClass() } };

    static bool HasCooledDown(string? stamp, string minutesSetting) =>
        stamp.IsNullOrEmpty() || IsOlderThan(stamp.DoubleValue(), minutesSetting);

    /// <summary>
    /// Stamps are in milliseconds and settings in minutes. The comparison is strict: with a setting
    /// of 60, a stamp 60 minutes old is still too young, and one slightly older passes.
    /// </summary>
    static bool IsOlderThan(double stamp, string minutesSetting) =>
        (TimeManager.GetUnixTimeStampNow() - stamp) / TimeSpan.MillisecondsPerMinute > Statics.SystemInt(minutesSetting);

    void AddCloseness(Closeness deed)
    {
        // Set before the points are looked up, and not cleared again in this class.
        changed = true;
        closeness_pt = (closeness_pt.IntValue() + Statics.Instance.local_reward_data[(int)deed].points).ToString();
    }
}
