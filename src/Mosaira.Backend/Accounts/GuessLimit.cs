namespace Mosaira.Backend;

/// <summary>
/// Slows the guessing of a kind of code. Each account and each device has its own allowance, so that nobody's mistakes
/// lock anybody else out. Accounts and device ids cost nothing to make, so a far larger allowance for the whole server
/// stops a guesser who keeps making new ones.
/// </summary>
sealed class GuessLimit(string kind)
{
    public const int MaxWrong = 10;
    public const int MaxWrongOnServer = 100;
    const long Window = 5 * Millis.Minute;

    public bool Allows(Call call)
    {
        var counts = call.Store.FirstRow(
            """
            SELECT count(*), count(*) FILTER (WHERE account = $3), count(*) FILTER (WHERE device = $4)
            FROM wrong_guesses WHERE kind = $1 AND at > $2
            """, kind, call.Now - Window, call.Account.Id, call.Device)!;
        return (long)counts[0] < MaxWrongOnServer && (long)counts[1] < MaxWrong && (long)counts[2] < MaxWrong;
    }

    public void CountWrong(Call call)
    {
        call.Store.Execute("DELETE FROM wrong_guesses WHERE at <= $1", call.Now - Window);
        call.Store.Execute("INSERT INTO wrong_guesses (kind, account, device, at) VALUES ($1, $2, $3, $4)",
            kind, call.Account.Id, call.Device, call.Now);
    }
}
