/*
 * Turns dotted version text into a list of numbers and compares such lists, so that a client's
 * version can be held against a window's highest one. Parse builds the list, CompareTo carries the
 * four order operators, and Equals carries == and !=.
 */
using Mosaira.Client.Foundation;

namespace QLMGSP;

/// <summary>A client version as the maintenance document orders them: by the number of parts first, leading zeros not counted.</summary>
public sealed class MaintenanceAppVer : IComparable<MaintenanceAppVer>
{
    readonly List<int> _values;

    MaintenanceAppVer(List<int> values) => _values = values;

    /// <summary>
    /// Null is read like empty text. "0.9.1" becomes 9, 1, but a zero further on stays: "1.0.2" is
    /// 1, 0, 2.
    /// </summary>
    public static MaintenanceAppVer Parse(string? text) =>
        new([.. (text ?? "").Split('.').Select(part => part.IntValue()).SkipWhile(part => part == 0)]);

    public static bool operator <=(MaintenanceAppVer left, MaintenanceAppVer right) => left.CompareTo(right) <= 0;

    public static bool operator >=(MaintenanceAppVer left, MaintenanceAppVer right) => left.CompareTo(right) >= 0;

    public static bool operator <(MaintenanceAppVer left, MaintenanceAppVer right) => left.CompareTo(right) < 0;

    public static bool operator >(MaintenanceAppVer left, MaintenanceAppVer right) => left.CompareTo(right) > 0;

    /// <summary>Equal as the order has it: as many parts, each the same.</summary>
    public static bool operator ==(MaintenanceAppVer? left, MaintenanceAppVer? right) => left?.Equals(right) ?? right is null;

    public static bool operator !=(MaintenanceAppVer? left, MaintenanceAppVer? right) => !(left == right);

    public override bool Equals(object? obj) => obj is MaintenanceAppVer other && _values.SequenceEqual(other._values);

    public override int GetHashCode() => _values.Aggregate(_values.Count, HashCode.Combine);

    /// <summary>
    /// The count decides before any value does, so 1.0.0 is above 9.9; with equal counts the first
    /// differing part decides. Null counts as -1 parts and so sorts below even an empty list.
    /// </summary>
    public int CompareTo(MaintenanceAppVer? other) => _values.Count != other?._values.Count
        ? _values.Count.CompareTo(other?._values.Count ?? -1)
        : _values.Zip(other._values, (own, theirs) => own.CompareTo(theirs)).FirstOrDefault(order => order != 0);
}
