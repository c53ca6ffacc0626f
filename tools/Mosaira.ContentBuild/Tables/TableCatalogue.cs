/*
 * Names the tables that TableStep writes and tells which field identifies a row, which TableChecks
 * uses to find missing and duplicate keys.
 */
namespace Mosaira.ContentBuild.Tables;

/// <summary>The tables that exist, and the field that each is keyed by.</summary>
static class TableCatalogue
{
    /// <summary>
    /// TableStep writes an entry for each name even when no row was read for it, and keys a
    /// dictionary by them, so a name listed twice would throw.
    /// </summary>
    public static readonly string[] Published =
    [
        "systems", "notice", "game_event", "episode", "stage", "stage_data", "map_data", "stage_data_ex", "map_data_ex", "boss_data",
        "animal_friends", "attend_reward", "attend_reward_s2", "block_type_data", "dialog_text", "daily_stage_list", "daily_stage_event",
        "social_achievement", "error_msgs", "event_msg", "event_pae_collect_reward", "clover_collect_event_reward", "item_package",
        "invite_reward", "local_reward_data", "local_stage_clear_reward_data", "message", "pae_collection", "payment", "roulette_payment",
        "roulette_reward", "luckybox_reward", "special_block_info", "special_stage_list", "sound", "support_rate", "support_weight", "item",
        "treasure_reward", "treasure_list", "tutorial", "vip_coupon", "xpromo_banner", "age_gate",
    ];

    /// <summary>Tables that only the server reads; they are never packaged or sent.</summary>
    public static readonly string[] ServerOnly = ["calendar", "coupon", "rival"];

    /// <summary>
    /// A name in neither list also gets id, so TableChecks tests the name first.
    /// </summary>
    public static string KeyOf(string table) => table switch
    {
        "systems" or "age_gate" or "coupon" => "key",
        "error_msgs" => "code",
        "support_weight" => "episode_id",
        _ => "id",
    };

    /// <summary>
    /// The sound table is keyed by id, yet its ids may be text, so they are exempt from the
    /// whole-number check.
    /// </summary>
    public static bool HasTextKey(string table) => KeyOf(table) == "key" || table == "sound";
}
