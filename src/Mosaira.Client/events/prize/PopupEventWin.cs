/*
 * Presents a prize and lets the winner go on only after agreeing to the terms shown. SetInfo
 * starts loading the picture, chooses between two consent boxes side by side and a single one in
 * the middle, and clears the ticks. Each press on a box flips its tick and decides again whether
 * the confirm button shows. The picture arrives later through OnPicture, and its reference goes
 * back to the loader when the popup is destroyed.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Typography;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>Shows a prize and asks for consent to collect the winner's details: in one box, or in two with the prize's own terms.</summary>
public sealed class PopupEventWin : UIPopup
{
    public enum IMG
    {
        agree_left_on, agree_left_off, agree_right_on, agree_right_off, agree_center_on, agree_center_off, event_get_img_001, Max,
    }
    public enum BTN { exit, agree_left, agree_right, agree_center, confirm, Max }
    public enum TXT { left, right, center, button_off, confirm, title, Max }
    public enum RT { popup_box_1, popup_box_2, popup_box_3, Max }

    /// <summary>Anything up to this width is the loader's stand-in, not a prize.</summary>
    const int WidestStandIn = 150;

    public Event_ButtonClickWithString OnConfirm = NULL_Event_ButtonClickWithString;
    public Event_ButtonClick OnExit = NULL_Event_UIVisible;

    string _msgID = "";
    string? _imageUrl;

    public void SetInfo(string msgID, string? imageUrl, string? agreementScript)
    {
        Txt(TXT.title).Value = "INBOX_EVENT_POPUP_TITLE".Locale();
        Txt(TXT.button_off).Value = Txt(TXT.confirm).Value = "BT_OK".Locale();
        (_msgID, _imageUrl) = (msgID, imageUrl);
        // The address is stored before this request because OnPicture compares each answer with
        // it.
        UrlImageLoader.it.GetImage(imageUrl, OnPicture);

        // Null or empty terms leave only the privacy text, in the middle box. Otherwise the
        // privacy text goes to the left box and the prize's own terms to the right.
        var hasTerms = !agreementScript.IsNullOrEmpty();
        Rt(RT.popup_box_1).Active = Rt(RT.popup_box_2).Active = hasTerms;
        Rt(RT.popup_box_3).Active = !hasTerms;
        ShowTerms(hasTerms ? TXT.left : TXT.center, "INBOX_EVENT_POPUP_PRIVACY_CONTENT".Locale());
        if (hasTerms)
            ShowTerms(TXT.right, agreementScript.Locale());
        // Comes after the boxes have been chosen, since each SetChecked call also sets the confirm
        // button by whether the middle box is active.
        foreach (var box in new[] { BTN.agree_left, BTN.agree_right, BTN.agree_center })
            SetChecked(box, false);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        switch ((BTN)buttonId)
        {
            case BTN.exit:
                OnExit();
                break;
            case BTN.confirm:
                OnConfirm(_msgID);
                break;
            case (BTN.agree_left or BTN.agree_right or BTN.agree_center) and var box:
                SetChecked(box, !IsChecked(box));
                break;
        }
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    // Also when the page goes by its confirm button, which would otherwise keep the picture's reference for good.
    protected override void Destroyed() => UrlImageLoader.it.ReturnToPool(_imageUrl);

    /// <summary>
    /// Pairs a box with its two images. Any value but left or right gets the marks of the middle
    /// box.
    /// </summary>
    static (IMG On, IMG Off) MarksOf(BTN box) => box switch
    {
        BTN.agree_left => (IMG.agree_left_on, IMG.agree_left_off),
        BTN.agree_right => (IMG.agree_right_on, IMG.agree_right_off),
        _ => (IMG.agree_center_on, IMG.agree_center_off),
    };

    /// <summary>
    /// The tick image is itself the record of consent; there is no separate field to keep in step.
    /// </summary>
    bool IsChecked(BTN box) => Img(MarksOf(box).On).Enabled;

    void SetChecked(BTN box, bool isChecked)
    {
        var (on, off) = MarksOf(box);
        (Img(on).Enabled, Img(off).Enabled) = (isChecked, !isChecked);
        CheckConfrimEnable();
    }

    /// <summary>
    /// Only the boxes on show count. With the prize's own terms, a tick on the left alone keeps the
    /// button hidden, and the greyed one beneath it stays in view until the right box is ticked
    /// too.
    /// </summary>
    void CheckConfrimEnable() => Btn(BTN.confirm).Node.Active =
        Rt(RT.popup_box_3).Active ? IsChecked(BTN.agree_center) : IsChecked(BTN.agree_left) && IsChecked(BTN.agree_right);

    void ShowTerms(TXT slot, string terms)
    {
        var text = Txt(slot);
        text.Value = terms;
        // Gives the scrolled text its height: 13 for each line split at a line break, plus 20.
        // Four lines make 72.
        text.Node.SetSizeHeight(13 * terms.Split('\n').Length + 20);
    }

    void OnPicture(string? url, Texture? texture)
    {
        // The answer may come after the popup has gone or has been given another picture. In those
        // cases, or without a texture, the reference goes straight back; otherwise it is held
        // until Destroyed.
        if (!this.IsAlive() || url != _imageUrl || texture is null)
        {
            UrlImageLoader.it.ReturnToPool(url);
            return;
        }
        // A texture 150 wide stays hidden and one of 151 is shown.
        var picture = Img(IMG.event_get_img_001);
        (picture.Enabled, picture.Texture) = (texture.Width > WidestStandIn, texture);
    }

    [Template("Prefabs/Popup_EventWin")]
    static PopupEventWin Build() => Dialog<PopupEventWin>(600, 420,
        Group(Glow(150), Icon(70, "Events/gift"), Sparkles(260, 90), Icon(0).Sized(300, 104).Slot(IMG.event_get_img_001)).At(0, 120),
        Ribbon(TXT.title),
        ConsentBox(268, TXT.left, BTN.agree_left).At(-139, -28).Slot(RT.popup_box_1),
        ConsentBox(268, TXT.right, BTN.agree_right).At(139, -28).Slot(RT.popup_box_2),
        ConsentBox(500, TXT.center, BTN.agree_center).At(0, -28).Slot(RT.popup_box_3),
        Picture(ButtonArt(Tone.Off), 150, 50).At(0, -158).With(Caption(22, 126).At(0, 2).Slot(TXT.button_off)),
        TextButton(BTN.confirm, TXT.confirm).At(0, -158),
        CloseButton(BTN.exit));

    static Node ConsentBox(float width, TXT terms, BTN box)
    {
        var scroll = ScrollArea<ScrollRect>(width - 24, 120);
        scroll.Content.Having(new Text { FontSize = 13, Wrap = true, Color = Theme.Ink, Align = TextAlign.UpperLeft }).Slot(terms);
        // The same pairing that SetChecked uses, so the images built here are the ones it
        // switches.
        var (on, off) = MarksOf(box);
        return Well(width, 180, scroll.Node.At(0, 20), HitArea(box, 170, 36).At(0, -66).With(
            Picture("UI/field", 28, 28).Tint(Theme.Gold).At(-64, 0),
            Picture("UI/field", 28, 28).At(-64, 0).Slot(off),
            Icon(34, "UI/tick").At(-62, 2).Slot(on),
            Label(16, 124).AlignLeft().At(20, 0).Localized("INBOX_EVENT_POPUP_AGREE_CHECK")));
    }
}
