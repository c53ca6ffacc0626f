using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Mosaira.Backend.Tests;

public class SaveCopyTests : ServerTest
{
    const int NoSpace = 28;
    const string Journal = "a journal left by a killed process";

    SaveFolder Folder => new(Options.DataFolder);

    string File_ => Folder.Database;

    [Theory]
    [InlineData("page")]
    [InlineData("row")]
    public void A_damaged_page_or_row_comes_back_from_the_newest_copy_and_its_player_is_told_once(string damage)
    {
        var ann = SignIn("ann");
        for (var stage = 1; stage < 12; stage++)
        {
            Wait(minutes: 2);
            ann.Ok("batch", ann.Clear(stage));
            Host.Copies.Settle();
        }
        // Each stage's result is copied; the start after them has nothing new to copy.
        var copied = Now;
        Stop();
        Wait(minutes: 30);
        // Bob comes after the last copy, so it holds nothing of his.
        var bob = SignIn("bob");
        bob.Ok("batch", bob.Clear(1));
        Stop();
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        var kept = damage == "page" ? DamagePageOf("accounts") : DamageRow(ann.Id);
        var back = SignIn("ann");
        Assert.Equal(12, back.Welcome.Number("stage_info.current_stage"));
        Assert.Equal("false", back.Welcome.Text("registered"));
        Assert.Equal([(kept ?? File_ + ".damaged-1", copied)], Mended(back.Welcome));
        Assert.Equal(kept ?? File_ + ".damaged-1", LetterOf(back, "MSG_SAVE_MENDED"));
        Assert.Empty(Mended(back.SignIn()));
        Assert.Contains(told, fault => fault.Contains("came back"));

        if (damage == "page")
        {
            // What was played after the copy is lost, and its player is told as before.
            var bobAgain = SignIn("bob");
            Assert.Equal([File_ + ".damaged-1"], Damaged(bobAgain.Welcome));
            Assert.Equal(1, bobAgain.Welcome.Number("stage_info.current_stage"));
        }
        else
            Assert.Equal(2, SignIn("bob").Welcome.Number("stage_info.current_stage"));
    }

    // A prepared account is claimed by its device's first sign-in, so a copy taken before that holds it without the player's id.
    [Theory]
    [InlineData("page")]
    [InlineData("row")]
    public void A_prepared_account_back_from_a_copy_taken_before_its_first_sign_in_is_told_of_the_mend_not_of_a_fresh_start(string damage)
    {
        var ann = new Player("ann", () => Host.Port);
        var id = Host.Seeder.Prepare(new SeedPlan { DeviceId = ann.Device, Stage = 12 });
        Stop();
        Wait(minutes: 30);
        var copied = Now;
        Assert.Contains(copied, Copies());
        Stop();
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        var kept = (damage == "page" ? DamagePageOf("accounts") : DamageRow(id)) ?? File_ + ".damaged-1";
        var back = ann.SignIn();
        Assert.Equal(12, back.Number("stage_info.current_stage"));
        Assert.Empty(Damaged(back));
        Assert.Equal([(kept, copied)], Mended(back));
        Assert.Equal(kept, LetterOf(ann, "MSG_SAVE_MENDED"));
        Assert.Empty(Mended(ann.SignIn()));
        Assert.Contains(told, fault => fault.Contains("came back"));
    }

    // As one who joins with friends: the platform sends the id of a person whom this server has never seen.
    [Fact]
    public void A_newcomer_after_a_mend_is_told_neither_of_the_mend_nor_of_a_damaged_file_that_never_held_them()
    {
        var ann = SignIn("ann");
        ann.Ok("batch", ann.Clear(1));
        Stop();
        Wait(minutes: 10);
        var copied = Now;
        // Bob comes after the copy of this start, so his progress is in the damaged file alone.
        var bob = SignIn("bob");
        bob.Ok("batch", bob.Clear(1));
        Stop();
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        DamagePageOf("replies");
        var back = SignIn("ann");
        Assert.Equal([(File_ + ".damaged-1", copied)], Mended(back.Welcome));
        Assert.Empty(Damaged(back.Welcome));
        var dan = SignIn("dan");
        Assert.Equal("true", dan.Welcome.Text("registered"));
        Assert.Empty(Mended(dan.Welcome));
        Assert.Empty(Damaged(dan.Welcome));
        Assert.Empty(Mended(dan.SignIn()));
        Assert.DoesNotContain(dan.Ok("message/list", new { reset_stat = true }).Entries("message_set"),
            letter => letter.Text("msg_text") is "MSG_SAVE_MENDED" or "MSG_SAVE_DAMAGED");
        var bobBack = SignIn("bob");
        Assert.Equal([File_ + ".damaged-1"], Damaged(bobBack.Welcome));
        Assert.Empty(Mended(bobBack.Welcome));
        Assert.Contains(told, fault => fault.Contains("came back"));
    }

    [Fact]
    public void Copies_are_taken_after_minutes_of_play_after_a_stage_and_at_a_start_after_play_and_are_spread_over_a_day()
    {
        var ann = SignIn("ann");
        // A new game holds nothing to keep yet.
        Assert.Empty(Copies());

        Wait(minutes: 0.5);
        ann.Ok("batch", ann.Clear(1));
        Wait(minutes: 4);
        ann.Ok("register/updateplayerid", new { player_id = "ann" });
        Assert.Empty(Copies());
        Wait(minutes: 0.6);
        ann.Ok("batch", ann.Clear(2));
        var afterStage = Now;
        Assert.Equal([afterStage], Copies());
        Wait(minutes: 4.9);
        ann.Ok("register/updateplayerid", new { player_id = "ann2" });
        ann.Ok("friend/list");
        Assert.Equal([afterStage], Copies());
        Wait(minutes: 0.2);
        ann.Ok("register/updateplayerid", new { player_id = "ann3" });
        var afterPlay = Now;
        Assert.Equal([afterPlay, afterStage], Copies());

        // Nothing was written since the last copy: the start takes none; the sign-in after it writes, and the next start copies it.
        Stop();
        Wait(minutes: 1);
        ann.SignIn();
        Assert.Equal([afterPlay, afterStage], Copies());
        Stop();
        Wait(minutes: 1);
        Assert.Equal([Now, afterPlay, afterStage], Copies());

        // An hour's play at a time, for two days: the newest is kept, one of the last day and, once there is one, one older still.
        var day = (long)TimeSpan.FromDays(1).TotalMilliseconds;
        for (var hour = 1; hour <= 50; hour++)
        {
            Wait(minutes: 60);
            ann.Ok("register/updateplayerid", new { player_id = $"ann-{hour}" });
            var copies = Copies();
            Assert.Equal(Now, copies[0]);
            Assert.Equal(SaveCopies.Kept, copies.Count);
            Assert.Contains(copies.Skip(1), at => Now - at < day);
            if (hour > 24)
                Assert.Contains(copies, at => Now - at >= day);
        }
        Assert.All(Folder.Copies(), copy => Assert.True(IsSound(copy.File)));
        Assert.Empty(Directory.GetFiles(Options.DataFolder, "*.tmp*"));
    }

