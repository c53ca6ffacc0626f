/*
 * Gives names to the keys under which settings are looked up in the systems table. The constants
 * hold key text, not values: a caller passes one to Statics.SystemInt or Statics.SystemText and
 * works with the number or text that comes back. Episode, VipCoupon and UserInfo do this for the
 * waiting times, the coupon's lifetime and the sampling group, and the caller decides the unit and
 * the comparison. MarketVersion is the one member that performs a lookup itself. The quoted text
 * ties a constant to its setting, so changing a string points the code at a different entry, while
 * renaming an identifier does not.
 */
namespace Mosaira.Client.Networking;

/// <summary>The keys of the systems table: the settings and switches that the server can tune.</summary>
public static class CSystemID
{
    // Store and versions
    public const string IOS_REVIEW_VERSION = "ios_review_version";
    public const string IOS_MARKET_VERSION = "ios_market_version";
    /// <summary>
    /// MarketVersion at the end of the class reads this entry, so another key here changes what
    /// that property returns.
    /// </summary>
    public const string AOS_MARKET_VERSION = "aos_market_version";
    public const string IOS_NEW_MAP_VERSION = "ios_new_map_version";
    public const string AOS_NEW_MAP_VERSION = "aos_new_map_version";
    public const string MARKET_URL_IOS = "market_url_ios";
    public const string MARKET_URL_AOS = "market_url_aos";
    public const string COUPON_VERSION_APPLE = "coupon_version_apple";
    /// <summary>
    /// The text starts with the whole of the key above but names an entry of its own, so the two
    /// settings are tuned separately.
    /// </summary>
    public const string COUPON_VERSION_APPLE_NEW_PAYMENT = "coupon_version_apple_new_payment";
    public const string INVITE_GOOGLE_C_VER = "invite_google_c_ver";
    public const string INVITE_IOS_C_VER = "invite_ios_c_ver";
    /// <summary>
    /// Identifier and key differ here: the code says XPROMP and ENABLE_VERSION, the table says
    /// xpromo_version_apple. Search for the quoted text when tracing the setting from the table.
    /// </summary>
    public const string IOS_XPROMP_ENABLE_VERSION = "xpromo_version_apple";
    /// <summary>
    /// The key ends in google where the identifier starts with AOS, so it cannot be derived from
    /// the name of the constant.
    /// </summary>
    public const string AOS_XPROMP_ENABLE_VERSION = "xpromo_version_google";

    // Hearts and friends
    public const string HEART_TIME = "heart_time";
    public const string HEART_TIME_EVENT = "heart_time_event";
    public const string HEART_MAX = "heart_max";
    public const string SLEEP_USER_INTERVAL = "sleep_user_interval";
    public const string REQUEST_INVITE_FRIEND_INTERVAL = "request_invite_friend_interval";
    public const string HEART_REQUEST_INTERVAL = "heart_request_interval";
    public const string HEART_SEND_INTERVAL = "heart_send_interval";
    public const string HEART_SEND_MAX = "heart_send_max";
    public const string HEART_REQUEST_MAX = "heart_request_max";
    public const string SOCIAL_KEY_REQUEST_INTERVAL = "social_key_request_interval";
    public const string SOCIAL_KEY_REQUEST_MAX = "social_key_request_max";
    public const string HELPER_SEND_INTERVAL = "helper_send_interval";
    /// <summary>
    /// The table calls this a limit time, not a keep time; the quoted text is what the lookup uses.
    /// </summary>
    public const string MSG_KEEP_TIME = "msg_limit_time";
    /// <summary>
    /// The word order differs from the identifier: the entry is found under heart_message_max_cnt.
    /// </summary>
    public const string MSG_HEART_KEEP_COUNT = "heart_message_max_cnt";
    public const string INVITE_REQUEST_MAX = "invite_request_max";
    public const string INVITE_CAMPAIGN_VERSION = "invite_campaign_version";
    public const string FACEBOOK_INVITE_MAX_CNT = "facebook_invite_max_cnt";
    public const string FACEBOOK_CLOSE_POPUP_NOW = "facebook_close_popup_now";
    public const string FACEBOOK_LOGIN_REWARD_CRYSTAL_CNT = "facebook_login_reward_crystal_cnt";
    public const string FACEBOOK_THUMB = "facebook_thumb";
    public const string FACEBOOK_APP_LINK = "facebook_app_link";
    public const string GLOBAL_GIFT_MODE = "global_gift_mode";
    public const string HELPER_REWARDS = "helper_rewards";
    public const string OTP_LIMIT_TIME = "otp_limit_time";

