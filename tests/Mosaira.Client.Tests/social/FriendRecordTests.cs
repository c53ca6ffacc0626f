/*
 * Checks the plain data side of the social features with no game screen running: a friend's heart
 * status, the rows made from messages, the invitation steps and the wording of remaining time.
 * Each test first fills the tables, texts or player state that it needs, because the records read
 * these when they are built or asked. It then compares the result with values worked out by hand.
 */
using Mosaira.Client.Social;

namespace Mosaira.Client.Tests;

public class FriendRecordTests : ModelWorld
{
    [Fact]
    public void SendingAHeartStartsTheCoolDownAndCapsCloseness()
    {
        Settings(("heart_send_interval", 60));
        Tables.local_reward_data[7] = new() { points = 5 };
        // The closeness starts one short of the cap: 9999998 plus the 5 points of the reward row
        // would be 10000003, yet 9999999 is expected.
        var friend = new ServerData.Friend { platform_id = "f1", closeness_pt = "9999998" };
        Assert.Equal(ServerData.Friend.HeartStatus.Send, friend.GetHeartStatus());

        friend.SetSendHeartTime(isAwake: false);
        Assert.Equal("9999999", friend.PublishToJsonClass()["f1"]["closeness_pt"].Value);
        // The bound is exclusive: after exactly 60 seconds the heart is still held back, and a
        // hundredth of a second more frees it.
        Pass(60);
        Assert.Equal(ServerData.Friend.HeartStatus.Request, friend.GetHeartStatus());
        Pass(0.01);
        Assert.True(friend.IsAvailableSendHeart());
    }

    [Fact]
    public void AGiftIsWordedByItsTemplateAndFilledFromItsProduct()
    {
        Texts("'GIFT':'From [sender_name]'");
        Tables.message[8] = new() { msg = "GIFT" };
        Tables.payment[4] = new() { count = 100, count_bonus = 20, item_package_id = 1 };
        Tables.item_package[1] = new() { item_ids = "5:0:3,2:0:100" };
        Platform.Friends["fb7"] = new() { nickname = "Mina😀" };
        State.friend_set_by_id["7"] = new() { player_id = "fb7" };

        var row = new MessageInfo(new() { m_type = "8", sender = "7", payment_id = "4" });

        Assert.Equal("From Mina", row.messageText);
        // The payment's own 100 + 20 comes first as one entry of 120, followed by the package's
        // items in their order. The heart count of 3 is read from the entry "5:0:3".
        Assert.Equal(["1:0:120", "5:0:3", "2:0:100"], row.rewardList!);
        Assert.Equal(3, row.GetHeartCount());
        // Someone who is not a friend goes by the name they typed, even one that reads like a text of the game.
        Assert.Equal("From GIFT", new MessageInfo(new() { m_type = "8", sender = "8", sender_name = "GIFT" }).messageText);
    }

    [Fact]
    public void AMessageFullOfUnknownsStillMakesARow()
    {
        var row = new MessageInfo(new() { tm = "soon", episode_id = "99", payment_id = "404", m_type = "77" });
        Assert.Equal((0d, "oo", "...", MessageInfo.MascotProfile), (row.tm, row.episodeName, row.messageText, row.profile));
        Assert.Null(row.rewardList);
    }

    [Fact]
    public void InviteStepsWaitUntilTheyAreTaken()
    {
        Tables.invite_reward[1] = new() { id = 1, campaign_version = 1, invite_count = 5 };
        Tables.invite_reward[2] = new() { id = 2, campaign_version = 1, invite_count = 2 };
        Tables.invite_reward[3] = new() { id = 3, campaign_version = 2, invite_count = 1 };
        Merge("'friend_set':{'a':{},'b':{}}");
        // Two friends reach step 2 but not step 1, so the current step is the one still ahead,
        // while the reached one counts as waiting. Step 3 needs a single friend but has another
        // campaign version, and it leaves nothing waiting once step 2 is taken.
        Assert.Equal(1, ServerStatic.InviteReward.GetCurrInviteRewardData()?.id);
        Assert.True(ServerStatic.InviteReward.HasInviteEventReward());

        Merge("'invite_reward_id_list':[{'id':2}]");
        Assert.False(ServerStatic.InviteReward.HasInviteEventReward());
    }

    [Theory]
    [InlineData(0, 0, 30, "1m left")]
    [InlineData(0, 0, 60, "1m left")]
    [InlineData(0, 0, 61, "01m left")]
    [InlineData(0, 2, 1830, "02h left")]
    [InlineData(1, 5, 0, "01d 05h left")]
    public void TimeLeftIsWordedByItsLargestPart(int days, int hours, int seconds, string expected)
    {
        Texts("'TIME_DAY':'d','TIME_HOUR2':'h','TIME_MIN':'m','TIME_LEFT':'left'");
        // The seconds carry over into larger parts: 2 hours and 1830 seconds make 2:30:30, of
        // which only "02h" is worded.
        var left = new TimeSpan(days, hours, 0, seconds);
        Assert.Equal(expected, MessageCell.ConvertTimeString(left));
    }
}
