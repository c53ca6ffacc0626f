/*
 * Copies plain files to the server's public folder under their relative paths, and bakes each
 * sprite of an .svg sheet to a PNG named after the sprite's path.
 */
using Mosaira.ContentBuild.Art;
using Mosaira.ContentBuild.Rigs;

namespace Mosaira.ContentBuild;

/// <summary>Hands the files under content/served to the server, for download. A sheet there becomes a PNG for each sprite.</summary>
public sealed class ServedFileStep : IContentStep
{
    const string Folder = "served";

    /// <summary>
    /// Baking also reads the palette and the art library, so changes in those folders must make
    /// this step stale.
    /// </summary>
    public IReadOnlyList<string> Folders => [Folder, ArtLibrary.Folder, RigSource.Folder];

    public void Run(BuildContext context)
    {
        var files = context.Sources(Folder).ToLookup(file => Path.GetExtension(file) == ".svg");
        context.ForEach(files[false], file => context.WriteServer($"public/{context.Relative(Folder, file)}", File.ReadAllBytes(file)));
        if (files[true].Any())
            BakePictures(context, files[true]);
    }

    static void BakePictures(BuildContext context, IEnumerable<string> sheets)
    {
        var art = new ArtLibrary(context);
        var palette = new SvgFile(Path.Combine(context.SourceRoot, ArtLibrary.Folder, "palette.svg"), null);
        // The sheets are read before the parallel work starts, so a fault in one stops all the
        // pictures, while a baking fault ends only its own sprite.
        context.ForEach(sheets.SelectMany(file => SpriteSource.In(new SvgFile(file, palette))).ToList(), sprite =>
            context.WriteServer($"public/{sprite.Path}.png", BakedSprite.Bake(context, sprite, art.DrawingOf(sprite)).Png));
    }
}
