using System.Numerics;

namespace Mosaira.Runtime.Graphics;

/// <summary>Shows triangles that the game computes.</summary>
public sealed class MeshRenderer : Drawable
{
    public Texture Texture { get; set; } = Texture.White;
    public Vector2[] Points { get; set; } = [];

    /// <summary>One for each point, in fractions of the texture from its bottom left.</summary>
    public Vector2[] Uvs { get; set; } = [];

    public int[] Triangles { get; set; } = [];

    public override void Draw(DrawList list) => list.Mesh(Texture, Points, Uvs, Triangles, Color);
}
