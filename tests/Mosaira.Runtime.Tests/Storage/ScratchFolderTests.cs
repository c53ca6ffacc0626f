using Mosaira.Runtime.Storage;

namespace Mosaira.Runtime.Tests.Storage;

public sealed class ScratchFolderTests : IDisposable
{
    // A prefix of this test's own, so that it never meets the folders of a game that runs meanwhile.
    readonly string _prefix = $"mosaira-scratch-test-{Guid.NewGuid():N}-";

    public void Dispose()
    {
        foreach (var folder in Folders())
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AFolderInUseStaysAndGoesWhenDisposed()
    {
        var scratch = ScratchFolder.Create(_prefix);
        File.WriteAllText(Path.Combine(scratch.Path, "device-id"), "a copy");
        ScratchFolder.RemoveAbandoned(_prefix, DateTime.UtcNow.AddDays(1));
        Assert.True(File.Exists(Path.Combine(scratch.Path, "device-id")));

        scratch.Dispose();
        Assert.Empty(Folders());
    }

    // What a kill leaves: the lock's file, which nobody holds, beside a copy of the settings; or, from a kill while the folder was
    // being made or from a version that held no lock, a folder without one.
    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(false, -2, false)]
    [InlineData(false, 0, true)]
    public void AFolderThatAKilledProcessLeftGoesAtTheNextStart(bool locked, int hoursQuiet, bool stays)
    {
        using var running = ScratchFolder.Create(_prefix);
        var left = Directory.CreateTempSubdirectory(_prefix).FullName;
        File.WriteAllText(Path.Combine(left, "device-id"), "a copy");
        if (locked)
            File.WriteAllText(Path.Combine(left, ".in-use"), "");
        Directory.SetLastWriteTimeUtc(left, DateTime.UtcNow.AddHours(hoursQuiet));

        ScratchFolder.RemoveAbandoned(_prefix, DateTime.UtcNow.AddHours(-1));
        Assert.Equal(stays, Directory.Exists(left));
        Assert.True(File.Exists(Path.Combine(running.Path, ".in-use")));
    }

    string[] Folders() => Directory.GetDirectories(Path.GetTempPath(), _prefix + "*");
}
