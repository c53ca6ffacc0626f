/*
 * Shows a yes or no question with the price in gems, and reports the answer through OnYes or OnNo.
 * It pays nothing itself, so the handlers have to act on the answer.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>Asks before gems are paid for an episode's lock.</summary>
public sealed class PopupEpisodeUnlockBuy : UIPopup
{
    public enum BTN { yes, no, Max }
    public enum TXT { ok, no, info, title, Max }

    public Event_ButtonClick? OnYes, OnNo;

    public void SetInfo(string title, int price)
    {
        (Txt(TXT.title).Value, Txt(TXT.ok).Value, Txt(TXT.no).Value) = (title, "BT_YES".Locale(), "BT_NO".Locale());
        // The price appears only where the localized text holds the [item_value] mark, so
        // translations must keep it unchanged.
        Txt(TXT.info).Value = "ALERT_UNLOCK_NOW_CONTENT".Locale().Replace("[item_value]", price.ToString());
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Max and ids outside the enum stop here, which leaves yes and no for the choice below.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        ((BTN)buttonId == BTN.yes ? OnYes : OnNo)?.Invoke();
    }

    [Template("Prefabs/Popup_EpisodeUnlockBuy")]
    static PopupEpisodeUnlockBuy Build() => Dialog<PopupEpisodeUnlockBuy>(400, 280,
        Ribbon(TXT.title, 340),
        Row(14, Icon(64, "UI/gem"), Glyph("right", 32), LobbyParts.Art("key", 72, 72)).At(0, 54),
        Paragraph(18, 340, 56).At(0, -18).Slot(TXT.info),
        Row(12, TextButton(BTN.no, TXT.no, Tone.Quiet), TextButton(BTN.yes, TXT.ok)).At(0, -88));
}
