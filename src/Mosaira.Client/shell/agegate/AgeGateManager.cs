/*
 * Holds what is known of the player's age and answers questions about the rules of one regulation.
 * SetRegulation picks the regulation, which turns IsInited on and opens the rule rows; Init stores
 * the screen style and derives the player's state from the server profile. UpdateAgeFromServer
 * hands the profile to ResetInfo, which sets BirthDay, UpdatedAt and UserState together. Rule
 * numbers come from the age_gate table, with fixed fallbacks where no regulation is set or no row
 * is found.
 */
using System.Globalization;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using AgeGateRow = Mosaira.Client.ServerStatic.AgeGate;

namespace QlmAgeGate.Core;

/// <summary>
/// Rule appends these names to its key prefixes, so renaming one changes which table rows are read.
/// </summary>
public enum ERegulation { None, KR, GDPR, COPPA, ETC }

public enum EAgeInputStyle { None, Age, BirthDay }

public enum EUserState { Unasked, Passed, Unsuccessful }

public enum EScreenStyle { Portrait, Landscape }

/// <summary>The age rules of one regulation, and what the server's profile says about the player's age.</summary>
public sealed partial class AgeGateManager
{
    public const string SKEY_INPUT_STYLE = "INPUT_STYLE";
    public const string BirthDayFormat = "yyyyMMdd";

    const string GuardianPage = "../pages/guardian";
    const int DefaultMaxAge = 99;

    /// <summary>An update time before this year is the server's way to say "never".</summary>
    const int FirstRealYear = 2000;

    static AgeGateManager? _instance;

    EScreenStyle _screenStyle;

    public static AgeGateManager Instance => _instance ??= new();

    public string Version => "1.0.0";
    public ERegulation Regulation { get; private set; }
    public EUserState UserState { get; private set; }
    public DateTime? BirthDay { get; private set; }
    public DateTime? UpdatedAt { get; private set; }

    public bool IsEnable => Statics.Instance.systems.Get(CSystemID.ENABLE_AGE_GATE, "") == "1";
    public bool IsInited => Regulation != ERegulation.None;
    public bool IsUnaskedUser => UserState == EUserState.Unasked;
    public bool IsPassed => UserState == EUserState.Passed;
    public DateTime Now => TimeManager.GetUtcNow();

    /// <summary>-1 until the player was asked, and 0 for one who gave no birth date.</summary>
    public int Age => IsUnaskedUser ? -1 : CalcAge(BirthDay ?? Now);

    /// <summary>
    /// The row holds the number of the enum value, so "2" gives BirthDay; a missing row or
    /// unreadable text gives None.
    /// </summary>
    public EAgeInputStyle AgeInputStyle => (EAgeInputStyle)(_GetStaticData(SKEY_INPUT_STYLE)?.ToInt() ?? 0);
    /// <summary>
    /// TryConvert is used in place of ToInt so that an unreadable row gives 99; a 0 would make the
    /// input view refuse any age.
    /// </summary>
    public int MaxAge => AgeGateExtention.TryConvert(_GetStaticData("MAX_AGE")?.value, DefaultMaxAge, int.TryParse);

    /// <summary>Under the Korean rules, younger players need a guardian.</summary>
    public int BasisAge => Rule("BASIS_AGE_", "LimitAge", withoutRow: 15, withoutRegulation: 15);

    /// <summary>The least number of years by which the guardian is older than the player.</summary>
    public int NokAgeDiff => Rule("NOK_AGE_DIFF_", "NokAgeMinDiff", withoutRow: 15, withoutRegulation: 18);

    public int AdultAge => Rule("ADULT_AGE_", nameof(AdultAge), withoutRow: 19, withoutRegulation: 18);

    public string ConfirmUrl { get => string.IsNullOrEmpty(field) ? Config.Resolve(GuardianPage) : field; set; } = "";

    public void SetRegulation(ERegulation regulation) => Regulation = regulation;

    public bool Init(EScreenStyle screenStyle)
    {
        _screenStyle = screenStyle;
        return UpdateAgeFromServer();
    }

    public void Release() => (Regulation, BirthDay, UpdatedAt) = (ERegulation.None, null, null);

    /// <summary>
    /// Returns false while there is no profile, and then leaves the state as it was.
    /// </summary>
    public bool UpdateAgeFromServer()
    {
        if (Model.Instance.user_profile is not { } profile)
            return false;
        // A time that does not parse goes on as null, which ResetInfo treats like "never".
        var known = DateTime.TryParse(profile.age_updated, CultureInfo.InvariantCulture, out var updatedAt);
        ResetInfo(profile.age.ToInt(), profile.birthday, known ? updatedAt : null);
        return true;
    }

    public void ResetInfo(int age, string? birthDay, DateTime? updatedAt)
    {
        // The pattern fails on null too. A player without a real update time counts as unasked,
        // whatever age and birthDay hold.
        if (updatedAt is not { Year: >= FirstRealYear })
        {
            (BirthDay, UpdatedAt, UserState) = (null, null, EUserState.Unasked);
            return;
        }
        (BirthDay, UpdatedAt) = (TryParseBirthDay(birthDay), updatedAt);
        // Either a positive age or a readable birth date is enough: age 12 with an empty date is
        // Passed, age 0 with an empty date is Unsuccessful.
        UserState = age > 0 || BirthDay is not null ? EUserState.Passed : EUserState.Unsuccessful;
    }

    /// <summary>
    /// Only a real date in exactly eight digits passes, so "20100230" gives null.
    /// </summary>
    public DateTime? TryParseBirthDay(string? birthDayStr) =>
        DateTime.TryParseExact(birthDayStr, BirthDayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;

    public int CalcAge(DateTime birthDay)
    {
        var now = Now;
        // Tuples compare by month, then by day. For a birth on 2010-06-15, (6, 15) is still to
        // come on 2024-06-14, which gives 14 - 1 = 13; on the 15th it gives 14.
        var birthdayToCome = (birthDay.Month, birthDay.Day).CompareTo((now.Month, now.Day)) > 0;
        return now.Year - birthDay.Year - (birthdayToCome ? 1 : 0);
    }

    /// <summary>
    /// Without a row the key itself is returned, so a text field still gets something to show.
    /// </summary>
    public string GetLocale(string key, params object?[] args) => _GetStaticData(key)?.value.Locale(args) ?? key;

    public AgeGateRow? _GetStaticData(string key)
    {
        var row = IsInited ? Statics.Instance.age_gate.GetValueOrDefault(key) : null;
        if (row is null)
            Warn("GetStaticData", IsInited ? $"Do not found StaticData. key: {key}" : "Not yet initialized.");
        return row;
    }

    static void Warn(string member, string message) => QlmDebug.LogWarning($"<color=#ffff00>[AgeGateManager.{member}]</color> {message}");

    /// <summary>
    /// The key ends in the regulation's name, as in "ADULT_AGE_KR". withoutRow applies only when
    /// that row is missing; a row with unreadable text gives 0.
    /// </summary>
    int Rule(string keyPrefix, string logName, int withoutRow, int withoutRegulation)
    {
        if (IsInited)
            return _GetStaticData(keyPrefix + Regulation)?.ToInt() ?? withoutRow;
        Warn(logName, "Not yet initialized.");
        return withoutRegulation;
    }
}
