/*
 * Checks the server at the level of its protocol: how it refuses bad requests, answers repeated
 * ones, and serves tables, pages and files over HTTP. Some tests post raw bodies through `Player`,
 * some fetch addresses with its HTTP client, and the last reads the tables from disk without a
 * server. Where stored data matters, a test opens the database itself, either beside the running
 * server or after `Stop`; the next request then starts the server again.
 */
using System.IO.Hashing;
using System.Net;

namespace Mosaira.Backend.Tests;

public class ProtocolTests : ServerTest
{
    [Fact]
    public void Malformed_and_foreign_requests_leave_the_state_as_it_was()
    {
        StoreOrders.Trust(Options);
        var (ann, bob) = (SignIn("ann"), SignIn("bob"));
        var bobsTicket = StoreOrders.Ticket(bob, 2);
        // A body made by the player's own code, which the cases below cut, alter or empty one part
        // at a time, so that each refusal has a single cause.
        var sync = ann.Body(new { coin = 1 });
        // Put first in several batches whose second entry is refused. If a batch were carried out
        // entry by entry, this one would change the account before the refusal, and the comparison
        // at the end would fail.
        var spend = ("userattr/sync", (object)new { coin = 1 });
        (string Path, string Body, ErrorCode Code)[] cases =
        [
            ("userattr/sync", "", ErrorCode.Malformed),
            ("userattr/sync", sync[..^8] + "00000000", ErrorCode.Malformed),
            ("userattr/sync", sync.Replace("v1_7", "v1_100"), ErrorCode.Malformed),
            ("userattr/sync", sync.Replace("v1_7", "v1_8"), ErrorCode.Malformed),
            ("userattr/sync", sync.Replace("_data=", "_data=*"), ErrorCode.Malformed),
            ("userattr/sync", ann.Body(new { coin = -1 }), ErrorCode.Malformed),
            ("userattr/sync", ann.Body(new { coin = 5_000_000 }), ErrorCode.Malformed),
            ("userattr/sync", ann.Body(new { coin = 1, heart = 1 }), ErrorCode.Malformed),
            ("userattr/sync", ann.Body(new { coin = 1, user_id = "1 OR 1=1" }), ErrorCode.Malformed),
            ("userattr/sync", ann.Body(new { coin = 1, user_id = bob.Id }), ErrorCode.WrongDevice),
            ("userattr/sync", ann.Body(new { coin = 1, user_id = 77 }), ErrorCode.UnknownAccount),
            ("item/use", ann.Body(new { items_count_set = """{"3":"-5"}""" }), ErrorCode.Malformed),
            ("item/use", ann.Body(new { items_count_set = """{"3":"1"}""" }), ErrorCode.NotEnoughItems),
            ("item/use", ann.Body(new { items_count_set = "{" }), ErrorCode.Malformed),
            ("item/add", ann.Body(new { item_id = 3, count = 9 }), ErrorCode.NotServed),
            ("userflag/update", ann.Body(new { key = "k", value = new string('x', 5000) }), ErrorCode.Malformed),
            ("payment/package", ann.Body(new { package_id = 1, count = 0 }), ErrorCode.Malformed),
            ("payment/package", ann.Body(new { package_id = 8, count = 1 }), ErrorCode.NotEnoughCash),
            ("payment/package", ann.Body(new { package_id = 74, count = 1 }), ErrorCode.NotOnSale),
            (StoreOrders.Accept, ann.Body(StoreOrders.Order(bobsTicket, "gems_2")), ErrorCode.OthersOrder),
            (StoreOrders.Accept, bob.Body(new { payment_ticket = bobsTicket, purchase_data = new { signedData = "{}", signature = "AAAA" } }),
                ErrorCode.BadReceipt),
            ("message/send", ann.Body(new { receiver_id = bob.Id, m_type = 1 }), ErrorCode.NotFriends),
            ("message/send", ann.Body(new { receiver_id = bob.Id, m_type = 8 }), ErrorCode.Malformed),
            ("register/un", ann.Body(new { platform_id = "bob" }), ErrorCode.WrongDevice),
            ("register/updateplatformid", ann.Body(new { old_platform_id = "ann", platform_id = "bob" }), ErrorCode.PlatformTaken),
            ("init/session", ann.Body(new { platform_id = "bob" }), ErrorCode.WrongDevice),
            ("batch", ann.Body(ann.Clear(9)), ErrorCode.StageLocked),
            ("batch", ann.Body(ann.Batch(spend, ("userattr/sync", new { coin = 1, user_id = bob.Id }))), ErrorCode.WrongDevice),
            ("batch", ann.Body(ann.Batch(spend, ("init/re", new { platform_id = "bob" }))), ErrorCode.NotServed),
            ("batch", ann.Body(ann.Batch(spend, ("coupon/use", new { coupon_code = "12525" }))), ErrorCode.NotServed),
            ("batch", ann.Body(new { batch_list = "[1]" }), ErrorCode.Malformed),
        ];

        using var database = new Database(Options.DataFolder, Options.ReportFault);
        // Joins the states of all accounts into one text, so a change to either player shows, also
        // where one asks in the other's name.
        object? Everything() => database.Transact(store => store.Scalar("SELECT group_concat(state) FROM accounts"));
        // Taken after both sign-ins and the ticket, which write to the accounts themselves or may
        // do so; from here on nothing may change.
        var before = Everything();
        // `Assert.All` goes through the whole list before it fails, so one run shows each case
        // with a wrong code.
        Assert.All(cases, bad => Assert.Equal(bad.Code, Player.ErrorOf(ann.Post(bad.Path, bad.Body))));
        Assert.Equal(before, Everything());
    }

