using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Lobby;

/// <summary>Shows a person's downloaded picture on its node's image, and gives it back to the loader when it is no longer wanted.</summary>
public sealed class UrlPhoto : Component
{
    string? _borrowed;
    int _request;

    public static UrlPhoto On(Image image) => image.Node.Find<UrlPhoto>() ?? image.Node.Add<UrlPhoto>();

    /// <summary>The default portrait stands in until the picture has come.</summary>
    public void Show(string? url)
    {
        Clear();
        var request = _request;
        UrlImageLoader.it.GetImage(url, (_, texture) => Receive(request, url, texture));
    }

    public void Clear()
    {
        _request++;
        if (_borrowed is not null)
            UrlImageLoader.it.ReturnToPool(_borrowed);
        _borrowed = null;
        Node.Find<Image>()?.Sprite = null;
    }

    protected override void Destroyed()
    {
        if (_borrowed is not null)
            Clear();
    }

    void Receive(int request, string? url, Texture? texture)
    {
        if (texture is null)
            return;
        var isDownload = texture != UrlImageLoader.it.defaultTex;
        if (request == _request && !IsDestroyed)
            (Node.Get<Image>().Texture, _borrowed) = (texture, isDownload ? url : null);
        else if (isDownload)
            UrlImageLoader.it.ReturnToPool(url);
    }
}
