using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Shell;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Networking;

/// <summary>Fixed values of the game, and the few settings that many features read.</summary>
public static class GameConfig
{
    public const bool IS_GLOBAL = true;
    public const int MOSAIRA_XPROMO_APP_ID = 6;
    public const int WORLD_MAP_STAGE_PREPARE = 15;
    public const int SUPPORTER_POINT = 1;
    public const int SUPPORTER_POINT_DAY_AFTER = 50;
    public const string MARKETING_AGREEMENT_1 = "";
    public const string MARKETING_AGREEMENT_2 = "";
    public const int Hint_TIME = 2;
    public const int BOMB_REMOVE_CNT = 3;
    public const string SCENE_GAME = "Game";
    public const int FREE_ROYAL_CARD_CNT = 3;
    public const int Hint_UNLOCK_STAGE = 20;
    public const int ROYALCARD_UNLOCK_STAGE = 30;
    public const int SPEED_FORK_UNLOCK_STAGE = 40;
    public const int ADDTIME_UNLOCK_STAGE = 5;
    public const long Hint_COOL_TIME_MIN = 5;
    public const long ROYALCARD_COOL_TIME_MIN = 10;
    public const long SPEED_FORK_COOL_TIME_MIN = 10;
    public const long ADD_TIME_COOL_TIME_MIN = 15;
    public const int ITEM_BUY_UNIT = 5;
    public const int INIT_Hint = 10;
    public const int INIT_ROYALCARD = 10;
    public const int INIT_SPEED_FORK = 10;
    public const int INIT_ADD_TIME = 10;
    public const int BLOCK_TYPE_MAX = 58;
    public const int ADD_TIME_ITEM_VALUE_SEC = 10;
    public const int PLAY_REMAIND_TIME_WARNING_SEC = 10;
    public const int PLAY_REMAIND_TIME_WARNING_SEC_TIME_ATTACK = 3;
    public const int REBASE_CONDITION_BLOCK_CNT = 6;
    public const bool AUTO_MODE = false;

    /// <summary>The preference that holds the chosen language.</summary>
    public const string LanguagePref = "GetUserLanguage";

    const string ComboHammerPref = "IsComboHammerEnable";

    public static readonly Vector3 HIDE_POS = new(10000, 0, 0);
    public static readonly Vector3 Z_ANGLE_90 = new(0, 0, 90);

    public static bool LOW_DEVICE { get; set; }

    /// <summary>The scale of the tile that was made last.</summary>
    public static float BOARD_SCALE_FACTOR { get; set; } = 0.68f;

    /// <summary>Absent until the device has answered at boot.</summary>
    public static CoreInfo? coreInfo { get; set; }

    public static bool IsComboHammerEnable
    {
        get => Prefs.GetInt(ComboHammerPref, 1) == 1;
        set => Prefs.SetInt(ComboHammerPref, value ? 1 : 0);
    }

    /// <summary>Idle seconds before the free hint.</summary>
    public static float FREE_HINT_INTERVAL => Statics.SystemFloat(CSystemID.FREE_HINT_INTERVAL);

    public static int EPISODE_CNT => Statics.Instance.episode.Count;

    /// <summary>The languages that a player can choose, in the order of their buttons.</summary>
    public static readonly IReadOnlyList<string> Languages = ["zh_simp", "zh_trad", "en", "ja", "ko"];

    /// <summary>One of <see cref="Languages"/>: the player's choice, else the account's language, else the device's.</summary>
    public static string GetUserLanguage()
    {
        var chosen = Prefs.GetString(LanguagePref);
        if (!chosen.IsNullOrEmpty())
            return chosen;
        var ofAccount = Model.Instance.user_info?.lang;
        if (!ofAccount.IsNullOrEmpty())
            return ofAccount;

        // Desktops name the two scripts of Chinese apart, so both must lead to their own table, not to English.
        var ofDevice = App.SystemLanguage switch
        {
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => "zh_simp",
            SystemLanguage.ChineseTraditional => "zh_trad",
            SystemLanguage.Japanese => "ja",
            SystemLanguage.Korean => "ko",
            _ => "en",
        };
        Prefs.SetString(LanguagePref, ofDevice);
        return ofDevice;
    }

    /// <summary>The player's language as the web names it, for a page to be served in.</summary>
    public static string GetUserLanguageTag() => GetUserLanguage() switch
    {
        "zh_simp" => "zh-Hans",
        "zh_trad" => "zh-Hant",
        var language => language,
    };
}
