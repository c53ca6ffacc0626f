/*
 * Issues the requests that read and change the player's items, attributes, flags and profile.
 * Control goes straight through: a method lists its entries, User first, and returns what Request
 * makes of them and the chosen EServerMethod value. Nothing is cached or checked on the way, so
 * ranges and null handling are up to the caller and Request. Related methods often carry identical
 * entries and differ only in the EServerMethod value, which makes that value the part to check
 * when one is copied.
 */
using static Mosaira.Client.Networking.EServerRequestParameter;
using Batch = Mosaira.Client.ServerData.Batch;
using Callback = Mosaira.Client.Networking.ServerRequestManager.Callback;

namespace Mosaira.Client.Networking;

// The player's counters, flags, profile and items.
public partial class QLMServer
{
    public virtual Batch? item(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.ITEM, isBatch, User);

    /// <summary>
    /// The item id is a string here, whereas luckybox and payment_item put an int under the same
    /// ITEM_ID key.
    /// </summary>
    public virtual Batch? item_add(Callback? inCallback, string? item_id, int count, bool isBatch = false) =>
        Request(inCallback, EServerMethod.ITEM_ADD, isBatch, User, (ITEM_ID, item_id), (COUNT, count));

    /// <summary>
    /// Several items fit in one request because the counts travel as one JSON object, turned into a
    /// single ITEMS_COUNT_SET entry by Text. The stage is a separate int entry.
    /// </summary>
    public virtual Batch? item_use(Callback? inCallback, int stage, JSONClass? items_count_set, bool isBatch = false) =>
        Request(inCallback, EServerMethod.ITEM_USE, isBatch, User, (STAGE, stage), (ITEMS_COUNT_SET, Text(items_count_set)));

    /// <summary>
    /// Inside the body item_attr means the JSON parameter, not this method. ITEM_ATTR also exists
    /// in both enums: qualified it names the request, bare it is the parameter key.
    /// </summary>
    public virtual Batch? item_attr(Callback? inCallback, string? item_id, JSONClass? item_attr, bool isBatch = false) =>
        Request(inCallback, EServerMethod.ITEM_ATTR, isBatch, User, (ITEM_ID, item_id), (ITEM_ATTR, Text(item_attr)));

    public virtual Batch? item_truncate(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.ITEM_TRUNCATE, isBatch, User);

    public virtual Batch? userAttr(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERATTR, isBatch, User);

    /// <summary>
    /// All three values are required, so a caller that wants to change only coin still has to
    /// supply heart and heart_tm. The time is a string and is forwarded without being parsed.
    /// </summary>
    public virtual Batch? userAttr_sync(Callback? inCallback, int coin, int heart, string? heart_tm, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERATTR_SYNC, isBatch, User, (COIN, coin), (HEART, heart), (HEART_TM, heart_tm));

    /// <summary>
    /// The bool before isBatch is change_heart_last, so a single trailing true sets that entry and
    /// leaves isBatch false.
    /// </summary>
    public virtual Batch? userAttr_heart_decr(Callback? inCallback, int count, bool change_heart_last, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERATTR_HEART_DECR, isBatch, User, (COUNT, count), (CHANGE_HEART_LAST, change_heart_last));

    public virtual Batch? userAttr_level_set(Callback? inCallback, int level, int exp, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERATTR_LEVEL_SET, isBatch, User, (LEVEL, level), (EXP, exp));

    /// <summary>
    /// Carries the same LEVEL and EXP entries as userAttr_level_set. For level 5 and exp 0 the two
    /// requests differ only in their EServerMethod value.
    /// </summary>
    public virtual Batch? userAttr_level_inc(Callback? inCallback, int level, int exp, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERATTR_LEVEL_INC, isBatch, User, (LEVEL, level), (EXP, exp));

    public virtual Batch? userAttr_record_set(Callback? inCallback, int win, int lose, int tie, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERATTR_RECORD_SET, isBatch, User, (WIN, win), (LOSE, lose), (TIE, tie));

    /// <summary>
    /// The ints go in the order win, lose, tie, as in userAttr_record_set; a swapped pair still
    /// compiles.
    /// </summary>
    public virtual Batch? userAttr_record_inc(Callback? inCallback, int win, int lose, int tie, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERATTR_RECORD_INC, isBatch, User, (WIN, win), (LOSE, lose), (TIE, tie));

    public virtual Batch? userData(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERDATA, isBatch, User);

    public virtual Batch? userData_set_invite_count(Callback? inCallback, int invite_count, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERDATA_SET_INVITE_COUNT, isBatch, User, (INVITE_COUNT, invite_count));

    public virtual Batch? userflag(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERFLAG, isBatch, User);

    public virtual Batch? userflag_get(Callback? inCallback, string? key, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERFLAG_GET, isBatch, User, (KEY, key));

    public virtual Batch? userflag_update(Callback? inCallback, string? key, string? value, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERFLAG_UPDATE, isBatch, User, (KEY, key), (VALUE, value));

    /// <summary>
    /// Takes several keys at once under KEY_LIST, while userflag_get and userflag_update send one
    /// string under KEY. A single key therefore still has to be wrapped in an array.
    /// </summary>
    public virtual Batch? userflag_del(Callback? inCallback, string[]? key_list, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERFLAG_DEL, isBatch, User, (KEY_LIST, Text(key_list)));

    public virtual Batch? userflag_truncate(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERFLAG_TRUNCATE, isBatch, User);

    public virtual Batch? userProfile(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERPROFILE, isBatch, User);

    /// <summary>
    /// There is no partial form: all seven fields are sent on each call, with null strings and
    /// zeros as ordinary entries. A caller that changes only the name must supply the current
    /// values of the rest.
    /// </summary>
    public virtual Batch? userProfile_update(Callback? inCallback, string? name, string? img_url, string? img_url_ex, int img_visible,
        int gender, string? etc, int flag, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERPROFILE_UPDATE, isBatch, User, (NAME, name), (IMG_URL, img_url), (IMG_URL_EX, img_url_ex),
            (IMG_VISIBLE, img_visible), (GENDER, gender), (ETC, etc), (FLAG, flag));

    public virtual Batch? userProfile_update_age(Callback? inCallback, int age, string? birthday, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERPROFILE_UPDATE_AGE, isBatch, User, (AGE, age), (BIRTHDAY, birthday));

    public virtual Batch? userProfile_delete(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERPROFILE_DELETE, isBatch, User);
}
