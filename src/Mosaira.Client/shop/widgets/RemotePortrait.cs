/*
 * Loads a picture by url and returns each borrowed one to the loader's pool when it is replaced,
 * cleared or destroyed.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Shop;

/// <summary>A person's picture, borrowed from the image loader for as long as it is shown.</summary>
public sealed class RemotePortrait : Component
{
    /// <summary>
    /// _url is the picture wanted now; _borrowed is set only while a loan is held.
    /// </summary>
    string? _url, _borrowed;

    public void Show(string? url)
    {
        ClearProfile();
        _url = url;
        UrlImageLoader.it.GetImage(url, (loaded, picture) =>
        {
            if (picture is null)
                return;
            // Answers can come late. After Show("a") and Show("b"), the answer for a no longer
            // matches _url and goes straight back, as does a second answer for the same url.
            if (this.IsAlive() && loaded == _url && _borrowed is null)
                (Node.Get<Image>().Texture, _borrowed) = (picture, loaded);
            else
                UrlImageLoader.it.ReturnToPool(loaded);
        }, returnDefaultTex: false);
    }

    public void ClearProfile()
    {
        GiveBack();
        Node.Get<Image>().Sprite = UrlImageLoader.it.defaultSp;
    }

    public static Node Build(float size) => Icon(size).Having(new RemotePortrait());

    protected override void Destroyed() => GiveBack();

    void GiveBack()
    {
        if (_borrowed is not null)
            UrlImageLoader.it.ReturnToPool(_borrowed);
        _url = _borrowed = null;
    }
}
