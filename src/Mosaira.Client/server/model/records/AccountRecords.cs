namespace Mosaira.Client.ServerData;

/// <summary>The player's name and picture and the age gate's answers; <c>etc</c> is a JSON text of further values.</summary>
public class UserProfile
{
    public string? name, img_url, img_url_ex, img_visible, changed_cnt, gender, etc, flag, age, birthday, age_updated;
}

/// <summary>One value that the server keeps for the user under a key.</summary>
public class UserFlag
{
    public string? key, value, updated;
}

/// <summary>A platform account linked to the user.</summary>
public class UserPlatform
{
    public string? user_id, platform, platform_id;
}

/// <summary>The account that is already bound to the platform id being linked.</summary>
public class ExistUser
{
    public string? platform_id, id, device_id, status, created;
}

/// <summary>The currencies of that other account.</summary>
public class ExistAttr
{
    public string? coin, heart, heart_last_changed, level, exp, win, lose, tie, play_count, pay_total, last_paid, updated, cash;
}

/// <summary>The progress of that other account.</summary>
public class ExistStage
{
    public string? current_stage, current_episode;
}

/// <summary>An item of that other account.</summary>
public class ExistItem
{
    public string? count, item_id;
}

/// <summary>The code of a sign-in platform.</summary>
public class PlatformType
{
    public string? code;
}

/// <summary>The progress stored under a platform id.</summary>
public class PlatformStageInfo
{
    public string? id, current_stage, current_episode;
}

/// <summary>The outcome of removing a player from a platform.</summary>
public class PlayerRemoveResp
{
    public string? success, http_code;
}

/// <summary>Consent given on this device.</summary>
public class AgreePerDevice
{
    public string? device_id, access_right_tm, created;
}

/// <summary>Consent given by the user.</summary>
public class AgreePerUser
{
    public string? personal_info_tm, terms_of_use_tm, created;
}

/// <summary>The state of play recorded while offline.</summary>
public class OfflineHistory
{
    public string? timestamp, status;
}

/// <summary>Whether the service is up and playable.</summary>
public class GameStatus
{
    public string? ok, play;
}

/// <summary>Why the last request failed; <c>code</c> is a key of the static error table.</summary>
public class Error
{
    public string? code, msg, data, api;
}
