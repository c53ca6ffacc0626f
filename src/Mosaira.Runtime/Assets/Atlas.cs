using System.Numerics;
using System.Runtime.InteropServices;
using Mosaira.Runtime.Graphics;
using SkiaSharp;

namespace Mosaira.Runtime.Assets;

/// <summary>Where a sprite lies in the atlas.</summary>
/// <param name="Opaque">The part of the page inside the sprite that may be drawn without blending; empty if none.</param>
public sealed record AtlasEntry(string Path, string Page, Vector2 Size, Rect Uv, Insets Border, Vector2? DrawnAt, Rect Opaque = default);

/// <summary>The files that hold baked art: an index, and two pictures for each page.</summary>
public static class Atlas
{
    public const string FilePrefix = "atlas.";
    public const string IndexFile = FilePrefix + "index";

    public static string PageFile(string page, bool highDetail) => $"{FilePrefix}{page}.{(highDetail ? "full" : "half")}.png";

    public static byte[] Write(IReadOnlyList<AtlasEntry> entries)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(entries.Count);
        foreach (var entry in entries)
        {
            writer.Write(entry.Path);
            writer.Write(entry.Page);
            writer.Write(MemoryMarshal.AsBytes([new Measures(entry.Size, entry.Uv, entry.Border, entry.DrawnAt ?? default, entry.Opaque)]));
            writer.Write(entry.DrawnAt.HasValue);
        }
        return stream.ToArray();
    }

    public static IEnumerable<AtlasEntry> Read(byte[] index)
    {
        using var reader = new BinaryReader(new MemoryStream(index));
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (path, page) = (reader.ReadString(), reader.ReadString());
            var (size, uv, border, drawnAt, opaque) = MemoryMarshal.Read<Measures>(reader.ReadBytes(Marshal.SizeOf<Measures>()));
            yield return new(path, page, size, uv, border, reader.ReadBoolean() ? drawnAt : null, opaque);
        }
    }

    readonly record struct Measures(Vector2 Size, Rect Uv, Insets Border, Vector2 DrawnAt, Rect Opaque);
}

/// <summary>An atlas page. It is decoded when the renderer asks for it and never kept: the graphics card holds the only copy.</summary>
/// <remarks>
/// A page's file is read into an array of its own each time, and let go once the page is decoded. Most files are a few hundred
/// kilobytes, large enough to be a large object, which only a full collection takes back (at low detail some two in five are
/// smaller); the board's tiles at high detail, some 2.2 MB, are the largest. docs/architecture.md says why they are neither
/// pooled nor kept young.
/// </remarks>
sealed class AtlasSurface(string page, Func<string, byte[]> readFile) : Surface
{
    public override bool HasDetailLevels => true;

    public override bool IsEncoded => true;

    public override Pixels Read(bool highDetail)
    {
        using var codec = Open(highDetail);
        var format = SkiaPixels.Info(codec.Info.Width, codec.Info.Height);
        var rgba = new byte[format.BytesSize];
        var pinned = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            codec.GetPixels(format, pinned.AddrOfPinnedObject());
        }
        finally
        {
            pinned.Free();
        }
        return new(format.Width, format.Height, rgba);
    }

    public override (int Width, int Height) Decode(bool highDetail, PageBuffer into)
    {
        using var codec = Open(highDetail);
        var format = SkiaPixels.Info(codec.Info.Width, codec.Info.Height);
        codec.GetPixels(format, into.Reserve(format.BytesSize));
        return (format.Width, format.Height);
    }

    SKCodec Open(bool highDetail) => SKCodec.Create(new MemoryStream(readFile(Atlas.PageFile(page, highDetail)), writable: false))
        ?? throw new InvalidDataException($"The atlas page '{page}' is not a picture.");
}
