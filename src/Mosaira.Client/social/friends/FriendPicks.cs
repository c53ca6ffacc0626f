/*
 * Keeps the rows picked from a friend list under the key that keyOf gives each, so that reading
 * them back follows the order of picking.
 */
using Mosaira.Runtime;

namespace Mosaira.Client.Social;

/// <summary>The friends picked in a list, in the order in which they were picked.</summary>
sealed class FriendPicks(Func<PopupFriend.UserInfo, string> keyOf)
{
    readonly OrderedDictionary<string, PopupFriend.UserInfo> _rows = [];

    public int Count => _rows.Count;

    public bool Contains(string key) => _rows.ContainsKey(key);

    public PopupFriend.UserInfo[] ToArray() => [.. _rows.Values];

    public void Toggle(PopupFriend.UserInfo row)
    {
        // Remove answers false for a key not held, so one call both unpicks and tests.
        if (!_rows.Remove(keyOf(row)))
            _rows.Add(keyOf(row), row);
    }

    public void SetTo(IEnumerable<PopupFriend.UserInfo> rows)
    {
        _rows.Clear();
        foreach (var row in rows)
        {
            if (!_rows.TryAdd(keyOf(row), row))
                Log.Warning($"{row.name} is in the list twice.");
        }
    }
}
