using System.Collections;
using System.Reflection;
using Mosaira.Client.Foundation;

namespace Mosaira.Client.Networking;

// Merging a reply's envelope into the fields.
public partial class QLMServerModel
{
    const string StaticsKey = "statics";

    static readonly Dictionary<string, FieldInfo> ReplyFields = typeof(QLMServerModel)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(field => field.Name != nameof(_stm))
        .ToDictionary(field => field.Name);

    /// <summary>True when the text held a data object, which is then merged.</summary>
    public virtual bool ParseServerResponse(int api, string? jsonString)
    {
        if (!JSONNode.TryParse(jsonString, out var envelope) || !envelope.ContainsKey("data"))
            return false;
        if (envelope[nameof(_stm)].Value.DoubleValue() is var serverTime and not 0)
            TakeServerTime(api, serverTime);
        if (envelope["data"] is not JSONClass data)
            return false;

        BeginMerge(api);
        foreach (var (key, member) in data)
        {
            if (key == StaticsKey)
                Statics.Instance.Parse(member as JSONClass, isSave: true);
            else if (ReplyFields.TryGetValue(key, out var field))
                MergeField(field, member);
        }
        EndMerge(data);
        return true;
    }

    protected virtual void TakeServerTime(int api, double serverTime) => _stm = serverTime;

    /// <summary>Runs once the reply is known to be readable, before any of its members is merged.</summary>
    protected virtual void BeginMerge(int api) => error = null;

    /// <summary>Runs once every member of the reply is merged, before anybody hears of it.</summary>
    protected virtual void EndMerge(JSONClass data) { }

    static void MergeSet(IDictionary set, JSONNode member)
    {
        if (member is not JSONClass entries)
            return;
        var entryType = set.GetType().GenericTypeArguments[1];
        foreach (var (key, entry) in entries)
        {
            if (!entryType.IsAssignableTo(typeof(IDictionary)))
                set[key] = entry.DecodeAs(entryType);
            else if (entry is JSONClass)
                MergeSet((IDictionary)(set[key] ??= Activator.CreateInstance(entryType)!), entry);
        }
    }

    static void RefillList(IList list, JSONNode member)
    {
        list.Clear();
        if (member is not JSONArray elements)
            return;
        foreach (var element in elements)
            list.Add(element.DecodeAs(list.GetType().GenericTypeArguments[0]));
    }

    void MergeField(FieldInfo field, JSONNode member)
    {
        var type = field.FieldType;
        if (type == typeof(bool))
            field.SetValue(this, member.AsBool);
        else if (type == typeof(string))
            field.SetValue(this, member.Value);
        else if (field.GetValue(this) is IDictionary set)
            MergeSet(set, member);
        else if (field.GetValue(this) is IList list)
            RefillList(list, member);
        else
            field.SetValue(this, member is JSONClass || field.Name == nameof(error) ? member.DecodeAs(type) : null);
    }
}
