/*
 * Chooses which timed offer to show and remembers its progress in Prefs, under keys that carry the
 * user's id. Limited packages are picked at random from the rows not yet bought, and at login only
 * for a player who has paid. Starter packages take turns: a login, a cleared stage, failures or
 * the heart trigger lead to OpenOrNextStarter, which keeps the open offer or starts the next. The
 * stored open id, last id and opening time together describe the rotation, so change them through
 * StartExposureStarterPackage and ResetExposureStarterPackage.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Shop;

// The two timed offers: limited packages for players who have paid, and the rotation of starter packages for those who have not.
public partial class Payment
{
    /// <summary>The moments at which a starter offer may open.</summary>
    public enum StarterPackageExposureType
    {
        login, stage_success, stage_fail, heart,
    }

    /// <summary>
    /// Times are stored as the text of a binary date, ids and counts as integers; StoreNow and
    /// StoreInt write them, so read each key with its matching reader.
    /// </summary>
    public const string PREFSKEY_LAST_LOGIN_TIME = "Payment_Event_Package_Last_Login_Time";
    public const string PREFSKEY_STARTER_PACKAGE_EXPOSURE_ID = "Payment_Event_Package_Starter_Exposure_ID";
    public const string PREFSKEY_STARTER_PACKAGE_EXPOSURE_TIME = "Payment_Event_Package_Starter_Exposure_Time";
    /// <summary>
    /// The place in the rotation: NextInRotation continues after this row.
    /// </summary>
    public const string PREFSKEY_STARTER_PACKAGE_LAST_EXPOSURE_ID = "Payment_Event_Package_Starter_Last_Exposure_ID";
    public const string PREFSKEY_STARTER_PACKAGE_STAGE_FAIL_COUNT = "Payment_Event_Package_Starter_Stage_Fail_Count";
    public const string PREFSKEY_LIMITEDONE_PACKAGE_EXPOSURE_TIME = "Payment_Event_Package_Limitedone_Exposure_Time";

    /// <summary>
    /// User 42 gets "key_42". Without a user id the plain key is used, and what is stored there is
    /// not seen once an id exists.
    /// </summary>
    public static string GetLocalCachingKey(string key) =>
        Model.Instance.user_info.id is var id && id.IsNullOrEmpty() ? key : $"{key}_{id}";

    /// <summary>The rows not yet bought and then, unless <paramref name="onlyBefore"/>, some that were.</summary>
    public static List<Payment> GetAvailablePaymentLimitedPackageList(bool onlyBefore)
    {
        // A lookup gives an empty sequence for a missing group, so either side may have no rows.
        var byBought = GetAvailablePayment(Category.limited, false).ToLookup(row => GetPaymentCount(row.id) > 0);
        var rows = byBought[false].Take(Statics.SystemInt(CSystemID.PAYMENT_LIMITEDONE_SHOP_LIST_BEFORE_COUNT_MAX)).ToList();
        if (!onlyBefore)
            rows.AddRange(byBought[true].Take(Statics.SystemInt(CSystemID.PAYMENT_LIMITEDONE_SHOP_LIST_AFTER_COUNT_MAX)));
        return rows;
    }

    /// <summary>
    /// The setting caps this count: with five unbought rows and a maximum of 3 it is 3.
    /// </summary>
    public static int GetAvailablePaymentLimitedPackageCount() => GetAvailablePaymentLimitedPackageList(onlyBefore: true).Count;

    public static bool GetAvailablePaymentLimitedPackageStatusForBanner() =>
        GetAvailablePaymentLimitedPackageCount() > 0 && !Config.IsAppleCouponVersion();

    /// <summary>One of the rows not yet bought, at random.</summary>
    public static Payment? GetAvailablePaymentLimitedPackage(bool isLoginPopup)
    {
        var rows = GetAvailablePaymentLimitedPackageList(onlyBefore: true);
        if (rows.Count == 0)
            return null;
        var picked = rows[Rng.Range(0, rows.Count)];
        // Away from login neither the interval nor past payments matter, and the stored time is
        // left alone.
        if (!isLoginPopup)
            return picked;

        // A check at the very moment of the previous one, like a first check, is not held back by the interval.
        var sinceLastCheck = TimeSince(PREFSKEY_LIMITEDONE_PACKAGE_EXPOSURE_TIME) ?? TimeSpan.Zero;
        // Stored after the old time is read, and also when the offer is then held back. With an
        // interval of 60 minutes, checks at minutes 0, 40 and 80 hold back both later ones, since
        // each comes 40 minutes after the one before.
        StoreNow(PREFSKEY_LIMITEDONE_PACKAGE_EXPOSURE_TIME);
        var heldBack = sinceLastCheck != TimeSpan.Zero && sinceLastCheck < Minutes(CSystemID.PAYMENT_LIMITEDONE_REOPEN_INTERVAL);
        // A player without any payment gets no limited offer at login.
        return GetTotalPaymentCount() < 1 || heldBack ? null : picked;
    }

    /// <summary>The open starter offer, or the next one when this moment calls for it.</summary>
    public static Payment? GetAvailablePaymentStarterPackage(StarterPackageExposureType exposureType, int currStageNum) =>
        exposureType switch
        {
            StarterPackageExposureType.login => StarterAtLogin(),
            StarterPackageExposureType.stage_success => StarterAfterClear(currStageNum),
            StarterPackageExposureType.stage_fail => StarterAfterFailure(),
            StarterPackageExposureType.heart => OpenOrNextStarter(),
            _ => null,
        };

    /// <summary>Also closes an offer whose time has run out.</summary>
    public static Payment? GetCurrExposureStarterPackage()
    {
        if (GetAvailablePayment(Category.starter, false).Count > 0)
        {
            var openId = StoredId(PREFSKEY_STARTER_PACKAGE_EXPOSURE_ID);
            // Leaves before the reset, which would otherwise overwrite the last shown id with
            // PAYMENT_ID_NONE and lose the place in the rotation.
            if (openId == PAYMENT_ID_NONE)
                return null;
            // An open id whose row has left the payment table is closed just like one that ran
            // out.
            if (Statics.Instance.payment.TryGetValue(openId, out var open) && GetCurrExposureStarterPackageRemainTime() > TimeSpan.Zero)
                return open;
        }
        ResetExposureStarterPackage();
        return null;
    }

    /// <summary>An offer opened at this very moment has its whole time left, not none: read as run out, the check
    /// that follows in the same frame would close it as it opens.</summary>
    public static TimeSpan GetCurrExposureStarterPackageRemainTime()
    {
        // With a duration of 60 minutes and an opening 20 minutes ago, 40 are left. Without a
        // stored opening the difference is null, the comparison below is false, and the answer is
        // GameEvent.Over.
        var left = Minutes(CSystemID.PAYMENT_STARTER_OPEN_DURATION) - TimeSince(PREFSKEY_STARTER_PACKAGE_EXPOSURE_TIME);
        return left > TimeSpan.Zero ? left.Value : GameEvent.Over;
    }

    public static string GetCurrExposureStarterPackageRemainTimeString() =>
        GameEvent.CommonEventRemainTimeString(GetCurrExposureStarterPackageRemainTime());

    /// <summary>
    /// Does not look for an offer that is still open; OpenOrNextStarter does that first.
    /// </summary>
    public static Payment? StartExposureStarterPackage()
    {
        // Has to run before StoreNow, because the pause in NextInRotation is measured from the
        // previous opening.
        var offer = NextInRotation(GetAvailablePayment(Category.starter, false));
        if (offer == null)
            return null;
        StoreInt(PREFSKEY_STARTER_PACKAGE_EXPOSURE_ID, offer.id);
        StoreNow(PREFSKEY_STARTER_PACKAGE_EXPOSURE_TIME);
        return offer;
    }

    public static void ResetExposureStarterPackage()
    {
        // The open id is copied before it is cleared. The opening time stays, since the pause
        // before a new round counts from it.
        StoreInt(PREFSKEY_STARTER_PACKAGE_LAST_EXPOSURE_ID, StoredId(PREFSKEY_STARTER_PACKAGE_EXPOSURE_ID));
        StoreInt(PREFSKEY_STARTER_PACKAGE_EXPOSURE_ID, PAYMENT_ID_NONE);
    }

    static Payment? NextInRotation(List<Payment> rows)
    {
        if (rows.Count == 0)
            return null;
        // The last row is looked up in the whole payment table, as it may no longer be among the
        // available ones. Without such a row the rotation begins at the first.
        if (!Statics.Instance.payment.TryGetValue(StoredId(PREFSKEY_STARTER_PACKAGE_LAST_EXPOSURE_ID), out var last))
            return rows[0];
        // Takes the first row in list order with a higher order value: after order 2, rows of
        // order 1, 2 and 3 give 3.
        if (rows.Find(row => row.order > last.order) is { } next)
            return next;

        // Reached when no later row is left. Both spans count from the last opening: 60 minutes
        // open plus an interval of 1440 means 1500 minutes after it opened.
        var pause = Minutes(CSystemID.PAYMENT_STARTER_OPEN_DURATION) + Minutes(CSystemID.PAYMENT_STARTER_REOPEN_INTERVAL);
        if ((TimeSince(PREFSKEY_STARTER_PACKAGE_EXPOSURE_TIME) ?? TimeSpan.Zero) < pause)
            return null;
        // A flag of 1 starts the round again at the first row; any other value repeats the last
        // row.
        return Statics.SystemInt(CSystemID.PAYMENT_STARTER_REOPEN_FLAG) == 1 ? rows[0] : rows[^1];
    }

    /// <summary>
    /// The first call also closes an expired offer and records its id, so the second one continues
    /// from the right place.
    /// </summary>
    static Payment? OpenOrNextStarter() => GetCurrExposureStarterPackage() ?? StartExposureStarterPackage();

    static Payment? StarterAtLogin()
    {
        // Read before the new login time replaces it. A first login counts as no absence, so with
        // a positive duration it opens nothing new.
        var absence = TimeSince(PREFSKEY_LAST_LOGIN_TIME) ?? TimeSpan.Zero;
        StoreNow(PREFSKEY_LAST_LOGIN_TIME);
        return absence >= Minutes(CSystemID.PAYMENT_STARTER_CODITION_LOGIN_DURATION)
            ? OpenOrNextStarter()
            : GetCurrExposureStarterPackage();
    }

    static Payment? StarterAfterClear(int clearedStage)
    {
        // A clear ends the run of failures, whether or not an offer follows.
        StoreInt(PREFSKEY_STARTER_PACKAGE_STAGE_FAIL_COUNT, 0);
        // Clearing stage 10 counts when the player's stage is now 11; replaying it at stage 25
        // does not.
        var openedNewStage = Model.Instance.stage_info.GetStage() == clearedStage + 1;
        // Entries are compared as numbers, so "10,20" does not match stage 1, and entries that are
        // not numbers are skipped.
        var isTrigger = Statics.SystemText(CSystemID.PAYMENT_STARTER_CODITION_STAGE_NUM)
            .Split(',')
            .Any(entry => int.TryParse(entry, out var stage) && stage == clearedStage);
        // Unlike a login, a clear that is no trigger returns null even while an offer is open.
        return openedNewStage && isTrigger ? OpenOrNextStarter() : null;
    }

    static Payment? StarterAfterFailure()
    {
        var failures = Prefs.GetInt(GetLocalCachingKey(PREFSKEY_STARTER_PACKAGE_STAGE_FAIL_COUNT)) + 1;
        var enough = failures >= Statics.SystemInt(CSystemID.PAYMENT_STARTER_CODITION_STAGE_FAIL_COUNT);
        // With a setting of 3, the first two failures store 1 and 2, and the third stores 0 and
        // brings the offer, so counting starts afresh.
        StoreInt(PREFSKEY_STARTER_PACKAGE_STAGE_FAIL_COUNT, enough ? 0 : failures);
        return enough ? OpenOrNextStarter() : null;
    }

    static TimeSpan Minutes(string setting) => TimeSpan.FromMinutes(Statics.SystemInt(setting));

    /// <summary>
    /// PAYMENT_ID_NONE also stands for a key that was not stored yet.
    /// </summary>
    static int StoredId(string key) => Prefs.GetInt(GetLocalCachingKey(key), PAYMENT_ID_NONE);

    static void StoreInt(string key, int value) => Prefs.SetInt(GetLocalCachingKey(key), value);

    static void StoreNow(string key) => Prefs.SetString(GetLocalCachingKey(key), TimeManager.GetUtcNow().ToBinary().ToString());

    /// <summary>Null when no moment is stored.</summary>
    static TimeSpan? TimeSince(string key)
    {
        // The top two bits of a binary date tell its kind.
        const long TicksMask = long.MaxValue >> 1;
        // The mask keeps the low 62 bits, the ticks; ToBinary sets bit 62 for a UTC date, which
        // would otherwise swamp the difference. The span is negative if the clock has gone back
        // since.
        return long.TryParse(Prefs.GetString(GetLocalCachingKey(key)), out var binary)
            ? TimeSpan.FromTicks(TimeManager.GetUtcNow().Ticks - (binary & TicksMask))
            : null;
    }
}
