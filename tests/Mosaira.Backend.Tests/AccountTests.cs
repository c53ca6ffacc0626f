namespace Mosaira.Backend.Tests;

public class AccountTests : ServerTest
{
    [Fact]
    public void A_link_code_moves_the_account_once_and_expires()
    {
        var (ann, bob) = (SignIn("ann", new() { Stage = 9 }), SignIn("bob"));
        var stale = new { otp = ann.Ok("register/issueotp").Number("otp") };
        Wait(minutes: 3.1);
        bob.Refused(ErrorCode.WrongCode, "register/exists/otp", stale);

        var code = new { otp = ann.Ok("register/issueotp").Number("otp") };
        var found = bob.Ok("register/exists/otp", code);
        Assert.Equal((9, null), (found.Number("exist_stage.current_stage"), found.Text("exist_user.device_id")));
        Assert.Equal("ann", bob.Ok("register/updateplatformidbyotp", code).Text("user_info.platform_id"));
        ann.Refused(ErrorCode.WrongDevice, "userprofile");
        SignIn("eve").Refused(ErrorCode.WrongCode, "register/updateplatformidbyotp", code);
    }

    [Fact]
    public void Guessing_link_codes_is_stopped_even_from_fresh_devices()
    {
        var code = new { otp = SignIn().Ok("register/issueotp").Number("otp") };
        for (var guess = 0; guess < GuessLimit.MaxWrong; guess++)
            SignIn($"eve{guess}").Refused(ErrorCode.WrongCode, "register/exists/otp", new { otp = guess });
        SignIn("mallory").Refused(ErrorCode.TooManyGuesses, "register/exists/otp", code);
    }

    [Fact]
    public void A_deletion_can_be_taken_back_for_a_week()
    {
        var ann = SignIn(plan: new() { Stage = 9 });
        var self = new { platform_id = "ann" };
        ann.Ok("register/un", self);
        Assert.Equal(6, ann.SignIn().Number("user_info.status"));
        Assert.Equal(1, ann.Ok("init/re", self).Number("user_info.status"));
        Wait(days: 8);
        Assert.Equal(9, ann.SignIn().Number("stage_info.current_stage"));

        ann.Ok("register/un", self);
        Wait(days: 7);
        Assert.Equal(1, ann.SignIn().Number("stage_info.current_stage"));
    }

    [Fact]
    public void A_picture_address_is_stored_without_its_token()
    {
        var reply = SignIn().Ok("userprofile/update", new { name = "Änn & co", img_url = "http://a/p?access_token=secret&size=1" });
        Assert.Equal(("Änn & co", "http://a/p?size=1"), (reply.Text("user_profile.name"), reply.Text("user_profile.img_url")));
    }

    [Fact]
    public void Coupons_answer_with_a_result()
    {
        var ann = SignIn();
        int Use(string code) => ann.Ok("coupon/use", new { coupon_code = code }).Number("coupon_result.result");
        Assert.Equal([200, 502, 503, 501], new[] { "20240101", "20240101", "20231224", " " }.Select(Use));
        Assert.Equal(1500, StateOf(ann).Coins);
    }
}