    // Stage play
    public const string BOSS_ATTACK_DAMAGE_NORMAL = "boss_attack_damage_normal";
    /// <summary>
    /// The key ends in attack_block where the identifier says FLAME, so a search of the table for
    /// flame does not lead here.
    /// </summary>
    public const string BOSS_ATTACK_DAMAGE_FLAME = "boss_attack_damage_attack_block";
    public const string MISTAKE_START_COMBO = "mistake_start_combo";
    public const string MISTAKE_DECREASE_TIME_MAX = "mistake_decrease_time_max";
    public const string COMBO_LIMIT_TIME = "combo_limit_time";
    public const string COMBO_LIMIT_TIME_MIN = "combo_limit_time_min";
    public const string COMBO_LIMIT_TIME_GAP = "combo_limit_time_gap";
    public const string COMBO_BONUS_TIME_BASIC = "combo_bonus_time_basic";
    public const string COMBO_BONUS_TIME_ADD = "combo_bonus_time_add";
    public const string COMBO_BONUS_TIME_LIMIT = "combo_bonus_time_limit";
    public const string COMBO_DIVIDE_FACTOR = "combo_divide_factor";
    public const string BLOCK_TOUCH_OFFSET = "block_touch_offset";
    public const string ITEM_ADDITIONAL_TIME_WAIT_TIME = "item_additional_time_wait_time";
    public const string ADD_TIME_AFTER_ITEM_BUY = "add_time_after_item_buy";
    public const string FREE_HINT_INTERVAL = "free_hint_interval";
    public const string REPLACE_LIMIT_CNT = "replace_limit_cnt";
    public const string FIVE_COMBO_HAMMER_MODE = "five_combo_hammer_mode";
    public const string STAGE_CLEAR_REWARD_NORMAL = "stage_clear_reward_normal";
    public const string STAGE_CLEAR_REWARD_HARD = "stage_clear_reward_hard";
    public const string STAGE_CLEAR_REWARD_VERY_HARD = "stage_clear_reward_very_hard";
    public const string STAGE_FAIL_BONUS_FAIL_COUNT_MAX = "stage_fail_bonus_fail_count_max";
    public const string STAGE_FAIL_BONUS_REWARD_ROULETTE_ID = "stage_fail_bonus_reward_roulette_id";
    public const string REVIEW_POPUP_STAGE_NUM = "review_popup_stage_num";
    public const string NEW_STAGE_READY_POPUP = "new_stage_ready_popup";

    // Lobby and world map
    public const string ANIMAL_FRIENDS_SLOT_2 = "animal_friends_slot_2";
    public const string ANIMAL_FRIENDS_SLOT_CNT = "animal_friends_slot_cnt";
    /// <summary>
    /// Episode.KeysFromWaiting reads this as minutes, multiplies it by 60 and compares it with the
    /// whole seconds since unlock_start_tm. The comparison is strict: with a value of 60, the first
    /// key is there at 3601 seconds, not at 3600.
    /// </summary>
    public const string EPISODE_AUTO_KEY_1_TIME = "episode_auto_key_1_time";
    /// <summary>
    /// Counted from the same unlock_start_tm as the first key, not from the moment that key
    /// arrived. With 60, 120 and 180 in the three entries, a wait of 7260 seconds exceeds 3600 and
    /// 7200 but not 10800, which gives two keys.
    /// </summary>
    public const string EPISODE_AUTO_KEY_2_TIME = "episode_auto_key_2_time";
    /// <summary>
    /// The last threshold that has passed decides the count, so the three values should rise from
    /// entry to entry. If this one were the smallest, passing it would give three keys at once.
    /// Keys from friends are added to those from waiting, and the sum is capped at three.
    /// </summary>
    public const string EPISODE_AUTO_KEY_3_TIME = "episode_auto_key_3_time";
    public const string EPISODE_INVITE_REQUIRE_COUNT = "episode_invite_require_count";
    public const string COLLECTION_ENABLE = "collection_enable";
    public const string TITLE_TYPE = "title_type";
    public const string WORLDMAP_BANNER_ORDER_CLOVER_COLLECT = "worldmap_banner_order_clover_collect";
    public const string WORLDMAP_BANNER_ORDER_FIRST_CASH = "worldmap_banner_order_first_cash";
    public const string WORLDMAP_BANNER_ORDER_COLLECT_PAE = "worldmap_banner_order_collect_pae";
    public const string WORLDMAP_BANNER_ORDER_STAGE_CLEAR = "worldmap_banner_order_stage_clear";
    public const string WORLDMAP_BANNER_ORDER_HEART_FEVER = "worldmap_banner_order_heart_fever";
    public const string WORLDMAP_BANNER_ORDER_DAILY_STAGE = "worldmap_banner_order_daily_stage";
    public const string WORLDMAP_BANNER_ORDER_INVITE = "worldmap_banner_order_invite";

