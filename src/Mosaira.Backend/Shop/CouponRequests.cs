/*
 * Redeems a gift code and puts a result number in the reply. Redeem returns failures instead of
 * throwing, so the transaction is kept and with it the count of wrong guesses.
 */
namespace Mosaira.Backend;

/// <summary>Gift codes, each good once for every account. A bad code is a result, not an error.</summary>
static class CouponRequests
{
    public const string UsePath = "coupon/use";

    const int Redeemed = 200;
    const int WrongCode = 501;
    const int Used = 502;
    const int Expired = 503;
    const int TooManyGuesses = 505;

    static readonly GuessLimit Guesses = new("coupon");

    [Request(UsePath)]
    static void Use(Call call)
    {
        var coupon = call.Tables["coupon"].Find(call.Args.Text("coupon_code"));
        var result = Redeem(call, coupon);
        // Only the first reward is named, though all are granted. The coupon is not null here, as
        // Redeem returns WrongCode for a null one.
        var reward = result == Redeemed ? coupon!.Rewards[0] : (Reward?)null;
        call.Reply.Set("coupon_result", new { result, reward = reward?.Type.ToString().ToLowerInvariant(), count = reward?.Count });
    }

    static int Redeem(Call call, Row? coupon)
    {
        // Asked first, so a right code is turned down too once the limit is reached.
        if (!Guesses.Allows(call))
            return TooManyGuesses;
        if (coupon == null)
        {
            Guesses.CountWrong(call);
            return WrongCode;
        }
        if (call.Now > Millis.FromDate(coupon["ended"]))
            return Expired;
        if (!call.Account.RedeemedCoupons.Add(coupon["key"]))
            return Used;
        Balances.Grant(call, coupon.Rewards);
        return Redeemed;
    }
}
