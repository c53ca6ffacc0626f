/*
 * Builds the prototype cell of the map's strip: two dots and a chip group holding boss, wheel,
 * numbered board and photos. Build collects the nodes while nesting them and then hands them to
 * the cell's fields, which Refresh and SetState fill for each stage.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

public sealed partial class WorldMapStage
{
    public static WorldMapStage Build()
    {
        var photos = WorldMapProfile.Build();
        Node[] dots = [Dot(), Dot()];
        // One sprite per row of DigitPlaces, which makes four; SetStageNum takes its limit from
        // this count.
        Node[] digits = [.. DigitPlaces.Select(_ => WorldSprite())];
        // The chip measures 100 by 86 with its pivot at the lower left, so a layout's corner can
        // be used as its position and Middle, (50, 43), is its centre.
        var cell = Cell<WorldMapStage>(WorldMapScrollViewController.CHIP_WIDTH, Canvas.DefaultHeight, [
            .. dots,
            Group(
                Actor("AssetBundle/Spine/BossSpine/Boss_001", size: 0.46f).At(52, 14).Ref(out Node boss),
                Actor("WorldMap/Roulette").At(-46, 12).With(HitArea(null, 46, 66).At(0, 31).Ref(out Node wheelArea)).Ref(out Node roulette),
                Group(Actor("WorldMap/Chip").Ref(out Skeleton board), Group(digits).At(0, -FlatDigitsY).Ref(out Node number))
                    .Sized(84, 90).Pressable(BTN.Input),
                photos.Node.Anchor(0.5f, 0)).Anchor(0, 0).Pivot(0, 0).Sized(2 * offset_w, 2 * offset_h).Ref(out Node chip)]);

        (cell.m_Chip, cell.m_SpineBoard, cell.m_NumPivot, cell.m_Profile) = (chip, board, number, photos);
        (cell.m_BossT, cell.m_Boss) = (boss, boss.FindBelow<Skeleton>()!);
        (cell.m_RouletteT, cell.m_Roulette) = (roulette, roulette.FindBelow<Skeleton>()!);
        // The wheel stands beside its chip and reads as part of it, so a click on it is one on the chip.
        wheelArea.Get<Button>().Clicked += () => cell.OnButtonEvent((int)BTN.Input);
        (cell.m_Dots, cell.m_SpineDots) = (dots, [.. dots.Select(dot => dot.FindBelow<Skeleton>()!)]);
        // Index 0 is the units digit, as in DigitPlaces.
        cell.m_NumSR = [.. digits.Select(digit => digit.Get<SpriteRenderer>())];
        // SetStageNum picks its digits from this import by name, such as gold_7.
        cell.m_SpImport = cell.Node.Add(SpriteImport.Of("WorldMap/Digits", pixelsPerUnit: 1));
        return cell;
    }

    /// <summary>A dot is placed by its left side.</summary>
    static Node Dot() => Group(Actor("WorldMap/Dot").At(11, -2)).Anchor(0, 0);
}
