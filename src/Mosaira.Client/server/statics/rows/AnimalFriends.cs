/*
 * Carries one row of the animal_friends table and tells whether the row applies to this client's
 * version.
 */
using Mosaira.Client.Networking;

namespace Mosaira.Client.ServerStatic;

/// <summary>An animal friend and what it makes; <c>make_cool_time</c> is in minutes.</summary>
public class AnimalFriends
{
    public int id, animal_friends_item_id, display_order, display_new, take_type, item_package_id;
    public string? item_ids;
    public int make_cool_time, destroy_time;
    public string? sound_prefix, reward_position_desc, reward_take_desc, info_detail_desc, info_detail_ability, info_detail_reward,
        google_c_ver;
    public int google_chk;
    public string? ios_c_ver;
    public int ios_chk;

    /// <summary>
    /// Passes only when the comparison with google_c_ver equals google_chk: with 1, only a client
    /// newer than that version fits.
    /// </summary>
    public bool CheckVersion() => RowGate.FitsClient(google_c_ver, google_chk);
}
