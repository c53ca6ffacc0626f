/*
 * Builds the node tree that TemplatePath stands for: a root for the board and, beneath it, a
 * scenery node on the background layer with the backdrop and the dimming sprite. The component
 * gets its node references as it is added to the root.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.InGameView;

public sealed partial class InGameMono
{
    public const string TemplatePath = "prefabs/InGameMono";

    /// <summary>The board's root: tiles and bosses are its children.</summary>
    public Node m_Transform = null!;

    /// <summary>
    /// Parent of both sprites below, so moving it shifts them together and keeps the dimming's
    /// depth relative to the backdrop.
    /// </summary>
    Node m_Scenery = null!;
    internal SpriteRenderer m_Bg = null!;
    internal SpriteRenderer m_AlphaBg = null!;

    [Template(TemplatePath)]
    static InGameMono Build()
    {
        var root = new Node("InGameMono");
        var scenery = new Node("Scenery", root) { Layer = Layers.Background };
        Block.BuildTemplate(root);
        return root.Add(new InGameMono
        {
            m_Transform = root,
            m_Scenery = scenery,
            m_Bg = new Node("Background", scenery).Add<SpriteRenderer>(),
            m_AlphaBg = new Node("Dimming", scenery) { LocalPosition = new(0, 0, -1), LocalScale = new(1000, 1000, 1) }
                .Add<SpriteRenderer>(),
        });
    }
}
