/*
 * Shows one ranking entry as a small card with photo, medal, name and clover count.
 * CloverCollectViewBanner places two of them and calls Show on each, for the player and for the
 * rival.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>One of the two places of the clover banner beside a stage popup.</summary>
public sealed class CloverRunner : UIMono
{
    public enum IMG { profile, rival, Max }
    public enum TXT { name, score, Max }

    /// <summary>Without an entry the place is hidden.</summary>
    public void Show(ServerData.CloverInfo? entry)
    {
        // Set before the early return, so that a place hidden for lack of an entry comes back when
        // a later call brings one.
        Node.Active = entry is not null;
        if (entry is null)
            return;
        entry.SetProfilePhoto(Img(IMG.profile));
        Node.FindBelow<RankMedal>()!.Show(entry.GetRanking());
        // Both places share one layout; the red tag is what marks the runner who is not the
        // player.
        Img(IMG.rival).Node.Active = !entry.IsMe();
        Txt(TXT.name).Value = entry.GetUserName();
        Txt(TXT.score).Value = $"x{entry.clover_cnt.IntValue()}";
    }

    public static Node Build() => Cell<CloverRunner>(114, 68,
        Well(114, 68),
        EventWidgets.Photo(IMG.profile, 38).At(-29, 3),
        RankMedal.Build(26).At(-45, 21),
        Picture("UI/bar_red", 46, 16).At(-29, -22).Slot(IMG.rival).With(Caption(10, 42).Localized("CLOVER_RIVAL")),
        Label(14, 58).Literal().At(25, 14).Slot(TXT.name),
        Icon(20, "Events/clover").At(6, -11),
        Label(14, 38).AlignLeft().Tint(Theme.Good).At(36, -11).Slot(TXT.score)).Node;
}
