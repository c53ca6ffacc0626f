/*
 * Hashes text, bytes or a list of files to 32 lowercase hex digits.
 */
using System.IO.Hashing;
using System.Text;

namespace Mosaira.ContentBuild;

/// <summary>Short hashes that stand for content.</summary>
static class Fingerprint
{
    public static string Of(string text) => Of(Encoding.UTF8.GetBytes(text));

    public static string Of(byte[] bytes) => Convert.ToHexStringLower(XxHash128.Hash(bytes));

    /// <summary>
    /// Paths count too, so renaming a file changes the result.
    /// </summary>
    public static string OfFiles(IEnumerable<string> files) => Of(string.Concat(files.Select(file => file + Of(File.ReadAllBytes(file)))));
}
