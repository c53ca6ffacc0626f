/*
 * Builds small SVG sheets into an asset package and checks the sprites, pages and errors that come
 * out. Tests write sources under _root; Build runs the art and file steps through Errors, insists
 * that there are none, and opens the pack with the checksum from its manifest. The output stays in
 * the same folder, so a second build in a test meets what the first one left. Pixels are read back
 * from the pages to check edges and opacity.
 */
using System.Text.Json;
using Mosaira.ContentBuild;
using Mosaira.ContentBuild.Art;
using Mosaira.Runtime;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Content.Tests;

public sealed class ArtBuildTests : IDisposable
{
    /// <summary>High detail and low.</summary>
    static readonly bool[] BothDensities = [true, false];

    /// <summary>
    /// The test framework makes a new instance for each test, so each has a folder of its own,
    /// deleted by Dispose.
    /// </summary>
    readonly string _root = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void SpritesKeepTheirSizeAndTheirEdgesAtBothDensities()
    {
        WriteSheet(Square("red", "#f00"), Square("blue", "#00f"), """<g id="part"><rect x="20" y="-60" width="40" height="20"/></g>""");
        Write("animation/figure.rig", "rig Things/Figure\npackage\npictures Things\npart part root 0 0\ninclude shared.clips");
        // The rig has no part called "tail", yet the shared clip moves one. Build accepts no
        // errors, so tracks for parts that a rig lacks must be allowed.
        Write("animation/shared.clips", "clip nod 2\n  part,tail.rot 0 9\n  tail.x 0 9");
        var package = Build();

        var (red, blue) = (package.FindTexture("red")!, package.FindTexture("blue")!);
        Assert.Equal(new(11, 11), red.Size);
        Assert.Same(red.Surface, blue.Surface);
        // The page is twice as wide in high detail, while the sprite's own size stays 11 by 11.
        Assert.Equal(red.Surface.Read(true).Width, red.Surface.Read(false).Width * 2);
        // The sprite's colour must continue past its edge, or filtering there would mix in
        // something else.
        Assert.All(BothDensities, detail => Assert.Equal([255, 0, 0, 255], JustOutside(red, detail)));
        // The rectangle spans 20 to 60 across and -60 to -40 down, so its centre is (40, -50).
        Assert.Equal(new(40, -50), package.FindTexture("part")!.DrawnAt);
        Assert.Equal(2, package.FindRig("Figure")!.Clips["nod"].Duration);

        package.Unload();
        Assert.True(red.IsDestroyed);
    }

    [Fact]
    public void ARebuildFollowsEditsToThePaletteAndDropsWhatWasRemoved()
    {
        // The colour lives in the palette and the sheet only refers to it by id. The second build
        // therefore sees an unchanged sheet and must notice the palette's edit by itself.
        void Paint(string colour) => Write("art/palette.svg", $"""
            <svg xmlns="http://www.w3.org/2000/svg"><defs><rect id="fill" width="11" height="11" fill="{colour}"/></defs></svg>
            """);
        Paint("#f00");
        WriteSheet("""<svg id="one" width="11" height="11"><use href="#fill"/></svg>""");
        Write("files/Config/Old.txt", "old");
        Build();
        var old = Path.Combine(_root, "out/client/Config/Old.txt");
        Assert.True(File.Exists(old));

        Paint("#0f0");
        File.Delete(Path.Combine(_root, "files/Config/Old.txt"));
        Assert.Equal([0, 255, 0, 255], JustOutside(Build().FindTexture("one")!, true));
        // Deleting a source must also remove the copy that the earlier build put in the output.
        Assert.False(File.Exists(old));
    }

    [Fact]
    public void TheCastIsBakedOntoThePageOfTheFramesThatItIsPaintedAmong()
    {
        void Sheet(string feature, string sprite) => Write($"art/{feature}/sheet.svg", $"""
            <svg xmlns="http://www.w3.org/2000/svg" data-folder="{feature}" data-package="true">{sprite}</svg>
            """);
        Sheet("ui", Square("frame", "#f00"));
        Sheet("heroes", Square("figure", "#0f0"));
        Sheet("stage", Square("spark", "#00f"));
        var package = Build();

        // Three sprites of this size would fit on one page, so the separate page for "stage" comes
        // from how sheets are grouped and not from lack of room.
        var frame = package.FindTexture("frame")!.Surface;
        Assert.Same(frame, package.FindTexture("figure")!.Surface);
        Assert.NotSame(frame, package.FindTexture("spark")!.Surface);
    }

