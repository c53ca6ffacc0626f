/*
 * Reads dictionary entries that may be missing, storing a default-built value or counting from
 * zero.
 */
namespace Mosaira.Backend;

/// <summary>Helpers for the keyed state of an account.</summary>
static class Collections
{
    /// <summary>
    /// A new value is stored before it returns, so changes to a returned object persist.
    /// </summary>
    public static TValue GetOrAdd<TKey, TValue>(this Dictionary<TKey, TValue> entries, TKey key)
        where TKey : notnull
        where TValue : new() => entries.TryGetValue(key, out var value) ? value : entries[key] = new();

    /// <summary>
    /// A missing key counts as 0; a sum of 0 stays as an entry.
    /// </summary>
    public static void Increase(this Dictionary<int, int> counts, int key, int by = 1) => counts[key] = counts.GetValueOrDefault(key) + by;
}
