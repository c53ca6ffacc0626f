using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

public sealed partial class Block
{
    const float UpperDepth = -0.001f;

    /// <summary>Builds the tile that the pool clones. It waits out of sight.</summary>
    public static Block BuildTemplate(Node parent) => Templates.Build(Build, parent);

    static Block Build()
    {
        var root = new Node("Block") { Position = HIDE_POS };
        var face = EFFECT_OFFSET;
        return root.Add(new Block
        {
            // Behind every tile of its own layer, so that a shadow falls only on the layers below.
            m_SpriteRendererShadow = Layer("Shadow", 0, 0, 35),
            m_SpriteRendererBase = Layer("Base", 0, 0, 0),
            m_SpriteRendererType = Layer("Type", face.X, face.Y, UpperDepth / 2),
            m_SpriteRendererUpper = Overlay(),
            m_SpriteRendererSelectMark = Layer("SelectMark", 0, 0, 2 * UpperDepth),
            m_SpriteRendererSelectHighlight = Layer("SelectHighlight", 0, 0, 3 * UpperDepth),
        });

        SpriteRenderer Layer(string name, float x, float y, float z) =>
            new Node(name, root) { LocalPosition = new(x, y, z) }.Add<SpriteRenderer>();

        // An overlay is drawn about the tile's origin, as the body is, but turns about the middle of the face: its node
        // stands on the face and carries the picture back to the origin.
        SpriteRenderer Overlay()
        {
            var turn = new Node("Upper", new Node("Face", root) { LocalPosition = face }) { LocalPosition = new(0, 0, UpperDepth) };
            return new Node("Art", turn) { LocalPosition = -face }.Add<SpriteRenderer>();
        }
    }
}
