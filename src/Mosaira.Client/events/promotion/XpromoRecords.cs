/*
 * Holds the rows that describe cross-promotion: apps, campaign steps, badges and banner
 * frequencies. Most of it is plain data, but steps and badges also judge from their own columns
 * whether they may be shown at a given time.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;

namespace Mosaira.Client.ServerStatic;

/// <summary>An app that promotes or is promoted.</summary>
public class XpromoApp
{
    public int id;
    public string? name, default_msg, req_url, google_url, onestore_url, apple_url, exec_url, packageId;
    public int enabled, special_offer_enabled, dup_install_enabled;
}

/// <summary>One step of a cross-promotion campaign, with its requirement and its reward.</summary>
public class XpromoData
{
    public int id;
    public string? name, desc;
    public int src_app_id, dest_app_id;
    public string? src_description, dest_description;
    public int expire_time, expire_day;
    public string? reward_key;
    public int reward_value;
    public string? rqre_key;
    public int rqre_value, enabled;
    public string? started, ended, created;

    public bool IsAvailable(DateTime now) => enabled != 0 && RowGate.IsWithin(now, started, ended);
}

/// <summary>A badge or speech bubble that advertises another app.</summary>
public class XpromoBadge
{
    /// <summary>
    /// The version check column is cast to this enum, so the order of the names is part of the data
    /// format.
    /// </summary>
    enum VersionRule { Any, AtLeast, Older, Same }

    public int id, app_id, target_app_id, value, count, visual_probability, type, related_xpromo_id;
    public string? cdn_url, cdn_url2, speech_bubble, btn_txt, a_version, i_version;
    public int a_version_chk_type, i_version_chk_type;
    public string? started, ended;

    /// <summary>
    /// Starts at 0 with each new instance; once it reaches count the badge is no longer available,
    /// and a count of 0 rules it out from the start.
    /// </summary>
    int _clickCnt;

    /// <summary>
    /// A check type outside 0 to 3 matches no pattern and makes the badge unavailable.
    /// </summary>
    public bool IsAvailable(DateTime now) => _clickCnt < count && RowGate.IsWithin(now, started, ended)
        && ((VersionRule)a_version_chk_type, Config.CompareVersion(a_version))
            is (VersionRule.Any, _) or (VersionRule.AtLeast, >= 0) or (VersionRule.Older, < 0) or (VersionRule.Same, 0);

    /// <summary>
    /// Draws anew on each call, so keep the answer while a badge is on screen. With 30, draws below
    /// 30 show it; 0 never does.
    /// </summary>
    public bool CheckVisible() => Rng.Range(0, 100) < visual_probability;

    public void IncreaseClickCount() => _clickCnt++;
}

/// <summary>How often an app's banners are shown.</summary>
public class XpromoFrequency
{
    public int id, app_id, target_app_id;
    public string? banner_1, banner_2;
    public int value;
    public string? version;
    public int version_compare;
}
