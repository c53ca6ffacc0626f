/*
 * Shows one friend in the list of the help popup, with the button or mark that fits their status.
 * Refresh asks the popup for the row at its index, and a press passes that index back to
 * Request_Key or Request_Heart. The rows and the kind of request belong to the popup, so the cell
 * must sit beneath a PopupEpisodeUnlockHelp.
 */
using Mosaira.Client.Foundation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>A friend who can be asked, was asked lately, or blocks messages.</summary>
public sealed class HelpCell : ScrollView
{
    public enum BTN { request_key, request_heart, Max }
    public enum TXT { friendName, Max }
    public enum IMG { profile_photo_s, Max }
    public enum RT { deny, complete, Max }

    PopupEpisodeUnlockHelp m_Parent => Node.FindAbove<PopupEpisodeUnlockHelp>()!;

    public static HelpCell Build() => FriendRows.Build<HelpCell>(IMG.profile_photo_s, TXT.friendName,
        ToneButton(BTN.request_key, Tone.Go, 116, 40, LobbyParts.Art("key", 30, 30).At(-36, 0),
            Caption(17, 66).Localized("UNLOCK_ASK").At(14, 0)),
        ToneButton(BTN.request_heart, Tone.Go, 116, 40, Icon(26, "UI/heart").At(-36, 0), Caption(17, 66).Localized("UNLOCK_ASK").At(14, 0)),
        Glyph("lock", 30).Slot(RT.deny),
        Icon(36, "UI/tick").Slot(RT.complete));

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        // A recycled cell still carries the photo of the friend it showed before, so it is cleared
        // ahead of the early return for an empty row.
        ClearProfile();
        base.Refresh(controller, indexTotal, indexSub);
        var row = m_Parent.RowAt(indexTotal);
        // Set both ways, so that a cell hidden for an empty row comes back for a filled one.
        Node.Active = row is not null;
        if (row is null)
            return;
        ShowStatus(row.status);
        Txt(TXT.friendName).Value = row.name.Short(FriendRows.LongestName);
        UrlPhoto.On(Img(IMG.profile_photo_s)).Show(row.url);
    }

    public void ClearProfile() => UrlPhoto.On(Img(IMG.profile_photo_s)).Clear();

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Shows the tick and removes the button without waiting for an answer. Only the view
        // changes here; the next Refresh shows the row's own status again.
        ShowStatus(PopupEpisodeUnlockHelp.STATUS.send);
        if ((BTN)buttonId == BTN.request_key)
            m_Parent.Request_Key(indexInTotalViews);
        else
            m_Parent.Request_Heart(indexInTotalViews);
    }

    void ShowStatus(PopupEpisodeUnlockHelp.STATUS status)
    {
        var canAsk = status == PopupEpisodeUnlockHelp.STATUS.available;
        // Both ask buttons share one spot, and IsHeartRequest picks which of them an available
        // friend gets.
        Btn(BTN.request_heart).Node.Active = canAsk && m_Parent.IsHeartRequest;
        Btn(BTN.request_key).Node.Active = canAsk && !m_Parent.IsHeartRequest;
        Rt(RT.deny).Active = status == PopupEpisodeUnlockHelp.STATUS.off;
        Rt(RT.complete).Active = status == PopupEpisodeUnlockHelp.STATUS.send;
    }
}
