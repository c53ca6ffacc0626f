/*
 * Shows who an entry is and how it stands: medal, photo in a ring, name and clover count. Show
 * sets each of these from the entry, so it can be called again for another player when a row is
 * recycled.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>An entry's medal, photo, name and clovers: the part that a ranking row and the result page share.</summary>
public sealed class CloverStanding : UIMono
{
    public enum IMG { photo, frame_other, frame_me, Max }
    public enum TXT { name, score, score2, Max }

    public void Show(ServerData.CloverInfo entry)
    {
        // The entry does not store its rank; GetRanking searches the model's list for it, so the
        // medal follows the list as it is now.
        Node.FindBelow<RankMedal>()!.Show(entry.GetRanking());
        Txt(TXT.name).Value = entry.GetUserName();
        Txt(TXT.score).Value = entry.GetScoreText();
        Txt(TXT.score2).Value = "COMMON_EA".Locale();
        entry.SetProfilePhoto(Img(IMG.photo));
        (Img(IMG.frame_me).Node.Active, Img(IMG.frame_other).Node.Active) = (entry.IsMe(), !entry.IsMe());
    }

    /// <summary>
    /// The two rings lie on the same spot around the photo, and Show leaves one of them active.
    /// </summary>
    public static Node Build() => Cell<CloverStanding>(240, 44,
        RankMedal.Build(36).At(-100, 0),
        Icon(32).At(-62, 0).Slot(IMG.photo),
        Icon(38, "Events/photo_ring").At(-62, 0).Slot(IMG.frame_other),
        Icon(38, "Events/photo_mine").At(-62, 0).Slot(IMG.frame_me),
        Label(15, 72).AlignLeft().Literal().At(-2, 0).Slot(TXT.name),
        Icon(22, "Events/clover").At(46, 0),
        Label(16, 38).AlignRight().Tint(Theme.Good).At(76, 0).Slot(TXT.score),
        Label(10, 22).AlignLeft().Tint(Theme.SoftInk).At(108, -2).Slot(TXT.score2)).Node;
}
