/*
 * Builds flat, four-cornered textured meshes and can swap one into a node that already shows a
 * mesh. Both CreateMesh overloads and SetTextureWithNewMesh go through CreateMeshN, which alone
 * works out the corners. The overload without a size takes width and height from the texture.
 */
using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Foundation;

// Textured planes.
public static partial class ExtensionMethod
{
    /// <summary>Where a plane's origin lies.</summary>
    public enum MESH_PIVOT
    {
        Top,
        BOTTOM,
        CENTER,
    }

    /// <summary>A plane that is not on any node yet. An unknown pivot gives an empty one.</summary>
    public static MeshRenderer CreateMeshN(this Texture texture, float width, float height, MESH_PIVOT pivot, float scale)
    {
        // A number cast to the enum would otherwise fall through to the last arm below and be
        // centred.
        if (!Enum.IsDefined(pivot))
            return new() { Texture = texture };
        // The height of the upper edge above the origin. For a height of 100, Top puts the edges
        // at 0 and -100, BOTTOM at 100 and 0, CENTER at 50 and -50.
        var top = pivot switch { MESH_PIVOT.Top => 0, MESH_PIVOT.BOTTOM => height, _ => height / 2 };
        // Upper left, upper right, lower left, lower right. Uvs and Triangles rely on this order,
        // so change all three together.
        Vector2[] corners = [new(-width / 2, top), new(width / 2, top), new(-width / 2, top - height), new(width / 2, top - height)];
        return new()
        {
            Texture = texture,
            Points = [.. corners.Select(corner => corner * scale)],
            Uvs = [new(0, 1), new(1, 1), new(0, 0), new(1, 0)],
            Triangles = [0, 1, 2, 2, 1, 3],
        };
    }

    public static MeshRenderer CreateMesh(this Texture texture, MESH_PIVOT pivot, float width, float height, float scale) =>
        texture.CreateMeshN(width, height, pivot, scale);

    public static MeshRenderer CreateMesh(this Texture texture, MESH_PIVOT pivot, float scale) =>
        texture.CreateMeshN(texture.Width, texture.Height, pivot, scale);

    public static void SetTextureWithNewMesh(this Node node, Texture texture, int w, int h)
    {
        if (node.Find<MeshRenderer>() is not { } shown)
        {
            QlmDebug.LogWarning("[ Warning ] MeshFilter is Null");
            return;
        }
        // Only the geometry is taken over; the new renderer itself is dropped and the node keeps
        // its own.
        var plane = texture.CreateMeshN(w, h, MESH_PIVOT.CENTER, 1);
        (shown.Texture, shown.Points, shown.Uvs, shown.Triangles) = (texture, plane.Points, plane.Uvs, plane.Triangles);
    }
}
