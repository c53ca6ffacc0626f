/*
 * Decodes the form's Base64 field to text, XORs it with the repeating key that the form names, and
 * accepts the result only if its digest begins as the form states. The plain text is itself a
 * query string, which becomes the handlers' Arguments.
 */
using System.Buffers.Text;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Mosaira.Backend;

/// <summary>
/// Restores the parameters of a request from its form body. The scramble obscures them; it proves nothing about the sender.
/// </summary>
static class Scramble
{
    const string KeyPrefix = "v1_";
    const int CheckBytes = 4;

    [SuppressMessage("Security", "CA5351", Justification = "The client's check is the first bytes of this digest, so the server's "
        + "must be too. It only tells a whole body from a damaged one.")]
    public static Arguments Undo(string body, IReadOnlyList<string> keys)
    {
        var form = Arguments.FromQuery(body);
        var data = form.Document("_data");
        // Tested first because FromBase64String would throw a FormatException, which the
        // dispatcher reports as a server fault.
        Refusal.Unless(Base64.IsValid(data), ErrorCode.Malformed, "_data is not Base64");

        var key = KeyNamed(form.Text("_t"), keys);
        var scrambled = Encoding.UTF8.GetString(Convert.FromBase64String(data));
        // The XOR works on UTF-16 units of the decoded text, not on its bytes, so the decoding
        // must come first.
        var plain = string.Concat(scrambled.Select((unit, index) => (char)(unit ^ key[index % key.Length])));

        var check = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(plain)), 0, CheckBytes);
        Refusal.Unless(check == form.Text("_c"), ErrorCode.Malformed, "the check does not match");
        return Arguments.FromQuery(plain);
    }

    /// <summary>
    /// "v1_2" picks keys[2] and needs at least three keys.
    /// </summary>
    static string KeyNamed(string name, IReadOnlyList<string> keys) =>
        name.StartsWith(KeyPrefix, StringComparison.Ordinal) && uint.TryParse(name[KeyPrefix.Length..], out var index) && index < keys.Count
            ? keys[(int)index]
            : throw new Refusal(ErrorCode.Malformed, "unknown key");
}
