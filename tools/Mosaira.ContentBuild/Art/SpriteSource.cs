/*
 * Reads the sprites out of a parsed sheet and checks them. In makes one for each svg or g child of
 * the root, lazily, so a faulty child throws only when the sequence reaches it. The constructor
 * takes each setting from the element or else from the sheet's root. Drawing later builds an
 * element that can leave the sheet, with copies of what it needs from there.
 */
using System.Xml.Linq;
using Mosaira.Runtime;

namespace Mosaira.ContentBuild.Art;

/// <summary>One child of a sheet: an svg element of a stated size, or a group, which is a cut-out part trimmed to its ink.</summary>
sealed class SpriteSource
{
    const float DefaultDensity = 3;

    static readonly HashSet<string> FrameAttributes = ["id", "x", "y", "width", "height", "viewBox", "preserveAspectRatio"];

    readonly SvgFile _sheet;
    readonly XElement _element;

    public SpriteSource(SvgFile sheet, XElement element)
    {
        _sheet = sheet;
        _element = element;
        var id = (string?)element.Attribute("id") ?? throw Fault("a sprite needs an id");
        Path = $"{Setting("data-folder") ?? throw Fault("the sheet needs a data-folder")}/{id}".TrimStart('/');
        Density = Numbers(Setting("data-density"), 1, "data-density")?[0] ?? DefaultDensity;
        InPackage = Setting("data-package") == "true";
        if (Numbers(Setting("data-slice"), 4, "data-slice") is { } slice)
            Border = new(slice[0], slice[1], slice[2], slice[3]);
        // A group has no frame of its own: Width, Height and ViewBox stay zero, so callers must
        // look at IsPart before they use them.
        if (IsPart)
            return;
        Width = Side("width");
        Height = Side("height");
        var box = Numbers((string?)element.Attribute("viewBox"), 4, "viewBox") ?? [0, 0, Width, Height];
        ViewBox = new(box[0], box[1], box[2], box[3]);
    }

    public string File => _sheet.File;
    public string Path { get; }
    public float Density { get; }
    public bool InPackage { get; }
    public Insets Border { get; }
    public bool IsPart => _element.Name.LocalName == "g";
    public float Width { get; }
    public float Height { get; }
    public Rect ViewBox { get; }
    public bool Stretches => (string?)_element.Attribute("preserveAspectRatio") == "none";

    public static IEnumerable<SpriteSource> In(SvgFile sheet) =>
        sheet.Root.Elements().Where(child => child.Name.LocalName is "svg" or "g").Select(child => new SpriteSource(sheet, child));

    public ContentException Fault(string reason) => _sheet.Fault(_element, reason);

    /// <summary>The drawing in its own coordinates, complete with what it inherits and what it refers to.</summary>
    public XElement Drawing()
    {
        // The new g replaces the svg or g itself, so its paint and other inherited attributes are
        // carried over. The nodes already have a parent, so LINQ to XML clones them and the sheet
        // stays as it was.
        var own = new XElement(SvgFile.Svg + "g", Presentation(_element), _element.Elements());
        return new(SvgFile.Svg + "g", Presentation(_sheet.Root), _sheet.DefinitionsFor(_element), own);
    }

    static IEnumerable<XAttribute> Presentation(XElement element) => element.Attributes().Where(attribute =>
        !attribute.IsNamespaceDeclaration
        && !FrameAttributes.Contains(attribute.Name.LocalName)
        && !attribute.Name.LocalName.StartsWith("data-"));

    string? Setting(string name) => (string?)(_element.Attribute(name) ?? _sheet.Root.Attribute(name));

    float Side(string name) =>
        Numbers((string?)_element.Attribute(name), 1, name) is [> 0 and var side] ? side : throw Fault($"a sprite needs a {name} above 0");

    float[]? Numbers(string? text, int count, string name)
    {
        // A word that is no number becomes NaN, so one check catches both bad words and a wrong
        // count: "4 4 x 4" and "4 4" both fail as a slice. Null passes through and means that the
        // attribute is absent.
        var numbers = text?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, out var number) ? number : float.NaN).ToArray();
        if (numbers is not null && (numbers.Length != count || numbers.Any(float.IsNaN)))
            throw Fault($"{name} must be {count} plain number(s)");
        return numbers;
    }
}
