/*
 * Reads and changes what the client keeps on its account: profile, language, push settings and
 * flags. Handlers work directly on the call's account, and many then send the changed record back
 * through AccountRecords or GetFlag, so the client sees the stored values. Fields that may be left
 * out are treated differently by UpdateProfile and UpdateAge.
 */
using System.Text.RegularExpressions;

namespace Mosaira.Backend;

/// <summary>The profile, settings and flags that the client keeps on the server.</summary>
static partial class ProfileRequests
{
    const int MaxAge = 150;
    const int MaxFlags = 100;

    [Request("userprofile")]
    static void GetProfile(Call call) => AccountRecords.ReportProfile(call);

    [Request("userprofile/update")]
    static void UpdateProfile(Call call)
    {
        var profile = call.Account.Profile;
        // A field that is left out keeps its old value, so the client can send only what has
        // changed.
        profile.Name = call.Args.OptionalText("name") ?? profile.Name;
        profile.Extra = call.Args.OptionalText("etc") ?? profile.Extra;

        // Other players get to see this address.
        if (call.Args.OptionalText("img_url") is { } picture)
            profile.Picture = AccessToken().Replace(picture, "").TrimEnd('?', '&');
        AccountRecords.ReportProfile(call);
    }

    [Request("userprofile/update/age")]
    static void UpdateAge(Call call)
    {
        var profile = call.Account.Profile;
        profile.Age = call.Args.Number("age", max: MaxAge);
        // Unlike in UpdateProfile, a birthday that is left out clears the stored one, so age and
        // birthday come from the same request.
        profile.Birthday = call.Args.OptionalText("birthday");
        profile.AgeUpdated = call.Now;
        AccountRecords.ReportProfile(call);
    }

    [Request("init/profile/update")]
    static void UpdateLanguage(Call call)
    {
        Refusal.Unless(call.Args.Text("prop_name") == "lang", ErrorCode.Malformed, "only the language can be set");
        call.Account.Language = call.Args.Text("prop_val");
        AccountRecords.ReportIdentity(call);
    }

    [Request("register/pushtoken")]
    static void RegisterPushToken(Call call) => call.Account.PushToken = call.Args.Text("token");

    [Request("register/pushtoken/delete")]
    static void DeletePushToken(Call call)
    {
        // A late request that names an older token leaves the newer one in place.
        if (call.Account.PushToken == call.Args.Text("token"))
            call.Account.PushToken = null;
    }

    [Request("register/pushtoken/disable")]
    static void SwitchPush(Call call)
    {
        call.Account.PushDisabled = call.Args.Flag("disabled");
        AccountRecords.ReportUserData(call);
    }

    [Request("userflag/get")]
    static void GetFlag(Call call)
    {
        var key = call.Args.Text("key");
        call.Reply.Set("user_flag", new { key, value = call.Account.Flags.GetValueOrDefault(key, "0") });
    }

    [Request("userflag/update")]
    static void SetFlag(Call call)
    {
        call.Account.Flags[call.Args.Text("key")] = call.Args.Text("value");
        // Counting after the write lets a player with 100 flags still change one of them, as that
        // adds no key.
        Refusal.Unless(call.Account.Flags.Count <= MaxFlags, ErrorCode.Malformed, "too many flags");
        GetFlag(call);
    }

    /// <summary>
    /// The separator before the token is kept and the one after it goes: "?access_token=x&amp;w=1"
    /// becomes "?w=1". A token at the end leaves a stray "?" or "&amp;", which the caller trims.
    /// </summary>
    [GeneratedRegex("(?<=[?&])access_token=[^&]*&?")]
    private static partial Regex AccessToken();
}
