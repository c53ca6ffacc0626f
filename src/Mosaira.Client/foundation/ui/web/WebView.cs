/*
 * Downloads a page, has WebPage.Parse reduce it to blocks, and stacks these as paragraphs in a
 * scroll area. Load starts Co_Load, which ends in either PageError or PageFinished. The area is
 * built hidden, and the owner calls Show when it wants the page seen. A pressed link goes through
 * Follow, which loads it here, hands it to the owner or opens the system's browser.
 */
using System.Collections;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Net;
using Mosaira.Runtime.Typography;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Foundation;

/// <summary>Shows the text of a web page in a scrolling view. Links to other sites go to the system's browser.</summary>
public sealed class WebView : Component
{
    /// <summary>A link of this form asks the view's owner to close it.</summary>
    public const string CloseLink = "webview://close";

    const float TimeoutSeconds = 20;
    /// <summary>
    /// The title takes one of these places, which leaves 299 for the page's own blocks; the rest is
    /// dropped.
    /// </summary>
    const int MostBlocks = 300;
    const float Margin = 14;

    ScrollRect _scroll = null!;
    /// <summary>
    /// The address last given to Load: the base for relative links, and the host that Follow
    /// compares with.
    /// </summary>
    Uri? _address;

    public event Action<WebView, int, string>? PageFinished;
    public event Action<WebView, int, string>? PageError;
    public event Func<WebView, bool>? ShouldClose;

    /// <summary>The player followed a link that is no web address; this is how a page hands a result back.</summary>
    public event Action<string>? MessageReceived;

    /// <summary>A hidden view of a given size, for a template.</summary>
    public static WebView Build(float width, float height)
    {
        var scroll = ScrollArea<ScrollRect>(width, height);
        return Group(scroll.Node.Hidden()).Named("WebView").Sized(width, height).Add(new WebView { _scroll = scroll });
    }

    public void Load(string url)
    {
        // Ends a load still under way, so that an older page cannot replace the new one.
        StopAllRoutines();
        // Other addresses are reported at once, before Load returns.
        if (Uri.TryCreate(url, UriKind.Absolute, out _address) && _address.Scheme is "http" or "https")
            StartRoutine(Co_Load(url));
        else
            PageError?.Invoke(this, 0, "not a web address");
    }

    public void Show() => _scroll.Node.Active = true;

    public void Hide() => _scroll.Node.Active = false;

    IEnumerator Co_Load(string url)
    {
        var transfer = Transfer.Get(url, new Dictionary<string, string> { ["Accept-Language"] = GameConfig.GetUserLanguageTag() });
        yield return transfer.FinishWithin(TimeoutSeconds);
        if (transfer.Error is { } error)
        {
            // The code is the number that opens the error text, so "404 Not Found" would give 404.
            PageError?.Invoke(this, error.Split(' ')[0].IntValue(), error);
            yield break;
        }
        // Laid out before the event, so that an owner who calls Show in its handler reveals the
        // finished page.
        Lay(WebPage.Parse(transfer.Text));
        PageFinished?.Invoke(this, 200, url);
    }

    void Lay(WebPage page)
    {
        var content = _scroll.Content;
        content.DestroyChildren();
        // Distance from the top edge. Paragraphs 30 and 20 high move it from 14 to 54 and then 84,
        // and the content becomes 98 high.
        var y = Margin;
        foreach (var (index, block) in page.Blocks.Prepend(new(page.Title, IsHeading: true)).Take(MostBlocks).Index())
        {
            var line = Paragraph(index == 0 ? 26 : block.IsHeading ? 19 : 16, Node.Width - 2 * Margin, 0).Aligned(TextAlign.UpperLeft)
                .Tint(block.Link is not null ? Theme.Link : block.IsHeading ? Theme.Accent : Theme.Ink)
                .Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, -y).Ref(out Text text);
            (text.Value, text.Rich, text.BestFit) = (block.Text, false, false);
            // Measured only now, because the height depends on the text and the settings made just
            // above.
            line.Height = text.PreferredHeight;
            if (block.Link is { } link)
                line.Solid().Named(block.Text).Add<Button>().Clicked += () => Follow(link);
            line.SetParent(content);
            y += line.Height + 10;
        }
        content.Height = y + Margin;
        _scroll.NormalizedY = 1;
    }

    void Follow(string link)
    {
        // Tested first, because its scheme is not a web one and the next branch would report it as
        // a message.
        if (link == CloseLink)
            ShouldClose?.Invoke(this);
        else if (!Uri.TryCreate(_address, link, out var target) || target.Scheme is not ("http" or "https"))
            MessageReceived?.Invoke(link);
        else if (target.Host == _address!.Host)
            Load(target.AbsoluteUri);
        else
            Config.OpenWebPage(target.AbsoluteUri);
    }
}
