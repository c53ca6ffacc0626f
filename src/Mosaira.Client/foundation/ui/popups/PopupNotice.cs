/*
 * Fills the notice dialog and reports its buttons. SetInfo chooses the body: a picture address
 * wins over a reward, and a reward over plain text. A picture arrives later in OnPictureLoaded,
 * which borrows it from UrlImageLoader until ReleasePicture hands it back. Presses reach the three
 * callbacks with the notice's id and the state of the tick.
 */
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Foundation;

/// <summary>One of the notices shown at the start: a picture, a reward with a text, or a text alone.</summary>
public sealed partial class PopupNotice : UIPopup
{
    public enum BTN { check, right, left, img, Max }
    public enum TXT { text, textWithItem, itemName, count, dontsee, right, left, Max }
    public enum IMG { item, Notice, check_on, Max }
    public enum RT { TextBack, OnlyText, ItemAndText, effect, CheckBox, Max }

    /// <summary>Anything narrower is the image loader's default portrait, not a notice.</summary>
    const int NarrowestPicture = 150;

    /// <summary>
    /// The left and image buttons only call their handler, while the right one destroys the dialog
    /// first.
    /// </summary>
    public Event_NoticeConfim? OnBtnRight, OnBtnLeft, OnBtnImage;

    int _id;
    /// <summary>
    /// The address asked for last; a picture that arrives for another one is turned away.
    /// </summary>
    string? _url;
    /// <summary>
    /// Address of the picture on show, owed to the loader's pool until ReleasePicture returns it.
    /// </summary>
    string? _borrowedUrl;

    /// <param name="showAgain">Whether the "see it tomorrow" box is ticked.</param>
    public delegate void Event_NoticeConfim(int id, bool showAgain);

    /// <summary>
    /// Read through Alive, so that Show builds a new dialog once the old one is destroyed.
    /// </summary>
    public static PopupNotice? popup { get => field.Alive(); private set; }

    public static PopupNotice Show() => popup ??= Templates.Instantiate<PopupNotice>("Prefabs/Popup_Notice");

    public void SetInfo(
        int id, string? inUrl, string? txtBtnLeft, string? txtBtnRight, string? item_ids, string? text, int currentCount, int totalCount)
    {
        (_id, _url) = (id, inUrl);
        Txt(TXT.dontsee).Value = "BT_SEE_TOMMORROW".Locale();
        Img(IMG.check_on).Enabled = false;
        SetButton(BTN.left, TXT.left, txtBtnLeft);
        SetButton(BTN.right, TXT.right, txtBtnRight);
        Txt(TXT.count).Value = $"{currentCount}/{totalCount}";
        // Hidden first, so that a reused dialog does not keep the text or reward of the notice
        // before.
        Rt(RT.TextBack).Active = Rt(RT.OnlyText).Active = Rt(RT.ItemAndText).Active = false;
        Rt(RT.CheckBox).Active = totalCount > 0;

        // Line breaks arrive as a backslash followed by the letter n and become real ones here.
        text = text?.Replace("\\n", "\n");
        // The word "null" counts as absent, just like a real null.
        if (inUrl is not (null or "null"))
            UrlImageLoader.it.GetImage(inUrl, OnPictureLoaded);
        else if (item_ids is not (null or "null"))
            ShowReward(new RewardData(item_ids), text);
        else if (text is not null)
        {
            Rt(RT.TextBack).Active = Rt(RT.OnlyText).Active = true;
            Txt(TXT.text).Value = text;
        }
    }

    public void Dispose()
    {
        // Comes before the node is destroyed, because it still writes to the image.
        ReleasePicture();
        Node.Destroy();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Read up front, because BTN.right destroys the dialog before it reports the tick.
        var ticked = Img(IMG.check_on).Enabled;
        switch ((BTN)buttonId)
        {
            case BTN.check:
                Img(IMG.check_on).Enabled = !ticked;
                break;
            case BTN.right:
                Dispose();
                OnBtnRight?.Invoke(_id, ticked);
                break;
            case BTN.left:
                OnBtnLeft?.Invoke(_id, ticked);
                break;
            case BTN.img:
                OnBtnImage?.Invoke(_id, ticked);
                break;
        }
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.right);

    void SetButton(BTN button, TXT caption, string? key)
    {
        // A null or empty key hides the button and leaves its caption untouched.
        Btn(button).Node.Active = !ExtensionMethod.IsNullOrEmpty(key);
        if (Btn(button).Node.Active)
            Txt(caption).Value = key!.Locale();
    }

    void ShowReward(RewardData reward, string? text)
    {
        Rt(RT.TextBack).Active = Rt(RT.ItemAndText).Active = Rt(RT.effect).Active = true;
        Txt(TXT.textWithItem).Value = text;
        Txt(TXT.itemName).Value = $"{reward.name.Locale()} x{reward.reward_count}";
        Img(IMG.item).ShowNative(AssetManager.GetRewardSprite(reward, bTreasureHide: true, bAnimalFriendLarge: true));
        // Ends the spin left by an earlier reward, so that two do not run at once.
        Rt(RT.effect).StopTweens();
        Rt(RT.effect).Spin(5);
    }

    void OnPictureLoaded(string? url, Texture? texture)
    {
        if (texture is null || texture == UrlImageLoader.it.defaultTex)
            return;
        // The dialog is gone, a newer SetInfo wants another address, or the picture is too narrow.
        // It was lent all the same, so it goes back to the pool.
        if (IsDestroyed || url != _url || texture.Width < NarrowestPicture)
        {
            UrlImageLoader.it.ReturnToPool(url);
            return;
        }
        // Must run before the new address is stored, or it would return the new picture instead of
        // the old one.
        ReleasePicture();
        _borrowedUrl = url;
        Img(IMG.Notice).Enabled = texture.Width > NarrowestPicture;
        Img(IMG.Notice).Sprite = new(texture, AssetManager.IconPixelsPerUnit, pivot: new(0, 0)) { Name = "loaded" };
    }

    void ReleasePicture()
    {
        // The address is cleared below, so a second call returns nothing twice.
        if (_borrowedUrl is not null)
            UrlImageLoader.it.ReturnToPool(_borrowedUrl);
        (_borrowedUrl, Img(IMG.Notice).Sprite, Img(IMG.Notice).Enabled) = (null, null, false);
    }
}
