using Mosaira.Client.Shell;

namespace Mosaira.Client.Lobby;

/// <summary>
/// What is left to do after the last episode, as one value for each stage: the stars held (0 to 4), a missing treasure,
/// or <see cref="Ranking"/> plus the player's place among friends.
/// </summary>
public static class Challenges
{
    public const int Treasure = 6;
    public const int Ranking = 10;
    public const int MostShown = 20;

    public static Dictionary<int, int> Find(IEnumerable<TreasureRewardInfo> sets)
    {
        var records = StarTotals.Records().ToList();
        var found = records.Where(record => record.Stars != WorldMapController.MostStars).ToDictionary();
        foreach (var (stage, isOwned) in sets.SelectMany(set => set.treasureItemStageList.Zip(set.userItems)))
        {
            if (!isOwned && stage > 0 && stage <= ServerStatic.Episode.GetStageMax())
                found[stage] = Treasure;
        }
        foreach (var (stage, _) in records.Where(record => record.Stars == WorldMapController.MostStars)
            .TakeWhile(_ => found.Count < MostShown))
        {
            if (GameMain.Instance.GenerateStageScoreFriendList(stage).FindIndex(entry => entry.isMe) is > 0 and var ahead)
                found.TryAdd(stage, Ranking + ahead + 1);
        }
        return found;
    }
}
