using Mosaira.Client.Networking;

namespace Mosaira.Client.Social;

// The friends who play.
public partial class SnsDataFacebook
{
    /// <summary>Replaces the lists only when every page has arrived: a partial list would read as friends lost.</summary>
    public override void GetFriends(Sns.Callback? callback) =>
        FacebookClient.Get("/me/friends?fields=name", result => ReadFriendPage(result.HasError ? "" : result.raw, [], callback));

    /// <param name="friendList">The ids that the server knows. Those that are still friends are taken out of it.</param>
    public override bool GetFriendState(List<string>? friendList, out string[]? added, out string[]? removed)
    {
        (added, removed) = (friendList == null ? allFriendsIds : null, null);
        if (friendList == null || allFriendsIds == null)
            return friendList == null;
        added = [.. allFriendsIds.Where(id => !friendList.Remove(id))];
        removed = [.. friendList];
        return added.Length > 0 || removed.Length > 0;
    }

    void ReadFriendPage(string text, Dictionary<string, SnsFriend> gathered, Sns.Callback? callback)
    {
        if (!JSONNode.TryParse(text, out var parsed) || parsed is not JSONClass page || page.ContainsKey("error"))
        {
            callback?.Invoke(false);
            return;
        }
        foreach (var entry in page["data"].Childs.Where(entry => entry.ContainsKey("id") && entry.ContainsKey("name")))
        {
            var id = entry["id"].Value;
            var nameKey = entry.ContainsKey("name_key") ? entry["name_key"].Value : null;
            gathered.TryAdd(id, new() { userid = id, nickname = entry["name"], nameKey = nameKey, profileImageUrl = PictureAddress(id) });
        }
        if (page.ContainsKey("data") && (string?)page["paging"]["next"] is { Length: > 0 } next)
        {
            QLMWWW.GetData(next, (_, nextPage) => ReadFriendPage(nextPage, gathered, callback));
            return;
        }
        appFriends = gathered;
        allFriendsIds = [.. gathered.Keys];
        callback?.Invoke(true);
    }
}
