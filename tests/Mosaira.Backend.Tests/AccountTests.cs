/*
 * Checks the account rules through players who send requests to a test server: link codes,
 * coupons, limits on guessing, removal with its grace period, and seeded games. Most tests sign
 * players in, let time pass with Wait and compare the replies. Change edits the accounts table
 * directly to imitate damaged or older rows, and Try reduces coupon and link answers to one Guess,
 * so that both kinds share the same tests.
 */
namespace Mosaira.Backend.Tests;

public class AccountTests : ServerTest
{
    [Fact]
    public void A_link_code_moves_the_account_once_and_expires()
    {
        var (ann, bob) = (SignIn("ann", new() { Stage = 9 }), SignIn("bob"));
        var stale = new { otp = ann.Ok("register/issueotp").Number("otp") };
        // Just over three minutes is enough for the first code to lapse, so a fresh one is issued
        // for the rest of the test.
        Wait(minutes: 3.1);
        bob.Refused(ErrorCode.WrongCode, "register/exists/otp", stale);

        var code = new { otp = ann.Ok("register/issueotp").Number("otp") };
        // Looking a code up shows the game behind it, without a device id, and does not use it up:
        // the same code moves the account in the next request. After that the old device is
        // refused and the code is worthless to anyone else.
        var found = bob.Ok("register/exists/otp", code);
        Assert.Equal((9, null), (found.Number("exist_stage.current_stage"), found.Text("exist_user.device_id")));
        Assert.Equal("ann", bob.Ok("register/updateplatformidbyotp", code).Text("user_info.platform_id"));
        ann.Refused(ErrorCode.WrongDevice, "userprofile");
        SignIn("eve").Refused(ErrorCode.WrongCode, "register/updateplatformidbyotp", code);
    }

    /// <summary>
    /// Stopped means that the guess was turned away for too many wrong ones, even if the code was
    /// good.
    /// </summary>
    public enum Guess { Right, Wrong, Stopped }

    [Theory]
    [InlineData("coupon")]
    [InlineData("link")]
    public void Wrong_guesses_slow_only_the_account_and_the_device_that_made_them(string kind)
    {
        var ann = SignIn("ann");
        // A function rather than a value, so each link attempt gets a newly issued code that
        // cannot have lapsed during the waits.
        var good = () => kind == "coupon" ? "20240101" : ann.Ok("register/issueotp").Text("otp")!;
        var eve = SignIn("eve");
        Assert.All(Enumerable.Range(1, GuessLimit.FreeWrong), wrong => Assert.Equal(Guess.Wrong, Try(eve, kind, $"{wrong}")));

        // Even a good code is stopped now. The next attempts separate the two counts: another
        // account on the same device is stopped, an unrelated player is not, and the same account
        // on a new device is stopped too.
        Assert.Equal(Guess.Stopped, Try(eve, kind, good()));
        Assert.Equal(Guess.Stopped, Try(SignIn("eves-other-account", device: eve.Device), kind, good()));
        Assert.Equal(Guess.Right, Try(SignIn("bob"), kind, good()));
        var moved = SignIn("eve", device: "eves-new-device");
        Assert.Equal(Guess.Stopped, Try(moved, kind, good()));

        // Each wrong guess after the free ones doubles the wait for the next.
        var pause = GuessLimit.FirstPause / (double)Millis.Minute;
        // With a first pause of P, the guess after P is admitted and wrong, so the next wait is
        // 2P. A try after one more P is stopped, and the one after another P is admitted, which
        // also shows that a stopped try does not lengthen the wait.
        Wait(minutes: pause);
        Assert.Equal(Guess.Wrong, Try(moved, kind, "1"));
        Wait(minutes: pause);
        Assert.Equal(Guess.Stopped, Try(moved, kind, good()));
        Wait(minutes: pause);
        Assert.Equal(Guess.Wrong, Try(moved, kind, "2"));
        Wait(days: 1);
        // This must be the account's first successful use: had a stopped try redeemed the coupon,
        // the answer would be 502 and Try would throw.
        Assert.Equal(Guess.Right, Try(moved, kind, good()));
    }

