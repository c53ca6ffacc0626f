/*
 * Changes an account's balances in place and reports them to the client. Grant applies a list of
 * rewards, while Charge and UseItem check that enough is there before they subtract. Report then
 * reads the balances of the call's own account, so it has to run after the changes that the reply
 * should show.
 */
namespace Mosaira.Backend;

/// <summary>Paying into and out of an account.</summary>
static class Balances
{
    const int FirstUnlimitedHearts = 101;
    const int LastUnlimitedHearts = 103;

    public static void Grant(Call call, IEnumerable<Reward> rewards) => Grant(call, call.Account, rewards);

    public static void Grant(Call call, Account account, IEnumerable<Reward> rewards)
    {
        foreach (var (type, item, count) in rewards)
        {
            // A type with no case here grants nothing, and the loop goes on to the next reward.
            switch (type)
            {
                case RewardType.Cash:
                    account.Cash = Capped(account.Cash, count);
                    break;
                case RewardType.Coin:
                    account.Coins = Capped(account.Coins, count);
                    break;
                case RewardType.Heart:
                    account.Hearts = Capped(account.Hearts, count);
                    break;
                case RewardType.Item when IsUnlimitedHearts(item):
                    var length = call.Tables["item"].Require(item).Number("value") * Millis.Minute * count;
                    // Time still running is extended, and a lapsed end is replaced by now. With a
                    // length of 600 at time 1000, an end of 5000 becomes 5600 and an end of 200
                    // becomes 1600.
                    account.UnlimitedHeartsUntil = Math.Max(account.UnlimitedHeartsUntil, call.Now) + length;
                    // The amount is already in the end time, so the count only marks the item as
                    // present.
                    account.Items[item] = 1;
                    break;
                case RewardType.Item:
                    account.Items[item] = Capped(account.Items.GetValueOrDefault(item), count);
                    break;
                case RewardType.AnimalFriend or RewardType.Treasure:
                    // These are owned or not: a second grant leaves 1, whatever the reward's
                    // count.
                    account.Items[item] = 1;
                    break;
            }
        }
    }

    public static void Charge(Account account, long cash = 0, long coins = 0)
    {
        // Both checks precede both subtractions, so a shortage of coins is found before any cash
        // is taken.
        Refusal.Unless(account.Cash >= cash, ErrorCode.NotEnoughCash);
        Refusal.Unless(account.Coins >= coins, ErrorCode.NotEnoughCoins);
        account.Cash -= (int)cash;
        account.Coins -= (int)coins;
    }

    public static void UseItem(Account account, int item, int count)
    {
        Refusal.Unless(account.Items.GetValueOrDefault(item) >= count, ErrorCode.NotEnoughItems);
        // A count of 0 passes the check even for an item without an entry, and reading that entry
        // to subtract from it would throw.
        if (count > 0)
            account.Items[item] -= count;
    }

    /// <summary>The counters that the lobby shows.</summary>
    public static void Report(Call call)
    {
        var account = call.Account;
        call.Reply.Set("user_attr",
            new { coin = account.Coins, cash = account.Cash, heart = account.Hearts, heart_last_changed = account.HeartsChanged });
        call.Reply.AddAll("item_set", account.Items, (item, count) =>
            new { item_id = item, count, expire_at = IsUnlimitedHearts(item) ? account.UnlimitedHeartsUntil : (long?)null });
        call.Reply.Set("stage_info", StageRecords.Progress(call, account));
        Inbox.ReportCounts(call);
    }

    static bool IsUnlimitedHearts(int item) => item is >= FirstUnlimitedHearts and <= LastUnlimitedHearts;

    /// <summary>
    /// The sum is made in long because two large ints could wrap to a negative balance before the
    /// cap is applied.
    /// </summary>
    static int Capped(int balance, int gain) => (int)Math.Min((long)balance + gain, Arguments.MaxNumber);
}
