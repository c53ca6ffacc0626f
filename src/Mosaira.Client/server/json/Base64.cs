using System.Text;

namespace Mosaira.Client.Networking;

/// <summary>Standard Base64 of bytes and of UTF-8 texts. Decoding a malformed text throws <see cref="FormatException"/>.</summary>
public static class Base64
{
    public static string Encode(byte[] bytes) => Convert.ToBase64String(bytes);

    public static byte[] Decode(string text) => Convert.FromBase64String(text);

    public static string EncodeString(string text) => Encode(Encoding.UTF8.GetBytes(text));

    public static string DecodeString(string text) => Encoding.UTF8.GetString(Decode(text));
}
