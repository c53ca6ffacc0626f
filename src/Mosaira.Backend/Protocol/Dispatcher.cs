namespace Mosaira.Backend;

/// <summary>Runs each request as one transaction and wraps its outcome in the envelope.</summary>
sealed class Dispatcher(World world)
{
    public string Answer(string api, string body)
    {
        var time = world.Options.Clock.GetUtcNow();
        return $$"""{"_stm":{{time.ToUnixTimeMilliseconds()}},"data":{{Outcome(api, body, time)}}}""";
    }

    string Outcome(string api, string body, DateTimeOffset time)
    {
        try
        {
            var args = Scramble.Undo(body, world.Catalog.ScrambleKeys);
            var route = Route.Find(api);
            var device = args.Text("device_id");
            Call? call = null;
            var reply = world.Database.Transact(store => Run(route, call = new(world, store, time) { Args = args, Device = device }, api + body));
            if (call is { Wrote: true })
                world.Copies.AfterPlay(call.EndedStage);
            return reply;
        }
        catch (Refusal refusal)
        {
            return new Reply().Fail(refusal.Code, refusal.Message, api).ToJson();
        }
        // Undone whole, so the client may send it again once the other process lets go.
        catch (DatabaseInUseException held)
        {
            world.Options.ReportFault($"The server could not answer {api}: {held.Message}");
            return new Reply().Fail(ErrorCode.SaveInUse, api: api).ToJson();
        }
        catch (Exception fault)
        {
            world.Options.ReportFault($"The server failed on {api}: {fault}");
            return new Reply().Fail(DiskFull.Caused(fault) ? ErrorCode.DiskFull : ErrorCode.ServerFault, api: api).ToJson();
        }
    }

    static string Run(Route route, Call call, string request)
    {
        if (Replays.Find(call.Store, request) is { } earlier)
            return earlier;

        route.Run(call);

        // The client rolls its counters back to the last reply that named them, so every reply does.
        if (!call.Reply.Failed)
            Balances.Report(call);
        var reply = call.Reply.ToJson();

        call.Wrote = call.Store.Flush();
        // Signing in twice does no harm, and its reply may hold every table.
        if (call.Wrote && route.Caller != Caller.SigningIn && !call.Reply.HoldsSecret)
            Replays.Remember(call, request, reply);
        return reply;
    }
}
