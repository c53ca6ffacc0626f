namespace Mosaira.Backend;

/// <summary>Signing in. The platform id is the credential; it binds the account to the device that shows it.</summary>
static class SignInRequests
{
    const string PackageKey = "ASSET_AOS";
    const ulong GuestIds = 10_000_000_000_000_000;

    /// <summary>The reply's list of files that a damaged save was moved to, which the player has not been told of before.</summary>
    const string DamagedSavesKey = "damaged_save_list";

    /// <summary>The reply's list of saves that came back from a copy: where the damaged one went, and the copy's time.</summary>
    const string MendedSavesKey = "mended_save_list";

    [Request("init", Caller.SigningIn)]
    static void SignIn(Call call)
    {
        call.Store.DueForErasure(call.Now).ForEach(call.Store.Erase);
        var platformId = PlatformId(call);
        // A client sends the id that it was given before; a guest who has deleted their account comes back without one, and wants
        // a new game rather than the offer to keep the old one.
        var returning = call.Args.OptionalText("platform_id") != null;
        if (!returning && call.Store.FindHolding(platformId) is { EraseAt: not null } left)
            call.Store.Erase(left);
        var known = call.Store.FindByPlatform(platformId);
        // A prepared account waits for its device's first sign-in without an id, and a copy may hold it so.
        var unclaimed = known == null ? call.Store.FindUnclaimed(call.Device) : null;
        call.Account = known ?? unclaimed ?? Open(call);
        call.Account.PlatformId = platformId;
        if (known == null && unclaimed == null)
            TellOfSetAside(call, platformId, returning);
        else
            TellOfMend(call);

        call.Reply.Set("registered", known == null);
        Bind(call);
        StartSession(call);
    }

    [Request("init/session", Caller.SigningIn)]
    static void RenewSession(Call call)
    {
        call.Account = Known(call);
        Refusal.Unless(call.Account.DeviceId == call.Device, ErrorCode.WrongDevice);
        StartSession(call);
    }

    [Request("init/re", Caller.SigningIn)]
    static void Return(Call call)
    {
        call.Account = Known(call);
        call.Account.KeepOn();
        Bind(call);
        AccountRecords.ReportIdentity(call);
    }

    /// <summary>Makes an account with a new player's belongings.</summary>
    public static Account Open(Call call)
    {
        var account = call.Store.Create();
        account.Created = account.LastSeen = account.HeartsChanged = call.Now;
        account.Hearts = call.Tables.Setting("heart_max");
        Balances.Grant(call, account, call.Tables.SettingRewards("new_account_rewards"));
        return account;
    }

    public static void Bind(Call call)
    {
        call.Account.DeviceId = call.Device;
        call.Store.MarkLatestSignIn(call.Account);
    }

    /// <summary>
    /// Says where the old progress is kept when a new game begins because it was damaged: in the reply, for the game to show at
    /// once, and in a letter to read again. A player who never played here before had no progress in a damaged database.
    /// </summary>
    static void TellOfSetAside(Call call, string platformId, bool returning)
    {
        var files = DamagedAccounts.TakeNotices(call.Store, platformId);
        if (returning)
            files.AddRange(SetAsideDatabases.TakeNotices(call.Store, platformId));
        if (files.Count == 0)
            return;
        foreach (var file in files)
            Inbox.Deliver(call, call.Account, new(MessageType.Text) { Text = "MSG_SAVE_DAMAGED", Body = file });
        call.Reply.Set(DamagedSavesKey, files);
    }

    /// <summary>Says from which copy the progress came back, and so what was lost since: in the reply and in a letter.</summary>
    static void TellOfMend(Call call)
    {
        var mended = DamagedAccounts.TakeMended(call.Store, call.Account.Id);
        if (mended.Count == 0)
            return;
        foreach (var (file, _) in mended)
            Inbox.Deliver(call, call.Account, new(MessageType.Text) { Text = "MSG_SAVE_MENDED", Body = file });
        call.Reply.Set(MendedSavesKey, mended.Select(save => new { file = save.File, copy_tm = save.CopyAt }).ToList());
    }

    // A client with no platform user sends no id, and plays as a guest of its device.
    static string PlatformId(Call call) => call.Args.OptionalText("platform_id") ?? GuestIdOf(call.Device);

    /// <summary>Sixteen digits, which the settings show in four groups.</summary>
    static string GuestIdOf(string device) => (Convert.ToUInt64(Replays.Digest(device)[..16], 16) % GuestIds).ToString("D16");

    static Account Known(Call call) => call.Store.FindByPlatform(PlatformId(call)) ?? throw new Refusal(ErrorCode.UnknownAccount);

    static void StartSession(Call call)
    {
        AttendanceRequests.BeginSession(call);
        call.Account.LastSeen = call.Now;

        AccountRecords.ReportIdentity(call);
        AccountRecords.ReportUserData(call);
        AccountRecords.ReportProfile(call);
        EpisodeRequests.ReportLocks(call);
        ShopRecords.Report(call);
        TileEventRequests.Report(call);
        var package = call.Tables.Package;
        call.Reply.Add("game_rsc_set", PackageKey, new { id = PackageKey, url = BackendHost.Address + package.UrlPath, crc = package.Crc });
        Publication.SendChanged(call, call.Args.Object("v_s"));
    }
}
