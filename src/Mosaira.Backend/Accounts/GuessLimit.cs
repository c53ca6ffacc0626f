namespace Mosaira.Backend;

/// <summary>
/// Slows the guessing of a kind of code. It counts for the whole server, since accounts and device ids cost nothing to
/// make.
/// </summary>
sealed class GuessLimit(string kind)
{
    public const int MaxWrong = 10;
    const long Window = 5 * Millis.Minute;

    public bool Allows(Call call) =>
        (long)call.Store.Scalar("SELECT count(*) FROM wrong_guesses WHERE kind = $1 AND at > $2", kind, call.Now - Window)! < MaxWrong;

    public void CountWrong(Call call)
    {
        call.Store.Execute("DELETE FROM wrong_guesses WHERE at <= $1", call.Now - Window);
        call.Store.Execute("INSERT INTO wrong_guesses (kind, at) VALUES ($1, $2)", kind, call.Now);
    }
}
