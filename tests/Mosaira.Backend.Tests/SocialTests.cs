/*
 * Checks what friends can do for each other through the server: send hearts and key requests,
 * compare progress, keep notes and earn rewards for waking someone. Most tests start from two
 * befriended players, let one act and then read the other's replies or stored state. Wait moves
 * the server's time on, which is how cool-downs and expiry are reached.
 */
namespace Mosaira.Backend.Tests;

public class SocialTests : ServerTest
{
    [Fact]
    public void A_heart_comes_from_the_template_within_the_cool_down_and_only_its_receiver_can_take_it()
    {
        var (ann, bob) = TwoFriends();
        // The item list asks for 9999, but accepting gives bob 6 hearts and leaves his cash at 30,
        // so the sender's contents are ignored.
        var heart = new { receiver_id = $"{bob.Id},", m_type = 1, data_set = new { item_ids = "1:0:9999" } };
        ann.Ok("message/send", heart);
        ann.Refused(ErrorCode.TooSoon, "message/send", heart);

        var message = new { msg_id = bob.Ok("message/list", new { reset_stat = true }).Entries("message_set").Single().Number("id") };
        ann.Refused(ErrorCode.UnknownMessage, "message/accept", message);
        // The sender's delete succeeds without removing the message, which bob can still accept,
        // though only once.
        ann.Ok("message/delete", message);
        var taken = bob.Ok("message/accept", message);
        Assert.Equal((6, 30), (taken.Number("user_attr.heart"), taken.Number("user_attr.cash")));
        bob.Refused(ErrorCode.UnknownMessage, "message/accept", message);

        // After 31 minutes the cool-down is over and a second heart goes out; eight days later it
        // has expired unread, so bob's count is 0.
        Wait(minutes: 31);
        ann.Ok("message/send", heart);
        Wait(days: 8);
        Assert.Equal(0, StateOf(bob).Messages);
    }

    [Fact]
    public void An_accepted_key_request_puts_a_key_in_the_lock()
    {
        var (ann, bob) = TwoFriends(new() { Stage = 26, Locked = true });
        ann.Ok("message/send", new { receiver_id = bob.Id, m_type = 3 });
        bob.Ok("message/accept", new { msg_id = bob.Ok("message/list", new { reset_stat = true }).Entries("message_set")[0].Number("id") });
        // The lock records the id of the friend who accepted, not that of the player who asked.
        Assert.Equal($"{bob.Id}", ann.Ok("episode", new { episode = 2 }).Text("episode_set.2.friends"));
        Wait(minutes: 3);
        ann.Ok("episode/unlock", new { episode = 2, type = "time" });
    }

    [Fact]
    public void Friends_see_each_other_and_keep_only_their_own_notes()
    {
        var (ann, bob) = TwoFriends();
        ann.Ok("batch", ann.Clear(1, score: 777));
        Assert.Equal(2, bob.Ok("stage/friend/stage").Number("friend_stage_set.ann.current_stage"));
        Assert.Equal(777, bob.Ok("stage/friend/score", new { stage = 1 }).Number("friend_score_set_set.1.ann.score"));

        // Only the closeness is bob's to set: the user_id of 99 is dropped for ann's real one, and
        // ann's own entry for bob gains no closeness.
        var friend = bob.Ok("friend/attr/update", new { friend_set = new { ann = new { closeness_pt = "4", user_id = "99" } } })
            .At("friend_set.ann")!;
        Assert.Equal((4, ann.Id), (friend.Number("closeness_pt"), friend.Number("user_id")));
        Assert.Null(ann.Ok("friend/list").At("friend_set.bob.closeness_pt"));
    }

    [Fact]
    public void Waking_a_friend_pays_only_after_a_real_heart_and_only_once()
    {
        var (ann, bob) = TwoFriends();
        var link = new { reward_user_id = ann.Id };
        bob.Ok("reward/sleepuser", link);
        Wait(days: 8);
        ann.Ok("message/send", new { receiver_id = bob.Id, m_type = 1 });
        bob.Ok("reward/sleepuser", link);
        // The call succeeds even when it pays nothing, so the test counts ann's messages instead:
        // two calls after the heart leave one.
        bob.Ok("reward/sleepuser", link);
        Assert.Equal(1, StateOf(ann).Messages);
    }

    [Fact]
    public void A_seeded_inbox_can_be_accepted_whole()
    {
        var ann = SignIn(plan: new() { Stage = 30, Friends = [new("f1", "Finn")], Inbox = true });
        var ids = ann.Ok("message/list", new { reset_stat = true }).Entries("message_set").Select(message => message.Text("id"));
        // One call takes all the ids, joined by commas, and must empty the inbox; its letters add
        // 130 cash to the starting 30.
        Assert.Equal(0, ann.Ok("message/accept", new { msg_id = string.Join(',', ids) }).Number("message_stat.total_cnt"));
        Assert.Equal(30 + 20 + 110, StateOf(ann).Cash);
    }
}
