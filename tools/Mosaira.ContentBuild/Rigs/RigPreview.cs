/*
 * Draws evenly spaced frames of a rig's clips onto a contact sheet. The static Save checks the
 * names and creates the instance; its own Save poses all frames first, joins their bounds, and
 * only then draws, so that each cell shares one scale and origin.
 */
using Mosaira.ContentBuild.Art;
using Mosaira.Runtime.Animation;
using SkiaSharp;

namespace Mosaira.ContentBuild.Rigs;

/// <summary>Shows frames of a rig's clips, a row a clip, all at one scale. A cross marks the origin.</summary>
sealed class RigPreview(BuildContext context, ArtLibrary art, Rig rig)
{
    const int Frames = 8;
    const int CellPixels = 300;

    /// <summary>
    /// Keyed by picture name alone, which suffices because an instance serves a single rig.
    /// </summary>
    readonly Dictionary<string, BakedSprite> _baked = [];

    public static void Save(BuildContext context, string picture, string name, string[] clips)
    {
        var art = new ArtLibrary(context);
        var rig = art.FindRig(name) ?? throw new ContentException(name, 1, "no such rig");
        if (clips.FirstOrDefault(clip => !rig.Clips.ContainsKey(clip)) is { } unknown)
            throw new ContentException(name, 1, $"no clip '{unknown}'");
        new RigPreview(context, art, rig).Save(picture, clips.Length > 0 ? clips.Select(clip => rig.Clips[clip]) : rig.Clips.Values);
    }

    void Save(string picture, IEnumerable<RigClip> clips)
    {
        // Dividing by Frames - 1 puts the first frame at 0 and the last at 1; the second is 1/7,
        // labelled 0.14.
        var frames = clips.SelectMany(clip => Enumerable.Range(0, Frames).Select(frame => Frame(clip, frame / (Frames - 1f)))).ToList();
        // The starting square keeps the cross in view and the bounds above zero size, which the
        // division in Draw relies on.
        var bounds = frames.SelectMany(frame => frame.Parts)
            .Aggregate(SKRect.Create(-10, -10, 20, 20), (all, part) => SKRect.Union(all, MatrixOf(part).MapRect(AreaOf(part))));
        ContactSheet.Save(picture, [.. frames.Select(frame => (frame.Label, Draw(frame.Parts, bounds)))], Frames);
    }

    (string Label, List<PlacedPart> Parts) Frame(RigClip clip, float progress)
    {
        var pose = new RigPose(rig);
        pose.Set(clip, progress);
        return ($"{clip.Name} {progress:0.00}", pose.Parts(rig.Skins.Keys.FirstOrDefault()));
    }

    SKBitmap Draw(List<PlacedPart> parts, SKRect bounds)
    {
        var bitmap = Rasterizer.NewBitmap(CellPixels, CellPixels);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        // The longer side fills the cell: bounds of 600 by 300 give a scale of 0.5. The offsets
        // below bring their middle to pixel 150, 150.
        var scale = CellPixels / Math.Max(bounds.Width, bounds.Height);
        var (left, top) = (CellPixels / 2 - bounds.MidX * scale, CellPixels / 2 - bounds.MidY * scale);
        var view = SKMatrix.CreateScaleTranslation(scale, scale, left, top);
        // The canvas has no matrix yet, so the points are mapped by hand; drawn first, the cross
        // lies under the parts.
        canvas.DrawLine(view.MapPoint(-10, 0), view.MapPoint(10, 0), paint);
        canvas.DrawLine(view.MapPoint(0, -10), view.MapPoint(0, 10), paint);
        foreach (var part in parts)
        {
            using var image = SpriteOf(part).Decode();
            paint.ColorFilter = SKColorFilter.CreateBlendMode(
                (SKColor)new SKColorF(part.Color.R, part.Color.G, part.Color.B, part.Color.A), SKBlendMode.Modulate);
            paint.BlendMode = part.Joint.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            // SetMatrix replaces the last part's matrix, and PreConcat applies the part's own
            // placement before the view.
            canvas.SetMatrix(view.PreConcat(MatrixOf(part)));
            canvas.DrawImage(image, AreaOf(part), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        }
        return bitmap;
    }

    SKRect AreaOf(PlacedPart part)
    {
        var sprite = SpriteOf(part);
        // A cut-out part sits where its trimmed view lies relative to the pivot; another sprite is
        // centred on the joint, so a size of 40 by 20 starts at -20, -10.
        var corner = (sprite.Source.IsPart ? sprite.View.Center - part.Joint.Pivot : default) - sprite.Size / 2;
        return SKRect.Create(corner.X, corner.Y, sprite.Size.X, sprite.Size.Y);
    }

    BakedSprite SpriteOf(PlacedPart part)
    {
        var source = art.Find(rig, part.Picture)!;
        return _baked.TryGetValue(part.Picture, out var baked) ? baked
            : _baked[part.Picture] = BakedSprite.Bake(context, source, art.DrawingOf(source));
    }

    static SKMatrix MatrixOf(PlacedPart part)
    {
        var m = part.ToDrawing;
        // SKMatrix takes its values row by row for column vectors, while Matrix3x2 is meant for
        // row vectors, so M12 and M21 change places.
        return new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
    }
}
