namespace Mosaira.Client.ServerStatic;

/// <summary>One boss: its art, skill, size and hit points.</summary>
public partial class BossData
{
    public int id;
    public string? resource_id;
    public int cnt, skill, skill_value;
    public string? skill_property;
    public int size_range, size_range_after, hp, move_damage, sound_type;
}
