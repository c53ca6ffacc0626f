/*
 * Builds a g that holds a rig's parts as vector drawings, placed as a clip has them at one moment.
 * Expand resolves the names, filters the parts by joint and hands each to Place, which moves the
 * sprite's drawing into position. Wrong names fail through the owning sprite, so the message
 * points at its line.
 */
using System.Numerics;
using System.Xml.Linq;
using Mosaira.ContentBuild.Art;
using Mosaira.Runtime.Animation;

namespace Mosaira.ContentBuild.Rigs;

/// <summary>Turns a sheet's pose element into the drawing of a rig at one moment, so that a still needs no art of its own.</summary>
static class PoseDrawing
{
    public static XElement Expand(XElement element, SpriteSource owner, ArtLibrary art)
    {
        var name = (string?)element.Attribute("rig") ?? "";
        var rig = art.FindRig(name) ?? throw owner.Fault($"no rig '{name}'");
        var clip = (string?)element.Attribute("clip") is not { } clipName ? null
            : rig.Clips.GetValueOrDefault(clipName) ?? throw owner.Fault($"'{name}' has no clip '{clipName}'");
        var pose = new RigPose(rig);
        pose.Set(clip, (float?)element.Attribute("at") ?? 0);

        // Both lists act on whole branches, and hide wins: only="arm" with hide="hand" draws the
        // arm without the hand and what hangs from it.
        var (only, hidden) = (Names(element, "only"), Names(element, "hide"));
        var parts = pose.Parts((string?)element.Attribute("skin"))
            .Where(part => (only is null || IsUnder(rig, part.Joint, only)) && (hidden is null || !IsUnder(rig, part.Joint, hidden)));
        var passedOn = element.Attributes().Where(attribute => attribute.Name.LocalName is "id" or "transform" or "opacity" or "filter");
        // These are SVG's initial values; they keep the parts from inheriting paint from around
        // the pose.
        var plainPaint = new XAttribute[] { new("stroke", "none"), new("fill", "#000") };
        return new(SvgFile.Svg + "g", passedOn, plainPaint, parts.Select(part => Place(part, art.Find(rig, part.Picture)!)).ToList());
    }

    static string[]? Names(XElement element, string attribute) => ((string?)element.Attribute(attribute))?.Split(' ');

    static bool IsUnder(Rig rig, RigJoint joint, string[] names) =>
        names.Contains(joint.Name) || (joint.Parent >= 0 && IsUnder(rig, rig.Joints[joint.Parent], names));

    static XElement Place(PlacedPart part, SpriteSource sprite)
    {
        // A cut-out part is drawn in sheet coordinates, so its pivot moves to the joint's origin.
        // Another sprite is centred there and scaled to its stated size: a width of 50 over a
        // viewBox of 100 gives 0.5.
        var toJoint = sprite.IsPart
            ? Matrix3x2.CreateTranslation(-part.Joint.Pivot)
            : Matrix3x2.CreateTranslation(-sprite.ViewBox.Center) * Matrix3x2.CreateScale(sprite.Width / sprite.ViewBox.Width);
        var m = toJoint * part.ToDrawing;
        return new(SvgFile.Svg + "g",
            new XAttribute("transform", $"matrix({m.M11:0.####} {m.M12:0.####} {m.M21:0.####} {m.M22:0.####} {m.M31:0.##} {m.M32:0.##})"),
            new XAttribute("opacity", part.Color.A),
            SvgFile.WithIdPrefix(sprite.Drawing(), $"p{Fingerprint.Of(sprite.Path + part.Joint.Name)[..8]}-"));
    }
}
