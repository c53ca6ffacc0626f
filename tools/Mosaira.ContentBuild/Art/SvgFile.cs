/*
 * Loads an SVG file, indexes its elements by id, and gathers what a drawing refers to, so that the
 * drawing can be lifted out of its file. Ids under defs are indexed apart from those of drawn
 * elements, because DefinitionsFor searches the two at different ranks. WithIdPrefix renames ids
 * and references together.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Mosaira.ContentBuild.Art;

/// <summary>A parsed SVG file whose elements can be found by id, in it or else in the palette.</summary>
sealed partial class SvgFile
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    readonly Dictionary<string, XElement> _definitions = [];
    readonly Dictionary<string, XElement> _drawings = [];
    readonly SvgFile? _palette;

    public SvgFile(string file, SvgFile? palette)
    {
        File = file;
        _palette = palette;
        try
        {
            // Without SetLineInfo the elements would carry no line numbers for Fault to report.
            Root = XDocument.Load(file, LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException fault)
        {
            throw new ContentException(file, fault.LineNumber, fault.Message);
        }
        foreach (var element in Root.Descendants().Where(element => element.Attribute("id") is not null))
            (element.Ancestors(Svg + "defs").Any() ? _definitions : _drawings).TryAdd(element.Attribute("id")!.Value, element);
    }

    public string File { get; }
    public XElement Root { get; }

    public ContentException Fault(XElement element, string reason) => new(File, ((IXmlLineInfo)element).LineNumber, reason);

    /// <summary>Copies of all that an element refers to, directly or not, and does not hold itself.</summary>
    public XElement DefinitionsFor(XElement drawing)
    {
        // Each id enters this set once, which leaves out what the drawing holds and also ends
        // cycles: two gradients that refer to each other are each copied once.
        var known = IdsOf(drawing.Descendants()).ToHashSet();
        var definitions = new XElement(Svg + "defs", Root.Descendants(Svg + "style"));
        var pending = new Queue<XElement>([drawing, .. definitions.Elements()]);
        while (pending.TryDequeue(out var element))
        {
            foreach (var id in Reference().Matches(element.ToString()).Select(match => match.Groups["id"].Value).Where(known.Add))
            {
                // The file's own defs come first, then the palette's, and only then a drawn
                // element of this file.
                var target = _definitions.GetValueOrDefault(id) ?? _palette?._definitions.GetValueOrDefault(id)
                    ?? _drawings.GetValueOrDefault(id) ?? throw Fault(drawing, $"nothing has the id '{id}'");
                known.UnionWith(IdsOf(target.Descendants()));
                definitions.Add(new XElement(target));
                pending.Enqueue(target);
            }
        }
        return definitions;
    }

    /// <summary>Renames every id in an element, so that it can stand in one document with drawings from other sheets.</summary>
    public static XElement WithIdPrefix(XElement element, string prefix)
    {
        // The text is replaced and parsed again, so the argument is untouched. With the prefix
        // "p1-", url(#glow) becomes url(#p1-glow), and the loop below gives the id the same
        // prefix.
        var copy = XElement.Parse(Reference().Replace(element.ToString(), "${lead}" + prefix + "${id}"));
        foreach (var id in copy.Descendants().Attributes("id"))
            id.Value = prefix + id.Value;
        return copy;
    }

    static IEnumerable<string> IdsOf(IEnumerable<XElement> elements) => elements.Attributes("id").Select(id => id.Value);

    [GeneratedRegex("""(?<lead>href="#|url\(#)(?<id>[^")]+)""")]
    private static partial Regex Reference();
}
