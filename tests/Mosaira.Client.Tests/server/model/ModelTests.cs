/*
 * Feeds server replies to the model and checks what each does to its state, its log and its files.
 * Merge sends the members of a reply's data, while the malformed cases go straight to
 * ParseServerResponse. The cache tests dispose the model between saving and loading, so that what
 * comes back must have been read from storage. Time moves only through Pass, which counts in
 * minutes.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Tests;

public class ModelTests : ModelWorld
{
    /// <summary>
    /// Only f1 has a user_id. f2 can sit in friend_set but has no id to be indexed by.
    /// </summary>
    const string OneFriend = "'friend_set':{'f1':{'user_id':'7','player_id':'fb7','user_data':{'sess_tm':5}},'f2':{'player_id':'gone'}}";

    [Fact]
    public void EachKindOfMemberMergesByItsOwnRule()
    {
        Merge("'item_set':{'1':{'item_id':1,'count':4},'3':{'item_id':3,'count':9}},'item_list':[{'count':1}],'error':'x'");
        Assert.NotNull(State.error);

        // Item 3 falls from 9 to 2 while item 1 keeps its 4, so sets merge by key. A member of the
        // wrong type does not stop the merge: the list ends empty, exist_attr ends null and entry
        // 13 is dropped. The error of the earlier reply goes because this one carries none.
        Assert.True(Merge("""
            'item_set':{'3':{'item_id':3,'count':2}},'item_list':'x','exist_attr':5,'success':1,'otp':'abc','unknown':1,
            'friend_score_set_set':{'12':{'777':{'score':50}},'13':5}
            """));

        // The position is the item id less one: item 1 gives 4 at the front and item 3 gives 2 in
        // third place.
        Assert.Equal([4, 0, 2, 0, 0, 0, 0], Model.GetUserItemCntList());
        Assert.Empty(State.item_list);
        Assert.Null(State.error);
        Assert.Null(State.exist_attr);
        Assert.Equal((true, "abc"), (State.success, State.otp));
        Assert.Equal("50", Assert.Single(State.friend_score_set_set).Value["777"].score);
    }

    [Fact]
    public void EveryReplySetsTheCountersBackToTheServersTexts()
    {
        Merge("'user_attr':{'coin':10,'cash':5}");
        Assert.False(State.user_attr.DecreaseCoin(11));
        // Taking exactly 10 succeeds only if the refused 11 before it left the balance untouched.
        Assert.True(State.user_attr.DecreaseCoin(10));
        Assert.Equal(0, State.user_attr.GetCoin());

        // Even a reply without user_attr undoes the local spending, because the counters are read
        // again from the texts the server last sent.
        Merge("");
        Assert.Equal(10, State.user_attr.GetCoin());
        // The text "1,000" is not taken as a number, so the coins stay at 10, while the negative
        // cash in the same reply is accepted.
        Merge("'user_attr':{'coin':'1,000','cash':-5}");
        Assert.Equal((10, -5), (State.user_attr.GetCoin(), State.user_attr.GetCash()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("[1]")]
    [InlineData("""{"data":5}""")]
    [InlineData("""{"data":{"friend_set":{"f""")]
    public void AnUnreadableReplyKeepsTheFriends(string reply)
    {
        Merge(OneFriend);
        Assert.False(State.ParseServerResponse((int)EServerMethod.FRIEND_LIST_UPDATE, reply));
        Assert.Equal(2, State.friend_set.Count);

        // A readable friend list reply without friends means there are none and empties the set.
        // That is why an unreadable one must return false before touching it.
        Merge("", EServerMethod.FRIEND_LIST_UPDATE);
        Assert.Empty(State.friend_set);
    }

    [Fact]
    public void AnyReplyThatBringsFriendsIndexesThoseWhomThePlatformLists()
    {
        // The platform knows fb7 only, so f1 is indexed under its user id 7 and f2 stays out of
        // the index. BATCH shows that the indexing does not depend on the friend list method.
        Platform.Friends["fb7"] = new();
        Merge(OneFriend, EServerMethod.BATCH);
        Assert.Equal(2, State.friend_set.Count);
        Assert.Equal(("7", "f1"), (Assert.Single(State.friend_set_by_id).Key, State.friend_set_by_id["7"].platform_id));

        Merge("", EServerMethod.FRIEND_LIST_UPDATE);
        Assert.Empty(State.friend_set_by_id);
    }

    [Fact]
    public void AReplyWithoutServerTimeLeavesTheClockRunning()
    {
        // The clock is set to 1,000,000 ms, one minute adds 60,000, and a server time of "0" is
        // ignored instead of resetting it.
        State.ParseServerResponse(0, """{"_stm":1000000,"data":{}}""");
        Pass(1);
        State.ParseServerResponse(0, """{"_stm":"0","data":{}}""");
        Assert.Equal(1_060_000, TimeManager.GetUnixTimeStampNow());
    }

    [Fact]
    public void TheDeveloperLogHidesCredentialsAndTables()
    {
        Config.Instance.deploy = Config.DEPLOY.DEV;
        Merge("'user_info':{'id':'42','device_id':'secret1','platform_id':'secret2'},'statics':{'secret':1}", EServerMethod.INIT);
        // This reply is cut off in the middle of a string, so the secrets have to be hidden even
        // in text that does not parse as JSON.
        State.ParseServerResponse(0, """{"data":{"otp":987654,"payment_ticket":"secret3""");

        var replies = Logged.Select(entry => entry.Message).Where(line => line.Contains("[ Response ]")).ToList();
        Assert.Equal(2, replies.Count);
        Assert.Contains("42", replies[0]);
        Assert.DoesNotContain(replies, line => line.Contains("secret") || line.Contains("987654"));
    }

    [Fact]
    public void TheFriendCacheHoldsPlatformFriendsForOneDay()
    {
        Platform.Friends["fb7"] = new();
        Merge(OneFriend);
        State.SaveFriendSet();
        Assert.Equal("f1", State.friend_set_by_id["7"].platform_id);
        // Dropping the model forces the next load to read the file. Only the friend listed by the
        // platform comes back, and a full day later the same file is refused.
        Model.Dispose();

        Assert.True(State.LoadFriendsSet());
        Assert.Equal("5", Assert.Single(State.friend_set).Value.user_data?.sess_tm);
        Pass(24 * 60);
        Assert.False(State.LoadFriendsSet());
    }

    [Fact]
    public void ACacheServesOnlyItsUserAndOnlyWhenIntact()
    {
        Merge("'user_info':{'id':1},'episode_set':{'2':{'complete':'true'}}", EServerMethod.EPISODE);
        Model.Dispose();
        // User 2 must not get the episodes saved for user 1. Once user 1 is back, the same cache
        // loads, and its completed episode counts as three keys.
        Merge("'user_info':{'id':2}");
        Assert.False(State.LoadEpisodeSet());

        Merge("'user_info':{'id':1}");
        Assert.True(State.LoadEpisodeSet());
        Assert.Equal(3, State.episode_set["2"].GetKeyCount());

        Files.WriteText(Files.PathOf(State.KeyGenerate(Model.EPISODE_SET)), "{\"data\":{\"epi");
        Assert.False(State.LoadEpisodeSet());
    }

    /// <summary>
    /// Friends and waiting add up, with three keys as the most. One friend and 61 minutes give 1 +
    /// 1 = 2, and two friends after 200 minutes still give 3. Exactly 60 minutes earns nothing, as
    /// the wait has to be exceeded.
    /// </summary>
    [Theory]
    [InlineData(null, 60, 0)]
    [InlineData(null, 121, 2)]
    [InlineData("a", 61, 2)]
    [InlineData("a,b", 30, 2)]
    [InlineData("a,b", 200, 3)]
    public void KeysComeFromFriendsAndFromWaiting(string? friends, int minutes, int keys)
    {
        Settings(("episode_auto_key_1_time", 60), ("episode_auto_key_2_time", 120), ("episode_auto_key_3_time", 180));
        var episode = new ServerData.Episode { friends = friends, unlock_start_tm = $"{TimeManager.GetUnixTimeStampNow()}" };
        Pass(minutes);
        Assert.Equal(keys, episode.GetKeyCount());
    }

    [Fact]
    public void TheLongestRunningInfiniteHeartCounts()
    {
        string Item(int id, int count, int minutes) =>
            $"'{id}':{{'item_id':{id},'count':{count},'expire_at':{TimeManager.GetUnixTimeStampNow() + minutes * 60_000}}}";
        // Item 103 runs longest but has a count of zero, so 102 with 20 minutes wins over 101 with
        // 5. After 21 minutes both have expired.
        Merge($"'item_set':{{{Item(101, 1, 5)},{Item(102, 1, 20)},{Item(103, 0, 50)}}}");

        Assert.Equal("102", State.GetInfinityHeartItem()?.item_id);
        Pass(21);
        Assert.Null(State.GetInfinityHeartItem());
    }
}
