using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Mosaira.Backend.Tests;

public class SaveCopyTests : ServerTest
{
    const int NoSpace = 28;
    const string Journal = "a journal left by a killed process";

    string File_ => Path.Combine(Options.DataFolder, Database.FileName);

    [Theory]
    [InlineData("page")]
    [InlineData("row")]
    public void A_damaged_page_or_row_comes_back_from_the_copy_of_the_last_clean_start_and_its_player_is_told_once(string damage)
    {
        var ann = SignIn("ann");
        for (var stage = 1; stage < 12; stage++)
        {
            Wait(minutes: 2);
            ann.Ok("batch", ann.Clear(stage));
        }
        Stop();
        Wait(minutes: 30);
        var copied = Now;
        // Bob comes after the copy of this start, so it holds nothing of his.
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
    public void Copies_are_taken_at_a_start_after_minutes_of_play_and_after_a_stage_and_the_oldest_are_let_go()
    {
        var ann = SignIn("ann");
        Assert.Equal([Now], Copies());
        var started = Now;

        Wait(minutes: 0.5);
        ann.Ok("batch", ann.Clear(1));
        Wait(minutes: 4);
        ann.Ok("register/updateplayerid", new { player_id = "ann" });
        Assert.Equal([started], Copies());
        Wait(minutes: 0.6);
        ann.Ok("batch", ann.Clear(2));
        var afterStage = Now;
        Assert.Equal([afterStage, started], Copies());
        Wait(minutes: 4.9);
        ann.Ok("register/updateplayerid", new { player_id = "ann2" });
        ann.Ok("friend/list");
        Assert.Equal([afterStage, started], Copies());
        Wait(minutes: 0.2);
        ann.Ok("register/updateplayerid", new { player_id = "ann3" });
        var afterPlay = Now;
        Assert.Equal([afterPlay, afterStage, started], Copies());

        Stop();
        Wait(minutes: 1);
        SignIn("ann");
        Assert.Equal([Now, afterPlay, afterStage], Copies());
        Assert.All(SaveCopies.List(File_), copy => Assert.True(IsSound(copy.File)));
        Assert.Empty(Directory.GetFiles(Options.DataFolder, "*.tmp*"));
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
        foreach (var copy in SaveCopies.List(File_))
            File.Delete(copy.File);
        using (var database = new Database(Options.DataFolder, Options.ReportFault))
            database.Transact(store => store.Execute(undo + $"PRAGMA user_version = {steps}"));

        Assert.Equal(2, SignIn("ann").Welcome.Number("stage_info.current_stage"));
        Stop();
        using (var database = new Database(Options.DataFolder, Options.ReportFault))
            Assert.Equal((9L, 1L, 1L), database.Transact(store => ((long)store.Scalar("PRAGMA user_version")!,
                (long)store.Scalar("SELECT count(*) FROM sqlite_master WHERE name = 'mended_accounts'")!,
                (long)store.Scalar("SELECT count(*) FROM pragma_table_info('tickets') WHERE name = 'redeemed_order'")!)));
        var copied = Assert.Single(SaveCopies.List(File_)).File;
        using var connection = SaveCopies.Connect(copied, readOnly: true);
        connection.Open();
        Assert.Equal(1L, new Store(connection).Scalar("SELECT count(*) FROM sqlite_master WHERE name = 'mended_accounts'"));
    }

    [Fact]
    public void A_copy_that_fails_its_check_is_never_restored_and_with_none_sound_play_starts_afresh()
    {
        PlayedAndCopied(stages: 2);
        Wait(minutes: 10);
        _ = Host;
        Stop();
        var copies = SaveCopies.List(File_);
        Assert.Equal(3, copies.Count);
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
        foreach (var (copy, _) in SaveCopies.List(File_))
            SpoilPage(copy, page: 1);
        var kept = DamageRow(back.Id);
        var afresh = SignIn("ann");
        Assert.Equal(1, afresh.Welcome.Number("stage_info.current_stage"));
        Assert.Equal([kept], Damaged(afresh.Welcome));
        Assert.Empty(Mended(afresh.Welcome));
    }

    public static TheoryData<string> RestoringSteps =>
    [
        "set-aside:marked", "set-aside:moved", "restore:written", "restore:noted", "restore:named", "set-aside:opened", "set-aside:noted",
    ];

    [Theory]
    [MemberData(nameof(RestoringSteps))]
    public void A_start_killed_at_any_step_of_restoring_a_copy_is_finished_by_the_next_and_each_player_told_once(string step)
    {
        PlayedAndCopied(stages: 2);
        var damaged = DamageHeader();

        ServerProcess.DieAt(Options, step);
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };
        var ann = SignIn("ann");
        Assert.Equal(3, ann.Welcome.Number("stage_info.current_stage"));
        Assert.Equal(File_ + ".damaged-1", Assert.Single(Mended(ann.Welcome)).File);
        Assert.Empty(Mended(ann.SignIn()));
        Assert.Equal(damaged, File.ReadAllBytes(File_ + ".damaged-1"));
        Assert.Equal([File_ + ".damaged-1"], Directory.GetFiles(Options.DataFolder, "*.damaged-*"));
        Assert.Empty(Directory.GetFiles(Options.DataFolder, "*.tmp*"));
        Assert.Single(told);
    }