    // The row is spoilt by a write here, which a start copies; damage on the disk itself would not even be copied once.
    [Theory]
    [InlineData("three starts with nothing played")]
    [InlineData("an evening of another player's play")]
    public void A_row_damaged_while_nobody_reads_it_comes_back_sound_after(string meanwhile)
    {
        var kept = DamageRow(PlayedAndCopied(stages: 2).Id);
        if (meanwhile.StartsWith("three starts", StringComparison.Ordinal))
        {
            for (var start = 0; start < 3; start++)
            {
                Wait(minutes: 10);
                _ = Host;
                Stop();
            }
        }
        else
        {
            var bob = SignIn("bob");
            for (var minutes = 5; minutes <= 180; minutes += 5)
            {
                Wait(minutes: 5);
                bob.Ok("register/updateplayerid", new { player_id = $"bob-{minutes}" });
            }
            Stop();
        }
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        var ann = SignIn("ann");
        Assert.Equal(3, ann.Welcome.Number("stage_info.current_stage"));
        Assert.Equal([kept], Mended(ann.Welcome).Select(mend => mend.File));
        Assert.Contains(told, fault => fault.Contains("came back"));
    }

    [Theory]
    [InlineData("database", "cut to nothing")]
    [InlineData("database", "without the game's tables")]
    [InlineData("newest copy", "cut to nothing")]
    [InlineData("newest copy", "without the game's tables")]
    public void A_file_cut_to_nothing_or_without_the_games_tables_is_damaged_and_not_a_new_game(string which, string how)
    {
        CopiedTwice();
        var copies = Folder.Copies();
        var emptied = which == "database" ? File_ : copies[0].File;
        File.WriteAllBytes(emptied, []);
        if (how != "cut to nothing")
        {
            using var connection = new SqliteConnection($"Data Source={emptied};Pooling=false");
            connection.Open();
            new Store(connection).Execute("CREATE TABLE notes (text TEXT)");
        }
        // With the copy emptied, the database must be damaged too for a copy to come back.
        var damaged = which == "database" ? File.ReadAllBytes(File_) : DamageHeader();
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        var back = SignIn("ann");
        Assert.Equal(which == "database" ? 4 : 3, back.Welcome.Number("stage_info.current_stage"));
        Assert.Equal("false", back.Welcome.Text("registered"));
        Assert.Equal([File_ + ".damaged-1"], Mended(back.Welcome).Select(mend => mend.File));
        Assert.Equal(damaged, File.ReadAllBytes(File_ + ".damaged-1"));
        Assert.Contains(told, fault => fault.Contains("came back"));
    }

    // A clock set back while the server runs, as when a wrong clock is corrected; or one start with the clock a year ahead.
    [Theory]
    [InlineData(-1)]
    [InlineData(365)]
    public void Copies_rank_by_their_count_so_that_the_newest_comes_back_whatever_the_clock_said(int days)
    {
        var ann = PlayedAndCopied(stages: 2);
        var stage = 3;
        if (days > 0)
        {
            Wait(days: days);
            ann.SignIn();
            ann.Ok("batch", ann.Clear(stage++));
            Stop();
            _ = Host;
            Stop();
            Wait(days: -days);
            ann.SignIn();
        }
        else
        {
            ann.SignIn();
            Wait(days: days);
        }
        for (var last = stage + 2; stage < last; stage++)
        {
            ann.Ok("batch", ann.Clear(stage));
            Host.Copies.Settle();
            Wait(minutes: 2);
        }
        Stop();
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        DamageHeader();
        Assert.Equal(stage, SignIn("ann").Welcome.Number("stage_info.current_stage"));
        Assert.Contains(told, fault => fault.Contains("came back"));
    }

    // The eighth step of the layout was, in the builds before these two met, either the tickets' redeemed order or the mended
    // accounts: a file of either kind has one of them, and one from before either has neither.
    [Theory]
    [InlineData(7, "DROP TABLE mended_accounts; ALTER TABLE tickets DROP COLUMN redeemed_order;")]
    [InlineData(8, "DROP TABLE mended_accounts;")]
    [InlineData(8, "ALTER TABLE tickets DROP COLUMN redeemed_order;")]
    public void A_database_of_an_earlier_layout_opens_with_its_progress_gets_what_it_lacks_and_its_first_copy(int steps, string undo)
    {
        var ann = SignIn("ann");
        ann.Ok("batch", ann.Clear(1));
        Stop();
        foreach (var copy in Folder.Copies())
            File.Delete(copy.File);
        using (var database = new Database(Options.DataFolder, Options.ReportFault))
            database.Transact(store => store.Execute(undo + $"PRAGMA user_version = {steps}"));

        Assert.Equal(2, SignIn("ann").Welcome.Number("stage_info.current_stage"));
        Stop();
        using (var database = new Database(Options.DataFolder, Options.ReportFault))
            Assert.Equal((10L, 1L, 1L), database.Transact(store => ((long)store.Scalar("PRAGMA user_version")!,
                (long)store.Scalar("SELECT count(*) FROM sqlite_master WHERE name = 'mended_accounts'")!,
                (long)store.Scalar("SELECT count(*) FROM pragma_table_info('tickets') WHERE name = 'redeemed_order'")!)));
        var copied = Assert.Single(Folder.Copies()).File;
        using var connection = SaveFiles.Connect(copied, readOnly: true);
        connection.Open();
        Assert.Equal(1L, new Store(connection).Scalar("SELECT count(*) FROM sqlite_master WHERE name = 'mended_accounts'"));
    }

