using System.Net;
using System.Text.RegularExpressions;

namespace Mosaira.Client.Foundation;

/// <summary>What a reader needs of an HTML page: its title, its paragraphs and its links. Nothing in it is ever run.</summary>
public sealed record WebPage(string Title, IReadOnlyList<WebPage.Block> Blocks)
{
    const int LongestSource = 200_000;
    const RegexOptions Markup = RegexOptions.IgnoreCase | RegexOptions.Singleline | RegexOptions.NonBacktracking;

    static readonly Regex TitleTag = new("<title[^>]*>(.*?)</title>", Markup);
    static readonly Regex Unseen = new("<!--.*?-->|<head>.*?</head>|<title.*?</title>|<script.*?</script>|<style.*?</style>", Markup);
    static readonly Regex BlockStart = new("<(h[1-6]|p|li|div|br|tr)(?:[ /][^>]*)?>", Markup);
    static readonly Regex Anchor = new("""<a\s[^>]*href=["']([^"']*)["'][^>]*>(.*?)</a>""", Markup);
    static readonly Regex Tag = new("<[^>]*>", Markup);

    /// <param name="Link">Where the block leads, if it is a link.</param>
    public readonly record struct Block(string Text, bool IsHeading = false, string? Link = null);

    public static WebPage Parse(string html)
    {
        html = html[..Math.Min(html.Length, LongestSource)];
        var title = TextOf(TitleTag.Match(html).Groups[1].Value);
        // Splitting leaves each tag's name before the markup that follows it.
        string[] pieces = ["p", .. BlockStart.Split(Unseen.Replace(html, ""))];
        List<Block> blocks = [];
        foreach (var pair in pieces.Chunk(2))
        {
            var (tag, markup) = (pair[0].ToLowerInvariant(), pair[1]);
            var text = TextOf(markup);
            if (TextOf(Anchor.Replace(markup, "")).Length > 0 && text != title)
                blocks.Add(new(tag == "li" ? "• " + text : text, IsHeading: tag[0] == 'h'));
            blocks.AddRange(Anchor.Matches(markup)
                .Select(link => new Block(TextOf(link.Groups[2].Value), Link: WebUtility.HtmlDecode(link.Groups[1].Value))));
        }
        return new(title, blocks);
    }

    static string TextOf(string markup) =>
        string.Join(' ', WebUtility.HtmlDecode(Tag.Replace(markup, "")).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
}