    [Fact]
    public void WhatASpriteCallsOpaqueIsOpaqueWhereverFilteringReachesAtBothDensities()
    {
        // The four shapes differ in where they are opaque: everywhere, all but the corners, only
        // in a band from 20 to 30 around a hollow middle, and nowhere.
        WriteSheet(
            """<svg id="solid" width="40" height="30"><path d="M0 0H40V30H0Z" fill="#0a0"/></svg>""",
            """<svg id="round" width="60" height="60"><circle cx="30" cy="30" r="30" fill="#a00"/></svg>""",
            """<svg id="ring" width="60" height="60"><circle cx="30" cy="30" r="25" fill="none" stroke="#00a" stroke-width="10"/></svg>""",
            """<svg id="faint" width="40" height="40"><path d="M0 0H40V40H0Z" fill="#00a" fill-opacity="0.5"/></svg>""");
        var package = Build();

        foreach (var name in new[] { "solid", "round", "ring" })
        {
            var texture = package.FindTexture(name)!;
            var (uv, opaque) = (texture.Uv, texture.Opaque);
            Assert.False(opaque.IsEmpty, name);
            // Both rectangles are in page coordinates, so the opaque one must lie within the
            // sprite's own.
            Assert.True(opaque.X >= uv.X && opaque.XMax <= uv.XMax && opaque.Y >= uv.Y && opaque.YMax <= uv.YMax, name);
            // A single value of 255 means that no pixel within reach of filtering is even partly
            // transparent.
            Assert.All(BothDensities, detail => Assert.Equal([255], AlphasReached(texture.Surface.Read(detail), opaque)));
        }
        // A solid sprite is opaque up to its edges, less what filtering there would take from beyond them.
        var solid = package.FindTexture("solid")!;
        Assert.InRange(solid.Opaque.Width / solid.Uv.Width, 0.8f, 1);
        Assert.True(package.FindTexture("faint")!.Opaque.IsEmpty);
    }

    [Theory]
    [InlineData("""<svg id="a" width="9" height="9"><use href="#nowhere"/></svg>""", "nothing has the id 'nowhere'")]
    [InlineData("""<svg id="a" width="9"/>""", "a sprite needs a height")]
    [InlineData("""<svg id="red" width="9" height="9"/>""", "'Things/red' is also drawn")]
    [InlineData("""<svg id="a" width="9" height="9"><pose rig="Nobody"/></svg>""", "no rig 'Nobody'")]
    public void AFaultNamesItsLineOnEveryBuild(string sprite, string reason)
    {
        WriteSheet(Square("red", "#f00"), sprite);
        Assert.All(new[] { Errors(), Errors() }, errors => Assert.Contains($"sheet.svg(3): error: {reason}", Assert.Single(errors)));
    }

    static string Square(string id, string colour) =>
        $"""<svg id="{id}" width="11" height="11"><path d="M0 0H11V11H0Z" fill="{colour}"/></svg>""";

    /// <summary>The alphas, each once, of every pixel that filtering may read from for a point inside the region.</summary>
    static byte[] AlphasReached(Pixels page, Rect region)
    {
        // A point half a pixel inside an edge reads that pixel alone; one closer to the edge, its neighbour too.
        int First(float edge, int side) => (int)MathF.Floor(edge * side - 0.5f);
        // On a page 16 pixels wide, a right edge at 0.5 lies at 8; 7.5 rounds down to 7, and
        // adding 1 gives pixel 8, the first beyond the edge.
        int Last(float edge, int side) => (int)MathF.Floor(edge * side - 0.5f) + 1;
        var alphas = new SortedSet<byte>();
        for (var y = First(region.Y, page.Height); y <= Last(region.YMax, page.Height); y++)
        {
            // Pixels take four bytes, row by row, with alpha last. On a page 10 wide, the alpha of
            // x 2, y 1 is at 12 * 4 + 3 = 51.
            for (var x = First(region.X, page.Width); x <= Last(region.XMax, page.Width); x++)
                alphas.Add(page.Rgba[(y * page.Width + x) * 4 + 3]);
        }
        return [.. alphas];
    }

    /// <summary>The pixel beyond the sprite's top left corner, which filtering reaches.</summary>
    static byte[] JustOutside(Texture texture, bool highDetail)
    {
        var page = texture.Surface.Read(highDetail);
        // Rounding finds the sprite's first pixel, and taking 1 from both coordinates steps
        // diagonally out of it. This needs a margin: a sprite in the page's corner would give a
        // negative index.
        var (x, y) = ((int)MathF.Round(texture.Uv.X * page.Width) - 1, (int)MathF.Round(texture.Uv.Y * page.Height) - 1);
        return page.Rgba.AsSpan((y * page.Width + x) * 4, 4).ToArray();
    }

    void WriteSheet(params string[] sprites) => Write("art/things/sheet.svg", $"""
        <svg xmlns="http://www.w3.org/2000/svg" data-folder="Things" data-package="true">
        {string.Join('\n', sprites)}
        </svg>
        """);

    void Write(string path, string text) => Runtime.Storage.Files.WriteText(Path.Combine(_root, path), text);

    /// <summary>
    /// Each call makes a new builder, so whatever one build knows of the last comes from the disk.
    /// </summary>
    IReadOnlyList<string> Errors() => new ContentBuilder(_root, Path.Combine(_root, "out")).Build([new ArtStep(), new FileStep()]);

    AssetPackage Build()
    {
        // Stops here on any error, so that a pack left by an earlier build is not opened in place
        // of a new one.
        Assert.Empty(Errors());
        var folder = Path.Combine(_root, "out/server/package");
        using var manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "manifest.json")));
        var crc = manifest.RootElement.GetProperty("crc").GetUInt32();
        return AssetPackage.Open(File.ReadAllBytes(Path.Combine(folder, "assets.pack")), crc);
    }
}
