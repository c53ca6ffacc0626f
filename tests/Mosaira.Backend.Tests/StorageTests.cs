using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Mosaira.Backend.Tests;

public class StorageTests : ServerTest
{
    [Fact]
    public void Progress_survives_a_killed_server_and_a_restart()
    {
        using var other = new ServerProcess(Options);
        var ann = new Player("ann", () => other.Port);
        ann.SignIn();
        ann.Ok("batch", ann.Clear(1));
        other.Kill();

        var again = SignIn("ann");
        again.Ok("batch", again.Clear(2));
        Stop();
        Assert.Equal(3, again.SignIn().Number("stage_info.current_stage"));
    }

    [Fact]
    public async Task Two_processes_share_one_database_without_losing_a_write()
    {
        const int Each = 25;
        using var other = new ServerProcess(Options);
        Player[] windows = [SignIn("ann", new() { Rewards = "2:0:100000" }), new("ann", () => other.Port)];
        windows[1].SignIn();
        await Task.WhenAll(windows.Select(window => Task.Run(() =>
        {
            for (var bought = 0; bought < Each; bought++)
                window.Ok("payment/package", new { package_id = 21, count = 1 });
        })));
        Assert.Equal(2 * Each, StateOf(windows[0]).Items[3]);
    }

    [Theory]
    [InlineData(0, "-wal")]
    [InlineData(4096, "")]
    public void A_damaged_database_is_set_aside_and_the_player_is_told_where(int offset, string earlierPart)
    {
        SignIn();
        Stop();
        var file = Path.Combine(Options.DataFolder, SaveFolder.DatabaseName);
        var damaged = File.ReadAllBytes(file);
        damaged.AsSpan(offset, 4096).Fill(0x5a);
        File.WriteAllBytes(file, damaged);
        File.WriteAllText(file + "-wal", "a journal left by a killed process");
        File.WriteAllText(file + ".damaged-1" + earlierPart, "an earlier one");
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        Assert.Equal(file + ".damaged-2", SetAsideAt(SignIn(), signIn: false));
        Assert.Equal(damaged, File.ReadAllBytes(file + ".damaged-2"));
        Assert.Equal("an earlier one", File.ReadAllText(file + ".damaged-1" + earlierPart));
        Assert.Single(told);
    }

    [Fact]
    public void Every_returning_player_is_told_once_of_a_damaged_database_whichever_process_set_it_aside()
    {
        SignIn("ann");
        SignIn("bob");
        Stop();
        var file = Path.Combine(Options.DataFolder, SaveFolder.DatabaseName);
        File.WriteAllBytes(file, Enumerable.Repeat((byte)0x5a, 8192).ToArray());
        new ServerProcess(Options).Dispose();

        var ann = SignIn("ann");
        Assert.Equal([file + ".damaged-1"], DamagedSaves(ann.Welcome));
        Assert.Empty(DamagedSaves(ann.SignIn()));
        Wait(days: 40);
        // A name that damage has turned into bytes is still told.
        Change("UPDATE set_aside_databases SET file = CAST(file AS BLOB)");
        var bob = SignIn("bob");
        Assert.Equal(file + ".damaged-1", SetAsideAt(bob, signIn: false));
        // A newcomer, who sends no id of an earlier game, had nothing in the damaged file.
        var newcomer = new Player("carol", () => Host.Port).Ok("init", new { v_s = """{"0":0}""" });
        Assert.Equal("true", newcomer.Text("registered"));
        Assert.Empty(DamagedSaves(newcomer));
    }

