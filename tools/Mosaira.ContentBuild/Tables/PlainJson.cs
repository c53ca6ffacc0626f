using System.Text.Encodings.Web;
using System.Text.Json;

namespace Mosaira.ContentBuild.Tables;

/// <summary>JSON in which letters of every script stand as themselves.</summary>
static class PlainJson
{
    static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(object value) => JsonSerializer.Serialize(value, Options);
}
