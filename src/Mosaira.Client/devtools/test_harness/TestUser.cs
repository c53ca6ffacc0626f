/*
 * Loads a made-up user from a packaged settings file and answers two queries in the shape of a
 * social platform's replies. GetLocalUser and GetFriendsList each fill a result object, and Reply
 * wraps it together with the name of the action. ListOf turns either of the two friend arrays into
 * JSON.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.DevTools;

/// <summary>A packaged fake user with friends, and the social platform's replies for them. Every value of a reply is a text.</summary>
public sealed class TestUser
{
    public class FreindsInfo
    {
        public string user_id = "", profile_image_url = "", nickname = "";
        public bool message_blocked;
    }

    /// <summary>
    /// While this is false, both queries return null instead of a reply, so callers must check for
    /// that.
    /// </summary>
    public bool enabled;
    public string nickname = "", country_iso = "", profile_image_url = "", user_id = "", device_id = "";
    public bool message_blocked;
    public FreindsInfo[] app_friends_info = [], friends_info = [];

    /// <summary>
    /// Loaded at the first use and then shared, so a change to its fields is seen by all later
    /// readers until the program ends.
    /// </summary>
    public static TestUser Instance => field ??= SettingsAsset.Load<TestUser>("TestData/TestUser");

    /// <summary>
    /// Interpolating a bool gives "True" or "False" with a capital, unlike the fixed "true" of
    /// verified.
    /// </summary>
    public JSONClass? GetLocalUser() => Reply("LocalUser", new()
    {
        ["nickname"] = nickname,
        ["message_blocked"] = $"{message_blocked}",
        ["country_iso"] = country_iso,
        ["user_id"] = user_id,
        ["device_id"] = device_id,
        ["profile_image_url"] = profile_image_url,
        ["hashed_talk_user_id"] = "",
        ["status"] = "0",
        ["verified"] = "true",
    });

    /// <summary>
    /// The count is the sum of both arrays: 2 app friends and 3 others give "5".
    /// </summary>
    public JSONClass? GetFriendsList() => Reply("Friends", new()
    {
        ["friends_count"] = $"{app_friends_info.Length + friends_info.Length}",
        ["status"] = "0",
        ["friends_info"] = ListOf(friends_info),
        ["app_friends_info"] = ListOf(app_friends_info),
    });

    /// <summary>Does nothing: the packaged file is never written at run time.</summary>
    public static void Save() { }

    /// <summary>
    /// An empty array gives an empty list, not null.
    /// </summary>
    static JSONArray ListOf(FreindsInfo[] friends)
    {
        var list = new JSONArray();
        foreach (var friend in friends)
        {
            list.Add(new JSONClass
            {
                ["user_id"] = friend.user_id,
                ["nickname"] = friend.nickname,
                ["message_blocked"] = $"{friend.message_blocked}",
                ["profile_image_url"] = friend.profile_image_url,
                ["supported_device"] = "true",
                ["hashed_talk_user_id"] = "",
            });
        }
        return list;
    }

    JSONClass? Reply(string action, JSONClass result) => enabled ? new() { ["action"] = action, ["result"] = result } : null;
}
