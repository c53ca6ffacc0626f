/*
 * Damages a shared JSON file several times in quick succession and checks that each broken text
 * survives in a copy of its own. The files live in a temporary folder that Dispose deletes.
 */
using Mosaira.Plugins;

namespace Mosaira.Client.Tests;

public sealed class SharedFileTests : IDisposable
{
    sealed class Record
    {
        public int Count { get; set; }
    }

    readonly string _folder = Directory.CreateTempSubdirectory("shared-file-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void EveryDamagedCopyIsKeptEvenWithinOneSecond()
    {
        var path = Path.Combine(_folder, "friends.json");
        var file = new SharedFile<Record>(path);
        string[] damages = ["{not json", "[1,2", "{\"Count\": tr"];

        foreach (var damage in damages)
        {
            File.WriteAllText(path, damage);
            // A broken file reads as a new record with Count 0. The update then writes 1, so each
            // round starts from a sound file.
            Assert.Equal(0, file.Read().Count);
            file.Update(record => record.Count++);
        }

        var kept = Directory.GetFiles(_folder, "friends.json.damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(damages.Order(), kept);
        Assert.Equal(1, file.Read().Count);
    }
}
