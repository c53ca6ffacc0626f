namespace Mosaira.Backend;

/// <summary>Several requests in one transaction: all of them take effect, or none.</summary>
static class BatchRequests
{
    const string BatchPath = "batch";

    [Request(BatchPath)]
    static void Batch(Call call)
    {
        var records = call.Args.Objects("batch_list").Select(record => (Route: Route.Find(record.Text("api")), Args: record.Object("args")))
            .ToList();
        Refusal.Unless(records.All(record => MayBeBatched(record.Route)), ErrorCode.NotServed, "not in a batch");
        var endsStage = records.Any(record => record.Route.Path == StageRequests.ResultPath);
        if (endsStage && !IsFirstDelivery(call))
            return;
        // The records run as copies of this call, which cannot tell it.
        call.EndedStage = endsStage;

        foreach (var (route, args) in records)
        {
            // A list saved on the device may be left from another account there. It counts for that one, whose state stays
            // out of the reply.
            var own = args.Number("user_id") == call.Account.Id;
            route.Run(own ? call with { Args = args } : new(call.World, call.Store, call.Time) { Args = args, Device = call.Device });
        }
    }

    // A later record's refusal would undo the count of wrong codes, and so allow guessing without end.
    static bool MayBeBatched(Route route) => route is { Caller: Caller.User, Path: not (BatchPath or CouponRequests.UsePath) };

    // A stage's result is sent again at the next start if its reply was lost, in a new request but as the same list.
    static bool IsFirstDelivery(Call call) =>
        call.Store.Execute(
            "INSERT OR IGNORE INTO delivered_results (digest) VALUES ($1)", Replays.Digest(call.Args.Document("batch_list"))) > 0;
}
