/*
 * Shows the heart gauge with the time to wait and offers to buy hearts or to ask friends for them.
 * Build lays out the nodes and gives them slots named by the enums, through which SetInfo then
 * fills in the texts and starts the timer. A button press ends in Leave with the handler that
 * belongs to it.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Social;

/// <summary>The player has no heart to start a stage with: they can wait, buy some or ask their friends.</summary>
public sealed class PopupHeartLack : HeartShortagePopup
{
    public enum IMG { ht_gage_1, ht_gage_2, ht_gage_3, ht_gage_4, Max }
    /// <summary>
    /// The values are the button ids that OnButtonEvent receives, and Max bounds the valid range.
    /// </summary>
    public enum BTN { exit, invite, buy, Max }
    public enum TXT { ht_time, invite, buy, intro, title_heart_over, Max }
    public enum RT { bexo_board, Banner, Max }

    public Event_ButtonClick? OnExit, OnBuy, OnCallHeart, OnInviteAndGetHeart;

    public void SetInfo(int friendCnt)
    {
        QlmDebug.Log($"friendCnt : {friendCnt}");
        Txt(TXT.title_heart_over).Value = "ALERT_NEED_MORE_HEART_TITLE".Locale().ToUpperInvariant();
        this.Localize((TXT.intro, "ALERT_NEED_MORE_HEART_DESC"), (TXT.buy, "BT_BUY_SHOP"), (TXT.invite, "BT_ASK_FRIENDS"));
        StartTimer();
        // The template gives the board no position of its own, so it is placed here.
        Rt(RT.bexo_board).AnchoredPosition = new(0, 45);
        ShowStarterOffer();
    }

    /// <summary>Where an event's banner may stand.</summary>
    public Node GetBannerParent() => Rt(RT.Banner);

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Without this check an unknown id would fall through to the default case below and count
        // as an exit.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        Leave((BTN)buttonId switch { BTN.invite => OnCallHeart, BTN.buy => OnBuy, _ => OnExit });
    }

    /// <summary>
    /// A close request from outside the buttons is treated as a press of the exit button.
    /// </summary>
    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    [Template("Prefabs/Popup_HeartLack")]
    static PopupHeartLack Build()
    {
        // The banner's x of 290 lies beyond the panel's half-width of 230, so a banner stands
        // beside the panel.
        var popup = Root<PopupHeartLack>(Dimmer(), Group(Panel(460, 360,
            Well(400, 170,
                Actor("Cast/Bexo", "FAILED", 0.85f).At(-105, -76),
                Glow(170).At(80, 22),
                BuildGauge(IMG.ht_gage_1, IMG.ht_gage_2, IMG.ht_gage_3, IMG.ht_gage_4).At(80, 24),
                Pill(140, 38, Glyph("clock", 24).At(-48, 0), Label(22, 88).At(14, 0).Slot(TXT.ht_time)).At(80, -52)).Slot(RT.bexo_board),
            Ribbon(TXT.title_heart_over, 340),
            Paragraph(17, 400, 48).At(0, -68).Slot(TXT.intro),
            Row(12, TextButton(BTN.invite, TXT.invite, Tone.Quiet, 190), TextButton(BTN.buy, TXT.buy, Tone.Gold, 190)).At(0, -126),
            Group().Sized(76, 76).At(290, 100).Slot(RT.Banner),
            CloseButton(BTN.exit)).At(0, -10).PopIn()).Ref(out Node body));
        popup.m_Container = body;
        return popup;
    }
}
