using Mosaira.Runtime;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

/// <summary>Shows a person's downloaded picture on its node's image, and gives it back to the loader when it is no longer wanted.</summary>
public sealed class UrlPhoto : Component
{
    public const string Placeholder = "ImageLoader/photo_default";

    string? _borrowed;
    int _request;

    public static UrlPhoto On(Image image) => image.Node.Find<UrlPhoto>() ?? image.Node.Add<UrlPhoto>();

    public static void ClearAll(Node screen)
    {
        foreach (var photo in screen.AllBelow<UrlPhoto>())
            photo.Clear();
    }

    /// <summary>The default portrait stands in until the picture has come.</summary>
    /// <param name="arrived">Hears when the picture is shown, for a slot that stays hidden until then.</param>
    public void Show(string? url, Action? arrived = null)
    {
        Clear();
        var request = _request;
        UrlImageLoader.it.GetImage(url, (_, texture) => Receive(request, url, texture, arrived), returnDefaultTex: false);
    }

    /// <summary>Goes back to the default portrait; a picture still on its way will be refused.</summary>
    public void Clear()
    {
        Release();
        Node.Get<Image>().Sprite = Resources.Sprite(Placeholder);
    }

    protected override void Destroyed() => Release();

    void Release()
    {
        _request++;
        if (_borrowed is not null)
            UrlImageLoader.it.ReturnToPool(_borrowed);
        _borrowed = null;
    }

    void Receive(int request, string? url, Texture? texture, Action? arrived)
    {
        if (texture is null)
            return;
        if (request == _request && !IsDestroyed)
        {
            (Node.Get<Image>().Texture, _borrowed) = (texture, url);
            arrived?.Invoke();
        }
        else
            UrlImageLoader.it.ReturnToPool(url);
    }
}
