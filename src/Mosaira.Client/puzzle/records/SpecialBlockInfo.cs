namespace Mosaira.Client.ServerStatic;

/// <summary>The sprites of one special kind of tile.</summary>
public partial class SpecialBlockInfo
{
    public int id;
    public string? resource_icon, resource_base, resource_upper;
}
