using System.Text.RegularExpressions;

namespace Mosaira.Backend;

/// <summary>A player's group in the clover race: their friends who joined, filled up with residents of the land.</summary>
static partial class CloverRanking
{
    /// <summary>Keeps the residents' ids clear of the accounts'.</summary>
    const int FirstRivalId = 900_000_000;

    /// <summary>Best first; on a tie the player leads.</summary>
    public static List<Entry> Of(Call call, Period race)
    {
        var players = Friendships.Of(call).Prepend(call.Account).Where(account => account.Clovers.ContainsKey(race.Campaign));
        var entries = players.Select(account => Player(account, race))
            .Concat(call.Tables["rival"].Select(rival => Rival(rival, race, call.Now)));
        return [.. entries.Take(call.Tables.Setting("clover_collect_group_size")).OrderByDescending(entry => entry.Clovers)];
    }

    static Entry Player(Account account, Period race) =>
        new(account.Id, account.Profile.Name, account.Clovers[race.Campaign])
        {
            Picture = account.Profile.Picture,
            Visible = !HiddenChoice().IsMatch(account.Profile.Extra ?? ""),
            Rewarded = account.CloverRewards.Contains(race.Campaign),
        };

    // A resident gathers steadily towards a total that varies with the race, so every request agrees without storing anything.
    static Entry Rival(Row rival, Period race, long now)
    {
        var form = 0.7 + 0.6 * new Random(race.Campaign * 100 + rival.Id).NextDouble();
        var progress = Math.Clamp((double)(now + Millis.Second - race.Start) / (race.End - race.Start), 0, 1);
        return new(FirstRivalId + rival.Id, rival["name"], (int)(rival.Number("clovers") * form * progress))
        {
            Picture = $"{BackendHost.Address}/rivals/{rival.Id}.png",
            Visible = true,
            NameKey = rival["text"],
        };
    }

    [GeneratedRegex("""clover_visible"\s*:\s*"?0""")]
    private static partial Regex HiddenChoice();

    /// <summary>An entry that is not visible shows only its initial, and one of the packaged animal pictures.</summary>
    public sealed record Entry(int Id, string? Name, int Clovers)
    {
        public string? Picture { get; init; }

        public bool Visible { get; init; }

        public bool Rewarded { get; init; }

        /// <summary>The text that names a resident in the reader's language; none for a player.</summary>
        public string? NameKey { get; init; }

        public object Describe() => new
        {
            user_id = Id,
            name = Name,
            name_key = NameKey,
            img_url = Visible ? Picture : null,
            clover_cnt = Clovers,
            clover_visible = Visible ? 1 : 0,
            is_receive_reward = Rewarded ? 1 : 0,
        };
    }
}