    [Theory]
    [InlineData("set-aside:marked")]
    [InlineData("set-aside:moved")]
    [InlineData("set-aside:opened")]
    [InlineData("set-aside:noted")]
    public void A_start_killed_at_any_step_of_setting_aside_with_no_copy_to_restore_tells_each_returning_player_once(string step)
    {
        PlayedAndCopied(stages: 2);
        foreach (var (copy, _) in SaveCopies.List(File_))
            File.Delete(copy);
        var damaged = DamageHeader();

        ServerProcess.DieAt(Options, step);
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };
        var ann = SignIn("ann");
        Assert.Equal(1, ann.Welcome.Number("stage_info.current_stage"));
        Assert.Equal([File_ + ".damaged-1"], Damaged(ann.Welcome));
        Assert.Empty(Damaged(ann.SignIn()));
        Assert.Equal(damaged, File.ReadAllBytes(File_ + ".damaged-1"));
        Assert.Equal([File_ + ".damaged-1"], Directory.GetFiles(Options.DataFolder, "*.damaged-*"));
        Assert.Single(told);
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

    [Theory]
    [InlineData("set-aside:marked")]
    [InlineData("restore:written")]
    [InlineData("restore:noted")]
    [InlineData("set-aside:opened")]
    public void A_full_disk_at_any_step_of_restoring_a_copy_leaves_the_damaged_file_in_place_for_a_start_with_room(string step)
    {
        PlayedAndCopied(stages: 2);
        var damaged = DamageHeader();
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add, Passing = FullDiskAt(step) };

        var fault = Assert.ThrowsAny<Exception>(() => Host);
        Assert.True(DiskFull.Caused(fault), fault.ToString());
        Assert.Equal(damaged, File.ReadAllBytes(File_));
        Assert.Empty(Directory.GetFiles(Options.DataFolder, "*.damaged*"));
        Assert.Empty(Directory.GetFiles(Options.DataFolder, "*.tmp*"));
        Assert.Empty(told);