    // Shop and payment
    public const string GIFT_BOGO_CAMPAIGN_VERSION = "payment_gift_1st_sent_reward_campaign_version";
    public const string PAYMENT_BOGO_CAMPAIGN_VERSION = "payment_bogo_campaign_version";
    /// <summary>
    /// The spelling CODITION is in the key text as well as in the identifier, here and in the next
    /// two entries. The string has to agree with the table letter for letter, so a change of
    /// spelling must be made in both places.
    /// </summary>
    public const string PAYMENT_STARTER_CODITION_STAGE_NUM = "payment_starter_codition_stage_num";
    public const string PAYMENT_STARTER_CODITION_STAGE_FAIL_COUNT = "payment_starter_codition_stage_fail_count";
    public const string PAYMENT_STARTER_CODITION_LOGIN_DURATION = "payment_starter_codition_login_duration";
    public const string PAYMENT_STARTER_OPEN_DURATION = "payment_starter_open_duration";
    public const string PAYMENT_STARTER_REOPEN_INTERVAL = "payment_starter_reopen_interval";
    public const string PAYMENT_STARTER_REOPEN_FLAG = "payment_starter_reopen_flag";
    public const string PAYMENT_STARTER_POPUP_FORCE_OPEN = "payment_starter_popup_force_open";
    public const string PAYMENT_LIMITEDONE_REOPEN_INTERVAL = "payment_limitedone_reopen_interval";
    public const string PAYMENT_LIMITEDONE_POPUP_FORCE_OPEN = "payment_limitedone_popup_force_open";
    public const string PAYMENT_LIMITEDONE_SHOP_LIST_BEFORE_COUNT_MAX = "payment_limitedone_shop_list_before_count_max";
    public const string PAYMENT_LIMITEDONE_SHOP_LIST_AFTER_COUNT_MAX = "payment_limitedone_shop_list_after_count_max";
    /// <summary>
    /// VipCoupon.IsExist takes this as minutes since the coupon's tm. The limit is inclusive: with
    /// 1440, an unspent coupon still counts at exactly 24 hours and no longer after that. A coupon
    /// whose use is "1" does not count, whatever its age.
    /// </summary>
    public const string VIP_COUPON_LIMIT_TIME = "vip_coupon_limit_time";

    // Events and automatic popups
    public const string ENABLE_FORCE_MSG_OPEN = "enable_force_msg_open";
    public const string ENABLE_FORCE_REGULAR_EVENT_OPEN = "enable_force_regular_event_open";
    public const string ENABLE_FORCE_POPUP_MIN_EPISODE = "enable_force_popup_min_episode";
    public const string ENABLE_FORCE_HEART_GIFT_OPEN = "enable_force_heart_gift_open";
    public const string ENABLE_FORCE_INVITE_OPEN = "enable_force_invite_open";
    public const string ENABLE_FORCE_CLOVER_COLLECT_OPEN = "enable_force_clover_collect_open";
    public const string ENABLE_FORCE_FACEBOOK_LOGIN_OPEN = "enable_force_facebook_login_open";
    public const string ENABLE_FORCE_GUEST_LOGIN_OPEN_EPISODE = "enable_force_guest_login_open_episode";
    public const string GUEST_LOGIN_EPISODE_MIN = "guest_login_episode_min";
    /// <summary>
    /// The identifier says CAMPAIN and the key says campaign; code has to use the first spelling
    /// and the table the second.
    /// </summary>
    public const string SPECIAL_STAGE_CAMPAIN_VERSION = "special_stage_campaign_version";
    /// <summary>
    /// Differs from its key in the same way as SPECIAL_STAGE_CAMPAIN_VERSION.
    /// </summary>
    public const string EVENT_PAE_COLLECTING_CAMPAIN_VERSION = "event_pae_collecting_campaign_version";
    public const string EVENT_PAE_COLLECTING_REPLAY_REDUCE_RATE = "event_pae_collecting_replay_reduce_rate";
    public const string EVENT_PAE_COLLECTING_MIN_EPISODE = "event_pae_collecting_min_episode";
    public const string EVENT_STAGE_CLEAR_DAILY_REWARD_COUNT = "event_stage_clear_daily_reward_count";
    public const string EVENT_STAGE_CLEAR_MIN_EPISODE = "event_stage_clear_min_episode";
    public const string STAGE_CLEAR_ALL_EVENT_REWARD = "stage_clear_all_event_reward";
    public const string CLOVER_COLLECT_GROUP_SIZE = "clover_collect_group_size";
    public const string CLOVER_COLLECT_VALIDITY_TIME = "clover_collect_validity_time";
    public const string CLOVER_RANDOM_MAX = "clover_random_max";
    public const string CLOVER_RATIO_MAX = "clover_ratio_max";
    public const string CLOVER_RANDOM_MIN = "clover_random_min";
    public const string CLOVER_RATIO_MIN = "clover_ratio_min";
    public const string CLOVER_MIN = "clover_min";
    public const string DAILY_STAGE_PUSH_INTERVAL = "daily_stage_push_interval";
    public const string DAILY_STAGE_PUSH_TIME = "daily_stage_push_time";
    public const string DAILY_STAGE_START_TIME = "daily_stage_start_time";