    [Fact]
    public void A_copy_that_fails_its_check_is_never_restored_and_with_none_sound_play_starts_afresh()
    {
        CopiedTwice();
        var copies = Folder.Copies();
        Assert.Equal(2, copies.Count);
        SpoilPage(copies[0].File, page: 1);
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        DamageHeader();
        var back = SignIn("ann");
        Assert.Equal(3, back.Welcome.Number("stage_info.current_stage"));
        Assert.Equal(copies[1].At, Assert.Single(Mended(back.Welcome)).CopyAt);
        Assert.Contains(told, fault => fault.Contains($"{copies[0].File} failed its check"));

        // Now every copy holds the same damaged row, or fails: the row is set aside as before.
        Stop();
        foreach (var (copy, _, _) in Folder.Copies())
            SpoilPage(copy, page: 1);
        var kept = DamageRow(back.Id);
        var afresh = SignIn("ann");
        Assert.Equal(1, afresh.Welcome.Number("stage_info.current_stage"));
        Assert.Equal([kept], Damaged(afresh.Welcome));
        Assert.Empty(Mended(afresh.Welcome));
    }

    // SQLite lets go of a damaged file's journals when it finds it damaged, unless another connection holds them, as a second window
    // of the game does: then they are moved ahead of the file itself.
    [Fact]
    public void A_damaged_file_parted_from_its_journals_by_a_kill_between_the_moves_is_kept_with_them()
    {
        PlayedAndCopied(stages: 2);
        var damaged = DamageHeader();
        foreach (var journal in Journals)
            File.WriteAllText(File_ + ".damaged-1" + journal, Journal);
        File.WriteAllBytes(File_ + ".damaged-1.pending", []);

        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };
        var ann = SignIn("ann");
        Assert.Equal(3, ann.Welcome.Number("stage_info.current_stage"));
        Assert.Equal(File_ + ".damaged-1", Assert.Single(Mended(ann.Welcome)).File);
        Assert.Equal(damaged, File.ReadAllBytes(File_ + ".damaged-1"));
        Assert.All(Journals, journal => Assert.Equal(Journal, File.ReadAllText(File_ + ".damaged-1" + journal)));
        Assert.Equal([File_ + ".damaged-1", File_ + ".damaged-1-shm", File_ + ".damaged-1-wal"],
            Directory.GetFiles(Options.DataFolder, "*.damaged-*").Order());
        Assert.Single(told);
    }

    /// <summary>The ways in which files beside the database are written: each is played once to record its steps, and then
    /// ended by a kill, or by a full disk, at each of them. An account is set aside for damage to its state, and for a platform id
    /// spoilt into none, which another player on its device meets first, or into other text, which its own player's sign-in looks for.
    /// An account is also set aside for damage to its state with its removal mark spoilt, which a newcomer's sign-in meets first as
    /// it looks for the deletions due. A database is restored from a copy named as the server names them, and from one named with
    /// a time past any date.</summary>
    public static TheoryData<string> Paths =>
    [
        "copy", "restore", "restore, time past any date", "afresh", "account", "account, id none", "account, id spoilt",
        "account, mark spoilt", "new",
    ];

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_kill_at_any_step_leaves_a_sound_save_whose_players_keep_their_progress_or_are_told_once_and_nothing_behind(string path)
    {
        foreach (var step in StepsOf(path))
        {
            var damaged = Arrange(path);
            ServerProcess.DieAt(Options, step, port => FirstToSignIn(path, () => port).SignIn());
            Check(path, step, damaged);
        }
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_full_disk_at_any_step_changes_nothing_that_a_start_with_room_does_not_finish(string path)
    {
        foreach (var step in StepsOf(path))
        {
            var damaged = Arrange(path);
            var told = new List<string>();
            Options = Options with { ReportFault = told.Add, Passing = FullDiskAt(step) };
            Player? signedIn = null;
            try
            {
                var first = FirstToSignIn(path, () => Host.Port);
                first.SignIn();
                signedIn = first;
            }
            catch (Exception fault) when (fault is not Xunit.Sdk.XunitException)
            {
                Assert.True(DiskFull.Caused(fault), $"{step}: {fault}");
                // Nothing moved for good: the damaged file is where it was, for the next start to set aside.
                if (damaged != null)
                    Assert.Equal(damaged, File.ReadAllBytes(File_));
                Assert.Empty(Directory.GetFiles(Options.DataFolder, "*.damaged*"));
                Assert.DoesNotContain(told, fault => fault.Contains("could not be read"));
            }
            catch (Xunit.Sdk.XunitException) when (path.StartsWith("account", StringComparison.Ordinal))
            {
                // Refused with the full disk; the row stays as it was, and no file is left of it.
                Assert.Empty(Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + ".account-*"));
            }
            Stop();
            Assert.True(Leftovers().Count == 0, $"{step} left {string.Join(", ", Leftovers())}");
            Options = Options with { Passing = _ => { } };
            Check(path, step, damaged, signedIn);
        }
    }

    /// <summary>Ann, or whoever meets her row first: where her platform id was spoilt into none, another player on her device, and
    /// where her removal mark was spoilt, a newcomer.</summary>
    static Player FirstToSignIn(string path, Func<int> port) => path switch
    {
        "account, id none" => new Player("olga", port) { Device = "device-of-ann" },
        "account, mark spoilt" => new Player("nina", port),
        _ => new Player("ann", port),
    };

    /// <summary>Every step that the path passes, as a start or a sign-in passes them.</summary>
    List<string> StepsOf(string path)
    {
        Arrange(path);
        var steps = new List<string>();
        Options = Options with { Passing = step => { lock (steps) steps.Add(step); } };
        FirstToSignIn(path, () => Host.Port).SignIn();
        Host.Copies.Settle();
        Stop();
        Options = Options with { Passing = _ => { } };
        Assert.Contains(steps, step => step.StartsWith(path == "afresh" ? "set-aside:" : path.Split(',')[0] + ":", StringComparison.Ordinal));
        return [.. steps.Distinct()];
    }

    /// <summary>Ann clears stages 1 and 2, and a start copies them; then, on a fresh data folder, the path's cause.</summary>
    /// <returns>The bytes of the damaged database, when the path sets it aside.</returns>
    byte[]? Arrange(string path)
    {
        Stop();
        foreach (var file in Directory.GetFiles(Options.DataFolder))
            File.Delete(file);
        Options = Options with { ReportFault = _ => { } };
        var ann = PlayedAndCopied(stages: 2);
        switch (path)
        {
            case "copy":
                ann.SignIn();
                ann.Ok("batch", ann.Clear(3));
                Stop();
                Wait(minutes: 10);
                return null;
            case "afresh":
                foreach (var (copy, _, _) in Folder.Copies())
                    File.Delete(copy);
                return DamageHeader();
            case "restore":
                return DamageHeader();
            case "restore, time past any date":
                var newest = Folder.Copies()[0];
                File.Move(newest.File, $"{File_}.copy-{newest.Number}-{long.MaxValue}");
                return DamageHeader();
            case "new":
                // As a player who removes the database to begin again.
                SaveFolder.DeleteWithJournals(File_);
                return null;
            case "account, id none":
                Damage(ann.Id, "UPDATE accounts SET platform_id = NULL WHERE id = $1");
                return null;
            case "account, id spoilt":
                Damage(ann.Id, "UPDATE accounts SET platform_id = 'ano' WHERE id = $1");
                return null;
            case "account, mark spoilt":
                Damage(ann.Id, """UPDATE accounts SET erase_at = 1, state = replace(state, '"DeviceId":', '"DeviceId"x') WHERE id = $1""");
                return null;
            default:
                DamageRow(ann.Id);
                return null;
        }
    }

    /// <summary>A start with room, after the path was ended at the step: ann's progress is kept, or mended and told once, or
    /// set aside and told once; every copy is sound, and nothing is left over.</summary>
    /// <param name="signedIn">Who signed in first since the step already, when that went through: Ann, who has been told what there
    /// was to tell then, or the other player on her device, whose sign-in set her row aside.</param>
    void Check(string path, string step, byte[]? damaged, Player? signedIn = null)
    {
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };
        var ann = path is "account, id none" or "account, mark spoilt" || signedIn == null ? SignIn("ann") : signedIn;
        _ = Host;
        Host.Copies.Settle();
        var stage = ann.Welcome.Number("stage_info.current_stage");
        Assert.True(Leftovers().Count == 0, $"{step}: {string.Join(", ", Leftovers())}");
        Assert.All(Folder.Copies(), copy => Assert.True(IsSound(copy.File), $"{step}: {copy.File}"));
        Assert.InRange(Folder.Copies().Count, path is "afresh" or "new" ? 0 : 1, SaveCopies.Kept);
        switch (path)
        {
            case "copy":
                Assert.Equal(4, stage);
                Assert.Empty(told);
                // A copy cut short is never the one that comes back.
                Stop();
                DamageHeader();
                Assert.Equal(4, SignIn("ann").Welcome.Number("stage_info.current_stage"));
                break;
            case "restore" or "restore, time past any date" or "afresh":
                Assert.Equal(path == "afresh" ? 1 : 3, stage);
                Assert.Equal(path == "afresh" ? [] : [(File_ + ".damaged-1")], Mended(ann.Welcome).Select(mend => mend.File));
                Assert.Equal(path == "afresh" ? [File_ + ".damaged-1"] : [], Damaged(ann.Welcome));
                Assert.Equal(damaged, File.ReadAllBytes(File_ + ".damaged-1"));
                Assert.Equal([File_ + ".damaged-1"], Directory.GetFiles(Options.DataFolder, "*.damaged-*"));
                break;
            case "new":
                Assert.Equal((1, "true"), (stage, ann.Welcome.Text("registered")));
                Assert.Empty(Mended(ann.Welcome));
                Assert.Single(Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + ".earlier-copy-*"));
                break;
            default:
                var kept = Path.Combine(Options.DataFolder, $"{SaveFolder.DatabaseName}.account-{ann.Id}.damaged-1.json");
                Assert.Equal(3, stage);
                Assert.Equal([kept], Mended(ann.Welcome).Select(mend => mend.File));
                Assert.Equal([kept], Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + ".account-*"));
                Assert.Equal(signedIn == null ? 1 : 0, told.Count(fault => fault.Contains("could not be read")));
                if (signedIn != null && signedIn != ann)
                    Assert.Equal((1, false), (signedIn.SignIn().Number("stage_info.current_stage"), signedIn.Id == ann.Id));
                break;
        }
        Assert.Empty(Mended(ann.SignIn()));
        Assert.Empty(Damaged(ann.Welcome));
        Stop();
    }

    /// <summary>Drafts, marks and journals that no file beside them owns any more.</summary>
    List<string> Leftovers() => [.. Directory.GetFiles(Options.DataFolder)
        .Where(file => file.Contains(".tmp", StringComparison.Ordinal) || file.EndsWith(".pending", StringComparison.Ordinal))];

    [Fact]
    public void A_damaged_row_whose_mend_the_database_refuses_stays_as_it_was_and_leaves_no_file_until_it_can_be_mended()
    {
        var kept = DamageRow(PlayedAndCopied(stages: 2).Id);
        // As when the disk fills between the kept file and the database's own journal.
        Change("CREATE TRIGGER full BEFORE UPDATE OF state ON accounts BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END");
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        new Player("ann", () => Host.Port).Refused(ErrorCode.ServerFault, "init", new { platform_id = "ann", v_s = """{"0":0}""" });
        Assert.Empty(Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + ".account-*"));
        Assert.DoesNotContain(told, fault => fault.Contains("came back"));

        Change("DROP TRIGGER full");
        var ann = SignIn("ann");
        Assert.Equal(3, ann.Welcome.Number("stage_info.current_stage"));
        Assert.Equal(kept, Assert.Single(Mended(ann.Welcome)).File);
        Assert.Equal([kept], Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + ".account-*"));
    }

    // The player moves their game to another sign-in after the copy, and then the row is damaged: the state, the id turned into
    // bytes that still read as the new id, the id spoilt past reading, as bytes or as text, which the state still holds, or both,
    // or the id spoilt and the state naming another account, when only the copy's is left to go by.
    [Theory]
    [InlineData("state", "ann-friends")]
    [InlineData("id as bytes", "ann-friends")]
    [InlineData("id spoilt", "ann-friends")]
    [InlineData("id spoilt as text", "ann-friends")]
    [InlineData("id and state spoilt", "ann")]
    [InlineData("id spoilt, state another's", "ann")]
    public void A_row_mended_from_a_copy_keeps_the_id_that_the_damaged_row_still_shows(string damage, string signsInWith)
    {
        var ann = PlayedAndCopied(stages: 1);
        var copied = Now;
        ann.Ok("register/updateplatformid", new { platform_id = "ann-friends", old_platform_id = "ann" });
        ann.Ok("batch", ann.Clear(2));
        Stop();
        var kept = damage switch
        {
            "state" => DamageRow(ann.Id),
            "id as bytes" => Damage(ann.Id, "UPDATE accounts SET platform_id = CAST(platform_id AS BLOB) WHERE id = $1"),
            "id spoilt" => Damage(ann.Id, "UPDATE accounts SET platform_id = X'ff00ff' WHERE id = $1"),
            // Text still, so the device id as bytes shows the damage.
            "id spoilt as text" => Damage(ann.Id,
                "UPDATE accounts SET platform_id = CAST(X'ff00ff' AS TEXT), device_id = CAST(device_id AS BLOB) WHERE id = $1"),
            "id spoilt, state another's" => Damage(ann.Id,
                "UPDATE accounts SET platform_id = X'ff00ff', state = json_set(state, '$.Id', 99, '$.PlatformId', 'bob') WHERE id = $1"),
            _ => Damage(ann.Id, """UPDATE accounts SET platform_id = X'ff00ff', state = replace(state, '"DeviceId":', '"DeviceId"x') WHERE id = $1"""),
        };
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        // Met by a stage's result that the game sends in play, which writes the account back whole.
        ann.Ok("batch", ann.Clear(2, score: 1200));
        var back = new Player(signsInWith, () => Host.Port) { Device = ann.Device };
        back.SignIn();
        Assert.Equal("false", back.Welcome.Text("registered"));
        Assert.Equal(ann.Id, back.Id);
        Assert.Equal(3, back.Welcome.Number("stage_info.current_stage"));
        Assert.Equal([(kept, copied)], Mended(back.Welcome));
        Assert.Contains(told, fault => fault.Contains("came back"));
    }

    // Nothing else meets the row before its player signs in, and the id matches no text that they sign in with: the sign-in that
    // finds no account looks for such a row before it begins a new one. The start before it copies the damage too.
    [Theory]
    [InlineData("CAST(X'ff00ff' AS TEXT)")]
    [InlineData("X'ff00ff'")]
    [InlineData("CAST(platform_id || X'ff' AS TEXT)")]
    public void A_player_whose_id_no_longer_reads_signs_in_to_their_mended_game_and_no_new_one(string spoilt)
    {
        var ann = PlayedAndCopied(stages: 2);
        var copied = Now;
        // An id past ASCII that reads is no damage.
        var yuna = SignIn("유나", device: "device-of-yuna");
        Stop();
        Wait(minutes: 10);
        var kept = Damage(ann.Id, $"UPDATE accounts SET platform_id = {spoilt} WHERE id = $1");
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        var back = new Player("ann", () => Host.Port) { Device = ann.Device };
        back.SignIn();
        Assert.Equal("false", back.Welcome.Text("registered"));
        Assert.Equal(ann.Id, back.Id);
        Assert.Equal(3, back.Welcome.Number("stage_info.current_stage"));
        Assert.Equal([(kept, copied)], Mended(back.Welcome));
        Assert.Single(told);
        Assert.Equal(yuna.Id, SignIn("유나", device: "device-of-yuna").Id);
        Stop();
        using var database = new Database(Options.DataFolder, Options.ReportFault);
        Assert.Equal(2L, database.Transact(store => store.Scalar("SELECT count(*) FROM accounts")));
    }

    // The row's platform id is spoilt into none, or into other text, while its state still holds the player's. Somebody else signs
    // in first: another player on her device, who would have met it as a prepared account, or a newcomer on a device of their own.
    // The row is theirs in no case; its player gets it back, from the copy where there is one, and is told once. Where there is
    // none, she is told that it was set aside. A state that a mend wrote holds the id as SQLite writes it, where it was set.
    [Theory]
    [InlineData("platform_id = NULL", "same device", true)]
    [InlineData("platform_id = NULL", "new device", true)]
    [InlineData("platform_id = NULL", "same device", false)]
    [InlineData("platform_id = NULL, device_id = NULL", "same device", true)]
    [InlineData("platform_id = NULL, device_id = NULL", "new device", true)]
    [InlineData("platform_id = 'ano'", "same device", true)]
    [InlineData("platform_id = 'ano'", "new device", false)]
    [InlineData("platform_id = 'a' || char(14) || 'n'", "new device", true)]
    [InlineData("platform_id = 'an' || char(0) || 'n'", "same device", true)]
    [InlineData("platform_id = 'ano', state = json_set(json_remove(state, '$.PlatformId'), '$.PlatformId', 'ann')", "new device", true)]
    [InlineData("platform_id = '유노', state = json_set(state, '$.PlatformId', '유나')", "same device", true, "유나")]
    // Spoilt twice at once: the state names the newcomer who signs in first, while the copy shows whose row it is.
    [InlineData("platform_id = NULL, state = json_set(state, '$.PlatformId', 'nina')", "new device", true)]
    public void A_row_whose_platform_id_is_spoilt_goes_to_nobody_else_and_back_to_its_player_who_is_told_once(
        string damage, string comesFirst, bool copied, string name = "ann")
    {
        var ann = PlayedAndCopied(stages: 2, name);
        var (id, copiedAt) = (ann.Id, Now);
        if (!copied)
        {
            foreach (var (copy, _, _) in Folder.Copies())
                File.Delete(copy);
        }
        var kept = Damage(ann.Id, $"UPDATE accounts SET {damage} WHERE id = $1");
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        var other = comesFirst == "same device"
            ? new Player("olga", () => Host.Port) { Device = ann.Device }
            : new Player("nina", () => Host.Port);
        other.SignIn();
        Assert.NotEqual(ann.Id, other.Id);
        Assert.Equal((1, "true"), (other.Welcome.Number("stage_info.current_stage"), other.Welcome.Text("registered")));
        Assert.Empty(Mended(other.Welcome));
        Assert.Empty(Damaged(other.Welcome));

        var back = ann.SignIn();
        if (copied)
        {
            Assert.Equal((id, 3, "false"), (ann.Id, back.Number("stage_info.current_stage"), back.Text("registered")));
            Assert.Equal([(kept, copiedAt)], Mended(back));
            Assert.Equal(kept, LetterOf(ann, "MSG_SAVE_MENDED"));
            Assert.Empty(Damaged(back));
        }
        else
        {
            Assert.Equal((1, "true"), (back.Number("stage_info.current_stage"), back.Text("registered")));
            Assert.Equal([kept], Damaged(back));
            Assert.Equal(kept, LetterOf(ann, "MSG_SAVE_DAMAGED"));
        }
        var again = ann.SignIn();
        Assert.Empty(Mended(again));
        Assert.Empty(Damaged(again));
        Assert.Equal(other.Id, other.SignIn().Number("user_info.id"));
        Assert.Equal(1, other.Welcome.Number("stage_info.current_stage"));
        Assert.Single(told, fault => fault.Contains("could not be read"));
    }

    // A prepared account has no platform id, and its state none either: the first sign-in of its device claims it, or of any
    // device when it was prepared for none, also beside a row whose id was spoilt into none.
    [Theory]
    [InlineData("device-of-pia")]
    [InlineData(null)]
    public void A_prepared_account_is_still_claimed_by_the_first_sign_in_beside_a_row_whose_id_was_spoilt(string? device)
    {
        var ann = PlayedAndCopied(stages: 2);
        var id = ann.Id;
        Damage(id, "UPDATE accounts SET platform_id = NULL, device_id = NULL WHERE id = $1");
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };
        var prepared = Host.Seeder.Prepare(new SeedPlan { DeviceId = device, Stage = 7 });

        var pia = SignIn("pia");
        Assert.Equal((prepared, 7), (pia.Id, pia.Welcome.Number("stage_info.current_stage")));
        Assert.Empty(Mended(pia.Welcome));
        Assert.Empty(Damaged(pia.Welcome));
        Assert.Equal((id, 3), (ann.SignIn().Number("user_info.id"), ann.Welcome.Number("stage_info.current_stage")));
        Assert.Single(Mended(ann.Welcome));
        Assert.Single(told);
    }

    // As an earlier version left the folder when it was ended between setting the damaged file aside and noting it in the new one.
    [Theory]
    [InlineData("moved")]
    [InlineData("opened")]
    [InlineData("begun")]
    public void A_kept_file_that_nothing_notes_is_noticed_and_every_returning_player_told(string cutShort)
    {
        PlayedAndCopied(stages: 2);
        SignIn("bob");
        Stop();
        var damaged = DamageHeader();
        File.Move(File_, File_ + ".damaged-1");
        // As that version named its copies: by their time alone.
        foreach (var (copy, _, at) in Folder.Copies())
            File.Move(copy, $"{File_}.copy-{at}");
        if (cutShort != "moved")
            File.WriteAllBytes(File_, []);
        if (cutShort == "begun")
        {
            using var connection = SaveFiles.Connect(File_);
            connection.Open();
            Schema.Upgrade(new Store(connection));
        }

        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };
        var ann = SignIn("ann");
        Assert.Equal(File_ + ".damaged-1", Assert.Single(Mended(ann.Welcome)).File);
        Assert.Equal(3, ann.Welcome.Number("stage_info.current_stage"));
        // Bob came after the last copy: he is told that his progress was set aside.
        Assert.Equal([File_ + ".damaged-1"], Damaged(SignIn("bob").Welcome));
        Assert.Equal(damaged, File.ReadAllBytes(File_ + ".damaged-1"));
        Assert.Empty(Mended(SignIn("ann").Welcome));
    }

    [Fact]
    public void A_kept_file_that_nothing_notes_beside_a_database_played_on_since_is_noted_for_those_yet_to_come_back()
    {
        SignIn("ann");
        Stop();
        File.WriteAllBytes(File_ + ".damaged-1", Enumerable.Repeat((byte)0x5a, 8192).ToArray());

        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };
        Assert.Equal([File_ + ".damaged-1"], Damaged(SignIn("carol").Welcome));
        Assert.Empty(Damaged(SignIn("carol").Welcome));
        Assert.Empty(Damaged(SignIn("ann").Welcome));
        Assert.Empty(told);
    }

    // The counter goes on past eighteen digits from a copy or an order that reached them, by hand or by damage, and every number
    // that it makes is read back. An order at the end of the numbers is written again, as a spoilt one is.
    [Theory]
    [InlineData("copy", 999_999_999_999_999_999)]
    [InlineData("order", 999_999_999_999_999_999)]
    [InlineData("order", long.MaxValue)]
    public void Copies_numbered_from_eighteen_digits_on_are_kept_few_and_the_newest_comes_back(string numbered, long number)
    {
        var ann = PlayedAndCopied(stages: 2);
        if (numbered == "copy")
        {
            var (copy, _, at) = Folder.Copies()[0];
            File.Move(copy, $"{File_}.copy-{number}-{at}");
        }
        else
            Change($"UPDATE save_order SET copy = {number}");
        for (var stage = 3; stage < 7; stage++)
        {
            ann.SignIn();
            ann.Ok("batch", ann.Clear(stage));
            Stop();
            Wait(minutes: 10);
            _ = Host;
            Stop();
        }

        Assert.InRange(Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + ".copy-*").Length, 1, SaveCopies.Kept);
        Assert.True(Folder.Copies()[0].Number > (number == long.MaxValue ? 1 : number));
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };
        DamageHeader();
        Assert.Equal(7, SignIn("ann").Welcome.Number("stage_info.current_stage"));
        Assert.Contains(told, fault => fault.Contains("came back"));
    }

    // No clock of the server's tells a time past the last day of the year 9999, but a name may: the copy is sound all the same,
    // and comes back at the first start, for the whole database or for one account.
    [Theory]
    [InlineData("database", 253_402_300_800_000)]
    [InlineData("database", long.MaxValue)]
    [InlineData("account", long.MaxValue)]
    public void A_copy_named_with_a_time_past_any_date_comes_back_at_one_start(string damaged, long at)
    {
        var ann = PlayedAndCopied(stages: 2);
        var (copy, number, _) = Folder.Copies()[0];
        File.Move(copy, $"{File_}.copy-{number}-{at}");
        var kept = damaged == "account" ? DamageRow(ann.Id) : File_ + ".damaged-1";
        if (damaged == "database")
            DamageHeader();
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        var back = SignIn("ann");
        Assert.Equal((ann.Id, 3), (back.Id, back.Welcome.Number("stage_info.current_stage")));
        Assert.Equal([(kept, at)], Mended(back.Welcome));
        Assert.Single(told, fault => fault.Contains("came back"));
    }

    [Fact]
    public void A_start_that_fails_once_it_has_the_database_open_lets_go_of_the_file_and_of_the_folder()
    {
        PlayedAndCopied(stages: 2);
        DamageHeader();
        // Here the report of the mend fails, the last thing that a start does.
        Options = Options with { ReportFault = fault => throw new InvalidOperationException(fault) };

        Assert.Throws<InvalidOperationException>(() => Host);
        var open = Directory.GetFiles("/proc/self/fd").Select(handle => new FileInfo(handle).LinkTarget);
        Assert.DoesNotContain(open, target => target != null && target.StartsWith(Options.DataFolder, StringComparison.Ordinal));
        using var alone = InUseLock.TryTakeAlone(Folder);
        Assert.NotNull(alone);
    }

    // What the player or another program puts there under a copy's name: the server wrote none of them, so none is a copy, and
    // each is left as it is.
    [Theory]
    [InlineData("link")]
    [InlineData("hard link")]
    [InlineData("pipe")]
    public void A_file_named_like_a_copy_that_the_server_did_not_write_stops_no_copy_and_no_mend(string what)
    {
        var ann = PlayedAndCopied(stages: 2);
        var odd = $"{File_}.copy-50-{Now}";
        switch (what)
        {
            case "link":
                File.CreateSymbolicLink(odd, File_);
                break;
            case "hard link":
                Run("ln", File_, odd);
                break;
            default:
                Run("mkfifo", odd);
                break;
        }
        for (var stage = 3; stage < 5; stage++)
        {
            ann.SignIn();
            ann.Ok("batch", ann.Clear(stage));
            Stop();
            Wait(minutes: 10);
            _ = Host;
            Stop();
        }

        Assert.DoesNotContain(odd, Folder.Copies().Select(copy => copy.File));
        Assert.Equal(5, StageIn(Folder.Copies()[0].File, ann.Id));
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };
        DamageHeader();
        Assert.Equal(5, SignIn("ann").Welcome.Number("stage_info.current_stage"));
        Assert.Contains(told, fault => fault.Contains("came back"));
        Assert.True(File.Exists(odd) || new FileInfo(odd).LinkTarget != null);
    }

    // As the player does to begin again, but with the game still open: the server goes on over the file it has open, and no copy
    // brings back what the player threw away.
    [Fact]
    public void A_copy_due_after_the_database_was_removed_under_the_server_makes_no_database_and_the_next_start_begins_a_new_game()
    {
        var ann = PlayedAndCopied(stages: 2);
        var faults = new List<string>();
        Options = Options with { ReportFault = faults.Add };
        ann.SignIn();
        ann.Ok("batch", ann.Clear(3));
        File.Delete(File_);
        Wait(minutes: 6);
        ann.Ok("batch", ann.Clear(4));
        Host.Copies.Settle();
        Stop();

        Assert.False(File.Exists(File_));
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };
        var back = SignIn("ann");
        Assert.Equal((1, "true"), (back.Welcome.Number("stage_info.current_stage"), back.Welcome.Text("registered")));
        Assert.Empty(Mended(back.Welcome));
        Assert.Empty(Damaged(back.Welcome));
    }

    static void Run(string command, params string[] arguments)
    {
        using var process = System.Diagnostics.Process.Start(command, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    static long? StageIn(string file, int id)
    {
        using var connection = SaveFiles.Connect(file, readOnly: true);
        connection.Open();
        return new Store(connection).Scalar("SELECT json_extract(state, '$.Stage') FROM accounts WHERE id = $1", id) as long?;
    }

    /// <summary>Ann clears stages 1 to <paramref name="stages"/>; then a start of its own takes the copy that holds them.</summary>
    Player PlayedAndCopied(int stages, string name = "ann")
    {
        var ann = SignIn(name, device: "device-of-ann");
        for (var stage = 1; stage <= stages; stage++)
            ann.Ok("batch", ann.Clear(stage));
        Stop();
        Wait(minutes: 10);
        _ = Host;
        Stop();
        return ann;
    }

    /// <summary>As <see cref="PlayedAndCopied"/> with two stages; then Ann clears the third, and another start copies that too.</summary>
    void CopiedTwice()
    {
        var ann = PlayedAndCopied(stages: 2);
        ann.SignIn();
        ann.Ok("batch", ann.Clear(3));
        Stop();
        Wait(minutes: 10);
        _ = Host;
        Stop();
    }

    static Action<string> FullDiskAt(string step) => passing =>
    {
        if (passing == step)
            throw new IOException("No space left on device", NoSpace);
    };

    List<long> Copies()
    {
        Host.Copies.Settle();
        return [.. Folder.Copies().Select(copy => copy.At)];
    }

    /// <summary>Overwrites the database's first page, as a failing disk may.</summary>
    /// <returns>The damaged file's bytes.</returns>
    byte[] DamageHeader()
    {
        SpoilPage(File_, page: 1);
        return File.ReadAllBytes(File_);
    }

    /// <summary>Overwrites the first page of the table with random bytes.</summary>
    /// <returns>Null: the whole database is set aside.</returns>
    string? DamagePageOf(string table)
    {
        long page;
        using (var connection = SaveFiles.Connect(File_))
        {
            connection.Open();
            page = (long)new Store(connection).Scalar("SELECT rootpage FROM sqlite_master WHERE name = $1", table)!;
        }
        Assert.False(File.Exists(File_ + "-wal"));
        SpoilPage(File_, (int)page);
        return null;
    }

    static void SpoilPage(string file, int page)
    {
        var bytes = File.ReadAllBytes(file);
        new Random(page).NextBytes(bytes.AsSpan((page - 1) * 4096, 4096));
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>Spoils one byte of the account's state, which SQLite itself still finds sound.</summary>
    /// <returns>Where the damaged row will be kept.</returns>
    string DamageRow(int id)
    {
        using (var database = new Database(Options.DataFolder, Options.ReportFault))
            database.Transact(store => store.Execute("""UPDATE accounts SET state = replace(state, '"DeviceId":', '"DeviceId"x') WHERE id = $1""", id));
        return Path.Combine(Options.DataFolder, $"{SaveFolder.DatabaseName}.account-{id}.damaged-1.json");
    }

    /// <returns>Where the damaged row will be kept.</returns>
    string Damage(int id, string sql)
    {
        using (var database = new Database(Options.DataFolder, Options.ReportFault))
            database.Transact(store => store.Execute(sql, id));
        return Path.Combine(Options.DataFolder, $"{SaveFolder.DatabaseName}.account-{id}.damaged-1.json");
    }

    static bool IsSound(string file)
    {
        using var connection = SaveFiles.Connect(file, readOnly: true);
        try
        {
            connection.Open();
            return SaveFiles.IsSound(connection);
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    static string LetterOf(Player player, string text) => player.Ok("message/list", new { reset_stat = true }).Entries("message_set")
        .Single(letter => letter.Text("msg_text") == text).Text("body")!;

    static List<(string File, long CopyAt)> Mended(JsonNode welcome) => welcome["mended_save_list"]?.AsArray()
        .Select(save => (save!["file"]!.GetValue<string>(), save["copy_tm"]!.GetValue<long>())).ToList() ?? [];

    static List<string> Damaged(JsonNode welcome) =>
        welcome["damaged_save_list"]?.AsArray().Select(file => file!.GetValue<string>()).ToList() ?? [];

    // Damage that SQLite's own check cannot see, as for an account's row.
    [Theory]
    [InlineData("DELETE FROM save_order")]
    [InlineData("UPDATE save_order SET copy = x'01'")]
    public void A_lost_or_spoilt_row_of_the_copies_order_is_written_again_so_that_play_is_still_copied(string damage)
    {
        var ann = PlayedAndCopied(stages: 2);
        Change(damage);
        ann.SignIn();
        for (var stage = 3; stage < 6; stage++)
        {
            Wait(minutes: 2);
            ann.Ok("batch", ann.Clear(stage));
            Host.Copies.Settle();
        }
        Stop();
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        DamageHeader();
        Assert.Equal(6, SignIn("ann").Welcome.Number("stage_info.current_stage"));
        Assert.Equal(["came back"], told.Select(fault => fault.Contains("came back") ? "came back" : fault));
    }

    [Fact]
    public void A_start_with_nothing_new_copies_again_when_the_newest_copy_was_damaged_since()
    {
        CopiedTwice();
        var newest = Folder.Copies()[0].File;
        long page;
        using (var connection = SaveFiles.Connect(newest, readOnly: true))
        {
            connection.Open();
            page = (long)new Store(connection).Scalar("SELECT rootpage FROM sqlite_master WHERE name = 'accounts'")!;
        }
        SpoilPage(newest, (int)page);
        _ = Host;
        Stop();
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        DamageHeader();
        Assert.Equal(4, SignIn("ann").Welcome.Number("stage_info.current_stage"));
        Assert.Contains(told, fault => fault.Contains("came back"));
    }

    [Fact]
    public void A_database_removed_beside_a_file_set_aside_before_begins_a_new_game()
    {
        PlayedAndCopied(stages: 2);
        DamageHeader();
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };
        Assert.Equal(3, SignIn("ann").Welcome.Number("stage_info.current_stage"));
        Stop();
        File.Delete(File_);
        told.Clear();
        // A start that nobody plays on yet.
        _ = Host;
        Stop();

        var back = SignIn("ann");
        Assert.Equal((1, "true"), (back.Welcome.Number("stage_info.current_stage"), back.Welcome.Text("registered")));
        Assert.Empty(Mended(back.Welcome));
        Assert.Empty(Folder.Copies());
        Assert.NotEmpty(Directory.GetFiles(Options.DataFolder, SaveFolder.DatabaseName + ".earlier-copy-*"));
        Stop();
        var again = SignIn("ann");
        Assert.Equal(1, again.Welcome.Number("stage_info.current_stage"));
        Assert.Empty(Damaged(again.Welcome));
        Assert.Empty(told);
    }

    [Fact]
    public void A_database_removed_after_a_kill_begins_a_new_game_and_not_its_journals_game()
    {
        var ann = PlayedAndCopied(stages: 2);
        ann.SignIn();
        ann.Ok("batch", ann.Clear(3));
        var journals = Journals.ToDictionary(journal => journal, journal => File.ReadAllBytes(File_ + journal));
        Stop();
        // What a kill leaves beside the database; the player removes the database alone.
        File.Delete(File_);
        foreach (var (journal, bytes) in journals)
            File.WriteAllBytes(File_ + journal, bytes);

        var back = SignIn("ann");
        Assert.Equal((1, "true"), (back.Welcome.Number("stage_info.current_stage"), back.Welcome.Text("registered")));
        Assert.Empty(Mended(back.Welcome));
    }
}
