/*
 * Keeps a tile count for each album level and pays a level's reward once its count reaches the
 * level's value. The client syncs its counts first and claims afterwards; both requests end by
 * reporting the whole album.
 */
namespace Mosaira.Backend;

/// <summary>The album, which counts matched tiles over all stages.</summary>
static class AlbumRequests
{
    const string Levels = "pae_collection";

    [Request("collection")]
    static void Report(Call call) => call.Reply.AddAll("collection_set", call.Account.Album, (id, count) =>
        new { id, count, rwd = call.Account.AlbumRewards.Contains(id) ? 1 : 0 });

    [Request("collection/sync")]
    static void Count(Call call)
    {
        var counts = call.Args.Object("collection_set");
        foreach (var id in counts.Names)
        {
            var level = call.Tables[Levels].Require(Arguments.ToNumber(id, "collection"));
            // The stored count stops at the level's value and never falls. With a value of 500 and
            // 300 stored, a report of 200 leaves 300, and one of 900 stores 500.
            var count = Math.Min(counts.Object(id).Number("count"), level.Number("value"));
            call.Account.Album[level.Id] = Math.Max(call.Account.Album.GetValueOrDefault(level.Id), count);
        }
        Report(call);
    }

    [Request("collection/reward")]
    static void Pay(Call call)
    {
        var level = call.Tables[Levels].Require(call.Args.Number("collection_id"));
        Refusal.Unless(call.Account.Album.GetValueOrDefault(level.Id) >= level.Number("value"), ErrorCode.NotEarned);
        // Add both tests and marks the claim, so it comes after the check that the level is full.
        Refusal.Unless(call.Account.AlbumRewards.Add(level.Id), ErrorCode.AlreadyTaken);
        Balances.Grant(call, level.Rewards);
        call.Reply.Set("collection_reward", new { id = level.Id, item_ids = level["item_ids"] });
        Report(call);
    }
}
