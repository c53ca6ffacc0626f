/*
 * Shows the event at stake and reports the player's choice through three handlers. SetInfo
 * prepares a showing and OnButtonEvent turns a button number into the handler to call. SetInfo
 * also clears the handlers, so they have to be assigned after it, not before.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;

namespace Mosaira.Client.StagePlay;

/// <summary>Asks the player to think again before giving up a stage that counts towards an event.</summary>
public sealed partial class PopupRecommandRetry : UIPopup
{
    public enum EVENT_TYPE { STAGE_CLEAR, PAE_COLLECT, CLOVER_COLLECT }
    public enum POPUP_TYPE { TIME_POPUP, PAUSE_POPUP }
    public enum IMG { collectTicket, clover, sale_box, Max }
    public enum BTN { quit, buy, continue_game, Max }
    public enum TXT { content, quit, second, price, continue_game, paecollectCnt, cloverCount, sale_percent, Max }
    public enum RT { stageClear, paeCollect, cloverCollect, Max }

    public Event_ButtonClick OnExit = NULL_Event_UIVisible;
    public Event_ButtonClick OnContinue = NULL_Event_UIVisible;
    public Event_ButtonClickWithInt OnBuy = NULL_Event_UISetWithInt;

    int _package_id;
    POPUP_TYPE _popup_type;

    public void SetInfo(EVENT_TYPE eventType, POPUP_TYPE popupType, string quitBtnText, int pid, int addTime)
    {
        (_package_id, _popup_type) = (pid, popupType);
        // Handlers from an earlier showing are dropped here, so a press before new ones are
        // assigned reaches the empty defaults.
        OnExit = OnContinue = NULL_Event_UIVisible;
        OnBuy = NULL_Event_UISetWithInt;
        Rt(RT.stageClear).Active = eventType == EVENT_TYPE.STAGE_CLEAR;
        Rt(RT.paeCollect).Active = eventType == EVENT_TYPE.PAE_COLLECT;
        Rt(RT.cloverCollect).Active = eventType == EVENT_TYPE.CLOVER_COLLECT;
        // Buy and continue_game lie on the same spot, so buy is hidden for continue_game to be
        // usable.
        Btn(BTN.buy).Node.Active = Img(IMG.sale_box).Node.Active = false;
        Txt(TXT.quit).Value = quitBtnText;
        Txt(TXT.continue_game).Value = (popupType == POPUP_TYPE.TIME_POPUP ? "ITEM_ADDTIME_NAME" : "BT_CONTINUE_GAME").Locale();
        Txt(TXT.cloverCount).Value = Txt(TXT.paecollectCnt).Value = $"{CollectingEventCounter.GetCollectionCnt()}";
        // The collection's name goes in before ConvertPostPosition runs, so that call sees the
        // finished sentence. An event type without its own case gets the stage clear text.
        Txt(TXT.content).Value = eventType switch
        {
            EVENT_TYPE.CLOVER_COLLECT => "CLOVER__RECOMMAND_RETRY".Locale(),
            EVENT_TYPE.PAE_COLLECT => AppExtensionMethod.ConvertPostPosition(
                "PAE_COLLECTION_EVENT_RECOMMAND_RETRY".Locale().Replace("[collect_name]", "COLLECTION_PAE_NAME".Locale())),
            _ => "STAGE_CLEAR_EVENT_RECOMMAND_RETRY".Locale(),
        };
        // This comes after the count is written, because ShowTicket measures that text.
        if (eventType == EVENT_TYPE.PAE_COLLECT)
            ShowTicket();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        switch ((BTN)buttonId)
        {
            case BTN.quit: OnExit(); break;
            case BTN.buy: OnBuy(_package_id); break;
            case BTN.continue_game: OnContinue(); break;
        }
    }

    /// <summary>
    /// Closing counts as continuing for a pause popup and as quitting for a time popup.
    /// </summary>
    public override bool DispatchCloseEvent() => CloseBy(_popup_type == POPUP_TYPE.PAUSE_POPUP ? BTN.continue_game : BTN.quit);

    void ShowTicket()
    {
        var ticket = Img(IMG.collectTicket);
        ticket.ShowNative(AssetManager.GetSprite(AssetManager.TYPE.PAE_COLLECTION_EVENT_NEW, "pae_collection_popup_recommand_new"));
        // The ticket's right edge goes half the count's width plus 2 units left of the centre. A
        // count 60 wide gives -0.5 * 60 - 2 = -32.
        ticket.Node.AnchoredPosition = new(-0.5f * Txt(TXT.paecollectCnt).PreferredWidth - 2, 0);
    }
}
