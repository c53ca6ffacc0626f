namespace Mosaira.Backend;

/// <summary>
/// Slows the guessing of a kind of code, for each account and each device on its own, so that nobody's guesses hold anybody
/// else back. A few wrong guesses are free; after them each one waits twice as long as the one before, and a wrong guess is
/// forgotten after a day. A guesser who keeps making new accounts and devices pays a sign-in for every few guesses, which holds
/// the whole server to a few hundred guesses a second.
/// </summary>
sealed class GuessLimit(string kind)
{
    public const int FreeWrong = 3;
    public const long FirstPause = 5 * Millis.Minute;
    const long Memory = Millis.Day;
    const int MaxDoublings = 20;

    public bool Allows(Call call)
    {
        // A time of another kind, which damage on disk alone can give, would count for ever and cannot be waited out: it is left out.
        var recent = call.Store.FirstRow(
            """
            SELECT count(*), max(at) FROM wrong_guesses
            WHERE kind = $1 AND at > $2 AND typeof(at) = 'integer' AND (account = $3 OR device = $4)
            """, kind, call.Now - Memory, call.Account.Id, call.Device)!;
        var wrong = (long)recent[0]!;
        return wrong < FreeWrong || call.Now >= (long)recent[1]! + PauseAfter(wrong);
    }

    /// <summary>How long the guess after so many wrong ones waits after the last of them.</summary>
    public static long PauseAfter(long wrong) => FirstPause << (int)Math.Clamp(wrong - FreeWrong, 0, MaxDoublings);

    public void CountWrong(Call call)
    {
        call.Store.Execute("DELETE FROM wrong_guesses WHERE at <= $1", call.Now - Memory);
        call.Store.Execute("INSERT INTO wrong_guesses (kind, account, device, at) VALUES ($1, $2, $3, $4)",
            kind, call.Account.Id, call.Device, call.Now);
    }
}
