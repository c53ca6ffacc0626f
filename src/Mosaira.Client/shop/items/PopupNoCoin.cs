/*
 * Tells the player which currency is short and asks whether to go and get more. Build keeps the
 * sliding panel in m_Container; SetInfo slides it in, remembers the type and chooses the message
 * and picture. On yes, OnButtonEvent passes the type to OnYes, so the receiver knows what was
 * missing.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

/// <summary>Says that gems, coins or hearts are short, and offers the way to the shop.</summary>
public sealed class PopupNoCoin : UIPopup
{
    public enum IMG { missing, Max }
    public enum TXT { btn_no, btn_yes, nocoin, Max }
    public enum BTN { no, yes, Max }

    /// <summary>
    /// Both handlers may stay null, in which case a press calls nothing.
    /// </summary>
    public Event_ButtonClickWithInt? OnYes;
    public Event_ButtonClick? OnNo;

    Node m_Container = null!;
    ERewardType _type;

    public void SetInfo(ERewardType type)
    {
        Txt(TXT.btn_yes).Value = "BT_YES_2".Locale();
        Txt(TXT.btn_no).Value = "BT_NO".Locale();
        m_Container.SlideUp(0.8f);
        _type = type;
        var key = type switch
        {
            ERewardType.HEART => "ALERT_NEED_MORE_HEART",
            ERewardType.COIN => "ALERT_NEED_MORE_COIN",
            ERewardType.CASH => "ALERT_NEED_MORE_CRYSTAL",
            _ => null,
        };
        // For any other type the message and picture stay as they were, but the type is already
        // stored and would still be passed to OnYes.
        if (key is null)
            return;
        Txt(TXT.nocoin).Value = key.Locale();
        // This reward exists only to look up the picture that belongs to the type.
        Img(IMG.missing).Sprite = new RewardData { reward_type = (int)type }.GetSprite(RewardData.RewardSize.Normal);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        // Ends a slide that is still running before the handler acts on the press.
        m_Container.StopTweens();
        if ((BTN)buttonId == BTN.yes)
            OnYes?.Invoke((int)_type);
        else
            OnNo?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.no);

    [Template("Prefabs/Popup_NoCoin")]
    static PopupNoCoin Build()
    {
        var popup = Root<PopupNoCoin>(Dimmer(), SlidingPanel(360, 300,
            Well(300, 120, Actor("Cast/Bexo", "face_sad", 0.62f).At(-50, -54), Icon(84).At(56, 0).Slot(IMG.missing)).At(0, 62),
            Paragraph(17, 300, 62).At(0, -34).Slot(TXT.nocoin),
            Row(10, TextButton(BTN.no, TXT.btn_no, Tone.Quiet, 136), TextButton(BTN.yes, TXT.btn_yes)).At(0, -98)).Ref(out Node container));
        popup.m_Container = container;
        return popup;
    }
}