    [Fact]
    public void A_retry_gets_the_same_reply_and_is_not_charged_again()
    {
        var ann = SignIn();
        // The body is made once and posted twice, byte for byte, as a game does that got no
        // answer. Making it anew might not count as a retry.
        var body = ann.Body(new { package_id = 21, count = 1 });
        var first = ann.Post("payment/package", body);
        // With the server stopped, the second answer cannot come from its memory and must be read
        // from the database.
        Stop();
        // Even from a stored reply that damage on disk has turned into bytes.
        using (var database = new Database(Options.DataFolder, Options.ReportFault))
            database.Transact(store => store.Execute("UPDATE replies SET reply = CAST(reply AS BLOB)"));
        Assert.Equal(first.ToJsonString(), ann.Post("payment/package", body).ToJsonString());
        // One purchase leaves 350 coins and one of item 3; a retry that was carried out again
        // would change both.
        Assert.Equal((350, 1), (StateOf(ann).Coins, StateOf(ann).Items[3]));
    }

    [Fact]
    public void A_result_sent_again_at_the_next_start_counts_once()
    {
        // Both clears carry the same default values, so the second looks like the first one sent
        // again, and the play count stays at 1.
        var ann = SignIn();
        ann.Ok("batch", ann.Clear(1));
        ann.Ok("batch", ann.Clear(1));
        Assert.Equal(1, ann.Ok("stage/all", new { stage_min = 0, stage_max = 0 }).Number("stage_set.1.play_cnt"));
    }

    [Fact]
    public void Only_tables_whose_version_differs_are_sent()
    {
        var ann = SignIn();
        // Takes the versions from the first welcome, in which all 45 tables were sent, as the game
        // would store them.
        var versions = ann.Welcome["statics"]!.AsObject().ToDictionary(table => table.Key, table => table.Value!.Number("version"));
        Assert.Equal(45, versions.Count);
        // This makes the game's version higher than the server's, not lower: the table is sent
        // because the versions differ, whichever is newer.
        versions["item"]++;
        var reply = ann.Ok("init/session", new { platform_id = "ann", v_s = versions });
        Assert.Equal(["item"], reply["statics"]!.AsObject().Select(table => table.Key));
    }

