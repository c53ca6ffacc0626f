using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;
using Mosaira.Client.Foundation;

namespace Mosaira.Client.Networking;

/// <summary>How requests and replies are spelled on the wire. The scramble only deters a casual look; it is no encryption.</summary>
static partial class WireFormat
{
    const string Unreserved = "()*-._~";
    const int CheckDigits = 8;
    const int GzipFrameBytes = 18;
    const int MaxReplyBytes = 64 << 20;

    public static string PathOf(EServerMethod api) => api.ToString().ToLowerInvariant().Replace('_', '/');

    /// <summary>The wire name and text of each parameter that has a value.</summary>
    public static IEnumerable<(string Name, string Value)> Texts(IEnumerable<KeyValuePair<EServerRequestParameter, object?>> parameters) =>
        parameters.Where(p => p.Value != null).Select(p => (p.Key.ToString().ToLowerInvariant(), p.Value!.ToString() ?? ""));

    /// <summary>The leading device id is the one part that is not escaped.</summary>
    public static string PlainText(
        DateTime now, string? deviceId, IEnumerable<KeyValuePair<EServerRequestParameter, object?>> parameters) =>
        $"dummy={now.Ticks}&device_id={deviceId}{string.Concat(Texts(parameters).Select(p => $"&{p.Name}={Escape(p.Value)}"))}";

    public static byte[] FormBody(string plain, int keyIndex, string key)
    {
        var data = Base64.EncodeString(Xor(plain, key));
        return Encoding.ASCII.GetBytes($"_data={Escape(data)}&_t=v1_{keyIndex}&_c={plain.MD5()[..CheckDigits]}");
    }

    public static string Xor(string text, string key) => new([.. text.Select((unit, i) => (char)(unit ^ key[i % key.Length]))]);

    /// <summary>A plain text fit for the log: without the values that would let a reader sign in.</summary>
    public static string MaskCredentials(string plain) => Credential().Replace(plain, "$1***");

    /// <summary>Null when the data is not gzip, is cut short or would be absurdly large.</summary>
    public static byte[]? Decompress(byte[] compressedData)
    {
        if (compressedData.Length < GzipFrameBytes)
            return null;
        // The platform's reader passes over a missing end in silence, so the size in the trailer is held against what came out.
        var size = BinaryPrimitives.ReadUInt32LittleEndian(compressedData.AsSpan(^sizeof(uint)));
        if (size > MaxReplyBytes)
            return null;
        try
        {
            using var gzip = new GZipStream(new MemoryStream(compressedData), CompressionMode.Decompress);
            var bytes = new byte[size];
            gzip.ReadExactly(bytes);
            return gzip.ReadByte() < 0 ? bytes : null;
        }
        catch (Exception exception) when (exception is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }

    static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (var unit in Encoding.UTF8.GetBytes(text))
        {
            var c = (char)unit;
            if (char.IsAsciiLetterOrDigit(c) || Unreserved.Contains(c))
                escaped.Append(c);
            else if (c == ' ')
                escaped.Append('+');
            else
                escaped.Append($"%{unit:x2}");
        }
        return escaped.ToString();
    }

    [GeneratedRegex("(&(?:device_id|platform_id|access_token)=)[^&]+")]
    private static partial Regex Credential();
}
