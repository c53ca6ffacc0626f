namespace Mosaira.Client.ServerStatic;

/// <summary>A special stage and its reward.</summary>
public class SpecialStageList
{
    public int id, stage, reward_display;
    public string? item_ids;
}
