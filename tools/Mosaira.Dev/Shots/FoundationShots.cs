/*
 * Shows the game's general popups and covers, such as message boxes, notices, loading screens, the
 * toast and the story dialog, over a bare game without a lobby. Show starts that game and returns
 * the typed popup, which the shot fills through SetInfo. Screens with their own static entry point
 * call Bare themselves and then use that.
 */
using Mosaira.Client.Foundation;
using Mosaira.Harness;

namespace Mosaira.Dev.Shots;

static class FoundationShots
{
    [Shot("CommonNotice")]
    static void MessageBox(GameHarness game)
    {
        game.Bare();
        PopupCommonNotice.Show("NOTICE_TITLE".Locale(), "E_CDN_DOWNLOAD_ERROR".Locale(), null, "BT_EXIT_GAME".Locale(), "BT_OK".Locale());
    }

    [Shot("CommonNotice_Short")]
    static void ShortMessageBox(GameHarness game)
    {
        game.Bare();
        PopupCommonNotice.Show("", "INDICATOR_FULL_HEART".Locale(), "BT_OK".Locale());
    }

    [Shot("Quit")]
    static void Quit(GameHarness game)
    {
        game.Bare();
        PopupQuit.ShowQuitPopup();
    }

    [Shot("Notice")]
    static void Notice(GameHarness game)
    {
        game.Bare();
        // The button texts go in as bare keys while the message is already translated with Locale;
        // PopupCommonNotice above takes translated button texts instead.
        PopupNotice.Show().SetInfo(1, null, "BT_REVIEW_LATER", "BT_OK", "2:0:500", "LOADING_TIP_12".Locale(), 1, 2);
    }

    [Shot("Notice_Picture")]
    static void PictureNotice(GameHarness game)
    {
        game.Bare();
        // The image loader is set up before SetInfo hands over the picture's address, since the
        // notice needs it to fetch the picture.
        UrlImageLoader.it.InitForGame();
        PopupNotice.Show().SetInfo(1, Config.Resolve("/pictures/notice.png"), null, "BT_OK", null, null, 1, 1);
    }

    [Shot("Review")]
    static void Review(GameHarness game) => Show<PopupReview>(game, PopupManager.ID.Review).SetInfo();

    [Shot("CSSendEmailGuide")]
    static void MailGuide(GameHarness game) => Show<PopupCSSendEmailGuide>(game, PopupManager.ID.CSSendEmailGuide).SetInfo(null);

    [Shot("NotifyIOSNativeEmailSetting")]
    static void MailSetting(GameHarness game) =>
        Show<PopupNotifyIOSNativeEmailSetting>(game, PopupManager.ID.NotifyIOSNativeEmailSetting).SetInfo(null);

    /// <summary>
    /// Show runs before the argument of SetInfo is evaluated, so the address is looked up in the
    /// system table only after Bare has started the game.
    /// </summary>
    [Shot("WebView")]
    static void WebView(GameHarness game) => Show<PopupWebView>(game, PopupManager.ID.WebView)
        .SetInfo(Client.Networking.Statics.SystemText("privacy_agreement_url"));

    [Shot("Loading")]
    static void Cover(GameHarness game)
    {
        game.Bare();
        Loading.Show(false);
        ResourceLoading.Show();
        // Set after Show so that the bar stands partly filled, at 0.6, and the picture shows both
        // the filled and the empty part.
        ResourceLoading.SetProgress(0.6f);
    }

    [Shot("Toast", Settle = 1)]
    static void ToastAndSpinner(GameHarness game)
    {
        game.Bare();
        IndicatorUI.Create().ShowIndicator(IndicatorUI.IndicatorText.INDICATOR_TREASURE_REWARD_MSG);
        LoadingShort.Show(false);
    }

    [Shot("Story", Settle = 3)]
    static void Story(GameHarness game)
    {
        game.Bare();
        PrefabDialog.Show().PlayDialog(
            new([new() { img_body = "blue_body", img_face = "blue_surprised", face_pos = "0,0", position = 1, text = "STORY_0_1" }]));
    }

    /// <summary>
    /// Bare has to come first, because the popup manager used on the next line belongs to the
    /// running game.
    /// </summary>
    static T Show<T>(GameHarness game, PopupManager.ID id) where T : UIPopup
    {
        game.Bare();
        return PopupManager.Instance.ShowPopup<T>(id);
    }
}
