using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mosaira.Backend;

/// <summary>The data of one envelope. The client replaces a record whole and never drops an entry of a keyed set.</summary>
sealed class Reply
{
    static readonly JsonSerializerOptions Format = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    readonly Dictionary<string, object> _members = [];

    public bool Failed => _members.ContainsKey("error");

    /// <summary>Keeps the reply from being stored for a retry, which then runs the request again.</summary>
    public bool HoldsSecret { get; set; }

    /// <summary>Sets a record, a list, a flag or a text.</summary>
    public void Set(string key, object value) => _members[key] = value;

    /// <summary>Adds an entry to a keyed set, which the records of a batch fill together.</summary>
    public void Add(string set, object key, object record) => KeyedSet(set)[key.ToString()!] = record;

    public void AddAll<TKey, TValue>(string set, IEnumerable<KeyValuePair<TKey, TValue>> entries, Func<TKey, TValue, object> describe)
        where TKey : notnull
    {
        KeyedSet(set);
        foreach (var (key, value) in entries)
            Add(set, key, describe(key, value));
    }

    /// <summary>Answers with an error but, unlike a <see cref="Refusal"/>, keeps what the request wrote.</summary>
    public Reply Fail(ErrorCode code, string? detail = null, string? api = null)
    {
        Set("error", new { code = (int)code, msg = detail ?? code.ToString(), api });
        return this;
    }

    public string ToJson() => JsonSerializer.Serialize(_members, Format);

    Dictionary<string, object> KeyedSet(string set)
    {
        _members.TryAdd(set, new Dictionary<string, object>());
        return (Dictionary<string, object>)_members[set];
    }
}