        Options = Options with { Passing = _ => { } };
        var ann = SignIn("ann");
        Assert.Equal(3, ann.Welcome.Number("stage_info.current_stage"));
        Assert.Equal(File_ + ".damaged-1", Assert.Single(Mended(ann.Welcome)).File);
        Assert.Single(told);
    }

    [Theory]
    [InlineData("copy:writing")]
    [InlineData("copy:written")]
    [InlineData("copy:checked")]
    [InlineData("copy:named")]
    public void A_copy_cut_short_by_a_kill_or_a_full_disk_is_never_taken_for_a_sound_one(string step)
    {
        PlayedAndCopied(stages: 2);
        var before = SaveCopies.List(File_);

        ServerProcess.DieAt(Options, step);
        var copies = SaveCopies.List(File_);
        Assert.All(copies, copy => Assert.True(IsSound(copy.File), copy.File));
        Assert.Equal(step == "copy:named" ? before.Count + 1 : before.Count, copies.Count);

        var told = new List<string>();
        Options = Options with { ReportFault = told.Add, Passing = FullDiskAt(step) };
        Wait(minutes: 1);
        var ann = SignIn("ann");
        if (step != "copy:named")
        {
            Assert.Equal(copies, SaveCopies.List(File_));
            Assert.Contains("No copy of the saved games could be taken", Assert.Single(told));
        }
        Assert.Empty(Directory.GetFiles(Options.DataFolder, "*.tmp*"));
        Assert.True(SaveCopies.List(File_).Count <= SaveCopies.Kept + 1);

        // Play goes on, and a copy cut short is never the one that comes back.
        ann.Ok("batch", ann.Clear(3));
        Stop();
        Options = Options with { Passing = _ => { } };
        DamageHeader();
        Assert.Equal(3, SignIn("ann").Welcome.Number("stage_info.current_stage"));
    }

    [Fact]
    public void A_damaged_row_whose_mend_the_database_refuses_stays_as_it_was_and_leaves_no_file_until_it_can_be_mended()
    {
        var kept = DamageRow(PlayedAndCopied(stages: 2).Id);
        // As when the disk fills between the kept file and the database's own journal.
        Change("CREATE TRIGGER full BEFORE UPDATE OF state ON accounts BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END");
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        new Player("ann", () => Host.Port).Refused(ErrorCode.ServerFault, "init", new { platform_id = "ann", v_s = """{"0":0}""" });
        Assert.Empty(Directory.GetFiles(Options.DataFolder, Database.FileName + ".account-*"));
        Assert.DoesNotContain(told, fault => fault.Contains("came back"));

        Change("DROP TRIGGER full");
        var ann = SignIn("ann");
        Assert.Equal(3, ann.Welcome.Number("stage_info.current_stage"));
        Assert.Equal(kept, Assert.Single(Mended(ann.Welcome)).File);
        Assert.Equal([kept], Directory.GetFiles(Options.DataFolder, Database.FileName + ".account-*"));
    }

    // The player moves their game to another sign-in after the copy, and then the row is damaged: the state, the id turned into
    // bytes that still read as the new id, the id spoilt past reading, which the state still holds, or both, when only the copy's
    // is left to go by.
    [Theory]
    [InlineData("state", "ann-friends")]
    [InlineData("id as bytes", "ann-friends")]
    [InlineData("id spoilt", "ann-friends")]
    [InlineData("id and state spoilt", "ann")]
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
        if (cutShort != "moved")
            File.WriteAllBytes(File_, []);
        if (cutShort == "begun")
        {
            using var connection = SaveCopies.Connect(File_);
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

    /// <summary>Ann clears stages 1 to <paramref name="stages"/>; then a start of its own takes the copy that holds them.</summary>
    Player PlayedAndCopied(int stages)
    {
        var ann = SignIn("ann");
        for (var stage = 1; stage <= stages; stage++)
            ann.Ok("batch", ann.Clear(stage));
        Stop();
        Wait(minutes: 10);
        _ = Host;
        Stop();
        return ann;
    }

    static Action<string> FullDiskAt(string step) => passing =>
    {
        if (passing == step)
            throw new IOException("No space left on device", NoSpace);
    };

    List<long> Copies()
    {
        Host.Copies.Settle();
        return [.. SaveCopies.List(File_).Select(copy => copy.At)];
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
        using (var connection = SaveCopies.Connect(File_))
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
        return Path.Combine(Options.DataFolder, $"{Database.FileName}.account-{id}.damaged-1.json");
    }

    /// <returns>Where the damaged row will be kept.</returns>
    string Damage(int id, string sql)
    {
        using (var database = new Database(Options.DataFolder, Options.ReportFault))
            database.Transact(store => store.Execute(sql, id));
        return Path.Combine(Options.DataFolder, $"{Database.FileName}.account-{id}.damaged-1.json");
    }

    void Change(string sql)
    {
        Stop();
        using var database = new Database(Options.DataFolder, Options.ReportFault);
        database.Transact(store => store.Execute(sql));
    }

    static bool IsSound(string file)
    {
        using var connection = SaveCopies.Connect(file, readOnly: true);
        try
        {
            connection.Open();
            return SaveCopies.IsSound(connection);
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
}
