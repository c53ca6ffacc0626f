/*
 * Checks how popups, message boxes, loading covers and stories stack, answer the back key and give
 * way to each other. Most tests open a dialog through its static Show method or the popup manager,
 * act on it with presses or by destroying its node, and read the outcome from visible texts,
 * static flags or recorded callbacks. The ribbon tests name the title ribbons and ask Uncovered
 * which of them show, while a list records the changes that Dialogs.FrontChanged tells. That event
 * is static, so whoever subscribes here must unsubscribe before the test ends.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shell;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Net;
using Mosaira.Runtime.UI;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Foundation;

public sealed class PopupTests : IDisposable
{
    readonly GameHarness _game = new GameHarness().Bare();
    /// <summary>
    /// Collects what the callbacks report, in order. xUnit makes a new instance for each case, so
    /// it starts empty.
    /// </summary>
    readonly List<string> _answers = [];

    static PopupManager Popups => PopupManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void PopupsStackAndOnlyTheTopOneIsReachedByClicksAndTheBackKey()
    {
        var review = Popups.ShowPopup<PopupReview>(ID.Review);
        review.SetInfo();
        review.OnLater = () => Popups.ClosePopup(ID.Review);
        Popups.ShowPopup<PopupCSSendEmailGuide>(ID.CSSendEmailGuide).SetInfo(() => Popups.ClosePopup(ID.CSSendEmailGuide));
        _game.Run(1);
        Assert.False(GameHarness.IsReachable(review.Btn(PopupReview.BTN.later).Node));
        // The mail guide on top does not yield to the back key: the call returns false and both
        // popups stay, as the count of 2 below confirms.
        Assert.False(Popups.CloseCurrentPopup());

        // Showing a popup that is already open returns the same instance and brings it to the top
        // without adding to the stack, so the next back key closes the review and not the mail
        // guide.
        Assert.Same(review, Popups.ShowPopup(ID.Review));
        Assert.Equal(2, Popups.GetPopupStackCount());
        Assert.True(Popups.CloseCurrentPopup());
        Assert.Null(Popups.GetPopup(ID.Review));
        _game.Press(MailNotice.BTN.Confirm);
        Assert.Equal(ID.None, Popups.GetCurrentPopup());
    }

    [Fact]
    public void TheMessageBoxStaysClickableAboveTheCoversAndAMessageShownByItsCallbackSurvives()
    {
        // The callback opens a second message from within the press that closes the first. The
        // closing must not take the new message with it, or "second" would never show.
        PopupCommonNotice.Show("", "first", "OK", centerCallback: () => PopupCommonNotice.Show("", "second", "OK"));
        Loading.Show(false);
        LoadingShort.Show(false);
        _game.Press(PopupCommonNotice.BTN.center);
        Assert.True(GameHarness.Shows("second"));
        _game.Press(PopupCommonNotice.BTN.center);
        Assert.False(PopupCommonNotice.IsShowing());
    }

    /// <summary>
    /// The back key closes a box with no callbacks, or with only one, whose callback it runs. With
    /// both left and right set it would have to guess, so the box stays open and nothing is called.
    /// A back callback settles that choice and is then the only one to run.
    /// </summary>
    [Theory]
    [InlineData("", true, "")]
    [InlineData("right", true, "right")]
    [InlineData("left right", false, "")]
    [InlineData("left right back", true, "back")]
    public void TheBackKeyAnswersTheMessageBoxUnlessThereIsARealChoice(string callbacks, bool closes, string answer)
    {
        // Looks the name up as a substring of the case's list, which works because no callback
        // name is part of another. A name not listed gives null, which means no callback.
        UIMono.Event_ButtonClick? Callback(string name) => callbacks.Contains(name) ? () => _answers.Add(name) : null;
        PopupCommonNotice.Show("title", "text", null, "L", "R", null, Callback("left"), Callback("right"), Callback("back"));
        Assert.Equal(closes, PopupCommonNotice.DispatchCloseEvent());
        Assert.Equal(closes, !PopupCommonNotice.IsShowing());
        Assert.Equal(answer, string.Concat(_answers));
    }

    /// <summary>
    /// The longest line decides the width: 14 letters still fit 320, 15 need 360, and the sixteen
    /// short lines stay at 320. Height starts at 170 and gains 20 for each further line, so three
    /// lines give 210; a title adds 40, so two lines under one give 230. Sixteen lines would come
    /// to 470 but stop at 430. The word "null" as a title counts as no title.
    /// </summary>
    [Theory]
    [InlineData(null, "One short line", 320, 170)]
    [InlineData("Title", "Two\nlines", 320, 230)]
    [InlineData("null", "Fifteen letters", 360, 170)]
    [InlineData("", "Forty letters are taken for three lines.", 360, 210)]
    [InlineData(null, "1\n2\n3\n4\n5\n6\n7\n8\n9\n10\n11\n12\n13\n14\n15\n16", 320, 430)]
    public void TheMessageBoxGrowsWithItsText(string? title, string content, float width, float height)
    {
        PopupCommonNotice.Show(title, content, "OK");
        Assert.Equal(new(width, height), _game.Await<PopupCommonNotice>().Rt(PopupCommonNotice.RT.back).Size);
    }

    [Fact]
    public void TheQuitDialogStopsTimeUntilASecondBackKey()
    {
        PopupQuit.ShowQuitPopup();
        Assert.Equal(0, Time.Scale);
        // The second call stands for the second back key: it takes the open dialog away and lets
        // time run again.
        PopupQuit.ShowQuitPopup();
        Assert.Equal(1, Time.Scale);

        // A scene change takes the dialog away with everything else; time runs again and the board takes touches.
        PopupQuit.ShowQuitPopup();
        _game.Await<PopupQuit>().Node.Destroy();
        Assert.Equal((1, false), (Time.Scale, GameSystem.ASK_QUIT));

        // Opening works as the first time, which shows that the destroyed dialog left nothing
        // behind that would turn this call into a closing one.
        PopupQuit.ShowQuitPopup();
        Assert.Equal((0, true), (Time.Scale, GameSystem.ASK_QUIT));
        _game.Press(PopupQuit.BTN.Exit);
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void CoversTakenAwayByASceneChangeNoLongerCountAsUp()
    {
        Loading.Show(false);
        LoadingShort.Show(true);
        // The nodes are destroyed directly, without the covers' own hiding, so the static flags
        // must be reset by the destruction itself. Otherwise the game would count as loading from
        // then on.
        _game.Await<Loading>().Node.Destroy();
        _game.Await<LoadingShort>().Node.Destroy();
        Assert.Equal((false, false), (Loading.isLoading, LoadingShort.isLoading));
    }

    [Fact]
    public void ANoticeFilledForTheNextOneShowsItsTextWithThePictureBefore()
    {
        var picture = Texture.Create(300, 150);
        // The answer has to be registered before SetInfo asks for the picture; the second that
        // runs below gives the transfer time to finish.
        _game.Network.Answer("wide.png", TransferResult.Success(picture.EncodePng(), "image/png"));
        var notice = PopupNotice.Show();
        notice.SetInfo(1, "http://pictures.example/wide.png", "BT_SKIP", "BT_OK", null, null, 1, 2);
        _game.Run(1);
        Assert.True(notice.Img(PopupNotice.IMG.Notice).Enabled);

        // No picture is given this time, so the image stays enabled with what the first notice
        // loaded, while the text changes at once.
        notice.SetInfo(2, null, "", "BT_OK", null, "The second notice", 2, 2);
        Assert.True(notice.Img(PopupNotice.IMG.Notice).Enabled);
        Assert.True(GameHarness.Shows("The second notice"));
    }

    /// <summary>
    /// A kind of dialog that nothing here knows, with a ribbon of its own or none, covers the ribbons beneath once it is
    /// shown, until it is hidden; a screen's ribbon, in no dialog, shows only with no dialog over it.
    /// </summary>
    [Theory]
    [InlineData(true, "lantern")]
    [InlineData(false, "")]
    public void ADialogOfANewKindTakesTheRibbonsOnceShown(bool withRibbon, string shown)
    {
        // This ribbon stands on a plain canvas and belongs to no dialog, so it may show only while
        // the front is null.
        Templates.Build(() => Canvas.Create("Screen", Layers.Hud).Node.With(Kit.Ribbon(null).Named("screen")));
        var review = Popups.ShowPopup<PopupReview>(ID.Review);
        review.Node.FindBelow<TitleRibbon>()!.Node.Name = "review";
        var lantern = Templates.Build(() =>
            Kit.Overlay<UIMono>(Layers.Toast, Kit.Panel(300, 200, withRibbon ? [Kit.Ribbon(null).Named("lantern")] : []))).Node;
        List<Node?> fronts = [];
        // Following begins once the review is up, so the first recorded change is the one that
        // marking the lantern causes.
        Dialogs.FrontChanged += fronts.Add;

        Dialogs.Mark(lantern);
        Assert.Equal(shown, Uncovered());
        lantern.Active = false;
        Assert.Equal("review", Uncovered());
        Popups.ClosePopup(ID.Review);
        Assert.Equal("screen", Uncovered());
        lantern.Active = true;
        Assert.Equal(shown, Uncovered());
        // One entry for each change: marked, hidden (the review is next), review closed (no dialog
        // left), and shown again. The lantern need not be marked a second time.
        Assert.Equal([lantern, review.Node, null, lantern], fronts);
        Dialogs.FrontChanged -= fronts.Add;
    }

    /// <summary>A story told over a popup is the dialog in front, and the popup's title comes back when the story ends.</summary>
    [Fact]
    public void AStoryOverAPopupCoversItsRibbonUntilItEnds()
    {
        var review = Popups.ShowPopup<PopupReview>(ID.Review);
        review.Node.FindBelow<TitleRibbon>()!.Node.Name = "review";
        Assert.Equal("review", Uncovered());

        PrefabDialog.Show().PlayDialog(new([new() { text = "LOADING_TIP_1" }]));
        Assert.Equal("", Uncovered());
        // The first tap completes the line and the second ends the story, as it has only one line.
        _game.Click(Screen.Center);
        _game.Click(Screen.Center);
        Assert.Null(PrefabDialog.singletone);
        Assert.Equal("review", Uncovered());
    }

    /// <summary>
    /// A dialog that the kit builds counts from then on, with nobody telling of it: it takes the front when it comes and each
    /// time it is brought forward, however that is done, and gives it back when it goes.
    /// </summary>
    [Fact]
    public void AKitDialogTakesTheFrontByBeingBuiltAndAgainByBeingBroughtForward()
    {
        var review = Popups.ShowPopup<PopupReview>(ID.Review);
        review.Node.FindBelow<TitleRibbon>()!.Node.Name = "review";
        List<Node?> fronts = [];
        Dialogs.FrontChanged += fronts.Add;

        var sign = Templates.Build(() => Kit.Dialog<UIMono>(300, 200, Kit.Ribbon(null).Named("sign")), Popups.m_PopupCanvasT).Node;
        Assert.Equal("sign", Uncovered());
        review.Node.MoveToFront();
        Assert.Equal("review", Uncovered());
        // Moving the sign to a canvas on a higher layer also counts as bringing it forward,
        // although neither Dialogs nor the popup manager is told.
        sign.SetParent(Canvas.Create("Above", Layers.Overlay).Node);
        Assert.Equal("sign", Uncovered());
        var lantern = Templates.Build(() => Kit.Dialog<UIMono>(Layers.Toast, Kit.Panel(300, 200))).Node;
        // Showing the review again cannot lift it over the lantern's layer. The front stays with
        // the lantern, which has no ribbon, so no name shows and the list below gains no entry.
        Popups.ShowPopup(ID.Review);
        Assert.Equal("", Uncovered());
        lantern.Destroy();
        Assert.Equal("sign", Uncovered());
        sign.Active = false;
        Assert.Equal("review", Uncovered());
        Assert.Equal([sign, review.Node, sign, lantern, sign, review.Node], fronts);
        Dialogs.FrontChanged -= fronts.Add;
    }

    /// <summary>
    /// Whoever follows the front hears each change once for each time they began to follow, and may stop or begin following
    /// while a change is told without the others missing it.
    /// </summary>
    [Fact]
    public void FollowersOfTheFrontMayComeAndGoWhileAChangeIsTold()
    {
        List<string> heard = [];
        void Twice(Node? front) => heard.Add($"twice {front?.Name}");
        void Late(Node? front) => heard.Add($"late {front?.Name}");
        void Leaving(Node? front)
        {
            heard.Add($"leaving {front?.Name}");
            Dialogs.FrontChanged -= Leaving;
            // Late joins while a change is being told and hears only the next one.
            Dialogs.FrontChanged += Late;
        }
        Dialogs.FrontChanged += Twice;
        Dialogs.FrontChanged += Leaving;
        Dialogs.FrontChanged += Twice;

        var review = Popups.ShowPopup<PopupReview>(ID.Review);
        // Takes away one of the two subscriptions, so Twice hears the closing once.
        Dialogs.FrontChanged -= Twice;
        Popups.ClosePopup(ID.Review);
        Dialogs.FrontChanged -= Twice;
        Dialogs.FrontChanged -= Late;

        // The opening reaches Twice, Leaving and Twice in the order they subscribed. The closing
        // has a null front, which leaves the name after the space empty.
        Assert.Equal([$"twice {review.Node.Name}", $"leaving {review.Node.Name}", $"twice {review.Node.Name}", "twice ", "late "], heard);
    }

    /// <summary>The names of the title ribbons that show, after a frame.</summary>
    string Uncovered()
    {
        // Ribbons are judged after a frame has run. An empty result means that none shows, and two
        // showing at once would be joined by a space and fail a test that expects one name.
        _game.Step();
        return string.Join(' ', Node.FindAll<TitleRibbon>().Where(ribbon => ribbon.IsRunning && !ribbon.Covered).Select(ribbon => ribbon.Node.Name));
    }

    [Fact]
    public void AStoryLineTakesOneTapToCompleteAndAnotherToMoveOn()
    {
        var dialog = PrefabDialog.Show();
        dialog.OnEndCallback = () => _answers.Add("end");
        dialog.PlayDialog(new([new() { text = "LOADING_TIP_1" }, new() { text = "LOADING_TIP_2" }]));
        _game.Click(Screen.Center);
        Assert.True(GameHarness.Shows("LOADING_TIP_1".Locale()));
        _game.Click(Screen.Center);
        // The second line is left to complete by itself with time, so one tap is enough to end the
        // story and call back.
        _game.RunUntil(dialog.IsDialogDone);
        Assert.True(GameHarness.Shows("LOADING_TIP_2".Locale()));
        _game.Click(Screen.Center);
        Assert.Equal(["end"], _answers);
        Assert.Null(PrefabDialog.singletone);

        var empty = PrefabDialog.Show();
        // A story without lines is done at once with an empty text, but it stays up until a tap
        // closes it.
        empty.PlayDialog([]);
        Assert.Equal((true, ""), (empty.IsDialogDone(), empty.Txt(PrefabDialog.TXT.Dialog).Value));
        _game.Click(Screen.Center);
        Assert.Null(PrefabDialog.singletone);
    }

    [Fact]
    public void AStoryTakesATapAnywhereEvenOnAMessageAboveIt()
    {
        var dialog = PrefabDialog.Show();
        dialog.PlayDialog(new([new() { text = "LOADING_TIP_1" }, new() { text = "LOADING_TIP_2" }]));
        PopupCommonNotice.Show("", "above", "OK");
        _game.Press(PopupCommonNotice.BTN.center);
        // No time was run, so only the press on the message's button can have completed the line:
        // the same tap reached the story beneath.
        Assert.True(dialog.IsDialogDone());
    }

    [Fact]
    public void TheWebViewShowsAPagesTextAndHandsOutOnlyWebLinks()
    {
        _game.Network.Answer("example.test", Runtime.Net.TransferResult.Success("""
            <title>Terms</title><script>alert(1)</script><h2>Fish &amp; tiles</h2>
            <p><a href="https://elsewhere.test/">Site</a><p><a href="file:///bin/sh">Trap</a>
            """u8.ToArray(), "text/html"));
        Popups.ShowPopup<PopupWebView>(ID.WebView).SetInfo("https://example.test/terms");
        // This link has a file address. Pressing it must open nothing, so that Assert.Single below
        // finds only the web link.
        _game.Press("Trap");
        _game.Press("Site");
        // The page's title comes first, the script's content is left out, the entity is decoded,
        // and the unclosed paragraphs do no harm.
        Assert.Equal(["Terms", "Fish & tiles", "Site", "Trap"], GameHarness.VisibleTexts.Select(text => text.Value));
        Assert.Equal("elsewhere.test", Assert.Single(_game.OpenedUrls).Host);
    }
}
