/*
 * Fills one row of the inbox list with the message at its index, and passes the row's button press
 * on to the popup. Refresh finds the popup above the list, takes the message from its _msgInfo and
 * calls SetInfo, which sets images, texts, button, done mark and time left; MessageWording
 * supplies the words and the main reward. Cells are reused for other messages, so whatever one
 * message changes must be set again for the next.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime.Assets;

namespace Mosaira.Client.Social;

/// <summary>One row of the inbox.</summary>
public sealed partial class MessageCell : ScrollView
{
    /// <summary>
    /// The order matters: ShowRewardIcon hides the run from ht_call to notice by number, so an icon
    /// placed inside that run gives way to gems, while vipcoupon and delivery, which come after it,
    /// do not.
    /// </summary>
    public enum IMG
    {
        background, background2, need_box, ht_call, ht_send, ruby, fire, coin, gift, notice, vipcoupon, delivery, photo,
        red, blue, green, yellow, Max,
    }

    public enum BTN { send, Max }
    public enum TXT { remainTime, remainTime2, button_txt, message_title, comment, Max }
    public enum RT { remainTimeBox, remainTimeBox2, complete, photo, content, Max }

    const string DeliveryProfile = "profile_photo_bexo";
    const float ContentWithoutPhotoX = -35;

    PopupMessage m_Parent = null!;

    public MessageInfo _info { get; private set; } = null!;

    bool IsHighlighted => _info.msgType is EMessageType.VIP_COUPON or EMessageType.BEXO_DELIVERY or EMessageType.VUNGLE_ADS;

    /// <summary>
    /// Keeps only the largest units: 2 days 5 hours gives 02 and 05, 3 hours 50 minutes gives 03
    /// alone, and 90 seconds gives 01 minute. Sixty seconds or less, or a span that ran out less
    /// than a day ago, reads as 1 minute.
    /// </summary>
    public static string ConvertTimeString(TimeSpan timeSpan)
    {
        var hours = $"{Math.Max(0, timeSpan.Hours):00}{"TIME_HOUR2".Locale()}";
        var amount = timeSpan switch
        {
            { Days: not 0 } => $"{timeSpan.Days:00}{"TIME_DAY".Locale()} {hours}",
            { Hours: > 0 } => hours,
            { TotalSeconds: > 60 } => $"{timeSpan.Minutes:00}{"TIME_MIN".Locale()}",
            _ => $"1{"TIME_MIN".Locale()}",
        };
        return $"{amount} {"TIME_LEFT".Locale()}";
    }

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        // Cleared before the index is checked, so that a cell left without a message does not keep
        // the former sender's picture.
        ClearProfile();
        m_Parent = controller.Node.FindAbove<PopupMessage>()!;
        // An index past the last message switches the cell off, and _info then keeps its old
        // value.
        Node.Active = indexTotal < m_Parent._msgInfo.Count;
        if (!Node.Active)
            return;
        _info = m_Parent._msgInfo[indexTotal];
        SetInfo();
    }

    public void SetInfo()
    {
        m_Img.Hide();
        Img(IMG.background).Show(_info.Template is not null);
        Img(IMG.background2).Show(IsHighlighted);
        if (IconOf(_info.msgType) is { } icon)
            Img(icon).Show();
        // Must follow the type's icon, because a gem reward hides that icon again.
        ShowRewardIcon(MessageWording.MainReward(_info)?.Kind);
        Txt(TXT.comment).Value = MessageWording.Comment(_info);
        Txt(TXT.message_title).Value = MessageWording.Title(_info);
        ShowButton();
        // Whether the row is taken, and how long it has left, is set on every row: a cell shows row after row, and one
        // whose type has no template would keep the done mark and the time left of the message that it showed before.
        ShowAcceptance();
        ShowTimeLeft();
        if (_info.Template is null)
            return;
        ShowSender();
    }

    public void ClearProfile() => Img(IMG.photo).Photo().Clear();

    public override void Dispose() => ClearProfile();

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        m_Parent.OnSend?.Invoke(_info);
    }

    static IMG? IconOf(EMessageType type) => type switch
    {
        EMessageType.HEART_SEND => IMG.ht_call,
        EMessageType.HEART_REQUEST => IMG.ht_send,
        EMessageType.KEY_REQUEST or EMessageType.KEY_SEND => IMG.fire,
        EMessageType.EVENT_WIN or EMessageType.DETAIL_TEXT_MSG => IMG.notice,
        EMessageType.HELPER_REWARD => IMG.coin,
        EMessageType.VIP_COUPON => IMG.vipcoupon,
        EMessageType.BEXO_DELIVERY => IMG.delivery,
        EMessageType.NONE or EMessageType.VUNGLE_ADS => null,
        _ => IMG.gift,
    };

    /// <summary>Gems take the place of the type's icon; coins and hearts join it.</summary>
    void ShowRewardIcon(ERewardType? reward)
    {
        switch (reward)
        {
            case ERewardType.CASH:
                for (var icon = IMG.ht_call; icon <= IMG.notice; icon++)
                    Img(icon).Show(false);
                Img(IMG.ruby).Show();
                break;
            case ERewardType.COIN:
                Img(IMG.coin).Show();
                break;
            case ERewardType.HEART:
                Img(IMG.ht_call).Show();
                break;
        }
    }

    /// <summary>The caption that the message's wording names; none when it names none.</summary>
    void ShowButton()
    {
        // A key for episode 12 is too late once the current episode is 12 or more; the replaced
        // caption then falls to the blue face below.
        var isKeyTooLate = _info is { msgType: EMessageType.KEY_SEND, Template: not null }
            && _info.episode <= Model.Instance.stage_info.current_episode.IntValue();
        var caption = isKeyTooLate ? "BT_ALREADY_COMPLETE" : _info.btn1;
        Txt(TXT.button_txt).Value = caption.Locale();
        Img(caption switch
        {
            "BT_HELP" or "BT_SEND" => IMG.red,
            "BT_COUPON_SHOP" or "BT_MESSAGEBOX_VIEW_ADS" => IMG.yellow,
            "BT_VIEW_DETAIL" => IMG.green,
            _ => IMG.blue,
        }).Show();
    }

    void ShowAcceptance()
    {
        Btn(BTN.send).Show(!_info.accepted);
        Rt(RT.complete).Active = _info.accepted;
    }

    void ShowTimeLeft()
    {
        // A row that is taken or has no template shows neither label; a highlighted one shows its
        // label without asking Expires.
        var isTimed = _info is { accepted: false, Template: not null };
        Rt(RT.remainTimeBox).Active = isTimed && !IsHighlighted && _info.Expires;
        Rt(RT.remainTimeBox2).Active = isTimed && IsHighlighted;
        // The coupon's lifetime is counted in minutes, the others' in days. A message stamped 2
        // days ago with an expiry_date of 7 gives -2 + 7, so 5 days are left.
        var lifetime = _info.msgType == EMessageType.VIP_COUPON
            ? TimeSpan.FromMinutes(Statics.SystemInt(CSystemID.VIP_COUPON_LIMIT_TIME))
            : TimeSpan.FromDays(_info.Template?.expiry_date ?? 0);
        var left = TimeManager.GetTimeFromUnixTimeStamp(_info.tm) - TimeManager.GetUtcNow() + lifetime;
        Txt(TXT.remainTime).Value = Txt(TXT.remainTime2).Value = ConvertTimeString(left);
    }

    void ShowSender()
    {
        // An advertisement has no photo, so its text moves 35 to the left; other rows must set 0
        // again, as the cell may have shown an advertisement before.
        var isAdvertisement = _info.msgType == EMessageType.VUNGLE_ADS;
        Rt(RT.photo).Active = !isAdvertisement;
        Rt(RT.content).SetAnchoredPosition(isAdvertisement ? ContentWithoutPhotoX : 0);

        var photo = Img(IMG.photo);
        photo.Show();
        if (_info.sender_name.IsNullOrEmpty() || _info.profile == MessageInfo.MascotProfile)
            photo.Sprite = Resources.Sprite(_info.msgType == EMessageType.BEXO_DELIVERY ? DeliveryProfile : MessageInfo.MascotProfile);
        else
            photo.Photo().Show(_info.profile);
    }
}