    [Theory]
    [InlineData("coupon")]
    [InlineData("link")]
    public void Guessers_on_ever_new_accounts_and_devices_get_a_few_guesses_each_and_lock_nobody_out(string kind)
    {
        var ann = SignIn("ann");
        var guessers = Enumerable.Range(0, 40).Select(guesser => SignIn($"eve{guesser}")).ToList();
        foreach (var (eve, guesser) in guessers.Select((eve, guesser) => (eve, guesser)))
        {
            // Uses up each guesser's free guesses with codes such as "123" for guesser 12 and
            // guess 3.
            for (var wrong = 0; wrong < GuessLimit.FreeWrong; wrong++)
                Assert.NotEqual(Guess.Right, Try(eve, kind, $"{guesser}{wrong}"));
        }

        // For links, the code is first issued here, after all the wrong guesses, so none of them
        // could have hit it by chance.
        var good = () => kind == "coupon" ? "20240101" : ann.Ok("register/issueotp").Text("otp")!;
        Assert.Equal(Guess.Right, Try(SignIn("mallory"), kind, good()));
        // The newcomer got through although forty others had run out of guesses, while each of
        // those is still stopped with a good code.
        Assert.All(guessers, eve => Assert.Equal(Guess.Stopped, Try(eve, kind, good())));
    }

    [Fact]
    public void A_deletion_can_be_taken_back_for_a_week()
    {
        var ann = SignIn(plan: new() { Stage = 9 });
        var self = new { platform_id = "ann" };
        ann.Ok("register/un", self);
        // Status 6 marks an account that is waiting for removal, and 1 is the normal state that
        // init/re restores.
        Assert.Equal(6, ann.SignIn().Number("user_info.status"));
        Assert.Equal(1, ann.Ok("init/re", self).Number("user_info.status"));
        // Eight days outlast the grace period, so a mark that init/re had failed to clear would
        // have cost the game by now. The second request is left to run its seven days, and the
        // game starts again at stage 1.
        Wait(days: 8);
        Assert.Equal(9, ann.SignIn().Number("stage_info.current_stage"));

        ann.Ok("register/un", self);
        Wait(days: 7);
        Assert.Equal(1, ann.SignIn().Number("stage_info.current_stage"));
    }

    // A mark that damage spoilt: in the column that every sign-in looks through, as a changed byte of the row's header makes it,
    // in the saved state alone, or in both, as an earlier version wrote the state's mark back at its player's sign-in.
    [Theory]
    [InlineData("erase_at = 0")]
    [InlineData("erase_at = 1")]
    [InlineData("state = json_set(state, '$.EraseAt', 1)")]
    [InlineData("erase_at = 1, state = json_set(state, '$.EraseAt', 1)")]
    public void A_spoilt_removal_mark_removes_no_game_and_tells_its_player_nothing_of_leaving(string damage)
    {
        var ann = SignIn(plan: new() { Stage = 4 });
        var id = ann.Id;
        Change($"UPDATE accounts SET {damage} WHERE id = $1", id);

        // Nine days reach beyond the seven-day grace. A newcomer signs in first each day, because
        // any sign-in looks through the marks and could remove the game before its owner returns.
        for (var day = 0; day < 9; day++, Wait(days: 1))
        {
            Assert.Equal("true", SignIn($"newcomer-{day}").Welcome.Text("registered"));
            var back = ann.SignIn();
            Assert.Equal((id, 4, 1), (ann.Id, back.Number("stage_info.current_stage"), back.Number("user_info.status")));
        }
    }

    // A guest who comes back without an id, as after the game was set up again, wants a new game when they asked to leave, and
    // keeps theirs where damage alone left a mark in the column, one that is not due yet.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_guest_back_without_an_id_begins_again_only_when_they_asked_to_leave(bool asked)
    {
        var guest = new Player("guest", () => Host.Port);
        // Seeded before the first contact, so that stage 5 tells the old game from a new one,
        // which starts at stage 1.
        var id = Host.Seeder.Prepare(new SeedPlan { DeviceId = guest.Device, Stage = 5 });
        var first = guest.Ok("init", new { v_s = """{"0":0}""" });
        if (asked)
            guest.Ok("register/un", new { platform_id = first.Text("user_info.platform_id") });
        else
            Change("UPDATE accounts SET erase_at = $2 WHERE id = $1", id, Now + 30 * Millis.Day);

        var back = guest.Ok("init", new { v_s = """{"0":0}""" });
        // No time passes in between: a guest who asked to leave gets a new account at once,
        // without waiting for the grace to end.
        Assert.Equal(asked ? (1, "true") : (5, "false"), (back.Number("stage_info.current_stage"), back.Text("registered")));
        Assert.Equal(!asked, back.Number("user_info.id") == id);
    }

