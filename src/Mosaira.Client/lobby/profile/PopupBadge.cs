/*
 * Shows a notice made of one downloaded picture and an optional centre button, with at most one
 * notice held in a static field. A caller gets it from Show, sets the callbacks and calls SetInfo,
 * which requests the picture; OnUrlLoadComplete puts it up when it arrives. Any of the three
 * buttons runs its callback and then disposes of the notice.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>A notice that is a single downloaded picture. It lies outside the popup manager.</summary>
public sealed class PopupBadge : UIPopup
{
    public enum BTN { center, Close, Notice, Max }
    public enum TXT { center, Max }

    const string TemplatePath = "Prefabs/Popup_Badge";
    /// <summary>
    /// Marks the sprites made here, so that Dispose can tell them from any other.
    /// </summary>
    const string LoadedName = "loaded";
    const int NarrowestPicture = 150;

    static PopupBadge? popup;

    public Event_BadgeConfim? OnConfirm, OnClose;

    string? _url;

    public delegate void Event_BadgeConfim();

    Image Notice => Btn(BTN.Notice).Node.Get<Image>();

    /// <summary>
    /// Hands back the notice that is still open, if there is one, so a second call does not stack
    /// another on top.
    /// </summary>
    public static PopupBadge Show() => popup = popup.Alive() ?? Templates.Instantiate<PopupBadge>(TemplatePath);

    public void SetInfo(string? inUrl, string? txtBtnCenter)
    {
        // Stored before the request, because the reply is accepted only if its address equals this
        // one.
        _url = inUrl;
        Btn(BTN.center).Node.Active = !txtBtnCenter.IsNullOrEmpty();
        Txt(TXT.center).Value = txtBtnCenter.IsNullOrEmpty() ? "" : txtBtnCenter.Locale();
        if (!inUrl.IsNullOrEmpty())
            UrlImageLoader.it.GetImage(inUrl, OnUrlLoadComplete, false);
    }

    public void OnUrlLoadComplete(string? url, Texture? tex)
    {
        // A reply may come after the notice has closed or been given another picture, and is then
        // handed back unused.
        if (IsDestroyed || url != _url || tex is null)
            UrlImageLoader.it.ReturnToPool(url);
        else if (tex.Width >= NarrowestPicture)
        {
            // A width of 150 is assigned but stays hidden, 151 is shown, and 149 never gets this
            // far.
            Notice.Enabled = tex.Width > NarrowestPicture;
            Notice.Sprite = new(tex, AssetManager.IconPixelsPerUnit, Vector2.Zero) { Name = LoadedName };
        }
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if ((BTN)buttonId is not (BTN.center or BTN.Close or BTN.Notice))
            return;
        ((BTN)buttonId == BTN.Close ? OnClose : OnConfirm)?.Invoke();
        Dispose();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.Close);

    /// <summary>Closes the notice, and frees the picture that it loaded.</summary>
    public void Dispose()
    {
        // The image can be looked up only while the node exists, hence the order of the two tests.
        if (!IsDestroyed && Notice.Sprite is { } sprite)
        {
            UrlImageLoader.it.ReturnToPool(_url);
            // Only a sprite made by OnUrlLoadComplete has its texture destroyed; any other may be
            // shared.
            if (sprite.Name == LoadedName)
            {
                sprite.Texture.Destroy();
                sprite.Destroy();
            }
        }
        Node.Destroy();
        popup = null;
    }

    [Template(TemplatePath)]
    static PopupBadge Build() => Dialog<PopupBadge>(Layers.Overlay, Dimmer(), Panel(560, 400,
        Well(508, 286, Icon(278).Sized(500, 278).Pressable(BTN.Notice)).At(0, 30),
        TextButton(BTN.center, TXT.center, Tone.Go, 190).At(0, -150),
        CloseButton(BTN.Close)).PopIn());
}
