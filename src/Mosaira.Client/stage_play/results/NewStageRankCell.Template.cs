/*
 * Builds the node tree of a ranking cell and fills the fields that SetInfo later switches on and
 * off. The parts are laid over each other in one card: five medals share a spot, as do three
 * stars, and the invite face lies over the photo. A cell is therefore readable only after SetInfo
 * has hidden the parts and activated those for its row.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

public sealed partial class NewStageRankCell
{
    public const float CellWidth = 68, CellHeight = 164;

    public static NewStageRankCell Build()
    {
        var cell = Cell<NewStageRankCell>(CellWidth, CellHeight);
        // HideAllImages goes through the children of this card, so a part added here stays hidden
        // until SetInfo activates it.
        cell._face = Card(CellWidth - 4, CellHeight - 6,
            Icon(54, "UI/dot").Tint(Theme.Ink).At(0, 14).Ref(out cell.m_mask),
            Icon(49, UrlPhoto.Placeholder).Having(new UrlPhoto()).At(0, 14).Ref(out cell.m_userPic),
            Icon(20, "UI/heart").At(19, -4).Ref(out cell.m_sendHeart),
            Medal("1").Ref(out cell.m_rankIcon_1),
            Medal("2").Ref(out cell.m_rankIcon_2),
            Medal("3").Ref(out cell.m_rankIcon_3),
            Medal("mine").Ref(out cell.m_rankIcon_my),
            Medal("other").Ref(out cell.m_rankIcon_other),
            Caption(14, 24).At(0, 56).Ref(out cell.m_userRank),
            Label(14, 58).At(0, -24).Ref(out cell.m_userName),
            Fill(Theme.SoftInk.WithAlpha(0.35f), 46, 1.5f).At(0, -35).Ref(out cell.m_guideline),
            Icon(17, "UI/star").At(0, -46).Ref(out cell.m_star_normal),
            Icon(17, "Results/diamond").At(0, -46).Ref(out cell.m_star_dia),
            Icon(17, "Results/ruby").At(0, -46).Ref(out cell.m_star_ruby),
            Label(12, 56).Tint(Theme.Accent).At(0, -63).Ref(out cell.m_userScore),
            Icon(46, "UI/round_go").At(0, 14).Ref(out cell.m_invite)
                .With(Glyph("plus", 28).At(0, 2), Paragraph(13, 58, 36).Localized("STAGE_RANKING_INVITE").At(0, -44)))
            .Pressable(null).Named("RankCell").Set<Button>(button => button.Clicked += cell.OnButtonClickEvent);
        // The click handler is attached once and reads the cell's current row at the click, so
        // refilling a cell needs no new handler.
        cell.Node.With(cell._face);
        return cell;
    }

    static Node Medal(string kind) => Icon(34, $"Results/medal_{kind}").At(0, 57);
}
