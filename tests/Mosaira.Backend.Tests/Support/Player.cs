using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mosaira.Backend.Tests;

/// <summary>A device that speaks the protocol over HTTP. Parameters are the properties of an anonymous object.</summary>
sealed class Player(string name, Func<int> port)
{
    public static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    static readonly string Key = File.ReadAllLines(Path.Combine(FixtureContent.Folder, "client", "Config", "ScrambleKeys.txt"))[7];
    static int _requests;

    public string Device { get; init; } = $"device-of-{name}";

    public int Id { get; private set; }

    public JsonNode Welcome { get; private set; } = null!;

    public JsonNode SignIn()
    {
        Welcome = Ok("init", new { platform_id = name, v_s = """{"0":0}""" });
        Id = Welcome.Number("user_info.id");
        return Welcome;
    }

    public JsonNode Ok(string path, object? args = null)
    {
        var data = Post(path, Body(args));
        Assert.True(data["error"] == null, data["error"]?.ToJsonString());
        return data;
    }

    public void Refused(ErrorCode code, string path, object? args = null) => Assert.Equal(code, ErrorOf(Post(path, Body(args))));

    public static ErrorCode? ErrorOf(JsonNode data) => (ErrorCode?)data["error"]?.Number("code");

    public object Batch(params (string Path, object Args)[] records) =>
        new { batch_list = records.Select(record => new { args = Texts(record.Args), api = $"/{record.Path}/v1" }) };

    /// <summary>The batch that ends a cleared stage.</summary>
    public object Clear(int stage, int score = 1000, int stars = 3, double seconds = 40.5) => Batch(
        ("stage/reward/clear", new { stage, difficulty = "normal", not_offer_heart_reward = false }),
        ("stage/attr/set", new { stage, attr_set = new { score, star_cnt = stars, play_time = seconds, play_cnt = 1, fail_cnt = 0 } }),
        ("stage/info/set", new { stage = stage + 1, episode = 1 }));

    [SuppressMessage("Security", "CA5351", Justification = "The request's check is made with this digest, as the client makes it.")]
    public string Body(object? args = null)
    {
        var pairs = Texts(args).Select(pair => $"&{pair.Key}={WebUtility.UrlEncode(pair.Value)}");
        var plain = $"dummy={Interlocked.Increment(ref _requests)}&device_id={Device}{string.Concat(pairs)}";
        var data = Convert.ToBase64String([.. plain.Select((unit, index) => (byte)(unit ^ Key[index % Key.Length]))]);
        var check = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(plain)))[..8];
        return $"_data={Uri.EscapeDataString(data)}&_t=v1_7&_c={check}";
    }

    public JsonNode Post(string path, string body)
    {
        using var request =
            new HttpRequestMessage(HttpMethod.Post, $"http://127.0.0.1:{port()}/api/{path}/v1") { Content = new StringContent(body) };
        request.Headers.Add("X-Custom-Compress", "gzip");
        using var response = Http.Send(request).EnsureSuccessStatusCode();
        var stream = response.Content.ReadAsStream();
        var packed = response.Content.Headers.ContentType!.MediaType == "custom/gzip";
        return JsonNode.Parse(packed ? new GZipStream(stream, CompressionMode.Decompress) : stream)!["data"]!;
    }

    Dictionary<string, string> Texts(object? args)
    {
        var texts = new Dictionary<string, string> { ["user_id"] = $"{Id}" };
        foreach (var property in args?.GetType().GetProperties() ?? [])
        {
            var value = property.GetValue(args)!;
            texts[property.Name] = value is IConvertible ? value.ToString()! : JsonSerializer.Serialize(value);
        }
        return texts;
    }
}

/// <summary>Reads a reply by dotted paths, such as "user_attr.coin".</summary>
static class Replies
{
    public static JsonNode? At(this JsonNode node, string path) =>
        path.Split('.').Aggregate((JsonNode?)node, (parent, name) => parent?[name]);

    public static string? Text(this JsonNode node, string path) => node.At(path)?.ToString();

    public static int Number(this JsonNode node, string path) => int.Parse(node.Text(path)!);

    public static JsonNode[] Entries(this JsonNode node, string set) => [.. node.At(set)!.AsObject().Select(entry => entry.Value!)];

    public static JsonNode[] Rows(this JsonNode node, string table) => [.. node.At($"statics.{table}.data")!.AsArray()!];
}
