using Mosaira.Client.Foundation;

namespace Mosaira.Client.ServerStatic;

/// <summary>One setting that the server can tune. Numbers that do not parse read as 0.</summary>
public class Systems
{
    public string? key, value;

    public int intValue => value.IntValue();
    public float floatValue => value.FloatValue();
    public double doubleValue => value.DoubleValue();
}
