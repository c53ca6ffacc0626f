namespace Mosaira.Backend;

/// <summary>Keeps the client's most recent log records.</summary>
static class LogRequests
{
    const int KeptRecords = 10_000;
    const int KeptCharacters = 8192;

    [Request("logs/stats")]
    static void Stats(Call call) => Keep(call, "stats");

    [Request("logs/notice")]
    static void Notice(Call call) => Keep(call, "notice");

    [Request("logs/action")]
    static void Action(Call call) => Keep(call, "action");

    [Request("logs/warning")]
    static void Warning(Call call) => Keep(call, "warning");

    [Request("logs/error")]
    static void Error(Call call) => Keep(call, "error");

    static void Keep(Call call, string level)
    {
        call.Store.Execute(
            "INSERT INTO logs (account, at, level, message, details) VALUES ($1, $2, $3, $4, $5)",
            call.Account.Id, call.Now, level, Clipped(call.Args, "msg"), Clipped(call.Args, "vars"));
        call.Store.Execute("DELETE FROM logs WHERE id <= (SELECT max(id) FROM logs) - $1", KeptRecords);
    }

    // A long record is cut, not refused: the client would offer its whole queue again for ever.
    static string? Clipped(Arguments args, string name) =>
        args.Has(name) && args.Document(name) is var text ? text[..Math.Min(text.Length, KeptCharacters)] : null;
}
