namespace Mosaira.Client.Platform;

/// <summary>The player's push switch, set from the account at every start.</summary>
public class PushManager
{
    static PushManager? _instance;

    public static PushManager Instance => _instance ??= new();

    public bool enabled { get; set; }
}
