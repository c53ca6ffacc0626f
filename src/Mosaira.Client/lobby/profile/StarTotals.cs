/*
 * Adds up the recorded stars of the stages up to the highest known one, with Records skipping
 * stages that have no record and Count sorting the rest into grades.
 */
using Mosaira.Client.Networking;

namespace Mosaira.Client.Lobby;

/// <summary>The player's stars over all known stages, in their three grades.</summary>
readonly record struct StarTotals(int Normal, int Gosu, int Dalin, int Stages)
{
    public const int NormalStars = 3;

    public int NormalMax => NormalStars * Stages;

    /// <summary>The stages that have been played, in the table's order.</summary>
    public static IEnumerable<(int Stage, int Stars)> Records()
    {
        var last = ServerStatic.Episode.GetStageMax();
        foreach (var stage in Statics.Instance.stage.Keys.Where(stage => stage <= last))
        {
            if (WorldMapController.RecordedStars(stage) is { } stars)
                yield return (stage, stars);
        }
    }

    public static StarTotals Count()
    {
        // Records of 0 or above MostStars are left out. One stage can count in several grades:
        // records of 2 and 4 stars give Normal 2 + 3 = 5 and Gosu 1, and a record of MostStars
        // adds to Dalin too.
        var stars = Records().Select(record => record.Stars).Where(count => count is > 0 and <= WorldMapController.MostStars).ToList();
        return new(
            Normal: stars.Sum(count => Math.Min(count, NormalStars)),
            Gosu: stars.Count(count => count > NormalStars),
            Dalin: stars.Count(count => count == WorldMapController.MostStars),
            ServerStatic.Episode.GetStageMax());
    }
}
