/*
 * Changes what an account is reached by: its platform id, its player id or, with a one-time code,
 * its device; it also takes the request to delete it. IssueCode stores a code's digest with an
 * expiry, CheckCode shows whose account the code opens, and UseCode binds that account to the
 * calling device. The last two both go through IssuerOfCode, so their wrong guesses count
 * together.
 */
using System.Security.Cryptography;

namespace Mosaira.Backend;

/// <summary>Moving an account to another platform or device, and deleting it.</summary>
static class LinkRequests
{
    /// <summary>
    /// The upper bound of the draw is exclusive, so codes run from 10000000 to 99999999: eight
    /// digits with no leading zero to lose when the code is handled as a number.
    /// </summary>
    const int LowestCode = 10_000_000;

    static readonly GuessLimit Guesses = new("link");

    [Request("init/exists/platform", Caller.Device)]
    static void FindByPlatform(Call call)
    {
        if (call.Store.FindByPlatform(call.Args.Text("platform_id")) is { } other)
            AccountRecords.ReportExisting(call, other);
    }

    [Request("register/updateplatformid")]
    static void ChangePlatform(Call call)
    {
        var platformId = call.Args.Text("platform_id");
        Refusal.Unless(call.Args.Text("old_platform_id") == call.Account.PlatformId, ErrorCode.WrongDevice);
        // Falling back to the caller's own account lets one comparison pass both an id that nobody
        // holds and one that the caller holds already.
        Refusal.Unless((call.Store.FindByPlatform(platformId) ?? call.Account) == call.Account, ErrorCode.PlatformTaken);
        call.Account.PlatformId = platformId;
        AccountRecords.ReportIdentity(call);
    }

    [Request("register/updateplayerid")]
    static void ChangePlayer(Call call)
    {
        var playerId = call.Args.Text("player_id");
        Refusal.Unless((call.Store.FindByPlayer(playerId) ?? call.Account) == call.Account, ErrorCode.PlatformTaken);
        // Asked at every start of a player on the social network, so only the rows that hold the id are looked at.
        Refusal.Unless((call.Store.FindHolding(playerId) ?? call.Account) == call.Account, ErrorCode.PlatformTaken);
        call.Account.PlayerId = playerId;
        AccountRecords.ReportIdentity(call);
    }

    // The new status stays out of the reply: the client would meet it with the offer to take the deletion back.
    [Request("register/un", Caller.Device)]
    static void Delete(Call call)
    {
        var account = call.Store.FindByPlatform(call.Args.Text("platform_id"));
        Refusal.Unless(account?.DeviceId == call.Device, ErrorCode.WrongDevice);
        account!.AskToErase(call.Now);
    }

    [Request("register/issueotp")]
    static void IssueCode(Call call)
    {
        // Asking again voids the account's former code. Expired codes of other accounts go too,
        // which frees their digests for new draws.
        call.Store.Execute("DELETE FROM link_codes WHERE account = $1 OR expires < $2", call.Account.Id, call.Now);
        var expires = call.Now + call.Tables.Setting("otp_limit_time") * Millis.Second;
        int code;
        // An insert that changes no row means that the digest is already taken, so another code is
        // drawn; an existing code keeps its issuer.
        do
            code = RandomNumberGenerator.GetInt32(LowestCode, LowestCode * 10);
        while (call.Store.Execute("INSERT OR IGNORE INTO link_codes VALUES ($1, $2, $3)", DigestOf(code), call.Account.Id, expires) == 0);
        call.Reply.Set("otp", code);
        call.Reply.HoldsSecret = true;
    }

    [Request("register/exists/otp", Caller.Device)]
    static void CheckCode(Call call)
    {
        if (IssuerOfCode(call) is { } issuer)
            AccountRecords.ReportExisting(call, issuer);
    }

    [Request("register/updateplatformidbyotp", Caller.Device)]
    static void UseCode(Call call)
    {
        if (IssuerOfCode(call) is not { } issuer)
            return;
        call.Store.Execute("DELETE FROM link_codes WHERE account = $1", issuer.Id);
        // Bind and ReportIdentity work on the call's account, so the issuer has to take its place
        // first; otherwise the caller's former account would be bound and reported.
        call.Account = issuer;
        SignInRequests.Bind(call);
        AccountRecords.ReportIdentity(call);
    }

    static Account? IssuerOfCode(Call call)
    {
        // Asked before the lookup, so even the right code is refused during a pause. After three
        // wrong guesses the pause is 5 minutes, after four it is 10.
        Refusal.Unless(Guesses.Allows(call), ErrorCode.TooManyGuesses);
        var digest = DigestOf(call.Args.Number("otp", int.MinValue, int.MaxValue));
        var issuer = call.Store.FindWhere("SELECT account FROM link_codes WHERE digest = $1 AND expires >= $2", digest, call.Now);
        if (issuer == null)
        {
            Guesses.CountWrong(call);
            call.Reply.Fail(ErrorCode.WrongCode);
        }
        return issuer;
    }

    static string DigestOf(int code) => Replays.Digest(code.ToString());
}
