/*
 * Shows the notices that are due, one after another. CheckNotice loads a row's picture if it has
 * one, opens the popup and waits until CheckNoticeButton lowers _noticeWaiting. The back key
 * handler reads the same flag and _noticePopup to close the notice on show.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;

namespace Mosaira.Client.Shell;

// The notices that open the chain of start popups.
public sealed partial class GameMain
{
    const string UpdateLabel = "BT_UPDATE";
    const float NoticePictureSeconds = 8;

    /// <summary>
    /// Raised before the picture loads, so it can be true while no popup is up yet.
    /// </summary>
    bool _noticeWaiting;
    PopupNotice? _noticePopup;

    IEnumerator CheckNotice()
    {
        _noticeWaiting = false;
        var now = TimeManager.GetUtcNow();
        // All rows are judged against one moment and the list is fixed before the first popup, so
        // the "index of total" shown to the player stays right even if a row is dismissed for the
        // day meanwhile.
        var due = Statics.Instance.notice.Values.Where(row => ServerStatic.Notice.CheckEvent(now, row.id)).ToList();
        foreach (var (index, row) in due.Index())
        {
            _noticeWaiting = true;
            string? picture = null;
            // If the picture fails or takes too long, it stays null and the notice appears without
            // it. The variable belongs to this pass of the loop, so a late answer cannot reach the
            // next notice.
            if (!row.image_link.IsNullOrEmpty())
                yield return Co_PreloadPicture(row.image_link, () => picture = row.image_link);
            ShowNotice(row, picture, index + 1, due.Count);
            yield return Wait.While(() => _noticeWaiting);
        }
    }

    static IEnumerator Co_PreloadPicture(string address, Action loaded)
    {
        var answered = false;
        var deadline = Time.Now + NoticePictureSeconds;
        LoadingShort.Show(false);
        UrlImageLoader.it.GetImage(address, (url, texture) =>
        {
            // Set before the texture is checked, so a failed load ends the wait at once instead of
            // using up the eight seconds.
            answered = true;
            if (texture is null)
                return;
            loaded();
            // Only the address is passed on to the popup, so the texture goes back to the pool
            // right away.
            UrlImageLoader.it.ReturnToPool(url);
        }, returnDefaultTex: false);
        yield return Wait.Until(() => answered || Time.Now > deadline);
        LoadingShort.Hide();
    }

    /// <param name="picture">Null shows the row's reward or text instead.</param>
    void ShowNotice(ServerStatic.Notice row, string? picture, int currentCount, int totalCount)
    {
        var upToDate = Config.CompareVersion(Statics.Instance.systems.GetValueOrDefault(CSystemID.AOS_MARKET_VERSION)?.value) >= 0;
        // A player whose version is current gets an empty label in place of the update button's; a
        // missing label also becomes empty.
        string Shown(string? label) => upToDate && label == UpdateLabel ? "" : label ?? "";

        var popup = _noticePopup = PopupNotice.Show();
        popup.SetInfo(row.id, picture, Shown(row.btn1), Shown(row.btn2), row.item_ids, row.text, currentCount, totalCount);
        popup.OnBtnLeft = (id, dontShowToday) => CheckNoticeButton(id, dontShowToday, isLeft: true);
        popup.OnBtnRight = (id, dontShowToday) => CheckNoticeButton(id, dontShowToday, isLeft: false);
        // A press on the picture counts as the left button, but does nothing when that button has
        // no label.
        popup.OnBtnImage = Shown(row.btn1).Length > 0 ? popup.OnBtnLeft : (_, _) => { };
    }

    void CheckNoticeButton(int id, bool dontShowToday, bool isLeft)
    {
        var row = Statics.Instance.notice.GetValueOrDefault(id);
        // A row that is no longer there gives no label and falls to the default case, which ends
        // the wait.
        switch (isLeft ? row?.btn1 : row?.btn2)
        {
            // Opening the market or a page does not end the wait by itself, so a notice answered
            // on the left stays current until another press closes it.
            case UpdateLabel:
                Config.GoToMarket();
                break;
            case "BT_LINK" or "BT_VIEW_DETAIL":
                Config.OpenWebPage(row!.bt_link);
                break;
            default:
                _noticeWaiting = false;
                break;
        }
        // The right button has closed the popup, whatever its label.
        _noticeWaiting &= isLeft;
        if (dontShowToday)
            ServerStatic.Notice.RegistDontShowAgain(id);
    }
}
