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
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_database_is_set_aside_and_the_player_is_told_where(int offset)
    {
        SignIn();
        Stop();
        var file = Path.Combine(Options.DataFolder, Database.FileName);
        var damaged = File.ReadAllBytes(file);
        damaged.AsSpan(offset, 4096).Fill(0x5a);
        File.WriteAllBytes(file, damaged);
        File.WriteAllText(file + ".damaged-1", "an earlier one");
        var told = new List<string>();
        Options = Options with { ReportFault = told.Add };

        var letter = SignIn().Ok("message/list", new { reset_stat = true }).Entries("message_set").Single();
        Assert.Equal(file + ".damaged-2", Host.DamagedDatabase);
        Assert.Equal(damaged, File.ReadAllBytes(Host.DamagedDatabase!));
        Assert.Equal(Host.DamagedDatabase, letter.Text("body"));
        Assert.Single(told);
    }
}
