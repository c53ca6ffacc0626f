using System.IO.Hashing;
using System.Text;
using System.Text.Json;
using Mosaira.ContentBuild.Locale;

namespace Mosaira.ContentBuild.Tables;

/// <summary>Builds the static tables and the texts: one copy is packaged with the client, and the server serves the same.</summary>
public sealed class TableStep : IContentStep
{
    const string ServerAddress = "http://mosaira.local";

    readonly IRowSource[] _sources =
    [
        .. typeof(IRowSource).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IRowSource)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (IRowSource)Activator.CreateInstance(type)!),
    ];

    public IReadOnlyList<string> Folders => [LocaleFiles.Folder, .. _sources.SelectMany(source => source.Folders).Distinct()];

    public void Run(BuildContext context)
    {
        var rows = new List<TableRow>();
        foreach (var source in _sources)
            context.Guard(() => rows.AddRange(source.Read(context)));
        TableChecks.Run(context, rows);

        var tables = rows.ToLookup(row => row.Table);
        var published = TableCatalogue.Published.ToDictionary(name => name, name => Versioned(Ordered(tables[name])));
        published["locale"] = Versioned(WriteTexts(context));
        var document = PlainJson.Write(published);
        context.WriteClient("Statics/Statics.json", document);
        context.WriteServer("statics.json", document);

        TestTables.Write(context, tables);

        var hidden = TableCatalogue.ServerOnly.ToDictionary(name => name, name => Versioned(Ordered(tables[name])));
        context.WriteServer("server-tables.json", PlainJson.Write(hidden));
    }

    /// <returns>Each language's address. It changes with the texts, which is what makes a client fetch them again.</returns>
    static Dictionary<string, string> WriteTexts(BuildContext context)
    {
        var entries = LocaleFiles.Read(context);
        var addresses = new Dictionary<string, string>();
        foreach (var (code, name) in LocaleFiles.Languages)
        {
            var table = PlainJson.Write(entries.ToDictionary(entry => entry.Key, entry => entry.Texts.GetValueOrDefault(code, "")));
            context.WriteClient($"Statics/{code}.json", table);
            context.WriteServer($"locale/{name}.json", table);
            addresses[name] = $"{ServerAddress}/texts/{VersionOf(table)}/locale/{name}.json";
        }
        return addresses;
    }

    // Readers rely on rows coming in the order of their ids, whichever files they were spread over.
    static List<IReadOnlyDictionary<string, string>> Ordered(IEnumerable<TableRow> rows) =>
        [.. rows.OrderBy(row => int.TryParse(row["id"], out var id) ? id : 0).Select(row => row.Cells)];

    static object Versioned(object data) => new { version = VersionOf(JsonSerializer.Serialize(data)), data };

    // A client reports 0 for a table that it lacks.
    static int VersionOf(string content) => Math.Max(1, (int)(Crc32.HashToUInt32(Encoding.UTF8.GetBytes(content)) & int.MaxValue));
}
