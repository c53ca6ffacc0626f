/*
 * Shows a player's photo by URL and returns the borrowed texture to the loader's pool when the
 * photo changes or the component is destroyed. Show clears the old photo first, and OnLoaded takes
 * the new one when it arrives.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.StagePlay;

/// <summary>A player's photo, borrowed from the image loader for as long as it is shown.</summary>
public sealed class RankPhoto : Component
{
    string? _url;
    bool _borrowed;

    public static void ClearAll(Node screen)
    {
        foreach (var photo in screen.AllBelow<RankPhoto>())
            photo.Clear();
    }

    public void Show(string? url)
    {
        Clear();
        _url = url;
        if (!url.IsNullOrEmpty())
            UrlImageLoader.it.GetImage(url, OnLoaded, returnDefaultTex: false);
    }

    public void Clear()
    {
        if (_borrowed)
            UrlImageLoader.it.ReturnToPool(_url);
        (_url, _borrowed) = (null, false);
        Node.Get<Image>().Sprite = Resources.Sprite(ResultWidgets.DefaultPhoto);
    }

    protected override void Destroyed() => Clear();

    void OnLoaded(string? url, Texture? texture)
    {
        if (texture is null)
            return;
        // A late answer for an earlier URL, a destroyed component or a photo already held is
        // handed straight back, so at most one loan is kept.
        if (!this.IsAlive() || url != _url || _borrowed)
            UrlImageLoader.it.ReturnToPool(url);
        else
            (Node.Get<Image>().Texture, _borrowed) = (texture, true);
    }
}