    /// <summary>
    /// The header is followed by preference and falls back to English. "fr, ja;q=0.8" gives
    /// Japanese, as French is passed over; "ko;q=0, de" gives English, because a weight of 0 rules
    /// Korean out. Regions are mapped to what is served, such as zh-TW to zh-Hant.
    /// </summary>
    [Theory]
    [InlineData("/pages/terms", null, "en")]
    [InlineData("/pages/terms", "ko-KR,ko;q=0.9,en;q=0.8", "ko")]
    [InlineData("/pages/support", "en-GB,ko;q=0.5", "en")]
    [InlineData("/pages/support", "fr, ja;q=0.8", "ja")]
    [InlineData("/pages/terms", "zh-TW", "zh-Hant")]
    [InlineData("/pages/terms", "zh-Hans-CN", "zh-Hans")]
    [InlineData("/pages/terms", "ko;q=0, de", "en")]
    [InlineData("/pages/news", "ko", "ko")]
    [InlineData("/pages/about", "th, en;q=0.5", "en")]
    public async Task A_page_is_served_in_the_readers_language_at_the_same_address(string path, string? languages, string served)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, $"http://127.0.0.1:{Host.Port}{path}");
        // Without languages the header is left out altogether, which is not the same as sending it
        // empty.
        if (languages is not null)
            request.Headers.Add("Accept-Language", languages);
        using var reply = await Player.Http.SendAsync(request);
        Assert.Contains($"<html lang=\"{served}\">", await reply.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Every_address_that_is_handed_out_can_be_fetched_and_nothing_else()
    {
        var welcome = SignIn().Welcome;
        // Points a public address at the local test server. Canonicalization must stay off:
        // otherwise `Uri` would resolve "/../" before sending, and the paths at the end of this
        // test would never reach the server as written.
        Uri Local(string url) => new(
            url.Replace(BackendHost.Address, $"http://127.0.0.1:{Host.Port}"),
            new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });

        var package = await Player.Http.GetByteArrayAsync(Local(welcome.Text("game_rsc_set.ASSET_AOS.url")!));
        // The checksum is sent as the decimal text of the unsigned CRC-32 of the whole package.
        Assert.Equal(welcome.Text("game_rsc_set.ASSET_AOS.crc"), Crc32.HashToUInt32(package).ToString());
        // Gathers addresses from the welcome itself, so a newly added one is fetched too; only the
        // maintenance file is named by hand.
        var addresses = welcome.Entries("statics.locale.data").Select(url => url.ToString())
            .Concat(welcome.Rows("systems").Select(row => row.Text("value")!).Where(value => value.StartsWith("http")))
            .Append($"{BackendHost.Address}/maintenance/skipping_platforms.json");
        // `GetByteArrayAsync` throws on an error status, so this asks for both a success and a
        // body that is not empty.
        foreach (var address in addresses)
            Assert.NotEmpty(await Player.Http.GetByteArrayAsync(Local(address)));

        // Three ways to climb out of the served folder: plain dots, an encoded slash and an
        // encoded backslash. Each must be answered as not found.
        foreach (var path in new[] { "/../server-tables.json", "/pages/..%2f..%2fserver-tables.json", "/texts/1/locale/..%5cstatics.json" })
            Assert.Equal(HttpStatusCode.NotFound, (await Player.Http.GetAsync(Local(BackendHost.Address + path))).StatusCode);
    }

    /// <summary>The tables whose rows name texts, and the fields that may name one.</summary>
    static readonly string[] TextTables = ["error_msgs", "message", "item", "item_package", "roulette_reward", "animal_friends"],
        TextFields = ["msg", "title", "btn1", "name", "desc", "reward_position_desc", "reward_take_desc", "info_detail_ability"];

    [Fact]
    public void Every_error_code_and_message_type_has_its_row_and_every_row_its_texts()
    {
        var tables = Catalog.Load(FixtureContent.Folder);
        // `Assert.Single` also fails on a duplicate row, while the message types below only need a
        // row to be found. A new member of either enum needs its row in the tables first.
        Assert.All(Enum.GetValues<ErrorCode>(), code => Assert.Single(tables["error_msgs"].Where("code", (int)code)));
        Assert.All(Enum.GetValues<MessageType>(), type => Assert.NotNull(tables["message"].Find((int)type)));

        var english = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText($"{FixtureContent.Folder}/server/locale/en.json"))!;
        // Each table is asked for each field, though not all have them all; a field that reads as
        // empty names no text and is skipped. What remains must be a key in the English texts.
        var keys =
            from table in TextTables
            from row in tables[table]
            from field in TextFields
            where row[field] != ""
            select row[field];
        Assert.All(keys, key => Assert.NotNull(english[key]));
    }
}
