/*
 * Covers what the client keeps on disk for later sending: the saved batch of calls and the queue
 * of log records. Both are tied to the signed-in user, so the cases switch users between saving
 * and sending. Sending only starts a request; Run lets the reply arrive, and that is when sent
 * records leave the queue.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Tests.Networking;

public sealed class BatchAndLogTests : FakeServerWorld
{
    static IEnumerable<string> SavedTags => ServerLog.LoadFromLocal().Select(record => record["L_TAG"].Value);

    [Fact]
    public void TheSavedBatchIsResentAsItStandsAndOnlyForItsOwner()
    {
        // The saved text holds user_id 7, so user 8 is refused, and the refusal leaves the file in
        // place for 7. It must go out character for character, with a null argument already
        // written as "".
        var list = new JSONArray();
        list.AddCall(Api.stage_info_set(null, 250, 10, true, isBatch: true));
        list.AddCall(Api.stage_attr_set(null, 1, null, isBatch: true));
        Assert.Equal("""{"args":{"user_id":"7", "stage":"250", "episode":"10", "force":"True"}, "api":"/stage/info/set/v1"}""",
            list[0].ToString());
        Api.SaveBatchCall(list.ToString());

        SignIn("8");
        Assert.False(Api.SendSaveBatchCall(null));
        SignIn("7");
        Assert.True(Api.SendSaveBatchCall(null));
        Assert.Equal(list.ToString(), LastBatchList);
        Assert.Contains("\"attr_set\":\"\"", LastBatchList);
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("")]
    [InlineData("W10=")]
    [InlineData("WzFd")]
    [InlineData("XV0=")]
    public void AnUnusableSavedBatchIsNotSent(string content)
    {
        // Writing the file directly gets around SaveBatchCall, so the loader meets content it
        // would not have saved. It has to answer false instead of throwing.
        File.WriteAllText(Files.PathOf($"{"BATCH_SAVE_FN".MD5()}_{Config.Deploy}"), content);
        Assert.False(Api.SendSaveBatchCall(null));
    }

    [Fact]
    public void FilesThatCannotBeWrittenStopNothingFromBeingSent()
    {
        // A directory at the file's path makes each write fail. The log record must then be sent
        // from memory.
        Directory.CreateDirectory(Files.PathOf($"{"BATCH_SAVE_FN".MD5()}_{Config.Deploy}"));
        Directory.CreateDirectory(Files.PathOf(ServerLog.KeyGenerate(ServerLog.SERVER_LOG)));
        Api.SaveBatchCall("[]");
        ServerLog.SendLog(new InitProgressLogData(3).EncodeToJsonClass());
        ServerLog.SendToServer();
        Assert.Contains("debug/init_progress", LastBatchList);
    }

    [Fact]
    public void RecordsLeaveTheQueueOnlyOnceTheyAreConfirmed()
    {
        // The queue starts from an unreadable file, which must not block new records. The first
        // send fails and keeps both records; the second carries both. "third" is queued while that
        // request is in flight, so the extra SendToServer adds no request and "third" alone is
        // left.
        File.WriteAllBytes(Files.PathOf(ServerLog.KeyGenerate(ServerLog.SERVER_LOG)), [1, 9, 0, 0, 0, 8]);
        ServerLog.SendLog(new InitProgressLogData(3).EncodeToJsonClass());
        Queue("second");
        Network.Fail("batch");
        ServerLog.SendToServer();
        Run();

        ServerLog.SendToServer();
        Queue("third");
        ServerLog.SendToServer();
        Run();
        Assert.Equal(["batch", "batch"], Paths);
        Assert.Equal(["/logs/notice/v1 debug/init_progress", "/logs/stats/v1 ERROR"],
            JSON.Parse(LastBatchList)!.Childs.Select(call => $"{call["api"].Value} {call["args"]["msg"].Value}"));
        Assert.Equal(["third"], SavedTags);
    }

    [Fact]
    public void UsersKeepTheirOwnRecordsAndTheNextToSignInTakesTheUnclaimed()
    {
        // The reply for "sent" arrives after user 8 has signed in, yet it must clear the record
        // from user 7's queue. "early" is written with nobody signed in and goes to 7, behind the
        // older "kept".
        Queue("sent");
        ServerLog.SendToServer();
        Queue("kept");
        SignIn("8");
        Queue("other");
        Run();
        Assert.Equal(["other"], SavedTags);

        SignOut();
        Queue("early");
        SignIn("7");
        Queue("late");
        Assert.Equal(["kept", "early", "late"], SavedTags);
    }

    /// <summary>
    /// A Quit tag decides the heading even though the outcome is FAIL; otherwise the outcome is
    /// used. Parts are lowercased, and a record without a LOGTYPE key gets an empty heading.
    /// </summary>
    [Theory]
    [InlineData("{LOGTYPE:PLAYEND, L_TAG:Quit, L_PWIN:FAIL, L_STG:12}", "stage/quit/12")]
    [InlineData("{LOGTYPE:PLAYEND, L_TAG:Normal, L_PWIN:WIN, L_STG:17}", "stage/win/17")]
    [InlineData("{LOGTYPE:SOCIAL, L_CATEGORY:GAME_MSG, L_TAG:SendHeart, L_PATH:inbox}", "social/game_msg/sendheart/inbox")]
    [InlineData("{L_LOGTYPE:REWARD}", "")]
    public void ARecordIsFiledUnderItsHeading(string record, string heading) =>
        Assert.Equal(heading, ServerLog.GetMsg(JSON.Parse(record)!.AsObject!));

    static void Queue(string tag) => ServerLog.SendLog(new ErrorLogData(tag, "text").EncodeToJsonClass());
}
