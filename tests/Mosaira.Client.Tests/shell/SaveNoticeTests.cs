/*
 * Checks the notices that meet a player at the title when the save is damaged, was mended from a
 * copy, is held by another running copy or lies in a folder that cannot be written. The two damage
 * tests stop the server, call StartOnDamagedSave to overwrite the database and reach the notice,
 * look at its words, then call Read to close it and reach the lobby. Read depends on the state
 * that StartOnDamagedSave leaves: one reported fault, throwing on faults switched off and the
 * notice still open. The other two boot straight into a blocked start, which ends in quitting
 * without a single request.
 */
using System.Globalization;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Shell;
using Mosaira.Harness;
using Mosaira.Runtime;

namespace Mosaira.Client.Tests.Shell;

public class SaveNoticeTests
{
    [Theory]
    [InlineData("en", "Your saved progress was damaged")]
    [InlineData("ko", "저장된 기록이 손상되어")]
    [InlineData("ja", "セーブデータが破損していた")]
    [InlineData("zh_simp", "保存的进度已损坏")]
    [InlineData("zh_trad", "儲存的進度已損壞")]
    public void A_returning_player_is_told_once_in_their_language_where_their_damaged_save_is_kept(string language, string words)
    {
        using var game = new GameHarness(new() { Language = language }).Seed(new() { Stage = 5 }).ToLobby();
        game.StopServer();

        var database = StartOnDamagedSave(game);
        Assert.True(GameHarness.Shows(words));
        Assert.True(GameHarness.Shows(database + ".damaged-1"));
        Read(game, fault: "could not be read");
        // Stage 5 is lost: no clean start ran between seeding and damage, so there was no copy to
        // mend from, and the account begins again at 1.
        Assert.Equal(1, game.Account.Stage);

        // Told once: another start meets no message on its way to the lobby.
        game.Launch().ToLobby();
    }

    [Theory]
    [InlineData("en", "it was mended from a copy made at", "you go on from stage 5")]
    [InlineData("ko", "사본으로 되살렸어요", "5 스테이지부터")]
    [InlineData("ja", "コピーから復元しました", "ステージ5から")]
    [InlineData("zh_simp", "副本修复", "第5关继续")]
    [InlineData("zh_trad", "副本修復", "第5關繼續")]
    public void A_returning_player_whose_save_came_back_from_a_copy_is_told_once_in_their_language_of_when_it_was_made(
        string language, string words, string stage)
    {
        using var game = new GameHarness(new() { Language = language }).Seed(new() { Stage = 5 }).ToLobby();
        game.StopServer();
        // A clean start takes the copy, which holds the progress.
        _ = game.Backend;
        // Read straight after the start that takes the copy, and in local time, because the notice
        // is compared with it to the minute.
        var copiedAt = Clock.ToLocal(Clock.UtcNow);
        // The server has to be down again before the database file is overwritten beneath it.
        game.StopServer();

        var database = StartOnDamagedSave(game);
        Assert.True(GameHarness.Shows(words));
        Assert.True(GameHarness.Shows(stage));
        Assert.True(GameHarness.Shows(copiedAt.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)));
        Assert.True(GameHarness.Shows(database + ".damaged-1"));
        Read(game, fault: "came back");
        // Unlike the test without a copy, which ends at stage 1, the seeded stage 5 is back.
        Assert.Equal(5, game.Account.Stage);

        game.Launch().ToLobby();
        Assert.Equal(5, game.Account.Stage);
        // The letter says the same, for the player to read again.
        MetaGameController.instance.ShowPopupMsgBox();
        game.Run(2);
        Assert.True(GameHarness.Shows("MSG_SAVE_MENDED".Locale()));
    }

    [Theory]
    [InlineData("en", "Another copy of Mosaira is using this save")]
    [InlineData("ja", "別のモザイラがこのセーブデータを使っています")]
    public void A_save_held_by_another_copy_is_told_in_the_players_language_and_nothing_is_asked_of_the_server(
        string language, string words)
    {
        using var game = new GameHarness(new() { Language = language, SaveHeldElsewhere = true }).Boot();
        game.RunUntil(PopupCommonNotice.IsShowing);
        Assert.True(GameHarness.Shows(words));
        game.Press(PopupCommonNotice.BTN.center);
        Assert.True(App.QuitRequested);
        Assert.Empty(game.Network.Requests);
        // With no database in the folder, the start stopped before a server created its save
        // there.
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "server.db")));
    }

    [Theory]
    [InlineData("en", "Mosaira cannot write to its data folder")]
    [InlineData("ko", "모자이라가 데이터 폴더에 쓸 수 없어서")]
    [InlineData("ja", "モザイラがデータフォルダーに書き込めない")]
    [InlineData("zh_simp", "莫赛拉无法写入它的数据文件夹")]
    [InlineData("zh_trad", "莫賽拉無法寫入它的資料夾")]
    public void A_data_folder_that_cannot_be_written_is_named_in_the_players_language_and_nothing_is_asked_of_the_server(
        string language, string words)
    {
        const string Folder = "/media/stick/Mosaira";
        using var game = new GameHarness(new() { Language = language, UnwritableDataFolder = Folder }).Boot();
        game.RunUntil(PopupCommonNotice.IsShowing);
        Assert.True(GameHarness.Shows(words));
        Assert.True(GameHarness.Shows(Folder));
        Assert.True(GameHarness.Shows("--data DIR"));
        // Both blocked starts end with the same button and the same quit, so this makes sure that
        // the player gets the right reason of the two.
        Assert.False(GameHarness.Shows("SAVE_IN_USE".Locale()));
        game.Press(PopupCommonNotice.BTN.center);
        Assert.True(App.QuitRequested);
        Assert.Empty(game.Network.Requests);
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "server.db")));
    }

    /// <summary>Damages the whole database, as a failing disk may, and starts the game again up to the notice on its title.</summary>
    /// <returns>The database.</returns>
    static string StartOnDamagedSave(GameHarness game)
    {
        var database = Path.Combine(game.DataFolder, "server.db");
        // Replaces the whole content of the file, so none of the old progress can be read back
        // from it.
        File.WriteAllBytes(database, Enumerable.Repeat((byte)0x5a, 8192).ToArray());
        // The server reports what it set aside as a fault of its own.
        game.ThrowsOnFaults = false;
        game.Launch().ToTitle().Press(Loader.BTN.guest);
        game.RunUntil(PopupCommonNotice.IsShowing);
        return database;
    }

    /// <summary>Closes the notice, with the fault that the server reported, and goes on to the lobby.</summary>
    static void Read(GameHarness game, string fault)
    {
        // Single also fails on a second fault, so the damage must be reported exactly once.
        Assert.Contains(fault, Assert.Single(game.Faults).Message);
        // The expected fault is removed before throwing is switched on again, so that whatever is
        // found from here on is new.
        game.Faults.Clear();
        game.ThrowsOnFaults = true;
        game.Press(PopupCommonNotice.BTN.center);
        game.FinishStart();
    }
}
