/*
 * Holds the static tables in memory, as public fields that the statics parser finds by reflection.
 * Refill looks up a field by the name of the document member, so a renamed field, or one turned
 * into a property, is silently left unfilled. It takes the row type from the second type argument,
 * then clears and refills the same dictionary, so a reference to a table stays good while its row
 * objects are replaced. Of two rows with one key, the later wins.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Shop;

namespace Mosaira.Client.Networking;

// The tables, each named like its member of a statics document. They enumerate in the order of the server's rows.
public abstract partial class QLMServerStatic
{
    /// <summary>
    /// Keyed by the row's key field, as KeyFields says; the dictionary's key type must match that
    /// field's type.
    /// </summary>
    public Dictionary<string, ServerStatic.Systems> systems = [];
    public Dictionary<int, ServerStatic.Notice> notice = [];
    public Dictionary<int, GameEvent> game_event = [];
    public Dictionary<int, ServerStatic.Episode> episode = [];
    /// <summary>
    /// The three mode fields of a row are ids in stage_data, and GetStageData indexes both tables
    /// directly, so a missing id throws.
    /// </summary>
    public Dictionary<int, ServerStatic.Stage> stage = [];
    /// <summary>
    /// Statics.Parse lays stage_data_ex over this: if both hold id 5, stage_data[5] becomes the
    /// override's row object, and an id found only there is added.
    /// </summary>
    public Dictionary<int, ServerStatic.StageData> stage_data = [];
    public Dictionary<int, ServerStatic.MapData> map_data = [];
    public Dictionary<int, ServerStatic.StageDataEx> stage_data_ex = [];
    public Dictionary<int, ServerStatic.MapDataEx> map_data_ex = [];
    public Dictionary<int, ServerStatic.BossData> boss_data = [];
    public Dictionary<int, ServerStatic.AnimalFriends> animal_friends = [];
    public Dictionary<int, ServerStatic.AttendReward> attend_reward = [];
    public Dictionary<int, ServerStatic.AttendRewardS2> attend_reward_s2 = [];
    public Dictionary<int, ServerStatic.BlockTypeData> block_type_data = [];
    public Dictionary<int, ServerStatic.DialogText> dialog_text = [];
    public Dictionary<int, ServerStatic.DailyStageList> daily_stage_list = [];
    public Dictionary<int, ServerStatic.DailyStageEvent> daily_stage_event = [];
    public Dictionary<int, ServerStatic.SocialAchievement> social_achievement = [];
    /// <summary>
    /// Stored under code, not id.
    /// </summary>
    public Dictionary<int, ServerStatic.ErrorMsgs> error_msgs = [];
    public Dictionary<int, ServerStatic.EventMsg> event_msg = [];
    public Dictionary<int, ServerStatic.EventPaeCollectReward> event_pae_collect_reward = [];
    public Dictionary<int, ServerStatic.CloverCollectEventReward> clover_collect_event_reward = [];
    public Dictionary<int, ItemPackage> item_package = [];
    public Dictionary<int, ServerStatic.InviteReward> invite_reward = [];
    public Dictionary<int, ServerStatic.LocalRewardData> local_reward_data = [];
    public Dictionary<int, ServerStatic.LocalStageClearRewardData> local_stage_clear_reward_data = [];
    public Dictionary<int, ServerStatic.Message> message = [];
    public Dictionary<int, ServerStatic.PaeCollection> pae_collection = [];
    public Dictionary<int, Payment> payment = [];
    public Dictionary<int, ServerStatic.RoulettePayment> roulette_payment = [];
    public Dictionary<int, ServerStatic.RouletteReward> roulette_reward = [];
    public Dictionary<int, ServerStatic.LuckyboxReward> luckybox_reward = [];
    public Dictionary<int, ServerStatic.SpecialBlockInfo> special_block_info = [];
    public Dictionary<int, ServerStatic.SpecialStageList> special_stage_list = [];
    /// <summary>
    /// String keys, because Sound.id is text.
    /// </summary>
    public Dictionary<string, ServerStatic.Sound> sound = [];
    public Dictionary<int, ServerStatic.SupportRate> support_rate = [];
    /// <summary>
    /// One row per episode, since episode_id is the key.
    /// </summary>
    public Dictionary<int, ServerStatic.SupportWeight> support_weight = [];
    /// <summary>
    /// Refilled rows start with condition 0, so Statics.Parse runs SetTreasureCondition afterwards
    /// to write the stage numbers again.
    /// </summary>
    public Dictionary<int, ServerStatic.Item> item = [];
    public Dictionary<int, ServerStatic.TreasureReward> treasure_reward = [];
    public Dictionary<int, ServerStatic.TreasureList> treasure_list = [];
    public Dictionary<int, ServerStatic.Tutorial> tutorial = [];
    public Dictionary<int, ServerStatic.VipCoupon> vip_coupon = [];
    public Dictionary<int, ServerStatic.XpromoBanner> xpromo_banner = [];
    public Dictionary<string, ServerStatic.AgeGate> age_gate = [];
}
