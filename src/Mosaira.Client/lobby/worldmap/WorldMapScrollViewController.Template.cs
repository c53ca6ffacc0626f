/*
 * Assembles the strip's node tree and the fields its other methods rely on. Build creates the
 * controller first and then its layers, because SignLayer is read out of m_Common_MapLayers when
 * the tree is put together. Chips are copied from the prototype built by WorldMapStage.Build.
 */
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

public sealed partial class WorldMapScrollViewController
{
    public static WorldMapScrollViewController Build(WorldMapController map)
    {
        var strip = new WorldMapScrollViewController
        {
            Horizontal = true,
            Vertical = false,
            Elastic = false,
            WheelStep = CHIP_WIDTH,
            Content = Sheet("StageChip"),
            m_template = Prototype(WorldMapStage.Build),
            m_WorldMapCon = map,
            m_WorldMapUnlock = WorldMapUnlock.Build(map),
            m_O_WorldMapCage = WorldMapCage.Build(),
            m_WorldMapCloudRepeater = WorldMapCloudRepeater.Build(),
            _odd = new("Odd"),
            _even = new("Even"),
        };
        // The order must match CommonLayer: chips at 0, sign and clouds at 1.
        strip.m_Common_MapLayers =
            [strip.Content, Sheet("EpisodeUnlok").With(strip.m_WorldMapCloudRepeater.Node, strip.m_WorldMapUnlock.Node)];
        // The cage needs some parent from the start; RefreshCage moves it to the other container
        // when that one's anchor is nearer.
        strip._odd.CageAnchor.With(strip.m_O_WorldMapCage.Node);

        // The strip slides a whole screen to the left on its way, so what takes the drag is wider than the strip.
        var grip = Sheet("Grip").Sized(screenWidth + Canvas.DefaultWidth, Canvas.DefaultHeight).Having(new Image { TakesPointer = true });
        return Sheet("Strip").With(grip, Sheet("Episodes").With(strip._odd.Node, strip._even.Node), strip.SignLayer, strip.Content)
            .With(strip.m_template.Node).Add(strip);
    }

    static Node Sheet(string name) => Group().Named(name).Anchor(0, 0.5f).Pivot(0, 0.5f).Sized(screenWidth, Canvas.DefaultHeight);
}
