/*
 * Drives the settings of a game seeded at stage 3 through presses on screen, and checks the
 * outcome in the model, the account, the requests sent and the popup on top. Choose opens the
 * settings only when they are not in the stack, so a test can press several of their buttons in a
 * row. Redeem and Refused carry the coupon flow; Refused expects the entry to be open already.
 * TitlesSeen and Opaque tell which ribbon titles a player could see.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Social;
using Mosaira.Client.Tests.Shell;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;
using Mosaira.Runtime.UI;
using BTN = Mosaira.Client.Platform.PopupSettingGlobal.BTN;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Platform;

public sealed class SettingsTests : SettingsJourney
{
    const string CoinCode = "20240101";

    public SettingsTests() => Game.Seed(new() { Stage = 3 });

    [Fact]
    public void SwitchesAndLanguageSurviveARestart()
    {
        Game.ToLobby();
        Choose(BTN.bgm);
        Choose(BTN.push);
        // Confirming the language already in use must change nothing: the settings stay on top and
        // no profile update goes out.
        Choose(BTN.language);
        Game.Press(PopupLanguageSelect.BTN.Confirm);
        Assert.Equal((ID.SettingGlobal, 0), (TopPopup, Sent("init/profile/update")));

        // These texts are taken before the switch, because Locale() answers in the new language
        // after the restart and the old wording could no longer be looked up.
        var tipsBefore = Enumerable.Range(1, 15).Select(tip => $"LOADING_TIP_{tip}".Locale()).ToList();
        var wordBefore = "LOADING_COVER".Locale();
        Choose(BTN.language);
        Game.Press(PopupLanguageSelect.BTN.SelectLanguage_4);
        Game.Press(PopupLanguageSelect.BTN.Confirm);
        Game.RunUntil(() => Loading.isLoading);
        var cover = Node.FindAll<Loading>().Single();
        var (tip, word) = (cover.Txt(Loading.TXT.tip).Value, cover.Txt(Loading.TXT.loading).Value);
        FollowRestart();
        Assert.Equal("設定", "SETTING_TITLE".Locale());
        // The lobby keeps its texts until the restart behind the cover reads the language again, and so does the cover.
        Assert.Contains(tip, tipsBefore);
        Assert.StartsWith(wordBefore, word);

        // A second launch shows that the choices were stored and not just held in memory. Each of
        // the two switches was pressed once, so music is muted and push is off, while the sound
        // effects, left alone, stay on.
        Game.Launch().ToLobby();
        Assert.Equal((true, false, false), (SoundManager.Instance.bgmMute, SoundManager.Instance.sfxMute, PushManager.Instance.enabled));
        Assert.Equal(("設定", "ja"), ("SETTING_TITLE".Locale(), Model.Instance.user_info.lang));
    }

    /// <summary>
    /// The refusal comes from the constructor, so a wrong language name stops a test at once
    /// instead of showing up later as missing texts.
    /// </summary>
    [Theory]
    [InlineData("zh_s")]
    [InlineData("zh_t")]
    [InlineData("")]
    public void A_game_cannot_be_started_for_a_test_in_a_language_that_it_lacks(string language) =>
        Assert.Throws<ArgumentException>(() => new GameHarness(new() { Language = language }));

    [Fact]
    public void ACouponPaysOnceAndALostRequestDoesNotRepeatItsResult()
    {
        Game.ToLobby();
        var coins = Game.Account.Coins;
        Choose(BTN.coupon);
        // The code still pays with a dash in front, and it counts as the same code: entered
        // without the dash further down, it is refused as used.
        Redeem("-" + CoinCode);
        Assert.Equal("Coins x1000", Game.Await<PopupCouponReward>().Txt(PopupCouponReward.TXT.item).Value);
        Game.Press(PopupCouponReward.BTN.Confirm);
        // The account and the model's copy are both compared, since a reward could reach one and
        // not the other.
        Assert.Equal((coins + 1000, coins + 1000), (Game.Account.Coins, Model.Instance.user_attr.GetCoin()));

        Choose(BTN.coupon);
        // An answer without data must read as a wrong number and not bring back the reward of the
        // code before. It serves one request only, as the next code gets its proper reason.
        Game.AnswerData("coupon/use", "{}");
        Refused("4");
        Refused(CoinCode, "E_COUPON_USED");
        Refused("1");
        Refused("2");
        // Codes 1 and 2 were two wrong guesses in a row. The lost request must not count as the
        // third, or the lock would close the entry, which the last check expects to find still on
        // top.
        FailNext("coupon/use", () => Redeem("3"));
        Game.Press(PopupCouponFail.BTN.Confirm);
        Assert.Equal(ID.Coupon, TopPopup);
    }

    [Fact]
    public void ThreeWrongCodesLockTheEntryForFiveMinutes()
    {
        Game.ToLobby();
        Choose(BTN.coupon);
        Refused("1");
        Refused("2");
        Refused("3");
        // The lock lasts 300 seconds. After 280 the entry still answers with the notice about
        // abuse; the further 20 complete the time, and a good code pays at once.
        Game.Skip(TimeSpan.FromSeconds(280));
        Choose(BTN.coupon);
        AwaitText("SETTING_COUPON_FAIL_ABUSING_CONTENT");
        Game.Press(PopupCouponFail.BTN.Confirm);

        Game.Skip(TimeSpan.FromSeconds(20));
        Choose(BTN.coupon);
        Redeem(CoinCode);
        Game.Await<PopupCouponReward>();
    }

    [Fact]
    public void OnlyWrongCodesInARowLockTheEntryAndAPaidCodeDoesNotBreakTheRow()
    {
        Game.ToLobby();
        Choose(BTN.coupon);
        Refused("1");
        Refused("2");
        // This code pays, yet the two wrong guesses before it still count. Code 3 is therefore the
        // third of the row and closes the entry.
        Redeem("12525");
        Game.Await<PopupCouponReward>();
        Game.Press(PopupCouponReward.BTN.Confirm);
        Choose(BTN.coupon);
        Refused("3");
        Game.Run(1);
        Assert.False(PopupManager.Instance.ContainInStack(ID.Coupon));

        // The server forgets wrong guesses after a day; the entry opens again long before.
        Game.Skip(TimeSpan.FromDays(1));
        Choose(BTN.coupon);
        Refused("4");
        // An expired code does break the row. Code 4 no longer counts after it, so 5 and 6 make
        // two wrong guesses and the entry stays open; had it not, 6 would have been the fourth.
        Refused("20231224", "E_COUPON_EXPIRED");
        Refused("5");
        Refused("6");
        Assert.Equal(ID.Coupon, TopPopup);
    }

    [Fact]
    public void TheCreditsShowOneBubbleAtATimeAndHideTheirToolsFromPlayers()
    {
        Game.ToLobby();
        Choose(BTN.credits);
        var box = Game.Await<CreditBox>();
        Game.Press(CreditBox.BTN.credits_3);
        Game.Run(1.5f);
        Game.Press(CreditBox.BTN.credits_6);
        // The second bubble is still up 1.5 seconds after its press and gone after 2.5, while the
        // credits themselves stay open.
        Game.Run(1.5f);
        Assert.Equal((false, true), (box.Rt(CreditBox.RT.box_credits_3).Active, box.Rt(CreditBox.RT.box_credits_6).Active));
        Game.Run(1);
        Assert.Equal((false, ID.Credits), (box.Rt(CreditBox.RT.box_credits_6).Active, TopPopup));
    }

    [Fact]
    public void SupportAndTermsOpenInTheGameAndTheRestOutside()
    {
        Game.ToLobby();
        foreach (var (button, page) in new[] { (BTN.cs, "pages/support"), (BTN.clause, "pages/terms") })
        {
            Choose(button);
            var popup = Game.Await<PopupWebView>();
            // Waits for the request as well as for the loading text to go, so that the popup is
            // left only after its page has come in. The count of one also shows that no page is
            // asked for twice.
            Game.RunUntil(() => Sent(page) == 1 && !GameHarness.VisibleTexts.Contains(popup.Txt(PopupWebView.TXT.loading)));
            Game.Press(PopupWebView.BTN.exit);
        }
        // The signs on both sides tie the search to a whole query value, so that user 1 would not
        // be found in a request for user 12.
        Assert.Equal(1, Sent($"={Sns.User!.userId}&"));
        // Only the stored preference changes here, with no restart. The terms must still come up
        // in that language, so the page's language has to be read from the preference when the
        // page is opened.
        Prefs.SetString(GameConfig.LanguagePref, "zh_trad");
        Choose(BTN.clause);
        Game.RunUntil(() => GameHarness.Shows("使用條款"));
        Game.Press(PopupWebView.BTN.exit);

        Choose(BTN.likeUs);
        Choose(BTN.rateUs);
        MetaGameController.instance.CSShowEmail_OnlyIOS();
        Game.Run(1);
        // The two web pages come first in the order of the presses, and the mail address third.
        // All three leave the settings on top.
        Assert.Equal(["/pages/news", "/pages/about"], Game.OpenedUrls[..2].Select(url => url.AbsolutePath));
        Assert.Equal(("mailto", ID.SettingGlobal), (Game.OpenedUrls[2].Scheme, TopPopup));
    }

    [Fact]
    public void APageThatNoBrowserOpensIsShownByItsAddress()
    {
        Game.ToLobby().HasBrowser = false;
        foreach (var (button, page) in new[] { (BTN.likeUs, "pages/news"), (BTN.rateUs, "pages/about") })
        {
            Choose(button);
            // An address is recorded even when no browser takes it, so the last entry of
            // OpenedUrls is the one that the notice has to show.
            Game.RunUntil(PopupCommonNotice.IsShowing);
            Assert.True(GameHarness.Shows(Game.OpenedUrls[^1].AbsoluteUri), GameHarness.DescribeScreen());
            Assert.EndsWith(page, Game.OpenedUrls[^1].AbsoluteUri);
            Game.Press(PopupCommonNotice.BTN.center);
            Game.Run(1);
            Assert.Equal((false, ID.SettingGlobal), (PopupCommonNotice.IsShowing(), TopPopup));
        }
        Game.Press(BTN.exit);
        Game.Press(MetaGameUI.BTN.FB_LikeIt);
        Game.RunUntil(PopupCommonNotice.IsShowing);
        // The button in the lobby leads to the same notice. Only the first line of its text is
        // looked for, as the message runs over several.
        Assert.True(GameHarness.Shows("WEB_PAGE_NOT_OPENED".Locale("http://mosaira.local/pages/news").Split('\n')[0]));
    }

    [Fact]
    public void AReviewIsAskedForOnceARunUntilItIsWritten()
    {
        Game.OnMap();
        // The entry that is no number is passed over without spoiling its neighbours. Trying
        // stages 0 to 39 shows that no stage but 10 and 30 asks for a review.
        Statics.Instance.systems[CSystemID.REVIEW_POPUP_STAGE_NUM].value = "10,x,30";
        Assert.Equal([10, 30], Enumerable.Range(0, 40).Where(MetaGameController.instance.CheckPopupReview));

        // Within one run the second call opens nothing, whichever answer was given. After "later"
        // and a new launch the popup is back, or the second press of this loop would find no
        // button; after "write_review" even a new launch does not bring it back.
        foreach (var answer in new[] { PopupReview.BTN.later, PopupReview.BTN.write_review })
        {
            MetaGameController.instance.ShowPopupReview();
            Game.Press(answer);
            MetaGameController.instance.ShowPopupReview();
            Assert.Equal(ID.None, TopPopup);
            Game.Launch().OnMap();
        }
        MetaGameController.instance.ShowPopupReview();
        Assert.Equal(ID.None, TopPopup);
    }

    [Fact]
    public void TheAgreementShowsItsPagesInTheGameAndHoldsBackTheSignInUntilBothBoxesAreTicked()
    {
        Sns.platform = Sns.Platform.YELVO;
        Game.Boot().Press(PopupPolicyAgree.BTN.agree_left);
        var popup = Game.Await<PopupPolicyAgree>();
        // This second press unticks the left box, so with the right one ticked only one of the two
        // is set and the popup must stay. The left press at the end completes the pair and lets
        // the start go on.
        Game.Press(PopupPolicyAgree.BTN.agree_left);
        Game.Press(PopupPolicyAgree.BTN.agree_right);
        Game.Run(1);
        Assert.True(popup.IsAlive());

        Game.Press(PopupPolicyAgree.BTN.touch_detail_right);
        var page = Game.Await<PopupWebView>();
        Assert.Empty(Game.OpenedUrls);
        Game.Press(PopupWebView.BTN.exit);
        // The page has to be gone before the next press, which is meant for the agreement under
        // it.
        Game.RunUntil(() => !page.IsAlive());

        Game.Press(PopupPolicyAgree.BTN.agree_left);
        Game.FinishStart();
    }

    /// <summary>
    /// The coupon is the manager's popup; the sign-in is a plug-in's dialog; the credits leave the back key to the quit dialog;
    /// a page that no browser opens is told in the message box, whose title is no ribbon.
    /// </summary>
    [Theory]
    [InlineData(BTN.coupon, "SETTING_COUPON_TITLE")]
    [InlineData(BTN.googleOff, "LOCAL_RECORDS_TITLE")]
    [InlineData(BTN.credits, "ALERT_EXIT_GAME_TITLE")]
    [InlineData(BTN.likeUs, null)]
    public void ADialogOverTheSettingsShowsOnlyItsOwnTitle(BTN button, string? title)
    {
        Game.ToLobby().HasBrowser = false;
        // A null title means that no ribbon at all may be seen, which gives an empty list to
        // compare with.
        string[] own = title is null ? [] : [title.Locale().ToUpperInvariant()];
        Choose(button);
        if (button == BTN.credits)
        {
            Game.Await<PopupCredits>();
            Game.Escape();
        }
        Game.RunUntil(() => title is null ? PopupCommonNotice.IsShowing() : TitlesSeen().Contains(own[0]), what: title ?? "the message box");
        // The extra second lets the fades end. The lists are then compared whole, so a settings
        // title still visible behind the dialog would fail as one entry too many.
        Game.Run(1);
        Assert.Equal(own, TitlesSeen());

        // Escape closes just the topmost dialog. For the credits that is the question about
        // quitting, so the credits below need their own exit button.
        Game.Escape();
        if (button == BTN.credits)
            Game.Press(PopupCredits.BTN.exit);
        Game.Run(1);
        // A sign-in given up says so.
        if (button == BTN.googleOff)
            Game.Press(PopupCommonNotice.BTN.center);
        Game.Run(1);
        Assert.Equal(ID.SettingGlobal, TopPopup);
        Assert.Equal(["SETTING_TITLE".Locale().ToUpperInvariant()], TitlesSeen());
    }

    /// <summary>The titles of the ribbons that are drawn with none of their holders faded out, in upper case.</summary>
    static string[] TitlesSeen() =>
    [
        .. Node.FindAll<TitleRibbon>().Where(ribbon => ribbon.IsRunning && Opaque(ribbon.Node))
            .Select(ribbon => ribbon.Node.FindBelow<Text>()!.Value.ToUpperInvariant()),
    ];

    /// <summary>
    /// Climbs from the node to the root and fails at the first opacity of zero. Any value above
    /// zero passes, so a half-faded holder still counts as seen; a null node means that the root
    /// was passed.
    /// </summary>
    static bool Opaque(Node? node) => node is null || node.Opacity > 0 && Opaque(node.Parent);

    void Redeem(string code)
    {
        var field = Game.Await<PopupCoupon>().If(PopupCoupon.IF.coupon);
        // The popup can stay open after a refusal, so the field is emptied to keep the last code
        // from mixing with the new one.
        field.Value = "";
        Game.Type(field, code);
        Game.Press(PopupCoupon.BTN.confirm);
    }

    /// <summary>
    /// Enters a code, waits for the text of the expected reason and confirms the failure. The entry
    /// is open again afterwards unless this guess was the one that locked it.
    /// </summary>
    void Refused(string code, string reason = "E_COUPON_WRONG_NO")
    {
        Redeem(code);
        AwaitText(reason);
        Game.Press(PopupCouponFail.BTN.Confirm);
    }
}
