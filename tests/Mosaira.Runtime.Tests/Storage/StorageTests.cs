/*
 * Checks that files and preferences survive failed writes, a reload and damaged content. Each test
 * gets a temporary folder of its own, which the constructor hands to Files before any path is
 * asked for and Dispose deletes.
 */
using Mosaira.Runtime.Storage;

namespace Mosaira.Runtime.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("mosaira-").FullName;

    public StorageTests() => Files.Use(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AnInterruptedWriteLeavesTheOldFileAndNoDraft()
    {
        var path = Files.PathOf("save");
        Files.WriteText(path, "old");
        Assert.Throws<IOException>(() => Files.Write(path, stream =>
        {
            stream.WriteByte(1);
            throw new IOException("disk full");
        }));
        // Assert.Single also proves that no partly written file is left beside the old one.
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(_folder))));
    }

    [Fact]
    public void AnAppendThatFailsHalfWayLeavesTheFileAsItWas()
    {
        var path = Files.PathOf("events.jsonl");
        Files.AppendLine(path, "{\"one\":1}");
        Assert.Throws<IOException>(() => Files.Append(path, stream =>
        {
            stream.Write("{\"tw"u8);
            throw new IOException("No space left on device");
        }));
        // Had the broken piece stayed, this line would be joined to it and the file would not read
        // back as two whole records.
        Files.AppendLine(path, "{\"three\":3}");
        Assert.Equal(["{\"one\":1}", "{\"three\":3}"], File.ReadAllLines(path));
    }

    [Fact]
    public void PreferencesOutliveTheRunButNotDamage()
    {
        Prefs.SetInt("fps", 30);
        Prefs.SetString("language", "ko");
        // Choosing the same folder again stands in for a new run, so the values must come from
        // disk; "language" holds text, so GetInt returns the fallback -1.
        Files.Use(_folder);
        Assert.Equal((30, "ko", -1), (Prefs.GetInt("fps"), Prefs.GetString("language"), Prefs.GetInt("language", -1)));

        File.WriteAllText(Files.PathOf("prefs.json"), "{\"fps\": 3");
        Files.Use(_folder);
        Assert.False(Prefs.HasKey("fps"));
    }
}
