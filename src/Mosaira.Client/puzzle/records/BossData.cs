using Mosaira.Client.Foundation;

namespace Mosaira.Client.ServerStatic;

/// <summary>The bosses of a stage. The skill and the move counter start at <c>skill_value</c> and <c>move_damage</c>.</summary>
public class BossData
{
    public int id;
    public string? resource_id;
    public int cnt, skill, skill_value;

    /// <summary>For the throwing skills: "count:seconds".</summary>
    public string? skill_property;

    public int size_range, size_range_after, hp, move_damage, sound_type;

    /// <summary>The number at the end of the art's name.</summary>
    public int ArtNumber => (resource_id ?? "").Split('_')[^1].IntValue();
}