    // As one who joins with friends: the platform sends the id of a person whom this server has never seen.
    [Fact]
    public void A_newcomer_who_comes_with_an_id_of_their_own_is_not_told_of_a_damaged_database_that_never_held_them()
    {
        SignIn("ann");
        SignIn("bob");
        Stop();
        var file = Path.Combine(Options.DataFolder, SaveFolder.DatabaseName);
        DamageTable(file, "replies");
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        var ann = SignIn("ann");
        Assert.Equal([file + ".damaged-1"], DamagedSaves(ann.Welcome));
        var dan = SignIn("dan");
        Assert.Equal("true", dan.Welcome.Text("registered"));
        Assert.Empty(DamagedSaves(dan.Welcome));
        Assert.DoesNotContain(dan.Ok("message/list", new { reset_stat = true }).Entries("message_set"),
            letter => letter.Text("msg_text") == "MSG_SAVE_DAMAGED");
        Assert.Equal(file + ".damaged-1", SetAsideAt(SignIn("bob"), signIn: false));
        Assert.Equal([file + ".damaged-1"], Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + ".damaged-*"));
    }

    [Fact]
    public void A_damaged_database_that_no_new_file_can_replace_stays_until_a_start_that_can_tells_of_it()
    {
        SignIn();
        Stop();
        var file = Path.Combine(Options.DataFolder, SaveFolder.DatabaseName);
        var damaged = Enumerable.Repeat((byte)0x5a, 8192).ToArray();
        File.WriteAllBytes(file, damaged);
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };
        // A folder in the way of the new file's shared memory fails that file as a full disk does; the damaged one never used one.
        Directory.CreateDirectory(file + "-shm");

        Assert.ThrowsAny<SqliteException>(() => Host);
        Assert.Equal(damaged, File.ReadAllBytes(file));
        Assert.Empty(Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + ".damaged*"));
        Assert.Empty(told);

        Directory.Delete(file + "-shm");
        Assert.Equal(file + ".damaged-1", SetAsideAt(SignIn(), signIn: false));
        Assert.Single(told);
    }

    [Fact]
    public void A_database_held_by_a_process_that_hangs_is_refused_and_left_as_it_was()
    {
        SignIn();
        Stop();
        var before = FolderContents();
        var file = Path.Combine(Options.DataFolder, SaveFolder.DatabaseName);
        using (new FileStream(file + ".lock", FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Throws<DatabaseInUseException>(() => BackendHost.Start(Options with { OpeningLimit = TimeSpan.FromSeconds(0.2) }));
        Assert.Equal(before, FolderContents());
        Assert.Equal(1, SignIn().Welcome.Number("stage_info.current_stage"));
    }

    [Fact]
    public void A_read_only_data_folder_is_told_at_once_as_such_and_not_as_a_held_database()
    {
        SignIn();
        Stop();
        // A drive mounted read-only, where this system lets a process mount one for itself. Where it does not, a lock in the way
        // that no process holds, a folder in its place, fails to open in the same way: for another reason than another's hold.
        var mounted = ServerProcess.CanMountReadOnly(Options.DataFolder);
        if (!mounted)
        {
            var lockFile = Path.Combine(Options.DataFolder, SaveFolder.DatabaseName + ".lock");
            File.Delete(lockFile);
            Directory.CreateDirectory(lockFile);
        }
        var before = FolderContents();
        var waited = Stopwatch.StartNew();
        using (var readOnly = new ServerProcess(Options, readOnly: mounted))
            Assert.Equal(nameof(DataFolderUnwritableException), readOnly.Refusal);
        Assert.True(waited.Elapsed < Database.OpeningLimit, $"told after {waited.Elapsed}");
        Assert.Equal(before, FolderContents());
    }

    [Theory]
    [InlineData(11, true)] // another process has it open for itself
    [InlineData(30, false)] // a drive mounted read-only
    [InlineData(28, false)] // no room left
    [InlineData(13, false)] // no right to write
    public void Only_another_process_holding_the_lock_reads_as_held(int error, bool held)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.Equal(held, FileLock.IsHeldElsewhere(new IOException("opening the lock", error)));
    }

    [Fact]
    public void A_lock_that_another_holds_is_told_apart_at_once()
    {
        var path = Path.Combine(Options.DataFolder, "lock");
        using (var held = FileLock.TryTake(path))
        {
            Assert.NotNull(held);
            Assert.Null(FileLock.TryTake(path));
        }
        using var free = FileLock.TryTake(path);
        Assert.NotNull(free);
    }

    /// <summary>As a copy of the game that stopped inside a request: it holds a write transaction and never ends it.</summary>
    SqliteConnection HoldWriting()
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(Options.DataFolder, SaveFolder.DatabaseName)};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "BEGIN IMMEDIATE; INSERT INTO set_aside_databases (file, at) VALUES ('unfinished', 0)";
        command.ExecuteNonQuery();
        return connection;
    }

    [Fact]
    public void A_call_while_another_process_holds_a_write_is_soon_refused_and_goes_through_once_it_lets_go()
    {
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };
        var ann = SignIn();
        var clear = ann.Body(ann.Clear(1));
        using (HoldWriting())
        {
            var waited = Stopwatch.StartNew();
            Assert.Equal(ErrorCode.SaveInUse, Player.ErrorOf(ann.Post("batch", clear)));
            Assert.True(waited.Elapsed < 2 * Database.WriteLockLimit, $"answered after {waited.Elapsed}");
        }
        // Sent again, the same call is done once.
        Assert.Null(Player.ErrorOf(ann.Post("batch", clear)));
        var coins = StateOf(ann).Coins;
        Assert.Null(Player.ErrorOf(ann.Post("batch", clear)));
        Assert.Equal(coins, StateOf(ann).Coins);
        Assert.Equal(2, ann.SignIn().Number("stage_info.current_stage"));
        Assert.Equal(3, StateOf(ann).Stars[1]);
        Assert.Contains("holds", Assert.Single(told));
    }

    [Fact]
    public void A_start_while_another_process_holds_a_write_is_soon_refused_as_a_held_database_and_writes_nothing()
    {
        SignIn();
        Stop();
        using (HoldWriting())
        {
            var file = Path.Combine(Options.DataFolder, SaveFolder.DatabaseName);
            string[] kept = [file, file + "-wal"];
            var before = kept.Select(File.ReadAllBytes).ToArray();
            var waited = Stopwatch.StartNew();
            Assert.Throws<DatabaseInUseException>(() => BackendHost.Start(Options));
            Assert.True(waited.Elapsed < 2 * Database.WriteLockLimit, $"refused after {waited.Elapsed}");
            Assert.Equal(before, kept.Select(File.ReadAllBytes));
        }
        Assert.Equal(1, SignIn().Welcome.Number("stage_info.current_stage"));
    }

    /// <summary>A player for each of the two processes.</summary>
    static readonly string[] OnePerProcess = ["ann", "bob"];

    [Fact]
    public void Two_processes_starting_at_once_on_a_damaged_database_set_it_aside_once_and_share_the_new_one()
    {
        const int Rounds = 8;
        SignIn();
        Stop();
        var file = Path.Combine(Options.DataFolder, SaveFolder.DatabaseName);
        var damaged = File.ReadAllBytes(file);
        damaged.AsSpan(0, 4096).Fill(0x5a);
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var old in Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + "*"))
                File.Delete(old);
            File.WriteAllBytes(file, damaged);
            using (ServerProcess first = new(Options, onCue: true), second = new(Options, onCue: true))
            {
                Parallel.Invoke(first.Start, second.Start);
                Player[] players = [new("ann", () => first.Port), new("bob", () => second.Port)];
                foreach (var player in players)
                {
                    player.SignIn();
                    player.Ok("batch", player.Clear(1));
                }
            }

            Assert.Equal([file + ".damaged-1"], Directory.GetFiles(Options.DataFolder, "*.damaged-*"));
            Assert.Equal(damaged, File.ReadAllBytes(file + ".damaged-1"));
            Assert.All(OnePerProcess, name => Assert.Equal(2, SignIn(name).Welcome.Number("stage_info.current_stage")));
            Stop();
        }
    }

    // As two profiles on one data folder, each with a server of its own: the first opened the file sound, and the damage comes
    // after, where its player does not read. Removing the files beside the database that hold no progress changes nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_that_finds_the_database_damaged_while_another_server_has_it_open_moves_nothing_and_says_the_save_is_held(
        bool removedTheRest)
    {
        var ann = SignIn("ann");
        ann.Ok("batch", ann.Clear(1));
        var file = Path.Combine(Options.DataFolder, SaveFolder.DatabaseName);
        using (var connection = new SqliteConnection($"Data Source={file};Pooling=false"))
        {
            // So that the table's page is read from the file itself and not from the journal.
            connection.Open();
            using var checkpoint = connection.CreateCommand();
            checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            checkpoint.ExecuteNonQuery();
        }
        DamageTable(file, "orders");
        if (removedTheRest)
        {
            foreach (var other in Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + ".*"))
            {
                if (other != file && !other.Contains(".copy-", StringComparison.Ordinal))
                    File.Delete(other);
            }
        }

        var waited = Stopwatch.StartNew();
        using (var other = new ServerProcess(Options))
            Assert.Equal(nameof(DatabaseInUseException), other.Refusal);
        Assert.True(waited.Elapsed < Database.OpeningLimit, $"refused after {waited.Elapsed}");
        Assert.Empty(Directory.GetFiles(Options.DataFolder, "*.damaged-*"));
        // What the first server is still answered goes into the file in place, which the next start alone sets aside.
        ann.Ok("batch", ann.Clear(2));
        Assert.Equal(3L, StageAt(file, ann.Id));
        Stop();
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };
        Assert.Equal(file + ".damaged-1", SetAsideAt(SignIn("ann"), signIn: false));
        Assert.Equal(3L, StageAt(file + ".damaged-1", ann.Id));
        Assert.Single(told);
    }

    /// <summary>The account's stage as the file holds it, read past any server.</summary>
    static long? StageAt(string file, int id)
    {
        using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT json_extract(state, '$.Stage') FROM accounts WHERE id = {id}";
        return command.ExecuteScalar() as long?;
    }

    [Fact]
    public void A_damaged_account_is_set_aside_for_good_and_every_other_account_plays_on()
    {
        var (ann, bob) = TwoFriends();
        ann.Ok("batch", ann.Clear(1));
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        var firstDamage = DamageAccount(ann.Id);
        Assert.Null(bob.Ok("friend/list").At("friend_set.ann"));
        bob.Ok("batch", bob.Clear(1));
        var first = SetAsideAt(ann);
        Assert.Equal(1, ann.Welcome.Number("stage_info.current_stage"));
        Assert.Equal(firstDamage, KeptState(first));

        var secondDamage = DamageAccount(ann.Id);
        var second = SetAsideAt(ann);
        Assert.NotEqual(first, second);
        Assert.Equal(firstDamage, KeptState(first));
        Assert.Equal(secondDamage, KeptState(second));
        Assert.Equal(2, bob.SignIn().Number("stage_info.current_stage"));
        Assert.Equal(2, told.Count);
    }

    // A kill while the row is copied out leaves the copy under its passing name, whole or in part; one just after the copy took its
    // own name leaves it there, and the row still in the database.
    [Theory]
    [InlineData(50, false)]
    [InlineData(100, false)]
    [InlineData(100, true)]
    public void An_account_whose_setting_aside_a_kill_cut_short_is_set_aside_at_the_next_start_and_its_player_told_once(
        int written, bool named)
    {
        var (ann, bob) = TwoFriends();
        ann.Ok("batch", ann.Clear(1));
        bob.Ok("batch", bob.Clear(1));
        var damaged = DamageAccount(ann.Id);
        var row = RowOf(ann.Id);
        using (var dying = new ServerProcess(Options, diesWriting: written))
            Assert.ThrowsAny<HttpRequestException>(() => new Player("ann", () => dying.Port).SignIn());
        var leftover = Assert.Single(Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + ".account-*"));
        Assert.EndsWith(".tmp", leftover);
        var kept = Path.Combine(Options.DataFolder, $"{SaveFolder.DatabaseName}.account-{ann.Id}.damaged-1.json");
        if (named)
            File.Move(leftover, kept);
        Assert.Equal(damaged, StateIn(ann.Id));
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        _ = Host;
        Assert.Equal([kept], Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + ".account-*"));
        Assert.Equal(row, KeptRow(kept));
        Assert.Null(RowOf(ann.Id));
        Assert.Equal(kept, SetAsideAt(ann));
        Assert.Empty(DamagedSaves(ann.SignIn()));
        Assert.Equal(2, bob.SignIn().Number("stage_info.current_stage"));
        Assert.Single(told);
    }

    // The same kills where a copy holds the row sound: the start that finishes the setting aside brings the row back from it, as the
    // request would have.
    [Theory]
    [InlineData(50, false)]
    [InlineData(100, true)]
    public void An_account_whose_setting_aside_a_kill_cut_short_comes_back_from_a_copy_at_the_next_start_and_its_player_is_told_once(
        int written, bool named)
    {
        var (ann, bob) = TwoFriends();
        ann.Ok("batch", ann.Clear(1));
        bob.Ok("batch", bob.Clear(1));
        Stop();
        Wait(minutes: 10);
        // This clean start copies the database, ann's row sound in it.
        _ = Host;
        var sound = RowOf(ann.Id);
        var damaged = DamageAccount(ann.Id);
        using (var dying = new ServerProcess(Options, diesWriting: written))
            Assert.ThrowsAny<HttpRequestException>(() => new Player("ann", () => dying.Port).SignIn());
        var leftover = Assert.Single(Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + ".account-*"));
        var kept = Path.Combine(Options.DataFolder, $"{SaveFolder.DatabaseName}.account-{ann.Id}.damaged-1.json");
        if (named)
            File.Move(leftover, kept);
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        _ = Host;
        Assert.Equal([kept], Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + ".account-*"));
        Assert.Equal(damaged, KeptState(kept));
        Assert.Equal(sound, RowOf(ann.Id));
        var welcome = ann.SignIn();
        Assert.Equal("false", welcome.Text("registered"));
        Assert.Equal(2, welcome.Number("stage_info.current_stage"));
        Assert.Empty(DamagedSaves(welcome));
        Assert.Equal([kept], MendedSaves(welcome));
        Assert.Empty(MendedSaves(ann.SignIn()));
        Assert.Equal(2, bob.SignIn().Number("stage_info.current_stage"));
        Assert.Contains("came back", Assert.Single(told));
    }

    [Fact]
    public void A_full_disk_refuses_the_sign_in_of_a_damaged_account_alone_until_there_is_room_to_set_it_aside()
    {
        var (ann, bob) = TwoFriends();
        ann.Ok("batch", ann.Clear(1));
        var told = new List<string>();
        var full = true;
        Options = Options with
        {
            ReportFault = told.Add,
            WriteNewFile = (path, bytes) =>
            {
                if (!full)
                    DamagedAccounts.WriteFile(path, bytes);
                else
                    WriteToFullDisk(path, bytes);
            },
        };
        var damaged = DamageAccount(ann.Id);

        for (var attempt = 0; attempt < 2; attempt++)
            ann.Refused(ErrorCode.DiskFull, "init", new { platform_id = "ann", v_s = """{"0":0}""" });
        foreach (var other in new[] { bob, SignIn("eve") })
            other.Ok("batch", other.Clear(1));
        Assert.Equal(2, bob.SignIn().Number("stage_info.current_stage"));
        Assert.Equal(damaged, StateIn(ann.Id));
        Assert.Empty(Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + ".account-*"));
        Assert.Equal(2, told.Count(fault => fault.Contains("No space left on device")));

        full = false;
        var old = ann.Id;
        var kept = SetAsideAt(ann);
        Assert.Equal(Path.Combine(Options.DataFolder, $"{SaveFolder.DatabaseName}.account-{old}.damaged-1.json"), kept);
        Assert.Equal(damaged, KeptState(kept));
        Assert.Equal([kept], Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + ".account-*"));
        Assert.Null(RowOf(old));
    }

    [Fact]
    public void A_damaged_account_whose_removal_the_database_refuses_stays_and_leaves_no_copy_behind()
    {
        var (ann, bob) = TwoFriends();
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };
        var damaged = DamageAccount(ann.Id);
        // The file is written by then, as when the disk fills between it and the database's own journal.
        Change("CREATE TRIGGER full BEFORE DELETE ON accounts BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END");

        ann.Refused(ErrorCode.ServerFault, "init", new { platform_id = "ann", v_s = """{"0":0}""" });
        bob.Ok("batch", bob.Clear(1));
        Assert.Equal(damaged, StateIn(ann.Id));
        Assert.Empty(Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + ".account-*"));
        Assert.DoesNotContain(told, fault => fault.Contains("was moved"));

        Change("DROP TRIGGER full");
        var kept = SetAsideAt(ann);
        Assert.Equal([kept], Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + ".account-*"));
        Assert.EndsWith(".damaged-1.json", kept);
    }

    [Fact]
    public void Work_that_meets_an_account_again_after_setting_it_aside_fails_and_lets_go_of_the_database()
    {
        using var database = new Database(Options.DataFolder, Options.ReportFault);
        var attempts = 0;
        bool MeetAnAccountThatIsNotThere(Store store)
        {
            attempts++;
            throw new DamagedAccountException(404);
        }
        Assert.Throws<DamagedAccountException>(() => database.Transact(MeetAnAccountThatIsNotThere));
        Assert.Equal(2, attempts);
        Assert.Equal(1L, database.Transact(store => store.Scalar("SELECT 1")));
    }

    [Fact]
    public void A_database_of_a_newer_version_is_refused_and_closed()
    {
        SignIn();
        Stop();
        var file = Path.Combine(Options.DataFolder, SaveFolder.DatabaseName);
        using (var connection = new SqliteConnection($"Data Source={file};Pooling=false"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA user_version = 99";
            command.ExecuteNonQuery();
        }

        Assert.Throws<InvalidOperationException>(() => BackendHost.Start(Options));
        Assert.All(Journals, journal => Assert.False(File.Exists(file + journal)));
    }

    // Damage on disk passes by the checks that SQLite makes on writing: a changed byte in a record's header gives a value of
    // another kind than its column's, with the same bytes.
    [Theory]
    [InlineData("state = substr(state, 1, length(state) / 2)")]
    [InlineData("state = 'null'")]
    [InlineData("""state = replace(state, '"Created":', '"Created":"soon","Was":')""")]
    [InlineData("""state = replace(state, '"Friends":{', '"Friends":null,"Was":{')""")]
    [InlineData("""state = replace(state, '"Id":' || $1 || ',', '"Id":' || $2 || ',')""")]
    [InlineData("state = '{}'")]
    [InlineData("state = CAST(state AS BLOB)")]
    [InlineData("platform_id = CAST(platform_id AS BLOB)")]
    [InlineData("player_id = CAST(player_id AS BLOB)")]
    [InlineData("device_id = CAST(device_id AS BLOB)")]
    [InlineData("sign_in_order = 'soon'")]
    [InlineData("erase_at = 'soon'")]
    public void Every_kind_of_unreadable_account_is_set_aside_and_its_friend_plays_on(string damage)
    {
        var (ann, bob) = TwoFriends();
        ann.Ok("batch", ann.Clear(1));
        bob.Ok("batch", bob.Clear(1));
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        DamageAccount(ann.Id, damage, bob.Id);
        var damaged = RowOf(ann.Id);
        Assert.Equal(damaged, KeptRow(SetAsideAt(ann)));
        Assert.Equal(1, ann.Welcome.Number("stage_info.current_stage"));
        Assert.Null(bob.Ok("friend/list").At("friend_set.ann"));
        bob.Ok("batch", bob.Clear(2));
        ann.Ok("batch", ann.Clear(1));
        Assert.Equal(2, ann.SignIn().Number("stage_info.current_stage"));
        Assert.Equal(3, bob.SignIn().Number("stage_info.current_stage"));
        Assert.Single(told);
    }

    // No server counts its sign-ins anywhere near the end of the numbers, but damage may leave an order there, and one past it
    // would be a number of another kind, which reads as damage of the row of each player who signs in after it.
    [Fact]
    public void Players_who_sign_in_after_an_order_spoilt_to_the_end_of_the_numbers_keep_their_games_and_their_turns()
    {
        var ann = SignIn("ann");
        var bob = SignIn("bob", device: ann.Device);
        Change("UPDATE accounts SET sign_in_order = $2 WHERE id = $1", bob.Id, long.MaxValue);

        foreach (var player in new[] { ann, SignIn("nina"), bob })
        {
            player.SignIn();
            player.Ok("batch", player.Clear(1));
            var back = player.SignIn();
            Assert.Equal((2, "false"), (back.Number("stage_info.current_stage"), back.Text("registered")));
        }
        Assert.Equal(bob.Id, Host.Seeder.Prepare(new SeedPlan { DeviceId = ann.Device }));
        ann.SignIn();
        Assert.Equal(ann.Id, Host.Seeder.Prepare(new SeedPlan { DeviceId = ann.Device }));
    }

    // Text whose bytes no longer read matches no id that a player signs in with, so a friend's list meets the row first. With no
    // copy to mend it from, its player is told at the sign-in that finds no account of theirs.
    [Fact]
    public void An_account_whose_id_no_longer_reads_is_told_of_under_the_id_that_its_state_still_holds()
    {
        var (ann, bob) = TwoFriends();
        ann.Ok("batch", ann.Clear(1));
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };
        DamageAccount(ann.Id, "platform_id = CAST(X'ff00ff' AS TEXT), device_id = CAST(device_id AS BLOB)");

        Assert.Null(bob.Ok("friend/list").At("friend_set.ann"));
        Assert.EndsWith(".damaged-1.json", SetAsideAt(ann));
        Assert.Equal(1, ann.Welcome.Number("stage_info.current_stage"));
        Assert.Single(told);
    }

    // A search for a platform id that damage hid from its column reads only the beginning of each state where the id's name
    // stands there, as the store writes it: after the account's own id, of ten digits at most.
    [Fact]
    public void A_saved_state_begins_with_the_accounts_id_and_then_its_platform_id()
    {
        Change("INSERT INTO sqlite_sequence (name, seq) VALUES ('accounts', $1)", int.MaxValue - 1);
        var ann = SignIn("ann");

        var leading = $"{{\"Id\":{int.MaxValue},\"PlatformId\":";
        Assert.Equal(int.MaxValue, ann.Id);
        Assert.StartsWith(leading + "\"ann\"", StateIn(ann.Id));
        Assert.InRange(leading.Length, 0, Store.Leading);
    }

    [Theory]
    [InlineData("'soon'")]
    [InlineData("x'00'")]
    [InlineData("at + 0.5")]
    public void A_wrong_guess_whose_time_is_of_another_kind_is_left_out_and_guessing_goes_on(string damage)
    {
        var (ann, bob) = (SignIn("ann"), SignIn("bob"));
        for (var wrong = 1; wrong <= GuessLimit.FreeWrong; wrong++)
            bob.Refused(ErrorCode.WrongCode, "register/exists/otp", new { otp = wrong });
        Change($"UPDATE wrong_guesses SET at = {damage}");
        Wait(minutes: GuessLimit.FirstPause / (double)Millis.Minute);

        bob.Refused(ErrorCode.WrongCode, "register/exists/otp", new { otp = 0 });
        bob.Ok("register/exists/otp", new { otp = ann.Ok("register/issueotp").Number("otp") });
    }

    /// <summary>Spoils the account's row in a way that SQLite itself still finds sound: by default one byte of its state.</summary>
    /// <param name="damage">What to set, from the old values; $1 is this account's id and $2 the other one's.</param>
    /// <returns>The state as it is now.</returns>
    string? DamageAccount(int id, string damage = """state = replace(state, '"DeviceId":', '"DeviceId"x')""", int other = 0)
    {
        Stop();
        using var database = new Database(Options.DataFolder, Options.ReportFault);
        database.Transact(store => store.Execute($"UPDATE accounts SET {damage} WHERE id = $1", id, other));
        return StateIn(id);
    }

    /// <summary>Overwrites the first page of a table, as a failing disk might: the rest of the file still reads.</summary>
    static void DamageTable(string file, string table)
    {
        long page, size;
        using (var connection = new SqliteConnection($"Data Source={file};Pooling=false"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = $"SELECT rootpage FROM sqlite_master WHERE name = '{table}'";
            page = (long)command.ExecuteScalar()!;
            command.CommandText = "PRAGMA page_size";
            size = (long)command.ExecuteScalar()!;
        }
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Write);
        stream.Position = (page - 1) * size;
        stream.Write(Enumerable.Repeat((byte)0x5a, (int)size).ToArray());
    }

    /// <summary>The account's state as the database holds it now, while a server may be running.</summary>
    string? StateIn(int id) => RowOf(id)?[3] as string;

    /// <summary>The values that a damaged account's file keeps: platform, player and device ids, and the state.</summary>
    object?[]? RowOf(int id)
    {
        using var database = new Database(Options.DataFolder, Options.ReportFault);
        return database.Transact(store => store.FirstRow("SELECT platform_id, player_id, device_id, state FROM accounts WHERE id = $1", id))
            ?.Select(value => value is DBNull ? null : value).ToArray();
    }

    /// <summary>Writes as much as a disk with no room left takes, and fails as it does.</summary>
    static void WriteToFullDisk(string path, byte[] bytes)
    {
        using var partial = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        partial.Write(bytes.AsSpan(0, bytes.Length / 2));
        using var full = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
        full.Write(bytes);
        full.Flush();
    }

    /// <summary>Where the reply and the letter at a new start say the old progress is kept.</summary>
    static string SetAsideAt(Player player, bool signIn = true)
    {
        if (signIn)
            Assert.Equal("true", player.SignIn().Text("registered"));
        var letters = player.Ok("message/list", new { reset_stat = true }).Entries("message_set");
        var file = letters.Single(letter => letter.Text("msg_text") == "MSG_SAVE_DAMAGED").Text("body")!;
        Assert.Equal([file], DamagedSaves(player.Welcome));
        return file;
    }

    /// <summary>The files that the reply to a sign-in says a damaged save was moved to.</summary>
    static List<string> DamagedSaves(JsonNode welcome) =>
        welcome["damaged_save_list"]?.AsArray().Select(file => file!.GetValue<string>()).ToList() ?? [];

    /// <summary>The files that the reply to a sign-in says a save that came back from a copy was moved to.</summary>
    static List<string> MendedSaves(JsonNode welcome) =>
        welcome["mended_save_list"]?.AsArray().Select(save => save!["file"]!.GetValue<string>()).ToList() ?? [];

    Dictionary<string, string> FolderContents() => Directory.GetFiles(Options.DataFolder)
        .ToDictionary(file => Path.GetFileName(file), file => Convert.ToHexString(File.ReadAllBytes(file)));

    static string? KeptState(string file) => JsonNode.Parse(File.ReadAllText(file))!["state"]!.GetValue<string>();

    static readonly string[] KeptColumns = ["platform_id", "player_id", "device_id", "state"];

    /// <summary>The values kept in a damaged account's file, each of the kind that it had in the database: text or bytes.</summary>
    static object?[] KeptRow(string file)
    {
        var kept = JsonNode.Parse(File.ReadAllText(file))!;
        return [.. KeptColumns.Select(name => kept[name] switch
        {
            null => null,
            JsonObject blob => Convert.FromBase64String(blob["bytes"]!.GetValue<string>()),
            var value => (object)value.GetValue<string>(),
        })];
    }
}
