/*
 * Keeps achievement percentages and leaderboard scores on the people in LocalPeople and shows them
 * in prompts. Call handles what needs no later answer, while Ask replies with JSON through its
 * callback. Reports are written under the id of the signed-in person and answer false when there
 * is none. Loaded scores and the leaderboard prompt both come from Ranking, so their order agrees.
 */
using Mosaira.Runtime.Bridge;

namespace Mosaira.Plugins.Social;

/// <summary>"Local records": the achievements and leaderboards of the people who use this machine. A new profile is signed out.</summary>
sealed class GamesPlugin(LocalPeople people) : Plugin
{
    const double Complete = 100;

    /// <summary>An account can hang on either of a person's two ids, so they must differ.</summary>
    const string PlayerIdPrefix = "g";

    /// <summary>
    /// The friends plug-in stores its sign-in under another name, so signing out of one service
    /// leaves the other alone.
    /// </summary>
    readonly SignIn _signIn = new(people, "records-sign-in");

    public override string Call(string method, string argument = "")
    {
        switch (method)
        {
            case "localUser":
                return Wire.Write(_signIn.Person is { } me ? new { id = PlayerIdPrefix + me.Id, name = me.Name } : null);
            case "signOut":
                _signIn.End();
                break;
            case "showAchievements":
                ShowAchievements(Wire.Read<Listing[]>(argument));
                break;
            case "showLeaderboard":
                ShowLeaderboard(argument);
                break;
            case "activate": // The configuration only asks for saved games, which the game never uses.
                break;
            default:
                throw Unknown(method);
        }
        return "";
    }

    public override void Ask(string method, string argument, Action<string> answer)
    {
        // Only "signIn" with nobody signed in opens the prompt, and its answer waits for the
        // player. Otherwise it falls through to the switch and is answered at once, as "resume" is
        // even when signed out.
        if (method == "signIn" && _signIn.Person == null)
        {
            _signIn.Ask("LOCAL_RECORDS_TITLE", "LOCAL_RECORDS_SIGN_IN", person => answer(Wire.Write(person != null)));
            return;
        }
        answer(Wire.Write(method switch
        {
            "signIn" or "resume" => _signIn.Person != null,
            "loadAchievements" => _signIn.Person?.Achievements
                .Select(entry => new { id = entry.Key, completed = entry.Value >= Complete, percent = entry.Value }),
            "loadScores" => Ranking(argument)
                .Select(person => new { userId = PlayerIdPrefix + person.Id, value = person.Scores[argument] }),
            "reportProgress" => Record(Wire.Read<Progress>(argument)),
            "reportScore" => Record(Wire.Read<Score>(argument)),
            _ => throw Unknown(method),
        }));
    }

    /// <summary>
    /// The stored percent is the lower bound, so progress does not fall back: with 40 stored, a
    /// report of 25 leaves 40 and one of 130 gives 100. Math.Clamp throws if the lower bound
    /// exceeds the upper, so stored values must not pass Complete.
    /// </summary>
    bool Record(Progress report) => people.Change(_signIn.PersonId,
        me => me.Achievements[report.Id] = Math.Clamp(report.Percent, me.Achievements.GetValueOrDefault(report.Id), Complete));

    /// <summary>
    /// The higher of the reported and the stored score is kept, with a missing one counting as 0.
    /// </summary>
    bool Record(Score report) => people.Change(_signIn.PersonId,
        me => me.Scores[report.Board] = Math.Max(report.Value, me.Scores.GetValueOrDefault(report.Board)));

    /// <summary>
    /// People without a score on the board are left out, which lets callers index Scores[board]
    /// directly. The sort is stable, so equal scores keep the order of the people file.
    /// </summary>
    IEnumerable<Person> Ranking(string board) =>
        people.All.Where(person => person.Scores.ContainsKey(board)).OrderByDescending(person => person.Scores[board]);

    void ShowAchievements(Listing[] listings)
    {
        // When nobody is signed in, the empty set makes each listing show 0%.
        var reached = _signIn.Person?.Achievements ?? [];
        var rows = listings.Select(listing => (listing.Title, Percent: reached.GetValueOrDefault(listing.Id))).ToList();
        var summary = Phrase.Of("LOCAL_RECORDS_ACHIEVED", rows.Count(row => row.Percent >= Complete), rows.Count);
        new Prompt(Phrase.Of("LOCAL_RECORDS_ACHIEVEMENTS_TITLE"), summary)
        {
            // The cast cuts off the fraction, so 99.9 shows as 99% and still has the lock. The bar
            // takes a share of one: 50 gives 0.5.
            Rows =
            [
                .. rows.Select(row => new PromptRow(row.Title, row.Percent >= Complete ? "UI/star" : "UI/glyph_lock")
                {
                    Progress = (float)(row.Percent / Complete),
                    Detail = $"{(int)row.Percent}%",
                }),
            ],
        }.Show();
    }

    void ShowLeaderboard(string board)
    {
        // Places are counted by position, so two equal scores get successive numbers.
        var rows = Ranking(board)
            .Select((person, index) =>
                new PromptRow($"{index + 1}.  {person.Name}", person.PicturePath) { Detail = $"{person.Scores[board]:N0}" })
            .ToList();
        var message = Phrase.Of(rows.Count > 0 ? "LOCAL_RECORDS_RANKING" : "LOCAL_RECORDS_RANKING_EMPTY");
        new Prompt(Phrase.Of("LOCAL_RECORDS_RANKING_TITLE"), message) { Rows = rows }.Show();
    }

    sealed record Listing(string Id, string Title);

    sealed record Progress(string Id, double Percent);

    sealed record Score(string Board, long Value);
}