    // As an earlier version kept a mark, without the time of its request; or with its column lost, which the next reading of
    // the row writes again.
    [Theory]
    [InlineData("state = json_remove(state, '$.EraseAsked')")]
    [InlineData("erase_at = NULL")]
    public void A_removal_that_its_player_asked_for_still_comes_when_the_grace_ends(string change)
    {
        var ann = SignIn(plan: new() { Stage = 9 });
        ann.Ok("register/un", new { platform_id = "ann" });
        Change($"UPDATE accounts SET {change} WHERE id = $1", ann.Id);
        // The request must survive the change, and this sign-in also reads the row, which restores
        // a lost column before the wait.
        Assert.Equal(6, ann.SignIn().Number("user_info.status"));

        Wait(days: 7);
        SignIn("newcomer");
        Assert.Equal("true", ann.SignIn().Text("registered"));
        Assert.Equal(1, ann.Welcome.Number("stage_info.current_stage"));
    }

    [Fact]
    public void A_device_seeded_as_a_person_of_the_social_network_signs_in_as_them_to_the_seeded_game_and_keeps_its_guest_game()
    {
        var guest = new Player("guest", () => Host.Port);
        guest.SignIn();
        // Both players share one device, so only the social identity can tell their accounts
        // apart.
        var robin = new Player("robin", () => Host.Port) { Device = guest.Device };

        var seeded = Host.Seeder.Prepare(new() { DeviceId = guest.Device, SocialId = "robin", Stage = 15 });
        Assert.Equal((seeded, 15), (robin.SignIn().Number("user_info.id"), robin.Welcome.Number("stage_info.current_stage")));
        Assert.Equal((guest.Id, 1), (guest.SignIn().Number("user_info.id"), guest.Welcome.Number("stage_info.current_stage")));

        // Seeded again, the person's account is the one changed.
        Assert.Equal(seeded, Host.Seeder.Prepare(new() { DeviceId = guest.Device, SocialId = "robin", Stage = 20 }));
    }

    [Fact]
    public void A_picture_address_is_stored_without_its_token()
    {
        // Only the token parameter is cut from the address, and size=1 stays. The name checks that
        // an accented letter and an ampersand come back unchanged.
        var reply = SignIn().Ok("userprofile/update", new { name = "Änn & co", img_url = "http://a/p?access_token=secret&size=1" });
        Assert.Equal(("Änn & co", "http://a/p?size=1"), (reply.Text("user_profile.name"), reply.Text("user_profile.img_url")));
    }

    /// <summary>A good code, the same code again, one past its last day, and one that is no code.</summary>
    static readonly string[] Coupons = ["20240101", "20240101", "20231224", " "];

    [Fact]
    public void Coupons_answer_with_a_result()
    {
        var ann = SignIn();
        int Use(string code) => ann.Ok("coupon/use", new { coupon_code = code }).Number("coupon_result.result");
        // The order of the codes matters: the first use succeeds with 200, and its repeat gives
        // 502 only because of that. A lapsed code gives 503 and a blank one 501.
        Assert.Equal([200, 502, 503, 501], Coupons.Select(Use));
        Assert.Equal(1500, StateOf(ann).Coins);
    }

    /// <summary>
    /// Makes one guess and sorts the answer. An unexpected answer, such as 502 for a coupon already
    /// used, throws instead of passing for a wrong guess.
    /// </summary>
    static Guess Try(Player guesser, string kind, string code)
    {
        if (kind == "coupon")
            return guesser.Ok("coupon/use", new { coupon_code = code }).Number("coupon_result.result") switch
            {
                200 => Guess.Right,
                501 => Guess.Wrong,
                505 => Guess.Stopped,
                var other => throw new InvalidOperationException($"A coupon answered {other}."),
            };
        // Coupons report failure inside a successful reply, link codes through an error code,
        // where null means success. The request only looks the code up, so a right guess moves no
        // account.
        return Player.ErrorOf(guesser.Post("register/exists/otp", guesser.Body(new { otp = code }))) switch
        {
            null => Guess.Right,
            ErrorCode.WrongCode => Guess.Wrong,
            ErrorCode.TooManyGuesses => Guess.Stopped,
            var other => throw new InvalidOperationException($"A link code was refused with {other}."),
        };
    }
}