    // Local notifications
    public const string COMEBACK_PUSH_INTERVAL_MIN = "comeback_push_interval_min";
    public const string COMEBACK_PUSH_START_TIME_MIN = "comeback_push_start_time_min";
    public const string NRU_PUSH_INTERVAL_MIN = "nru_push_interval_min";
    public const string NRU_PUSH_START_TIME_MIN = "nru_push_start_time_min";
    public const string STARTER_PACKAGE_PUSH_REMAIN_TIMES = "starter_package_push_remain_times";

    // Web pages
    public const string BLOG_URL = "blog_url";
    public const string BLOG_RSS_URL = "blog_rss_url";
    public const string POLICIES_AGREEMENT_URL = "policies_agreement_url";
    public const string PRIVACY_AGREEMENT_URL = "privacy_agreement_url";
    public const string SUPPORT_URL = "support_url";
    public const string WITHDRAWAL_URL = "withdrawal_url";

    // Cross-promotion
    public const string XPROMO_TANSY_RALLY_ENABLE = "xpromo_tansy_rally_enable";
    /// <summary>
    /// A separate entry beside the key without a suffix; setting one of them does not set the
    /// other.
    /// </summary>
    public const string XPROMO_TANSY_RALLY_ENABLE_IOS = "xpromo_tansy_rally_enable_ios";
    public const string XPROMO_TANSY_RALLY_GOOGLE_URL = "xpromo_tansy_rally_google_url";
    public const string XPROMO_TANSY_RALLY_APPLE_URL = "xpromo_tansy_rally_apple_url";
    public const string XPROMO_TANSY_RALLY_EXEC_URL = "xpromo_tansy_rally_exec_url";
    /// <summary>
    /// The lower-case install belongs to the identifier, and C# names are case-sensitive, so
    /// callers must write it exactly like this. The key is lower case throughout, like its
    /// neighbours.
    /// </summary>
    public const string XPROMO_TANSY_RALLY_install_URL = "xpromo_tansy_rally_install_url";
    public const string XPROMO_TANSY_RALLY_PACKAGE_ID = "xpromo_tansy_rally_package_id";

    // Advertising, sampling, downloads, age gate
    public const string ADX_MEDIATION_MODE_KEY = "adx_mediation_mode_key";
    /// <summary>
    /// Three entries with similar names sit together here. The one above ends in _key as part of
    /// its own text, so that ending must stay in the string.
    /// </summary>
    public const string ADX_DEFAULT_MEDIATION_MODE = "adx_default_mediation_mode";
    public const string ADX_MEDIATION_MODE_FORCE = "adx_mediation_mode_force";
    /// <summary>
    /// UserInfo.IsSamplingUser compares this with the user id modulo 10, and only while sampling is
    /// enabled. With a value of 7, user 1237 is in the sample and user 1238 is not. A value above 9
    /// matches nobody, because the remainder cannot reach it.
    /// </summary>
    public const string USER_ID_SAMPLING_FACTOR = "user_id_sampling_factor";
    public const string TEST_USER_ID = "test_user_id";
    public const string KOCHAVA_STAGE_TRACKING_MAX = "kochava_stage_tracking_max";
    public const string CDN_ASSET_BUNDLE_SIZE_AOS = "cdn_asset_bundle_size_aos";
    public const string CDN_ASSET_BUNDLE_SIZE_IOS = "cdn_asset_bundle_size_ios";
    public const string ASSET_BUNDLE_CONFIRM_ENABLE_AOS = "asset_bundle_confirm_enable_aos";
    public const string ASSET_BUNDLE_CONFIRM_ENABLE_IOS = "asset_bundle_confirm_enable_ios";
    public const string ENABLE_AGE_GATE = "enable_age_gate";

    /// <summary>
    /// A property, not a constant, because the value comes from the table at run time. The lookup
    /// runs on each access and nothing is kept here, so the result follows what Statics.SystemText
    /// returns at that moment.
    /// </summary>
    public static string MarketVersion => Statics.SystemText(AOS_MARKET_VERSION);
}
