namespace Mosaira.Runtime.Graphics;

/// <summary>The host's renderer, as <see cref="Snapshot"/> uses it. See <see cref="Snapshot.Painter"/>.</summary>
public interface ISnapshotPainter
{
    /// <summary>Paints the triangles into a picture of that size.</summary>
    Pixels Paint(DrawList list, int width, int height);

    /// <summary>Whether it paints a <see cref="PaintedSurface"/> itself, in the frame that first draws it.</summary>
    bool PaintsStills => false;

    /// <summary>Where it paints stills: the size of the next one, to get ready for it.</summary>
    void PrepareStill(int width, int height)
    {
    }
}
