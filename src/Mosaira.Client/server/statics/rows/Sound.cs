namespace Mosaira.Client.ServerStatic;

/// <summary>How one sound is played; <c>id</c> is its name.</summary>
public class Sound
{
    public string? id, type;
    public float volume;
    public int loop;

    public bool IsPreload() => false;
}
