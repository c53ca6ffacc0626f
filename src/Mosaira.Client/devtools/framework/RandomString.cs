/*
 * Draws each character independently from a 62-character alphabet, so length 0 gives an empty
 * string and a length above int.MaxValue throws OverflowException.
 */
using Mosaira.Runtime;

namespace QLM_Framework;

/// <summary>Random letters and digits. Not for secrets.</summary>
public static class RandomString
{
    const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz1234567890";

    public static string GetRandomString(uint inStringLegength) =>
        string.Concat(Enumerable.Range(0, checked((int)inStringLegength)).Select(_ => Alphabet[Rng.Range(0, Alphabet.Length)]));
}
