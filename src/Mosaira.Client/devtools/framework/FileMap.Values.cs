/*
 * Holds the map's values in one dictionary per kind, with the same small set of operations over
 * each. Setters add or replace, getters fall back to a default for a missing key, and removing a
 * missing key does nothing. AsJson and Fill work on these same dictionaries. A new kind therefore
 * needs its dictionary, its operations, a line in Clear, and a matching pair of Write and Read
 * calls.
 */
namespace QLM_Framework;

// The typed operations. The kinds are independent: one key may stand in several of them.
public partial class FileMap
{
    /// <summary>
    /// Keys are compared by ordinal value, so case matters, and a null key throws in all of these
    /// dictionaries.
    /// </summary>
    readonly Dictionary<string, bool> _boolDic = [];
    readonly Dictionary<string, int> _intDic = [];
    readonly Dictionary<string, uint> _uintDic = [];
    readonly Dictionary<string, long> _longDic = [];
    readonly Dictionary<string, ulong> _ulongDic = [];
    readonly Dictionary<string, float> _floatDic = [];
    readonly Dictionary<string, double> _doubleDic = [];
    readonly Dictionary<string, string> _stringDic = [];
    /// <summary>
    /// The values of this kind and the two list kinds may be null. Such an entry exists in memory
    /// but is not written to JSON.
    /// </summary>
    readonly Dictionary<string, FileMap?> _fileMapDic = [];
    readonly Dictionary<string, List<int>?> _intArrDic = [];
    readonly Dictionary<string, List<string>?> _stringArrDic = [];

    public bool HasBool(string key) => _boolDic.ContainsKey(key);
    public void SetBool(string key, bool value) => _boolDic[key] = value;
    /// <summary>
    /// A missing key gives false, just like a stored false; only HasBool tells them apart. The
    /// numeric getters likewise give 0.
    /// </summary>
    public bool GetBool(string key) => _boolDic.GetValueOrDefault(key);
    public void RemoveBool(string key) => _boolDic.Remove(key);
    public void ClearBool() => _boolDic.Clear();

    public bool HasInt(string key) => _intDic.ContainsKey(key);
    public void SetInt(string key, int value) => _intDic[key] = value;
    public int GetInt(string key) => _intDic.GetValueOrDefault(key);
    public void RemoveInt(string key) => _intDic.Remove(key);
    public void ClearInt() => _intDic.Clear();

    public bool HasUInt(string key) => _uintDic.ContainsKey(key);
    public void SetUInt(string key, uint value) => _uintDic[key] = value;
    public uint GetUInt(string key) => _uintDic.GetValueOrDefault(key);
    public void RemoveUInt(string key) => _uintDic.Remove(key);
    public void ClearUInt() => _uintDic.Clear();

    public bool HasLong(string key) => _longDic.ContainsKey(key);
    public void SetLong(string key, long value) => _longDic[key] = value;
    public long GetLong(string key) => _longDic.GetValueOrDefault(key);
    public void RemoveLong(string key) => _longDic.Remove(key);
    public void ClearLong() => _longDic.Clear();

    public bool HasULong(string key) => _ulongDic.ContainsKey(key);
    public void SetULong(string key, ulong value) => _ulongDic[key] = value;
    public ulong GetULong(string key) => _ulongDic.GetValueOrDefault(key);
    public void RemoveULong(string key) => _ulongDic.Remove(key);
    public void ClearULong() => _ulongDic.Clear();

    public bool HasFloat(string key) => _floatDic.ContainsKey(key);
    public void SetFloat(string key, float value) => _floatDic[key] = value;
    public float GetFloat(string key) => _floatDic.GetValueOrDefault(key);
    public void RemoveFloat(string key) => _floatDic.Remove(key);
    public void ClearFloat() => _floatDic.Clear();

    public bool HasDouble(string key) => _doubleDic.ContainsKey(key);
    public void SetDouble(string key, double value) => _doubleDic[key] = value;
    /// <summary>
    /// No getter looks into another kind: after SetFloat with 1.5, GetDouble for the same key still
    /// gives 0.
    /// </summary>
    public double GetDouble(string key) => _doubleDic.GetValueOrDefault(key);
    public void RemoveDouble(string key) => _doubleDic.Remove(key);
    public void ClearDouble() => _doubleDic.Clear();

    public bool HasString(string key) => _stringDic.ContainsKey(key);
    public void SetString(string key, string value) => _stringDic[key] = value;
    /// <summary>
    /// A missing key gives an empty text rather than null, so callers need no null check.
    /// </summary>
    public string GetString(string key) => _stringDic.GetValueOrDefault(key, "");
    public void RemoveString(string key) => _stringDic.Remove(key);
    public void ClearString() => _stringDic.Clear();

    public bool HasFileMap(string key) => _fileMapDic.ContainsKey(key);
    /// <summary>
    /// Returns the stored map itself, so changes made to it are written when this map is next
    /// converted to JSON.
    /// </summary>
    public FileMap? GetFileMap(string key) => _fileMapDic.GetValueOrDefault(key);
    public void RemoveFileMap(string key) => _fileMapDic.Remove(key);
    public void ClearFileMap() => _fileMapDic.Clear();

    public bool HasIntArray(string key) => _intArrDic.ContainsKey(key);
    /// <summary>
    /// The list is kept by reference, not copied: what the caller later adds to it also appears in
    /// this map.
    /// </summary>
    public void SetIntArray(string key, List<int>? value) => _intArrDic[key] = value;
    /// <summary>
    /// Null means either a missing key or a stored null; HasIntArray is true only for the latter.
    /// </summary>
    public List<int>? GetIntArray(string key) => _intArrDic.GetValueOrDefault(key);
    public void RemoveIntArray(string key) => _intArrDic.Remove(key);
    public void ClearIntArray() => _intArrDic.Clear();

    public bool HasStringArray(string key) => _stringArrDic.ContainsKey(key);
    public void SetStringArray(string key, List<string>? value) => _stringArrDic[key] = value;
    public List<string>? GetStringArray(string key) => _stringArrDic.GetValueOrDefault(key);
    public void RemoveStringArray(string key) => _stringArrDic.Remove(key);
    public void ClearStringArray() => _stringArrDic.Clear();

    public void SetFileMap(string key, FileMap? value)
    {
        // A map placed in itself would make AsJson call itself without end. The attempt is ignored
        // silently, and an earlier entry under the key stays.
        if (value != this)
            _fileMapDic[key] = value;
    }

    /// <summary>
    /// Parse and ReadFromFile call this before they read, so a kind left out here would carry old
    /// entries into the newly read map. The file path and secret are kept, so Load and Save still
    /// work afterwards.
    /// </summary>
    public void Clear()
    {
        ClearBool();
        ClearInt();
        ClearUInt();
        ClearLong();
        ClearULong();
        ClearFloat();
        ClearDouble();
        ClearString();
        // Nested maps are only let go, not emptied, so another holder of one keeps its values.
        ClearFileMap();
        ClearIntArray();
        ClearStringArray();
    }
}
