using Mosaira.Client.Foundation;

namespace Mosaira.Client.Networking;

/// <summary>Marks a log record. Its public fields are the members that the server receives, under the same names.</summary>
public interface ILogData;

static class LogStamp
{
    /// <summary>The game clock in whole milliseconds since 1970.</summary>
    public static string Now => ((long)TimeManager.GetUnixTimeStampNow()).ToString();
}

/// <summary>A diagnostic record; it travels as a notice.</summary>
public class DebugLogData : ILogData
{
    public int APIMETHOD = (int)EServerMethod.LOGS_NOTICE;
    public string LOGTYPE = "DEBUG";
    public string? L_TAG;
}

/// <summary>How far the start-up has come.</summary>
public class InitProgressLogData : DebugLogData
{
    public int L_PROGRESS;

    public InitProgressLogData(int progress)
    {
        L_PROGRESS = progress;
        L_TAG = "init_progress";
    }
}

/// <summary>A call that got no usable answer.</summary>
public class RequestTimeoutLogData : DebugLogData
{
    public int L_TMO_APIMETHOD;
    public float L_TMO_SECONDS;
    public int L_WWWDATA_LENGTH;

    public RequestTimeoutLogData(EServerMethod timeoutApiMethod, float timeoutSeconds, int wwwDataLength)
    {
        L_TMO_APIMETHOD = (int)timeoutApiMethod;
        L_TMO_SECONDS = timeoutSeconds;
        L_WWWDATA_LENGTH = wwwDataLength;
        L_TAG = "request_timeout";
    }
}

/// <summary>A failure that the client survived.</summary>
public class ErrorLogData(string? tag, string? msg) : ILogData
{
    public string? L_MSG = msg;
    public string? L_TAG = tag;
    public string LOGTYPE = "ERROR";
}

/// <summary>Something sent to a friend, and from which screen.</summary>
public class SocialLogData(SocialLogData.TAG tag, SocialLogData.CATEGORY category, SocialLogData.PATH path) : ILogData
{
    public enum TAG { None, Invite, SendHeart, RequestHeart, SendKey, RequestKey, WakeUp, SendSnsMsg }

    public enum CATEGORY { GAME_MSG, SNS_MSG }

    public enum PATH
    {
        none, friends_popup, friends_popup_force, episode_unlock, world_map_friend_profile, stage_ready_friend_profile, heart_shop,
        inbox, inbox_reply, invite, comp_score, comp_stage, gift_cash, send_heart, request_heart, request_unlock, send_unlock,
        wakeup, heart_lack,
    }

    public string LOGTYPE = "SOCIAL";
    public string L_CATEGORY = category.ToString();
    public string L_TAG = tag.ToString();
    public string L_PATH = path.ToString();
    public string L_CDT = LogStamp.Now;
}

/// <summary>An arrival through a link in a message.</summary>
public class ConnectLogData(int type) : ILogData
{
    public string LOGTYPE = "CONNECT";
    public string L_TAG = "YELVO_MSG";
    public string L_INPATH = type.ToString();
    public string L_CDT = LogStamp.Now;
}

/// <summary>An account that moved to another platform id.</summary>
public class PlatformUpdateLogData(string? from, string? to) : ILogData
{
    public string LOGTYPE = "ACCOUNT";
    public string L_TAG = "UPDATE_ID";
    public string? L_FROM = from;
    public string? L_TO = to;
    public string L_CDT = LogStamp.Now;
}

/// <summary>A treasure reward that was taken.</summary>
public class RewardLogData(int rewardID) : ILogData
{
    public string L_LOGTYPE = "REWARD";
    public string? L_CATEGORY;
    public string L_TAG = "TREASURE";
    public int L_RWD_ID = rewardID;
    public string L_CDT = LogStamp.Now;
}

/// <summary>A step in an animal friend's work.</summary>
public class AnimalFriendLogData(AnimalFriendLogData.TAG tag, int itemId) : ILogData
{
    public enum TAG { unlock, make_start, item_accept, make_fail }

    public string L_LOGTYPE = "ANIMAL_F";
    public string L_TAG = tag.ToString();
    public string L_ID = itemId.ToString();
    public string L_CDT = LogStamp.Now;
}

/// <summary>An item that was gained or spent.</summary>
public struct ItemLogData : ILogData
{
    public string? L_LOGTYPE;
    public string? L_TAG;
    public string? L_MID;
    public string? L_ULV;
    public string? L_ITEM;
    public string? L_ILV;
    public float L_ITEM_C;
    public string? L_EVT;
    public string? L_CDT;
}
