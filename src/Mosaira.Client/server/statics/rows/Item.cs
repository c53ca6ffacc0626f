using Mosaira.Client.Foundation;

namespace Mosaira.Client.ServerStatic;

/// <summary>A kind of item; <c>name</c> and <c>desc</c> are locale keys.</summary>
public class Item
{
    public int id, type;
    public string? name, desc;
    public int status, value, value_event_bonus, use_limit_count;

    int conditionValue;

    public string GetTreasureName => name.Locale();

    public void SetConditionValue(int iValue) => conditionValue = iValue;

    /// <summary>The stage that holds this treasure; 0 for other items.</summary>
    public int GetConditionInt() => conditionValue;
}
