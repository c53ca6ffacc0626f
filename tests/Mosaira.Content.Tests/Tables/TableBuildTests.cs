/*
 * Writes small table and text files into a temporary content folder, runs the table step over them
 * and reads back the JSON it puts out. Build returns the errors, so an empty list means success,
 * and Output opens one written file. Files stay in the folder between calls of Build within one
 * test, so a second call replaces those of the same path and keeps the others.
 */
using System.Text.Json.Nodes;
using Mosaira.ContentBuild;
using Mosaira.ContentBuild.Tables;

namespace Mosaira.Content.Tests.Tables;

public sealed class TableBuildTests : IDisposable
{
    const string OtherLanguages = " ja: {0}\n zh_s: {0}\n zh_t: {0}\n th: {0}\n";
    const string Greeting = "HI\n en: Hi\\n{0}\n ko: 안녕 {0}\n" + OtherLanguages;

    readonly string _root = Directory.CreateTempSubdirectory("mosaira-tables-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Files_of_one_table_are_joined_in_the_order_of_their_ids()
    {
        Assert.Empty(Build(
            ("tables/a/item.txt", "# note\nid | name\n10 | TEN"), ("tables/b/item.txt", "name | id\n | 2"), ("locale/a.txt", Greeting)));
        // Ids sort as numbers, since as text "10" would come before "2". The second file names its
        // columns in the other order, and its empty name cell leaves the property out.
        Assert.Equal("""[{"id":"2"},{"id":"10","name":"TEN"}]""", Output("client/Statics/Statics.json")["item"]!["data"]!.ToJsonString());
        Assert.Equal("Hi\n{0}", (string?)Output("client/Statics/en.json")["HI"]);
    }

    [Fact]
    public void A_changed_text_changes_its_address_and_no_table_version()
    {
        Build(("locale/a.txt", Greeting));
        var before = Output("server/statics.json");
        Build(("locale/a.txt", Greeting.Replace("Hi", "Hello")));
        var after = Output("server/statics.json");
        // The entry for the English text must follow its content, while the item entry, whose
        // input is the same in both builds, must not move. Otherwise a change of wording would
        // look like a change of tables.
        Assert.NotEqual((string?)before["locale"]!["data"]!["en"], (string?)after["locale"]!["data"]!["en"]);
        Assert.Equal(before["item"]!.ToJsonString(), after["item"]!.ToJsonString());
    }

    [Theory]
    [InlineData("tables/a/item.txt", "id | name\n1", 2, "1 cells")]
    [InlineData("tables/a/item.txt", "id\n1\n\n1", 4, "already has '1'")]
    [InlineData("tables/a/item.txt", "id\nx", 2, "whole number")]
    [InlineData("tables/a/items.txt", "id\n1", 2, "no table")]
    [InlineData("tables/a/message.txt", "id | item_ids\n1 | 3:7:1", 2, "names no item")]
    [InlineData("tables/a/message.txt", "id | item_ids\n1 | 2:100", 2, "not a reward")]
    [InlineData("locale/a.txt", Greeting + Greeting, 8, "already defined")]
    [InlineData("locale/a.txt", "HI\n en: {0}\n" + OtherLanguages, 1, "no 'ko' text")]
    [InlineData("locale/a.txt", "HI\n en: {0}\n ko: {0} [name]\n" + OtherLanguages, 1, "placeholders")]
    public void A_fault_is_reported_with_its_file_and_line(string file, string text, int line, string reason)
    {
        // Exactly one error is allowed, so a fault that sets off further reports fails here too.
        var error = Assert.Single(Build((file, text)));
        Assert.Contains($"{Path.GetFileName(file)}({line})", error);
        Assert.Contains(reason, error);
    }

    IReadOnlyList<string> Build(params (string Path, string Text)[] files)
    {
        foreach (var (path, text) in files)
        {
            var file = Path.Combine(_root, "content", path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
        return new ContentBuilder(Path.Combine(_root, "content"), Path.Combine(_root, "out")).Build([new TableStep()]);
    }

    JsonNode Output(string path) => JsonNode.Parse(File.ReadAllText(Path.Combine(_root, "out", path)))!;
}
